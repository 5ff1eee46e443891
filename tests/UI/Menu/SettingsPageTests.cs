/*
 * Checks the desktop settings from the page down to what they change: the store, the volumes and
 * the sound captions. The page tests open the real menu through MenuWithSettingsOpen and find
 * controls by object names, many of them built from the setting's key. Passing one SettingsStore
 * to a second world shows what the next menu would read. The sound tests leave the page out: they
 * attach DesktopOptionsSetup, write to the world's Settings, and step so that the change takes
 * effect.
 */
using HouseEscape.Scenes;
using HouseEscape.Scenes.Wiring;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;
using K = HouseEscape.Game.Shared.DesktopSettingsKeys;

namespace HouseEscape.Tests.UI.Menu;

public class SettingsPageTests
{
    /// <summary>The menu with its settings page open and every tab shown once, so each control has read the store.</summary>
    static TestWorld MenuWithSettingsOpen(SettingsStore store)
    {
        var t = new TestWorld(settings: store);
        // Added before the menu loads, so the resolution dropdown can be filled from this list;
        // index 0 is then 1024 by 768, which the tests rely on.
        t.World.ClassState<DesktopServices>().Resolutions.AddRange(new[] { (1024, 768), (1280, 720), (1920, 1080) });
        GameScenes.Register(t.World);
        t.World.Scenes.LoadNow(GameScenes.Menu);
        t.Step();
        t.World.FindIncludingInactive("SettingsMenu")!.SetActive(true);
        t.Step();
        var tabs = t.World.FindIncludingInactive("SettingsMenu")!.GetComponent<PageTabs>()!;
        // The step after Show gives that tab's controls a frame before the next tab replaces it.
        // The loop ends with the last tab showing.
        for (int i = 0; i < tabs.sections.Length; i++) { tabs.Show(i); t.Step(); }
        return t;
    }

    /// <summary>
    /// The lookup includes inactive objects because controls on the other tabs are hidden. A wrong
    /// object name fails here with a null reference.
    /// </summary>
    static T Control<T>(TestWorld t, string name) where T : Component => t.World.FindIncludingInactive(name)!.GetComponent<T>()!;

    [Fact]
    public void EveryControl_StoresItsOwnKeyAtOnce_AndTheNextMenuShowsIt()
    {
        var store = SettingsStore.InMemory();
        var t = MenuWithSettingsOpen(store);
        // The seven values differ from one another, so a slider that wrote to another's key would
        // be caught.
        var sliders = new (string key, int value)[]
        {
            (K.FieldOfView, 90), (K.Gamma, 140), (K.VolumeMaster, 80), (K.VolumeMusic, 30), (K.VolumeEffects, 55), (K.VolumeVoice, 0), (K.MouseSensitivity, 250),
        };
        foreach (var (key, value) in sliders) Control<Slider>(t, key + "Slider").value = value;
        foreach (var key in new[] { K.Fullscreen, K.SoundInBackground, K.Captions, K.InvertY }) Control<Toggle>(t, key + "Toggle").isOn = true;
        foreach (var key in new[] { K.Vsync, K.RawMouse }) Control<Toggle>(t, key + "Toggle").isOn = false;
        // A dropdown's value is an index, so the position of 144 in FrameCaps is set here, while
        // the store must receive 144 itself.
        Control<Dropdown>(t, "DropdownFrame-rate cap").value = Array.IndexOf(K.FrameCaps, 144);
        Control<Dropdown>(t, "DropdownCaption language").value = 1;
        Control<Dropdown>(t, "DropdownResolution (in a window)").value = 0;

        // The world has not been stepped since the controls changed, so the writes must happen as
        // the value is set.
        foreach (var (key, value) in sliders) Assert.Equal(value, store.GetInt(key));
        Assert.Equal((1, 1, 1, 1, 0, 0), (store.GetInt(K.Fullscreen), store.GetInt(K.SoundInBackground), store.GetInt(K.Captions), store.GetInt(K.InvertY), store.GetInt(K.Vsync), store.GetInt(K.RawMouse)));
        Assert.Equal((144, 1, 1024, 768), (store.GetInt(K.FrameCap), store.GetInt(K.CaptionLanguage), store.GetInt(K.Width), store.GetInt(K.Height)));
        // The game's own options are not touched by any of it.
        Assert.DoesNotContain(store.Ints.Keys, k => SettingsKeys.IntDefaults.ContainsKey(k) && k != SettingsKeys.SlideData);

        var again = MenuWithSettingsOpen(store);
        foreach (var (key, value) in sliders) Assert.Equal(value, Control<Slider>(again, key + "Slider").value);
        Assert.Equal("140", "" + (int)Control<Slider>(again, K.Gamma + "Slider").value);
        // Gamma is kept in whole hundredths: a stored 140 is shown as "1.40".
        Assert.Equal("1.40", Control<Text>(again, K.Gamma + "Value").text);
        Assert.True(Control<Toggle>(again, K.Captions + "Toggle").isOn);
        Assert.False(Control<Toggle>(again, K.Vsync + "Toggle").isOn);
        Assert.Equal("144 fps", Control<Dropdown>(again, "DropdownFrame-rate cap").shownText);
        Assert.Equal("1024 × 768", Control<Dropdown>(again, "DropdownResolution (in a window)").shownText);
    }

