namespace HouseEscape.Scenes.Sounds;

using static Dsp;

/// <summary>A wordless voice: a glottal pulse with jitter and breath, shaped by three moving formants.
/// Enough for muttering, laughing, groaning, breathing and screaming without any words.</summary>
internal static class VoiceSynth
{
    public enum Vowel { A, E, I, O, U, M, H }

    static (float f1, float f2, float f3) Formants(Vowel v) => v switch
    {
        Vowel.A => (850f, 1500f, 2800f),
        Vowel.E => (520f, 1950f, 2800f),
        Vowel.I => (360f, 2400f, 3100f),
        Vowel.O => (520f, 900f, 2600f),
        Vowel.U => (380f, 800f, 2500f),
        Vowel.M => (280f, 1100f, 2500f),
        _ => (700f, 1400f, 2600f),
    };

    /// <summary>One syllable of a phrase: what vowel, how long, how loud, and how breathy its start.</summary>
    public readonly record struct Syllable(Vowel Vowel, float Seconds, float Loud = 1f, float Aspirate = 0.2f, float Gap = 0.03f);

    /// <param name="f0">Pitch in Hz over the phrase's time.</param>
    /// <param name="breath">Breath noise mixed into the voice, 0..1.</param>
    /// <param name="fry">Irregular, creaky pulses (an old or strained voice), 0..1.</param>
    public static float[] Speak(ref SoundRng r, IReadOnlyList<Syllable> syllables, Func<float, float> f0, float breath, float fry, float tremor = 0.04f)
    {
        float total = 0.05f;
        foreach (var s in syllables) total += s.Seconds + s.Gap;
        var outp = Buf(total + 0.1f);
        var s1 = Svf.Of(500f, 6f);
        var s2 = Svf.Of(1500f, 9f);
        var s3 = Svf.Of(2600f, 11f);
        float phase = 0f, prevFlow = 0f, shimmer = 1f, period = 1f;
        float trem = r.Range(4.5f, 6.5f);
        int idx = 0;
        float sylStart = 0f;
        var cur = Formants(syllables[0].Vowel);
        for (int i = 0; i < outp.Length; i++)
        {
            float t = i * Dt;
            while (idx < syllables.Count && t > sylStart + syllables[idx].Seconds + syllables[idx].Gap)
            {
                sylStart += syllables[idx].Seconds + syllables[idx].Gap;
                idx++;
            }
            float env = 0f, asp = 0f;
            if (idx < syllables.Count)
            {
                var syl = syllables[idx];
                float u = (t - sylStart) / syl.Seconds;
                if (u <= 1f)
                {
                    env = syl.Loud * MathF.Min(1f, u * 8f) * MathF.Min(1f, (1f - u) * 5f) * (1f - 0.3f * u);
                    asp = syl.Aspirate * MathF.Max(0f, 1f - u * 4f);
                }
                if ((i & 15) == 0)
                {
                    var target = Formants(syl.Vowel);
                    cur = (cur.f1 + (target.f1 - cur.f1) * 0.08f, cur.f2 + (target.f2 - cur.f2) * 0.08f, cur.f3 + (target.f3 - cur.f3) * 0.08f);
                    s1.Tune(cur.f1, 6f);
                    s2.Tune(cur.f2, 9f);
                    s3.Tune(cur.f3, 11f);
                }
            }
            float pitch = f0(t) * (1f + tremor * MathF.Sin(t * trem * 6.2832f));
            phase += pitch * Dt / period;
            if (phase >= 1f)
            {
                phase -= 1f;
                period = 1f + 0.03f * r.Signed() + (r.Chance(fry * 0.5f) ? r.Range(0.3f, 1.2f) * fry : 0f);
                shimmer = 1f - 0.25f * r.Value() - (r.Chance(fry * 0.3f) ? 0.5f : 0f);
            }
            // Glottal flow: a smooth opening, a quick closing, then shut; its slope is what sounds.
            float flow = phase < 0.6f ? 0.5f - 0.5f * MathF.Cos(MathF.PI * phase / 0.6f) : phase < 0.72f ? MathF.Cos(MathF.PI * (phase - 0.6f) / 0.24f) : 0f;
            float src = (flow - prevFlow) * 40f * shimmer;
            prevFlow = flow;
            float noise = r.Signed();
            float excite = src * env * (1f - breath * 0.6f) + noise * (env * breath * 0.5f + asp);
            outp[i] = s1.Band(excite) + 0.6f * s2.Band(excite) + 0.3f * s3.Band(excite);
        }
        return Edges(LowPass(outp, 4200f), 0.005f, 0.05f);
    }

    /// <summary>Breathing in and out, <paramref name="cycle"/> seconds a breath.</summary>
    public static float[] Breath(ref SoundRng r, float seconds, float cycle, float rasp)
    {
        var b = Buf(seconds);
        var n = White(ref r, b.Length);
        var f1 = Svf.Of(700f, 3f);
        var f2 = Svf.Of(1600f, 4f);
        var rs = Svf.Of(180f, 8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float c = (t % cycle) / cycle;
            bool inhale = c < 0.45f;
            float u = inhale ? c / 0.45f : (c - 0.45f) / 0.55f;
            float env = MathF.Pow(MathF.Sin(MathF.PI * u), 1.5f) * (inhale ? 0.7f : 1f);
            if ((i & 31) == 0) { f1.Tune(inhale ? 900f : 600f, 3f); f2.Tune(inhale ? 2000f : 1400f, 4f); }
            float x = n[i] * env;
            float rough = rasp * rs.Band(x * (1f + MathF.Sin(t * 2f * MathF.PI * 55f))) * 2f;
            b[i] = f1.Band(x) + 0.5f * f2.Band(x) + rough;
        }
        return b;
    }
}
