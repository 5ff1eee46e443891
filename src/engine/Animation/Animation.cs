namespace HouseEscape.Engine;

/// <summary>A clip's playback state on one animation component; its speed persists until changed.</summary>
public sealed class AnimationState
{
    public string name = "";
    public AnimationClip clip = null!;
    public float time;
    public float speed = 1f;
    public float weight;
    public bool enabled;
    public WrapMode wrapMode;
    public float length => clip.length;
    public float normalizedTime { get => length > 0 ? time / length : 0f; set => time = value * length; }
}

/// <summary>Plays named clips on its object, with cross-fades. Watchers test which clip is playing by name;
/// an alias makes a clip played under one name show as playing under another.</summary>
public sealed class Animation : Behaviour
{
    internal readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, List<string>> _aliases = new(StringComparer.Ordinal);

    /// <summary>The clip played by <see cref="Play()"/> with no name, and when the object is shown if <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip;
    public bool playAutomatically;

    public void AddClip(AnimationClip c, string name)
    {
        _states[name] = new AnimationState { name = name, clip = c, wrapMode = c.wrapMode };
    }

    /// <summary>Makes clip <paramref name="clipName"/> also count as playing under <paramref name="alias"/>.</summary>
    public void AddAlias(string clipName, string alias)
    {
        if (!_aliases.TryGetValue(clipName, out var l)) _aliases[clipName] = l = new List<string>();
        if (!l.Contains(alias)) l.Add(alias);
    }

    public AnimationClip? GetClip(string name) => _states.TryGetValue(name, out var s) ? s.clip : null;
    public int GetClipCount() => _states.Count;
    public IEnumerable<string> ClipNames => _states.Keys;

    public AnimationState? this[string name] => _states.TryGetValue(name, out var s) ? s : null;

    public bool Play() => clip is not null && Play(clip.name);
    public bool Play(string name) => world.Animation.Play(this, name);
    public void CrossFade(string name, float fadeLength = 0.3f) => world.Animation.CrossFade(this, name, fadeLength);
    public void Stop() => world.Animation.Stop(this, null);
    public void Stop(string name) => world.Animation.Stop(this, name);
    public bool IsPlaying(string name) => world.Animation.IsPlaying(this, name);
    public bool isPlaying => world.Animation.IsAnyPlaying(this);
    public void Sample() => world.Animation.Sample(this);

    protected override void OnEnable() => world.Animation.Register(this);
    protected override void OnDisable() => world.Animation.Unregister(this);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        var src = (Animation)source;
        var states = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        foreach (var (k, s) in src._states)
            states[k] = new AnimationState { name = s.name, clip = s.clip, wrapMode = s.wrapMode, speed = s.speed };
        typeof(Animation).GetField(nameof(_states), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(this, states);
        var aliases = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (k, l) in src._aliases) aliases[k] = new List<string>(l);
        typeof(Animation).GetField(nameof(_aliases), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(this, aliases);
    }
}
