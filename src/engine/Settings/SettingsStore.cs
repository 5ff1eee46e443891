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
    bool _notAFile;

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

    /// <summary>Forgets every value, so the store reads as on a fresh install (the account clean-up). Nothing
    /// is written: deleting the file is the caller's business.</summary>
    public void Clear()
    {
        _ints.Clear();
        _strings.Clear();
        _other.Clear();
    }

    public IReadOnlyDictionary<string, int> Ints => _ints;
    public IReadOnlyDictionary<string, string> Strings => _strings;

    /// <summary>A settings file is small; a bigger one is damaged or not ours, and is not read into memory.</summary>
    public const int MaxFileBytes = 4 * LocalFile.MiB;

    // Top-level sections this version does not know (written by a newer one, or by hand): kept and written back.
    readonly Dictionary<string, JsonElement> _other = new(StringComparer.Ordinal);

    void Load()
    {
        if (Path is null) return;
        switch (LocalFile.KindOf(Path))
        {
            case LocalFileKind.Missing: return;
            case LocalFileKind.Folder:
                _log.Warning($"settings file {Path} is a folder and cannot be read; using defaults, values kept in memory");
                return;
            case LocalFileKind.Special:
                // A pipe would block the game and a device never ends; neither is replaced by a file of ours.
                _notAFile = true;
                _log.Warning($"settings file {Path} is not a regular file (a pipe or a device); it was not read; using defaults, values kept in memory");
                return;
        }
        try
        {
            ReadShape(LocalFile.ReadAllText(Path, MaxFileBytes));
        }
        catch (Exception e)
        {
            _ints.Clear();
            _strings.Clear();
            _other.Clear();
            _log.Warning($"settings file {Path} could not be read ({e.Message}); {KeepAside()}; using defaults");
            return;
        }
        if (IsReadOnly(Path))
        {
            _readOnly = true;
            _log.Warning($"settings file {Path} is read-only; changes are kept in memory only");
        }
    }

    /// <summary>Takes the file only when it is plainly ours: an object with an "ints" and/or a "strings" section,
    /// each named once. Anything else (another program's JSON, a misspelt section) would read as empty and be
    /// overwritten at the first write, losing the player's options, so it throws and is set aside.</summary>
    void ReadShape(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not a settings object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool ours = false, any = false;
        foreach (var p in root.EnumerateObject())
        {
            any = true;
            if (!seen.Add(p.Name)) throw new JsonException($"it has two \"{p.Name}\" sections");
            if (p.Name is "ints")
            {
                ours = true;
                foreach (var (k, v) in Section(p)) _ints[k] = v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)
                    ? n : throw new JsonException($"\"ints\".\"{k}\" is not a whole number");
            }
            else if (p.Name is "strings")
            {
                ours = true;
                foreach (var (k, v) in Section(p)) _strings[k] = v.ValueKind switch
                {
                    JsonValueKind.String => v.GetString() ?? "",
                    JsonValueKind.Null => "",
                    _ => throw new JsonException($"\"strings\".\"{k}\" is not a string"),
                };
            }
            else if (p.Name.Equals("ints", StringComparison.OrdinalIgnoreCase) || p.Name.Equals("strings", StringComparison.OrdinalIgnoreCase))
                throw new JsonException($"it has a section \"{p.Name}\"; the sections are \"ints\" and \"strings\"");
            else _other[p.Name] = p.Value.Clone();
        }
        if (any && !ours) throw new JsonException("it has neither an \"ints\" nor a \"strings\" section");
    }

    static IEnumerable<(string key, JsonElement value)> Section(JsonProperty section)
    {
        if (section.Value.ValueKind == JsonValueKind.Null) yield break;
        if (section.Value.ValueKind != JsonValueKind.Object) throw new JsonException($"\"{section.Name}\" is not an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in section.Value.EnumerateObject())
        {
            if (!seen.Add(p.Name)) throw new JsonException($"\"{section.Name}\" names \"{p.Name}\" twice");
            yield return (p.Name, p.Value);
        }
    }

    /// <summary>The file the store really writes: the final target when the path is a symbolic link, so the link
    /// stays a link and its target does not go stale.</summary>
    string RealPath()
    {
        try
        {
            var info = new FileInfo(Path!);
            if (info.LinkTarget is null) return Path!;
            return File.ResolveLinkTarget(Path!, returnFinalTarget: true)?.FullName ?? Path!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Path!; }
    }

    /// <summary>Moves the unreadable file out of the way (a copy if it cannot be moved) so that a person
    /// can look at it and the next write starts a clean file.</summary>
    string KeepAside()
    {
        string real = RealPath();
        string stamp = real + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss"), aside = stamp;
        // A second bad file in the same second must not replace the first one kept aside.
        for (int n = 2; File.Exists(aside) && n < 100; n++) aside = $"{stamp}-{n}";
        try { File.Move(real, aside, false); return "kept aside as " + aside; }
        catch (Exception)
        {
            try { File.Copy(real, aside, true); return "copied aside as " + aside; }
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
        if (Path is null || _readOnly || _notAFile) return;
        string real = RealPath();
        string tmp = real + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(real);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteStartObject("ints");
                    foreach (var (k, v) in _ints) w.WriteNumber(k, v);
                    w.WriteEndObject();
                    w.WriteStartObject("strings");
                    foreach (var (k, v) in _strings) w.WriteString(k, v);
                    w.WriteEndObject();
                    foreach (var (k, v) in _other) { w.WritePropertyName(k); v.WriteTo(w); }
                    w.WriteEndObject();
                }
                fs.Flush(true);
            }
            // A rename replaces the file whole: a crash leaves either the old file or the new one.
            File.Move(tmp, real, true);
        }
        catch (Exception e)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { }
            if (!_writeWarned) _log.Warning($"settings file {Path} could not be written ({e.Message}); values kept in memory");
            _writeWarned = true;
        }
    }
}
