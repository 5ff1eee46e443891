/*
 * Follows the game from launch through the splash to the menu, and from the house back to the
 * menu, checking what each passage leaves in the clock, the sound, the settings and the trace.
 * Launch and LeavingHouse prepare the two starting points, and the tests then step the world and
 * compare. Most values are first set to something the code under test must change, such as a
 * frozen clock, so that a reset which does nothing fails. Scene changes show after a step, while
 * some effects are checked straight after the call, before one.
 */
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Scenes;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.UI;

public class StartupFlowTests
{
    /// <summary>A launch with the privacy policy agreed to: the gate's health advice, then the splash.</summary>
    static TestWorld Launch(int gdpr)
    {
        var t = new TestWorld();
        // Zero is left unwritten, so a first launch runs with no stored value at all.
        if (gdpr != 0) t.World.Settings.SetInt(SettingsKeys.GDPRoption, gdpr);
        t.World.Settings.SetString(SettingsKeys.AgreePrivacyPolicy, HouseEscape.Bridge.JPrivacyPolicy.Agreed);
        GameScenes.Register(t.World);
        t.World.Scenes.LoadNow(t.World.Scenes.Get(GameScenes.FirstIndex)!.Name);
        Assert.True(t.StepUntil(() => t.World.Scenes.ActiveName == GameScenes.Splash, 3f));
        return t;
    }

    /// <summary>
    /// Takes the first traced load of the scene and throws if there was none.
    /// </summary>
    static double LoadedAt(TestWorld t, string scene) => t.Events(TraceEvents.SceneLoaded).First(e => e.Str("scene") == scene).T;

    [Theory]
    [InlineData(0)]   // first launch
    [InlineData(1)]   // a later one
    public void Launch_FirstOrLater_GoesThroughTheSplashToTheMenuIn10_45Seconds_WithOneGlitchFrame(int gdpr)
    {
        var t = Launch(gdpr);
        t.Step();
        Assert.Equal(GameScenes.Splash, t.World.Scenes.ActiveName);
        var splash = t.World.Find("Splash")!.GetComponent<splashScreenStart>()!;
        var looks = new List<(double at, Sprite? sprite)>();
        // The condition also records: on each step it notes the time whenever the splash picture
        // differs from the last one noted. The picture is read only while the splash is the active
        // scene, and the wait ends once the menu is.
        Assert.True(t.StepUntil(() =>
        {
            if (t.World.Scenes.ActiveName == GameScenes.Splash && (looks.Count == 0 || looks[^1].sprite != splash.ostrel!.sprite))
                looks.Add((t.Time.time, splash.ostrel!.sprite));
            return t.World.Scenes.ActiveName == GameScenes.Menu;
        }, 15f));

        double splashTook = LoadedAt(t, GameScenes.Menu) - LoadedAt(t, GameScenes.Splash);
        // The splash's first frame is the one after its load; the menu's load lands at the end of the last.
        Assert.InRange(splashTook, 10.45, 10.45 + 2.5 * TestWorld.Frame);
        Assert.Equal(1, t.World.Settings.GetInt(SettingsKeys.GDPRoption));
        Assert.Equal(1, t.Played("splashSting"));
        // Three looks mean two changes: the usual picture, the glitch, and the same usual picture
        // again.
        Assert.Equal(3, looks.Count);
        Assert.Same(looks[0].sprite, looks[2].sprite);
        Assert.NotSame(looks[0].sprite, looks[1].sprite);
        // A change is only seen on a frame, so the glitch may last up to a frame longer than its
        // 0.05 seconds; the small margins absorb rounding.
        Assert.InRange(looks[2].at - looks[1].at, 0.05 - 1e-6, 0.05 + 1.01 * TestWorld.Frame);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("touch")]
    public void Splash_AKeyOrATouch_GoesToTheMenuAtOnce(string how)
    {
        var t = Launch(1);
        t.Step(30);
        if (how == "key") t.Input.PressKey(Key.Space);
        else t.Input.SetTouch(new Touch { fingerId = 0, position = new Vector2(300, 300), phase = TouchPhase.Began });
        // A single step must be enough to reach the menu, with no wait for the splash to run out.
        t.Step();
        Assert.Equal(GameScenes.Menu, t.World.Scenes.ActiveName);
    }

