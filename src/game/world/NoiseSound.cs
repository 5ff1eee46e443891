namespace HouseEscape.Game.Noise;

/// <summary>When the landing sound plays in the common routine.</summary>
public enum NoiseSound { BeforeMarker, AfterMarker, None }
