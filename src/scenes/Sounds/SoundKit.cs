namespace HouseEscape.Scenes.Sounds;

using static Dsp;

/// <summary>Everyday noises the recipes are made of: thuds, knocks, clanks, clicks, rattles, rustles,
/// scrapes, creaks and whooshes. Every call takes its randomness from the generator it is given.</summary>
internal static class SoundKit
{
    static readonly (float hz, float q, float gain)[] WoodBody = { (180f, 4f, 1f), (420f, 6f, 0.8f), (780f, 7f, 0.5f), (1350f, 8f, 0.3f) };
    static readonly (float hz, float q, float gain)[] HingeBody = { (850f, 4f, 1f), (1700f, 5f, 0.6f), (2900f, 6f, 0.3f) };

    /// <summary>A low body blow: a falling sine and a dull noise burst.</summary>
    public static float[] Thud(ref SoundRng r, float hz, float seconds, float noise = 0.5f, float tau = 0.06f)
    {
        var b = Buf(seconds);
        float ph = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float f = hz * (1f + 1.5f * Decay(t, 0.015f));
            ph += f * Dt;
            b[i] = Sine(ph) * AD(t, 0.002f, tau);
        }
        var n = LowPass(LowPass(White(ref r, b.Length), hz * 4f), hz * 6f);
        for (int i = 0; i < b.Length; i++) b[i] += n[i] * noise * 3f * AD(i * Dt, 0.001f, tau * 0.6f);
        return Edges(b, 0.0005f, 0.02f);
    }

    /// <summary>A knock on wood: short resonant modes and the click of contact.</summary>
    public static float[] Knock(ref SoundRng r, float hz, float seconds = 0.25f, float tau = 0.04f, float click = 0.4f)
    {
        float j = r.Range(0.95f, 1.05f);
        var b = Modes(seconds, stackalloc (float, float, float)[]
        {
            (hz * j, tau, 0.6f), (hz * 2.31f * j, tau * 0.6f, 0.35f), (hz * 3.93f * j, tau * 0.4f, 0.25f), (hz * 5.6f * j, tau * 0.3f, 0.15f),
        });
        var c = HighPass(White(ref r, N(0.006f)), 1500f);
        for (int i = 0; i < c.Length; i++) b[i] += c[i] * click * (1f - i / (float)c.Length);
        return Edges(b, 0.0003f, 0.02f);
    }

    /// <summary>A knock with a low thump under it: a foot or a box on boards.</summary>
    public static float[] WoodHit(ref SoundRng r, float hz, float seconds, float weight)
    {
        var b = Thud(ref r, 70f * r.Range(0.9f, 1.15f) + 30f * (1f - weight), seconds, 0.6f, 0.04f + 0.05f * weight);
        Mix(b, Knock(ref r, hz, seconds, 0.03f, 0.25f), 0f, 0.5f);
        return b;
    }

    /// <summary>Metal struck: inharmonic partials that ring.</summary>
    public static float[] Clank(ref SoundRng r, float hz, float seconds = 0.6f, float tau = 0.15f, float bright = 1f)
    {
        float j = r.Range(0.97f, 1.03f);
        var b = Modes(seconds, stackalloc (float, float, float)[]
        {
            (hz * j, tau, 0.5f), (hz * 2.76f * j, tau * 0.8f, 0.4f * bright), (hz * 5.40f * j, tau * 0.6f, 0.3f * bright),
            (hz * 8.93f * j, tau * 0.4f, 0.2f * bright), (hz * 13.3f * j, tau * 0.25f, 0.12f * bright),
        });
        var c = HighPass(White(ref r, N(0.004f)), 2500f);
        for (int i = 0; i < c.Length; i++) b[i] += c[i] * 0.5f * (1f - i / (float)c.Length);
        return Edges(b, 0.0003f, 0.03f);
    }

    /// <summary>A small sharp tick: switches, latches, buttons.</summary>
    public static float[] Click(ref SoundRng r, float hz = 3000f, float seconds = 0.05f)
    {
        var b = Buf(seconds);
        var n = BandPass(White(ref r, b.Length), hz, 3f);
        for (int i = 0; i < b.Length; i++) b[i] = n[i] * 2.5f * Decay(i * Dt, 0.004f);
        Modes(0f, stackalloc (float, float, float)[] { (hz * 0.7f, 0.008f, 0.3f), (hz * 1.9f, 0.005f, 0.2f) }, 0f, b);
        return Edges(b, 0.0002f, 0.005f);
    }

    /// <summary>Several loose hits in quick succession (a handle jiggled, a chain shaken).</summary>
    public static float[] Rattle(ref SoundRng r, int hits, float spacing, float hz, bool metal, float seconds)
    {
        var b = Buf(seconds);
        float t = 0f;
        for (int k = 0; k < hits; k++)
        {
            var h = metal ? Clank(ref r, hz * r.Range(0.9f, 1.1f), 0.25f, 0.04f, 0.7f) : Knock(ref r, hz * r.Range(0.9f, 1.1f), 0.2f, 0.03f);
            Mix(b, h, t, r.Range(0.5f, 1f));
            t += spacing * r.Range(0.6f, 1.4f);
        }
        return b;
    }

    /// <summary>Cloth and body movement: breathy noise that flutters.</summary>
    public static float[] Rustle(ref SoundRng r, float seconds, float hz = 2500f, float gain = 1f)
    {
        var b = BandPass(White(ref r, N(seconds)), hz, 0.8f);
        float env = 0f, target = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            if ((i & 255) == 0) target = r.Value() * r.Value();
            env += (target - env) * 0.004f;
            float t = i / (float)b.Length;
            b[i] *= env * gain * 3f * MathF.Sin(MathF.PI * t);
        }
        return Edges(b);
    }

    /// <summary>Friction of wood or stone dragged: rough band noise with a wandering centre.</summary>
    public static float[] Scrape(ref SoundRng r, float seconds, float hz, float rough, float gain = 1f)
    {
        float drift = r.Range(0f, 10f);
        var b = Sweep(White(ref r, N(seconds)), t => hz * (1f + 0.25f * MathF.Sin(t * 3.1f + drift)), 2.5f);
        float am = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            if ((i & 63) == 0) am = 1f - rough + rough * r.Value();
            float t = i / (float)b.Length;
            b[i] *= am * gain * 2f * MathF.Min(1f, MathF.Min(t * 12f, (1f - t) * 6f));
        }
        return Edges(b);
    }

    /// <summary>A hinge complaining: stick-slip whose rate wanders and now and then jumps to another mode,
    /// rung through the door panel and the thin metal of the hinge.</summary>
    public static float[] HingeCreak(ref SoundRng r, float seconds, float fromHz, float toHz, float gain = 1f)
    {
        // A rate curve made in advance: a random walk around the glide, with sudden mode jumps.
        int steps = Math.Max(2, (int)(seconds * 40f));
        var curve = new float[steps + 1];
        float walk = 0f, mode = 1f;
        for (int k = 0; k <= steps; k++)
        {
            walk = walk * 0.9f + r.Signed() * 0.06f;
            if (r.Chance(0.04f)) mode = mode == 1f ? r.Range(1.4f, 2.1f) : 1f;
            curve[k] = Lerp(fromHz, toHz, k / (float)steps) * mode * (1f + walk);
        }
        float Rate(float t)
        {
            float x = Math.Clamp(t / seconds, 0f, 1f) * steps;
            int i = Math.Min((int)x, steps - 1);
            return curve[i] + (curve[i + 1] - curve[i]) * (x - i);
        }
        var b = Creak(ref r, seconds, Rate, t => MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds)), 0.6f), 0.05f, HingeBody);
        var panel = Creak(ref r, seconds, Rate, t => 0.5f * MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds)), 0.05f, WoodBody);
        for (int i = 0; i < b.Length; i++) b[i] = (b[i] + panel[i]) * gain * 0.6f;
        return Edges(b, 0.01f, 0.05f);
    }

    /// <summary>A board groaning under weight: slow stick-slip in a wooden body.</summary>
    public static float[] BoardCreak(ref SoundRng r, float seconds, float hz, float gain = 1f)
    {
        float a = r.Range(0.7f, 1.4f), b0 = r.Range(0f, 6f);
        var b = Creak(ref r, seconds, t => hz * (1f + 0.4f * MathF.Sin(t * a * 4f + b0) + 0.2f * MathF.Sin(t * 13f)),
            t => MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds)), 0.7f), 0.15f, WoodBody);
        return Edges(Gain(b, gain * 0.5f), 0.02f, 0.05f);
    }

    /// <summary>Air moving: noise through a band that slides from one pitch to another.</summary>
    public static float[] Whoosh(ref SoundRng r, float seconds, float fromHz, float toHz, float q = 1.2f)
    {
        var b = Sweep(White(ref r, N(seconds)), t => fromHz * MathF.Pow(toHz / fromHz, t / seconds), q);
        for (int i = 0; i < b.Length; i++) b[i] *= MathF.Sin(MathF.PI * i / b.Length) * 1.5f;
        return Edges(b);
    }

    /// <summary>Shattering: bright noise bursts and glassy rings scattered over a short time.</summary>
    public static float[] Shatter(ref SoundRng r, float seconds, float hz, int shards)
    {
        var b = Buf(seconds);
        var burst = HighPass(White(ref r, N(0.08f)), 1800f);
        for (int i = 0; i < burst.Length; i++) burst[i] *= Decay(i * Dt, 0.02f) * 1.5f;
        Mix(b, burst);
        Span<(float, float, float)> ring = stackalloc (float, float, float)[2];
        for (int k = 0; k < shards; k++)
        {
            float at = MathF.Pow(r.Value(), 2f) * seconds * 0.7f;
            ring[0] = (hz * r.Range(0.8f, 2.5f), 0.03f, 0.3f);
            ring[1] = (hz * r.Range(2.5f, 4f), 0.02f, 0.2f);
            var s = Modes(0.3f, ring);
            Mix(b, s, at, r.Range(0.3f, 1f) * (1f - at / seconds));
        }
        return Edges(b, 0.0003f, 0.05f);
    }

    /// <summary>Water struck: a noise splash and a few bubbles whose pitch rises.</summary>
    public static float[] Splash(ref SoundRng r, float seconds, float size)
    {
        var b = Sweep(White(ref r, N(seconds)), t => 800f + 2500f * Decay(t, 0.08f) / size, 1.0f);
        for (int i = 0; i < b.Length; i++) b[i] *= AD(i * Dt, 0.005f, 0.09f * size) * 1.5f;
        int bubbles = (int)(6 * size) + 3;
        for (int k = 0; k < bubbles; k++)
        {
            float at = r.Range(0.01f, seconds * 0.6f), f0 = r.Range(500f, 1400f) / MathF.Sqrt(size), len = r.Range(0.03f, 0.08f);
            var bub = Buf(len);
            float ph = 0f;
            for (int i = 0; i < bub.Length; i++)
            {
                float t = i * Dt;
                ph += f0 * (1f + 1.5f * t / len) * Dt;
                bub[i] = Sine(ph) * Decay(t, len * 0.35f);
            }
            Mix(b, Edges(bub), at, r.Range(0.1f, 0.3f));
        }
        return Edges(b, 0.002f, 0.05f);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
