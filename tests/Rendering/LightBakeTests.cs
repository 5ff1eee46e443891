/*
 * Builds small scenes out of boxes and checks the baked light, the chart layout, the scene hash,
 * the disk cache and the triangle tree. TwoRooms and Box make the scenes, and Floor samples a
 * single floor point through BuildTree and SurfaceLight without a full bake. The probe, chart and
 * cache tests run LightBaker.Bake instead. Each call of TwoRooms returns a new scene, so a test
 * may change its lamps or moon without touching another.
 */
using HouseEscape.Desktop.Rendering.Baking;

namespace HouseEscape.Tests.Rendering;

public sealed class LightBakeTests
{
    // Two rooms 4 m wide, side by side along x and split by a wall at x = 0, 3 m high, closed all round.
    static BakeScene TwoRooms(bool lamp = true, bool roof = true)
    {
        // Floor adds up the three channels, so unshadowed ambient light comes to 0.6 there.
        var s = new BakeScene { Ambient = new Vector3(0.2f) };
        var room = new List<BakeMember>
        {
            Box(new Vector3(0, -0.1f, 0), new Vector3(8.4f, 0.2f, 4.4f)),      // floor
            Box(new Vector3(-4.1f, 1.5f, 0), new Vector3(0.2f, 3f, 4.4f)),
            Box(new Vector3(4.1f, 1.5f, 0), new Vector3(0.2f, 3f, 4.4f)),
            Box(new Vector3(0, 1.5f, -2.1f), new Vector3(8.4f, 3f, 0.2f)),
            Box(new Vector3(0, 1.5f, 2.1f), new Vector3(8.4f, 3f, 0.2f)),
            Box(new Vector3(0, 1.5f, 0), new Vector3(0.2f, 3f, 4f)),           // the wall between
            Box(new Vector3(-2f, 0.5f, 1.2f), new Vector3(1f, 0.05f, 1f)),     // a table top in the left room
        };
        // The slab spans y 3.0 to 3.2 and rests on the wall tops at 3.0, which closes both rooms.
        if (roof) room.Add(Box(new Vector3(0, 3.1f, 0), new Vector3(8.4f, 0.2f, 4.4f)));
        s.Batches.Add(room);
        if (lamp) s.Lamps.Add(new BakeLamp(new Vector3(-2f, 2.5f, -0.5f), new Vector3(0.9f, 0.6f, 0.4f), 6f));
        return s;
    }

