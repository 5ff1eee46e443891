using System.Globalization;
using System.Text;
using HouseEscape.Game.Shared;

namespace HouseEscape.Tests.Game.Items;

/// <summary>
/// One scripted run through the house on Normal with the two-lock option, as docs/scripts/every-use.txt plays it headless: each needed
/// item is brought to hand and used on its targets, teleporting between them, until the front door lets the
/// player out. The script is made from the built house (its places and a clear view of every target); set
/// HOUSEESCAPE_WRITE_SCRIPTS=1 to write it again after the house changes.
/// </summary>
public class EveryUseScriptTests
{
    public const int Seed = 7;

    /// <summary>Tags the run must use ("done" in the trace): every target of the table (the lock motor never
    /// opens), the puzzles beside them, the plank bridge, and the cell's pins once its camera has shut him in.</summary>
    static readonly string[] Uses =
    {
        "bluekabel", "bluekabelcellar", "bluekabelvind", "planka", "plankavind", "hanglock", "hanglockgarage", "phpadlock",
        "dpadlock", "batteryholder", "safedoor", "vapenskopdoor", "screw1", "screw2", "screwout1", "screwout2", "screwout3",
        "screwout4", "camera", "giljocutarea", "stortkugg", "brunn", "brunnsvev", "topplocksskruv", "topplockPlace",
        "carbatteryPlace", "sparkplugPlace", "platevind", "vind2lock", "bookplace", "spak", "birdseedplate", "remoteLock",
        "tavelbitar", "shotgunparts", "bastuBom", "platta", "plankplace", "sprint1", "sprint2", "exitdoor",
    };

    /// <summary>Normal with the two-lock option: every extra lock is on the door and the painting is in the house.</summary>
    static ItemRig AllLocks() => ItemRig.Standing(s =>
    {
        s.SetInt(SettingsKeys.DiffData, Difficulty.Normal);
        s.SetInt(SettingsKeys.TwoLocksOnOff, 1);
    });

    [Fact]
    public void EveryUse_OneScriptedRun_UsesEachTargetAndLeavesByTheFrontDoor()
    {
        var r = AllLocks();
        string path = ScriptPath();
        if (Environment.GetEnvironmentVariable("HOUSEESCAPE_WRITE_SCRIPTS") == "1")
            File.WriteAllText(path, Write(AllLocks()));
        var script = r.T.Play(File.ReadAllText(path));
        r.T.World.Scenes.Register(4, HouseEscape.Game.Escape.CheckExitDoor.EndScene, HouseEscape.Scenes.End.EndSceneBuilder.Build);
        r.T.StepUntil(() => r.T.Events(TraceEvents.ExitEscape).Count > 0, 400f);
        Assert.True(r.T.Events(TraceEvents.Capture).Count == 0, string.Join("; ", r.T.Events(TraceEvents.Capture).Select(e => $"{e.T}: {e.Str("cause")}")));
        var done = r.T.Events(TraceEvents.ItemUse).Where(e => e.Str("result") == "done").Select(e => e.Str("tag")).ToHashSet();
        var notUsed = Uses.Except(done).ToArray();
        var log = string.Join("\n", r.T.Trace.Events.Where(e => e.Name is TraceEvents.ScriptMark or TraceEvents.ItemUse or TraceEvents.ItemPickup or TraceEvents.ItemDrop)
            .Select(e => $"{e.T:0.0} {e.Name} {string.Join(" ", e.Fields.Select(f => f.Key + "=" + f.Value))}"));
        Assert.True(notUsed.Length == 0, "not used: " + string.Join(", ", notUsed) + "\n" + log);
        var tries = r.T.Events(TraceEvents.ExitTry).Select(e => e.Str("missing")).ToArray();
        Assert.Equal("", tries[^1]);
        Assert.True(tries.Length >= 2 && tries[0]!.Length > 0);
        _ = script;
    }

