using JBody = Jitter2.Dynamics.RigidBody;

namespace HouseEscape.Engine;

/// <summary>What physics keeps per registered rigid body: its simulated twin, the values last
/// written to the component (so edits made by game code are noticed) and its solid colliders.</summary>
internal sealed class BodyState
{
    public readonly Rigidbody Rb;
    public readonly JBody J;
    public readonly List<ColliderProxy> Colliders = new();
    public bool ShapesDirty = true;
    public int WrittenVersion = int.MinValue;
    public Vector3 WrittenVelocity, WrittenAngular;
    public Vector3 LastPosition;
    public Quaternion LastRotation = Quaternion.Identity;
    public bool Kinematic, Gravity, FreezeRotation;
    public float Mass = float.NaN, Drag = float.NaN, AngularDrag = float.NaN;
    public Vector3 PreStepVelocity;
    /// <summary>Asked to sleep or wake since the last step (the solver applies it at the next one).</summary>
    public bool SleepAsked, WakeAsked;

    public void Wake()
    {
        J.SetActivationState(true);
        WakeAsked = true;
        SleepAsked = false;
    }

    public BodyState(Rigidbody rb, JBody j) { Rb = rb; J = j; }
}
