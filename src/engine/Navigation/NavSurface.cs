/*
 * Bakes collider shapes into standable spans and finds the span under a point. Bake sets the grid
 * bounds, has Rasterise cut the shapes into vertical pieces per column, merges those into floors
 * with headroom, then runs Link, Erode and DropIslands in that order: erosion reads missing links
 * as edges, and islands are measured on what erosion left. Spans are numbered by column and then
 * upwards; Floor, Ceil, Col and Walk share that index. After the merge a span only loses Walk and
 * its links, so its index stays valid.
 */
namespace HouseEscape.Engine;

/// <summary>
/// The baked walkable surface: a grid of columns, each holding the floors an agent can stand on (one per
/// storey), linked to the floors of the four neighbouring columns she can step to. Floors closer to a wall
/// or an edge than her radius, and islands too small to matter, are not walkable.
/// </summary>
internal sealed class NavSurface
{
    /// <summary>
    /// Cell step for each direction index. Links, the constants passed to Relax and the portal
    /// sides in NavRegions all rely on this order, so it cannot be changed alone.
    /// </summary>
    public static readonly int[] Dx = { 1, 0, -1, 0 };
    public static readonly int[] Dz = { 0, 1, 0, -1 };

    public float OriginX, OriginZ, Cell;
    public int Nx, Nz;
    /// <summary>Spans of column c are ColStart[c] .. ColStart[c + 1] - 1, lowest first.</summary>
    public int[] ColStart = Array.Empty<int>();
    public float[] Floor = Array.Empty<float>();
    /// <summary>
    /// Underside of the next solid above the floor, or positive infinity where there is none.
    /// </summary>
    public float[] Ceil = Array.Empty<float>();
    public int[] Col = Array.Empty<int>();
    /// <summary>Four per span (+x, +z, -x, -z): the walkable span next door, or -1.</summary>
    public int[] Links = Array.Empty<int>();
    public bool[] Walk = Array.Empty<bool>();
    /// <summary>
    /// Includes spans that are no longer walkable; WalkableCount holds what is left when Bake ends.
    /// </summary>
    public int SpanCount;
    public int WalkableCount;

    public int ColumnAt(float x, float z)
    {
        // Floors before the cast because a bare cast rounds towards zero: -0.3 would become cell 0
        // and pull an outside point into the grid.
        int ix = (int)MathF.Floor((x - OriginX) / Cell), iz = (int)MathF.Floor((z - OriginZ) / Cell);
        if (ix < 0 || iz < 0 || ix >= Nx || iz >= Nz) return -1;
        return iz * Nx + ix;
    }

    public float CellCenterX(int col) => OriginX + (col % Nx + 0.5f) * Cell;
    public float CellCenterZ(int col) => OriginZ + (col / Nx + 0.5f) * Cell;

    // ---- bake ------------------------------------------------------------------------------

    struct Raw
    {
        public int Col;
        public float Min, Max;
        /// <summary>
        /// Whether the top is shallow enough to stand on. Pieces that fail still fill space, bury
        /// lower tops and limit headroom.
        /// </summary>
        public bool Walk;
    }

    const int MaxGridSide = 4096;

