namespace HouseEscape.Engine;

/// <summary>A collision shape on an object. A child collider belongs to the nearest parent body.
/// Enabling registers it with the world's physics and disabling (or hiding its object) takes it out,
/// so a hidden or disabled collider is never hit and raises no events.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
    public Vector3 center;

    internal ColliderProxy? _proxy;
    internal int _serial;

    /// <summary>The body this collider moves with: on its object or the nearest parent.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounds.</summary>
    public virtual Bounds bounds => (_proxy is { } p ? p.Shape : BuildShape()).Bounds;

    /// <summary>The point of the shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public virtual Vector3 ClosestPoint(Vector3 p)
    {
        var s = _proxy is { } px ? px.Shape : BuildShape();
        switch (s.Kind)
        {
            case ShapeKind.Box: return Geometry.ClosestOnBox(s, p);
            default:
                var c = Geometry.ClosestOnSegment(p, s.P0, s.P1, out _);
                var d = p - c;
                float l = d.Length();
                return l <= s.Radius ? p : c + d * (s.Radius / l);
        }
    }

    /// <summary>The shape in world space, from the transform and the shape fields.</summary>
    internal abstract WorldShape BuildShape();

    /// <summary>The shape fields, compared each step so edits to them take effect.</summary>
    internal abstract ShapeParams Params();

    protected override void OnEnable() => world.Physics.Register(this);
    protected override void OnDisable() => world.Physics.Unregister(this);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        _proxy = null;
        _serial = 0;
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

/// <summary>Snapshot of a collider's shape fields.</summary>
internal readonly record struct ShapeParams(Vector3 Center, Vector4 Dims, Mesh? Mesh = null, int MeshVersion = 0);

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(center), t.rotation, half);
    }

    internal override ShapeParams Params() => new(center, new Vector4(size, 0));
}

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = t.lossyScale;
        return WorldShape.Sphere(t.TransformPoint(center), MathF.Abs(radius) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z)));
    }

    internal override ShapeParams Params() => new(center, new Vector4(radius, 0, 0, 0));
}

public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int direction = 1;

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        Vector3 axis; float along, across;
        switch (direction)
        {
            case 0: axis = Vector3.UnitX; along = s.X; across = MathF.Max(s.Y, s.Z); break;
            case 2: axis = Vector3.UnitZ; along = s.Z; across = MathF.Max(s.X, s.Y); break;
            default: axis = Vector3.UnitY; along = s.Y; across = MathF.Max(s.X, s.Z); break;
        }
        float r = MathF.Abs(radius) * across;
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var w = Vector3.Transform(axis, t.rotation) * half;
        return WorldShape.Capsule(c - w, c + w, r);
    }

    internal override ShapeParams Params() => new(center, new Vector4(radius, height, direction, 0));
}

/// <summary>A mesh shape; stands in as the box hull of its mesh's bounds (or of the object's mesh
/// filter when no mesh is set).</summary>
public sealed class MeshCollider : Collider
{
    public bool convex;
    public Mesh? sharedMesh;

    Mesh? MeshInUse => sharedMesh ?? gameObject.GetComponent<MeshFilter>()?.sharedMesh;

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var m = MeshInUse;
        var b = m?.bounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
        var half = Vector3.Max(Vector3.Abs(b.size * t.lossyScale) * 0.5f, new Vector3(0.0005f));
        return WorldShape.Box(t.TransformPoint(b.center + center), t.rotation, half);
    }

    internal override ShapeParams Params()
    {
        var m = MeshInUse;
        return new(center, Vector4.Zero, m, m?.Version ?? 0);
    }
}
