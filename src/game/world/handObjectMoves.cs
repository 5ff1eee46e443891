namespace HouseEscape.Game.World;

/// <summary>Keeps an object at a fixed offset from the thing that carries it, turning after it smoothly.</summary>
public class handObjectMoves : Behaviour
{
    public Vector3 vectOffset;
    public Transform? goFollow;
    public float speed = 10f;

    protected override void Start()
    {
        if (goFollow is not null) vectOffset = transform.position - goFollow.position;
    }

    protected override void Update()
    {
        if (goFollow is null) return;
        transform.position = goFollow.position + vectOffset;
        transform.rotation = Quaternion.Slerp(transform.rotation, goFollow.rotation, speed * Time.deltaTime);
    }
}
