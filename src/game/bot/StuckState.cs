namespace HouseEscape.Game.Bot;

/// <summary>One stuck state the soak watch found: when (game seconds since the run began), what kind, and the details.</summary>
public sealed record StuckState(double Time, string Kind, string Detail);
