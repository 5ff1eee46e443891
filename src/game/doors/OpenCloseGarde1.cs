/*
 * Gives the inherited DoorMotionWatcher the wardrobe's clip names, state tags, half-second waits
 * and sounds. openDoors looks up the same two tags in SimplePairs to choose a clip, so a renamed
 * tag must change there too.
 */
namespace HouseEscape.Game.Doors;

/// <summary>A wardrobe door.</summary>
public class OpenCloseGarde1 : DoorMotionWatcher
{
    public AudioClip? doorLjud;
    public AudioClip? doorLjud2;

    protected override string OpenMotion => "Garde1Open_d1";
    protected override string CloseMotion => "Garde1Close";
    protected override string OpenTag => "garde1Open";
    protected override string ClosedTag => "garde1Closed";
    protected override float OpenWait => 0.5f;
    protected override float CloseWait => 0.5f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud2;
}
