namespace HouseEscape.Scenes.Sounds;

/// <summary>The synthesiser's building blocks: buffers, envelopes, noise colours, filters, resonant
/// modes, a stick-slip creak, a plucked string and a small room reverb.</summary>
internal static class Dsp
{
    public const int Rate = 24000;
    public const float Dt = 1f / Rate;

    public static float[] Buf(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];
    public static int N(float seconds) => (int)(seconds * Rate);

    public static void Mix(float[] dst, float[] src, float atSeconds = 0f, float gain = 1f)
    {
        int o = N(atSeconds);
        int n = Math.Min(src.Length, dst.Length - o);
        for (int i = 0; i < n; i++) dst[o + i] += src[i] * gain;
    }

    public static float[] Normalize(float[] b, float peak = 0.9f)
    {
        float m = 0f;
        foreach (var x in b) m = MathF.Max(m, MathF.Abs(x));
        if (m < 1e-6f) return b;
        float g = peak / m;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
        return b;
    }

    public static float[] Gain(float[] b, float g) { for (int i = 0; i < b.Length; i++) b[i] *= g; return b; }

    /// <summary>Short fades at both ends so a sound never starts or stops with a click.</summary>
    public static float[] Edges(float[] b, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int a = Math.Min(N(fadeIn), b.Length / 2), z = Math.Min(N(fadeOut), b.Length / 2);
        for (int i = 0; i < a; i++) b[i] *= i / (float)a;
        for (int i = 0; i < z; i++) b[b.Length - 1 - i] *= i / (float)z;
        return b;
    }

