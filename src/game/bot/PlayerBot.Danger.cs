using HouseEscape.Game.Creatures;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;

namespace HouseEscape.Game.Bot;

// Vetla: hiding when she comes near, running when she hunts, a thrown item to lure her, a weapon to stop her.
public sealed partial class PlayerBot
{
    static readonly string[] HideButtons =
    {
        "BedButton1", "BedButton2", "BedButton3", "bedButton1", "bedButton2", "bedButton3", "CoffinButton1", "CoffinButton2",
        "coffinButton1", "coffinButton2",
    };
    static readonly string[] HidingPlaceNames = { "bedTrigger1", "bedTrigger2", "bedTrigger3", "coffinTrigger", "coffinTriggerBY", "hideTrigger", "hideTrigger2" };

    readonly List<GameObject> _hides = new();
    /// <summary>The hiding place the bot is in, and since when.</summary>
    GameObject? _hidden;
    float _hiddenAt, _dangerUntil;

    bool HasControl()
        => _player!.activeInHierarchy && _body!.enabled && _body.forwardSpeed > 0f && _brain is not { playerGetCaught: true };

    void FindHidingPlaces()
    {
        _hides.Clear();
        foreach (var o in _world!.AllObjects)
            if (!o.IsTemplate && Array.IndexOf(HidingPlaceNames, o.name) >= 0 && o.GetComponent<Collider>() is not null) _hides.Add(o);
    }

    /// <summary>One pursuer as the bot sees her now: where she is, whether she hunts him and sees him.</summary>
    readonly record struct Threat(GameObject Who, Vector3 At, bool Hunts, bool Sees);

    /// <summary>Vetla; the stalker only while she chases him close by and Vetla does not hunt. The stalker's blade
    /// takes no day (its blow is a noise that calls Vetla), so she is stepped away from, not hidden from for long,
    /// and never at the price of losing sight of where Vetla is.</summary>
    Threat? Pursuer()
    {
        Threat? vetla = null;
        if (_brain is { enabled: true } b && _vetla is { activeInHierarchy: true } && !b.Stunned)
            vetla = new Threat(_vetla, _vetla.transform.position, b.huntPlayer || b.seePlayer || b.vetlaIsFollow, b.seePlayer);
        if (vetla is { Hunts: true }) return vetla;
        if (_stalker is { isActiveAndEnabled: true } s && !s.disableMonster && !s.monsterIsFreezed && !s.monsterHurt
            && (s.FollowPlayer || s.seePlayer) && Vector3.Distance(Me, s.transform.position) < StalkerNear)
            return new Threat(s.gameObject, s.transform.position, true, s.seePlayer || s.PlayerVisible);
        return vetla;
    }

    const float StalkerNear = 6f;

    /// <summary>Her steps coming towards a place: the next stretch of her walk passes within a few metres of it
    /// on its storey.</summary>
    bool Coming(Threat t, Vector3? at = null, float ahead = 16f, float within = 6f)
    {
        var agent = t.Who.GetComponent<EnemyAIVetla>()?.navComponent ?? t.Who.GetComponent<AIfollow>()?.navComponent;
        if (agent is null || !agent.hasPath) return false;
        var me = at ?? Me - new Vector3(0, FeetBelowBody, 0);
        var corners = agent.pathCorners;
        float walked = 0f;
        var from = t.At;
        foreach (var c in corners)
        {
            // Along each stretch, not only at its ends: a hall walked through passes the doors on its way.
            float len = Vector3.Distance(from, c);
            for (float s = 0f; s < len; s += 1f)
            {
                var p = Vector3.Lerp(from, c, s / len);
                if (walked + s > ahead) return false;
                if (Flat(p - me) < within && MathF.Abs(p.Y - me.Y) < 1.5f) return true;
            }
            walked += len;
            if (walked > ahead) break;
            if (Flat(c - me) < within && MathF.Abs(c.Y - me.Y) < 1.5f) return true;
            from = c;
        }
        return false;
    }

