/*
 * Builds the sounds of the body against surfaces: footsteps, landings, falls, beds, coffins and a
 * blow. AddFloors stores delegates that do their work when invoked, and most of them combine the
 * helpers below with shared noise and impact parts. Step, Gravel, Springs and Bed turn a few
 * parameters into a varied sound, drawing from the caller's generator by ref so that repeated
 * calls differ. Some recipes use a helper's returned array as the mixing buffer, in which case
 * that array's length limits the whole sound.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;

internal static partial class SoundRecipes
{
    static void AddFloors(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.FootstepWood] = (0.55f, static (ref SoundRng r, int take) => Step(ref r, 1f, 0.15f));
        d[SoundNames.VetlaFootstep] = (0.75f, static (ref SoundRng r, int take) => Step(ref r, 1.6f, 0.35f));
        d[SoundNames.FootstepWoodSticky] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Step(ref r, 1f, 0.1f);
            // An array cannot grow, so the step is copied into one 0.25 s longer, giving the peel
            // and the final click room after it.
            var res = new float[b.Length + N(0.25f)];
            Array.Copy(b, res, b.Length);
            // The sole peeling off something wet.
            var peel = Sweep(White(ref r, N(0.18f)), t => 600f + 1500f * t / 0.18f, 3f);
            // The half sine fades the peel in and out, while the second factor flutters it for a
            // sticky tear. That flutter counts samples, not seconds, repeating about every 314
            // samples.
            for (int i = 0; i < peel.Length; i++) peel[i] *= MathF.Sin(MathF.PI * i / peel.Length) * (0.5f + 0.5f * MathF.Sin(i * 0.02f)) * 0.8f;
            Mix(res, Edges(peel), 0.12f);
            // The peel runs from 0.12 to 0.30 s, so this small pop marks the sole coming free.
            Mix(res, Click(ref r, 1200f, 0.03f), 0.29f, 0.3f);
            return res;
        });
        d[SoundNames.FootstepGravel] = (0.5f, static (ref SoundRng r, int take) => Gravel(ref r, 0.28f, 1f));
        d[SoundNames.VetlaFootstepGravel] = (0.7f, static (ref SoundRng r, int take) => Gravel(ref r, 0.35f, 1.5f));
        d[SoundNames.FootstepWater] = (0.5f, static (ref SoundRng r, int take) => Splash(ref r, 0.35f, 0.7f + 0.2f * r.Value()));
        d[SoundNames.CreakingBoard] = (0.6f, static (ref SoundRng r, int take) => BoardCreak(ref r, r.Range(0.5f, 1.1f), r.Range(35f, 70f)));
        d[SoundNames.Crouch] = (0.35f, static (ref SoundRng r, int take) => Rustle(ref r, 0.45f, 2200f));
        d[SoundNames.StandUp] = (0.35f, static (ref SoundRng r, int take) =>
        {
            var b = Rustle(ref r, 0.5f, 1800f);
            Mix(b, BoardCreak(ref r, 0.3f, 90f, 0.5f), 0.15f, 0.6f);
            return b;
        });
        d[SoundNames.UnderBed] = (0.5f, static (ref SoundRng r, int take) => Bed(ref r, true));
        d[SoundNames.FromBed] = (0.5f, static (ref SoundRng r, int take) => Bed(ref r, false));
        d[SoundNames.ClimbOutOfBed] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.2f);
            Mix(b, Springs(ref r, 0.8f), 0f, 0.8f);
            Mix(b, Rustle(ref r, 1.2f, 1600f), 0.2f, 0.7f);
            Mix(b, Step(ref r, 0.8f, 0.2f), 1.3f, 0.8f);
            // The second foot comes 0.45 s after the first, the length of Step's own buffer, and
            // its dry part ends at 2.2 s, exactly where this buffer does.
            Mix(b, Step(ref r, 0.8f, 0.2f), 1.75f, 0.7f);
            return b;
        });
        d[SoundNames.CoffinIn] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.6f);
            Mix(b, Rustle(ref r, 0.6f, 1500f));
            Mix(b, HingeCreak(ref r, 0.7f, 160f, 90f), 0.5f, 0.7f);
            Mix(b, WoodHit(ref r, 160f, 0.4f, 1f), 1.15f);
            return Room(b, 0.6f, 0.6f, 0.3f);
        });
        d[SoundNames.CoffinOut] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.5f);
            Mix(b, WoodHit(ref r, 180f, 0.3f, 0.5f), 0f, 0.6f);
            Mix(b, HingeCreak(ref r, 0.8f, 80f, 170f), 0.1f, 0.8f);
            Mix(b, Rustle(ref r, 0.6f, 1500f), 0.8f);
            return b;
        });
        d[SoundNames.PlayerLand] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Thud(ref r, 55f, 0.7f, 0.9f, 0.12f);
            Mix(b, Knock(ref r, 140f, 0.5f, 0.08f), 0f, 0.5f);
            Mix(b, Rustle(ref r, 0.4f, 1200f), 0.02f, 0.5f);
            return Room(b, 0.7f, 0.55f, 0.25f);
        });
        d[SoundNames.PlayerLandYard] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Thud(ref r, 50f, 0.6f, 1.2f, 0.1f);
            // Gravel's weight of 2 yields 80 grains, twice those of an ordinary footstep.
            Mix(b, Gravel(ref r, 0.4f, 2f), 0f, 0.8f);
            return b;
        });
        d[SoundNames.FallThroughFloor] = (0.9f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.2f);
            Mix(b, BoardCreak(ref r, 0.5f, 50f), 0f, 0.8f);
            // Boards snap between 0.45 and 0.8 s, as the creak ends and before the body lands at
            // 0.9 s; the quieter knocks below are debris arriving from 1.0 s on.
            for (int k = 0; k < 7; k++) Mix(b, Knock(ref r, r.Range(180f, 500f), 0.3f, 0.03f, 0.8f), 0.45f + r.Value() * 0.35f, r.Range(0.5f, 1f));
            Mix(b, Thud(ref r, 45f, 0.9f, 1.2f, 0.2f), 0.9f, 1.2f);
            for (int k = 0; k < 5; k++) Mix(b, Knock(ref r, r.Range(250f, 700f), 0.25f, 0.02f), 1.0f + r.Value() * 0.8f, r.Range(0.1f, 0.4f));
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.FallWind] = (0.6f, static (ref SoundRng r, int take) =>
        {
            // The centre wanders between 200 and 1600 Hz, since the two swings add up to at most
            // 700 around 900, and so stays positive.
            var b = Sweep(White(ref r, N(6f)), t => 900f + 500f * MathF.Sin(t * 1.3f) + 200f * MathF.Sin(t * 4.7f), 0.9f);
            for (int i = 0; i < b.Length; i++) b[i] *= 0.8f + 0.2f * MathF.Sin(i * Dt * 9f);
            return Seamless(b, 1f);
        });
        d[SoundNames.PlayerHit] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = Thud(ref r, 80f, 0.5f, 1.5f, 0.05f);
            var slap = HighPass(White(ref r, N(0.05f)), 900f);
            for (int i = 0; i < slap.Length; i++) slap[i] *= Decay(i * Dt, 0.01f);
            Mix(b, slap, 0f, 0.8f);
            return Room(b, 0.5f, 0.5f, 0.2f);
        });
        d[SoundNames.FingerFan] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            // Gain falls from 1 to 0.2 over the nine clicks. Raising the count past ten would
            // bring it to zero and then below, so the slope must change with it.
            for (int k = 0; k < 9; k++) Mix(b, Click(ref r, 1400f, 0.04f), k * 0.045f, 1f - k * 0.1f);
            Mix(b, Thud(ref r, 120f, 0.3f, 0.8f, 0.04f), 0f, 0.8f);
            Mix(b, VoiceSynth.Speak(ref r, new VoiceSynth.Syllable[] { new(VoiceSynth.Vowel.A, 0.35f, 1f, 0.5f) }, t => 260f - 80f * t, 0.5f, 0.2f), 0.05f, 0.5f);
            return b;
        });
    }

    /// <summary>A foot on boards: heel, then the ball of the foot, and sometimes a creak.</summary>
    static float[] Step(ref SoundRng r, float weight, float creakChance)
    {
        var b = Buf(0.45f);
        // More weight lowers the pitch by its square root and hardens the hit. At 1.6 the range
        // 150-230 becomes about 119-182 and the strength 0.96; above about 1.67 the strength stays
        // at 1.
        Mix(b, WoodHit(ref r, r.Range(150f, 230f) / MathF.Sqrt(weight), 0.3f, Math.Min(1f, weight * 0.6f)));
        Mix(b, Knock(ref r, r.Range(250f, 380f), 0.2f, 0.025f, 0.2f), r.Range(0.05f, 0.09f) * weight, 0.35f);
        // A creak makes further draws, so whatever the caller generates after this step depends on
        // whether it creaked.
        if (r.Chance(creakChance)) Mix(b, BoardCreak(ref r, 0.3f, r.Range(50f, 90f), 0.5f), 0.05f, 0.5f);
        return Room(b, 0.5f, 0.45f, 0.18f);
    }

    /// <summary>
    /// Seconds must be above zero, because each grain's loudness divides by it. Weight sets both
    /// the number of grains and the level of the thud beneath them.
    /// </summary>
    static float[] Gravel(ref SoundRng r, float seconds, float weight)
    {
        var b = Buf(seconds + 0.05f);
        int grains = (int)(40 * weight);
        for (int k = 0; k < grains; k++)
        {
            // The power crowds grains towards the start: a draw of 0.5 lands at about 0.33 of the
            // duration. Gain also falls to 30% by the end, so the crunch thins out. The extra 0.05
            // s in the buffer holds a late 0.012 s grain.
            float at = seconds * MathF.Pow(r.Value(), 1.6f);
            var g = BandPass(White(ref r, N(0.012f)), r.Range(1800f, 5000f), 2f);
            for (int i = 0; i < g.Length; i++) g[i] *= Decay(i * Dt, 0.002f);
            Mix(b, g, at, r.Range(0.3f, 1f) * (1f - at / seconds * 0.7f));
        }
        Mix(b, Thud(ref r, 70f, 0.2f, 0.8f, 0.03f), 0f, 0.3f * weight);
        return b;
    }

    static float[] Springs(ref SoundRng r, float seconds)
    {
        var b = Buf(seconds);
        for (int k = 0; k < 4; k++)
            Mix(b, Clank(ref r, r.Range(300f, 600f), seconds, 0.12f, 0.4f), r.Value() * seconds * 0.5f, 0.3f);
        // Starting at 0.05 s and lasting 80% of the duration, this fits the buffer only when
        // seconds is at least 0.25; the callers pass 0.5 and 0.8.
        Mix(b, HingeCreak(ref r, seconds * 0.8f, 300f, 200f, 0.5f), 0.05f);
        return b;
    }

    static float[] Bed(ref SoundRng r, bool under)
    {
        var b = Buf(1.1f);
        Mix(b, Scrape(ref r, 0.8f, 1300f, 0.6f, 0.6f), 0f, 0.7f);
        Mix(b, Rustle(ref r, 0.9f, 2000f), 0.05f);
        // Going under, the springs come at 0.5 s, after the slide has begun; coming out, they
        // sound almost at once. Either way the half-second part ends inside the 1.1 s buffer.
        Mix(b, Springs(ref r, 0.5f), under ? 0.5f : 0.05f, 0.5f);
        return b;
    }
}
