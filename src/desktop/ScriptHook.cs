namespace HouseEscape.Desktop;

/// <summary>Feeds a recorded input script into the world before each step, as the headless runner does.</summary>
internal static class ScriptHook
{
    /// <summary>The per-frame call for <paramref name="path"/>, or null (with the reason written) when there is none.</summary>
    public static Action<World>? Create(string? path, TextWriter err)
    {
        if (path is null) return null;
        err.WriteLine("input scripts are not supported by this build yet: " + path);
        return null;
    }
}
