namespace HouseEscape.UI;

/// <summary>
/// The play picture of the main page. It fades in (the fade stops half-way, so it stays a little under half
/// opaque), then takes a tap: a touch that ends on it while <see cref="buttonReady"/> is set opens the
/// difficulty page. <see cref="scriptReady"/> asks for the fade-in again.
/// </summary>
public class fadeText : RectButton
{
    public Image? text;
    public float fadeTextSpeed = 0.5f;
    public bool buttonReady;
    public GameObject? ljudHolder, difficultyMenu, Menu, helpButton, quitButton, moreGamesButton;
    public Texture2D? buttonEffect, playButton;
    public bool scriptReady;

    readonly Dictionary<Texture2D, Sprite> _looks = new(ReferenceEqualityComparer.Instance);
    RoutineHandle _fade;

    protected override void Start() => _fade = StartRoutine(FirstFadeIn());

    IEnumerator<object?> FirstFadeIn()
    {
        yield return Fade(0f, 1f, 2f);
        ReadyLooks();
        yield return Wait.Seconds(0.05f);
        ShowLook(playButton);
    }

    /// <summary>The fade-in again, as after the help page is closed.</summary>
    public IEnumerator<object?> StartFade()
    {
        ShowLook(playButton);
        yield return Fade(0f, 1f, 2f);
        ReadyLooks();
        yield return Wait.Seconds(0.1f);
        ShowLook(playButton);
    }

    void ReadyLooks()
    {
        buttonReady = true;
        ShowLook(buttonEffect);
        Show(helpButton);
        Show(quitButton);
        Show(moreGamesButton);
    }

    /// <summary>The alpha runs from <paramref name="startLevel"/> towards <paramref name="endLevel"/> by frame time
    /// × <see cref="fadeTextSpeed"/> and stops when the step reaches 0.5; <paramref name="duration"/> is not used.</summary>
    public IEnumerator<object?> Fade(float startLevel, float endLevel, float duration)
    {
        float t = 0f;
        while (true)
        {
            SetAlpha(startLevel + Mathf.Clamp01(t) * (endLevel - startLevel));
            yield return null;
            t += Time.deltaTime * fadeTextSpeed;
            if (t >= 0.5f) yield break;
        }
    }

    protected override void Update()
    {
        for (int n = TouchesInside(TouchPhase.Ended); n > 0; n--)
        {
            if (!buttonReady) continue;
            buttonReady = false;
            MenuClick(ljudHolder);
            SetAlpha(0f);
            Hide(helpButton);
            Hide(quitButton);
            Hide(moreGamesButton);
            Show(difficultyMenu);
            Hide(Menu);
        }
        if (scriptReady)
        {
            scriptReady = false;
            // A fade asked for while one runs replaces it, so two never fight over the alpha.
            StopRoutine(_fade);
            _fade = StartRoutine(StartFade());
        }
    }

    /// <summary>A readable copy of a picture, the same size, as a sprite covering all of it.</summary>
    public Sprite TextureToTexture2D(Texture2D texture)
    {
        var copy = new Texture2D(texture.width, texture.height) { name = texture.name, repeat = texture.repeat, pointFilter = texture.pointFilter };
        Array.Copy(texture.pixels, copy.pixels, copy.pixels.Length);
        copy.Apply();
        return Sprite.Create(copy, texture.name);
    }

    void ShowLook(Texture2D? look)
    {
        if (text is null || look is null) return;
        // Each look is copied once; switching back and forth reuses the copies.
        if (!_looks.TryGetValue(look, out var sprite)) _looks[look] = sprite = TextureToTexture2D(look);
        text.sprite = sprite;
    }

    void SetAlpha(float a)
    {
        if (text is null) return;
        var c = text.color;
        text.color = new Color(c.r, c.g, c.b, a);
    }
}
