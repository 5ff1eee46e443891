namespace HouseEscape.Game.Doors;

/// <summary>An inner door of the house: opens, closes, and rattles when it is locked.</summary>
public class OpenCloseDoors : DoorMotionWatcher
{
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public AudioClip? doorLockedLjud;
    public AudioClip? doorUnLockedLjud;

    protected override string OpenMotion => "InnerdoorOpen";
    protected override string CloseMotion => "InnerdoorClose";
    protected override string? LockedMotion => "InnerdoorLocked";
    protected override string OpenTag => "innerdoorOpen";
    protected override string ClosedTag => "innerdoorClosed";
    protected override bool Carves => true;
    protected override bool HasMoving => true;
    protected override bool Practise => true;
    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
    protected override AudioClip? LockedSound => doorLockedLjud;

    /// <summary>A door that was locked until now was opened with its key: the bolt is heard, not the hinge.</summary>
    protected override AudioClip? OpenSoundFor(string tagBefore)
        => tagBefore == "innerdoorLocked" && doorUnLockedLjud is not null ? doorUnLockedLjud : doorOpen;
}
