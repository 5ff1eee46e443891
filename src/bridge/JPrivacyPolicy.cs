using HouseEscape.Game.State;

namespace HouseEscape.Bridge;

/// <summary>The minimal privacy gate: no screens of its own; it hands over to the splash at once and leaves
/// the policy and quit dialogs to the native side.</summary>
public class JPrivacyPolicy : Behaviour
{
    public const string Agreed = "Agreed";
    /// <summary>Scene list index of the splash.</summary>
    public const int SplashIndex = 1;

    public GameObject? view;

    protected override void Start() => openGame();

    public void openGame() => world.Scenes.LoadScene(SplashIndex);

    public void showPPScene() => world.Scenes.LoadScene(ClientIdeMessage.PrivacySceneName);

    public void showPP() => ClientIdeSystem.Control(world, ClientIde.Yscl);

    public void onExit() => ClientIdeSystem.Control(world, ClientIde.Quit);

    public void onEnter()
    {
        Settings.SetString(SettingsKeys.AgreePrivacyPolicy, Agreed);
        openGame();
    }
}
