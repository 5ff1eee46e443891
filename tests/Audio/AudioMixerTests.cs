/*
 * Checks the mixer's arithmetic without a sound card. Each test starts voices by number on a 48000
 * Hz mixer, pulls blocks of stereo output through Mix, and measures the samples. Time passes only
 * as frames are pulled.
 */
namespace HouseEscape.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// A constant sample value makes the output a direct reading of the gain.
    /// </summary>
    static AudioClip Level(float value, float seconds, int rate, int channels = 1)
        => new("level", Enumerable.Repeat(value, (int)(seconds * rate) * channels).ToArray(), channels, rate);

    /// <summary>
    /// Two floats make a frame: even indexes are the left ear, odd ones the right.
    /// </summary>
    static float[] Mix(AudioMixer m, int frames)
    {
        var buf = new float[frames * 2];
        m.Mix(buf);
        return buf;
    }

    /// <summary>
    /// A sound panned fully to one side keeps 30 percent in the other ear: 0.5 becomes 0.15. In the
    /// centre both ears get the full level.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5f, 0.15f)]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(1f, 0.15f, 0.5f)]
    public void Mix_PansBetweenTheEars(float pan, float left, float right)
    {
        var m = new AudioMixer(48000);
        m.Start(1, Level(0.5f, 1f, 24000), 1f, pan, 1f, false);
        var buf = Mix(m, 480);
        Assert.Equal(left, buf[200], 0.01f);
        Assert.Equal(right, buf[201], 0.01f);
    }

    [Theory]
    [InlineData(8000, 1f, 0.25f)]
    [InlineData(44100, 1f, 0.25f)]
    [InlineData(22050, 2f, 0.125f)]
    public void Mix_PlaysAClipForItsLengthAtAnyRateAndPitch(int clipRate, float pitch, float expectedSeconds)
    {
        var m = new AudioMixer(48000);
        m.Start(1, Level(0.5f, 0.25f, clipRate, 2), 1f, 0f, pitch, false);
        var buf = Mix(m, 48000);
        // Halving the index turns a sample position into a frame. At pitch 2 the 0.25 s clip ends
        // after 0.125 s.
        int lastLoud = Array.FindLastIndex(buf, s => s > 0.25f) / 2;
        Assert.Equal(expectedSeconds, lastLoud / 48000f, 0.002f);
        Assert.False(m.IsPlaying(1));
    }

    [Fact]
    public void Stop_FadesOutOverOneBlockInsteadOfCutting()
    {
        var m = new AudioMixer(48000);
        m.Start(1, Level(0.5f, 1f, 48000), 1f, 0f, 1f, true);
        Mix(m, 256);
        m.Stop(1);
        Assert.False(m.IsPlaying(1));
        // The voice reports itself stopped at once, but this next block still carries its fade
        // from about 0.5 down to 0. Only the block after it is silent.
        var buf = Mix(m, 256);
        Assert.InRange(buf[0], 0.45f, 0.5f);
        Assert.InRange(buf[^2], 0f, 0.01f);
        Assert.All(Mix(m, 256), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void TooManyVoices_DropsTheQuietest()
    {
        var m = new AudioMixer(48000, maxVoices: 2);
        m.Start(1, Level(0.5f, 1f, 48000), 0.9f, 0f, 1f, false);
        m.Start(2, Level(0.5f, 1f, 48000), 0.1f, 0f, 1f, false);
        // With room for two, the third start pushes out voice 2, whose volume of 0.1 is the
        // lowest.
        m.Start(3, Level(0.5f, 1f, 48000), 0.5f, 0f, 1f, false);
        Assert.True(m.IsPlaying(1) && m.IsPlaying(3));
        Assert.False(m.IsPlaying(2));
    }

    [Theory]
    [InlineData(1f, 0.3f, 0.4f)]
    [InlineData(0f, 0f, 0.03f)]
    public void Tone_MuffleCutsTheHighsOfAVoice(float brightness, float minRms, float maxRms)
    {
        var s = new float[48000];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(2f * MathF.PI * 6000f * i / 48000f);
        var m = new AudioMixer(48000);
        m.Start(1, new AudioClip("hiss", s, 1, 48000), 1f, 0f, 1f, true);
        m.SetTone(1, brightness);
        // This block is thrown away so that the start of the voice does not affect the
        // measurement. Unmuffled, a sine of height 0.5 has an RMS of about 0.354.
        Mix(m, 1024);
        var buf = Mix(m, 4800);
        float rms = MathF.Sqrt(buf.Where((_, i) => i % 2 == 0).Average(x => x * x));
        Assert.InRange(rms, minRms, maxRms);
    }
}
