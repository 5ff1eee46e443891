namespace HouseEscape.Game.Enemy;

/// <summary>Her voice: muttering when a search ends, a laugh when the player sits locked in the prison.</summary>
public class VetlaSounds : Behaviour
{
    public AudioClip[] Glaugh = Array.Empty<AudioClip>();
    public AudioClip? skratt;

    public void startVetlaSound()
    {
        var source = GetComponent<AudioSource>();
        if (source is null || Glaugh.Length == 0) return;
        source.clip = Glaugh[Random.Range(0, Glaugh.Length)];
        source.Play();
    }

    public void vetlaSkrattar()
    {
        if (skratt is not null) world.Audio.PlayClipAtPoint(skratt, transform.position, 1f);
    }
}
