/*
 * Turns the span graph of a NavSurface into a coarser graph for path searches. The constructor
 * fills the tiles through BuildTile, then BuildPortals reads the finished rectangles, then
 * BuildComponents floods over the portals; each stage needs the one before it complete. RectOf
 * ties a span to its rectangle, and parallel lists hold bounds, life flag and portals under one
 * id. Carved is the caller's own array: after changing it, call Rebuild with the touched tiles
 * marked, which repeats the stages there and refreshes the portals next door.
 */
namespace HouseEscape.Engine;

/// <summary>
/// The walkable cells (less what obstacles carve away) grouped into rectangles, with the openings
/// (portals) between neighbouring rectangles and the connected part each belongs to. Paths are searched
/// over rectangles and pulled straight through their portals. Rectangles never cross a tile's edge, so
/// carving rebuilds only the tiles it touches.
/// </summary>
internal sealed class NavRegions
{
    public const int Tile = 32;
    /// <summary>
    /// Longest side of a rectangle in cells. BuildTile's stack buffers have this length, and its
    /// width limit keeps writes inside them.
    /// </summary>
    const int MaxSide = 16;

    internal struct Portal
    {
        /// <summary>
        /// Holds only until a rebuild, which may free this id and give it to another rectangle.
        /// </summary>
        public int To;
        /// <summary>
        /// Direction index in the order of NavSurface.Links: 0 is +x, 1 is +z, 2 is -x, 3 is -z.
        /// </summary>
        public byte Side;
        /// <summary>
        /// Ends of the opening in plan, with world z in the Y component; A has the lower coordinate
        /// along the edge.
        /// </summary>
        public Vector2 A, B;
        /// <summary>
        /// Mean over the cells of the opening, each giving the midpoint of the two floors it joins.
        /// </summary>
        public float Y;
    }

    public readonly NavSurface S;
    public readonly bool[] Carved;
    /// <summary>
    /// One entry per span: its rectangle id, -1 outside any rectangle, or int.MaxValue while
    /// BuildTile is still growing the rectangle.
    /// </summary>
    public readonly int[] RectOf;
    public readonly int TilesX, TilesZ;

    readonly List<int>[] _tileRects;
    readonly Stack<int> _free = new();
    /// <summary>
    /// Cell bounds, both ends included, so a rectangle one cell wide has x0 equal to x1.
    /// </summary>
    readonly List<int> _x0 = new(), _z0 = new(), _x1 = new(), _z1 = new();
    readonly List<bool> _alive = new();
    readonly List<Portal[]> _portals = new();
    /// <summary>
    /// May be longer than Count. Dead ids hold -1, and the numbers are dealt out afresh on each
    /// rebuild.
    /// </summary>
    int[] _comp = Array.Empty<int>();

    /// <summary>Rectangle ids run 0 .. Count - 1; some may be dead (freed by a rebuild).</summary>
    public int Count => _x0.Count;
    public bool Alive(int r) => _alive[r];
    public int X0(int r) => _x0[r];
    public int Z0(int r) => _z0[r];
    public int X1(int r) => _x1[r];
    public int Z1(int r) => _z1[r];
    public Portal[] Portals(int r) => _portals[r];
    public int Comp(int r) => _comp[r];

    public NavRegions(NavSurface s, bool[] carved)
    {
        S = s;
        Carved = carved;
        RectOf = new int[s.SpanCount];
        Array.Fill(RectOf, -1);
        // Rounds up so that a partial tile counts: 70 cells give (70 + 31) / 32 = 3 tiles. An
        // empty surface still gets one tile, which builds nothing.
        TilesX = Math.Max(1, (s.Nx + Tile - 1) / Tile);
        TilesZ = Math.Max(1, (s.Nz + Tile - 1) / Tile);
        _tileRects = new List<int>[TilesX * TilesZ];
        for (int t = 0; t < _tileRects.Length; t++) _tileRects[t] = new List<int>();
        for (int t = 0; t < _tileRects.Length; t++) BuildTile(t);
        // Waits for all tiles, because an opening may lead into a tile with a higher index.
        for (int r = 0; r < Count; r++) BuildPortals(r);
        BuildComponents();
    }

    /// <summary>
    /// Accepts -1, so a link can be passed in without a check.
    /// </summary>
    public bool Usable(int span) => span >= 0 && S.Walk[span] && !Carved[span];

    /// <summary>Rebuilds the marked tiles' rectangles, and the portals of their neighbours.</summary>
    public void Rebuild(bool[] tiles)
    {
        // The mask needs one entry per tile, at index tz * TilesX + tx.
        for (int t = 0; t < tiles.Length; t++)
        {
            if (!tiles[t]) continue;
            foreach (int r in _tileRects[t]) Kill(r);
            _tileRects[t].Clear();
        }
        for (int t = 0; t < tiles.Length; t++) if (tiles[t]) BuildTile(t);
        // Unmarked neighbours still hold portals to killed ids, which may by now name other
        // rectangles, so their portals are redone once the new rectangles stand.
        for (int t = 0; t < tiles.Length; t++)
        {
            if (!Near(tiles, t)) continue;
            foreach (int r in _tileRects[t]) BuildPortals(r);
        }
        BuildComponents();
    }

