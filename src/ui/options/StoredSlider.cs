namespace HouseEscape.UI;

/// <summary>A slider on one of the desktop's own keys: it shows the stored value (a bad one as the default),
/// stores a change at once and writes the value beside it. While it is dragged the store (a file written whole
/// each time) takes the value a few times a second, and the last one as soon as the drag stops.</summary>
public class StoredSlider : Behaviour
{
    public string key = "";
    public Slider? slider;
    public Text? valueText;
    /// <summary>How the value reads beside the slider; the number itself when null.</summary>
    public Func<int, string>? format;

    public const float StoreEverySeconds = 0.15f;
    float _storedAt = float.NegativeInfinity;
    int? _pending;

    protected override void Start()
    {
        if (slider is null) return;
        var (_, min, max) = DesktopSettingsKeys.All[key];
        (slider.minValue, slider.maxValue, slider.wholeNumbers) = (min, max, true);
        slider.SetValueWithoutNotify(DesktopSettingsKeys.Read(Settings, key));
        slider.onValueChanged.AddListener(Changed);
        Show();
    }

    void Changed(float v)
    {
        _pending = (int)v;
        if (Time.realtimeSinceStartup - _storedAt >= StoreEverySeconds) Store();
        Show();
    }

    protected override void Update()
    {
        if (_pending is not null && (Input.touchCount == 0 || Time.realtimeSinceStartup - _storedAt >= StoreEverySeconds)) Store();
    }

    protected override void OnDisable()
    {
        if (_pending is not null) Store();
    }

    void Store()
    {
        OptionStore.Set(world, key, _pending!.Value);
        _pending = null;
        _storedAt = Time.realtimeSinceStartup;
    }

    void Show()
    {
        if (valueText is null || slider is null) return;
        int v = (int)slider.value;
        valueText.text = format?.Invoke(v) ?? v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
