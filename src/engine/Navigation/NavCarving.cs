/*
 * Works out which floor cells an obstacle blocks for an agent of a given radius and height.
 * Measure turns the obstacle's transform and shape into a Footprint: a circle or convex outline in
 * plan, a height range and a clamped block of grid cells. Carve then visits that block and sets a
 * flag for each floor close enough to the outline and within the height range. Both calls need the
 * same surface and settings, because the block was widened by the radius and is counted in that
 * surface's cells.
 */
namespace HouseEscape.Engine;

/// <summary>Marks the floor cells a carving obstacle takes away: every cell whose centre is within the
/// agent's radius of the obstacle's footprint, on floors whose headroom the obstacle reaches into.</summary>
internal static class NavCarving
{
    /// <summary>Where an obstacle stands, as carved: its outline in plan, its height range and the cells it can reach.</summary>
    internal sealed class Footprint
    {
        /// <summary>
        /// Room for ConvexHull's working chain, not just its result: eight corners can write up to
        /// 15 entries before the repeated end is dropped.
        /// </summary>
        public readonly Vector2[] Hull = new Vector2[17];
        /// <summary>
        /// Points used in Hull; 0 means a circle given by C and R, which no box yields because
        /// ConvexHull returns at least 1.
        /// </summary>
        public int N;
        /// <summary>
        /// Plan coordinates, so its Y holds world Z, as in Hull.
        /// </summary>
        public Vector2 C;
        public float R, YMin, YMax;
        public int Ix0, Iz0, Ix1, Iz1;
        /// <summary>
        /// The cell bounds are inclusive. Each is clamped on one side only, so an obstacle off the
        /// grid leaves them crossed, such as Ix0 = 0 with Ix1 = -3.
        /// </summary>
        public bool Empty => Ix1 < Ix0 || Iz1 < Iz0;
    }

    public static Footprint Measure(NavSurface s, NavMeshObstacle o, NavBakeSettings st)
    {
        var f = new Footprint();
        var t = o.transform;
        float r = st.agentRadius;
        if (o.shape == NavObstacleShape.Capsule)
        {
            var c = t.TransformPoint(o.center);
            var sc = Vector3.Abs(t.lossyScale);
            f.R = o.radius * MathF.Max(sc.X, sc.Z);
            // A capsule is never lower than its own sphere: height 0.5 with radius 0.5 at scale 1
            // gives a half height of 0.5, not 0.25. Its tilt is ignored.
            float hh = MathF.Max(o.height * sc.Y * 0.5f, f.R);
            f.YMin = c.Y - hh; f.YMax = c.Y + hh;
            f.C = new Vector2(c.X, c.Z);
            f.N = 0;
        }
        else
        {
            var m = t.localToWorldMatrix;
            var half = Vector3.Abs(o.size) * 0.5f;
            Span<Vector2> pts = stackalloc Vector2[8];
            f.YMin = float.MaxValue; f.YMax = float.MinValue;
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i choose the sides: i = 5 gives +X, -Y, +Z. All eight
                // corners are needed, since a tilted box may show any of them in its outline.
                var p = o.center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(p, m);
                pts[i] = new Vector2(w.X, w.Z);
                f.YMin = MathF.Min(f.YMin, w.Y); f.YMax = MathF.Max(f.YMax, w.Y);
            }
            f.N = ConvexHull(pts, f.Hull);
        }
        float minX, maxX, minZ, maxZ;
        if (f.N == 0) { minX = f.C.X - f.R; maxX = f.C.X + f.R; minZ = f.C.Y - f.R; maxZ = f.C.Y + f.R; }
        else
        {
            minX = maxX = f.Hull[0].X; minZ = maxZ = f.Hull[0].Y;
            for (int i = 1; i < f.N; i++)
            {
                minX = MathF.Min(minX, f.Hull[i].X); maxX = MathF.Max(maxX, f.Hull[i].X);
                minZ = MathF.Min(minZ, f.Hull[i].Y); maxZ = MathF.Max(maxZ, f.Hull[i].Y);
            }
        }
        // Widened by the agent's radius, as cells outside the outline are carved too. With origin
        // 0, cell 0.25, minX 1.1 and radius 0.5, the first column is floor(2.4) = 2.
        f.Ix0 = Math.Max(0, (int)MathF.Floor((minX - r - s.OriginX) / s.Cell));
        f.Ix1 = Math.Min(s.Nx - 1, (int)MathF.Floor((maxX + r - s.OriginX) / s.Cell));
        f.Iz0 = Math.Max(0, (int)MathF.Floor((minZ - r - s.OriginZ) / s.Cell));
        f.Iz1 = Math.Min(s.Nz - 1, (int)MathF.Floor((maxZ + r - s.OriginZ) / s.Cell));
        return f;
    }

    /// <summary>
    /// Only sets flags and never clears them, so several obstacles can add to one array. It is
    /// indexed like s.Floor.
    /// </summary>
    public static void Carve(NavSurface s, Footprint f, NavBakeSettings st, bool[] carved)
    {
        float r = st.agentRadius;
        for (int iz = f.Iz0; iz <= f.Iz1; iz++)
            for (int ix = f.Ix0; ix <= f.Ix1; ix++)
            {
                var p = new Vector2(s.OriginX + (ix + 0.5f) * s.Cell, s.OriginZ + (iz + 0.5f) * s.Cell);
                float d = f.N == 0 ? MathF.Max(0f, Vector2.Distance(p, f.C) - f.R) : DistanceToHull(f.Hull.AsSpan(0, f.N), p);
                if (d > r) continue;
                int col = iz * s.Nx + ix;
                for (int i = s.ColStart[col]; i < s.ColStart[col + 1]; i++)
                {
                    // Her body spans floor .. floor + height; the obstacle must reach into it.
                    float fl = s.Floor[i];
                    if (f.YMax >= fl && f.YMin <= fl + st.agentHeight) carved[i] = true;
                }
            }
    }

    /// <summary>Counter-clockwise hull of a few points (monotone chain).</summary>
    static int ConvexHull(Span<Vector2> pts, Span<Vector2> hull)
    {
        // Insertion sort by x, then z.
        for (int i = 1; i < pts.Length; i++)
        {
            var v = pts[i];
            int j = i - 1;
            while (j >= 0 && (pts[j].X > v.X || (pts[j].X == v.X && pts[j].Y > v.Y))) { pts[j + 1] = pts[j]; j--; }
            pts[j + 1] = v;
        }
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0) k--;
            hull[k++] = pts[i];
        }
        // The lower bound keeps this backward pass from popping points of the finished lower
        // chain.
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0) k--;
            hull[k++] = pts[i];
        }
        // The last point repeats the first and is dropped. Points all on one line leave just the
        // two ends.
        k = Math.Max(1, k - 1);
        return k;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>
    /// Needs counter-clockwise order, as a point right of any edge counts as outside. One or two
    /// points enclose nothing, so they give plain distance.
    /// </summary>
    static float DistanceToHull(ReadOnlySpan<Vector2> h, Vector2 p)
    {
        if (h.Length == 1) return Vector2.Distance(h[0], p);
        bool inside = h.Length >= 3;
        float best = float.MaxValue;
        for (int i = 0; i < h.Length; i++)
        {
            var a = h[i];
            var b = h[(i + 1) % h.Length];
            if (Cross(a, b, p) < 0) inside = false;
            var ab = b - a;
            float l2 = ab.LengthSquared();
            float u = l2 > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * u));
        }
        return inside ? 0f : best;
    }
}
