namespace HouseEscape.Game.Player;

/// <summary>The wind of a long fall: fades in while the fall timer runs, out again once on the ground.</summary>
public class playerFallingSound : Behaviour
{
    public AudioClip? fallWindSound;
    public bool soundPlaying;
    public bool fadingSound;

    AudioSource? Source => GetComponent<AudioSource>();

    public void playerFalling()
    {
        if (soundPlaying) return;
        var s = Source;
        if (s is not null)
        {
            s.clip = fallWindSound;
            s.Play();
        }
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;

    protected override void Update()
    {
        var s = Source;
        if (s is null) return;
        if (!soundPlaying) s.volume -= 2f * Time.deltaTime;
        else if (fadingSound)
        {
            s.volume += 2.2f * Time.deltaTime;
            if (s.volume >= 1f) fadingSound = false;
        }
    }
}
