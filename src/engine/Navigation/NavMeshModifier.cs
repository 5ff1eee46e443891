namespace HouseEscape.Engine;

/// <summary>Put on an object to keep its colliders (and those of its children) out of the bake.</summary>
public sealed class NavMeshModifier : Behaviour
{
    public bool ignoreFromBuild = true;
}
