namespace HouseEscape.Engine;

/// <summary>Triangle geometry made by code: positions, normals, texture coordinates, optional colours.</summary>
public sealed class Mesh
{
    public string name = "mesh";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public Color[]? colors;
    public int[] triangles = Array.Empty<int>();
    /// <summary>For a mesh drawn by a <see cref="SkinnedMeshRenderer"/>: the bones each vertex follows.</summary>
    public BoneWeight[]? boneWeights;

    /// <summary>Bumped when the geometry changes so the renderer re-uploads it.</summary>
    public int Version { get; private set; }
    /// <summary>Bumped when more than the vertices' places changed (their number, the triangles, the
    /// texture coordinates or colours): a change of <see cref="Version"/> alone only moves vertices.</summary>
    public int ShapeVersion { get; private set; }
    public void MarkChanged() { Version++; ShapeVersion++; _bounds = null; }
    /// <summary>Only positions and normals changed (a posed skin): the renderer rewrites them in place.</summary>
    public void MarkMoved() { Version++; _bounds = null; }

    Bounds? _bounds;
    public Bounds bounds
    {
        get
        {
            if (_bounds is { } b) return b;
            if (vertices.Length == 0) return (_bounds = new Bounds(Vector3.Zero, Vector3.Zero)).Value;
            var mn = vertices[0]; var mx = vertices[0];
            foreach (var v in vertices) { mn = Vector3.Min(mn, v); mx = Vector3.Max(mx, v); }
            return (_bounds = new Bounds((mn + mx) * 0.5f, mx - mn)).Value;
        }
    }
}
