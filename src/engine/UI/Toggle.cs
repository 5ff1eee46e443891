namespace HouseEscape.Engine;

/// <summary>An on/off switch flipped by a click. The value-changed listeners run whenever the state changes,
/// from the pointer or from code.</summary>
public sealed class Toggle : Selectable
{
    bool _isOn;
    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? graphic;
    public UIEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool v) => _isOn = v;

    internal override void PointerClick(Vector2 p) { if (IsInteractable()) isOn = !isOn; }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        onValueChanged = new();
        isPressed = false;
    }
}
