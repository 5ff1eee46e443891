
namespace HouseEscape.Game.Escape;

// The set-up of the extra locks for the difficulty, once per scene, and the items that open them.
public partial class CheckExitDoor
{
    /// <summary>The battery lock and the lever lock were put on the door (the padlock has <see cref="extraLockPlaced"/>).</summary>
    public bool batteryLockPlaced, extremeLockPlaced;
    bool _easyTraced;

    protected override void Update() => SetUpLocks();

    void SetUpLocks()
    {
        int diff = Settings.GetIntChecked(SettingsKeys.DiffData);
        bool option = Settings.GetIntChecked(SettingsKeys.TwoLocksOnOff) == 1;
        switch (diff)
        {
            case Difficulty.Easy when !easyDiff:
                // With the option off Easy puts nothing on the door, and looks again next frame.
                if (!option)
                {
                    if (!_easyTraced) world.Trace.Write(TraceEvents.ExitLocks, ("difficulty", diff), ("option", 0), ("required", string.Join(",", Required())));
                    _easyTraced = true;
                    return;
                }
                ExtralockTimerHardNow();
                ExtremeLock();
                ExtralockTimerNow();
                easyDiff = true;
                break;
            case Difficulty.Normal when !normalDiff:
                if (option) { ExtralockTimerHardNow(); ExtremeLock(); }
                ExtralockTimerNow();
                normalDiff = true;
                break;
            case Difficulty.Practise when !practiseDiff:
                if (option) { ExtralockTimerHardNow(); ExtremeLock(); }
                ExtralockTimerNow();
                HideVetla();
                practiseDiff = true;
                break;
            case Difficulty.Hard when !hardDiff:
                if (option) ExtremeLock();
                ExtralockTimerNow();
                ExtralockTimerHardNow();
                hardDiff = true;
                break;
            case Difficulty.Extreme when !extremeDiff:
                ExtralockTimerNow();
                ExtralockTimerHardNow();
                ExtremeLock();
                extremeDiff = true;
                break;
            default:
                return;
        }
        world.Trace.Write(TraceEvents.ExitLocks, ("difficulty", diff), ("option", option ? 1 : 0), ("required", string.Join(",", Required())));
    }

    /// <summary>Puts the code padlock on the door and its note at the place "randomNR" points to.</summary>
    public IEnumerator<object?> ExtralockTimer()
    {
        ExtralockTimerNow();
        yield break;
    }

    /// <summary>Puts the battery lock on the door and its battery at the place "randomNR" points to.</summary>
    public IEnumerator<object?> ExtralockTimerHard()
    {
        ExtralockTimerHardNow();
        yield break;
    }

    void ExtralockTimerNow()
    {
        extraLockPlaced = true;
        extraLock?.SetActive(true);
        Place(padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5);
    }

    void ExtralockTimerHardNow()
    {
        batteryLockPlaced = true;
        extraLockHard?.SetActive(true);
        Place(battery1, battery2, battery3, battery4, battery5);
    }

    void ExtremeLock()
    {
        extremeLockPlaced = true;
        extraLockExtreme?.SetActive(true);
    }

    /// <summary>Place r mod 5 + 1 for "randomNR" r of 1 to 5; any other value places nothing.</summary>
    void Place(params GameObject?[] places)
    {
        int r = Settings.GetIntChecked(SettingsKeys.RandomNR);
        if (r is < 1 or > 5) return;
        places[r % 5]?.SetActive(true);
    }

    /// <summary>Practise: Vetla cannot be touched or seen. Her skin has no picture of its own (its meshes are its
    /// children), so every picture under it and her skeleton goes.</summary>
    void HideVetla()
    {
        if (Vetla?.GetComponent<Collider>() is { } body) body.enabled = false;
        if (VetlaSkin is not null)
            foreach (var r in VetlaSkin.GetComponentsInChildren<Renderer>(true)) r.enabled = false;
        VetlaBone?.SetActive(false);
    }
}
