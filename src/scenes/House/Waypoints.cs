using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>Patrol waypoints. Vetla walks "Nav1" … "Nav16", spread over every storey, the garage and the yard.
/// The second pursuer walks the same sixteen objects plus "Nav17" … "Nav19", three places of her own off
/// Vetla's round (RumBV, the cellar storage, the far end of the attic).</summary>
public static class Waypoints
{
    /// <summary>Name, position (standing on its floor), and the room it lies in (for the plan and for tests).</summary>
    public static readonly (string name, Vector3 position, string room)[] All =
    {
        ("Nav1", new(10.5f, HouseLevel.Cellar, 5f), "CellarHall"),
        ("Nav2", new(5f, HouseLevel.Cellar, 7.5f), "Laundry"),
        ("Nav3", new(18f, HouseLevel.Cellar, 4f), "GuillotineRoom"),
        ("Nav4", new(10f, HouseLevel.Cellar, 13f), "CellarHall"),
        ("Nav5", new(10.5f, HouseLevel.Ground, 6f), "Hall"),
        ("Nav6", new(6f, HouseLevel.Ground, 3.2f), "LivingRoom"),
        ("Nav7", new(6.3f, HouseLevel.Ground, 11.0f), "Kitchen"),
        ("Nav8", new(17f, HouseLevel.Ground, 5.5f), "Bedroom"),
        ("Nav9", new(18f, HouseLevel.Ground, 12f), "BackRoom"),
        ("Nav10", new(10f, HouseLevel.Upper, 11f), "UpperHall"),
        ("Nav11", new(4f, HouseLevel.Upper, 4f), "SR1"),
        ("Nav12", new(4f, HouseLevel.Upper, 12f), "SR2"),
        ("Nav13", new(18f, HouseLevel.Upper, 3f), "SR3"),
        ("Nav14", new(8f, HouseLevel.Attic, 12f), "Attic"),
        ("Nav15", new(12f, HouseLevel.Ground, 26f), "Backyard"),
        ("Nav16", new(26f, HouseLevel.Ground, 9f), "Garage"),
        ("Nav17", new(17f, HouseLevel.Upper, 9.6f), "RumBV"),
        ("Nav18", new(17f, HouseLevel.Cellar, 12f), "Storage"),
        ("Nav19", new(18f, HouseLevel.Attic, 4f), "Attic"),
    };

    public static void Build(SceneBuilder b)
    {
        var root = b.Object("Waypoints").transform;
        foreach (var (name, position, _) in All)
            b.Marker(name, root, position + new Vector3(0, 0.05f, 0), plan: PlanKind.Waypoint, label: name);
    }
}