    static BakeMember Box(Vector3 centre, Vector3 size)
    {
        // The size goes into the vertices themselves, so the world matrix only has to move the
        // box.
        var m = MeshFactory.Box(size);
        return new BakeMember(m.vertices, m.normals, m.uv, null, m.triangles, Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>
    /// Sums the channels at a point on the floor with an upward normal. The height 0 is the top
    /// face of the floor box (centre -0.1 plus half of 0.2). The tree is rebuilt on each call, so a
    /// changed scene needs no other step.
    /// </summary>
    static float Floor(BakeScene s, float x, float z)
    {
        var tree = LightBaker.BuildTree(s);
        var l = LightBaker.SurfaceLight(tree, s, s.Ambient, new Vector3(x, 0f, z), Vector3.UnitY, 1u, out _);
        return l.X + l.Y + l.Z;
    }

    [Fact]
    public void Bake_LampBehindAWall_LeavesTheRoomBeyondInTheDark()
    {
        var s = TwoRooms();
        // The two points mirror each other across the wall at x = 0. The lamp hangs straight above
        // the first, and the wall is what stands between it and the second.
        float lit = Floor(s, -2f, -0.5f), beyond = Floor(s, 2f, -0.5f);
        // Beyond the wall only the ambient fill (0.2 a channel) arrives: no lamp light leaks through.
        Assert.True(beyond <= 0.6f + 1e-3f && lit > beyond + 1f, $"lit room {lit}, room beyond the wall {beyond}");
        // What moves takes the same light from the probes: bright beside the lamp, dark beyond the wall.
        var probes = LightBaker.Bake(s).Probes;
        // Probes are read at a height of 1 m, in the air between floor and lamp. Red is compared
        // because it is the lamp's strongest channel (0.9).
        var near = probes.Average(new Vector3(-2f, 1f, -0.5f));
        var far = probes.Average(new Vector3(2f, 1f, -0.5f));
        Assert.True(near.X > 2f * far.X, $"probe by the lamp {near}, beyond the wall {far}");
    }

    [Fact]
    public void Bake_CornersAndTheFloorUnderATable_AreDarkerThanOpenFloor()
    {
        var s = TwoRooms(lamp: false);
        // With no lamp, only blocked ambient light can make a difference. The corner point is 2 cm
        // from the inner wall faces at x = -4 and z = -2, the third lies under the middle of the
        // table, whose underside is at 0.475 m, and the open point is at least 1 m from any wall.
        float open = Floor(s, -2.6f, -1f), corner = Floor(s, -3.98f, -1.98f), underTable = Floor(s, -2f, 1.2f);
        Assert.True(corner < 0.8f * open, $"corner {corner}, open floor {open}");
        Assert.True(underTable < 0.85f * open, $"under the table {underTable}, open floor {open}");
    }

    [Fact]
    public void Bake_MoonLightsTheFloorOnlyWhereItSeesTheSky()
    {
        var roofed = TwoRooms(lamp: false, roof: true);
        var open = TwoRooms(lamp: false, roof: false);
        // The moon shines straight down, so the roof alone decides whether it arrives. Its three
        // channels add up to 0.9, which leaves slack above the 0.5 asked for below.
        foreach (var s in new[] { roofed, open }) { s.MoonDirection = -Vector3.UnitY; s.MoonColor = new Vector3(0.3f); }
        Assert.True(Floor(open, 2f, 0f) > Floor(roofed, 2f, 0f) + 0.5f);
    }

    [Fact]
    public void Bake_GivesEachBoxFaceAChartWhoseCornersSitOnItsOwnTexelCentres()
    {
        var s = new BakeScene { Ambient = new Vector3(0.2f) };
        s.Batches.Add(new List<BakeMember> { Box(Vector3.Zero, new Vector3(2f, 1f, 0.5f)), Box(new Vector3(3, 0, 0), new Vector3(1f, 1f, 1f)) });
        var r = LightBaker.Bake(s);
        // Both boxes are in one batch, and they must come out as one batch with one chunk.
        var chunk = Assert.Single(Assert.Single(r.Batches));
        // Two boxes of six faces give 12 charts. Four corners each make 48 vertices, and two
        // triangles each make 72 indices.
        Assert.Equal(12, chunk.Charts.Count);
        Assert.Equal(48, chunk.VertexCount);
        Assert.Equal(72, chunk.Indices.Count);
        var used = new HashSet<(int, int)>();
        foreach (var ch in chunk.Charts)
        {
            // The cell count is the edge length over the cell size, rounded up and at least 1. The
            // small subtraction stops float noise from adding a cell: 2.00001 becomes 1.99991 and
            // rounds up to 2, not 3.
            Assert.Equal(Math.Max(1, (int)MathF.Ceiling(ch.E1.Length() / LightBaker.CellSize - 1e-4f)), ch.Nu);
            // Texel centres lie at half steps, so a coordinate scaled to texels and reduced by 0.5
            // must be the texel's whole index: 4.5 becomes 4.
            var corner = chunk.Uv2[ch.First] * new Vector2(r.Atlas.Width, r.Atlas.Height) - new Vector2(0.5f);
            Assert.Equal(new Vector2(ch.X, ch.Y), corner);
            // The fourth vertex of a chart is the corner diagonally opposite the first, so it
            // checks both directions at once.
            var far = chunk.Uv2[ch.First + 3] * new Vector2(r.Atlas.Width, r.Atlas.Height) - new Vector2(0.5f);
            Assert.Equal(new Vector2(ch.X + ch.Nu, ch.Y + ch.Nv), far);
            // Both loops include their upper end because Nu cells have Nu + 1 corner texels. Add
            // returns false for a texel already taken, which is how two overlapping charts are
            // caught.
            for (int j = 0; j <= ch.Nv; j++)
                for (int i = 0; i <= ch.Nu; i++)
                    Assert.True(used.Add((ch.X + i, ch.Y + j)), "charts overlap");
            Assert.True(r.Atlas.Texels[ch.Y * r.Atlas.Width + ch.X].X > 0f, "a chart was left unlit");
        }
    }

    [Fact]
    public void Hash_ChangesWithALampOrTheGeometry_AndNotOtherwise()
    {
        // The two scenes are separate objects with equal content, so equal hashes show that
        // content counts and not identity.
        string a = TwoRooms().Hash(), same = TwoRooms().Hash();
        var moved = TwoRooms();
        moved.Lamps[0] = moved.Lamps[0] with { Position = moved.Lamps[0].Position + new Vector3(0.1f, 0, 0) };
        Assert.Equal(a, same);
        Assert.NotEqual(a, moved.Hash());
        Assert.NotEqual(a, TwoRooms(roof: false).Hash());
    }

    [Fact]
    public void Cache_FindsABakeInItsFolderFromAnotherStart_IgnoresABrokenFile_AndKeepsOnlyTheNewest()
    {
        // A fresh GUID in the name keeps runs at the same time out of each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), "houseescape-bake-" + Guid.NewGuid().ToString("N"));
        try
        {
            var s = TwoRooms();
            var baked = LightBaker.Bake(s);
            new LightBakeCache(dir).Store(baked);
            // A new cache object does the lookup, so the hit cannot rest on anything held by the
            // instance that stored the bake.
            var again = LightBaker.Bake(TwoRooms(), new LightBakeCache(dir).Find);
            Assert.True(again.FromCache);
            Assert.Equal(baked.Atlas.Texels, again.Atlas.Texels);
            Assert.Equal(baked.Probes.Light, again.Probes.Light);

            var file = Directory.GetFiles(dir).Single();
            // The file keeps its name but only its first 100 bytes, so the lookup meets a damaged
            // entry. It has to count as a miss and lead to a new bake, not to an exception.
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
            Assert.False(LightBaker.Bake(TwoRooms(), new LightBakeCache(dir).Find).FromCache);

            // Every change of the house leaves a bake; only the newest few stay on disk.
            var cache = new LightBakeCache(dir);
            // Seven lamp positions give seven different scenes, the first being the unmoved one.
            // The range checked afterwards sets an upper limit of four files without fixing the
            // exact number kept.
            for (int i = 0; i < 7; i++)
            {
                var moved = TwoRooms();
                moved.Lamps[0] = moved.Lamps[0] with { Position = moved.Lamps[0].Position + new Vector3(0.1f * i, 0, 0) };
                cache.Store(LightBaker.Bake(moved));
            }
            Assert.InRange(Directory.GetFiles(dir).Length, 1, 4);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The columns are the ray's origin, its direction, the greatest distance and the expected
    /// distance. A miss gives back the greatest distance itself, as in the last two rows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, 10f, 5f)]     // straight at the face
    [InlineData(0f, 0f, 5f, 0f, 0f, -1f, 10f, 5f)]     // from behind: faces block both ways
    [InlineData(3f, 0f, -5f, 0f, 0f, 1f, 10f, 10f)]    // beside it
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, 4f, 4f)]      // stops short
    public void Tree_FindsTheNearestFace_FromEitherSide(float ox, float oy, float oz, float dx, float dy, float dz, float maxT, float expected)
    {
        // A 2 × 2 m square in the plane z = 0.
        var pos = new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0) };
        // The normals point towards -z, so a ray travelling along +z meets the front and one
        // travelling along -z meets the back. That is why a negative dz is expected to set the
        // behind flag.
        var nrm = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray();
        var tree = new TriangleTree(pos, nrm, new[] { 0, 1, 2, 0, 2, 3 });
        float t = tree.Nearest(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), maxT, out bool behind);
        Assert.Equal(expected, t, 3);
        Assert.Equal(t < maxT && dz < 0, behind);
        // Occluded must agree with Nearest: a distance below the limit means something was hit.
        Assert.Equal(t < maxT, tree.Occluded(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), maxT));
    }
}
