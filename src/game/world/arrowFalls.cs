namespace HouseEscape.Game.World;

/// <summary>A loose arrow: one clatter; lost out of the house, it comes back.</summary>
public class arrowFalls : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { Latch = NoiseLatch.AudioPlayed, ResetOnResetFloor = true };

    public override NoiseRow Row => s_row;

    protected override bool FindsResetPoint => true;
}
