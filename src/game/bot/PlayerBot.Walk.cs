namespace HouseEscape.Game.Bot;

// Walking the navigation surface with the pad, turning with the look, and the presses at the goal.
public sealed partial class PlayerBot
{
    /// <summary>Degrees a second the bot turns: a quick hand, not a snap.</summary>
    const float TurnRate = 320f;
    /// <summary>How near the eye must come to what it reaches for (the ray reaches 4 to 5 m).</summary>
    const float ReachFrom = 3.3f;
    const float FeetBelowBody = 1.3f;

    static readonly bool s_debug = Environment.GetEnvironmentVariable("HOUSEESCAPE_BOT_DEBUG") == "1";
    float _debugAt;
    readonly List<Vector3> _path = new();
    readonly NavMeshPath _navPath = new();
    float _pathAt, _pressAt, _doorAt, _noDropUntil, _viaAt, _stuckAt, _sideUntil, _lookRound;
    Vector3 _stuckFrom;
    int _stuck;
    float _side;

    static readonly string[] UseButtons = { "PickUpButton", "FillFuelButton", "PlankButton", "RemoteButton", "WinchButton" };
    static readonly string[] DoorButtons = { "OpenDoorButton", "secretDoorButton", "hitDoorButton" };
    static readonly string[] DropButtons = { "DropButton", "dropButton", "dropObjectButton" };
    static readonly string[] FireButtons = { "ShootButton", "shootButton", "ArrowButton", "arrowButton", "SprayButton", "sprayButton", "shootGunButton", "shootArrowButton" };

    Vector3 Me => _player!.transform.position;

    /// <summary>The height of his eye over the floor he stands on.</summary>
    float EyeAboveFeet => Eye.Y - (Me.Y - FeetBelowBody);
    Vector3 Eye => (_ray?.SeeRay ?? _camera!).transform.position;

    void Act()
    {
        if (s_debug && _now >= _debugAt)
        {
            _debugAt = _now + 0.5f;
            Console.Error.WriteLine($"bot {_now:0.0} {_goal.Kind} {_goal.Target?.name} me {Me} path {_path.Count} next {(_path.Count > 0 ? _path[0] : default)} stuck {_stuck} vetla {_vetla?.transform.position} ray {(Ray(out var dh, 2.2f) ? dh.name + "/" + dh.tag : "-")}");
        }
        var input = _world!.Input;
        input.padOverride = Vector2.Zero;
        if (!HasControl() && _hidden is null && _goal.Kind != "free") return;
        switch (_goal.Action)
        {
            case Act_.Drop:
                // No drop button where he stands (in the car's zone, say): the hand keeps it a while.
                if (!Press(DropButtons)) _noDropUntil = _now + 20f;
                _goal = Goal_.None;
                return;
            case Act_.Hide:
                ActHide();
                return;
            case Act_.Fight:
                Aim(_goal.Aim);
                if (OnAim(out _, 30f)) Press(FireButtons);
                return;
            case Act_.Drive:
                ActDrive();
                return;
            case Act_.Hold:
                ActHold();
                return;
        }
        if (_goal.Target is null && _goal.Kind != "flee") { LookRound(); return; }
        var aim = _goal.Target is { } t ? (_goal.Action == Act_.Use ? Centre(t) : t.transform.position) : Me;
        bool reachNow = _goal.Action == Act_.Use && Vector3.Distance(Eye, aim) < ReachFrom
            && (Visible(aim, _goal.Target) || _path.Count <= 1 && Flat(Me - aim) < 1.5f);
        bool arrived = (_goal.Action == Act_.Look && Flat(Me - aim) < 1.2f && MathF.Abs(Me.Y - FeetBelowBody - aim.Y) < 2.5f);
        if (_goal.Kind is "flee" || (!reachNow && !arrived))
        {
            WalkTo(_goal.Kind is "flee" ? _goal.Aim : aim, run: true);
            return;
        }
        if (_goal.Action == Act_.Look)
        {
            if (_lookRound <= 0f) _lookRound = 360f;
            LookRound();
            if (_lookRound <= 0f) _goal = Goal_.None;
            return;
        }
        Reach(aim);
    }

