namespace HouseEscape.Game.World;

/// <summary>When the landing sound plays in the common routine.</summary>
public enum NoiseSound { BeforeMarker, AfterMarker, None }
