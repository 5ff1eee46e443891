using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Player;

/// <summary>Inside a wardrobe: while the player stands here Vetla counts him as hiding.</summary>
public class gardeTrigger : Behaviour
{
    public GameObject? vetla;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player") && vetla?.GetComponent<EnemyAIVetla>() is { } brain) brain.playerHiding = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && vetla?.GetComponent<EnemyAIVetla>() is { } brain) brain.playerHiding = false;
    }
}
