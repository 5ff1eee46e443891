namespace HouseEscape.Engine.Scripting;

/// <summary>What a line of an input script does (see <see cref="InputScript"/> for the format).</summary>
public enum ScriptVerb
{
    KeyDown, KeyUp, KeyPress,
    MouseDown, MouseUp, MousePress,
    ButtonHold, ButtonRelease, ButtonPress,
    Pad, PadOff,
    Look,
    Click,
    Teleport,
    LookAt,
    TimeScale,
    Mark,
}