    /// <summary>A pursuer as a danger now: true when the bot deals with her this step instead of working.</summary>
    bool Danger()
    {
        if (Pursuer() is not { } t) return false;
        var v = t.At;
        float d = Vector3.Distance(Me, v);
        bool sameStorey = MathF.Abs(Me.Y - FeetBelowBody - v.Y) < 2.5f;
        var chest = v + new Vector3(0, 1.4f, 0);
        bool inSight = Visible(chest, t.Who);
        if (t.Hunts)
        {
            _dangerUntil = _now + 8f;
            if (FireShown() && d < 14f && inSight)
            {
                SetGoal("fight", t.Who, chest, Act_.Fight, 10f);
                return true;
            }
            var held = _inv!.HeldSlot()?.Entry;
            if (held is not null && s_lures.Contains(held.Tag) && d < 9f)
            {
                // Something to throw: down it goes behind him, and she turns to the noise.
                SetGoal("lure", null, action: Act_.Drop, seconds: 1f);
                return true;
            }
            // Out of her sight for the moment: into a hiding spot (a bed or a coffin taken while she hunts is the
            // first place she looks, and she takes him from it).
            if (!t.Sees && !inSight && d < 16f && NearestHide(v, 7f, spotsOnly: true, hunted: true) is { } close)
            {
                SetGoal("hide", close, Centre(close), Act_.Hide, 12f);
                return true;
            }
            Flee(v, hunted: true);
            return true;
        }
        // Heard (her steps, a door she opens), seen, or coming his way: under a bed or into a corner until she has
        // passed, or away from her; a player who meets her round a corner is taken at once. Through a wall she is
        // as far as the walk round it. Once alarmed he stays so until she is well away, not just out of earshot.
        var feet = Me - new Vector3(0, FeetBelowBody, 0);
        float near = _alarmed ? 17f : 12f;
        float walk = d < near + 2f ? WalkLength(v, feet, near) : near + 1f;
        bool heard = d < 4.5f || walk < near || Coming(t, ahead: _alarmed ? 20f : 16f, within: _alarmed ? 7f : 6f);
        if (heard || d < (_alarmed ? 19f : 16f) && inSight)
        {
            _alarmed = true;
            _dangerUntil = _now + 3f;
            // A hiding place he reaches before she is near it, while she cannot see him; otherwise away from her.
            if (_goal.Kind == "hide" && _goal.Target is { } going && !Given(going)) return true;
            if ((!inSight || d > 15f) && NearestHide(v, d < 8f ? 4f : 7f) is { } spot) { SetGoal("hide", spot, Centre(spot), Act_.Hide, 15f); return true; }
            Flee(v, hunted: false);
            return true;
        }
        // Still on the way to a hiding place or away from her: keep at it a little longer.
        if (_now < _dangerUntil && _goal.Kind is "hide" or "flee") return true;
        _alarmed = false;
        return false;
    }

    /// <summary>Set once she has come near, until she is well away again.</summary>
    bool _alarmed;

    bool FireShown()
    {
        foreach (var b in FireButtons) if (Shown(b)) return true;
        return false;
    }

    /// <summary>A hiding place near the bot that he reaches well before her. A hiding spot (a hole she cannot
    /// take him from) may lie further off.</summary>
    GameObject? NearestHide(Vector3 vetla, float within, bool spotsOnly = false, bool hunted = false)
    {
        GameObject? best = null;
        float bestD = float.MaxValue;
        var me = Me;
        var feet = me - new Vector3(0, FeetBelowBody, 0);
        foreach (var h in _hides)
        {
            bool spot = h.name.StartsWith("hideTrigger", StringComparison.Ordinal);
            if (!h.activeInHierarchy || Given(h) || spotsOnly && !spot) continue;
            var p = Centre(h);
            if (MathF.Abs(p.Y - feet.Y) > 2.5f) continue;
            float reach = spot ? within * 1.8f : within;
            if (Flat(p - me) >= reach || !ClearNow(h)) continue;
            float mine = WalkLength(feet, p, reach + 3f);
            if (mine > reach + 3f || mine >= bestD) continue;
            float hers = WalkLength(vetla, p, 40f);
            if (hers < (hunted ? mine / 0.75f + 3f : mine + 3f)) continue;
            best = h;
            bestD = mine;
        }
        return best;
    }

