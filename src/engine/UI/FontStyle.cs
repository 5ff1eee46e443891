/*
 * Offers two font styles; Normal is zero, the enum's default value.
 */
namespace HouseEscape.Engine;

public enum FontStyle { Normal, Bold }
