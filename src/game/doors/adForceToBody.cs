namespace HouseEscape.Game.Doors;

/// <summary>Flings its own body away from the player once, as it is made.</summary>
public class adForceToBody : Behaviour
{
    public GameObject? player;

    protected override void Start()
    {
        player = Find("Player");
        var body = GetComponent<Rigidbody>();
        if (player is null || body is null) return;
        body.AddForce((transform.position - player.transform.position) * 500f);
    }
}
