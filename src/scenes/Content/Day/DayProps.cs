using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Day;

/// <summary>The day's objects in the house: the creaking boards, the painting and its pieces, the teddy, the
/// girl at the cradle and the nightmare mode's dressings.</summary>
public static class DayProps
{
    const float C = HouseLevel.Cellar, G = HouseLevel.Ground, U = HouseLevel.Upper, A = HouseLevel.Attic;
    // ---- creaking boards ------------------------------------------------------------------------

    /// <summary>Where the boards creak on the easier levels: the halls and landings she hears best.</summary>
    public static readonly Vector3[] Boards =
    {
        new(10f, G, 4f), new(11.4f, G, 11f), new(9.5f, U, 5f), new(10.5f, U, 12.5f),
        new(4f, U, 4f), new(11f, A, 6f), new(10f, C, 8f),
    };

    /// <summary>Extreme adds boards in the rooms themselves.</summary>
    public static readonly Vector3[] ExtremeBoards =
    {
        new(6f, G, 12f), new(4f, G, 4f), new(18f, G, 12f), new(16f, U, 2f), new(4f, U, 12f),
        new(17f, C, 4f), new(6f, A, 10f), new(16f, A, 4f),
    };

    public static GameObject CreakingBoards(SceneBuilder b, string name, IEnumerable<Vector3> places)
    {
        var set = b.Object(name);
        int i = 0;
        foreach (var at in places)
        {
            var board = b.Object("KnarrandeBrada" + ++i, set.transform, at);
            // A worn board a shade paler than the rest: the observant can learn to step round it.
            b.Shape("Board", board.transform, Primitive.Box, new Vector3(0, 0.012f, 0), new Vector3(1.4f, 0.02f, 0.22f), b.Palette.PaleWood);
            b.Trigger("KnarrandeTrigger", board.transform, new Vector3(0, 0.3f, 0), new Vector3(1.4f, 0.6f, 0.7f));
        }
        return b.Inactive(set);
    }

    // ---- the painting ---------------------------------------------------------------------------

    /// <summary>The empty frame, its four pieces shown as they are put in; by default on the living room's north wall.</summary>
    public static GameObject Painting(SceneBuilder b) => Painting(b, null, new Vector3(5.5f, G + 2.1f, 7.87f), 180f);

    public static GameObject Painting(SceneBuilder b, Transform? parent, Vector3 position, float yaw)
    {
        var p = b.Palette;
        var tavla = b.Object("tavla", parent, position, new Vector3(0, yaw, 0));
        b.Box("TavlaBack", tavla.transform, Vector3.Zero, new Vector3(1.2f, 0.9f, 0.03f), p.Painting, tag: "tavelbitar", isStatic: false);
        foreach (var (pos, size) in new[] { (new Vector3(0, 0.48f, 0.02f), new Vector3(1.32f, 0.08f, 0.06f)), (new Vector3(0, -0.48f, 0.02f), new Vector3(1.32f, 0.08f, 0.06f)),
                                             (new Vector3(0.62f, 0, 0.02f), new Vector3(0.08f, 0.9f, 0.06f)), (new Vector3(-0.62f, 0, 0.02f), new Vector3(0.08f, 0.9f, 0.06f)) })
            b.Shape("TavlaRam", tavla.transform, Primitive.Box, pos, size, p.Gold);
        for (int i = 1; i <= 4; i++)
        {
            var at = new Vector3(i % 2 == 1 ? -0.29f : 0.29f, i <= 2 ? 0.21f : -0.21f, 0.025f);
            b.Inactive(b.Shape($"tb{i}Ram", tavla.transform, Primitive.Box, at, new Vector3(0.56f, 0.4f, 0.01f), PieceMaterial(b, i)));
        }
        return b.Inactive(tavla);
    }

    /// <summary>The four pieces lying together at one of the three places.</summary>
    public static void PaintingPieces(SceneBuilder b, GameObject place)
    {
        var offsets = new[] { new Vector3(-0.4f, 0, 0.2f), new Vector3(0.35f, 0, 0.3f), new Vector3(0.1f, 0, -0.35f), new Vector3(-0.2f, 0, -0.1f) };
        for (int i = 1; i <= 4; i++)
        {
            var piece = b.Box($"tavelbit{i}", place.transform, offsets[i - 1] + new Vector3(0, 0.02f, 0), new Vector3(0.56f, 0.02f, 0.4f),
                PieceMaterial(b, i), tag: $"tb{i}", euler: new Vector3(0, 25f * i, 0), isStatic: false);
            piece.name = $"tb{i}";
        }
    }

    /// <summary>A quarter of a dark portrait: each piece its own shade so the player can tell them apart.</summary>
    static Material PieceMaterial(SceneBuilder b, int i) => b.Palette.Get("TavelBit" + i, i switch
    {
        1 => new Color(0.30f, 0.24f, 0.16f),
        2 => new Color(0.26f, 0.20f, 0.17f),
        3 => new Color(0.22f, 0.19f, 0.13f),
        _ => new Color(0.28f, 0.22f, 0.12f),
    });

    // ---- teddy and cradle -----------------------------------------------------------------------

    /// <summary>Where the teddy waits each morning when the house has no place for it: the child's room upstairs.</summary>
    public static readonly Vector3 TeddyPlace = new(3f, U + 0.35f, 13f);

