/*
 * Finds the colliders near a box or along a ray without testing them all. Insert files a proxy
 * under the cells its shape's bounds cover and notes that range in the proxy's slot, which Remove
 * later reads back. Query and Ray take a fresh stamp, visit the oversize list first, then the
 * cells. They choose by cell only, so the visitor must do the exact shape test. PhysicsWorld
 * inserts a proxy again whenever its shape is rebuilt.
 */
namespace HouseEscape.Engine;

/// <summary>
/// Uniform hash grid over collider bounds. A collider sits in every cell its bounds touch; one larger
/// than <see cref="MaxCells"/> cells goes into a short list every query tests. Queries mark visited
/// colliders with a stamp so each is tested once.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 2f;
    const float Inv = 1f / CellSize;
    const int MaxCells = 2048;

    readonly bool _triggersOnly;
    readonly Dictionary<long, List<ColliderProxy>> _cells = new();
    readonly List<ColliderProxy> _oversize = new();
    int _stamp;
    /// <summary>
    /// Starts inside out (min above max), which ClipToBox reads as an empty grid.
    /// </summary>
    Vector3 _min = new(float.MaxValue), _max = new(float.MinValue);

    /// <param name="triggersOnly">A grid of the trigger volumes alone, with its own place in each proxy.</param>
    public SpatialGrid(bool triggersOnly = false) => _triggersOnly = triggersOnly;

    public IReadOnlyList<ColliderProxy> Oversize => _oversize;

    /// <summary>
    /// Each grid has its own slot in the proxy, so a trigger can sit in both without their ranges
    /// or stamps mixing.
    /// </summary>
    GridSlot SlotOf(ColliderProxy p) => _triggersOnly ? p.InTriggers : p.InAll;

    /// <summary>
    /// Floor, not a plain cast, keeps cells even across zero: -1 gives cell -1, where a cast would
    /// give 0.
    /// </summary>
    static int Cell(float v) => (int)MathF.Floor(v * Inv);
    /// <summary>
    /// Packs 21 bits per axis, so -1 is stored as 0x1FFFFF. Cells 2^21 apart on an axis share a
    /// key, which only adds candidates for the visitor to reject.
    /// </summary>
    static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    public int NextStamp() => ++_stamp;

    public void Insert(ColliderProxy p)
    {
        var s = p.Shape;
        int x0 = Cell(s.Min.X), y0 = Cell(s.Min.Y), z0 = Cell(s.Min.Z);
        int x1 = Cell(s.Max.X), y1 = Cell(s.Max.Y), z1 = Cell(s.Max.Z);
        // The occupied region only grows; rays are clipped to it.
        _min = Vector3.Min(_min, s.Min);
        _max = Vector3.Max(_max, s.Max);
        var g = SlotOf(p);
        // The lists hold the proxy itself, so a move within the same cells needs no relisting.
        if (g.InGrid && !g.Oversize && x0 == g.X0 && y0 == g.Y0 && z0 == g.Z0 && x1 == g.X1 && y1 == g.Y1 && z1 == g.Z1) return;
        Remove(p);
        g.InGrid = true;
        // Counts cells, not size: bounds from 1 to 3 on each axis touch cells 0 and 1, so 2 * 2 *
        // 2 = 8. A count of zero or less, from an inverted or wrapped range, also goes to the
        // oversize list.
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > MaxCells || count <= 0)
        {
            g.Oversize = true;
            _oversize.Add(p);
            return;
        }
        g.Oversize = false;
        g.X0 = x0; g.Y0 = y0; g.Z0 = z0; g.X1 = x1; g.Y1 = y1; g.Z1 = z1;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    long k = Key(x, y, z);
                    if (!_cells.TryGetValue(k, out var list)) _cells[k] = list = new List<ColliderProxy>(4);
                    list.Add(p);
                }
    }

    /// <summary>
    /// Works from the stored range because the shape may already have changed. Emptied lists stay
    /// in the dictionary for reuse.
    /// </summary>
    public void Remove(ColliderProxy p)
    {
        var g = SlotOf(p);
        if (!g.InGrid) return;
        g.InGrid = false;
        if (g.Oversize) { _oversize.Remove(p); g.Oversize = false; return; }
        for (int x = g.X0; x <= g.X1; x++)
            for (int y = g.Y0; y <= g.Y1; y++)
                for (int z = g.Z0; z <= g.Z1; z++)
                    if (_cells.TryGetValue(Key(x, y, z), out var list)) list.Remove(p);
    }

    /// <summary>Calls <paramref name="visit"/> once for each collider whose cells meet the box.</summary>
    public void Query<TState>(Vector3 min, Vector3 max, ref TState state, Visitor<TState> visit)
    {
        // The visitor must not insert or remove here, nor start another query on this grid: new
        // stamps would overwrite this one and let a collider be visited twice.
        int stamp = NextStamp();
        foreach (var p in _oversize)
        {
            SlotOf(p).Stamp = stamp;
            visit(p, ref state);
        }
        int x0 = Cell(min.X), y0 = Cell(min.Y), z0 = Cell(min.Z);
        int x1 = Cell(max.X), y1 = Cell(max.Y), z1 = Cell(max.Z);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        var p = list[i];
                        var g = SlotOf(p);
                        if (g.Stamp == stamp) continue;
                        g.Stamp = stamp;
                        visit(p, ref state);
                    }
                }
    }

    public delegate void Visitor<TState>(ColliderProxy p, ref TState state);

    /// <summary>Walks the cells a ray crosses in order; <paramref name="visit"/> returns the distance
    /// of the nearest hit so far, and the walk stops once the next cell starts beyond it.</summary>
    public void Ray<TState>(Vector3 o, Vector3 d, float maxT, ref TState state, RayVisitor<TState> visit)
    {
        int stamp = NextStamp();
        float best = maxT;
        foreach (var p in _oversize)
        {
            SlotOf(p).Stamp = stamp;
            // Testing the oversize colliders first can shorten the walk before it begins.
            best = MathF.Min(best, visit(p, ref state));
        }
        // Clip to the occupied region so long or endless rays stop where the colliders end.
        float t0 = 0f, t1 = best;
        if (!ClipToBox(o, d, _min, _max, ref t0, ref t1)) return;
        var start = o + d * t0;
        int x = Cell(start.X), y = Cell(start.Y), z = Cell(start.Z);
        int sx = d.X > 0 ? 1 : d.X < 0 ? -1 : 0, sy = d.Y > 0 ? 1 : d.Y < 0 ? -1 : 0, sz = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        // Ray distance needed to cross one cell on this axis; infinity keeps an axis the ray does
        // not move along from being chosen.
        float tdx = sx != 0 ? CellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        float tdy = sy != 0 ? CellSize / MathF.Abs(d.Y) : float.PositiveInfinity;
        float tdz = sz != 0 ? CellSize / MathF.Abs(d.Z) : float.PositiveInfinity;
        // Distance to the first cell border: from x = 3 (cell 1) heading +1 the border is 4,
        // heading -1 it is 2, so both add 1 to t0.
        float tmx = sx != 0 ? t0 + (((sx > 0 ? x + 1 : x) * CellSize) - start.X) / d.X : float.PositiveInfinity;
        float tmy = sy != 0 ? t0 + (((sy > 0 ? y + 1 : y) * CellSize) - start.Y) / d.Y : float.PositiveInfinity;
        float tmz = sz != 0 ? t0 + (((sz > 0 ? z + 1 : z) * CellSize) - start.Z) / d.Z : float.PositiveInfinity;
        float cellEnter = t0;
        for (int guard = 0; guard < 100000; guard++)
        {
            // A collider reaching into nearer cells was visited there, so nothing first met beyond
            // best can be closer.
            if (cellEnter > best || cellEnter > t1) return;
            if (_cells.TryGetValue(Key(x, y, z), out var list))
                for (int i = 0; i < list.Count; i++)
                {
                    var p = list[i];
                    var g = SlotOf(p);
                    if (g.Stamp == stamp) continue;
                    g.Stamp = stamp;
                    best = MathF.Min(best, visit(p, ref state));
                }
            // Steps over whichever border comes first, so cells are visited in ray order.
            if (tmx <= tmy && tmx <= tmz) { cellEnter = tmx; tmx += tdx; x += sx; }
            else if (tmy <= tmz) { cellEnter = tmy; tmy += tdy; y += sy; }
            else { cellEnter = tmz; tmz += tdz; z += sz; }
            // A zero direction has only infinite borders, so just the starting cell is searched.
            if (float.IsPositiveInfinity(cellEnter)) return;
        }
    }

    public delegate float RayVisitor<TState>(ColliderProxy p, ref TState state);

    static bool ClipToBox(Vector3 o, Vector3 d, Vector3 mn, Vector3 mx, ref float t0, ref float t1)
    {
        if (mn.X > mx.X) return false;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
            float da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            float lo = a == 0 ? mn.X : a == 1 ? mn.Y : mn.Z;
            float hi = a == 0 ? mx.X : a == 1 ? mx.Y : mx.Z;
            // A ray parallel to this pair of faces stays between them or misses; this also avoids
            // dividing by zero.
            if (MathF.Abs(da) < 1e-12f) { if (oa < lo || oa > hi) return false; continue; }
            float ta = (lo - oa) / da, tb = (hi - oa) / da;
            // A negative direction meets the high face first: from 10 heading -1 through 4..8, the
            // values 6 and 2 swap to enter at 2 and leave at 6.
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }
}
