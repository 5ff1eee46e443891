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

    /// <summary>The file name in the user's configuration folder (XDG on Linux).</summary>
    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable("HOUSEESCAPE_SETTINGS");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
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
        if (Path is null || !File.Exists(Path)) return;
        try
        {
            var text = File.ReadAllText(Path);
            var shape = JsonSerializer.Deserialize<FileShape>(text) ?? throw new JsonException("empty settings file");
            foreach (var (k, v) in shape.ints ?? new()) _ints[k] = v;
            foreach (var (k, v) in shape.strings ?? new()) _strings[k] = v ?? "";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _ints.Clear();
            _strings.Clear();
            string aside = Path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Copy(Path, aside, true); }
            catch (Exception) { aside = "(could not be copied)"; }
            _log.Warning($"settings file {Path} could not be read ({e.Message}); kept aside as {aside}; using defaults");
        }
    }

    void Save()
    {
        if (Path is null) return;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var json = JsonSerializer.Serialize(new FileShape { ints = new(_ints), strings = new(_strings) },
                new JsonSerializerOptions { WriteIndented = true });
            var tmp = Path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs))
            {
                w.Write(json);
                w.Flush();
                fs.Flush(true);
            }
            File.Move(tmp, Path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeWarned) _log.Warning($"settings file {Path} could not be written ({e.Message}); values kept in memory");
            _writeWarned = true;
        }
    }
}
