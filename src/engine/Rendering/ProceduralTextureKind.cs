/*
 * Each member's number picks its texture's cache slot and noise seed, so reordering changes how
 * surfaces look.
 */
namespace HouseEscape.Engine;

/// <summary>The surfaces <see cref="ProceduralTextures"/> can make.</summary>
public enum ProceduralTextureKind
{
    Planks, Wallpaper, Plaster, Stone, Gravel, Grass, Brick, RustMetal, Fabric, Tiles, DarkWood, Shingles,
    Floorboards, StainedPlaster, DoorPanels, Quilt, Veneer, Treads, Portrait, ClockFace, Clapboard,
}
