using HouseEscape.Game.Creatures;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Escape;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;

namespace HouseEscape.Game.Bot;

/// <summary>
/// A seeded player for soak runs and for watching in the window. It reads the house to decide (where items,
/// targets, hiding places and Vetla are) but acts only through the input a player has: the movement pad, the
/// look, and the on-screen buttons. Call <see cref="BeforeStep"/> before each <c>world.Step</c>, as the input
/// script player is called. Every change of goal is traced as "bot.goal".
/// </summary>
public sealed partial class PlayerBot
{
    const float ThinkSeconds = 0.25f;

    readonly Random _rng;
    Engine.World? _world;
    // The house's objects the bot reads, found again whenever a new house scene starts.
    GameObject? _gc, _player, _camera, _vetla;
    FPSControllerNEW? _body;
    EnemyAIVetla? _brain;
    AIfollow? _stalker;
    InventoryController? _inv;
    PickUp? _ray;
    CheckExitDoor? _exit;
    checkTheCar? _car;
    float _now, _nextThink;
    readonly List<string> _pressed = new();

    public PlayerBot(int seed) => _rng = new Random(seed);

    /// <summary>The way out the bot works towards; <see cref="BotRoute.Any"/> works at both alike.</summary>
    public BotRoute Route { get; init; }

    /// <summary>What the bot is doing now ("explore", "take", "use", "hide", "flee", "fight", ...).</summary>
    public string Goal => _goal.Kind;

    /// <summary>Reads the house and writes this frame's input.</summary>
    public void BeforeStep(Engine.World world)
    {
        _world = world;
        var input = world.Input;
        foreach (var b in _pressed) input.ReleaseButton(b);
        _pressed.Clear();
        _now = world.Time.unscaledTime;
        if (_held is not null && _goal.Action != Act_.Hold) ReleaseHeld();
        if (!Bind(world))
        {
            input.padOverride = null;
            return;
        }
        if (_now >= _nextThink)
        {
            _nextThink = _now + ThinkSeconds;
            Think();
        }
        Act();
    }

    /// <summary>Finds the house's objects after each scene load; false outside the house.</summary>
    bool Bind(Engine.World w)
    {
        if (w.Scenes.ActiveName != HouseEscape.Scenes.GameScenes.House) { _gc = null; return false; }
        // The same house as last frame while its game controller lives; a new game builds a new one.
        if (_gc) return _body is not null && _inv is not null && _ray is not null;
        var gc = w.Find("GameController");
        if (gc is null) return false;
        // The player lies in bed, hidden, while a day starts.
        _player = gc.GetComponent<HouseEscape.Game.State.startNewDay>()?.Player ?? w.Find("Player");
        _camera = w.Find("Main Camera");
        _vetla = w.Find("VetlaParent") ?? w.FindIncludingInactive("VetlaParent");
        if (_player is null || _camera is null) return false;
        _body = _player.GetComponent<FPSControllerNEW>();
        _brain = _vetla?.GetComponent<EnemyAIVetla>();
        _stalker = (w.Find(AIfollow.ObjectName) ?? w.FindIncludingInactive(AIfollow.ObjectName))?.GetComponent<AIfollow>();
        _inv = gc.GetComponent<InventoryController>();
        _ray = _camera.GetComponent<PickUp>();
        _exit = gc.GetComponent<CheckExitDoor>();
        _car = gc.GetComponent<checkTheCar>();
        _gc = gc;
        NewGame();
        return _body is not null && _inv is not null && _ray is not null;
    }

    void NewGame()
    {
        _goal = Goal_.None;
        _given.Clear();
        _places.Clear();
        _reach.Clear();
        _clear.Clear();
        _walls.Clear();
        _crossing = _ventWay = false;
        _scanAt = 0f;
        _hidden = null;
        SetGoal("start", null);
        // The way out this game works towards, in the trace as its own goal line.
        if (Route != BotRoute.Any) Trace(Route == BotRoute.Car ? "route.car" : "route.door", null);
    }

    /// <summary>Presses an on-screen button for one frame, as a tap would; only a button the player can see.</summary>
    bool Press(params string[] names)
    {
        foreach (var n in names)
        {
            if (!Shown(n)) continue;
            _world!.Input.HoldButton(n);
            _pressed.Add(n);
            return true;
        }
        return false;
    }

    bool Shown(string name)
    {
        if (_world!.UI.FindButton(name) is not { } b || !b.IsInteractable()) return false;
        var img = b.GetComponent<Image>();
        return img is null || (img.enabled && img.drawColor.a > 0.01f);
    }

    void Trace(string kind, GameObject? target)
    {
        var at = target?.transform.position ?? Vector3.Zero;
        _world!.Trace.Write(TraceEvents.BotGoal, ("goal", kind), ("target", target?.name ?? ""),
            ("x", MathF.Round(at.X, 2)), ("y", MathF.Round(at.Y, 2)), ("z", MathF.Round(at.Z, 2)));
    }
}

/// <summary>The two ways out of the house.</summary>
public enum BotRoute { Any, Door, Car }
