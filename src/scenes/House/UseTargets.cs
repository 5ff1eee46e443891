using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The puzzles the items are used on that no room had yet: the kitchen's screwed vent plate, the electric
/// box on the back wall, the playhouse's cog lock and toy chest, the garage cupboard with its remote lock, the
/// shed's sliding-tile board, the workbench where the shotgun is put together, the generator and the record player.</summary>
public static class UseTargets
{
    public const float Tile = 0.5f;

    public static void Build(SceneBuilder b)
    {
        VentPlate(b);
        ElectricBox(b);
        CogLock(b);
        RemoteCupboard(b);
        TileBoard(b);
        Workbench(b);
        Machines(b);
    }

    /// <summary>A rusty plate low on the kitchen's west wall, two screws holding it over a hollow.</summary>
    static void VentPlate(SceneBuilder b)
    {
        var p = b.Palette;
        var kitchen = b.Get("Kitchen").transform;
        const float G = HouseLevel.Ground;
        var plate = b.Box("skruvPlatta", kitchen, new Vector3(0.16f, G + 0.45f, 11.5f), new Vector3(0.04f, 0.5f, 0.6f), p.Rust, isStatic: false);
        b.Kinematic(plate);
        for (int i = 1; i <= 2; i++)
        {
            var screw = b.Box($"Screw{i}", plate.transform, new Vector3(0.03f, 0.18f, i == 1 ? -0.22f : 0.22f), new Vector3(0.04f, 0.05f, 0.05f), p.Gold, tag: $"screw{i}", isStatic: false);
            screw.AddClips(Clips.Turn($"Screw{i}Open", 0.7f, "", Vector3.Zero, new Vector3(360, 0, 0), new Vector3(720, 0, 0)));
        }
        b.Box("VentHollow", kitchen, new Vector3(0.135f, G + 0.45f, 11.5f), new Vector3(0.01f, 0.46f, 0.56f), p.Get("Hollow", new Color(0.03f, 0.03f, 0.03f)), solid: false);
        b.Marker("skruvPlattaPlace", kitchen, new Vector3(0.3f, G + 0.05f, 11.5f), plan: PlanKind.Item, label: "vent plate");
    }

    /// <summary>The electric box on the house's back wall, facing the yard, its cover held by four screws.</summary>
    static void ElectricBox(SceneBuilder b)
    {
        var p = b.Palette;
        var yard = b.Get("Backyard").transform;
        var box = b.Box("ElBox", yard, new Vector3(4f, 1.3f, 16.2f), new Vector3(0.7f, 0.9f, 0.2f), p.Metal);
        b.Plan(box, PlanKind.Feature, "electric box");
        var cover = b.Box("skruvPlattaOutside", yard, new Vector3(4f, 1.3f, 16.32f), new Vector3(0.66f, 0.86f, 0.03f), p.Get("ElBoxCover", new Color(0.35f, 0.4f, 0.35f)), isStatic: false);
        b.Kinematic(cover);
        var corners = new[] { new Vector3(-0.28f, 0.37f, 0.02f), new Vector3(0.28f, 0.37f, 0.02f), new Vector3(-0.28f, -0.37f, 0.02f), new Vector3(0.28f, -0.37f, 0.02f) };
        for (int i = 1; i <= 4; i++)
        {
            var screw = b.Box($"ScrewOut{i}", cover.transform, corners[i - 1], new Vector3(0.05f, 0.05f, 0.04f), p.Gold, tag: $"screwout{i}", isStatic: false);
            screw.AddClips(Clips.Turn("ELscrew", 0.7f, "", Vector3.Zero, new Vector3(0, 0, 360), new Vector3(0, 0, 720)));
        }
        // Behind the cover: the fuses and a shelf where something may be hidden.
        for (int i = 0; i < 3; i++)
            b.Shape("Fuse", yard, Primitive.Cylinder, new Vector3(3.8f + i * 0.2f, 1.45f, 16.3f), new Vector3(0.06f, 0.04f, 0.06f), p.AlarmRed, new Vector3(90, 0, 0));
        b.Marker("skruvPlattaOutsidePlace", yard, new Vector3(4f, 1.05f, 16.3f), plan: PlanKind.Item, label: "electric box");
    }

