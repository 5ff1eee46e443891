namespace HouseEscape.Bridge;

// The native side's control of the privacy scene, and operations events.
public partial class ClientIdeMessage
{
    public const string PrivacySceneName = "JPrivacyPolicy";

    /// <summary>"jump" lets the minimal gate of the current scene continue at once; anything else reloads
    /// the privacy scene through it. Without such a gate the message is ignored.</summary>
    public void callSHowPP(string j)
    {
        Heard(nameof(callSHowPP), j);
        if (world.FindObjectOfType<JPrivacyPolicy>() is not { } gate) return;
        if (j == "jump") gate.openGame();
        else gate.showPPScene();
    }

    /// <summary>Loads the privacy scene (the argument is not used).</summary>
    public void OpenPrivacyPolicy(string j)
    {
        Heard(nameof(OpenPrivacyPolicy), j);
        world.Scenes.LoadScene(PrivacySceneName);
    }

    /// <summary>An operations event for the scene's handler, if it has one.</summary>
    public void callAcceptOperate(string type)
    {
        Heard(nameof(callAcceptOperate), type);
        world.FindObjectOfType<JOperateFunction>()?.AcceptOperate(type ?? "");
    }
}
