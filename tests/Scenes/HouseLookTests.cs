/*
 * Builds a fresh house in its own test world for each case, then checks how its surfaces and
 * lights turned out. Objects are picked by name, parent and position, and their meshes, materials
 * and lights are read straight from the components. The texture cases first run the
 * SurfaceTextures component to its end, since they compare what the materials hold afterwards.
 */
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
        // Finish runs before the materials are read, so the checks below see the state it leaves
        // behind.
        house.Get("SurfaceTextures").GetComponent<SurfaceTextures>()!.Finish();
        var m = house.Objects.Select(o => o.GetComponent<MeshRenderer>()?.sharedMaterial).First(m => m?.name == material)!;
        Assert.Same(t.World.Render.Textures.Get(kind), m.mainTexture);
        // The scale is in repeats per metre, so the allowed range means one repeat every 0.5 m to
        // 10 m.
        Assert.True(m.mainTextureScale.X is > 0.1f and < 2f, $"one repeat every {1f / m.mainTextureScale.X} m");
    }

    [Fact]
    public void OuterWalls_AndUpperSlabs_LeaveOutOnlyTheFacesTheirStandInsCover_TheirCollidersWhole()
    {
        var t = new TestWorld();
        var house = HouseBuilder.Build(t.World);
        // The front wall west of the door: its outer face (−z) is weatherboard, its inner face wallpaper.
        var wall = house.Objects.First(o => o.name == "Wall" && o.transform.parent?.name == "GroundWalls"
            && MathF.Abs(o.transform.position.Z) < 0.01f && o.transform.position.X < 3f && o.transform.position.Y < 2f);
        var mesh = wall.GetComponent<MeshFilter>()!.mesh!;
        // Judges each triangle by the normal of its first corner alone, which suits flat-shaded
        // boxes; a dot product above 0.99 allows about 8 degrees of tilt.
        bool Faces(Mesh m, Vector3 n) => Enumerable.Range(0, m.triangles.Length / 3).Any(i => Vector3.Dot(m.normals[m.triangles[i * 3]], n) > 0.99f);
        Assert.False(Faces(mesh, V3.Back));
        Assert.True(Faces(mesh, V3.Forward));
        // Dropping one face leaves the bounds whole because the neighbouring faces still reach its
        // edges, so the mesh must still measure the same as the collider.
        Assert.Equal(mesh.bounds.size, wall.GetComponent<BoxCollider>()!.size);
        var outer = wall.transform.position + new Vector3(0, 0, -0.115f);
        Assert.Contains(house.Objects, o => o.name == "Weatherboards" && o.GetComponent<MeshFilter>()!.mesh!.vertices
            .Any(v => MathF.Abs(v.Z - outer.Z) < 0.01f && MathF.Abs(v.X - wall.transform.position.X) < 2f));
        // An upper floor's slab is a floor on top and nothing below, where the plaster of the room under it hangs.
        var slab = house.Get("SR1").transform.Find("Golv")!.gameObject;
        var slabMesh = slab.GetComponent<MeshFilter>()!.mesh!;
        Assert.False(Faces(slabMesh, V3.Down));
        Assert.True(Faces(slabMesh, V3.Up));
        Assert.Contains(house.Objects, o => o.name == "CeilingFace" && HousePlan.LivingRoom.Contains(o.transform.position.X, o.transform.position.Z));
    }

    [Fact]
    public void EveryStorey_HasAWarmLampAndTheMoonLightsTheNight()
    {
        var t = new TestWorld();
        var house = HouseBuilder.Build(t.World);
        var lights = house.Objects.Select(o => o.GetComponent<Light>()).OfType<Light>().ToList();
        Assert.Contains(lights, l => l.type == LightType.Directional);
        // Both heights go through IndexOf, and one metre is added to the floor so the probe lies
        // inside the storey and not on its boundary. Warm here means more red than blue.
        foreach (var floor in HouseLevel.Floors)
            Assert.Contains(lights, l => l.type == LightType.Point && l.color.r > l.color.b && HouseLevel.IndexOf(l.transform.position.Y) == HouseLevel.IndexOf(floor + 1f));
    }
}
