/*
 * Covers the menu pages, from the play picture's fade to the start of the house. MainPage wires
 * the main, help and difficulty pages by hand, and its tests tap at fixed positions and wait for
 * buttonReady, which tells whether the play picture accepts a tap. Other tests build just the
 * button they need in a UiScene or TestWorld. The last one registers the real scenes and plays a
 * script of clicks, then reads the trace events to see which choices reached the house.
 */
using HouseEscape.Game.State;
using HouseEscape.Scenes;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.UI.Menu;

public class MainMenuTests
{
    /// <summary>The main page cut down: the play picture with its fade, the help page and its two ways out,
    /// the difficulty page with its way back.</summary>
    sealed class MainPage
    {
        public readonly UiScene Ui = new(match: 0f);
        public fadeText Play = null!;
        public GameObject Menu = null!, Difficulty = null!, Help = null!, HelpButton = null!, QuitButton = null!;
        /// <summary>
        /// The constructor places the pictures with these same points that the tests tap, so
        /// changing one moves the picture and its tap together.
        /// </summary>
        public static readonly Vector2 PlayAt = new(640, 360), HelpAt = new(400, 150), BackAt = new(640, 600), CloseAt = new(900, 600), DiffBackAt = new(200, 100);

        public MainPage()
        {
            var ui = Ui;
            Menu = ui.Element("Menu", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).gameObject;
            var img = ui.Element("PlayButton", Vector2.Zero, PlayAt, new Vector2(200, 80), Menu.transform);
            // A centred pivot makes PlayAt the middle of the picture, which then spans 540 to 740
            // across and 320 to 400 in height, so a tap at that point lands well inside.
            img.pivot = new Vector2(0.5f, 0.5f);
            var image = img.gameObject.AddComponent<Image>();
            Play = img.gameObject.AddComponent<fadeText>();
            (Play.text, Play.fadeTextSpeed, Play.Menu) = (image, 0.5f, Menu);
            (Play.playButton, Play.buttonEffect) = (new Texture2D(4, 4) { name = "normal" }, new Texture2D(4, 4) { name = "glow" });
            HelpButton = Picture<pressHelpButton>("HelpButton", HelpAt, Menu.transform).gameObject;
            QuitButton = ui.Element("QuitButton", Vector2.Zero, new Vector2(900, 150), new Vector2(100, 50), Menu.transform).gameObject;
            (Play.helpButton, Play.quitButton) = (HelpButton, QuitButton);
            // Help and quit start hidden and are shown by the time the play picture is ready,
            // which the first test checks.
            HelpButton.SetActive(false);
            QuitButton.SetActive(false);
            Help = ui.Element("HelpMenu", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).gameObject;
            var back = Picture<pressBackButtonHelpmenu>("HelpBack", BackAt, Help.transform);
            var close = Picture<PressCloseButton>("HelpClose", CloseAt, Help.transform);
            // Wired only now because the help button needs the page, which is made after it. Back
            // is handed the help and quit buttons as well, while close gets just the page and the
            // play picture.
            var open = HelpButton.GetComponent<pressHelpButton>()!;
            (open.HelpMenu, open.playButton, open.quitButton, open.helpButton) = (Help, img.gameObject, QuitButton, HelpButton);
            (back.HelpMenu, back.playButton, back.quitButton, back.helpButton) = (Help, img.gameObject, QuitButton, HelpButton);
            (close.HelpMenu, close.playButton) = (Help, img.gameObject);
            Help.SetActive(false);
            Difficulty = ui.Element("DifficultyMenu", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).gameObject;
            var diffBack = Picture<ClickBackButton>("DiffBack", DiffBackAt, Difficulty.transform);
            (diffBack.Menu, diffBack.difficultyMenu) = (Menu, Difficulty);
            Difficulty.SetActive(false);
            Play.difficultyMenu = Difficulty;
            // Sits on an object of its own outside Menu, so hiding the menu does not switch it
            // off.
            var check = ui.T.Add<checkIfEnabled>("Check");
            (check.Menu, check.playButton) = (Menu, img.gameObject);
            // A single step leaves the fade unfinished, which lets a test tap the play picture
            // before it is ready.
            ui.T.Step();
        }

        T Picture<T>(string name, Vector2 at, Transform parent) where T : Component, new()
        {
            var rt = Ui.Element(name, Vector2.Zero, at, new Vector2(120, 60), parent);
            rt.pivot = new Vector2(0.5f, 0.5f);
            return rt.gameObject.AddComponent<T>();
        }

        public float Alpha => Play.text!.color.a;
        /// <summary>
        /// False means the time ran out before the picture became ready, so callers assert the
        /// result.
        /// </summary>
        public bool ReadyWithin(float seconds) => Ui.T.StepUntil(() => Play.buttonReady, seconds);
    }

