namespace HouseEscape.Engine.Scripting;

/// <summary>One timed line of an input script.</summary>
/// <param name="Time">Seconds after the script started playing.</param>
/// <param name="Line">Line number in the text, for messages.</param>
/// <param name="Name">Key, button, object or mark text, as the verb needs.</param>
/// <param name="Target">Second object name (teleport to an object), or null.</param>
/// <param name="Value">Numbers: pad x y, look yaw pitch seconds, click x y, a position, a time scale.</param>
public sealed record ScriptAction(double Time, int Line, ScriptVerb Verb, string Name, string? Target, Vector3 Value, string Text)
{
    public Key Key { get; init; }
}
