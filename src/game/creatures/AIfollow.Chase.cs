using HouseEscape.Game.State;
using HouseEscape.Game.World;

namespace HouseEscape.Game.Creatures;

/// <summary>Following, striking and giving up. Following chases the player himself (his transform is her
/// target) and clears <see cref="stopFollow"/>, so a later chase can be given up again.</summary>
public partial class AIfollow
{
    /// <summary>Called every frame while she follows or closes in.</summary>
    public void followPlayer()
    {
        if (monsterIsFreezed || navComponent is null) return;
        if (!maniacSeePlayer)
        {
            maniacSeePlayer = true;
            Breath?.maniacBreathFast();
            Scream?.maniacSeePlayer();
            Hunt(true);
            TraceState("chase");
        }
        stopFollow = false;
        FollowPlayer = true;
        if (player is not null) target = player;
        PutFootsteps(maniacFootstepsFollow);
        navComponent.stoppingDistance = playerHiding ? FollowStoppingDistance : ChaseStoppingDistance;
        navComponent.speed = FollowSpeed;
        if (!Moving) Idle();
        else if (!IsAttacking)
        {
            CrossFade("Walk");
            SetRate("Walk", FollowRate);
        }
        startHittingPlayer = false;
    }

    /// <summary>One swing: a half-second wind-up, then the blow lands if he is still within reach. She ends
    /// standing; a later step gives her a speed again.</summary>
    public IEnumerator<object?> attackPlayer()
    {
        if (monsterIsFreezed) yield break;
        FollowPlayer = false;
        if (!stopHittingPlayer)
        {
            SetRate("attack", AttackRate);
            CrossFade("attack");
            TraceState("attack");
            if (navComponent is not null) navComponent.speed = 0f;
            yield return Wait.Seconds(0.5f);
            if (monsterIsFreezed) yield break;
            StopFootsteps();
            startHittingPlayer = true;
            Blow();
        }
        else
        {
            startHittingPlayer = false;
            StopFootsteps();
        }
        if (navComponent is not null) navComponent.speed = 0f;
    }

    /// <summary>The blade lands while its hand is armed (not while she is hurt) and he is within reach: the
    /// red hit, his view jerks, the clang, and a noise that tells Vetla where they are.</summary>
    void Blow()
    {
        // Under a bed or in a coffin his body is put away: her blade cannot reach him there.
        if (player is null || !player.gameObject.activeInHierarchy || monsterHurt || distance > attackRange + 0.5f) return;
        if (monsterHand?.GetComponent<Collider>() is { enabled: false }) return;
        if (playerCam?.GetComponent<HouseEscape.Engine.Animation>() is { } cam) cam.Play("playerHurt");
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        Scream?.maniacHitSword();
        NoiseMarkers.Place(world, noiseobject, player.position, player.rotation, name);
        TraceState("hit");
    }

    /// <summary>She has lost him: the slow breath, and five seconds later a fresh waypoint.</summary>
    public IEnumerator<object?> stopfollowPlayer()
    {
        if (monsterIsFreezed) yield break;
        if (maniacSeePlayer)
        {
            maniacSeePlayer = false;
            Breath?.maniacBreathSlow();
            Hunt(false);
            TraceState("lost");
        }
        waypointWaitTime = true;
        timerStop = false;
        yield return Wait.Seconds(5f);
        if (monsterIsFreezed) yield break;
        StartRoutine(randomNavAfterAttack());
        FollowPlayer = false;
    }

    /// <summary>After a chase (or the stuck guard): any of the nineteen waypoints, walked to ten seconds later.</summary>
    public IEnumerator<object?> randomNavAfterAttack()
    {
        if (monsterIsFreezed) yield break;
        FollowPlayer = false;
        stopFollow = true;
        number = Random.Range(1, 40);
        if (Find("Nav" + WaypointOfDraw(number))?.transform is { } next) target = next;
        Debug.Info("Now Move On!!");
        yield return Wait.Seconds(10f);
        if (monsterIsFreezed) yield break;
        if (navComponent is not null) (navComponent.speed, navComponent.stoppingDistance) = (WalkSpeed, _waypointStoppingDistance);
        if (!Moving) Idle();
        else
        {
            CrossFade("Walk");
            SetRate("Walk", WalkRate);
            PutFootsteps(maniacFootstepsWalk);
        }
        attackingPlayer = false;
        Stucktimer = 0f;
        if (!seePlayer) TraceState("walk", target?.name);
    }

    /// <summary>The end of a waypoint wait: on to one of the first seven waypoints.</summary>
    public void randomNav()
    {
        if (monsterIsFreezed || !timerOnOff || navComponent is null) return;
        waypointWaitTime = true;
        if (timer < WaypointWaitSeconds) return;
        navComponent.speed = 0f;
        if (!Moving) Idle();
        else
        {
            CrossFade("Walk");
            SetRate("Walk", WalkRate);
            PutFootsteps(maniacFootstepsWalk);
        }
        number = Random.Range(1, 8);
        newNav();
        TraceState("walk", target?.name);
    }

    public void newNav()
    {
        if (navComponent is not null) (navComponent.speed, navComponent.stoppingDistance) = (WalkSpeed, _waypointStoppingDistance);
        waypointWaitTime = false;
        if (Waypoint((int)number) is { } next && number is >= 1 and <= 19) target = next;
    }

    /// <summary>Her hunts lower the house music and play her own.</summary>
    void Hunt(bool on)
    {
        if (huntMusicHolder?.GetComponent<FadeHuntMusic>() is { } music) music.momHunt = on;
    }

    // ---- operations no code starts; the scene may ----

    public IEnumerator<object?> stopAndAttack()
    {
        yield return Wait.Seconds(3f);
        if (stopAndAttackPlayer) yield break;
        if (target is not null)
        {
            var to = target.position - transform.position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
                transform.rotation = Rot.RotateTowards(transform.rotation, Rot.LookRotation(Vector3.Normalize(to)), RobotRotatespeed * Time.deltaTime);
        }
        stopAndAttackPlayer = true;
        yield return Wait.Seconds(6f);
        stopAndAttackPlayer = false;
    }

    public IEnumerator<object?> afterFollow()
    {
        yield return Wait.Seconds(8f);
        Debug.Info("Now Move On!!");
    }

    public void letMomSwing() { }
    public void playerStillHiding() { }
}
