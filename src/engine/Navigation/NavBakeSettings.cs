namespace HouseEscape.Engine;

/// <summary>The agent the walkable surface is baked for, and the grid it is baked on.
/// Change them before a bake (or call <see cref="NavigationWorld.Bake"/> after).</summary>
public sealed class NavBakeSettings
{
    /// <summary>How far her centre keeps from walls and edges.</summary>
    public float agentRadius = 0.4f;
    /// <summary>Free height she needs above the floor. Kept below a doorway's lintel so that doors
    /// of ordinary height let her through.</summary>
    public float agentHeight = 2.0f;
    /// <summary>Highest step she walks up or down without a ramp.</summary>
    public float maxClimb = 0.4f;
    /// <summary>Steepest slope in degrees she walks on.</summary>
    public float maxSlope = 45f;
    /// <summary>Width of a surface cell in metres.</summary>
    public float cellSize = 0.2f;
    /// <summary>Walkable islands smaller than this (square metres) are dropped: tops of furniture and the like.</summary>
    public float minRegionArea = 0.5f;
}
