namespace HouseEscape.Engine;

/// <summary>What a quality level buys: the share of the window's pixels drawn in 3D, how many lamps that
/// are not baked into the house light a frame (low: none, the baked light only), how far geometry is drawn
/// at most (the camera's far clip may be nearer), how textures are filtered, and whether surfaces catch a
/// sheen of the lamps and the fog drifts (high).</summary>
public readonly record struct QualityProfile(float RenderScale, int MaxLights, float DrawDistance, TextureFiltering Filtering = TextureFiltering.Bilinear, bool Detail = false)
{
    public const int MaxSupportedLights = 8;

    public static QualityProfile ForLevel(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new QualityProfile(0.5f, 0, 30f, TextureFiltering.Nearest),
        1 => new QualityProfile(1f, 4, 60f, TextureFiltering.Bilinear),
        _ => new QualityProfile(1f, MaxSupportedLights, 200f, TextureFiltering.Anisotropic, Detail: true),
    };
}
