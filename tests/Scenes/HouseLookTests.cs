using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Scenes;

public sealed class HouseLookTests
{
    [Theory]
    [InlineData("Floorboards", ProceduralTextureKind.Floorboards)]
    [InlineData("Ceiling", ProceduralTextureKind.StainedPlaster)]
    [InlineData("Gravel", ProceduralTextureKind.Gravel)]
    [InlineData("Wallpaper", ProceduralTextureKind.Wallpaper)]
    [InlineData("Stone", ProceduralTextureKind.Stone)]
    public void Surface_GetsItsMadeTexture_SharedWithTheWorld(string material, ProceduralTextureKind kind)
    {
        var t = new TestWorld();
        var house = HouseBuilder.Build(t.World);
        house.Get("SurfaceTextures").GetComponent<SurfaceTextures>()!.Finish();
        var m = house.Objects.Select(o => o.GetComponent<MeshRenderer>()?.sharedMaterial).First(m => m?.name == material)!;
        Assert.Same(t.World.Render.Textures.Get(kind), m.mainTexture);
        Assert.True(m.mainTextureScale.X is > 0.1f and < 2f, $"one repeat every {1f / m.mainTextureScale.X} m");
    }

    [Fact]
    public void EveryStorey_HasAWarmLampAndTheMoonLightsTheNight()
    {
        var t = new TestWorld();
        var house = HouseBuilder.Build(t.World);
        var lights = house.Objects.Select(o => o.GetComponent<Light>()).OfType<Light>().ToList();
        Assert.Contains(lights, l => l.type == LightType.Directional);
        foreach (var floor in HouseLevel.Floors)
            Assert.Contains(lights, l => l.type == LightType.Point && l.color.r > l.color.b && HouseLevel.IndexOf(l.transform.position.Y) == HouseLevel.IndexOf(floor + 1f));
    }
}
