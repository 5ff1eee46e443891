namespace HouseEscape.Game.World;

/// <summary>A painting: a noise, with one of its clips, at every landing; after six seconds it lies still,
/// its trigger staying on.</summary>
public class objectsFallFloorTavla : NoiseMaker
{
    static readonly NoiseRow s_row = new() { ClearResetSafeTimer = true, PaintingSettleAfter = 6f };

    public AudioClip[] ObjectLjud = Array.Empty<AudioClip>();

    public override NoiseRow Row => s_row;

    protected override AudioClip? LandingSound() => ObjectLjud.Length == 0 ? null : ObjectLjud[Random.Range(0, ObjectLjud.Length)];
}
