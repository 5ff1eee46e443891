using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>The music toggle. The key is inverted: "musikOnOff" 0 means music on, 1 off.</summary>
public class ClickOnOffMusic : Behaviour
{
    public Toggle? m_Toggle;
    public GameObject? musicHolder;

    protected override void Start()
    {
        m_Toggle = GetComponent<Toggle>();
        m_Toggle?.onValueChanged.AddListener(ToggleValueChanged);
        if (m_Toggle is null) return;
        int key = Settings.GetInt(SettingsKeys.MusikOnOff);
        if (key == 0) m_Toggle.isOn = true;
        else if (key == 1) m_Toggle.isOn = false;
    }

    public void ToggleValueChanged(bool on)
    {
        var source = musicHolder?.GetComponent<AudioSource>();
        if (on)
        {
            OptionStore.Set(world, SettingsKeys.MusikOnOff, 0);
            // Already playing (the toggle's first state on an open page): it goes on rather than restarting.
            if (source is { isPlaying: false }) source.Play();
        }
        else
        {
            OptionStore.Set(world, SettingsKeys.MusikOnOff, 1);
            source?.Stop();
        }
    }
}
