using HouseEscape.Game.Items;

namespace HouseEscape.Game.Bot;

// What to do next: the work towards an escape when Vetla leaves the bot alone.
public sealed partial class PlayerBot
{
    /// <summary>One goal: where to stand, what to look at, what to press there, and until when to try.</summary>
    sealed class Goal_
    {
        public static readonly Goal_ None = new("", null, Vector3.Zero, Act_.None, 0f);
        public readonly string Kind;
        public readonly GameObject? Target;
        public Vector3 Aim;
        public readonly Act_ Action;
        public readonly float Until;
        public int Presses;
        /// <summary>Seconds spent at arm's length trying to get the ray onto it.</summary>
        public float Reaching;
        /// <summary>Seconds the view has met something else on its way to the thing, and the side steps taken for it.</summary>
        public float Blocked;
        public int Shuffles;
        public Goal_(string kind, GameObject? target, Vector3 aim, Act_ action, float until)
            => (Kind, Target, Aim, Action, Until) = (kind, target, aim, action, until);
    }

    enum Act_ { None, Use, Hide, Look, Fight, Drop, Drive, Hold }

    Goal_ _goal = Goal_.None;
    /// <summary>Objects the bot gave up on, with the time it may try them again.</summary>
    readonly Dictionary<GameObject, float> _given = new();
    readonly List<GameObject> _items = new(), _targets = new(), _places = new();
    float _scanAt;

    static readonly HashSet<string> s_itemTags = ItemCatalogue.Items.Select(i => i.Tag).ToHashSet(StringComparer.Ordinal);
    static readonly HashSet<string> s_weapons = new(StringComparer.Ordinal) { "armborst", "shotgun", "pepperspray" };
    static readonly HashSet<string> s_lures = new(StringComparer.Ordinal) { "vas", "vas2", "teddy", "message" };

    void SetGoal(string kind, GameObject? target, Vector3 aim = default, Act_ action = Act_.None, float seconds = 60f)
    {
        bool same = _goal.Kind == kind && _goal.Target == target;
        if (same) { _goal.Aim = aim; return; }
        _goal = new Goal_(kind, target, aim, action, _now + seconds);
        _path.Clear();
        _pathAt = 0f;
        Trace(kind, target);
    }

    void GiveUp(GameObject? o, float seconds = 120f)
    {
        if (o is not null) _given[o] = _now + seconds;
        _goal = Goal_.None;
    }

    bool Given(GameObject o) => _given.TryGetValue(o, out var until) && until > _now;

    void Think()
    {
        if (_now >= _scanAt) Scan();
        if (_hidden is not null && StayHidden()) return;
        if (HeldByTrap() is { } trap)
        {
            SetGoal("free", trap, trap.transform.position, Act_.Hold, 30f);
            return;
        }
        if (!HasControl())
        {
            if (_hidden is null && _goal.Kind != "wait") SetGoal("wait", null);
            return;
        }
        if (Danger()) return;
        if (_goal.Kind is "hide" or "flee" or "fight" or "lure" or "wait" or "start") _goal = Goal_.None;
        if (_goal.Target is { } t && (!t.activeInHierarchy || Given(t))) _goal = Goal_.None;
        if (_goal != Goal_.None && _now > _goal.Until) GiveUp(_goal.Target);
        if (_goal != Goal_.None) return;
        Work();
    }

    /// <summary>The next piece of work: use what is in the hand, fetch what a target asks for, open what may
    /// hide something, or walk somewhere new and look round.</summary>
    void Work()
    {
        var held = _inv!.HeldSlot()?.Entry;
        // The two things worked by holding a button: the fuel filler with the can, the winch once its crank is on.
        if (held?.Tag == "gascan" && _car is { fuelOK: false } && Nearest(_targets, o => o.tag == "fueltankPlace") is { } tank)
        {
            SetGoal("fill", tank, Centre(tank), Act_.Hold, 60f);
            return;
        }
        if (_world!.Find("brunnsvevInPlace") is { } crank && !Given(crank) && ReachableNow(crank))
        {
            SetGoal("winch", crank, Centre(crank), Act_.Hold, 40f);
            return;
        }
        if (held is not null && Nearest(_targets, o => Accepts(o, held), TargetPriority) is { } target)
        {
            SetGoal("use", target, Centre(target), Act_.Use, 90f);
            return;
        }
        // A lever or a switch wants no item: pulled once, and left for a good while after.
        if (Nearest(_targets, o => ItemCatalogue.TargetByTag(o.tag) is { Flags.Length: 0 }) is { } lever)
        {
            SetGoal("pull", lever, Centre(lever), Act_.Use, 60f);
            return;
        }
        // The hand is needed for the next item: what it holds is dropped where it is (a weapon only for a useful item).
        var wanted = Nearest(_items, o => Useful(o.tag) && (held is null || o.tag != held.Tag), Priority);
        if (wanted is not null)
        {
            if (held is not null && held.Tag != wanted.tag && !(s_weapons.Contains(held.Tag) && !Useful(wanted.tag)) && _now >= _noDropUntil)
            {
                SetGoal("drop", null, action: Act_.Drop, seconds: 2f);
                return;
            }
            if (held is null || held.Tag == wanted.tag || _now >= _noDropUntil)
            {
                SetGoal("take", wanted, Centre(wanted), Act_.Use, 90f);
                return;
            }
        }
        if (held is null && Nearest(_items, o => s_weapons.Contains(o.tag)) is { } weapon)
        {
            SetGoal("arm", weapon, Centre(weapon), Act_.Use, 90f);
            return;
        }
        if (_car is { } car && CarReady(car) && _world!.Find("carDoorTrigger") is { } carTrigger)
        {
            SetGoal("car", carTrigger, carTrigger.transform.position, Act_.Drive, 120f);
            return;
        }
        Explore();
    }

