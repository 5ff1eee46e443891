using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Wiring;

namespace HouseEscape.Tests.Scenes;

/// <summary>The wiring against the built house: every object it looks up is there, unless it is one of those
/// no part of the game builds yet; a renamed object shows here as a lookup that found nothing.</summary>
public class HouseWiringTests
{
    [Fact]
    public void EveryObjectTheWiringLooksUp_IsBuilt_OrListedAsNotBuiltYet()
    {
        var ctx = HouseBuilder.Build(new Fixtures.TestWorld().World);
        var missing = ctx.Missed.Where(k => !NotBuiltYet.Names.Contains(k)).OrderBy(k => k, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "looked up but not in the house: " + string.Join(", ", missing));
        var built = NotBuiltYet.Names.Where(ctx.Has).OrderBy(k => k, StringComparer.Ordinal).ToList();
        Assert.True(built.Count == 0, "built now, so delete from NotBuiltYet: " + string.Join(", ", built));
    }
}
