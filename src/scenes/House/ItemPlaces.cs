/*
 * Creates the inactive markers that items can be put under, from tables of fixed positions. Build
 * makes one root, gives each layout in Layouts a holder below it, then hangs the markers from
 * Singles and the numbered code and battery places straight on the root. It looks up nothing made
 * by other areas, so it depends only on the storey heights.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>Where items may lie. Each place is an inactive object: the item subsystem puts the item itself under
/// it, and the placement behaviours show one place per game. The five layouts "OP1" … "OP5" hold 7, 5, 6, 7 and
/// 7 objects named "OPn" then "OPn_2" onwards.</summary>
public static class ItemPlaces
{
    /// <summary>
    /// Storey heights; the figure added to one in a position is the height above that floor, 0.1
    /// for a place near the boards and about 0.7 to 1.0 for one at furniture height.
    /// </summary>
    const float C = HouseLevel.Cellar, G = HouseLevel.Ground, U = HouseLevel.Upper, A = HouseLevel.Attic;

    /// <summary>
    /// Order counts: Build names a place by its index, so the third entry of OP2 becomes "OP2_3",
    /// and inserting one in the middle renames those after it.
    /// </summary>
    public static readonly (string group, Vector3[] places)[] Layouts =
    {
        ("OP1", new Vector3[] { new(3.2f, G + 0.85f, 1.2f), new(6.5f, G + 0.95f, 15.3f), new(20.5f, G + 0.1f, 1.0f), new(2f, U + 0.1f, 7f), new(3f, C + 0.1f, 8.5f), new(20f, A + 0.1f, 13f), new(29f, G + 1.0f, 15.2f) }),
        ("OP2", new Vector3[] { new(1.5f, G + 0.1f, 6.8f), new(15.5f, G + 0.7f, 14.5f), new(6f, U + 0.8f, 1.2f), new(16f, C + 0.1f, 1.5f), new(10f, A + 0.1f, 2f) }),
        ("OP3", new Vector3[] { new(9f, G + 0.1f, 15f), new(1.2f, G + 1.0f, 11f), new(15f, U + 0.1f, 1f), new(1.5f, U + 0.1f, 15f), new(20.5f, C + 0.1f, 15f), new(4f, A + 0.1f, 14f) }),
        ("OP4", new Vector3[] { new(7f, G + 0.1f, 7f), new(21f, G + 0.1f, 9f), new(10f, U + 0.1f, 1f), new(21f, U + 0.1f, 15f), new(6f, C + 0.1f, 1f), new(15f, A + 0.1f, 1.5f), new(23f, G + 0.1f, 7f) }),
        ("OP5", new Vector3[] { new(1f, G + 0.1f, 1f), new(20f, G + 0.1f, 15f), new(6.5f, U + 0.1f, 9f), new(18f, U + 0.1f, 9f), new(9f, C + 0.1f, 1f), new(1f, A + 0.1f, 1f), new(31f, G + 0.1f, 8f) }),
    };

    /// <summary>
    /// These names are used exactly as written, with no number added by Build.
    /// </summary>
    public static readonly (string name, Vector3 position)[] Singles =
    {
        ("keyPlace1", new(2.5f, G + 0.95f, 15.4f)), ("keyPlace2", new(21.4f, U + 0.1f, 0.8f)), ("keyPlace3", new(19.5f, C + 0.1f, 14.8f)),
        ("kofotPlace1", new(15f, C + 0.1f, 9f)), ("kofotPlace2", new(24f, G + 0.1f, 15f)), ("kofotPlace3", new(8.8f, A + 0.1f, 15f)),
        ("dunkPlace1", new(29.8f, G + 0.1f, 15.4f)), ("dunkPlace2", new(21f, C + 0.1f, 1f)), ("dunkPlace3", new(-2f, G + 0.1f, 40f)), ("dunkPlace4", new(25f, G + 0.1f, 43f)),
        ("tavelBitPlace1", new(1f, C + 0.1f, 15f)), ("tavelBitPlace2", new(28f, C + 0.1f, 12f)), ("tavelBitPlace3", new(1f, U + 0.8f, 9f)),
    };

    public static void Build(SceneBuilder b)
    {
        var root = b.Object("ItemPlaces").transform;
        foreach (var (group, places) in Layouts)
        {
            var holder = b.Object(group + "Layout", root).transform;
            for (int i = 0; i < places.Length; i++)
            {
                // The first place has no suffix and the second gets 2, so a layout runs "OP1",
                // "OP1_2", "OP1_3" and there is no "OP1_1".
                string name = i == 0 ? group : $"{group}_{i + 1}";
                b.Inactive(b.Marker(name, holder, places[i], plan: PlanKind.Item, label: name));
            }
        }
        foreach (var (name, position) in Singles)
            b.Inactive(b.Marker(name, root, position, plan: PlanKind.Item, label: name));
        // The code note and the battery for the extra locks: five places each, near the front door's side of the house.
        var code = new Vector3[] { new(9f, G + 0.1f, 0.8f), new(5f, U + 0.8f, 15.2f), new(21f, C + 0.1f, 9f), new(0.8f, A + 0.1f, 8f), new(28f, G + 1.0f, 6.5f) };
        var battery = new Vector3[] { new(13.6f, G + 0.1f, 0.7f), new(7.4f, U + 0.1f, 0.6f), new(8.6f, C + 0.1f, 15.4f), new(21f, A + 0.1f, 8f), new(-3f, G + 0.1f, 25f) };
        // One index serves both arrays, so each needs at least five entries; a shorter one would
        // throw and a sixth would be ignored. Index 0 gives "padlockCodePL1" and "battery1".
        for (int i = 0; i < 5; i++)
        {
            b.Inactive(b.Marker($"padlockCodePL{i + 1}", root, code[i], plan: PlanKind.Item, label: $"code {i + 1}"));
            b.Inactive(b.Marker($"battery{i + 1}", root, battery[i], plan: PlanKind.Item, label: $"battery {i + 1}"));
        }
    }
}
