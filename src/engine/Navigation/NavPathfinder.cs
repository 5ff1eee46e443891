/*
 * Finds a walking path between two points whose rectangles are already known. Search runs A* from
 * rectangle to rectangle and records for each one its parent and the portal used to enter it. Find
 * follows those records back from the goal, reverses them into travel order and hands the portals
 * to Funnel, which appends the corners. All steps share the scratch fields, so one instance can
 * serve only one search at a time.
 */
namespace HouseEscape.Engine;

/// <summary>
/// A* over the rectangles, then the corridor of portals pulled tight (funnel), so a path turns only at
/// the corners it must go round. Scratch arrays are reused between searches.
/// </summary>
internal sealed class NavPathfinder
{
    float[] _g = Array.Empty<float>();
    /// <summary>
    /// _stamp and _closed hold the number of the search that last wrote them, so old entries expire
    /// without clearing. _via is an index into the parent's portals, not the rectangle's own.
    /// </summary>
    int[] _stamp = Array.Empty<int>(), _closed = Array.Empty<int>(), _via = Array.Empty<int>(), _parent = Array.Empty<int>();
    Vector3[] _pos = Array.Empty<Vector3>();
    int _search;
    readonly PriorityQueue<int, float> _open = new();
    readonly List<NavRegions.Portal> _portals = new();
    readonly List<Vector2> _left = new(), _right = new();
    /// <summary>
    /// Heights matching _left and _right index by index, because the funnel itself works in plan.
    /// </summary>
    readonly List<float> _ly = new(), _ry = new();

    /// <summary>Boxes no path may cross a border in, for one search; null for the agents.</summary>
    public IReadOnlyList<Bounds>? Avoid;

    /// <summary>Appends the corners from <paramref name="start"/> (in rectangle rs) to <paramref name="goal"/>
    /// (in rectangle rg). False when no corridor joins them.</summary>
    public bool Find(NavRegions g, Vector3 start, int rs, Vector3 goal, int rg, List<Vector3> corners)
    {
        if (!Search(g, start, rs, goal, rg)) return false;
        _portals.Clear();
        // When start and goal share a rectangle this adds nothing, and the path is the straight
        // line between them.
        for (int r = rg; r != rs; r = _parent[r]) _portals.Add(g.Portals(_parent[r])[_via[r]]);
        _portals.Reverse();
        Funnel(g, start, goal, corners);
        return true;
    }

    bool Search(NavRegions g, Vector3 start, int rs, Vector3 goal, int rg)
    {
        int n = g.Count;
        if (_g.Length < n)
        {
            _g = new float[n]; _stamp = new int[n]; _closed = new int[n]; _via = new int[n]; _parent = new int[n]; _pos = new Vector3[n];
            // Fresh arrays hold zeros, so numbering restarts and the next search gets 1, which
            // matches no entry.
            _search = 0;
        }
        if (++_search == int.MaxValue) { Array.Clear(_stamp); Array.Clear(_closed); _search = 1; }
        int id = _search;
        _open.Clear();
        _g[rs] = 0; _stamp[rs] = id; _pos[rs] = start; _parent[rs] = -1; _via[rs] = -1;
        _open.Enqueue(rs, Vector3.Distance(start, goal));
        while (_open.TryDequeue(out int r, out _))
        {
            // The queue cannot lower a priority, so a rectangle reached again more cheaply is
            // queued twice; the later, dearer entry is skipped here.
            if (_closed[r] == id) continue;
            if (r == rg) return true;
            _closed[r] = id;
            var pr = _pos[r];
            var portals = g.Portals(r);
            for (int p = 0; p < portals.Length; p++)
            {
                int b = portals[p].To;
                if (_closed[b] == id) continue;
                // The goal's rectangle is exempt, so a target inside an avoided box can still be
                // reached.
                if (Avoid is not null && b != rg && (Crosses(portals[p], Avoid) || NarrowIn(g, b, portals[p].Y, Avoid))) continue;
                var q = CrossingPoint(g, portals[p], pr, goal);
                float ng = _g[r] + Vector3.Distance(pr, q);
                // The last leg is added here so that different portals into the goal compare by
                // whole length: 2 so far, 3 to the portal and 4 beyond make 9.
                if (b == rg) ng += Vector3.Distance(q, goal);
                if (_stamp[b] == id && ng >= _g[b]) continue;
                _stamp[b] = id; _g[b] = ng; _pos[b] = q; _parent[b] = r; _via[b] = p;
                _open.Enqueue(b, b == rg ? ng : ng + Vector3.Distance(q, goal));
            }
        }
        return false;
    }

