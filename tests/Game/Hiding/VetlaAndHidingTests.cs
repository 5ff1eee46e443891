using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Hiding;

/// <summary>Vetla meets the hiding places: one she saw him take is searched and he is taken from it; one he
/// took unseen is passed by.</summary>
public class VetlaAndHidingTests
{
    /// <summary>Stands the two of them where they see each other across the room, he at <paramref name="him"/>, she
    /// at <paramref name="her"/> (feet on the ground floor), and wakes her.</summary>
    static void Facing(AwakeHouse h, Vector2 him, Vector2 her)
    {
        float yaw = MathF.Atan2(her.X - him.X, her.Y - him.Y) * 180f / MathF.PI;
        h.PutPlayer(new Vector3(him.X, HouseLevel.Ground, him.Y), yaw);
        h.PutVetla(new Vector3(her.X, HouseLevel.Ground, her.Y), yaw + 180f);
        h.Brain.enabled = true;
    }

    [Theory]
    [InlineData("BedButton2", 16.6f, 6.2f, 20.5f, 2.2f, "bed")]
    [InlineData("CoffinButton1", 17.6f, 11.2f, 21.4f, 13.6f, "vetla")]
    public void HidingWhileSheWatches_SheComesToTheHidingPlace_AndTakesHimFromIt(string button, float x, float z, float herX, float herZ, string cause)
    {
        var h = new AwakeHouse();
        Facing(h, new Vector2(x, z), new Vector2(herX, herZ));
        Assert.True(h.T.StepUntil(() => h.Brain.huntPlayer, 3f), "she never hunted him");
        h.Press(button);
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 15f), $"she never took him: {h.Hides}");
        Assert.Equal(cause, h.T.Last(TraceEvents.Capture)!.Str("cause"));
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.PlayerControl) >= 2, 60f), "no next morning");
        Assert.False(h.Brain.playerHidingUnderBed || h.Brain.playerHidingInCoffin);
        Assert.False(h.Get(button).activeSelf);
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Theory]
    [InlineData("BedButton2", "bedExitPos2", "bedtargetTemp2")]
    [InlineData("CoffinButton1", "PlayerCoffinPos", "coffintargetTemp4")]
    public void HidingUnseen_SheWalksRightPast_AndLeavesHimThere(string button, string stand, string standPoint)
    {
        var h = new AwakeHouse();
        h.PutPlayer(h.Get(stand).transform.position - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), 0f);
        h.Press(button);
        // She comes by on her round and stands where she would stand to look.
        h.PutVetla(h.Get(standPoint).transform.position with { Y = HouseLevel.Ground }, 0f);
        h.Brain.enabled = true;
        h.T.RunFor(12f);
        Assert.Equal(0, h.T.Count(TraceEvents.Capture));
        Assert.False(h.Brain.huntPlayer);
        Assert.Equal(0f, h.Brain.timerBed);
        h.Press(button);
        Assert.True(h.Player.activeSelf);
    }

    [Fact]
    public void SlippingUnderABedWithinHerReach_SheLooksUnderIt_AndTheDayEnds()
    {
        // A soak (seed 16, Extreme) saw her within capture distance as he slipped under: her capture test took
        // him "caught", a capture that does nothing under a bed, and the day went on for ever.
        var h = new AwakeHouse();
        Facing(h, new Vector2(16.6f, 6.2f), new Vector2(20.5f, 2.2f));
        Assert.True(h.T.StepUntil(() => h.Brain.huntPlayer, 3f), "she never hunted him");
        h.Press("BedButton2");
        Assert.True(h.Brain.playerHidingUnderBed, h.Hides);
        // She rounds the bed's end three metres off and catches sight of him under it.
        h.PutVetla(new Vector3(18.4f, HouseLevel.Ground, 3.8f), 214f);
        h.Brain.seePlayer = true;
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Capture) > 0, 15f),
            $"no capture: caught {h.Brain.playerGetCaught}, sees {h.Brain.seePlayer}, hunts {h.Brain.vetlaIsFollow}, distance {h.Brain.distance:0.0}");
        Assert.Equal("bed", h.T.Last(TraceEvents.Capture)!.Str("cause"));
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.PlayerControl) >= 2, 60f), "no next morning");
    }

    [Fact]
    public void SpotTakenWhileSheHunts_SheLosesHim_InsteadOfStandingBesideHimForEver()
    {
        // A soak found her two metres from the cellar spot for half a minute and more: sight "left alone" in a
        // hole kept her seeing him, and no capture takes a player in a hole.
        var h = new AwakeHouse(seed: 1);
        var spot = h.Get("hideTrigger").transform.position;
        h.PutPlayer(new Vector3(spot.X, HouseLevel.Cellar, spot.Z - 2.5f), 180f);
        h.PutVetla(new Vector3(spot.X - 0.5f, HouseLevel.Cellar, spot.Z - 9f), 0f);
        h.Brain.enabled = true;
        Assert.True(h.T.StepUntil(() => h.Brain.huntPlayer, 3f), "she never hunted him");
        h.PutPlayer(new Vector3(spot.X, HouseLevel.Cellar, spot.Z), 180f);
        Assert.True(h.T.StepUntil(() => !h.Brain.huntPlayer, 10f), $"she still hunts, seeing him {h.Brain.seePlayer}");
        Assert.Equal(0, h.T.Count(TraceEvents.Capture));
        Assert.Contains(h.T.Events(TraceEvents.Hide), e => e.Str("place") == "spot" && e.Str("state") == "in");
    }
}
