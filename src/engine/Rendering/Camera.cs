namespace HouseEscape.Engine;

/// <summary>
/// A camera object. Which one renders is decided by <see cref="RenderState.ActiveCamera"/>: switch views
/// by showing and hiding camera objects. A camera kept only for its viewport maths (an eye's sight test)
/// should be disabled; it still answers <see cref="WorldToViewportPoint"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.05f;
    public float farClipPlane = 1000f;
    public float depth;
    public Color backgroundColor = new(0.02f, 0.02f, 0.03f, 1f);
    public bool orthographic;
    public float orthographicSize = 5f;

    internal int _registrySlot = -1;
    /// <summary>When it last became enabled, so the newest of equal cameras wins.</summary>
    internal long _enabledOrder;

    public float aspect => world.Screen.height == 0 ? 16f / 9f : world.Screen.width / (float)world.Screen.height;

    /// <summary>View matrix in this engine's convention (left-handed, +z forward).</summary>
    public Matrix4x4 worldToCameraMatrix => ViewMatrix(transform.position, transform.rotation);

    /// <summary>The world-to-view matrix of a pose (rotation and position only; scale never distorts a view).</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var v);
        return v;
    }

    /// <summary>A world point in viewport space: x, y in 0..1 from the bottom left, z the distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 p)
    {
        var local = Vector3.Transform(p, worldToCameraMatrix);
        if (orthographic)
        {
            float h = orthographicSize;
            return new Vector3(local.X / (h * aspect) * 0.5f + 0.5f, local.Y / h * 0.5f + 0.5f, local.Z);
        }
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

    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
        => ViewportPointToRay(new Vector2(screen.X / Math.Max(1, world.Screen.width), screen.Y / Math.Max(1, world.Screen.height)));

    protected override void OnEnable() => world.Render.Add(this);
    protected override void OnDisable() => world.Render.Remove(this);

    protected internal override void OnCloned(Component source, CloneMap map) => _registrySlot = -1;
}
