/*
 * Entering sets the brain's hidden flags and switches off the eye object and crouch button;
 * leaving reverses those steps. Both run once per crossing, so nothing here renews the flags while
 * the player stays inside.
 */
using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Player;

/// <summary>The vent: hides the player from Vetla like a crawl hole, and hides her eyes while he is inside.</summary>
public class crawlVentilTrumma : Behaviour
{
    public GameObject? vetla;
    public GameObject? vetlaEyes;
    public GameObject? crouchButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (brain is not null)
        {
            brain.playerInHole = true;
            brain.playerHiding = true;
            // A sighting from before he entered would otherwise stand; the exit leaves this false.
            brain.seePlayer = false;
        }
        vetlaEyes?.SetActive(false);
        crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (brain is not null)
        {
            brain.playerInHole = false;
            brain.playerHiding = false;
        }
        vetlaEyes?.SetActive(true);
        crouchButton?.SetActive(true);
    }
}
