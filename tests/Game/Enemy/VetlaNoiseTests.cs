/*
 * Follows a noise from its marker to Vetla's reaction: she takes the marker as target, hurries to
 * it, searches and returns to her waypoints. The tests run in the whole house through VetlaHouse,
 * which moves the player far away so that no hunt interferes. Some make a real noise or leave a
 * marker directly; others set the brain's timers and draw by hand to reach one rule quickly.
 * Results come from the trace as well as from the brain's fields.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Enemy;

/// <summary>Noises in the house and what she does about them.</summary>
public class VetlaNoiseTests
{
    /// <summary>
    /// Leaves height out, so stairs and the shelf's height add nothing to a distance or a speed.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void VasePushedOffAShelf_TwentyMetresAway_SheHurriesThere_Searches8Seconds_ThenPatrolsAgain()
    {
        var h = new VetlaHouse();
        var brain = h.Brain;
        var vase = h.World.Find("VaseVR")!;
        Assert.True(h.Agent.Warp(new Vector3(18f, 0f, 12f)));
        // Guards the stage itself: if the vase or the start point moves, this fails before the
        // timing does.
        Assert.InRange(Flat(brain.transform.position, vase.transform.position), 19.5f, 22f);

        vase.GetComponent<Rigidbody>()!.velocity = new Vector3(1.5f, 0.3f, 0f);
        Assert.True(h.Test.StepUntil(() => h.Events(TraceEvents.NoiseMarker).Any(), 3f), "the vase never made a noise");
        var marker = h.World.Find(EnemyAIVetla.MarkerName)!;
        Assert.InRange(marker.transform.position.Y, -0.1f, 0.6f);
        Assert.True(brain.vetlaHearObject);

        float fastest = 0f;
        var last = brain.transform.position;
        bool arrived = false;
        h.RunFor(20f, () =>
        {
            // RunFor cannot stop early, so after arrival the callback only returns; steps taken
            // during the search stay out of the speed.
            if (arrived) return;
            var p = brain.transform.position;
            fastest = MathF.Max(fastest, Flat(p, last) / TestWorld.Frame);
            last = p;
            // At a door she takes the pace of the door's handling for a step; elsewhere she hurries.
            if (brain.Moving && !brain.vetlaSeeDoor && !brain.vetlaSeeLockedDoor) Assert.Equal(brain.vetlasVarSpeed, h.Agent.speed);
            arrived = brain.VetlaSearching;
        });
        Assert.True(arrived, $"she never reached the marker; she is at {brain.transform.position}");
        // 4.3 is the hunting speed of difficulty 0, the default here, which allows 3.87 to 4.73.
        // At that pace 20 m takes under 5 s in a straight line, well inside the 20 s run.
        Assert.InRange(fastest, 4.3f * 0.9f, 4.3f * 1.1f);
        var reached = h.Events(TraceEvents.VetlaArrived).Last();
        Assert.Equal(EnemyAIVetla.MarkerName, reached.Str("name"));
        Assert.Contains(h.Events(TraceEvents.VetlaTarget), e => e.Str("kind") == "marker");

        var start = h.Events(TraceEvents.VetlaSearch).Single(e => e.Str("state") == "start");
        Assert.True(h.Test.StepUntil(() => h.Events(TraceEvents.VetlaSearch).Any(e => e.Str("state") == "end"), 10f));
        var end = h.Events(TraceEvents.VetlaSearch).Single(e => e.Str("state") == "end");
        // Taken from trace times, because part of the search has already passed inside the 20 s
        // run.
        Assert.InRange(end.T - start.T, 7.95, 8.1);
        Assert.Equal("waypoint", h.Events(TraceEvents.VetlaTarget).Last().Str("kind"));
        Assert.False(brain.vetlaHearObject);
        h.Test.Step(2);
        Assert.Null(h.World.Find(EnemyAIVetla.MarkerName));
        Assert.True(h.Test.StepUntil(() => brain.Moving, 2f));
        Assert.Equal(EnemyAIVetla.PatrolSpeed, h.Agent.speed);
        // Exceptions are turned into text so that a failure prints who threw what.
        Assert.Empty(h.Events(TraceEvents.Exception).Select(e => $"{e.Str("object")} {e.Str("behaviour")} {e.Str("callback")}: {e.Str("message")}"));
    }

    [Fact]
    public void TwoNoisesInQuickSuccession_LeaveOneLiveMarker_AndSheHeadsForTheNewer()
    {
        var h = new VetlaHouse();
        var template = h.World.Find("VaseSR1")!.GetComponentInChildren<objectFallFloor>()!.spawnObject;
        var first = h.Test.Create("firstNoise").transform;
        first.position = new Vector3(4f, 0f, 4f);
        var second = h.Test.Create("secondNoise").transform;
        second.position = new Vector3(18f, 0f, 4f);

        NoiseMarkers.Leave(h.Brain.gameObject, template, first, "first", true, true);
        h.Test.RunFor(0.2f);
        NoiseMarkers.Leave(h.Brain.gameObject, template, second, "second", true, true);
        h.Test.Step();
        // The second noise renames the first marker instead of removing it at once, so for a
        // moment both exist under different names.
        Assert.NotNull(h.World.Find(EnemyAIVetla.OldMarkerName));
        h.Test.RunFor(0.55f);

        Assert.Null(h.World.Find(EnemyAIVetla.OldMarkerName));
        var live = h.World.Find(EnemyAIVetla.MarkerName)!;
        Assert.Equal(second.position, live.transform.position);
        Assert.Same(live.transform, h.Brain.target);
        Assert.Equal(new[] { "first", "second" }, h.Events(TraceEvents.NoiseMarker).Select(e => e.Str("source")));
    }

    /// <summary>A pending noise is dropped after 80 s; a search after a lost hunt (target still the player) is not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EightySecondsWithoutANewDestination_DropTheNoise_UnlessHerTargetIsThePlayer(bool targetIsPlayer)
    {
        var h = new VetlaHouse();
        var brain = h.Brain;
        brain.vetlaHearObject = !targetIsPlayer;
        brain.resetSafeTimer = true;
        brain.startTimerSearch = true;
        if (targetIsPlayer) brain.target = brain.player;
        // Starts 0.05 s short of the limit, so a run of 0.1 s crosses it without waiting out the
        // full time.
        brain.safeTimer = EnemyAIVetla.SafetySeconds - 0.05f;
        h.Test.RunFor(0.1f);

        Assert.Equal(targetIsPlayer ? 0 : 1, h.Events(TraceEvents.VetlaSafety).Count());
        Assert.False(brain.vetlaHearObject);
        // The timer starts over in both rows; only the trace and the target tell them apart.
        Assert.InRange(brain.safeTimer, 0f, 0.1f);
        // Compares just the start of the name, since any waypoint will do: "Nav9" and "Nav16" both
        // pass as "Nav".
        Assert.Equal(targetIsPlayer ? "Player" : "Nav", brain.target!.name[..(targetIsPlayer ? 6 : 3)]);
    }

    [Fact]
    public void NewNav_TakesTheWaypointOfTheDrawMadeBeforeIt()
    {
        var h = new VetlaHouse();
        // Two draws share a waypoint, (draw + 1) / 2 rounded down: 3 gives 2, 17 gives 9, and both
        // 31 and 32 give 16.
        foreach (var (draw, waypoint) in new[] { (1, "Nav1"), (2, "Nav1"), (3, "Nav2"), (17, "Nav9"), (31, "Nav16"), (32, "Nav16") })
        {
            h.Brain.number = draw;
            h.Brain.newNav();
            Assert.Equal(waypoint, h.Brain.target!.name);
            // Without a new draw the answer stays the same, so newNav must not change the number
            // in a way that moves the waypoint.
            h.Brain.newNav();
            Assert.Equal(waypoint, h.Brain.target!.name);
        }
    }

    /// <summary>
    /// Values outside the range are not clamped to the nearest level: 5 reads like level 3, while 9
    /// and -1 read like level 0.
    /// </summary>
    [Theory]
    [InlineData(5, 7.0f, 3.3f)]
    [InlineData(9, 4.3f, 2.0f)]
    [InlineData(-1, 4.3f, 2.0f)]
    public void StoredDifficultyOutsideTheLevels_ReadsAsTheTableSays(int stored, float huntSpeed, float clipRate)
    {
        var h = new VetlaHouse(stored);
        Assert.Equal((huntSpeed, clipRate), (h.Brain.vetlasVarSpeed, h.Brain.vetlasAnimSpeed));
        // Difficulty sets only the hunting pace here; her patrol pace stays the same in each row.
        Assert.Equal(EnemyAIVetla.PatrolSpeed, h.Agent.speed);
    }
}
