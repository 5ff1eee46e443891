namespace HouseEscape.Engine;

/// <summary>A picture (or a plain coloured rectangle) on a canvas, optionally filled part-way.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    /// <summary>A whole texture, used when no sprite is set.</summary>
    public Texture2D? texture;
    /// <summary>Shows only <see cref="fillAmount"/> of the picture.</summary>
    public bool fillEnabled;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    float _fill = 1f;

    /// <summary>How much of the picture shows, clamped to 0..1.</summary>
    public float fillAmount { get => _fill; set => _fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    public Texture2D? mainTexture => sprite?.texture ?? texture;
}
