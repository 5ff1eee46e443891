/*
 * Plays the blade's animation in the full house and checks what its landing does to the block, the
 * melon, Vetla's hearing and the lever. Both cases must make one noise and block the lever for a
 * time; the cut melon appears just when a whole one was in place.
 */
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

public class GuillotineTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFallingBlade_CutsOnlyAMelonInPlace_IsHeard_AndBlocksTheLeverForAMoment(bool melonInPlace)
    {
        var h = new AwakeHouse();
        var g = h.Get("giljotin");
        var block = g.GetComponent<giljotinTrigger>()!;
        if (melonInPlace)
        {
            // The visible melon and the flag are set together, and both must be cleared by the
            // blade.
            block.melon!.SetActive(true);
            block.meloninPlace = true;
        }
        var lever = h.Get("giljotinspak");
        g.GetComponent<HouseEscape.Engine.Animation>()!.Play("giljotinOn");
        Assert.True(h.T.StepUntil(() => h.T.Traced(TraceEvents.Trap, "state", "sprung"), 2f), "the blade never reached the block");
        h.T.Step();
        Assert.Equal(melonInPlace, block.deladMelon!.activeSelf);
        Assert.False(block.melon!.activeSelf);
        Assert.False(block.meloninPlace);
        Assert.True(h.Brain.vetlaHearObject);
        Assert.Equal(1, h.T.Count(TraceEvents.NoiseMarker));
        Assert.Equal("Untagged", lever.tag);
        // Runs just past the block time, since the lever gets its tag back when that has elapsed.
        h.T.RunFor(giljotinTrigger.LeverBlockSeconds + 0.1f);
        Assert.Equal(giljotinTrigger.LeverTag, lever.tag);
    }
}
