using Raylib_cs;

namespace HouseEscape.Desktop.Audio;

/// <summary>The sound card through the drawing library's audio: our own mixer fills one stereo stream,
/// which gives exact control of pan, falloff and the number of voices. A pump thread keeps the stream fed
/// so a slow frame does not starve the sound.</summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    const int Rate = 48000;
    const int BlockFrames = 1024;   // about 21 ms; the stream holds two blocks

    readonly AudioMixer _mixer = new(Rate, 64);
    readonly short[] _pcm = new short[BlockFrames * 2];
    readonly float[] _scratch = new float[BlockFrames * 2];
    readonly AudioStream _stream;
    readonly Thread _pump;
    volatile bool _running = true;
    bool _disposed;

    RaylibAudioDevice()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream(Rate, 16, 2);
        Raylib.PlayAudioStream(_stream);
        _pump = new Thread(Pump) { IsBackground = true, Name = "audio mix", Priority = ThreadPriority.AboveNormal };
        _pump.Start();
    }

    /// <summary>Opens the device, or returns null (with one warning) when there is no sound card.</summary>
    public static IAudioDevice? TryCreate(GameLog log)
    {
        try
        {
            // The game's warning below is the one line a player without a sound card sees.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using (QuietStderr.Begin()) Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Warning("no audio device could be opened; the game plays on without sound");
                return null;
            }
            return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"no audio device could be opened ({e.GetType().Name}); the game plays on without sound");
            return null;
        }
    }

    public bool IsReal => true;
    public AudioMixer Mixer => _mixer;

    void Pump()
    {
        while (_running)
        {
            while (_running && Raylib.IsAudioStreamProcessed(_stream))
            {
                _mixer.Mix(_pcm, _scratch);
                fixed (short* p = _pcm) Raylib.UpdateAudioStream(_stream, p, BlockFrames);
            }
            Thread.Sleep(2);
        }
    }

    public void Start(int voice, AudioClip clip, float volume, float pan, float pitch, bool loop) => _mixer.Start(voice, clip, volume, pan, pitch, loop);
    public void Update(int voice, float volume, float pan, float pitch) => _mixer.Update(voice, volume, pan, pitch);
    public void Stop(int voice) => _mixer.Stop(voice);
    public void Pause(int voice, bool paused) => _mixer.Pause(voice, paused);
    public void SetLoop(int voice, bool loop) => _mixer.SetLoop(voice, loop);
    public void SetTone(int voice, float brightness) => _mixer.SetTone(voice, brightness);
    public bool IsPlaying(int voice) => _mixer.IsPlaying(voice);
    public float Position(int voice) => _mixer.Position(voice);
    public void SetMasterVolume(float v) => _mixer.MasterVolume = v;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _running = false;
        _pump.Join(500);
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
