/*
 * Measures ray casts, character moves and rigid-body steps in a generated house, then repeats the
 * casts and moves in the game's house. Both houses go through the same Raycasts and CapsuleMoves,
 * which differ just in the floor bounds they get to choose standing spots from. Random generators
 * have fixed seeds, so runs repeat the same layout and inputs. Order matters within a world:
 * CapsuleMoves and PropSteps leave their objects behind, so the collider count and the ray casts
 * come first.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace HouseEscape.Bench;

/// <summary>
/// Physics against a generated stand-in house of about 1,000 colliders: three storeys of rooms with
/// walls, doorways, stairs, furniture and trigger volumes. Prints the cost of a ray cast, of a capsule
/// move and of a physics step with 50 awake props.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    public string[] Names => new[] { "physics.colliders", "physics.raycast", "physics.capsule_move", "physics.step_50_props", "physics.step_50_props_regular_solver",
        "physics.house.colliders", "physics.house.raycast", "physics.house.capsule_move" };

    const int RoomsX = 6, RoomsZ = 4, Storeys = 3;
    const float Room = 5f, StoreyHeight = 3f;

    public void Run(Action<string, double, string> report)
    {
        var world = new World(new WorldOptions { Seed = 3, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = Trace.Memory() });
        BuildHouse(world);
        world.Step(0.02f);
        report("physics.colliders", world.Physics.ColliderCount, "colliders");
        report("physics.raycast", Raycasts(world, StandInFloors()), "us");
        report("physics.capsule_move", CapsuleMoves(world, StandInFloors()), "us");
        // Alternate the solver's two modes after a warm-up of each, and keep each mode's better run,
        // so JIT warm-up and a busy machine do not favour either.
        double det = double.MaxValue, reg = double.MaxValue;
        // Pass 0 asks for no timed rounds and returns 0, which must stay out of the minimum or it
        // would win. Passes 1 and 2 supply the two runs compared per mode.
        for (int pass = 0; pass < 3; pass++)
        {
            world.Physics.UseSolverMode(deterministic: true);
            double d = PropSteps(world, pass == 0 ? 0 : 6);
            world.Physics.UseSolverMode(deterministic: false);
            double g = PropSteps(world, pass == 0 ? 0 : 6);
            if (pass > 0) { det = Math.Min(det, d); reg = Math.Min(reg, g); }
        }
        world.Physics.UseSolverMode(deterministic: true);
        report("physics.step_50_props", det, "ms");
        report("physics.step_50_props_regular_solver", reg, "ms");

        // The same casts and moves in the game's own house scene.
        var house = new World(new WorldOptions { Seed = 3, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = Trace.Memory() });
        HouseEscape.Scenes.House.HouseBuilder.Build(house);
        // The name match is case-sensitive: the generated house uses "golv", this scene "Golv". At
        // least one floor must match, because picking a spot from an empty array throws.
        var floors = house.FindObjectsOfType<BoxCollider>().Where(c => c.gameObject.name == "Golv" && !c.isTrigger).Select(c => c.bounds).ToArray();
        report("physics.house.colliders", house.Physics.ColliderCount, "colliders");
        report("physics.house.raycast", Raycasts(house, floors), "us");
        report("physics.house.capsule_move", CapsuleMoves(house, floors), "us");
    }

    /// <summary>Standing spots of the stand-in house: the middle of each storey's rooms.</summary>
    static Bounds[] StandInFloors()
    {
        // Gives 6 x 4 x 3 = 72 patches. A centre 0.1 m below floor level and a height of 0.2 m put
        // the top of a patch level with the floor slab made in BuildHouse.
        var list = new List<Bounds>();
        for (int s = 0; s < Storeys; s++)
            for (int ix = 0; ix < RoomsX; ix++)
                for (int iz = 0; iz < RoomsZ; iz++)
                    list.Add(new Bounds(new Vector3(ix * Room + Room / 2, s * StoreyHeight - 0.1f, iz * Room + Room / 2), new Vector3(3, 0.2f, 3)));
        return list.ToArray();
    }

    /// <summary>
    /// Picks a random point over the floor's rectangle, at the given height above its top face. It
    /// draws X before Z from r, so callers sharing a generator depend on that order.
    /// </summary>
    static Vector3 SpotOn(Bounds floor, Random r, float above)
        => new(floor.min.X + (float)r.NextDouble() * floor.size.X, floor.max.Y + above, floor.min.Z + (float)r.NextDouble() * floor.size.Z);

    /// <summary>
    /// Adds about 1,000 box colliders. A storey has 1 slab, 58 walls of 3 boxes, 144 pieces of
    /// furniture and 24 triggers, which is 343; three storeys plus two flights of 16 stairs come to
    /// 1,061.
    /// </summary>
    static void BuildHouse(World w)
    {
        // One generator feeds the whole layout, so adding, removing or reordering a draw moves the
        // furniture that follows and makes figures incomparable with earlier runs.
        var r = new Random(11);
        void Box(string name, Vector3 c, Vector3 size, float yaw = 0f, bool trigger = false, string tag = "Untagged")
        {
            var go = w.CreateObject(name);
            go.tag = tag;
            go.transform.position = c;
            go.transform.rotation = Rot.Euler(0, yaw, 0);
            var b = go.AddComponent<BoxCollider>();
            b.size = size;
            b.isTrigger = trigger;
        }
        w.Build(() =>
        {
            for (int s = 0; s < Storeys; s++)
            {
                float y = s * StoreyHeight;
                Box("golv", new Vector3(RoomsX * Room / 2, y - 0.1f, RoomsZ * Room / 2), new Vector3(RoomsX * Room, 0.2f, RoomsZ * Room), 0, false, "golv");
                // Wall lines outnumber rooms by one, hence the <=: 7 lines of 4 walls here and 5
                // lines of 6 below. Neighbouring rooms share a wall.
                for (int ix = 0; ix <= RoomsX; ix++)
                    for (int iz = 0; iz < RoomsZ; iz++)
                        Wall(new Vector3(ix * Room, y, iz * Room + Room / 2), true);
                for (int iz = 0; iz <= RoomsZ; iz++)
                    for (int ix = 0; ix < RoomsX; ix++)
                        Wall(new Vector3(ix * Room + Room / 2, y, iz * Room), false);
                for (int ix = 0; ix < RoomsX; ix++)
                    for (int iz = 0; iz < RoomsZ; iz++)
                    {
                        var c = new Vector3(ix * Room + Room / 2, y, iz * Room + Room / 2);
                        for (int f = 0; f < 6; f++)
                        {
                            var size = new Vector3(0.4f + (float)r.NextDouble() * 1.5f, 0.3f + (float)r.NextDouble() * 1.5f, 0.4f + (float)r.NextDouble() * 1.2f);
                            // Half the height as the Y offset stands the piece on the floor.
                            // Pieces may overlap, since positions are not checked against each
                            // other.
                            var p = c + new Vector3(((float)r.NextDouble() - 0.5f) * 3f, size.Y / 2, ((float)r.NextDouble() - 0.5f) * 3f);
                            Box("furniture", p, size, (float)r.NextDouble() * 90f);
                        }
                        Box("roomTrigger", c + new Vector3(0, 1.2f, 0), new Vector3(4, 2.4f, 4), 0, true);
                    }
                // The top storey gets no stairs. Sixteen risers of 0.1875 m add up to the 3 m
                // storey height, so the last step ends level with the next floor.
                if (s + 1 < Storeys)
                    for (int i = 0; i < 16; i++)
                        Box("stair", new Vector3(1f, y + 0.1875f * (i + 0.5f), 0.5f + 0.28f * i), new Vector3(1f, 0.1875f, 0.28f));
            }
        });

        void Wall(Vector3 mid, bool alongZ)
        {
            // Two pieces beside a 1 m doorway and a lintel above it.
            float h = StoreyHeight;
            var along = alongZ ? V3.Forward : V3.Right;
            var thick = alongZ ? new Vector3(0.15f, 0, 0) : new Vector3(0, 0, 0.15f);
            // With 5 m rooms each piece is 2 m long and centred 1.5 m from the middle, so it
            // covers 0.5 m to 2.5 m and leaves the 1 m gap.
            float seg = (Room - 1f) / 2f;
            foreach (float side in new[] { -1f, 1f })
            {
                var c = mid + along * side * (0.5f + seg / 2) + new Vector3(0, h / 2, 0);
                var size = thick + along * seg + new Vector3(0, h, 0);
                Box("wall", c, size);
            }
            // Centred at 2.5 m and 0.5 m high, the lintel starts at 2.25 m, which is the clear
            // height of the doorway.
            Box("lintel", mid + new Vector3(0, 2.5f, 0), thick + along * 1f + new Vector3(0, 0.5f, 0));
        }
    }

    /// <summary>
    /// Returns microseconds per cast. Inputs are prepared beforehand so that random numbers and
    /// normalising stay out of the timing.
    /// </summary>
    static double Raycasts(World w, Bounds[] floors)
    {
        var r = new Random(5);
        var origins = new Vector3[4096];
        var dirs = new Vector3[4096];
        var lens = new float[4096];
        for (int i = 0; i < origins.Length; i++)
        {
            origins[i] = SpotOn(floors[r.Next(floors.Length)], r, 1.6f);
            float a = (float)(r.NextDouble() * Math.PI * 2);
            // Y is at most 0.2 either way before normalising, so rays run within about 11 degrees
            // of level and mostly meet walls and furniture.
            dirs[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), ((float)r.NextDouble() - 0.5f) * 0.4f, MathF.Sin(a)));
            lens[i] = (i % 3) switch { 0 => 8f, 1 => 13f, _ => 100f };
        }
        var p = w.Physics;
        int hits = 0;
        // Untimed warm-up. Masking with 4095 wraps the index because the arrays hold 4,096
        // entries, a power of two; another size needs another way to wrap.
        for (int i = 0; i < 20000; i++) if (p.Raycast(origins[i & 4095], dirs[i & 4095], out _, lens[i & 4095])) hits++;
        const int N = 200000;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++) if (p.Raycast(origins[i & 4095], dirs[i & 4095], out _, lens[i & 4095])) hits++;
        sw.Stop();
        // Uses the hit count, so the casts keep a visible result.
        GC.KeepAlive(hits);
        return sw.Elapsed.TotalMilliseconds * 1000.0 / N;
    }

    /// <summary>
    /// Returns microseconds per Move for a character that walks in random directions, pressed down
    /// by a constant step.
    /// </summary>
    static double CapsuleMoves(World w, Bounds[] floors)
    {
        GameObject go = null!;
        CharacterController cc = null!;
        w.Build(() =>
        {
            go = w.CreateObject("Player");
            go.layer = Layers.Player;
            // 1.39 m is half the 2.76 m height plus 1 cm, so the capsule starts just clear of the
            // floor. Change it together with the height, here and in Step.
            go.transform.position = SpotOn(floors[0], new Random(1), 1.39f);
            cc = go.AddComponent<CharacterController>();
            cc.height = 2.76f;
            cc.radius = 0.4f;
        });
        var r = new Random(9);
        // A fixed drop of about 0.196 m per move; it does not build up as a real fall would.
        var g = new Vector3(0, -9.81f * 0.02f, 0);
        Vector3 dir = V3.Forward;
        for (int i = 0; i < 2000; i++) Step(i);
        const int N = 40000;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++) Step(i);
        sw.Stop();
        return sw.Elapsed.TotalMilliseconds * 1000.0 / N;

        void Step(int i)
        {
            // A new heading every 50 moves, or 5 m of attempted walking, and a new spot every
            // 2,000 keep the capsule from spending the run against one wall. The counter restarts
            // for the timed loop, so that loop begins with both.
            if (i % 50 == 0)
            {
                float a = (float)(r.NextDouble() * Math.PI * 2);
                dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            }
            if (i % 2000 == 0) go.transform.position = SpotOn(floors[r.Next(floors.Length)], r, 1.39f);
            cc.Move(dir * 0.1f + g);
        }
    }

    /// <summary>
    /// Returns the mean milliseconds per physics step, or 0 when rounds is 0, which makes the call
    /// a warm-up. The seed is set afresh, so both solver modes get the same sequence of drops.
    /// </summary>
    static double PropSteps(World w, int rounds)
    {
        var r = new Random(21);
        var props = new List<Rigidbody>();
        // The first call creates the props and later calls reuse them, so the body count stays at
        // 50.
        if (w.FindObjectsOfType<Rigidbody>().Length == 0)
            w.Build(() =>
            {
                for (int i = 0; i < 50; i++)
                {
                    var go = w.CreateObject("prop" + i);
                    go.AddComponent<Rigidbody>().mass = 2f;
                    if (i % 3 == 0) go.AddComponent<SphereCollider>().radius = 0.15f;
                    else go.AddComponent<BoxCollider>().size = new Vector3(0.3f + (i % 4) * 0.1f, 0.3f, 0.4f);
                }
            });
        props.AddRange(w.FindObjectsOfType<Rigidbody>());
        // Stepping the physics system directly keeps the rest of World.Step out of the figure.
        var sys = (IWorldSystem)w.Physics;
        double total = 0;
        int steps = 0;
        // Round 0 is never timed. With rounds 0 this runs 5 untimed rounds of 60 steps; with 6 it
        // runs 7 and times 360 steps.
        for (int round = 0; round <= Math.Max(rounds, 4); round++)
        {
            // Drop them all over one room so they fall, hit furniture and each other and pile up.
            for (int i = 0; i < props.Count; i++)
            {
                var rb = props[i];
                // Centred on the second room along X and Z. Heights run from 1.5 m to 5.42 m, so
                // props start both below and above the next storey's slab at 2.8 to 3 m.
                rb.transform.position = new Vector3(7.5f + (float)(r.NextDouble() - 0.5) * 3, 1.5f + i * 0.08f, 7.5f + (float)(r.NextDouble() - 0.5) * 3);
                rb.transform.rotation = Rot.Euler((float)r.NextDouble() * 90, (float)r.NextDouble() * 90, 0);
                rb.velocity = Vector3.Zero;
                // Bodies may have come to rest in the last round, and the figure is meant for
                // awake ones.
                rb.WakeUp();
            }
            for (int i = 0; i < 60; i++)
            {
                var sw = Stopwatch.StartNew();
                sys.FixedStep(0.02f);
                sw.Stop();
                if (round > 0 && rounds > 0) { total += sw.Elapsed.TotalMilliseconds; steps++; }
            }
        }
        return steps > 0 ? total / steps : 0;
    }
}
