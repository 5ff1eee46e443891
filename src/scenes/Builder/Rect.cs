/*
 * Describes floor areas by two corners and cuts holes out of them. Nothing reorders the corners,
 * so the caller must keep X0 <= X1 and Z0 <= Z1; otherwise Contains matches no point.
 */
namespace HouseEscape.Scenes.Builder;

/// <summary>An axis-aligned rectangle on the ground plane (x, z), in metres.</summary>
public readonly record struct Rect(float X0, float Z0, float X1, float Z1)
{
    public float Width => X1 - X0;
    public float Depth => Z1 - Z0;
    public float CenterX => (X0 + X1) / 2f;
    public float CenterZ => (Z0 + Z1) / 2f;
    public bool Contains(float x, float z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;

    /// <summary>
    /// Strict comparisons mean that rectangles sharing only an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect o) => X0 < o.X1 && X1 > o.X0 && Z0 < o.Z1 && Z1 > o.Z0;

    /// <summary>This rectangle minus the holes, as non-overlapping pieces.</summary>
    public List<Rect> Subtract(params Rect[] holes)
    {
        var pieces = new List<Rect> { this };
        foreach (var h in holes)
        {
            var next = new List<Rect>();
            foreach (var p in pieces)
            {
                if (!p.Overlaps(h)) { next.Add(p); continue; }
                float hx0 = MathF.Max(p.X0, h.X0), hx1 = MathF.Min(p.X1, h.X1);
                float hz0 = MathF.Max(p.Z0, h.Z0), hz1 = MathF.Min(p.Z1, h.Z1);
                // Strips across the full width come first, then side pieces only as deep as the
                // hole. Cutting (1,1,2,2) from (0,0,3,3) leaves (0,0,3,1), (0,2,3,3), (0,1,1,2)
                // and (2,1,3,2).
                if (hz0 > p.Z0) next.Add(p with { Z1 = hz0 });
                if (hz1 < p.Z1) next.Add(p with { Z0 = hz1 });
                if (hx0 > p.X0) next.Add(new Rect(p.X0, hz0, hx0, hz1));
                if (hx1 < p.X1) next.Add(new Rect(hx1, hz0, p.X1, hz1));
            }
            pieces = next;
        }
        return pieces;
    }
}
