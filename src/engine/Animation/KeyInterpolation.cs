namespace HouseEscape.Engine;

/// <summary>How a track moves between two keys: evenly, easing in and out, or jumping at the next key.</summary>
public enum KeyInterpolation { Linear, Smooth, Step }
