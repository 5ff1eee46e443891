namespace HouseEscape.Scenes.Builder;

/// <summary>What a mark on the floor plan stands for.</summary>
public enum PlanKind { Room, Door, Waypoint, Hiding, Item, Feature, Stairs }
