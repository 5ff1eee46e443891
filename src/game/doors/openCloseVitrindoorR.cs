/*
 * Uses the same settings as the left door, with its own clips and tags. The clip names carry no
 * side letter although the tags have an R: vitrindoorRclosed leads openDoors to
 * VitrindoorHallOpen, while VitrindoorHallLOpen moves the left door.
 */
namespace HouseEscape.Game.Doors;

/// <summary>The right door of the hall's display cabinet.</summary>
public class openCloseVitrindoorR : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "VitrindoorHallOpen";
    protected override string CloseMotion => "VitrindoorHallClose";
    protected override string OpenTag => "vitrindoorRopen";
    protected override string ClosedTag => "vitrindoorRclosed";
    protected override float OpenWait => 1f;
    protected override float CloseWait => 1f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
