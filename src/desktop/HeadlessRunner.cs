using HouseEscape.Scenes;

namespace HouseEscape.Desktop;

/// <summary>Runs a scene with no window on the manual clock, as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public static int Run(string[] args, TextWriter output)
    {
        string scene = Arg(args, "--scene") ?? GameScenes.House;
        float seconds = float.Parse(Arg(args, "--seconds") ?? "10", System.Globalization.CultureInfo.InvariantCulture);
        int seed = int.Parse(Arg(args, "--seed") ?? "1");
        var world = new World(new WorldOptions { Seed = seed, SettingsPath = Arg(args, "--settings") ?? SettingsStore.DefaultPath() });
        GameScenes.Register(world);
        world.Scenes.LoadNow(scene);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        const float dt = 1f / 60f;
        while (world.Time.time < seconds) { world.Step(dt); frames++; }
        output.WriteLine($"frames {frames}, game seconds {world.Time.time:0.00}, wall seconds {sw.Elapsed.TotalSeconds:0.00}, exceptions {world.ExceptionCount}");
        return world.ExceptionCount > 0 ? 1 : 0;
    }

    static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
