namespace HouseEscape.Game.World;

/// <summary>A noisy object with one landing clip.</summary>
public abstract class FallingObjectNoise : NoiseMaker
{
    public AudioClip? ObjectLjud;

    protected override AudioClip? LandingSound() => Row.Sound == NoiseSound.None ? null : ObjectLjud;
}
