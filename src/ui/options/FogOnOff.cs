using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>The fog option ("fogOnOff"); the house fogs when it or "fogOnExtreme" is 1.</summary>
public class FogOnOff : GatedOptionToggle
{
    public bool fogOnOff;
    protected override string Key => SettingsKeys.FogOnOff;
}