    /// <summary>Runs for a place far from her whose way does not lead past her: every point of the way is
    /// reached well before she could be there (hunting she runs at three quarters of his pace).</summary>
    void Flee(Vector3 vetla, bool hunted)
    {
        // Asked again every second and a half: she follows, and the best way off changes as she comes. The place
        // already chosen is kept while it and the way there stay clear of her, so he does not run back and forth.
        if (_goal.Kind == "flee" && _now < _goal.Until - 4.5f) return;
        var me = Me;
        var feet = me - new Vector3(0, FeetBelowBody, 0);
        HerWalk();
        var corners = new List<Vector3>();
        if (_goal.Kind == "flee" && _goal.Target is { } current && Judge(current.transform.position, vetla, hunted, feet, out _)
            && (Flat(current.transform.position - me) < 1.5f || PlanInto(current.transform.position, corners) && SafeWay(corners, vetla, hunted)))
        {
            _goal = Goal_.None;
            SetGoal("flee", current, current.transform.position, Act_.None, 6f);
            return;
        }
        var away = Vector3.Normalize(new Vector3(me.X - vetla.X, 0, me.Z - vetla.Z) + new Vector3(1e-3f, 0, 0));
        _flee.Clear();
        // Her waypoints stand in the middles of rooms and halls, the hiding places by the walls; drawers and
        // cupboards are corners to be cornered in.
        foreach (var p in _places.Concat(_hides))
        {
            if (!p.activeInHierarchy || IsClosed(p.tag)) continue;
            var at = p.transform.position;
            if (Flat(at - me) < 3f || !ClearNow(p)) continue;
            bool ok = Judge(at, vetla, hunted, feet, out float score);
            if (score <= float.MinValue) continue;
            var dir = new Vector3(at.X - me.X, 0, at.Z - me.Z);
            score += Vector3.Dot(Vector3.Normalize(dir), away) + (float)_rng.NextDouble() * 0.5f + (ok ? 100f : 0f);
            _flee.Add((score, p));
        }
        _flee.Sort((a, b) => b.score.CompareTo(a.score));
        GameObject? best = null;
        for (int i = 0; i < _flee.Count && i < 10 && best is null && _flee[i].score > 50f; i++)
        {
            corners.Clear();
            if (PlanInto(_flee[i].o.transform.position, corners) && _navPath.status == NavPathStatus.PathComplete
                && SafeWay(corners, vetla, hunted)) best = _flee[i].o;
        }
        // No clear way: the place that keeps him furthest from her.
        if (best is null && _flee.Count > 0) best = _flee[0].o;
        var aim = best?.transform.position ?? me + away * 8f;
        _goal = Goal_.None;
        SetGoal("flee", best, aim, Act_.None, 6f);
    }

    /// <summary>How good a place is to run to. Hunting: he is there well before her (she runs at three quarters
    /// of his pace). Walking her round: it lies well off the way she is walking. The score is
    /// <see cref="float.MinValue"/> for a place he cannot walk to.</summary>
    bool Judge(Vector3 at, Vector3 vetla, bool hunted, Vector3 feet, out float score)
    {
        score = float.MinValue;
        float mine = WalkLength(feet, at, 35f);
        if (mine > 35f) return false;
        if (hunted)
        {
            float hers = WalkLength(vetla, at, 50f);
            float lead = hers - 0.75f * mine;
            score = lead + MathF.Min(mine, 14f) * 0.4f;
            return lead >= 4f && Vector3.Distance(at, vetla) >= 6f;
        }
        float clear = MathF.Min(Vector3.Distance(at, vetla), 25f);
        foreach (var q in _herRoute)
            if (MathF.Abs(q.Y - at.Y) < 2f) clear = MathF.Min(clear, Flat(q - at));
        score = MathF.Min(clear, 16f) - 0.2f * mine;
        return clear >= 7f;
    }

