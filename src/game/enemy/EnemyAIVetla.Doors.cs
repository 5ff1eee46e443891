namespace HouseEscape.Game.Enemy;

/// <summary>Doors in her way: her door ray reads the tag of what is in front of her, waits at a closed door and
/// opens it, rattles a locked one (and unlocks an inner one) and gives up on it; a shut leaf stops her body
/// until it opens.</summary>
public partial class EnemyAIVetla
{
    const float HeldRayBack = 0.5f;

    public const float DoorRayLength = 3f, DoorOpenSeconds = 2f, RattleSeconds = 2f, UnlockSeconds = 4f, GiveUpSeconds = 10f;

    /// <summary>The tags of a leaf that stands shut in her way.</summary>
    public static bool ShutDoorTag(string tag) => tag is "innerdoorClosed" or "smalldoorClosed" or "garde1Closed"
        or "innerdoorLocked" or "steeldoorLocked" or "bastudoorLocked";

    GameObject? _tracedDoor;
    string? _tracedDoorAction;

    partial void PhaseC_Doors(float dt, ref bool endStep)
    {
        if (Stunned) return;
        if (doorRay is null || navComponent is null || Anim is not { } anim) { endStep = true; return; }
        var ray = doorRay.transform;
        bool seen = world.Physics.Raycast(ray.position, ray.forward, out var hit, DoorRayLength, Layers.DefaultRaycastLayers)
            && hit.collider is not null && !hit.collider.gameObject.CompareTag("Untagged");
        // Held with her face to a leaf that swung shut on her in the doorway, her ray starts beyond it and never
        // sees it again: she stood there for good. From her body it does.
        if (!seen && _heldByDoor)
            seen = world.Physics.Raycast(ray.position - ray.forward * HeldRayBack, ray.forward, out hit, DoorRayLength + HeldRayBack, Layers.DefaultRaycastLayers)
                && hit.collider is not null && !hit.collider.gameObject.CompareTag("Untagged");
        if (!seen)
        {
            // A door that held her and went out of her ray before she was through with it (she turned, a trap went
            // down) gives her speed back: standing, nothing else would, and she stood there for good.
            bool heldAtDoor = (vetlaSeeDoor || vetlaSeeLockedDoor) && navComponent.speed == 0f && !droppingBeartrap;
            vetlaSeeDoor = vetlaSeeLockedDoor = stopSeeLockedDoor = false;
            if (heldAtDoor) ResumeAfterDoor(anim);
            else if (Moving) anim.CrossFade("Walk");
            return;
        }
        var door = hit.collider!.gameObject;
        string tag = door.tag;
        bool hurried = (playerHaveTeddy || playerStartCar) && !Practise;
        switch (tag)
        {
            case "innerdoorClosed" or "smalldoorClosed":
                vetlaSeeDoor = true;
                if (!seePlayer) HoldAtDoor(anim, hurried);
                TraceDoor(door, tag, "wait");
                seeClosedDoorTimer += dt;
                if (!Moving) anim.CrossFade("idle");
                if (seeClosedDoorTimer >= DoorOpenSeconds)
                {
                    door.GetComponent<Animation>()?.Play(tag == "innerdoorClosed" ? "InnerdoorOpen_d2" : "SmallDoorOpen_d1");
                    TraceDoor(door, tag, "open");
                    ResumeAfterDoor(anim);
                    seeClosedDoorTimer = 0f;
                }
                break;
            case "garde1Closed":
                vetlaSeeDoor = true;
                if (!vetlaIsFollow) break;
                if (!seePlayer)
                {
                    if (playerHiding)
                    {
                        navComponent.speed = 0f;
                        TraceDoor(door, tag, "wait");
                        seeClosedDoorTimer += dt;
                        if (!Moving) anim.CrossFade("idle");
                        if (seeClosedDoorTimer >= DoorOpenSeconds)
                        {
                            door.GetComponent<Animation>()?.Play("Garde1Open_d1");
                            TraceDoor(door, tag, "open");
                            ResumeAfterDoor(anim);
                            seeClosedDoorTimer = 0f;
                        }
                    }
                    seePlayerTimer = true;
                }
                else
                {
                    seePlayerTimer = false;
                    timerSee = 0f;
                    safeTimer = 0f;
                }
                break;
            case "innerdoorLocked" or "steeldoorLocked" when !stopSeeLockedDoor:
                vetlaSeeLockedDoor = true;
                seeClosedDoorTimer += dt;
                if (!seePlayer) HoldAtDoor(anim, hurried);
                if (!Moving)
                {
                    anim.CrossFade("idle");
                    navComponent.speed = 0f;
                }
                if (seeClosedDoorTimer <= RattleSeconds)
                {
                    door.GetComponent<Animation>()?.Play("InnerdoorLocked");
                    TraceDoor(door, tag, "rattle");
                }
                if (seeClosedDoorTimer >= UnlockSeconds)
                {
                    if (tag == "innerdoorLocked")
                    {
                        door.GetComponent<Animation>()?.Play("InnerdoorOpen");
                        TraceDoor(door, tag, "unlock");
                    }
                    ResumeAfterDoor(anim);
                }
                if (seeClosedDoorTimer >= GiveUpSeconds)
                {
                    vetlaSeeLockedDoor = false;
                    stopSeeLockedDoor = true;
                    GiveUpDoor(door, tag);
                }
                break;
            case "bastudoorLocked" when !stopSeeLockedDoor:
                vetlaSeeLockedDoor = true;
                seeClosedDoorTimer += dt;
                TraceDoor(door, tag, "wait");
                if (!seePlayer)
                {
                    anim.CrossFade("idle");
                    navComponent.speed = 0f;
                }
                if (!Moving) anim.CrossFade("idle");
                if (seeClosedDoorTimer >= UnlockSeconds) ResumeAfterDoor(anim);
                if (seeClosedDoorTimer >= GiveUpSeconds)
                {
                    vetlaSeeLockedDoor = false;
                    GiveUpDoor(door, tag);
                }
                break;
        }
    }

