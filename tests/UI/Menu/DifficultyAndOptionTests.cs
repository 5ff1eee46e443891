/*
 * Tests the option controls of the menu against the settings store: difficulty, fog and extra
 * locks, graphics, music, nightmare and look sensitivity. The usual path is to put values in the
 * store, add the control with its component, step a frame so that the control takes up the stored
 * value, then change it and read the store back. Several stored numbers differ from the entry
 * index or from the toggle's state, so both directions of the mapping are checked. Some tests
 * build a second world to see how the stored value is taken up there.
 */
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.UI.Menu;

public class DifficultyAndOptionTests
{
    /// <summary>The difficulty page cut down: the drop-down with its chooser, the labels and the fog and
    /// extra-lock toggles with their options.</summary>
    sealed class DifficultyPage
    {
        public readonly TestWorld T;
        public Dropdown Dropdown = null!;
        public Toggle Fog = null!, Locks = null!;
        public DiffEasyTextCheck Words = null!;

        /// <summary>
        /// Builds the page and runs its first frame. The callback fills the store before any
        /// component exists, so what it writes counts as saved in an earlier session.
        /// </summary>
        public DifficultyPage(Action<SettingsStore>? before = null)
        {
            T = new TestWorld();
            before?.Invoke(T.World.Settings);
            T.Build(() =>
            {
                Dropdown = T.Add<Dropdown>("Difficulty");
                // The entries must be there before a stored difficulty is selected, because a
                // drop-down clamps its value to the last entry.
                Dropdown.AddOptions(dropDownOptions.EntryNames);
                var chooser = Dropdown.gameObject.AddComponent<dropDownOptions>();
                chooser.dropdownOptions = Dropdown;
                // The event's index is ignored; the chooser has the drop-down itself to read the
                // choice from.
                Dropdown.onValueChanged.AddListener(_ => chooser.diffOptions());
                Fog = T.Add<Toggle>("Fog");
                Fog.gameObject.AddComponent<FogOnOff>();
                Locks = T.Add<Toggle>("Locks");
                Locks.gameObject.AddComponent<LocksOnOff>();
                Words = T.Add<DiffEasyTextCheck>("Page");
                (Words.darkerToggle, Words.extraLockToggle) = (Fog, Locks);
                (Words.diffEasyText, Words.diffHardText, Words.diffNormalText, Words.diffExtremeText, Words.diffPractiseText) =
                    (T.Create("easy"), T.Create("hard"), T.Create("normal"), T.Create("extreme"), T.Create("practise"));
            });
            T.Step();
        }

        /// <summary>
        /// A key that was never stored reads as 0, so a 0 from here does not prove that something
        /// was written.
        /// </summary>
        public int Get(string key) => T.World.Settings.GetInt(key);
    }

    /// <summary>
    /// The list runs from extreme down to practise, while the stored numbers follow an order of
    /// their own: entry 0 is stored as 3 and entry 2 as 0. Entry 0 is also the one that sets
    /// "fogOnExtreme".
    /// </summary>
    [Theory]
    // entry, stored difficulty, "fogOnExtreme", the label shown
    [InlineData(0, 3, 1, "extreme")]
    [InlineData(1, 2, 0, "hard")]
    [InlineData(2, 0, 0, "normal")]
    [InlineData(3, 1, 0, "easy")]
    [InlineData(4, 4, 0, "practise")]
    public void DifficultyDropdown_EntriesAndStoredValuesMapBothWays(int entry, int difficulty, int fogOnExtreme, string label)
    {
        var chosen = new DifficultyPage();
        chosen.Dropdown.value = entry;
        chosen.T.Step();
        Assert.Equal((difficulty, fogOnExtreme), (chosen.Get(SettingsKeys.DiffData), chosen.Get(SettingsKeys.FogOnExtreme)));
        Assert.True(chosen.T.World.Find(label)!.activeSelf);
        // Counts the active labels as well, so the label of the level shown before has to be
        // switched off.
        Assert.Equal(1, new[] { "easy", "hard", "normal", "extreme", "practise" }.Count(n => chosen.T.World.FindIncludingInactive(n)!.activeSelf));

        // The way back: a new page with just the difficulty in its store has to open on the same
        // entry.
        var reopened = new DifficultyPage(s => s.SetInt(SettingsKeys.DiffData, difficulty));
        Assert.Equal(entry, reopened.Dropdown.value);
    }

    /// <summary>
    /// With no key the difficulty reads as 0, the number for normal, which is entry 2 in the list.
    /// </summary>
    [Fact]
    public void DifficultyDropdown_WithNothingStored_ShowsNormal()
        => Assert.Equal(2, new DifficultyPage().Dropdown.value);

