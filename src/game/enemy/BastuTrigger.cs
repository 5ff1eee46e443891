namespace HouseEscape.Game.Enemy;

/// <summary>The sauna room: the player inside counts as hiding; Vetla inside can be barred in and, with the
/// heater on, killed by the heat. Leaving resets both sauna timers.</summary>
public class BastuTrigger : Behaviour
{
    public GameObject? vetla;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Brain is not { } brain) return;
        if (other.gameObject.CompareTag("Player")) brain.playerHiding = true;
        else if (other.gameObject.CompareTag("vetla"))
        {
            brain.vetlaInBastu = true;
            world.Trace.Write(TraceEvents.VetlaSauna, ("state", "in"));
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Brain is not { } brain) return;
        if (other.gameObject.CompareTag("Player")) brain.playerHiding = false;
        else if (other.gameObject.CompareTag("vetla"))
        {
            // Walking out of a sauna whose door has yielded ends her stay too, even with the bar still down:
            // else a later heating would kill her wherever she is.
            if (!brain.bastuBomNere || brain.bastuTimeOff) brain.vetlaInBastu = false;
            brain.bastuTimer = EnemyAIVetla.BastuHeatSeconds;
            brain.bastuDoorTimer = EnemyAIVetla.BastuDoorSeconds;
            world.Trace.Write(TraceEvents.VetlaSauna, ("state", "out"));
        }
    }
}
