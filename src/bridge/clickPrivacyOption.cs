using HouseEscape.Game.State;

namespace HouseEscape.Bridge;

/// <summary>The privacy-policy option: notes that it has been shown, and opens the native policy view.</summary>
public class clickPrivacyOption : Behaviour
{
    protected override void Start()
    {
        if (Settings.GetInt(SettingsKeys.PrivacyOption) == 0) Settings.SetInt(SettingsKeys.PrivacyOption, 1);
    }

    public void ShowYSZC() => ClientIdeSystem.Control(world, ClientIde.Yscl);
}
