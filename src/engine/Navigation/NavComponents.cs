/*
 * Holds the settings and state of walking agents and obstacles, with the types that describe path
 * status and surface hits. The components compute no paths themselves: calls such as
 * SetDestination and Warp are passed to world.Navigation with the agent as argument. Both
 * components register there when enabled and unregister when disabled, so a subclassed enable step
 * must not be bypassed.
 */
namespace HouseEscape.Engine;

public enum NavPathStatus { PathComplete, PathPartial, PathInvalid }

/// <summary>Walks its object over the baked walkable surface towards a destination.</summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed = 3.5f;
    public float acceleration = 8f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;
    public float stoppingDistance;
    public float radius = 0.5f;
    public float height = 2f;
    public float baseOffset;
    public bool updateRotation = true;
    public bool updatePosition = true;
    public bool autoBraking = true;
    public bool isStopped;

    /// <summary>Exactly the zero vector while she stands.</summary>
    public Vector3 velocity { get; internal set; }
    /// <summary>
    /// Assigning calls SetDestination and drops its bool answer; call the method itself where that
    /// answer matters.
    /// </summary>
    public Vector3 destination { get => _destination; set => SetDestination(value); }
    internal Vector3 _destination;
    public float remainingDistance { get; internal set; }
    public NavPathStatus pathStatus { get; internal set; } = NavPathStatus.PathComplete;
    public bool hasPath { get; internal set; }
    /// <summary>
    /// Constantly false, so code that waits for it to clear goes on at once.
    /// </summary>
    public bool pathPending => false;
    public bool isOnNavMesh { get; internal set; } = true;
    public Vector3[] pathCorners { get; internal set; } = Array.Empty<Vector3>();

    /// <summary>
    /// The answer comes straight from world.Navigation, so the component must belong to a world
    /// before this is called.
    /// </summary>
    public bool SetDestination(Vector3 target) => world.Navigation.SetDestination(this, target);
    public bool Warp(Vector3 position) => world.Navigation.Warp(this, position);
    public void ResetPath() => world.Navigation.ResetPath(this);

    protected override void OnEnable() => world.Navigation.Register(this);
    protected override void OnDisable() => world.Navigation.Unregister(this);
}

public enum NavObstacleShape { Box, Capsule }

/// <summary>Something agents walk round; a carving obstacle cuts the walkable surface while enabled.</summary>
public sealed class NavMeshObstacle : Behaviour
{
    public NavObstacleShape shape = NavObstacleShape.Box;
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public float height = 2f;
    public bool carving = true;

    protected override void OnEnable() => world.Navigation.Register(this);
    protected override void OnDisable() => world.Navigation.Unregister(this);
}

/// <summary>A point found on the walkable surface.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public float distance;
    public bool hit;
}
