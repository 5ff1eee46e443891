/*
 * Checks where text is broken into lines, with every character given the same width so that the
 * expected breaks can be counted by hand.
 */
using HouseEscape.Desktop.Ui;

namespace HouseEscape.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// Line positions count code points, not UTF-16 units, so the text is split into runes first
    /// and each line is joined back from its range. At width 30 three characters fit: "open"
    /// becomes "ope" and "n", and the space at a break belongs to neither line.
    /// </summary>
    static string[] Lines(string text, float width, bool wrap = true)
    {
        var cps = text.EnumerateRunes().Select(r => r.Value).ToArray();
        var lines = new List<TextLayout.Line>();
        TextLayout.Break(cps, _ => 10f, width, wrap, lines);   // every character 10 wide
        return lines.Select(l => string.Concat(cps.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32))).ToArray();
    }

    [Theory]
    [InlineData("open the door", 100f, "open the|door")]
    [InlineData("open the door", 1000f, "open the door")]
    [InlineData("a\nb c", 1000f, "a|b c")]
    [InlineData("abcdefghijkl", 50f, "abcde|fghij|kl")]             // a word longer than the line breaks where it must
    [InlineData("隐私政策内容", 40f, "隐私政策|内容")]                 // Chinese breaks between any two characters
    [InlineData("请阅读 privacy 政策", 90f, "请阅读|privacy 政|策")]
    [InlineData("open the door", 30f, "ope|n|the|doo|r")]
    public void Break_WrapsAtSpacesOrBetweenChineseCharacters(string text, float width, string expected)
        => Assert.Equal(expected.Split('|'), Lines(text, width));

    [Fact]
    public void Break_WithoutWrap_KeepsEachParagraphOnOneLine()
        => Assert.Equal(new[] { "open the door", "now" }, Lines("open the door\nnow", 20f, wrap: false));
}