    /// <summary>At arm's length: turn onto the thing and press, the door button for a shut drawer or door in the way.</summary>
    void Reach(Vector3 aim)
    {
        Aim(aim);
        _goal.Reaching += _world!.Time.fixedDeltaTime;
        if (_goal.Reaching > 10f) { GiveUp(_goal.Target); return; }
        // Something else in the line (the car's body over its engine bay, the lifted bonnet): a step to the side
        // now and then, as a player leans round it.
        if (_now < _sideUntil) _world.Input.padOverride = new Vector2(_side, -0.25f);
        if (_now < _pressAt) return;
        bool seen = Ray(out var hit, 4f);
        bool onIt = seen && (hit == _goal.Target || hit.transform.IsChildOf(_goal.Target!.transform));
        if (!onIt && !(seen && IsClosed(hit.tag)) && OnAim(out _, 3f))
        {
            _goal.Blocked += _world.Time.fixedDeltaTime;
            if (_goal.Blocked > 1.2f)
            {
                _goal.Blocked = 0f;
                _side = (++_goal.Shuffles & 1) == 0 ? 1f : -1f;
                _sideUntil = _now + 0.4f + 0.2f * (_goal.Shuffles % 3);
            }
        }
        if (!seen) return;
        if (s_debug && _goal.Reaching % 1f < 0.02f) Console.Error.WriteLine($"bot {_now:0.0} reaching {_goal.Target?.name}: the ray meets {hit.name} ({hit.tag})");
        if (onIt)
        {
            if (Press(UseButtons) || Press(DoorButtons))
            {
                _pressAt = _now + 0.7f;
                // A lever is pulled once.
                if (_goal.Kind == "pull") GiveUp(_goal.Target, 600f);
                else if (++_goal.Presses >= 4) GiveUp(_goal.Target);
            }
            return;
        }
        if (IsClosed(hit.tag) && _now >= _doorAt && Press(DoorButtons))
        {
            _pressAt = _doorAt = _now + 1.2f;
            if (++_goal.Presses >= 6) GiveUp(_goal.Target);
        }
    }

    /// <summary>Follows a path over the walkable surface; opens a shut door it walks into, and shuffles or jumps clear when stuck.</summary>
    void WalkTo(Vector3 dest, bool run)
    {
        if (_now >= _viaAt)
        {
            _viaAt = _now + 2f;
            bool clear = ClearWay(Me, dest, _goal.Target);
            _via = clear ? null : ByWindow(dest, _goal.Target);
            if (!_crossing) _ventWay = !clear && _via is null && ByVent(dest, _goal.Target, out _ventNear, out _ventFar);
        }
        if ((_ventWay || _crossing) && CrossVent()) return;
        if (_via is { } zone)
        {
            // Two seconds in the window frame, with no way back: not while she is about that side or the other.
            if (_vetla is { activeInHierarchy: true } && _brain is { Stunned: false } && Flat(_vetla.transform.position - zone.transform.position) < 13f
                && MathF.Abs(_vetla.transform.position.Y - zone.transform.position.Y) < 2.5f)
            {
                _via = null;
                GiveUp(_goal.Target, 20f);
                return;
            }
            if (Climb(zone)) return;
        }
        Follow(dest, run);
    }

    /// <summary>Along the path to a point, with no thought of the window.</summary>
    void Follow(Vector3 dest, bool run)
    {
        var input = _world!.Input;
        if (_path.Count == 0 || _now >= _pathAt) Plan(dest);
        var me = Me;
        while (_path.Count > 1 && Flat(_path[0] - me) < 0.45f) _path.RemoveAt(0);
        if (_path.Count == 0) { GiveUp(_goal.Target, 60f); return; }
        StepRoundTraps(me);
        var next = _path[0];
        // At the path's end and not yet within reach: the last steps go straight for the thing.
        if (_path.Count == 1 && Flat(next - me) < 0.45f) next = dest;
        var to = next - me;
        to.Y = 0;
        float err = Turn(MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 0f);
        float forward = MathF.Abs(err) < 50f ? (run ? 1f : 0.7f) : 0.2f;
        float side = _now < _sideUntil ? _side : 0f;
        input.padOverride = new Vector2(side, side != 0f ? 0.2f : forward);

        // A shut door ahead: open it with the door button.
        if (_now >= _doorAt && Ray(out var hit, 2.2f) && IsClosed(hit.tag) && Press(DoorButtons)) _doorAt = _now + 1.5f;
        Unstick(me);
    }

    readonly List<Vector3> _traps = new();
    float _trapsAt;