    public static NavSurface Bake(NavShapes shapes, NavBakeSettings st)
    {
        var s = new NavSurface { Cell = MathF.Max(0.02f, st.cellSize) };
        float cs = s.Cell;
        // With no shapes the grid is 0 by 0, so ColumnAt answers -1 everywhere.
        if (shapes.Items.Count == 0) { s.ColStart = new int[1]; return s; }

        ChooseBounds(shapes, out float minX, out float minZ, out float maxX, out float maxZ);
        // A stray far-off collider must not make the grid enormous: keep the part round the bulk of the floor.
        float most = (MaxGridSide - 3) * cs;
        if (maxX - minX > most || maxZ - minZ > most)
        {
            float mx = WeightedMedian(shapes, true), mz = WeightedMedian(shapes, false);
            minX = MathF.Max(minX, mx - most * 0.5f); maxX = MathF.Min(maxX, minX + most);
            minZ = MathF.Max(minZ, mz - most * 0.5f); maxZ = MathF.Min(maxZ, minZ + most);
        }
        // Snaps to a multiple of the cell and adds an empty cell before the shapes. With a cell of
        // 0.25, minX 1.1 and maxX 3 give an origin of 0.75 and Nx = 9 + 1 = 10, so the grid ends
        // at 3.25.
        s.OriginX = MathF.Floor(minX / cs) * cs - cs;
        s.OriginZ = MathF.Floor(minZ / cs) * cs - cs;
        s.Nx = Math.Clamp((int)MathF.Ceiling((maxX - s.OriginX) / cs) + 1, 1, MaxGridSide);
        s.Nz = Math.Clamp((int)MathF.Ceiling((maxZ - s.OriginZ) / cs) + 1, 1, MaxGridSide);
        int cols = s.Nx * s.Nz;

        // The small slack lets a face exactly at the slope limit pass despite rounding. Clamping
        // to 89.9 degrees keeps the result above zero, so vertical faces, with cosine 0, fail.
        float cosMax = MathF.Cos(Math.Clamp(st.maxSlope, 0f, 89.9f) * Mathf.Deg2Rad) - 1e-4f;
        var raws = Rasterise(s, shapes, cosMax);

        // Bucket the solid pieces by column.
        var count = new int[cols + 1];
        // Counts go one slot late so that the running sum makes count[c] the first index of column
        // c: 2, 0 and 3 pieces give 0, 2, 2, 5.
        foreach (ref readonly var r in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(raws)) count[r.Col + 1]++;
        for (int c = 0; c < cols; c++) count[c + 1] += count[c];
        var sorted = new Raw[raws.Count];
        // The write positions need their own copy, because the merge below still reads count as
        // column bounds.
        var fill = (int[])count.Clone();
        foreach (var r in raws) sorted[fill[r.Col]++] = r;

        // Merge each column's pieces into solids; a floor is the top of a solid with room above it.
        var colStart = new int[cols + 1];
        var floors = new List<float>(raws.Count / 2);
        var ceils = new List<float>(raws.Count / 2);
        var colOf = new List<int>(raws.Count / 2);
        for (int c = 0; c < cols; c++)
        {
            colStart[c] = floors.Count;
            int a = count[c], b = count[c + 1];
            if (a == b) continue;
            // Few pieces per column: insertion sort by bottom.
            for (int i = a + 1; i < b; i++)
            {
                var v = sorted[i];
                int j = i - 1;
                while (j >= a && sorted[j].Min > v.Min) { sorted[j + 1] = sorted[j]; j--; }
                sorted[j + 1] = v;
            }
            // Top of the solid being grown, and whether that top can be stood on.
            float curMax = sorted[a].Max;
            bool curWalk = sorted[a].Walk;
            // Runs to b inclusive: the extra turn has no piece to merge and closes the topmost
            // solid.
            for (int i = a + 1; i <= b; i++)
            {
                // Gaps up to 0.01 count as contact, so pieces stacked with a hairline between them
                // form one solid.
                if (i < b && sorted[i].Min <= curMax + 0.01f)
                {
                    // The highest piece decides whether the top is walkable. Tops within 0.0001
                    // count as level, and one walkable piece among them is enough; lower tops are
                    // buried and change nothing.
                    if (sorted[i].Max > curMax + 1e-4f) { curMax = sorted[i].Max; curWalk = sorted[i].Walk; }
                    else if (sorted[i].Max >= curMax - 1e-4f) curWalk |= sorted[i].Walk;
                    continue;
                }
                float ceil = i < b ? sorted[i].Min : float.PositiveInfinity;
                // A top at 0.2 under a piece starting at 2.6 has 2.4 of room, so it becomes a
                // floor if the agent needs no more than that.
                if (curWalk && ceil - curMax >= st.agentHeight)
                {
                    floors.Add(curMax);
                    ceils.Add(ceil);
                    colOf.Add(c);
                }
                if (i < b) { curMax = sorted[i].Max; curWalk = sorted[i].Walk; }
            }
        }
        // Closing entry, so that ColStart[c + 1] also works for the last column.
        colStart[cols] = floors.Count;
        s.ColStart = colStart;
        s.Floor = floors.ToArray();
        s.Ceil = ceils.ToArray();
        s.Col = colOf.ToArray();
        s.SpanCount = s.Floor.Length;
        s.Walk = new bool[s.SpanCount];
        Array.Fill(s.Walk, true);
        s.Link(st);
        s.Erode(st);
        s.DropIslands(st);
        for (int i = 0; i < s.SpanCount; i++) if (s.Walk[i]) s.WalkableCount++;
        return s;
    }

