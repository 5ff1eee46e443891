namespace HouseEscape.Game.Doors;

/// <summary>The attic door: it lets the player through, swings shut by itself a few seconds later and locks
/// again, so each visit upstairs costs a key turn.</summary>
public class OpenCloseDoorVind : OpenCloseDoors
{
    /// <summary>How long the door stands open before it shuts itself.</summary>
    public const float StayOpen = 3f;

    protected override string ClosedTag => "innerdoorLocked";
    protected override float LockWait => 1.3f;

    protected override IEnumerator<object?> OpenTimer()
    {
        yield return Wait.Seconds(OpenWait);
        Settle(OpenTag, OpenMotion);
        yield return Wait.Seconds(StayOpen);
        if (DoorOpen) PlayMotion(CloseMotion);
    }
}
