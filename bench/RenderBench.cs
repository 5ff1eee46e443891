using System.Diagnostics;
using System.Runtime.InteropServices;
using HouseEscape.Desktop;
using HouseEscape.Desktop.Rendering;
using HouseEscape.Desktop.Rendering.Baking;
using HouseEscape.Scenes;

namespace HouseEscape.Bench;

/// <summary>
/// Frames per second of the whole house beside an empty frame, in one 1280×720 window without vsync. A
/// frame is the world's step plus the drawing, as a player gets it. The house is measured after control
/// reaches the player: from his own camera (the wake-up hands over at frame 1263) and from several free
/// views (hall, rooms, upper floor, the yard), so one lucky view of a wall cannot flatter the figure. Each
/// view is drawn in turns at every quality level, with every lamp lit per frame as before the bake
/// ("live"), and as a flat fill of the same draws (the near limit of the scene's triangles and calls):
/// short runs of frames in rotation, so a machine busy with other work slows every variant alike and
/// the ratios hold. Needs a display: run under Xvfb.
/// </summary>
public sealed class RenderBench : IBenchmark
{
    const int Width = 1280, Height = 720, Warmup = 10, Rounds = 4, FramesPerRun = 20;
    // The wake-up's black picture covers the screen until the player's camera takes over.
    const int StartFrame = 1200, HandOverFrame = 1263;

    public string[] Names => new[]
    {
        "render.empty_fps", "render.house_fps", "render.house_min_view_fps", "render.camera_fps",
        "render.low_fps", "render.low_min_view_fps", "render.low_vs_medium", "render.high_fps", "render.high_min_view_fps",
        "render.live_fps", "render.live_min_view_fps", "render.house_vs_live", "render.flat_fps", "render.house_vs_flat",
        "render.main_thread_ms", "render.low_main_thread_ms", "render.live_main_thread_ms", "render.bake_ms",
        "render.house_draw_calls", "render.house_triangles", "render.house_alloc_bytes_per_frame", "render.load_average",
    };

    static readonly float[][] Views =
    {
        new[] { 11f, 1.7f, 1f, 0f, 5f },      // hall, north along the stairs
        new[] { 1f, 1.7f, 1f, 45f, 5f },      // living room
        new[] { 1f, 1.7f, 15f, 135f, 5f },    // kitchen
        new[] { 21f, 1.7f, 1f, -45f, 5f },    // bedroom
        new[] { 11f, 5.3f, 1f, 0f, 5f },      // upper hall
        new[] { 11f, 3f, -12f, 0f, 8f },      // the yard, the whole front of the house
    };

    // The player's own camera first, then the free views.
    static readonly float[]?[] HouseViews = new float[]?[] { null }.Concat(Views).ToArray();

    enum Variant { Medium, Low, High, Live, Flat }
    static readonly Variant[] Variants = Enum.GetValues<Variant>();

    sealed class Tally
    {
        public double Seconds, ThreadMs, WorstFps = double.MaxValue, CameraFps;
        public int Frames, MaxCalls, MaxTriangles;
        public long Allocated;
        public double Fps => Frames / Seconds;
        public double MainThreadMs => ThreadMs / Frames;
    }

    public void Run(Action<string, double, string> report)
    {
        if (!RaylibWindow.TryOpen(Width, Height, vsync: false, hidden: false))
        {
            Console.Error.WriteLine("render bench: " + RaylibWindow.NoDisplayMessage + " (start Xvfb and set DISPLAY)");
            return;
        }
        try
        {
            double load0 = LoadAverage();
            report("render.empty_fps", MeasureEmpty(), "fps");
            // The bake starts from an empty cache, so its time is that of a first start.
            var t = MeasureHouse(out double bakeMs);
            var medium = t[Variant.Medium];
            report("render.house_fps", medium.Fps, "fps");
            report("render.house_min_view_fps", medium.WorstFps, "fps");
            report("render.camera_fps", medium.CameraFps, "fps");
            report("render.low_fps", t[Variant.Low].Fps, "fps");
            report("render.low_min_view_fps", t[Variant.Low].WorstFps, "fps");
            report("render.low_vs_medium", t[Variant.Low].Fps / medium.Fps, "x");
            report("render.high_fps", t[Variant.High].Fps, "fps");
            report("render.high_min_view_fps", t[Variant.High].WorstFps, "fps");
            report("render.live_fps", t[Variant.Live].Fps, "fps");
            report("render.live_min_view_fps", t[Variant.Live].WorstFps, "fps");
            report("render.house_vs_live", medium.Fps / t[Variant.Live].Fps, "x");
            report("render.flat_fps", t[Variant.Flat].Fps, "fps");
            report("render.house_vs_flat", medium.Fps / t[Variant.Flat].Fps, "x");
            report("render.main_thread_ms", medium.MainThreadMs, "ms");
            report("render.low_main_thread_ms", t[Variant.Low].MainThreadMs, "ms");
            report("render.live_main_thread_ms", t[Variant.Live].MainThreadMs, "ms");
            report("render.bake_ms", bakeMs, "ms");
            report("render.house_draw_calls", medium.MaxCalls, "calls");
            report("render.house_triangles", medium.MaxTriangles, "triangles");
            report("render.house_alloc_bytes_per_frame", medium.Allocated / (double)medium.Frames, "bytes");
            // The machine's load over the run (1-minute average at its start and end): rates are only
            // comparable between runs under a like load; the ratios hold better.
            report("render.load_average", (load0 + LoadAverage()) / 2, "tasks");
        }
        finally { RaylibWindow.Close(); }
    }

