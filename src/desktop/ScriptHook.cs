using HouseEscape.Engine.Scripting;

namespace HouseEscape.Desktop;

/// <summary>Feeds a recorded input script into the world before each step, as the headless runner does.</summary>
internal static class ScriptHook
{
    /// <summary>The script player for <paramref name="path"/>, or null (with the reason written) when it cannot be read.</summary>
    public static InputScriptPlayer? Create(string? path, TextWriter err)
    {
        if (path is null) return null;
        try { return new InputScriptPlayer(InputScript.Load(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            err.WriteLine($"--script: {e.Message}");
            return null;
        }
    }
}