    /// <summary>Folds the tail over the head with an equal-power cross-fade, so the clip loops without a seam.</summary>
    public static float[] Seamless(float[] b, float crossSeconds)
    {
        int x = Math.Min(N(crossSeconds), b.Length / 2);
        int len = b.Length - x;
        var r = new float[len];
        Array.Copy(b, r, len);
        for (int i = 0; i < x; i++)
        {
            float t = i / (float)x;
            r[i] = b[i] * MathF.Sin(t * MathF.PI / 2f) + b[len + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        return r;
    }

    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>Rises over <paramref name="attack"/> then falls exponentially.</summary>
    public static float AD(float t, float attack, float tau)
        => t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    public static float Saturate(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    public static float[] White(ref SoundRng r, int n)
    {
        var b = new float[n];
        for (int i = 0; i < n; i++) b[i] = r.Signed();
        return b;
    }

    /// <summary>Brown (1/f²) noise: deep rumble.</summary>
    public static float[] Brown(ref SoundRng r, int n)
    {
        var b = new float[n];
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            y = (y + r.Signed() * 0.02f) * 0.998f;
            b[i] = y * 8f;
        }
        return b;
    }

    /// <summary>Pink-ish noise from three leaky integrators.</summary>
    public static float[] Pink(ref SoundRng r, int n)
    {
        var b = new float[n];
        float b0 = 0, b1 = 0, b2 = 0;
        for (int i = 0; i < n; i++)
        {
            float w = r.Signed();
            b0 = 0.99765f * b0 + w * 0.0990460f;
            b1 = 0.96300f * b1 + w * 0.2965164f;
            b2 = 0.57000f * b2 + w * 1.0526913f;
            b[i] = (b0 + b1 + b2 + w * 0.1848f) * 0.25f;
        }
        return b;
    }

    public static float[] LowPass(float[] b, float hz) { var f = Svf.Of(hz, 0.707f); for (int i = 0; i < b.Length; i++) b[i] = f.Low(b[i]); return b; }
    public static float[] HighPass(float[] b, float hz) { var f = Svf.Of(hz, 0.707f); for (int i = 0; i < b.Length; i++) b[i] = f.High(b[i]); return b; }
    public static float[] BandPass(float[] b, float hz, float q) { var f = Svf.Of(hz, q); for (int i = 0; i < b.Length; i++) b[i] = f.Band(b[i]); return b; }

    /// <summary>A band-pass whose centre follows <paramref name="hzAt"/>(seconds).</summary>
    public static float[] Sweep(float[] b, Func<float, float> hzAt, float q, bool low = false)
    {
        var f = Svf.Of(hzAt(0f), q);
        for (int i = 0; i < b.Length; i++)
        {
            if ((i & 15) == 0) f.Tune(hzAt(i * Dt), q);
            b[i] = low ? f.Low(b[i]) : f.Band(b[i]);
        }
        return b;
    }

    /// <summary>Struck modes: each partial rings at its frequency and dies with its own time.</summary>
    public static float[] Modes(float seconds, ReadOnlySpan<(float hz, float tau, float amp)> modes, float startSeconds = 0f, float[]? into = null)
    {
        var b = into ?? Buf(seconds);
        int o = N(startSeconds);
        foreach (var (hz, tau, amp) in modes)
        {
            if (hz >= Rate * 0.45f) continue;
            float w = 2f * MathF.PI * hz * Dt;
            // Rotate a phasor instead of calling sin per sample.
            float c = MathF.Cos(w), s = MathF.Sin(w), x = 0f, y = 1f;
            float d = MathF.Exp(-Dt / tau), a = amp;
            int n = Math.Min(b.Length - o, N(tau * 7f));
            for (int i = 0; i < n; i++)
            {
                b[o + i] += x * a;
                float nx = x * c + y * s;
                y = y * c - x * s;
                x = nx;
                a *= d;
            }
        }
        return b;
    }

    /// <summary>A wooden or metal body excited by <paramref name="input"/>: a bank of resonant band-passes.</summary>
    public static float[] Body(float[] input, ReadOnlySpan<(float hz, float q, float gain)> bands)
    {
        var o = new float[input.Length];
        foreach (var (hz, q, g) in bands)
        {
            var f = Svf.Of(hz, q);
            for (int i = 0; i < input.Length; i++) o[i] += f.Band(input[i]) * g;
        }
        return o;
    }

    /// <summary>Stick-slip friction (a creaking board or hinge): an impulse train whose rate wanders around
    /// <paramref name="hz"/>(t), rung through wooden resonances.</summary>
    public static float[] Creak(ref SoundRng r, float seconds, Func<float, float> hz, Func<float, float> amp, float jitter, ReadOnlySpan<(float hz, float q, float gain)> body)
    {
        var ex = Buf(seconds);
        float phase = 0f;
        for (int i = 0; i < ex.Length; i++)
        {
            float t = i * Dt;
            phase += hz(t) * (1f + jitter * r.Signed()) * Dt;
            if (phase >= 1f)
            {
                phase -= 1f;
                ex[i] = amp(t) * (0.6f + 0.4f * r.Value());
            }
        }
        return Body(ex, body);
    }

    /// <summary>A plucked string (Karplus–Strong), for strings, twangs and a dull harp.</summary>
    public static float[] Pluck(ref SoundRng r, float hz, float seconds, float damping = 0.996f, float brightness = 0.5f)
    {
        int p = Math.Max(2, (int)(Rate / hz));
        var line = new float[p];
        for (int i = 0; i < p; i++) line[i] = r.Signed();
        var b = Buf(seconds);
        int k = 0;
        float prev = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float x = line[k];
            float y = damping * (brightness * x + (1f - brightness) * prev);
            prev = x;
            line[k] = y;
            b[i] = x;
            k = (k + 1) % p;
        }
        return b;
    }

    /// <summary>A soft piano-like note: slightly stretched partials, the higher dying sooner, and a felt thump.</summary>
    public static void Piano(float[] into, float atSeconds, float hz, float seconds, float amp)
    {
        Span<(float, float, float)> m = stackalloc (float, float, float)[7];
        for (int h = 1; h <= 7; h++)
        {
            float f = hz * h * MathF.Sqrt(1f + 0.0004f * h * h);
            m[h - 1] = (f, seconds / (0.6f + h * 0.7f), amp / (h * h * 0.6f + 0.4f));
        }
        Modes(0f, m, atSeconds, into);
    }

    /// <summary>A small dark room: four combs and two all-passes, mixed with the dry sound.</summary>
    public static float[] Room(float[] b, float size, float decay, float wet, float tailSeconds = 0f)
    {
        var outp = new float[b.Length + N(tailSeconds)];
        Array.Copy(b, outp, b.Length);
        // Shorter combs than this ring like a tin can; a small room is a shorter decay instead.
        size = MathF.Max(size, 0.9f);
        int[] combs = { 1116, 1188, 1277, 1356 };
        var wetBuf = new float[outp.Length];
        foreach (var c in combs)
        {
            int len = Math.Max(8, (int)(c * size * Rate / 44100f));
            var line = new float[len];
            int k = 0;
            float lp = 0f;
            for (int i = 0; i < outp.Length; i++)
            {
                float y = line[k];
                lp = y * 0.6f + lp * 0.4f;   // damping: the walls eat the highs
                line[k] = outp[i] + lp * decay;
                wetBuf[i] += y * 0.25f;
                k = (k + 1) % len;
            }
        }
        foreach (var a in new[] { 556, 441 })
        {
            int len = Math.Max(4, (int)(a * size * Rate / 44100f));
            var line = new float[len];
            int k = 0;
            for (int i = 0; i < wetBuf.Length; i++)
            {
                float bv = line[k];
                float x = wetBuf[i];
                float y = -x + bv;
                line[k] = x + bv * 0.5f;
                wetBuf[i] = y;
                k = (k + 1) % len;
            }
        }
        for (int i = 0; i < outp.Length; i++) outp[i] = outp[i] * (1f - wet * 0.5f) + wetBuf[i] * wet;
        return outp;
    }

    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>A saw with its corner rounded (poly-BLEP), so low notes do not buzz with aliasing.</summary>
    public static float Saw(float phase, float inc)
    {
        float v = 2f * phase - 1f;
        if (phase < inc) { float t = phase / inc; v -= t + t - t * t - 1f; }
        else if (phase > 1f - inc) { float t = (phase - 1f) / inc; v -= t * t + t + t + 1f; }
        return v;
    }

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
