namespace HouseEscape.Engine;

/// <summary>Measures laid-out text in pixels. The front end supplies one that knows its font; without one
/// the UI estimates (Latin about half the font size per character, Chinese a full square).</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="text"/> at <paramref name="fontSize"/> pixels, broken into
    /// lines at <paramref name="maxWidth"/> pixels when <paramref name="wrap"/> is set.</summary>
    Vector2 Measure(string text, float fontSize, float maxWidth, bool wrap, float lineSpacing);
}
