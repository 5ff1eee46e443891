namespace HouseEscape.Engine;

/// <summary>Something agents walk round; a carving obstacle cuts the walkable surface while enabled.
/// Its own colliders (and its children's) stay out of the bake: it stands for itself.</summary>
public sealed class NavMeshObstacle : Behaviour
{
    public NavObstacleShape shape = NavObstacleShape.Box;
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public float height = 2f;
    public bool carving = true;

    // What the surface was last carved with; a moving obstacle is re-carved once it stands still.
    internal CarveState _carvedKey;
    internal int _carvedPose, _poseSeen, _poseStill, _poseAge;
    internal NavCarving.Footprint? _footprint;

    internal readonly record struct CarveState(bool On, NavObstacleShape Shape, Vector3 Center, Vector3 Size, float Radius, float Height);

    internal CarveState CarveKey()
    {
        bool on = carving && isActiveAndEnabled;
        return on ? new CarveState(true, shape, center, size, radius, height) : default;
    }

    protected override void OnEnable() => world.Navigation.Register(this);
    protected override void OnDisable() => world.Navigation.Unregister(this);
}
