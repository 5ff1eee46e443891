namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The objects the wiring looks up that no area of the house builds yet: the parts of the game still to come
/// will build them. Every other key a wiring step passes to <see cref="Builder.HouseContext.Find"/> must name
/// a built object, and a test holds the built house to that; it also fails for a name here that the house now
/// has, so this list only shrinks. When you build one of these, delete its name here.
/// </summary>
public static class NotBuiltYet
{
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(StringComparer.Ordinal)
    {
        // The camera and the triggers of the end of a day that other parts place.
        "camSeeTrigger", "cameraSee", "prisonDoorTrigger",
    };
}
