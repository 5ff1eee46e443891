namespace HouseEscape.Engine;

/// <summary>Shapes for the house's models, made by code and kept low-poly: bevelled boxes, lathed profiles,
/// swept profiles, lofts through cross-sections and a simple subdivision. Texture coordinates are metres on
/// the surface with the u axis along the grain (a board's length, a leg's height, a moulding's run), so a
/// texture keeps its scale and its grain runs straight.</summary>
public static partial class MeshShapes
{
    static float C(Vector3 v, int k) => k == 0 ? v.X : k == 1 ? v.Y : v.Z;
    static Vector3 Axis(int k) => k == 0 ? V3.Right : k == 1 ? V3.Up : V3.Forward;

    /// <summary>A box of <paramref name="size"/> centred on the origin whose twelve edges are cut at 45° by
    /// <paramref name="bevel"/> metres, so its edges catch the light. Each face's grain runs along its longer side.</summary>
    public static Mesh BevelBox(Vector3 size, float bevel)
    {
        var h = size * 0.5f;
        float r = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        if (r <= 1e-4f) return MeshFactory.Box(size);
        var i = h - new Vector3(r);
        var mb = new MeshBuilder();
        // The grain follows the longest of the box's sides that lie across the face.
        Vector3 Grain(Vector3 n)
        {
            int best = -1;
            for (int k = 0; k < 3; k++)
                if (MathF.Abs(C(n, k)) < 0.9f && (best < 0 || C(size, k) > C(size, best))) best = k;
            return Axis(best);
        }
        Vector3 P(int a, float va, int b, float vb, int c, float vc)
        {
            var p = Vector3.Zero;
            p += Axis(a) * va; p += Axis(b) * vb; p += Axis(c) * vc;
            return p;
        }
        for (int a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3, c = (a + 2) % 3;
            foreach (float s in new[] { -1f, 1f })
            {
                var n = Axis(a) * s;
                float fa = s * C(h, a), ib = C(i, b), ic = C(i, c);
                mb.Quad(P(a, fa, b, -ib, c, -ic), P(a, fa, b, ib, c, -ic), P(a, fa, b, ib, c, ic), P(a, fa, b, -ib, c, ic), n, Grain(n));
                // The edge between this face and the next axis's face on each side, running along the third axis.
                foreach (float sb in new[] { -1f, 1f })
                {
                    var en = Vector3.Normalize(Axis(a) * s + Axis(b) * sb);
                    var p1 = P(a, s * C(h, a), b, sb * C(i, b), c, 0);
                    var p2 = P(a, s * C(i, a), b, sb * C(h, b), c, 0);
                    mb.Quad(p1 - Axis(c) * ic, p1 + Axis(c) * ic, p2 + Axis(c) * ic, p2 - Axis(c) * ic, en, Axis(c));
                }
            }
        }
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sy in new[] { -1f, 1f })
                foreach (float sz in new[] { -1f, 1f })
                {
                    var n = Vector3.Normalize(new Vector3(sx, sy, sz));
                    mb.Flat(new Vector3(sx * h.X, sy * i.Y, sz * i.Z), new Vector3(sx * i.X, sy * h.Y, sz * i.Z), new Vector3(sx * i.X, sy * i.Y, sz * h.Z), n, V3.Right);
                }
        return mb.ToMesh("bevelbox");
    }

    /// <summary>Each triangle split in four and the surface smoothed (the loop rule), <paramref name="levels"/>
    /// times: a blocky shape made soft (a cushion, a pillow, a sack). Vertices at the same place are treated
    /// as one, so seams do not open; an open edge keeps its line.</summary>
    public static Mesh Subdivide(Mesh mesh, int levels = 1)
    {
        var m = mesh;
        for (int l = 0; l < levels; l++) m = SubdivideOnce(m);
        return m;
    }

    static Mesh SubdivideOnce(Mesh m)
    {
        // Weld by position.
        var ids = new Dictionary<(int, int, int), int>();
        var pos = new List<Vector3>();
        var weld = new int[m.vertices.Length];
        for (int i = 0; i < m.vertices.Length; i++)
        {
            var v = m.vertices[i];
            var key = ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
            if (!ids.TryGetValue(key, out int id)) { id = pos.Count; ids[key] = id; pos.Add(v); }
            weld[i] = id;
        }
        var t = m.triangles;
        // Each edge's opposite corners (one for an open edge).
        var edges = new Dictionary<(int, int), List<int>>();
        var neighbours = new HashSet<int>[pos.Count];
        for (int i = 0; i < pos.Count; i++) neighbours[i] = new HashSet<int>();
        for (int f = 0; f < t.Length; f += 3)
            for (int e = 0; e < 3; e++)
            {
                int a = weld[t[f + e]], b = weld[t[f + (e + 1) % 3]], c = weld[t[f + (e + 2) % 3]];
                var k = a < b ? (a, b) : (b, a);
                if (!edges.TryGetValue(k, out var opp)) edges[k] = opp = new List<int>();
                opp.Add(c);
                neighbours[a].Add(b); neighbours[b].Add(a);
            }
        var boundary = new HashSet<int>();
        foreach (var (k, opp) in edges) if (opp.Count == 1) { boundary.Add(k.Item1); boundary.Add(k.Item2); }
        var moved = new Vector3[pos.Count];
        for (int v = 0; v < pos.Count; v++)
        {
            if (boundary.Contains(v))
            {
                var ends = neighbours[v].Where(n => boundary.Contains(n) && edges[v < n ? (v, n) : (n, v)].Count == 1).ToArray();
                moved[v] = ends.Length == 2 ? pos[v] * 0.75f + (pos[ends[0]] + pos[ends[1]]) * 0.125f : pos[v];
                continue;
            }
            int n = neighbours[v].Count;
            float beta = n > 3 ? 3f / (8f * n) : 3f / 16f;
            var sum = Vector3.Zero;
            foreach (var nb in neighbours[v]) sum += pos[nb];
            moved[v] = pos[v] * (1 - n * beta) + sum * beta;
        }
        Vector3 EdgePoint(int a, int b)
        {
            var opp = edges[a < b ? (a, b) : (b, a)];
            if (opp.Count != 2) return (pos[a] + pos[b]) * 0.5f;
            return (pos[a] + pos[b]) * 0.375f + (pos[opp[0]] + pos[opp[1]]) * 0.125f;
        }
        // New triangles, corner by corner; normals come from the smoothed surface afterwards.
        var outV = new List<Vector3>(); var outUv = new List<Vector2>(); var outT = new List<int>(); var outW = new List<int>();
        var edgeIds = new Dictionary<(int, int), int>();
        int Corner(Vector3 p, Vector2 uv, int weldId) { outV.Add(p); outUv.Add(uv); outW.Add(weldId); return outV.Count - 1; }
        int EdgeWeld(int a, int b)
        {
            var k = a < b ? (a, b) : (b, a);
            if (!edgeIds.TryGetValue(k, out int id)) edgeIds[k] = id = pos.Count + edgeIds.Count;
            return id;
        }
        for (int f = 0; f < t.Length; f += 3)
        {
            int i0 = t[f], i1 = t[f + 1], i2 = t[f + 2];
            int w0 = weld[i0], w1 = weld[i1], w2 = weld[i2];
            Vector2 u0 = Uv(m, i0), u1 = Uv(m, i1), u2 = Uv(m, i2);
            int a = Corner(moved[w0], u0, w0), b = Corner(moved[w1], u1, w1), c = Corner(moved[w2], u2, w2);
            int ab = Corner(EdgePoint(w0, w1), (u0 + u1) * 0.5f, EdgeWeld(w0, w1));
            int bc = Corner(EdgePoint(w1, w2), (u1 + u2) * 0.5f, EdgeWeld(w1, w2));
            int ca = Corner(EdgePoint(w2, w0), (u2 + u0) * 0.5f, EdgeWeld(w2, w0));
            outT.AddRange(new[] { a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca });
        }
        var normals = SmoothNormals(outV, outT, outW, pos.Count + edgeIds.Count);
        // Keep the original facing: the new normals follow the old winding, which faced the old normals.
        var mesh = new Mesh { name = m.name, vertices = outV.ToArray(), normals = normals, uv = outUv.ToArray(), triangles = outT.ToArray() };
        return mesh;
    }

    static Vector2 Uv(Mesh m, int i) => i < m.uv.Length ? m.uv[i] : Vector2.Zero;

    /// <summary>Area-weighted normals shared by every corner of one welded point, following the triangles' winding.</summary>
    static Vector3[] SmoothNormals(List<Vector3> v, List<int> t, List<int> weldOf, int weldCount)
    {
        var sum = new Vector3[weldCount];
        for (int f = 0; f < t.Count; f += 3)
        {
            var n = Vector3.Cross(v[t[f + 1]] - v[t[f]], v[t[f + 2]] - v[t[f]]);
            for (int e = 0; e < 3; e++) sum[weldOf[t[f + e]]] += n;
        }
        var outN = new Vector3[v.Count];
        for (int i = 0; i < v.Count; i++) outN[i] = sum[weldOf[i]].Normalized();
        return outN;
    }
}
