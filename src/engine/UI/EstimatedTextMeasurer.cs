/*
 * Adds a guessed advance for each rune and wraps between characters, not words, keeping no state
 * between calls.
 */
namespace HouseEscape.Engine;

/// <summary>A font-free guess at text size, so layouts work with no window (tests, the headless runner).</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float LineHeight = 1.15f;

    public Vector2 Measure(string text, float fontSize, float maxWidth, bool wrap, float lineSpacing)
    {
        float lineH = fontSize * LineHeight * (lineSpacing <= 0 ? 1f : lineSpacing);
        int lines = 1;
        float x = 0f, widest = 0f;
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value == '\n') { widest = MathF.Max(widest, x); x = 0; lines++; continue; }
            // At size 20, a Latin letter advances 11 units and a CJK ideograph 20.
            float a = fontSize * (r.Value >= 0x2E80 ? 1f : 0.55f);
            // Requiring x > 0 lets a rune wider than maxWidth stay on its line instead of leaving
            // an empty one.
            if (wrap && x > 0 && x + a > maxWidth) { widest = MathF.Max(widest, x); x = 0; lines++; }
            x += a;
        }
        return new Vector2(MathF.Max(widest, x), lines * lineH);
    }
}
