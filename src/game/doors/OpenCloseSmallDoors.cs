/*
 * Supplies DoorMotionWatcher with clips, tags and sounds, including a locked motion and sound. The
 * waits are not overridden, so the base class's values apply. SmallDoorLocked is also the clip
 * openDoors restarts when the button is pressed on a door tagged smalldoorLocked.
 */
namespace HouseEscape.Game.Doors;

/// <summary>A small door (laundry, garage, box room).</summary>
public class OpenCloseSmallDoors : DoorMotionWatcher
{
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public AudioClip? doorLockedLjud;

    protected override string OpenMotion => "SmallDoorOpen";
    protected override string CloseMotion => "SmallDoorClose";
    protected override string? LockedMotion => "SmallDoorLocked";
    protected override string OpenTag => "smalldoorOpen";
    protected override string ClosedTag => "smalldoorClosed";
    protected override bool Carves => true;
    protected override bool HasMoving => true;
    protected override bool Practise => true;
    protected override AudioClip? OpenSound => doorOpen;
    protected override AudioClip? CloseSound => doorClose;
    protected override AudioClip? LockedSound => doorLockedLjud;
}
