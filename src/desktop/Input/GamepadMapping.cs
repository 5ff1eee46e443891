namespace HouseEscape.Desktop.Input;

/// <summary>
/// What a gamepad does in play: the left stick is the movement pad (pushed a little it walks in the pad's slow
/// band, fully in its fast one), the right stick looks, and the buttons hold the actions the keys do.
/// </summary>
internal static class GamepadMapping
{
    /// <summary>Stick travel that counts as resting (worn sticks never sit at zero).</summary>
    public const float DeadZone = 0.18f;
    /// <summary>Turn at full right stick, degrees a second, sideways and up or down.</summary>
    public const float YawPerSecond = 200f, PitchPerSecond = 130f;
    /// <summary>A trigger counts as held past this.</summary>
    public const float TriggerHeld = 0.5f;

    static readonly (PadButton button, string action)[] Buttons =
    {
        (PadButton.A, "use"), (PadButton.X, "door"), (PadButton.B, "drop"), (PadButton.Y, "hide"),
        (PadButton.LeftBumper, "crouch"), (PadButton.LeftStick, "crouch"), (PadButton.RightBumper, DesktopAction.Jump),
        (PadButton.DpadUp, "carStart"), (PadButton.DpadRight, "carForward"), (PadButton.DpadLeft, "carReverse"),
        (PadButton.Start, "options"), (PadButton.Back, DesktopAction.Help),
    };

    /// <summary>The stick with its resting travel taken out and the rest stretched back to 0..1, so the whole
    /// range of the pad is reachable.</summary>
    public static Vector2 Shape(Vector2 stick)
    {
        float len = stick.Length();
        if (len <= DeadZone || float.IsNaN(len)) return Vector2.Zero;
        float scaled = MathF.Min(1f, (len - DeadZone) / (1f - DeadZone));
        return stick / len * scaled;
    }

    /// <summary>Fills the actions the pad holds this frame and gives its movement and look.</summary>
    public static void Read(IGamepad pad, HashSet<string> actions, out Vector2 move, out Vector2 look)
    {
        actions.Clear();
        move = look = Vector2.Zero;
        if (pad.Name is null) return;
        foreach (var (b, a) in Buttons) if (pad.Held(b)) actions.Add(a);
        if (pad.RightTrigger > TriggerHeld) actions.Add("fire");
        if (pad.LeftTrigger > TriggerHeld) actions.Add(DesktopAction.Walk);
        move = Shape(pad.LeftStick);
        var r = Shape(pad.RightStick);
        // Squared, so small pushes aim finely and a full push turns fast.
        look = new Vector2(r.X * MathF.Abs(r.X), r.Y * MathF.Abs(r.Y));
    }
}