    [Fact]
    public void Extreme_ForcesTheFogAndLockTogglesOnAndLocksThem_WithoutStoringThem_AnotherLevelFreesThem()
    {
        var page = new DifficultyPage();
        page.Dropdown.value = 0;
        page.T.Step(2);
        Assert.Equal((true, false, true, false), (page.Fog.isOn, page.Fog.interactable, page.Locks.isOn, page.Locks.interactable));
        // The toggles show on while their options stay at 0. Storing the forced state would
        // overwrite the player's own choice, and the next level could not bring it back.
        Assert.Equal((0, 0), (page.Get(SettingsKeys.FogOnOff), page.Get(SettingsKeys.TwoLocksOnOff)));

        page.Dropdown.value = 1;
        page.T.Step(2);
        // Unlocked, each toggle follows its own option again, which is off.
        Assert.Equal((false, true, false, true), (page.Fog.isOn, page.Fog.interactable, page.Locks.isOn, page.Locks.interactable));
    }

    [Theory]
    // the option's key, toggle on or off, "fogOnExtreme", what is stored (-1 nothing)
    [InlineData(SettingsKeys.FogOnOff, true, 0, 1)]
    [InlineData(SettingsKeys.FogOnOff, true, 1, -1)]
    [InlineData(SettingsKeys.FogOnOff, false, 1, 0)]
    [InlineData(SettingsKeys.TwoLocksOnOff, true, 1, -1)]
    [InlineData(SettingsKeys.TwoLocksOnOff, false, 0, 0)]
    public void GatedToggles_StoreOnlyWhileNotForcedOn_OffAlwaysStores(string key, bool on, int extreme, int stored)
    {
        var t = new TestWorld();
        t.World.Settings.SetInt(SettingsKeys.FogOnExtreme, extreme);
        // Starts the off rows from a stored 1, so that a 0 found later was really written and is
        // not just a missing key.
        if (!on) t.World.Settings.SetInt(key, 1);
        var toggle = t.Add<Toggle>("Toggle");
        if (key == SettingsKeys.FogOnOff) toggle.gameObject.AddComponent<FogOnOff>(); else toggle.gameObject.AddComponent<LocksOnOff>();
        t.Step();
        // Counted after the first frame, so that anything stored at start-up is left out.
        int before = t.Count(TraceEvents.OptionSet);
        toggle.isOn = on;
        // For the rows with -1, the absence of a new option event shows that nothing was stored;
        // the value alone could not tell.
        if (stored < 0) Assert.Equal(before, t.Count(TraceEvents.OptionSet));
        else Assert.Equal(stored, t.World.Settings.GetInt(key));
    }

    /// <summary>
    /// The entry index is the quality level, but low is stored as 1 and medium as 0. Just high has
    /// the same number in both.
    /// </summary>
    [Theory]
    // entry (= quality level), stored value, medium warning, high warning
    [InlineData(0, 1, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 2, false, true)]
    public void Graphics_EntryStoredValueAndQualityLevelAgree_EachChoiceShowsOnlyItsWarning(int entry, int stored, bool medium, bool high)
    {
        var t = new TestWorld();
        t.World.Settings.SetInt(SettingsKeys.GraphSettings, 2);   // high before, so its warning starts shown
        var dd = t.Add<Dropdown>("Graphics");
        dd.AddOptions(new[] { "Low", "Medium", "High" });
        var g = dd.gameObject.AddComponent<graphicsSettings>();
        g.dropdownOptions = dd;
        (g.varningTextMedium, g.varningTextHigh) = (t.Create("medium"), t.Create("high"));
        dd.onValueChanged.AddListener(g.SetQuality);
        t.Step();
        Assert.Equal((2, true), (dd.value, g.varningTextHigh.activeSelf));

        // Called directly rather than through the drop-down, which already stands at 2 and would
        // raise no event for the row that chooses high again.
        g.SetQuality(entry);
        Assert.Equal((stored, entry), (t.World.Settings.GetInt(SettingsKeys.GraphSettings), t.World.Render.qualityLevel));
        Assert.Equal((medium, high), (g.varningTextMedium.activeSelf, g.varningTextHigh.activeSelf));

        var house = new TestWorld();
        house.World.Settings.SetInt(SettingsKeys.GraphSettings, stored);
        // Level 7 is none of the three expected levels, so the result has to come from the
        // component reading the store.
        house.World.Render.qualityLevel = 7;
        house.Add<setGameQuality>("GameController");
        house.Step();
        Assert.Equal(entry, house.World.Render.qualityLevel);
    }

