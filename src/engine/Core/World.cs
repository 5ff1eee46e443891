namespace HouseEscape.Engine;

/// <summary>Options a world is created with.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Settings file; null keeps the store in memory (tests).</summary>
    public string? SettingsPath { get; init; }
    public SettingsStore? Settings { get; init; }
    public GameLog? Log { get; init; }
    public Trace? Trace { get; init; }
    public IAudioDevice? AudioDevice { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}

/// <summary>
/// One running game: clock, input, settings, random, scenes, physics, navigation, animation, audio,
/// rendering state, log and trace. Nothing here is static, so worlds run side by side.
/// </summary>
public sealed class World
{
    long _nextId;
    bool _building;
    readonly List<GameObject> _built = new();
    readonly List<GameObject> _pendingDestroy = new();
    readonly List<Component> _pendingComponentDestroy = new();
    readonly List<(EngineObject obj, double at)> _delayedDestroy = new();
    readonly List<IWorldSystem> _systems = new();
    readonly Queue<(string obj, string method, string arg, int frame)> _messages = new();
    int _messageCount;
    readonly Dictionary<Type, object> _classState = new();

    internal readonly ObjectRegistry Objects = new();
    internal readonly Lifecycle Lifecycle;
    internal readonly RoutineScheduler Routines;

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public SettingsStore Settings { get; }
    public GameRandom Random { get; }
    public GameLog Log { get; }
    public Trace Trace { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public RenderState Render { get; }
    public ScreenState Screen { get; }
    public UISystem UI { get; }

    /// <summary>Exceptions thrown by behaviours so far (each one is logged and traced).</summary>
    public int ExceptionCount => Lifecycle.ExceptionCount;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new GameLog();
        Trace = options.Trace ?? new Trace();
        Trace.Bind(this);
        Random = new GameRandom(options.Seed);
        Settings = options.Settings ?? new SettingsStore(options.SettingsPath, Log);
        Settings.Bind(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this, options.AudioDevice);
        Render = new RenderState(this);
        UI = new UISystem(this);
        AddSystem(Physics);
        AddSystem(Navigation);
        AddSystem(Animation);
        AddSystem(UI);
        AddSystem(Audio);
    }

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>The game's class-wide state of one kind (a list the design keeps on a class, a receiver every
    /// instance shares), made on first use. It belongs to this world, so worlds side by side never share it.</summary>
    public T ClassState<T>() where T : class, new()
    {
        if (_classState.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _classState[typeof(T)] = made;
        return made;
    }

    // ---- objects -------------------------------------------------------------------------

    /// <summary>Creates an active object at the root (or under <paramref name="parent"/>).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = CreateRaw(name);
        if (parent is not null) go.transform.SetParentRaw(parent);
        Live(go);
        return go;
    }

    internal GameObject CreateRaw(string name)
    {
        var go = new GameObject(this, name, ++_nextId);
        go._sceneIndex = Scenes.ActiveIndex;
        Objects.Add(go);
        return go;
    }

    void Live(GameObject go)
    {
        if (_building) { AddBuilt(go); return; }
        MakeLive(go);
        Lifecycle.RefreshActive(go);
    }

    void AddBuilt(GameObject go)
    {
        _built.Add(go);
        foreach (var c in go.transform._children) AddBuilt(c.gameObject);
    }

    static void MakeLive(GameObject go)
    {
        go._live = true;
        foreach (var c in go.transform._children) MakeLive(c.gameObject);
    }

    /// <summary>Creates objects with no callbacks until the build ends; then every active one wakes
    /// (Awake, OnEnable) in creation order, so fields wired by the builder are set before Awake.</summary>
    public void Build(Action build)
    {
        bool outer = !_building;
        _building = true;
        try { build(); }
        finally
        {
            if (outer)
            {
                _building = false;
                var list = _built.ToArray();
                _built.Clear();
                var set = new HashSet<GameObject>(list);
                foreach (var go in list) if (!go._destroyed) go._live = true;
                foreach (var go in list)
                {
                    if (go._destroyed) continue;
                    var p = go.transform.parent;
                    if (p is null || !set.Contains(p.gameObject)) Lifecycle.RefreshActive(go);
                }
            }
        }
    }

    public bool IsBuilding => _building;

    /// <summary>Makes an object (and its subtree) a template: never updated, never found, only copied.</summary>
    public void MarkTemplate(GameObject go)
    {
        SetTemplate(go, true);
        Lifecycle.RefreshActive(go);
    }

    void SetTemplate(GameObject go, bool on)
    {
        go._isTemplate = on;
        if (on) Objects.Remove(go);
        foreach (var c in go.transform._children) SetTemplate(c.gameObject, on);
    }

