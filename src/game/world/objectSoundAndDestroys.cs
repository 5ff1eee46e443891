namespace HouseEscape.Game.World;

/// <summary>Junk that clatters, lets the player through, and is gone ten seconds later.</summary>
public class objectSoundAndDestroys : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { ClearResetSafeTimer = true, IgnorePlayer = true, RemoveAfter = 10f };

    public override NoiseRow Row => s_row;
}
