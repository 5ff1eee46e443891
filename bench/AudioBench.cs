using System.Diagnostics;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Bench;

/// <summary>Mixing cost of a full house of voices, and the sound bank's cold and warm start (warm: every
/// clip read back from the cache; index: what start-up itself waits for).</summary>
public sealed class AudioBench : IBenchmark
{
    public string[] Names => new[] { "audio.mix_32", "audio.bank_cold", "audio.bank_warm", "audio.bank_warm_index" };

    public void Run(Action<string, double, string> report)
    {
        report("audio.mix_32", Mix32(), "percent");
        var dir = Path.Combine(Path.GetTempPath(), "he-bank-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sw = Stopwatch.StartNew();
            var cold = new SoundBank(cacheDirectory: dir);
            cold.LoadAll();
            report("audio.bank_cold", sw.Elapsed.TotalMilliseconds, "ms");
            sw.Restart();
            var warm = new SoundBank(cacheDirectory: dir);
            warm.LoadAll();
            double index = sw.Elapsed.TotalMilliseconds;
            foreach (var n in SoundBank.ClipNames) warm.Get(n);
            // Start-up pays only for the index; each clip's samples are read on first use.
            report("audio.bank_warm", sw.Elapsed.TotalMilliseconds, "ms");
            report("audio.bank_warm_index", index, "ms");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Share of one core spent mixing 32 voices (looping, panned, resampled, gains moving every
    /// block as a game frame would) for 20 s of output.</summary>
    static double Mix32()
    {
        const int rate = 48000, block = 1024;
        var mixer = new AudioMixer(rate, 64);
        var rng = new Random(5);
        for (int v = 1; v <= 32; v++)
        {
            int clipRate = v % 3 == 0 ? 44100 : 24000;
            var s = new float[clipRate * 2 * (v % 2 + 1)];
            for (int i = 0; i < s.Length; i++) s[i] = (float)(rng.NextDouble() * 2 - 1) * 0.1f;
            mixer.Start(v, new AudioClip("v" + v, s, v % 2 + 1, clipRate), 0.5f, (v % 5 - 2) / 2f, 0.9f + v % 4 * 0.05f, true);
        }
        var pcm = new short[block * 2];
        var scratch = new float[block * 2];
        for (int i = 0; i < 50; i++) mixer.Mix(pcm, scratch);   // warm-up
        int blocks = 20 * rate / block;
        var sw = Stopwatch.StartNew();
        for (int b = 0; b < blocks; b++)
        {
            for (int v = 1; v <= 32; v++)
            {
                mixer.Update(v, 0.3f + 0.2f * MathF.Sin(b * 0.1f + v), MathF.Sin(b * 0.05f + v), 1f);
                mixer.SetTone(v, v % 2 == 0 ? 0.6f : 1f);   // half of them far off or behind, muffled
            }
            mixer.Mix(pcm, scratch);
        }
        double audioSeconds = blocks * block / (double)rate;
        return sw.Elapsed.TotalSeconds / audioSeconds * 100.0;
    }
}
