using System.Diagnostics;
using HouseEscape.Scenes;

namespace HouseEscape.Bench;

/// <summary>
/// The house with no window, as the headless runner plays it (fixed 1/60 s frames, no trace), its thread on one core:
/// the first simulated minute including the build and the bake, then ten minutes of play after it. Prints
/// simulated seconds per wall second for both, and the bytes each frame of play allocates.
/// </summary>
public sealed class HeadlessBench : IBenchmark
{
    public string[] Names => new[] { "headless.first_minute_speed", "headless.house_speed", "headless.alloc_bytes_per_frame" };

    const float Frame = 1f / 60f;
    const int FirstMinute = 3600, Play = 36000;

    public void Run(Action<string, double, string> report)
    {
        // As on a machine where the game has run once: the sound cache is there, so no clip is made.
        HouseEscape.Scenes.Sounds.SoundBank.Shared.LoadAll();
        nint affinity = Pin(1);
        try
        {
            var world = new World(new WorldOptions { Seed = 3, Settings = SettingsStore.InMemory(), Log = GameLog.Memory() });
            world.Render.poseSkins = false;
            GameScenes.Register(world);
            var sw = Stopwatch.StartNew();
            world.Scenes.LoadNow("Scene");
            for (int i = 0; i < FirstMinute; i++) world.Step(Frame);
            double first = sw.Elapsed.TotalSeconds;

            GC.Collect();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < Play; i++) world.Step(Frame);
            double play = sw.Elapsed.TotalSeconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            report("headless.first_minute_speed", FirstMinute * Frame / first, "x");
            report("headless.house_speed", Play * Frame / play, "x");
            report("headless.alloc_bytes_per_frame", allocated / (double)Play, "bytes");
        }
        finally
        {
            Pin(affinity);
        }
    }

    /// <summary>Sets the process's cores where the platform allows (0 leaves them); returns the old set.</summary>
    static nint Pin(nint mask)
    {
        if (mask == 0 || !(OperatingSystem.IsLinux() || OperatingSystem.IsWindows())) return 0;
        var proc = Process.GetCurrentProcess();
        nint old = proc.ProcessorAffinity;
        proc.ProcessorAffinity = mask;
        return old;
    }
}
