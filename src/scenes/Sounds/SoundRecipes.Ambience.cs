/*
 * Registers recipes that synthesise the long background beds, sample by sample, with no recorded
 * audio. AddAmbience only stores delegates in the dictionary; noise and tones are computed when a
 * recipe is invoked. Each recipe starts from a noise bed or an empty buffer, adds sparse events at
 * random times, then makes the result loopable, through Seamless or, for the crickets, by folding
 * the tail onto the start. The generator is passed by ref, so adding or reordering a draw changes
 * the values that later layers receive.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;

internal static partial class SoundRecipes
{
    static void AddAmbience(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.HouseAmbience] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = LowPass(Brown(ref r, N(24f)), 220f);
            for (int i = 0; i < b.Length; i++)
            {
                float t = i * Dt;
                b[i] = b[i] * 0.7f + 0.03f * Sine(50f * t) + 0.015f * Sine(100f * t);
            }
            // Creaks start by 19 s and are asked for at most 1.2 s, so they are over by about 20.2
            // s, ahead of the bed's last 2 s.
            for (int k = 0; k < 3; k++) Mix(b, LowPass(BoardCreak(ref r, r.Range(0.6f, 1.2f), r.Range(35f, 60f), 0.25f), 1200f), r.Range(2f, 19f));
            Mix(b, LowPass(Knock(ref r, 150f, 0.4f, 0.05f), 800f), r.Range(8f, 16f), 0.15f);
            return Seamless(b, 2f);
        });
        d[SoundNames.NightAmbience] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = WindBed(ref r, 28f, 420f, 0.6f);
            for (int k = 0; k < 2; k++) Mix(b, Owl(ref r), r.Range(3f, 20f), 0.25f);
            return Seamless(b, 3f);
        });
        d[SoundNames.ForestAmbience] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = WindBed(ref r, 28f, 300f, 0.4f);
            var leaves = HighPass(Pink(ref r, b.Length), 1500f);
            float g = 0f, target = 0.5f;
            for (int i = 0; i < b.Length; i++)
            {
                if ((i & 2047) == 0) target = r.Value();
                // A new target comes every 2048 samples, and g closes only about 46% of the gap
                // before the next (1 - 0.9997^2048), so the leaves swell smoothly instead of
                // stepping.
                g += (target - g) * 0.0003f;
                b[i] += leaves[i] * g * 0.6f;
            }
            for (int k = 0; k < 3; k++) Mix(b, Knock(ref r, r.Range(700f, 1200f), 0.2f, 0.01f, 0.8f), r.Range(2f, 24f), 0.15f);
            return Seamless(b, 3f);
        });
        d[SoundNames.Crickets] = (0.90f, static (ref SoundRng r, int take) =>
        {
            float len = 12f;
            var b = Buf(len + 1f);
            for (int c = 0; c < 4; c++)
            {
                float hz = r.Range(4200f, 5200f), period = r.Range(0.45f, 0.8f), gain = r.Range(0.2f, 1f);
                int pulses = r.Range(3, 6);
                for (float t = r.Range(0f, period); t < len; t += period * r.Range(0.95f, 1.05f))
                    for (int p = 0; p < pulses; p++)
                    {
                        int o = N(t + p * 0.022f);
                        // The half-sine window starts each pulse at zero, which avoids a click;
                        // the bounds test guards writes near the buffer's end.
                        for (int i = 0; i < N(0.014f) && o + i < b.Length; i++)
                            b[o + i] += Sine(hz * i * Dt) * MathF.Sin(MathF.PI * i / N(0.014f)) * gain * 0.3f;
                    }
            }
            var loop = new float[N(len)];
            // Chirps begun just before 12 s run into the spare second. The modulo adds that tail
            // to the start, so a sample at 12.05 s lands at 0.05 s and no chirp is cut at the loop
            // point.
            for (int i = 0; i < b.Length; i++) loop[i % loop.Length] += b[i];
            Mix(loop, Gain(HighPass(Pink(ref r, loop.Length), 2000f), 0.03f));
            return loop;
        });
        d[SoundNames.Rain] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = LowPass(HighPass(Pink(ref r, N(16f)), 400f), 6000f);
            Mix(b, Gain(LowPass(Brown(ref r, b.Length), 250f), 0.5f));
            for (int k = 0; k < 600; k++)
            {
                // Stopping 200 samples short of the end leaves room for the 120-sample drop, so
                // the inner loop needs no bounds test.
                int o = r.Range(0, b.Length - 200);
                float hz = r.Range(2000f, 7000f), a = r.Range(0.05f, 0.25f);
                for (int i = 0; i < 120; i++) b[o + i] += Sine(hz * i * Dt) * a * Decay(i * Dt, 0.0012f);
            }
            return Seamless(b, 2f);
        });
        d[SoundNames.Wind] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = WindBed(ref r, 22f, 500f, 1f);
            var howl = Sweep(White(ref r, b.Length), t => 500f + 250f * MathF.Sin(t * 0.35f) + 120f * MathF.Sin(t * 1.1f), 14f);
            Mix(b, howl, 0f, 0.5f);
            return Seamless(b, 3f);
        });
    }

    /// <summary>Wind: pink noise through a slowly wandering band, with gusts.</summary>
    static float[] WindBed(ref SoundRng r, float seconds, float hz, float gusts)
    {
        // Drawn before the sweep because a lambda cannot capture a ref parameter; the gust loop
        // reuses both phases.
        float p1 = r.Range(0f, 6f), p2 = r.Range(0f, 6f);
        var b = Sweep(Pink(ref r, N(seconds)), t => hz * (1f + 0.4f * MathF.Sin(t * 0.23f + p1) + 0.2f * MathF.Sin(t * 0.71f + p2)), 1.3f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float g = 0.6f + 0.4f * MathF.Sin(t * 0.31f + p2) * MathF.Sin(t * 0.17f + p1);
            // g lies between 0.2 and 1, so gusts of 1 swings the level over that whole range,
            // while 0.4 keeps it between 0.68 and 1.
            b[i] *= 1f - gusts + gusts * g;
        }
        return b;
    }

    static float[] Owl(ref SoundRng r)
    {
        var b = Buf(2f);
        float[] at = { 0f, 0.55f, 0.8f, 1.05f };
        foreach (var a in at)
        {
            int o = N(a);
            float len = a == 0f ? 0.4f : 0.2f;
            float ph = 0f;
            for (int i = 0; i < N(len); i++)
            {
                float t = i * Dt;
                // Phase is summed because the pitch glides from 390 to 360 Hz; multiplying the
                // current pitch by t would make it fall twice as far, to 330.
                ph += (390f - 30f * t / len) * Dt;
                b[o + i] += Sine(ph) * MathF.Pow(MathF.Sin(MathF.PI * t / len), 2f);
            }
        }
        return Room(LowPass(b, 900f), 1.2f, 0.7f, 0.5f);
    }
}
