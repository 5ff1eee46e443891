namespace HouseEscape.Engine;

/// <summary>A text label on a canvas. Size is in canvas units; Latin and Chinese both draw.</summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text = "";
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Breaks lines at the rectangle's width (between words, or anywhere in Chinese).</summary>
    public bool wrap = true;
    /// <summary>A font family to prefer; null uses the game's font.</summary>
    public string? fontName;
    public FontStyle fontStyle = FontStyle.Normal;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1f;
}