    [Fact]
    public void MusicToggle_StoresTheInvertedKey_AndStartsAndStopsTheMusic()
    {
        var t = new TestWorld();
        // The key is inverted: 1 means the music is off, which is why both the toggle and the
        // source are expected to be off after the first frame.
        t.World.Settings.SetInt(SettingsKeys.MusikOnOff, 1);
        var music = t.Create("MenuMusic");
        music.AddComponent<AudioSource>().clip = new AudioClip("menuMusic", new float[4800], 1, 4800);
        music.AddComponent<stopMusik>();
        var toggle = t.Add<Toggle>("Music");
        toggle.gameObject.AddComponent<ClickOnOffMusic>().musicHolder = music;
        t.Step();
        var source = music.GetComponent<AudioSource>()!;
        Assert.Equal((false, false), (toggle.isOn, source.isPlaying));

        // No frame runs between the change and the check, so the store and the playback must both
        // follow within the assignment.
        toggle.isOn = true;
        Assert.Equal((0, true), (t.World.Settings.GetInt(SettingsKeys.MusikOnOff), source.isPlaying));
        toggle.isOn = false;
        Assert.Equal((1, false), (t.World.Settings.GetInt(SettingsKeys.MusikOnOff), source.isPlaying));
    }

    [Fact]
    public void NightmareToggle_FollowsItsKeyEveryFrame_AndShowsItsWarning()
    {
        var t = new TestWorld();
        var toggle = t.Add<Toggle>("Nightmare");
        var words = t.Create("ExtraScary");
        toggle.gameObject.AddComponent<nightmareOnOff>().extraScaryText = words;
        t.Step();
        Assert.Equal((false, false), (toggle.isOn, words.activeSelf));
        // The key is changed behind the toggle's back, and one frame has to be enough for the
        // toggle and its warning to catch up.
        t.World.Settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        t.Step();
        Assert.Equal((true, true), (toggle.isOn, words.activeSelf));
        // In the other direction the toggle writes its key at once, with no frame in between. If
        // it waited, the next frame would read the old 1 and turn it on again.
        toggle.isOn = false;
        Assert.Equal(0, t.World.Settings.GetInt(SettingsKeys.NightMareOnOff));
    }

    [Theory]
    [InlineData(true, 0, 150)]    // first run: 150 stored at once
    [InlineData(true, 320, 320)]
    [InlineData(false, 0, 150)]
    public void SensitivitySlider_StartsFromTheStore_ZeroBecomes150_TheMenuStoresAChangeOnRelease(bool menu, int stored, int start)
    {
        var t = new TestWorld();
        // For a 0 the key is left out altogether, as on a first run.
        if (stored != 0) t.World.Settings.SetInt(SettingsKeys.SlideData, stored);
        var holder = t.Create("Holder");
        var data = holder.AddComponent<saveSensitivityData>();
        var slider = t.Add<SensitivitySlider>("Slider");
        (slider.savedValue, slider.storeOnChange) = (holder, menu);
        t.Step(2);
        // The store, the slider and the live value must agree from the start, which for a missing
        // key means that 150 has been written too.
        Assert.Equal((start, (float)start, (float)start), (t.World.Settings.GetInt(SettingsKeys.SlideData), slider.hSliderValue, data.sliderValue));

        // A click at the slider's right end: the look follows at once; the menu's slider also stores it.
        var r = SensitivitySlider.RectFor(t.World.Screen.width, t.World.Screen.height, out _);
        // The slider's rectangle counts y from the top and clicks count it from the bottom, so y
        // is flipped. One pixel inside the right edge still has to give the full 600.
        t.Input.clicks.Add(new Vector2(r.xMax - 1, t.World.Screen.height - r.center.Y));
        t.Step(2);
        Assert.Equal(600f, data.sliderValue);
        // Without the flag the store keeps its starting value, although the live value has already
        // moved to 600.
        Assert.Equal(menu ? 600 : start, t.World.Settings.GetInt(SettingsKeys.SlideData));
    }

    [Theory]
    // nightmare key, which material, the picture it ends with
    [InlineData(1, 0, "nightmare")]
    [InlineData(0, 0, "normal")]
    [InlineData(1, 1, "nightmare")]
    [InlineData(0, 1, "normal")]
    public void NightmareTextures_TakeTheirPictureOnTheFirstFrame_OnTheirOwnMaterial(int key, int index, string picture)
    {
        var t = new TestWorld();
        t.World.Settings.SetInt(SettingsKeys.NightMareOnOff, key);
        var r = t.Add<MeshRenderer>("Wall");
        // Both materials start without a picture, so whatever is found later was put there by the
        // component.
        r.sharedMaterials = new[] { new Material(), new Material() };
        // The two components differ in the material they change: the first takes index 0, the
        // second index 1. The second can stand in for the first, so the textures are set the same
        // way for both.
        changeTextureNightmare change = index == 0 ? r.gameObject.AddComponent<changeTextureNightmare>() : r.gameObject.AddComponent<changeTextureNightmareSecond>();
        (change.normalTexture, change.nightmareTexture) = (new Texture2D(1, 1) { name = "normal" }, new Texture2D(1, 1) { name = "nightmare" });
        t.Step();
        Assert.Equal(picture, r.materials[index].mainTexture?.name);
        // The other material must stay empty, or two such components on one renderer would
        // overwrite each other's picture.
        Assert.Null(r.materials[1 - index].mainTexture);
    }
}