    /// <summary>A set bear trap on the next stretch of the way: a step round it, on whichever side there is floor.
    /// Caught, he is stuck and the snap calls Vetla.</summary>
    void StepRoundTraps(Vector3 me)
    {
        if (_now >= _trapsAt)
        {
            _trapsAt = _now + 1f;
            _traps.Clear();
            foreach (var t in _world!.FindObjectsOfType<HouseEscape.Game.World.BearTrap>())
                if (t.timerStart && !t.beartrapOn && t.isActiveAndEnabled) _traps.Add(t.transform.position);
        }
        if (_traps.Count == 0) return;
        var feet = me - new Vector3(0, FeetBelowBody, 0);
        var next = _path[0];
        var d = next - feet;
        d.Y = 0;
        float len = d.Length();
        if (len < 0.05f) return;
        d /= len;
        foreach (var trap in _traps)
        {
            if (MathF.Abs(trap.Y - feet.Y) > 1f) continue;
            var rel = trap - feet;
            float along = rel.X * d.X + rel.Z * d.Z;
            if (along < 0f || along > len + 0.5f) continue;
            float off = rel.X * d.Z - rel.Z * d.X;
            if (MathF.Abs(off) > 0.75f) continue;
            // Already stepping round it: the way point beside it is next.
            if (Flat(next - trap) < 1.6f && Flat(next - trap) > 0.9f) return;
            var side = new Vector3(d.Z, 0, -d.X);
            // The side away from the trap first.
            for (int k = 0; k < 2; k++)
            {
                float sign = (off >= 0f ? -1f : 1f) * (k == 0 ? 1f : -1f);
                var by = trap + side * (sign * 1.2f);
                if (!_world!.Navigation.SamplePosition(by, out var hit, 0.3f)) continue;
                if (_world.Physics.Raycast(feet + new Vector3(0, 0.5f, 0), Vector3.Normalize(hit.position - feet), out _, Flat(hit.position - feet), ~(1 << Layers.Player), QueryTriggerInteraction.Ignore)) continue;
                _path.Insert(0, hit.position);
                _pathAt = _now + 1.5f;
                return;
            }
        }
    }

    void Unstick(Vector3 me)
    {
        if (_now < _stuckAt) return;
        bool moved = Vector3.Distance(me, _stuckFrom) > 0.3f;
        _stuckFrom = me;
        _stuckAt = _now + 1.2f;
        if (moved) { _stuck = 0; return; }
        _stuck++;
        _pathAt = 0f;
        if (_stuck == 2) _world!.Input.jumpRequested = true;
        if (_stuck >= 2)
        {
            _side = _rng.Next(2) == 0 ? -1f : 1f;
            _sideUntil = _now + 0.6f;
        }
        if (_stuck >= 6) { _stuck = 0; GiveUp(_goal.Target, 90f); }
    }

    void Plan(Vector3 dest)
    {
        _pathAt = _now + 1.0f;
        _path.Clear();
        PlanInto(dest, _path);
    }

    /// <summary>A walk to the thing: the path finds a way to it and no locked door stands on that way.</summary>
    bool Reachable(GameObject o) => ClearWay(Me, Centre(o), o) || ByWindow(Centre(o), o) is not null || ByVent(Centre(o), o, out _, out _);

    /// <summary>A walk from one place (a body's centre) to a point: the surface finds a complete path and no
    /// stretch of it crosses a locked door.</summary>
    bool ClearWay(Vector3 from, Vector3 end, GameObject? target)
    {
        var corners = new List<Vector3>();
        // A wall met on the planned way is remembered and planned round, a few times over: the surface is baked
        // through the doorways, so the shortest way may lead through a locked door while another way is open.
        for (int attempt = 0; attempt < 8; attempt++)
        {
            corners.Clear();
            if (!PlanInto(end, corners, from) || _navPath.status != NavPathStatus.PathComplete)
            {
                if (s_debug) Console.Error.WriteLine($"bot {_now:0.0} no path to {target?.name ?? end.ToString()} at {end} from {from}: {_navPath.status}, {_avoid.Count} crossings planned round");
                return false;
            }
            var a = from - new Vector3(0, FeetBelowBody, 0);
            GameObject? wall = null;
            Vector3 at = default;
            foreach (var c in corners)
            {
                // The thing itself (a plank on the front door) and what stands right by it do not bar the way to it.
                if (LockedBetween(a, c, target, end, out wall, out at)) break;
                a = c;
            }
            if (wall is null) return true;
            if (!Remember(wall, at))
            {
                if (s_debug) Console.Error.WriteLine($"bot {_now:0.0} the way to {target?.name ?? end.ToString()} still leads through {wall.name}");
                return false;
            }
        }
        return false;
    }

