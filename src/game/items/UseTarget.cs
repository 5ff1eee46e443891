namespace HouseEscape.Game.Items;

/// <summary>Something the held item is used on: the held-item flags that will do (none: it needs no item) and
/// the hint label shown when the player has none of them.</summary>
public sealed record UseTarget(string Tag, string[] Flags, string? Hint)
{
    /// <summary>A flag no item sets: the target always shows its hint.</summary>
    public const string Never = "";
}
