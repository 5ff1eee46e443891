namespace HouseEscape.Game.State;

/// <summary>A picture that fades out two seconds after it first appears, with the same fade as the day captions.</summary>
public class fadeText1 : Behaviour
{
    public Image? text;
    public float fadeTextSpeed = 1f;

    protected override void Start() => StartRoutine(FadeOut());

    IEnumerator<object?> FadeOut()
    {
        yield return Wait.Seconds(2f);
        float t = 0f;
        while (t < 1f)
        {
            if (text is not null) text.color = text.color.WithAlpha(Mathf.Lerp(1f, 0f, Mathf.Clamp01(t)));
            yield return null;
            t += Time.deltaTime * fadeTextSpeed;
        }
    }
}
