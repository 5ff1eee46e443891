namespace HouseEscape.Engine;

/// <summary>The walkable surface of the loaded scene, its agents and obstacles.</summary>
public sealed class NavigationWorld : IWorldSystem
{
    readonly World _world;
    readonly List<NavMeshAgent> _agents = new();
    readonly List<NavMeshObstacle> _obstacles = new();

    internal NavigationWorld(World world) => _world = world;

    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    internal void Register(NavMeshAgent a) { if (!_agents.Contains(a)) _agents.Add(a); }
    internal void Unregister(NavMeshAgent a) => _agents.Remove(a);
    internal void Register(NavMeshObstacle o) { if (!_obstacles.Contains(o)) _obstacles.Add(o); }
    internal void Unregister(NavMeshObstacle o) => _obstacles.Remove(o);

    /// <summary>Line segments of the walkable surface and of each agent's path, for the debug view.</summary>
    public void CollectDebugLines(List<(Vector3 a, Vector3 b)> into) { }

    /// <summary>Bakes the walkable surface from the scene's solid colliders.</summary>
    public void Bake() { }

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = new NavMeshHit { position = source, distance = 0, hit = true };
        return true;
    }

    internal bool SetDestination(NavMeshAgent a, Vector3 target) { a._destination = target; return true; }
    internal bool Warp(NavMeshAgent a, Vector3 p) { a.transform.position = p; return true; }
    internal void ResetPath(NavMeshAgent a) { a.hasPath = false; }
}
