/*
 * Lists the kinds of light; Point is the default, being zero.
 */
namespace HouseEscape.Engine;

public enum LightType { Point, Directional, Spot }
