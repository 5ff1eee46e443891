using EColor = HouseEscape.Engine.Color;

namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>What the bake needs of one static renderer, taken on the main thread: its mesh's arrays (which
/// static meshes do not change) and its world matrix.</summary>
internal readonly record struct BakeMember(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uv, EColor[]? Colors, int[] Triangles, Matrix4x4 World)
{
    public static BakeMember Of(DrawItem item)
    {
        var m = item.Mesh!;
        var colors = m.colors is { } c && c.Length >= m.vertices.Length ? c : null;
        return new BakeMember(m.vertices, m.normals, m.uv, colors, m.triangles, item.World);
    }
}
