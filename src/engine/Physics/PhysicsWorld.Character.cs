namespace HouseEscape.Engine;

/// <summary>
/// The character capsule. A move runs three passes: up by the step offset (when grounded and moving
/// sideways), sideways, then down by the raised amount plus any downward motion. The sideways pass
/// pushes out horizontally only, so an edge higher than the step offset is a wall while a lower one
/// is cleared and stepped onto. Landing on ground steeper than the slope limit after stepping up
/// cancels the step; walking off a tread while grounded follows the ground down by up to a step.
/// Each pass advances in sub-steps of half the radius and pushes the capsule out
/// of whatever solid it sank into, which slides it along walls and keeps it from tunnelling.
/// </summary>
public sealed partial class PhysicsWorld
{
    enum Pass { Up, Side, Down }

    readonly List<ColliderProxy> _near = new();
    readonly List<(ColliderProxy p, Vector3 point, Vector3 normal, Pass pass)> _ccHits = new();
    // One hit record per level of moves made from inside a hit callback, reused move after move.
    readonly List<ControllerColliderHit> _hitRecords = new();
    int _hitDepth;

    ControllerColliderHit HitRecord(int depth)
    {
        while (_hitRecords.Count <= depth) _hitRecords.Add(new ControllerColliderHit());
        return _hitRecords[depth];
    }

    struct MoveState
    {
        public CollisionFlags Flags;
        public bool Grounded;
        public Vector3 GroundNormal;
        public bool GroundWalkable;
    }

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        var t = cc.transform;
        var p = cc._proxy;
        if (p is not { Registered: true } || !IsFinite(motion))
        {
            return CollisionFlags.None;
        }
        EnsureSynced();
        Refresh(p);
        var start = t.position;
        _ccHits.Clear();

        var horizontal = new Vector3(motion.X, 0, motion.Z);
        bool sideways = horizontal.LengthSquared() > 1e-10f;
        float stepUp = sideways && cc.isGrounded ? MathF.Max(0f, cc.stepOffset) : 0f;
        var st = new MoveState();
        var end = MoveOnce(cc, p, start, motion, stepUp, ref st);
        if (stepUp > 0f && st.Grounded && !st.GroundWalkable && end.Y > start.Y + 1e-4f)
        {
            // Stepped up onto ground too steep to stand on: take the move again without the step.
            _ccHits.Clear();
            st = new MoveState();
            end = MoveOnce(cc, p, start, motion, 0f, ref st);
        }

        if (cc.isGrounded && !st.Grounded && motion.Y <= 0f && sideways && cc.stepOffset > 0f)
        {
            // Walking off a tread: follow the ground down by up to a step, so going down stairs
            // stays grounded; a deeper drop is a fall.
            var snap = new MoveState { Flags = st.Flags };
            var shape = p.Shape;
            var below = Sweep(end, new Vector3(0, -cc.stepOffset, 0), Pass.Down, shape.P0 - start, shape.P1 - start, shape.Radius, cc, ref snap);
            if (snap.Grounded && snap.GroundWalkable) { end = below; st = snap; }
        }

        t.position = end;
        Refresh(p);
        cc.isGrounded = st.Grounded;
        cc.collisionFlags = st.Flags;
        float dt = _world.Time.deltaTime;
        cc.velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;

