namespace HouseEscape.Engine;

public enum UIDrawKind
{
    /// <summary>A filled rectangle: plain colour, or a sprite/texture tinted by the colour; may be part-filled.</summary>
    Quad,
    /// <summary>A rectangle's outline, <see cref="UIDrawCommand.lineWidth"/> pixels wide.</summary>
    Outline,
    /// <summary>Text laid out in the rectangle.</summary>
    Text,
}
