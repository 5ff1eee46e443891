using JBody = Jitter2.Dynamics.RigidBody;

namespace HouseEscape.Engine;

/// <summary>What physics keeps per registered collider: its cached world shape, the body it moves
/// with, and its place in the grid.</summary>
internal sealed class ColliderProxy
{
    public readonly Collider Collider;
    public WorldShape Shape;
    public int Version = int.MinValue;
    public ShapeParams Params;
    public int BodyEpoch = -1;
    /// <summary>The registered body it moves with, if any.</summary>
    public Rigidbody? Body;
    /// <summary>The character capsule it belongs to (itself or a parent's), if any.</summary>
    public CharacterController? Controller;
    public bool Registered;
    public int Index;

    /// <summary>Its place in the grid of every collider, and in the grid of the triggers alone.</summary>
    public readonly GridSlot InAll = new(), InTriggers = new();

    public bool WasTrigger;

    // Simulation mirror: a collider outside any body has a static (or, for the capsule, kinematic)
    // body of its own; a body's collider is one shape of that body.
    public JBody? Solid;
    public ShapeParams SolidParams;
    public BodyState? InBody;
    public Matrix4x4 BodyLocal;

    /// <summary>The collider's transform, looked up once: the refresh reads it for every collider at every step.</summary>
    public readonly Transform Transform;

    /// <summary>Its shape was rebuilt since the last trigger pass, so its trigger pairs must be looked for again.</summary>
    public bool TriggerDirty;

    /// <summary>Its transform or shape fields changed since its last refresh (it waits in its world's list).</summary>
    public bool Stale;
    public readonly PhysicsWorld World;

    public ColliderProxy(Collider c, PhysicsWorld world)
    {
        Collider = c;
        Transform = c.transform;
        World = world;
    }

    /// <summary>The collider's pose or shape fields changed: refresh it at the next sync.</summary>
    public void MarkStale()
    {
        if (Stale || !Registered) return;
        Stale = true;
        World._stale.Add(this);
    }

    /// <summary>Moves with a body or the character capsule, so it can raise trigger events.</summary>
    public bool IsMover => Body is not null || Controller is not null;

    /// <summary>The thing that owns this collider's motion; colliders with the same owner never meet.</summary>
    public object? Owner => (object?)Body ?? Controller;

    public bool IsTrigger => Collider.isTrigger;
    public int Layer => Collider.gameObject.layer;
    public int Serial => Collider._serial;
}
