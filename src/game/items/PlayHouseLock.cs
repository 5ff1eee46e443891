namespace HouseEscape.Game.Items;

/// <summary>Marks the playhouse's cog lock; the cogs' use opens it.</summary>
public class PlayHouseLock : Behaviour
{
}
