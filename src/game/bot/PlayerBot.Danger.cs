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

    /// <summary>Vetla, and the stalker once she walks the house: the one that hunts him, else the nearest.</summary>
    Threat? Pursuer()
    {
        Threat? best = null;
        float bestD = float.MaxValue;
        void Consider(Threat t)
        {
            float d = Vector3.Distance(Me, t.At) - (t.Hunts ? 100f : 0f);
            if (d < bestD) { bestD = d; best = t; }
        }
        if (_brain is { enabled: true } b && _vetla is { activeInHierarchy: true } && !b.Stunned)
            Consider(new Threat(_vetla, _vetla.transform.position, b.huntPlayer || b.seePlayer || b.vetlaIsFollow, b.seePlayer));
        if (_stalker is { isActiveAndEnabled: true } s && !s.disableMonster && !s.monsterIsFreezed && !s.monsterHurt)
            Consider(new Threat(s.gameObject, s.transform.position, s.FollowPlayer || s.seePlayer, s.seePlayer || s.PlayerVisible));
        return best;
    }

    /// <summary>Her steps coming his way: the next stretch of her walk passes within a few metres of him on his storey.</summary>
    bool Coming(Threat t)
    {
        var agent = t.Who.GetComponent<EnemyAIVetla>()?.navComponent ?? t.Who.GetComponent<AIfollow>()?.navComponent;
        if (agent is null || !agent.hasPath) return false;
        var me = Me - new Vector3(0, FeetBelowBody, 0);
        var corners = agent.pathCorners;
        float walked = 0f;
        var from = t.At;
        foreach (var c in corners)
        {
            walked += Vector3.Distance(from, c);
            if (walked > 14f) break;
            if (Flat(c - me) < 5f && MathF.Abs(c.Y - me.Y) < 1.5f) return true;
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
        if (t.Hunts)
        {
            _dangerUntil = _now + 6f;
            if (FireShown() && d < 14f && Visible(chest, t.Who))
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
            if (!t.Sees && d < 16f && NearestHide(v, 7f, spotsOnly: true) is { } close)
            {
                SetGoal("hide", close, Centre(close), Act_.Hide, 12f);
                return true;
            }
            Flee(v);
            return true;
        }
        // Heard on the same storey (her steps, a door she opens) or seen coming: under a bed or into a corner
        // until she has passed, or away from her; a player who meets her round a corner is taken at once.
        bool heard = sameStorey && d < 10f || d < 6f || Coming(t);
        if (heard || sameStorey && d < 13f && Visible(chest, t.Who))
        {
            _dangerUntil = _now + 4f;
            // A hiding place right at hand while she cannot see him; otherwise away from her, round a corner.
            if (!Visible(chest, t.Who) && NearestHide(v, 4f) is { } spot) { SetGoal("hide", spot, Centre(spot), Act_.Hide, 15f); return true; }
            Flee(v);
            return true;
        }
        // Still on the way to a hiding place or away from her: keep at it a little longer.
        return _now < _dangerUntil && _goal.Kind is "hide" or "flee";
    }

    bool FireShown()
    {
        foreach (var b in FireButtons) if (Shown(b)) return true;
        return false;
    }

    /// <summary>A hiding place near the bot and not past Vetla.</summary>
    GameObject? NearestHide(Vector3 vetla, float within, bool spotsOnly = false)
    {
        GameObject? best = null;
        float bestD = within;
        var me = Me;
        foreach (var h in _hides)
        {
            if (!h.activeInHierarchy || Given(h) || spotsOnly && !h.name.StartsWith("hideTrigger", StringComparison.Ordinal)) continue;
            var p = Centre(h);
            if (MathF.Abs(p.Y - (me.Y - FeetBelowBody)) > 2.5f) continue;
            float d = Flat(p - me);
            if (d >= bestD || Vector3.Distance(p, vetla) < d) continue;
            best = h;
            bestD = d;
        }
        return best;
    }

    /// <summary>Runs for a place far from her whose way does not lead past her (a path that comes within a few
    /// metres of her, on her storey, is no way out).</summary>
    void Flee(Vector3 vetla)
    {
        // Asked again every second and a half: she follows, and the best way off changes as she comes.
        if (_goal.Kind == "flee" && _now < _goal.Until - 4.5f) return;
        var me = Me;
        var away = Vector3.Normalize(new Vector3(me.X - vetla.X, 0, me.Z - vetla.Z) + new Vector3(1e-3f, 0, 0));
        _flee.Clear();
        // Her waypoints stand in the middles of rooms and halls, the hiding places by the walls; drawers and
        // cupboards are corners to be cornered in.
        foreach (var p in _places.Concat(_hides))
        {
            if (!p.activeInHierarchy || IsClosed(p.tag)) continue;
            var at = p.transform.position;
            var dir = at - me;
            float storeys = MathF.Abs(dir.Y);
            dir.Y = 0;
            float len = dir.Length();
            if (len < 3f) continue;
            float along = Vector3.Dot(dir / len, away);
            // Far from her and nearer him than her; a storey away is good while she is on his (the stairs part them).
            // Another storey is good while she is on his: the stairs part them and break her sight.
            bool herStorey = MathF.Abs(me.Y - vetla.Y - FeetBelowBody) < 2.5f;
            float score = Vector3.Distance(at, vetla) - 0.4f * len + 6f * along + (Vector3.Distance(at, vetla) - len) * 0.5f
                + (herStorey ? 3f : -2f) * MathF.Min(storeys, 4f) / 3.6f + (float)_rng.NextDouble() * 3f;
            _flee.Add((score, p));
        }
        _flee.Sort((a, b) => b.score.CompareTo(a.score));
        GameObject? best = null;
        var corners = new List<Vector3>();
        for (int i = 0; i < _flee.Count && i < 8 && best is null; i++)
        {
            corners.Clear();
            if (!PlanInto(_flee[i].o.transform.position, corners)) continue;
            bool past = false;
            foreach (var c in corners)
                if (Flat(c - vetla) < 4.5f && MathF.Abs(c.Y - vetla.Y) < 2.5f) { past = true; break; }
            if (!past) best = _flee[i].o;
        }
        var aim = best?.transform.position ?? me + away * 8f;
        _goal = Goal_.None;
        SetGoal("flee", best, aim, Act_.None, 6f);
    }

    readonly List<(float score, GameObject o)> _flee = new();

    /// <summary>In a hiding place: out again once she has gone, or after a long wait.</summary>
    bool StayHidden()
    {
        var t = Pursuer();
        var v = t?.At ?? new Vector3(1e4f, 0, 0);
        bool otherStorey = MathF.Abs(v.Y - Centre(_hidden!).Y) > 2.5f;
        bool away = t is null || (Vector3.Distance(Centre(_hidden!), v) > 8f || otherStorey) && !t.Value.Hunts;
        float inFor = _now - _hiddenAt;
        if ((away && inFor > 4f) || inFor > 45f)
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
