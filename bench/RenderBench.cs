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
/// views (hall, rooms, upper floor, the yard), so one lucky view of a wall cannot flatter the figure; at
/// each quality level, and once more with a flat fill of the same draws, the near limit of the scene's
/// triangles and calls. Needs a display: run under Xvfb.
/// </summary>
public sealed class RenderBench : IBenchmark
{
    const int Width = 1280, Height = 720, Warmup = 30, FramesPerView = 120;
    // The wake-up's black picture covers the screen until the player's camera takes over.
    const int StartFrame = 1200, HandOverFrame = 1263;

    public string[] Names => new[]
    {
        "render.empty_fps", "render.house_fps", "render.house_min_view_fps", "render.camera_fps",
        "render.low_fps", "render.low_min_view_fps", "render.low_vs_medium", "render.high_fps", "render.high_min_view_fps",
        "render.live_fps", "render.live_min_view_fps", "render.live_main_thread_ms", "render.flat_fps", "render.house_vs_flat", "render.main_thread_ms", "render.bake_ms",
        "render.house_draw_calls", "render.house_triangles", "render.house_alloc_bytes_per_frame",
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

    public void Run(Action<string, double, string> report)
    {
        if (!RaylibWindow.TryOpen(Width, Height, vsync: false, hidden: false))
        {
            Console.Error.WriteLine("render bench: " + RaylibWindow.NoDisplayMessage + " (start Xvfb and set DISPLAY)");
            return;
        }
        try
        {
            report("render.empty_fps", Measure("empty", EmptyWorld(), new float[]?[] { null }, 1, false, house: false).Fps, "fps");
            // A first pass compiles the shader variants and the code paths, so no level pays for it; its
            // bake starts from an empty cache, the later passes find it in memory.
            var cold = Measure("warm-up", HouseWorld(), HouseViews, 1, false, cache: new LightBakeCache(null));
            var medium = Measure("medium", HouseWorld(), HouseViews, 1, false);
            var flat = Measure("flat", HouseWorld(), HouseViews, 1, true);
            var low = Measure("low", HouseWorld(), HouseViews, 0, false);
            var high = Measure("high", HouseWorld(), HouseViews, 2, false);
            // The same at medium with every lamp lit per frame and nothing baked, as the house was drawn before.
            var live = Measure("live", HouseWorld(), HouseViews, 1, false, bake: false);
            report("render.house_fps", medium.Fps, "fps");
            report("render.house_min_view_fps", medium.WorstFps, "fps");
            report("render.camera_fps", medium.CameraFps, "fps");
            report("render.low_fps", low.Fps, "fps");
            report("render.low_min_view_fps", low.WorstFps, "fps");
            report("render.low_vs_medium", low.Fps / medium.Fps, "x");
            report("render.high_fps", high.Fps, "fps");
            report("render.high_min_view_fps", high.WorstFps, "fps");
            report("render.live_fps", live.Fps, "fps");
            report("render.live_min_view_fps", live.WorstFps, "fps");
            report("render.live_main_thread_ms", live.MainThreadMs, "ms");
            report("render.flat_fps", flat.Fps, "fps");
            report("render.house_vs_flat", medium.Fps / flat.Fps, "x");
            report("render.main_thread_ms", medium.MainThreadMs, "ms");
            report("render.bake_ms", cold.BakeMs, "ms");
            report("render.house_draw_calls", medium.MaxCalls, "calls");
            report("render.house_triangles", medium.MaxTriangles, "triangles");
            report("render.house_alloc_bytes_per_frame", medium.AllocPerFrame, "bytes");
        }
        finally { RaylibWindow.Close(); }
    }

    static World NewWorld() => new(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = new GameLog(TextWriter.Null), ScreenWidth = Width, ScreenHeight = Height });

    static World EmptyWorld()
    {
        var w = NewWorld();
        w.Scenes.Register(0, "Empty", x => x.CreateObject("Main Camera").AddComponent<Camera>());
        w.Scenes.LoadNow("Empty");
        return w;
    }

    static World HouseWorld()
    {
        var w = NewWorld();
        GameScenes.Register(w);
        w.Scenes.LoadNow(GameScenes.House);
        return w;
    }

    readonly record struct Result(double Fps, double WorstFps, double CameraFps, double MainThreadMs, double BakeMs, int MaxCalls, int MaxTriangles, double AllocPerFrame);

