namespace HouseEscape.Engine;

/// <summary>A choice from a list: a click opens the list under the control, a click on an entry picks it,
/// a click elsewhere closes it. The value-changed listeners run whenever the value changes, from the
/// pointer or from code.</summary>
public sealed class Dropdown : Selectable
{
    int _value;
    public List<string> options = new();
    /// <summary>Shows the chosen entry; when null the control draws its caption itself.</summary>
    public Text? captionText;
    /// <summary>Height of one list entry in canvas units; 0 uses the control's own height.</summary>
    public float itemHeight;
    public UIEvent<int> onValueChanged { get; private set; } = new();
    public bool expanded;

    public int value
    {
        get => _value;
        set
        {
            int v = Constrain(value);
            if (v == _value) return;
            _value = v;
            RefreshShownValue();
            onValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v)
    {
        _value = Constrain(v);
        RefreshShownValue();
    }

    int Constrain(int v) => options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);

    public void AddOptions(IEnumerable<string> entries) { options.AddRange(entries); RefreshShownValue(); }
    public void ClearOptions() { options.Clear(); _value = 0; RefreshShownValue(); }

    /// <summary>The caption's text for the current value.</summary>
    public string shownText => _value < options.Count ? options[_value] : "";

    public void RefreshShownValue()
    {
        if (captionText is not null) captionText.text = shownText;
    }

    public void Show() { if (IsInteractable()) expanded = true; }
    public void Hide() => expanded = false;

    internal override void PointerClick(Vector2 p)
    {
        if (!IsInteractable()) return;
        expanded = !expanded;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        expanded = false;
    }

    protected override void Start() => RefreshShownValue();

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        onValueChanged = new();
        isPressed = false;
        expanded = false;
    }
}