    /// <summary>She stops at the door; enraged, or with the car started, she only stands as she goes.</summary>
    void HoldAtDoor(HouseEscape.Engine.Animation anim, bool hurried)
    {
        if (hurried) anim.CrossFade("idle");
        else if (navComponent is not null) navComponent.speed = 0f;
    }

    void GiveUpDoor(GameObject door, string tag)
    {
        seeClosedDoorTimer = 0f;
        vetlaHearObject = false;
        TraceDoor(door, tag, "give-up");
        DrawNumber();
        newNav();
    }

    /// <summary>On her way again at the pace of what she was doing.</summary>
    void ResumeAfterDoor(HouseEscape.Engine.Animation anim)
    {
        if (navComponent is null) return;
        bool moving = Moving;
        if (!vetlaIsFollow)
        {
            navComponent.speed = PatrolSpeed;
            if (moving) { anim.CrossFade("Walk"); SetWalkRate(PatrolClipRate); }
            else anim.CrossFade("idle");
        }
        else
        {
            navComponent.speed = vetlasVarSpeed;
            if (moving) { anim.CrossFade("Walk"); SetWalkRate(vetlasAnimSpeed); }
            else anim.CrossFade("idle");
        }
    }

    /// <summary>One trace line for each thing she does at a door, not one per step.</summary>
    void TraceDoor(GameObject door, string tag, string action)
    {
        if (ReferenceEquals(door, _tracedDoor) && action == _tracedDoorAction) return;
        _tracedDoor = door;
        _tracedDoorAction = action;
        world.Trace.Write(TraceEvents.VetlaDoor, ("tag", tag), ("action", action), ("name", door.name));
    }

    // ---- a shut leaf stops her ----

    bool _heldByDoor;
    float _heldFor;
    static readonly float[] LeafProbeSides = { 0f, -0.3f, 0.3f };

    /// <summary>A shut leaf in her way holds her body.</summary>
    public bool HeldByDoor => _heldByDoor;

    /// <summary>Her agent walks the floor as baked, where a shut door is no wall; so she looks a short way
    /// along her next stretch of path, and a shut leaf there holds her until it opens. Held, she turns to the
    /// leaf so her door ray meets it; held by one she will not open (a steel door, one she gave up on) past the
    /// time she gives a locked door, she patrols elsewhere. Practise has no door handling, so there she goes on
    /// through doors as before.</summary>
    void HoldAtShutLeaf()
    {
        var agent = navComponent;
        if (agent is null) return;
        Vector3 dir = default;
        bool held = !Practise && !Stunned && ShutLeafAhead(agent, out dir);
        if (held != _heldByDoor)
        {
            _heldByDoor = held;
            agent.isStopped = held;
            _heldFor = 0f;
        }
        if (!held) return;
        float dt = Time.deltaTime;
        _heldFor += dt;
        transform.rotation = Rot.RotateTowards(transform.rotation, Rot.LookRotation(dir), agent.angularSpeed * dt);
        if (_heldFor < GiveUpSeconds + 1f || vetlaSeeDoor || vetlaSeeLockedDoor) return;
        _heldFor = 0f;
        // A door she gave up on stays given up only while her ray leaves it; held facing it, she would never
        // look away, and where every waypoint lies beyond it (the attic stairs behind the self-locking attic
        // door) she stood there for good. She tries it again.
        stopSeeLockedDoor = false;
        DrawNumber();
        newNav();
    }

    bool ShutLeafAhead(NavMeshAgent agent, out Vector3 dir)
    {
        dir = default;
        var to = agent.steeringTarget - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 0.0025f) return false;
        dir = Vector3.Normalize(to);
        var side = new Vector3(dir.Z, 0f, -dir.X);
        float reach = agent.radius + 0.2f;
        foreach (float s in LeafProbeSides)
        {
            var from = transform.position + new Vector3(0f, 1.2f, 0f) + side * s;
            if (world.Physics.Raycast(from, dir, out var hit, reach, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                && hit.collider is not null && ShutDoorTag(hit.collider.gameObject.tag))
                return true;
        }
        return false;
    }

    /// <summary>The player is no longer shut in the cell: the cell's hold on her arrivals goes with him, or she
    /// would "arrive" at every target at once for the rest of the game.</summary>
    public void PlayerOutOfPrison()
    {
        playerInPrison = false;
        prisondoorClosed = false;
    }
}
