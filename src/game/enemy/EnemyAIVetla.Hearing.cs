namespace HouseEscape.Game.Enemy;

/// <summary>Walking to the newest noise marker at hunting pace, and switching to the hunt.</summary>
public partial class EnemyAIVetla
{
    /// <summary>The hearing step of phase E: while a noise is pending and she neither sees nor hunts the
    /// player, the newest marker is her target.</summary>
    bool Hearing()
    {
        // A player felt beside her outranks the noise: the two would take turns as her target every step.
        if (!vetlaHearObject || seePlayer || vetlaIsFollow || PlayerFeltNear) return true;
        var live = Find(MarkerName);
        if (Find(OldMarkerName) is null) SetTarget(live?.transform);
        else SetTarget(live is not null ? live.transform : nav1);
        if (navComponent is null) return false;
        if (!vetlaSeeDoor && !vetlaSeeLockedDoor) navComponent.speed = vetlasVarSpeed;
        SetWalkRate(vetlasAnimSpeed);
        droppingBeartrap = false;
        if (!resetSafeTimer)
        {
            resetSafeTimer = true;
            safeTimer = 0f;
        }
        return true;
    }

    /// <summary>Hunting: the player is her target, at hunting pace.</summary>
    public virtual void followPlayer()
    {
        if (Stunned) return;
        droppingBeartrap = false;
        if (navComponent is null) return;
        if (!vetlaSeeDoor && !vetlaSeeLockedDoor) navComponent.speed = vetlasVarSpeed;
        navComponent.stoppingDistance = 2f;
        Anim?.CrossFade(Moving ? "Walk" : "idle");
        SetWalkRate(vetlasAnimSpeed);
        SetTarget(player);
        startTimerSearch = false;
        VetlaSearching = false;
        timerSearch = 0f;
    }
}