    /// <summary>The portal's segment meets one of the boxes (in plan, at a height the box spans).</summary>
    static bool Crosses(in NavRegions.Portal p, IReadOnlyList<Bounds> boxes)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            // A floor up to 1.5 below the box still counts: a box from 1 to 2 high affects floors
            // from -0.5 to 2.
            if (p.Y < b.min.Y - 1.5f || p.Y > b.max.Y) continue;
            // Segment against the box in plan (slab test).
            float t0 = 0f, t1 = 1f;
            var d = p.B - p.A;
            // Both calls narrow the same t0..t1, so the segment must be within the X and Z ranges
            // at the same time.
            if (!Slab(p.A.X, d.X, b.min.X, b.max.X, ref t0, ref t1) || !Slab(p.A.Y, d.Y, b.min.Z, b.max.Z, ref t0, ref t1)) continue;
            return true;
        }
        return false;
    }

    /// <summary>A narrow rectangle (a doorway's strip may run on into the rooms, with no border in the doorway)
    /// that reaches into one of the boxes.</summary>
    static bool NarrowIn(NavRegions g, int r, float y, IReadOnlyList<Bounds> boxes)
    {
        var s = g.S;
        float x0 = s.OriginX + g.X0(r) * s.Cell, x1 = s.OriginX + (g.X1(r) + 1) * s.Cell;
        // X1 and Z1 are inclusive, hence the + 1: cells 3 to 5 of width 0.2 span 0.6, not 0.4.
        float z0 = s.OriginZ + g.Z0(r) * s.Cell, z1 = s.OriginZ + (g.Z1(r) + 1) * s.Cell;
        if (MathF.Min(x1 - x0, z1 - z0) > 1.2f) return false;
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            if (y < b.min.Y - 1.5f || y > b.max.Y) continue;
            if (x0 <= b.max.X && x1 >= b.min.X && z0 <= b.max.Z && z1 >= b.min.Z) return true;
        }
        return false;
    }

    /// <summary>
    /// Clips t0..t1 to the part of the line between lo and hi; false when nothing is left. From a =
    /// 0 with d = 2, the range 1 to 3 cuts 0..1 to 0.5..1.
    /// </summary>
    static bool Slab(float a, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return a >= lo && a <= hi;
        float u = (lo - a) / d, v = (hi - a) / d;
        if (u > v) (u, v) = (v, u);
        t0 = MathF.Max(t0, u);
        t1 = MathF.Min(t1, v);
        return t0 <= t1;
    }

    /// <summary>Where the straight line from <paramref name="from"/> to the goal crosses the portal,
    /// clamped to it: a fair guess of where the pulled path will pass.</summary>
    static Vector3 CrossingPoint(NavRegions g, in NavRegions.Portal p, Vector3 from, Vector3 goal)
    {
        var a = p.A;
        var ab = p.B - a;
        var f = new Vector2(from.X, from.Z);
        var fg = new Vector2(goal.X, goal.Z) - f;
        float den = fg.X * ab.Y - fg.Y * ab.X;
        float t;
        if (MathF.Abs(den) > 1e-9f)
        {
            var af = a - f;
            // For a line from (0,0) to (4,0) and a portal from (2,-1) to (2,3), this is 4 / 16 =
            // 0.25, the point (2,0).
            t = (af.X * fg.Y - af.Y * fg.X) / den;
        }
        else
        {
            float l2 = ab.LengthSquared();
            // The line is parallel to the portal or has no length in plan, so the portal point
            // nearest the goal is taken.
            t = l2 > 1e-12f ? Vector2.Dot(new Vector2(goal.X, goal.Z) - a, ab) / l2 : 0f;
        }
        float len = ab.Length();
        // Keeps half a cell from both ends: a portal four cells long allows 0.125 to 0.875, and
        // one of a cell or less only its middle.
        float inset = len > 1e-6f ? MathF.Min(0.5f, g.S.Cell * 0.5f / len) : 0.5f;
        t = Math.Clamp(t, inset, 1f - inset);
        var q = a + ab * t;
        return new Vector3(q.X, p.Y, q.Y);
    }

    void Funnel(NavRegions g, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        _left.Clear(); _right.Clear(); _ly.Clear(); _ry.Clear();
        var s2 = new Vector2(start.X, start.Z);
        // The start goes in as a portal of no width, so index 0 is the first apex.
        _left.Add(s2); _right.Add(s2); _ly.Add(start.Y); _ry.Add(start.Y);
        float inset = g.S.Cell * 0.5f;
        foreach (var p in _portals)
        {
            var a = p.A;
            var b = p.B;
            var ab = b - a;
            float len = ab.Length();
            if (len > 2f * inset) { var u = ab / len * inset; a += u; b -= u; }
            else a = b = (a + b) * 0.5f;
            int d = p.Side;
            var travel = new Vector2(NavSurface.Dx[d], NavSurface.Dz[d]);
            var mid = (a + b) * 0.5f;
            // A portal's ends come in no assumed order; the sign of the cross product with the
            // travel direction tells which is on the left.
            bool aLeft = travel.X * (a - mid).Y - travel.Y * (a - mid).X > 0f;
            _left.Add(aLeft ? a : b); _right.Add(aLeft ? b : a);
            _ly.Add(p.Y); _ry.Add(p.Y);
        }
        var g2 = new Vector2(goal.X, goal.Z);
        // The goal as a last portal of no width makes the funnel settle any turns still open.
        _left.Add(g2); _right.Add(g2); _ly.Add(goal.Y); _ry.Add(goal.Y);

        corners.Add(start);
        var apex = s2;
        var pl = _left[0];
        var pr = _right[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        int count = _left.Count;
        for (int i = 1; i < count; i++)
        {
            var l = _left[i];
            var r = _right[i];
            if (TriArea2(apex, pr, r) <= 0f)
            {
                // The right side moves in while it stays right of the left side, or when it still
                // sits on the apex. Otherwise it has crossed over, and the left point is a corner
                // the path must turn at.
                if (apex == pr || TriArea2(apex, pl, r) > 0f) { pr = r; rightIndex = i; }
                else
                {
                    Add(corners, new Vector3(pl.X, _ly[leftIndex], pl.Y));
                    apex = pl; apexIndex = leftIndex;
                    pl = pr = apex; leftIndex = rightIndex = apexIndex;
                    // Scanning resumes just after the new apex, since later portals were judged
                    // from the old one.
                    i = apexIndex;
                    continue;
                }
            }
            if (TriArea2(apex, pl, l) >= 0f)
            {
                if (apex == pl || TriArea2(apex, pr, l) < 0f) { pl = l; leftIndex = i; }
                else
                {
                    Add(corners, new Vector3(pr.X, _ry[rightIndex], pr.Y));
                    apex = pr; apexIndex = rightIndex;
                    pl = pr = apex; leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        Add(corners, goal);
    }

    /// <summary>
    /// Points within 0.1 mm in plan are merged and the newer one wins, so the path ends exactly on
    /// the goal, even if that replaces the start.
    /// </summary>
    static void Add(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0)
        {
            var last = corners[^1];
            float dx = last.X - p.X, dz = last.Z - p.Z;
            if (dx * dx + dz * dz < 1e-8f) { corners[^1] = p; return; }
        }
        corners.Add(p);
    }

    /// <summary>
    /// Twice the signed area, negative when c lies left of a to b: (0,0), (1,0), (1,1) gives -1.
    /// This is the opposite sign to NavCarving.Cross.
    /// </summary>
    static float TriArea2(Vector2 a, Vector2 b, Vector2 c)
    {
        float ax = b.X - a.X, ay = b.Y - a.Y, bx = c.X - a.X, by = c.Y - a.Y;
        return bx * ay - ax * by;
    }
}