        if (_ccHits.Count > 0)
        {
            // Each touch reports the direction of the pass that made it: sideways for walls and loose
            // bodies walked into, straight down for what the capsule stands or lands on.
            var side = horizontal.LengthSquared() > 0 ? Vector3.Normalize(horizontal) : Vector3.Zero;
            // A callback may move the capsule again, which refills the list: work on a copy. Nothing is
            // made when no behaviour listens, as the capsule touches its floor on every move.
            if (_world.Lifecycle.Listens(cc.gameObject, BehaviourCallbacks.ControllerHit))
            {
                int count = _ccHits.Count;
                var hits = System.Buffers.ArrayPool<(ColliderProxy p, Vector3 point, Vector3 normal, Pass pass)>.Shared.Rent(count);
                _ccHits.CopyTo(hits);
                int depth = _hitDepth++;
                try
                {
                    for (int i = 0; i < count; i++)
                    {
                        var (hp, point, normal, pass) = hits[i];
                        if (!hp.Registered || !p.Registered) continue;
                        var dir = pass switch { Pass.Up => Vector3.UnitY, Pass.Down => -Vector3.UnitY, _ => side };
                        var hit = HitRecord(depth);
                        hit.controller = cc; hit.collider = hp.Collider; hit.point = point; hit.normal = normal; hit.moveDirection = dir; hit.moveLength = motion.Length();
                        _world.Lifecycle.DispatchToObject(cc.gameObject, BehaviourCallbacks.ControllerHit, "OnControllerColliderHit", hit, static (b, h) => b.CallControllerHit(h));
                    }
                }
                finally
                {
                    _hitDepth--;
                    System.Buffers.ArrayPool<(ColliderProxy p, Vector3 point, Vector3 normal, Pass pass)>.Shared.Return(hits, clearArray: true);
                }
            }
        }
        return st.Flags;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    Vector3 MoveOnce(CharacterController cc, ColliderProxy p, Vector3 start, Vector3 motion, float stepUp, ref MoveState st)
    {
        var shape = p.Shape;
        var offA = shape.P0 - start;
        var offB = shape.P1 - start;
        float r = shape.Radius;
        GatherNear(cc, p, start, offA, offB, r, motion, stepUp);

        var pos = start;
        float up = MathF.Max(motion.Y, 0f);
        if (up + stepUp > 0f) pos = Sweep(pos, new Vector3(0, up + stepUp, 0), Pass.Up, offA, offB, r, cc, ref st);
        float raised = pos.Y - start.Y;
        pos = Sweep(pos, new Vector3(motion.X, 0, motion.Z), Pass.Side, offA, offB, r, cc, ref st);
        float down = MathF.Max(-motion.Y, 0f) + MathF.Max(0f, raised - up);
        if (down > 0f) pos = Sweep(pos, new Vector3(0, -down, 0), Pass.Down, offA, offB, r, cc, ref st);
        else ProbeGround(pos, offA, offB, r, cc, ref st);
        return pos;
    }

    void GatherNear(CharacterController cc, ColliderProxy self, Vector3 start, Vector3 offA, Vector3 offB, float r, Vector3 motion, float stepUp)
    {
        _near.Clear();
        var a = start + offA; var b = start + offB;
        // Room below for following the ground down a step.
        var lo = Vector3.Min(a, b) - new Vector3(r) + Vector3.Min(motion, Vector3.Zero) - new Vector3(0.05f, 0.05f + MathF.Max(0f, cc.stepOffset), 0.05f);
        var hi = Vector3.Max(a, b) + new Vector3(r) + Vector3.Max(motion, Vector3.Zero) + new Vector3(0.05f, 0.05f + stepUp, 0.05f);
        var s = (this, self);
        _grid.Query(lo, hi, ref s, static (ColliderProxy q, ref (PhysicsWorld w, ColliderProxy self) st) =>
        {
            if (q.IsTrigger || ReferenceEquals(q, st.self)) return;
            if (q.Owner is { } o && ReferenceEquals(o, st.self.Owner)) return;
            if (st.w.Ignored(st.self, q)) return;
            st.w._near.Add(q);
        });
        _near.Sort(static (x, y) => x.Serial.CompareTo(y.Serial));
    }

    Vector3 Sweep(Vector3 pos, Vector3 delta, Pass pass, Vector3 offA, Vector3 offB, float r, CharacterController cc, ref MoveState st)
    {
        float len = delta.Length();
        if (len <= 0f) return pos;
        int n = Math.Clamp((int)MathF.Ceiling(len / MathF.Max(r * 0.5f, 0.01f)), 1, 64);
        var step = delta / n;
        for (int i = 0; i < n; i++)
        {
            pos += step;
            pos = Resolve(pos, pass, offA, offB, r, cc, ref st);
        }
        return pos;
    }

