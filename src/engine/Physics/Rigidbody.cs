/*
 * Keeps a body's settings and velocities as plain fields and forwards forces, sleeping and waking
 * to the world's PhysicsWorld. Position and rotation bypass it and go straight to the transform.
 * Enabling registers the body there and disabling unregisters it.
 */
namespace HouseEscape.Engine;

/// <summary>A body that the simulation moves (or, when kinematic, that animation and code move).
/// Its colliders are those on its object and on children without a body of their own.</summary>
public sealed class Rigidbody : Behaviour
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public bool freezeRotation;
    public Vector3 velocity;
    public Vector3 angularVelocity;

    /// <summary>
    /// While this is null, PhysicsWorld's search for a collider's body skips this Rigidbody and
    /// goes on to the parents.
    /// </summary>
    internal BodyState? _body;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => world.Physics.AddForce(this, force, mode);
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => world.Physics.AddForceAtPosition(this, force, position, mode);
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => world.Physics.AddTorque(this, torque, mode);
    public void Sleep() => world.Physics.Sleep(this);
    public void WakeUp() => world.Physics.WakeUp(this);
    public bool IsSleeping() => world.Physics.IsSleeping(this);
    /// <summary>
    /// Sets the transform at once, just as the position setter does, with no sweep between the
    /// poses.
    /// </summary>
    public void MovePosition(Vector3 p) => transform.position = p;
    public void MoveRotation(Quaternion q) => transform.rotation = q;
    public Vector3 position { get => transform.position; set => transform.position = value; }
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    protected override void OnEnable() => world.Physics.Register(this);
    protected override void OnDisable() => world.Physics.Unregister(this);

    /// <summary>
    /// Cleared so that a clone does not hold on to its source's solver state.
    /// </summary>
    protected internal override void OnCloned(Component source, CloneMap map) => _body = null;
}
