namespace HouseEscape.Game.World;

/// <summary>A creaking spot: the player steps in, it groans, and Vetla hears where.</summary>
public class VetlaHear : Behaviour
{
    public GameObject? Vetla;
    public Transform? spawnObject;
    public AudioClip? PlayerLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        NoiseMarkers.Leave(Vetla, spawnObject, transform, gameObject.name, zeroSearchTimer: false, clearResetSafeTimer: false);
        if (PlayerLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(PlayerLjud, 1f);
    }
}
