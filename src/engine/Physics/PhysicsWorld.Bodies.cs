namespace HouseEscape.Engine;

public sealed partial class PhysicsWorld
{
    void InitBodies() { }

    internal void Register(Rigidbody b)
    {
        if (b._body is not null) return;
        b._body = new BodyState(b);
        _bodyEpoch++;
    }

    internal void Unregister(Rigidbody b)
    {
        if (b._body is null) return;
        b._body = null;
        _bodyEpoch++;
    }

    void OnColliderSetChanged(ColliderProxy p) { }
    void OnShapeChanged(ColliderProxy p) { }
    void OnIgnoreChanged(Collider a, Collider b) { }
    void StepBodies(float dt) { }
    void DispatchCollisions() { }

    internal void AddForce(Rigidbody b, Vector3 f, ForceMode mode) { }
    internal void AddForceAtPosition(Rigidbody b, Vector3 f, Vector3 p, ForceMode mode) { }
    internal void AddTorque(Rigidbody b, Vector3 t, ForceMode mode) { }
    internal void Sleep(Rigidbody b) { }
    internal void WakeUp(Rigidbody b) { }
    internal bool IsSleeping(Rigidbody b) => false;
}
