namespace HouseEscape.Game.World;

/// <summary>The zone before the old clock: passing it makes the clock strike, and Vetla hears it.</summary>
public class klockaTrigger : Behaviour
{
    public GameObject? Vetla;
    public Transform? spawnObject;
    public GameObject? ljudHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        NoiseMarkers.Alert(Vetla, zeroSearchTimer: false, clearResetSafeTimer: false);
        var ringer = ljudHolder?.GetComponent<klockaRinger>();
        if (ringer is not null) ringer.startKlock = true;
        NoiseMarkers.Place(world, spawnObject, transform.position, transform.rotation, gameObject.name);
    }
}
