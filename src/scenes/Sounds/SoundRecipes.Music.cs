/*
 * Composes the background music in code, as notes placed by beat on a MusicKit that is given a
 * tempo and a length in beats. AddMusic registers a recipe per piece; a recipe writes its parts
 * into the kit and takes the samples from Finish, which comes last. The two day pieces share
 * DayMusic, where a flag turns the calm version into the nightmare one. Notes are MIDI-style
 * numbers, so adding 12 raises a part by an octave.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;

internal static partial class SoundRecipes
{
    /// <summary>
    /// The length given to MusicKit has to match the loops that fill it: in the menu, escape and
    /// end pieces, four chords of eight beats make the 32.
    /// </summary>
    static void AddMusic(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.MenuMusic] = (0.85f, static (ref SoundRng r, int take) =>
        {
            // A minor, slow: Am – F – Dm – E, one chord every eight beats, a lone piano walking the chord.
            var m = new MusicKit(64f, 32);
            int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 50, 53, 57 }, new[] { 52, 56, 59 } };
            m.Drone(ref r, 33f, 0.25f);
            for (int c = 0; c < 4; c++)
            {
                foreach (var n in chords[c]) m.Pad(ref r, c * 8f, 8f, n - 12f, 0.18f, 700f, 0.1f, 2.5f);
                for (int beat = 0; beat < 8; beat++)
                {
                    // Chance is called first, so it uses up a draw even on beat 0, which is never
                    // skipped. Swapping the two conditions would shift the later draws and change
                    // the melody.
                    if (r.Chance(0.2f) && beat > 0) continue;
                    // Range must leave out its upper bound, since a chord has three notes, indexed
                    // 0 to 2.
                    int note = chords[c][r.Range(0, 3)] + (r.Chance(0.5f) ? 12 : 0);
                    // Odd beats come 0.05 of a beat late, about 47 ms at this tempo, so the
                    // playing sounds less mechanical. The first beat of a chord is louder to mark
                    // the change.
                    m.Piano(c * 8f + beat + (beat % 2 == 1 ? 0.05f : 0f), note, 2f, beat == 0 ? 0.5f : 0.32f);
                }
            }
            return m.Finish(1.3f, 0.8f, 0.45f);
        });
        d[SoundNames.DayMusic] = (0.85f, static (ref SoundRng r, int take) => DayMusic(ref r, false));
        d[SoundNames.DayMusicNightmare] = (0.85f, static (ref SoundRng r, int take) => DayMusic(ref r, true));
        d[SoundNames.HuntMusic] = (0.90f, static (ref SoundRng r, int take) =>
        {
            // 132 beats a minute: a low D that will not rest, half-step pushes, drums like a heart.
            var m = new MusicKit(132f, 32);
            float[] bassBar = { 38, 38, 38, 39, 38, 38, 41, 39 };
            for (int bar = 0; bar < 8; bar++)
            {
                // Eighth notes held for 0.45 of a beat leave a small gap before the next. The last
                // two bars move up a semitone, so 38 becomes 39 and tension rises before the end.
                for (int e = 0; e < 8; e++) m.Bass(bar * 4f + e * 0.5f, 0.45f, bassBar[e] + (bar >= 6 ? 1 : 0), 0.45f);
                m.Kick(ref r, bar * 4f, 1f);
                m.Kick(ref r, bar * 4f + 2.5f, 0.7f);
                m.Snare(ref r, bar * 4f + 1f, 0.35f);
                m.Snare(ref r, bar * 4f + 3f, 0.4f);
                if (bar % 2 == 1)
                    foreach (var n in new[] { 62f, 63f, 69f }) m.Pad(ref r, bar * 4f + 1.5f, 0.5f, n, 0.35f, 2500f, 0.15f, 0.01f);
            }
            // Eight falling toms, 45 down to 38, fill beats 28 to 31.5, which is the last bar.
            for (int k = 0; k < 8; k++) m.Tom(ref r, 28f + k * 0.5f, 45f - k, 0.5f);
            m.Pad(ref r, 0f, 32f, 26f, 0.25f, 300f, 0.2f, 0.5f);
            return m.Finish(0.9f, 0.6f, 0.25f);
        });
        d[SoundNames.TeddyMusic] = (0.80f, static (ref SoundRng r, int take) =>
        {
            // A lullaby on a worn music box: each tine a little off its true pitch.
            var m = new MusicKit(84f, 32);
            float[] tune = { 72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 0,
                             71, 74, 77, 74, 72, 76, 79, 76, 69, 72, 76, 74, 71, 67, 72, 0 };
            var offsets = new float[128];
            // The detuning belongs to the note number and not to the position in the tune, so a
            // tine is off by the same amount whenever it returns. The 128 slots cover the MIDI
            // range.
            for (int i = 0; i < offsets.Length; i++) offsets[i] = r.Range(-18f, 18f);
            for (int i = 0; i < tune.Length; i++)
            {
                // Zero marks a rest. It has to be skipped before the lookup below, where 0 - 24
                // would be a negative index.
                if (tune[i] == 0) continue;
                m.MusicBox(i, tune[i], 0.5f, offsets[(int)tune[i]]);
                if (i % 4 == 0) m.MusicBox(i, tune[i] - 24f, 0.3f, offsets[(int)tune[i] - 24]);
            }
            return m.Finish(0.7f, 0.6f, 0.3f);
        });
        d[SoundNames.EscapeMusic] = (0.90f, static (ref SoundRng r, int take) =>
        {
            var m = new MusicKit(140f, 32);
            int[] roots = { 45, 41, 48, 43 };
            for (int c = 0; c < 4; c++)
            {
                // Eighth notes an octave under the root, with the fourth of each group jumping up
                // to the root itself: 33, 33, 33, 45 for the first chord.
                for (int e = 0; e < 16; e++) m.Bass(c * 8f + e * 0.5f, 0.45f, roots[c] - 12f + (e % 4 == 3 ? 12 : 0), 0.4f);
                // The offsets 0, 3, 7 form a minor triad. For the third chord the middle note goes
                // up by one, giving 60, 64, 67, a major triad.
                foreach (var n in new[] { 0, 3, 7 }) m.Pad(ref r, c * 8f, 8f, roots[c] + 12f + n + (c == 2 ? (n == 3 ? 1 : 0) : 0), 0.22f, 2200f, 0.12f, 0.3f);
                for (int b = 0; b < 8; b++)
                {
                    m.Kick(ref r, c * 8f + b, 0.9f);
                    if (b % 2 == 1) m.Snare(ref r, c * 8f + b, 0.45f);
                }
            }
            return m.Finish(0.8f, 0.5f, 0.2f);
        });
        d[SoundNames.EndMusic] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var m = new MusicKit(66f, 32);
            int[][] chords = { new[] { 48, 55, 64 }, new[] { 45, 52, 60 }, new[] { 41, 48, 57 }, new[] { 43, 50, 59 } };
            for (int c = 0; c < 4; c++)
            {
                foreach (var n in chords[c]) m.Pad(ref r, c * 8f, 8f, n, 0.16f, 1100f, 0.08f, 2f);
                for (int beat = 0; beat < 8; beat += 2)
                    m.Piano(c * 8f + beat, chords[c][(beat / 2) % 3] + 24, 3f, 0.3f);
            }
            return m.Finish(1.2f, 0.78f, 0.4f);
        });
    }

    /// <summary>
    /// Plays at 60 beats a minute, so beats and seconds are the same number here and the piece
    /// lasts 40 s. The nightmare version makes extra draws, so the two versions part ways even from
    /// an equal random state.
    /// </summary>
    static float[] DayMusic(ref SoundRng r, bool nightmare)
    {
        // Almost nothing: a drone that breathes, a low note now and then, a glassy tone far off.
        var m = new MusicKit(60f, 40);
        m.Drone(ref r, 38f, 0.35f, nightmare ? 0.9f : 0.12f);
        // Against the first drone's 38, a 45 is a plain fifth, while the nightmare's 44 makes a
        // tense tritone.
        m.Drone(ref r, nightmare ? 44f : 45f, 0.2f, nightmare ? 1.3f : 0.2f);
        float[] scale = { 50, 53, 55, 57, 60, 62 };
        // Random gaps of 3.5 to 6.5 beats give between 6 and 11 notes. Stopping before beat 38
        // leaves the last one some time to fade.
        for (float beat = 2f; beat < 38f; beat += r.Range(3.5f, 6.5f))
        {
            float note = scale[r.Range(0, scale.Length)] - 12f + (nightmare ? r.Range(-0.4f, 0.4f) : 0f);
            m.Piano(beat, note, 4f, 0.35f);
            if (r.Chance(0.3f)) m.Piano(beat + 0.5f, note + 7f, 3f, 0.2f);
        }
        for (int k = 0; k < 3; k++)
        {
            float at = r.Range(4f, 36f);
            if (nightmare) m.MusicBox(at, 81f + r.Range(-1f, 1f), 0.25f, r.Range(-60f, 60f));
            else m.Add(Bell(ref r, Midi(86f), 2f), at, 0.08f);
        }
        if (nightmare)
        {
            // Swells that rise and stop dead, like a tape run backwards.
            for (int k = 0; k < 3; k++)
            {
                var s = LowPass(White(ref r, N(2.5f)), 1200f);
                // The cubed ramp stays low for long and then shoots up: 0.125 halfway, nearly 1 at
                // the last sample, where it is cut off. Without the float cast the division would
                // give 0 for each sample and the swell would be silent.
                for (int i = 0; i < s.Length; i++) s[i] *= MathF.Pow(i / (float)s.Length, 3f);
                m.Add(s, r.Range(3f, 34f), 0.35f);
            }
        }
        return m.Finish(1.4f, 0.85f, 0.5f);
    }
}
