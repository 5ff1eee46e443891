/*
 * Mirrors the player's presence in the trigger onto Vetla's brain: each stay callback sets the
 * hidden flags again, and the exit callback clears them through the same method.
 */
using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Player;

/// <summary>A crawl hole: while the player is inside, Vetla counts him as hidden and cannot see him.</summary>
public class crawlHoleTrigger : Behaviour
{
    public GameObject? vetla;
    public GameObject? crouchButton;

    protected EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Hide(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Hide(false);
    }

    protected void Hide(bool inside)
    {
        var brain = Brain;
        if (brain is not null)
        {
            brain.playerInHole = inside;
            brain.playerHiding = inside;
            // Her eye keeps its last answer for a player in a hole, so an earlier sighting must be
            // dropped here.
            if (inside) brain.seePlayer = false;
        }
        crouchButton?.SetActive(!inside);
    }
}
