using System.Diagnostics;
using HouseEscape.Desktop;
using HouseEscape.Desktop.Rendering;
using HouseEscape.Scenes;

namespace HouseEscape.Bench;

/// <summary>
/// Frames per second of the whole house beside an empty frame, in one 1280×720 window without vsync. A
/// frame is the world's step plus the drawing, as a player gets it; the house is seen from several places
/// (hall, rooms, upper floor, the yard) so one lucky view of a wall cannot flatter the figure. Needs a
/// display: run under Xvfb.
/// </summary>
public sealed class RenderBench : IBenchmark
{
    const int Width = 1280, Height = 720, Warmup = 30, FramesPerView = 120;

    public string[] Names => new[] { "render.empty_fps", "render.house_fps", "render.house_min_view_fps", "render.house_draw_calls", "render.house_triangles", "render.house_alloc_bytes_per_frame" };

    static readonly float[][] Views =
    {
        new[] { 11f, 1.7f, 1f, 0f, 5f },      // hall, north along the stairs
        new[] { 1f, 1.7f, 1f, 45f, 5f },      // living room
        new[] { 1f, 1.7f, 15f, 135f, 5f },    // kitchen
        new[] { 21f, 1.7f, 1f, -45f, 5f },    // bedroom
        new[] { 11f, 5.3f, 1f, 0f, 5f },      // upper hall
        new[] { 11f, 3f, -12f, 0f, 8f },      // the yard, the whole front of the house
    };

    public void Run(Action<string, double, string> report)
    {
        if (!RaylibWindow.TryOpen(Width, Height, vsync: false, hidden: false))
        {
            Console.Error.WriteLine("render bench: " + RaylibWindow.NoDisplayMessage + " (start Xvfb and set DISPLAY)");
            return;
        }
        try
        {
            report("render.empty_fps", Measure(EmptyWorld(), new float[]?[] { null }, out _, out _, out _, out _), "fps");
            double fps = Measure(HouseWorld(), Views, out double worst, out int calls, out int tris, out double alloc);
            report("render.house_fps", fps, "fps");
            report("render.house_min_view_fps", worst, "fps");
            report("render.house_draw_calls", calls, "calls");
            report("render.house_triangles", tris, "triangles");
            report("render.house_alloc_bytes_per_frame", alloc, "bytes");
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
        // Past the wake-up, whose black picture covers the whole screen: the frames measured are play,
        // with the touch controls over the house.
        for (int i = 0; i < WakeUpFrames; i++) w.Step(1f / 60f);
        return w;
    }

    const int WakeUpFrames = 20 * 60;

    /// <summary>Average frame rate over all views (total frames over total time), the slowest view's rate,
    /// the most draw calls of a frame and the bytes allocated per measured frame.</summary>
    static double Measure(World world, float[]?[] views, out double worstFps, out int maxCalls, out int maxTris, out double allocPerFrame)
    {
        using var drawer = new FrameDrawer(world);
        drawer.SyncScreen();
        // The game's own far clipping: 35 m, or 18 m with the fog option.
        var free = new FreeFlyCamera { FarClip = 35f };
        double totalSeconds = 0;
        int totalFrames = 0;
        long allocated = 0;
        worstFps = double.MaxValue;
        maxCalls = 0;
        maxTris = 0;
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
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            totalSeconds += sw.Elapsed.TotalSeconds;
            totalFrames += FramesPerView;
            worstFps = Math.Min(worstFps, FramesPerView / sw.Elapsed.TotalSeconds);
            // Per view, with the process's processor time: a software renderer's cost, whatever else runs on the machine.
            Console.Error.WriteLine($"view {(v is null ? "camera" : string.Join(',', v))}: {FramesPerView / sw.Elapsed.TotalSeconds:0.0} fps, {drawer.Scene.DrawCalls} calls, {drawer.Scene.Triangles} tris, cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / FramesPerView:0.00} ms/frame, step {StepMs / FramesPerView:0.00} ms, submit {submit / FramesPerView:0.0} ms, swap wait {swap / FramesPerView:0.0} ms, occluded {drawer.Scene.Occluded}, uploads {drawer.Scene.Uploads - uploads}, rebatches {drawer.Scene.StaticRebuilds - rebuilds}");
        }
        allocPerFrame = allocated / (double)totalFrames;
        return totalFrames / totalSeconds;
    }

    static void Frame(World world, FrameDrawer drawer, ViewSetup? view)
    {
        long t0 = Stopwatch.GetTimestamp();
        world.Step(1f / 60f);
        StepMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        drawer.Draw(view);
    }

    static double StepMs;
}
