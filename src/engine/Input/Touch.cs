namespace HouseEscape.Engine;

/// <summary>A finger on the screen, in pixels from the bottom left. On the desktop the mouse is finger 0.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition;
    public TouchPhase phase;
    /// <summary>Quick taps in a row at about one place, this one included.</summary>
    public int tapCount;
}
