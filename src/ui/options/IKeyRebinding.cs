namespace HouseEscape.UI;

/// <summary>The keys page's view of the desktop's key bindings: the actions in order, the keys of each, and
/// the changes a player makes, which are written to the keys file the game reads.</summary>
public interface IKeyRebinding
{
    /// <summary>Each action's name and the words the page shows for it, in the help page's order.</summary>
    IReadOnlyList<(string action, string description)> Actions { get; }

    /// <summary>The keys of an action as the page shows them ("E, MouseLeft"; "(none)").</summary>
    string KeysOf(string action);

    /// <summary>While true the game's controls ignore the keyboard and mouse: the page is listening for a new key.</summary>
    bool Listening { get; set; }

    /// <summary>Makes <paramref name="key"/> (a key or mouse button, as the engine names it) the first key of
    /// <paramref name="action"/>. A key another action already uses is moved from it, and that action is
    /// returned so the page can say so; null when nothing else used it.</summary>
    string? Bind(string action, Key key, int mouseButton);

    /// <summary>Every action back to its default keys.</summary>
    void ResetToDefaults();

    /// <summary>Where the keys file is, for the page to show; null when there is none.</summary>
    string? FilePath { get; }
}
