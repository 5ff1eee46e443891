namespace HouseEscape.Game.Shared;

/// <summary>The values stored under "DiffData". A difficulty test is always an equality test on the stored
/// integer, so compare with these names, never with the numbers.</summary>
public static class Difficulty
{
    public const int Normal = 0, Easy = 1, Hard = 2, Extreme = 3, Practise = 4;

    /// <summary>A stored 5 is never written by the menu, but some tables list it beside Extreme; it is read
    /// raw, past the range check, where they do.</summary>
    public const int OutOfMenu = 5;
}
