/*
 * Times World.Step on two generated worlds: one with 5,000 objects that just increment a counter
 * in Update, and one with 2,500 objects running four routines apiece. Run builds a world, hands it
 * to Measure for a warm-up and 600 timed frames, and reports the median frame time. The allocation
 * figure draws on both worlds, so it comes last.
 */
using System.Diagnostics;

namespace HouseEscape.Bench;

/// <summary>The core's dispatch loop and routine scheduler: time per frame and allocations per steady frame.</summary>
public sealed class CoreBench : IBenchmark
{
    public string[] Names => new[] { "core.update_5000", "core.routines_10000", "core.alloc_per_frame" };

    sealed class Trivial : Behaviour
    {
        public int n;
        protected override void Update() => n++;
    }

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One shared wait object, so repeating the half-second wait creates nothing new in the
        /// routine.
        /// </summary>
        static readonly WaitSeconds s_half = Wait.Seconds(0.5f);
        public bool flag = false;

        public IEnumerator<object?> EveryFrame() { while (true) yield return null; }
        public IEnumerator<object?> Timed() { while (true) yield return s_half; }
        public IEnumerator<object?> Long() { yield return Wait.Seconds(1e6f); }
        public IEnumerator<object?> Until()
        {
            // Nothing here sets the flag to true, so the routine stays waiting at its first yield.
            var w = Wait.Until(() => flag);
            flag = false;
            while (true) yield return w;
        }
    }

    const int Frames = 600;

    public void Run(Action<string, double, string> report)
    {
        var (updateMs, updateBytes) = Measure(UpdateWorld());
        report("core.update_5000", updateMs, "ms");
        var (routineMs, routineBytes) = Measure(RoutineWorld());
        report("core.routines_10000", routineMs, "ms");
        // The worse of the two worlds counts, so an allocation in either one shows.
        report("core.alloc_per_frame", Math.Max(updateBytes, routineBytes), "bytes");
    }

    static World NewWorld() => new(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory() });

    static World UpdateWorld()
    {
        var w = NewWorld();
        for (int i = 0; i < 5000; i++) w.CreateObject("b" + i).AddComponent<Trivial>();
        return w;
    }

    static World RoutineWorld()
    {
        var w = NewWorld();
        // 2,500 objects with four routines each make 10,000.
        for (int i = 0; i < 2500; i++)
        {
            var h = w.CreateObject("r" + i).AddComponent<Waiter>();
            h.StartRoutine(h.EveryFrame());
            h.StartRoutine(h.Timed());
            h.StartRoutine(h.Long());
            h.StartRoutine(h.Until());
        }
        return w;
    }

    /// <summary>Best of a few runs of the median frame, after a warm-up; bytes per steady frame.</summary>
    static (double ms, double bytes) Measure(World w)
    {
        const float dt = 1f / 60f;
        for (int i = 0; i < 120; i++) w.Step(dt);
        var times = new double[Frames];
        // Read after the times array is created, so that array does not count towards the bytes
        // per frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            w.Step(dt);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        return (times[Frames / 2], (after - before) / (double)Frames);
    }
}
