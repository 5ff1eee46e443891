/*
 * Builds the house scene in one world and times four navigation jobs on it in turn: baking, a
 * single far path, updates with ten walking agents, and the rebuild after an obstacle is toggled.
 * The later jobs work on the mesh left by the last bake, and they share one list of times that is
 * cleared between them. Figures go to report, while details that help judge them, such as path
 * length and the share of moving agents, go to standard error.
 */
using System.Diagnostics;

namespace HouseEscape.Bench;

/// <summary>Navigation over the house scene: bake, the longest path (cellar storage to the far end of the
/// attic), ten agents walking between waypoints, and the rebuild after a door's carving is switched.</summary>
public sealed class NavBench : IBenchmark
{
    public string[] Names => new[] { "nav.bake_house", "nav.path_far", "nav.step_10_agents", "nav.carve_rebuild" };

    public void Run(Action<string, double, string> report)
    {
        // Trace is written with its namespace because System.Diagnostics, imported above, has a
        // Trace class too.
        var world = new World(new WorldOptions { Seed = 7, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = HouseEscape.Engine.Trace.Memory() });
        HouseEscape.Scenes.House.HouseBuilder.Build(world);
        var nav = world.Navigation;
        // Later code picks waypoints by index, up to 18, so reordering Waypoints.All changes what
        // is measured and fewer than 19 entries would throw.
        var points = HouseEscape.Scenes.House.Waypoints.All.Select(w => w.position).ToArray();
        var doors = world.AllObjects.SelectMany(o => o.Components).OfType<NavMeshObstacle>().ToArray();
        if (doors.Length == 0)
        {
            // A door leaf of our own in the hall while the house has none.
            var go = world.CreateObject("bench door");
            go.transform.position = points[4] + new Vector3(0, 1.1f, 0);
            var o = go.AddComponent<NavMeshObstacle>();
            o.size = new Vector3(1.4f, 2.2f, 0.07f);
            o.enabled = false;
            doors = new[] { o };
        }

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
        var from = points[17];
        var to = points[18];
        // A failed path is logged but the timing below still runs, so check standard error before
        // comparing this figure.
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

        // Ten agents criss-crossing the house; only the navigation system's update (a 0.02 s step) is timed.
        var agents = new List<NavMeshAgent>();
        var rnd = new Random(3);
        world.Build(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                var go = world.CreateObject("agent" + i);
                go.transform.position = points[i];
                var a = go.AddComponent<NavMeshAgent>();
                a.speed = 4.3f;
                agents.Add(a);
            }
        });
        IWorldSystem sys = nav;
        for (int i = 0; i < agents.Count; i++) agents[i].SetDestination(points[(i + 7) % points.Length]);
        times.Clear();
        int moving = 0;
        for (int s = 0; s < 1500; s++)
        {
            // Velocities are read before the update, so they show the outcome of the previous
            // step.
            foreach (var a in agents) if (a.velocity != Vector3.Zero) moving++;
            // At step 0 this replaces the destinations set above before an update has run; after
            // that, new ones come every 250 steps, or 5 s of simulated time.
            if (s % 250 == 0)
                for (int i = 0; i < agents.Count; i++)
                    agents[i].SetDestination(points[rnd.Next(points.Length)]);
            var sw = Stopwatch.StartNew();
            sys.FrameUpdate(0.02f);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        report("nav.step_10_agents", times.Average(), "ms");
        // Ten agents over 1,500 steps give 15,000 samples, so dividing by 150 yields a percentage:
        // 12,000 moving samples print 80%.
        Console.Error.WriteLine($"  agents walking {moving / 150.0:0}% of the steps");

        times.Clear();
        for (int i = 0; i < 20; i++)
        {
            // The toggle itself is outside the stopwatch. Doors are taken in rotation; a lone door
            // alternates between on and off.
            doors[i % doors.Length].enabled = !doors[i % doors.Length].enabled;
            var sw = Stopwatch.StartNew();
            nav.SamplePosition(Vector3.Zero, out _, 0.1f);   // applies the changed carving
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        report("nav.carve_rebuild", Median(times), "ms");
    }

    static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        // For an even count this is the upper of the two middle values, such as index 100 of 200.
        // An empty list would throw.
        return s[s.Count / 2];
    }

    static float Length(Vector3[] c)
    {
        float d = 0;
        for (int i = 1; i < c.Length; i++) d += Vector3.Distance(c[i - 1], c[i]);
        return d;
    }
}
