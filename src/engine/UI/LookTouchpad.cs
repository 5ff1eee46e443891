namespace HouseEscape.Engine;

/// <summary>
/// The look touchpad: a screen zone that reports, each frame a finger drags inside it, the finger's movement
/// since the previous frame as two axes in −1..1 (by default "Horizontal" and "Vertical", read with
/// <see cref="InputState.GetAxis"/>). A finger belongs to the pad when it comes down inside the zone and
/// on no control drawn above it; it keeps steering until it lifts, wherever it wanders.
/// The zone is the object's rectangle on its canvas, or <see cref="normalizedZone"/> of the screen without one.
/// </summary>
public sealed class LookTouchpad : Behaviour
{
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    /// <summary>Reports the direction of each frame's movement at unit length (the phone feel: any drag turns
    /// at full speed); otherwise the movement in pixels divided by <see cref="pixelsForFullAxis"/>, clamped.</summary>
    public bool normalize = true;
    public float pixelsForFullAxis = 40f;
    public float xSensitivity = 1f, ySensitivity = 1f;
    /// <summary>The zone in 0..1 of the screen, used when the object has no rectangle.</summary>
    public ScreenRect normalizedZone = new(0f, 0f, 1f, 1f);

    internal int _finger = -1;
    internal Vector2 _lastPosition;
    internal bool _reported;

    /// <summary>True while a finger steers the pad.</summary>
    public bool isTouching => _finger >= 0;

    /// <summary>The axes this frame (also written to the input's axes).</summary>
    public Vector2 axes { get; internal set; }

    /// <summary>The zone in screen pixels from the bottom left.</summary>
    public ScreenRect screenZone
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            if (rt is not null) return world.UI.GetScreenRect(rt);
            float w = world.Screen.width, h = world.Screen.height;
            return new ScreenRect(normalizedZone.x * w, normalizedZone.y * h, normalizedZone.width * w, normalizedZone.height * h);
        }
    }

    /// <summary>Turns one frame's finger movement into axis values.</summary>
    public Vector2 AxesFor(Vector2 delta)
    {
        Vector2 v;
        if (normalize) v = delta.LengthSquared() > 1e-8f ? Vector2.Normalize(delta) : Vector2.Zero;
        else v = pixelsForFullAxis <= 0 ? Vector2.Zero : delta / pixelsForFullAxis;
        return new Vector2(Mathf.Clamp(v.X * xSensitivity, -1f, 1f), Mathf.Clamp(v.Y * ySensitivity, -1f, 1f));
    }

    protected override void OnEnable() => world.UI.AddTouchpad(this);

    protected override void OnDisable()
    {
        world.UI.RemoveTouchpad(this);
        _finger = -1;
        if (_reported) Report(Vector2.Zero);
    }

    internal void Report(Vector2 a)
    {
        axes = a;
        world.Input.SetAxis(horizontalAxisName, a.X);
        world.Input.SetAxis(verticalAxisName, a.Y);
        _reported = a != Vector2.Zero;
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        _finger = -1;
        _reported = false;
        axes = Vector2.Zero;
    }
}
