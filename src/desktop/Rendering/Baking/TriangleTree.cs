namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>A bounding-volume tree over world-space triangles for the bake's shadow and occlusion rays.
/// Built once, then read from many threads at once. Triangles block rays from both sides.</summary>
internal sealed class TriangleTree
{
    const int LeafSize = 4;

    readonly Vector3[] _a, _e1, _e2, _normal;
    readonly int[] _order;
    // Nodes: box min/max; a leaf holds Count triangles from First in _order, an inner node its children
    // at First (left) and First + 1 (right).
    readonly Vector3[] _min, _max;
    readonly int[] _first, _count;
    int _nodes;

    public int TriangleCount => _a.Length;

    /// <param name="normals">Vertex normals, pointing out of the solids: they tell a ray that hits a face
    /// from behind (from inside a wall) from one that hits it from the room.</param>
    public TriangleTree(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<int> triangles)
    {
        int n = triangles.Count / 3;
        _a = new Vector3[n]; _e1 = new Vector3[n]; _e2 = new Vector3[n]; _normal = new Vector3[n];
        var centre = new Vector3[n];
        var lo = new Vector3[n];
        var hi = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var a = positions[triangles[i * 3]]; var b = positions[triangles[i * 3 + 1]]; var c = positions[triangles[i * 3 + 2]];
            _a[i] = a; _e1[i] = b - a; _e2[i] = c - a;
            _normal[i] = normals[triangles[i * 3]] + normals[triangles[i * 3 + 1]] + normals[triangles[i * 3 + 2]];
            lo[i] = Vector3.Min(a, Vector3.Min(b, c)); hi[i] = Vector3.Max(a, Vector3.Max(b, c));
            centre[i] = (lo[i] + hi[i]) * 0.5f;
        }
        _order = new int[n];
        for (int i = 0; i < n; i++) _order[i] = i;
        int cap = Math.Max(1, 2 * n);
        _min = new Vector3[cap]; _max = new Vector3[cap]; _first = new int[cap]; _count = new int[cap];
        _nodes = 1;
        if (n > 0) Build(0, 0, n, centre, lo, hi);
    }

    void Build(int node, int start, int count, Vector3[] centre, Vector3[] lo, Vector3[] hi)
    {
        var mn = new Vector3(float.MaxValue); var mx = new Vector3(float.MinValue);
        var cmn = new Vector3(float.MaxValue); var cmx = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            int t = _order[i];
            mn = Vector3.Min(mn, lo[t]); mx = Vector3.Max(mx, hi[t]);
            cmn = Vector3.Min(cmn, centre[t]); cmx = Vector3.Max(cmx, centre[t]);
        }
        _min[node] = mn; _max[node] = mx;
        var ext = cmx - cmn;
        if (count <= LeafSize || MathF.Max(ext.X, MathF.Max(ext.Y, ext.Z)) < 1e-5f)
        {
            _first[node] = start; _count[node] = count;
            return;
        }
        int axis = ext.X >= ext.Y && ext.X >= ext.Z ? 0 : ext.Y >= ext.Z ? 1 : 2;
        float split = Component(cmn, axis) + Component(ext, axis) * 0.5f;
        int mid = start;
        for (int i = start; i < start + count; i++)
        {
            if (Component(centre[_order[i]], axis) >= split) continue;
            (_order[i], _order[mid]) = (_order[mid], _order[i]);
            mid++;
        }
        // All centres on one side: halve by position in the list instead.
        if (mid == start || mid == start + count) mid = start + count / 2;
        int left = _nodes;
        _nodes += 2;
        _first[node] = left; _count[node] = 0;
        Build(left, start, mid - start, centre, lo, hi);
        Build(left + 1, mid, start + count - mid, centre, lo, hi);
    }

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Whether anything lies on the segment from <paramref name="origin"/> along <paramref name="dir"/>
    /// (unit length) up to <paramref name="maxT"/>.</summary>
    public bool Occluded(Vector3 origin, Vector3 dir, float maxT) => Cast(origin, dir, maxT, anyHit: true, out _) < maxT;

    /// <summary>The distance to the nearest triangle along the ray, or <paramref name="maxT"/> when none is
    /// nearer; <paramref name="fromBehind"/> when the ray met that face's back (it started inside a solid).</summary>
    public float Nearest(Vector3 origin, Vector3 dir, float maxT, out bool fromBehind)
    {
        float t = Cast(origin, dir, maxT, anyHit: false, out int tri);
        fromBehind = tri >= 0 && Vector3.Dot(_normal[tri], dir) > 0f;
        return t;
    }

    float Cast(Vector3 origin, Vector3 dir, float maxT, bool anyHit, out int hit)
    {
        hit = -1;
        if (_a.Length == 0) return maxT;
        var inv = new Vector3(1f / NonZero(dir.X), 1f / NonZero(dir.Y), 1f / NonZero(dir.Z));
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        stack[sp++] = 0;
        float best = maxT;
        while (sp > 0)
        {
            int node = stack[--sp];
            if (!HitsBox(_min[node], _max[node], origin, inv, best)) continue;
            int count = _count[node];
            if (count > 0)
            {
                int first = _first[node];
                for (int i = first; i < first + count; i++)
                {
                    float t = HitTriangle(_order[i], origin, dir);
                    if (t > 0f && t < best)
                    {
                        best = t;
                        hit = _order[i];
                        if (anyHit) return best;
                    }
                }
            }
            else if (sp + 2 <= stack.Length)
            {
                stack[sp++] = _first[node];
                stack[sp++] = _first[node] + 1;
            }
        }
        return best;
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? (v < 0 ? -1e-12f : 1e-12f) : v;

    static bool HitsBox(Vector3 mn, Vector3 mx, Vector3 o, Vector3 inv, float maxT)
    {
        var t0 = (mn - o) * inv;
        var t1 = (mx - o) * inv;
        var tmin = Vector3.Min(t0, t1);
        var tmax = Vector3.Max(t0, t1);
        float near = MathF.Max(MathF.Max(tmin.X, tmin.Y), MathF.Max(tmin.Z, 0f));
        float far = MathF.Min(MathF.Min(tmax.X, tmax.Y), MathF.Min(tmax.Z, maxT));
        return near <= far;
    }

    // Möller–Trumbore; both faces count.
    float HitTriangle(int t, Vector3 o, Vector3 d)
    {
        var e1 = _e1[t]; var e2 = _e2[t];
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return -1f;
        float invDet = 1f / det;
        var s = o - _a[t];
        float u = Vector3.Dot(s, p) * invDet;
        if (u < 0f || u > 1f) return -1f;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * invDet;
        if (v < 0f || u + v > 1f) return -1f;
        return Vector3.Dot(e2, q) * invDet;
    }
}
