namespace HouseEscape.Engine;

/// <summary>How a canvas turns its units into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One unit is <see cref="Canvas.scaleFactor"/> pixels whatever the window size.</summary>
    ConstantPixelSize,
    /// <summary>Units are pixels of <see cref="Canvas.referenceResolution"/>, scaled to the window.</summary>
    ScaleWithScreenSize,
}
