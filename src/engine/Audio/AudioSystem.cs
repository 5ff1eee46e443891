namespace HouseEscape.Engine;

/// <summary>Voices, the listener (global volume and pause, kept across scene loads) and the record of
/// what was played.</summary>
public sealed class AudioSystem : IWorldSystem
{
    readonly World _world;
    readonly List<PlayedSound> _played = new();

    internal AudioSystem(World world, IAudioDevice? device)
    {
        _world = world;
        Device = device ?? new NullAudioDevice();
    }

    public IAudioDevice Device { get; private set; }

    /// <summary>Global listener volume 0..1.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Global pause of every source.</summary>
    public bool pause { get; set; }

    /// <summary>Everything started so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    internal void Record(AudioSource? src, AudioClip clip, float vol, bool oneShot)
    {
        string obj = src is null ? "" : src.gameObject.name;
        _played.Add(new PlayedSound(clip.name, obj, vol, _world.Time.timeAsDouble, src?.loop ?? false, oneShot));
        _world.Trace.Write(TraceEvents.Sound, ("clip", clip.name), ("object", obj), ("volume", vol));
    }

    internal void Play(AudioSource s) { if (s.clip is not null) Record(s, s.clip, s.volume, false); }
    internal void Stop(AudioSource s) { }
    internal void Pause(AudioSource s) { }
    internal void UnPause(AudioSource s) { }
    internal bool IsPlaying(AudioSource s) => false;
    internal float TimeOf(AudioSource s) => 0f;
    internal void PlayOneShot(AudioSource s, AudioClip c, float scale) => Record(s, c, s.volume * scale, true);

    /// <summary>Plays a clip once at a point in the world.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float vol = 1f) => Record(null, clip, vol, true);
}
