namespace HouseEscape.Game.Player;

/// <summary>The wardrobe's left door; it also carries the sound of both doors opening.</summary>
public class IfgarderobDoorOpens : WardrobeDoorWatch
{
    public GameObject? gardeDoorH;
    public AudioClip? gardeDoorsOpen;

    protected override string OwnOpening => triggerCloseGarderobdoor.OpenLeft;
    protected override string OtherOpening => triggerCloseGarderobdoor.OpenRight;
    protected override GameObject? OtherDoor => gardeDoorH;

    protected override void OnOpened() => world.Audio.PlayClipAtPoint(gardeDoorsOpen, transform.position, 1f, name);
}