    [Fact]
    public void ADraggedSlider_StoresAFewTimesASecond_AndItsLastValueWhenLetGo()
    {
        var store = SettingsStore.InMemory();
        var t = MenuWithSettingsOpen(store);
        // The helper leaves the last tab showing, so the first is brought back before gamma is
        // moved.
        t.World.FindIncludingInactive("SettingsMenu")!.GetComponent<PageTabs>()!.Show(0);
        t.Step();
        var gamma = Control<Slider>(t, K.Gamma + "Slider");
        int before = t.Count(TraceEvents.OptionSet);
        // A finger that stays down makes the value changes count as a drag, although the code sets
        // them directly.
        t.Input.SetTouch(new Touch { fingerId = 0, position = new Vector2(2, 2), phase = TouchPhase.Stationary });
        // Thirty frames take gamma from 101 to 130, one change a frame.
        for (int i = 1; i <= 30; i++) { gamma.value = 100 + i; t.Step(); }
        int writes = t.Count(TraceEvents.OptionSet) - before;
        Assert.InRange(writes, 2, 5);
        // The store lags behind the slider during the drag: it holds some value on the way, but
        // not yet the final 130.
        Assert.InRange(store.GetInt(K.Gamma), 101, 129);
        // Lifting the finger must write the last value, even if the latest timed write came before
        // it.
        t.Input.ClearTouches();
        t.Step();
        Assert.Equal((130, 130), ((int)gamma.value, store.GetInt(K.Gamma)));
    }

