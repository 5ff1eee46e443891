namespace HouseEscape.Game.Doors;

/// <summary>Keeps an old door's navigation obstacle carving exactly while the door says it is open.</summary>
public class enableDisableCarve : Behaviour
{
    public NavMeshObstacle? Innerdoor;
    public bool doorOpenCarve;

    protected override void Start() => Innerdoor ??= GetComponent<NavMeshObstacle>();

    protected override void Update()
    {
        if (Innerdoor is not null) Innerdoor.enabled = doorOpenCarve;
    }
}
