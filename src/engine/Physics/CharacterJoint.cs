namespace HouseEscape.Engine;

/// <summary>A ball joint between the body on its object and <see cref="connectedBody"/> (or the world): the
/// two keep the anchor point together and may swing up to <see cref="swingLimit"/> degrees away from the
/// twist axis they had when the joint was made, as a shoulder or a hip does.</summary>
public sealed class CharacterJoint : Behaviour
{
    /// <summary>The joint point, in the local space of this object.</summary>
    public Vector3 anchor;
    /// <summary>The twist axis, in the local space of this object.</summary>
    public Vector3 axis = Vector3.UnitY;
    /// <summary>The other body; null holds this one to the world.</summary>
    public Rigidbody? connectedBody;
    /// <summary>How far the axis may swing, in degrees.</summary>
    public float swingLimit = 60f;

    internal object? _joint;

    protected override void OnEnable() => world.Physics.Register(this);
    protected override void OnDisable() => world.Physics.Unregister(this);

    protected internal override void OnCloned(Component source, CloneMap map) => _joint = null;
}
