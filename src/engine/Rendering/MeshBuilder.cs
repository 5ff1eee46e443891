namespace HouseEscape.Engine;

/// <summary>Collects vertices and triangles for a mesh made by code. Every triangle is turned, when the mesh is
/// made, to face the way its vertex normals point (clockwise seen from that side), so shapes only have to get
/// their normals right.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _v = new();
    readonly List<Vector3> _n = new();
    readonly List<Vector2> _uv = new();
    readonly List<int> _t = new();
    List<Color>? _c;

    public int VertexCount => _v.Count;
    public int TriangleCount => _t.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _v.Add(position);
        _n.Add(normal);
        _uv.Add(uv);
        _c?.Add(Color.white);
        return _v.Count - 1;
    }

    /// <summary>A triangle of three vertices; one with no area (a lathe's point, a pinched loft) is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]).LengthSquared() < 1e-14f) return;
        _t.Add(a); _t.Add(b); _t.Add(c);
    }

    /// <summary>A flat four-sided face a, b, c, d in order round its edge, facing <paramref name="outward"/>;
    /// its texture coordinates are the corners' metres along <paramref name="uAxis"/> and the axis across it.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector3 uAxis)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) n = Vector3.Cross(c - a, d - a);
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, outward) < 0) n = -n;
        var u = Vector3.Normalize(uAxis - n * Vector3.Dot(uAxis, n));
        var w = Vector3.Cross(n, u);
        int i = Vertex(a, n, new Vector2(Vector3.Dot(a, u), Vector3.Dot(a, w)));
        Vertex(b, n, new Vector2(Vector3.Dot(b, u), Vector3.Dot(b, w)));
        Vertex(c, n, new Vector2(Vector3.Dot(c, u), Vector3.Dot(c, w)));
        Vertex(d, n, new Vector2(Vector3.Dot(d, u), Vector3.Dot(d, w)));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>A flat triangle facing <paramref name="outward"/>, mapped like <see cref="Quad"/>.</summary>
    public void Flat(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector3 uAxis)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(n, outward) < 0) n = -n;
        var u = Vector3.Normalize(uAxis - n * Vector3.Dot(uAxis, n));
        var w = Vector3.Cross(n, u);
        int i = Vertex(a, n, new Vector2(Vector3.Dot(a, u), Vector3.Dot(a, w)));
        Vertex(b, n, new Vector2(Vector3.Dot(b, u), Vector3.Dot(b, w)));
        Vertex(c, n, new Vector2(Vector3.Dot(c, u), Vector3.Dot(c, w)));
        Triangle(i, i + 1, i + 2);
    }

    /// <summary>Adds another mesh carried by <paramref name="transform"/> (its normals turned with it).</summary>
    public void Append(Mesh m, Matrix4x4 transform)
    {
        int b = _v.Count;
        Matrix4x4.Invert(transform, out var inv);
        var normalM = Matrix4x4.Transpose(inv);
        for (int i = 0; i < m.vertices.Length; i++)
        {
            Vertex(Vector3.Transform(m.vertices[i], transform),
                   i < m.normals.Length ? Vector3.Normalize(Vector3.TransformNormal(m.normals[i], normalM)) : V3.Up,
                   i < m.uv.Length ? m.uv[i] : Vector2.Zero);
            if (m.colors is { } mc && i < mc.Length) SetColor(b + i, mc[i]);
        }
        for (int i = 0; i < m.triangles.Length; i++) _t.Add(b + m.triangles[i]);
    }

    public void SetColor(int vertex, Color c)
    {
        if (_c is null) { _c = new List<Color>(_v.Count); for (int i = 0; i < _v.Count; i++) _c.Add(Color.white); }
        _c[vertex] = c;
    }

    public Vector3 Position(int vertex) => _v[vertex];

    /// <summary>Empties the builder for another mesh.</summary>
    public void Clear()
    {
        _v.Clear(); _n.Clear(); _uv.Clear(); _t.Clear(); _c = null;
    }

    public Mesh ToMesh(string name)
    {
        var t = _t.ToArray();
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = _v[t[i]]; var b = _v[t[i + 1]]; var c = _v[t[i + 2]];
            var avg = _n[t[i]] + _n[t[i + 1]] + _n[t[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), avg) < 0) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
        return new Mesh { name = name, vertices = _v.ToArray(), normals = _n.ToArray(), uv = _uv.ToArray(), colors = _c?.ToArray(), triangles = t };
    }
}
