namespace HouseEscape.Engine;

/// <summary>Where mixed sound goes: the desktop's sound card, or nowhere (tests, no sound card). Voices are
/// numbered by the caller; volume is the final gain 0..1 (listener volume is applied through
/// <see cref="SetMasterVolume"/>), pan runs from −1 (left) to 1 (right).</summary>
public interface IAudioDevice : IDisposable
{
    bool IsReal { get; }
    void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop);
    void Update(int voice, float volume, float pan, float pitch);
    void Stop(int voice);
    void Pause(int voice, bool paused);
    bool IsPlaying(int voice);
    /// <summary>Seconds into the clip.</summary>
    float Position(int voice);
    void SetMasterVolume(float v);

    /// <summary>Starts a voice and says which object plays it (the null device records it).</summary>
    void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop, string source)
        => Start(voice, clip, volume, pan, pitch, loop);

    void SetLoop(int voice, bool loop) { }

    /// <summary>1 plays the clip as it is; lower muffles it (distance, a sound behind the head).</summary>
    void SetTone(int voice, float brightness) { }

    /// <summary>Advances a device that keeps no clock of its own by real seconds; a sound card ignores it.</summary>
    void Tick(float realSeconds) { }
}