    /// <summary>A place the bot has not looked at lately: a closed drawer or door, a room's waypoint, a hiding place.</summary>
    void Explore()
    {
        GameObject? pick = null;
        var closed = _places.Where(p => p.activeInHierarchy && !Given(p) && IsClosed(p.tag)).ToList();
        if (closed.Count > 0 && _rng.NextDouble() < 0.7) pick = closed[_rng.Next(closed.Count)];
        else
        {
            var open = _places.Where(p => p.activeInHierarchy && !Given(p)).ToList();
            if (open.Count > 0) pick = open[_rng.Next(open.Count)];
        }
        if (pick is null) { SetGoal("look", null, action: Act_.Look, seconds: 3f); return; }
        // A place once seen rests a while, so the bot moves on through the house.
        _given[pick] = _now + 240f;
        SetGoal(IsClosed(pick.tag) ? "open" : "explore", pick, Centre(pick), IsClosed(pick.tag) ? Act_.Use : Act_.Look, 45f);
    }

    /// <summary>The target takes the held item, and the door asks for the exit key only once its locks are undone.</summary>
    bool Accepts(GameObject target, ItemEntry held)
    {
        if (ItemCatalogue.TargetByTag(target.tag) is not { } use || use.Flags.Length == 0) return false;
        if (!use.Flags.Contains(held.Flag)) return false;
        return target.tag != "exitdoor" || _exit is null || !_exit.Missing().Any();
    }

    /// <summary>An item some target in the house still asks for (or a part of the car's repair).</summary>
    bool Useful(string tag)
    {
        if (ItemCatalogue.ByTag(tag) is not { } entry) return false;
        if (tag == "exitkey") return _exit is null || !_exit.Missing().Any();
        if (tag == "gascan") return _car is { fuelOK: false };
        // The car key last: carried about before the car is mended it would be dropped for the parts.
        if (tag == "carkey") return _car is { playerHaveCarKey: false } c && c.batteryOK && c.topplockOK && c.sparkplugOK && c.fuelOK && c.topplocksskruvar >= 6f;
        // Only for a target a walk can reach now: an item fetched for a target behind a lock is dropped again
        // on the way, and the noise of it brings her.
        foreach (var t in _targets)
            if (!Given(t) && t.activeInHierarchy && ItemCatalogue.TargetByTag(t.tag) is { } use && use.Flags.Contains(entry.Flag) && ReachableNow(t)) return true;
        return false;
    }

    /// <summary>The way out first: what the front door's locks or the car's repair ask for counts as a third of the
    /// way off (with a route chosen, the other route's things as three times it); the side puzzles wait.</summary>
    float Priority(GameObject o) => Weigh(o.tag, s_doorItems, s_carItems);

    float TargetPriority(GameObject o) => Weigh(o.tag, s_doorTargets, s_carTargets);

    float Weigh(string tag, HashSet<string> door, HashSet<string> car)
    {
        bool d = door.Contains(tag), c = car.Contains(tag);
        if (!d && !c) return 1f;
        if (Route == BotRoute.Any) return 0.33f;
        return (Route == BotRoute.Car ? c : d) ? 0.33f : 3f;
    }

    static readonly HashSet<string> s_doorTargets = new(StringComparer.Ordinal)
    {
        "bluekabel", "bluekabelcellar", "planka", "hanglock", "dpadlock", "batteryholder", "exitdoor", "spak",
    };

    static readonly HashSet<string> s_carTargets = new(StringComparer.Ordinal)
    {
        "hanglockgarage", "topplocksskruv", "topplockPlace", "carbatteryPlace", "sparkplugPlace", "fueltankPlace",
    };

