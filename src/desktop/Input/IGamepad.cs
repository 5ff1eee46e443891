namespace HouseEscape.Desktop.Input;

/// <summary>One gamepad as the controls read it each frame; the window reads raylib's, tests give their own.</summary>
internal interface IGamepad
{
    /// <summary>Looks for a pad (one may be plugged in or out at any time) and reads it for this frame.</summary>
    void Poll();
    /// <summary>The name of the pad in use, or null when none is plugged in.</summary>
    string? Name { get; }
    /// <summary>Sticks with x right and y up, each −1..1.</summary>
    Vector2 LeftStick { get; }
    Vector2 RightStick { get; }
    /// <summary>Triggers 0 (let go) to 1 (pulled).</summary>
    float LeftTrigger { get; }
    float RightTrigger { get; }
    bool Held(PadButton b);
}
