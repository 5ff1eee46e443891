namespace HouseEscape.Engine;

/// <summary>Draws something; can be switched off without hiding the object. Only renderers that are
/// enabled on active objects are known to the world's <see cref="RenderState"/>, so drawing never
/// walks hidden content.</summary>
public abstract class Renderer : Behaviour
{
    Material[] _shared = Array.Empty<Material>();
    bool _instanced;

    /// <summary>Static geometry is merged into batches by the renderer; moving it later costs a rebatch.</summary>
    public bool isStatic;
    public bool castShadows = true;

    /// <summary>Slot in the world's renderer list while registered, else -1.</summary>
    internal int _registrySlot = -1;
    /// <summary>Per-renderer data the drawing back end keeps; opaque to the engine.</summary>
    internal object? DrawCache;
    /// <summary>Bumped whenever the material set changes (assignment or first instancing).</summary>
    internal int MaterialsVersion;

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set { _shared = value is null ? Array.Empty<Material>() : new[] { value }; _instanced = false; MaterialsVersion++; }
    }

    public Material[] sharedMaterials
    {
        get => _shared;
        set { _shared = value; _instanced = false; MaterialsVersion++; }
    }

    /// <summary>This renderer's own copy of its material, made on first use; changing it changes only this renderer.</summary>
    public Material material
    {
        get
        {
            if (!_instanced)
            {
                _shared = _shared.Length == 0 ? new[] { new Material() } : _shared.Select(m => new Material(m)).ToArray();
                _instanced = true;
                MaterialsVersion++;
            }
            return _shared[0];
        }
        set { _shared = new[] { value }; _instanced = true; MaterialsVersion++; }
    }

    public Material[] materials
    {
        get { _ = material; return _shared; }
        set { _shared = value; _instanced = true; MaterialsVersion++; }
    }

    /// <summary>The material the renderer draws with now, without making an instance.</summary>
    internal Material? DrawMaterial => _shared.Length > 0 ? _shared[0] : null;

    public Bounds bounds
    {
        get
        {
            var mf = GetComponent<MeshFilter>();
            if (mf?.mesh is null) return new Bounds(transform.position, Vector3.Zero);
            return TransformBounds(mf.mesh.bounds, transform.localToWorldMatrix);
        }
    }

    /// <summary>The world box around a local box carried by a matrix.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.center, m);
        var e = local.extents;
        // Extents of a transformed box: sum of the absolute axis contributions.
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, ext * 2f);
    }

    protected override void OnEnable() => world.Render.Add(this);
    protected override void OnDisable() => world.Render.Remove(this);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A copy shares its template's materials until it asks for its own.
        _instanced = false;
        _registrySlot = -1;
        DrawCache = null;
    }
}
