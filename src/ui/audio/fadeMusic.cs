/*
 * Each frame Update first starts or stops the source to match playMusic, then moves the volume. A
 * change the fade makes to playMusic therefore reaches the source one frame later. stopFade
 * records that a hunt has silenced the music, so the fade back in is still owed.
 */
namespace HouseEscape.UI;

/// <summary>The house music: started and stopped by <see cref="playMusic"/>, faded out by a hunt and back in
/// to 0.3 after it.</summary>
public class fadeMusic : Behaviour
{
    public AudioClip? Music, BookMusic;
    public float volume;
    public bool fading;
    public bool playMusic;
    public bool musicOn;
    public bool momHunting;
    public bool stopFade;

    public const float Rate = 0.2f, Loudest = 0.3f;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Update()
    {
        var s = Source;
        if (s is null) return;
        if (playMusic && !musicOn) { musicOn = true; s.Play(); }
        else if (!playMusic && musicOn) { musicOn = false; s.Stop(); }

        float step = Rate * Time.deltaTime;
        if (momHunting)
        {
            if (stopFade) return;
            s.volume -= step;
            if (s.volume <= 0f)
            {
                stopFade = true;
                s.volume = 0f;
                playMusic = false;
            }
        }
        else if (stopFade)
        {
            // Set on each frame of the return, so clearing playMusic from outside does not last
            // until the volume passes Loudest.
            playMusic = true;
            s.volume += step;
            if (s.volume > Loudest)
            {
                stopFade = false;
                s.volume = Loudest;
            }
        }
    }
}
