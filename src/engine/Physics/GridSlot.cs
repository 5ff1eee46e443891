namespace HouseEscape.Engine;

/// <summary>Where one collider sits in one <see cref="SpatialGrid"/>: the cells its bounds touch, and the
/// stamp of the last query that visited it.</summary>
internal sealed class GridSlot
{
    public bool InGrid, Oversize;
    public int X0, Y0, Z0, X1, Y1, Z1;
    public int Stamp;
}
