/*
 * Gives WardrobeDoorWatch the right door's opening as its own, and the left opening with
 * gardeDoorV as the other.
 */
namespace HouseEscape.Game.Player;

/// <summary>The wardrobe's right door.</summary>
public class IfHgarderobDoorOpens : WardrobeDoorWatch
{
    public GameObject? gardeDoorV;

    protected override string OwnOpening => triggerCloseGarderobdoor.OpenRight;
    protected override string OtherOpening => triggerCloseGarderobdoor.OpenLeft;
    protected override GameObject? OtherDoor => gardeDoorV;
}
