namespace HouseEscape.Game.Creatures;

/// <summary>On the small zone before the nest: once the player is in, the spider's area grows to
/// <see cref="largeTrigger"/>, so a step back out is not enough to shake it off.</summary>
public class spiderHuntPlayer : Behaviour
{
    public GameObject? Spider, largeTrigger, startTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || Spider?.GetComponent<spiderControll>() is not { SpiderBitePlayer: false }) return;
        largeTrigger?.SetActive(true);
        startTrigger?.SetActive(false);
    }
}
