using HouseEscape.Engine.Scripting;

namespace HouseEscape.Tests.Fixtures;

/// <summary>
/// A small world for tests: a manual clock of fixed 1/60 s frames, seeded randomness, settings in memory,
/// null audio, a memory log and a memory trace, and optional scripted input played before each frame.
/// </summary>
public sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    public World World { get; }
    public GameLog Log => World.Log;
    public Trace Trace => World.Trace;
    public InputState Input => World.Input;
    public GameTime Time => World.Time;

    /// <summary>The null audio device every test world plays into: nothing sounds, everything is recorded.</summary>
    public NullAudioDevice Audio => (NullAudioDevice)World.Audio.Device;

    /// <summary>The script being played, if any; it is fed before every frame.</summary>
    public InputScriptPlayer? Script { get; private set; }

    public TestWorld(int seed = 1, SettingsStore? settings = null)
    {
        World = new World(new WorldOptions
        {
            Seed = seed,
            Settings = settings ?? SettingsStore.InMemory(),
            Log = GameLog.Memory(),
            Trace = Trace.Memory(),
        });
    }

    // ---- building --------------------------------------------------------------------------

    public GameObject Create(string name, Transform? parent = null) => World.CreateObject(name, parent);

    /// <summary>A new object carrying one component, for one-line fixtures.</summary>
    public T Add<T>(string name, Transform? parent = null) where T : Component, new() => Create(name, parent).AddComponent<T>();

    /// <summary>Builds objects that wake only when the build ends (fields wired first, as a scene does).</summary>
    public void Build(Action build) => World.Build(build);

    /// <summary>Registers a scene and loads it at once.</summary>
    public void LoadScene(string name, Action<World> build, int index = 0)
    {
        World.Scenes.Register(index, name, build);
        World.Scenes.LoadNow(name);
    }

    // ---- stepping --------------------------------------------------------------------------

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Script?.BeforeStep(World);
            World.Step(Frame);
        }
    }

    /// <summary>Runs <paramref name="seconds"/> of clock time (frames of 1/60 s, whatever the time scale).</summary>
    public void RunFor(float seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Steps until the condition holds, at most <paramref name="limitSeconds"/> of clock time;
    /// returns whether it came true.</summary>
    public bool StepUntil(Func<bool> condition, float limitSeconds = 10f)
    {
        int limit = (int)Math.Round(limitSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // ---- scripted input --------------------------------------------------------------------

    /// <summary>Plays a script (see <see cref="InputScript"/>) from the next frame on; times count from now.</summary>
    public InputScriptPlayer Play(string scriptText) => Play(InputScript.Parse(scriptText));

    public InputScriptPlayer Play(InputScript script) => Script = new InputScriptPlayer(script);

    // ---- sounds and the trace ---------------------------------------------------------------

    /// <summary>How many times a clip was started (one-shots included).</summary>
    public int Played(string clip) => World.Audio.Played.Count(p => p.Clip == clip);

    public IReadOnlyList<TraceEvent> Events(string name) => Trace.Named(name).ToList();
    public TraceEvent? Last(string name) => Trace.Events.LastOrDefault(e => e.Name == name);
    public int Count(string name) => Trace.Events.Count(e => e.Name == name);

    /// <summary>True if an event of that name was traced whose field reads as <paramref name="value"/>.</summary>
    public bool Traced(string name, string? field = null, object? value = null)
        => Trace.Events.Any(e => e.Name == name && (field is null || Equals(e.Str(field), value?.ToString())));
}
