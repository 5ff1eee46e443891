namespace HouseEscape.Game.Doors;

/// <summary>The back door: like the attic door it shuts and locks itself again after it has been opened.</summary>
public class OpenCloseBackdoor : OpenCloseDoorVind
{
    protected override string OpenMotion => "BackDoorOpen";
    protected override string CloseMotion => "BackDoorClose";
    protected override string? LockedMotion => "BackDoorLocked";
    protected override bool Practise => false;
}
