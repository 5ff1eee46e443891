/*
 * Adds two things to DoorMotionWatcher: a blocked state that overrides the door's tag, and a flag,
 * raised on opening and lowered on closing, which enableDisableCarve copies to the navigation
 * obstacle each frame.
 */
namespace HouseEscape.Game.Doors;

/// <summary>An older, silent door; something wedged against it (<see cref="DoorBlocked"/>) keeps it shut.</summary>
public class OpenCloseOldDoor : DoorMotionWatcher
{
    public bool DoorBlocked;
    public enableDisableCarve? carve;

    protected override string OpenMotion => "InnerdoorOpen";
    protected override string CloseMotion => "InnerdoorClose";
    protected override string OpenTag => "doorOpen";
    protected override string ClosedTag => "doorClosed";
    protected override float OpenWait => 2f;
    protected override float CloseWait => DoorBlocked ? 1f : 2f;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => null;
    protected override AudioClip? CloseSound => null;

    protected override void Start()
    {
        base.Start();
        // A carve assigned beforehand is kept; without the component it stays null and both Begin
        // methods skip it.
        carve ??= GetComponent<enableDisableCarve>();
    }

    protected override void Update()
    {
        base.Update();
        // Written after the base update, so that the blocked tag replaces whatever tag the base
        // has set in this frame.
        if (DoorBlocked) gameObject.tag = "doorLockedNoKey";
    }

    protected override void BeginOpen()
    {
        base.BeginOpen();
        if (carve is not null) carve.doorOpenCarve = true;
    }

    protected override void BeginClose()
    {
        base.BeginClose();
        if (carve is not null) carve.doorOpenCarve = false;
    }
}
