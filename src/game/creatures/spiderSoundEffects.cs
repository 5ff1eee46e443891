namespace HouseEscape.Game.Creatures;

/// <summary>The spider's three cries, each played once where the spider is.</summary>
public class spiderSoundEffects : Behaviour
{
    public AudioClip? spiderSee, SpiderAttack, SpiderDie;

    public void spiderSeePlayer() => Play(spiderSee);
    public void spiderAttackPlayer() => Play(SpiderAttack);
    public void spiderDie() => Play(SpiderDie);

    void Play(AudioClip? clip) => world.Audio.PlayClipAtPoint(clip, transform.position, 1f, gameObject.name);
}
