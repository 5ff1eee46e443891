namespace HouseEscape.Engine;

/// <summary>PCM sound: interleaved float samples in −1..1, mono or stereo, any rate. A clip may be made with
/// its length alone and its samples read or made the first time something asks for them, so a run with no
/// sound device (which needs only lengths) never reads or makes a sample.</summary>
public sealed class AudioClip
{
    public string name;
    public int channels;
    public int frequency;
    float[]? _samples;
    readonly Func<float[]>? _load;
    readonly int _frames;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        _samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip of a known length whose samples come from <paramref name="load"/> on first use; what
    /// it gives must hold <paramref name="sampleFrames"/> frames.</summary>
    public AudioClip(string name, int sampleFrames, int channels, int frequency, Func<float[]> load)
    {
        this.name = name;
        _frames = sampleFrames;
        this.channels = channels;
        this.frequency = frequency;
        _load = load;
    }

    public float[] samples
    {
        get
        {
            var s = _samples;
            if (s is not null) return s;
            // Two threads may both load; either copy is the same sound.
            s = _load!();
            return Interlocked.CompareExchange(ref _samples, s, null) ?? s;
        }
    }

    /// <summary>Whether the samples are in memory (a clip made with them, or loaded since).</summary>
    public bool samplesLoaded => _samples is not null;

    public int sampleFrames => _samples is { } s ? (channels == 0 ? 0 : s.Length / channels) : _frames;
    public float length => frequency == 0 ? 0f : sampleFrames / (float)frequency;
}
