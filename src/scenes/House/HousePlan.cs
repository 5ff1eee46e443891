using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>Where the rooms lie. The house is 22 × 16 m; the hall runs through its middle on every storey,
/// with the main stairs along its east side and the cellar and attic stairs in a well north of them.</summary>
public static class HousePlan
{
    public static readonly Rect House = new(0, 0, 22, 16);

    // Ground floor.
    public static readonly Rect LivingRoom = new(0, 0, 8, 8);
    public static readonly Rect SecretPassage = new(0, 8, 8, 9.6f);
    public static readonly Rect Kitchen = new(0, 9.6f, 8, 16);
    public static readonly Rect Hall = new(8, 0, 14, 16);
    public static readonly Rect Bedroom = new(14, 0, 22, 8);
    public static readonly Rect BackRoom = new(14, 8, 22, 16);

    // Stairs: the main flight climbs north from the hall; the cellar and attic flights share the well behind it.
    public const float StairX = 13.05f, StairWidth = 1.6f;
    public const float MainStairFoot = 2.6f;
    public static float MainStairTop => MainStairFoot + SceneBuilder.StairRun(3.6f);
    public static Rect MainStairWell => new(12.1f, MainStairFoot - 0.1f, 14f, MainStairTop);
    public static readonly Rect StairWell = new(12.1f, 9f, 14f, 16f);
    public const float CellarStairTop = 14.4f;
    public static float CellarStairFoot => CellarStairTop - SceneBuilder.StairRun(3.6f);
    public static Rect CellarFlightHole => new(12.1f, 9f, 14f, CellarStairTop);
    public const float AtticStairFoot = 10.4f;
    public static float AtticStairTop => AtticStairFoot + SceneBuilder.StairRun(3.6f);
    public static Rect AtticFlightHole => new(12.1f, 9f, 14f, AtticStairTop);

    // Cellar.
    public static readonly Rect CellarHall = new(8, 0, 14, 16);
    public static readonly Rect Laundry = new(0, 0, 8, 10);
    public static readonly Rect Sauna = new(0, 0, 4, 5);
    public static readonly Rect Prison = new(0, 10, 8, 16);
    public static readonly Rect GuillotineRoom = new(14, 0, 22, 8);
    public static readonly Rect Storage = new(14, 8, 22, 16);
    public static readonly Rect CrawlTunnel = new(22, 11.4f, 26, 12.6f);
    public static readonly Rect RootCellar = new(26, 9, 30, 15);

    // Upper floor.
    public static readonly Rect Sr1 = new(0, 0, 8, 8);
    public static readonly Rect Sr2 = new(0, 8, 8, 16);
    public static readonly Rect UpperHall = new(8, 0, 14, 16);
    public static readonly Rect Sr3 = new(14, 0, 22, 8);
    public static readonly Rect RumBV = new(14, 8, 22, 16);
    /// <summary>The gap across RumBV's floor that only a plank bridges; the far end of the room lies beyond it.</summary>
    public static readonly Rect PlankHole = new(14f, 11f, 22f, 12.6f);
    /// <summary>The rotten boards in SR3 that give way.</summary>
    public static readonly Rect CollapsingFloor = new(15.5f, 4.5f, 18.5f, 6.5f);

    public static readonly Rect AtticFloor = new(0, 0, 22, 16);
}
