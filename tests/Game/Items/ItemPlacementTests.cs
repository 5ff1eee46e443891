/*
 * Checks where the tools lie in the built house, both by layout group and by what is beneath them.
 * The house comes from one fixture that xUnit shares between the tests of this class, so they only
 * read it.
 */
using HouseEscape.Game.Items;
using HouseEscape.Scenes.Content.Items;
using HouseEscape.Tests.Scenes;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The items as the house lays them out.</summary>
public class ItemPlacementTests : IClassFixture<HouseFixture>
{
    readonly HouseFixture _f;

    public ItemPlacementTests(HouseFixture f) => _f = f;

    // The painting pieces and the teddy are the day's.
    IEnumerable<GameObject> Placed => _f.House.Objects.Where(o => !o.IsTemplate && o.transform.parent?.name != "Hands"
        && (ItemContent.LayoutItems.Contains(o.tag) || ItemContent.FixedItems.Contains(o.tag) || o.tag is "exitkey" or "gascan" or "dpadlockCode" or "battery")
        && o.GetComponent<BoxCollider>() is not null);

    [Theory]
    [InlineData("OP1", 7)]
    [InlineData("OP2", 5)]
    [InlineData("OP3", 6)]
    [InlineData("OP4", 7)]
    [InlineData("OP5", 7)]
    public void EveryLayout_HasTheToolsAtItsPlaces(string group, int size)
    {
        // The first place bears the bare group name and the rest a number: OP2 with size 5 reads
        // OP2, OP2_2 up to OP2_5.
        var tags = Enumerable.Range(1, size).Select(i => _f.House.Get(i == 1 ? group : $"{group}_{i}"))
            .SelectMany(p => Enumerable.Range(0, p.transform.childCount).Select(c => p.transform.GetChild(c).gameObject.tag)).ToList();
        // Both sides are sorted, so a missing, extra or doubled tool fails, but not which place
        // holds which.
        Assert.Equal(ItemContent.LayoutItems.Take(size).OrderBy(t => t), tags.OrderBy(t => t));
    }

    [Fact]
    public void EveryPlacedItem_RestsOnSomething()
    {
        var physics = _f.Test.World.Physics;
        var floating = new List<string>();
        foreach (var item in Placed)
        {
            var col = item.GetComponent<BoxCollider>()!;
            var bottom = item.transform.TransformPoint(col.center) - new Vector3(0, col.size.Y / 2f, 0);
            // Starting 0.05 above the bottom with a length of 0.2, the ray accepts support down to
            // 0.15 below it. The item's own collider is filtered out, or it could count as its own
            // support.
            var below = physics.RaycastAll(bottom + new Vector3(0, 0.05f, 0), -V3.Up, 0.2f, Layers.AllLayers, QueryTriggerInteraction.Ignore)
                .Where(h => h.collider.gameObject != item);
            if (!below.Any()) floating.Add($"{item.tag} at {bottom}");
        }
        Assert.True(floating.Count == 0, string.Join("\n", floating));
    }
}
