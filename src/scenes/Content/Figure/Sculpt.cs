namespace HouseEscape.Scenes.Content.Figure;

/// <summary>
/// Builds a skinned figure out of swept rings: each ring a cross-section (an ellipse with its own front and
/// back depth, bent by a shape function), each vertex with its texture place and the bones it follows.
/// Rings are joined into tubes; normals are smoothed over each part, seams included.
/// </summary>
internal sealed class Sculpt
{
    readonly List<Vector3> _v = new(), _hint = new();
    readonly List<Vector2> _uv = new();
    readonly List<BoneWeight> _w = new();
    readonly List<int> _t = new();
    readonly List<(int start, int end)> _parts = new();

    public int VertexCount => _v.Count;

    /// <summary>One cross-section: centre, its frame (right and forward; up follows), the half-width and the
    /// front and back depths, the texture row, and the bones of a vertex at angle θ (0 forward, +π/2 right).</summary>
    public sealed record Ring(Vector3 Center, Vector3 Right, Vector3 Forward, float Rx, float RzFront, float RzBack, float V,
        Func<float, BoneWeight> Weight, Func<float, float>? Radius = null)
    {
        public Vector3 At(float theta, float extra = 0f)
        {
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            float k = (Radius?.Invoke(theta) ?? 1f);
            float rz = c >= 0f ? RzFront : RzBack;
            return Center + Right * (s * (Rx * k + extra)) + Forward * (c * (rz * k + extra));
        }
    }

    /// <summary>A tube through the rings (closed all round, or only from <paramref name="theta0"/> to
    /// <paramref name="theta1"/>, pushed out by <paramref name="extra"/>), its texture in <paramref name="uvRect"/>
    /// (u round, v along); the ends closed by fans when asked.</summary>
    public void Tube(IReadOnlyList<Ring> rings, int sides, (float u0, float v0, float u1, float v1) uvRect, bool capStart = false, bool capEnd = false,
        float theta0 = -MathF.PI, float theta1 = MathF.PI, float extra = 0f)
    {
        int start = _v.Count;
        for (int r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            for (int s = 0; s <= sides; s++)
            {
                float f = s / (float)sides;
                float theta = theta0 + (theta1 - theta0) * f;
                Add(ring.At(theta, extra), ring.At(theta, extra + 1f) - ring.At(theta, extra),
                    new Vector2(Lerp(uvRect.u0, uvRect.u1, f), Lerp(uvRect.v0, uvRect.v1, ring.V)), ring.Weight(theta));
            }
        }
        int row = sides + 1;
        for (int r = 0; r + 1 < rings.Count; r++)
            for (int s = 0; s < sides; s++)
            {
                int a = start + r * row + s, b = a + 1, c = a + row, d = c + 1;
                Tri(a, c, b); Tri(b, c, d);
            }
        if (capStart) Cap(rings[0], start, sides, uvRect, -1f);
        if (capEnd) Cap(rings[^1], start + (rings.Count - 1) * row, sides, uvRect, 1f);
        _parts.Add((start, _v.Count));
    }

    void Cap(Ring ring, int first, int sides, (float u0, float v0, float u1, float v1) uv, float dir)
    {
        var up = Vector3.Normalize(Vector3.Cross(ring.Forward, ring.Right));
        int c = Add(ring.Center, up * dir, new Vector2((uv.u0 + uv.u1) / 2f, Lerp(uv.v0, uv.v1, ring.V)), ring.Weight(0f));
        for (int s = 0; s < sides; s++) Tri(c, first + s, first + s + 1);
    }

