/*
 * Runs her patrol as a set of step checks that return false when an object or component they need
 * is missing. PhaseB_Upkeep measures distanceWaypoint, SteerAndArrive turns a short distance into
 * an arrival by setting waypointStop, and WaypointWait then counts ten seconds before drawing a
 * number and calling newNav. SafetyTimer forces the same redraw when a patrol goes on too long.
 * WalkAndStand matches clip, clip rate and agent speed to whether she moves, while
 * PhaseA_RageColour drives the eye colour and the teddy music.
 */
using HouseEscape.Game.World;
using HouseEscape.UI;

namespace HouseEscape.Game.Enemy;

/// <summary>Rage colour, upkeep, the safety timer, walking and standing, steering, arrival, the wait at a
/// waypoint and <see cref="newNav"/>.</summary>
public partial class EnemyAIVetla
{
    static readonly Color RageEyes = new(0.2264151f, 0f, 0f, 1f);
    static readonly Color CalmEyes = new(0.5882353f, 0.5882353f, 0.5882353f, 1f);
    public const float SafetySeconds = 80f, WaypointWaitSeconds = 10f, ArrivalDistance = 5f;
    /// <summary>
    /// Set on the first standing step and cleared by walking, so the standing clip is started once
    /// per stop and not on each step.
    /// </summary>
    bool stopWalk;

    bool PhaseA_RageColour(float dt)
    {
        if (Practise) return true;
        if (playerHaveTeddy && !freeze)
        {
            var eyes = vetlaEyeColor?.GetComponent<Renderer>();
            if (eyes is null) return false;
            eyes.material.color = RageEyes;
            vetlaEyeColorTimerOn = true;
            // Held at zero while he has the teddy, so the calm colour returns more than seven
            // seconds after the last such step. A freeze takes the other branch and lets the time
            // run even if he still has it.
            vetlaEyeColorTimer = 0f;
            var music = teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>();
            if (music is null) return false;
            music.startFade = true;
        }
        else if (vetlaEyeColorTimerOn)
        {
            vetlaEyeColorTimer += dt;
            if (vetlaEyeColorTimer > 7f)
            {
                var eyes = vetlaEyeColor?.GetComponent<Renderer>();
                if (eyes is null) return false;
                vetlaEyeColorTimerOn = false;
                vetlaEyeColorTimer = 0f;
                eyes.material.color = CalmEyes;
                var music = teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>();
                if (music is null) return false;
                music.startFade = false;
            }
        }
        return true;
    }

    bool PhaseB_Upkeep()
    {
        // Only the tilt about x is dropped; the quaternion is kept as it comes.
        var q = transform.rotation;
        q.X = 0f;
        transform.rotation = q;
        // Without a target the last measured distance stays in place.
        if (target is not null) distanceWaypoint = Vector3.Distance(transform.position, target.position);
        if (playerPos is null || vetlaEye is null) return false;
        // Start points playerPos at the main camera when it finds one, so this runs from the
        // camera to her eye and not between their feet.
        distance = Vector3.Distance(playerPos.position, vetlaEye.transform.position);
        return true;
    }

    bool SafetyTimer(float dt)
    {
        // The count is paused here, not cleared; a hunt or newNav sets it back to zero.
        if (vetlaIsFollow || vetlaLookUnderBed || Stunned) return true;
        safeTimer += dt;
        if (safeTimer < SafetySeconds) return true;
        safeTimer = 0f;
        if (target is null) return false;
        // A target named Player is left alone, but the timer has been cleared, so the next check
        // comes a full 80 seconds later.
        if (target.name != "Player")
        {
            world.Trace.Write(TraceEvents.VetlaSafety);
            // This must come before newNav, which keeps the noise markers while a noise is still
            // pending.
            vetlaHearObject = false;
            DrawNumber();
            newNav();
        }
        return true;
    }

