namespace HouseEscape.Tests.Fixtures;

/// <summary>A small world on a manual clock with null audio, a memory log and a memory trace.</summary>
public sealed class TestWorld
{
    public World World { get; }
    public const float Frame = 1f / 60f;

    public TestWorld(int seed = 1)
    {
        World = new World(new WorldOptions { Seed = seed, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = Trace.Memory() });
    }

    public GameObject Create(string name, Transform? parent = null) => World.CreateObject(name, parent);

    public void Step(int frames = 1) { for (int i = 0; i < frames; i++) World.Step(Frame); }

    public void RunFor(float seconds)
    {
        double end = World.Time.timeAsDouble + seconds;
        while (World.Time.timeAsDouble < end - 1e-6) World.Step(Frame);
    }

    public bool StepUntil(Func<bool> condition, float limitSeconds = 10f)
    {
        double end = World.Time.unscaledTime + limitSeconds;
        while (!condition())
        {
            if (World.Time.unscaledTime >= end) return false;
            World.Step(Frame);
        }
        return true;
    }
}
