namespace HouseEscape.Game.World;

/// <summary>A candlestick: a noise at each bounce until it lies still.</summary>
public class ljusstakeFallFloar : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { ClearResetSafeTimer = true, SettleAfter = 3f };

    public override NoiseRow Row => s_row;
}
