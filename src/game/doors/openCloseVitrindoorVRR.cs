/*
 * Mirrors the left door with its own clip pair and tags, so each half of the cabinet opens
 * separately. openDoors plays VitrindoorVRROpen on vitrindoorVRRclosed and VitrindoorVRRClose on
 * vitrindoorVRRopen, the same names as returned here.
 */
namespace HouseEscape.Game.Doors;

/// <summary>The right door of the living room's display cabinet.</summary>
public class openCloseVitrindoorVRR : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "VitrindoorVRROpen";
    protected override string CloseMotion => "VitrindoorVRRClose";
    protected override string OpenTag => "vitrindoorVRRopen";
    protected override string ClosedTag => "vitrindoorVRRclosed";
    protected override float OpenWait => 1f;
    protected override float CloseWait => 1f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
