/*
 * Names the fog falloff choices; Linear is the default value.
 */
namespace HouseEscape.Engine;

public enum FogMode { Linear, Exponential, ExponentialSquared }
