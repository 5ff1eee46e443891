namespace HouseEscape.Engine;

public sealed partial class UISystem
{
    /// <summary>The hit test of the controls that read raw touches themselves: whether a screen point (pixels
    /// from the bottom left) lies in the element's box, lower and left edges inside, upper and right edges
    /// outside. Canvases are screen layers, so the camera never changes the answer; it is there for the
    /// callers' sake.</summary>
    public bool IsPointInRectTransform(Vector2 screenPoint, RectTransform? rect, Camera? camera = null)
        => RectContainsScreenPoint(rect, screenPoint);

    /// <summary>How many of this frame's touches are in <paramref name="phase"/> inside the element, walked in
    /// order (two fingers lifted inside in one frame count twice).</summary>
    public int TouchesInside(RectTransform? rect, TouchPhase phase)
    {
        if (rect is null || !rect.IsAttached) return 0;
        var input = _world.Input;
        int n = 0;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == phase && IsPointInRectTransform(t.position, rect)) n++;
        }
        return n;
    }

    /// <summary>Whether touch 0 (in any phase) is inside the element; null when no finger is down.</summary>
    public bool? FirstTouchInside(RectTransform? rect)
    {
        var input = _world.Input;
        if (input.touchCount == 0) return null;
        return rect is not null && rect.IsAttached && IsPointInRectTransform(input.GetTouch(0).position, rect);
    }
}
