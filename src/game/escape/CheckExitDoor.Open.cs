using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Escape;

public partial class CheckExitDoor
{
    /// <summary>The locks the door asks for now, by flag name: the base five, and each extra lock the game put on
    /// the door. A lock never placed is never asked for, whatever the option says by now.</summary>
    public IEnumerable<string> Required()
    {
        yield return nameof(lampa1ok);
        yield return nameof(lampa2ok);
        yield return nameof(planka1Bort);
        yield return nameof(planka2Bort);
        yield return nameof(hangLockBort);
        if (extraLockPlaced) yield return nameof(DpadlockBort);
        if (batteryLockPlaced) yield return nameof(batteryLockOk);
        if (extremeLockPlaced) yield return nameof(extremeLockOk);
    }

    /// <summary>The required locks still shut.</summary>
    public IEnumerable<string> Missing() => Required().Where(f => !Flag(f));

    bool Flag(string name) => name switch
    {
        nameof(lampa1ok) => lampa1ok,
        nameof(lampa2ok) => lampa2ok,
        nameof(planka1Bort) => planka1Bort,
        nameof(planka2Bort) => planka2Bort,
        nameof(hangLockBort) => hangLockBort,
        nameof(DpadlockBort) => DpadlockBort,
        nameof(batteryLockOk) => batteryLockOk,
        _ => extremeLockOk,
    };

    /// <summary>The exit key on the door: with every required lock undone the player escapes; otherwise the door
    /// says it cannot open yet.</summary>
    public IEnumerator<object?> openExitdoor()
    {
        var missing = Missing().ToArray();
        world.Trace.Write(TraceEvents.ExitTry, ("missing", string.Join(",", missing)));
        var ray = seeHolder?.GetComponent<PickUp>();
        if (missing.Length > 0)
        {
            CantopenDoorYetText?.SetActive(true);
            if (ray is not null)
            {
                ray.textTimerOnOff = true;
                ray.textTimer = 0f;
            }
            yield break;
        }
        playerStop = world.Find("Main Camera");
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
        if (Vetla?.GetComponent<EnemyAIVetla>() is { } brain) brain.enabled = false;
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        if (player?.GetComponent<FPSControllerNEW>() is { } body)
            body.forwardSpeed = body.backwardSpeed = body.sidestepSpeed = 0f;
        if (playerStopscript is not null) playerStopscript.enabled = false;
        swipe?.SetActive(false);
        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        trapButton?.SetActive(false);
        if (removeBar is not null) removeBar.fillAmount = 0f;
        trapBar?.SetActive(false);
        if (dooropener?.GetComponent<openDoors>() is { } doors) doors.playerTaken = true;
        if (ray is not null) ray.playerTaken = true;
        soundHolder?.GetComponent<soundEffects>()?.openExitDoor();
        blackScreenTexture?.gameObject.SetActive(true);
        blackScreenTexture?.CrossFadeAlpha(1f, FadeSeconds, false);
        yield return Wait.Seconds(EscapeSeconds);
        world.Trace.Write(TraceEvents.ExitEscape, ("scene", EndScene));
        world.Scenes.LoadScene(EndScene);
    }

    public const string EndScene = "EndScene";
}
