namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>
/// Bakes the light of what does not move into the merged static geometry: the baked lamps with soft
/// shadows, the moon through the windows (and over the yard) with the house's shadow, a fill of ambient and
/// scattered moonlight darkened in corners, under furniture and along skirting, and a little light bounced
/// from each lamp around its room. Runs on worker threads; reads nothing the game changes.
/// </summary>
internal static class LightBaker
{
    /// <summary>Bumped whenever the bake's formulas change, so older cached bakes are not reused.</summary>
    public const int Version = 3;

    /// <summary>Largest distance between the light atlas's texels on a face, in metres.</summary>
    public const float CellSize = 0.5f;

    const int AoRays = 12;
    const float AoDistance = 1.1f, AoStrength = 0.85f;
    const int ShadowSamples = 4;
    const float BulbRadius = 0.12f, Offset = 0.02f;
    // The moon: a share lights every surface as scattered fill, the rest only where it shines in directly.
    const float MoonFill = 0.55f, MoonDirect = 1.1f;
    // Light scattered from each lamp's pool over its room.
    const float Bounce = 0.12f, BounceReach = 1.4f;
    const int MaxProbes = 40000;

    public static BakeResult Bake(BakeScene scene, Func<string, BakeResult?>? cached = null)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var batches = new List<List<MergedChunk>>(scene.Batches.Count);
        foreach (var b in scene.Batches) batches.Add(StaticMerge.Build(b, CellSize));
        var chunks = batches.SelectMany(b => b).ToList();
        var atlas = LightAtlas.Pack(chunks.SelectMany(c => c.Charts).ToList());
        foreach (var c in chunks) MapCharts(c, atlas);
        string hash = scene.Hash();
        if (cached?.Invoke(hash) is { } hit && Fits(hit, batches, atlas))
        {
            for (int b = 0; b < batches.Count; b++)
                for (int c = 0; c < batches[b].Count; c++) batches[b][c].Light = hit.Batches[b][c].Light;
            return new BakeResult { Batches = batches, Atlas = hit.Atlas, Probes = hit.Probes, Hash = hash, FromCache = true, Milliseconds = sw.Elapsed.TotalMilliseconds };
        }

