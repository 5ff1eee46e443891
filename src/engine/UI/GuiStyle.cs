namespace HouseEscape.Engine;

/// <summary>The look of an immediate-mode control: a background (colour and optional texture) and its text.</summary>
public sealed class GuiStyle
{
    public Color backgroundColor = new(0.1f, 0.1f, 0.1f, 0.75f);
    public Texture2D? background;
    public Color textColor = Color.white;
    /// <summary>Pixels; 0 uses the GUI's default size.</summary>
    public int fontSize;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wordWrap;
    /// <summary>An outline round the background, in pixels; 0 for none.</summary>
    public float border;
    public Color borderColor = new(1f, 1f, 1f, 0.6f);

    public GuiStyle() { }
    public GuiStyle(GuiStyle other)
    {
        backgroundColor = other.backgroundColor; background = other.background; textColor = other.textColor;
        fontSize = other.fontSize; alignment = other.alignment; wordWrap = other.wordWrap;
        border = other.border; borderColor = other.borderColor;
    }
}
