namespace HouseEscape.Engine;

/// <summary>
/// Agents move once a frame, after the updates and routines and before late update: she is drawn every
/// frame, so moving per frame keeps her walk smooth at any display rate (physics steps come at 50 a
/// second and would make her judder against a camera moving at 60 or 144). Brains that decide in the
/// physics step (destination, speed 0) take effect in the same frame, and on the fixed clock of the
/// tests and the headless runner every route repeats exactly.
/// </summary>
public sealed partial class NavigationWorld
{
    /// <summary>How fast her height catches up with the floor, per metre walked and per second stood.</summary>
    const float ClimbPerMetre = 1.2f, ClimbPerSecond = 1.0f;
    /// <summary>Standing this close to the end of a fresh path, she stays standing (a target that jitters
    /// by a few centimetres does not set her shuffling).</summary>
    const float StartTolerance = 0.05f;

    internal bool SetDestination(NavMeshAgent a, Vector3 target)
    {
        a._destination = target;
        a._hasDestination = true;
        if (!a.isActiveAndEnabled) return false;
        EnsureReady();
        if (!Sync(a)) return false;
        if (a.hasPath && a._plannedVersion == Version && Vector3.DistanceSquared(target, a._plannedFor) < 1e-6f)
            return a.pathStatus != NavPathStatus.PathInvalid;
        return Replan(a);
    }

    internal bool Warp(NavMeshAgent a, Vector3 p)
    {
        EnsureReady();
        if (_regions is null) return false;
        int span = Nearest(p - new Vector3(0, a.baseOffset, 0), StartSearch, true, false, out var q, out _);
        if (span < 0) return false;
        Place(a, q, span);
        if (a._hasDestination) Replan(a);
        return true;
    }

    internal void ResetPath(NavMeshAgent a)
    {
        a.hasPath = false;
        a._hasDestination = false;
        a._corners.Clear();
        a._track.Clear();
        a._corner = 0;
        a._cornerArray = null;
        a.remainingDistance = 0f;
        a.velocity = Vector3.Zero;
        a._speedNow = 0f;
    }

    internal bool CalculatePath(NavMeshAgent a, Vector3 target, NavMeshPath path)
    {
        EnsureReady();
        path.ClearCorners();
        if (!Sync(a)) return false;
        _scratch.Clear();
        var status = PlanFrom(a, target, _scratch);
        path.status = status;
        path.corners = _scratch.ToArray();
        return status != NavPathStatus.PathInvalid;
    }

    internal void Move(NavMeshAgent a, Vector3 offset)
    {
        EnsureReady();
        if (!Sync(a)) return;
        var to = a._pos + new Vector3(offset.X, 0, offset.Z);
        if (Advance(a, to)) a._pos = new Vector3(to.X, _surface!.Floor[a._span], to.Z);
        Write(a);
    }

    /// <summary>Puts her on the surface at a sampled point.</summary>
    void Place(NavMeshAgent a, Vector3 q, int span)
    {
        a._pos = q;
        a._span = span;
        a._height = q.Y;
        a._resample = false;
        a.isOnNavMesh = true;
        a._speedNow = 0f;
        a.velocity = Vector3.Zero;
        Write(a);
    }

    void Write(NavMeshAgent a)
    {
        a.nextPosition = new Vector3(a._pos.X, a._height + a.baseOffset, a._pos.Z);
        if (!a.updatePosition) return;
        a.transform.position = a.nextPosition;
        a._written = a.transform.position;
    }

    /// <summary>Takes up where her object is now if it was moved (or shown again) since she last wrote it.
    /// False while she is nowhere near the surface.</summary>
    bool Sync(NavMeshAgent a)
    {
        if (_surface is null || _regions is null) { a.isOnNavMesh = false; return false; }
        bool moved = a.updatePosition && Vector3.DistanceSquared(a.transform.position, a._written) > 1e-8f;
        if (!a._resample && !moved && a._span >= 0 && a._span < _surface.SpanCount) return true;
        var from = a.updatePosition ? a.transform.position : a.nextPosition;
        from.Y -= a.baseOffset;
        int span = Nearest(from, StartSearch, true, false, out var q, out _);
        if (span < 0)
        {
            a.isOnNavMesh = false;
            a._resample = true;
            a.velocity = Vector3.Zero;
            return false;
        }
        Place(a, q, span);
        if (a._hasDestination) Replan(a);
        return true;
    }

    bool Replan(NavMeshAgent a)
    {
        a._corners.Clear();
        a.pathStatus = PlanFrom(a, a._destination, a._corners);
        a._plannedFor = a._destination;
        a._plannedVersion = Version;
        RoundTurns(a._corners, a._track);
        a._corner = 1;
        a.hasPath = a.pathStatus != NavPathStatus.PathInvalid;
        a._cornerArray = null;
        a.remainingDistance = Remaining(a);
        return a.hasPath;
    }

