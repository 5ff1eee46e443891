/*
 * Holds the state behind canvas elements: their rectangles, the look of graphics, and the values
 * of the controls. The classes do no layout or drawing themselves. Slider, Toggle and Dropdown
 * share one pattern: the property setter drops an unchanged value, stores a new one and then
 * invokes onValueChanged, while the WithoutNotify methods write the field and leave listeners
 * alone. Graphic keeps its fade factor apart from its colour, and drawColor joins the two.
 */
namespace HouseEscape.Engine;

/// <summary>A screen layer that scales to the window from a reference resolution.</summary>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;
}

/// <summary>A UI element's rectangle: anchors and pivot in 0..1 of the parent, size and position in canvas units.</summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);
    public Vector2 anchoredPosition;
}

/// <summary>Something drawn on a canvas with a colour; its alpha can cross-fade over time.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    /// <summary>The running cross-fade's alpha factor; multiplies the colour's own alpha.</summary>
    public float crossFadeAlpha { get; internal set; } = 1f;
    internal float _fadeFrom = 1f, _fadeTo = 1f, _fadeDuration, _fadeElapsed;
    internal bool _fadeIgnoreTimeScale, _fading;

    /// <summary>Fades the alpha factor to <paramref name="alpha"/> over <paramref name="duration"/> seconds of scaled time.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        // Starting from the current factor lets a new fade take over a running one without a jump:
        // called at 0.4 with a target of 1, it starts from 0.4.
        _fadeFrom = crossFadeAlpha;
        _fadeTo = alpha;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoreTimeScale = ignoreTimeScale;
        _fading = true;
        // With no time to run, the target applies at once and _fading is cleared, so no fade stays
        // pending.
        if (duration <= 0f) { crossFadeAlpha = alpha; _fading = false; }
    }

    /// <summary>
    /// Computed on each read and leaves color untouched, so its own alpha survives a fade: alpha
    /// 0.8 at factor 0.5 gives 0.4.
    /// </summary>
    public Color drawColor => new(color.r, color.g, color.b, color.a * crossFadeAlpha);
    public RectTransform? rectTransform => GetComponent<RectTransform>();
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

public sealed class Image : Graphic
{
    public Sprite? sprite;
    public bool fillEnabled;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    float _fill = 1f;
    public float fillAmount { get => _fill; set => _fill = Mathf.Clamp01(value); }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public string? fontName;
}

public sealed class Button : Behaviour
{
    public bool interactable = true;
    public readonly UIEvent onClick = new();
    public readonly UIEvent onPointerDown = new();
    public readonly UIEvent onPointerUp = new();
    /// <summary>True while a finger or the mouse holds the button.</summary>
    public bool isPressed { get; internal set; }
}

public sealed class Slider : Behaviour
{
    float _value;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public readonly UIEvent<float> onValueChanged = new();

    public float value
    {
        get => _value;
        set
        {
            float v = Mathf.Clamp(value, minValue, maxValue);
            // MathF.Round sends halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
            if (wholeNumbers) v = MathF.Round(v);
            // Compares the constrained value, so assigning 5 to a 0..1 slider already at 1
            // notifies nobody.
            if (v == _value) return;
            // Stored before the event, so listeners reading value see the new one, and a listener
            // assigning it again stops at the check above.
            _value = v;
            onValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(float v) => _value = Mathf.Clamp(v, minValue, maxValue);
}

public sealed class Toggle : Behaviour
{
    bool _isOn;
    public readonly UIEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool v) => _isOn = v;
}

public sealed class Dropdown : Behaviour
{
    int _value;
    public List<string> options = new();
    public readonly UIEvent<int> onValueChanged = new();
    public bool expanded;

    public int value
    {
        get => _value;
        set
        {
            // The empty case needs its own branch because Math.Clamp throws when the maximum, here
            // -1, is below the minimum. With three options, 7 becomes 2.
            int v = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            if (v == _value) return;
            _value = v;
            onValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v) => _value = v;
}

public sealed class ScrollRect : Behaviour
{
    public bool horizontal, vertical = true;
    public Vector2 normalizedPosition;
}
