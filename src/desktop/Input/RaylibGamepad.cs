/*
 * Turns raylib's gamepad state into stick, trigger and button values. Poll picks the pad slot and
 * stores the name, sticks and triggers, which then hold until the next Poll. Held asks raylib
 * afresh on each call, but about the slot Poll last chose, so it is false until a Poll finds a
 * pad.
 */
using Raylib_cs;

namespace HouseEscape.Desktop.Input;

/// <summary>The first gamepad raylib sees, looked for again every frame so one plugged in later is used at once.</summary>
internal sealed class RaylibGamepad : IGamepad
{
    const int Slots = 4;
    /// <summary>
    /// Slot numbers, −1 for none; _named is the slot Name was read from.
    /// </summary>
    int _pad = -1, _named = -1;

    public string? Name { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }
    public float LeftTrigger { get; private set; }
    public float RightTrigger { get; private set; }

    public void Poll()
    {
        // A connected pad is kept even if a lower slot fills later.
        if (_pad < 0 || !Raylib.IsGamepadAvailable(_pad))
        {
            // Clearing _named too makes the name be read again when another pad takes the same
            // slot.
            _pad = _named = -1;
            for (int i = 0; i < Slots && _pad < 0; i++) if (Raylib.IsGamepadAvailable(i)) _pad = i;
        }
        if (_pad < 0)
        {
            (Name, LeftStick, RightStick, LeftTrigger, RightTrigger) = (null, Vector2.Zero, Vector2.Zero, 0f, 0f);
            return;
        }
        if (_pad != _named) { Name = Raylib.GetGamepadName_(_pad); _named = _pad; }
        // raylib's y runs down; triggers run −1 (let go) to 1.
        LeftStick = new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY));
        RightStick = new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY));
        LeftTrigger = Trigger(GamepadAxis.LeftTrigger);
        RightTrigger = Trigger(GamepadAxis.RightTrigger);
    }

    float Axis(GamepadAxis a) => Raylib.GetGamepadAxisMovement(_pad, a);

    /// <summary>
    /// Raw −1 gives 0 and raw 1 gives 1; a missing axis is answered with 0 directly, because a raw
    /// 0 would map to 0.5, half pulled.
    /// </summary>
    float Trigger(GamepadAxis a) => Raylib.GetGamepadAxisCount(_pad) > (int)a ? Math.Clamp((Axis(a) + 1f) * 0.5f, 0f, 1f) : 0f;

    /// <summary>
    /// RightStick falls to the last arm, as would any button added without its own.
    /// </summary>
    public bool Held(PadButton b) => _pad >= 0 && Raylib.IsGamepadButtonDown(_pad, b switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.LeftBumper => GamepadButton.LeftTrigger1,
        PadButton.RightBumper => GamepadButton.RightTrigger1,
        PadButton.Back => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        _ => GamepadButton.RightThumb,
    });
}
