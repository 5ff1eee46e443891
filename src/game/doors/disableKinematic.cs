namespace HouseEscape.Game.Doors;

/// <summary>A loose piece that stands still until the player first walks into its volume; then its body
/// is left to the physics, so a bump tips it over.</summary>
public class disableKinematic : Behaviour
{
    public AudioClip? sound;
    public bool done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (done || !other.CompareTag("Player")) return;
        done = true;
        var body = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        if (body is not null) { body.isKinematic = false; body.WakeUp(); }
        var source = GetComponent<AudioSource>();
        if (source is not null && sound is not null) { source.volume = 1f; source.PlayOneShot(sound); }
    }
}
