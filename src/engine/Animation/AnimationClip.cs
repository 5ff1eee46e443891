namespace HouseEscape.Engine;

/// <summary>A named motion authored in code: tracks, a length, a wrap mode and events.</summary>
public sealed class AnimationClip
{
    public string name = "clip";
    public float length;
    public WrapMode wrapMode = WrapMode.Once;
    public List<TransformTrack> tracks = new();
    /// <summary>Events in time order (the builder keeps them sorted).</summary>
    public List<AnimationEvent> events = new();
}