    /// <summary>First active object with this name, in creation order. A name with slashes
    /// ("Parent/Child") is a path from an active object down through active children.</summary>
    public GameObject? Find(string name)
    {
        if (!name.Contains('/')) return Objects.FindActive(name);
        var path = name.TrimStart('/');
        int cut = path.IndexOf('/');
        if (cut < 0) return Objects.FindActive(path);
        string first = path[..cut], rest = path[(cut + 1)..];
        foreach (var g in Objects.All)
        {
            if (g.name != first || !g._activeInHierarchy || g._destroyed) continue;
            if (name.StartsWith('/') && g.transform.parent is not null) continue;
            var t = g.transform.Find(rest);
            if (t is not null && t.gameObject._activeInHierarchy) return t.gameObject;
        }
        return null;
    }

    /// <summary>First object with this name, active or not (for builders and tools).</summary>
    public GameObject? FindIncludingInactive(string name) => Objects.FindAny(name);

    public GameObject? FindWithTag(string tag) => Objects.FindActiveWithTag(tag);
    public GameObject[] FindGameObjectsWithTag(string tag) => Objects.AllActiveWithTag(tag);
    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var g in Objects.All)
            if (g._activeInHierarchy && !g._destroyed && g.GetComponent<T>() is { } c) return c;
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : Component
    {
        List<T>? r = null;
        FindObjectsOfType(ref r);
        return r is null ? Array.Empty<T>() : r.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every component of that type on an
    /// active object, in creation order; allocates nothing when the list is reused.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : Component
    {
        results.Clear();
        List<T>? r = results;
        FindObjectsOfType(ref r);
    }

    void FindObjectsOfType<T>(ref List<T>? r) where T : Component
    {
        var all = Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            var g = all[i];
            if (!g._activeInHierarchy || g._destroyed) continue;
            var comps = g._components;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t && !t._destroyed) (r ??= new List<T>()).Add(t);
        }
    }

    public GameObject Instantiate(GameObject template) => Instantiate(template, template.transform.position, template.transform.rotation);

    /// <summary>Copies a template (or any object) at a world pose; the copy is named name + "(Clone)",
    /// wakes at once and can be found in the same frame.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation)
    {
        var copy = Cloner.Clone(this, template, null);
        copy.name = template.name + "(Clone)";
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        Live(copy);
        return copy;
    }

    public GameObject Instantiate(GameObject template, Transform parent)
    {
        var copy = Cloner.Clone(this, template, parent);
        copy.name = template.name + "(Clone)";
        Live(copy);
        return copy;
    }

    /// <summary>Destroys an object or a component at the end of this frame, or after a delay.</summary>
    public void Destroy(EngineObject? o, float delay = 0f)
    {
        if (o is null || o._destroyed) return;
        if (delay > 0f) { _delayedDestroy.Add((o, Time.ScaledNow + delay)); return; }
        switch (o)
        {
            case GameObject go:
                if (go._destroyAt < 0) { go._destroyAt = 0; _pendingDestroy.Add(go); }
                break;
            case Transform:
                throw new InvalidOperationException("Destroy the object, not its transform.");
            case Component c:
                if (!_pendingComponentDestroy.Contains(c)) _pendingComponentDestroy.Add(c);
                break;
        }
    }

    /// <summary>Destroys at once; the object tests as gone immediately.</summary>
    public void DestroyImmediate(EngineObject? o)
    {
        switch (o)
        {
            case null: return;
            case GameObject go: DestroyObjectNow(go); break;
            case Component c: DestroyComponentNow(c); break;
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c._destroyed) return;
        if (c is Behaviour b) Lifecycle.Remove(b);
        c.OnRemovedInternal();
        c._destroyed = true;
        if (c.IsAttached) c.gameObject._components.Remove(c);
    }

    void DestroyObjectNow(GameObject go)
    {
        if (go._destroyed) return;
        // Children first, so their callbacks still see a live parent.
        for (int i = go.transform._children.Count - 1; i >= 0; i--) DestroyObjectNow(go.transform._children[i].gameObject);
        foreach (var c in go._components.ToArray())
        {
            if (c is Behaviour b) Lifecycle.Remove(b);
            c.OnRemovedInternal();
        }
        foreach (var c in go._components) c._destroyed = true;
        go._activeInHierarchy = false;
        go._destroyed = true;
        go.transform.parent?._children.Remove(go.transform);
        if (!go._isTemplate) Objects.Remove(go);
    }

    /// <summary>The front end's way to show a web page in the system browser; null where there is none.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Shows a web page in the system browser. Only an absolute http or https address without shell
    /// characters is handed on (a desktop browser is started through the shell), so no other kind of path or
    /// command can reach the system.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || uri.AbsoluteUri.AsSpan().IndexOfAny("'\"`$\\;|&<>(){} ") >= 0)
        {
            Log.Warning($"not a web address, not opened: {url}");
            return;
        }
        Trace.Write(TraceEvents.UrlOpen, ("url", uri.AbsoluteUri));
        UrlOpener?.Invoke(uri.AbsoluteUri);
    }

    /// <summary>True once something asked the application to close; the front end ends after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the application to close at the end of the frame. Settings are written whole on every
    /// change, so nothing is left half-saved.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Trace.Write(TraceEvents.AppQuit, ("scene", Scenes.ActiveName));
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root._keepOnLoad = true;
    }

    // ---- messages --------------------------------------------------------------------------

    /// <summary>Queues a call of a named method with one string on the named object; it is delivered
    /// on the main thread in a later frame, never inside this call, to every behaviour of the first active
    /// object of that name that has such a method (disabled ones too). Safe from any thread.</summary>
    public void SendMessage(string objectName, string method, string argument)
    {
        // Stamped with the first frame that may deliver it: the next one if a frame is running.
        int first = Time.frameCount + (Time.InFrame ? 1 : 0);
        lock (_messages)
        {
            _messages.Enqueue((objectName, method, argument, first));
            _messageCount = _messages.Count;
        }
    }

    void DeliverMessages()
    {
        while (true)
        {
            (string obj, string method, string arg, int frame) m;
            // Most frames carry no message: look without taking the lock the sender's thread shares.
            if (Volatile.Read(ref _messageCount) == 0) return;
            lock (_messages)
            {
                if (_messages.Count == 0 || _messages.Peek().frame > Time.frameCount) return;
                m = _messages.Dequeue();
                _messageCount = _messages.Count;
            }
            var go = Find(m.obj);
            if (go is null) { Log.Warning($"message {m.method} for missing object {m.obj}"); continue; }
            bool heard = false;
            foreach (var c in go._components.ToArray())
            {
                // Like contacts, a message reaches a disabled behaviour too, never a hidden object.
                if (c is not Behaviour b || !b._awoken || b._destroyed) continue;
                var mi = MethodLookup.OneString(b.GetType(), m.method);
                if (mi is null) continue;
                heard = true;
                try { mi.Invoke(b, new object[] { m.arg }); }
                catch (Exception e) { Lifecycle.Report(b, m.method, e); }
                if (go._destroyed || !go._activeInHierarchy) break;
            }
            if (!heard) Log.Warning($"message {m.method} on {m.obj} has no receiver");
        }
    }

    // ---- the frame ---------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        int fixedSteps = Time.BeginFrame(realDelta);
        DeliverMessages();
        Lifecycle.RunStarts();
        for (int i = 0; i < fixedSteps; i++)
        {
            Time.BeginFixedStep();
            Lifecycle.RunFixedUpdate();
            for (int s = 0; s < _systems.Count; s++) _systems[s].FixedStep(Time.fixedDeltaTime);
            Routines.TickFixed();
            Time.EndFixedStep();
        }
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.Tick();
        for (int s = 0; s < _systems.Count; s++) _systems[s].FrameUpdate(Time.deltaTime);
        Lifecycle.RunLateUpdate();
        for (int s = 0; s < _systems.Count; s++) _systems[s].LateFrame();
        Lifecycle.RunGui();
        EndOfFrame();
        Time.EndFrame();
        Input.EndFrame();
        Trace.EndFrame();
    }

    void EndOfFrame()
    {
        if (_delayedDestroy.Count > 0)
        {
            double now = Time.ScaledNow;
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroy[i].at > now) continue;
                var o = _delayedDestroy[i].obj;
                _delayedDestroy.RemoveAt(i);
                Destroy(o);
            }
        }
        if (_pendingComponentDestroy.Count > 0)
        {
            var comps = _pendingComponentDestroy.ToArray();
            _pendingComponentDestroy.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
        }
        if (_pendingDestroy.Count > 0)
        {
            var list = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var go in list) DestroyObjectNow(go);
        }
        Lifecycle.Compact();
        Objects.Compact();
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Destroys every object not kept across loads (scene change).</summary>
    internal void DestroySceneObjects()
    {
        foreach (var go in Objects.All.ToArray())
            if (!go._destroyed && go.transform.parent is null && !go._keepOnLoad) DestroyObjectNow(go);
        _pendingDestroy.Clear();
        _pendingComponentDestroy.RemoveAll(static c => c._destroyed);
        _delayedDestroy.RemoveAll(static d => d.obj._destroyed);
        Lifecycle.Compact();
        Objects.Compact();
    }

    internal void NotifySceneLoaded(int index) => Lifecycle.RunSceneLoaded(index);
}

/// <summary>An engine service stepped by the world's frame loop.</summary>
public interface IWorldSystem
{
    /// <summary>Once per physics step, after the behaviours' fixed updates.</summary>
    void FixedStep(float dt) { }
    /// <summary>Once per frame after the updates and routines, before late update.</summary>
    void FrameUpdate(float dt) { }
    /// <summary>Once per frame after late update.</summary>
    void LateFrame() { }
}
