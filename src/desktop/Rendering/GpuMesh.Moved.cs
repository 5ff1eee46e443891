namespace HouseEscape.Desktop.Rendering;

/// <summary>A mesh whose vertices move every frame (a posed skin) keeps its buffers: only the positions
/// and normals are written again.</summary>
internal sealed unsafe partial class GpuMesh
{
    // raylib's buffer slots: 0 positions, 2 normals.
    const int PositionBuffer = 0, NormalBuffer = 2;

    /// <summary>The source's shape when it was uploaded (see <see cref="HouseEscape.Engine.Mesh.ShapeVersion"/>).</summary>
    public int ShapeVersion;

    /// <summary>Rewrites positions and normals in place; false when the shape no longer fits the buffers.</summary>
    public bool Move(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        int vc = positions.Length;
        if (!Valid || vc != Mesh.VertexCount || Mesh.Vertices == null || Mesh.Normals == null) return false;
        for (int i = 0; i < vc; i++)
        {
            var p = positions[i];
            Mesh.Vertices[i * 3] = p.X; Mesh.Vertices[i * 3 + 1] = p.Y; Mesh.Vertices[i * 3 + 2] = p.Z;
            var n = i < normals.Length ? normals[i] : Vector3.UnitY;
            Mesh.Normals[i * 3] = n.X; Mesh.Normals[i * 3 + 1] = n.Y; Mesh.Normals[i * 3 + 2] = n.Z;
        }
        Raylib_cs.Raylib.UpdateMeshBuffer(Mesh, PositionBuffer, Mesh.Vertices, vc * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(Mesh, NormalBuffer, Mesh.Normals, vc * 3 * sizeof(float), 0);
        return true;
    }
}
