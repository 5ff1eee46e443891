#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The bats' roost: the player walking in scares them up, and the second pursuer hears it and comes
/// for him. The next trigger of the chain is shown and this one goes.</summary>
public class batsTrigger : Behaviour
{
    /// <summary>Carries the second pursuer's AIfollow.</summary>
    public GameObject? NOS;
    public GameObject? nextTrigger, bats;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (NOS?.GetComponent<HouseEscape.Game.Creatures.AIfollow>() is { } follower) (follower.seePlayer, follower.FollowPlayer) = (true, true);
        bats?.SetActive(true);
        nextTrigger?.SetActive(true);
        world.Trace.Write(TraceEvents.Trap, ("kind", "bats"), ("state", "sprung"), ("who", "player"));
        gameObject.SetActive(false);
    }
}
