namespace HouseEscape.Engine;

/// <summary>A value between a minimum and a maximum, dragged along the slider's rectangle.
/// The value-changed listeners run whenever the value changes, from the pointer or from code.</summary>
public sealed class Slider : Selectable
{
    float _value;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;
    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? fillRect;
    /// <summary>Placed at the value along the track.</summary>
    public RectTransform? handleRect;
    public UIEvent<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => _value;
        set
        {
            float v = Constrain(value);
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.InverseLerp(minValue, maxValue, _value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v)
    {
        _value = Constrain(v);
        UpdateVisuals();
    }

    float Constrain(float v)
    {
        if (float.IsNaN(v)) v = minValue;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Moves the fill and handle rectangles to the value.</summary>
    internal void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            fillRect.anchorMin = min; fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            Set(ref min, axis, at); Set(ref max, axis, at);
            handleRect.anchorMin = min; handleRect.anchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    /// <summary>The value under a screen point on this slider's track.</summary>
    internal void SetFromPointer(Vector2 p)
    {
        var r = world.UI.GetScreenRect(GetComponent<RectTransform>());
        var n = r.NormalizedPoint(p);
        float t = Mathf.Clamp01(Vertical ? n.Y : n.X);
        if (Reversed) t = 1f - t;
        normalizedValue = t;
    }

    internal override void PointerDown(Vector2 p) { if (IsInteractable()) SetFromPointer(p); }
    internal override void PointerDrag(Vector2 p) { if (IsInteractable()) SetFromPointer(p); }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        onValueChanged = new();
        isPressed = false;
    }
}
