namespace HouseEscape.Engine;

/// <summary>A path found over the walkable surface: its corners from start to end, and whether it reaches the target.</summary>
public sealed class NavMeshPath
{
    public Vector3[] corners { get; internal set; } = Array.Empty<Vector3>();
    public NavPathStatus status { get; internal set; } = NavPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners = Array.Empty<Vector3>();
        status = NavPathStatus.PathInvalid;
    }
}
