namespace HouseEscape.Engine;

/// <summary>A device that plays nothing and keeps a record of what would have played; its clock runs on
/// the real frame time the world gives it, so clips end when they would have ended.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    readonly Dictionary<int, NullVoice> _voices = new();
    readonly List<PlayedSound> _played = new();
    double _clock;

    public bool IsReal => false;
    public float MasterVolume { get; private set; } = 1f;
    /// <summary>Every voice started, in order (the most recent ones): clip, object, volume, device time.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;
    /// <summary>The voices sounding now.</summary>
    public IEnumerable<NullVoice> Voices => _voices.Values;
    public double Clock => _clock;

    public void Advance(double seconds) => Tick((float)seconds);

    public void Tick(float realSeconds)
    {
        _clock += realSeconds;
        foreach (var v in _voices.Values)
        {
            if (v.Paused) continue;
            double p = v.Position + realSeconds * v.Pitch;
            double len = v.Clip.length;
            v.Position = v.Loop && len > 0 ? p % len : Math.Min(p, len);
        }
    }

    public void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop) => Start(voice, clip, volume, pan, pitch, loop, "");

    public void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop, string source)
    {
        _voices[voice] = new NullVoice { Id = voice, Clip = clip, Source = source, Volume = volume, Pan = pan, Pitch = pitch, Loop = loop };
        if (_played.Count >= AudioSystem.PlayedKept) _played.RemoveRange(0, AudioSystem.PlayedKept / 2);
        _played.Add(new PlayedSound(clip.name, source, volume, _clock, loop, false));
    }

    public void Update(int voice, float volume, float pan, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        v.Pan = pan;
        v.Pitch = pitch;
    }

    public void SetTone(int voice, float brightness) { if (_voices.TryGetValue(voice, out var v)) v.Brightness = brightness; }
    public void SetLoop(int voice, bool loop) { if (_voices.TryGetValue(voice, out var v)) v.Loop = loop; }
    public void Stop(int voice) => _voices.Remove(voice);
    public void Pause(int voice, bool paused) { if (_voices.TryGetValue(voice, out var v)) v.Paused = paused; }
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Finished;
    public float Position(int voice) => _voices.TryGetValue(voice, out var v) ? (float)v.Position : 0f;
    public void SetMasterVolume(float v) => MasterVolume = v;
    public void Dispose() => _voices.Clear();
}
