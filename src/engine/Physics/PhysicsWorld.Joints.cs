/*
 * Ties HingeJoint and CharacterJoint components to constraints in the Jitter2 solver. Register
 * only lists a component; the constraint is made when UpdateHinges or UpdateBalls finds the bodies
 * it needs, and is kept in the component's _joint beside the two solver bodies it was built on.
 * Later passes compare those bodies with the current ones to decide between keeping and
 * rebuilding. Unregister and the update passes both take a constraint down through Release.
 */
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace HouseEscape.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<HingeJoint> _hinges = new();

    /// <summary>The solver's joint for one hinge and the two solver bodies it was made between.</summary>
    sealed class HingeState
    {
        public required JHinge Joint;
        public required JBody Body, Other;
    }

    internal void Register(HingeJoint h)
    {
        // Registering twice keeps one entry, so the single Remove in Unregister is enough.
        if (!_hinges.Contains(h)) _hinges.Add(h);
    }

    internal void Unregister(HingeJoint h)
    {
        _hinges.Remove(h);
        Release(h);
    }

    /// <summary>Makes the solver joint of every hinge whose bodies are simulated, and remakes it when a body
    /// was taken out and put back (the solver drops a body's joints with it).</summary>
    void UpdateHinges()
    {
        foreach (var h in _hinges)
        {
            var body = h.GetComponent<Rigidbody>()?._body;
            var other = h.connectedBody?._body;
            // Without a connectedBody the hinge is held by the solver's NullBody, fixed in the
            // world; a connectedBody that has no _body drops the joint until it gets one.
            if (body is null || (h.connectedBody is not null && other is null)) { Release(h); continue; }
            var otherJ = other?.J ?? _sim.NullBody;
            // Only the bodies are compared, so a new anchor or axis alone does not rebuild a joint
            // already made.
            if (h._joint is HingeState s && ReferenceEquals(s.Body, body.J) && ReferenceEquals(s.Other, otherJ)) continue;
            Release(h);
            var t = h.transform;
            var axis = t.TransformDirection(h.axis);
            // A near-zero axis has no direction to normalise; _joint stays null, so the next pass
            // tries again.
            if (axis.LengthSquared() < 1e-10f) continue;
            var joint = new JHinge(_sim, body.J, otherJ, ToJ(t.TransformPoint(h.anchor)), ToJ(Vector3.Normalize(axis)), AngularLimit.Full, JointDrive.None);
            h._joint = new HingeState { Joint = joint, Body = body.J, Other = otherJ };
            body.Wake();
        }
    }

    void Release(HingeJoint h)
    {
        if (h._joint is not HingeState s) return;
        h._joint = null;
        // A body already taken out of the solver took its joints with it.
        if (Simulated(s.Body) && (ReferenceEquals(s.Other, _sim.NullBody) || Simulated(s.Other))) s.Joint.Remove();
        if (s.Body.Tag is BodyState bs && Simulated(s.Body)) bs.Wake();
    }

    readonly List<CharacterJoint> _balls = new();

    sealed class BallState
    {
        public required BallSocket Socket;
        public required ConeLimit Cone;
        public required JBody Body, Other;
    }

    internal void Register(CharacterJoint j)
    {
        if (!_balls.Contains(j)) _balls.Add(j);
    }

    internal void Unregister(CharacterJoint j)
    {
        _balls.Remove(j);
        Release(j);
    }

    /// <summary>As <see cref="UpdateHinges"/>, for the ball joints.</summary>
    void UpdateBalls()
    {
        foreach (var j in _balls)
        {
            var body = j.GetComponent<Rigidbody>()?._body;
            var other = j.connectedBody?._body;
            if (body is null || (j.connectedBody is not null && other is null)) { Release(j); continue; }
            var otherJ = other?.J ?? _sim.NullBody;
            if (j._joint is BallState s && ReferenceEquals(s.Body, body.J) && ReferenceEquals(s.Other, otherJ)) continue;
            Release(j);
            var t = j.transform;
            var axis = t.TransformDirection(j.axis);
            if (axis.LengthSquared() < 1e-10f) continue;
            var socket = _sim.CreateConstraint<BallSocket>(body.J, otherJ);
            socket.Initialize(ToJ(t.TransformPoint(j.anchor)));
            var cone = _sim.CreateConstraint<ConeLimit>(body.J, otherJ);
            // The cone lets the axis swing from 0 to swingLimit degrees; a limit of 200 is cut to
            // 179 and a negative one to 0.
            cone.Initialize(ToJ(Vector3.Normalize(axis)), AngularLimit.FromDegree(0f, Math.Clamp(j.swingLimit, 0f, 179f)));
            j._joint = new BallState { Socket = socket, Cone = cone, Body = body.J, Other = otherJ };
            body.Wake();
        }
    }

    void Release(CharacterJoint j)
    {
        if (j._joint is not BallState s) return;
        j._joint = null;
        // NullBody is matched by reference, as it stands for no Rigidbody and Simulated asks for
        // one.
        if (Simulated(s.Body) && (ReferenceEquals(s.Other, _sim.NullBody) || Simulated(s.Other)))
        {
            _sim.Remove(s.Socket);
            _sim.Remove(s.Cone);
        }
        if (s.Body.Tag is BodyState bs && Simulated(s.Body)) bs.Wake();
    }

    /// <summary>
    /// The Tag alone is not enough: the Rigidbody must still point back at the same BodyState,
    /// which fails once its _body is null or replaced.
    /// </summary>
    bool Simulated(JBody j) => j.Tag is BodyState bs && ReferenceEquals(bs.Rb._body, bs);
}
