namespace HouseEscape.Desktop.Input;

/// <summary>Which keys drive which action: the defaults, changed by a small text file of
/// <c>action = key, key</c> lines (<c>#</c> starts a comment; an empty right side unbinds).</summary>
internal sealed class KeyBindings
{
    readonly Dictionary<string, List<InputBinding>> _keys = new(StringComparer.OrdinalIgnoreCase);

    public KeyBindings()
    {
        foreach (var a in DesktopAction.All) _keys[a.Name] = ParseList(a.DefaultKeys)!;
    }

    public IReadOnlyList<InputBinding> this[string action] => _keys.TryGetValue(action, out var l) ? l : Array.Empty<InputBinding>();

    /// <summary>The keys file: $XDG_CONFIG_HOME/houseescape/keys.txt, else ~/.config/houseescape/keys.txt.</summary>
    public static string DefaultPath()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "houseescape", "keys.txt");
    }

    /// <summary>Applies the lines of a keys file over the current bindings; each bad line is reported and skipped.</summary>
    public void Apply(string text, Action<string> warn)
    {
        int n = 0;
        foreach (var raw in text.Split('\n'))
        {
            n++;
            var line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq < 0) { warn($"keys file line {n}: expected 'action = key', got '{line}'"); continue; }
            var action = line[..eq].Trim();
            if (!_keys.ContainsKey(action)) { warn($"keys file line {n}: unknown action '{action}'"); continue; }
            var list = ParseList(line[(eq + 1)..], out var bad);
            if (list is null) { warn($"keys file line {n}: unknown key '{bad}'"); continue; }
            _keys[action] = list;
        }
    }

    /// <summary>True when there was no keys file yet, so this is the first run on this install.</summary>
    public bool FirstRun { get; private set; }

    /// <summary>Reads the keys file if there is one; otherwise writes one with the defaults so players can find it.</summary>
    public static KeyBindings Load(string path, Action<string> warn)
    {
        var b = new KeyBindings();
        try
        {
            if (File.Exists(path)) b.Apply(LocalFile.ReadAllText(path, LocalFile.MiB), warn);
            else
            {
                b.FirstRun = true;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, DefaultFileText());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"keys file {path}: {e.Message}; using the default keys");
        }
        return b;
    }

    /// <summary>Puts <paramref name="key"/> in place of the first key of <paramref name="action"/> (its other keys
    /// stay). Another action that had the key gives it up; if that leaves it with no key, it takes this action's
    /// old first key, so the two swap. Returns the action that gave the key up, or null.</summary>
    public string? Bind(string action, InputBinding key)
    {
        if (!_keys.TryGetValue(action, out var mine)) throw new ArgumentException($"no action \"{action}\"", nameof(action));
        if (mine.Count > 0 && mine[0] == key) return null;
        InputBinding? oldFirst = mine.Count > 0 ? mine[0] : null;
        string? from = null;
        foreach (var (other, list) in _keys)
        {
            if (string.Equals(other, action, StringComparison.OrdinalIgnoreCase) || !list.Remove(key)) continue;
            from = other;
            if (list.Count == 0 && oldFirst is { } swap) list.Add(swap);
        }
        if (mine.Count > 0) mine.RemoveAt(0);
        mine.Remove(key);
        mine.Insert(0, key);
        return from;
    }

    /// <summary>Every action back to its default keys.</summary>
    public void ResetToDefaults()
    {
        foreach (var a in DesktopAction.All) _keys[a.Name] = ParseList(a.DefaultKeys)!;
    }

    /// <summary>The keys file for the bindings as they are now, in the format <see cref="Apply"/> reads.</summary>
    public string FileText()
    {
        var sb = new System.Text.StringBuilder();
        AppendHeader(sb);
        foreach (var a in DesktopAction.All) sb.AppendLine($"{a.Name} = {string.Join(", ", this[a.Name])}    # {a.Description}");
        return sb.ToString();
    }

    /// <summary>Writes the bindings to the keys file (whole, through a temporary file); false with a warning if it cannot.</summary>
    public bool Save(string path, Action<string> warn)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, FileText());
            File.Move(tmp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"keys file {path}: {e.Message}; the new keys last until the game closes");
            return false;
        }
    }

    static void AppendHeader(System.Text.StringBuilder sb)
    {
        sb.AppendLine("# HouseEscape keys: action = key, key");
        sb.AppendLine("# Keys: A-Z, 0-9, Space, Enter, Tab, Escape, LeftShift, LeftControl, LeftAlt, Up, Down, Left, Right, F1-F12,");
        sb.AppendLine("# MouseLeft, MouseRight, MouseMiddle. Leave the right side empty to unbind.");
    }

    public static string DefaultFileText()
    {
        var sb = new System.Text.StringBuilder();
        AppendHeader(sb);
        foreach (var a in DesktopAction.All) sb.AppendLine($"{a.Name} = {a.DefaultKeys}    # {a.Description}");
        return sb.ToString();
    }

    /// <summary>The help page: every action with its keys.</summary>
    public string HelpText()
    {
        var sb = new System.Text.StringBuilder();
        sb.AppendLine("Keys (F1 closes this page)");
        sb.AppendLine();
        foreach (var a in DesktopAction.All)
        {
            var keys = this[a.Name];
            sb.AppendLine($"{a.Description}:  {(keys.Count == 0 ? "(none)" : string.Join(", ", keys))}");
        }
        sb.AppendLine("Look around:  move the mouse (click the view to capture it, Esc frees it)");
        sb.AppendLine("Fullscreen:  F11 or Alt+Enter");
        sb.AppendLine("Gamepad:  left stick walks, right stick looks, A uses, X doors, B drops, Y hides, LB crouches, Start options");
        sb.AppendLine();
        sb.AppendLine($"Change the keys under Options, Display, sound, keys, or in {DefaultPath()}");
        return sb.ToString();
    }

    static List<InputBinding>? ParseList(string text) => ParseList(text, out _);

    static List<InputBinding>? ParseList(string text, out string bad)
    {
        var list = new List<InputBinding>();
        bad = "";
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!InputBinding.TryParse(part, out var b)) { bad = part; return null; }
            list.Add(b);
        }
        return list;
    }
}
