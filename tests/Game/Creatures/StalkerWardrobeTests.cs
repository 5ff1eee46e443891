using HouseEscape.Game.Creatures;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The wardrobe he shuts himself into does not hide him from her once she has seen him; the volumes
/// that send her away do so only while she is not on his trail.</summary>
public class StalkerWardrobeTests
{
    [Fact]
    public void SeenPlayerInTheWardrobe_SheOpensItAfterThreeSeconds_AndStrikes()
    {
        var h = new StalkerHouse(seed: 51);
        var inner = h.House.Get("triggerCloseGarderobdoor").transform.position;
        h.PutPlayer(inner with { Y = HouseLevel.Upper });
        h.T.Step(3);
        Assert.True(h.Brain.playerHiding);
        // She is in the room, a few steps in front of its doors, when he shuts himself in.
        // The doors' hinges stand at its two sides: between them is its front.
        var door = (h.House.Get("doorV").transform.position + h.House.Get("doorH").transform.position) / 2f;
        var front = inner + Vector3.Normalize((door - inner) with { Y = 0 }) * 3.5f;
        h.Nos.transform.position = front with { Y = HouseLevel.Upper };
        h.Bats();
        Assert.True(h.T.StepUntil(() => h.T.Traced(TraceEvents.Stalker, "state", "wardrobe"), 30f), "she never opened it: " + string.Join(",", h.States()));
        h.T.Step(3);
        Assert.False(h.Brain.playerHiding);
        Assert.True(h.T.StepUntil(() => h.T.Traced(TraceEvents.Stalker, "state", "hit"), 10f), string.Join(",", h.States()));
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void HallVolume_SendsHerUpstairs_OnlyWhileSheDoesNotSeeHim(bool seesHim, bool sent)
    {
        var h = new StalkerHouse(seed: 52);
        h.Nos.SetActive(true);
        h.T.Step(2);
        h.Brain.seePlayer = seesHim;
        var away = new Vector3(10f, HouseLevel.Cellar, 12f);
        h.Agent.Warp(away);
        h.Nos.transform.position = away;
        h.PutPlayer(new Vector3(10.5f, HouseLevel.Ground, 4f));
        h.T.Step(2);
        bool upstairs = h.Nos.transform.position.Y > HouseLevel.Upper - 0.5f;
        Assert.Equal(sent, upstairs);
        Assert.Equal(sent, h.T.Traced(TraceEvents.Stalker, "state", "teleported"));
    }
}
