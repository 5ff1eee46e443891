using HouseEscape.Game.State;

namespace HouseEscape.Game.Creatures;

/// <summary>On the spider's jaws: the player they touch is bitten.</summary>
public class spiderHitPlayer : Behaviour
{
    public GameObject? Spider, Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || Spider?.GetComponent<spiderControll>() is not { } s) return;
        // A dead spider's jaws bite no one; neither do they while Vetla has him.
        if (s.spiderDead || s.playerCaught || s.SpiderBitePlayer) return;
        s.huntPlayer = false;
        s.playerDead();
        if ((Player ?? other.gameObject).GetComponent<playerCaught>() is { } caught) caught.spiderBitePlayer = true;
    }
}
