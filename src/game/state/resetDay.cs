/*
 * Starts a closing animation on a fixed set of house objects. resetDays walks the pairs that
 * Closings yields and plays each clip on its holder's Animation, without waiting for any to end.
 * The lists in Closings alone tie a reference to its clip, so a new field stays still until it is
 * added there.
 */
namespace HouseEscape.Game.State;

/// <summary>Closes the doors, drawers and cupboards of the house for the morning.</summary>
public class resetDay : Behaviour
{
    public GameObject? door1, door2, door3, door4, door5, door6, door7, door8, door9, door10;
    public GameObject? loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12;
    public GameObject? kylDoor;
    public GameObject? kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6;
    public GameObject? vitrinDoor1, vitrinDoor2, vitrinDoor3, vitrinDoor4;

    /// <summary>Each reference with the clip that closes it. The small doors and the wardrobes close with
    /// their own closing clips, not their opening ones.</summary>
    public IEnumerable<(GameObject? holder, string clip)> Closings()
    {
        foreach (var d in new[] { door1, door2, door3, door4 }) yield return (d, "InnerdoorClose_d2");
        // door10 belongs with the small doors despite its number, so the groups can't be turned
        // into plain number ranges.
        foreach (var d in new[] { door5, door6, door10 }) yield return (d, "SmallDoorClose_d1");
        foreach (var d in new[] { door7, door8, door9 }) yield return (d, "Garde1Close_1");
        // Drawers 11 and 12 share the clip of 1 and 2; 3 to 10 use the other.
        foreach (var d in new[] { loda1, loda2, loda11, loda12 }) yield return (d, "Loda1Close");
        foreach (var d in new[] { loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10 }) yield return (d, "Loda2Close");
        yield return (kylDoor, "KylClose");
        foreach (var d in new[] { kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4 }) yield return (d, "KitchenDoor1Close");
        foreach (var d in new[] { kitchenDoor5, kitchenDoor6 }) yield return (d, "KitchenDoor2Close");
        yield return (vitrinDoor1, "VitrindoorVRLClose");
        yield return (vitrinDoor2, "VitrindoorVRRClose");
        yield return (vitrinDoor3, "VitrindoorHallLClose");
        yield return (vitrinDoor4, "VitrindoorHallClose");
    }

    public void resetDays()
    {
        // A missing holder or Animation is skipped, and the remaining ones still close.
        foreach (var (holder, clip) in Closings()) holder?.GetComponent<Animation>()?.Play(clip);
    }
}
