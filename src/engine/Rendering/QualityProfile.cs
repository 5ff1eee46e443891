namespace HouseEscape.Engine;

/// <summary>What a quality level buys: the share of the window's pixels drawn in 3D, how many lamps
/// light a frame, and how far geometry is drawn at most (the camera's far clip may be nearer).</summary>
public readonly record struct QualityProfile(float RenderScale, int MaxLights, float DrawDistance)
{
    public const int MaxSupportedLights = 8;

    public static QualityProfile ForLevel(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new QualityProfile(0.6f, 2, 30f),
        1 => new QualityProfile(1f, 4, 60f),
        _ => new QualityProfile(1f, MaxSupportedLights, 200f),
    };
}
