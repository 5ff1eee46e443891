namespace HouseEscape.Scenes.Builder;

/// <summary>A hole in a wall: centred at <see cref="At"/> along the wall, from <see cref="Bottom"/> to <see cref="Top"/> above its floor.</summary>
public readonly record struct Opening(float At, float Width, float Bottom, float Top, bool Glazed = false)
{
    public static Opening Door(float at, float width = HouseLevel.DoorWidth, float height = HouseLevel.DoorHeight) => new(at, width, 0f, height);
    public static Opening Window(float at, float width = 1.3f, float sill = 1.0f, float top = 2.5f) => new(at, width, sill, top, true);
    /// <summary>An unglazed hole, such as a crawl tunnel's mouth or a vent.</summary>
    public static Opening Hole(float at, float width, float bottom, float top) => new(at, width, bottom, top);
}
