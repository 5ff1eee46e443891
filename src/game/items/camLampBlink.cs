namespace HouseEscape.Game.Items;

/// <summary>The camera's alarm lamp: once started it blinks grey and red, beeping on red, until it is told to
/// fall silent, and then it stays grey.</summary>
public class camLampBlink : Behaviour
{
    public const float Half = 0.5f;

    public bool startBlink, soundOff;
    public Texture2D? grey, red;
    public AudioClip? pipljud;
    bool _running;

    protected override void Update()
    {
        if (!startBlink || _running) return;
        _running = true;
        StartRoutine(Blink());
    }

    IEnumerator<object?> Blink()
    {
        while (true)
        {
            Texture(grey);
            yield return Wait.Seconds(Half);
            if (soundOff) break;
            Texture(red);
            GetComponent<AudioSource>()?.PlayOneShot(pipljud);
            yield return Wait.Seconds(Half);
            if (soundOff) { Texture(grey); break; }
        }
    }

    void Texture(Texture2D? t)
    {
        if (GetComponent<Renderer>() is { } r) r.material.mainTexture = t;
    }
}
