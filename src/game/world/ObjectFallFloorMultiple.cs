namespace HouseEscape.Game.World;

/// <summary>A dropped tool: a noise at each bounce until it lies still; the clip follows the marker.</summary>
public class ObjectFallFloorMultiple : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { Sound = NoiseSound.AfterMarker, SettleAfter = 5f };

    public override NoiseRow Row => s_row;
}