    NavPathStatus PlanFrom(NavMeshAgent a, Vector3 target, List<Vector3> corners)
    {
        var g = _regions!;
        var start = a._pos;
        int span = a._span;
        if (!g.Usable(span))
        {
            // Something carved the floor under her: leave by the nearest open floor.
            corners.Add(start);
            span = Nearest(start, StartSearch, false, true, out start, out _);
            if (span < 0) { corners.Clear(); return NavPathStatus.PathInvalid; }
        }
        var status = Plan(start, span, target, corners);
        if (status == NavPathStatus.PathInvalid) corners.Clear();
        else if (corners.Count > 0 && corners[0] != a._pos) corners.Insert(0, a._pos);
        return status;
    }

    float Remaining(NavMeshAgent a)
    {
        if (!a.hasPath) return 0f;
        var c = a._track;
        float d = 0f;
        var p = a._pos;
        for (int i = Math.Max(1, a._corner); i < c.Count; i++) { d += Vector3.Distance(p, c[i]); p = c[i]; }
        return d;
    }

    float RemainingFlat(NavMeshAgent a)
    {
        var c = a._track;
        float d = 0f;
        var p = a._pos;
        for (int i = Math.Max(1, a._corner); i < c.Count; i++) { d += Flat(p, c[i]); p = c[i]; }
        return d;
    }

