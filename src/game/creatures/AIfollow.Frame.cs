namespace HouseEscape.Game.Creatures;

/// <summary>The order of her frame: frozen, hurt, walk or stand, her blade, the chase, the waypoint wait,
/// losing the player, her rays, closing in on a hidden player and the stuck guard.</summary>
public partial class AIfollow
{
    Vector3 _lastDestination = new(float.NaN);
    Transform? _lastTarget;
    RoutineHandle _attack;

    protected override void Update()
    {
        if (navComponent is null) return;
        float dt = Time.deltaTime;
        if (Frozen(dt)) return;
        if (Hurt(dt)) return;

        var here = transform.position;
        if (player is not null) distance = Vector3.Distance(here, player.position);
        if (target is not null) distanceWaypoint = Vector3.Distance(here, target.position);
        WalkOrStand();
        Blade(dt);
        Chase();
        WaypointWait(dt);
        LoseThePlayer();
        SightRay();
        DoorRay(dt);
        CloseInOnHidden(dt);
        StuckGuard(dt);
    }

    // 1. A freeze holds everything: no speed, no motion, the frozen breath once; she thaws after freezeSeconds.
    bool Frozen(float dt)
    {
        if (!monsterIsFreezed || disableMonster) return false;
        navComponent!.speed = 0f;
        if (freezeTimer <= 0f)
        {
            Breath?.maniacFreezed();
            StopFootsteps();
            TraceState("frozen");
        }
        if (Anim is { } anim) foreach (var name in anim.ClipNames) if (anim[name] is { } s) s.speed = 0f;
        freezeTimer += dt;
        if (freezeTimer >= freezeSeconds)
        {
            monsterIsFreezed = false;
            freezeTimer = 0f;
            if (Anim is { } a) foreach (var name in a.ClipNames) if (a[name] is { } s) s.speed = 1f;
            SetRate("Walk", WalkRate);
            navComponent.speed = WalkSpeed;
            TraceState("thawed");
        }
        return true;
    }

    // 2. Hurt: two seconds bent over her wound, her blade harmless.
    bool Hurt(float dt)
    {
        if (!monsterHurt) return false;
        if (timerCount2 == HurtSeconds)
        {
            CrossFade("hurt");
            SetHandCollider(false);
            Breath?.maniacHurt();
            StopFootsteps();
            TraceState("hurt");
        }
        navComponent!.speed = 0f;
        timerCount2 -= dt;
        if (timerCount2 < 0f)
        {
            monsterHurt = false;
            SetHandCollider(true);
            timerCount2 = HurtSeconds;
            // She comes back to what she was doing: the chase sets its own pace, a walk takes hers.
            if (!seePlayer) navComponent.speed = WalkSpeed;
        }
        return true;
    }

    void SetHandCollider(bool on)
    {
        if (monsterHand?.GetComponent<Collider>() is { } c) c.enabled = on;
    }

    // 3. The walk or the stand, and her footsteps.
    void WalkOrStand()
    {
        if (!Moving)
        {
            if (!IsAttacking) Idle();
            maniacMoving = false;
            return;
        }
        maniacMoving = true;
        if (IsAttacking) return;
        SetRate("Walk", WalkRate);
        CrossFade("Walk");
        PutFootsteps(!stopFollow ? maniacFootstepsFollow : maniacFootstepsWalk);
    }

    bool IsAttacking => Anim is { } a && a.IsPlaying("attack");

    // 4. The blade shows while she sees him; unseen for long enough, she loses him.
    void Blade(float dt)
    {
        if (maniacHandSmash is not null && maniacHandSmash.activeSelf != seePlayer) maniacHandSmash.SetActive(seePlayer);
        if (!seePlayer || attackingPlayer) return;
        playerVisibleTimer -= dt;
        if (playerVisibleTimer <= 0f)
        {
            seePlayer = false;
            playerVisibleTimer = VisibleSeconds;
        }
    }

    // 5. Strike within reach, follow within sight; a hiding player is followed only while still seen.
    void Chase()
    {
        if (!playerHiding)
        {
            reduseraTimerHiding = false;
            if (seePlayer && distance <= attackRange && !ManiacSeeLocker)
            {
                target = player;
                attackingPlayer = true;
                if (!IsRunning(_attack) && !IsAttacking) _attack = StartRoutine(attackPlayer());
            }
            else if (seePlayer && distance > attackRange && distance <= seeRange)
            {
                attackingPlayer = false;
                followPlayer();
            }
            else attackingPlayer = false;
            return;
        }
        attackingPlayer = false;
        if (distance > 4f && !reduseraTimerHiding)
        {
            reduseraTimerHiding = true;
            playerVisibleTimer = HiddenVisibleSeconds;
        }
        if (seePlayer) followPlayer();
    }

    // 6. The waypoint wait and the walk to her target.
    void WaypointWait(float dt)
    {
        if (timerOnOff && !timerStop) timer += dt;
        if (distanceWaypoint < 7f && !attackingPlayer && stopFollow)
        {
            timerOnOff = true;
            randomNav();
        }
        if (timer >= WaypointWaitSeconds)
        {
            timerOnOff = false;
            timer = 0f;
        }
        if (target is null) return;
        var at = target.position;
        // A wait that ended this frame gave her a new waypoint: the three metres are measured to that one.
        distanceWaypoint = Vector3.Distance(transform.position, at);
        if (target != _lastTarget || Vector3.DistanceSquared(at, _lastDestination) > 0.09f)
        {
            navComponent!.SetDestination(at);
            (_lastTarget, _lastDestination) = (target, at);
        }
        bool atWaypoint = target != player && distanceWaypoint < 3f;
        if (atWaypoint)
        {
            navComponent!.speed = 0f;
            if (!waypointStop) TraceState("wait", target.name);
        }
        waypointStop = atWaypoint;
    }

    // 7. Out of sight: one give-up, guarded by stopFollow.
    void LoseThePlayer()
    {
        if (seePlayer || stopFollow) return;
        StartRoutine(stopfollowPlayer());
        stopFollow = true;
        Idle();
        navComponent!.speed = 0f;
        FollowPlayer = false;
    }

    // 8a. Her long look: the player in it keeps her sure of him.
    void SightRay()
    {
        PlayerVisible = false;
        if (yellowRay1 is null || !seePlayer) return;
        if (world.Physics.Raycast(yellowRay1.position, yellowRay1.forward, out var hit, SightRayLength, Layers.DefaultRaycastLayers)
            && hit.collider.CompareTag("Player"))
        {
            PlayerVisible = true;
            playerVisibleTimer = VisibleSeconds;
        }
    }

    // 9. Beside a hidden player she has seen: she turns to him and keeps her distance until the door opens. She
    // stands 4.5 m off his door, so she turns within a little more than that (her blow's reach is shorter).
    void CloseInOnHidden(float dt)
    {
        if (!seePlayer || !playerHiding || distance > HiddenTurnRange || target is null) return;
        var to = target.position - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
            transform.rotation = Quaternion.Slerp(transform.rotation, Rot.LookRotation(Vector3.Normalize(to)), Math.Clamp(dt * 5f, 0f, 1f));
        navComponent!.stoppingDistance = FollowStoppingDistance;
    }

    // 10. A safety: forty seconds without a chase send her to a fresh waypoint.
    void StuckGuard(float dt)
    {
        if (!StucktimerOnOff) return;
        Stucktimer += dt;
        if (FollowPlayer) Stucktimer = 0f;
        if (Stucktimer > StuckSeconds && !FollowPlayer)
        {
            Stucktimer = 0f;
            StartRoutine(randomNavAfterAttack());
        }
    }
}
