namespace HouseEscape.Engine;

/// <summary>PCM sound: interleaved float samples in −1..1, mono or stereo, any rate.</summary>
public sealed class AudioClip
{
    public string name;
    public float[] samples;
    public int channels;
    public int frequency;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int sampleFrames => channels == 0 ? 0 : samples.Length / channels;
    public float length => frequency == 0 ? 0f : sampleFrames / (float)frequency;
}
