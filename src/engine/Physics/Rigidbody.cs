namespace HouseEscape.Engine;

/// <summary>A body that the simulation moves (or, when kinematic, that animation and code move).</summary>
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

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => world.Physics.AddForce(this, force, mode);
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => world.Physics.AddForceAtPosition(this, force, position, mode);
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => world.Physics.AddTorque(this, torque, mode);
    public void Sleep() => world.Physics.Sleep(this);
    public void WakeUp() => world.Physics.WakeUp(this);
    public bool IsSleeping() => world.Physics.IsSleeping(this);
    public void MovePosition(Vector3 p) => transform.position = p;
    public void MoveRotation(Quaternion q) => transform.rotation = q;
    public Vector3 position { get => transform.position; set => transform.position = value; }
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    protected override void OnEnable() => world.Physics.Register(this);
    protected override void OnDisable() => world.Physics.Unregister(this);
}

/// <summary>The player's capsule: moved by code with collide-and-slide, steps and a slope limit.</summary>
public sealed class CharacterController : Collider
{
    /// <summary>Stored exactly as set: behaviours compare heights with ==.</summary>
    public float height = 2f;
    public float radius = 0.5f;
    public float stepOffset = 0.3f;
    public float slopeLimit = 45f;
    public float skinWidth = 0.08f;
    public float minMoveDistance = 0.001f;
    public bool detectCollisions = true;

    public bool isGrounded { get; internal set; }
    public Vector3 velocity { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }

    /// <summary>Moves by <paramref name="motion"/>, sliding along what is solid; calls the
    /// controller-hit callback of the object's behaviours for each touch.</summary>
    public CollisionFlags Move(Vector3 motion) => world.Physics.MoveCharacter(this, motion);

    /// <summary>Moves at a speed with gravity, over the frame time.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var v = speed + world.Physics.gravity * world.Time.deltaTime;
        Move(v * world.Time.deltaTime);
        return isGrounded;
    }
}
