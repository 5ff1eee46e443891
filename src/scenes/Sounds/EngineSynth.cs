namespace HouseEscape.Scenes.Sounds;

using static Dsp;

/// <summary>An old four-cylinder engine: firing pulses at a rate that follows the revs, an exhaust
/// resonance and a mechanical clatter; a starter motor that cranks before it catches.</summary>
internal static class EngineSynth
{
    /// <param name="firingHz">Firings per second over time (four cylinders at 750 rpm fire 25 times a second).</param>
    /// <param name="load">0 idle … 1 pulling hard: brighter and rougher.</param>
    public static float[] Run(ref SoundRng r, float seconds, Func<float, float> firingHz, Func<float, float> load, Func<float, float> level)
    {
        var b = Buf(seconds);
        var exhaust = Svf.Of(110f, 2.5f);
        var body = Svf.Of(400f, 1.2f);
        var clatter = Svf.Of(3200f, 2f);
        float phase = 0f, pulse = 0f, amp = 1f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float f = firingHz(t);
            phase += f * Dt;
            if (phase >= 1f) { phase -= 1f; pulse = 1f; amp = 0.8f + 0.35f * r.Value(); }
            float tau = 1f / (f * 3f);
            pulse *= MathF.Exp(-Dt / tau);
            float l = load(t);
            if ((i & 31) == 0) body.Tune(300f + 900f * l + f * 4f, 1.2f);
            float n = r.Signed();
            float x = pulse * amp * (1f + 0.6f * n * (0.3f + l));
            float y = exhaust.Band(x) * 1.6f + body.Band(x) * (0.6f + l) + clatter.Band(n * pulse) * 0.15f;
            b[i] = Saturate(y * level(t), 1.8f);
        }
        return b;
    }

    /// <summary>The starter motor: a whine and uneven compression strokes.</summary>
    public static float[] Crank(ref SoundRng r, float seconds)
    {
        var b = Buf(seconds);
        float ph = 0f, cyc = 0f;
        var f = Svf.Of(600f, 4f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float rate = 7f + 3f * t / seconds;
            cyc += rate * Dt;
            float stroke = 0.5f + 0.5f * MathF.Cos(cyc * 2f * MathF.PI);
            ph += (180f + 60f * stroke) * Dt;
            float whine = Saw(ph % 1f, 200f * Dt) * 0.25f;
            float grind = f.Band(r.Signed()) * stroke * 1.5f;
            b[i] = (whine * (0.4f + 0.6f * stroke) + grind) * MathF.Min(1f, t * 20f);
        }
        return b;
    }
}