    [Fact]
    public void ExitDoorOnExtreme_OneScriptedRun_UndoesEveryLockAndLeaves()
    {
        var r = ItemRig.Standing(s => s.SetInt(SettingsKeys.DiffData, Difficulty.Extreme));
        string path = ScriptPath("exit-extreme.txt");
        if (Environment.GetEnvironmentVariable("HOUSEESCAPE_WRITE_SCRIPTS") == "1")
            File.WriteAllText(path, WriteExtreme(ItemRig.Standing(s => s.SetInt(SettingsKeys.DiffData, Difficulty.Extreme))));
        r.T.Play(File.ReadAllText(path));
        r.T.World.Scenes.Register(4, HouseEscape.Game.Escape.CheckExitDoor.EndScene, HouseEscape.Scenes.End.EndSceneBuilder.Build);
        r.T.StepUntil(() => r.T.Events(TraceEvents.ExitEscape).Count > 0, 120f);
        var seen = string.Join("\n", r.T.Trace.Events.Where(e => e.Name is TraceEvents.ItemUse or TraceEvents.ItemPickup or TraceEvents.ExitTry)
            .Select(e => $"{e.T:0.0} {e.Name} {string.Join(" ", e.Fields.Values)}"));
        Assert.True(r.T.Events(TraceEvents.ExitEscape).Count > 0, seen);
        var tries = r.T.Events(TraceEvents.ExitTry).Select(e => e.Str("missing")!.Split(',', StringSplitOptions.RemoveEmptyEntries).Length).ToArray();
        // Each try finds fewer locks shut, down to none.
        Assert.True(tries.Length >= 3);
        Assert.Equal(tries.OrderByDescending(n => n), tries);
        Assert.Equal(0, tries[^1]);
        Assert.True(tries[0] > 0);
    }

    [Fact]
    public void CarEscape_OneScriptedRun_RepairsTheCarAndBreaksThroughTheWall()
    {
        var r = AllLocks();
        string path = ScriptPath("car-escape.txt");
        if (Environment.GetEnvironmentVariable("HOUSEESCAPE_WRITE_SCRIPTS") == "1")
            File.WriteAllText(path, WriteCar(AllLocks()));
        r.T.Play(File.ReadAllText(path));
        r.T.World.Scenes.Register(2, "Menu", _ => { });
        Assert.True(r.T.StepUntil(() => r.T.Traced(TraceEvents.Ending), 140f),
            string.Join("\n", r.T.Trace.Events.Where(e => e.Name is TraceEvents.ScriptMark or TraceEvents.ItemUse or TraceEvents.Car or TraceEvents.Capture)
                .Select(e => $"{e.T:0.0} {e.Name} {string.Join(" ", e.Fields.Values)}")));
        var steps = string.Join(" ", r.T.Events(TraceEvents.Car).Select(e => e.Str("step")));
        Assert.EndsWith("start reverse forward crack reverse forward crack reverse forward break", steps);
        Assert.Equal("car", r.T.Last(TraceEvents.Ending)!.Str("kind"));
        Assert.Equal(0, r.T.Count(TraceEvents.Capture));
    }