    /// <summary>In the playhouse: a big cog wheel mount on the back wall with two empty shafts, and the toy chest
    /// it locks.</summary>
    static void CogLock(SceneBuilder b)
    {
        var p = b.Palette;
        var ph = b.Get("Playhouse").transform;
        var mount = b.Box("stortkugg", ph, new Vector3(-0.5f, 1.1f, 1.02f), new Vector3(0.9f, 0.7f, 0.08f), p.DarkWood, tag: "stortkugg");
        b.Shape("Shaft1", mount.transform, Primitive.Cylinder, new Vector3(-0.2f, 0, -0.08f), new Vector3(0.05f, 0.06f, 0.05f), p.Iron, new Vector3(90, 0, 0));
        b.Shape("Shaft2", mount.transform, Primitive.Cylinder, new Vector3(0.22f, 0, -0.08f), new Vector3(0.05f, 0.06f, 0.05f), p.Iron, new Vector3(90, 0, 0));
        Cog(b, "kugg1inPlace", mount.transform, new Vector3(-0.2f, 0, -0.07f), 0.3f);
        Cog(b, "kugg2inPlace", mount.transform, new Vector3(0.22f, 0, -0.07f), 0.22f);
        mount.AddComponent<HouseEscape.Game.Items.PlayHouseLock>();
        b.Box("ToyChest", ph, new Vector3(-0.8f, 0.2f, -0.5f), new Vector3(0.8f, 0.4f, 0.5f), p.WallpaperGreen);
        b.Marker("ToyChestPlace", ph, new Vector3(-0.8f, 0.42f, -0.5f), plan: PlanKind.Item, label: "toy chest");
        var lid = b.Object("playHouseLucka", ph, new Vector3(-0.8f, 0.41f, -0.75f));
        b.Box("ToyChestLid", lid.transform, new Vector3(0, 0.02f, -0.25f), new Vector3(0.82f, 0.04f, 0.52f), p.WallpaperRed, isStatic: false);
        lid.AddClips(Clips.Turn("openToyLock", 1f, "", Vector3.Zero, new Vector3(-110, 0, 0)));
        b.Sound(lid);
        b.Plan(lid, PlanKind.Feature, "cog lock");
    }

    static void Cog(SceneBuilder b, string name, Transform parent, Vector3 at, float d)
    {
        var cog = b.Inactive(b.Object(name, parent, at, new Vector3(90, 0, 0)));
        b.Shape("Cog", cog.transform, Primitive.Cylinder, Vector3.Zero, new Vector3(d, 0.03f, d), b.Palette.Rust);
        b.Shape("CogTeeth", cog.transform, Primitive.Box, Vector3.Zero, new Vector3(d * 1.15f, 0.025f, d * 0.18f), b.Palette.Rust);
        b.Shape("CogTeeth", cog.transform, Primitive.Box, Vector3.Zero, new Vector3(d * 0.18f, 0.025f, d * 1.15f), b.Palette.Rust);
    }

    /// <summary>A steel cupboard in the garage with a small door held by a motor lock that only its remote opens;
    /// the lock's lamp glows red until then.</summary>
    static void RemoteCupboard(SceneBuilder b)
    {
        var p = b.Palette;
        var garage = b.Get("Garage").transform;
        var cup = b.Cabinet("RemoteCupboard", garage, new Vector3(24.6f, 0, 6.4f), new Vector3(1.0f, 1.6f, 0.7f), p.Metal).transform;
        var door = b.HingedDoor("remoteDoor", cup, DoorKind.Small, new Vector3(-0.48f, 0.05f, 0.37f), V3.Right, V3.Forward, 0.96f, 1.5f, 0.03f, p.Iron, tag: "smalldoorLocked");
        b.Context.Alias("remoteLockDoor", door);
        var motor = b.Box("remoteLock", cup, new Vector3(0.56f, 1.2f, 0.2f), new Vector3(0.1f, 0.25f, 0.2f), p.Iron, tag: "remoteLock");
        var lamp = b.Shape("remoteLockLamp", motor.transform, Primitive.Sphere, new Vector3(0.06f, 0.08f, 0), new Vector3(0.05f), p.Get("RemoteLamp", new Color(0.8f, 0.1f, 0.05f), new Color(0.6f, 0.05f, 0.02f)));
        b.Lamp("remoteLockGlow", lamp.transform, Vector3.Zero, new Color(1, 0.2f, 0.1f), 0.3f, 1.5f);
        b.Shape("doorLockClosed", cup, Primitive.Box, new Vector3(0.48f, 0.9f, 0.4f), new Vector3(0.04f, 0.12f, 0.05f), p.Gold);
        b.Inactive(b.Shape("doorLockOpen", cup, Primitive.Box, new Vector3(0.52f, 0.9f, 0.38f), new Vector3(0.04f, 0.12f, 0.05f), p.Gold));
        b.Box("doorLockCollider", cup, new Vector3(0.3f, 0.8f, 0.45f), new Vector3(0.3f, 0.3f, 0.05f), null);
        var sound = b.Inactive(b.Object("remoteLockSound", cup, new Vector3(0.5f, 1.2f, 0.3f)));
        b.Sound(sound);
        b.Trigger("remoteLocktrigger", garage, new Vector3(24.6f, 1f, 8.2f), new Vector3(2.4f, 2f, 2.2f));
        b.Marker("RemoteCupboardPlace", cup, new Vector3(0, 0.8f, 0), plan: PlanKind.Item, label: "remote cupboard");
        b.Plan(motor, PlanKind.Feature, "remote lock");
    }

