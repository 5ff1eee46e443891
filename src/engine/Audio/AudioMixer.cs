namespace HouseEscape.Engine;

/// <summary>Mixes any number of voices (clips at any rate, mono or stereo) into one interleaved stereo
/// stream. Gains glide across each block and stopped voices fade out over one block, so volume steps and
/// cuts do not click. Safe to drive from the game thread while another thread calls <see cref="Mix(Span{float})"/>.</summary>
public sealed class AudioMixer
{
    /// <summary>How much of a hard-panned sound the far ear still hears.</summary>
    const float FarEar = 0.3f;

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public double Position;          // in clip frames
        public float Volume, Pan, Pitch = 1f;
        public float GainL, GainR;       // at the end of the last block
        public bool Loop, Paused, Stopping, Fresh = true;
        public float Bright = 1f;
        public float LowL, LowR;         // the muffling filter's memory
    }

    readonly object _lock = new();
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _done = new();
    float _master = 1f, _masterNow = 1f;

    public AudioMixer(int sampleRate = 48000, int maxVoices = 64)
    {
        SampleRate = sampleRate;
        MaxVoices = maxVoices;
    }

    public int SampleRate { get; }
    /// <summary>Beyond this many, starting a voice drops the quietest.</summary>
    public int MaxVoices { get; }

    public int ActiveVoices { get { lock (_lock) return _voices.Count; } }

    public float MasterVolume
    {
        get => _master;
        set { lock (_lock) _master = Mathf.Clamp01(value); }
    }

    public void Start(int id, AudioClip clip, float volume, float pan, float pitch, bool loop)
    {
        lock (_lock)
        {
            if (!_voices.ContainsKey(id) && _voices.Count >= MaxVoices) DropQuietest();
            _voices[id] = new Voice { Clip = clip, Volume = Mathf.Clamp01(volume), Pan = Mathf.Clamp(pan, -1f, 1f), Pitch = pitch, Loop = loop };
        }
    }

    public void Update(int id, float volume, float pan, float pitch)
    {
        lock (_lock)
        {
            if (!_voices.TryGetValue(id, out var v) || v.Stopping) return;
            v.Volume = Mathf.Clamp01(volume);
            v.Pan = Mathf.Clamp(pan, -1f, 1f);
            v.Pitch = pitch;
        }
    }

    /// <summary>1 = as recorded; towards 0 a low-pass closes from 18 kHz down to about 300 Hz.</summary>
    public void SetTone(int id, float brightness) { lock (_lock) if (_voices.TryGetValue(id, out var v)) v.Bright = Mathf.Clamp01(brightness); }

    public void SetLoop(int id, bool loop) { lock (_lock) if (_voices.TryGetValue(id, out var v)) v.Loop = loop; }
    public void Pause(int id, bool paused) { lock (_lock) if (_voices.TryGetValue(id, out var v)) v.Paused = paused; }

    public void Stop(int id)
    {
        lock (_lock)
        {
            if (!_voices.TryGetValue(id, out var v)) return;
            if (v.Fresh || v.Paused) _voices.Remove(id);
            else v.Stopping = true;
        }
    }

    public bool IsPlaying(int id) { lock (_lock) return _voices.TryGetValue(id, out var v) && !v.Stopping; }

    public float Position(int id)
    {
        lock (_lock) return _voices.TryGetValue(id, out var v) && v.Clip.frequency > 0 ? (float)(v.Position / v.Clip.frequency) : 0f;
    }

    /// <summary>Fills <paramref name="output"/> (interleaved left, right) with the next frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / 2;
        if (frames == 0) return;
        lock (_lock)
        {
            _done.Clear();
            foreach (var (id, v) in _voices)
            {
                if (v.Paused) continue;
                if (MixVoice(v, output, frames, SampleRate)) _done.Add(id);
            }
            foreach (var id in _done) _voices.Remove(id);
            float m0 = _masterNow, m1 = _master;
            _masterNow = m1;
            float dm = (m1 - m0) / frames;
            for (int i = 0; i < frames; i++)
            {
                float g = m0 + dm * (i + 1);
                output[2 * i] = SoftClip(output[2 * i] * g);
                output[2 * i + 1] = SoftClip(output[2 * i + 1] * g);
            }
        }
    }

    /// <summary>As <see cref="Mix(Span{float})"/>, in 16-bit samples.</summary>
    public void Mix(Span<short> output, float[] scratch)
    {
        var f = scratch.AsSpan(0, output.Length);
        Mix(f);
        for (int i = 0; i < output.Length; i++) output[i] = (short)(f[i] * 32767f);
    }

    void DropQuietest()
    {
        int quietest = 0;
        float least = float.MaxValue;
        foreach (var (id, v) in _voices)
        {
            float g = v.Stopping ? -1f : v.Loop ? v.Volume + 0.01f : v.Volume;   // loops are kept a hair longer: they may rise again
            if (g < least) { least = g; quietest = id; }
        }
        _voices.Remove(quietest);
    }

    /// <summary>Linear up to 0.9, then bends smoothly towards ±1 so a loud moment does not crackle.</summary>
    static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.9f) return x;
        float y = 0.9f + 0.1f * MathF.Tanh((a - 0.9f) / 0.1f);
        return x < 0f ? -y : y;
    }

    /// <summary>Returns true when the voice has finished.</summary>
    static bool MixVoice(Voice v, Span<float> output, int frames, int rate)
    {
        var clip = v.Clip;
        int length = clip.sampleFrames;
        if (length == 0 || clip.frequency <= 0) return true;
        float targetL = v.Stopping ? 0f : v.Volume * (v.Pan > 0f ? 1f - (1f - FarEar) * v.Pan : 1f);
        float targetR = v.Stopping ? 0f : v.Volume * (v.Pan < 0f ? 1f + (1f - FarEar) * v.Pan : 1f);
        if (v.Fresh) { v.GainL = targetL; v.GainR = targetR; v.Fresh = false; }
        float gl = v.GainL, gr = v.GainR;
        float dl = (targetL - gl) / frames, dr = (targetR - gr) / frames;
        v.GainL = targetL;
        v.GainR = targetR;
        double step = clip.frequency * (double)v.Pitch / rate;
        var s = clip.samples;
        double pos = v.Position;
        bool stereo = clip.channels >= 2;
        int ch = clip.channels;
        bool silent = gl == 0f && gr == 0f && targetL == 0f && targetR == 0f;
        bool muffle = v.Bright < 0.99f;
        float k = muffle ? 1f - MathF.Exp(-2f * MathF.PI * 300f * MathF.Pow(60f, v.Bright) / rate) : 1f;
        float lowL = v.LowL, lowR = v.LowR;
        for (int i = 0; i < frames; i++)
        {
            if (!silent)
            {
                int a = (int)pos;
                int b = a + 1;
                if (b >= length) b = v.Loop ? 0 : length - 1;
                float f = (float)(pos - a);
                float l, r;
                if (stereo)
                {
                    float la = s[a * ch], lb = s[b * ch], ra = s[a * ch + 1], rb = s[b * ch + 1];
                    l = la + (lb - la) * f;
                    r = ra + (rb - ra) * f;
                }
                else
                {
                    float sa = s[a], sb = s[b];
                    l = r = sa + (sb - sa) * f;
                }
                if (muffle)
                {
                    lowL += k * (l - lowL);
                    lowR += k * (r - lowR);
                    l = lowL;
                    r = lowR;
                }
                else { lowL = l; lowR = r; }   // ready to close without a jump
                gl += dl;
                gr += dr;
                output[2 * i] += l * gl;
                output[2 * i + 1] += r * gr;
            }
            pos += step;
            if (pos >= length)
            {
                if (!v.Loop) { v.Position = length; v.LowL = lowL; v.LowR = lowR; return true; }
                pos -= length * Math.Floor(pos / length);
            }
        }
        v.Position = pos;
        v.LowL = lowL;
        v.LowR = lowR;
        return v.Stopping;
    }
}
