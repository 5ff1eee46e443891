namespace HouseEscape.Engine;

/// <summary>Plays named clips on its object, with cross-fades. Watchers test which clip is playing by name;
/// an alias makes a clip played under one name show as playing under another.</summary>
public sealed class Animation : Behaviour
{
    internal Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    internal Dictionary<string, List<string>> _aliases = new(StringComparer.Ordinal);
    internal Dictionary<string, Transform?> _bindings = new(StringComparer.Ordinal);
    internal HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>The clip played by <see cref="Play()"/> with no name, and when the object is shown if <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip;
    public bool playAutomatically;

    /// <summary>Adds (or replaces) a clip under a name; a replaced clip keeps its speed.</summary>
    public void AddClip(AnimationClip c, string name)
    {
        float speed = _states.TryGetValue(name, out var old) ? old.speed : 1f;
        _states[name] = new AnimationState { name = name, clip = c, wrapMode = c.wrapMode, speed = speed };
    }

    public void AddClip(AnimationClip c) => AddClip(c, c.name);

    /// <summary>Makes clip <paramref name="clipName"/> also count as playing under <paramref name="alias"/>.</summary>
    public void AddAlias(string clipName, string alias)
    {
        if (!_aliases.TryGetValue(clipName, out var l)) _aliases[clipName] = l = new List<string>();
        if (!l.Contains(alias)) l.Add(alias);
    }

    public AnimationClip? GetClip(string name) => _states.TryGetValue(name, out var s) ? s.clip : null;
    public int GetClipCount() => _states.Count;
    public IEnumerable<string> ClipNames => _states.Keys;

    /// <summary>The state of a clip by its name, or of the first clip that carries the name as an alias.</summary>
    public AnimationState? this[string name] => Resolve(name);

    public bool Play() => clip is not null && Play(EnsureDefaultClip());
    /// <summary>Starts a clip at full weight and stops the others; a clip already playing is not rewound.</summary>
    public bool Play(string name) => world.Animation.Play(this, name);
    /// <summary>Fades a clip in and the others out over <paramref name="fadeLength"/> seconds; a clip already
    /// playing is not rewound.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f) => world.Animation.CrossFade(this, name, fadeLength);
    public void Stop() => world.Animation.Stop(this, null);
    public void Stop(string name) => world.Animation.Stop(this, name);
    public bool IsPlaying(string name) => world.Animation.IsPlaying(this, name);
    public bool isPlaying => world.Animation.IsAnyPlaying(this);
    /// <summary>Applies the current poses now without advancing time.</summary>
    public void Sample() => world.Animation.Sample(this);

    protected override void OnEnable()
    {
        world.Animation.Register(this);
        if (playAutomatically && clip is not null) Play(EnsureDefaultClip());
    }

    protected override void OnDisable()
    {
        world.Animation.Stop(this, null);
        world.Animation.Unregister(this);
    }

    string EnsureDefaultClip()
    {
        var c = clip!;
        foreach (var s in _states.Values) if (ReferenceEquals(s.clip, c)) return s.name;
        AddClip(c, c.name);
        return c.name;
    }

    internal AnimationState? Resolve(string name)
    {
        if (_states.TryGetValue(name, out var s)) return s;
        AnimationState? first = null;
        foreach (var (clipName, aliases) in _aliases)
        {
            if (!aliases.Contains(name) || !_states.TryGetValue(clipName, out var a)) continue;
            if (a.enabled) return a;
            first ??= a;
        }
        return first;
    }

    internal Transform? Bind(string path)
    {
        if (path.Length == 0) return transform;
        if (_bindings.TryGetValue(path, out var t) && t is not null && !t.gameObject._destroyed) return t;
        t = transform.Find(path);
        _bindings[path] = t;
        return t;
    }

    internal void WarnOnce(string key, string text)
    {
        if (_warned.Add(key)) world.Log.Warning($"{gameObject.name}: {text}");
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        var src = (Animation)source;
        _states = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        foreach (var (k, s) in src._states) _states[k] = s.CopyDefinition();
        _aliases = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (k, l) in src._aliases) _aliases[k] = new List<string>(l);
        _bindings = new Dictionary<string, Transform?>(StringComparer.Ordinal);
        _warned = new HashSet<string>(StringComparer.Ordinal);
    }
}
