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

    /// <summary>Bumped when the geometry changes so the renderer re-uploads it.</summary>
    public int Version { get; private set; }
    public void MarkChanged() { Version++; _bounds = null; }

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
