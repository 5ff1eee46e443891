namespace HouseEscape.Game.Doors;

/// <summary>The car's bonnet: opened and shut by the door ray like a door, so it can be closed again.</summary>
public class openCloseMotorhuv : DoorMotionWatcher
{
    public AudioClip? doorOpen, doorClose, doorLockedLjud, doorUnLockedLjud;

    protected override string OpenMotion => "motorhuvOpen";
    protected override string CloseMotion => "motorhuvClose";
    protected override string OpenTag => "motorhuvOpen";
    protected override string ClosedTag => "motorhuvClosed";
    protected override bool HasMoving => true;
    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
}
