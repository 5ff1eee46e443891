/*
 * Times the search that a lost hunt or the arrival at a noise marker starts by setting
 * startTimerSearch. Search counts to SearchSeconds, then clears the search state, draws a number
 * and calls newNav to resume the patrol. Outside practice it also starts dropBearTrap, which waits
 * on its own while she walks on. The cleaning routine is started from the patrol code and hands
 * over to the furniture controls after its delay.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>Standing and looking around after a noise or a lost hunt, and what follows a search: the next
/// waypoint, her voice, a bear trap and the furniture clean-up.</summary>
public partial class EnemyAIVetla
{
    public const float SearchSeconds = 8f;
    /// <summary>
    /// Pairs the trace lines: one start per search and one end, even when startTimerSearch is
    /// cleared elsewhere.
    /// </summary>
    bool _searchTraced;

    bool Search(float dt)
    {
        if (!startTimerSearch)
        {
            if (_searchTraced) { _searchTraced = false; world.Trace.Write(TraceEvents.VetlaSearch, ("state", "end")); }
            return true;
        }
        // The search is held, not cancelled, so timerSearch goes on from the same value
        // afterwards.
        if (vetlaLookUnderBed || Stunned) return true;
        var anim = Anim;
        if (anim is null || navComponent is null) return false;
        if (!_searchTraced) { _searchTraced = true; world.Trace.Write(TraceEvents.VetlaSearch, ("state", "start")); }
        // Only VetlaSearching makes her stand still; without it the seconds are counted while she
        // keeps her pace.
        if (VetlaSearching)
        {
            navComponent.speed = 0f;
            if (!Moving) anim.CrossFade("Look");
        }
        timerSearch += dt;
        if (timerSearch < SearchSeconds) return true;

        anim.CrossFade(Moving ? "Walk" : "idle");
        SetWalkRate(PatrolClipRate);
        vetlaHearObject = false;
        if (vetlaIsFollow) return true;
        startTimerSearch = false;
        VetlaSearching = false;
        timerSearch = 0f;
        _searchTraced = false;
        world.Trace.Write(TraceEvents.VetlaSearch, ("state", "end"));
        if (!vetlaSeeDoor && !vetlaSeeLockedDoor) navComponent.speed = PatrolSpeed;
        // newNav reads the number, so the draw has to come first.
        DrawNumber();
        newNav();
        if (!Practise) StartRoutine(dropBearTrap());
        var voice = vetlaSounds?.GetComponent<VetlaSounds>();
        // The new route is already set by now, so a missing voice costs only the sound and the
        // false result.
        if (voice is null) return false;
        if (playerInPrison && prisondoorClosed) voice.vetlaSkrattar();
        else voice.startVetlaSound();
        return true;
    }

    /// <summary>Ten seconds after a search she sets a bear trap down where she stands.</summary>
    public virtual IEnumerator<object?> dropBearTrap()
    {
        yield return Wait.Seconds(10f);
        // Tested after the wait, so a hunt, a knock-out or the sauna within those ten seconds
        // cancels the trap.
        if (vetlaIsFollow || Stunned || vetlaInBastu) yield break;
        if (navComponent is not null) navComponent.speed = 0f;
        // While this is set, WalkAndStand does not bring back patrol speed, which keeps her halted
        // as she sets the trap.
        droppingBeartrap = true;
        yield return Wait.Seconds(1f);
        var template = Settings.GetInt(SettingsKeys.NightMareOnOff) == 1 ? bearTrapOrganic : bearTrap;
        // With no template or spawn point nothing is placed, but she still pauses for the full two
        // seconds.
        if (template is not null && bearTrapSP is not null)
            Instantiate(template.gameObject, bearTrapSP.position, bearTrapSP.rotation);
        yield return Wait.Seconds(1f);
        droppingBeartrap = false;
        if (navComponent is not null) navComponent.speed = PatrolSpeed;
        Anim?.CrossFade(Moving ? "Walk" : "idle");
    }

    /// <summary>Fifteen seconds on, the furniture she disturbed is put back.</summary>
    public virtual IEnumerator<object?> cleaning()
    {
        yield return Wait.Seconds(15f);
        var furniture = gameController?.GetComponent<furnitureControlls>();
        furniture?.StartRoutine(furniture.cleanUp());
    }
}
