namespace HouseEscape.Engine;

/// <summary>Constants of the navigation queries.</summary>
public static class NavMesh
{
    /// <summary>Area mask that takes every area (the surface has one kind of area).</summary>
    public const int AllAreas = -1;
}