    [Fact]
    public void Menu_AfterAPausedGame_RunsAtNormalSpeed()
    {
        var t = new TestWorld();
        GameScenes.Register(t.World);
        // Stands in for what a paused game leaves behind: a stopped clock and a lowered volume.
        t.Time.timeScale = 0f;
        t.World.Audio.volume = 0.2f;
        t.World.Scenes.LoadNow(GameScenes.Menu);
        t.Step();
        Assert.Equal((1f, 1f), (t.Time.timeScale, t.World.Audio.volume));
        Assert.NotNull(t.World.Find(EventSystem.ObjectName));
    }

    /// <summary>A house cut down to what leaving it touches: the controller with its return service, the
    /// sensitivity holder, Vetla, the options panel and its back button.</summary>
    sealed class LeavingHouse
    {
        public readonly TestWorld T = new();
        public FetchAds Fetch = null!;
        public BackToMenu Back = null!;
        public GameObject Vetla = null!, Panel = null!, Black = null!;

        /// <summary>
        /// Loads the small house and leaves it frozen, ready to be left. The object fields are
        /// filled by the scene's build callback, so they are usable only once LoadScene has run it.
        /// </summary>
        public LeavingHouse(float sensitivity)
        {
            // The teddy starts as placed, so the tests can tell a cleared value from one left
            // alone.
            T.World.Settings.SetInt(SettingsKeys.TeddyInPlace, 1);
            // A bare menu is registered so that leaving the house has a scene to arrive in.
            T.World.Scenes.Register(2, GameScenes.Menu, w => w.CreateObject("MenuController"));
            T.LoadScene(GameScenes.House, w =>
            {
                var gc = w.CreateObject("GameController");
                Fetch = gc.AddComponent<FetchAds>();
                var holder = w.CreateObject("SaveSensitivity");
                holder.AddComponent<saveSensitivityData>();
                Vetla = w.CreateObject("VetlaParent");
                Panel = w.CreateObject("OptionMenu");
                Black = w.CreateObject("BlackScreen");
                Black.SetActive(false);
                (Fetch.vetla, Fetch.optionMenu, Fetch.blackScreen) = (Vetla, Panel, Black);
                var button = w.CreateObject("BackButton", Panel.transform).AddComponent<Button>();
                Back = button.gameObject.AddComponent<BackToMenu>();
                (Back.savedValue, Back.gameController, Back.btn1) = (holder, gc, button);
            }, index: 3);
            T.Step();
            // Set after the first step, so that whatever the holder does when it starts comes
            // before this value and cannot replace it.
            T.World.Find("SaveSensitivity")!.GetComponent<saveSensitivityData>()!.sliderValue = sensitivity;
            T.Time.timeScale = 0f;
        }
    }

    [Theory]
    [InlineData("back", 233.9f, 233, 0)]
    [InlineData("back", 10f, 10, 0)]
    [InlineData("game over", 233.9f, 0, 1)]
    [InlineData("end", 233.9f, 0, 1)]
    public void LeavingTheHouse_OnlyTheBackButtonStoresTheSensitivityAndClearsTheTeddy(string way, float sensitivity, int slideData, int teddy)
    {
        var h = new LeavingHouse(sensitivity);
        if (way == "back") h.Back.btn1!.onClick.Invoke();
        else if (way == "game over") h.Fetch.readyToMainMenu();
        else h.Fetch.toMainMenu();
        // Checked before the step: the call itself must restart the clock, while the scene changes
        // only with the next step.
        Assert.Equal(1f, h.T.Time.timeScale);
        h.T.Step();
        Assert.Equal(GameScenes.Menu, h.T.World.Scenes.ActiveName);
        // The stored value drops the fraction instead of rounding: 233.9 becomes 233, not 234. The
        // other two ways leave the sensitivity unset, read as 0, and the teddy at 1.
        Assert.Equal((slideData, teddy), (h.T.World.Settings.GetInt(SettingsKeys.SlideData), h.T.World.Settings.GetInt(SettingsKeys.TeddyInPlace)));
        Assert.Equal(way == "back", h.T.Traced(TraceEvents.BridgeCommand, "parameter", HouseEscape.Bridge.AdvertPoint.BackToMenu));
    }

    [Fact]
    public void ToMainMenu_CoversTheScreen_HidesThePanelAndVetla_BeforeTheLoad()
    {
        var h = new LeavingHouse(150f);
        h.Fetch.toMainMenu();
        // No step is taken, so the house is still there and its objects show the state the player
        // sees until the menu replaces it.
        Assert.Equal((true, false, false), (h.Black.activeSelf, h.Panel.activeSelf, h.Vetla.activeSelf));
    }

