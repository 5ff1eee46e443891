namespace HouseEscape.Scenes.Content.Day;

/// <summary>
/// The wake-up motions of the bed camera, in the frame of the bed rig: the rig stands where the player's body
/// starts, facing his first view; the bed lies behind him to his left, head end at −x. Every clip starts
/// lying on the pillow (the capture snaps "PlayerInBed" back to its first frame) and ends at the standing
/// camera's pose, so the switch to the player's own camera does not jump.
/// </summary>
public static class BedClips
{
    /// <summary>Eye height of the standing player above the rig, as the player's head sits above his body.</summary>
    public const float StandingEye = 0.786f;

    public static readonly Vector3 LyingEye = new(-2.0f, -0.42f, -1.5f);
    public static readonly Vector3 LyingLook = new(-85f, 90f, 0f);
    static readonly Vector3 Sitting = new(-1.6f, 0.38f, -1.5f);
    static readonly Vector3 BedEdge = new(-0.9f, 0.38f, -0.9f);
    static readonly Vector3 Standing = new(0f, StandingEye, 0f);

    /// <summary>Waking (day 1 and day 5): a slow look round the ceiling, sitting up, out of bed.</summary>
    public static AnimationClip PlayerInBed() => ClipBuilder.For("PlayerInBed", 10.5f).ClampForever().Smooth()
        .MoveKeys("", (0f, LyingEye), (4f, LyingEye), (6f, Sitting), (7.5f, BedEdge), (9.5f, Standing), (10.5f, Standing))
        .RotateKeys("", (0f, LyingLook), (2.5f, new(-72f, 70f, 0f)), (4f, new(-62f, 112f, 0f)), (6f, new(10f, 90f, 0f)),
            (7.5f, new(20f, 0f, 0f)), (9.5f, Vector3.Zero), (10.5f, Vector3.Zero))
        .Build();

    /// <summary>Sitting up with a start after a night that ended in her hands (days 2, 4 and 6).</summary>
    public static AnimationClip PlayerInBed2() => ClipBuilder.For("PlayerInBed2", 10.5f).ClampForever().Smooth()
        .MoveKeys("", (0f, LyingEye), (0.8f, LyingEye), (1.6f, Sitting), (6f, Sitting), (7.5f, BedEdge), (9.5f, Standing), (10.5f, Standing))
        .RotateKeys("", (0f, LyingLook), (0.8f, LyingLook), (1.6f, new(5f, 90f, 0f)), (3f, new(0f, 55f, 0f)), (4.5f, new(0f, 130f, 0f)),
            (6f, new(35f, 90f, 0f)), (7.5f, new(20f, 0f, 0f)), (9.5f, Vector3.Zero), (10.5f, Vector3.Zero))
        .Build();

    /// <summary>Getting out of bed hurt (day 3): a slow roll to the side and an unsteady rise.</summary>
    public static AnimationClip PlayerInBed3() => ClipBuilder.For("PlayerInBed3", 10.5f).ClampForever().Smooth()
        .MoveKeys("", (0f, LyingEye), (3f, LyingEye + new Vector3(0f, 0.05f, 0.2f)), (5f, Sitting - new Vector3(0f, 0.08f, 0f)),
            (7f, BedEdge - new Vector3(0f, 0.08f, 0f)), (8.5f, new Vector3(-0.45f, 0.6f, -0.45f)), (10f, Standing), (10.5f, Standing))
        .RotateKeys("", (0f, LyingLook), (3f, new(-40f, 90f, 25f)), (5f, new(15f, 90f, -8f)), (7f, new(30f, 0f, 5f)),
            (8.5f, new(15f, 0f, -6f)), (10f, Vector3.Zero), (10.5f, Vector3.Zero))
        .Build();

    public static AnimationClip[] All() => new[] { PlayerInBed(), PlayerInBed2(), PlayerInBed3() };
}
