using System.Globalization;
using HouseEscape.Engine.Scripting;
using HouseEscape.Scenes;

namespace HouseEscape.Desktop;

/// <summary>
/// Runs a scene with no window on the manual clock (fixed 1/60 s frames), as fast as the machine allows:
/// <see cref="HeadlessOptions"/>. Prints one summary line and exits 1 if any behaviour threw or the dump could
/// not be written, 2 on bad arguments or files. Ctrl+C or SIGTERM ends the run at the end of a frame, with the
/// trace complete, and exits 130 or 143 as the shell expects.
/// Without --settings (or HOUSEESCAPE_SETTINGS) the store is in memory, so a run starts as a fresh install
/// and never touches the player's own options.
/// </summary>
public static class HeadlessRunner
{
    const float FrameSeconds = 1f / 60f;

    public static int Run(string[] args, TextWriter output, TextWriter error) => Run(args, output, GameScenes.Register, error: error);

    /// <summary>Runs with another scene list or log (tests). Problems go to <paramref name="error"/> (default: the output).</summary>
    internal static int Run(string[] args, TextWriter output, Action<World> registerScenes, GameLog? log = null, TextWriter? error = null)
    {
        error ??= output;
        HeadlessOptions o;
        try { o = HeadlessOptions.Parse(args); }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine("usage: " + HeadlessOptions.Usage);
            return 2;
        }

        InputScriptPlayer? script = null;
        if (o.ScriptPath is { } scriptPath)
        {
            script = ScriptHook.Create(scriptPath, error);
            if (script is null) return 2;
        }
        if (o.DumpPath is { } dumpCheck && OutputPath.Problem("--dump-scene", dumpCheck) is { } dumpProblem)
        {
            error.WriteLine(dumpProblem);
            return 2;
        }

        string? settingsPath = o.SettingsPath ?? NullIfEmpty(Environment.GetEnvironmentVariable("HOUSEESCAPE_SETTINGS"));
        Trace? trace = null;
        if (o.TracePath is { } tracePath)
        {
            if (OutputPath.Problem("--trace", tracePath) is { } traceProblem) { error.WriteLine(traceProblem); return 2; }
            try { trace = Trace.ToFile(tracePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"--trace: {tracePath} cannot be written ({e.Message})");
                return 2;
            }
        }

        using var stop = StopSignal.Listen();
        using (trace)
        {
            var world = new World(new WorldOptions
            {
                Seed = o.Seed,
                Log = log,
                SettingsPath = settingsPath,
                Settings = settingsPath is null ? SettingsStore.InMemory() : null,
                Trace = trace,
            });
            world.Render.poseSkins = false;   // nothing is drawn
            registerScenes(world);
            // As in the window, so a run with the captions option on traces its captions.
            HouseEscape.Scenes.Wiring.DesktopOptionsSetup.Attach(world);
            if (!BridgeSetup.TryAttach(world, o.BridgePort, error, out var bridge)) return 2;
            using var bridgeLifetime = bridge;
            var def = int.TryParse(o.Scene, out var index) ? world.Scenes.Get(index) : world.Scenes.Get(o.Scene);
            if (def is null)
            {
                error.WriteLine($"--scene: no scene \"{o.Scene}\"; scenes: {string.Join(", ", world.Scenes.All.Select(s => $"{s.Index} {s.Name}"))}");
                return 2;
            }
            world.Scenes.LoadNow(def.Name);
            var bot = o.Bot ? new HouseEscape.Game.Bot.PlayerBot(o.Seed) : null;
            var watch = o.Bot ? new HouseEscape.Game.Bot.SoakWatch() : null;
            var memory = new RunMemory();

            int frames = (int)Math.Ceiling(o.Seconds / FrameSeconds - 1e-3);
            var sw = System.Diagnostics.Stopwatch.StartNew();
            int done = 0, engineFaults = 0;
            bool dumpFailed = false;
            for (; done < frames && !stop.Requested && !world.QuitRequested; done++)
            {
                // A publisher program on the socket lives on the wall clock: keep the frames to real time for it.
                if (bridge is not null && sw.Elapsed.TotalSeconds < done * FrameSeconds)
                    Thread.Sleep(TimeSpan.FromSeconds(done * FrameSeconds) - sw.Elapsed);
                try
                {
                    script?.BeforeStep(world);
                    bot?.BeforeStep(world);
                    world.Step(FrameSeconds);
                }
                catch (Exception e)
                {
                    // Behaviours are guarded inside the frame; anything here is an engine fault.
                    engineFaults++;
                    world.Log.Error($"frame {world.Time.frameCount}: {e}");
                    break;
                }
                if (done == 0 && o.DumpPath is { } dumpPath) dumpFailed = !Dump(world, dumpPath, error);
                if (done == 0 && o.Bot) memory.TakeStart();
                if (watch is not null)
                {
                    watch.AfterStep(world);
                    // A stuck state ends the run, so its replay is as short as the run that found it.
                    if (watch.Stuck.Count > 0) { done++; break; }
                    if (watch.WantsNewGame && !world.Scenes.LoadPending) world.Scenes.LoadScene(HouseEscape.Scenes.GameScenes.House);
                }
            }
            if (frames == 0 && o.DumpPath is { } dumpAtStart) dumpFailed = !Dump(world, dumpAtStart, error);
            int exceptions = world.ExceptionCount + engineFaults;
            double wall = sw.Elapsed.TotalSeconds;
            string soak = "";
            bool reportFailed = false;
            if (watch is not null)
            {
                memory.TakeEnd();
                soak = string.Create(CultureInfo.InvariantCulture,
                    $", games {watch.Games}, days lost {watch.DaysLost}, door wins {watch.DoorWins}, car wins {watch.CarWins}, stuck {watch.Stuck.Count}");
                foreach (var st in watch.Stuck) error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stuck at {st.Time:0.0} s: {st.Kind}: {st.Detail}"));
                if (o.ReportPath is { } reportPath)
                    reportFailed = !BotReport.Write(reportPath, o, world.Time.time, wall, exceptions, watch, memory, error);
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames {done}, game seconds {world.Time.time:0.00}, wall seconds {wall:0.00}, exceptions {exceptions}{soak}{(stop.Requested ? ", stopped by a signal" : "")}"));
            if (stop.Requested) return stop.ExitCode;
            return exceptions > 0 || dumpFailed || reportFailed || watch is { Stuck.Count: > 0 } ? 1 : 0;
        }
    }

    static bool Dump(World world, string path, TextWriter error)
    {
        try
        {
            using var f = File.Create(path);
            SceneDump.Write(world, f);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--dump-scene: {path} cannot be written ({e.Message})");
            return false;
        }
    }

    static string? NullIfEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
}
