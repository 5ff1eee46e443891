namespace HouseEscape.Game.World;

/// <summary>A silent thing that still calls her, indoors or on gravel, and then goes.</summary>
public class noiceObjectFalls : FallingObjectNoise
{
    static readonly NoiseRow s_row = new() { OnGravel = true, Sound = NoiseSound.None, SelfDestroyAfter = 5f };

    public override NoiseRow Row => s_row;
}