    /// <summary>Average frame rate over all views (total frames over total time), the slowest view's rate,
    /// the main thread's own processor time per frame (the mean over all views), the most draw calls of a frame and the bytes
    /// allocated per measured frame. The world is stepped without drawing up to <see cref="StartFrame"/>,
    /// then drawn, so whatever the renderer prepares under the wake-up's black screen is prepared here too.</summary>
    static Result Measure(string label, World world, float[]?[] views, int quality, bool flat, bool house = true, LightBakeCache? cache = null, bool bake = true)
    {
        world.Render.qualityLevel = quality;
        using var drawer = new FrameDrawer(world, cache ?? Cache);
        drawer.SyncScreen();
        drawer.Scene.FlatFill = flat;
        drawer.Scene.BakeLight = bake;
        int frame = 0;
        if (house)
        {
            for (; frame < StartFrame; frame++) world.Step(1f / 60f);
            while (frame <= HandOverFrame) { Frame(world, drawer, null); frame++; }
            // In the game the bake has the whole wake-up; here it started at the first drawn frame.
            var wait = Stopwatch.StartNew();
            while (bake && !drawer.Scene.LightBaked && wait.Elapsed.TotalSeconds < 20) { Frame(world, drawer, null); frame++; }
        }
        // The game's own far clipping: 35 m, or 18 m with the fog option.
        var free = new FreeFlyCamera { FarClip = 35f };
        double totalSeconds = 0, mainThreadMs = 0, cameraFps = 0;
        int totalFrames = 0, maxCalls = 0, maxTris = 0;
        long allocated = 0;
        double worstFps = double.MaxValue;
        foreach (var v in views)
        {
            ViewSetup? view = null;
            if (v is not null)
            {
                free.Position = new Vector3(v[0], v[1], v[2]); free.Yaw = v[3]; free.Pitch = v[4];
                view = free.View(world.Render.ActiveCamera?.backgroundColor ?? Color.black);
            }
            for (int i = 0; i < Warmup; i++) Frame(world, drawer, view);
            var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            double thread0 = ThreadCpuMs();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            double submit = 0, swap = 0;
            StepMs = 0;
            int uploads = drawer.Scene.Uploads, rebuilds = drawer.Scene.StaticRebuilds;
            for (int i = 0; i < FramesPerView; i++)
            {
                Frame(world, drawer, view);
                maxCalls = Math.Max(maxCalls, drawer.Scene.DrawCalls);
                maxTris = Math.Max(maxTris, drawer.Scene.Triangles);
                submit += drawer.SubmitMs; swap += drawer.SwapMs;
            }
            sw.Stop();
            double threadMs = (ThreadCpuMs() - thread0) / FramesPerView;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            totalSeconds += sw.Elapsed.TotalSeconds;
            totalFrames += FramesPerView;
            double fps = FramesPerView / sw.Elapsed.TotalSeconds;
            worstFps = Math.Min(worstFps, fps);
            if (v is null) cameraFps = fps;
            mainThreadMs += threadMs * FramesPerView;
            // Per view, with the process's processor time: a software renderer's cost, whatever else runs on the machine.
            Console.Error.WriteLine(FormattableString.Invariant(
                $"{label} view {(v is null ? "camera" : string.Join(',', v))}: {fps:0.0} fps, main thread {threadMs:0.00} ms, {drawer.Scene.DrawCalls} calls, {drawer.Scene.Triangles} tris, cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / FramesPerView:0.00} ms/frame, step {StepMs / FramesPerView:0.00} ms, submit {submit / FramesPerView:0.0} ms, swap wait {swap / FramesPerView:0.0} ms, occluded {drawer.Scene.Occluded}, uploads {drawer.Scene.Uploads - uploads}, rebatches {drawer.Scene.StaticRebuilds - rebuilds}"));
        }
        return new Result(totalFrames / totalSeconds, worstFps, cameraFps, mainThreadMs / totalFrames, drawer.Scene.BakeMs,
            maxCalls, maxTris, allocated / (double)totalFrames);
    }

    static void Frame(World world, FrameDrawer drawer, ViewSetup? view)
    {
        long t0 = Stopwatch.GetTimestamp();
        world.Step(1f / 60f);
        StepMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        drawer.Draw(view);
    }

    static double StepMs;
    static readonly LightBakeCache Cache = new(null);

    // The calling thread's own processor time: the serial part of a frame, without the waits for the
    // rasterizer's threads.
    [StructLayout(LayoutKind.Sequential)] struct TimeSpec { public long Sec, Nsec; }
    [DllImport("libc", EntryPoint = "clock_gettime")] static extern int ClockGetTime(int clock, out TimeSpec t);
    const int ClockThreadCpuTime = 3;

    static double ThreadCpuMs() => ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Sec * 1000.0 + t.Nsec / 1e6 : 0;
}
