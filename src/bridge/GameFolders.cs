namespace HouseEscape.Bridge;

/// <summary>The game's own folders in the user's home (XDG on Linux), read from the environment each time
/// (or from a given lookup, so a test can point them at a temporary home without touching the process).</summary>
public static class GameFolders
{
    public const string AppFolder = "houseescape";

    /// <summary>$XDG_CONFIG_HOME/houseescape, else ~/.config/houseescape.</summary>
    public static string ConfigRoot(Func<string, string?>? env = null) => Path.Combine(XdgRoot(env, "XDG_CONFIG_HOME", ".config"), AppFolder);

    /// <summary>$XDG_CACHE_HOME/houseescape, else ~/.cache/houseescape.</summary>
    public static string CacheRoot(Func<string, string?>? env = null) => Path.Combine(XdgRoot(env, "XDG_CACHE_HOME", ".cache"), AppFolder);

    /// <summary>$XDG_RUNTIME_DIR/houseescape; without one, a folder of this user's own under the temporary folder.</summary>
    public static string RuntimeRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        return Path.Combine(Path.GetTempPath(), AppFolder + "-" + Environment.UserName);
    }

    static string XdgRoot(Func<string, string?>? env, string variable, string fallback)
    {
        env ??= Environment.GetEnvironmentVariable;
        var xdg = env(variable);
        // An XDG path must be absolute; a relative one is ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, fallback);
    }
}
