using System.Globalization;
using HouseEscape.Engine.Scripting;
using HouseEscape.Scenes;

namespace HouseEscape.Desktop;

/// <summary>
/// Runs a scene with no window on the manual clock (fixed 1/60 s frames), as fast as the machine allows:
/// <c>--headless --scene NAME --seconds N [--seed S] [--trace FILE] [--settings FILE] [--script FILE]
/// [--dump-scene FILE]</c>. Prints one summary line and exits 1 if any behaviour threw, 2 on bad arguments.
/// Without --settings (or HOUSEESCAPE_SETTINGS) the store is in memory, so a run starts as a fresh install
/// and never touches the player's own options.
/// </summary>
public static class HeadlessRunner
{
    const float FrameSeconds = 1f / 60f;
    const string Usage = "usage: --headless --scene NAME --seconds N [--seed S] [--trace FILE] [--settings FILE] [--script FILE] [--dump-scene FILE]";
    static readonly string[] Options = { "--scene", "--seconds", "--seed", "--trace", "--settings", "--script", "--dump-scene" };

    public static int Run(string[] args, TextWriter output) => Run(args, output, GameScenes.Register);

    /// <summary>Runs with another scene list or log (tests).</summary>
    internal static int Run(string[] args, TextWriter output, Action<World> registerScenes, GameLog? log = null)
    {
        var opts = new Dictionary<string, string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--headless") continue;
            if (Array.IndexOf(Options, args[i]) < 0 || i + 1 >= args.Length)
            {
                output.WriteLine($"unknown or incomplete option {args[i]}\n{Usage}");
                return 2;
            }
            opts[args[i]] = args[++i];
        }
        string scene = opts.GetValueOrDefault("--scene", GameScenes.House);
        if (!float.TryParse(opts.GetValueOrDefault("--seconds", "10"), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0
            || !int.TryParse(opts.GetValueOrDefault("--seed", "1"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            output.WriteLine(Usage);
            return 2;
        }

        InputScriptPlayer? script = null;
        if (opts.TryGetValue("--script", out var scriptPath))
        {
            try { script = new InputScriptPlayer(InputScript.Load(scriptPath)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                output.WriteLine($"script {scriptPath}: {e.Message}");
                return 2;
            }
        }

        string? settingsPath = opts.GetValueOrDefault("--settings") ?? NullIfEmpty(Environment.GetEnvironmentVariable("HOUSEESCAPE_SETTINGS"));
        Trace? trace = null;
        if (opts.TryGetValue("--trace", out var tracePath))
        {
            try { trace = Trace.ToFile(tracePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                output.WriteLine($"trace {tracePath}: {e.Message}");
                return 2;
            }
        }

        using (trace)
        {
            var world = new World(new WorldOptions
            {
                Seed = seed,
                Log = log,
                SettingsPath = settingsPath,
                Settings = settingsPath is null ? SettingsStore.InMemory() : null,
                Trace = trace,
            });
            registerScenes(world);
            var def = int.TryParse(scene, out var index) ? world.Scenes.Get(index) : world.Scenes.Get(scene);
            if (def is null)
            {
                output.WriteLine($"no scene \"{scene}\"; scenes: {string.Join(", ", world.Scenes.All.Select(s => $"{s.Index} {s.Name}"))}");
                return 2;
            }
            world.Scenes.LoadNow(def.Name);

            int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-3);
            var sw = System.Diagnostics.Stopwatch.StartNew();
            int done = 0, engineFaults = 0;
            for (; done < frames; done++)
            {
                try
                {
                    script?.BeforeStep(world);
                    world.Step(FrameSeconds);
                }
                catch (Exception e)
                {
                    // Behaviours are guarded inside the frame; anything here is an engine fault.
                    engineFaults++;
                    world.Log.Error($"frame {world.Time.frameCount}: {e}");
                    break;
                }
                if (done == 0 && opts.TryGetValue("--dump-scene", out var dumpPath)) Dump(world, dumpPath, output);
            }
            if (frames == 0 && opts.TryGetValue("--dump-scene", out var dumpAtStart)) Dump(world, dumpAtStart, output);
            int exceptions = world.ExceptionCount + engineFaults;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames {done}, game seconds {world.Time.time:0.00}, wall seconds {sw.Elapsed.TotalSeconds:0.00}, exceptions {exceptions}"));
            return exceptions > 0 ? 1 : 0;
        }
    }

    static void Dump(World world, string path, TextWriter output)
    {
        try
        {
            using var f = File.Create(path);
            SceneDump.Write(world, f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"dump {path}: {e.Message}");
        }
    }

    static string? NullIfEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
}
