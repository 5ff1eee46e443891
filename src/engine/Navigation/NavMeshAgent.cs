namespace HouseEscape.Engine;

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
    public int areaMask = NavMesh.AllAreas;
    /// <summary>0 (most important) to 99: when two agents stand in each other, the less important one gives
    /// way; equals share it. A radius of 0 keeps an agent out of this.</summary>
    public int avoidancePriority = 50;

    /// <summary>Exactly the zero vector while she stands.</summary>
    public Vector3 velocity { get; internal set; }
    public Vector3 destination { get => _destination; set => SetDestination(value); }
    public float remainingDistance { get; internal set; }
    public NavPathStatus pathStatus { get; internal set; } = NavPathStatus.PathComplete;
    public bool hasPath { get; internal set; }
    public bool pathPending => false;
    public bool isPathStale => false;
    public bool isOnNavMesh { get; internal set; } = true;
    /// <summary>Her path from where the path was planned: the first corner is where she stood.</summary>
    public Vector3[] pathCorners => _cornerArray ??= _corners.ToArray();
    /// <summary>Where the agent is on the surface (with the base offset), also when it does not move its transform.</summary>
    public Vector3 nextPosition { get; internal set; }
    /// <summary>The corner she is walking towards.</summary>
    public Vector3 steeringTarget => _corner < _track.Count ? _track[_corner] : nextPosition;

    internal Vector3 _destination;
    internal bool _hasDestination;
    internal Vector3 _pos;
    internal int _span = -1;
    internal float _height;
    internal float _speedNow;
    internal Vector3 _written = new(1e30f);
    internal bool _resample = true;
    internal readonly List<Vector3> _corners = new();
    internal Vector3[]? _cornerArray;
    // What she walks: the corners with each turn rounded off; _corner is the next point of it.
    internal readonly List<Vector3> _track = new();
    internal int _corner;
    internal Vector3 _plannedFor;
    internal int _plannedVersion = -1;

    public bool SetDestination(Vector3 target) => world.Navigation.SetDestination(this, target);
    public bool Warp(Vector3 position) => world.Navigation.Warp(this, position);
    public void ResetPath() => world.Navigation.ResetPath(this);
    public bool CalculatePath(Vector3 target, NavMeshPath path) => world.Navigation.CalculatePath(this, target, path);
    /// <summary>Moves her by an offset in plan, along the surface; walls and drops stop her.</summary>
    public void Move(Vector3 offset) => world.Navigation.Move(this, offset);

    protected override void OnEnable() => world.Navigation.Register(this);
    protected override void OnDisable() => world.Navigation.Unregister(this);
}