    /// <summary>Where planned ways met a wall (a locked door, the garage port), until when it counts: the crossing
    /// is planned round, a metre about it.</summary>
    readonly List<(GameObject wall, Bounds box, float until)> _walls = new();
    readonly List<Bounds> _avoid = new();

    bool Remember(GameObject wall, Vector3 at)
    {
        var feet = new Vector3(at.X, HouseEscape.Scenes.Builder.HouseLevel.Floors[HouseEscape.Scenes.Builder.HouseLevel.IndexOf(at.Y)], at.Z);
        var box = new Bounds(feet + new Vector3(0, 1f, 0), new Vector3(0.8f, 2f, 0.8f));
        _walls.RemoveAll(w => w.until <= _now);
        for (int i = 0; i < _walls.Count; i++)
        {
            var w = _walls[i];
            if (w.wall != wall || MathF.Abs(w.box.center.Y - box.center.Y) > 1f) continue;
            // Planned round once and met again: the crossing was inside what is planned round already, or the
            // way found the door's other edge, and the box grows to take the whole doorway.
            if (w.box.Contains(feet + new Vector3(0, 1f, 0))) return false;
            var grown = w.box;
            grown.Encapsulate(box);
            if (grown.size.X > 6f || grown.size.Z > 6f) return false;
            _walls[i] = (wall, grown, _now + 30f);
            if (s_debug) Console.Error.WriteLine($"bot {_now:0.0} remembers more of {wall.name} ({wall.tag}) at {feet} as a wall");
            return true;
        }
        _walls.Add((wall, box, _now + 30f));
        if (s_debug) Console.Error.WriteLine($"bot {_now:0.0} remembers {wall.name} ({wall.tag}) at {feet} as a wall");
        return true;
    }

    /// <summary>The remembered walls a way to <paramref name="dest"/> keeps out of: not one the thing stands at.</summary>
    List<Bounds> AvoidFor(Vector3 dest)
    {
        _avoid.Clear();
        foreach (var w in _walls)
        {
            if (w.until <= _now) continue;
            var near = Vector3.Clamp(dest, w.box.min, w.box.max);
            if (Vector3.Distance(near, dest) > 1.2f) _avoid.Add(w.box);
        }
        return _avoid;
    }

    /// <summary>Something solid across a stretch of path at a hand's height that the door button will not open:
    /// a locked door, the front door, the garage port. The surface is baked without the doors, so a shut door
    /// that opens is the only thing a clear path may meet.</summary>
    bool LockedBetween(Vector3 a, Vector3 b, GameObject? target, Vector3 end, out GameObject? wall, out Vector3 at)
    {
        wall = null;
        at = default;
        var up = new Vector3(0, 1.0f, 0);
        var d = b - a;
        float len = d.Length();
        if (len < 0.05f) return false;
        _hits.Clear();
        _world!.Physics.RaycastAll(a + up, d / len, _hits, len, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore);
        foreach (var hit in _hits)
        {
            var go = hit.collider.gameObject;
            if (target is not null && (go == target || go.transform.IsChildOf(target.transform) || target.transform.IsChildOf(go.transform))
                || Flat(hit.point - end) < 0.8f) continue;
            string tag = go.tag;
            // A shut door that opens, a pursuer, and the locks and planks on the front door are not walls; the
            // front door itself is.
            if (IsClosed(tag) || tag is "vetla" or "NOS" or "Player" || tag.EndsWith("Open", StringComparison.Ordinal)
                || tag.EndsWith("open", StringComparison.Ordinal)
                || tag != "exitdoor" && HouseEscape.Game.Items.ItemCatalogue.TargetByTag(tag) is not null) continue;
            if (s_debug) Console.Error.WriteLine($"bot {_now:0.0} blocked by {go.name} ({tag}) at {hit.point}");
            wall = go;
            at = hit.point;
            return true;
        }
        return false;
    }

    readonly List<RaycastHit> _hits = new();

