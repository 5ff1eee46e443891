namespace HouseEscape.Game.World;

/// <summary>The night outside, on its own source: it comes up slowly when the game starts and is raised to
/// 0.4 or lowered to 0.15 as the player goes out and in.</summary>
public class FadeNightSound : Behaviour
{
    public const float High = 0.4f, Low = 0.15f, Rate = 0.4f, StartRate = 0.05f;

    public bool soundLow, soundHigh, gameStart;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Start() => gameStart = true;

    public void fadeUp() => soundHigh = true;
    public void fadeDown() => soundLow = true;
    public void stopAudio() => Source?.Stop();

    protected override void Update()
    {
        var s = Source;
        if (s is null) return;
        float dt = Time.deltaTime;
        // Held at 0.4 when it gets there: one step past it would leave it where the fade down never starts.
        if (soundHigh && s.volume < High)
        {
            s.volume = MathF.Min(High, s.volume + Rate * dt);
            if (s.volume >= High) soundHigh = false;
        }
        if (soundLow && s.volume <= High)
        {
            s.volume -= Rate * dt;
            if (s.volume < Low) soundLow = false;
        }
        if (soundLow) soundHigh = false;
        if (soundHigh) soundLow = false;
        if (gameStart)
        {
            s.volume = MathF.Min(High, s.volume + StartRate * dt);
            if (s.volume >= High) gameStart = false;
        }
    }
}
