using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Player;

/// <summary>A hiding spot: while the player is in it Vetla counts him as hidden in a hole, out of her sight.</summary>
public class hideTrigger : Behaviour
{
    public GameObject? vetla, vetlaEye;
    bool _inside;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || vetla?.GetComponent<EnemyAIVetla>() is not { } brain) return;
        brain.playerHiding = true;
        brain.playerInHole = true;
        // As in a crawl hole: her eye leaves its last answer alone for a player in a hole, so a sight from before
        // he crept in would last for ever, and no capture takes a player in a hole; she stood beside him.
        brain.seePlayer = false;
        if (_inside) return;
        _inside = true;
        world.Trace.Write(TraceEvents.Hide, ("place", "spot"), ("state", "in"));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player") || vetla?.GetComponent<EnemyAIVetla>() is not { } brain) return;
        brain.playerHiding = false;
        brain.playerInHole = false;
        if (!_inside) return;
        _inside = false;
        world.Trace.Write(TraceEvents.Hide, ("place", "spot"), ("state", "out"));
    }
}
