/*
 * Checks the generated solids: bevelled boxes, lathed outlines, sweeps, lofts and subdivided
 * meshes. Make turns a shape's name into a mesh, and a single theory puts every named shape
 * through the same test of closed surface, outward winding and matching normals. The remaining
 * tests look at one generator each and compare texture coordinates or vertex positions with
 * lengths worked out by hand.
 */
namespace HouseEscape.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// Lathe outlines are pairs of radius and height, listed from the bottom up. This one starts
    /// and ends at radius 0 and so closes on the axis, unlike the table leg below, which needs
    /// caps.
    /// </summary>
    static readonly Vector2[] Vase = { new(0, 0), new(0.08f, 0), new(0.12f, 0.1f), new(0.1f, 0.22f), new(0.05f, 0.3f), new(0.06f, 0.34f), new(0, 0.34f) };
    /// <summary>
    /// Sweep profiles run counter-clockwise and do not repeat their first point.
    /// </summary>
    static readonly Vector2[] Square = { new(0, 0), new(0.1f, 0), new(0.1f, 0.05f), new(0, 0.05f) };
    // A moulding with a step in it: not convex, so the end caps need a real triangulation.
    static readonly Vector2[] Step = { new(0, 0), new(0.06f, 0), new(0.06f, 0.03f), new(0.03f, 0.03f), new(0.03f, 0.08f), new(0, 0.08f) };

    /// <summary>
    /// Gives n points of an ellipse with half axes w and h, centred at height 0.5 in the plane z.
    /// With 8 points, i = 2 is a quarter turn and lies at (0, h + 0.5). Rings of one loft have
    /// equal counts, so their points can be paired by index.
    /// </summary>
    static Vector3[] Ring(float z, float w, float h, int n = 8) => Enumerable.Range(0, n)
        .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / n) * w, MathF.Sin(i * MathF.Tau / n) * h + 0.5f, z)).ToArray();

    /// <summary>
    /// The names are the keys used by the theory's rows. An unknown one throws, so a misspelt row
    /// fails and does not pass untested.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "bevel box" => MeshShapes.BevelBox(new Vector3(0.8f, 0.5f, 0.3f), 0.04f),
        "lathed vase" => MeshShapes.Lathe(Vase, 10),
        "table leg with end caps" => MeshShapes.Lathe(new[] { new Vector2(0.03f, 0), new Vector2(0.045f, 0.3f), new Vector2(0.025f, 0.7f) }, 8),
        "stepped moulding with caps" => MeshShapes.Sweep(Step, new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 1.5f) }, V3.Up),
        "picture frame (closed path)" => MeshShapes.Sweep(Square, new[] { new Vector3(-0.4f, -0.3f, 0), new Vector3(0.4f, -0.3f, 0), new Vector3(0.4f, 0.3f, 0), new Vector3(-0.4f, 0.3f, 0) }, V3.Back, closedPath: true),
        "capped loft" => MeshShapes.Loft(new[] { Ring(0, 0.3f, 0.2f), Ring(0.5f, 0.5f, 0.3f), Ring(1.4f, 0.45f, 0.35f), Ring(2f, 0.2f, 0.15f) }),
        "flat loft" => MeshShapes.Loft(new[] { Ring(0, 0.3f, 0.2f), Ring(1f, 0.4f, 0.3f) }, smooth: false),
        "subdivided box" => MeshShapes.Subdivide(MeshFactory.Box(new Vector3(1, 0.4f, 0.6f)), 2),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [InlineData("bevel box")]
    [InlineData("lathed vase")]
    [InlineData("table leg with end caps")]
    [InlineData("stepped moulding with caps")]
    [InlineData("picture frame (closed path)")]
    [InlineData("capped loft")]
    [InlineData("flat loft")]
    [InlineData("subdivided box")]
    public void ClosedShape_IsWatertight_WoundOutwards_AndItsNormalsAgreeWithItsFaces(string shape)
    {
        var m = Make(shape);
        Assert.Equal(m.vertices.Length, m.normals.Length);
        Assert.Equal(m.vertices.Length, m.uv.Length);
        // Every edge, welded by position, is met once in each direction: no hole, no face turned the wrong way.
        var key = m.vertices.Select(v => ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f))).ToArray();
        var directed = new Dictionary<((int, int, int), (int, int, int)), int>();
        double volume = 0;
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            int a = m.triangles[i], b = m.triangles[i + 1], c = m.triangles[i + 2];
            // Two triangles that share an edge and are wound alike walk it in opposite directions,
            // so the direction is part of the key.
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                directed[(key[p], key[q])] = directed.GetValueOrDefault((key[p], key[q])) + 1;
            // The cross product points to the side the winding faces, with a length of twice the
            // area. The dot product below may be slightly negative, to allow for rounding on thin
            // triangles.
            var face = Vector3.Cross(m.vertices[b] - m.vertices[a], m.vertices[c] - m.vertices[a]);
            foreach (int v in new[] { a, b, c })
            {
                Assert.InRange(m.normals[v].Length(), 0.99f, 1.01f);
                Assert.True(Vector3.Dot(face, m.normals[v]) > -1e-6f, $"{shape}: a normal points into its face at {m.vertices[v]}");
            }
            // Each triangle adds the signed volume of the tetrahedron it forms with the origin.
            // Over a closed mesh the sum is the enclosed volume, positive when the faces are wound
            // outwards and negative when they are all reversed.
            volume += Vector3.Dot(m.vertices[a], Vector3.Cross(m.vertices[b], m.vertices[c])) / 6.0;
        }
        // A count above 1 is a doubled edge, and a missing reverse counts as 0 and marks a hole.
        // Three examples are enough for the message.
        var open = directed.Where(e => e.Value != 1 || directed.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != 1).Take(3).ToArray();
        Assert.True(open.Length == 0, $"{shape}: open or doubled edges, e.g. {string.Join("; ", open.Select(e => e.Key))}");
        Assert.True(volume > 0, $"{shape}: the faces are wound inwards (volume {volume})");
    }

    [Fact]
    public void Lathe_RunsItsTextureUpTheOutlineInMetres_AndRoundTheWidestRadius()
    {
        var m = MeshShapes.Lathe(new[] { new Vector2(0.1f, 0), new Vector2(0.1f, 0.6f), new Vector2(0.05f, 0.9f) }, 8);
        for (int i = 0; i < m.vertices.Length; i++)
        {
            var v = m.vertices[i];
            // The end caps have normals along y and are not textured along the outline, so they
            // are left out.
            bool side = MathF.Abs(m.normals[i].Y) < 0.99f;
            if (!side) continue;
            // Up the straight wall u is the height; on the taper it goes on by the taper's own length.
            float expected = v.Y <= 0.6f + 1e-4f ? v.Y : 0.6f + MathF.Sqrt(0.05f * 0.05f + 0.3f * 0.3f);
            // Vertices sit only at the outline's own heights, so one above 0.6 is at the top. The
            // taper is about 0.304 long, which makes its u about 0.904, not the height of 0.9.
            Assert.Equal(expected, m.uv[i].X, 3);
        }
        // The other coordinate goes once round at the widest radius, 0.1, and so ends at about
        // 0.628.
        Assert.Equal(MathF.Tau * 0.1f, m.uv.Max(u => u.Y), 3);
    }

    [Fact]
    public void Sweep_RunsItsGrainAlongThePath_ContinuouslyFromStartToEnd()
    {
        var path = new[] { new Vector3(0, 0, 0), new Vector3(3, 0, 0) };
        var m = MeshShapes.Sweep(Square, path, V3.Up);
        for (int i = 0; i < m.vertices.Length; i++)
        {
            if (MathF.Abs(m.normals[i].X) > 0.9f) continue; // the end caps
            // The path starts at x = 0 and runs along x, so the distance covered equals the
            // vertex's own x.
            Assert.Equal(m.vertices[i].X, m.uv[i].X, 4);
        }
    }

    [Fact]
    public void BevelBox_CutsEveryEdge_AndRunsEachFacesGrainAlongItsLongerSide()
    {
        var size = new Vector3(2f, 0.1f, 0.3f);
        var m = MeshShapes.BevelBox(size, 0.02f);
        // The bounds are half the size on each axis (1, 0.05 and 0.15): bevelling may cut into the
        // box but never enlarge it.
        Assert.All(m.vertices, v => Assert.True(MathF.Abs(v.X) <= 1f + 1e-5f && MathF.Abs(v.Y) <= 0.05f + 1e-5f && MathF.Abs(v.Z) <= 0.15f + 1e-5f));
        // No vertex at a sharp corner: the corners are cut.
        Assert.DoesNotContain(m.vertices, v => MathF.Abs(MathF.Abs(v.X) - 1f) < 1e-5f && MathF.Abs(MathF.Abs(v.Y) - 0.05f) < 1e-5f);
        // The limit of 0.99 keeps the flat top and drops the slanted bevels. The bevel takes 0.02
        // off each end, so the top measures 1.96 by 0.26, and u must follow the longer side.
        var top = Enumerable.Range(0, m.vertices.Length).Where(i => m.normals[i].Y > 0.99f).ToArray();
        Assert.Equal(2f - 0.04f, top.Max(i => m.uv[i].X) - top.Min(i => m.uv[i].X), 3);
        Assert.Equal(0.3f - 0.04f, top.Max(i => m.uv[i].Y) - top.Min(i => m.uv[i].Y), 3);
    }

    [Fact]
    public void Subdivide_RoundsABoxInsideItsOldCorners_AndOpenEdgesKeepTheirLine()
    {
        var box = MeshShapes.Subdivide(MeshFactory.Box(Vector3.One), 2);
        // An uncut corner of the unit box is about 0.866 from the centre, so every vertex must
        // have come at least 0.05 closer.
        Assert.All(box.vertices, v => Assert.True(v.Length() < MathF.Sqrt(3) * 0.5f - 0.05f));
        // Each level splits a triangle into four, so two levels multiply the index count by 16.
        Assert.Equal(MeshFactory.Box(Vector3.One).triangles.Length * 16, box.triangles.Length);
        // A flat quad stays flat and keeps its straight outline.
        var quad = MeshShapes.Subdivide(MeshFactory.Plane(), 1);
        Assert.All(quad.vertices, v => Assert.Equal(0f, v.Y, 5));
        // This point is the middle of an outline edge. Smoothing an open edge like an inner one
        // would have pulled it inwards.
        Assert.Contains(quad.vertices, v => MathF.Abs(v.X - 0.5f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
    }
}
