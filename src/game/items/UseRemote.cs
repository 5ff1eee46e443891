/*
 * Start hooks TaskOnClick to the Button on the same object, and each press then takes one of three
 * paths. In range with the lock still shut it unlocks, out of range it shows the hint, and once
 * doorUnlocked is set it only clicks. The range flag comes from remoteLocktrigger, which sets and
 * clears it as the player enters and leaves its volume.
 */
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>The remote's button: near its lock it unlocks the small door and turns the lock's lamp green; from
/// farther away it only says to get closer. Every press clicks.</summary>
public class UseRemote : Behaviour
{
    /// <summary>Carries <see cref="remoteLocktrigger"/>.</summary>
    public GameObject? doorLock;
    public GameObject? lamp, doorLockCollider, lockSound, door, doorLockOpen, doorLockClosed;
    public GameObject? soundHolder;
    public GameObject? needToGetCloserText;
    /// <summary>Carries <see cref="remoteTextScript"/>.</summary>
    public GameObject? remoteTextHolder;
    public bool doorUnlocked;

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        // A missing doorLock or remoteLocktrigger fails the pattern, so it counts as being too far
        // away.
        bool near = doorLock?.GetComponent<remoteLocktrigger>() is { playerNearDoorLock: true };
        if (near && !doorUnlocked)
        {
            doorUnlocked = true;
            if (door is not null) door.tag = "smalldoorClosed";
            doorLockOpen?.SetActive(true);
            doorLockClosed?.SetActive(false);
            doorLockCollider?.SetActive(false);
            lockSound?.SetActive(true);
            lamp?.GetComponent<Renderer>()?.material.SetColor("_Color", new Color(0, 1, 0, 1));
            world.Trace.Write(TraceEvents.ItemUse, ("tag", "remoteLock"), ("item", "remotecontrol"), ("result", "done"));
        }
        else if (!near && !doorUnlocked)
        {
            needToGetCloserText?.SetActive(true);
            if (remoteTextHolder?.GetComponent<remoteTextScript>() is { } timer)
            {
                // Zeroed along with switching the timer on, so a repeated press starts the count
                // over.
                timer.textTimer = 0f;
                timer.textTimerOnOff = true;
            }
            world.Trace.Write(TraceEvents.ItemUse, ("tag", "remoteLock"), ("item", "remotecontrol"), ("result", "refused"));
        }
        soundHolder?.GetComponent<soundEffects>()?.clickRemote();
    }
}
