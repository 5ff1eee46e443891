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
