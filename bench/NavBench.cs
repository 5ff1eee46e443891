using System.Diagnostics;

namespace HouseEscape.Bench;

/// <summary>
/// Navigation over a generated stand-in of the house's size: a 40 x 30 m house with a cellar (y -3),
/// ground floor (0), upper floor (3.5) and attic (7), rooms with doorways, stairs between the storeys and
/// the garden round it at ground level.
/// </summary>
public sealed class NavBench : IBenchmark
{
    public string[] Names => new[] { "nav.bake_house", "nav.path_far", "nav.step_10_agents", "nav.carve_rebuild" };

    public void Run(Action<string, double, string> report)
    {
        var world = new World(new WorldOptions { Seed = 7, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = HouseEscape.Engine.Trace.Memory() });
        var doors = new List<NavMeshObstacle>();
        world.Build(() => BuildHouse(world, doors));
        var nav = world.Navigation;

        var times = new List<double>();
        for (int i = 0; i < 7; i++)
        {
            var sw = Stopwatch.StartNew();
            nav.Bake();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        report("nav.bake_house", Median(times), "ms");
        Console.Error.WriteLine($"  cells {nav.WalkableCellCount}, colliders {world.FindObjectsOfType<Collider>().Length}");

        var path = new NavMeshPath();
        var from = new Vector3(36f, -3f, 24f);
        var to = new Vector3(1.5f, 7f, 28.5f);
        if (!nav.CalculatePath(from, to, path) || path.status != NavPathStatus.PathComplete)
            Console.Error.WriteLine($"  far path failed: {path.status}");
        times.Clear();
        for (int i = 0; i < 200; i++)
        {
            var sw = Stopwatch.StartNew();
            nav.CalculatePath(from, to, path);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        report("nav.path_far", Median(times), "ms");
        Console.Error.WriteLine($"  far path corners {path.corners.Length}, length {Length(path.corners):0.0} m");

        // Ten agents criss-crossing the house; only the navigation system's step is timed.
        var agents = new List<NavMeshAgent>();
        var rnd = new Random(3);
        float[] levels = { -3f, 0f, 3.5f, 7f };
        world.Build(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                var go = world.CreateObject("agent" + i);
                go.transform.position = new Vector3(4f + 8f * (i % 5), levels[i % 4], 4f + 7.5f * (i / 5));
                var a = go.AddComponent<NavMeshAgent>();
                a.speed = 4.3f;
                agents.Add(a);
            }
        });
        IWorldSystem sys = nav;
        for (int i = 0; i < agents.Count; i++)
            agents[i].SetDestination(new Vector3(1.5f + (float)rnd.NextDouble() * 37f, levels[(i + 2) % 4], 1.5f + (float)rnd.NextDouble() * 27f));
        times.Clear();
        int moving = 0;
        for (int s = 0; s < 1500; s++)
        {
            foreach (var a in agents) if (a.velocity != Vector3.Zero) moving++;
            if (s % 250 == 0)
                for (int i = 0; i < agents.Count; i++)
                    agents[i].SetDestination(new Vector3(1.5f + (float)rnd.NextDouble() * 37f, levels[rnd.Next(4)], 1.5f + (float)rnd.NextDouble() * 27f));
            var sw = Stopwatch.StartNew();
            sys.FixedStep(0.02f);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        report("nav.step_10_agents", times.Average(), "ms");
        Console.Error.WriteLine($"  agents walking {moving / 150.0:0}% of the steps");

        times.Clear();
        for (int i = 0; i < 20; i++)
        {
            doors[i % doors.Count].enabled = !doors[i % doors.Count].enabled;
            var sw = Stopwatch.StartNew();
            nav.SamplePosition(Vector3.Zero, out _, 0.1f);   // applies the changed carving
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        report("nav.carve_rebuild", Median(times), "ms");
    }

    static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }

    static float Length(Vector3[] c)
    {
        float d = 0;
        for (int i = 1; i < c.Length; i++) d += Vector3.Distance(c[i - 1], c[i]);
        return d;
    }

    static void Block(World w, Vector3 min, Vector3 max)
    {
        var go = w.CreateObject("block");
        go.transform.position = (min + max) * 0.5f;
        go.AddComponent<BoxCollider>().size = max - min;
    }

    const float W = 40f, D = 30f, Wall = 0.2f, Door = 1.4f;

    static void BuildHouse(World w, List<NavMeshObstacle> doors)
    {
        float[] levels = { -3f, 0f, 3.5f, 7f };
        // Stairs up from each storey (cellar, ground, upper), along the south wall, each in its own room.
        float[] stairX = { 1f, 9f, 17f };
        // Garden round the house.
        Block(w, new Vector3(-20, -0.3f, -20), new Vector3(W + 20, 0, 0));
        Block(w, new Vector3(-20, -0.3f, D), new Vector3(W + 20, 0, D + 20));
        Block(w, new Vector3(-20, -0.3f, 0), new Vector3(0, 0, D));
        Block(w, new Vector3(W, -0.3f, 0), new Vector3(W + 20, 0, D));

        for (int l = 0; l < levels.Length; l++)
        {
            float y = levels[l];
            float top = l + 1 < levels.Length ? levels[l + 1] - 0.2f : y + 3.2f;
            float ceiling = MathF.Min(top, y + 3.2f);
            // Floor slab, with a hole over the stairs coming up from below.
            if (l == 0) Block(w, new Vector3(0, y - 0.2f, 0), new Vector3(W, y, D));
            else
            {
                float hx0 = stairX[l - 1], hx1 = hx0 + 5.4f;
                Block(w, new Vector3(0, y - 0.2f, 1.8f), new Vector3(W, y, D));
                Block(w, new Vector3(0, y - 0.2f, 0), new Vector3(hx0, y, 1.8f));
                Block(w, new Vector3(hx1, y - 0.2f, 0), new Vector3(W, y, 1.8f));
            }
            // Outer walls; the ground floor has the front door to the garden.
            WallX(w, y, ceiling, 0, 0, W, l == 1 ? 30f : -1f);
            WallX(w, y, ceiling, D - Wall, 0, W, -1f);
            WallZ(w, y, ceiling, 0, 0, D, -1f);
            WallZ(w, y, ceiling, W - Wall, 0, D, -1f);
            // Rooms: walls every 8 m across x and 7.5 m across z, a doorway in each stretch.
            for (int i = 1; i < 5; i++)
                for (int j = 0; j < 4; j++)
                    WallZ(w, y, ceiling, i * 8f, j * 7.5f, (j + 1) * 7.5f, j * 7.5f + 3f);
            for (int j = 1; j < 4; j++)
                for (int i = 0; i < 5; i++)
                    WallX(w, y, ceiling, j * 7.5f, i * 8f, (i + 1) * 8f, i * 8f + 4f);
            // A door leaf (carving obstacle) in some doorways, open.
            for (int i = 1; i < 5; i += 2)
            {
                var go = w.CreateObject("door");
                go.transform.position = new Vector3(i * 8f + 0.1f, y + 1.1f, 7.5f + 3.7f);
                var o = go.AddComponent<NavMeshObstacle>();
                o.size = new Vector3(0.05f, 2.2f, Door);
                o.enabled = false;
                doors.Add(o);
            }
            // Furniture: a table, a bed and a cupboard in each room.
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 4; j++)
                {
                    float x = i * 8f, z = j * 7.5f;
                    Block(w, new Vector3(x + 3f, y, z + 4f), new Vector3(x + 4.5f, y + 0.75f, z + 5f));
                    Block(w, new Vector3(x + 5.5f, y, z + 5.2f), new Vector3(x + 7.5f, y + 0.5f, z + 7f));
                    Block(w, new Vector3(x + 0.3f, y, z + 5f), new Vector3(x + 0.9f, y + 2f, z + 6.5f));
                }
            // Stairs to the next storey.
            if (l < 3)
            {
                float rise = levels[l + 1] - y;
                int steps = (int)MathF.Round(rise / 0.2f);
                float r = rise / steps, run = 5.4f / steps;
                float x0 = stairX[l];
                for (int s = 1; s <= steps; s++)
                    Block(w, new Vector3(x0 + run * (s - 1), y, 0.3f), new Vector3(x0 + run * s, y + r * s, 1.7f));
            }
        }
        // Roof: two steep slopes over the attic.
        for (int side = 0; side < 2; side++)
        {
            var go = w.CreateObject("roof");
            float slope = 50f * Mathf.Deg2Rad;
            go.transform.position = new Vector3(W / 2, 10.4f + D * 0.25f * MathF.Tan(slope), side == 0 ? D * 0.25f : D * 0.75f);
            go.transform.rotation = Rot.Euler(side == 0 ? -50f : 50f, 0, 0);
            go.AddComponent<BoxCollider>().size = new Vector3(W + 1, 0.3f, D * 0.5f / MathF.Cos(slope));
        }
    }

    /// <summary>A wall along x at z = <paramref name="z"/>, from x0 to x1, with a doorway starting at
    /// <paramref name="door"/> (none if negative).</summary>
    static void WallX(World w, float y, float top, float z, float x0, float x1, float door)
    {
        if (door < 0) { Block(w, new Vector3(x0, y, z), new Vector3(x1, top, z + Wall)); return; }
        Block(w, new Vector3(x0, y, z), new Vector3(door, top, z + Wall));
        Block(w, new Vector3(door + Door, y, z), new Vector3(x1, top, z + Wall));
        Block(w, new Vector3(door, y + 2.1f, z), new Vector3(door + Door, top, z + Wall));
    }

    static void WallZ(World w, float y, float top, float x, float z0, float z1, float door)
    {
        if (door < 0) { Block(w, new Vector3(x, y, z0), new Vector3(x + Wall, top, z1)); return; }
        Block(w, new Vector3(x, y, z0), new Vector3(x + Wall, top, door));
        Block(w, new Vector3(x, y, door + Door), new Vector3(x + Wall, top, z1));
        Block(w, new Vector3(x, y + 2.1f, door), new Vector3(x + Wall, top, door + Door));
    }
}
