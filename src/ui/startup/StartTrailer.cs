namespace HouseEscape.UI;

/// <summary>The trailer camera: the world runs at 0.13 speed for 5 s of game time (about 38.5 s of real
/// time), then at full speed from the second camera.</summary>
public class StartTrailer : Behaviour
{
    public GameObject? Cam1, Cam2;

    public const float SlowScale = 0.13f, SlowSeconds = 5f;

    protected override void Start()
    {
        Time.timeScale = SlowScale;
        StartRoutine(Run());
    }

    IEnumerator<object?> Run()
    {
        yield return Wait.Seconds(SlowSeconds);
        Time.timeScale = 1f;
        Cam2?.SetActive(true);
        Cam1?.SetActive(false);
    }
}