    /// <summary>A sphere (eyeballs, knuckles), all on one set of bones.</summary>
    public void Sphere(Vector3 center, Vector3 radii, int segments, Vector2 uv, BoneWeight weight, Vector3? right = null, Vector3? forward = null)
    {
        var rt = right ?? Vector3.UnitX; var fw = forward ?? Vector3.UnitZ;
        var up = Vector3.Normalize(Vector3.Cross(fw, rt));
        var rings = new List<Ring>();
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.PI * i / segments - MathF.PI / 2f;
            float rr = MathF.Cos(a);
            rings.Add(new Ring(center + up * (MathF.Sin(a) * radii.Y), rt, fw, radii.X * rr + 1e-4f, radii.Z * rr + 1e-4f, radii.Z * rr + 1e-4f, i / (float)segments, _ => weight));
        }
        Tube(rings, segments * 2, (uv.X, uv.Y, uv.X, uv.Y));
    }

    /// <summary>A grid of (cols + 1) × (rows + 1) vertices joined into quads; both sides drawn when asked
    /// (hair hanging free is seen from either side).</summary>
    public void Grid(int cols, int rows, Func<int, int, (Vector3 p, Vector3 outward, Vector2 uv, BoneWeight w)> at, bool doubleSided = false)
    {
        for (int side = 0; side < (doubleSided ? 2 : 1); side++)
        {
            int start = _v.Count;
            for (int j = 0; j <= rows; j++)
                for (int i = 0; i <= cols; i++)
                {
                    var (p, o, uv, w) = at(i, j);
                    Add(p, side == 0 ? o : -o, uv, w);
                }
            int row = cols + 1;
            for (int j = 0; j < rows; j++)
                for (int i = 0; i < cols; i++)
                {
                    int a = start + j * row + i, b = a + 1, c = a + row, d = c + 1;
                    Tri(a, c, b); Tri(b, c, d);
                }
            _parts.Add((start, _v.Count));
        }
    }

    public int Add(Vector3 p, Vector3 outward, Vector2 uv, BoneWeight w)
    {
        _v.Add(p); _hint.Add(outward); _uv.Add(uv); _w.Add(w);
        return _v.Count - 1;
    }

    public void Tri(int a, int b, int c) { _t.Add(a); _t.Add(b); _t.Add(c); }

    /// <summary>A closed part made of loose triangles (teeth, nails): the vertices added since <paramref name="start"/>.</summary>
    public void EndPart(int start) => _parts.Add((start, _v.Count));

    public Mesh Build(string name)
    {
        var v = _v.ToArray();
        var t = _t.ToArray();
        // Front faces wind so that cross(b - a, c - a) points out (see MeshFactory).
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (Vector3.Dot(n, _hint[t[i]] + _hint[t[i + 1]] + _hint[t[i + 2]]) < 0f) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
        var normals = new Vector3[v.Length];
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            normals[t[i]] += n; normals[t[i + 1]] += n; normals[t[i + 2]] += n;
        }
        // Vertices at one place within a part (a tube's seam, its poles) share their normal.
        foreach (var (start, end) in _parts)
        {
            var same = new Dictionary<(int, int, int), Vector3>();
            for (int i = start; i < end; i++) { var k = Key(v[i]); same[k] = same.GetValueOrDefault(k) + normals[i]; }
            for (int i = start; i < end; i++) normals[i] = same[Key(v[i])];
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.Normalize(_hint[i] + new Vector3(0, 1e-3f, 0));
        return new Mesh { name = name, vertices = v, normals = normals, uv = _uv.ToArray(), triangles = t, boneWeights = _w.ToArray() };
    }

    static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 2000f), (int)MathF.Round(p.Y * 2000f), (int)MathF.Round(p.Z * 2000f));

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Smooth(float e0, float e1, float x) { float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f); return t * t * (3f - 2f * t); }
    public static float Bump(float x, float center, float width) { float d = (x - center) / width; return MathF.Exp(-d * d); }

    /// <summary>Mixes weights: each term a bone and a share; shares are normalised and the four largest kept.</summary>
    public static BoneWeight Mix(params (int bone, float share)[] terms)
    {
        var merged = new Dictionary<int, float>();
        foreach (var (b, s) in terms) if (s > 1e-4f) merged[b] = merged.GetValueOrDefault(b) + s;
        var top = merged.OrderByDescending(kv => kv.Value).Take(4).ToArray();
        float sum = top.Sum(kv => kv.Value);
        if (top.Length == 0 || sum <= 0f) return BoneWeight.One(terms.Length > 0 ? terms[0].bone : 0);
        float W(int i) => i < top.Length ? top[i].Value / sum : 0f;
        int B(int i) => i < top.Length ? top[i].Key : 0;
        return new BoneWeight(B(0), W(0), B(1), W(1), B(2), W(2), B(3), W(3));
    }
}
