/*
 * Follows the privacy gate from launch to the splash scene, along with the policy text and rating
 * badges that belong to it. Launch sets up the stored agreement, registers the game's scenes and
 * runs the gate's first frame; the tests then click buttons, send answers or let game time pass,
 * and look at the active scene, the visible objects and the recorded native calls. Gate and Sent
 * are the shared lookups for this.
 */
using HouseEscape.Bridge;
using HouseEscape.Game.State;
using HouseEscape.Scenes;
using HouseEscape.Scenes.Bridge;

namespace HouseEscape.Tests.Bridge;

public class PrivacyGateTests
{
    /// <summary>The game's scene list with a recording native side, started at the gate.</summary>
    static BridgeWorld Launch(bool agreed)
    {
        var b = new BridgeWorld();
        // Stored before the gate scene is loaded, because the gate decides between the panel and
        // the health advice as it starts.
        if (agreed) b.World.Settings.SetString(SettingsKeys.AgreePrivacyPolicy, JPrivacyPolicy.Agreed);
        GameScenes.Register(b.World);
        b.World.Scenes.LoadNow(GameScenes.Gate);
        b.T.Step();
        return b;
    }

    static JPP Gate(BridgeWorld b) => b.World.FindObjectOfType<JPP>()!;
    /// <summary>
    /// Ignores order and parameter: it only tells whether the command was sent at some time since
    /// the world was built.
    /// </summary>
    static bool Sent(BridgeWorld b, string cmd) => b.Native.Calls.Any(c => c.method == cmd);

    [Fact]
    public void FirstLaunch_ShowsThePanel_AndAgreeing_StoresItAndLeadsToTheSplash1_5SecondsLater()
    {
        var b = Launch(agreed: false);
        var gate = Gate(b);
        Assert.True(gate.ppView!.activeInHierarchy);
        Assert.False(gate.hdView!.activeInHierarchy);
        Assert.True(b.T.Traced(TraceEvents.Privacy, "state", "shown"));
        // Much longer than the 1.5 seconds that follow an agreement, so a timer started too early
        // would already have left the gate.
        b.T.RunFor(5f);
        Assert.Equal(GameScenes.Gate, b.World.Scenes.ActiveName);   // the panel waits

        b.World.UI.FindButton("ExitButton")!.onClick.Invoke();
        // Leaving only sends the command. The panel must stay up, and the test can still agree
        // afterwards.
        Assert.True(Sent(b, ClientIde.Quit));
        Assert.True(gate.ppView.activeInHierarchy);
        b.World.UI.FindButton("AgreeButton")!.onClick.Invoke();
        Assert.Equal(JPrivacyPolicy.Agreed, b.World.Settings.GetString(SettingsKeys.AgreePrivacyPolicy));
        Assert.True(gate.hdView.activeInHierarchy);
        Assert.False(gate.ppView.activeInHierarchy);
        Assert.True(Sent(b, ClientIde.EnterGame) && Sent(b, ClientIde.ChannelInfo));
        double agreedAt = b.T.Time.time;
        Assert.True(b.T.StepUntil(() => b.World.Scenes.ActiveName == GameScenes.Splash, 3f));
        // Time moves in frames, so the change may come slightly late: the upper limit is 1.5 + 2.5
        // / 60, about 1.54 seconds.
        Assert.InRange(b.T.Time.time - agreedAt, 1.5, 1.5 + 2.5 / 60);
    }

    [Fact]
    public void LaterLaunch_SkipsThePanel_SendsEnterGame_AndShowsTheHealthAdvice()
    {
        var b = Launch(agreed: true);
        var gate = Gate(b);
        Assert.False(gate.ppView!.activeInHierarchy);
        Assert.True(gate.hdView!.activeInHierarchy);
        Assert.True(Sent(b, ClientIde.EnterGame));
        Assert.True(b.T.Traced(TraceEvents.Privacy, "state", "skipped"));
        // The two runs, 1.4 and then 0.2 seconds, bracket the 1.5 second delay: still at the gate
        // before it, at the splash after it.
        b.T.RunFor(1.4f);
        Assert.Equal(GameScenes.Gate, b.World.Scenes.ActiveName);
        b.T.RunFor(0.2f);
        Assert.Equal(GameScenes.Splash, b.World.Scenes.ActiveName);
    }

