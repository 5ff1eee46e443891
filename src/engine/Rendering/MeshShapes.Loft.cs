namespace HouseEscape.Engine;

public static partial class MeshShapes
{
    /// <summary>A skin through cross-sections of the same number of points (a car's body from bumper to bumper,
    /// a bath, a coffin lid). The outside is the side away from each section's middle. A closed section wraps
    /// round; <paramref name="capEnds"/> shuts the first and last sections with flat faces. Smooth shading
    /// blends across the skin; flat gives each face its own facet. u runs from section to section, v round.</summary>
    public static Mesh Loft(IReadOnlyList<Vector3[]> sections, bool closedSection = true, bool capEnds = true, bool smooth = true, bool doubleSided = false)
    {
        int rings = sections.Count;
        if (rings < 2) throw new ArgumentException("a loft needs two sections", nameof(sections));
        int k = sections[0].Length;
        if (k < 2 || sections.Any(s => s.Length != k)) throw new ArgumentException("every section needs the same number of points (two or more)", nameof(sections));
        var mid = sections.Select(s => s.Aggregate(Vector3.Zero, (a, b) => a + b) / k).ToArray();
        int cols = closedSection ? k : k - 1;
        // Face normals of the grid, turned away from the sections' middles.
        var fn = new Vector3[rings - 1, cols];
        for (int r = 0; r < rings - 1; r++)
            for (int c = 0; c < cols; c++)
            {
                var a = sections[r][c]; var b = sections[r][(c + 1) % k]; var d = sections[r + 1][c]; var e = sections[r + 1][(c + 1) % k];
                var n = Vector3.Cross(e - a, b - d);
                if (n.LengthSquared() < 1e-14f) n = Vector3.Cross(b - a, d - a);
                var centre = (a + b + d + e) * 0.25f;
                if (Vector3.Dot(n, centre - (mid[r] + mid[r + 1]) * 0.5f) < 0) n = -n;
                fn[r, c] = n.Normalized();
            }
        float[] along = new float[rings];
        for (int r = 1; r < rings; r++) along[r] = along[r - 1] + Vector3.Distance(mid[r], mid[r - 1]);
        var mb = new MeshBuilder();
        if (smooth)
        {
            int stride = k + (closedSection ? 1 : 0);
            for (int r = 0; r < rings; r++)
            {
                float round = 0;
                for (int c = 0; c < stride; c++)
                {
                    int ci = c % k;
                    if (c > 0) round += Vector3.Distance(sections[r][ci], sections[r][c - 1]);
                    var n = Vector3.Zero;
                    foreach (int rr in new[] { r - 1, r })
                        foreach (int cc in new[] { ci - 1, ci })
                        {
                            int cw = closedSection ? (cc + cols) % cols : cc;
                            if (rr >= 0 && rr < rings - 1 && cw >= 0 && cw < cols) n += fn[rr, cw];
                        }
                    mb.Vertex(sections[r][ci], n.Normalized(), new Vector2(along[r], round));
                }
            }
            for (int r = 0; r < rings - 1; r++)
                for (int c = 0; c < cols; c++)
                {
                    int a = r * stride + c, b = a + 1, d = a + stride, e = d + 1;
                    mb.Triangle(a, d, b);
                    mb.Triangle(b, d, e);
                }
        }
        else
            for (int r = 0; r < rings - 1; r++)
                for (int c = 0; c < cols; c++)
                {
                    var a = sections[r][c]; var b = sections[r][(c + 1) % k]; var d = sections[r + 1][c]; var e = sections[r + 1][(c + 1) % k];
                    mb.Quad(a, d, e, b, fn[r, c], d - a);
                }
        if (capEnds && closedSection)
        {
            LoftCap(mb, sections[0], mid[0], (mid[0] - mid[1]).Normalized());
            LoftCap(mb, sections[rings - 1], mid[rings - 1], (mid[rings - 1] - mid[rings - 2]).Normalized());
        }
        var mesh = mb.ToMesh("loft");
        return doubleSided ? WithBackFaces(mesh) : mesh;
    }

    static void LoftCap(MeshBuilder mb, Vector3[] ring, Vector3 centre, Vector3 normal)
    {
        if (normal == Vector3.Zero) return;
        var u = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? V3.Up : V3.Forward).Normalized();
        var w = Vector3.Cross(normal, u);
        Vector2 Uv(Vector3 p) => new(Vector3.Dot(p, u), Vector3.Dot(p, w));
        int c = mb.Vertex(centre, normal, Uv(centre));
        int first = mb.VertexCount;
        foreach (var p in ring) mb.Vertex(p, normal, Uv(p));
        for (int i = 0; i < ring.Length; i++) mb.Triangle(c, first + i, first + (i + 1) % ring.Length);
    }

    /// <summary>The mesh with a copy of every face turned the other way (a curtain, a sheet, a web seen from both sides).</summary>
    public static Mesh WithBackFaces(Mesh m)
    {
        int n = m.vertices.Length;
        var v = new Vector3[n * 2]; var nn = new Vector3[n * 2]; var uv = new Vector2[n * 2];
        for (int i = 0; i < n; i++)
        {
            v[i] = v[i + n] = m.vertices[i];
            nn[i] = m.normals[i]; nn[i + n] = -m.normals[i];
            uv[i] = uv[i + n] = i < m.uv.Length ? m.uv[i] : Vector2.Zero;
        }
        var t = new int[m.triangles.Length * 2];
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            t[i] = m.triangles[i]; t[i + 1] = m.triangles[i + 1]; t[i + 2] = m.triangles[i + 2];
            int o = m.triangles.Length + i;
            t[o] = m.triangles[i] + n; t[o + 1] = m.triangles[i + 2] + n; t[o + 2] = m.triangles[i + 1] + n;
        }
        return new Mesh { name = m.name, vertices = v, normals = nn, uv = uv, triangles = t };
    }
}
