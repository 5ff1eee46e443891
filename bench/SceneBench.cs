using System.Diagnostics;
using HouseEscape.Scenes.House;

namespace HouseEscape.Bench;

/// <summary>How long the whole house takes to build with no window (the scene must be ready in under a second).</summary>
public sealed class SceneBench : IBenchmark
{
    public string[] Names => new[] { "scene.build_house", "scene.build_house_cold", "scene.house_objects" };

    public void Run(Action<string, double, string> report)
    {
        // The first build pays for JIT; report the best of a few warm builds, and the first one separately.
        var sw = Stopwatch.StartNew();
        var first = HouseBuilder.Build(new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory() }));
        double cold = sw.Elapsed.TotalMilliseconds;
        double best = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            var w = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory() });
            sw.Restart();
            HouseBuilder.Build(w);
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
        }
        report("scene.build_house", best, "ms");
        report("scene.build_house_cold", cold, "ms");
        report("scene.house_objects", first.Objects.Count, "objects");
    }
}