    [Fact]
    public void PlayPicture_TapDuringTheFadeDoesNothing_AfterItOpensTheDifficultyPage()
    {
        var m = new MainPage();
        // Comes straight after the constructor, while the fade is still running, so neither page
        // may change.
        m.Ui.Tap(MainPage.PlayAt);
        Assert.Equal((true, false), (m.Menu.activeSelf, m.Difficulty.activeSelf));
        Assert.True(m.ReadyWithin(3f));
        // The fade stops half-way, so the picture stays a little under half opaque.
        Assert.InRange(m.Alpha, 0.45f, 0.5f);
        Assert.True(m.HelpButton.activeSelf && m.QuitButton.activeSelf);
        m.Ui.Tap(MainPage.PlayAt);
        // Opening the difficulty page also clears buttonReady, so coming back has to go through a
        // new fade.
        Assert.Equal((false, true, false), (m.Menu.activeSelf, m.Difficulty.activeSelf, m.Play.buttonReady));
    }

    [Fact]
    public void BackFromTheDifficultyPage_FadesThePlayPictureInOnce_WithoutFlicker()
    {
        var m = new MainPage();
        Assert.True(m.ReadyWithin(3f));
        m.Ui.Tap(MainPage.PlayAt);
        m.Ui.Tap(MainPage.DiffBackAt);
        Assert.True(m.Menu.activeSelf);
        var alphas = new List<float>();
        // The condition doubles as a recorder: it notes the alpha whenever it is evaluated, until
        // the picture is ready.
        Assert.True(m.Ui.T.StepUntil(() => { alphas.Add(m.Alpha); return m.Play.buttonReady; }, 3f));
        // Equal neighbours pass, but a drop such as 0.30 to 0.10 fails, as a fade that started
        // over part-way would cause.
        for (int i = 1; i < alphas.Count; i++) Assert.True(alphas[i] >= alphas[i - 1], $"alpha fell at frame {i}: {alphas[i - 1]} -> {alphas[i]}");
        // Another second shows that no late second fade takes the readiness away again.
        m.Ui.T.RunFor(1f);
        Assert.True(m.Play.buttonReady);
    }

    [Theory]
    [InlineData("close", true)]   // the play picture fades in again before it takes a tap
    [InlineData("back", false)]   // the buttons come back as they were, no new fade
    public void ClosingTheHelpPage_ByCloseFadesInAgain_ByBackDoesNot(string how, bool fadesAgain)
    {
        var m = new MainPage();
        Assert.True(m.ReadyWithin(3f));
        m.Ui.Tap(MainPage.HelpAt);
        Assert.Equal((true, false, false), (m.Help.activeSelf, m.Play.gameObject.activeSelf, m.HelpButton.activeSelf));
        m.Ui.Tap(how == "close" ? MainPage.CloseAt : MainPage.BackAt);
        Assert.Equal((false, true), (m.Help.activeSelf, m.Play.gameObject.activeSelf));
        // Read right after the tap: close has already cleared the readiness, while back has left
        // it set.
        Assert.Equal(!fadesAgain, m.Play.buttonReady);
        if (fadesAgain) Assert.True(m.ReadyWithin(3f));
        // Both ways out must end in a play picture that works, close after its new fade and back
        // at once.
        m.Ui.Tap(MainPage.PlayAt);
        Assert.True(m.Difficulty.activeSelf);
    }

    [Theory]
    [InlineData(true, true)]    // lifted inside: the options page opens
    [InlineData(false, false)]  // slid out before lifting: nothing
    public void OptionButton_GivesUnderTheFinger_OpensOnReleaseInside(bool liftInside, bool opens)
    {
        var ui = new UiScene(match: 0f);
        var buttons = ui.T.Create("MenuButtons");
        var page = ui.T.Create("OptionsMenu");
        page.SetActive(false);
        var b = ui.Add<ClickOptionButton>("Options", Vector2.Zero, new Vector2(100, 100), new Vector2(100, 60), buttons.transform);
        (b.OptionsMenu, b.MenuButtons) = (page, buttons);
        ui.T.Step();
        ui.Touch(0, new Vector2(120, 120), TouchPhase.Began);
        ui.T.Step();
        Assert.True(b.buttonPressed);
        Assert.Equal(ClickOptionButton.PressedPosition, b.transform.localPosition);
        // The first point is five units from where the finger went down; the second is far outside
        // the 100 by 60 button.
        ui.Touch(0, liftInside ? new Vector2(125, 120) : new Vector2(500, 500), TouchPhase.Ended);
        ui.T.Step(2);
        // Page and buttons swap as a pair, so exactly one of them is showing in either case.
        Assert.Equal((opens, !opens), (page.activeSelf, buttons.activeSelf));
        // The button springs back even when the finger left it, so a cancelled press does not
        // leave it sunk.
        Assert.Equal(ClickOptionButton.ReleasedPosition, b.transform.localPosition);
    }

