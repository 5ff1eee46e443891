namespace HouseEscape.Game.World;

/// <summary>A cardboard box: a noise at every bounce; once kicked, the player walks through it.</summary>
public class KartongMakeSound : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { ClearResetSafeTimer = true, IgnorePlayer = true };

    public override NoiseRow Row => s_row;

    protected override bool FindsResetPoint => true;
}
