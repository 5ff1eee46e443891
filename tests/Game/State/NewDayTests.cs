/*
 * Drives the day stage from one morning to the next and checks what each new day shows, resets or
 * ends. The tests start from a stage that has already played day one up to the handover of
 * control, set the day counter, run the new-day sequence and then read objects, settings and trace
 * events. The counter holds the day that is ending, so a test of day five starts at four.
 * Depending on the painting and the counter, the sequence leads to another morning or to a
 * game-over scene.
 */
using HouseEscape.Game.State;

namespace HouseEscape.Tests.Game.State;

public class NewDayTests
{
    /// <summary>
    /// Difficulty must be stored before Begin, since the scene reads it at its start. Day one is
    /// then really played up to control, and only afterwards is the counter overwritten, so the
    /// days between are skipped: AtDay(4) goes from day one straight to day five on the next
    /// RunNewDay.
    /// </summary>
    static DayStage AtDay(int day, int difficulty = 0, bool pieces = false)
    {
        var s = new DayStage();
        s.Settings.SetInt(SettingsKeys.DiffData, difficulty);
        s.Begin().ToDay1Control();
        if (pieces) s.PlaceAllPieces();
        s.Day.daysCounter = day;
        return s;
    }

    //                diff pieces  caption
    [Theory]
    [InlineData(0,   false, "day5LastDay")]
    [InlineData(0,   true,  "day5")]
    [InlineData(1,   true,  "day5")]
    [InlineData(2,   true,  "day5LastDay")]
    [InlineData(3,   true,  "day5LastDay")]
    [InlineData(4,   true,  "day5")]
    [InlineData(4,   false, "day5LastDay")]
    public void DayFive_ShowsTheLastDayCaptionOnHardAndExtremeOrWithoutThePainting(int diff, bool pieces, string caption)
    {
        var s = AtDay(4, diff, pieces);
        s.RunNewDay();
        // Last() picks the new day's event; the stage has already traced day one's caption.
        var shown = s.Events(TraceEvents.DayShown).Last();
        Assert.Equal(5, Convert.ToInt32(shown["day"]));
        Assert.Equal(caption, shown.Str("caption"));
        // By the time RunNewDay returns, the caption that was shown must have been hidden again.
        var holder = caption == "day5" ? s.Day.day5Text! : s.Day.day5LastDayText!;
        Assert.False(holder.activeSelf);
        Assert.Equal(5, Convert.ToInt32(s.Events(TraceEvents.PlayerControl).Last()["day"]));
    }

