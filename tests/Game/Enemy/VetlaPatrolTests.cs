using HouseEscape.Game.Enemy;
using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.Enemy;

/// <summary>Ten minutes of patrol in the whole house on each difficulty, read from the trace and from her body.</summary>
public class VetlaPatrolTests
{
    static readonly string[] Storeys = { "cellar", "ground", "upper" };

    static string Storey(float y) => y < HouseLevel.Ground - 1f ? "cellar" : y < HouseLevel.Upper - 1f ? "ground" : y < HouseLevel.Attic - 1f ? "upper" : "attic";

    /// <summary>Difficulty, hunting speed and "Walk" rate.</summary>
    static readonly (int difficulty, float huntSpeed, float huntRate)[] Table =
    {
        (0, 4.3f, 2.0f), (1, 3.0f, 1.5f), (2, 5.0f, 2.7f), (3, 7.0f, 3.3f), (4, 4.3f, 2.0f),
    };

    /// <summary>The five houses run side by side, each on a thread of its own (worlds share no state); each
    /// failure is reported with its difficulty.</summary>
    [Fact]
    public void TenMinutes_SheVisitsEveryStorey_NeverStandsIdle_AndKeepsThePacesOfTheTable()
    {
        var failures = new string?[Table.Length];
        var threads = Table.Select((row, i) => new Thread(() =>
        {
            try { Patrol(row.difficulty, row.huntSpeed, row.huntRate); }
            catch (Exception e) { failures[i] = $"difficulty {row.difficulty}: {e.Message}"; }
        }, 16 << 20)).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        var failed = failures.OfType<string>().ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    [Fact]
    public void PlayerUnderABedAsSheWakes_SheStillWalksHerWaypoints_AndKnowsWhoToTake()
    {
        // A soak found her standing in the yard with no waypoint, and a capture that never ended its day: the
        // player had slipped under a bed the moment she woke, and her first frame looked for him by name among the
        // shown objects only.
        var t = new TestWorld(9);
        t.World.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Easy);
        HouseBuilder.Build(t.World);
        var brain = t.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        Button? Bed() => t.World.UI.FindButton("BedButton1") is { } b && b.IsInteractable() && b.gameObject.activeInHierarchy ? b : null;
        Assert.True(t.StepUntil(() => Bed() is not null || brain.navComponent is not null, 40f), "no bed button");
        Assert.Null(brain.navComponent);
        Bed()!.onClick.Invoke();
        Assert.True(t.StepUntil(() => brain.navComponent is not null, 40f), "she never woke");
        Assert.False(t.World.Find("Player") is not null, "the player is not hidden");
        Assert.NotNull(brain.player);
        Assert.NotNull(brain.playerPos);
        Assert.NotNull(brain.target);
        var from = brain.transform.position;
        t.RunFor(20f);
        Assert.True(Vector3.Distance(from, brain.transform.position) > 3f, $"she stood at {brain.transform.position}");
    }

    static void Patrol(int difficulty, float huntSpeed, float huntRate)
    {
        var h = new VetlaHouse(difficulty, seed: 20 + difficulty);
        var brain = h.Brain;
        Assert.Equal((huntSpeed, huntRate), (brain.vetlasVarSpeed, brain.vetlasAnimSpeed));
        var walk = brain.animationHolder!.GetComponent<HouseEscape.Engine.Animation>()!["Walk"]!;
        var vase = h.World.Find("VaseSR1")!.GetComponentInChildren<objectFallFloor>()!;

        float idle = 0f, worstIdle = 0f;
        float fastestPatrol = 0f, fastestToNoise = 0f;
        var last = brain.transform.position;
        int frame = 0;
        h.RunFor(600f, () =>
        {
            frame++;
            // A noise every two minutes, so the walk to a marker is measured too.
            if (frame % 7200 == 3600) NoiseMarkers.Leave(brain.gameObject, vase.spawnObject, vase.transform, "test", true, true);

            var p = brain.transform.position;
            // Over the ground: the agent lifts her up each stair tread at once.
            float stepSpeed = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(last.X, last.Z)) / Fixtures.TestWorld.Frame;
            last = p;
            // Doors are waits too: two seconds at a closed one, longer at a locked one.
            bool waiting = brain.waypointStop || brain.startTimerSearch || brain.droppingBeartrap
                || brain.vetlaSeeDoor || brain.vetlaSeeLockedDoor || brain.HeldByDoor;
            if (!brain.Moving && !waiting) { idle += Fixtures.TestWorld.Frame; worstIdle = MathF.Max(worstIdle, idle); }
            else idle = 0f;
            if (!brain.Moving) return;
            if (brain.vetlaHearObject && !brain.startTimerSearch)
            {
                fastestToNoise = MathF.Max(fastestToNoise, stepSpeed);
                if (brain.navComponent!.speed == huntSpeed) Assert.Equal(huntRate, walk.speed);
            }
            else if (!brain.vetlaHearObject)
            {
                fastestPatrol = MathF.Max(fastestPatrol, stepSpeed);
            }
        });

        var arrived = h.Events(TraceEvents.VetlaArrived).Select(e => e.Str("name")!).ToList();
        var waypoints = arrived.Where(n => n.StartsWith("Nav")).Distinct().ToList();
        // Shut doors cost her time now (two seconds at each, up to ten at a locked one), so ten minutes bring
        // fewer arrivals than when she walked through them.
        Assert.True(waypoints.Count >= 6, $"only {string.Join(", ", waypoints)}");
        // The storeys with several waypoints; the attic, the yard and the garage have one each and come by chance.
        var storeys = waypoints.Select(n => Storey(Waypoints.All.First(w => w.name == n).position.Y)).Distinct().ToList();
        Assert.All(Storeys, s => Assert.Contains(s, storeys));
        Assert.True(worstIdle < 1f, $"stood still for {worstIdle:0.00} s outside a wait or a search");
        Assert.InRange(fastestPatrol, 1.1f, 1.3f);
        Assert.InRange(fastestToNoise, huntSpeed * 0.9f, huntSpeed * 1.1f);
        Assert.Contains(h.Events(TraceEvents.VetlaTarget), e => e.Str("kind") == "marker");
        Assert.Empty(h.Events(TraceEvents.Exception).Select(e => $"{e.Str("object")} {e.Str("behaviour")} {e.Str("callback")}: {e.Str("message")}"));
    }
}
