/*
 * Walks the player past the roost with a timed script instead of setting her flags, so the trap's
 * own trigger has to start the chase. The trace and her active object then show that she came.
 */
using HouseEscape.Game.Creatures;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The bats' roost in the attic starts her chase, played as a player plays it.</summary>
public class StalkerBatsTests
{
    /// <summary>
    /// The steps are short, 0.5 to 1.5 along x from 19 to 14, at one height and depth.
    /// </summary>
    const string PastTheBats = @"
# Into the attic's east end, and west past the bats' roost.
0     teleport Player 19 8.6 8
+0.5  teleport Player 18 8.6 8
+0.5  teleport Player 17 8.6 8
+0.5  teleport Player 16.5 8.6 8
+0.5  teleport Player 15.5 8.6 8
+0.5  teleport Player 14 8.6 8
";

    [Fact]
    public void WalkingPastTheBats_CallsHer_AndShowsHerChase()
    {
        var h = new StalkerHouse(seed: 8);
        h.T.Play(PastTheBats);
        h.T.RunFor(3f);
        Assert.True(h.T.Traced(TraceEvents.Trap, "kind", "bats"));
        Assert.True(h.Nos.activeSelf);
        h.T.RunFor(8f);
        var states = h.States();
        Assert.Contains("appeared", states);
        Assert.Contains("chase", states);
        Assert.Contains("hit", states);
        Assert.Equal(0, h.T.World.ExceptionCount);
    }
}
