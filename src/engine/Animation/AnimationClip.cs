namespace HouseEscape.Engine;

public enum WrapMode { Once, Loop, ClampForever, PingPong }

/// <summary>One keyframe of a transform track.</summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>Keyframes of one transform, addressed by its path below the animated object ("" is the object itself).</summary>
public sealed class TransformTrack
{
    public string path = "";
    public bool animatePosition = true, animateRotation = true, animateScale;
    public List<TransformKey> keys = new();
}

/// <summary>At a time in the clip, call a named method on the animated object's behaviours.</summary>
public readonly record struct AnimationEvent(float Time, string Method, string? StringArgument = null);

/// <summary>A named motion authored in code: tracks, a length, a wrap mode and events.</summary>
public sealed class AnimationClip
{
    public string name = "clip";
    public float length;
    public WrapMode wrapMode = WrapMode.Once;
    public List<TransformTrack> tracks = new();
    public List<AnimationEvent> events = new();
}
