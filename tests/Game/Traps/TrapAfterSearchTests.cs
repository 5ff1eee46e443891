/*
 * Follows one long chain in the built house: a noise upstairs draws Vetla into a search, she sets
 * a trap afterwards, and the player walks into it and is taken. Each wait on the trace has its own
 * time limit and message, so a failure names the link that broke. The position in the trap's "set"
 * event fixes where he starts and where the noise marker must be.
 */
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

/// <summary>Her own trap, set after a real search in the built house.</summary>
public class TrapAfterSearchTests
{
    static float N(TraceEvent e, string key) => Convert.ToSingle(e[key], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void AfterHerSearch_SheSetsATrap_ThePlayerWalkingIntoItIsHeldAndCallsHer_AndSheComesAndTakesHim()
    {
        var h = new AwakeHouse(seed: 1, vetlaAway: false);
        var t = h.T;
        // The clock upstairs calls her; he is far away in the yard while she searches.
        h.PutPlayer(h.Get("klockaTrigger").transform.position with { Y = 3.6f }, 0f);
        h.PutPlayer(new Vector3(30f, 0f, 40f), 0f);
        Assert.True(t.StepUntil(() => t.Traced(TraceEvents.VetlaSearch, "state", "end"), 40f), "she never searched");
        Assert.True(t.StepUntil(() => t.Traced(TraceEvents.Trap, "state", "set"), 15f), "she set no trap after her search");
        var set = t.Last(TraceEvents.Trap)!;
        var at = new Vector3(N(set, "x"), N(set, "y"), N(set, "z"));
        // She has to be over 10 m away first, or she could reach him before the trap does.
        Assert.True(t.StepUntil(() => Vector3.Distance(h.Vetla.transform.position, at) > 10f, 60f), "she stayed by her trap");

        // He comes up to it from a side with room to walk, and walks in.
        var start = new[] { V3.Forward, V3.Back, V3.Right, V3.Left }
            .Select(d => at + d * 1.8f)
            .First(p => !t.World.Physics.Raycast(at + new Vector3(0, 1f, 0), Vector3.Normalize(p - at), 2.2f));
        var toTrap = at - start;
        // The yaw is Atan2(X, Z), as zero yaw faces +Z: from 1.8 m on the +X side, toTrap is
        // (-1.8, 0, 0) and the yaw -90 degrees.
        h.PutPlayer(start with { Y = at.Y - 0.05f }, MathF.Atan2(toTrap.X, toTrap.Z) * 180f / MathF.PI);
        t.Input.padOverride = new Vector2(0, 1);
        Assert.True(t.StepUntil(() => t.Traced(TraceEvents.Trap, "state", "caught"), 3f), "he walked past her trap");
        t.Input.padOverride = null;
        var marker = t.Last(TraceEvents.NoiseMarker)!;
        Assert.Equal(at.X, N(marker, "x"), 1);
        Assert.Equal(at.Z, N(marker, "z"), 1);

        Assert.True(t.StepUntil(() => t.Trace.Events.Any(e => e.Name == TraceEvents.VetlaArrived && e.Str("name") == "TempNavObjects(Clone)"), 40f), "she never came to the trap's noise");
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.Capture) > 0, 10f), "she did not take him");
        Assert.Equal("vetla", t.Last(TraceEvents.Capture)!.Str("cause"));
    }
}
