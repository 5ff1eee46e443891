using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The dressing of the house, laid over what the rooms built: shelves opened up and stocked (books in
/// the living room, preserves in the cellar, junk in storage, tools in the garage), jars on the kitchen counter,
/// tools on the garage's board, curtains at the windows. None of it collides or is looked up by the game.</summary>
public static class Furnishings
{
    public static void Build(SceneBuilder b)
    {
        Shelves(b);
        Counter(b);
        ToolBoard(b);
        Curtains(b);
    }

    static void Shelves(SceneBuilder b)
    {
        var bookcase = b.Get("bokhylla");
        b.OpenShelves(bookcase, V3.Back, 5, Stock.Books, 11);
        // The old placeholder rows stay (nothing reads them) but no longer draw over the real books.
        foreach (var r in bookcase.GetComponentsInChildren<MeshRenderer>(true))
            if (r.gameObject.name == "Books") r.enabled = false;
        b.OpenShelves(b.Get("CellarShelf"), V3.Right, 2, Stock.Pantry, 3);
        b.OpenShelves(b.Get("LaundryShelfBody"), V3.Right, 3, Stock.Bottles, 5);
        b.OpenShelves(b.Get("StorageShelf1Body"), V3.Forward, 3, Stock.Junk, 7);
        b.OpenShelves(b.Get("StorageShelf2Body"), V3.Left, 3, Stock.Pantry, 9);
        b.OpenShelves(b.Get("StorageShelf"), V3.Back, 4, Stock.Books, 13);
        b.OpenShelves(b.Get("ShelfSR2Body"), V3.Back, 2, Stock.Books, 15);
        b.OpenShelves(b.Get("ShelfRumBVBody"), V3.Back, 2, Stock.Junk, 17);
        b.OpenShelves(b.Get("Shelf"), V3.Right, 4, Stock.Tools, 19);
    }

    static void Counter(SceneBuilder b)
    {
        // Between the key's place and the microwave, clear of every item place on the counter.
        b.Things("CounterJars", b.Get("Kitchen").transform, new Vector3(3.3f, HouseLevel.Ground + 0.96f, 15.75f), 1.2f, 0.4f, 0.3f, Stock.Pantry, 21);
        b.Things("CellarHallJunk", b.Get("CellarHall").transform, new Vector3(12.6f, HouseLevel.Cellar, 15.6f), 1.2f, 0.5f, 0.5f, Stock.Junk, 23);
    }

    /// <summary>Tools hung on the board over the garage's bench: a saw, a hammer, wrenches, a coil of rope.</summary>
    static void ToolBoard(SceneBuilder b)
    {
        var board = b.Get("ToolBoard").transform;
        var p = b.Palette;
        var mb = new MeshBuilder();
        void Hang(Mesh m, Vector3 at, float roll = 0)
            => mb.Append(m, Matrix4x4.CreateFromQuaternion(Rot.Euler(0, 0, roll)) * Matrix4x4.CreateTranslation(at));
        const float z = -0.04f;
        Hang(MeshShapes.BevelBox(new Vector3(0.6f, 0.14f, 0.01f), 0.003f), new Vector3(-1.0f, 0.3f, z));         // saw blade
        Hang(MeshShapes.BevelBox(new Vector3(0.12f, 0.16f, 0.04f), 0.01f), new Vector3(-0.65f, 0.3f, z - 0.01f)); // its handle
        Hang(MeshShapes.BevelBox(new Vector3(0.035f, 0.32f, 0.03f), 0.006f), new Vector3(-0.2f, 0.2f, z));      // hammer shaft
        Hang(MeshShapes.BevelBox(new Vector3(0.15f, 0.05f, 0.05f), 0.008f), new Vector3(-0.2f, 0.38f, z - 0.01f));
        for (int i = 0; i < 5; i++)
            Hang(MeshShapes.BevelBox(new Vector3(0.025f, 0.14f + i * 0.03f, 0.008f), 0.003f), new Vector3(0.15f + i * 0.09f, 0.25f - i * 0.015f, z), 4f);
        Hang(MeshShapes.Lathe(Enumerable.Range(0, 9).Select(i => new Vector2(0.13f + 0.025f * MathF.Cos(i * MathF.Tau / 8), 0.025f * MathF.Sin(i * MathF.Tau / 8))).ToArray(), 10),
             Vector3.Zero with { X = 0.95f, Y = 0.15f, Z = z - 0.03f }, 90f);
        b.Model("HangingTools", board, Vector3.Zero, mb.ToMesh("tools"), p.Metal);
    }

    /// <summary>Curtains, gathered at each side of the windows of the rooms people lived in.</summary>
    static void Curtains(SceneBuilder b)
    {
        var p = b.Palette;
        var rooms = new (string room, Vector3 window, float facing)[]
        {
            ("LivingRoom", new Vector3(4f, HouseLevel.Ground, 0.1f), 0f), ("LivingRoom", new Vector3(0.1f, HouseLevel.Ground, 4f), 90f),
            ("Kitchen", new Vector3(4f, HouseLevel.Ground, 15.9f), 180f), ("Kitchen", new Vector3(0.1f, HouseLevel.Ground, 12.8f), 90f),
            ("Bedroom", new Vector3(18.5f, HouseLevel.Ground, 0.1f), 0f),
            ("SR1", new Vector3(4f, HouseLevel.Upper, 0.1f), 0f), ("SR1", new Vector3(0.1f, HouseLevel.Upper, 4f), 90f),
            ("SR2", new Vector3(4f, HouseLevel.Upper, 15.9f), 180f), ("SR2", new Vector3(0.1f, HouseLevel.Upper, 12f), 90f),
            ("SR3", new Vector3(18.5f, HouseLevel.Upper, 0.1f), 0f), ("SR3", new Vector3(21.9f, HouseLevel.Upper, 4f), -90f),
            ("RumBV", new Vector3(18f, HouseLevel.Upper, 15.9f), 180f), ("RumBV", new Vector3(21.9f, HouseLevel.Upper, 12f), -90f),
        };
        var curtain = b.Shared("curtain", () => Shapes.Curtain(0.55f, 2.3f, 3, 0.6f));
        var rod = b.Shared("curtainrod", () => MeshShapes.Lathe(new[] { new Vector2(0, -0.8f), new Vector2(0.03f, -0.79f), new Vector2(0.012f, -0.76f), new Vector2(0.012f, 0.76f), new Vector2(0.03f, 0.79f), new Vector2(0, 0.8f) }, 6));
        foreach (var (room, at, facing) in rooms)
        {
            var holder = b.Object("CurtainRail", b.Get(room).transform, at + new Vector3(0, 2.75f, 0), new Vector3(0, facing, 0));
            b.Model("CurtainRod", holder.transform, new Vector3(0, 0.05f, 0.1f), rod, p.DarkWood, new Vector3(0, 0, 90));
            // The curtains of a storey hang as one mesh (one batch for all its windows).
            var storey = b.Get(room).transform.parent!;
            b.Gather("Curtain", storey, curtain, p.Curtain, at + new Vector3(0, 2.75f, 0) + Vector3.Transform(new Vector3(-0.78f, 0, 0.12f), Rot.Euler(0, facing, 0)), new Vector3(0, facing, 0));
            b.Gather("Curtain", storey, curtain, p.Curtain, at + new Vector3(0, 2.75f, 0) + Vector3.Transform(new Vector3(0.78f, 0, 0.12f), Rot.Euler(0, facing, 0)), new Vector3(0, facing + 180, 0));
        }
    }
}