    /// <summary>
    /// True for a marked tile or one sharing a side with it. Corner neighbours are left out because
    /// links, and so portals, only cross sides.
    /// </summary>
    bool Near(bool[] tiles, int t)
    {
        if (tiles[t]) return true;
        int tx = t % TilesX, tz = t / TilesX;
        return (tx > 0 && tiles[t - 1]) || (tx + 1 < TilesX && tiles[t + 1])
            || (tz > 0 && tiles[t - TilesX]) || (tz + 1 < TilesZ && tiles[t + TilesX]);
    }

    /// <summary>
    /// Needs the old bounds and RectOf entries intact, since SpanOf finds the spans through both;
    /// only then may the id go back to the free stack.
    /// </summary>
    void Kill(int r)
    {
        for (int iz = _z0[r]; iz <= _z1[r]; iz++)
            for (int ix = _x0[r]; ix <= _x1[r]; ix++)
            {
                int span = SpanOf(r, ix, iz);
                if (span >= 0) RectOf[span] = -1;
            }
        _alive[r] = false;
        _portals[r] = Array.Empty<Portal>();
        _free.Push(r);
    }

    /// <summary>
    /// A reused id already has an empty portal array from Kill, so only its bounds and life flag
    /// are set.
    /// </summary>
    int NewRect(int x0, int z0, int x1, int z1)
    {
        if (_free.Count > 0)
        {
            int r = _free.Pop();
            _x0[r] = x0; _z0[r] = z0; _x1[r] = x1; _z1[r] = z1; _alive[r] = true;
            return r;
        }
        _x0.Add(x0); _z0.Add(z0); _x1.Add(x1); _z1.Add(z1); _alive.Add(true); _portals.Add(Array.Empty<Portal>());
        return _x0.Count - 1;
    }

    /// <summary>
    /// Covers the tile greedily: each free span starts a rectangle that runs along +x as far as it
    /// can, then takes whole rows along +z. Growth follows links, so storeys above one another in a
    /// column end up in separate rectangles.
    /// </summary>
    void BuildTile(int tile)
    {
        var s = S;
        int tx = tile % TilesX, tz = tile / TilesX;
        int ixEnd = Math.Min(s.Nx, (tx + 1) * Tile), izEnd = Math.Min(s.Nz, (tz + 1) * Tile);
        Span<int> row = stackalloc int[MaxSide];
        Span<int> next = stackalloc int[MaxSide];
        for (int iz = tz * Tile; iz < izEnd; iz++)
            for (int ix = tx * Tile; ix < ixEnd; ix++)
            {
                int c = iz * s.Nx + ix;
                for (int i = s.ColStart[c]; i < s.ColStart[c + 1]; i++)
                {
                    if (RectOf[i] >= 0 || !Usable(i)) continue;
                    int w = 0;
                    // Stops growth at the tile's edge: starting at column 28 of a tile that ends
                    // at 32 leaves a width of at most 4.
                    int maxW = Math.Min(MaxSide, ixEnd - ix), maxH = Math.Min(MaxSide, izEnd - iz);
                    for (int cur = i; cur >= 0 && w < maxW && RectOf[cur] < 0 && Usable(cur); cur = s.Links[cur * 4])
                    {
                        row[w++] = cur;
                        // Claims the span before the id exists. One rectangle grows at a time, so
                        // the marker cannot be confused with another's.
                        RectOf[cur] = int.MaxValue;
                    }
                    int h = 1;
                    while (h < maxH)
                    {
                        bool ok = true;
                        for (int k = 0; k < w && ok; k++)
                        {
                            int t = s.Links[row[k] * 4 + 1];
                            // Each span of the new row must also link along +x to the next one;
                            // otherwise a step too high to climb could lie inside the rectangle.
                            if (t < 0 || RectOf[t] >= 0 || !Usable(t) || (k > 0 && s.Links[next[k - 1] * 4] != t)) ok = false;
                            else next[k] = t;
                        }
                        if (!ok) break;
                        // Claims the row only after all of it has passed, so a failed row leaves
                        // nothing to undo.
                        for (int k = 0; k < w; k++) { RectOf[next[k]] = int.MaxValue; row[k] = next[k]; }
                        h++;
                    }
                    int id = NewRect(ix, iz, ix + w - 1, iz + h - 1);
                    _tileRects[tile].Add(id);
                    // Stamp the real id now that it is known.
                    for (int z = iz; z < iz + h; z++)
                        for (int x = ix; x < ix + w; x++)
                        {
                            int col = z * s.Nx + x;
                            for (int j = s.ColStart[col]; j < s.ColStart[col + 1]; j++)
                                if (RectOf[j] == int.MaxValue) { RectOf[j] = id; break; }
                        }
                }
            }
    }