    /// <summary>A stitched teddy bear with its safety trigger.</summary>
    public static GameObject Teddy(SceneBuilder b, string name, Transform? parent, Vector3 position)
    {
        var fur = b.Palette.Get("TeddyFur", new Color(0.42f, 0.29f, 0.17f));
        var snout = b.Palette.Get("TeddySnout", new Color(0.62f, 0.50f, 0.36f));
        var teddy = b.Object(name, parent, position);
        teddy.tag = "teddy";
        b.Shape("TeddyBody", teddy.transform, Primitive.Sphere, new Vector3(0, 0, 0), new Vector3(0.36f, 0.42f, 0.3f), fur);
        b.Shape("TeddyHead", teddy.transform, Primitive.Sphere, new Vector3(0, 0.3f, 0.02f), new Vector3(0.28f, 0.26f, 0.26f), fur);
        b.Shape("TeddySnout", teddy.transform, Primitive.Sphere, new Vector3(0, 0.27f, 0.13f), new Vector3(0.11f, 0.08f, 0.08f), snout);
        b.Shape("TeddyEarL", teddy.transform, Primitive.Sphere, new Vector3(-0.11f, 0.42f, 0), new Vector3(0.09f, 0.09f, 0.05f), fur);
        b.Shape("TeddyEarR", teddy.transform, Primitive.Sphere, new Vector3(0.11f, 0.42f, 0), new Vector3(0.09f, 0.09f, 0.05f), fur);
        b.Shape("TeddyArmL", teddy.transform, Primitive.Capsule, new Vector3(-0.2f, 0.05f, 0.04f), new Vector3(0.09f, 0.14f, 0.09f), fur, new Vector3(0, 0, -30));
        b.Shape("TeddyArmR", teddy.transform, Primitive.Capsule, new Vector3(0.2f, 0.05f, 0.04f), new Vector3(0.09f, 0.14f, 0.09f), fur, new Vector3(0, 0, 30));
        b.Shape("TeddyLegL", teddy.transform, Primitive.Capsule, new Vector3(-0.1f, -0.2f, 0.08f), new Vector3(0.1f, 0.12f, 0.1f), fur, new Vector3(80, 0, 0));
        b.Shape("TeddyLegR", teddy.transform, Primitive.Capsule, new Vector3(0.1f, -0.2f, 0.08f), new Vector3(0.1f, 0.12f, 0.1f), fur, new Vector3(80, 0, 0));
        teddy.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.7f, 0.35f);
        teddy.GetComponent<BoxCollider>()!.center = new Vector3(0, 0.1f, 0);
        var rb = teddy.AddComponent<Rigidbody>();
        rb.mass = 0.5f;
        var safety = b.Trigger("TeddyTrigger", teddy.transform, new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.9f, 0.7f));
        safety.AddComponent<teddyFalls>().ParentObject = teddy;
        return teddy;
    }

    // ---- nightmare decorations ------------------------------------------------------------------

    /// <summary>Bloodied cloths hanging from the ceilings of the halls and the kitchen.</summary>
    public static GameObject BloodHanging(SceneBuilder b)
    {
        var set = b.Object("bloodHanging");
        var spots = new[] { new Vector3(9f, G, 2.5f), new Vector3(10.8f, G, 8f), new Vector3(4f, G, 12.5f), new Vector3(9.5f, U, 9f), new Vector3(10f, C, 12f), new Vector3(17f, C, 3f) };
        int i = 0;
        foreach (var s in spots)
        {
            float len = 0.9f + 0.25f * (i % 3);
            var top = s + new Vector3(0, HouseLevel.RoomHeight, 0);
            b.Shape("BloodCloth" + ++i, set.transform, Primitive.Box, top - new Vector3(0, len / 2f, 0), new Vector3(0.35f, len, 0.02f), b.Palette.Blood, new Vector3(0, 30f * i, 0));
            b.Shape("BloodCord", set.transform, Primitive.Cylinder, top - new Vector3(0, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.02f), b.Palette.Iron);
        }
        return b.Inactive(set);
    }

    /// <summary>Rats by the walls; dressing only.</summary>
    public static GameObject Rats(SceneBuilder b)
    {
        var fur = b.Palette.Get("RatFur", new Color(0.16f, 0.14f, 0.13f));
        var tail = b.Palette.Get("RatTail", new Color(0.45f, 0.33f, 0.32f));
        var set = b.Object("rats");
        var spots = new (Vector3 at, float yaw)[] { (new(8.4f, C, 2f), 90), (new(13.6f, C, 7f), -60), (new(0.5f, G, 15.4f), 30), (new(13.5f, G, 1f), 200), (new(7.5f, U, 15.5f), 120) };
        int i = 0;
        foreach (var (at, yaw) in spots)
        {
            var rat = b.Object("Rat" + ++i, set.transform, at, new Vector3(0, yaw, 0));
            b.Shape("RatBody", rat.transform, Primitive.Capsule, new Vector3(0, 0.08f, 0), new Vector3(0.13f, 0.15f, 0.13f), fur, new Vector3(90, 0, 0));
            b.Shape("RatHead", rat.transform, Primitive.Sphere, new Vector3(0, 0.08f, 0.19f), new Vector3(0.09f, 0.08f, 0.12f), fur);
            b.Shape("RatTail", rat.transform, Primitive.Cylinder, new Vector3(0, 0.03f, -0.3f), new Vector3(0.015f, 0.16f, 0.015f), tail, new Vector3(80, 0, 0));
        }
        return b.Inactive(set);
    }
}
