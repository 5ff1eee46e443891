namespace HouseEscape.Engine;

/// <summary>One thing the front end draws for the UI, in screen pixels from the bottom left. Commands come
/// in drawing order (later ones on top).</summary>
public struct UIDrawCommand
{
    public UIDrawKind kind;
    public ScreenRect rect;
    /// <summary>The colour with every alpha factor (fades, tints) applied.</summary>
    public Color color;
    public Sprite? sprite;
    public Texture2D? texture;
    public bool filled;
    public FillMethod fillMethod;
    public float fillAmount;
    public int fillOrigin;
    public bool fillClockwise;
    public bool preserveAspect;
    public float lineWidth;
    public string? text;
    /// <summary>Font size in pixels.</summary>
    public float fontSize;
    public TextAnchor alignment;
    public bool wrap;
    public float lineSpacing;
    public FontStyle fontStyle;
    /// <summary>Drawing is limited to <see cref="clip"/> when set (scroll areas).</summary>
    public bool clipped;
    public ScreenRect clip;
    /// <summary>The object that produced the command (null for immediate-mode and overlay drawing).</summary>
    public GameObject? source;
}
