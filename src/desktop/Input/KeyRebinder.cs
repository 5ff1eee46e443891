using HouseEscape.UI;

namespace HouseEscape.Desktop.Input;

/// <summary>The keys page's hold on the desktop's bindings: each change is written to the keys file the game
/// reads at start, and the buttons' key captions follow at once.</summary>
internal sealed class KeyRebinder : IKeyRebinding
{
    readonly DesktopControls _controls;
    readonly Action<string> _warn;

    public KeyRebinder(DesktopControls controls, string? filePath, Action<string> warn)
    {
        _controls = controls;
        FilePath = filePath;
        _warn = warn;
        Actions = DesktopAction.All.Select(a => (a.Name, a.Description)).ToArray();
    }

    public IReadOnlyList<(string action, string description)> Actions { get; }
    public string? FilePath { get; }

    public bool Listening
    {
        get => _controls.Suspended;
        set => _controls.Suspended = value;
    }

    public string KeysOf(string action)
    {
        var keys = _controls.Bindings[action];
        return keys.Count == 0 ? "(none)" : string.Join(", ", keys);
    }

    public string? Bind(string action, Key key, int mouseButton)
    {
        var from = _controls.Bindings.Bind(action, mouseButton >= 0 ? InputBinding.OfMouse(mouseButton) : new InputBinding(key));
        Changed();
        return from;
    }

    public void ResetToDefaults()
    {
        _controls.Bindings.ResetToDefaults();
        Changed();
    }

    void Changed()
    {
        if (FilePath is not null) _controls.Bindings.Save(FilePath, _warn);
        _controls.BindingsChanged();
    }
}
