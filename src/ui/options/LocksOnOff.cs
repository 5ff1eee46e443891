using HouseEscape.Game.State;

namespace HouseEscape.UI;

/// <summary>The exit door's extra-lock option ("twoLocksOnOff").</summary>
public class LocksOnOff : GatedOptionToggle
{
    public bool twoLocksOnOff;
    protected override string Key => SettingsKeys.TwoLocksOnOff;
}
