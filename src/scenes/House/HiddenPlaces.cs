using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The house's secrets: the bookshelf that slides aside when the painting lever is pulled, the passage
/// behind it with the safe, the secret door into the kitchen and its button, the fake wall in the cellar storage
/// with the crawl tunnel behind it, the weapon cupboard, and a hiding spot under the cellar stairs.</summary>
public static class HiddenPlaces
{
    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var vr = b.Get("LivingRoom").transform;
        const float G = HouseLevel.Ground, C = HouseLevel.Cellar;

        var shelf = b.Box("bokhylla", vr, new Vector3(2.5f, G + 1.5f, 7.7f), new Vector3(1.6f, 3.0f, 0.45f), p.DarkWood, isStatic: false);
        b.Kinematic(shelf); b.Sound(shelf);
        shelf.AddClips(Clips.Slide("BookShelfMove", 3f, "", new Vector3(2.5f, G + 1.5f, 7.7f), new Vector3(2.5f, G + 1.5f, 7.2f), new Vector3(0.9f, G + 1.5f, 7.2f)));
        for (int i = 0; i < 4; i++)
            b.Shape("Books", shelf.transform, Primitive.Box, new Vector3(0, -1.1f + i * 0.7f, -0.2f), new Vector3(1.4f, 0.4f, 0.1f), i % 2 == 0 ? p.WallpaperRed : p.WallpaperGreen);
        b.Plan(shelf, PlanKind.Door, "bookshelf");
        var lever = b.Lever("tavelspak", vr, new Vector3(5.2f, G + 2.0f, 7.87f), new Vector3(0.5f, 0.4f, 0.05f), p.Painting, "tavelspak", Vector3.Zero, new Vector3(0, 0, 25), "Tavelspak");
        b.Plan(lever, PlanKind.Feature, "painting lever");

        var passage = b.Get("SecretPassage").transform;
        // Against the west wall, its door to the passage.
        var safe = b.Cabinet("Safe", passage, new Vector3(0.6f, G, 8.8f), new Vector3(0.8f, 1.0f, 0.8f), p.Iron, -90).transform;
        var safeDoor = b.Box("safedoor", safe, new Vector3(0, 0.5f, -0.42f), new Vector3(0.7f, 0.8f, 0.05f), p.Iron, tag: "safedoor", isStatic: false);
        safeDoor.AddClips(Clips.Turn("safeDoorOpen", 1f, "", Vector3.Zero, new Vector3(0, -100, 0)));
        b.Kinematic(safeDoor); b.Sound(safeDoor);
        b.Marker("SafePlace", safe, new Vector3(0, 0.4f, 0), plan: PlanKind.Item, label: "safe");

        var secret = b.HingedDoor("secretDoor", passage, DoorKind.Inner, new Vector3(6.5f - 0.68f, G, 9.6f), V3.Right, V3.Back, material: p.Tiles, tag: "Untagged");
        var secretAnim = secret.GetComponent<HouseEscape.Engine.Animation>()!;
        var closed = secret.transform.localEulerAngles;
        secretAnim.AddClip(Clips.Turn("SecretDoorOpenLittle", 1f, "", closed, closed + new Vector3(0, 12, 0)), "SecretDoorOpenLittle");
        secretAnim.AddClip(Clips.Turn("SecretDoorOpen", 1.5f, "", closed + new Vector3(0, 12, 0), closed + new Vector3(0, 90, 0)), "SecretDoorOpen");
        b.Box("secretdoorbutton", b.Get("Kitchen").transform, new Vector3(7.2f, G + 1.2f, 9.72f), new Vector3(0.1f, 0.1f, 0.04f), p.Gold, tag: "secretdoorbutton");
        b.Inactive(b.Trigger("secretDoorTrigger", passage, new Vector3(5.8f, G + 1.4f, 8.8f), new Vector3(1.5f, 2.8f, 1.4f)));

