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

    public static string DefaultFileText()
    {
        var sb = new System.Text.StringBuilder();
        sb.AppendLine("# HouseEscape keys: action = key, key");
        sb.AppendLine("# Keys: A-Z, 0-9, Space, Enter, Tab, Escape, LeftShift, LeftControl, LeftAlt, Up, Down, Left, Right, F1-F12,");
        sb.AppendLine("# MouseLeft, MouseRight, MouseMiddle. Leave the right side empty to unbind.");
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
        sb.AppendLine();
        sb.AppendLine($"Change the keys in {DefaultPath()}");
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
