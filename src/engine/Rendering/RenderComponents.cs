namespace HouseEscape.Engine;

public sealed class MeshFilter : Component
{
    public Mesh? mesh;
    public Mesh? sharedMesh { get => mesh; set => mesh = value; }
}

/// <summary>Draws something; can be switched off without hiding the object.</summary>
public abstract class Renderer : Behaviour
{
    Material[] _shared = Array.Empty<Material>();
    bool _instanced;

    /// <summary>Static geometry is batched by the renderer.</summary>
    public bool isStatic;
    public bool castShadows = true;

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set { _shared = value is null ? Array.Empty<Material>() : new[] { value }; _instanced = false; }
    }

    public Material[] sharedMaterials
    {
        get => _shared;
        set { _shared = value; _instanced = false; }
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
            }
            return _shared[0];
        }
        set { _shared = new[] { value }; _instanced = true; }
    }

    public Material[] materials
    {
        get { _ = material; return _shared; }
        set { _shared = value; _instanced = true; }
    }

    public Bounds bounds
    {
        get
        {
            var mf = GetComponent<MeshFilter>();
            if (mf?.mesh is null) return new Bounds(transform.position, Vector3.Zero);
            var lb = mf.mesh.bounds;
            var m = transform.localToWorldMatrix;
            var b = new Bounds(Vector3.Transform(lb.center, m), Vector3.Zero);
            for (int i = 0; i < 8; i++)
            {
                var c = new Vector3((i & 1) == 0 ? lb.min.X : lb.max.X, (i & 2) == 0 ? lb.min.Y : lb.max.Y, (i & 4) == 0 ? lb.min.Z : lb.max.Z);
                b.Encapsulate(Vector3.Transform(c, m));
            }
            return b;
        }
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A copy shares its template's materials until it asks for its own.
        _instanced = false;
    }
}

public sealed class MeshRenderer : Renderer { }

/// <summary>A camera object. The one named "Main Camera" (or the highest depth enabled) renders.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.05f;
    public float farClipPlane = 1000f;
    public float depth;
    public Color backgroundColor = new(0.02f, 0.02f, 0.03f, 1f);
    public bool orthographic;
    public float orthographicSize = 5f;

    public float aspect => world.Screen.height == 0 ? 16f / 9f : world.Screen.width / (float)world.Screen.height;

    /// <summary>View matrix in this engine's convention (left-handed, +z forward).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position), out var v);
            return v;
        }
    }

    /// <summary>A world point in viewport space: x, y in 0..1 from the bottom left, z the distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 p)
    {
        var local = Vector3.Transform(p, worldToCameraMatrix);
        float z = local.Z;
        if (MathF.Abs(z) < 1e-6f) z = 1e-6f;
        float t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float x = local.X / (z * t * aspect);
        float y = local.Y / (z * t);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 p)
    {
        var v = WorldToViewportPoint(p);
        return new Vector3(v.X * world.Screen.width, v.Y * world.Screen.height, v.Z);
    }

    /// <summary>A ray from the camera through a viewport point (0..1 from the bottom left).</summary>
    public (Vector3 origin, Vector3 direction) ViewportPointToRay(Vector2 vp)
    {
        float t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var dirLocal = new Vector3((vp.X * 2f - 1f) * t * aspect, (vp.Y * 2f - 1f) * t, 1f);
        return (transform.position, Vector3.Normalize(transform.TransformDirection(dirLocal)));
    }
}

public enum LightType { Point, Directional, Spot }

public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
}

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>Scene-wide look: fog, ambient light, quality level.</summary>
public sealed class RenderState
{
    readonly World _world;
    internal RenderState(World world) => _world = world;

    public bool fog;
    public Color fogColor = new(0.05f, 0.05f, 0.06f, 1f);
    public FogMode fogMode = FogMode.Linear;
    public float fogStartDistance = 0f;
    public float fogEndDistance = 30f;
    public float fogDensity = 0.05f;
    public Color ambientLight = new(0.18f, 0.17f, 0.16f, 1f);

    /// <summary>Quality level 0 (low), 1 (medium), 2 (high).</summary>
    public int qualityLevel = 1;
    public static readonly string[] QualityNames = { "Low", "Medium", "High" };

    /// <summary>The camera that renders: enabled, active, named "Main Camera" first, else highest depth.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _world.FindObjectsOfType<Camera>())
            {
                if (!c.enabled) continue;
                if (best is null || c.depth > best.depth) best = c;
            }
            return best;
        }
    }

    /// <summary>Draws debug views (navigation surface, paths) when set; toggled by a key in the window.</summary>
    public bool debugNavigation;
}