    /// <summary>The middle of the shapes along x (or z), each counted by the ground it covers.</summary>
    static float WeightedMedian(NavShapes shapes, bool alongX)
    {
        // The least area of 0.01 gives even a shape without ground area some weight. Areas 1, 1
        // and 10 centred at 0, 5 and 100 have a half of 6 and running sums of 1, 2 and 12, so the
        // answer is 100.
        var items = shapes.Items
            .Select(i => (at: alongX ? (i.WMin.X + i.WMax.X) * 0.5f : (i.WMin.Z + i.WMax.Z) * 0.5f,
                          area: MathF.Max(1e-2f, (i.WMax.X - i.WMin.X) * (i.WMax.Z - i.WMin.Z))))
            .OrderBy(v => v.at).ToList();
        float half = items.Sum(v => v.area) * 0.5f, sum = 0f;
        foreach (var (at, area) in items)
        {
            sum += area;
            if (sum >= half) return at;
        }
        return items[^1].at;
    }

    /// <summary>The shapes' extent; a ground far bigger than the house is cut down to the house and a margin.</summary>
    static void ChooseBounds(NavShapes shapes, out float minX, out float minZ, out float maxX, out float maxZ)
    {
        const float Huge = 150f, Margin = 30f;
        minX = minZ = float.MaxValue;
        maxX = maxZ = float.MinValue;
        float sMinX = float.MaxValue, sMinZ = float.MaxValue, sMaxX = float.MinValue, sMaxZ = float.MinValue;
        foreach (var sh in shapes.Items)
        {
            minX = MathF.Min(minX, sh.WMin.X); minZ = MathF.Min(minZ, sh.WMin.Z);
            maxX = MathF.Max(maxX, sh.WMax.X); maxZ = MathF.Max(maxZ, sh.WMax.Z);
            // Only shapes under 150 units on both axes say where the house is.
            if (sh.WMax.X - sh.WMin.X < Huge && sh.WMax.Z - sh.WMin.Z < Huge)
            {
                sMinX = MathF.Min(sMinX, sh.WMin.X); sMinZ = MathF.Min(sMinZ, sh.WMin.Z);
                sMaxX = MathF.Max(sMaxX, sh.WMax.X); sMaxZ = MathF.Max(sMaxZ, sh.WMax.Z);
            }
        }
        if (maxX - minX <= Huge + 2 * Margin && maxZ - minZ <= Huge + 2 * Margin) return;
        // With no such shape, the middle of the whole extent stands in, which leaves at most 60
        // units a side.
        if (sMinX > sMaxX) { sMinX = sMaxX = (minX + maxX) * 0.5f; sMinZ = sMaxZ = (minZ + maxZ) * 0.5f; }
        // Ground from -500 to 500 around small shapes from -10 to 10 is cut to -40 to 40.
        minX = MathF.Max(minX, sMinX - Margin); maxX = MathF.Min(maxX, sMaxX + Margin);
        minZ = MathF.Max(minZ, sMinZ - Margin); maxZ = MathF.Min(maxZ, sMaxZ + Margin);
    }

