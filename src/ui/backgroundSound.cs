namespace HouseEscape.UI;

/// <summary>An ambience loop that fades in to 0.1 or out to silence on request; also the in-game click.</summary>
public class backgroundSound : Behaviour
{
    public bool fadeUp;
    public bool fadeDown;
    public AudioClip? knappLjud;
    /// <summary>Where the click sounds: a source of its own, so the click is not faded with the ambience (it
    /// went silent in the cellar, where the house loop is faded out). Without one it uses the loop's source.</summary>
    public AudioSource? clickSource;

    public const float Rate = 0.3f, Loudest = 0.1f;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Update()
    {
        var s = Source;
        if (s is null) return;
        float step = Rate * Time.deltaTime;
        if (fadeUp)
        {
            s.volume += step;
            if (s.volume > Loudest) { fadeUp = false; s.volume = Loudest; }
        }
        if (fadeDown)
        {
            s.volume -= step;
            if (s.volume <= 0f) { fadeDown = false; s.volume = 0f; }
        }
        if (fadeUp) fadeDown = false;
    }

    public void buttonClick() => (clickSource ?? Source)?.PlayOneShot(knappLjud, 1f);
}
