namespace HouseEscape.Game.Creatures;

/// <summary>Her voice and her blade: the shriek when she sees him, the clang of a blow, and a scream the
/// scene can ask for with <see cref="screamNow"/>.</summary>
public class maniacScream : Behaviour
{
    public AudioClip? seePlayerSound, hitSword, scream;
    public bool screamNow;

    protected override void Update()
    {
        if (!screamNow) return;
        screamNow = false;
        Play(scream);
    }

    public void maniacSeePlayer() => Play(seePlayerSound);
    public void maniacHitSword() => Play(hitSword);

    void Play(AudioClip? clip) => GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
}
