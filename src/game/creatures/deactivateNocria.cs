namespace HouseEscape.Game.Creatures;

/// <summary>A volume that takes the ghost girl away when the player walks in.</summary>
public class deactivateNocria : Behaviour
{
    public GameObject? nocria;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || nocria is not { activeSelf: true }) return;
        nocria.SetActive(false);
        world.Trace.Write(TraceEvents.Apparition, ("which", "nocria"), ("state", "hidden"), ("name", nocria.name));
    }
}