    readonly List<Vector3> _herRoute = new(), _herWay = new();

    /// <summary>Points a metre apart along Vetla's present walk: the next 14 m of it (her way), and the whole of it
    /// to where she is going, up to 40 m, with the last corner reached (her route). Read once for each flight.</summary>
    void HerWalk()
    {
        _herRoute.Clear();
        _herWay.Clear();
        if (_brain?.navComponent is not { hasPath: true } agent) return;
        var from = _vetla!.transform.position;
        float walked = 0f;
        foreach (var c in agent.pathCorners)
        {
            float len = Vector3.Distance(from, c);
            for (float s = 1f; s <= len && walked + s < 40f; s += 1f)
            {
                var p = Vector3.Lerp(from, c, s / len);
                _herRoute.Add(p);
                if (walked + s < 14f) _herWay.Add(p);
            }
            walked += len;
            if (walked >= 40f) break;
            from = c;
        }
        _herRoute.Add(from);
    }

    /// <summary>A way he can run without meeting her: each point of its first stretch lies far enough from her
    /// that he is past it before she could be there, and none comes within her reach.</summary>
    bool SafeWay(List<Vector3> corners, Vector3 vetla, bool hunted)
    {
        var from = Me - new Vector3(0, FeetBelowBody, 0);
        float walked = 0f, start = Flat(from - vetla);
        foreach (var c in corners)
        {
            float len = Vector3.Distance(from, c);
            for (float s = 0.5f; s <= len; s += 0.5f)
            {
                var p = Vector3.Lerp(from, c, s / len);
                float w = walked + s;
                if (w > 18f) return true;
                if (MathF.Abs(p.Y - vetla.Y) > 2.5f) continue;
                float r = Flat(p - vetla);
                // Hunting she closes on every step; walking her round she may still turn his way.
                float need = hunted ? MathF.Max(4.5f, 0.75f * w + 2f) : 4.5f;
                // The first metres may still be near her if they lead away.
                if (r < need && !(w < 2f && r > start)) return false;
                // Nor across the stretch she walks next.
                if (w < 14f && w > 1.5f)
                    foreach (var q in _herWay)
                        if (Flat(p - q) < 3.5f && MathF.Abs(p.Y - q.Y) < 1.5f) return false;
            }
            walked += len;
            from = c;
        }
        return true;
    }

    readonly List<(float score, GameObject o)> _flee = new();
    readonly NavMeshPath _walkPath = new();
    /// <summary>The length of the walk between two places on the surface, or <paramref name="cap"/> and more when
    /// there is none or it is longer.</summary>
    float WalkLength(Vector3 from, Vector3 to, float cap)
    {
        if (!_world!.Navigation.CalculatePath(from, to, _walkPath) || _walkPath.status != NavPathStatus.PathComplete) return cap + 1f;
        float len = 0f;
        var a = from;
        foreach (var c in _walkPath.corners)
        {
            len += Vector3.Distance(a, c);
            if (len > cap) break;
            a = c;
        }
        return len;
    }

    /// <summary>In a hiding place: out again once she has gone and is not coming back this way, or after a long wait.</summary>
    bool StayHidden()
    {
        var t = Pursuer();
        var place = Centre(_hidden!);
        var v = t?.At ?? new Vector3(1e4f, 0, 0);
        bool otherStorey = MathF.Abs(v.Y - (place.Y - 1f)) > 2.5f;
        var feet = new Vector3(place.X, HouseEscape.Scenes.Builder.HouseLevel.Floors[HouseEscape.Scenes.Builder.HouseLevel.IndexOf(place.Y)], place.Z);
        bool away = t is null || !t.Value.Hunts && (otherStorey || Vector3.Distance(place, v) > 14f) && !Coming(t.Value, feet, 20f, 8f);
        float inFor = _now - _hiddenAt;
        if ((away && inFor > 4f) || inFor > 90f)
        {
            ComeOut();
            return false;
        }
        return true;
    }

