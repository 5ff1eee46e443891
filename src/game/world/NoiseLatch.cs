namespace HouseEscape.Game.World;

/// <summary>The once-only latch a noisy object sets before its first noise, if any.</summary>
public enum NoiseLatch { None, TouchGround, AudioPlayed }
