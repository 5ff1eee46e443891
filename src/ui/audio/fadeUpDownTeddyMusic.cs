/*
 * Update picks one of three courses each frame: a capture comes first, then a lowered startFade,
 * then the rise. startMusic and musicOn mark how far the rise has come, and both fall-outs clear
 * them so that the next rise starts afresh.
 */
namespace HouseEscape.UI;

/// <summary>The teddy's music box: fades in to 0.7 while <see cref="startFade"/> holds, out over 7 s when it
/// drops, and over 14 s after a capture.</summary>
public class fadeUpDownTeddyMusic : Behaviour
{
    public bool playerCaught;
    public bool startFade;
    public bool musicOn;
    public bool startMusic;
    public bool stopMusic;
    public float volume;

    public const float Loudest = 0.7f;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Update()
    {
        var s = Source;
        if (s is null) return;
        float dt = Time.deltaTime;
        if (playerCaught)
        {
            musicOn = false;
            startMusic = false;
            s.volume -= 0.05f * dt;
            if (s.volume <= 0f)
            {
                // Lowered with the capture's end, so the music stays off until startFade is raised
                // again.
                startFade = false;
                s.volume = 0f;
                s.Stop();
                playerCaught = false;
            }
        }
        else if (!startFade)
        {
            musicOn = false;
            startMusic = false;
            if (s.volume <= 0f) return;
            s.volume -= 0.1f * dt;
            if (s.volume <= 0f)
            {
                startFade = false;
                s.volume = 0f;
                s.Stop();
            }
        }
        else
        {
            // Play is called once per rise; at 0.2 a second the volume then needs 3.5 s from
            // silence to 0.7, where musicOn ends the climb.
            if (!startMusic)
            {
                startMusic = true;
                s.Play();
            }
            if (musicOn) return;
            s.volume += 0.2f * dt;
            if (s.volume >= Loudest)
            {
                musicOn = true;
                s.volume = Loudest;
            }
        }
    }
}
