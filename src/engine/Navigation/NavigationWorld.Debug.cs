/*
 * Gathers line segments for a debug view, appending them to the caller's list without clearing it.
 * The outline is cached in _outline and rebuilt by BuildOutline only when Version has moved on,
 * while agents' paths are read afresh on each call. Nothing here bakes or applies carving, so the
 * lines show the state the last step or query left.
 */
namespace HouseEscape.Engine;

public sealed partial class NavigationWorld
{
    readonly List<(Vector3 a, Vector3 b)> _outline = new();
    int _outlineVersion = -1;

    /// <summary>Line segments of the walkable surface's outline (carving included) and of each agent's
    /// remaining path, for the debug view.</summary>
    public void CollectDebugLines(List<(Vector3 a, Vector3 b)> into)
    {
        if (_regions is not null)
        {
            if (_outlineVersion != Version) BuildOutline(_regions);
            into.AddRange(_outline);
        }
        var lift = new Vector3(0, 0.1f, 0);
        foreach (var a in _agents)
        {
            if (!a.hasPath) continue;
            var p = a._pos;
            // Starts at the next point she has yet to reach, so an agent at the end of her track
            // adds nothing.
            for (int i = Math.Max(1, a._corner); i < a._track.Count; i++)
            {
                into.Add((p + lift, a._track[i] + lift));
                p = a._track[i];
            }
        }
    }

    /// <summary>Edges between open and closed cells, joined along rows and columns of equal height.</summary>
    void BuildOutline(NavRegions g)
    {
        _outline.Clear();
        _outlineVersion = Version;
        var s = g.S;
        const float up = 0.05f;
        for (int d = 0; d < 4; d++)
        {
            // Directions match the floor links: 0 is +X, 1 is +Z, 2 is -X, 3 is -Z. A side facing
            // Z runs along X.
            bool alongX = d == 1 || d == 3;
            int outer = alongX ? s.Nz : s.Nx, inner = alongX ? s.Nx : s.Nz;
            for (int o = 0; o < outer; o++)
            {
                int runStart = -1;
                float runY = 0;
                // The extra pass at k == inner finds no edge, which closes a run reaching the
                // grid's border.
                for (int k = 0; k <= inner; k++)
                {
                    int edgeSpan = -1;
                    if (k < inner)
                    {
                        int col = alongX ? o * s.Nx + k : k * s.Nx + o;
                        for (int i = s.ColStart[col]; i < s.ColStart[col + 1]; i++)
                            if (g.Usable(i) && !g.Usable(s.Links[i * 4 + d])) { edgeSpan = i; break; }
                    }
                    float y = edgeSpan >= 0 ? s.Floor[edgeSpan] + up : 0;
                    // Edges at k 3 to 5 on floor 0 and at k 6 on floor 0.2 give a line from 3 to 6
                    // at height 0.05, then a new run from 6 at 0.25.
                    if (runStart >= 0 && (edgeSpan < 0 || MathF.Abs(y - runY) > 1e-3f))
                    {
                        _outline.Add((EdgePoint(s, d, o, runStart, runY), EdgePoint(s, d, o, k, runY)));
                        runStart = -1;
                    }
                    if (edgeSpan >= 0 && runStart < 0) { runStart = k; runY = y; }
                }
            }
        }
    }

    static Vector3 EdgePoint(NavSurface s, int d, int o, int k, float y)
    {
        float cs = s.Cell;
        // Directions 0 and 1 face the cell's far side, hence o + 1.
        return d switch
        {
            0 => new Vector3(s.OriginX + (o + 1) * cs, y, s.OriginZ + k * cs),
            2 => new Vector3(s.OriginX + o * cs, y, s.OriginZ + k * cs),
            1 => new Vector3(s.OriginX + k * cs, y, s.OriginZ + (o + 1) * cs),
            _ => new Vector3(s.OriginX + k * cs, y, s.OriginZ + o * cs),
        };
    }
}
