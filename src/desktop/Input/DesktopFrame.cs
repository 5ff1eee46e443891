namespace HouseEscape.Desktop.Input;

/// <summary>What the keyboard and mouse show in one frame.</summary>
internal readonly struct DesktopFrame
{
    public IReadOnlySet<Key> Keys { get; init; }
    /// <summary>Left, right, middle held (a press that captured the mouse is not counted until it lifts).</summary>
    public bool MouseLeft { get; init; }
    public bool MouseRight { get; init; }
    public bool MouseMiddle { get; init; }
    /// <summary>The mouse steers the view (pointer hidden and locked).</summary>
    public bool Captured { get; init; }
    /// <summary>Mouse movement this frame in pixels, x right and y up.</summary>
    public Vector2 MouseDelta { get; init; }
    /// <summary>Real seconds of the frame about to be stepped.</summary>
    public float FrameSeconds { get; init; }
    /// <summary>Actions a gamepad holds this frame (<see cref="GamepadMapping"/>), or null without one.</summary>
    public IReadOnlySet<string>? PadActions { get; init; }
    /// <summary>The gamepad's movement stick, shaped, x right and y forward; zero at rest.</summary>
    public Vector2 PadMove { get; init; }
    /// <summary>The gamepad's look stick, shaped, x right and y up; zero at rest.</summary>
    public Vector2 PadLook { get; init; }
    /// <summary>The scene has a view to turn (a look touchpad and a running clock): the look stick looks.</summary>
    public bool LookAllowed { get; init; }

    public bool Held(InputBinding b) => b.Mouse switch
    {
        0 => MouseLeft,
        1 => MouseRight,
        2 => MouseMiddle,
        _ => Keys.Contains(b.Key),
    };
}
