namespace HouseEscape.Engine;

/// <summary>The world's clock. Inside a physics step <see cref="deltaTime"/> is the fixed step.</summary>
public sealed class GameTime
{
    float _timeScale = 1f;
    float _frameDelta;
    bool _inFixed;
    double _time, _unscaledTime, _fixedTime, _realtime;
    double _fixedAccumulator;

    /// <summary>Seconds between physics steps.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame counted; a longer one (a stall, a debugger) is clamped to this.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled frame time, or the fixed step inside a physics step.</summary>
    public float deltaTime => _inFixed ? fixedDeltaTime : _frameDelta;

    public float unscaledDeltaTime { get; private set; }
    public float fixedTime => (float)_fixedTime;
    public float time => _inFixed ? (float)_fixedTime : (float)_time;
    public double timeAsDouble => _inFixed ? _fixedTime : _time;
    public float unscaledTime => (float)_unscaledTime;
    public float realtimeSinceStartup => (float)_realtime;
    public int frameCount { get; private set; }
    public bool inFixedTimeStep => _inFixed;

    /// <summary>True from the start of a frame to its end; between frames the next frame is frameCount.</summary>
    internal bool InFrame { get; private set; }
    internal double ScaledNow => _time;
    internal double RealNow => _realtime;

    /// <summary>Advances the frame clock by a real duration and returns how many physics steps are due.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        InFrame = true;
        _realtime += realDelta;
        float clamped = MathF.Min(realDelta, maximumDeltaTime);
        unscaledDeltaTime = clamped;
        _unscaledTime += clamped;
        _frameDelta = clamped * _timeScale;
        _time += _frameDelta;
        if (_timeScale <= 0f) return 0;
        _fixedAccumulator += _frameDelta;
        int steps = 0;
        // Guard against float drift leaving the accumulator a hair short of one step.
        while (_fixedAccumulator + 1e-7 >= fixedDeltaTime)
        {
            _fixedAccumulator -= fixedDeltaTime;
            steps++;
        }
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return steps;
    }

    internal void BeginFixedStep() { _inFixed = true; _fixedTime += fixedDeltaTime; }
    internal void EndFixedStep() => _inFixed = false;
    internal void EndFrame() { frameCount++; InFrame = false; }
}
