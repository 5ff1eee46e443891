/*
 * Fills a dictionary with short computed sound effects for handled objects, breakage, weapons and
 * mechanisms. AddItems stores a float and a static lambda under a name, so nothing is rendered
 * until a stored recipe is called with a random source and a take number. A recipe typically
 * starts a buffer, layers struck, scraped or noisy sounds into it with Mix at an offset in seconds
 * and a level, and in some cases ends with Room. The random source travels by ref, so the order of
 * calls decides which draws a layer gets. Slosh and Bell build two of the layers.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;

internal static partial class SoundRecipes
{
    /// <summary>
    /// Writing through the indexer means a name registered twice keeps the later recipe without an
    /// error, whereas Add would throw. The lambdas are static and can capture nothing from this
    /// method, so variation between renderings has to come from r and take.
    /// </summary>
    static void AddItems(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.PickUp] = (0.5f, static (ref SoundRng r, int take) =>
        {
            var b = Rustle(ref r, 0.3f, 2600f);
            Mix(b, Knock(ref r, 520f, 0.2f, 0.02f, 0.3f), 0.02f, 0.4f);
            return b;
        });
        d[SoundNames.PickUpKey] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.7f);
            // Arguments run left to right: pitch, then whatever Clank draws, then start time, then
            // level. Pulling them into locals in another order would change the sound for the same
            // random state. The six start times are unrelated, so strikes may overlap.
            for (int k = 0; k < 6; k++) Mix(b, Clank(ref r, r.Range(2200f, 3800f), 0.4f, 0.08f, 0.6f), r.Value() * 0.3f, r.Range(0.3f, 0.7f));
            return b;
        });
        d[SoundNames.PickUpCrossbow] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Rustle(ref r, 0.4f, 1800f);
            Mix(b, Knock(ref r, 300f, 0.3f, 0.04f), 0.05f, 0.5f);
            Mix(b, Gain(Pluck(ref r, 180f, 0.6f, 0.992f), 0.15f), 0.1f);
            return b;
        });
        d[SoundNames.PickUpTeddy] = (0.5f, static (ref SoundRng r, int take) =>
        {
            var b = Rustle(ref r, 0.5f, 1200f);
            // The tuples read as frequency, ring time and level, as in Bell. The upper partial
            // sits just off three times the lower one, and is weaker and shorter, so it colours
            // the attack and leaves the low note ringing.
            Mix(b, Modes(1.2f, stackalloc (float, float, float)[] { (Midi(84f), 0.6f, 0.2f), (Midi(84f) * 3.01f, 0.15f, 0.06f) }), 0.15f);
            return b;
        });
        d[SoundNames.PickUpGascan] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1f);
            Mix(b, Clank(ref r, 380f, 0.5f, 0.08f, 0.4f), 0f, 0.6f);
            // Starts 0.08 s after the can is struck and asks for 0.8 s, so it ends at 0.88 s,
            // inside the 1 s buffer.
            Mix(b, Slosh(ref r, 0.8f), 0.08f);
            return b;
        });
        d[SoundNames.PickUpLoaded] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Rustle(ref r, 0.3f, 1800f);
            Mix(b, Clank(ref r, 900f, 0.3f, 0.04f, 0.6f), 0.12f, 0.6f);
            Mix(b, Click(ref r, 1800f), 0.2f, 0.6f);
            return b;
        });
        d[SoundNames.Drop] = (0.45f, static (ref SoundRng r, int take) =>
        {
            var b = Rustle(ref r, 0.2f, 2200f);
            Mix(b, Knock(ref r, 380f, 0.25f, 0.03f), 0.05f, 0.5f);
            return b;
        });
        d[SoundNames.ObjectLand] = (0.9f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            // The take picks the pitch: 1 gives 300 Hz, 2 gives 200 Hz, and 0 or another number
            // falls through to 420 Hz, so an unexpected take still makes a sound.
            float hz = take switch { 1 => 300f, 2 => 200f, _ => 420f };
            Mix(b, WoodHit(ref r, hz, 0.5f, 0.8f));
            // The two bounces follow the chosen pitch so that a take stays one object: take 2
            // lands at 200 Hz, then knocks at 260 Hz and 240 Hz, at levels 0.35 and 0.15.
            Mix(b, Knock(ref r, hz * 1.3f, 0.3f, 0.03f), 0.12f, 0.35f);
            Mix(b, Knock(ref r, hz * 1.2f, 0.3f, 0.03f), 0.2f, 0.15f);
            return Room(b, 0.8f, 0.65f, 0.35f);
        });
        d[SoundNames.ObjectBreak] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Shatter(ref r, 1.2f, 2600f, 22);
            Mix(b, Thud(ref r, 90f, 0.3f, 0.5f, 0.04f), 0f, 0.5f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.CableCut] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.5f);
            Mix(b, Scrape(ref r, 0.1f, 2500f, 0.5f, 0.3f));
            // Clank and Click share the offset 0.1, where the 0.1 s scrape ends, so they are heard
            // as one snap. Move them together.
            Mix(b, Clank(ref r, 2100f, 0.3f, 0.03f, 1f), 0.1f);
            Mix(b, Click(ref r, 4000f, 0.04f), 0.1f, 0.8f);
            return b;
        });
        d[SoundNames.PlankTornOff] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.6f);
            Mix(b, BoardCreak(ref r, 0.6f, 60f, 1f));
            Mix(b, HingeCreak(ref r, 0.35f, 600f, 900f, 0.6f), 0.45f);
            // The nails let go at 0.55, 0.58, 0.61 and 0.64 s, while the hinge creak begun at 0.45
            // s is still sounding. The plank itself lands later, at 1.1 s.
            for (int k = 0; k < 4; k++) Mix(b, Knock(ref r, r.Range(300f, 600f), 0.2f, 0.02f, 1f), 0.55f + k * 0.03f, 0.6f);
            Mix(b, WoodHit(ref r, 200f, 0.4f, 0.6f), 1.1f, 0.6f);
            return Room(b, 0.7f, 0.6f, 0.3f);
        });
        d[SoundNames.CameraHit] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Shatter(ref r, 0.8f, 3200f, 12);
            Mix(b, Clank(ref r, 600f, 0.4f, 0.05f, 0.5f), 0f, 0.5f);
            return b;
        });
        d[SoundNames.PlaceBattery] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.4f);
            Mix(b, Scrape(ref r, 0.12f, 1500f, 0.4f, 0.3f));
            Mix(b, Click(ref r, 2200f), 0.12f);
            Mix(b, Clank(ref r, 1300f, 0.2f, 0.03f, 0.4f), 0.12f, 0.4f);
            return b;
        });
        d[SoundNames.PlaceCrank] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.8f);
            Mix(b, Scrape(ref r, 0.2f, 900f, 0.5f, 0.4f));
            Mix(b, Clank(ref r, 420f, 0.7f, 0.15f, 0.8f), 0.2f);
            return b;
        });
        d[SoundNames.PlaceMelon] = (0.6f, static (ref SoundRng r, int take) => Thud(ref r, 140f, 0.35f, 0.4f, 0.05f));
        d[SoundNames.PartFitted] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1f);
            // Five evenly spaced clicks at 0, 0.07, 0.14, 0.21 and 0.28 s, then a short pause
            // before the clank at 0.38 s. Changing the count or spacing moves that pause.
            for (int k = 0; k < 5; k++) Mix(b, Click(ref r, 1800f, 0.04f), k * 0.07f, 0.6f);
            Mix(b, Clank(ref r, 500f, 0.6f, 0.12f, 0.8f), 0.38f);
            return b;
        });
        d[SoundNames.MeatPlate] = (0.65f, static (ref SoundRng r, int take) =>
        {
            var b = Thud(ref r, 120f, 0.4f, 1.2f, 0.03f);
            var wet = BandPass(White(ref r, N(0.15f)), 1200f, 1.5f);
            // Decay is given the time in seconds, i * Dt, not the sample index. The noise lasts
            // 0.15 s, five times the 0.03 passed to Decay, so it has largely faded when its buffer
            // ends.
            for (int i = 0; i < wet.Length; i++) wet[i] *= Decay(i * Dt, 0.03f) * 1.5f;
            Mix(b, wet, 0f, 0.8f);
            Mix(b, Clank(ref r, 1700f, 0.4f, 0.08f, 0.5f), 0.01f, 0.25f);
            return b;
        });
        d[SoundNames.Screwing] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            // Turns of 0.22 s begin 0.28 s apart, leaving 0.06 s of rest between them. The last
            // runs from 0.84 to 1.06 s, inside the 1.2 s buffer.
            for (int k = 0; k < 4; k++) Mix(b, HingeCreak(ref r, 0.22f, 700f, 500f, 0.5f), k * 0.28f);
            return b;
        });
        d[SoundNames.FillSeed] = (0.5f, static (ref SoundRng r, int take) => Gravel(ref r, 0.9f, 2f));
        d[SoundNames.PlacePicturePiece] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Knock(ref r, 450f, 0.3f, 0.03f, 0.3f);
            Mix(b, Click(ref r, 2000f), 0.04f, 0.4f);
            return b;
        });
        d[SoundNames.ShotgunLoad] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.8f);
            Mix(b, Clank(ref r, 800f, 0.2f, 0.03f, 0.5f), 0f, 0.6f);
            Mix(b, Scrape(ref r, 0.12f, 1800f, 0.5f, 0.3f), 0.1f);
            Mix(b, Clank(ref r, 650f, 0.3f, 0.05f, 0.8f), 0.45f);
            Mix(b, Click(ref r, 1600f), 0.45f);
            return b;
        });
        d[SoundNames.ShotgunEmpty] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.3f);
            Mix(b, Click(ref r, 1800f, 0.05f));
            Mix(b, Clank(ref r, 950f, 0.2f, 0.02f, 0.4f), 0.003f, 0.4f);
            return b;
        });
        d[SoundNames.GunShot] = (1f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.6f);
            var blast = White(ref r, b.Length);
            // The envelope is applied before LowPass, so the filter also rounds off the very sharp
            // 0.0005 s attack.
            for (int i = 0; i < blast.Length; i++) blast[i] *= AD(i * Dt, 0.0005f, 0.03f) * 2f;
            Mix(b, LowPass(blast, 5000f));
            Mix(b, Thud(ref r, 60f, 0.6f, 1f, 0.1f), 0f, 1.2f);
            // Saturate works on blast and thud together, so the louder one squeezes the other. It
            // comes before Room, which leaves the echoes themselves undistorted.
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i], 2.5f);
            var room = Room(b, 1.1f, 0.75f, 0.45f, 1.5f);
            return room;
        });
        d[SoundNames.Explosion] = (1f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.4f);
            var blast = White(ref r, b.Length);
            for (int i = 0; i < blast.Length; i++) blast[i] *= AD(i * Dt, 0.002f, 0.9f) * 1.6f;
            Mix(b, LowPass(blast, 900f));
            Mix(b, Thud(ref r, 38f, 1.4f, 1f, 0.3f), 0f, 1.4f);
            var roar = White(ref r, b.Length);
            // The roar takes 0.15 s to build, against 0.002 s for the blast, so it emerges from
            // behind the first hit. It is as long as b yet mixed in 0.05 s late, so this recipe
            // needs Mix to accept a source that runs past the end.
            for (int i = 0; i < roar.Length; i++) roar[i] *= AD(i * Dt, 0.15f, 1.6f) * 0.35f;
            Mix(b, LowPass(roar, 2200f), 0.05f);
            for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i], 2f);
            return Room(b, 1.4f, 0.7f, 0.5f, 2f);
        });
        d[SoundNames.StatueShatter] = (0.9f, static (ref SoundRng r, int take) =>
        {
            var b = Shatter(ref r, 1.6f, 3600f, 30);
            Mix(b, Thud(ref r, 70f, 0.4f, 0.8f, 0.08f), 0f, 0.8f);
            return b;
        });
        d[SoundNames.BodyFall] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.9f);
            Mix(b, Thud(ref r, 55f, 0.5f, 1f, 0.12f), 0f, 1.1f);
            Mix(b, Thud(ref r, 90f, 0.25f, 0.6f, 0.05f), 0.18f, 0.6f);
            return Room(b, 0.6f, 0.6f, 0.4f, 1f);
        });
        d[SoundNames.CrossbowShoot] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1f);
            Mix(b, Clank(ref r, 700f, 0.2f, 0.03f, 0.6f), 0f, 0.5f);
            Mix(b, Gain(Pluck(ref r, 120f, 0.8f, 0.99f, 0.6f), 0.5f), 0.005f);
            Mix(b, Whoosh(ref r, 0.35f, 2500f, 900f, 2f), 0.02f, 0.5f);
            return b;
        });
        d[SoundNames.CrossbowLoad] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            // Clicks climb from 1500 to 1920 Hz between 0 and 0.7 s while the creak below rises
            // from 300 to 420 Hz, suggesting growing tension. The clank at 0.85 s follows once the
            // 0.8 s creak is over.
            for (int k = 0; k < 8; k++) Mix(b, Click(ref r, 1500f + k * 60f, 0.04f), k * 0.1f, 0.6f);
            Mix(b, HingeCreak(ref r, 0.8f, 300f, 420f, 0.4f));
            Mix(b, Clank(ref r, 600f, 0.3f, 0.05f, 0.7f), 0.85f);
            return b;
        });
        d[SoundNames.PepperSpray] = (0.5f, static (ref SoundRng r, int take) =>
        {
            var b = HighPass(White(ref r, N(3f)), 2500f);
            // The level wavers between 0.7 and 1.0, about 5.9 times a second, because MathF.Sin
            // takes radians (37 / 6.28). This is done before Seamless so that the loop's join is
            // made from the final levels.
            for (int i = 0; i < b.Length; i++) b[i] *= 0.85f + 0.15f * MathF.Sin(i * Dt * 37f);
            return Seamless(b, 0.5f);
        });
        d[SoundNames.RemoteClick] = (0.5f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.35f);
            Mix(b, Click(ref r, 2000f, 0.03f), 0f, 0.5f);
            // Sine takes its phase in cycles, unlike MathF.Sin. At 0.05 s the tone has run 1800 *
            // 0.05 = 90 whole cycles, so it enters close to zero without a fade-in. The last 200
            // samples ramp down linearly to avoid a click at the end.
            for (int i = N(0.05f); i < N(0.2f); i++) b[i] += 0.3f * Sine(1800f * i * Dt) * MathF.Min(1f, (N(0.2f) - i) / 200f);
            return b;
        });
        d[SoundNames.ClockRing] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(5f);
            // Strokes fall at 0, 1.3 and 2.6 s. Bell renders its 1.8 s plus one more second, so
            // one stroke still rings under the next.
            for (int k = 0; k < 3; k++) Mix(b, Bell(ref r, 620f, 1.8f), k * 1.3f, 0.8f);
            return Room(b, 0.8f, 0.6f, 0.25f);
        });
        d[SoundNames.WinchCrank] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.4f);
            // A step of 0.125 is exact in binary, so the float counter does not drift: 20 clicks,
            // from 0 to 2.375 s. The two 1.1 s creaks below start at 0 and 1.2 s.
            for (float t = 0f; t < 2.4f; t += 0.125f) Mix(b, Click(ref r, 1300f, 0.05f), t, 0.5f);
            for (int k = 0; k < 2; k++) Mix(b, BoardCreak(ref r, 1.1f, 70f, 0.6f), k * 1.2f);
            return b;
        });
        d[SoundNames.TunnelLockMove] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.5f);
            Mix(b, Scrape(ref r, 1f, 700f, 0.8f, 0.8f));
            Mix(b, Clank(ref r, 330f, 0.8f, 0.2f, 0.8f), 0.95f);
            return Room(b, 0.9f, 0.7f, 0.35f);
        });
        d[SoundNames.Guillotine] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.6f);
            Mix(b, Scrape(ref r, 0.45f, 3000f, 0.3f, 0.8f));
            // Clank and Thud both start at 0.45 s, the length of the blade's scrape, so the impact
            // comes as the slide ends. Change the three numbers together.
            Mix(b, Clank(ref r, 240f, 1f, 0.25f, 0.8f), 0.45f);
            Mix(b, Thud(ref r, 70f, 0.5f, 0.8f, 0.08f), 0.45f, 0.8f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.MelonChop] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Thud(ref r, 110f, 0.5f, 1.4f, 0.05f);
            Mix(b, Splash(ref r, 0.3f, 0.4f), 0.01f, 0.5f);
            Mix(b, Clank(ref r, 300f, 0.6f, 0.15f), 0.02f, 0.4f);
            return b;
        });
        d[SoundNames.Splash] = (0.75f, static (ref SoundRng r, int take) => Room(Splash(ref r, 1.2f, 1.8f), 1f, 0.7f, 0.35f));
        d[SoundNames.IceBreak] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            // Squaring a draw between 0 and 1 pulls it towards 0, so cracks crowd at the start and
            // thin out: a draw of 0.5 lands at 0.2 s instead of 0.4 s.
            for (int k = 0; k < 14; k++) Mix(b, Click(ref r, r.Range(1500f, 4000f), 0.05f), MathF.Pow(r.Value(), 2f) * 0.8f, r.Range(0.3f, 1f));
            Mix(b, Shatter(ref r, 0.8f, 2000f, 6), 0.25f, 0.4f);
            return Room(b, 0.8f, 0.6f, 0.25f);
        });
        d[SoundNames.ScaryRecord] = (0.65f, static (ref SoundRng r, int take) =>
        {
            var m = new MusicKit(50f, 5);
            var sr = r;
            // Six notes fall by two semitones at a time, from 69 to 59, and the last argument
            // slides from 0 to -200, so the tune sags further with each note. Positions are in
            // beats: 0.8 of a beat at 50 beats a minute is 0.96 s.
            for (int i = 0; i < 6; i++) m.MusicBox(i * 0.8f, 69f - i * 2f, 0.5f, -40f * i);
            m.Pad(ref sr, 0f, 5f, 45f, 0.4f, 500f, 0.3f, 0.3f);
            var b = m.Finish(0.8f, 0.5f, 0.3f);
            var crackle = White(ref r, b.Length);
            for (int i = 0; i < b.Length; i++)
            {
                float t = i * Dt;
                // Three parts are summed: the music with its level swinging between 0.7 and 1.3
                // about 0.8 times a second, a rare loud pop (a 0.002 chance per sample), and a
                // steady faint hiss. Chance is drawn once per sample, so the buffer's length
                // decides how far r advances.
                b[i] = b[i] * (1f - 0.3f * MathF.Sin(t * 0.8f * 6.28f)) + (r.Chance(0.002f) ? crackle[i] * 0.5f : 0f) + crackle[i] * 0.01f;
            }
            return Edges(b, 0.01f, 0.3f);
        });
        d[SoundNames.Mannequin] = (0.65f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.4f);
            Mix(b, BoardCreak(ref r, 1.1f, 110f, 1f));
            Mix(b, Knock(ref r, 280f, 0.3f, 0.04f), 1.1f, 0.5f);
            return Room(b, 0.8f, 0.65f, 0.35f);
        });
    }

    /// <summary>
    /// Water in a can: noise through a moving filter whose centre swings between 100 and 700 Hz,
    /// about 2.2 times a second.
    /// </summary>
    static float[] Slosh(ref SoundRng r, float seconds)
    {
        var b = Sweep(White(ref r, N(seconds)), t => 400f + 300f * MathF.Sin(t * 14f), 2f);
        // One half-sine over the whole length brings the sound up from silence and back, and a
        // faster wobble between 0.2 and 1.0 gives the separate slaps. MathF.PI stands first so
        // that i / b.Length is not done as integer division.
        for (int i = 0; i < b.Length; i++) b[i] *= MathF.Sin(MathF.PI * i / b.Length) * (0.6f + 0.4f * MathF.Sin(i * Dt * 11f));
        return Edges(b);
    }

    /// <summary>A bell or chime: strongly inharmonic partials with long tails.</summary>
    static float[] Bell(ref SoundRng r, float hz, float seconds)
    {
        // Higher partials are given shorter times, so the tone mellows as it rings: Bell(620, 1.8)
        // has 310 Hz for 2.16 s but about 2065 Hz for 0.36 s. The extra second leaves room for the
        // longest time, 1.2 * seconds, as long as seconds stays below 5.
        return Modes(seconds + 1f, stackalloc (float, float, float)[]
        {
            (hz * 0.5f, seconds * 1.2f, 0.3f), (hz, seconds, 0.5f), (hz * 1.19f, seconds * 0.8f, 0.3f), (hz * 1.5f, seconds * 0.6f, 0.25f),
            (hz * 2.0f, seconds * 0.5f, 0.2f), (hz * 2.52f, seconds * 0.3f, 0.15f), (hz * 3.33f, seconds * 0.2f, 0.1f),
        });
    }
}
