namespace HouseEscape.Engine;

/// <summary>A collision shape on an object. A child collider belongs to the nearest parent body.
/// Enabling registers it with the world's physics and disabling (or hiding its object) takes it out,
/// so a hidden or disabled collider is never hit and raises no events.</summary>
public abstract class Collider : Behaviour
{
    bool _isTrigger;
    public bool isTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; _proxy?.MarkStale(); } }
    Vector3 _center;
    public Vector3 center { get => _center; set { if (_center == value) return; _center = value; _proxy?.MarkStale(); } }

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
internal readonly record struct ShapeParams(Vector3 Center, Vector4 Dims, Mesh? Mesh = null, int MeshVersion = 0)
{
    // Compared for every collider at every step: plain field compares, not the record's comparer calls.
    public bool Equals(ShapeParams o)
        => Center == o.Center && Dims == o.Dims && ReferenceEquals(Mesh, o.Mesh) && MeshVersion == o.MeshVersion;

    public override int GetHashCode() => HashCode.Combine(Center, Dims, MeshVersion);
}
