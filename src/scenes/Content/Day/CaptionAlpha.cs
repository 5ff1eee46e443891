namespace HouseEscape.Scenes.Content.Day;

/// <summary>Keeps the words of a screen picture at the picture's alpha, so fading the one image fades the
/// whole caption. Each text keeps its own alpha as the upper limit.</summary>
public sealed class CaptionAlpha : Behaviour
{
    public Graphic? source;
    readonly List<(Text text, float alpha)> _texts = new();

    protected override void Awake()
    {
        foreach (var t in GetComponentsInChildren<Text>(true)) _texts.Add((t, t.color.a));
        Apply();
    }

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (source is null) return;
        float a = source.color.a * source.crossFadeAlpha;
        foreach (var (text, alpha) in _texts) text.color = text.color.WithAlpha(alpha * a);
    }
}
