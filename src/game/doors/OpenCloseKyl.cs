/*
 * Tells DoorMotionWatcher which clips, tags, waits and sound belong to this door. openDoors reads
 * kylClosed or kylOpen from the object it hits and plays the clip named here as OpenMotion or
 * CloseMotion.
 */
namespace HouseEscape.Game.Doors;

/// <summary>The fridge door.</summary>
public class OpenCloseKyl : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "KylOpen";
    protected override string CloseMotion => "KylClose";
    protected override string OpenTag => "kylOpen";
    protected override string ClosedTag => "kylClosed";
    protected override float OpenWait => 0.5f;
    protected override float CloseWait => 0.5f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
