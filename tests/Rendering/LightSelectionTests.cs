/*
 * Checks how lights are picked for drawing: the nearest lamps up to a limit, directional lights
 * kept in a list of their own, and a bit mask of the lamps that reach a box. Each test puts lights
 * into a fresh world, calls Select with an eye position and then reads the results from the same
 * LightSelection. Select can be called again on that object, and the later call replaces the
 * earlier choice. One test also passes a frustum and a finished occlusion buffer, which rule out
 * lamps that cannot affect the view.
 */
using HouseEscape.Desktop.Rendering;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Rendering;

public sealed class LightSelectionTests
{
    static Light Lamp(TestWorld t, string name, Vector3 at, float range = 4f, LightType type = LightType.Point)
    {
        var l = t.Create(name).AddComponent<Light>();
        l.transform.position = at;
        l.range = range;
        l.type = type;
        return l;
    }

    [Theory]
    [InlineData(2, new[] { 1f, 3f })]
    [InlineData(4, new[] { 1f, 3f, 6f, 10f })]
    [InlineData(8, new[] { 1f, 3f, 6f, 10f, 20f })]
    public void Selection_TakesTheLampsNearestTheEye_UpToTheQualityCount(int max, float[] expectedX)
    {
        var t = new TestWorld();
        // The lamps are created out of order, so the ascending result must come from the distance.
        // A limit of 4 drops the one at 20, and a limit of 8 still gives only five.
        foreach (var x in new[] { 20f, 6f, 1f, 10f, 3f }) Lamp(t, "L" + x, new Vector3(x, 0, 0), range: 1f);
        var far = Lamp(t, "Beyond", new Vector3(500, 0, 0), range: 1f);
        // At 0.5 m this would be the first choice if switched-off lights were not passed over.
        var off = Lamp(t, "Off", new Vector3(0.5f, 0, 0)); off.enabled = false;
        var sel = new LightSelection();
        sel.Select(t.World.Render.Lights, Vector3.Zero, max, drawDistance: 60f);
        // Only the first Count entries belong to the selection, so the array is cut to that length
        // before comparing.
        Assert.Equal(expectedX, sel.Position.Take(sel.Count).Select(p => p.X).ToArray());
        Assert.DoesNotContain(500f, sel.Position.Take(sel.Count).Select(p => p.X));
        _ = far;
    }

    [Fact]
    public void Selection_KeepsDirectionalLightsApart_AndCountsOnlyLampsAgainstTheLimit()
    {
        var t = new TestWorld();
        Lamp(t, "Near", new Vector3(1, 0, 0));
        // The moon is placed far past the draw distance of 60 and the limit of 1 is used up by the
        // near lamp, yet it must still be kept.
        var moon = Lamp(t, "Moon", new Vector3(900, 0, 0), type: LightType.Directional);
        // A quarter turn about x swings the forward direction from +z to straight down, hence the
        // Y of -1 below.
        moon.transform.rotation = Rot.Euler(90, 0, 0);
        var sel = new LightSelection();
        sel.Select(t.World.Render.Lights, Vector3.Zero, 1, 60f);
        Assert.Equal(1, sel.Count);
        Assert.Equal(1f, sel.Position[0].X);
        Assert.Equal(1, sel.DirCount);
        Assert.Equal(-1f, sel.DirDirection[0].Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0b011)]    // a box between both lamps
    [InlineData(-8f, 0f, 0f, 0.5f, 0b001)]   // only the first lamp reaches it
    [InlineData(20f, 0f, 0f, 0.5f, 0b000)]   // beyond both
    [InlineData(20f, 0f, 0f, 27f, 0b111)]    // a big batch reaching all three
    public void LampMask_HoldsOnlyTheLampsThatReachABox(float x, float y, float z, float half, int expected)
    {
        var t = new TestWorld();
        Lamp(t, "A", new Vector3(-3, 0, 0), range: 5f);
        Lamp(t, "B", new Vector3(3, 0, 0), range: 5f);
        Lamp(t, "C", new Vector3(0, 30, 0), range: 5f);
        var sel = new LightSelection();
        // Bits follow the order of selection: A is bit 0, B bit 1 and C bit 2. A and B are both 3
        // m from the eye, so the expected masks also need ties to keep creation order.
        sel.Select(t.World.Render.Lights, Vector3.Zero, 8, 100f);
        // The big batch spans y -27 to 27 and so comes within 3 m of lamp C at y = 30, inside its
        // range of 5. The box at x = -8 is 4.5 m from A but 10.5 m from B.
        Assert.Equal(expected, sel.MaskFor(new Vector3(x, y, z), new Vector3(half)));
    }

    [Fact]
    public void Selection_PassesOverLampsWhoseReachIsHiddenOrOutOfView_ForTheNextNearest()
    {
        var t = new TestWorld();
        Lamp(t, "BehindWall", new Vector3(0, 0, 8), range: 1.5f);
        Lamp(t, "BehindEye", new Vector3(0, 0, -6), range: 1.5f);
        Lamp(t, "InView", new Vector3(10, 0, 12), range: 1.5f);
        // The eye at the origin looking along +z at a wall 5 m ahead that covers the first lamp's reach.
        var view = new ViewSetup(Vector3.Zero, Quaternion.Identity, 60f, 0.05f, 40f, false, 5f, Color.black);
        var vp = view.ViewProjection(16f / 9f, 40f, out _, out _);
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(vp, 16f / 9f);
        var wall = MeshFactory.Box();
        var world = Matrix4x4.CreateScale(6f, 6f, 0.2f) * Matrix4x4.CreateTranslation(0, 0, 5);
        var clip = wall.vertices.Select(v => occlusion.ToClip(Vector3.Transform(v, world))).ToArray();
        for (int i = 0; i < wall.triangles.Length; i += 3) occlusion.AddTriangle(clip[wall.triangles[i]], clip[wall.triangles[i + 1]], clip[wall.triangles[i + 2]], false);
        // The buffer is filled between Begin and Finish, and only then handed to Select.
        occlusion.Finish();

        var sel = new LightSelection();
        // From nearest to farthest the lamps are at 6 m (behind the eye), 8 m (behind the wall)
        // and about 15.6 m. With room for one, the third wins only if the first two are ruled out
        // before counting.
        sel.Select(t.World.Render.Lights, Vector3.Zero, 1, 60f, Frustum.FromViewProjection(vp), occlusion);
        Assert.Equal(1, sel.Count);
        Assert.Equal(10f, sel.Position[0].X);
        // Without the view the nearest lamp wins as before: the one behind the eye.
        sel.Select(t.World.Render.Lights, Vector3.Zero, 1, 60f);
        Assert.Equal(-6f, sel.Position[0].Z);
    }
}
