using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Scenes;

/// <summary>One built house shared by the read-only tests of a class.</summary>
public sealed class HouseFixture
{
    public TestWorld Test { get; } = new(seed: 3);
    public HouseContext House { get; }

    public HouseFixture() => House = HouseBuilder.Build(Test.World);

    /// <summary>Solid boxes someone can stand on: floors, stairs, gravel, landings.</summary>
    public IEnumerable<BoxCollider> Walkable() => House.Objects
        .Where(o => o.name is "Golv" or "StairColliderC" or "Grus")
        .Select(o => o.GetComponent<BoxCollider>())
        .OfType<BoxCollider>()
        .Where(c => !c.isTrigger);

    /// <summary>World-space top of the highest walkable box under a point, within <paramref name="reach"/> below it.</summary>
    public float? FloorUnder(Vector3 p, float reach = 0.5f)
    {
        float? best = null;
        foreach (var c in Walkable())
        {
            var center = c.transform.TransformPoint(c.center);
            var half = c.size / 2f;
            if (MathF.Abs(p.X - center.X) > half.X || MathF.Abs(p.Z - center.Z) > half.Z) continue;
            float top = center.Y + half.Y;
            if (top <= p.Y + 0.01f && p.Y - top <= reach && (best is null || top > best)) best = top;
        }
        return best;
    }
}
