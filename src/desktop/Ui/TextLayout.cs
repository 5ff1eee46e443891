namespace HouseEscape.Desktop.Ui;

/// <summary>Breaks text into lines: at newlines always, and when wrapping at the last space that fits, or
/// between any two Chinese characters; a word longer than the width breaks where it must.</summary>
internal static class TextLayout
{
    public readonly record struct Line(int Start, int Length, float Width);

    public static void Break(ReadOnlySpan<int> cps, Func<int, float> advance, float maxWidth, bool wrap, List<Line> lines)
    {
        lines.Clear();
        int start = 0;
        while (start <= cps.Length)
        {
            int nl = cps[start..].IndexOf('\n');
            int end = nl < 0 ? cps.Length : start + nl;
            BreakParagraph(cps, start, end, advance, maxWidth, wrap, lines);
            if (nl < 0) break;
            start = end + 1;
        }
    }

    static void BreakParagraph(ReadOnlySpan<int> cps, int start, int end, Func<int, float> advance, float maxWidth, bool wrap, List<Line> lines)
    {
        int lineStart = start;
        float width = 0f;
        // The last place the line may end: the next line starts at breakAt; the line keeps breakLength characters.
        int breakAt = -1, breakLength = 0;
        float breakWidth = 0f;
        for (int i = start; i < end; i++)
        {
            int c = cps[i];
            float a = advance(c);
            if (wrap && i > lineStart && c != ' ' && width + a > maxWidth)
            {
                if (IsBreakAnywhere(c) || breakAt < 0)
                {
                    lines.Add(new Line(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }
                else
                {
                    lines.Add(new Line(lineStart, breakLength, breakWidth));
                    lineStart = breakAt;
                    while (lineStart < i && cps[lineStart] == ' ') lineStart++;
                    width = 0f;
                    for (int k = lineStart; k < i; k++) width += advance(cps[k]);
                }
                breakAt = -1;
            }
            width += a;
            if (c == ' ') { breakAt = i + 1; breakLength = i - lineStart; breakWidth = width - a; }
            else if (IsBreakAnywhere(c)) { breakAt = i + 1; breakLength = i + 1 - lineStart; breakWidth = width; }
        }
        lines.Add(new Line(lineStart, end - lineStart, width));
    }

    /// <summary>Chinese, Japanese and Korean scripts and their punctuation break between any two characters.</summary>
    static bool IsBreakAnywhere(int c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF || c >= 0x20000;
}
