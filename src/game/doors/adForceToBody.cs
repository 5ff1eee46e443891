namespace HouseEscape.Game.Doors;

/// <summary>Flings its own body away from the player once, as it is made.</summary>
public class adForceToBody : Behaviour
{
    public GameObject? player;
    int _steps;
    bool _pushed;

    protected override void Start() => player = Find("Player");

    // The push waits for the body's second physics step: the solver drops a force given to a body before its
    // first step is through (it takes the body up then), and the shove would be lost.
    protected override void FixedUpdate()
    {
        if (_pushed || ++_steps < 2) return;
        _pushed = true;
        var body = GetComponent<Rigidbody>();
        if (player is null || body is null) return;
        body.AddForce((transform.position - player.transform.position) * 500f);
    }
}
