/*
 * Turns a single trigger contact into a single result, chosen by tag. Enabling the object looks up
 * Vetla and starts a one-second coroutine; the first tagged contact or the end of that second
 * closes the trigger. A hit only raises and clears flags on the brain or on playerCaught.
 */
using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>The blast of the gas can: for its first second it knocks out Vetla or kills the player, whichever
/// enters it first; then it is harmless.</summary>
public class explodeTrigger : Behaviour
{
    public GameObject? Vetla, gameController;
    /// <summary>
    /// Set by a hit on either of them and by the timeout, so true means the blast is spent.
    /// </summary>
    public bool vetlaHit;

    public const float HarmSeconds = 1f;

    protected override void OnEnable()
    {
        Vetla = Find("VetlaParent");
        gameController = Find("GameController");
        StartRoutine(Window());
    }

    IEnumerator<object?> Window()
    {
        yield return Wait.Seconds(HarmSeconds);
        vetlaHit = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (vetlaHit) return;
        if (other.gameObject.CompareTag("vetla"))
        {
            var brain = Vetla?.GetComponent<EnemyAIVetla>() ?? other.GetComponentInParent<EnemyAIVetla>();
            if (brain is not null)
            {
                // This makes the brain's Stunned true, which holds back most of its physics step.
                brain.hitByGun = true;
                brain.HitByExplosion = true;
                brain.spiderIsDead = false;
                brain.playerHaveTeddy = false;
            }
            vetlaHit = true;
        }
        else if (other.gameObject.CompareTag("Player"))
        {
            var caught = other.GetComponent<playerCaught>() ?? other.GetComponentInParent<playerCaught>();
            if (caught is not null) caught.explodingPlayer = true;
            vetlaHit = true;
        }
    }
}
