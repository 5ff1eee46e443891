using System.Diagnostics;
using HouseEscape.Scenes.House;

namespace HouseEscape.Bench;

/// <summary>What posing Vetla's skins costs the main thread: her figure built in the house, held in her walk at a
/// new moment every frame, every skin (body, hair, teeth) bent on the processor. Microseconds a frame, her
/// vertices, and the bytes a steady frame allocates.</summary>
public sealed class SkinBench : IBenchmark
{
    public string[] Names => new[] { "skin.vetla_pose_us", "skin.vetla_vertices", "skin.vetla_alloc_per_frame" };

    const int Warmup = 60, Frames = 2000;

    public void Run(Action<string, double, string> report)
    {
        var world = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory() });
        HouseBuilder.Build(world);
        var holder = world.FindIncludingInactive("VetlaParent")!.transform.Find("animationHolder")!;
        var anim = holder.GetComponent<Animation>()!;
        var skins = holder.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        anim.Play("Walk");
        double ticks = 0;
        long bytes = 0;
        for (int i = 0; i < Warmup + Frames; i++)
        {
            anim["Walk"]!.time = i / 60f % 1.2f;
            anim.Sample();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            foreach (var s in skins) s.Pose();
            long t1 = Stopwatch.GetTimestamp();
            if (i < Warmup) continue;
            ticks += t1 - t0;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        report("skin.vetla_pose_us", ticks / Stopwatch.Frequency * 1e6 / Frames, "us");
        report("skin.vetla_vertices", skins.Sum(s => s.sharedMesh?.vertices.Length ?? 0), "vertices");
        report("skin.vetla_alloc_per_frame", bytes / (double)Frames, "bytes");
    }
}