    static List<Raw> Rasterise(NavSurface s, NavShapes shapes, float cosMax)
    {
        float cs = s.Cell;
        var raws = new List<Raw>(1 << 16);
        foreach (var sh in shapes.Items)
        {
            // Limiting the range to the grid clips shapes that the bounds cut; one wholly outside
            // gets an empty range and adds nothing.
            int ix0 = Math.Max(0, (int)MathF.Floor((sh.WMin.X - s.OriginX) / cs));
            int ix1 = Math.Min(s.Nx - 1, (int)MathF.Floor((sh.WMax.X - s.OriginX) / cs));
            int iz0 = Math.Max(0, (int)MathF.Floor((sh.WMin.Z - s.OriginZ) / cs));
            int iz1 = Math.Min(s.Nz - 1, (int)MathF.Floor((sh.WMax.Z - s.OriginZ) / cs));
            for (int iz = iz0; iz <= iz1; iz++)
            {
                float z = s.OriginZ + (iz + 0.5f) * cs;
                for (int ix = ix0; ix <= ix1; ix++)
                {
                    float x = s.OriginX + (ix + 0.5f) * cs;
                    // The exact line through the cell's centre comes first, as it gives the true
                    // height. The widened test runs only on a miss, so a post thinner than a cell
                    // and standing between two centres still blocks.
                    if (!NavShapes.Interval(sh, x, z, false, cs, out float y0, out float y1, out float cos)
                        && !NavShapes.Interval(sh, x, z, true, cs, out y0, out y1, out cos))
                        continue;
                    raws.Add(new Raw { Col = iz * s.Nx + ix, Min = y0, Max = y1, Walk = cos >= cosMax });
                }
            }
        }
        return raws;
    }

    /// <summary>
    /// Joins each span to the floor closest in height in each neighbouring column, provided the
    /// step is within maxClimb and the agent fits through. Sides at the grid's border keep -1.
    /// </summary>
    void Link(NavBakeSettings st)
    {
        Links = new int[SpanCount * 4];
        Array.Fill(Links, -1);
        for (int c = 0; c < Nx * Nz; c++)
        {
            int cx = c % Nx, cz = c / Nx;
            for (int i = ColStart[c]; i < ColStart[c + 1]; i++)
            {
                for (int d = 0; d < 4; d++)
                {
                    int nx = cx + Dx[d], nz = cz + Dz[d];
                    if (nx < 0 || nz < 0 || nx >= Nx || nz >= Nz) continue;
                    int nc = nz * Nx + nx;
                    int best = -1;
                    float bestDy = float.MaxValue;
                    for (int j = ColStart[nc]; j < ColStart[nc + 1]; j++)
                    {
                        float dy = MathF.Abs(Floor[j] - Floor[i]);
                        if (dy > st.maxClimb) continue;
                        // Headroom shared by both columns: floors at 0 and 0.3 under ceilings at
                        // 2.4 and 2.2 leave 2.2 - 0.3 = 1.9.
                        float room = MathF.Min(Ceil[i], Ceil[j]) - MathF.Max(Floor[i], Floor[j]);
                        if (room < st.agentHeight) continue;
                        if (dy < bestDy) { bestDy = dy; best = j; }
                    }
                    Links[i * 4 + d] = best;
                }
            }
        }
    }

    /// <summary>Distance to the nearest edge in half-cells (2 along a side, 3 across a corner), then
    /// everything nearer than the agent's radius is taken away.</summary>
    void Erode(NavBakeSettings st)
    {
        // A border span's centre already lies half a cell from the edge, hence the -0.5. Radius
        // 0.3 with cell 0.1 gives 2.5, rounded up to 3; the tiny slack stops an exact 2 from
        // rounding up to 3. A radius within half a cell erodes nothing.
        int keepCells = (int)MathF.Ceiling(st.agentRadius / Cell - 0.5f - 1e-4f);
        if (keepCells <= 0) return;
        var dist = new int[SpanCount];
        for (int i = 0; i < SpanCount; i++)
        {
            bool border = false;
            for (int d = 0; d < 4; d++) if (Links[i * 4 + d] < 0) { border = true; break; }
            // Half the maximum stands for unknown, so that Relax can add 2 or 3 without overflow.
            dist[i] = border ? 0 : int.MaxValue / 2;
        }
        int cols = Nx * Nz;
        // Two sweeps are enough for this distance: the first, in rising column order, draws on the
        // -x and -z sides, and the second runs backwards and draws on the +x and +z sides.
        for (int c = 0; c < cols; c++)
            for (int i = ColStart[c]; i < ColStart[c + 1]; i++)
            {
                Relax(dist, i, 2, 3);   // -x, then -x-z
                Relax(dist, i, 3, 0);   // -z, then -z+x
            }
        for (int c = cols - 1; c >= 0; c--)
            for (int i = ColStart[c + 1] - 1; i >= ColStart[c]; i--)
            {
                Relax(dist, i, 0, 1);   // +x, then +x+z
                Relax(dist, i, 1, 2);   // +z, then +z-x
            }
        // Distances are in half-cells, so 3 cells give a threshold of 6: spans at 0, 2 and 4 go,
        // and one at 6 stays.
        int threshold = keepCells * 2;
        for (int i = 0; i < SpanCount; i++) if (dist[i] < threshold) Walk[i] = false;
        ClearDeadLinks();
    }

