namespace HouseEscape.Engine;

/// <summary>One keyframe of a transform track.</summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Quaternion Rotation, Vector3 Scale);