    static float Flat(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    void StepAgent(NavMeshAgent a, float dt)
    {
        if (!Sync(a)) return;
        if (a.hasPath && a._plannedVersion != Version) Replan(a);
        float walked = 0f;
        Vector3 dir = default;
        bool going = a.hasPath && !a.isStopped && a.speed > 0f && a._corner < a._track.Count;
        if (going)
        {
            float left = RemainingFlat(a) - MathF.Max(0f, a.stoppingDistance);
            if (left <= 1e-4f || (a._speedNow == 0f && left <= StartTolerance)) going = false;
            else
            {
                float want = a.speed;
                if (a.autoBraking && a.acceleration > 0f) want = MathF.Min(want, MathF.Sqrt(2f * a.acceleration * left));
                a._speedNow = a.acceleration > 0f ? Mathf.MoveTowards(a._speedNow, want, a.acceleration * dt) : want;
                float step = a._speedNow * dt;
                bool arrives = step >= left - 1e-5f;
                walked = Walk(a, arrives ? left : step, out dir);
                if (arrives) going = false;
            }
        }
        if (going && walked > 0f)
            a.velocity = new Vector3(dir.X, 0f, dir.Z) * a._speedNow;
        else
        {
            a.velocity = Vector3.Zero;
            a._speedNow = 0f;
        }

        // Box stairs step the floor up in jumps; her height follows it as a slope.
        float floor = _surface!.Floor[a._span];
        a._height = Mathf.MoveTowards(a._height, floor, walked * ClimbPerMetre + dt * ClimbPerSecond);
        a._pos.Y = floor;
        Write(a);

        if (a.updateRotation && a.velocity != Vector3.Zero && a.angularSpeed > 0f)
        {
            var look = Rot.LookRotation(new Vector3(a.velocity.X, 0f, a.velocity.Z));
            a.transform.rotation = Rot.RotateTowards(a.transform.rotation, look, a.angularSpeed * dt);
        }
        a.remainingDistance = Remaining(a);
    }

    /// <summary>How fast agents standing in each other are eased apart (metres a second).</summary>
    const float SeparateSpeed = 1.5f;

    /// <summary>Two agents on the same floor closer than their radii are eased apart along the surface
    /// (two pursuers resting at one waypoint, rats crossing). Only their places change: a standing agent's
    /// velocity stays zero, and one that has arrived does not walk back.</summary>
    void Separate(float dt)
    {
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.isOnNavMesh || a.radius <= 0f || a._span < 0) continue;
            for (int j = i + 1; j < _agents.Count; j++)
            {
                var b = _agents[j];
                if (!b.isOnNavMesh || b.radius <= 0f || b._span < 0) continue;
                if (MathF.Abs(a._pos.Y - b._pos.Y) > Settings.maxClimb * 2f) continue;
                float dx = a._pos.X - b._pos.X, dz = a._pos.Z - b._pos.Z;
                float d = MathF.Sqrt(dx * dx + dz * dz), want = a.radius + b.radius;
                if (d >= want) continue;
                // Exactly on top of each other: part along a fixed direction so it repeats.
                var dir = d > 1e-4f ? new Vector2(dx / d, dz / d) : new Vector2(1f, 0f);
                float push = MathF.Min(want - d, SeparateSpeed * dt);
                float shareA = a.avoidancePriority == b.avoidancePriority ? 0.5f : a.avoidancePriority > b.avoidancePriority ? 1f : 0f;
                Nudge(a, dir * (push * shareA), want);
                Nudge(b, -dir * (push * (1f - shareA)), want);
            }
        }
    }

    /// <summary>Eases her aside. Pushed off a place someone else holds, she takes where she stands as the
    /// end of her way (else the two would push and walk back for ever).</summary>
    void Nudge(NavMeshAgent a, Vector2 by, float crowd)
    {
        if (by == Vector2.Zero) return;
        var to = new Vector3(a._pos.X + by.X, a._pos.Y, a._pos.Z + by.Y);
        int before = a._span;
        if (!Advance(a, to) || _surface!.ColumnAt(to.X, to.Z) != _surface.Col[a._span]) { a._span = before; return; }
        a._pos = new Vector3(to.X, _surface.Floor[a._span], to.Z);
        if (a.hasPath && a._corner < a._track.Count && RemainingFlat(a) <= crowd)
        {
            a._corner = a._track.Count;
            a._speedNow = 0f;
            a.velocity = Vector3.Zero;
            a.remainingDistance = 0f;
        }
        Write(a);
    }

    /// <summary>Rounds each turn of the pulled path with a short curve, so she walks round a corner instead of
    /// snapping to the new heading. The curve starts at most a quarter metre before the corner and cuts
    /// it by a tenth of a metre at most, well inside the margin the surface keeps from walls.</summary>
    static void RoundTurns(List<Vector3> corners, List<Vector3> track)
    {
        track.Clear();
        if (corners.Count == 0) return;
        track.Add(corners[0]);
        for (int i = 1; i < corners.Count - 1; i++)
        {
            var p = corners[i - 1];
            var c = corners[i];
            var n = corners[i + 1];
            float l1 = Flat(p, c), l2 = Flat(c, n);
            float t = MathF.Min(0.25f, 0.45f * MathF.Min(l1, l2));
            var d1 = new Vector2(c.X - p.X, c.Z - p.Z);
            var d2 = new Vector2(n.X - c.X, n.Z - c.Z);
            if (t < 0.02f || Vector2.Dot(d1, d2) > 0.996f * l1 * l2) { track.Add(c); continue; }
            var a = Vector3.Lerp(c, p, t / l1);
            var b = Vector3.Lerp(c, n, t / l2);
            for (int k = 0; k <= 4; k++)
            {
                float u = k / 4f;
                track.Add((1 - u) * (1 - u) * a + 2 * u * (1 - u) * c + u * u * b);
            }
        }
        if (corners.Count > 1) track.Add(corners[^1]);
    }

    /// <summary>Walks her <paramref name="distance"/> metres (in plan) along her corners; returns how far she got.</summary>
    float Walk(NavMeshAgent a, float distance, out Vector3 dir)
    {
        dir = default;
        float done = 0f;
        var c = a._track;
        while (distance - done > 1e-6f && a._corner < c.Count)
        {
            var target = c[a._corner];
            float len = Flat(a._pos, target);
            if (len > 1e-6f) dir = new Vector3((target.X - a._pos.X) / len, 0f, (target.Z - a._pos.Z) / len);
            float take = MathF.Min(len, distance - done);
            var to = len > 1e-6f ? a._pos + dir * take : target;
            // A corner grazing a wall cell keeps her floor as it was rather than stopping her.
            Advance(a, to);
            a._pos = new Vector3(to.X, a._pos.Y, to.Z);
            done += take;
            if (take >= len - 1e-6f) a._corner++;
        }
        return done;
    }

    /// <summary>Follows the floor links from her span to the span under <paramref name="to"/>. A path
    /// only crosses linked cells, so this keeps her on the right storey; false if the way is shut.</summary>
    bool Advance(NavMeshAgent a, Vector3 to)
    {
        var s = _surface!;
        int target = s.ColumnAt(to.X, to.Z);
        if (target < 0) return false;
        int span = a._span;
        int tx = target % s.Nx, tz = target / s.Nx;
        for (int guard = 0; guard < 256; guard++)
        {
            int col = s.Col[span];
            int cx = col % s.Nx, cz = col / s.Nx;
            int ddx = tx - cx, ddz = tz - cz;
            if (ddx == 0 && ddz == 0) { a._span = span; return true; }
            int first = Math.Abs(ddx) >= Math.Abs(ddz) ? (ddx > 0 ? 0 : 2) : (ddz > 0 ? 1 : 3);
            int second = first is 0 or 2 ? (ddz > 0 ? 1 : ddz < 0 ? 3 : -1) : (ddx > 0 ? 0 : ddx < 0 ? 2 : -1);
            int n = s.Links[span * 4 + first];
            if (n < 0 && second >= 0) n = s.Links[span * 4 + second];
            if (n < 0) break;
            span = n;
        }
        // Cutting across a corner of cells: take the floor of the target column nearest her height.
        int near = s.SpanAt(target, s.Floor[span], Settings.maxClimb * 2f, Settings.maxClimb * 2f);
        if (near < 0) return false;
        a._span = near;
        return true;
    }
}