    /// <summary>The car: the port unlocked and rolled up, the engine's parts fitted, the tank filled, the key in
    /// the hand, in behind the wheel and three runs at the brick wall.</summary>
    static string WriteCar(ItemRig r)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# The car way out: port open, parts fitted, tank filled, key in hand, three runs at the brick wall.");
        sb.AppendLine("# echo '{\"ints\":{\"DiffData\":0,\"twoLocksOnOff\":1}}' > all-locks.json");
        sb.AppendLine($"# dotnet run -c Release --project src/desktop -- --headless --scene Scene --seed {Seed} --settings all-locks.json --seconds 130 --script docs/scripts/car-escape.txt --trace car.jsonl");
        sb.AppendLine("# Made by EveryUseScriptTests from the built house (HOUSEESCAPE_WRITE_SCRIPTS=1 writes it again).");
        var w = new ScriptWriter(r, sb, 26.0);
        w.Take("hanglockKey"); w.Use("hanglockgarage");
        // The padlock hangs in front of the port's lock until it is undone: stand where it was seen.
        w.Press("garageportLock", "OpenDoorButton", standBy: "hanglockgarage");
        w.Open("MotorhuvCar", "motorhuvOpen");
        // Six bolts hold the cylinder head; each turned out is gone, so the next look finds the next one.
        w.Take("wrench");
        for (int i = 0; i < 6; i++) w.Use("topplocksskruv");
        w.Take("topplock"); w.Use("topplockPlace");
        w.Take("carbattery"); w.Use("carbatteryPlace");
        w.Take("sparkplug"); w.Use("sparkplugPlace");
        w.Take("gascan"); w.Use("fueltankPlace", press: false); w.Hold("fillFuelButton", 10.5);
        w.Take("carKey");
        w.Stand("carDoorTrigger", 0f); w.Press("carButton");
        w.Press("startButton");
        w.Wait(1.5);
        for (int run = 0; run < 3; run++) { w.Press("reverseButton"); w.Wait(3); w.Press("forwardButton"); w.Wait(3); }
        return sb.ToString();
    }

    /// <summary>The front door on Extreme: every lock undone, the exit key tried between them.</summary>
    static string WriteExtreme(ItemRig r)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# The front door on Extreme: all eight locks undone in turn, the key tried as they go, out by the door.");
        sb.AppendLine("# echo '{\"ints\":{\"DiffData\":3}}' > extreme.json");
        sb.AppendLine($"# dotnet run -c Release --project src/desktop -- --headless --scene Scene --seed {Seed} --settings extreme.json --seconds 90 --script docs/scripts/exit-extreme.txt --trace exit.jsonl");
        sb.AppendLine("# Made by EveryUseScriptTests from the built house (HOUSEESCAPE_WRITE_SCRIPTS=1 writes it again).");
        var w = new ScriptWriter(r, sb, 26.0);
        // The lever needs no item: with the key in the hand the door is tried before and after it.
        w.Take("exitKey"); w.Use("ExitDoor"); w.Use("ExtremeLockLever"); w.Use("ExitDoor");
        w.Take("avbitare"); w.Use("bluekabel"); w.Use("bluekabelcellar");
        w.Take("hammare"); w.Use("planka"); w.Use("planka");
        w.Take("hanglockKey"); w.Use("hanglock");
        w.Take("padlockCode"); w.Use("DdoorLock");
        w.Take("battery"); w.Use("BatteryLock");
        w.TakeAgain("exitKey"); w.Use("ExitDoor");
        return sb.ToString();
    }

    static string ScriptPath(string name = "every-use.txt")
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "docs", "scripts"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "docs", "scripts", name);
    }

    /// <summary>Writes the run: where to stand for each target, what to hold and what to press.</summary>
    static string Write(ItemRig r)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Every item use of the house in one run (Normal, two-lock option on), teleporting between targets, out by the front door.");
        sb.AppendLine("# echo '{\"ints\":{\"DiffData\":0,\"twoLocksOnOff\":1}}' > all-locks.json");
        sb.AppendLine($"# dotnet run -c Release --project src/desktop -- --headless --scene Scene --seed {Seed} --settings all-locks.json --seconds 330 --script docs/scripts/every-use.txt --trace uses.jsonl");
        sb.AppendLine("# Made by EveryUseScriptTests from the built house (HOUSEESCAPE_WRITE_SCRIPTS=1 writes it again).");
        var w = new ScriptWriter(r, sb, 26.0);
        w.Take("avbitare");
        w.Use("bluekabel"); w.Use("bluekabelcellar"); w.Use("KabelVind");
        w.Take("hammare");
        w.Use("planka"); w.Use("planka"); w.Use("PlankaVind");
        // The attic plank, knocked loose, is picked up where it fell and laid over the gap, before the cell's
        // camera shuts the player in (which takes the planks away).
        w.TakeWhereItFalls("PlankaVind");
        w.Stand("plankPlace", -0.2f); w.Press("PlankButton");
        w.TakeAgain("hammare", "newHammare(Clone)"); w.Use("kamera");
        // Shut in the cell by its camera: the two pins of its door knocked out, the door falls.
        // They are worked from inside, where the camera is.
        w.Wait(1.5); w.Press("Sprint1", "PickUpButton", standBy: "kamera"); w.Press("Sprint2", "PickUpButton", standBy: "kamera");
        w.Take("hanglockKey");
        w.Use("hanglock"); w.Use("hanglockgarage");
        w.Take("playhouseKey"); w.Use("phpadlock");
        w.Take("padlockCode"); w.Use("DdoorLock");
        w.Take("battery"); w.Use("BatteryLock");
        w.Take("safeKey"); w.Use("safedoor");
        w.Take("weaponKey"); w.Use("vapenskopdoor");
        w.Take("screwdriver");
        w.Use("Screw1"); w.Use("Screw2"); w.Use("ScrewOut1"); w.Use("ScrewOut2"); w.Use("ScrewOut3"); w.Use("ScrewOut4");
        w.Take("melon"); w.Use("giljocutarea");
        w.Take("kugg1"); w.Use("stortkugg");
        w.Take("kugg2"); w.Use("stortkugg");
        w.Take("brunnsvev"); w.Use("brunn");
        w.Look("brunnsvevInPlace"); w.Hold("WinchButton", 9.0);
        w.Open("MotorhuvCar", "motorhuvOpen");
        w.Take("wrench"); w.Use("topplocksskruv");
        w.Take("topplock"); w.Use("topplockPlace");
        w.Take("carbattery"); w.Use("carbatteryPlace");
        w.Take("sparkplug"); w.Use("sparkplugPlace");
        w.Take("meat"); w.Use("platevind");
        w.Take("specialkey"); w.Use("vind2lock");
        w.Take("book"); w.Use("bookplace");
        w.Take("birdSeed"); w.Use("birdseedplate");
        w.Take("remote"); w.Stand("remoteLocktrigger", 0f); w.Press("RemoteButton");
        for (int i = 1; i <= 4; i++) { w.Take($"tb{i}"); w.Stand("tavelbitTrigger", 0.8f); }
        for (int i = 1; i <= 3; i++) { w.Take($"gunDel{i}"); w.Stand("DeliverShotgunParts", 0f); }
        w.Take("kofot"); w.Use("bastuBom", press: false);
        w.Tile("platta1");
        // The key first finds the lever lock still shut; the lever needs no item, so the key stays in the hand.
        w.Take("exitKey");
        w.Use("ExitDoor");
        w.Use("ExtremeLockLever");
        w.Use("ExitDoor");
        return sb.ToString();
    }

    /// <summary>Lines of the script at growing times, each placed from the house as it stands.</summary>
    sealed class ScriptWriter
    {
        readonly ItemRig _r;
        readonly StringBuilder _sb;
        double _t;
        readonly Vector3 _eye;

        public ScriptWriter(ItemRig r, StringBuilder sb, double start)
        {
            _r = r;
            _sb = sb;
            _t = start;
            // The standing eye above the body's centre (the head rides 0.786 up, a little lower as it bobs); read
            // from the rig, not the camera, which lies in bed while the day starts.
            _eye = new Vector3(0, 0.7f, 0);
        }

        void Line(double dt, string text)
        {
            // Vetla is sent out of the house again and again: this run is about the locks, not about her.
            if (text.StartsWith("teleport Player", StringComparison.Ordinal))
            {
                _t += dt;
                dt = 0;
                _sb.Append(_t.ToString("0.00", CultureInfo.InvariantCulture)).Append(' ').AppendLine("teleport VetlaParent 150 -30 150");
            }
            _t += dt;
            _sb.Append(_t.ToString("0.00", CultureInfo.InvariantCulture)).Append(' ').AppendLine(text);
        }

        static string V(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0.###} {v.Y:0.###} {v.Z:0.###}");

        GameObject Find(string name) => _r.T.World.Find(name) ?? throw new InvalidOperationException($"no active {name}");

        /// <summary>Brings an item in front of the player where he stands and picks it up.</summary>
        readonly Dictionary<string, Vector3> _droppedAt = new();
        string? _held;

        /// <summary>Where every item is brought to hand: open floor in the garage, the item floated before the
        /// player, so the run does not hang on where this game happened to hide it.</summary>
        static readonly Vector3 PickSpot = new(28.5f, 0f, 7.3f);

        /// <summary>Brings an item in front of the player and picks it up; what he held falls there.</summary>
        public void Take(string model, bool onFloor = false)
        {
            var stand = Feet(PickSpot + new Vector3(0, 0.5f, 0)) ?? throw new InvalidOperationException("no floor at the pick spot");
            if (_held is not null) _droppedAt[_held] = stand;
            _held = model;
            var at = onFloor ? new Vector3(stand.X, PickSpot.Y + 0.1f, stand.Z + 1.2f) : stand + _eye + new Vector3(0, -0.4f, 0.9f);
            Line(0.5, $"mark \"take {model}\"");
            Line(0.1, $"teleport Player {V(stand)}");
            Line(0.1, $"teleport {model} {V(at)}");
            if (onFloor) Line(0.5, $"mark \"lying {model}\"");
            Line(0.3, $"lookat {model}");
            Line(0.3, "button PickUpButton press");
        }

        /// <summary>Frees a hanging thing here as its use did in the run, lets it fall, and picks it up where it
        /// came to rest, the player a step from it; what he held falls there.</summary>
        public void TakeWhereItFalls(string model)
        {
            var thing = Find(model);
            if (thing.GetComponent<Rigidbody>() is { } rb) { rb.isKinematic = false; rb.useGravity = true; }
            _r.T.RunFor(2f);
            var stand = PlayerAt(thing);
            if (_held is not null) _droppedAt[_held] = stand;
            _held = model;
            Line(0.5, $"mark \"take {model} where it fell\"");
            Line(0.1, $"teleport Player {V(stand)}");
            Line(0.5, $"lookat {model}");
            Line(0.3, "button PickUpButton press");
        }

        public void Wait(double seconds) => Line(seconds, $"mark \"wait {seconds.ToString(CultureInfo.InvariantCulture)}\"");

        /// <summary>Picks up again an item dropped earlier: it lies in front of where the player stood then.</summary>
        public void TakeAgain(string model, string? copyName = null)
        {
            // It fell at the feet of the player who took the next thing: stand a step away to look down at it.
            var dropped = _droppedAt[model];
            var stand = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ }
                .Select(d => Feet(dropped + d * 1.0f)).FirstOrDefault(f => f is not null) ?? dropped;
            if (_held is not null) _droppedAt[_held] = stand;
            _held = model;
            Line(0.5, $"mark \"take {model} again\"");
            Line(0.1, $"teleport Player {V(stand)}");
            Line(1.0, $"lookat {copyName ?? $"new{model}(Clone)"}");
            Line(0.3, "button PickUpButton press");
        }

        /// <summary>Stands where the target is seen clearly, looks at it and presses the context button.</summary>
        public void Use(string name, bool press = true)
        {
            var target = Find(name);
            Line(0.5, $"mark \"use {name}\"");
            Line(0.1, $"teleport Player {V(PlayerAt(target))}");
            Line(0.3, $"lookat {name}");
            if (press) Line(0.3, "button PickUpButton press");
            else Line(0.5, $"lookat {name}");
        }

        public void Look(string name) => Line(0.3, $"lookat {name}");

        /// <summary>Opens a door, lid or bonnet with the door button, here and in the house the script is made from.</summary>
        public void Open(string name, string clip)
        {
            var target = Find(name);
            Line(0.5, $"mark \"open {name}\"");
            Line(0.1, $"teleport Player {V(PlayerAt(target))}");
            Line(0.3, $"lookat {name}");
            Line(0.3, "button OpenDoorButton press");
            Line(1.5, $"mark \"opened {name}\"");
            target.GetComponent<HouseEscape.Engine.Animation>()!.Play(clip);
            _r.T.RunFor(1.5f);
        }

        public void Hold(string button, double seconds)
        {
            Line(0.3, $"button {Named(button)} hold");
            Line(seconds, $"button {Named(button)} release");
        }

        public void Press(string button) => Line(0.4, $"button {Named(button)} press");

        /// <summary>A button's object name; the wiring may know it by another key ("startButton" is "StartCarButton").</summary>
        string Named(string button) => _r.House.Find(button)?.name ?? button;

        /// <summary>Stands before a target, looks at it and presses a button (a door the ray opens).</summary>
        public void Press(string name, string button, string? standBy = null)
        {
            var target = Find(standBy ?? name);
            Line(0.5, $"mark \"press {name}\"");
            Line(0.1, $"teleport Player {V(PlayerAt(target))}");
            Line(0.3, $"lookat {name}");
            Line(0.3, $"button {button} press");
        }


        /// <summary>Stands the player inside a volume, his feet on its floor.</summary>
        public void Stand(string zone, float back)
        {
            var at = Find(zone).transform.position;
            Line(0.5, $"mark \"stand {zone}\"");
            var foot = Feet(at + new Vector3(0, 0, back)) ?? throw new InvalidOperationException($"no floor in {zone}");
            Line(0.1, $"teleport Player {V(foot)}");
            Line(0.6, $"mark \"in {zone}\"");
        }

        /// <summary>A tap on a puzzle tile seen in the middle of the view.</summary>
        public void Tile(string name)
        {
            var tile = Find(name);
            Line(0.5, $"teleport Player {V(PlayerAt(tile))}");
            Line(0.3, $"lookat {name}");
            var (w, h) = (_r.T.World.Screen.width, _r.T.World.Screen.height);
            Line(0.3, $"click {w / 2} {h / 2}");
        }

        /// <summary>Where the player stands so that his eye, a step from the target on a side with a clear view,
        /// sees it first: on a storey's floor, with room round his body.</summary>
        Vector3 PlayerAt(GameObject target)
        {
            var c = target.GetComponent<Collider>();
            var center = c?.bounds.center ?? target.transform.position;
            var physics = _r.T.World.Physics;
            int mask = ~(1 << Layers.Player);
            var why = new List<string>();
            foreach (float d in new[] { 1.1f, 0.8f, 1.6f, 2.2f })
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    var flat = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a));
                    if (Feet(center + flat * d) is not { } foot) { why.Add($"{d}/{i}: no feet"); continue; }
                    var eye = foot + _eye;
                    var to = center - eye;
                    if (to.Length() > 4.5f) continue;
                    // A clear view with a little margin each way, so a look that lands a hair off still meets it.
                    var across = Vector3.Normalize(Vector3.Cross(to, Vector3.UnitY));
                    var ext = c?.bounds.extents ?? Vector3.Zero;
                    float half = MathF.Abs(across.X) * ext.X + MathF.Abs(across.Z) * ext.Z;
                    var side = across * MathF.Min(0.04f, half * 0.5f);
                    var miss = new[] { Vector3.Zero, side, -side }.Select(o => Seen(eye, center + o, target, mask)).FirstOrDefault(m => m is not null);
                    if (miss is not null) { why.Add($"{d}/{i}: {miss}"); continue; }
                    return foot;
                }
            throw new InvalidOperationException($"nowhere to stand before {target.name} at {center}: {string.Join(", ", why)}");
        }

        /// <summary>Null when a ray from the eye to the point meets the target first; otherwise what it met.</summary>
        string? Seen(Vector3 eye, Vector3 point, GameObject target, int mask)
        {
            var to = point - eye;
            if (!_r.T.World.Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() + 0.5f, mask, QueryTriggerInteraction.Ignore)) return "nothing";
            return hit.gameObject == target || target.GetComponent<Collider>() is null ? null : hit.gameObject.name;
        }

        static readonly float[] Storeys = { HouseEscape.Scenes.Builder.HouseLevel.Cellar, HouseEscape.Scenes.Builder.HouseLevel.Ground,
            HouseEscape.Scenes.Builder.HouseLevel.Upper, HouseEscape.Scenes.Builder.HouseLevel.Attic };

        /// <summary>The player's position standing on a storey's floor under a point, or null where furniture or a
        /// wall is in the way.</summary>
        Vector3? Feet(Vector3 p)
        {
            var physics = _r.T.World.Physics;
            int mask = ~(1 << Layers.Player);
            if (!physics.Raycast(p + new Vector3(0, 0.1f, 0), -Vector3.UnitY, out var hit, 6f, mask, QueryTriggerInteraction.Ignore)) return null;
            float floor = hit.point.Y;
            if (!Storeys.Any(s => MathF.Abs(floor - s) < 0.25f)) return null;
            foreach (float h in new[] { 0.45f, 1.0f, 1.5f })
                if (physics.CheckSphere(new Vector3(p.X, floor + h, p.Z), 0.32f, mask, QueryTriggerInteraction.Ignore)) return null;
            var cc = _r.House.Get("Player").GetComponent<CharacterController>()!;
            return new Vector3(p.X, floor + cc.height / 2f - cc.center.Y + 0.05f, p.Z);
        }
    }
}
