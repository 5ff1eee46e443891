namespace HouseEscape.Engine;

/// <summary>A voice the null device is pretending to play, as last set.</summary>
public sealed class NullVoice
{
    public required int Id { get; init; }
    public required AudioClip Clip { get; init; }
    public required string Source { get; init; }
    public float Volume { get; internal set; }
    public float Pan { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    /// <summary>1 clear … 0 muffled.</summary>
    public float Brightness { get; internal set; } = 1f;
    public bool Paused { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public double Position { get; internal set; }

    public bool Finished => !Loop && Position >= Clip.length;
}
