namespace HouseEscape.Engine;

/// <summary>Plays clips from an object. Spatial sources are attenuated and panned relative to the listener
/// on the main camera; 2D ones (UI, music) are not. With <see cref="playOnAwake"/> the source plays
/// while its object is shown: showing starts it, hiding stops it.</summary>
public sealed class AudioSource : Behaviour
{
    float _volume = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    public float pitch = 1f;
    /// <summary>0 = 2D, 1 = fully spatial.</summary>
    public float spatialBlend;
    public float minDistance = 1f;
    public float maxDistance = 30f;

    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    public bool isPlaying => world.Audio.IsPlaying(this);
    public float time => world.Audio.TimeOf(this);

    public void Play() => world.Audio.Play(this);
    public void Stop() => world.Audio.Stop(this);
    public void Pause() => world.Audio.Pause(this);
    public void UnPause() => world.Audio.UnPause(this);

    /// <summary>Plays a clip once over whatever this source plays; several may overlap.</summary>
    public void PlayOneShot(AudioClip? c, float volumeScale = 1f) { if (c is not null) world.Audio.PlayOneShot(this, c, volumeScale); }

    protected override void OnEnable() { if (playOnAwake && clip is not null) Play(); }
    protected override void OnDisable() => world.Audio.Stop(this);
}

/// <summary>What a device is asked to play; the null device records these.</summary>
public readonly record struct PlayedSound(string Clip, string Object, float Volume, double StartTime, bool Loop, bool OneShot);

/// <summary>Where mixed sound goes: the desktop's sound card, or nowhere (tests, no sound card).</summary>
public interface IAudioDevice : IDisposable
{
    bool IsReal { get; }
    void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop);
    void Update(int voice, float volume, float pan, float pitch);
    void Stop(int voice);
    void Pause(int voice, bool paused);
    bool IsPlaying(int voice);
    float Position(int voice);
    void SetMasterVolume(float v);
}

/// <summary>A device that plays nothing and keeps a record of what would have played.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (AudioClip clip, double start, bool loop, float pitch)> _voices = new();
    double _clock;
    public bool IsReal => false;
    public void Advance(double seconds) => _clock += seconds;
    public void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop) => _voices[voice] = (clip, _clock, loop, pitch);
    public void Update(int voice, float volume, float pan, float pitch) { }
    public void Stop(int voice) => _voices.Remove(voice);
    public void Pause(int voice, bool paused) { }
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.loop || _clock - v.start < v.clip.length / MathF.Max(0.01f, v.pitch));
    public float Position(int voice) => _voices.TryGetValue(voice, out var v) ? (float)(_clock - v.start) : 0f;
    public void SetMasterVolume(float v) { }
    public void Dispose() { }
}
