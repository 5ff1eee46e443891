/*
 * Makes the voices, animal noises and stalker sounds, along with some falls and crashes. AddVoices
 * and AddCreatures store the recipes; spoken sounds are lists of Syllable values handed to Speak
 * with a function that gives pitch in Hz over time. Chitter, Caw, Wings and StepLoop build the
 * animal and footstep layers that the creature recipes combine. Tones written by hand add up their
 * phase sample by sample, so their pitch can bend without clicks. Sounds meant to repeat end in
 * Seamless or StepLoop.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;
using static VoiceSynth;

internal static partial class SoundRecipes
{
    static void AddVoices(Dictionary<string, (float, Recipe)> d)
    {
        // The phrase grows with the take: 3 + take syllables plus 0 to 2 more, so take 0 has 3 to
        // 5 and take 3 has 6 to 8, before the closing hum that even takes receive.
        d[SoundNames.VetlaVoice] = (0.75f, static (ref SoundRng r, int take) =>
        {
            // Muttering: a few syllables on a falling, shaking old voice; each take a different phrase.
            int count = 3 + take + r.Range(0, 3);
            var syl = new List<Syllable>();
            // A is listed twice, so it is picked about one time in three, twice as often as
            // another vowel.
            var vowels = new[] { Vowel.M, Vowel.A, Vowel.O, Vowel.E, Vowel.U, Vowel.A };
            for (int i = 0; i < count; i++)
                syl.Add(new Syllable(vowels[r.Range(0, vowels.Length)], r.Range(0.12f, 0.3f), r.Range(0.6f, 1f), r.Range(0.1f, 0.5f), r.Range(0.02f, 0.12f)));
            if (take % 2 == 0) syl.Add(new Syllable(Vowel.M, 0.5f, 0.8f, 0.1f));   // a long, thoughtful "mmm"
            // The total has to be summed after the last syllable is added, because the contours
            // divide by it to know how far the phrase has got. At least three syllables of 0.12 s
            // or more keep it above zero for takes from 0 up.
            float baseHz = r.Range(175f, 215f), total = syl.Sum(s => s.Seconds + s.Gap);
            // Takes differ in manner: muttering that falls away, a whisper, a questioning rise at the end.
            bool whisper = take == 2, asking = take == 3;
            // The question stays near 0.95 of the base and rises late: the cube gives 0.99 halfway
            // and 1.30 at the end. The statement sinks from 1.12 to 0.87 with a 5 percent waver.
            Func<float, float> contour = asking
                ? t => baseHz * (0.95f + 0.35f * MathF.Pow(t / total, 3f))
                : t => baseHz * (1.12f - 0.25f * t / total) * (1f + 0.05f * MathF.Sin(t * 2.1f));
            // Take 2 swaps both voice settings to become the whisper. Being even, it also ends on
            // the long hum.
            var b = Speak(ref r, syl, contour, whisper ? 0.95f : 0.35f, whisper ? 0.1f : 0.35f, 0.06f);
            return Room(b, 0.8f, 0.6f, 0.3f, 0.6f);
        });
        d[SoundNames.VetlaLaugh] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var syl = new List<Syllable>();
            // The pattern is E, E, A, three times over. Syllables stretch from 0.09 to 0.17 s
            // while their level falls from 1 to 0.52, so the laugh runs out of breath.
            for (int i = 0; i < 9; i++) syl.Add(new Syllable(i % 3 == 2 ? Vowel.A : Vowel.E, 0.09f + 0.01f * i, 1f - i * 0.06f, 0.7f, 0.05f));
            syl.Add(new Syllable(Vowel.H, 0.5f, 0.4f, 0.9f));   // the wheezing breath after
            // The pitch line would reach zero at 4 s. The syllables last about 2.1 s, which leaves
            // it near 170 Hz, but a much longer list would need a gentler slope.
            var b = Speak(ref r, syl, t => 360f - 90f * t, 0.45f, 0.4f, 0.08f);
            return Room(b, 0.9f, 0.65f, 0.35f, 0.6f);
        });
        d[SoundNames.VetlaGameOver] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var syl = new[] { new Syllable(Vowel.O, 0.5f, 0.8f, 0.3f), new Syllable(Vowel.A, 0.9f, 1f, 0.2f), new Syllable(Vowel.H, 0.6f, 0.5f, 0.8f) };
            var b = Speak(ref r, syl, t => 130f - 20f * t, 0.5f, 0.9f, 0.05f);
            // Doubling the signal first drives it deeper into Saturate than the amount alone
            // would, which makes the voice growl.
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i] * 2f, 2f);
            return Room(b, 1f, 0.7f, 0.4f, 1f);
        });
        d[SoundNames.RagdollFall] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.4f);
            Mix(b, Thud(ref r, 60f, 0.6f, 1f, 0.1f));
            Mix(b, Thud(ref r, 80f, 0.5f, 0.8f, 0.06f), 0.18f, 0.6f);
            Mix(b, Knock(ref r, 200f, 0.3f, 0.03f), 0.3f, 0.3f);
            Mix(b, Rustle(ref r, 0.5f, 1400f), 0f, 0.4f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.StatueCrash] = (0.9f, static (ref SoundRng r, int take) =>
        {
            var b = Shatter(ref r, 2f, 1400f, 30);
            Mix(b, Thud(ref r, 55f, 0.8f, 1f, 0.15f), 0f, 0.9f);
            // Fragments fall at random moments from 0.3 s on, after the main crash and in no set
            // order.
            for (int k = 0; k < 6; k++) Mix(b, Knock(ref r, r.Range(300f, 800f), 0.3f, 0.03f), 0.3f + r.Value(), 0.3f);
            return Room(b, 0.9f, 0.65f, 0.3f);
        });
    }

    static void AddCreatures(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.SpiderSee] = (0.6f, static (ref SoundRng r, int take) => Chitter(ref r, 1.2f, 14f));
        d[SoundNames.SpiderAttack] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Chitter(ref r, 0.8f, 25f);
            var hiss = HighPass(White(ref r, N(0.8f)), 3000f);
            // Takes 0.05 s to open, so the clicks of the chitter are heard before the hiss covers
            // them.
            for (int i = 0; i < hiss.Length; i++) hiss[i] *= AD(i * Dt, 0.05f, 0.25f);
            Mix(b, hiss, 0f, 0.8f);
            // Pitch rises from 900 to 1050 Hz over the half-second syllable. The dying spider's
            // line falls instead, which sets the two cries apart.
            Mix(b, Speak(ref r, new[] { new Syllable(Vowel.I, 0.5f, 1f, 0.8f) }, t => 900f + 300f * t, 0.7f, 0.6f), 0.05f, 0.4f);
            return b;
        });
        d[SoundNames.SpiderDie] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.4f);
            Mix(b, Thud(ref r, 100f, 0.4f, 1.2f, 0.04f));
            Mix(b, Splash(ref r, 0.3f, 0.3f), 0f, 0.5f);
            Mix(b, Speak(ref r, new[] { new Syllable(Vowel.I, 0.7f, 1f, 0.6f), new Syllable(Vowel.E, 0.4f, 0.5f, 0.6f) }, t => 1100f - 500f * t, 0.6f, 0.7f), 0.05f, 0.5f);
            return b;
        });
        d[SoundNames.CrowCaw] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.6f);
            for (int k = 0; k < 2; k++) Mix(b, Caw(ref r), k * 0.45f);
            Mix(b, Wings(ref r, 0.8f, 9f), 0.6f, 0.6f);
            return Room(b, 0.7f, 0.5f, 0.25f);
        });
        d[SoundNames.CrowFlutter] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Wings(ref r, 0.9f, 12f);
            Mix(b, Caw(ref r), 0.1f, 0.6f);
            return b;
        });
        d[SoundNames.BatWings] = (0.7f, static (ref SoundRng r, int take) =>
        {
            // A flock: many small fast wings out of step, thinning as they fly off, over thin high chirps.
            var b = Buf(2f);
            for (int k = 0; k < 7; k++)
            {
                float at = r.Range(0f, 0.35f);
                // The upper length limit shrinks with the start time, so a wing layer ends by 1.95
                // s inside the 2 s buffer. Even the latest start, 0.35 s, leaves a valid range of
                // 1.2 to 1.6. Later layers are quieter, down to 0.64 of their drawn level.
                Mix(b, HighPass(Wings(ref r, r.Range(1.2f, 1.95f - at), r.Range(11f, 16f)), 500f), at, r.Range(0.25f, 0.45f) * (1f - k * 0.06f));
            }
            for (int k = 0; k < 9; k++)
            {
                float len = r.Range(0.015f, 0.04f), f0 = r.Range(5500f, 8500f);
                var s = Buf(len);
                float ph = 0f;
                for (int i = 0; i < s.Length; i++)
                {
                    float t = i * Dt;
                    // The chirp drops by a quarter of its pitch over its length. The half-sine in
                    // the next line is near zero at both ends, so no extra fade is needed.
                    ph += f0 * (1f - 0.25f * t / len) * Dt;
                    s[i] = Sine(ph) * MathF.Sin(MathF.PI * t / len);
                }
                Mix(b, s, r.Range(0.05f, 1.6f), r.Range(0.1f, 0.25f));
            }
            // Fades the whole flock in a straight line over the last half second: with 0.25 s left
            // the factor is 0.5.
            for (int i = 0; i < b.Length; i++) b[i] *= MathF.Min(1f, (b.Length - i) * Dt * 2f);
            return Edges(b);
        });
        d[SoundNames.RatSqueak] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.8f);
            // The take sets the number of squeaks, two for take 0 and one more for each step up.
            int n = 2 + take;
            for (int k = 0; k < n; k++)
            {
                float len = r.Range(0.05f, 0.12f), f0 = r.Range(2800f, 4200f);
                var s = Buf(len);
                float ph = 0f;
                for (int i = 0; i < s.Length; i++)
                {
                    float t = i * Dt;
                    // Pitch arches up to 20 percent above f0 in the middle of the squeak and
                    // returns, with jitter of a few percent on each sample. The overtone below
                    // uses twice the same phase, so it follows the jitter exactly.
                    ph += f0 * (1f + 0.2f * MathF.Sin(t / len * MathF.PI) + 0.04f * r.Signed()) * Dt;
                    s[i] = (Sine(ph) + 0.3f * Sine(2f * ph)) * MathF.Sin(MathF.PI * t / len);
                }
                // The gap is drawn anew and multiplied by k, so the first squeak starts at 0 and
                // the third between 0.24 and 0.4 s.
                Mix(b, s, k * r.Range(0.12f, 0.2f), r.Range(0.5f, 1f));
            }
            return b;
        });
        d[SoundNames.StalkerSteps] = (0.6f, static (ref SoundRng r, int take) => StepLoop(ref r, 2f, 2, 1.3f));
        d[SoundNames.StalkerStepsFast] = (0.7f, static (ref SoundRng r, int take) => StepLoop(ref r, 1f, 3, 1.2f));
        d[SoundNames.StalkerBreathSlow] = (0.55f, static (ref SoundRng r, int take) => Seamless(Breath(ref r, 6.6f, 3.0f, 0.6f), 0.6f));
        d[SoundNames.StalkerBreathFast] = (0.6f, static (ref SoundRng r, int take) => Seamless(Breath(ref r, 3.4f, 0.7f, 0.8f), 0.2f));
        d[SoundNames.StalkerHurt] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Speak(ref r, new[] { new Syllable(Vowel.A, 0.3f, 1f, 0.4f), new Syllable(Vowel.O, 0.6f, 0.8f, 0.1f) }, t => 240f - 90f * t, 0.4f, 0.7f);
            return Room(b, 0.8f, 0.6f, 0.3f, 0.5f);
        });
        d[SoundNames.StalkerFrozen] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2f);
            // The power 0.7 pushes draws later, the reverse of a square: 0.5 gives 0.86 s instead
            // of 0.7 s, so the crackle thickens towards the bell at 1.2 s.
            for (int k = 0; k < 20; k++) Mix(b, Click(ref r, r.Range(2500f, 6000f), 0.04f), MathF.Pow(r.Value(), 0.7f) * 1.4f, r.Range(0.2f, 0.7f));
            Mix(b, Whoosh(ref r, 1.6f, 6000f, 2000f, 2f), 0f, 0.3f);
            Mix(b, Bell(ref r, 1800f, 1f), 1.2f, 0.15f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.StalkerScream] = (0.9f, static (ref SoundRng r, int take) =>
        {
            // Pitch leaps from 520 to 740 Hz in the first third of a second. Then the Min stops
            // the rise and the steady fall of 120 Hz per second takes over.
            var b = Speak(ref r, new[] { new Syllable(Vowel.A, 0.3f, 0.7f, 0.5f), new Syllable(Vowel.E, 1.0f, 1f, 0.2f) }, t => 520f + 260f * MathF.Min(1f, t * 3f) - 120f * t, 0.55f, 0.5f, 0.07f);
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i] * 1.5f, 2.5f);
            return Room(b, 1f, 0.7f, 0.35f, 0.8f);
        });
        d[SoundNames.SwordHit] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Whoosh(ref r, 0.3f, 800f, 2500f, 1.5f);
            // The swing lasts just 0.3 s, so a longer buffer is needed to hold the clank. That
            // enters at 0.26 s, while the swing is still passing.
            var res = new float[N(1.3f)];
            Mix(res, b, 0f, 0.5f);
            Mix(res, Clank(ref r, 1300f, 1f, 0.35f, 1f), 0.26f);
            return Room(res, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.StalkerDie] = (0.85f, static (ref SoundRng r, int take) =>
        {
            // Falls from 380 to 180 Hz in 2 s and stays there. The syllables alone take 2.4 s, so
            // the Min matters for the last breath.
            var b = Speak(ref r, new[] { new Syllable(Vowel.A, 0.6f, 1f, 0.3f), new Syllable(Vowel.O, 1.2f, 0.7f, 0.1f), new Syllable(Vowel.H, 0.6f, 0.3f, 0.8f) },
                t => 380f - 200f * MathF.Min(1f, t / 2f), 0.45f, 0.8f, 0.08f);
            return Room(b, 1f, 0.7f, 0.35f, 1f);
        });
    }

    /// <summary>
    /// Clicks come at uneven gaps averaging 1 / rate seconds: at 14 that is 36 to 107 ms. The level
    /// follows a hump that peaks halfway. The rate must be positive, since a negative one would
    /// step t backwards and keep the loop running; 0.05 s or less gives silence.
    /// </summary>
    static float[] Chitter(ref SoundRng r, float seconds, float rate)
    {
        var b = Buf(seconds);
        for (float t = 0f; t < seconds - 0.05f; t += 1f / rate * r.Range(0.5f, 1.5f))
            Mix(b, Click(ref r, r.Range(2500f, 5000f), 0.03f), t, r.Range(0.3f, 1f) * MathF.Sin(MathF.PI * t / seconds));
        return b;
    }

    /// <summary>
    /// One short A falling from 700 to about 630 Hz; doubling it before a strong Saturate turns the
    /// voice into a rasp.
    /// </summary>
    static float[] Caw(ref SoundRng r)
    {
        var syl = new[] { new Syllable(Vowel.A, 0.28f, 1f, 0.3f) };
        var b = Speak(ref r, syl, t => 700f - 250f * t, 0.7f, 0.9f, 0.02f);
        for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i] * 2f, 3f);
        return b;
    }

    /// <summary>
    /// Noise cut into wing beats, with beats counted per second. A value of 0 gives silence,
    /// because the phase then stays at 0.
    /// </summary>
    static float[] Wings(ref SoundRng r, float seconds, float beats)
    {
        var b = LowPass(White(ref r, N(seconds)), 1500f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float c = (t * beats) % 1f;
            // The fourth power narrows the beat to a short puff: 1 at its middle but 0.25 a
            // quarter of the way in, so there is near silence between beats. The last factor fades
            // the final quarter second.
            b[i] *= MathF.Pow(MathF.Sin(MathF.PI * c), 4f) * 3f * MathF.Min(1f, (seconds - t) * 4f);
        }
        return Edges(b);
    }

    /// <summary>Footsteps as a loop: <paramref name="steps"/> even steps in <paramref name="seconds"/>.</summary>
    static float[] StepLoop(ref SoundRng r, float seconds, int steps, float weight)
    {
        var b = Buf(seconds + 0.5f);
        // The other foot is a little softer, at 0.85. Two steps in 2 s land at 0 and 1 s; with
        // three steps the first and third are both loud, so the loop joins two strong steps.
        for (int k = 0; k < steps; k++) Mix(b, Step(ref r, weight, 0.2f), k * seconds / steps, k % 2 == 0 ? 1f : 0.85f);
        var loop = new float[N(seconds)];
        // The extra half second holds the last step's tail, and the remainder folds it back onto
        // the start, so the loop is exactly the given length with no cut. The loop needs at least
        // one sample, or the remainder would divide by zero.
        for (int i = 0; i < b.Length; i++) loop[i % loop.Length] += b[i];
        return loop;
    }
}
