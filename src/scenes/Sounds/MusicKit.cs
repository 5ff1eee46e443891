namespace HouseEscape.Scenes.Sounds;

using static Dsp;

/// <summary>A tiny score renderer: instruments that write notes into a buffer laid out in beats, and a
/// loop fold that carries the tail of the last bar (its reverb, its last notes) over the first, so the
/// music loops with no seam.</summary>
internal sealed class MusicKit
{
    public readonly float Bpm;
    public readonly float LoopSeconds;
    public readonly float[] Buffer;
    const float Tail = 6f;

    public MusicKit(float bpm, int beats)
    {
        Bpm = bpm;
        LoopSeconds = beats * 60f / bpm;
        Buffer = Buf(LoopSeconds + Tail);
    }

    public float At(float beat) => beat * 60f / Bpm;

    public void Piano(float beat, float note, float beats, float amp) => Dsp.Piano(Buffer, At(beat), Midi(note), At(beats) + 1.5f, amp);

    /// <summary>A tine struck in a music box: a bright partial that dies fast over a sweet one.</summary>
    public void MusicBox(float beat, float note, float amp, float cents = 0f)
    {
        float hz = Midi(note + cents / 100f);
        Modes(0f, stackalloc (float, float, float)[] { (hz, 1.1f, amp), (hz * 3.01f, 0.25f, amp * 0.35f), (hz * 5.98f, 0.08f, amp * 0.2f) }, At(beat), Buffer);
    }

    /// <summary>Detuned saws behind a soft low-pass that breathes: strings or an organ far away.</summary>
    public void Pad(ref SoundRng r, float beat, float beats, float note, float amp, float cutoff = 900f, float detune = 0.12f, float attack = 1.2f)
    {
        float start = At(beat), len = At(beats), rel = 1.5f;
        int o = N(start), n = Math.Min(N(len + rel), Buffer.Length - o);
        float hz = Midi(note);
        Span<float> ph = stackalloc float[3] { r.Value(), r.Value(), r.Value() };
        Span<float> inc = stackalloc float[3] { hz * Dt, Midi(note + detune) * Dt, Midi(note - detune) * Dt };
        var f = Svf.Of(cutoff, 0.9f);
        float lfo = r.Range(0.1f, 0.3f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            if ((i & 31) == 0) f.Tune(cutoff * (1f + 0.3f * MathF.Sin(t * lfo * 6.28f)), 0.9f);
            float x = 0f;
            for (int k = 0; k < 3; k++) { ph[k] += inc[k]; if (ph[k] >= 1f) ph[k] -= 1f; x += Saw(ph[k], inc[k]); }
            float env = MathF.Min(1f, t / attack) * (t > len ? MathF.Max(0f, 1f - (t - len) / rel) : 1f);
            Buffer[o + i] += f.Low(x) * env * amp * 0.3f;
        }
    }

    /// <summary>A plucked low note, short: the pulse of a chase.</summary>
    public void Bass(float beat, float beats, float note, float amp)
    {
        int o = N(At(beat)), n = Math.Min(N(At(beats)), Buffer.Length - o);
        float inc = Midi(note) * Dt, ph = 0f;
        var f = Svf.Of(400f, 1.5f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            if ((i & 31) == 0) f.Tune(200f + 1400f * Decay(t, 0.05f), 1.5f);
            ph += inc; if (ph >= 1f) ph -= 1f;
            float env = MathF.Min(1f, t * 400f) * MathF.Min(1f, (n - i) * Dt * 60f);
            Buffer[o + i] += f.Low(Saw(ph, inc)) * env * amp;
        }
    }

    public void Drone(ref SoundRng r, float note, float amp, float beatHz = 0.15f)
    {
        float hz = Midi(note);
        var n = LowPass(Brown(ref r, N(LoopSeconds)), hz * 3f);
        for (int i = 0; i < n.Length; i++)
        {
            float t = i * Dt;
            float s = Sine(hz * t) + 0.7f * Sine((hz + beatHz) * t) + 0.25f * Sine(hz * 2.003f * t);
            Buffer[i] += (s * 0.5f + n[i] * 0.2f) * amp * (0.85f + 0.15f * MathF.Sin(t * 0.4f));
        }
    }

    public void Kick(ref SoundRng r, float beat, float amp) => Mix(Buffer, SoundKit.Thud(ref r, 48f, 0.5f, 0.2f, 0.12f), At(beat), amp);
    public void Tom(ref SoundRng r, float beat, float note, float amp) => Mix(Buffer, SoundKit.Thud(ref r, Midi(note), 0.6f, 0.4f, 0.15f), At(beat), amp);

    public void Snare(ref SoundRng r, float beat, float amp)
    {
        var s = BandPass(White(ref r, N(0.25f)), 1800f, 0.7f);
        for (int i = 0; i < s.Length; i++) s[i] *= Decay(i * Dt, 0.05f) * 2f;
        Mix(s, SoundKit.Thud(ref r, 190f, 0.2f, 0.1f, 0.04f), 0f, 0.6f);
        Mix(Buffer, s, At(beat), amp);
    }

    public void Hit(ref SoundRng r, float beat, float hz, float amp) => Mix(Buffer, SoundKit.Clank(ref r, hz, 3f, 0.9f, 0.6f), At(beat), amp);

    public void Add(float[] sound, float beat, float amp) => Mix(Buffer, sound, At(beat), amp);

    /// <summary>Adds the reverb of a room, folds the tail over the start and returns exactly one loop.</summary>
    public float[] Finish(float roomSize, float decay, float wet)
    {
        var wetBuf = Room(Buffer, roomSize, decay, wet);
        int len = N(LoopSeconds);
        var loop = new float[len];
        for (int i = 0; i < wetBuf.Length; i++) loop[i % len] += wetBuf[i];
        return loop;
    }
}
