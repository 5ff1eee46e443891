/*
 * Holds the plain data that queries, capsule moves and body contacts hand to game code, with the
 * layer masks used to filter them. Hit and contact records store the collider and derive object,
 * transform and body from it at each read.
 */
namespace HouseEscape.Engine;

public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }
public enum ForceMode { Force, Impulse, Acceleration, VelocityChange }

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>Layer masks. Layer 2 ignores rays; the default mask leaves it out.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Player = 8;
    /// <summary>Left out of Vetla's eye.</summary>
    public const int VetlaEyeIgnored = 10;
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);
    /// <summary>
    /// Takes layer numbers, not masks: Mask(0, 8) gives 1 | 256 = 257. No arguments give 0, which
    /// holds no layer.
    /// </summary>
    public static int Mask(params int[] layers) { int m = 0; foreach (var l in layers) m |= 1 << l; return m; }
}

/// <summary>The first thing a ray met.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    /// <summary>
    /// A default hit has no collider: this gives null then, while the two below need one.
    /// </summary>
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
    public Transform transform => collider.transform;
    public GameObject gameObject => collider.gameObject;
}

/// <summary>What the character capsule touched during a move.</summary>
public sealed class ControllerColliderHit
{
    public CharacterController controller = null!;
    public Collider collider = null!;
    public Vector3 point;
    public Vector3 normal;
    public Vector3 moveDirection;
    public float moveLength;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}

/// <summary>A contact between two solid bodies.</summary>
public sealed class Collision
{
    public Collider collider = null!;
    /// <summary>
    /// PhysicsWorld fills this with the receiver's velocity before the step minus the other's, so
    /// the two sides get opposite signs.
    /// </summary>
    public Vector3 relativeVelocity;
    public Vector3 point;
    public Vector3 normal;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
