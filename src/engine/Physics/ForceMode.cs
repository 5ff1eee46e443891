namespace HouseEscape.Engine;

/// <summary>How a force is applied: over the step or at once, with or without the body's mass.</summary>
public enum ForceMode { Force, Impulse, Acceleration, VelocityChange }
