using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>Sight to hunt, six seconds without sight back to a search, and the closeness bookkeeping.</summary>
public partial class EnemyAIVetla
{
    public const float LoseSightSeconds = 6f, NearDistance = 4f, FarDistance = 6f;
    bool _sawPlayer;

    bool Nightmare => Settings.GetInt(SettingsKeys.NightMareOnOff) == 1;

    partial void PhaseC_SightAndHunt(float dt, ref bool endStep)
    {
        if (seePlayer && !_sawPlayer) world.Trace.Write(TraceEvents.VetlaSees);
        _sawPlayer = seePlayer;

        bool practise = Practise;
        bool rage = playerHaveTeddy && !practise;
        bool carStarted = playerStartCar && !practise;
        if (carStarted) seePlayer = true;
        if ((seePlayer || rage || carStarted) && !vetlaLookUnderBed && !Stunned)
        {
            vetlaHearObject = false;
            timerSee = 0f;
            safeTimer = 0f;
            if (!huntPlayer)
            {
                huntPlayer = true;
                world.Trace.Write(TraceEvents.VetlaHunt, ("state", "start"));
                if (Nightmare) HuntMusic?.startFade = true;
                if (!vetlaIsFollow)
                {
                    vetlaIsFollow = true;
                    followPlayer();
                }
            }
        }
        if (huntPlayer && !Stunned)
        {
            if (seePlayer)
            {
                seePlayerTimer = false;
                timerSee = 0f;
                safeTimer = 0f;
            }
            else seePlayerTimer = true;
        }

        if (!seePlayerTimer || Stunned) return;
        timerSee += dt;
        if (timerSee < LoseSightSeconds) return;
        seePlayerTimer = false;
        huntPlayer = false;
        vetlaIsFollow = false;
        if (Nightmare) HuntMusic?.startFade = false;
        timerSee = 0f;
        safeTimer = 0f;
        startTimerSearch = true;
        VetlaSearching = true;
        world.Trace.Write(TraceEvents.VetlaHunt, ("state", "end"));
    }

    partial void PhaseE_Decisions(ref bool endStep) => VetlaDecisions();

    /// <summary>Closeness: she forgets a player who got away, and turns to one close by while hunting.</summary>
    public virtual void VetlaDecisions()
    {
        if (Stunned) return;
        if (!vetlaIsFollow)
        {
            if (distance > FarDistance && target != player && !VetlaGonnaSmack) playerNearVetla = false;
            return;
        }
        if (distance < NearDistance) facePlayer();
        if (distance > FarDistance) playerNearVetla = false;
    }

    /// <summary>Turns her towards her target at her turning rate.</summary>
    public virtual void facePlayer()
    {
        if (target is null) return;
        var to = target.position - transform.position;
        if (to.LengthSquared() < 1e-8f) return;
        var forward = V3.RotateTowards(transform.forward, Vector3.Normalize(to), speed * Time.deltaTime, 0f);
        transform.rotation = Rot.LookRotation(forward);
    }

    /// <summary>Her close-range volume: a player inside who is not hiding, with nothing solid between them, is
    /// about to be struck. A wall or a shut door between them leaves him unfelt.</summary>
    public void NearTriggerStay(Collider other)
    {
        if (!other.gameObject.CompareTag("Player") || Stunned || playerHiding) return;
        if (!ClearLineTo(other)) return;
        playerNearVetla = true;
        VetlaGonnaSmack = true;
        SetTarget(player);
        _nearAt = Time.fixedTime;
    }

    float _nearAt = -1f;

    /// <summary>Her near volume felt the player in the last physics step (a stamp, since a player who hides
    /// or a volume switched off raises no exit).</summary>
    bool PlayerFeltNear => _nearAt >= 0f && Time.fixedTime - _nearAt <= Time.fixedDeltaTime * 1.01f;

    public void NearTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) VetlaGonnaSmack = false;
    }

    /// <summary>Nothing solid between her chest and <paramref name="body"/>: volumes do not count.</summary>
    public bool ClearLineTo(Collider body)
    {
        var from = transform.position + new Vector3(0f, ChestHeight, 0f);
        var to = body.bounds.center;
        if (!world.Physics.Linecast(from, to, out var hit, Layers.DefaultRaycastLayers & ~(1 << Layers.VetlaEyeIgnored), QueryTriggerInteraction.Ignore))
            return true;
        return hit.collider is not null && hit.collider.gameObject == body.gameObject;
    }

    /// <summary>Height above her feet of the line her close senses test.</summary>
    public const float ChestHeight = 1.6f;
}
