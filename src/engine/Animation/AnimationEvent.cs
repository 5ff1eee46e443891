namespace HouseEscape.Engine;

/// <summary>At a time in the clip, call a named method on the animated object's behaviours.</summary>
public readonly record struct AnimationEvent(float Time, string Method, string? StringArgument = null);
