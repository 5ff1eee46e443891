namespace HouseEscape.Game.World;

/// <summary>How one kind of noisy object differs from the common routine. Times in seconds; a negative time
/// means the step is not taken.</summary>
public sealed record NoiseRow
{
    public NoiseLatch Latch { get; init; }
    /// <summary>Gravel ("grus") makes a noise too, not only indoor floors.</summary>
    public bool OnGravel { get; init; }
    public NoiseSound Sound { get; init; } = NoiseSound.BeforeMarker;
    public bool ClearResetSafeTimer { get; init; }
    /// <summary>Trigger off, then after this time the parent lies still: collider off, kinematic, "(Clone)".</summary>
    public float SettleAfter { get; init; } = -1f;
    /// <summary>Time after the previous steps until the parent is destroyed.</summary>
    public float RemoveAfter { get; init; } = -1f;
    /// <summary>Paintings: after this time the parent lies still, its trigger stays on, "(Clone)" once.</summary>
    public float PaintingSettleAfter { get; init; } = -1f;
    /// <summary>Its own body turns kinematic and its own object goes this long after.</summary>
    public float SelfDestroyAfter { get; init; } = -1f;
    /// <summary>Two seconds after a noise the player walks through the parent instead of pushing it.</summary>
    public bool IgnorePlayer { get; init; }
    /// <summary>Landing on the catch floor under the map puts the parent back at the reset point.</summary>
    public bool ResetOnResetFloor { get; init; }
}