    bool WalkAndStand()
    {
        var anim = Anim;
        if (anim is null || navComponent is null) return false;
        bool moving = Moving;
        if (!moving && !Stunned && !vetlaLookUnderBed)
        {
            if (!stopWalk)
            {
                stopWalk = true;
                if (!attackingPlayer && !huntPlayer) anim.CrossFade(vetlaHearObject ? "Look" : "idle");
            }
        }
        if (moving && !vetlaLookUnderBed && !playerGetCaught && !Stunned)
        {
            stopWalk = false;
            // Doors and the bear trap are left out because patrol speed set here would undo the
            // halt that dropBearTrap makes.
            if (!vetlaIsFollow && !vetlaSeeDoor && !vetlaSeeLockedDoor && !droppingBeartrap)
            {
                anim.CrossFade("Walk");
                SetWalkRate(PatrolClipRate);
                navComponent.speed = PatrolSpeed;
            }
            // Following without sight matches neither branch, so clip, rate and stopping distance
            // stay as they were.
            if (vetlaIsFollow && seePlayer)
            {
                anim.CrossFade("Walk");
                SetWalkRate(vetlasAnimSpeed);
                navComponent.stoppingDistance = 2f;
            }
        }
        return true;
    }

    bool SteerAndArrive()
    {
        if (navComponent is null) return false;
        // Sent again on each call, so a moving target is followed and a target changed elsewhere
        // reaches the agent.
        if (target is not null && !vetlaLookUnderBed && !Stunned) navComponent.SetDestination(target.position);
        if (seePlayer || vetlaIsFollow || VetlaSearching) return true;
        // A closed prison door counts as arrival at whatever distance she is.
        bool near = prisondoorClosed || distanceWaypoint < ArrivalDistance;
        // waypointStart is set only after she has been out of range or has finished a wait, which
        // gives one arrival per trip. With a limit of 5, a distance of 4.9 arrives and 5.0 does
        // not.
        if (near && waypointStart && !waypointStop)
        {
            waypointStop = true;
            waypointStart = false;
            timer = 0f;
            world.Trace.Write(TraceEvents.VetlaArrived, ("name", target?.name));
            if (target is not null && target.name == MarkerName)
            {
                startTimerSearch = true;
                VetlaSearching = true;
                StartRoutine(cleaning());
            }
        }
        else if (!near && !waypointStop)
        {
            waypointStart = true;
        }
        return true;
    }

    bool WaypointWait(float dt)
    {
        // A search or a stun pauses the wait without losing the seconds already counted.
        if (!waypointStop || Stunned || VetlaSearching) return true;
        timer += dt;
        if (timer >= WaypointWaitSeconds && !vetlaLookUnderBed)
        {
            waypointStop = false;
            waypointStart = true;
            timer = 0f;
            // The wait ends during a pursuit too, but no waypoint is drawn, so her target is not
            // taken from her.
            if (!vetlaIsFollow)
            {
                DrawNumber();
                newNav();
            }
        }
        return true;
    }

    /// <summary>Clears old noise markers (unless one is pending) and heads for the waypoint of the current draw;
    /// the caller draws.</summary>
    public virtual void newNav()
    {
        if (Stunned) return;
        droppingBeartrap = false;
        if (!vetlaHearObject)
        {
            NPoints = world.FindGameObjectsWithTag(NoiseMarkers.NoiseTag);
            foreach (var o in NPoints) Destroy(o);
            StartRoutine(cleaning());
        }
        SetWalkRate(PatrolClipRate);
        if (navComponent is not null)
        {
            if (target is not null) navComponent.SetDestination(target.position);
            navComponent.speed = PatrolSpeed;
        }
        safeTimer = 0f;
        // The agent receives this waypoint through SteerAndArrive. A number of 7 gives 3.5,
        // rounded up to 4, and so nav4.
        SetTarget(Waypoint(WaypointIndex(number)));
    }

    void SetWalkRate(float rate)
    {
        var walk = Anim?["Walk"];
        if (walk is not null) walk.speed = rate;
    }
}
