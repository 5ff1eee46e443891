namespace HouseEscape.Game.World;

/// <summary>A vase or a pot: one noise where it lands, then it lies still.</summary>
public class objectFallFloor : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { Latch = NoiseLatch.TouchGround, ClearResetSafeTimer = true, SettleAfter = 5f };

    public override NoiseRow Row => s_row;
}