    static readonly HashSet<string> s_doorItems = new(StringComparer.Ordinal)
    {
        "avbitare", "hammer", "hanglockkey", "dpadlockCode", "battery", "exitkey",
    };

    static readonly HashSet<string> s_carItems = new(StringComparer.Ordinal)
    {
        "wrench", "topplock", "carbattery", "sparkplug", "gascan", "carkey",
    };

    /// <summary>The bear trap that holds him, if one does: he looks down at it and works it open.</summary>
    GameObject? HeldByTrap()
    {
        if (_body is null || _body.forwardSpeed > 0f) return null;
        foreach (var t in _world!.FindObjectsOfType<HouseEscape.Game.World.BearTrap>())
            if (t.playerStuck) return t.gameObject;
        return null;
    }

    static bool CarReady(HouseEscape.Game.Escape.checkTheCar car)
        => car.batteryOK && car.topplockOK && car.sparkplugOK && car.fuelOK && car.topplocksskruvar >= 6f && car.playerHaveCarKey;

    /// <summary>Shut, and opened by the door button (a door only the stalker opens, or one that is beaten down, is a wall).</summary>
    static bool IsClosed(string tag) => (tag.EndsWith("Closed", StringComparison.Ordinal) || tag.EndsWith("closed", StringComparison.Ordinal))
        && HouseEscape.Game.Doors.openDoors.SimplePairs.ContainsKey(tag);

    /// <summary>The item and target objects of the house as they stand now, and the places worth a visit.</summary>
    void Scan()
    {
        _scanAt = _now + 2f;
        _items.Clear();
        _targets.Clear();
        bool places = _places.Count == 0;
        foreach (var o in _world!.AllObjects)
        {
            if (!o.activeInHierarchy || o.IsTemplate) continue;
            string tag = o.tag;
            if (s_itemTags.Contains(tag)) { if (o.GetComponent<Collider>() is { enabled: true }) _items.Add(o); }
            else if (ItemCatalogue.TargetByTag(tag) is not null || tag == "fueltankPlace") _targets.Add(o);
            else if (places && (IsClosed(tag) || o.name.StartsWith("Nav", StringComparison.Ordinal) && o.GetComponent<Collider>() is null && int.TryParse(o.name.AsSpan(3), out _)))
                _places.Add(o);
        }
        if (places) { FindHidingPlaces(); FindWindow(); }
    }

    /// <summary>The nearest object that passes <paramref name="ok"/> and that a walk can reach: a few of the
    /// nearest are tried in turn, and a way that leads through a locked door does not count.</summary>
    GameObject? Nearest(List<GameObject> list, Func<GameObject, bool> ok, Func<GameObject, float>? weight = null)
    {
        var me = _player!.transform.position;
        _near.Clear();
        foreach (var o in list)
        {
            if (!o.activeInHierarchy || Given(o) || !ok(o)) continue;
            var p = o.transform.position;
            // A storey apart counts as a long way: stairs are a walk.
            _near.Add(((Vector3.Distance(me, p) + MathF.Abs(me.Y - p.Y) * 4f) * (weight?.Invoke(o) ?? 1f), o));
        }
        _near.Sort((a, b) => a.d.CompareTo(b.d));
        for (int i = 0; i < _near.Count && i < 6; i++)
        {
            var o = _near[i].o;
            if (ReachableNow(o)) return o;
            // Out of reach for now: it is tried again later, when a lock may have gone.
            _given[o] = _now + 60f;
        }
        return null;
    }

    readonly List<(float d, GameObject o)> _near = new();
    readonly Dictionary<GameObject, (float until, bool ok)> _reach = new();

    /// <summary>Whether a walk reaches it, asked again every half minute (a lock may have gone since).</summary>
    bool ReachableNow(GameObject o)
    {
        if (_reach.TryGetValue(o, out var r) && r.until > _now) return r.ok;
        bool ok = Reachable(o);
        _reach[o] = (_now + 30f, ok);
        return ok;
    }

    readonly Dictionary<GameObject, (float until, bool ok)> _clear = new();

    /// <summary>Whether a walk from here reaches it without the window, asked again every few seconds.</summary>
    bool ClearNow(GameObject o)
    {
        if (_clear.TryGetValue(o, out var r) && r.until > _now) return r.ok;
        bool ok = ClearWay(Me, o.transform.position, o);
        _clear[o] = (_now + 4f, ok);
        return ok;
    }

    static Vector3 Centre(GameObject o) => o.GetComponent<Collider>() is { enabled: true } c ? c.bounds.center : o.transform.position;
}
