namespace HouseEscape.Game.World;

/// <summary>A box landing outside on the ground: its clip, once.</summary>
public class boxFall : Behaviour
{
    public AudioClip? boxLjud;
    public bool audioPlayed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (audioPlayed || !other.CompareTag("Terrain")) return;
        audioPlayed = true;
        if (boxLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(boxLjud, 1f);
    }
}
