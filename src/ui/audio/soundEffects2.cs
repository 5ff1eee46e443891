namespace HouseEscape.UI;

/// <summary>Three effects of the second pursuer, played on the object's own source.</summary>
public class soundEffects2 : Behaviour
{
    public AudioClip? sword, pain, die;

    AudioSource? Source => GetComponent<AudioSource>();

    protected override void Start()
    {
        var s = Source;
        if (s is not null) s.clip = sword;
    }

    void Play(AudioClip? clip)
    {
        var s = Source;
        if (s is null) return;
        s.clip = clip;
        s.Play();
    }

    public void swordSwing() => Play(sword);
    public void nocriaPain() => Play(pain);
    public void nocriaDie() => Play(die);
}
