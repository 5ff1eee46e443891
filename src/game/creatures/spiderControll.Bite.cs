using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Creatures;

/// <summary>The bite, the way back to the nest after it, Vetla's capture and the day's reset, and the death.</summary>
public partial class spiderControll
{
    public const float BiteHoldSeconds = 1f, BiteAwaySeconds = 7f;

    /// <summary>The bite: it kills the player where he stands; the day ends as a death.</summary>
    public void playerDead()
    {
        if (spiderDead || SpiderBitePlayer) return;
        foodCollider?.SetActive(false);
        SpiderBitePlayer = true;
        var brain = Brain;
        if (brain is not null)
        {
            brain.playerGetCaught = true;
            brain.playerFallDeath = true;
            // Only a knocked-out Vetla comes back at once: set while she stands, the flag would stay and
            // cut her next knock-out short.
            if (brain.ragdollSpawn && gameController?.GetComponent<vetlaRestart>() is { } restart) restart.playerFallDead = true;
        }
        huntPlayer = false;
        _anim?.Play("attack");
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent?.SetActive(false);
        if (!soundAttackPlayed)
        {
            soundAttackPlayed = true;
            Sounds?.spiderAttackPlayer();
            gameController?.GetComponent<playerInBeartrap>()?.playerBiten();
        }
        StartRoutine(spiderToStartPos());
    }

    /// <summary>After a bite: it holds the body for a moment, is put aside while the day ends, then sits in its
    /// nest again.</summary>
    public IEnumerator<object?> spiderToStartPos()
    {
        yield return Wait.Seconds(BiteHoldSeconds);
        if (spiderDead) yield break;
        Put(spiderPlayerPosition);
        yield return Wait.Seconds(BiteAwaySeconds);
        Put(spiderStartPosition);
        spiderInNest = true;
        SpiderBitePlayer = soundSeePlayed = soundAttackPlayed = false;
        spiderTrigger2?.SetActive(false);
        inactivateSpiderTrigger?.SetActive(true);
        _anim?.Play("idle");
    }

    /// <summary>Vetla has caught the player: the spider stops and waits for the day's end.</summary>
    public void vetlaCaughtPlayer()
    {
        if (spiderDead) return;
        playerCaught = true;
        _anim?.Play("idle");
        SpiderBitePlayer = soundSeePlayed = soundAttackPlayed = false;
        spiderTrigger2?.SetActive(false);
    }

    /// <summary>The day's reset: back in its nest, its zones as they were in the morning.</summary>
    public void vetlaCaughtPlayerReset()
    {
        Put(spiderStartPosition);
        playerCaught = huntPlayer = false;
        // A hunt cut short by the capture left its zones switched for the hunt and its walk-back flags set:
        // without this the spider would never hunt again, or would walk off from its nest at dawn.
        if (!spiderDead)
        {
            spiderResetNow = spiderRunToNest = spiderBackoff = foodTime = false;
            beforeBackToNestTimer = 0f;
            spiderInNest = true;
            spiderTrigger2?.SetActive(false);
            inactivateSpiderTrigger?.SetActive(true);
        }
        _anim?.Play("idle");
    }

    /// <summary>Shot dead. It enrages Vetla (unless she lies knocked out) the first time only: later shots
    /// at the body change nothing.</summary>
    public void spiderIsDead()
    {
        if (spiderDead) return;
        spiderDead = true;
        _anim?.Play("die");
        SpiderBitePlayer = soundSeePlayed = soundAttackPlayed = false;
        foodCollider?.SetActive(false);
        playerCollider?.SetActive(false);
        spiderTrigger2?.SetActive(false);
        if (Brain is { ragdollSpawn: false } brain)
        {
            brain.playerHaveTeddy = true;
            brain.spiderIsDead = true;
        }
        leavetrigger?.SetActive(false);
        Sounds?.spiderDie();
        Trace();
    }

    void Put(Transform? at)
    {
        if (at is null) return;
        var root = (spiderParent ?? gameObject).transform;
        root.SetPositionAndRotation(at.position, at.rotation);
    }
}
