using System.Text.Json;

namespace HouseEscape.Engine;

/// <summary>
/// The persistent key–value store of integers and strings. Absent keys read 0 and "". Nothing is
/// deleted. Each write is saved atomically (temporary file, then rename). A file that cannot be read
/// is set aside, a warning logged, and the game goes on with defaults; one that cannot be written
/// keeps the values in memory.
/// </summary>
public sealed class SettingsStore
{
    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    readonly GameLog _log;
    World? _world;
    bool _writeWarned;
    bool _readOnly;

    public SettingsStore(string? path, GameLog? log = null)
    {
        Path = path;
        _log = log ?? new GameLog();
        if (path is not null) Load();
    }

    /// <summary>A store that lives in memory only.</summary>
    public static SettingsStore InMemory() => new(null, GameLog.Memory());

    /// <summary>The file, or null for a store in memory.</summary>
    public string? Path { get; }

    /// <summary>True when the file was found read-only: values change in memory but are not written.</summary>
    public bool IsReadOnlyFile => _readOnly;

    /// <summary>The file in the user's configuration folder (XDG on Linux), or HOUSEESCAPE_SETTINGS if set.</summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    internal static string DefaultPath(Func<string, string?> env)
    {
        var own = env("HOUSEESCAPE_SETTINGS");
        if (!string.IsNullOrEmpty(own)) return own;
        var xdg = env("XDG_CONFIG_HOME");
        // An XDG path must be absolute; a relative one is to be ignored.
        if (string.IsNullOrEmpty(xdg) || !System.IO.Path.IsPathRooted(xdg))
        {
            var home = env("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            xdg = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(xdg, "houseescape", "settings.json");
    }

    internal void Bind(World w) => _world = w;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _ints[key] = value;
        _world?.Trace.Write(TraceEvents.SettingsSet, ("key", key), ("value", value));
        Save();
    }

    public void SetString(string key, string value)
    {
        _strings[key] = value ?? "";
        _world?.Trace.Write(TraceEvents.SettingsSet, ("key", key), ("value", value));
        Save();
    }

    public IReadOnlyDictionary<string, int> Ints => _ints;
    public IReadOnlyDictionary<string, string> Strings => _strings;

    sealed class FileShape
    {
        public Dictionary<string, int>? ints { get; set; }
        public Dictionary<string, string>? strings { get; set; }
    }

    void Load()
    {
        if (Path is null) return;
        if (Directory.Exists(Path))
        {
            _log.Warning($"settings file {Path} is a folder and cannot be read; using defaults, values kept in memory");
            return;
        }
        if (!File.Exists(Path)) return;
        try
        {
            var text = File.ReadAllText(Path);
            var shape = JsonSerializer.Deserialize<FileShape>(text) ?? throw new JsonException("empty settings file");
            foreach (var (k, v) in shape.ints ?? new()) _ints[k] = v;
            foreach (var (k, v) in shape.strings ?? new()) _strings[k] = v ?? "";
        }
        catch (Exception e)
        {
            _ints.Clear();
            _strings.Clear();
            _log.Warning($"settings file {Path} could not be read ({e.Message}); {KeepAside()}; using defaults");
            return;
        }
        if (IsReadOnly(Path))
        {
            _readOnly = true;
            _log.Warning($"settings file {Path} is read-only; changes are kept in memory only");
        }
    }

    /// <summary>Moves the unreadable file out of the way (a copy if it cannot be moved) so that a person
    /// can look at it and the next write starts a clean file.</summary>
    string KeepAside()
    {
        string aside = Path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        try { File.Move(Path!, aside, true); return "kept aside as " + aside; }
        catch (Exception)
        {
            try { File.Copy(Path!, aside, true); return "copied aside as " + aside; }
            catch (Exception) { return "it could not be kept aside"; }
        }
    }

    static bool IsReadOnly(string path)
    {
        try
        {
            if ((File.GetAttributes(path) & FileAttributes.ReadOnly) != 0) return true;
            // Checked on the mode itself: a privileged user could write it, but the owner asked us not to.
            return !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserWrite) == 0;
        }
        catch (Exception) { return false; }
    }

    void Save()
    {
        if (Path is null || _readOnly) return;
        string tmp = Path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var json = JsonSerializer.Serialize(new FileShape { ints = new(_ints), strings = new(_strings) }, s_json);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs))
            {
                w.Write(json);
                w.Flush();
                fs.Flush(true);
            }
            // A rename replaces the file whole: a crash leaves either the old file or the new one.
            File.Move(tmp, Path, true);
        }
        catch (Exception e)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { }
            if (!_writeWarned) _log.Warning($"settings file {Path} could not be written ({e.Message}); values kept in memory");
            _writeWarned = true;
        }
    }

    static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };
}