    /// <summary>A board of three by three cells on a trestle in the old shed, eight tiles and one gap, a frame round it.</summary>
    static void TileBoard(SceneBuilder b)
    {
        var p = b.Palette;
        var shed = b.Get("OldShed").transform;
        var board = b.Object("PlattaBoard", shed, new Vector3(20.5f, 0.9f, 42.5f));
        b.Plan(board, PlanKind.Feature, "tile puzzle");
        b.Box("PlattaTrestle", board.transform, new Vector3(0, -0.45f, 0), new Vector3(1.6f, 0.9f, 1.6f), p.Wood);
        // The frame is "platta" too, so an edge tile knows it cannot go that way; no tile script on it, so it never moves.
        foreach (var (at, size) in new[] { (new Vector3(0, 0.05f, -0.875f), new Vector3(2f, 0.1f, 0.25f)), (new Vector3(0, 0.05f, 0.875f), new Vector3(2f, 0.1f, 0.25f)),
                                             (new Vector3(-0.875f, 0.05f, 0), new Vector3(0.25f, 0.1f, 1.5f)), (new Vector3(0.875f, 0.05f, 0), new Vector3(0.25f, 0.1f, 1.5f)) })
            b.Box("PlattaFrame", board.transform, at, size, p.DarkWood, tag: "platta");
        var shades = new[] { p.WallpaperRed, p.WallpaperGreen, p.PaleWood, p.Painting };
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 0 && col == 0) continue;
                n++;
                var tile = b.Box($"platta{n}", board.transform, new Vector3((col - 1) * Tile, 0.04f, (row - 1) * Tile), new Vector3(0.47f, 0.06f, 0.47f), shades[n % shades.Length], tag: "platta", isStatic: false);
                b.Kinematic(tile);
                b.Shape("PlattaNumber", tile.transform, Primitive.Box, new Vector3(0, 0.035f, 0), new Vector3(0.08f + 0.02f * n, 0.01f, 0.08f), p.Linen);
                foreach (var (side, at) in new[] { ("TriggerU", new Vector3(0, 0, -Tile)), ("TriggerH", new Vector3(-Tile, 0, 0)), ("TriggerN", new Vector3(0, 0, Tile)), ("TriggerV", new Vector3(Tile, 0, 0)) })
                    b.Trigger(side, tile.transform, at, new Vector3(0.3f, 0.05f, 0.3f));
                b.Context.AddRole("platta", tile);
            }
    }

    /// <summary>The volume at the workbench where the three parts of the shotgun come together, and the parts as
    /// they lie on the bench.</summary>
    static void Workbench(SceneBuilder b)
    {
        var bench = b.Get("Workbench").transform;
        b.Trigger("DeliverShotgunParts", bench, new Vector3(0, 1f, -1.2f), new Vector3(3.2f, 2f, 1.8f));
        var parts = new[] { ("shotgunPart1Table", "gunDel1", new Vector3(-1.0f, 1.0f, 0)), ("shotgunPart2Table", "gunDel2", new Vector3(-0.5f, 1.0f, 0)), ("shotgunPart3Table", "gunDel3", new Vector3(0f, 1.0f, 0)) };
        foreach (var (name, model, at) in parts)
        {
            var part = b.Inactive(b.Object(name, bench, at, new Vector3(0, 90, 0)));
            HouseEscape.Scenes.Content.Items.ItemModels.Draw(b, model, part.transform);
        }
        b.Marker("finishedShotgunPlace", bench, new Vector3(0.6f, 1.0f, 0));
    }

    /// <summary>A generator in the root cellar and a record player in the back room.</summary>
    static void Machines(SceneBuilder b)
    {
        var p = b.Palette;
        var gen = b.Box("generator", b.Get("RootCellar").transform, new Vector3(28f, HouseLevel.Cellar + 0.4f, 9.5f), new Vector3(1f, 0.8f, 0.6f), p.Get("GeneratorPaint", new Color(0.55f, 0.4f, 0.12f)));
        b.Sound(gen, maxDistance: 20f);
        b.Plan(gen, PlanKind.Feature, "generator");
        var record = b.Box("recordPlayer", b.Get("BackRoom").transform, new Vector3(21.5f, 0.9f, 15.5f), new Vector3(0.45f, 0.15f, 0.4f), p.DarkWood);
        b.Shape("Record", record.transform, Primitive.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.01f, 0.3f), p.Get("Vinyl", new Color(0.05f, 0.05f, 0.05f)));
        b.Sound(record, maxDistance: 20f);
    }
}
