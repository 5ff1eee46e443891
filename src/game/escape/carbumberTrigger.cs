namespace HouseEscape.Game.Escape;

/// <summary>The loose bumper: a player who walks into it knocks it off the car; it falls free and is gone 30 s
/// later.</summary>
public class carbumberTrigger : Behaviour
{
    public const float GoneSeconds = 30f;
    bool _loose;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_loose || !other.CompareTag("Player")) return;
        _loose = true;
        if (GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        transform.SetParent(null, true);
        world.Trace.Write(TraceEvents.Car, ("step", "bumper"));
        Destroy(gameObject, GoneSeconds);
    }
}