        // Cellar storage: a false wall hides the mouth of the crawl tunnel; a book on the shelf moves it.
        var storage = b.Get("Storage").transform;
        var wall = b.Box("secretWall", storage, new Vector3(21.8f, C + 1.7f, 12f), new Vector3(0.2f, 3.4f, 2.2f), p.Stone, isStatic: false);
        wall.AddClips(Clips.Slide("fakeWallMove", 2f, "", new Vector3(21.8f, C + 1.7f, 12f), new Vector3(21.5f, C + 1.7f, 12f), new Vector3(21.5f, C + 1.7f, 14.3f)));
        b.Kinematic(wall); b.Sound(wall);
        b.Plan(wall, PlanKind.Door, "fake wall");
        b.Box("StorageShelf", storage, new Vector3(19f, C + 1.2f, 15.6f), new Vector3(3f, 2.4f, 0.6f), p.Wood);
        b.Box("bookplace", storage, new Vector3(19f, C + 1.5f, 15.2f), new Vector3(0.4f, 0.4f, 0.3f), null, tag: "bookplace");
        b.Inactive(b.Shape("bookInPlace", storage, Primitive.Box, new Vector3(19f, C + 1.5f, 15.3f), new Vector3(0.1f, 0.3f, 0.22f), p.WallpaperRed));
        b.Plan(b.Object("TunnelMark", b.Get("CrawlTunnel").transform, new Vector3(24, C, 12)), PlanKind.Hiding, "crawl tunnel");
        b.Box("TunnelLock", b.Get("RootCellar").transform, new Vector3(26.2f, C + 1f, 12f), new Vector3(0.08f, 0.2f, 0.2f), p.Iron, isStatic: false)
            .AddClips(Clips.Turn("TunnelLock", 0.6f, "", Vector3.Zero, new Vector3(0, 0, 90)));
        b.Marker("RootCellarPlace", b.Get("RootCellar").transform, new Vector3(29f, C + 0.1f, 14f), plan: PlanKind.Item, label: "root cellar");

        // The weapon cupboard in the garage.
        var garage = b.Get("Garage").transform;
        // Against the east wall, its door to the garage.
        var cup = b.Cabinet("VapenSkop", garage, new Vector3(31.5f, 0, 7f), new Vector3(0.6f, 2.2f, 1.2f), p.Metal, 90).transform;
        var vdoor = b.Box("vapenskopdoor", cup, new Vector3(0, 1.1f, -0.32f), new Vector3(1.1f, 2.1f, 0.04f), p.Metal, tag: "vapenskopdoor", isStatic: false);
        vdoor.AddClips(Clips.Slide("VapenDoorOpen", 1f, "", new Vector3(0, 1.1f, -0.32f), new Vector3(0.9f, 1.1f, -0.4f)));
        b.Kinematic(vdoor); b.Sound(vdoor);
        b.Marker("VapenSkopPlace", cup, new Vector3(0, 1.1f, 0), plan: PlanKind.Item, label: "weapon cupboard");
        var locker = b.Cabinet("Locker", garage, new Vector3(22.6f, 0, 9.5f), new Vector3(0.6f, 2.2f, 0.8f), p.Metal, 90).transform;
        var ldoor = b.HingedDoor("LockerDoor", locker, DoorKind.Locker, new Vector3(-0.38f, 0.05f, -0.32f), V3.Right, V3.Back, 0.76f, 2.0f, 0.03f, p.Metal);
        _ = ldoor;

        // A dark hollow under the cellar stairs to squeeze into.
        b.Trigger("hideTrigger", b.Get("CellarHall").transform, new Vector3(11.4f, C + 1.0f, 15.2f), new Vector3(1.2f, 2f, 1.2f));
        b.Plan(b.Object("HideSpotMark", b.Get("CellarHall").transform, new Vector3(11.4f, C, 15.2f)), PlanKind.Hiding, "hiding spot");

        // A corner of the guillotine room walled off by a stack of crates, a tarpaulin hung across its mouth.
        var gr = b.Get("GuillotineRoom").transform;
        b.Cabinet("NookCrate1", gr, new Vector3(14.47f, C, 2.0f), new Vector3(0.85f, 1.3f, 0.8f), p.Wood, 4f);
        b.Cabinet("NookCrate2", gr, new Vector3(14.5f, C + 1.3f, 2.0f), new Vector3(0.7f, 0.6f, 0.7f), p.PaleWood, -6f);
        b.Cabinet("NookCrate3", gr, new Vector3(16.4f, C, 0.6f), new Vector3(0.8f, 1.1f, 1.1f), p.Wood, -3f);
        b.Box("NookBeam", gr, new Vector3(15.45f, C + 2.3f, 1.65f), new Vector3(1.2f, 0.08f, 0.08f), p.DarkWood, solid: false);
        b.Box("NookTarp", gr, new Vector3(15.45f, C + 1.4f, 1.68f), new Vector3(1.1f, 1.8f, 0.02f), p.Fabric, solid: false, euler: new Vector3(4, 0, 0));
        b.Trigger("hideTrigger2", gr, new Vector3(15.0f, C + 1.0f, 0.8f), new Vector3(1.6f, 2f, 1.3f));
        b.Plan(b.Object("HideSpotMark2", gr, new Vector3(15.0f, C, 0.8f)), PlanKind.Hiding, "hiding spot");
    }
}
