namespace HouseEscape.Game.World;

/// <summary>Loose planks: a noise at every bounce; once kicked, the player walks through them.</summary>
public class PlanksMakesSound : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { ClearResetSafeTimer = true, IgnorePlayer = true };

    public override NoiseRow Row => s_row;
}