    [Fact]
    public void PlayButtonForm_SendsItsAdvertAndSwapsThePageOncePerSceneStart()
    {
        var t = new TestWorld();
        var button = t.Add<Button>("Play");
        var play = button.gameObject.AddComponent<ClickPlayButton>();
        (play.btn1, play.allButtons, play.OptionButtons) = (button, t.Create("All"), t.Create("Options"));
        play.OptionButtons.SetActive(false);
        t.Step();
        button.onClick.Invoke();
        // The second click must neither swap the page back nor send the advert again, hence the
        // count of one below.
        button.onClick.Invoke();
        Assert.Equal((false, true), (play.allButtons.activeSelf, play.OptionButtons.activeSelf));
        Assert.Equal(1, t.Events(TraceEvents.BridgeCommand).Count(e => e.Str("parameter") == HouseEscape.Bridge.AdvertPoint.Play));
    }

    [Fact]
    public void Continue_ShowsTheLoadingScreenForAFrame_ThenLoadsTheHouse()
    {
        var t = new TestWorld();
        // A house with a single object is enough, since only the name of the active scene is
        // checked.
        t.World.Scenes.Register(3, GameScenes.House, w => w.CreateObject("House"));
        // Both variables are filled by the callback given to LoadScene, so they must not be used
        // before that call.
        GameObject loading = null!;
        Button button = null!;
        t.LoadScene(GameScenes.Menu, w =>
        {
            loading = w.CreateObject("LoadingScreen");
            loading.SetActive(false);
            button = w.CreateObject("Continue").AddComponent<Button>();
            var c = button.gameObject.AddComponent<ClickContinueButton>();
            (c.LoadingScreen, c.button, c.btn1) = (loading, button.gameObject, button);
        }, index: 2);
        t.Step();
        button.onClick.Invoke();
        // Not in the click's own frame, so that frame is drawn with the loading screen.
        Assert.Equal((false, true), (t.World.Scenes.LoadPending, loading.activeSelf));
        Assert.Equal("102", t.Last(TraceEvents.BridgeCommand)!.Str("parameter"));
        // This one step both asks for the load and completes it, as the house is the active scene
        // right after.
        t.Step();
        Assert.Equal(GameScenes.House, t.World.Scenes.ActiveName);
    }

    [Fact]
    public void MakerPage_OnlyWebAddressesReachTheBrowser()
    {
        var t = new TestWorld();
        var opened = new List<string>();
        // Replaces the opener with the list's Add, so no browser starts and each accepted address
        // is recorded.
        t.World.UrlOpener = opened.Add;
        // An https start is not enough: the third entry has one but is refused, with its quote,
        // semicolon and spaces. Refusals are silent, since an exception would end the loop and the
        // test.
        foreach (var url in new[] { "https://example.org/mothlight", "file:///etc/passwd", "https://x.org/'; rm -rf ~", "notaurl" }) t.World.OpenUrl(url);
        Assert.Equal(new[] { "https://example.org/mothlight" }, opened);
    }

    [Fact]
    public void Menu_PlayHardWithFog_ThenContinue_StartsTheHouseOnHardWithFog()
    {
        var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.Scenes.LoadNow(GameScenes.Menu);
        // Clicks go by screen position, so moving a menu element can break this test even if its
        // behaviour stays the same. A "+0.5" line runs half a second after the one before it.
        t.Play("""
            2 click 640 320
            +0.5 button AdCloseBtn press
            +0.5 click 390 427
            +0.5 click 390 315
            +0.5 click 260 310
            +0.5 click 890 110
            """);
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.HouseStart) > 0, 10f));
        var start = t.Last(TraceEvents.GameStart)!;
        var house = t.Last(TraceEvents.HouseStart)!;
        // The two events write the same fog choice differently, "1" in the first and "True" in the
        // second, so the expected strings differ on purpose.
        Assert.Equal(("2", "1"), (start.Str("difficulty"), start.Str("fog")));
        Assert.Equal(("2", "True"), (house.Str("difficulty"), house.Str("fog")));
        Assert.Equal(new[] { "main", "difficulty" }, t.Events(TraceEvents.MenuPage).Select(e => e.Str("page")).ToArray());
        // The play picture is also the play button's button form: its advert point once, then continue's.
        var points = t.Events(TraceEvents.BridgeCommand).Where(e => e.Str("name") == "TestADShowNative").Select(e => e.Str("parameter")).ToArray();
        // Compares the whole sequence, so an extra advert, a missing one or a changed order fails.
        Assert.Equal(new[] { HouseEscape.Bridge.AdvertPoint.Play, HouseEscape.Bridge.AdvertPoint.Continue }, points);
    }
}
