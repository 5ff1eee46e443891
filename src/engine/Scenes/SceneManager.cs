namespace HouseEscape.Engine;

/// <summary>A scene of the game: its list index, its name and the code that builds its content.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<World> Build);

/// <summary>
/// The scene list. A load takes effect at the end of the frame it was asked in: code after the request
/// still runs; then every object not kept across loads is destroyed, with its routines, the new scene
/// is built, and every behaviour hears the scene-loaded callback with the index.
/// </summary>
public sealed class SceneManager
{
    readonly World _world;
    readonly List<SceneDefinition> _scenes = new();
    SceneDefinition? _pending;

    internal SceneManager(World world) => _world = world;

    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName { get; private set; } = "";
    /// <summary>Counts the loads: a scene loaded again is a new one, with new objects, under the same index.</summary>
    public int LoadCount { get; private set; }
    public IReadOnlyList<SceneDefinition> All => _scenes;
    public bool LoadPending => _pending is not null;

    /// <summary>Raised after every scene load, once the new scene's objects have woken and after the
    /// behaviours' own scene-loaded callbacks.</summary>
    public event Action<SceneDefinition>? SceneLoaded;

    public void Register(SceneDefinition scene)
    {
        _scenes.RemoveAll(s => s.Index == scene.Index || s.Name == scene.Name);
        _scenes.Add(scene);
        _scenes.Sort((a, b) => a.Index.CompareTo(b.Index));
    }

    public void Register(int index, string name, Action<World> build) => Register(new SceneDefinition(index, name, build));

    public SceneDefinition? Get(string name) => _scenes.Find(s => s.Name == name);
    public SceneDefinition? Get(int index) => _scenes.Find(s => s.Index == index);

    public void LoadScene(string name)
    {
        var s = Get(name);
        if (s is null) { _world.Log.Error($"no scene named \"{name}\""); return; }
        _pending = s;
    }

    public void LoadScene(int index)
    {
        var s = Get(index);
        if (s is null) { _world.Log.Error($"no scene with index {index}"); return; }
        _pending = s;
    }

    /// <summary>Loads a scene at once (start-up, tests). Not for use from inside a behaviour's callback.</summary>
    public void LoadNow(string name)
    {
        LoadScene(name);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is null) return;
        var s = _pending;
        _pending = null;
        Load(s);
    }

    // Apart from the check above: its closure would otherwise be allocated on every frame's call.
    void Load(SceneDefinition s)
    {
        _world.DestroySceneObjects();
        LoadCount++;
        ActiveIndex = s.Index;
        ActiveName = s.Name;
        // A faulty builder leaves a half-built scene, reported like a behaviour's exception; the game goes on.
        try { _world.Build(() => s.Build(_world)); }
        catch (Exception e) { _world.Lifecycle.ReportOutside(s.Name, "scene build", e); }
        _world.Trace.Write(TraceEvents.SceneLoaded, ("scene", s.Name), ("index", s.Index));
        _world.NotifySceneLoaded(s.Index);
        if (SceneLoaded is { } handlers)
        {
            foreach (Action<SceneDefinition> h in handlers.GetInvocationList())
            {
                if (h.Target is EngineObject { IsDestroyed: true }) continue;
                try { h(s); }
                catch (Exception e)
                {
                    if (h.Target is Behaviour b) _world.Lifecycle.Report(b, "scene loaded", e);
                    else _world.Log.Error($"scene-loaded handler {h.Method.DeclaringType?.Name}.{h.Method.Name}: {e.GetType().Name}: {e.Message}");
                }
            }
        }
    }
}
