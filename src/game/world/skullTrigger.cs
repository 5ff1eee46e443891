#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The shed's skull: the first time the player passes under its shelf it tips off and falls.</summary>
public class skullTrigger : Behaviour
{
    public GameObject? skull;
    public bool skullFallen;

    protected override void OnTriggerEnter(Collider other)
    {
        if (skullFallen || !other.CompareTag("Player")) return;
        skullFallen = true;
        var body = skull?.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.isKinematic = false;
            // A nudge off the shelf's edge, towards the room.
            body.velocity = new Vector3(0f, 0.5f, -1.5f);
        }
        world.Trace.Write(TraceEvents.Trap, ("kind", "skull"), ("state", "sprung"), ("who", "player"));
    }
}
