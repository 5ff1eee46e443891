namespace HouseEscape.Scenes.Builder;

public sealed partial class SceneBuilder
{
    readonly Dictionary<string, Mesh> _shapes = new(StringComparer.Ordinal);

    /// <summary>A mesh made once per build under <paramref name="key"/> and shared, so copies batch together.</summary>
    public Mesh Shared(string key, Func<Mesh> make)
    {
        if (!_shapes.TryGetValue(key, out var m)) _shapes[key] = m = make();
        return m;
    }

    /// <summary>A drawn mesh in metres with no collider (a leg, a moulding, a jar); static unless told otherwise.</summary>
    public GameObject Model(string name, Transform? parent, Vector3 position, Mesh mesh, Material material, Vector3 euler = default, bool isStatic = true)
    {
        var go = Object(name, parent, position, euler);
        go.AddComponent<MeshFilter>().mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.isStatic = isStatic;
        return go;
    }

    readonly Dictionary<(string name, Material material, Transform parent), MeshBuilder> _gathered = new();

    /// <summary>Static decor gathered under <paramref name="parent"/> (a storey's group, standing at the origin)
    /// into one mesh per name and material, hung by <see cref="HangGathered"/>: a batch is per material per 4 m
    /// cell, so a hundred skirting boards or curtains in one mesh cost a draw or two instead of dozens.</summary>
    public void Gather(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 euler = default)
    {
        if (!_gathered.TryGetValue((name, material, parent), out var mb)) _gathered[(name, material, parent)] = mb = new MeshBuilder();
        mb.Append(mesh, Matrix4x4.CreateFromQuaternion(Rot.Euler(euler)) * Matrix4x4.CreateTranslation(position));
    }

    /// <summary>Hangs every gathered mesh as one static model; the house calls it once its areas are built.</summary>
    public void HangGathered()
    {
        foreach (var ((name, material, parent), mb) in _gathered)
            Model(name, parent, Vector3.Zero, mb.ToMesh(name), material);
        _gathered.Clear();
    }

    /// <summary>A box's look replaced by a bevelled one of the same size (its collider and name stay).</summary>
    public GameObject Bevel(GameObject box, float bevel = 0.015f)
    {
        var mf = box.GetComponent<MeshFilter>();
        if (mf?.mesh is not { } m) return box;
        var size = m.bounds.size;
        mf.mesh = Shared($"bevel{size.X:F3},{size.Y:F3},{size.Z:F3},{bevel:F3}", () => MeshShapes.BevelBox(size, bevel));
        return box;
    }

    /// <summary>A turned piece (leg, post, candlestick, vase, shade) standing at <paramref name="position"/>;
    /// profile points are (radius, height) from the bottom.</summary>
    public GameObject Lathed(string name, Transform? parent, Vector3 position, string key, Vector2[] profile, Material material, int segments = 10, Vector3 euler = default, bool isStatic = true, bool capEnds = true)
        => Model(name, parent, position, Shared("lathe:" + key + segments, () => MeshShapes.Lathe(profile, segments, capEnds: capEnds)), material, euler, isStatic);

    /// <summary>A section swept along a path (skirting, a frame, a rail); see <see cref="MeshShapes.Sweep"/>.</summary>
    public GameObject Swept(string name, Transform? parent, Vector3 position, Vector2[] section, Vector3[] path, Vector3 up, Material material, bool closedPath = false, Vector3 euler = default, bool isStatic = true)
        => Model(name, parent, position, MeshShapes.Sweep(section, path, up, closedPath: closedPath), material, euler, isStatic);

    /// <summary>A rectangular frame of <paramref name="size"/> (outside) in the local xy plane, its moulding
    /// <paramref name="width"/> wide and <paramref name="depth"/> deep towards +z, the front edge bevelled.</summary>
    public GameObject Frame(string name, Transform? parent, Vector3 position, Vector2 size, float width, float depth, Material material, Vector3 euler = default, bool isStatic = true)
    {
        float hx = size.X / 2 - width / 2, hy = size.Y / 2 - width / 2, w = width / 2;
        var key = $"frame{size.X:F3},{size.Y:F3},{width:F3},{depth:F3}";
        var mesh = Shared(key, () => MeshShapes.Sweep(
            new[] { new Vector2(-w, 0), new Vector2(w, 0), new Vector2(w, depth * 0.6f), new Vector2(w * 0.3f, depth), new Vector2(-w, depth * 0.8f) },
            new[] { new Vector3(-hx, -hy, 0), new Vector3(-hx, hy, 0), new Vector3(hx, hy, 0), new Vector3(hx, -hy, 0) }, V3.Forward, closedPath: true));
        return Model(name, parent, position, mesh, material, euler, isStatic);
    }
}