    void ActHide()
    {
        if (_hidden is not null)
        {
            _world!.Input.padOverride = Vector2.Zero;
            return;
        }
        var place = _goal.Target!;
        var c = place.GetComponent<Collider>()!.bounds;
        var me = Me;
        bool inside = me.X > c.min.X && me.X < c.max.X && me.Z > c.min.Z && me.Z < c.max.Z && me.Y > c.min.Y - 1.5f && me.Y < c.max.Y + 1.5f;
        bool spot = place.name.StartsWith("hideTrigger", StringComparison.Ordinal);
        // The place's button comes up as soon as his body is in its volume, which its middle may never be (a bed).
        if (!inside && !(!spot && Press(HideButtons)))
        {
            WalkTo(c.center, run: true);
            // Pressed against the bed or the coffin and not in: another place, or away.
            _goal.Reaching += _world!.Time.fixedDeltaTime;
            if (_goal.Reaching > 4f) GiveUp(place, 30f);
            return;
        }
        if (!inside)
        {
            _hidden = place;
            _hiddenAt = _now;
            Trace("hidden", place);
            return;
        }
        if (spot || Press(HideButtons))
        {
            _hidden = place;
            _hiddenAt = _now;
            Trace("hidden", place);
        }
        else WalkTo(c.center, run: false);
    }

    void ComeOut()
    {
        var place = _hidden;
        _hidden = null;
        _goal = Goal_.None;
        if (place is null) return;
        // A place with a button lets him out by the same button; a hiding spot he just walks out of.
        if (!place.name.StartsWith("hideTrigger", StringComparison.Ordinal) && InPlaceWithButton()) Press(HideButtons);
        _given[place] = _now + 20f;
        Trace("out", place);
    }

    bool InPlaceWithButton()
    {
        foreach (var h in _world!.FindObjectsOfType<HidingButton>()) if (h.PlayerHiding) return true;
        return false;
    }

    /// <summary>A button held while the view stays on the thing (the fuel filler, the winch) until the work is done
    /// or a good while has passed.</summary>
    void ActHold()
    {
        var target = _goal.Target!;
        var aim = Centre(target);
        string button = _goal.Kind switch { "fill" => "FillFuelButton", "free" => "TrapButton", _ => "WinchButton" };
        bool done = _goal.Kind switch
        {
            "fill" => _car is { fuelOK: true },
            "free" => HeldByTrap() is null,
            _ => _goal.Reaching > 12f,
        };
        if (done)
        {
            ReleaseHeld();
            GiveUp(target, 900f);
            return;
        }
        if (_goal.Kind != "free" && Vector3.Distance(Eye, aim) > ReachFrom) { ReleaseHeld(); WalkTo(aim, run: false); return; }
        Aim(aim);
        _goal.Reaching += _world!.Time.fixedDeltaTime;
        if (_goal.Reaching > 25f) { ReleaseHeld(); GiveUp(target, _goal.Kind == "free" ? 1f : 300f); return; }
        if (Shown(button) || _held == button)
        {
            _world.Input.HoldButton(button);
            _held = button;
        }
    }

    /// <summary>The button held down over frames, if any.</summary>
    string? _held;

    void ReleaseHeld()
    {
        if (_held is null) return;
        _world!.Input.ReleaseButton(_held);
        _held = null;
    }

    /// <summary>The repaired car: in by its door, start, and drive back and forth until the wall gives.</summary>
    void ActDrive()
    {
        var place = _goal.Target!;
        bool inCar = _brain is { playerHidingInCar: true };
        if (!inCar)
        {
            var c = Centre(place);
            if (Flat(Me - c) > 0.8f) { WalkTo(c, run: false); return; }
            Press("CarButton", "carButton", "insideCarButton", "outOffCarButton");
            return;
        }
        if (_now < _pressAt) return;
        _pressAt = _now + 1f;
        if (!Press("StartCarButton", "startButton", "startCarButton")) Press("ReverseCarButton", "reverseButton", "ReverseButton", "ForwardCarButton", "forwardButton");
    }
}
