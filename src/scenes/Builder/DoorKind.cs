namespace HouseEscape.Scenes.Builder;

/// <summary>The families of openable things; each has its own clip names and state tags.</summary>
public enum DoorKind
{
    Inner, Small, Back, Attic, OldDoor, OldLeftDoor, Smashable, Garde1, WardrobeV, WardrobeH,
    Kitchen1, Kitchen2, Fridge, VitrinR, VitrinL, VitrinVRL, VitrinVRR, Prison, Locker,
    CarBoot, CarBonnet,
}
