/*
 * The stored option decides what is shown: a click writes 1 or 0 through ToggleValueChanged, and
 * Update copies the store back to the check box and warning each frame.
 */
using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>The nightmare option ("NightMareOnOff"), re-read every frame; its warning text shows while it is on.</summary>
public class nightmareOnOff : Behaviour
{
    public bool NightmareOnOff;
    public GameObject? extraScaryText;
    public Toggle? m_Toggle;

    protected override void Start()
    {
        m_Toggle = GetComponent<Toggle>();
        m_Toggle?.onValueChanged.AddListener(ToggleValueChanged);
        int key = Settings.GetInt(SettingsKeys.NightMareOnOff);
        // A stored 2, say, matches neither branch and changes nothing here; Update then shows any
        // nonzero value as on.
        if (key == 0) Set(false);
        else if (key == 1) Set(true);
    }

    protected override void Update() => Set(Settings.GetInt(SettingsKeys.NightMareOnOff) != 0);

    void Set(bool on)
    {
        if (m_Toggle is not null) m_Toggle.isOn = on;
        extraScaryText?.SetActive(on);
    }

    public void ToggleValueChanged(bool on)
    {
        OptionStore.Set(world, SettingsKeys.NightMareOnOff, on ? 1 : 0);
        extraScaryText?.SetActive(on);
    }
}
