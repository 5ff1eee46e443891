namespace HouseEscape.UI;

/// <summary>A check box on one of the desktop's own 0/1 keys, stored at once.</summary>
public class StoredToggle : Behaviour
{
    public string key = "";
    public Toggle? toggle;

    protected override void Start()
    {
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(DesktopSettingsKeys.IsOn(Settings, key));
        toggle.onValueChanged.AddListener(on => OptionStore.Set(world, key, on ? 1 : 0));
    }
}