    /// <summary>
    /// Lowers a span's distance through its neighbour in direction d, and through the corner
    /// reached from that neighbour by diag. Corners are reached by links, so distance does not leak
    /// between storeys.
    /// </summary>
    void Relax(int[] dist, int i, int d, int diag)
    {
        int n = Links[i * 4 + d];
        if (n < 0) return;
        if (dist[n] + 2 < dist[i]) dist[i] = dist[n] + 2;
        int m = Links[n * 4 + diag];
        if (m >= 0 && dist[m] + 3 < dist[i]) dist[i] = dist[m] + 3;
    }

    /// <summary>
    /// Cuts links with an unwalkable end, so later code can follow a link without testing Walk.
    /// Must run after each step that clears Walk.
    /// </summary>
    void ClearDeadLinks()
    {
        for (int i = 0; i < SpanCount; i++)
            for (int d = 0; d < 4; d++)
            {
                int n = Links[i * 4 + d];
                if (n >= 0 && (!Walk[i] || !Walk[n])) Links[i * 4 + d] = -1;
            }
    }

    void DropIslands(NavBakeSettings st)
    {
        // Area turned into a cell count: 1 square unit at a cell of 0.25 is 16 cells. At 1 or less
        // no island could be too small, so the search is skipped.
        int minCells = (int)(st.minRegionArea / (Cell * Cell));
        if (minCells <= 1) return;
        var mark = new int[SpanCount];
        var stack = new Stack<int>();
        var members = new List<int>();
        int id = 0;
        for (int i = 0; i < SpanCount; i++)
        {
            // Zero means unvisited, which is why ids start at 1. Only the starting span needs the
            // Walk test, since the links were cut beforehand.
            if (!Walk[i] || mark[i] != 0) continue;
            id++;
            members.Clear();
            mark[i] = id;
            stack.Push(i);
            while (stack.Count > 0)
            {
                int s = stack.Pop();
                members.Add(s);
                for (int d = 0; d < 4; d++)
                {
                    int n = Links[s * 4 + d];
                    if (n >= 0 && mark[n] == 0) { mark[n] = id; stack.Push(n); }
                }
            }
            if (members.Count < minCells) foreach (var s in members) Walk[s] = false;
        }
        ClearDeadLinks();
    }

    // ---- lookups ---------------------------------------------------------------------------

    /// <summary>The walkable span of a column that a point at height y stands on: the highest floor not
    /// more than <paramref name="above"/> over y and not more than <paramref name="below"/> under it.</summary>
    public int SpanAt(int col, float y, float above, float below, bool[]? carved = null)
    {
        // Takes the -1 that ColumnAt gives for a point outside the grid.
        if (col < 0) return -1;
        int best = -1;
        float bestD = float.MaxValue;
        for (int i = ColStart[col]; i < ColStart[col + 1]; i++)
        {
            if (!Walk[i] || (carved is not null && carved[i])) continue;
            float dy = y - Floor[i];
            if (dy < -above || dy > below) continue;
            // A floor above the point counts at double distance, so the one underfoot is
            // preferred. For y = 1 with floors at 0.2 and 1.5, both in range, the scores are 0.8
            // and 1.0, and 0.2 wins.
            float d = dy < 0 ? -dy * 2f : dy;
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }
}
