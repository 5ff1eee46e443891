namespace HouseEscape.Engine;

/// <summary>Holds the body on its object to a point and lets it turn only about one axis: to the world, or to
/// <see cref="connectedBody"/>. A kinematic body stays where code puts it; once dynamic it swings on the
/// hinge. Removing the component (or disabling it) lets the body go.</summary>
public sealed class HingeJoint : Behaviour
{
    /// <summary>The hinge point, in the local space of this object.</summary>
    public Vector3 anchor;
    /// <summary>The turning axis, in the local space of this object.</summary>
    public Vector3 axis = Vector3.UnitZ;
    /// <summary>The other body; null holds this one to the world.</summary>
    public Rigidbody? connectedBody;

    internal object? _joint;

    protected override void OnEnable() => world.Physics.Register(this);
    protected override void OnDisable() => world.Physics.Unregister(this);

    protected internal override void OnCloned(Component source, CloneMap map) => _joint = null;
}
