namespace HouseEscape.Engine;

/// <summary>Plays clips from an object. Spatial sources are attenuated and panned relative to the listener
/// on the main camera; 2D ones (UI, music) are not. With <see cref="playOnAwake"/> the source plays
/// while its object is shown: showing starts it, hiding stops it.</summary>
public sealed class AudioSource : Behaviour
{
    float _volume = 1f;
    internal int _voice;   // the voice of Play(), 0 when none
    internal bool _playWhenShown;   // Play() was called while the object was still being built

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    public float pitch = 1f;
    /// <summary>0 = 2D, 1 = fully spatial.</summary>
    public float spatialBlend;
    /// <summary>Full volume up to here; beyond, it falls off as 1/distance.</summary>
    public float minDistance = 1f;
    /// <summary>Silent from here on.</summary>
    public float maxDistance = 30f;
    /// <summary>Keeps playing while the listener is paused (menu clicks).</summary>
    public bool ignoreListenerPause;

    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    /// <summary>True while this source sounds (its clip or a one-shot) and is not paused.</summary>
    public bool isPlaying => IsAttached && world.Audio.IsPlaying(this);
    /// <summary>Seconds into the clip started by <see cref="Play"/>.</summary>
    public float time => IsAttached ? world.Audio.TimeOf(this) : 0f;

    /// <summary>Starts <see cref="clip"/> from its beginning (restarting it if it plays).</summary>
    public void Play() => world.Audio.Play(this);
    /// <summary>Stops the clip and the one-shots of this source.</summary>
    public void Stop() => world.Audio.Stop(this);
    public void Pause() => world.Audio.Pause(this, true);
    public void UnPause() => world.Audio.Pause(this, false);

    /// <summary>Plays a clip once over whatever this source plays; several may overlap.</summary>
    public void PlayOneShot(AudioClip? c, float volumeScale = 1f) { if (c is not null) world.Audio.PlayOneShot(this, c, volumeScale); }

    protected override void OnEnable()
    {
        bool pending = _playWhenShown;
        _playWhenShown = false;
        if ((pending || playOnAwake) && clip is not null) Play();
    }
    protected override void OnDisable() => world.Audio.Stop(this);

    // A copy starts silent: the voice it was copied with belongs to the original.
    protected internal override void OnCloned(Component source, CloneMap map)
    {
        _voice = 0;
        _playWhenShown = false;
    }
}
