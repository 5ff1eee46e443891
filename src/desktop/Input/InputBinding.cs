/*
 * Converts between the key names in the keys file and values the bindings can compare. KeyBindings
 * parses each listed name through TryParse and writes bindings back through ToString, so the two
 * must agree on spelling.
 */
namespace HouseEscape.Desktop.Input;

/// <summary>A key or a mouse button (0 left, 1 right, 2 middle) that drives an action.</summary>
internal readonly record struct InputBinding(Key Key, int Mouse = -1)
{
    public bool IsMouse => Mouse >= 0;

    /// <summary>
    /// Key stays None so that two bindings of one button are equal, which KeyBindings.Bind relies
    /// on to find and remove duplicates.
    /// </summary>
    public static InputBinding OfMouse(int button) => new(Key.None, button);

    /// <summary>
    /// Aliases are only read: "Ctrl" is written back as "LeftControl".
    /// </summary>
    static readonly Dictionary<string, InputBinding> s_aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["MouseLeft"] = OfMouse(0), ["MouseRight"] = OfMouse(1), ["MouseMiddle"] = OfMouse(2),
        ["Esc"] = new(Key.Escape), ["Ctrl"] = new(Key.LeftControl), ["Control"] = new(Key.LeftControl),
        ["Shift"] = new(Key.LeftShift), ["Alt"] = new(Key.LeftAlt), ["Return"] = new(Key.Enter),
        ["ArrowUp"] = new(Key.Up), ["ArrowDown"] = new(Key.Down), ["ArrowLeft"] = new(Key.Left), ["ArrowRight"] = new(Key.Right),
    };

    /// <summary>Reads a key name as written in the keys file: a key ("E", "Space", "LeftControl", "F1", "1")
    /// or "MouseLeft", "MouseRight", "MouseMiddle".</summary>
    public static bool TryParse(string text, out InputBinding binding)
    {
        text = text.Trim();
        // On failure Mouse is 0 here, not -1, so IsMouse is true; use the result only when this
        // returns true.
        binding = default;
        if (text.Length == 0) return false;
        if (s_aliases.TryGetValue(text, out binding)) return true;
        // "7" becomes Alpha0 + 7, the 7 key.
        if (text.Length == 1 && char.IsAsciiDigit(text[0])) { binding = new(Key.Alpha0 + (text[0] - '0')); return true; }
        // Enum.TryParse also accepts numbers as raw enum values, so text such as "42" is refused.
        if (Enum.TryParse<Key>(text, true, out var k) && k != Key.None && Enum.IsDefined(k) && !int.TryParse(text, out _))
        {
            binding = new(k);
            return true;
        }
        return false;
    }

    public override string ToString() => Mouse switch
    {
        0 => "MouseLeft",
        1 => "MouseRight",
        2 => "MouseMiddle",
        _ => Key >= Key.Alpha0 && Key <= Key.Alpha9 ? ((int)(Key - Key.Alpha0)).ToString() : Key.ToString(),
    };
}
