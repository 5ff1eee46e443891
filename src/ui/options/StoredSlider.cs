namespace HouseEscape.UI;

/// <summary>A slider on one of the desktop's own keys: it shows the stored value (a bad one as the default),
/// stores each change at once and writes the value beside it.</summary>
public class StoredSlider : Behaviour
{
    public string key = "";
    public Slider? slider;
    public Text? valueText;
    /// <summary>How the value reads beside the slider; the number itself when null.</summary>
    public Func<int, string>? format;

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
        OptionStore.Set(world, key, (int)v);
        Show();
    }

    void Show()
    {
        if (valueText is null || slider is null) return;
        int v = (int)slider.value;
        valueText.text = format?.Invoke(v) ?? v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