    Vector3 Resolve(Vector3 pos, Pass pass, Vector3 offA, Vector3 offB, float r, CharacterController cc, ref MoveState st)
    {
        float cosLimit = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * MathF.PI / 180f);
        for (int iter = 0; iter < 4; iter++)
        {
            bool any = false;
            for (int i = 0; i < _near.Count; i++)
            {
                var q = _near[i];
                if (!Geometry.Penetration(pos + offA, pos + offB, r, q.Shape, out var n, out float depth, out var point)) continue;
                if (depth <= 1e-6f) { Touch(q, point, n, pass, cosLimit, ref st); continue; }
                Vector3 push;
                var nh = new Vector3(n.X, 0, n.Z);
                float lh = nh.Length();
                if (pass == Pass.Side)
                {
                    // Floor-like contacts are left to the vertical passes.
                    if (lh < 0.3f && n.Y > 0f) { Touch(q, point, n, pass, cosLimit, ref st); continue; }
                    // A head meeting a lintel while raised for a step gives the raise back.
                    if (n.Y < -0.3f) push = new Vector3(0, -MathF.Min(depth / -n.Y, depth * 3f), 0);
                    else push = nh / lh * MathF.Min(depth / lh, depth * 3f);
                }
                else if (MathF.Abs(n.Y) > 0.3f && (pass == Pass.Down) == (n.Y > 0f))
                {
                    // Vertical passes resolve floors and ceilings vertically, so a capsule landing on
                    // a stair's edge stays on it instead of rolling back off the rounded bottom.
                    push = new Vector3(0, MathF.Min(depth / MathF.Abs(n.Y), depth * 3f) * MathF.Sign(n.Y), 0);
                }
                else push = n * depth;
                pos += push;
                any = true;
                Touch(q, point, n, pass, cosLimit, ref st);
            }
            if (!any) break;
        }
        return pos;
    }

    /// <summary>Without downward motion, still tell whether the capsule stands on something.</summary>
    void ProbeGround(Vector3 pos, Vector3 offA, Vector3 offB, float r, CharacterController cc, ref MoveState st)
    {
        float cosLimit = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * MathF.PI / 180f);
        var probe = pos - new Vector3(0, 0.01f, 0);
        for (int i = 0; i < _near.Count; i++)
        {
            var q = _near[i];
            if (Geometry.Penetration(probe + offA, probe + offB, r, q.Shape, out var n, out _, out var point) && n.Y > 0.05f)
                Touch(q, point, n, Pass.Down, cosLimit, ref st, record: false);
        }
    }

    void Touch(ColliderProxy q, Vector3 point, Vector3 n, Pass pass, float cosLimit, ref MoveState st, bool record = true)
    {
        if (n.Y > 0.05f && pass != Pass.Up)
        {
            st.Flags |= CollisionFlags.Below;
            var surface = SurfaceNormal(q, point, n);
            bool walkable = surface.Y >= cosLimit - 1e-4f;
            if (!st.Grounded || surface.Y > st.GroundNormal.Y) { st.GroundNormal = surface; st.GroundWalkable = walkable; }
            st.Grounded = true;
        }
        else if (n.Y < -0.05f && pass != Pass.Down) st.Flags |= CollisionFlags.Above;
        else if (pass == Pass.Side) st.Flags |= CollisionFlags.Sides;
        if (!record) return;
        // A wall touched while moving up or down still counts as met sideways.
        if (pass != Pass.Side && MathF.Abs(n.Y) < 0.3f) pass = Pass.Side;
        for (int i = 0; i < _ccHits.Count; i++) if (ReferenceEquals(_ccHits[i].p, q) && _ccHits[i].pass == pass) return;
        _ccHits.Add((q, point, n, pass));
    }

    /// <summary>The normal of the surface under a contact: for a box, the most upward face the contact
    /// lies on, so standing on a stair's edge counts as standing on its tread.</summary>
    static Vector3 SurfaceNormal(ColliderProxy q, Vector3 point, Vector3 n)
    {
        if (q.Shape.Kind != ShapeKind.Box) return n;
        var s = q.Shape;
        var l = s.ToLocal(point);
        var best = n;
        const float tol = 2e-3f;
        void Face(float v, float h, Vector3 axis, ref Vector3 best)
        {
            if (v >= h - tol && axis.Y > best.Y) best = axis;
            if (v <= -h + tol && -axis.Y > best.Y) best = -axis;
        }
        Face(l.X, s.Half.X, s.AxisX, ref best);
        Face(l.Y, s.Half.Y, s.AxisY, ref best);
        Face(l.Z, s.Half.Z, s.AxisZ, ref best);
        return best;
    }
}
