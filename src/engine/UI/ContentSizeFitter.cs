namespace HouseEscape.Engine;

/// <summary>Sizes its element to the text on the same object: the height to the wrapped lines (so a long text
/// scrolls in a scroll area), and optionally the width to the longest line. Only axes whose anchors meet at
/// one point are sized.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public bool horizontalFit;
    public bool verticalFit = true;
}
