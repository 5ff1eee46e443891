/*
 * Keeps a solver world in step with the engine's colliders and bodies. StepBodies brings the
 * mirrored shapes up to date, pushes changed values in, steps, then pulls poses and velocities
 * back out. Collider changes only queue in _solidDirty, and are worked off before a step or before
 * an impulse that needs current mass. Contacts found while stepping wait in _contacts until
 * DispatchCollisions sends them. The Written fields of BodyState tell a write by game code from
 * the solver's own result, so whatever copies results back must refresh them too.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace HouseEscape.Engine;

/// <summary>
/// Rigid bodies, simulated by Jitter2 in its deterministic single-threaded mode. Our colliders stay the
/// one model for rays, triggers and the capsule; the solver gets a mirror: each body's solid colliders
/// as its shapes, every other solid collider as a static body, the capsule as a kinematic one.
/// Values game code writes on a <see cref="Rigidbody"/> (velocity, kinematic switch, mass, pose) are
/// noticed by comparing with what physics last wrote, and passed on before each step.
/// </summary>
public sealed partial class PhysicsWorld
{
    JWorld _sim = null!;
    readonly List<BodyState> _bodies = new();
    /// <summary>
    /// A set, so a collider that changes many times between steps is handled once.
    /// </summary>
    readonly HashSet<ColliderProxy> _solidDirty = new();
    /// <summary>
    /// Leads from a solver shape to its collider, for the broad phase filter. Entries must go
    /// before the shapes are dropped, or they would keep the collider alive.
    /// </summary>
    readonly Dictionary<RigidBodyShape, ColliderProxy> _shapeOwner = new(ReferenceEqualityComparer.Instance);
    List<(JBody a, JBody b, Vector3 point, Vector3 normal)> _contacts = new(), _contactsSending = new();
    readonly HashSet<(JBody, JBody)> _contactSeen = new();
    /// <summary>
    /// The fixed step at which each pair last parted. The key is ordered, (Body1, Body2), as the
    /// arbiter gives it.
    /// </summary>
    readonly Dictionary<(JBody, JBody), int> _contactEnded = new();
    readonly List<(JBody, JBody)> _endedScratch = new();
    readonly List<ColliderProxy> _dirtyScratch = new();
    static readonly Comparison<ColliderProxy> s_bySerial = static (x, y) => x.Serial.CompareTo(y.Serial);
    Action<Arbiter>? _onBeginCollide, _onEndCollide;

    /// <summary>A pair that parts for no longer than this many steps (a small bounce, or the solver
    /// refreshing a resting contact) does not raise a second collision enter.</summary>
    const int RecontactSteps = 10;

    /// <summary>Travel per step beyond which a body is swept (half the thinnest floor).</summary>
    const float CcdStep = 0.05f;

    void InitBodies()
    {
        _sim = new JWorld();
        _sim.SolveMode = SolveMode.Deterministic;
        _sim.SubstepCount = 1;
        _sim.SolverIterations = (6, 2);
        _sim.BroadPhaseFilter = new IgnoreFilter(this);
        _onBeginCollide = OnBeginCollide;
        _onEndCollide = arb => _contactEnded[(arb.Body1, arb.Body2)] = _fixedSteps;
    }

    sealed class IgnoreFilter : IBroadPhaseFilter
    {
        readonly PhysicsWorld _w;
        public IgnoreFilter(PhysicsWorld w) => _w = w;
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            // True lets the pair through. A shape without a known owner is let through, so only
            // pairs of known colliders can be ignored.
            if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
            if (!_w._shapeOwner.TryGetValue(sa, out var pa) || !_w._shapeOwner.TryGetValue(sb, out var pb)) return true;
            return !_w.Ignored(pa, pb);
        }
    }

    // ---- registration -------------------------------------------------------------------------

    internal void Register(Rigidbody b)
    {
        // Registering twice is harmless: the first solver body is kept.
        if (b._body is not null) return;
        var j = _sim.CreateRigidBody();
        var bs = new BodyState(b, j);
        j.Tag = bs;
        j.BeginCollide += _onBeginCollide;
        j.EndCollide += _onEndCollide;
        var t = b.transform;
        j.Position = ToJ(t.position);
        j.Orientation = ToJ(t.rotation);
        bs.LastPosition = t.position;
        bs.LastRotation = t.rotation;
        // Starting the Written values at the present ones keeps the first push from taking them
        // for changes by game code.
        bs.WrittenVersion = t.Version;
        bs.WrittenVelocity = b.velocity;
        bs.WrittenAngular = b.angularVelocity;
        j.Velocity = ToJ(b.velocity);
        j.AngularVelocity = ToJ(b.angularVelocity);
        b._body = bs;
        _bodies.Add(bs);
        _bodyEpoch++;
    }

    internal void Unregister(Rigidbody b)
    {
        var bs = b._body;
        if (bs is null) return;
        b._body = null;
        _bodies.Remove(bs);
        // Colliders outlive the body here: once queued, the next UpdateSolids gives each solid one
        // a static body or another owner.
        foreach (var p in bs.Colliders) { p.InBody = null; _solidDirty.Add(p); }
        foreach (var s in bs.J.Shapes) _shapeOwner.Remove(s);
        bs.J.BeginCollide -= _onBeginCollide;
        bs.J.EndCollide -= _onEndCollide;
        _sim.Remove(bs.J);
        _bodyEpoch++;
    }

    void OnColliderSetChanged(ColliderProxy p) => _solidDirty.Add(p);

    void OnShapeChanged(ColliderProxy p)
    {
        // Passes only when the collider is still solid, in the right body and of the same size, so
        // that at most its pose has changed. Anything else goes through the queue.
        if (p.Body is not null && p.InBody is { } bs && ReferenceEquals(bs.Rb, p.Body) && !p.IsTrigger && p.SolidParams == p.Params)
        {
            // Moving with its body is no change; moving against it is.
            if (RelativeToBody(p, bs.Rb) != p.BodyLocal) { bs.ShapesDirty = true; }
            return;
        }
        _solidDirty.Add(p);
    }

    void OnIgnoreChanged(Collider a, Collider b)
    {
        // Drop contacts the pair already has and wake it, so ignoring takes effect at once.
        foreach (var p in new[] { a._proxy, b._proxy })
        {
            if (p?.InBody is { } bs) bs.Wake();
            SolidOf(p)?.ClearContactCache();
        }
    }

    /// <summary>
    /// The solver body that carries this collider: its Rigidbody's, else its own static or
    /// kinematic one, else null.
    /// </summary>
    static JBody? SolidOf(ColliderProxy? p) => p is null ? null : p.InBody?.J ?? p.Solid;

    static Matrix4x4 RelativeToBody(ColliderProxy p, Rigidbody rb)
    {
        // A collider on the body's own object cannot move against it. The exact identity avoids
        // the rounding of a matrix times its inverse, which OnShapeChanged would read as movement.
        if (ReferenceEquals(p.Collider.gameObject, rb.gameObject)) return Matrix4x4.Identity;
        // Row vector order: from the collider's space to the world, then into the body's space.
        var m = p.Collider.transform.localToWorldMatrix * rb.transform.worldToLocalMatrix;
        return m;
    }

    // ---- mirror upkeep ------------------------------------------------------------------------

    void UpdateSolids()
    {
        if (_solidDirty.Count > 0)
        {
            // Moving colliders are dirty every step: reuse one list rather than copying the set.
            _dirtyScratch.Clear();
            foreach (var p in _solidDirty) _dirtyScratch.Add(p);
            // The order of a hash set is not promised, and solver bodies are created in this
            // order, so sorting by Serial keeps runs repeatable.
            _dirtyScratch.Sort(s_bySerial);
            _solidDirty.Clear();
            foreach (var p in _dirtyScratch) UpdateSolid(p);
            _dirtyScratch.Clear();
        }
        // Comes after all the colliders, so a body with five changed colliders is rebuilt once,
        // not five times.
        foreach (var bs in _bodies)
            if (bs.ShapesDirty) RebuildBody(bs);
    }

    void UpdateSolid(ColliderProxy p)
    {
        bool solid = p.Registered && !p.Collider.isTrigger;
        // Null for a trigger, for an unregistered collider, and when its Rigidbody is absent or
        // not registered.
        var wantBody = solid ? p.Body?._body : null;
        // On a change of owner both bodies are marked: the old one must lose the shape and the new
        // one gain it.
        if (!ReferenceEquals(p.InBody, wantBody))
        {
            if (p.InBody is { } old) { old.ShapesDirty = true; old.Colliders.Remove(p); }
            p.InBody = wantBody;
            if (wantBody is not null) { wantBody.Colliders.Add(p); wantBody.ShapesDirty = true; }
        }
        else if (wantBody is not null) wantBody.ShapesDirty = true;

        // A solid collider with no body gets a solver body of its own, except a character capsule
        // with collision detection switched off.
        bool own = solid && wantBody is null && p.Collider is not CharacterController { detectCollisions: false };
        if (!own)
        {
            if (p.Solid is { } s) { foreach (var sh in s.Shapes) _shapeOwner.Remove(sh); _sim.Remove(s); p.Solid = null; }
            return;
        }
        // A new size or mesh needs a new solver body; a collider that only moved keeps its body
        // and takes the cheaper path below.
        if (p.Solid is null || p.SolidParams != p.Params)
        {
            if (p.Solid is { } s) { foreach (var sh in s.Shapes) _shapeOwner.Remove(sh); _sim.Remove(s); }
            var j = _sim.CreateRigidBody();
            j.Tag = p;
            // With no offset the shape is centred on its solver body, and the world pose handed
            // back goes on the body instead.
            var shape = MakeShape(p.Shape, Vector3.Zero, Quaternion.Identity, out var pose);
            j.AddShape(shape);
            _shapeOwner[shape] = p;
            j.Position = ToJ(pose.pos);
            j.Orientation = ToJ(pose.rot);
            j.MotionType = p.Collider is CharacterController ? MotionType.Kinematic : MotionType.Static;
            p.Solid = j;
            p.SolidParams = p.Params;
        }
        else
        {
            PoseOf(p.Shape, out var pos, out var rot);
            p.Solid.Position = ToJ(pos);
            p.Solid.Orientation = ToJ(rot);
        }
    }

    void RebuildBody(BodyState bs)
    {
        bs.ShapesDirty = false;
        var j = bs.J;
        foreach (var s in j.Shapes) _shapeOwner.Remove(s);
        // Preserve skips the mass work here, as SetupMass does it once the new shapes are in.
        j.ClearShapes(MassInertiaUpdateMode.Preserve);
        bs.Colliders.RemoveAll(static p => !p.Registered || p.Collider.isTrigger);
        // Fixes the order in which shapes are added, and puts the lowest Serial first, which
        // ColliderOf reports as the collider of the whole body.
        bs.Colliders.Sort(static (x, y) => x.Serial.CompareTo(y.Serial));
        var t = bs.Rb.transform;
        var inv = Quaternion.Inverse(t.rotation);
        var shapes = new List<RigidBodyShape>();
        foreach (var p in bs.Colliders)
        {
            p.SolidParams = p.Params;
            p.BodyLocal = RelativeToBody(p, bs.Rb);
            PoseOf(p.Shape, out var pos, out var rot);
            // The world offset turned back by the body's rotation. With the body at (2,0,0) turned
            // 90 degrees about z and a collider centred at (2,1,0), the offset (0,1,0) becomes
            // (1,0,0).
            var localPos = Vector3.Transform(pos - t.position, inv);
            var localRot = inv * rot;
            var shape = MakeShape(p.Shape, localPos, localRot, out _);
            _shapeOwner[shape] = p;
            shapes.Add(shape);
        }
        if (shapes.Count > 0) j.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        // NaN equals nothing, itself included, so the next SetupMass cannot take its early exit
        // and works out the inertia for the new shapes.
        bs.Mass = float.NaN;
    }

    /// <summary>A solver shape for a world shape, placed at an offset from its body.</summary>
    static RigidBodyShape MakeShape(in WorldShape s, Vector3 offset, Quaternion rot, out (Vector3 pos, Quaternion rot) pose)
    {
        PoseOf(s, out var p, out var q);
        pose = (p, q);
        // Sizes are floored at 0.001 so no shape is degenerate. A capsule whose ends nearly meet
        // becomes a sphere. The capsule length runs between the end centres: ends 1 apart with
        // radius 0.25 make it 1.5 long overall.
        RigidBodyShape core = s.Kind switch
        {
            ShapeKind.Sphere => new SphereShape(MathF.Max(s.Radius, 1e-3f)),
            ShapeKind.Capsule => Vector3.Distance(s.P0, s.P1) < 1e-4f
                ? new SphereShape(MathF.Max(s.Radius, 1e-3f))
                : new CapsuleShape(MathF.Max(s.Radius, 1e-3f), Vector3.Distance(s.P0, s.P1)),
            _ => new BoxShape(MathF.Max(s.Half.X * 2, 1e-3f), MathF.Max(s.Half.Y * 2, 1e-3f), MathF.Max(s.Half.Z * 2, 1e-3f)),
        };
        if (offset == Vector3.Zero && rot == Quaternion.Identity) return core;
        return new TransformedShape(core, ToJ(offset), JMatrix.CreateFromQuaternion(ToJ(Quaternion.Normalize(rot))));
    }

    /// <summary>Centre and orientation of a world shape (a capsule's axis is its local y).</summary>
    static void PoseOf(in WorldShape s, out Vector3 pos, out Quaternion rot)
    {
        pos = s.Center;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                // The axes fill the rows because System.Numerics multiplies row vectors: local x
                // then lands on AxisX.
                rot = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                    s.AxisX.X, s.AxisX.Y, s.AxisX.Z, 0,
                    s.AxisY.X, s.AxisY.Y, s.AxisY.Z, 0,
                    s.AxisZ.X, s.AxisZ.Y, s.AxisZ.Z, 0,
                    0, 0, 0, 1));
                break;
            case ShapeKind.Capsule:
                var axis = s.P1 - s.P0;
                // Ends that coincide give no direction, and normalising a zero vector would yield
                // NaN, so the rotation stays at identity.
                rot = axis.LengthSquared() > 1e-10f ? Rot.FromToRotation(Vector3.UnitY, Vector3.Normalize(axis)) : Quaternion.Identity;
                break;
            default: rot = Quaternion.Identity; break;
        }
    }

    // ---- stepping -----------------------------------------------------------------------------

    void StepBodies(float dt)
    {
        UpdateSolids();
        // The capsule is the only collider given a kinematic solver body of its own. Zero velocity
        // keeps the step from carrying it away from the pose UpdateSolid set.
        foreach (var p in _movers)
            if (p.Solid is { MotionType: MotionType.Kinematic } k) k.Velocity = JVector.Zero;
        // Stands before the early return so that old pairs are still released once the last body
        // is gone.
        PruneEndedContacts();
        if (_bodies.Count == 0) return;
        foreach (var bs in _bodies) PushToSolver(bs, dt);
        if (_hinges.Count > 0) UpdateHinges();
        if (_balls.Count > 0) UpdateBalls();
        // Step fills both through OnBeginCollide, so they are emptied just before it.
        _contacts.Clear();
        _contactSeen.Clear();
        _sim.Gravity = ToJ(gravity);
        _sim.Step(dt, false);
        // Requests to sleep or wake count only until a step has run; from here IsSleeping goes by
        // the solver's own state.
        foreach (var bs in _bodies) bs.SleepAsked = bs.WakeAsked = false;
        foreach (var bs in _bodies) PullFromSolver(bs);
        SyncAll();
    }

    /// <summary>Forgets contacts that ended longer ago than a touch can come back. An ended contact holds
    /// both bodies, so keeping it would keep a destroyed object (and a whole unloaded house) alive.</summary>
    void PruneEndedContacts()
    {
        // Sweeps once every 10 steps. A pair that ended at step 5 is kept at step 10, being 5 old,
        // and dropped at step 20, being 15 old.
        if (_contactEnded.Count == 0 || _fixedSteps % RecontactSteps != 0) return;
        _endedScratch.Clear();
        foreach (var (k, step) in _contactEnded) if (_fixedSteps - step > RecontactSteps) _endedScratch.Add(k);
        foreach (var k in _endedScratch) _contactEnded.Remove(k);
        _endedScratch.Clear();
    }

    void PushToSolver(BodyState bs, float dt)
    {
        var rb = bs.Rb;
        var j = bs.J;
        var t = rb.transform;
        // A solver body found static is switched too, even if isKinematic has not changed.
        if (rb.isKinematic != bs.Kinematic || j.MotionType == MotionType.Static)
        {
            bs.Kinematic = rb.isKinematic;
            j.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            // While kinematic, the solver's velocity came from the pose changes, so the
            // Rigidbody's own values replace it as the body turns dynamic.
            if (!rb.isKinematic) { j.Velocity = ToJ(rb.velocity); j.AngularVelocity = ToJ(rb.angularVelocity); }
            bs.Wake();
        }
        SetupMass(bs);
        if (rb.useGravity != bs.Gravity) { bs.Gravity = rb.useGravity; j.AffectedByGravity = rb.useGravity; }
        if (rb.drag != bs.Drag || rb.angularDrag != bs.AngularDrag)
        {
            bs.Drag = rb.drag; bs.AngularDrag = rb.angularDrag;
            // Drag becomes the share of speed lost in one step: drag 1 with dt 0.02 gives 1 -
            // 1/1.02, about 0.0196. Negative drag counts as 0, and however large the drag, speed
            // never turns backwards.
            j.Damping = (Math.Clamp(1f - 1f / (1f + MathF.Max(0f, rb.drag) * dt), 0f, 1f), Math.Clamp(1f - 1f / (1f + MathF.Max(0f, rb.angularDrag) * dt), 0f, 1f));
        }
        var pos = t.position;
        var rot = t.rotation;
        // PullFromSolver stored the version after its own write, so a different one means
        // something else has moved the transform since.
        if (t.Version != bs.WrittenVersion)
        {
            // Moved by code or animation.
            j.Position = ToJ(pos);
            j.Orientation = ToJ(rot);
            if (rb.isKinematic && dt > 0f)
            {
                // The velocity of the move lets a kinematic body push what it meets: 0.1 units in
                // a step of 0.02 gives 5 units a second.
                j.Velocity = ToJ((pos - bs.LastPosition) / dt);
                j.AngularVelocity = ToJ(AngularVelocity(bs.LastRotation, rot, dt));
            }
            else if (!j.IsActive) bs.Wake();
        }
        else if (rb.isKinematic) { j.Velocity = JVector.Zero; j.AngularVelocity = JVector.Zero; }
        // Kept for each body at every push, as the starting pose for the next kinematic velocity.
        bs.LastPosition = pos;
        bs.LastRotation = rot;
        if (!rb.isKinematic)
        {
            // Exact comparison is right here, as WrittenVelocity is a plain copy of the value last
            // set by physics. A sleeping body is woken, or the new velocity would have no effect.
            if (rb.velocity != bs.WrittenVelocity) { j.Velocity = ToJ(rb.velocity); if (!j.IsActive) bs.Wake(); }
            if (rb.angularVelocity != bs.WrittenAngular) { j.AngularVelocity = ToJ(rb.angularVelocity); if (!j.IsActive) bs.Wake(); }
        }
        // Taken before the solver alters it: after the step it would already hold the bounce, and
        // relativeVelocity would no longer show how hard the two met.
        bs.PreStepVelocity = rb.isKinematic ? FromJ(j.Velocity) : rb.velocity;
        // Sweep only what could cross a thin floor within one step; slow and resting props skip the cost.
        bool fast = !rb.isKinematic && rb.velocity.LengthSquared() * dt * dt > CcdStep * CcdStep;
        // The test compares squares to save a root. With dt 0.02 the limit of 0.05 a step is a
        // speed of 2.5 units a second.
        if (j.EnableCcd != fast) j.EnableCcd = fast;
    }

    static void SetupMass(BodyState bs)
    {
        var rb = bs.Rb;
        var j = bs.J;
        float mass = MathF.Max(rb.mass, 1e-4f);
        // Working out inertia is skipped unless the mass, the rotation lock or, through the NaN
        // left by RebuildBody, the shapes have changed.
        if (mass == bs.Mass && rb.freezeRotation == bs.FreezeRotation) return;
        bs.Mass = mass;
        bs.FreezeRotation = rb.freezeRotation;
        // Shapes supply the inertia when there are any. A body without shapes gets an even 0.1
        // times its mass about each axis, so it can still turn.
        if (j.Shapes.Count > 0) j.SetMassInertia(mass);
        else { float i = mass * 0.1f; j.SetMassInertia(JSymmetricMatrix.CreateScale(i, i, i), mass); }
        // The last argument marks both values as inverses. Zero inverse inertia means no torque
        // can spin the body, while 1/mass leaves its linear motion as before.
        if (rb.freezeRotation) j.SetMassInertia(JSymmetricMatrix.Zero, 1f / mass, true);
    }

    /// <summary>Brings a body's shapes and mass up to date, for impulses applied between steps.</summary>
    void EnsureReady(BodyState bs)
    {
        // The order matters: UpdateSolids may rebuild the shapes and void the stored mass, so
        // SetupMass has to follow it.
        EnsureSynced();
        UpdateSolids();
        SetupMass(bs);
        // WrittenVersion is left as it was, so the next PushToSolver still sees the move.
        if (bs.Rb.transform.Version != bs.WrittenVersion)
        {
            bs.J.Position = ToJ(bs.Rb.transform.position);
            bs.J.Orientation = ToJ(bs.Rb.transform.rotation);
        }
    }

    void PullFromSolver(BodyState bs)
    {
        var rb = bs.Rb;
        if (rb._body is null) return;
        var t = rb.transform;
        var j = bs.J;
        // Only an awake dynamic body takes the solver's pose. A sleeping one keeps its pose and
        // has its velocities zeroed, and a kinematic one keeps what code gave it.
        if (!rb.isKinematic && j.IsActive)
        {
            var pos = FromJ(j.Position);
            var rot = FromJ(j.Orientation);
            t.SetPositionAndRotation(pos, rot);
            bs.LastPosition = t.position;
            bs.LastRotation = t.rotation;
            rb.velocity = FromJ(j.Velocity);
            rb.angularVelocity = FromJ(j.AngularVelocity);
        }
        else if (!rb.isKinematic) { rb.velocity = Vector3.Zero; rb.angularVelocity = Vector3.Zero; }
        // Recorded last, so that the writes above are not mistaken for game code's at the next
        // push.
        bs.WrittenVersion = t.Version;
        bs.WrittenVelocity = rb.velocity;
        bs.WrittenAngular = rb.angularVelocity;
    }

    static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Inverse(from);
        // q and -q are the same rotation; a W of zero or more picks the shorter way round.
        if (d.W < 0) d = -d;
        var v = new Vector3(d.X, d.Y, d.Z);
        float s = v.Length();
        // Too small a turn has no usable axis, and dividing by its length would blow up.
        if (s < 1e-7f) return Vector3.Zero;
        // A quarter turn has s = W = 0.707, so Atan2 gives 0.785 and the angle is 1.571; over 0.02
        // seconds that is about 78.5 radians a second.
        float angle = 2f * MathF.Atan2(s, d.W);
        return v / s * (angle / dt);
    }

    // ---- collisions ---------------------------------------------------------------------------

    void OnBeginCollide(Arbiter arb)
    {
        var a = arb.Body1; var b = arb.Body2;
        // A pair that parted at step 100 and meets again at step 110 stays silent; at step 111 it
        // is reported.
        if (_contactEnded.TryGetValue((a, b), out int ended) && _fixedSteps - ended <= RecontactSteps) return;
        if (!_contactSeen.Add((a, b))) return;
        ref var data = ref arb.Handle.Data;
        var c = data.Contact0;
        // The solver gives the contact relative to the first body's position, so that is added to
        // reach world space.
        var point = FromJ(a.Position) + FromJ(c.RelativePosition1);
        _contacts.Add((a, b, point, FromJ(c.Normal)));
    }

    void DispatchCollisions()
    {
        if (_contacts.Count == 0) return;
        // Resting bodies report their contacts every step; swap lists rather than copy them.
        (_contacts, _contactsSending) = (_contactsSending, _contacts);
        _contacts.Clear();
        var list = _contactsSending;
        foreach (var (a, b, point, normal) in list)
        {
            var ca = ColliderOf(a, out var va);
            var cb = ColliderOf(b, out var vb);
            if (ca is null || cb is null) continue;
            SendCollision(ca, cb, va - vb, point, normal);
            // The first callback may have removed either collider, so both are checked again. The
            // second side sees velocity and normal reversed.
            if (ca.Registered && cb.Registered) SendCollision(cb, ca, vb - va, point, -normal);
        }
    }

    static ColliderProxy? ColliderOf(JBody j, out Vector3 velocity)
    {
        velocity = Vector3.Zero;
        switch (j.Tag)
        {
            case BodyState bs:
                velocity = bs.PreStepVelocity;
                // One collider speaks for the whole body, the first in Serial order, whichever
                // shape was touched. Null drops the contact, as when the body was unregistered
                // after the step.
                return bs.Rb._body is not null && bs.Colliders.Count > 0 && bs.Colliders[0].Registered ? bs.Colliders[0] : null;
            case ColliderProxy p:
                return p.Registered ? p : null;
            default: return null;
        }
    }

    void SendCollision(ColliderProxy to, ColliderProxy other, Vector3 relVel, Vector3 point, Vector3 normal)
    {
        var col = new Collision { collider = other.Collider, relativeVelocity = relVel, point = point, normal = normal };
        var go = to.Collider.gameObject;
        _world.Lifecycle.DispatchToObject(go, BehaviourCallbacks.CollisionEnter, "OnCollisionEnter", col, static (x, c) => x.CallCollisionEnter(c));
        var bodyGo = to.Body?.gameObject;
        // A collider on a child object also reports to the object that holds the body, unless the
        // first callbacks unregistered it.
        if (bodyGo is not null && !ReferenceEquals(bodyGo, go) && to.Registered)
            _world.Lifecycle.DispatchToObject(bodyGo, BehaviourCallbacks.CollisionEnter, "OnCollisionEnter", col, static (x, c) => x.CallCollisionEnter(c));
    }

    // ---- forces and sleep -------------------------------------------------------------------

    internal void AddForce(Rigidbody b, Vector3 f, ForceMode mode)
    {
        // Unregistered and kinematic bodies, and forces with NaN or infinite parts, are ignored
        // without an error.
        if (b._body is not { } bs || b.isKinematic || !IsFinite(f)) return;
        var j = bs.J;
        float m = MathF.Max(b.mass, 1e-4f);
        switch (mode)
        {
            case ForceMode.Force: j.AddForce(ToJ(f), true); break;
            case ForceMode.Acceleration: j.AddForce(ToJ(f * m), true); break;
            // An impulse acts at once, as a velocity change divided by mass: 6 on a mass of 2 adds
            // 3.
            case ForceMode.Impulse: AddVelocity(b, bs, f / m); break;
            default: AddVelocity(b, bs, f); break;
        }
    }

    static void AddVelocity(Rigidbody b, BodyState bs, Vector3 dv)
    {
        // WrittenVelocity is left alone, and that difference makes PushToSolver pass the new
        // velocity on.
        b.velocity += dv;
        bs.Wake();
    }

    internal void AddForceAtPosition(Rigidbody b, Vector3 f, Vector3 p, ForceMode mode)
    {
        if (b._body is not { } bs || b.isKinematic || !IsFinite(f) || !IsFinite(p)) return;
        var j = bs.J;
        float m = MathF.Max(b.mass, 1e-4f);
        switch (mode)
        {
            case ForceMode.Force: j.AddForce(ToJ(f), ToJ(p), true); break;
            case ForceMode.Acceleration: j.AddForce(ToJ(f * m), ToJ(p), true); break;
            default:
                // A velocity change is scaled by mass into an impulse, since the solver divides by
                // mass again.
                var impulse = mode == ForceMode.Impulse ? f : f * m;
                EnsureReady(bs);
                // Apply through the solver body so the spin is right, then mirror the new velocities.
                j.Velocity = ToJ(b.velocity);
                j.AngularVelocity = ToJ(b.angularVelocity);
                j.ApplyImpulse(ToJ(impulse), ToJ(p), true);
                b.velocity = FromJ(j.Velocity);
                b.angularVelocity = FromJ(j.AngularVelocity);
                // The solver body already has these velocities, so they are marked as written and
                // not pushed a second time.
                bs.WrittenVelocity = b.velocity;
                bs.WrittenAngular = b.angularVelocity;
                break;
        }
    }

    internal void AddTorque(Rigidbody b, Vector3 t, ForceMode mode)
    {
        if (b._body is not { } bs || b.isKinematic || !IsFinite(t)) return;
        var j = bs.J;
        switch (mode)
        {
            case ForceMode.Force: j.Torque += ToJ(t); bs.Wake(); break;
            // Mass-free modes change the spin directly: by a step's worth, or all at once.
            case ForceMode.Acceleration: AddSpin(b, bs, t * _world.Time.fixedDeltaTime); break;
            case ForceMode.VelocityChange: AddSpin(b, bs, t); break;
            default:
                // An impulse of torque needs the current inertia, so shapes and mass are brought
                // up to date first.
                EnsureReady(bs);
                var q = b.transform.rotation;
                // InverseInertia is held in the body's own frame, so the torque is turned into
                // that frame and the resulting spin turned back to the world.
                var local = Vector3.Transform(t, Quaternion.Inverse(q));
                var dw = FromJ(JVector.Transform(ToJ(local), j.InverseInertia));
                AddSpin(b, bs, Vector3.Transform(dw, q));
                break;
        }
    }

    static void AddSpin(Rigidbody b, BodyState bs, Vector3 dw)
    {
        b.angularVelocity += dw;
        bs.Wake();
    }

    internal void Sleep(Rigidbody b) { if (b._body is { } bs) { bs.J.SetActivationState(false); bs.SleepAsked = true; bs.WakeAsked = false; } }
    internal void WakeUp(Rigidbody b) => b._body?.Wake();
    /// <summary>
    /// Requests made since the last step come before the solver's state: a wake request means
    /// awake, then a sleep request means asleep. A body that is not registered never counts as
    /// sleeping.
    /// </summary>
    internal bool IsSleeping(Rigidbody b) => b._body is { } bs && !bs.WakeAsked && (bs.SleepAsked || !bs.J.IsActive);

    /// <summary>Switches the solver between its deterministic mode (ours) and its default one, whose
    /// order may vary when solved in parallel (for measuring what determinism costs).</summary>
    internal void UseSolverMode(bool deterministic) => _sim.SolveMode = deterministic ? SolveMode.Deterministic : SolveMode.Regular;

    static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
    static Vector3 FromJ(JVector v) => new(v.X, v.Y, v.Z);
    static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    /// <summary>
    /// Normalised so that rounding gathered over many steps does not reach the transform as a
    /// rotation off unit length.
    /// </summary>
    static Quaternion FromJ(JQuaternion q) => Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));
}
