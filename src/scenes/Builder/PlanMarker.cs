namespace HouseEscape.Scenes.Builder;

/// <summary>Labels an object for the floor plan. It carries no behaviour, so the plan reads the scene as built.</summary>
public sealed class PlanMarker : Component
{
    public PlanKind kind;
    public string label = "";
    /// <summary>Footprint on the plan (rooms); zero for a point mark.</summary>
    public Vector2 size;
}
