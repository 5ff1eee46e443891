/*
 * Configures DoorMotionWatcher as the upper cupboard's class does, except that Carves is false
 * here. For the tag kitchenDoor2Closed the ray in openDoors plays KitchenDoor2Open, the name
 * OpenMotion returns, so both must be renamed together.
 */
namespace HouseEscape.Game.Doors;

/// <summary>A lower kitchen cupboard door.</summary>
public class OpenCloseKitchenDoor2 : DoorMotionWatcher
{
    public AudioClip? doorLjud;

    protected override string OpenMotion => "KitchenDoor2Open";
    protected override string CloseMotion => "KitchenDoor2Close";
    protected override string OpenTag => "kitchenDoor2Open";
    protected override string ClosedTag => "kitchenDoor2Closed";
    protected override float OpenWait => 0.5f;
    protected override float CloseWait => 0.5f;
    protected override bool Carves => false;
    protected override bool SwitchesCollider => true;
    protected override AudioClip? OpenSound => doorLjud;
    protected override AudioClip? CloseSound => doorLjud;
}
