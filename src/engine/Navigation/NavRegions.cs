namespace HouseEscape.Engine;

/// <summary>
/// The walkable cells (less what obstacles carve away) grouped into rectangles, with the openings
/// (portals) between neighbouring rectangles and the connected part each belongs to. Paths are searched
/// over rectangles and pulled straight through their portals, so rebuilding this is all carving costs.
/// </summary>
internal sealed class NavRegions
{
    const int MaxSide = 16;

    public readonly NavSurface S;
    public readonly bool[] Carved;
    public readonly int[] RectOf;
    public int Count;
    public int[] X0 = Array.Empty<int>(), Z0 = Array.Empty<int>(), X1 = Array.Empty<int>(), Z1 = Array.Empty<int>();
    public int[] Comp = Array.Empty<int>();
    /// <summary>Portals of rectangle r are PStart[r] .. PStart[r + 1] - 1.</summary>
    public int[] PStart = Array.Empty<int>();
    public int[] PTo = Array.Empty<int>();
    public byte[] PSide = Array.Empty<byte>();
    public Vector2[] PA = Array.Empty<Vector2>(), PB = Array.Empty<Vector2>();
    public float[] PY = Array.Empty<float>();

    public NavRegions(NavSurface s, bool[] carved)
    {
        S = s;
        Carved = carved;
        RectOf = new int[s.SpanCount];
        Array.Fill(RectOf, -1);
        BuildRects();
        BuildPortals();
        BuildComponents();
    }

    public bool Usable(int span) => span >= 0 && S.Walk[span] && !Carved[span];

    void BuildRects()
    {
        var s = S;
        var x0 = new List<int>(); var z0 = new List<int>(); var x1 = new List<int>(); var z1 = new List<int>();
        Span<int> row = stackalloc int[MaxSide];
        Span<int> next = stackalloc int[MaxSide];
        int cols = s.Nx * s.Nz;
        for (int c = 0; c < cols; c++)
        {
            for (int i = s.ColStart[c]; i < s.ColStart[c + 1]; i++)
            {
                if (RectOf[i] >= 0 || !Usable(i)) continue;
                int id = x0.Count;
                int w = 0;
                for (int cur = i; cur >= 0 && w < MaxSide && RectOf[cur] < 0 && Usable(cur); cur = s.Links[cur * 4])
                {
                    row[w++] = cur;
                    RectOf[cur] = id;
                }
                int h = 1;
                while (h < MaxSide)
                {
                    bool ok = true;
                    for (int k = 0; k < w && ok; k++)
                    {
                        int t = s.Links[row[k] * 4 + 1];
                        if (t < 0 || RectOf[t] >= 0 || !Usable(t) || (k > 0 && s.Links[next[k - 1] * 4] != t)) ok = false;
                        else next[k] = t;
                    }
                    if (!ok) break;
                    for (int k = 0; k < w; k++) { RectOf[next[k]] = id; row[k] = next[k]; }
                    h++;
                }
                int cx = c % s.Nx, cz = c / s.Nx;
                x0.Add(cx); z0.Add(cz); x1.Add(cx + w - 1); z1.Add(cz + h - 1);
            }
        }
        Count = x0.Count;
        X0 = x0.ToArray(); Z0 = z0.ToArray(); X1 = x1.ToArray(); Z1 = z1.ToArray();
    }

    /// <summary>The span of rectangle r in the column at cell (ix, iz), or -1.</summary>
    public int SpanOf(int r, int ix, int iz)
    {
        int col = iz * S.Nx + ix;
        for (int i = S.ColStart[col]; i < S.ColStart[col + 1]; i++) if (RectOf[i] == r) return i;
        return -1;
    }

    void BuildPortals()
    {
        var s = S;
        float cs = s.Cell;
        var start = new int[Count + 1];
        var to = new List<int>(); var side = new List<byte>();
        var pa = new List<Vector2>(); var pb = new List<Vector2>(); var py = new List<float>();
        for (int r = 0; r < Count; r++)
        {
            start[r] = to.Count;
            for (int d = 0; d < 4; d++)
            {
                bool alongZ = d == 0 || d == 2;
                int fixedCell = d switch { 0 => X1[r], 1 => Z1[r], 2 => X0[r], _ => Z0[r] };
                int a = alongZ ? Z0[r] : X0[r], b = alongZ ? Z1[r] : X1[r];
                float line = d switch
                {
                    0 => s.OriginX + (X1[r] + 1) * cs,
                    1 => s.OriginZ + (Z1[r] + 1) * cs,
                    2 => s.OriginX + X0[r] * cs,
                    _ => s.OriginZ + Z0[r] * cs,
                };
                int runTo = -1, runStart = 0;
                float runY = 0;
                int runN = 0;
                for (int k = a; k <= b + 1; k++)
                {
                    int other = -1;
                    float y = 0;
                    if (k <= b)
                    {
                        int span = alongZ ? SpanOf(r, fixedCell, k) : SpanOf(r, k, fixedCell);
                        int n = span >= 0 ? s.Links[span * 4 + d] : -1;
                        if (Usable(n)) { other = RectOf[n]; y = (s.Floor[span] + s.Floor[n]) * 0.5f; }
                    }
                    if (other != runTo)
                    {
                        if (runTo >= 0)
                        {
                            float lo = (alongZ ? s.OriginZ : s.OriginX) + runStart * cs;
                            float hi = (alongZ ? s.OriginZ : s.OriginX) + k * cs;
                            to.Add(runTo); side.Add((byte)d); py.Add(runY / runN);
                            pa.Add(alongZ ? new Vector2(line, lo) : new Vector2(lo, line));
                            pb.Add(alongZ ? new Vector2(line, hi) : new Vector2(hi, line));
                        }
                        runTo = other; runStart = k; runY = 0; runN = 0;
                    }
                    if (other >= 0) { runY += y; runN++; }
                }
            }
        }
        start[Count] = to.Count;
        PStart = start;
        PTo = to.ToArray(); PSide = side.ToArray(); PA = pa.ToArray(); PB = pb.ToArray(); PY = py.ToArray();
    }

    void BuildComponents()
    {
        Comp = new int[Count];
        Array.Fill(Comp, -1);
        var stack = new Stack<int>();
        int id = 0;
        for (int r = 0; r < Count; r++)
        {
            if (Comp[r] >= 0) continue;
            Comp[r] = id;
            stack.Push(r);
            while (stack.Count > 0)
            {
                int q = stack.Pop();
                for (int p = PStart[q]; p < PStart[q + 1]; p++)
                    if (Comp[PTo[p]] < 0) { Comp[PTo[p]] = id; stack.Push(PTo[p]); }
            }
            id++;
        }
    }

    /// <summary>The point of rectangle r nearest to p in plan, on its floor.</summary>
    public Vector3 ClosestPoint(int r, Vector3 p, out int span)
    {
        var s = S;
        float e = s.Cell * 0.01f;
        float x = Math.Clamp(p.X, s.OriginX + X0[r] * s.Cell + e, s.OriginX + (X1[r] + 1) * s.Cell - e);
        float z = Math.Clamp(p.Z, s.OriginZ + Z0[r] * s.Cell + e, s.OriginZ + (Z1[r] + 1) * s.Cell - e);
        int ix = Math.Clamp((int)MathF.Floor((x - s.OriginX) / s.Cell), X0[r], X1[r]);
        int iz = Math.Clamp((int)MathF.Floor((z - s.OriginZ) / s.Cell), Z0[r], Z1[r]);
        span = SpanOf(r, ix, iz);
        return new Vector3(x, span >= 0 ? s.Floor[span] : p.Y, z);
    }
}