    static double LoadAverage()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { return double.NaN; }
    }

    static World NewWorld() => new(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = new GameLog(TextWriter.Null), ScreenWidth = Width, ScreenHeight = Height });

    static double MeasureEmpty()
    {
        var w = NewWorld();
        w.Scenes.Register(0, "Empty", x => x.CreateObject("Main Camera").AddComponent<Camera>());
        w.Scenes.LoadNow("Empty");
        using var drawer = new FrameDrawer(w);
        drawer.SyncScreen();
        for (int i = 0; i < Warmup; i++) Frame(w, drawer, null);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 200; i++) Frame(w, drawer, null);
        return 200 / sw.Elapsed.TotalSeconds;
    }

    /// <summary>The world is stepped without drawing up to <see cref="StartFrame"/>, then drawn through the
    /// hand-over, so whatever the renderer prepares under the wake-up's black screen is prepared here too.</summary>
    static Dictionary<Variant, Tally> MeasureHouse(out double bakeMs)
    {
        var world = NewWorld();
        GameScenes.Register(world);
        world.Scenes.LoadNow(GameScenes.House);
        using var drawer = new FrameDrawer(world, new LightBakeCache(null));
        drawer.SyncScreen();
        int frame = 0;
        for (; frame < StartFrame; frame++) world.Step(1f / 60f);
        while (frame <= HandOverFrame) { Frame(world, drawer, null); frame++; }
        // In the game the bake has the whole wake-up; here it started at the first drawn frame.
        var wait = Stopwatch.StartNew();
        while (!drawer.Scene.LightBaked && wait.Elapsed.TotalSeconds < 30) Frame(world, drawer, null);
        bakeMs = drawer.Scene.BakeMs;

        var tallies = Variants.ToDictionary(v => v, _ => new Tally());
        var free = new FreeFlyCamera { FarClip = 35f };   // the game's own far clipping
        foreach (var v in HouseViews)
        {
            ViewSetup? view = null;
            if (v is not null)
            {
                free.Position = new Vector3(v[0], v[1], v[2]); free.Yaw = v[3]; free.Pitch = v[4];
                view = free.View(world.Render.ActiveCamera?.backgroundColor ?? Color.black);
            }
            var perView = Variants.ToDictionary(x => x, _ => (seconds: 0.0, frames: 0, threadMs: 0.0, cpuMs: 0.0));
            foreach (var variant in Variants) { Set(world, drawer, variant); for (int i = 0; i < Warmup; i++) Frame(world, drawer, view); }
            for (int round = 0; round < Rounds; round++)
                for (int k = 0; k < Variants.Length; k++)
                {
                    // Each round starts with another variant, so none always follows the same one.
                    var variant = Variants[(k + round) % Variants.Length];
                    Set(world, drawer, variant);
                    Frame(world, drawer, view);   // the first frame after a switch may compile or re-filter
                    var tally = tallies[variant];
                    var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                    double thread0 = ThreadCpuMs();
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    var sw = Stopwatch.StartNew();
                    for (int i = 0; i < FramesPerRun; i++)
                    {
                        Frame(world, drawer, view);
                        tally.MaxCalls = Math.Max(tally.MaxCalls, drawer.Scene.DrawCalls);
                        tally.MaxTriangles = Math.Max(tally.MaxTriangles, drawer.Scene.Triangles);
                    }
                    sw.Stop();
                    tally.Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    double threadMs = ThreadCpuMs() - thread0;
                    var p = perView[variant];
                    perView[variant] = (p.seconds + sw.Elapsed.TotalSeconds, p.frames + FramesPerRun, p.threadMs + threadMs,
                                        p.cpuMs + (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds);
                }
            foreach (var (variant, p) in perView)
            {
                var tally = tallies[variant];
                double fps = p.frames / p.seconds;
                tally.Seconds += p.seconds; tally.Frames += p.frames; tally.ThreadMs += p.threadMs;
                tally.WorstFps = Math.Min(tally.WorstFps, fps);
                if (v is null) tally.CameraFps = fps;
                // Per view, with the process's processor time: a software renderer's cost, whatever else runs on the machine.
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"{variant,-6} view {(v is null ? "camera" : string.Join(',', v)),-18} {fps,6:0.0} fps, main thread {p.threadMs / p.frames:0.00} ms, cpu {p.cpuMs / p.frames:0.0} ms/frame"));
            }
        }
        return tallies;
    }

    static void Set(World world, FrameDrawer drawer, Variant v)
    {
        world.Render.qualityLevel = v switch { Variant.Low => 0, Variant.High => 2, _ => 1 };
        drawer.Scene.FlatFill = v == Variant.Flat;
        drawer.Scene.BakeLight = v != Variant.Live;
    }

    static void Frame(World world, FrameDrawer drawer, ViewSetup? view)
    {
        world.Step(1f / 60f);
        drawer.Draw(view);
    }

    // The calling thread's own processor time: the serial part of a frame, without the waits for the
    // rasterizer's threads.
    [StructLayout(LayoutKind.Sequential)] struct TimeSpec { public long Sec, Nsec; }
    [DllImport("libc", EntryPoint = "clock_gettime")] static extern int ClockGetTime(int clock, out TimeSpec t);
    const int ClockThreadCpuTime = 3;

    static double ThreadCpuMs() => ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Sec * 1000.0 + t.Nsec / 1e6 : 0;
}
