namespace HouseEscape.Engine;

/// <summary>Colliders, triggers, bodies, the character capsule and queries for one world.</summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 gravity = new(0, -9.81f, 0);

    internal void Register(Collider c) { }
    internal void Unregister(Collider c) { }
    internal void Register(Rigidbody b) { }
    internal void Unregister(Rigidbody b) { }

    internal void AddForce(Rigidbody b, Vector3 f, ForceMode mode) { }
    internal void AddForceAtPosition(Rigidbody b, Vector3 f, Vector3 p, ForceMode mode) { }
    internal void AddTorque(Rigidbody b, Vector3 t, ForceMode mode) { }
    internal void Sleep(Rigidbody b) { }
    internal void WakeUp(Rigidbody b) { }
    internal bool IsSleeping(Rigidbody b) => false;

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        cc.transform.position += motion;
        return CollisionFlags.None;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        return false;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
        => Raycast(origin, direction, out _, maxDistance, layerMask);

    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        return Raycast(start, d, out hit, d.Length(), layerMask, triggers);
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
        => Array.Empty<RaycastHit>();

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) => Array.Empty<Collider>();

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) => Array.Empty<Collider>();

    /// <summary>Makes a pair of colliders pass through each other (persistent until undone).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) { }
    public bool GetIgnoreCollision(Collider a, Collider b) => false;

    /// <summary>Whether rays hit trigger volumes when a cast says "use global".</summary>
    public bool queriesHitTriggers = true;

    void IWorldSystem.FixedStep(float dt) { }
}