    [Theory]
    [InlineData("{\"AGE\":0}", null, false, false)]
    [InlineData("{\"AGE\":5}", null, false, false)]
    [InlineData("{\"AGE\":2}", "rating12+", false, false)]
    [InlineData("{\"AGE\":4,\"SCInumber\":\"N-1\"}", "rating18+", false, true)]
    [InlineData("{\"SCIauthor\":\"A\",\"SCInumber\":\"N\"}", null, true, true)]
    public void TheHealthAdvice_ShowsOnlyTheLinesTheRecordHas(string record, string? picture, bool author, bool number)
    {
        var b = Launch(agreed: true);
        var gate = Gate(b);
        b.Answer("callChannel", record);
        Assert.Equal(picture is not null, gate.AGE!.activeSelf);
        // AGE counts from 1 through the badges 8+, 12+, 16+ and 18+, so 2 gives "rating12+" and 4
        // gives "rating18+"; 0 and 5 lie outside and show no picture.
        if (picture is not null) Assert.Equal(picture, gate.AGE.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(author, gate.SCI_author!.activeSelf);
        Assert.Equal(number, gate.SCI_number!.activeSelf);
        // The expected text is read back from the record, so the row {"AGE":4,"SCInumber":"N-1"}
        // must show "N-1" unchanged.
        if (number) Assert.Equal(System.Text.Json.JsonDocument.Parse(record).RootElement.GetProperty("SCInumber").GetString(),
            gate.SCI_number.GetComponent<Text>()!.text);
    }

    [Fact]
    public void ARecordAfterTheGateHasGone_FillsNothing()
    {
        var b = Launch(agreed: true);
        b.T.RunFor(1.6f);
        Assert.Equal(GameScenes.Splash, b.World.Scenes.ActiveName);
        b.Answer("callChannel", "{\"AGE\":3,\"SCIauthor\":\"late\"}");
        Assert.Equal(0, b.World.ExceptionCount);
        // The gate's callback must leave the queue even though its scene is gone.
        Assert.Empty(b.Receiver.ActionCh);
    }

    [Fact]
    public void CallShowPP_Jump_LoadsTheSplashAtOnce_AndOpenPrivacyPolicy_LoadsThePrivacyScene()
    {
        var b = new BridgeWorld();
        GameScenes.Register(b.World);
        b.T.LoadScene("holder", w => w.CreateObject("gate").AddComponent<JPrivacyPolicy>().enabled = true, 50);
        // The minimal gate moves on at its first frame; a jump does the same at once.
        b.Answer("callSHowPP", "jump");
        // No step is run between the answer and this check, so the scene has to change during the
        // answer itself.
        Assert.Equal(GameScenes.Splash, b.World.Scenes.ActiveName);
        b.Answer("OpenPrivacyPolicy", "");
        Assert.Equal(GameScenes.Privacy, b.World.Scenes.ActiveName);
    }

    [Fact]
    public void PolicyDetails_ShowTheTextFromTheTop_AndMinusOneKeepsTheOldText()
    {
        var b = new BridgeWorld();
        var canvas = b.T.Add<Canvas>("canvas");
        var details = PolicyPanel.Build(b.World, canvas.transform);
        details.show();
        Assert.Equal(("YinSiZhengCeVal", (string?)""), b.Last);
        b.Answer("callYSVal", PrivacyPolicyText.Full);
        Assert.Equal(PrivacyPolicyText.Full, details.contetText!.text);
        Assert.True(details.View!.activeInHierarchy);
        // A normalized position of 1 is the top of the scroll view, compared to three decimals.
        Assert.Equal(1f, details.scrollView!.verticalNormalizedPosition, 3);
        details.hide();
        details.show();
        // An answer of "-1" still opens the view but leaves the text from the earlier answer in
        // place.
        b.Answer("callYSVal", "-1");
        Assert.Equal(PrivacyPolicyText.Full, details.contetText.text);
        Assert.True(details.View.activeInHierarchy);
    }

    [Fact]
    public void PrivacyOption_IsNotedOnce_AndOpensThePolicy()
    {
        var b = new BridgeWorld();
        var option = b.T.Add<clickPrivacyOption>("option");
        b.T.Step();
        Assert.Equal(1, b.World.Settings.GetInt(SettingsKeys.PrivacyOption));
        option.ShowYSZC();
        Assert.Equal(("YinSiZhengCe", (string?)""), b.Last);
    }

    [Fact]
    public void RatingPictures_AreFourBadges_OfTheirOwnColour()
    {
        var all = RatingPictures.All();
        Assert.Equal(new[] { "rating8+", "rating12+", "rating16+", "rating18+" }, all.Select(s => s!.name));
        // One pixel at the same spot stands for the badge's colour; if two badges shared it,
        // Distinct would give fewer than four.
        var centres = all.Select(s => s!.texture.GetPixel(10, 60)).ToList();
        Assert.Equal(4, centres.Distinct().Count());
    }
}
