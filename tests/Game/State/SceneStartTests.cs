/*
 * Checks how the house sets itself up from the stored settings and how day one runs from there.
 * Most tests write settings, start a stage for two frames and then compare the active objects with
 * what was stored, drawn or traced. The layout tests follow one number from game to game: it says
 * which layout to show and is moved on for the next start. The later tests go on to the handover
 * of control and check the order and timing of the opening.
 */
using HouseEscape.Game.State;

namespace HouseEscape.Tests.Game.State;

public class SceneStartTests
{
    /// <summary>
    /// The settings must be written before Begin, because the start reads them once to choose
    /// layout, boards, fog and music. The two frames that follow let that start finish before
    /// anything is checked.
    /// </summary>
    static DayStage Started(Action<SettingsStore>? settings = null, int randomSeed = 1)
    {
        var s = new DayStage(randomSeed);
        settings?.Invoke(s.Settings);
        s.Begin();
        s.T.Step(2);
        return s;
    }

    /// <summary>
    /// Returns the number of the layout on show, or 0 if there is none. On the way it asserts that
    /// a layout is shown whole or not at all, and that no second one is active: shown must still be
    /// 0 when an active layout is met.
    /// </summary>
    static int ShownLayout(DayStage s)
    {
        int shown = 0;
        for (int n = 1; n <= 5; n++)
        {
            int active = s.Layouts[n].Count(o => o.activeSelf);
            if (active == 0) continue;
            Assert.Equal(s.Layouts[n].Count, active);
            Assert.Equal(0, shown);
            shown = n;
        }
        return shown;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void FirstGame_WithEmptyStore_ShowsTheDrawnLayoutAndStoresIt(int randomSeed)
    {
        var s = Started(randomSeed: randomSeed);
        int n = ShownLayout(s);
        Assert.InRange(n, 1, 5);
        // The first game stores the very number it shows, not the one after it, so the next game
        // shows the same layout once more.
        Assert.Equal(n, s.Settings.GetInt(SettingsKeys.RandomNR));
        Assert.Equal(n, (int)s.Day.RandomNR);
        Assert.Equal(n, Convert.ToInt32(s.Events(TraceEvents.HouseStart).Single()["layout"]));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    public void LaterGame_ShowsTheStoredLayoutAndStoresTheNext(int stored, int next)
    {
        // The stored number is shown first and then moved on: 4 shows layout 4 and stores 5, while
        // 5 shows layout 5 and wraps to 1.
        var s = Started(st => st.SetInt(SettingsKeys.RandomNR, stored));
        Assert.Equal(stored, ShownLayout(s));
        Assert.Equal(next, s.Settings.GetInt(SettingsKeys.RandomNR));
    }

    [Fact]
    public void SecondGame_UsesTheFirstGamesLayoutAgain()
    {
        var first = Started(randomSeed: 5);
        int n = ShownLayout(first);
        // A different seed, so that an equal layout can only be explained by the stored number and
        // not by an equal draw.
        var second = Started(st => st.SetInt(SettingsKeys.RandomNR, first.Settings.GetInt(SettingsKeys.RandomNR)), randomSeed: 99);
        Assert.Equal(n, ShownLayout(second));
        Assert.Equal(n == 5 ? 1 : n + 1, second.Settings.GetInt(SettingsKeys.RandomNR));
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(6)]
    [InlineData(1000)]
    public void LayoutCounterOutOfRange_IsReadAsNoGameYet_AndALayoutIsStillShown(int stored)
    {
        // The range check turns these values into 0, which means no game yet. A layout is
        // therefore drawn and its own number stored, just as with an empty store.
        var s = Started(st => st.SetInt(SettingsKeys.RandomNR, stored));
        int n = ShownLayout(s);
        Assert.InRange(n, 1, 5);
        Assert.Equal(n, s.Settings.GetInt(SettingsKeys.RandomNR));
    }

    //                    diff  golv   extreme tavla  message pieces
    [Theory]
    [InlineData(0,     true,  false,  true,  false,  true)]
    [InlineData(1,     false, false,  true,  false,  true)]
    [InlineData(2,     true,  false,  false, false,  false)]
    [InlineData(3,     false, true,   false, false,  false)]
    [InlineData(4,     true,  false,  true,  true,   true)]
    [InlineData(9,     true,  false,  true,  false,  true)]   // out of range reads as Normal
    [InlineData(-1,    true,  false,  true,  false,  true)]
    public void Difficulty_SetsUpBoardsPaintingAndMessage(int diff, bool golv, bool golvExtreme, bool tavla, bool message, bool piecePlace)
    {
        var s = Started(st => st.SetInt(SettingsKeys.DiffData, diff));
        Assert.Equal(golv, s.Day.KnarrandeGolv!.activeSelf);
        Assert.Equal(golvExtreme, s.Day.KnarrandeGolvExtreme!.activeSelf);
        Assert.Equal(tavla, s.Day.tavla!.activeSelf);
        Assert.Equal(message, s.Day.VetlaMessage!.activeSelf);
        var places = new[] { s.Day.tavelBitPlace1!, s.Day.tavelBitPlace2!, s.Day.tavelBitPlace3! };
        Assert.Equal(piecePlace ? 1 : 0, places.Count(p => p.activeSelf));
        // The drawn number counts from 1 and the array from 0: a draw of 3 must have activated
        // places[2].
        if (piecePlace) Assert.True(places[(int)s.Day.RandomNRTavelbitar - 1].activeSelf);
        // Clamp serves as a range test here. 4 stays 4 and is expected as it is; 9 clamps to 4,
        // which differs from 9, so 0 is expected; -1 clamps to 0 and also gives 0.
        Assert.Equal(Math.Clamp(diff, 0, 4) == diff ? diff : 0, Convert.ToInt32(s.Events(TraceEvents.HouseStart).Single()["difficulty"]));
    }

    //                    extreme fogOption  fog    far
    [Theory]
    [InlineData(1,       0,         true,  35f)]
    [InlineData(1,       1,         true,  18f)]
    [InlineData(0,       0,         false, 35f)]
    [InlineData(0,       1,         true,  18f)]
    public void FogAndFarClipping_FollowTheFogOptionNotExtremesForcedFog(int fogOnExtreme, int fogOnOff, bool fog, float far)
    {
        var s = Started(st =>
        {
            st.SetInt(SettingsKeys.FogOnExtreme, fogOnExtreme);
            st.SetInt(SettingsKeys.FogOnOff, fogOnOff);
            // The forced fog is tried together with its difficulty. It turns fog on but leaves the
            // far plane at 35; only the fog option shortens it to 18.
            if (fogOnExtreme == 1) st.SetInt(SettingsKeys.DiffData, Difficulty.Extreme);
        });
        Assert.Equal(fog, s.W.Render.fog);
        s.ToDay1Control();
        Assert.Equal(far, s.Cam.farClipPlane);
    }

    [Theory]
    [InlineData(0, 150f)]
    [InlineData(320, 320f)]
    [InlineData(-500, 150f)]
    [InlineData(int.MaxValue, 150f)]
    public void Sensitivity_IsTheStoredValueOr150(int stored, float expected)
    {
        // 0 stands for "not set" and gives 150. Negative and huge values fail the range check, are
        // read as 0 and so end at the same 150.
        var s = Started(st => st.SetInt(SettingsKeys.SlideData, stored));
        Assert.Equal(expected, s.Day.savedValue!.GetComponent<HouseEscape.Game.Player.saveSensitivityData>()!.sliderValue);
    }

    [Fact]
    public void HouseStart_ClearsTheCradleFlagLeftByAnEarlierGame()
    {
        var s = Started(st => st.SetInt(SettingsKeys.TeddyInPlace, 1));
        Assert.Equal(0, s.Settings.GetInt(SettingsKeys.TeddyInPlace));
    }

    [Theory]
    [InlineData(0, 0, "MusicOn")]
    [InlineData(0, 1, "MusicNightmareOn")]
    [InlineData(1, 1, "NoMusic")]
    public void DayOne_WakesThePlayerAndHandsOverControl(int musikOff, int nightmare, string music)
    {
        // Music off wins over the nightmare choice. In the third case both music holders must stay
        // inactive, since "NoMusic" matches neither name below, yet the blood and the rats still
        // appear.
        var s = Started(st => { st.SetInt(SettingsKeys.MusikOnOff, musikOff); st.SetInt(SettingsKeys.NightMareOnOff, nightmare); });
        Assert.True(s.InBed.activeSelf);
        Assert.False(s.Player.activeSelf);
        Assert.False(s.Brain.enabled);

        s.ToDay1Control();
        Assert.Equal(1f, s.Day.daysCounter);
        Assert.False(s.InBed.activeSelf);
        Assert.True(s.Player.activeSelf);
        Assert.True(s.Brain.enabled);
        Assert.False(s.Day.day1Text!.activeSelf);
        Assert.Equal(0.5f, s.Day.joystickTexture!.color.a);
        Assert.Equal(0.5f, s.Day.joystickRingTexture!.color.a);
        Assert.True(s.Day.crouchButton!.activeSelf && s.Day.optionButton!.activeSelf && s.Day.mittPrick!.activeSelf);
        Assert.False(s.Day.kliverUrBedLjud!.activeSelf);
        // Checks the fade's target and length and not the alpha, as the six-second fade may still
        // be under way when control is handed over.
        Assert.Equal(0f, s.Day.blackScreenTexture!._fadeTo);
        Assert.Equal(6f, s.Day.blackScreenTexture._fadeDuration);
        Assert.Equal(nightmare == 1, s.Day.bloodHanging!.activeSelf);
        Assert.Equal(nightmare == 1, s.Day.rats!.activeSelf);
        Assert.Equal(music == "MusicOn", s.Day.musicHolder!.activeSelf);
        Assert.Equal(music == "MusicNightmareOn", s.Day.musicHolderNightmare!.activeSelf);

        // Other events are filtered out, so only the relative order of these three counts, and
        // each must occur once.
        var order = s.Trace.Events.Where(e => e.Name is TraceEvents.HouseStart or TraceEvents.DayShown or TraceEvents.PlayerControl)
            .Select(e => e.Name).ToArray();
        Assert.Equal(new[] { TraceEvents.HouseStart, TraceEvents.DayShown, TraceEvents.PlayerControl }, order);
        Assert.Equal("day1", s.Events(TraceEvents.DayShown).Single().Str("caption"));
    }

    [Fact]
    public void DayOne_ShowsItsCaptionAfterFiveSeconds_AndHandsOverControlAfterTheWakeUp()
    {
        var s = Started().ToDay1Control();
        double shown = s.Events(TraceEvents.DayShown).Single().T;
        double control = s.Events(TraceEvents.PlayerControl).Single().T;
        Assert.InRange(shown, 4.99, 5.1);
        // fade in 1 s, 2 s, fade out 1 s, 11 s in bed, pad fade 1 s
        Assert.InRange(control - shown, 15.9, 16.3);
    }

    [Fact]
    public void PaintingCheck_CompletedFrame_ShowsTheExtraDayMessageOnce()
    {
        var s = Started();
        var message = s.Day.playerGetExtraDay!.GetComponent<VetlaGoneText>()!;
        // Three of the four pieces must not be enough; the message may come only after the fourth.
        s.Day.tavelbit1 = s.Day.tavelbit2 = s.Day.tavelbit3 = true;
        s.T.Step();
        Assert.False(message.textOnOff);
        s.Day.tavelbit4 = true;
        s.T.Step();
        Assert.True(s.Day.allaTavelbitarOnPlace);
        Assert.True(message.textOnOff);
        // Clears the flag by hand and runs three more frames with the frame still complete. A
        // check that fired on every frame would set it again.
        message.textOnOff = false;
        s.T.Step(3);
        Assert.False(message.textOnOff);
    }
}
