using EColor = HouseEscape.Engine.Color;

namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>One drawable piece of a merged static batch in world space, small enough for 16-bit indices.
/// Its flat quads read their baked light from charts in the light atlas (second texture coordinates);
/// its other triangles carry their light at the vertices (<see cref="Light"/>, zero on the quads).</summary>
internal sealed class MergedChunk
{
    public readonly List<Vector3> Positions = new(), Normals = new();
    public readonly List<Vector2> Uv = new(), Uv2 = new();
    public readonly List<EColor> Colors = new();
    public readonly List<int> Indices = new();
    public readonly List<LightChart> Charts = new();
    public bool AnyColor;
    public Vector3[] Light = Array.Empty<Vector3>();

    public int VertexCount => Positions.Count;

    public int Add(Vector3 p, Vector3 n, Vector2 uv, EColor c)
    {
        Positions.Add(p); Normals.Add(n); Uv.Add(uv); Colors.Add(c); Uv2.Add(Vector2.Zero);
        return Positions.Count - 1;
    }
}
