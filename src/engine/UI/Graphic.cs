namespace HouseEscape.Engine;

/// <summary>Something drawn on a canvas with a colour. Its alpha can cross-fade over time; the fade is a
/// separate factor on top of the colour's own alpha, so code that sets the colour keeps a running fade.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Takes pointer input (even when fully transparent).</summary>
    public bool raycastTarget = true;

    /// <summary>The cross-fade's alpha factor; multiplies the colour's own alpha.</summary>
    public float crossFadeAlpha { get; internal set; } = 1f;

    internal float _fadeFrom = 1f, _fadeTo = 1f, _fadeDuration, _fadeElapsed;
    internal bool _fadeIgnoreTimeScale, _fading;

    /// <summary>Fades the alpha factor to <paramref name="alpha"/> over <paramref name="duration"/> seconds of
    /// scaled time (real time with <paramref name="ignoreTimeScale"/>). A hidden or disabled graphic jumps to the
    /// end value at once; hiding it mid-fade leaves the factor where it was.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (!IsAttached) { crossFadeAlpha = alpha; return; }
        if (crossFadeAlpha == alpha)
        {
            _fading = false;
            return;
        }
        if (duration <= 0f || !isActiveAndEnabled)
        {
            crossFadeAlpha = alpha;
            _fading = false;
            return;
        }
        _fadeFrom = crossFadeAlpha;
        _fadeTo = alpha;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoreTimeScale = ignoreTimeScale;
        if (!_fading) world.UI.AddFade(this);
        _fading = true;
    }

    /// <summary>Sets the fade factor at once, stopping a running fade.</summary>
    public void SetCrossFadeAlpha(float alpha)
    {
        crossFadeAlpha = alpha;
        _fading = false;
    }

    /// <summary>True while a cross-fade runs.</summary>
    public bool isFading => _fading;

    /// <summary>The colour drawn: the colour with its alpha multiplied by the fade factor.</summary>
    public Color drawColor => new(color.r, color.g, color.b, color.a * crossFadeAlpha);

    public RectTransform? rectTransform => GetComponent<RectTransform>();

    /// <summary>Advances a running fade; false when it has ended.</summary>
    internal bool StepFade(float scaledDt, float unscaledDt)
    {
        if (!_fading) return false;
        _fadeElapsed += _fadeIgnoreTimeScale ? unscaledDt : scaledDt;
        // A hair of slack, so summed frame times that land a float rounding short of the duration still finish.
        float t = _fadeDuration <= 0f || _fadeElapsed + 1e-5f >= _fadeDuration ? 1f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);
        crossFadeAlpha = Mathf.Lerp(_fadeFrom, _fadeTo, t);
        if (t >= 1f) { crossFadeAlpha = _fadeTo; _fading = false; }
        return _fading;
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A copy starts still at its template's fade factor; the template's running fade is its own.
        _fading = false;
    }
}