    [Fact]
    public void Trailer_FiveScaledSeconds_LastAbout38AndAHalfSecondsOfRealTime()
    {
        var t = new TestWorld();
        var cam1 = t.Create("Cam1");
        var cam2 = t.Create("Cam2");
        // The second camera starts switched off, so its switching on marks the end of the trailer.
        cam2.SetActive(false);
        var trailer = t.Add<StartTrailer>("Trailer");
        (trailer.Cam1, trailer.Cam2) = (cam1, cam2);
        t.Step();
        Assert.Equal(0.13f, t.Time.timeScale);
        Assert.True(t.StepUntil(() => cam2.activeSelf, 45f));
        // Five scaled seconds at a time scale of 0.13 take 5 / 0.13 ≈ 38.46 real seconds; the
        // range leaves room for whole frames.
        Assert.InRange(t.Time.unscaledTime, 38.3, 38.7);
        Assert.Equal((1f, false), (t.Time.timeScale, cam1.activeSelf));
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]     // 16:9 matches height
    [InlineData(1024, 768, 0.3f)]    // exactly 4:3 keeps the scene's match
    [InlineData(1280, 1024, 0.3f)]   // 5:4
    public void ReSetCanvasSize_MatchesHeightOnlyOnScreensWiderThanFourByThree(int w, int h, float match)
    {
        var t = new TestWorld();
        (t.World.Screen.width, t.World.Screen.height) = (w, h);
        var canvas = t.Add<Canvas>("Canvas");
        // 0.3 is neither end of the scale, so an untouched match can be told from one set to 1.
        // 1920/1080 ≈ 1.78 is above 4/3 and changes; 1024/768 equals 4/3 and 1280/1024 = 1.25 is
        // below, so both keep 0.3.
        canvas.matchWidthOrHeight = 0.3f;
        canvas.gameObject.AddComponent<ReSetCanvasSize>();
        t.Step();
        Assert.Equal(match, canvas.matchWidthOrHeight);
    }

    [Theory]
    // script, time scale after, volume after, paused after (the world starts frozen, silent and paused)
    [InlineData("backToMenu", 1f, 1f, true)]
    [InlineData("LoadVideos", 0f, 1f, false)]
    [InlineData("soundEffectsMenu", 1f, 1f, false)]
    [InlineData("PlayVideoAds first scene", 1f, 1f, false)]
    [InlineData("PlayVideoAds other scene", 0f, 0f, true)]
    public void SceneStartResets_PutBackOnlyWhatTheirRowSays(string script, float timeScale, float volume, bool paused)
    {
        var t = new TestWorld();
        void Freeze() { t.Time.timeScale = 0f; t.World.Audio.volume = 0f; t.World.Audio.pause = true; }
        if (script.StartsWith("PlayVideoAds"))
        {
            var keeper = t.Add<PlayVideoAds>("Ads");
            // The object must outlive the load, because the row tests how it reacts to the scene
            // that comes next.
            t.World.KeepAcrossLoads(keeper.gameObject);
            // Freezing comes after the component is added and before the load, so only what
            // happens from the load on can undo it. The other scripts act at their own start, so
            // there the world is frozen before they are added.
            Freeze();
            t.LoadScene("Next", w => w.CreateObject("Empty"), index: script.EndsWith("first scene") ? 0 : 3);
        }
        else
        {
            Freeze();
            var go = t.Create("Resets");
            if (script == "backToMenu") go.AddComponent<backToMenu>();
            else if (script == "LoadVideos") go.AddComponent<LoadVideos>();
            else go.AddComponent<soundEffectsMenu>();
        }
        t.Step();
        Assert.Equal((timeScale, volume, paused), (t.Time.timeScale, t.World.Audio.volume, t.World.Audio.pause));
    }

    [Fact]
    public void Quitting_FromTheMenuPictureOrButton_ClicksAndAsksTheAppToClose()
    {
        var ui = new UiScene();
        var fx = ui.T.Create("Sounds");
        fx.AddComponent<AudioSource>();
        fx.AddComponent<soundEffectsMenu>().knappLjud = new AudioClip("knapp", new float[240], 1, 24000);
        var quit = ui.Add<QuitApp>("Quit", Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        quit.ljudHolder = fx;
        ui.T.Step();
        // The picture's lower-left corner is at (100, 100), so the tap lands exactly on it, and
        // the lower and left edges count as inside.
        ui.Tap(new Vector2(100, 100));
        Assert.True(ui.World.QuitRequested);
        Assert.Equal(1, ui.T.Played("knapp"));
        Assert.Equal(1, ui.T.Count(TraceEvents.AppQuit));
    }
}
