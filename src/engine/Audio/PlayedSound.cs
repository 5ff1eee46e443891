namespace HouseEscape.Engine;

/// <summary>A sound that was started: which clip, from which object, how loud and when.</summary>
public readonly record struct PlayedSound(string Clip, string Object, float Volume, double StartTime, bool Loop, bool OneShot);
