namespace HouseEscape.Tests.Game.Creatures;

/// <summary>Her walk in the built house when nobody calls her after the player.</summary>
public class StalkerPatrolTests
{
    /// <summary>Her longest stand: back-to-back waits (a waypoint drawn within three metres of where she waits),
    /// then the stuck guard's fresh waypoint ten seconds on; never more than the guard's forty seconds and its
    /// pause.</summary>
    const float LongestStand = 50f;

    [Fact]
    public void TenMinutes_SheWalksFromWaypointToWaypoint_AndNeverStandsLongerThanHerWaits()
    {
        var h = new StalkerHouse(seed: 41);
        h.PutPlayer(new Vector3(300f, 50f, 300f));
        h.Nos.SetActive(true);
        float still = 0f, worst = 0f;
        var last = h.Nos.transform.position;
        for (int i = 0; i < 600 * 60; i++)
        {
            h.T.Step();
            var p = h.Nos.transform.position;
            still = Vector3.DistanceSquared(p, last) > 1e-6f ? 0f : still + HouseEscape.Tests.Fixtures.TestWorld.Frame;
            worst = MathF.Max(worst, still);
            last = p;
        }
        var waits = h.T.Events(TraceEvents.Stalker).Where(e => e.Str("state") == "wait").Select(e => e.Str("name")!).ToList();
        Assert.True(waits.Count >= 20, $"only {waits.Count} waits: " + string.Join(", ", waits));
        Assert.True(waits.Distinct().Count() >= 6, "she waited only at " + string.Join(", ", waits.Distinct()));
        Assert.True(worst < LongestStand, $"she stood {worst:F1} s");
        Assert.Equal(0, h.T.World.ExceptionCount);
    }
}
