/*
 * Builds the dramatic stings and the sounds of traps, engines, a car and a button. AddStings and
 * AddMachines each store recipes in the dictionary they are given, and neither depends on the
 * other having run. The musical stings place notes on a MusicKit and pass its Buffer to Room or
 * Mix themselves, while the machines layer noises or shape EngineSynth.Run with functions of time.
 * Where Saturate is used it follows the layering and precedes Room, so the layers are squeezed
 * together but the echo is not.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;

internal static partial class SoundRecipes
{
    static void AddStings(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.CaptureSting] = (0.95f, static (ref SoundRng r, int take) =>
        {
            // A slam, then a dissonant cluster that swells and dies in a big dark room.
            var m = new MusicKit(60f, 5);
            m.Kick(ref r, 0f, 1.4f);
            m.Add(Thud(ref r, 38f, 2f, 0.6f, 0.5f), 0f, 1f);
            var hit = White(ref r, N(1f));
            for (int i = 0; i < hit.Length; i++) hit[i] *= Decay(i * Dt, 0.12f);
            m.Add(LowPass(hit, 3000f), 0f, 0.6f);
            // 38 with 39 and 50 with 51 clash a semitone apart, an octave between the pairs, and
            // 45 fills the space between them.
            foreach (var note in new[] { 38f, 39f, 45f, 50f, 51f }) m.Pad(ref r, 0f, 2.5f, note, 0.5f, 1800f, 0.2f, 0.05f);
            // High strings stabbing a cluster a half-step apart: the shriek over the slam.
            foreach (var note in new[] { 74f, 75f, 80f, 81f }) m.Pad(ref r, 0f, 1.2f, note, 0.3f, 6000f, 0.25f, 0.02f);
            m.Hit(ref r, 0f, 110f, 0.5f);
            var b = Room(m.Buffer, 1.3f, 0.8f, 0.45f);
            return Edges(b, 0.001f, 0.5f);
        });
        d[SoundNames.CaptureStingNightmare] = (0.9f, static (ref SoundRng r, int take) =>
        {
            // A scream-like glide over a reversed swell: laid over the normal hit.
            var b = Buf(4f);
            var swell = Buf(1.2f);
            var n = LowPass(White(ref r, swell.Length), 2500f);
            // Rises with the cube of time, so most of the growth comes in the last part of the 1.2
            // s, just as the glide below enters at 1.1 s.
            for (int i = 0; i < swell.Length; i++) swell[i] = n[i] * MathF.Pow(i / (float)swell.Length, 3f) * 1.5f;
            Mix(b, swell, 0f);
            float ph = 0f, mod = 0f;
            for (int i = N(1.1f); i < N(3.8f); i++)
            {
                float t = i * Dt - 1.1f;
                // Falls from 1400 to 500 Hz over 2.5 s. The Min then holds it at 500 for the
                // remaining 0.2 s of the loop.
                float f = 1400f - 900f * MathF.Min(1f, t / 2.5f);
                mod += 230f * Dt;
                // Phase is accumulated in cycles, sample by sample. Computing it as f * t would
                // make the phase jump as f changes. The 230 Hz modulator swings the pitch by 30
                // percent either way, 980 to 1820 Hz at the start, which gives the rough scream.
                ph += f * (1f + 0.3f * Sine(mod)) * Dt;
                b[i] += Sine(ph) * 0.5f * AD(t, 0.02f, 0.9f);
            }
            Mix(b, Clank(ref r, 77f, 3f, 1.2f, 0.8f), 1.15f, 0.6f);
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i], 2f);
            return Room(b, 1.3f, 0.8f, 0.4f);
        });
        d[SoundNames.Caption] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Bell(ref r, 196f, 4.5f);
            // 49 Hz is two octaves below the bell's 196 Hz, so the thud deepens the bell without
            // sounding like a second note.
            Mix(b, Thud(ref r, 49f, 2f, 0.2f, 0.8f), 0f, 0.4f);
            return Edges(Room(b, 1.3f, 0.8f, 0.4f), 0.001f, 0.5f);
        });
        d[SoundNames.EndSting] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var m = new MusicKit(60f, 6);
            // A C major chord is held while the piano climbs C, E, G on top, half a second apart
            // at this tempo.
            foreach (var note in new[] { 48f, 55f, 60f, 64f }) m.Pad(ref r, 0f, 4f, note, 0.35f, 1200f, 0.1f, 0.8f);
            m.Piano(0f, 72f, 4f, 0.4f);
            m.Piano(0.5f, 76f, 4f, 0.3f);
            m.Piano(1f, 79f, 4f, 0.3f);
            return Edges(Room(m.Buffer, 1.2f, 0.75f, 0.4f), 0.01f, 1f);
        });
    }

    static void AddMachines(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.BearTrapSnap] = (1f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            Mix(b, Click(ref r, 3500f, 0.05f), 0f, 1f);
            // The two clanks trail the click by 5 and 12 ms, too little to hear as separate
            // events, but enough to keep their attacks from piling up on one sample.
            Mix(b, Clank(ref r, 820f, 1.1f, 0.3f, 1f), 0.005f);
            Mix(b, Clank(ref r, 1240f, 0.9f, 0.2f, 0.8f), 0.012f, 0.6f);
            Mix(b, Thud(ref r, 90f, 0.3f, 0.6f, 0.04f), 0f, 0.7f);
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i], 1.5f);
            return Room(b, 0.7f, 0.55f, 0.25f);
        });
        d[SoundNames.BearTrapOnFloor] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.9f);
            Mix(b, Clank(ref r, 420f, 0.7f, 0.12f, 0.8f));
            Mix(b, Rattle(ref r, 3, 0.05f, 900f, true, 0.4f), 0.05f, 0.4f);
            Mix(b, Thud(ref r, 80f, 0.3f, 0.4f, 0.04f), 0f, 0.5f);
            return b;
        });
        d[SoundNames.EngineStart] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(3.5f);
            Mix(b, EngineSynth.Crank(ref r, 1.3f), 0f, 0.7f);
            // The rate climbs from 20 to 80 in the first 0.3 s, then drops at once to 38 and eases
            // down to 25 by 1.5 s. That end value is the centre of EngineIdle's rate, so keep the
            // two equal if the idle is to follow on smoothly.
            var run = EngineSynth.Run(ref r, 2.2f, t => t < 0.3f ? 20f + 60f * t / 0.3f : 38f - 13f * MathF.Min(1f, (t - 0.3f) / 1.2f),
                t => t < 0.5f ? 0.8f : 0.2f, t => MathF.Min(1f, t * 8f));
            // Starts 0.05 s before the 1.3 s of cranking is over, so no gap opens between them.
            // The 2.2 s run then ends at 3.45 s, within the 3.5 s buffer.
            Mix(b, run, 1.25f);
            return Edges(b);
        });
        d[SoundNames.EngineIdle] = (0.6f, static (ref SoundRng r, int take) =>
            Seamless(EngineSynth.Run(ref r, 2.3f, t => 25f + 0.6f * MathF.Sin(t * 3.5f), _ => 0.15f, _ => 1f), 0.3f));
        d[SoundNames.EngineDrive] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = EngineSynth.Run(ref r, 2.3f, t => 62f + 2f * MathF.Sin(t * 2.7f), _ => 0.8f, _ => 1f);
            // The rumble is made as long as b and added before Seamless, so the loop's join covers
            // both layers.
            Mix(b, LowPass(Brown(ref r, b.Length), 300f), 0f, 0.3f);
            return Seamless(b, 0.3f);
        });
        d[SoundNames.EngineReverse] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = EngineSynth.Run(ref r, 2.3f, t => 45f + MathF.Sin(t * 3f), _ => 0.6f, _ => 1f);
            float ph = 0f;
            for (int i = 0; i < b.Length; i++) { ph += 620f * Dt; b[i] += 0.08f * Sine(ph); }   // the reverse gear's whine
            return Seamless(b, 0.3f);
        });
        d[SoundNames.EngineOff] = (0.7f, static (ref SoundRng r, int take) =>
        {
            // Starts from the idle rate of 25 and slows to the floor of 4 at 1.05 s. The level
            // reaches zero at 1.1 s, so the engine is already silent when the 1.2 s end.
            var b = EngineSynth.Run(ref r, 1.2f, t => MathF.Max(4f, 25f - 20f * t), _ => 0.1f, t => MathF.Max(0f, 1f - t / 1.1f));
            return Edges(b, 0.002f, 0.1f);
        });
        d[SoundNames.CarCrash] = (1f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(3.5f);
            Mix(b, Thud(ref r, 40f, 1.5f, 1.5f, 0.3f), 0f, 1.2f);
            var crunch = White(ref r, N(1.2f));
            // The random factor is drawn afresh for each sample, which roughens the noise on top
            // of its decay.
            for (int i = 0; i < crunch.Length; i++) crunch[i] *= Decay(i * Dt, 0.25f) * (0.6f + 0.4f * r.Value());
            Mix(b, BandPass(crunch, 1200f, 0.6f), 0f, 1.2f);
            for (int k = 0; k < 8; k++) Mix(b, Clank(ref r, r.Range(150f, 700f), 1f, 0.3f, 0.8f), r.Value() * 0.5f, r.Range(0.3f, 0.8f));
            // Debris starts at 0.2 s and thins out over up to 2.5 s more. For a draw of 0.5 the
            // power gives 0.354, so that piece lands at about 1.08 s.
            for (int k = 0; k < 14; k++) Mix(b, Knock(ref r, r.Range(250f, 800f), 0.3f, 0.03f, 1f), 0.2f + MathF.Pow(r.Value(), 1.5f) * 2.5f, r.Range(0.1f, 0.5f));
            Mix(b, Shatter(ref r, 1.5f, 2800f, 20), 0.05f, 0.6f);
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i], 1.8f);
            return Room(b, 1.1f, 0.7f, 0.3f);
        });
        d[SoundNames.CarDoor] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.5f);
            Mix(b, Click(ref r, 1500f, 0.05f), 0f, 0.6f);
            Mix(b, Clank(ref r, 500f, 0.3f, 0.05f, 0.4f), 0.02f, 0.5f);
            Mix(b, Rustle(ref r, 0.5f, 1500f), 0.2f, 0.5f);
            // The slam: Thud and Clank share 0.85 s and must move together. What comes before is
            // the latch at the start and cloth rustling from 0.2 s.
            Mix(b, Thud(ref r, 75f, 0.5f, 0.8f, 0.08f), 0.85f, 1f);
            Mix(b, Clank(ref r, 380f, 0.4f, 0.06f, 0.5f), 0.85f, 0.5f);
            return Room(b, 0.5f, 0.5f, 0.2f);
        });
        d[SoundNames.ButtonClick] = (0.5f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.12f);
            Mix(b, Click(ref r, 2800f, 0.05f));
            Mix(b, Knock(ref r, 900f, 0.08f, 0.008f, 0.1f), 0.003f, 0.4f);
            return b;
        });
        d[SoundNames.SplashSting] = (0.75f, static (ref SoundRng r, int take) =>
        {
            // Played 2 s before the logo's glitch frame: a swell that breaks into static on it, then a bell.
            var b = Buf(5f);
            var m = new MusicKit(60f, 5);
            foreach (var note in new[] { 36f, 43f, 48f }) m.Pad(ref r, 0f, 2.1f, note, 0.45f, 900f, 0.12f, 1.6f);
            Mix(b, m.Buffer, 0f, 0.8f);
            var hiss = HighPass(White(ref r, N(0.25f)), 1800f);
            // Integer division cuts the hiss into blocks of 300 samples: the first of each three
            // is held at 0.2 and the other two pass in full, so it stutters like a broken signal.
            // Writing 300f would destroy the blocks.
            for (int i = 0; i < hiss.Length; i++) hiss[i] *= ((i / 300) % 3 == 0 ? 0.2f : 1f) * Decay(i * Dt, 0.09f);
            // Hiss and click both sit at 2 s, the moment the glitch frame is due, and the bell
            // follows 0.05 s later. Moving one of them alone would break the match with the
            // picture.
            Mix(b, hiss, 2f, 0.7f);
            Mix(b, Click(ref r, 4200f, 0.03f), 2f, 0.6f);
            Mix(b, Bell(ref r, 392f, 2.8f), 2.05f, 0.45f);
            return Edges(Room(b, 1.1f, 0.7f, 0.35f), 0.05f, 0.6f);
        });
    }
}
