namespace HouseEscape.Game.State;

/// <summary>The thud of a limp body meeting the floor, once.</summary>
public class ragdollFallSound : Behaviour
{
    public AudioClip? ObjectLjud;
    bool _played;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_played || !other.gameObject.CompareTag("golv")) return;
        _played = true;
        var source = GetComponent<AudioSource>();
        if (source is not null && ObjectLjud is not null) { source.volume = 1f; source.PlayOneShot(ObjectLjud); }
    }
}
