using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>
/// An option toggle that Extreme forces on: it follows its key every frame (key 1 on; key 0 off unless
/// "fogOnExtreme" is set, when the difficulty page holds it on). Switching it on stores 1 only while
/// "fogOnExtreme" is 0; switching it off always stores 0.
/// </summary>
public abstract class GatedOptionToggle : Behaviour
{
    public Toggle? m_Toggle;

    protected abstract string Key { get; }

    protected override void Start()
    {
        m_Toggle = GetComponent<Toggle>();
        // Registered first, so setting the first state already runs the handler, as every later change does.
        m_Toggle?.onValueChanged.AddListener(ToggleValueChanged);
        Follow();
    }

    protected override void Update() => Follow();

    void Follow()
    {
        if (m_Toggle is null) return;
        int key = Settings.GetInt(Key);
        if (key == 0 && Settings.GetInt(SettingsKeys.FogOnExtreme) == 0) m_Toggle.isOn = false;
        else if (key == 1) m_Toggle.isOn = true;
    }

    public void ToggleValueChanged(bool on)
    {
        if (on)
        {
            if (Settings.GetInt(SettingsKeys.FogOnExtreme) != 0) return;
            OptionStore.Set(world, Key, 1);
        }
        else OptionStore.Set(world, Key, 0);
    }
}
