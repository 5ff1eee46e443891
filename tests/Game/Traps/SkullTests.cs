/*
 * Checks that a player put at floor height under the skull's trigger volume sets off its fall: the
 * skull drops more than a metre below its shelf and one skull trap event is traced.
 */
using HouseEscape.Game.World;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Traps;

public class SkullTests
{
    [Fact]
    public void PassingUnderTheShelf_TipsTheSkullOffOnce()
    {
        var h = new AwakeHouse();
        var skull = h.Get("skull");
        float shelf = skull.transform.position.Y;
        var volume = h.Get("skullTrigger");
        h.PutPlayer(volume.transform.position with { Y = 0f }, 0f);
        h.T.RunFor(1.5f);
        Assert.True(volume.GetComponent<skullTrigger>()!.skullFallen);
        Assert.True(skull.transform.position.Y < shelf - 1f, $"skull at {skull.transform.position.Y}");
        Assert.Equal(1, h.T.Events(TraceEvents.Trap).Count(e => e.Str("kind") == "skull"));
    }
}
