namespace HouseEscape.Game.World;

/// <summary>Something that breaks: one noise, it lies still, and its shards go.</summary>
public class ObjectFallFloorDestroys : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { Latch = NoiseLatch.TouchGround, SettleAfter = 5f, RemoveAfter = 10f };

    public override NoiseRow Row => s_row;
}
