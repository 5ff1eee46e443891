namespace HouseEscape.Scenes.Builder;

/// <summary>What a shelf or a table is stocked with (<see cref="SceneBuilder.OpenShelves"/>).</summary>
public enum Stock { Books, Pantry, Tools, Junk, Bottles }