        var tree = BuildTree(scene);
        var fill = scene.Ambient + scene.MoonColor * MoonFill;
        foreach (var c in chunks) c.Light = new Vector3[c.VertexCount];
        // Work items of a few hundred samples keep every thread busy to the end: charts (or runs of their
        // rows), the vertices of the triangles lit at their corners, and the probes.
        var work = new List<Action>();
        // Triangles lit at their corners come as three vertices each, and a smooth mesh's corner is shared by
        // several: each place and facing is lit once and handed to all its copies.
        var corners = SharedCorners(chunks);
        for (int i = 0; i < corners.Count; i += 256)
        {
            int from = i, to = Math.Min(corners.Count, i + 256);
            work.Add(() =>
            {
                for (int k = from; k < to; k++)
                {
                    var copies = corners[k];
                    var (c0, v0) = copies[0];
                    var light = SurfaceLight(tree, scene, fill, c0.Positions[v0], c0.Normals[v0], Hash(k, corners.Count), out _);
                    foreach (var (c, v) in copies) c.Light[v] = light;
                }
            });
        }
        foreach (var c in chunks)
            foreach (var ch in c.Charts)
            {
                var chart = ch;
                work.Add(() => BakeChart(tree, scene, fill, chart, atlas));
            }
        var probes = NewGrid(scene, fill);
        for (int i = 0; i < probes.Count; i += 256)
        {
            int from = i, to = Math.Min(probes.Count, i + 256);
            work.Add(() => { for (int p = from; p < to; p++) ProbeLight(tree, scene, fill, probes, p); });
        }
        Parallel.For(0, work.Count, k => work[k]());
        return new BakeResult { Batches = batches, Atlas = atlas, Probes = probes, Hash = hash, Milliseconds = sw.Elapsed.TotalMilliseconds };
    }

    /// <summary>The vertices lit at their corners (those of no chart), grouped by place (to 2 cm) and facing.</summary>
    static List<List<(MergedChunk chunk, int vertex)>> SharedCorners(List<MergedChunk> chunks)
    {
        var groups = new List<List<(MergedChunk, int)>>();
        var index = new Dictionary<(int, int, int, int, int, int), int>();
        foreach (var c in chunks)
        {
            var charted = new bool[c.VertexCount];
            foreach (var ch in c.Charts) for (int k = 0; k < 4; k++) charted[ch.First + k] = true;
            for (int v = 0; v < c.VertexCount; v++)
            {
                if (charted[v]) continue;
                var p = c.Positions[v] * 50f; var n = c.Normals[v] * 16f;
                var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z), (int)MathF.Round(n.X), (int)MathF.Round(n.Y), (int)MathF.Round(n.Z));
                if (!index.TryGetValue(key, out int g)) { g = groups.Count; index[key] = g; groups.Add(new List<(MergedChunk, int)>(4)); }
                groups[g].Add((c, v));
            }
        }
        return groups;
    }

    /// <summary>Points each chart's corners at its texels' centres, and every other vertex at the black block.</summary>
    static void MapCharts(MergedChunk c, LightAtlas atlas)
    {
        for (int i = 0; i < c.Uv2.Count; i++) c.Uv2[i] = atlas.BlackUv;
        foreach (var ch in c.Charts)
        {
            c.Uv2[ch.First] = atlas.UvOf(ch.X, ch.Y);
            c.Uv2[ch.First + 1] = atlas.UvOf(ch.X + ch.Nu, ch.Y);
            c.Uv2[ch.First + 2] = atlas.UvOf(ch.X, ch.Y + ch.Nv);
            c.Uv2[ch.First + 3] = atlas.UvOf(ch.X + ch.Nu, ch.Y + ch.Nv);
        }
    }

    /// <summary>Bakes a chart's texels. Texels that fall inside another solid (a wall's foot below the floor)
    /// take their valid neighbours' light, so the dark inside does not bleed over the visible face.</summary>
    static void BakeChart(TriangleTree tree, BakeScene scene, Vector3 fill, LightChart ch, LightAtlas atlas)
    {
        int w = ch.Width, h = ch.Height;
        var light = new Vector3[w * h];
        var valid = new bool[w * h];
        uint salt = (uint)(ch.X * 73856093 ^ ch.Y * 19349663);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                light[j * w + i] = SurfaceLight(tree, scene, fill, ch.PointAt(i, j), ch.NormalAt(i, j), Hash(j * w + i, (int)salt), out bool inside);
                valid[j * w + i] = !inside;
            }
        for (int pass = 0; pass < 4; pass++)
        {
            bool changed = false;
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                {
                    if (valid[j * w + i]) continue;
                    var sum = Vector3.Zero; int n = 0;
                    for (int dj = -1; dj <= 1; dj++)
                        for (int di = -1; di <= 1; di++)
                        {
                            int x = i + di, y = j + dj;
                            if (x < 0 || y < 0 || x >= w || y >= h || !valid[y * w + x]) continue;
                            sum += light[y * w + x]; n++;
                        }
                    if (n == 0) continue;
                    light[j * w + i] = sum / n;
                    valid[j * w + i] = true;
                    changed = true;
                }
            if (!changed) break;
        }
        for (int j = 0; j < h; j++)
            Array.Copy(light, j * w, atlas.Texels, (ch.Y + j) * atlas.Width + ch.X, w);
    }

    static bool Fits(BakeResult r, List<List<MergedChunk>> batches, LightAtlas atlas)
    {
        if (r.Batches.Count != batches.Count || r.Atlas.Width != atlas.Width || r.Atlas.Height != atlas.Height) return false;
        for (int b = 0; b < batches.Count; b++)
        {
            if (r.Batches[b].Count != batches[b].Count) return false;
            for (int c = 0; c < batches[b].Count; c++) if (r.Batches[b][c].Light.Length != batches[b][c].VertexCount) return false;
        }
        return true;
    }

    /// <summary>Every triangle of the static house as it stands (the faces before they are cut into cells).</summary>
    internal static TriangleTree BuildTree(BakeScene scene)
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var idx = new List<int>();
        foreach (var batch in scene.Batches)
            foreach (var m in batch)
            {
                int b = pos.Count;
                Matrix4x4.Invert(m.World, out var inv);
                var nm = Matrix4x4.Transpose(inv);
                for (int i = 0; i < m.Vertices.Length; i++)
                {
                    pos.Add(Vector3.Transform(m.Vertices[i], m.World));
                    nrm.Add(i < m.Normals.Length ? Vector3.TransformNormal(m.Normals[i], nm) : Vector3.UnitY);
                }
                foreach (var t in m.Triangles) idx.Add(b + Math.Clamp(t, 0, Math.Max(m.Vertices.Length - 1, 0)));
            }
        return new TriangleTree(pos, nrm, idx);
    }

    static LightProbeGrid NewGrid(BakeScene scene, Vector3 fill)
    {
        var mn = new Vector3(float.MaxValue); var mx = new Vector3(float.MinValue);
        foreach (var batch in scene.Batches)
            foreach (var m in batch)
                foreach (var v in m.Vertices)
                {
                    var p = Vector3.Transform(v, m.World);
                    mn = Vector3.Min(mn, p); mx = Vector3.Max(mx, p);
                }
        if (mn.X > mx.X) { mn = Vector3.Zero; mx = Vector3.One; }
        var size = mx - mn;
        float spacing = MathF.Max(1f, MathF.Cbrt(MathF.Max(size.X * size.Y * size.Z, 1f) / MaxProbes));
        int nx = Math.Max(2, (int)MathF.Ceiling(size.X / spacing) + 1);
        int ny = Math.Max(2, (int)MathF.Ceiling(size.Y / spacing) + 1);
        int nz = Math.Max(2, (int)MathF.Ceiling(size.Z / spacing) + 1);
        // The grid's points sit half a cell in from the bounds, off the floors and walls that line them.
        return new LightProbeGrid(mn + new Vector3(spacing * 0.5f), spacing, nx, ny, nz, fill);
    }

    /// <summary>The light a static surface gets at <paramref name="p"/> facing <paramref name="n"/>.</summary>
    internal static Vector3 SurfaceLight(TriangleTree tree, BakeScene scene, Vector3 fill, Vector3 p, Vector3 n, uint seed, out bool inside)
    {
        var o = p + n * Offset;
        float ao = Occlusion(tree, o, n, seed, out inside);
        var light = fill * ao;
        // A point a little into the room, for the scattered share: corners and the floor under a table
        // still see the lamp's room even where the lamp itself is hidden.
        var air = p + n * 0.4f;
        foreach (var l in scene.Lamps)
        {
            var d = l.Position - p;
            float d2 = d.LengthSquared();
            float r2 = l.Range * l.Range;
            float wide = r2 * BounceReach * BounceReach;
            if (d2 >= wide) continue;
            float dist = MathF.Sqrt(d2);
            var dir = dist > 1e-6f ? d / dist : n;
            float k = MathF.Max(1f - d2 / r2, 0f);
            if (k > 0f)
            {
                float diffuse = MathF.Max(Vector3.Dot(n, dir) * 0.8f + 0.2f, 0f);
                if (diffuse > 0f) light += l.Color * (diffuse * k * k * Visibility(tree, o, l.Position, seed));
            }
            float kb = 1f - d2 / wide;
            if (!tree.Occluded(air, Vector3.Normalize(l.Position - air), MathF.Max(Vector3.Distance(l.Position, air) - BulbRadius, 0f)))
                light += l.Color * (Bounce * kb * ao);
        }
        if (scene.MoonColor != Vector3.Zero)
        {
            var toMoon = -scene.MoonDirection;
            float ndl = Vector3.Dot(n, toMoon);
            if (ndl > 0f && !tree.Occluded(o, toMoon, 200f)) light += scene.MoonColor * (MoonDirect * ndl);
        }
        return light;
    }

    /// <summary>Fills one probe: for each axis direction, the fill it sees, the lamps and the moon.</summary>
    static void ProbeLight(TriangleTree tree, BakeScene scene, Vector3 fill, LightProbeGrid grid, int index)
    {
        var p = grid.PositionOf(index);
        uint seed = Hash(index, grid.Count);
        // Inside a wall most rays meet a face from behind: such a probe must not darken its neighbours.
        int behind = 0, rays = 0;
        Span<float> open = stackalloc float[6];
        for (int a = 0; a < 6; a++)
        {
            var axis = Axis(a);
            float hits = 0f;
            for (int r = 0; r < 6; r++)
            {
                var dir = Hemisphere(axis, r, 6, seed + (uint)a * 7919u);
                float t = tree.Nearest(p, dir, AoDistance, out bool back);
                rays++;
                if (back) behind++;
                if (t < AoDistance) hits += 1f - t / AoDistance;
            }
            open[a] = 1f - AoStrength * hits / 6f;
        }
        bool valid = behind * 3 < rays;
        grid.Valid[index] = valid;
        if (!valid) return;
        for (int a = 0; a < 6; a++) grid.Light[index * 6 + a] = fill * open[a];
        foreach (var l in scene.Lamps)
        {
            var d = l.Position - p;
            float d2 = d.LengthSquared(), r2 = l.Range * l.Range, wide = r2 * BounceReach * BounceReach;
            if (d2 >= wide) continue;
            float dist = MathF.Sqrt(d2);
            var dir = dist > 1e-6f ? d / dist : Vector3.UnitY;
            if (tree.Occluded(p, dir, MathF.Max(dist - BulbRadius, 0f))) continue;
            float k = MathF.Max(1f - d2 / r2, 0f), kb = 1f - d2 / wide;
            for (int a = 0; a < 6; a++)
            {
                float diffuse = MathF.Max(Vector3.Dot(Axis(a), dir) * 0.8f + 0.2f, 0f);
                grid.Light[index * 6 + a] += l.Color * (diffuse * k * k + Bounce * kb * open[a]);
            }
        }
        if (scene.MoonColor != Vector3.Zero && !tree.Occluded(p, -scene.MoonDirection, 200f))
            for (int a = 0; a < 6; a++)
            {
                float ndl = Vector3.Dot(Axis(a), -scene.MoonDirection);
                if (ndl > 0f) grid.Light[index * 6 + a] += scene.MoonColor * (MoonDirect * ndl);
            }
    }

    static Vector3 Axis(int a) => a switch
    {
        0 => Vector3.UnitX, 1 => -Vector3.UnitX, 2 => Vector3.UnitY, 3 => -Vector3.UnitY, 4 => Vector3.UnitZ, _ => -Vector3.UnitZ,
    };

    /// <summary>How open the hemisphere over a point is: 1 in the open, less in corners and under furniture.</summary>
    static float Occlusion(TriangleTree tree, Vector3 o, Vector3 n, uint seed, out bool inside)
    {
        float hits = 0f;
        int behind = 0;
        for (int r = 0; r < AoRays; r++)
        {
            float t = tree.Nearest(o, Hemisphere(n, r, AoRays, seed), AoDistance, out bool back);
            if (back) behind++;
            if (t < AoDistance) hits += 1f - t / AoDistance;
        }
        // Most rays meeting faces from behind: the point is inside a solid.
        inside = behind * 2 > AoRays;
        return 1f - AoStrength * hits / AoRays;
    }

    /// <summary>The share of a lamp's bulb seen from a point, by a few rays to points of the bulb.</summary>
    static float Visibility(TriangleTree tree, Vector3 o, Vector3 lamp, uint seed)
    {
        int seen = 0;
        for (int s = 0; s < ShadowSamples; s++)
        {
            // Two rays that agree say the point is wholly lit or wholly shadowed; only a penumbra needs all.
            if (s == 2 && (seen == 0 || seen == 2)) return seen * 0.5f;
            var target = lamp + Jitter(seed + (uint)s * 2654435761u) * BulbRadius;
            var d = target - o;
            float dist = d.Length();
            if (dist < 1e-4f) { seen++; continue; }
            if (!tree.Occluded(o, d / dist, MathF.Max(dist - BulbRadius, 0f))) seen++;
        }
        return seen / (float)ShadowSamples;
    }

    /// <summary>The r-th of <paramref name="count"/> cosine-weighted directions around <paramref name="n"/>,
    /// turned by a per-point seed so neighbouring points sample different directions.</summary>
    static Vector3 Hemisphere(Vector3 n, int r, int count, uint seed)
    {
        var t = MathF.Abs(n.X) < 0.9f ? Vector3.Normalize(Vector3.Cross(n, Vector3.UnitX)) : Vector3.Normalize(Vector3.Cross(n, Vector3.UnitZ));
        var b = Vector3.Cross(n, t);
        float u1 = (r + 0.5f) / count;
        float u2 = Frac(r * 0.618034f + (seed & 0xffff) / 65536f);
        float rad = MathF.Sqrt(u1), phi = 2f * MathF.PI * u2;
        float x = rad * MathF.Cos(phi), y = rad * MathF.Sin(phi), z = MathF.Sqrt(MathF.Max(0f, 1f - u1));
        return Vector3.Normalize(t * x + b * y + n * z);
    }

    static Vector3 Jitter(uint h)
    {
        h = Mix(h);
        float x = (h & 0x3ff) / 1023f * 2f - 1f, y = ((h >> 10) & 0x3ff) / 1023f * 2f - 1f, z = ((h >> 20) & 0x3ff) / 1023f * 2f - 1f;
        return new Vector3(x, y, z);
    }

    static float Frac(float v) => v - MathF.Floor(v);
    static uint Hash(int i, int salt) => Mix((uint)i * 747796405u + (uint)salt * 2891336453u + 1u);
    static uint Mix(uint h) { h ^= h >> 16; h *= 0x7feb352du; h ^= h >> 15; h *= 0x846ca68bu; h ^= h >> 16; return h; }
}
