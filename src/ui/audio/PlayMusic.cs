namespace HouseEscape.UI;

/// <summary>A music source that starts on its first frame; its callers fade it a step a frame.</summary>
public class PlayMusic : Behaviour
{
    public AudioClip? screenSound;
    public float volume;
    public bool fading;

    public const float Rate = 0.2f;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Start() => Source?.Play();

    public void fadeUp()
    {
        var s = Source;
        if (s is not null) s.volume += Rate * Time.deltaTime;
    }

    public void fadeDown()
    {
        var s = Source;
        if (s is not null) s.volume -= Rate * Time.deltaTime;
    }

    public void stopAudio() => Source?.Stop();
}
