namespace HouseEscape.Scenes.Builder;

/// <summary>The storeys of the house: floor heights, room height and the slab between storeys.</summary>
public static class HouseLevel
{
    public const float Cellar = -3.6f;
    public const float Ground = 0f;
    public const float Upper = 3.6f;
    public const float Attic = 7.2f;
    /// <summary>Floor to ceiling; the player stands 2.76 high.</summary>
    public const float RoomHeight = 3.4f;
    public const float Slab = 0.2f;
    public const float WallThickness = 0.2f;
    public const float DoorWidth = 1.4f;
    public const float DoorHeight = 3.05f;

    public static readonly float[] Floors = { Cellar, Ground, Upper, Attic };
    public static readonly string[] Names = { "Cellar", "Ground floor", "Upper floor", "Attic" };

    /// <summary>The storey a height belongs to (its floor lies at or below it).</summary>
    public static int IndexOf(float y)
    {
        for (int i = Floors.Length - 1; i >= 0; i--)
            if (y >= Floors[i] - 0.25f) return i;
        return 0;
    }
}
