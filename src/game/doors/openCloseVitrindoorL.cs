/*
 * Passes DoorMotionWatcher this door's clips, tags, one-second waits and the single sound used
 * both ways. openDoors maps vitrindoorLclosed to VitrindoorHallLOpen, the value of OpenMotion, so
 * a renamed clip or tag has to match there.
 */
namespace HouseEscape.Game.Doors;

/// <summary>The left door of the hall's display cabinet.</summary>
public class openCloseVitrindoorL : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "VitrindoorHallLOpen";
    protected override string CloseMotion => "VitrindoorHallLClose";
    protected override string OpenTag => "vitrindoorLopen";
    protected override string ClosedTag => "vitrindoorLclosed";
    protected override float OpenWait => 1f;
    protected override float CloseWait => 1f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