    [Fact]
    public void EveryDay_ShowsItsCaptionAndWakesUpExactlyOnce()
    {
        // With all the pieces placed, day six is still a day to play. Without them the sixth day
        // is already the game over.
        var s = AtDay(1, 0, pieces: true);
        for (int day = 2; day <= 6; day++) s.RunNewDay();
        // Gives a caption or a wake-up that comes late a second time the chance to appear. The
        // comparisons are of whole arrays, so a repeat, a gap or a wrong order fails.
        s.T.RunFor(5f);

        var shown = s.Events(TraceEvents.DayShown).Select(e => (Convert.ToInt32(e["day"]), e.Str("caption") ?? "")).ToArray();
        Assert.Equal(new[] { (1, "day1"), (2, "day2"), (3, "day3"), (4, "day4"), (5, "day5"), (6, "day6") }, shown);
        var control = s.Events(TraceEvents.PlayerControl).Select(e => Convert.ToInt32(e["day"])).ToArray();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, control);
        Assert.Empty(s.Events(TraceEvents.GameOverStart));
    }

    [Fact]
    public void WakeUp_RestoresControlsAndVetlasMorningState()
    {
        var s = AtDay(1);
        // Every value is first moved away from its morning state, so the checks cannot pass on
        // values that were never touched: the sight range goes from 16 back to 200, the bed clip's
        // speed from -50 back to 1.
        s.Brain.enabled = false;
        s.Brain.timerBed = 2.5f;
        s.Brain.playerNearVetla = s.Brain.playerHaveTeddy = s.Brain.playerHiding = s.Brain.vetlaInBastu = s.Brain.bastuTimeOff = true;
        s.Brain.bastuTimer = 3f;
        s.Brain.bastuDoorTimer = 1f;
        s.Eye.seeRange = 16f;
        s.Player.SetActive(false);
        s.InBed.SetActive(true);
        s.Day.allBedButtons!.SetActive(false);
        s.InBed.GetComponent<HouseEscape.Engine.Animation>()!["PlayerInBed"]!.speed = -50f;
        s.RunNewDay();

        Assert.True(s.Brain.enabled);
        Assert.Equal(0f, s.Brain.timerBed);
        Assert.False(s.Brain.playerNearVetla || s.Brain.playerHaveTeddy || s.Brain.playerHiding || s.Brain.vetlaInBastu || s.Brain.bastuTimeOff);
        Assert.Equal(15f, s.Brain.bastuTimer);
        Assert.Equal(20f, s.Brain.bastuDoorTimer);
        Assert.Equal(200f, s.Eye.seeRange);
        Assert.Equal(new Color(0.588f, 0.588f, 0.588f, 1f), s.Day.VetlaEyeColor!.GetComponent<Renderer>()!.material.color);
        Assert.True(s.Player.activeSelf);
        Assert.False(s.InBed.activeSelf);
        Assert.True(s.Day.allBedButtons.activeSelf);
        Assert.True(s.Day.joystick!.transform.GetChild(0).GetChild(0).gameObject.activeSelf);
        Assert.Equal(1f, s.InBed.GetComponent<HouseEscape.Engine.Animation>()!["PlayerInBed"]!.speed);
        Assert.False(s.Day.day2Text!.activeSelf);
    }

    [Fact]
    public void DayDressings_HaveToLeaveOnDayTwo_LockedDoorOnDayThree_BloodFromDayFour()
    {
        // One stage runs through days two, three and four in turn, so each day's changes are
        // checked on top of those of the day before. That is how the day2 flags are seen to be
        // cleared on day three.
        var s = AtDay(1);
        s.RunNewDay();
        Assert.True(s.Day.haveToLeaveText!.activeSelf);
        Assert.True(s.Body.day2 && s.Steps.day2);
        Assert.Equal("innerdoorOpen", s.Door.tag);
        Assert.False(s.Day.bloodOnBed!.activeSelf);

        s.RunNewDay();
        Assert.False(s.Body.day2 || s.Steps.day2);
        Assert.True(s.Body.day3 && s.Steps.day3);
        Assert.Equal("innerdoorLocked", s.Door.tag);
        Assert.False(s.Day.bloodscreenDay4!.activeSelf);

        s.RunNewDay();
        Assert.True(s.Day.bloodOnBed.activeSelf);
        Assert.True(s.Day.bloodscreenDay4.activeSelf);
    }

    [Fact]
    public void DayThree_OnPractise_LeavesTheInnerDoorOpen()
    {
        // Same day as the locked door above; the difficulty alone makes the difference.
        var s = AtDay(2, Difficulty.Practise);
        s.RunNewDay();
        Assert.Equal("innerdoorOpen", s.Door.tag);
    }

    //                stored  written entry
    [Theory]
    [InlineData(0,   1,      "startEndScene4")]
    [InlineData(1,   2,      "startEndScene3")]
    [InlineData(2,   3,      "startEndScene2")]
    [InlineData(3,   0,      "startEndScene")]
    [InlineData(4,   1,      "startEndScene4")]    // out of range reads as 0
    [InlineData(-2,  1,      "startEndScene4")]
    public void GameOver_RotatesThroughTheFourScenes_AndReturnsToTheMenu(int stored, int written, string entry)
    {
        // No pieces are placed, so the step from 5 to 6 ends the game. The scene number is stored
        // only after the stage has started, which means it has to be read at the game over itself.
        // The number written is the one read plus one, wrapping after 3: 2 gives 3, 3 gives 0, and
        // 4 is read as 0 and gives 1.
        var s = AtDay(5);
        s.Settings.SetInt(SettingsKeys.DiffGOsceneData, stored);
        s.RunNewDay();
        Assert.Equal(6f, s.Day.daysCounter);
        Assert.Equal(entry, s.Events(TraceEvents.GameOverStart).Single().Str("entry"));
        Assert.Equal(written, s.Settings.GetInt(SettingsKeys.DiffGOsceneData));
        // The longest scene, the push from the attic, lasts 35 s.
        Assert.True(s.T.StepUntil(() => s.W.Scenes.ActiveName == "Menu", 45f));
    }

    [Fact]
    public void GameOver_OnPractise_IsTheSceneWithoutVetla_AndTheRotationStays()
    {
        var s = AtDay(5, Difficulty.Practise);
        // A valid number other than the default, so that both an advance to 3 and a reset to 0
        // would show.
        s.Settings.SetInt(SettingsKeys.DiffGOsceneData, 2);
        s.RunNewDay();
        Assert.Equal("gameOverNoVetla", s.Events(TraceEvents.GameOverStart).Single().Str("entry"));
        Assert.Equal(2, s.Settings.GetInt(SettingsKeys.DiffGOsceneData));
    }

    [Fact]
    public void SixthCapture_WithThePainting_EndsTheGameOnDaySeven()
    {
        // The painting moves the end by one day: the counter goes from 6 to 7 and the game-over
        // scene starts, without a caption for day seven.
        var s = AtDay(6, 0, pieces: true);
        s.RunNewDay();
        Assert.Equal(7f, s.Day.daysCounter);
        Assert.Single(s.Events(TraceEvents.GameOverStart));
        Assert.DoesNotContain(s.Events(TraceEvents.DayShown), e => Convert.ToInt32(e["day"]) == 7);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void TeddyReset_PutsADroppedTeddyBackAtItsPlace_NamedTeddy(int fromDay)
    {
        var s = AtDay(fromDay);
        var dropped = s.DropTeddy(new Vector3(-8, 0.2f, 14));
        s.RunNewDay();
        // The local is never reassigned, so this can only become true through an == that treats a
        // destroyed object as null. Assert.Null would test the bare reference.
        Assert.True(dropped == null);
        Assert.Null(s.W.Find("Teddy(Clone)"));
        var teddy = s.W.Find("Teddy");
        Assert.NotNull(teddy);
        Assert.Equal(s.TeddyPos.transform.position, teddy!.transform.position);
    }

    [Fact]
    public void TeddyReset_AfterTheCradle_LeavesTheTeddyWhereItLies()
    {
        var s = AtDay(1);
        // Once this flag is set the reset is skipped: the dropped copy survives at its spot and no
        // object named plain "Teddy" is made.
        s.Day.nocriaAppeard = true;
        var where = new Vector3(-8, 0.2f, 14);
        var dropped = s.DropTeddy(where);
        s.RunNewDay();
        Assert.False(dropped == null);
        Assert.Equal(where, dropped.transform.position);
        Assert.Null(s.W.Find("Teddy"));
    }

    [Fact]
    public void TeddyReset_WithNoDroppedTeddy_TakesNoTime()
    {
        var with = AtDay(1);
        with.DropTeddy(Vector3.Zero);
        with.RunNewDay();
        var without = AtDay(1);
        without.RunNewDay();
        // Time from the new day's caption to its handover of control. Taking the difference of two
        // such spans cancels the captions and the wake-up and leaves the half second that the
        // reset adds when a teddy has been dropped.
        double Span(DayStage s) => s.Events(TraceEvents.PlayerControl).Last().T - s.Events(TraceEvents.DayShown).Last().T;
        Assert.InRange(Span(with) - Span(without), 0.45, 0.55);
    }
}
