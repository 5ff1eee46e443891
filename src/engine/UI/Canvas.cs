namespace HouseEscape.Engine;

/// <summary>
/// A screen layer that covers the window and scales from a reference resolution. Its children with a
/// <see cref="RectTransform"/> are laid out inside it. Canvases draw by <see cref="sortingOrder"/>, then in
/// creation order; a canvas inside another canvas is laid out and drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>0 matches the width, 1 the height; in between blends the two (in log space, so halving one
    /// side and doubling the other cancels out at 0.5).</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>Pixels per unit in constant-pixel-size mode.</summary>
    public float scaleFactor = 1f;
    public int sortingOrder;

    /// <summary>Pixels per canvas unit on a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize) return scaleFactor;
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logW = MathF.Log2(screenWidth / referenceResolution.X);
        float logH = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, Mathf.Lerp(logW, logH, Mathf.Clamp01(matchWidthOrHeight)));
    }

    /// <summary>Pixels per canvas unit on the current window.</summary>
    public float scale => ScaleFor(world.Screen.width, world.Screen.height);

    protected override void OnEnable() => world.UI.AddCanvas(this);
    protected override void OnDisable() => world.UI.RemoveCanvas(this);
    protected override void OnDestroy() => world.UI.RemoveCanvas(this);
}
