using HouseEscape.Scenes.Content.Figure;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Scenes;

/// <summary>Her skirt's lag on a bare figure: a root that moves, a "Skirt" bone at its hips; the hem is the
/// point a metre below the bone.</summary>
public class SkirtSwayTests
{
    static (TestWorld t, Transform root, Transform skirt) Figure()
    {
        var t = new TestWorld();
        var root = t.Create("VetlaBody").transform;
        var skirt = t.Create("Skirt", root).transform;
        skirt.localPosition = new Vector3(0, 1.45f, 0);
        root.gameObject.AddComponent<SkirtSway>().skirt = skirt;
        return (t, root, skirt);
    }

    static Vector3 Hem(Transform root, Transform skirt) => root.InverseTransformPoint(skirt.TransformPoint(new Vector3(0, -1, 0))) - skirt.localPosition;

    [Theory]
    [InlineData(0f, 1f)]    // setting off forward: the hem trails behind her
    [InlineData(1f, 0f)]    // stepping off to her right: it trails to her left
    [InlineData(-1f, 0f)]
    public void SettingOff_TheHemTrails_ThenComesToRestWhenSheStops(float x, float z)
    {
        var (t, root, skirt) = Figure();
        root.rotation = Rot.Euler(0, 30, 0);
        t.Step();
        var dir = new Vector3(x, 0, z);
        for (int i = 0; i < 12; i++) { root.position += root.TransformDirection(dir) * (0.002f * i); t.Step(); }
        var hem = Hem(root, skirt);
        Assert.True(Vector3.Dot(new Vector3(hem.X, 0, hem.Z), dir) < -0.03f, $"the hem did not trail: {hem}");

        t.RunFor(3f);
        Assert.True(Vector3.Distance(Hem(root, skirt), new Vector3(0, -1, 0)) < 0.01f, $"the skirt did not settle: {Hem(root, skirt)}");
    }

    [Fact]
    public void PutInANewPlace_TheSkirtDoesNotSwing()
    {
        var (t, root, skirt) = Figure();
        t.Step();
        root.position += new Vector3(0, 0, 50f);
        t.Step(3);
        Assert.True(Vector3.Distance(Hem(root, skirt), new Vector3(0, -1, 0)) < 1e-3f, $"a jump swung the skirt: {Hem(root, skirt)}");
    }
}
