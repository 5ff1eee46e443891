namespace HouseEscape.Game.World;

/// <summary>An object the player carries: a noise at every landing; lost out of the house, it comes back.</summary>
public class HandObjectFalls : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { ClearResetSafeTimer = true, ResetOnResetFloor = true };

    public override NoiseRow Row => s_row;

    protected override bool FindsResetPoint => true;
}
