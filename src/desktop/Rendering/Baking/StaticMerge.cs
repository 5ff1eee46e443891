/*
 * Turns the members of a batch into chunks of world-space triangles. Build transforms one member
 * at a time, then offers each triangle and its successor to TryQuad; a match goes to EmitQuad,
 * which adds four vertices and a chart, and anything else becomes three vertices of its own. The
 * charts get their atlas places later, from LightAtlas.Pack. Output order must depend on the input
 * alone, because cached light is matched to chunks and vertices by position in their lists.
 */
using EColor = HouseEscape.Engine.Color;

namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>Merges a batch's members into world-space chunks for baking. Quads (two triangles sharing the
/// diagonal of a parallelogram, as boxes are made) get a chart of the light atlas with a texel every
/// <see cref="LightBaker.CellSize"/> or less; other triangles keep their light at the vertices.</summary>
internal static class StaticMerge
{
    /// <summary>
    /// Caps the cells along one side of a quad. Beyond 256 cells, 128 m at a cell of 0.5, texels
    /// lie farther apart than the cell asks.
    /// </summary>
    const int MaxCuts = 256;

    public static List<MergedChunk> Build(IReadOnlyList<BakeMember> members, float cell)
    {
        var chunks = new List<MergedChunk>();
        var chunk = new MergedChunk();
        chunks.Add(chunk);
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var col = new List<EColor>();
        foreach (var m in members)
        {
            Matrix4x4.Invert(m.World, out var inv);
            // The inverse transpose keeps normals square to their faces under uneven scale; they
            // are brought back to unit length below.
            var normalM = Matrix4x4.Transpose(inv);
            pos.Clear(); nrm.Clear(); uv.Clear(); col.Clear();
            for (int i = 0; i < m.Vertices.Length; i++)
            {
                pos.Add(Vector3.Transform(m.Vertices[i], m.World));
                var n = i < m.Normals.Length ? Vector3.TransformNormal(m.Normals[i], normalM) : Vector3.UnitY;
                float len = n.Length();
                nrm.Add(len > 1e-8f ? n / len : Vector3.UnitY);
                uv.Add(i < m.Uv.Length ? m.Uv[i] : Vector2.Zero);
                col.Add(m.Colors is { } c ? c[i] : EColor.white);
            }
            bool colors = m.Colors is not null;
            // A mirroring transform reverses each triangle's turn, so its last two corners are
            // swapped: (0, 1, 2) is read as (0, 2, 1).
            bool mirrored = m.World.GetDeterminant() < 0;
            var tris = m.Triangles;
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = mirrored ? tris[t + 2] : tris[t + 1], c = mirrored ? tris[t + 1] : tris[t + 2];
                // The unsigned cast turns a negative index into a huge one, so one comparison per
                // corner catches both ends of the range.
                if ((uint)a >= (uint)pos.Count || (uint)b >= (uint)pos.Count || (uint)c >= (uint)pos.Count) continue;
                // Reserves room for a quad even if a triangle follows, so no quad is split between
                // chunks.
                if (chunk.VertexCount + 4 > GpuMesh.MaxVertices) { chunk = new MergedChunk(); chunks.Add(chunk); }
                chunk.AnyColor |= colors;
                if (t + 5 < tris.Length && TryQuad(tris, t, mirrored, pos, out int o, out int u, out int v, out int w))
                {
                    EmitQuad(chunk, o, u, v, w, pos, nrm, uv, col, cell);
                    // Steps over the second triangle, on top of the loop's own step.
                    t += 3;
                    continue;
                }
                int first = chunk.VertexCount;
                chunk.Add(pos[a], nrm[a], uv[a], col[a]); chunk.Add(pos[b], nrm[b], uv[b], col[b]); chunk.Add(pos[c], nrm[c], uv[c], col[c]);
                chunk.Indices.Add(first); chunk.Indices.Add(first + 1); chunk.Indices.Add(first + 2);
            }
        }
        // The first chunk exists before any triangle is accepted, so a batch without usable
        // triangles ends as an empty list.
        chunks.RemoveAll(c => c.Indices.Count == 0);
        return chunks;
    }

    /// <summary>Whether triangles t and t + 1 form a parallelogram: corner o, its neighbours u and v along
    /// the first triangle's turn (o → u → v), and w = u + v − o across the shared diagonal u–v.</summary>
    static bool TryQuad(int[] tris, int t, bool mirrored, List<Vector3> pos, out int o, out int u, out int v, out int w)
    {
        o = u = v = w = -1;
        Span<int> x = stackalloc int[3], y = stackalloc int[3];
        x[0] = tris[t]; x[1] = mirrored ? tris[t + 2] : tris[t + 1]; x[2] = mirrored ? tris[t + 1] : tris[t + 2];
        y[0] = tris[t + 3]; y[1] = mirrored ? tris[t + 5] : tris[t + 4]; y[2] = mirrored ? tris[t + 4] : tris[t + 5];
        // Build has already checked the first triangle's indices, but not these.
        for (int k = 0; k < 3; k++) if ((uint)y[k] >= (uint)pos.Count) return false;
        int corner = -1, shared = 0;
        for (int i = 0; i < 3; i++)
        {
            if (x[i] == y[0] || x[i] == y[1] || x[i] == y[2]) shared++;
            else corner = i;
        }
        // Corners are matched by index, not by place. For (0, 1, 2) and (0, 2, 3), corner 1 is
        // unshared, giving o = 1, u = 2, v = 0 and w = 3.
        if (shared != 2 || corner < 0) return false;
        for (int i = 0; i < 3; i++) if (y[i] != x[0] && y[i] != x[1] && y[i] != x[2]) w = y[i];
        if (w < 0) return false;
        o = x[corner]; u = x[(corner + 1) % 3]; v = x[(corner + 2) % 3];
        var e1 = pos[u] - pos[o]; var e2 = pos[v] - pos[o];
        float size = MathF.Max(e1.Length(), e2.Length());
        // The tolerance grows with the longer side: 2 mm for a side of 2 m.
        return size > 1e-6f && Vector3.Distance(pos[u] + pos[v] - pos[o], pos[w]) <= size * 1e-3f;
    }

    static void EmitQuad(MergedChunk ch, int o, int u, int v, int w, List<Vector3> pos, List<Vector3> nrm, List<Vector2> uv, List<EColor> col, float cell)
    {
        var e1 = pos[u] - pos[o]; var e2 = pos[v] - pos[o];
        int first = ch.VertexCount;
        // The order o, u, v, w is what LightChart and LightBaker.MapCharts expect from First
        // onwards.
        ch.Add(pos[o], nrm[o], uv[o], col[o]); ch.Add(pos[u], nrm[u], uv[u], col[u]);
        ch.Add(pos[v], nrm[v], uv[v], col[v]); ch.Add(pos[w], nrm[w], uv[w], col[w]);
        // (O, U, V) and (U, W, V) keep the original pair's turn.
        ch.Indices.Add(first); ch.Indices.Add(first + 1); ch.Indices.Add(first + 2);
        ch.Indices.Add(first + 1); ch.Indices.Add(first + 3); ch.Indices.Add(first + 2);
        // A side of 1.2 m at a cell of 0.5 gets 3 cells, so 4 texels 0.4 m apart. The minimum of 1
        // keeps PointAt and NormalAt from dividing by zero on a collapsed side.
        ch.Charts.Add(new LightChart
        {
            First = first, O = pos[o], E1 = e1, E2 = e2, N0 = nrm[o], N1 = nrm[u], N2 = nrm[v], N3 = nrm[w],
            Nu = Math.Clamp((int)MathF.Ceiling(e1.Length() / cell), 1, MaxCuts),
            Nv = Math.Clamp((int)MathF.Ceiling(e2.Length() / cell), 1, MaxCuts),
        });
    }
}