    /// <summary>The span of rectangle r in the column at cell (ix, iz), or -1.</summary>
    public int SpanOf(int r, int ix, int iz)
    {
        int col = iz * S.Nx + ix;
        for (int i = S.ColStart[col]; i < S.ColStart[col + 1]; i++) if (RectOf[i] == r) return i;
        return -1;
    }

    readonly List<Portal> _build = new();

    /// <summary>
    /// Walks the four sides and joins consecutive cells that lead to the same rectangle into one
    /// portal.
    /// </summary>
    void BuildPortals(int r)
    {
        var s = S;
        float cs = s.Cell;
        _build.Clear();
        for (int d = 0; d < 4; d++)
        {
            bool alongZ = d == 0 || d == 2;
            int fixedCell = d switch { 0 => _x1[r], 1 => _z1[r], 2 => _x0[r], _ => _z0[r] };
            int a = alongZ ? _z0[r] : _x0[r], b = alongZ ? _z1[r] : _x1[r];
            float line = d switch
            {
                0 => s.OriginX + (_x1[r] + 1) * cs,
                1 => s.OriginZ + (_z1[r] + 1) * cs,
                2 => s.OriginX + _x0[r] * cs,
                _ => s.OriginZ + _z0[r] * cs,
            };
            float origin = alongZ ? s.OriginZ : s.OriginX;
            int runTo = -1, runStart = 0, runN = 0;
            float runY = 0;
            // Goes one past the end, where other stays -1, to close the last run. Cells 4 to 6
            // leading to one rectangle close at k = 7, giving an opening from 4 to 7 cell widths
            // past the origin.
            for (int k = a; k <= b + 1; k++)
            {
                int other = -1;
                float y = 0;
                if (k <= b)
                {
                    int span = alongZ ? SpanOf(r, fixedCell, k) : SpanOf(r, k, fixedCell);
                    int n = span >= 0 ? s.Links[span * 4 + d] : -1;
                    // Links know nothing of carving, so the neighbour is tested here.
                    if (Usable(n) && RectOf[n] >= 0 && RectOf[n] != r) { other = RectOf[n]; y = (s.Floor[span] + s.Floor[n]) * 0.5f; }
                }
                if (other != runTo)
                {
                    if (runTo >= 0)
                    {
                        float lo = origin + runStart * cs, hi = origin + k * cs;
                        _build.Add(new Portal
                        {
                            To = runTo, Side = (byte)d, Y = runY / runN,
                            A = alongZ ? new Vector2(line, lo) : new Vector2(lo, line),
                            B = alongZ ? new Vector2(line, hi) : new Vector2(hi, line),
                        });
                    }
                    runTo = other; runStart = k; runY = 0; runN = 0;
                }
                if (other >= 0) { runY += y; runN++; }
            }
        }
        _portals[r] = _build.ToArray();
    }

    readonly Stack<int> _stack = new();

    /// <summary>
    /// Floods from each live, unnumbered rectangle with an explicit stack, so two rectangles can be
    /// compared by number without a search.
    /// </summary>
    void BuildComponents()
    {
        if (_comp.Length < Count) _comp = new int[Math.Max(Count, _comp.Length * 2)];
        Array.Fill(_comp, -1);
        int id = 0;
        for (int r = 0; r < Count; r++)
        {
            if (!_alive[r] || _comp[r] >= 0) continue;
            _comp[r] = id;
            _stack.Push(r);
            while (_stack.Count > 0)
            {
                int q = _stack.Pop();
                foreach (var p in _portals[q])
                    if (_comp[p.To] < 0) { _comp[p.To] = id; _stack.Push(p.To); }
            }
            id++;
        }
    }

    /// <summary>The point of rectangle r nearest to p in plan, on its floor.</summary>
    public Vector3 ClosestPoint(int r, Vector3 p, out int span)
    {
        var s = S;
        // A hundredth of a cell inwards keeps the point off the far border, where flooring would
        // pick the cell beyond the rectangle.
        float e = s.Cell * 0.01f;
        float x = Math.Clamp(p.X, s.OriginX + _x0[r] * s.Cell + e, s.OriginX + (_x1[r] + 1) * s.Cell - e);
        float z = Math.Clamp(p.Z, s.OriginZ + _z0[r] * s.Cell + e, s.OriginZ + (_z1[r] + 1) * s.Cell - e);
        int ix = Math.Clamp((int)MathF.Floor((x - s.OriginX) / s.Cell), _x0[r], _x1[r]);
        int iz = Math.Clamp((int)MathF.Floor((z - s.OriginZ) / s.Cell), _z0[r], _z1[r]);
        // If no span is found, the point keeps the height of p.
        span = SpanOf(r, ix, iz);
        return new Vector3(x, span >= 0 ? s.Floor[span] : p.Y, z);
    }
}
