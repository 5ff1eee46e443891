using HouseEscape.Game.State;

namespace HouseEscape.Bridge;

/// <summary>
/// The privacy gate of the first scene: the policy panel until the player agrees (remembered for good), then
/// the health advice with the store's age rating and licence lines for 1.5 s, then the splash (list index 1).
/// </summary>
public class JPP : Behaviour
{
    public const float HealthAdviceSeconds = 1.5f;

    public GameObject? ppView, hdView, AGE, SCI_author, SCI_number;
    /// <summary>Rating pictures: entry n − 1 for AGE n (1…4).</summary>
    public List<Sprite?> AGEImgArr = new();

    protected override void Start()
    {
        if (Settings.GetString(SettingsKeys.AgreePrivacyPolicy) == JPrivacyPolicy.Agreed)
        {
            world.Trace.Write(TraceEvents.Privacy, ("state", "skipped"));
            openGame();
        }
        else
        {
            Show(ppView, true);
            world.Trace.Write(TraceEvents.Privacy, ("state", "shown"));
        }
    }

    /// <summary>The agree button.</summary>
    public void onEnter()
    {
        Settings.SetString(SettingsKeys.AgreePrivacyPolicy, JPrivacyPolicy.Agreed);
        world.Trace.Write(TraceEvents.Privacy, ("state", "agreed"));
        openGame();
    }

    /// <summary>The exit button: the native quit dialog; the panel stays.</summary>
    public void onExit() => ClientIdeSystem.Control(world, ClientIde.Quit);

    /// <summary>The read-the-policy button.</summary>
    public void showPP() => ClientIdeSystem.Control(world, ClientIde.Yscl);

    public void openGame()
    {
        ClientIdeSystem.Control(world, ClientIde.EnterGame);
        showHealthAdvice();
    }

    public void showHealthAdvice()
    {
        Show(ppView, false); Show(AGE, false); Show(SCI_author, false); Show(SCI_number, false);
        Show(hdView, true);
        ClientIdeSystem.Control(world, ClientIde.ChannelInfo, (ChannelObj record) => ChannelArrived(record));
        Invoke(nameof(JumpGameScene), HealthAdviceSeconds);
    }

    public void JumpGameScene() => world.Scenes.LoadScene(JPrivacyPolicy.SplashIndex);

    void ChannelArrived(ChannelObj record)
    {
        // A record that comes after the gate's scene has gone has nothing left to fill.
        if (IsDestroyed) return;
        if (record.AGE is >= 1 and <= 4 && AGE && AGE!.GetComponent<Image>() is { } img)
        {
            AGE.SetActive(true);
            img.sprite = record.AGE - 1 < AGEImgArr.Count ? AGEImgArr[record.AGE - 1] : null;
        }
        SetLine(SCI_author, record.SCIauthor);
        SetLine(SCI_number, record.SCInumber);
    }

    static void SetLine(GameObject? line, string text)
    {
        if (string.IsNullOrEmpty(text) || !line) return;
        line!.SetActive(true);
        if (line.GetComponent<Text>() is { } t) t.text = text;
    }

    static void Show(GameObject? go, bool on) { if (go) go!.SetActive(on); }
}