    [Theory]
    [InlineData(K.FieldOfView, 500, 60)]
    [InlineData(K.FieldOfView, 10, 60)]
    [InlineData(K.Gamma, -3, 100)]
    [InlineData(K.VolumeMusic, 101, 100)]
    [InlineData(K.Vsync, 7, 1)]
    [InlineData(K.MouseSensitivity, 0, 100)]
    [InlineData(K.FrameCap, -60, 0)]
    [InlineData(K.Gamma, 180, 180)]    // in range: read as stored
    public void ABadStoredValue_ReadsAsTheDefault_OnThePageToo(string key, int stored, int expected)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(key, stored);
        // Out-of-range values are replaced, not clamped: a field of view of 500 and one of 10 both
        // read as 60.
        Assert.Equal(expected, K.Read(store, key));
        var t = MenuWithSettingsOpen(store);
        // The key decides which control is read: its slider if there is one, else its toggle as 1
        // or 0, else the frame cap dropdown, whose index is turned back into a cap. Vsync stored
        // as 7 thus ends as a toggle that is on, giving 1.
        var shown = t.World.FindIncludingInactive(key + "Slider")?.GetComponent<Slider>()?.value
            ?? (t.World.FindIncludingInactive(key + "Toggle")?.GetComponent<Toggle>() is { } tg ? (tg.isOn ? 1 : 0) : K.FrameCaps[Control<Dropdown>(t, "DropdownFrame-rate cap").value]);
        Assert.Equal(expected, (int)shown);
    }

    /// <summary>
    /// A tenth of a second of silence, 4800 samples at 48000 a second. The tests depend on the
    /// name, which decides the volume group and the caption.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[4800], 1, 48000);

    [Fact]
    public void GroupVolumes_LowerOnlyTheirOwnSounds_AndApplyWhileTheyPlay()
    {
        var t = new TestWorld();
        DesktopOptionsSetup.Attach(t.World);
        var cam = t.Add<Camera>("Main Camera");
        AudioSource Source(string clip)
        {
            // Looping keeps the short clip playing while the volumes change, and a spatial blend
            // of 0 keeps distance out of the gain.
            var s = t.Add<AudioSource>(clip + "Source");
            (s.clip, s.loop, s.spatialBlend) = (Clip(clip), true, 0f);
            return s;
        }
        var music = Source("huntMusic");
        var door = Source("doorOpen");
        var voice = Source("vetlaVoice3");
        foreach (var s in new[] { music, door, voice }) s.Play();
        t.Step();
        // Written after the sounds have started, so the new volumes must reach voices that already
        // play: 25 becomes a gain of 0.25.
        t.World.Settings.SetInt(K.VolumeMusic, 25);
        t.World.Settings.SetInt(K.VolumeVoice, 0);
        t.Step();
        // Single also fails if a source has no voice or two, so a voice turned down to 0 must
        // still be listed.
        float Gain(string source) => t.Audio.Voices.Single(v => v.Source == source).Volume;
        Assert.Equal((0.25f, 1f, 0f), (Gain("huntMusicSource"), Gain("doorOpenSource"), Gain("vetlaVoice3Source")), new GainComparer());
        Assert.NotNull(cam);
    }

    sealed class GainComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b)
            => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;
        /// <summary>
        /// Equality has a tolerance, so two nearly equal tuples must not get different hashes; a
        /// constant meets that.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }

    [Fact]
    public void MasterVolume_AndSilence_LeaveTheGamesOwnListenerVolumeAlone()
    {
        var t = new TestWorld();
        t.World.Audio.volume = 0.5f;
        t.World.Audio.playerVolume = 0.5f;
        // The two volumes multiply: 0.5 times 0.5 gives 0.25.
        Assert.Equal(0.25f, t.Audio.MasterVolume, 3);
        t.World.Audio.silenced = true;
        // Silence brings the output to 0 but leaves volume at 0.5, which is why lifting it returns
        // to 0.25 with nothing to restore.
        Assert.Equal((0f, 0.5f), (t.Audio.MasterVolume, t.World.Audio.volume));
        t.World.Audio.silenced = false;
        Assert.Equal(0.25f, t.Audio.MasterVolume, 3);
    }

    [Theory]
    // clip, where it sounds from the ears (x right, y up, z ahead), language, the caption expected ("" none)
    [InlineData("doorOpen", 5f, 0f, 1f, 0, "A door creaks open (right)")]
    [InlineData("vetlaFootstep2", -4f, 3f, 0f, 0, "Vetla's footsteps (left, above)")]
    [InlineData("vetlaFootstep2", 0f, -3f, -6f, 1, "维特拉的脚步声（后方，楼下）")]
    [InlineData("objectLand1", 0f, 0f, 0.5f, 0, "Something falls")]
    [InlineData("huntMusic", float.NaN, 0f, 0f, 0, "Hunt music: she is after you")]
    [InlineData("doorOpen", 45f, 0f, 0f, 0, "")]           // beyond the source's reach: not heard, no caption
    [InlineData("buttonClick", 1f, 0f, 0f, 0, "")]
    [InlineData("footstepWood1", 1f, 0f, 0f, 0, "")]
    public void ACaption_AppearsForASoundThatHasOne_WithItsSideAndFloor(string clip, float x, float y, float z, int language, string expected)
    {
        var t = new TestWorld();
        var captions = DesktopOptionsSetup.Attach(t.World);
        var ears = t.Add<Camera>("Main Camera");
        // Ears away from the origin show that the side is worked out relative to them: the first
        // case puts the door at (7, 1, 3), mostly to the right.
        ears.transform.position = new Vector3(2, 1, 2);
        t.Step();
        t.World.Settings.SetInt(K.Captions, 1);
        t.World.Settings.SetInt(K.CaptionLanguage, language);
        // A null clip must neither throw nor add a line, as the captions shown are compared as a
        // whole below.
        if (float.IsNaN(x)) t.World.Audio.PlayClipAtPoint(null, Vector3.Zero);
        var src = t.Add<AudioSource>("Sound");
        src.clip = Clip(clip);
        // NaN marks a sound without a place: it plays flat, and its caption names no side.
        src.spatialBlend = float.IsNaN(x) ? 0f : 1f;
        if (!float.IsNaN(x)) src.transform.position = ears.transform.position + new Vector3(x, y, z);
        src.Play();
        t.Step();
        Assert.Equal(expected, string.Join("\n", captions.Shown));
        // The backing is visible only with a caption on it, so a silent case must not leave an
        // empty box.
        Assert.Equal(expected != "", t.World.FindIncludingInactive("CaptionBacking")!.activeSelf);
        // The extra half second puts the check clearly past the moment when the line expires.
        t.RunFor(SoundCaptions.ShowSeconds + 0.5f);
        Assert.Empty(captions.Shown);
    }

    [Fact]
    public void Captions_AreOffByDefault_AndHerRepeatedStepsKeepOneLine()
    {
        var t = new TestWorld();
        var captions = DesktopOptionsSetup.Attach(t.World);
        t.Add<Camera>("Main Camera");
        var steps = t.Add<AudioSource>("Steps");
        steps.transform.position = new Vector3(-5, 0, 0);
        steps.spatialBlend = 1f;
        steps.PlayOneShot(Clip("vetlaFootstep1"));
        t.Step();
        Assert.Empty(captions.Shown);
        t.World.Settings.SetInt(K.Captions, 1);
        // Four different clips, half a second apart, share one caption text, so they must keep a
        // single line alive instead of stacking up four.
        for (int i = 0; i < 4; i++) { steps.PlayOneShot(Clip("vetlaFootstep" + (i + 1))); t.RunFor(0.5f); }
        Assert.Equal(new[] { "Vetla's footsteps (left)" }, captions.Shown);
        // She walks round behind: the same line says so.
        steps.transform.position = new Vector3(0, 0, -5);
        steps.PlayOneShot(Clip("vetlaFootstep1"));
        t.Step();
        Assert.Equal(new[] { "Vetla's footsteps (behind)" }, captions.Shown);
    }

    [Fact]
    public void InTheBuiltHouse_HerStepsAreCaptioned_WithTheirSide()
    {
        var h = new AwakeHouse(seed: 3, vetlaAway: false);
        var captions = DesktopOptionsSetup.Attach(h.T.World);
        h.T.World.Settings.SetInt(K.Captions, 1);
        // Waits up to 120 seconds, as she has to walk within hearing first. The fallback to an
        // empty string lets events without a clip pass through the filter.
        Assert.True(h.T.StepUntil(() => h.T.Events(TraceEvents.CaptionShown).Any(e => (e.Str("clip") ?? "").StartsWith("vetlaFootstep")), 120f), "no caption for her steps");
        var steps = h.T.Events(TraceEvents.CaptionShown).First(e => (e.Str("clip") ?? "").StartsWith("vetlaFootstep")).Str("text");
        // Where she is first heard is left open, so the pattern accepts no place, a side, a floor,
        // or both, as in "(left, above)".
        Assert.Matches(@"^Vetla's footsteps( \((left|right|ahead|behind)(, (above|below))?\)| \((above|below)\))?$", steps);
        // The wait ended on the step that traced the caption, so its line has not had time to
        // expire.
        Assert.NotEmpty(captions.Shown);
    }
}
