namespace HouseEscape.Game.World;

/// <summary>A thing that only clatters: its landing clip, once, and Vetla hears nothing.</summary>
public class onlySound : Behaviour
{
    public AudioClip? ObjectLjud;
    public bool audioPlayed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (audioPlayed || !other.CompareTag("golv")) return;
        audioPlayed = true;
        if (ObjectLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud, 1f);
    }
}
