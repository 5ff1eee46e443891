/*
 * Plays captures through in the complete house and follows them from the moment Vetla meets the
 * player to the next morning. The nested House builds the world and keeps the objects the tests
 * share. A test waits until the player has control, sets up the meeting or starts the day's end
 * itself, then steps until an expected trace event or flag appears. Trace counts serve as the
 * clock of the story: one player control event marks a morning, so the second one means a night
 * has passed. Time limits on the waits turn a stalled sequence into a failed assertion.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Capture;

/// <summary>Being caught in the whole house, as the scene list builds it.</summary>
public class HouseCaptureTests
{
    sealed class House
    {
        public readonly TestWorld T;
        public readonly EnemyAIVetla Brain;
        public readonly GameObject Player, Vetla;
        public readonly startNewDay Day;
        public readonly Transform Cam;

        public House(int difficulty = Difficulty.Normal, int seed = 11)
        {
            T = new TestWorld(seed);
            // The difficulty goes into the settings before the build, so whatever reads it while
            // the house is made or wakes finds the right value.
            T.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
            HouseBuilder.Build(T.World);
            Vetla = T.World.Find("VetlaParent")!;
            Brain = Vetla.GetComponent<EnemyAIVetla>()!;
            Day = T.World.Find("GameController")!.GetComponent<startNewDay>()!;
            Player = Day.Player!;
            Cam = Player.transform.Find("CameraShakeAnim/Main Camera")!;
        }

        /// <summary>
        /// Counts up over the whole run and never falls back, so tests compare it with the number
        /// of the morning they wait for.
        /// </summary>
        public int Control => T.Count(TraceEvents.PlayerControl);

        /// <summary>Waits for control, then puts Vetla a few steps in front of the player, facing him.</summary>
        public void AwaitControlAndMeetVetla(int controls, float ahead = 3.5f)
        {
            // Both conditions are needed: control may be traced while her brain is still off, and
            // a meeting set up then would lead nowhere.
            Assert.True(T.StepUntil(() => Control >= controls && Brain.enabled, 60f), $"control {controls} never came");
            T.Step(2);
            var p = Player.transform.position;
            var f = Player.transform.forward;
            // The player's position is at his middle. Half his height and the 0.02 gap under him
            // are taken off so that her feet come to the floor.
            var at = new Vector3(p.X + f.X * ahead, p.Y - PlayerRig.Height / 2f - 0.02f, p.Z + f.Z * ahead);
            // The navigation agent and the transform are moved to the same point. With only one of
            // them moved, the two would disagree about where she is.
            Brain.navComponent!.Warp(at);
            Vetla.transform.position = at;
            // The target is taken at her own height, so she turns without tilting.
            Vetla.transform.LookAt(new Vector3(p.X, at.Y, p.Z));
        }
    }

    [Fact]
    public void FiveCaptures_OnNormalWithoutThePainting_ShowFiveDayCaptionsOnceEach_AndReachTheGameOver()
    {
        var h = new House();
        for (int capture = 1; capture <= 5; capture++)
        {
            // The loop number doubles as the count of mornings: capture 3 waits for the third
            // control event, so no capture is set up before the day it belongs to.
            h.AwaitControlAndMeetVetla(capture);
            Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) >= capture, 10f), $"capture {capture} never happened");
            Assert.Equal("vetla", h.T.Last(TraceEvents.Capture)!.Str("cause"));
        }
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.GameOverStart) > 0, 30f), "no game over");
        var captions = h.T.Events(TraceEvents.DayShown).Select(e => e.Str("caption")).ToList();
        Assert.Equal(new[] { "day1", "day2", "day3", "day4", "day5LastDay" }, captions);
        Assert.Equal(5, h.T.Count(TraceEvents.DayEnd));
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Fact]
    public void Capture_WhileHoldingAnItem_DropsItWhereThePlayerStands_AndTheNextMorningStartsWithAnEmptyHand()
    {
        var h = new House();
        var inv = h.T.World.Find("GameController")!.GetComponent<InventoryController>()!;
        // Takes the first slot that has a template to copy, passing over the teddy. The test thus
        // depends on the order of ItemSlot.All but not on a particular item.
        var slot = ItemSlot.All.First(s => s.Entry.Tag != "teddy" && s.Template(inv) is not null);
        h.AwaitControlAndMeetVetla(1);
        slot.SetHeld(inv, true);
        slot.Model(inv)?.SetActive(true);
        // Noted before the capture, because the player is moved to his bed afterwards.
        var stood = h.Player.transform.position;
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 10f), "no capture");
        h.T.Step(2);
        Assert.False(slot.Held(inv));
        // The suffix is the one an instantiated copy carries in its name, which separates the
        // dropped item from others with the same tag.
        var dropped = h.T.World.FindGameObjectsWithTag(slot.Entry.Tag).Where(g => g.name.EndsWith("(Clone)")).ToList();
        var copy = Assert.Single(dropped);
        // Height is left out, since the item may fall. Only the distance across the floor has to
        // stay under 2 units.
        var flat = copy.transform.position - stood;
        Assert.True(new Vector2(flat.X, flat.Z).Length() < 2f, $"dropped at {copy.transform.position}, he stood at {stood}");
        Assert.True(h.T.StepUntil(() => h.Control >= 2, 60f));
        Assert.False(slot.Held(inv));
    }

    [Fact]
    public void SecondEndDay_WhileOneRuns_DoesNothing()
    {
        var h = new House();
        Assert.True(h.T.StepUntil(() => h.Control >= 1, 60f));
        var end = h.T.World.Find("GameController")!.GetComponent<endDay>()!;
        // The routine is started three times: at once, after 1 s and after 6 s, to meet the
        // running one at different stages.
        end.StartRoutine(end.EndDay());
        h.T.RunFor(1f);
        end.StartRoutine(end.EndDay());
        h.T.RunFor(5f);
        end.StartRoutine(end.EndDay());
        Assert.True(h.T.StepUntil(() => h.Control >= 2, 60f));
        // Runs on past the new morning so that a late effect of the extra starts would still show
        // up in the counts.
        h.T.RunFor(10f);
        // The message prints the day's events with their times, so a failure shows which start
        // slipped through.
        Assert.True(1 == h.T.Count(TraceEvents.DayEnd), string.Join("; ", h.T.Trace.Events.Where(e => e.Name is "day.end" or "capture" or "player.control" or "day.shown").Select(e => $"{e.T:F2} {e.Name} {string.Join(",", e.Fields.Select(f => f.Key + "=" + f.Value))}")));
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.Equal(new[] { "day1", "day2" }, h.T.Events(TraceEvents.DayShown).Select(e => e.Str("caption")));
    }

    [Fact]
    public void Capture_TurnsTheViewToHer_ZoomsTo30_GoesBlack_AndWakesThePlayerInBedWithHerAtHome()
    {
        var h = new House();
        h.AwaitControlAndMeetVetla(1);
        var cam = h.Cam.GetComponent<Camera>()!;
        var black = h.Day.blackScreenTexture!;
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.VetlaHunt) > 0, 2f), "no hunt");
        Assert.Equal("start", h.T.Last(TraceEvents.VetlaHunt)!.Str("state"));
        Assert.Single(h.T.Events(TraceEvents.VetlaSees));
        var ambience = h.T.World.Find("BackgroundSound")!.GetComponent<AudioSource>()!;
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 5f), "no capture");
        // Read at the moment of capture, to be compared with the volume one second later.
        float before = ambience.volume;
        h.T.RunFor(1f);
        // The day's end fades the house's ambience down.
        Assert.True(before > 0f && ambience.volume < before, $"the ambience stayed at {ambience.volume}");
        var crosshair = h.T.World.FindIncludingInactive("mittPrick")!;
        Assert.False(crosshair.activeSelf, "the crosshair stayed over her face");
        Assert.Equal(30f, cam.fieldOfView, 3);
        var toEye = Vector3.Normalize(h.Brain.vetlaEye!.transform.position - h.Cam.position);
        // A dot product over 0.95 allows the view to be about 18 degrees off her eye.
        Assert.True(Vector3.Dot(h.Cam.forward, toEye) > 0.95f, "the view did not turn to her");
        Assert.True(h.Brain.playerGetCaught);
        Assert.True(h.T.StepUntil(() => black.drawColor.a > 0.99f, 6f), "the screen never went black");
        // The player object goes inactive behind the black screen. By then the zoom is back at 60,
        // her flags are cleared and she stands at home, so these are checked before control
        // returns.
        Assert.True(h.T.StepUntil(() => !h.Player.activeSelf, 6f));
        Assert.Equal(60f, cam.fieldOfView, 3);
        Assert.False(h.Brain.enabled);
        Assert.False(h.Brain.playerGetCaught || h.Brain.huntPlayer);
        var home = h.T.World.Find("VetlaStartPos")!.transform.position;
        Assert.True(Vector3.Distance(h.Vetla.transform.position, home) < 0.5f);
        Assert.True(h.T.StepUntil(() => h.Control >= 2, 60f));
        Assert.True(crosshair.activeSelf);
        Assert.True(h.Brain.enabled);
        Assert.True(Vector3.Distance(h.Player.transform.position, PlayerRig.StartPosition) < 0.5f);
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Fact]
    public void Hunt_EndsSixSecondsAfterSheLastSawThePlayer_AndTurnsIntoASearch()
    {
        var h = new House();
        Assert.True(h.T.StepUntil(() => h.Control >= 1 && h.Brain.enabled, 60f));
        // Sight by hand: the eye is shut and the player is far off where nothing can reach him.
        h.Brain.vetlaEye!.GetComponent<EnemyEye>()!.enabled = false;
        h.Player.GetComponent<HouseEscape.Game.Player.FPSControllerNEW>()!.enabled = false;
        h.Player.transform.position = new Vector3(300f, 50f, 300f);
        // With the eye off, the test plays its part and holds the flag up for the 3 s run below.
        // The six seconds must count from the frame it drops, not from the start of the hunt.
        h.Brain.seePlayer = true;
        Assert.True(h.T.StepUntil(() => h.Brain.huntPlayer, 1f));
        Assert.True(h.Brain.vetlaIsFollow);
        Assert.Equal(h.Brain.vetlasVarSpeed, h.Brain.navComponent!.speed);
        h.T.RunFor(3f);
        h.Brain.seePlayer = false;
        var lost = h.T.World.Time.time;
        Assert.True(h.T.StepUntil(() => h.T.Events(TraceEvents.VetlaHunt).Any(e => e.Str("state") == "end"), 8f), "the hunt never ended");
        // The window leaves about three frames below six seconds and six above, for rounding and
        // the order of updates.
        Assert.InRange(h.T.World.Time.time - lost, 5.95f, 6.1f);
        Assert.False(h.Brain.huntPlayer || h.Brain.vetlaIsFollow);
        Assert.True(h.Brain.startTimerSearch && h.Brain.VetlaSearching);
        Assert.Equal(0, h.T.Count(TraceEvents.Capture));
    }

    [Theory]
    [InlineData(false, "Hit_d1")]
    [InlineData(true, "idle")]
    public void HittingCapture_StrikesInTheOpen_OrOnlyStandsWhenSheMayNotHit(bool dontHit, string clip)
    {
        var h = new House();
        // This flag puts the next catch on the path where she strikes. dontHitPlayer then chooses
        // between the blow and merely standing.
        h.Brain.playerCaughtLastTime = true;
        h.AwaitControlAndMeetVetla(1);
        h.Brain.dontHitPlayer = dontHit;
        var anim = h.Brain.animationHolder!.GetComponent<Animation>()!;
        Assert.True(h.T.StepUntil(() => h.Brain.playerGetCaught, 3f), "she never caught him");
        h.T.Step(2);
        Assert.True(anim.IsPlaying(clip), clip);
        Assert.Equal(0f, h.Brain.navComponent!.speed);
        h.T.RunFor(1.5f);
        // A blow completes the capture within the 1.5 s run. Without one she has caught him, yet
        // no capture may have been traced by then.
        Assert.Equal(dontHit ? 0 : 1, h.T.Count(TraceEvents.Capture));
    }
}
