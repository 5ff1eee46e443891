namespace HouseEscape.Engine;

/// <summary>Layer masks. Layer 2 ignores rays; the default mask leaves it out.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Player = 8;
    /// <summary>Left out of Vetla's eye.</summary>
    public const int VetlaEyeIgnored = 10;
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);
    public static int Mask(params int[] layers) { int m = 0; foreach (var l in layers) m |= 1 << l; return m; }
}
