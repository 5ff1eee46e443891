namespace HouseEscape.Engine;

/// <summary>What a clip does at its end: stop (Once), start again (Loop), hold its last pose and keep
/// playing (ClampForever), or run back and forth (PingPong).</summary>
public enum WrapMode { Once, Loop, ClampForever, PingPong }
