using HouseEscape.Scenes.Content.Items;

namespace HouseEscape.Tests.Game.Items;

/// <summary>Each item's drawn look against the collider its parts give: a look drawn beside its collider would be
/// picked up where nothing shows, and one of thousands of triangles costs every frame it is drawn alone.</summary>
public class ItemLookTests
{
    public static TheoryData<string> Models => new(ItemModels.Parts.Keys);

    [Theory]
    [MemberData(nameof(Models))]
    public void Look_IsSmall_ColouredAndSitsInItsCollider(string model)
    {
        var look = ItemModels.LookOf(model);
        var (center, size) = ItemModels.Bounds(model);
        Assert.InRange(look.triangles.Length / 3, 1, 600);
        Assert.NotNull(look.colors);
        var b = look.bounds;
        // Within a few centimetres (or a fifth of the item) of the collider on every side.
        var slack = Vector3.Max(size * 0.2f, new Vector3(0.03f));
        var lo = center - size / 2f - slack;
        var hi = center + size / 2f + slack;
        Assert.True(Vector3.Min(b.min, lo) == lo && Vector3.Max(b.max, hi) == hi,
            $"{model}: look {b.min}..{b.max}, collider {center - size / 2f}..{center + size / 2f}");
        // Something of it is seen: the look fills at least a third of the collider's longest side.
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        Assert.True(MathF.Max(b.size.X, MathF.Max(b.size.Y, b.size.Z)) > longest / 3f, $"{model}: look {b.size} in {size}");
    }
}
