/*
 * Samples the running house about once a game second and turns conditions that last too long into
 * stuck reports, while keeping a tally of games, days and endings. A scene change first settles
 * the result of the house just left and drops the objects found in it; the next look binds the new
 * ones and resets the per-game state. Progress, Player and Vetla then check those shared objects
 * in turn. Most checks keep the time their condition began and restart that clock after reporting,
 * so a lasting fault is repeated once per limit instead of at every look.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Escape;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Scenes;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Game.Bot;

/// <summary>
/// Watches a long run of the house for states a player would call stuck, and counts the games: Vetla standing
/// still outside a wait or a search, the player outside the house or under its floors, a capture whose day does not
/// end, the player left without control, and a game that goes nowhere. Call <see cref="AfterStep"/> after each
/// <c>world.Step</c>; it looks once a game second. Each stuck state is traced ("stuck") and kept in <see cref="Stuck"/>.
/// </summary>
public sealed class SoakWatch
{
    public const float VetlaStillSeconds = 30f;
    public const float DayEndSeconds = 60f;
    public const float NoControlSeconds = 120f;
    public const float NoProgressSeconds = 45f * 60f;
    /// <summary>The end scene plays its shots, then a new game starts.</summary>
    public const float EndSceneSeconds = 15f;

    readonly List<StuckState> _stuck = new();
    public IReadOnlyList<StuckState> Stuck => _stuck;
    public int Games { get; private set; }
    public int DaysLost { get; private set; }
    public int DoorWins { get; private set; }
    public int CarWins { get; private set; }
    public int GamesLost { get; private set; }
    /// <summary>True when the game has ended (menu, or the end scene played out) and a new one should start.</summary>
    public bool WantsNewGame { get; private set; }

    double _nextLook;
    string _scene = "";
    double _sceneSince;
    GameObject? _gc;
    EnemyAIVetla? _brain;
    FPSControllerNEW? _body;
    startNewDay? _day;
    CheckExitDoor? _exit;
    checkTheCar? _car;
    InventoryController? _inv;
    bool _carEnding;
    float _days;
    Bounds _house;
    // Vetla's stand: where she stood still from, and since when.
    Vector3 _vetlaFrom;
    /// <summary>
    /// A since-time of -1 means that clock is not running; any value from 0 up is the look at which
    /// the condition began.
    /// </summary>
    double _vetlaSince = -1, _caughtSince = -1, _frozenSince = -1, _progressAt;
    int _progressLocks, _progressParts;
    readonly HashSet<string> _taken = new(StringComparer.Ordinal);

    public void AfterStep(Engine.World w)
    {
        double now = w.Time.unscaledTime;
        // Scene changes are handled on every step, before the once-a-second gate, so the tally and
        // WantsNewGame do not wait for a look.
        if (w.Scenes.ActiveName != _scene) SceneChanged(w, now);
        WantsNewGame = _scene == GameScenes.Menu || (_scene == GameScenes.End && now - _sceneSince > EndSceneSeconds);
        if (now < _nextLook || _scene != GameScenes.House) return;
        _nextLook = now + 1.0;
        if (!_gc && !Bind(w)) return;
        // Latched until the next Bind, because SceneChanged needs it after the house is gone to
        // tell a car escape from a loss. The stuck checks stop while the ending plays.
        _carEnding |= w.FindObjectOfType<theEndCarEscape>() is { isActiveAndEnabled: true };
        if (_carEnding) return;
        Progress(now);
        Player(w, now);
        Vetla(w, now);
    }

    void SceneChanged(Engine.World w, double now)
    {
        // The first call comes from the empty scene name, so it settles no result. Leaving the
        // house for the end scene is a door win, leaving after the car ending a car win, and any
        // other exit a lost game plus its last day.
        if (_scene == GameScenes.House)
        {
            if (w.Scenes.ActiveName == GameScenes.End) DoorWins++;
            else if (_carEnding) CarWins++;
            else { GamesLost++; DaysLost++; }
        }
        _scene = w.Scenes.ActiveName;
        _sceneSince = now;
        _gc = null;
        if (_scene == GameScenes.House) Games++;
    }

    bool Bind(Engine.World w)
    {
        var gc = w.Find("GameController");
        if (gc is null) return false;
        _gc = gc;
        _day = gc.GetComponent<startNewDay>();
        _exit = gc.GetComponent<CheckExitDoor>();
        _car = gc.GetComponent<checkTheCar>();
        _inv = gc.GetComponent<InventoryController>();
        _brain = (w.Find("VetlaParent") ?? w.FindIncludingInactive("VetlaParent"))?.GetComponent<EnemyAIVetla>();
        // The day object's own reference comes first, since the player can be inactive in bed when
        // a day starts.
        _body = (_day?.Player ?? w.Find("Player"))?.GetComponent<FPSControllerNEW>();
        _carEnding = false;
        _days = _day?.daysCounter ?? 0f;
        _vetlaSince = _caughtSince = _frozenSince = -1;
        _progressAt = w.Time.unscaledTime;
        // Starting at the maximum makes the first look's lock count the baseline. After 4, only 3
        // or fewer counts as progress; a lock shut again does not.
        _progressLocks = int.MaxValue;
        _progressParts = 0;
        _taken.Clear();
        _house = HouseBounds(w);
        return true;
    }

    /// <summary>Every floor and bit of ground of the house and its yard, with a margin.</summary>
    static Bounds HouseBounds(Engine.World w)
    {
        bool any = false;
        var b = new Bounds();
        foreach (var c in w.FindObjectsOfType<Collider>())
        {
            if (c.isTrigger || c.gameObject.tag is not ("golv" or "grus")) continue;
            // The first collider replaces the empty box; growing the default one would pull its
            // own centre into the house bounds.
            if (!any) { b = c.bounds; any = true; } else b.Encapsulate(c.bounds);
        }
        // The margin is split between opposite sides: 6 m out each way, and 40 m both up and down.
        return new Bounds(b.center, b.size + new Vector3(12f, 80f, 12f));
    }

    void Progress(double now)
    {
        bool moved = false;
        if (_day is not null && _day.daysCounter != _days)
        {
            // A step from day 1 to 3 adds two lost days. The test for a day above 0 keeps the
            // count's first rise from 0 from being a loss.
            if (_day.daysCounter > _days && _days > 0) DaysLost += (int)(_day.daysCounter - _days);
            _days = _day.daysCounter;
            moved = true;
        }
        int locks = _exit?.Missing().Count() ?? 0;
        if (locks < _progressLocks) { _progressLocks = locks; moved = true; }
        int parts = _car is null ? 0 : (_car.batteryOK ? 1 : 0) + (_car.topplockOK ? 1 : 0) + (_car.sparkplugOK ? 1 : 0) + (_car.fuelOK ? 1 : 0)
            + (int)_car.topplocksskruvar + (_car.playerHaveCarKey ? 1 : 0);
        if (parts > _progressParts) { _progressParts = parts; moved = true; }
        // Add is true only for a tag not yet held in this game, so picking up the same item again
        // does not restart the clock.
        if (_inv?.HeldSlot() is { } held && _taken.Add(held.Entry.Tag)) moved = true;
        if (moved) _progressAt = now;
        if (now - _progressAt > NoProgressSeconds)
        {
            Report(now, "no-progress", $"nothing new for {now - _progressAt:0} s: day {_days}, locks shut {locks}, car {parts}");
            _progressAt = now;
        }
    }

    void Player(Engine.World w, double now)
    {
        var player = _body?.gameObject;
        if (player is null || !player) return;
        var p = player.transform.position;
        bool caught = _brain is { playerGetCaught: true };
        // Only the first look of an unbroken capture sets the time; one look without it clears the
        // clock.
        if (caught) { if (_caughtSince < 0) _caughtSince = now; }
        else _caughtSince = -1;
        if (_caughtSince >= 0 && now - _caughtSince > DayEndSeconds)
        {
            Report(now, "day-not-ended", $"caught {now - _caughtSince:0} s ago and the day goes on (day {_days})");
            _caughtSince = now;
        }
        bool hidden = false;
        foreach (var h in w.FindObjectsOfType<HidingButton>()) hidden |= h.PlayerHiding;
        // Hiding and capture also take control away, so neither counts as frozen.
        bool frozen = !hidden && !caught && (!player.activeInHierarchy || _body!.forwardSpeed <= 0f);
        if (frozen) { if (_frozenSince < 0) _frozenSince = now; }
        else _frozenSince = -1;
        if (_frozenSince >= 0 && now - _frozenSince > NoControlSeconds)
        {
            Report(now, "day-not-ended", $"the player has had no control for {now - _frozenSince:0} s (day {_days})");
            _frozenSince = now;
        }
        // The position checks below have no clock and report at every look while they hold, so a
        // body put away or hiding must be skipped.
        if (!player.activeInHierarchy || hidden) return;
        if (!_house.Contains(p)) Report(now, "player-outside", $"at {Fmt(p)}, the house spans {Fmt(_house.min)} to {Fmt(_house.max)}");
        else if (p.Y < HouseLevel.Cellar - 1.5f
                 || !w.Physics.Raycast(p, -Vector3.UnitY, out _, 40f, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore))
            Report(now, "player-under-floor", $"at {Fmt(p)}, no floor beneath");
    }

    void Vetla(Engine.World w, double now)
    {
        var b = _brain;
        // Each of these is a reason for her to stand, and one look at any of them restarts the
        // count from nothing.
        if (b is null || !b.enabled || !b.gameObject.activeInHierarchy || b.Stunned || b.playerGetCaught || b.waypointStop
            || b.VetlaSearching || b.startTimerSearch || b.vetlaLookUnderBed || b.vetlaStandBesideCar || b.vetlaInBastu
            || (_body is { } body && body.forwardSpeed <= 0f && !b.huntPlayer))
        {
            _vetlaSince = -1;
            return;
        }
        var p = b.transform.position;
        // Distance is measured from where the stand began, not from the last look, so creeping 0.2
        // m a look still counts as moving at the third.
        if (_vetlaSince < 0 || Vector3.Distance(p, _vetlaFrom) > 0.5f)
        {
            _vetlaFrom = p;
            _vetlaSince = now;
            return;
        }
        if (now - _vetlaSince <= VetlaStillSeconds) return;
        var player = _body?.transform.position ?? Vector3.Zero;
        Report(now, "vetla-still", $"at {Fmt(p)} for {now - _vetlaSince:0} s, target {b.target?.name ?? "none"}, player at {Fmt(player)}"
            + $" ({Vector3.Distance(p, player):0.0} m), hunt {b.huntPlayer}, sees {b.seePlayer}, hiding {b.playerHiding}, near {b.playerNearVetla}"
            + (b.navComponent is { } a ? $", agent speed {a.speed:0.0} stopped {a.isStopped} path {a.pathStatus} left {a.remainingDistance:0.0} m" : "")
            + $", held by a door {b.HeldByDoor}");
        _vetlaSince = now;
    }

    void Report(double now, string kind, string detail)
    {
        _stuck.Add(new StuckState(Math.Round(now, 2), kind, detail));
        // The list keeps every report; the trace gets it only while a game controller is bound.
        _gc?.world.Trace.Write(TraceEvents.Stuck, ("kind", kind), ("detail", detail));
    }

    static string Fmt(Vector3 v) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");
}
