namespace HouseEscape.Game.Player;

/// <summary>The sound of a day's caption appearing over the bed.</summary>
public class SoundEffectsPlayerInBed : Behaviour
{
    public AudioClip? startText;

    public void startTextSound()
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        source.clip = startText;
        source.Play();
    }
}
