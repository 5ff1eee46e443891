/*
 * Feeds DoorMotionWatcher the strings and one-second waits for this door. The tags differ from the
 * hall cabinet's, which is how the ray in openDoors picks the living room clip VitrindoorVRLOpen
 * for a door tagged vitrindoorVRLclosed.
 */
namespace HouseEscape.Game.Doors;

/// <summary>The left door of the living room's display cabinet.</summary>
public class openCloseVitrindoorVRL : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "VitrindoorVRLOpen";
    protected override string CloseMotion => "VitrindoorVRLClose";
    protected override string OpenTag => "vitrindoorVRLopen";
    protected override string ClosedTag => "vitrindoorVRLclosed";
    protected override float OpenWait => 1f;
    protected override float CloseWait => 1f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
