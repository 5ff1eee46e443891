namespace HouseEscape.Engine;

/// <summary>Voices, the listener (global volume and pause, kept across scene loads) and the record of
/// what was played. Each frame, after the late updates have moved the camera, every voice's gain and pan
/// is worked out from its source and the listener and handed to the device.</summary>
public sealed class AudioSystem : IWorldSystem
{
    /// <summary>Range of a clip played at a point in the world.</summary>
    public const float PointMinDistance = 1f, PointMaxDistance = 40f;

    readonly World _world;
    readonly List<PlayedSound> _played = new();
    readonly Dictionary<int, AudioVoice> _voices = new();
    readonly List<AudioVoice> _ended = new();
    int _nextVoice;
    Transform? _listener;
    int _listenerFrame = -1;
    float _volume = 1f, _playerVolume = 1f;
    bool _pause, _silenced;

    internal AudioSystem(World world, IAudioDevice? device)
    {
        _world = world;
        Device = device ?? new NullAudioDevice();
    }

    public IAudioDevice Device { get; private set; }

    /// <summary>Global listener volume 0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
            SyncMaster();
        }
    }

    /// <summary>The player's own master volume 0..1 (a desktop option), on top of the game's listener volume,
    /// which the game sets freely.</summary>
    public float playerVolume
    {
        get => _playerVolume;
        set
        {
            _playerVolume = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
            SyncMaster();
        }
    }

    /// <summary>True silences everything without touching a voice (the window lost the focus).</summary>
    public bool silenced
    {
        get => _silenced;
        set
        {
            _silenced = value;
            SyncMaster();
        }
    }

    /// <summary>The player's volume for a clip's kind (music, effects, voice), 0..1; null plays every clip as
    /// the game sets it. Read for every voice each frame, so a change is heard at once.</summary>
    public Func<AudioClip, float>? ClipVolume { get; set; }

    void SyncMaster() => Device.SetMasterVolume(_silenced ? 0f : _volume * _playerVolume);

    /// <summary>Global pause of every source (but those that ignore it).</summary>
    public bool pause
    {
        get => _pause;
        set
        {
            _pause = value;
            foreach (var v in _voices.Values) SyncPause(v);
        }
    }

    /// <summary>What was started, in order (the most recent <see cref="PlayedKept"/> of it, so a long
    /// session does not grow without end).</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    public const int PlayedKept = 20000;

    /// <summary>Voices sounding now.</summary>
    public int VoiceCount => _voices.Count;

    internal void Record(AudioSource? src, AudioClip clip, float vol, bool oneShot, string? objectName = null)
    {
        string obj = objectName ?? (src is null ? "" : src.gameObject.name);
        if (_played.Count >= PlayedKept) _played.RemoveRange(0, PlayedKept / 2);
        _played.Add(new PlayedSound(clip.name, obj, vol, _world.Time.timeAsDouble, !oneShot && (src?.loop ?? false), oneShot));
        _world.Trace.Write(TraceEvents.Sound, ("clip", clip.name), ("object", obj), ("volume", vol));
    }

    internal void Play(AudioSource s)
    {
        if (s.clip is null) return;
        if (!s.isActiveAndEnabled)
        {
            // Scene code may start a source before the build wakes its object.
            if (_world.IsBuilding && s.enabled) s._playWhenShown = true;
            return;
        }
        if (s._voice != 0 && _voices.TryGetValue(s._voice, out var old)) End(old);
        var v = new AudioVoice { Source = s, Clip = s.clip, Loop = s.loop };
        s._voice = Begin(v, s.gameObject.name);
        Record(s, s.clip, s.volume, false);
    }

    internal void PlayOneShot(AudioSource s, AudioClip c, float scale)
    {
        if (!s.isActiveAndEnabled) return;
        var v = new AudioVoice { Source = s, Clip = c, Scale = MathF.Max(0f, scale), OneShot = true };
        Begin(v, s.gameObject.name);
        Record(s, c, Mathf.Clamp01(s.volume * v.Scale), true);
    }

    /// <summary>Plays a clip once at a point in the world; <paramref name="objectName"/> names it in the record.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float vol = 1f, string? objectName = null)
    {
        if (clip is null) return;
        var v = new AudioVoice { Clip = clip, Scale = Mathf.Clamp01(vol), OneShot = true, Point = position };
        Begin(v, objectName ?? "One shot audio");
        Record(null, clip, v.Scale, true, objectName ?? "One shot audio");
    }

    internal void Stop(AudioSource s)
    {
        _ended.Clear();
        foreach (var v in _voices.Values) if (v.Source == s) _ended.Add(v);
        foreach (var v in _ended) End(v);
        _ended.Clear();
    }

    internal void Pause(AudioSource s, bool paused)
    {
        foreach (var v in _voices.Values)
        {
            if (v.Source != s) continue;
            v.UserPaused = paused;
            SyncPause(v);
        }
    }

    internal bool IsPlaying(AudioSource s)
    {
        foreach (var v in _voices.Values)
            if (v.Source == s && !v.UserPaused && Device.IsPlaying(v.Id)) return true;
        return false;
    }

    internal float TimeOf(AudioSource s) => s._voice != 0 && _voices.ContainsKey(s._voice) ? Device.Position(s._voice) : 0f;

    void IWorldSystem.LateFrame()
    {
        Device.Tick(_world.Time.unscaledDeltaTime);
        if (_voices.Count == 0) return;
        _listenerFrame = -1;   // the camera may have moved or changed since the voices started
        var listener = Listener();
        _ended.Clear();
        foreach (var v in _voices.Values)
        {
            if (v.Source is { } s && (s._destroyed || !s.IsAttached || s.gameObject._destroyed)) { _ended.Add(v); continue; }
            if (!v.DevicePaused && !Device.IsPlaying(v.Id)) { _ended.Add(v); continue; }
            if (!v.OneShot && v.Source is { } src && src.loop != v.Loop)
            {
                v.Loop = src.loop;
                Device.SetLoop(v.Id, v.Loop);
            }
            var (gain, pan, bright) = Mix(v, listener);
            Device.Update(v.Id, gain, pan, PitchOf(v));
            Device.SetTone(v.Id, bright);
        }
        foreach (var v in _ended) End(v);
        _ended.Clear();
    }

    /// <summary>Each voice as it starts, with where it sounds (null for a sound with no place: music, the
    /// interface) and how far it carries. The desktop's captions read it.</summary>
    public event Action<AudioClip, Vector3?, float>? Started;

    int Begin(AudioVoice v, string objectName)
    {
        if (Started is { } started)
        {
            Vector3? at = v.Source is { } src ? (src.spatialBlend > 0f ? src.transform.position : null) : v.Point;
            started(v.Clip, at, v.Source?.maxDistance ?? PointMaxDistance);
        }
        v.Id = ++_nextVoice;
        var (gain, pan, bright) = Mix(v, Listener());
        v.Pitch = PitchOf(v);
        _voices[v.Id] = v;
        Device.Start(v.Id, v.Clip, gain, pan, v.Pitch, v.Loop, objectName);
        Device.SetTone(v.Id, bright);
        SyncPause(v);
        return v.Id;
    }

    void End(AudioVoice v)
    {
        Device.Stop(v.Id);
        _voices.Remove(v.Id);
        if (v.Source is { } s && s._voice == v.Id) s._voice = 0;
    }

    void SyncPause(AudioVoice v)
    {
        bool paused = v.UserPaused || (_pause && !(v.Source?.ignoreListenerPause ?? false));
        if (paused == v.DevicePaused) return;
        v.DevicePaused = paused;
        Device.Pause(v.Id, paused);
    }

    static float PitchOf(AudioVoice v) => Mathf.Clamp(v.Source?.pitch ?? 1f, 0.05f, 4f);

    (float gain, float pan, float bright) Mix(AudioVoice v, Transform? listener)
    {
        float kind = ClipVolume is { } f ? Mathf.Clamp01(f(v.Clip)) : 1f;
        if (v.Source is { } s)
        {
            float baseGain = s.mute ? 0f : s.volume * v.Scale;
            return SpatialMix.Of(Mathf.Clamp01(baseGain) * kind, s.spatialBlend, s.transform.position, s.minDistance, s.maxDistance, listener);
        }
        return SpatialMix.Of(v.Scale * kind, 1f, v.Point, PointMinDistance, PointMaxDistance, listener);
    }

    /// <summary>The ears: the camera that renders, else the object named "Main Camera".</summary>
    Transform? Listener()
    {
        int frame = _world.Time.frameCount;
        if (frame == _listenerFrame && (_listener is null || !_listener.gameObject._destroyed)) return _listener;
        _listenerFrame = frame;
        var cam = _world.Render.ActiveCamera;
        _listener = cam is not null ? cam.transform : _world.Find("Main Camera")?.transform;
        return _listener;
    }
}
