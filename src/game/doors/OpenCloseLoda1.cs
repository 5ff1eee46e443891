/*
 * Hands DoorMotionWatcher the drawer's clips, tags and waits, with a separate sound for each
 * direction. Carves and SwitchesCollider are not overridden, so the base class decides them,
 * unlike in the cupboard doors, which set both.
 */
namespace HouseEscape.Game.Doors;

/// <summary>A drawer: slides out and in with its wooden scrape.</summary>
public class OpenCloseLoda1 : DoorMotionWatcher
{
    public AudioClip? LodaUt;
    public AudioClip? LodaIn;

    protected override string OpenMotion => "Loda1Open";
    protected override string CloseMotion => "Loda1Close";
    protected override string OpenTag => "loda1Open";
    protected override string ClosedTag => "loda1Closed";
    protected override float OpenWait => 0.5f;
    protected override float CloseWait => 0.5f;
    protected override AudioClip? OpenSound => LodaUt;
    protected override AudioClip? CloseSound => LodaIn;
}
