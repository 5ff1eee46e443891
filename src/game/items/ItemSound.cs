namespace HouseEscape.Game.Items;

/// <summary>Which pick-up sound an item makes.</summary>
public enum ItemSound { General, Key, Crossbow, Teddy, Gascan }
