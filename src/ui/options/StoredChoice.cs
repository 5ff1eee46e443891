namespace HouseEscape.UI;

/// <summary>A drop-down over a list of values of one of the desktop's own keys (a frame cap, a language). A
/// stored value not in the list shows as the nearest entry until the player picks one.</summary>
public class StoredChoice : Behaviour
{
    public string key = "";
    public Dropdown? dropdown;
    public int[] values = Array.Empty<int>();
    public string[] labels = Array.Empty<string>();

    protected override void Start()
    {
        if (dropdown is null || values.Length == 0) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(labels);
        int stored = DesktopSettingsKeys.Read(Settings, key), best = 0;
        for (int i = 1; i < values.Length; i++) if (Math.Abs(values[i] - stored) < Math.Abs(values[best] - stored)) best = i;
        dropdown.SetValueWithoutNotify(best);
        dropdown.onValueChanged.AddListener(i => { if ((uint)i < (uint)values.Length) OptionStore.Set(world, key, values[i]); });
    }
}