    bool PlanInto(Vector3 dest, List<Vector3> into, Vector3? fromBody = null)
    {
        var nav = _world!.Navigation;
        var feet = (fromBody ?? Me) - new Vector3(0, FeetBelowBody, 0);
        // The floor of the storey the thing is on, not the nearest surface, which may be the storey above.
        var floor = new Vector3(dest.X, HouseEscape.Scenes.Builder.HouseLevel.Floors[HouseEscape.Scenes.Builder.HouseLevel.IndexOf(dest.Y)] + 0.1f, dest.Z);
        // Where to stand: floor round the thing from which it is in sight (not the far side of the wall or the
        // door it hangs on), the nearest to him.
        var origin = fromBody ?? Me;
        Vector3? stand = null;
        float best = float.MaxValue;
        for (int i = -1; i < 8; i++)
        {
            var c = i < 0 ? floor : floor + new Vector3(MathF.Sin(i * MathF.PI / 4f), 0, MathF.Cos(i * MathF.PI / 4f)) * 1.1f;
            if (!nav.SamplePosition(c, out var h, 1.2f)) continue;
            var eye = h.position + new Vector3(0, EyeAboveFeet, 0);
            var to = dest - eye;
            float len = to.Length();
            bool seen = len < 0.05f || !_world.Physics.Raycast(eye, to / len, out var hit, len - 0.25f, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore)
                || IsClosed(hit.gameObject.tag);
            if (!seen) continue;
            float dm = Flat(h.position - origin);
            if (dm < best) { best = dm; stand = h.position; }
        }
        if (stand is { } st) dest = st;
        else if (nav.SamplePosition(floor, out var d, 2.5f)) dest = d.position;
        else if (nav.SamplePosition(dest, out d, 3f)) dest = d.position;
        if (!nav.CalculatePath(feet, dest, _navPath, AvoidFor(dest))) { into.Add(dest); return false; }
        into.AddRange(_navPath.corners);
        if (into.Count > 1 && Flat(into[0] - (fromBody ?? Me)) < 0.2f) into.RemoveAt(0);
        return true;
    }

    /// <summary>Turns the view towards a yaw and pitch at the bot's turn rate; returns the yaw still to turn.</summary>
    float Turn(float yaw, float pitch)
    {
        var f = _player!.transform.forward;
        float now = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        float err = Mathf.DeltaAngle(now, yaw);
        var cf = (_ray?.SeeRay ?? _camera!).transform.forward;
        float pitchNow = MathF.Asin(Math.Clamp(cf.Y, -1f, 1f)) * Mathf.Rad2Deg;
        float step = TurnRate * _world!.Time.fixedDeltaTime;
        var look = new Vector2(Math.Clamp(err, -step, step), Math.Clamp(pitch - pitchNow, -step, step));
        _world.Input.lookDegrees += look;
        return err;
    }

    void Aim(Vector3 point)
    {
        var d = InputScriptLook(point);
        var f = _player!.transform.forward;
        float yawNow = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        var cf = (_ray?.SeeRay ?? _camera!).transform.forward;
        float pitchNow = MathF.Asin(Math.Clamp(cf.Y, -1f, 1f)) * Mathf.Rad2Deg;
        Turn(yawNow + d.X, pitchNow + d.Y);
    }

    Vector2 InputScriptLook(Vector3 point) => HouseEscape.Engine.Scripting.InputScriptPlayer.LookDelta((_ray?.SeeRay ?? _camera!).transform, point);

    /// <summary>True once the view points within a few degrees of the goal's aim.</summary>
    bool OnAim(out Vector2 left, float within)
    {
        left = InputScriptLook(_goal.Aim);
        return MathF.Abs(left.X) < within && MathF.Abs(left.Y) < within;
    }

    /// <summary>What the view's ray meets first within a distance, triggers left out (as the game's rays see).</summary>
    bool Ray(out GameObject hit, float distance)
    {
        var eye = (_ray?.SeeRay ?? _camera!).transform;
        hit = null!;
        if (!_world!.Physics.Raycast(eye.position, eye.forward, out var h, distance, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore)) return false;
        hit = h.gameObject;
        return true;
    }

    bool Visible(Vector3 point, GameObject? target)
    {
        var eye = Eye;
        var to = point - eye;
        if (!_world!.Physics.Raycast(eye, Vector3.Normalize(to), out var h, to.Length() + 0.3f, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore))
            return true;
        return target is not null && (h.gameObject == target || h.transform.IsChildOf(target.transform) || IsClosed(h.gameObject.tag));
    }

    /// <summary>Turns slowly on the spot, as a player takes in a room.</summary>
    void LookRound()
    {
        if (_lookRound <= 0f) return;
        float step = 120f * _world!.Time.fixedDeltaTime;
        _world.Input.lookDegrees += new Vector2(step, 0f);
        _lookRound -= step;
    }

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
