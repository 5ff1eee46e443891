/*
 * Configures DoorMotionWatcher with this cupboard's clips, tags and waits, and returns one sound
 * for both directions. The clip and tag strings repeat the SimplePairs entries in openDoors, whose
 * lookup is case-sensitive, so the two places must agree exactly.
 */
namespace HouseEscape.Game.Doors;

/// <summary>An upper kitchen cupboard door.</summary>
public class OpenCloseKitchenDoor1 : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "KitchenDoor1Open";
    protected override string CloseMotion => "KitchenDoor1Close";
    protected override string OpenTag => "kitchenDoor1Open";
    protected override string ClosedTag => "kitchenDoor1Closed";
    protected override float OpenWait => 0.5f;
    protected override float CloseWait => 0.5f;
    protected override bool Carves => true;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
