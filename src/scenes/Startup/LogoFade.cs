namespace HouseEscape.Scenes.Startup;

/// <summary>Fades a picture in from black when it wakes and out again just before <see cref="showSeconds"/>
/// are up, so the splash neither pops on nor cuts off.</summary>
public class LogoFade : Behaviour
{
    public Graphic? picture;
    public float fadeIn = 1.6f, fadeOut = 0.8f, showSeconds = 10.45f;

    protected override void Start()
    {
        if (picture is null) return;
        picture.SetCrossFadeAlpha(0f);
        picture.CrossFadeAlpha(1f, fadeIn, false);
        StartRoutine(Out());
    }

    IEnumerator<object?> Out()
    {
        yield return Wait.Seconds(MathF.Max(0f, showSeconds - fadeOut));
        picture?.CrossFadeAlpha(0f, fadeOut, false);
    }
}
