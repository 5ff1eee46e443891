namespace HouseEscape.Game.Creatures;

/// <summary>Her breathing on its own source: slow while she walks, fast when she has seen him, a gasp when
/// she is hurt and a hiss when she freezes.</summary>
public class maniacBreath : Behaviour
{
    public AudioClip? breathSlow, breathFast, hurt, freezed;

    public void maniacBreathSlow() => Put(breathSlow, true);
    public void maniacBreathFast() => Put(breathFast, true);
    public void maniacHurt() => Put(hurt, false);
    public void maniacFreezed() => Put(freezed, false);

    void Put(AudioClip? clip, bool loop)
    {
        if (clip is null || GetComponent<AudioSource>() is not { } source) return;
        source.clip = clip;
        source.loop = loop;
        source.Play();
    }
}
