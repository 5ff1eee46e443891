using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Creatures;

namespace HouseEscape.Scenes.House;

/// <summary>The attic: the spider's nest behind its hatch, the food plate, the fan fed by the attic cable,
/// the boarded planks, the special lock, the volume that keeps Vetla back, and junk under the rafters.</summary>
public static class Attic
{
    const float Y = HouseLevel.Attic;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var attic = b.Get("Attic").transform;
        b.Trigger("stopVetla", attic, new Vector3(13f, Y + 1.4f, 15.5f), new Vector3(2f, 2.8f, 1f));

        // Planks nailed over the little store room in the south-east corner.
        for (int i = 0; i < 3; i++)
        {
            var plank = b.Box(i == 0 ? "PlankaVind" : $"PlankaVind{i + 1}", attic, new Vector3(19f, Y + 0.6f + i * 0.8f, 3.1f), new Vector3(2.4f, 0.22f, 0.06f), p.PaleWood, tag: "plankavind", euler: new Vector3(0, 0, (i - 1) * 7), isStatic: false);
            b.Kinematic(plank);
        }
        b.WallX(attic, Y, 3f, 16f, 22f, p.PaleWood, openings: new[] { Opening.Door(19f, 2f, 2.8f) });
        b.Marker("AtticStoreItemPlace", attic, new Vector3(20f, Y + 0.1f, 1.2f), plan: PlanKind.Item, label: "attic store");

        // The fan turns while its cable is whole; cutting the cable stops it.
        var fan = b.Object("fan", attic, new Vector3(2f, Y + 2.2f, 15.8f));
        fan.tag = "fanhurt";
        var blades = b.Object("FanBlades", fan.transform);
        b.Shape("FanBlade", blades.transform, Primitive.Box, Vector3.Zero, new Vector3(1.2f, 0.15f, 0.02f), p.Metal);
        b.Shape("FanBlade", blades.transform, Primitive.Box, Vector3.Zero, new Vector3(0.15f, 1.2f, 0.02f), p.Metal);
        var fanAnim = fan.AddClips(Clips.Turn("FanSpinn", 0.5f, "FanBlades", Vector3.Zero, new Vector3(0, 0, 180), new Vector3(0, 0, 360)).Looping());
        fanAnim.clip = fanAnim.GetClip("FanSpinn");
        fanAnim.playAutomatically = true;
        var fanCol = b.Box("fanCollider", fan.transform, Vector3.Zero, new Vector3(1.3f, 1.3f, 0.2f), null);
        fanCol.tag = "fanhurt";
        b.Sound(fan).loop = true;
        b.Box("KabelVind", attic, new Vector3(3.5f, Y + 1.2f, 15.85f), new Vector3(3f, 0.05f, 0.05f), p.Cable, tag: "bluekabelvind", isStatic: false);
        b.Inactive(b.Box("avklipptKabelVind", attic, new Vector3(4.5f, Y + 1.0f, 15.85f), new Vector3(1.5f, 0.05f, 0.05f), p.Cable, solid: false));

        Spider(b, attic);

        var lockBox = b.Object("specialkeyLock", attic, new Vector3(9f, Y + 1.0f, 0.2f));
        b.Box("vind2lock", lockBox.transform, Vector3.Zero, new Vector3(0.16f, 0.2f, 0.08f), p.Gold, tag: "vind2lock", isStatic: false);
        lockBox.AddClips(Clips.Turn("vind2LockOpen", 0.5f, "", Vector3.Zero, new Vector3(0, 0, 60)));
        b.Sound(lockBox);
        var keyIn = b.Inactive(b.Object("specialkeyInPlace", lockBox.transform, new Vector3(0, 0, 0.06f), new Vector3(-90, 0, 0)));
        HouseEscape.Scenes.Content.Items.ItemModels.Draw(b, "specialkey", keyIn.transform, 0.8f);
        var chest = b.Cabinet("AtticChest", attic, new Vector3(9f, Y, 0.8f), new Vector3(1.4f, 0.7f, 0.8f), p.Wood);
        var lid = b.Object("specialkeyDoor", chest.transform, new Vector3(0, 0.72f, 0.4f));
        b.Shape("ChestLid", lid.transform, Primitive.Box, new Vector3(0, 0, -0.4f), new Vector3(1.42f, 0.06f, 0.82f), p.Wood);
        lid.AddClips(Clips.Turn("vind2DoorOpen", 1f, "", Vector3.Zero, new Vector3(-100, 0, 0)));
        b.Sound(lid);
        b.Marker("AtticChestPlace", chest.transform, new Vector3(0, 0.4f, 0), plan: PlanKind.Item, label: "chest");
        // Old sheets on a line across the middle: they hide the player from her eyes, and he slips through them.
        var sheetCloth = p.Get("OldSheet", new Color(0.46f, 0.44f, 0.38f));
        b.Box("LakanLine", attic, new Vector3(6.6f, Y + 2.1f, 12.5f), new Vector3(4.6f, 0.02f, 0.02f), p.Earth, solid: false);
        for (int i = 0; i < 2; i++)
        {
            var sheet = b.Box($"LakanVind{i + 1}", attic, new Vector3(5.5f + i * 2.2f, Y + 1.35f, 12.5f), new Vector3(2f, 1.5f, 0.03f), sheetCloth, isStatic: false, euler: new Vector3(0, i * 4 - 2, 0));
            b.Kinematic(sheet);
            b.Trigger($"LakanVolume{i + 1}", attic, new Vector3(5.5f + i * 2.2f, Y + 1.2f, 12.5f), new Vector3(2.2f, 2.4f, 1.4f));
        }
        for (int i = 0; i < 6; i++)
            b.Box("AtticJunk", attic, new Vector3(3f + i * 2.6f, Y + 0.35f, 7f + (i % 3) * 1.5f), new Vector3(0.8f, 0.7f, 0.7f), i % 2 == 0 ? p.PaleWood : p.Fabric, euler: new Vector3(0, i * 17, 0));
    }

    /// <summary>The spider's nest in the south-west corner: two plank walls and a roof closing the corner, a door
    /// hole in the east wall under the hatch that the red button drops, the meat plate outside it, the zones
    /// the spider watches and the spider itself, sitting in its web.</summary>
    static void Spider(SceneBuilder b, Transform attic)
    {
        var p = b.Palette;
        var nest = b.Object("spidernest", attic, new Vector3(2f, Y, 2f));
        nest.tag = "spidernest";
        b.Plan(nest, PlanKind.Feature, "spider's nest");
        var t = nest.transform;
        // The east wall has a hole 2 m wide and 1.3 m high by the south wall; the north wall runs to the gable.
        b.Box("NestWall", t, new Vector3(1.5f, 1.2f, -1.8f), new Vector3(0.2f, 2.4f, 0.2f), p.PaleWood, tag: "spidernest");
        b.Box("NestWall", t, new Vector3(1.5f, 1.2f, 1.1f), new Vector3(0.2f, 2.4f, 1.6f), p.PaleWood, tag: "spidernest");
        b.Box("NestLintel", t, new Vector3(1.5f, 1.85f, -0.7f), new Vector3(0.2f, 1.1f, 2.0f), p.PaleWood, tag: "spidernest");
        b.Box("NestWall", t, new Vector3(-0.25f, 1.2f, 1.5f), new Vector3(3.5f, 2.4f, 0.2f), p.PaleWood, tag: "spidernest");
        b.Box("NestRoof", t, new Vector3(-0.25f, 2.45f, 0), new Vector3(3.7f, 0.1f, 3.8f), p.PaleWood, tag: "spidernest");
        b.Box("Web", t, new Vector3(-0.4f, 1.3f, 0), new Vector3(2.6f, 2.2f, 2.6f), p.Web, solid: false);
        b.Box("WebDoor", t, new Vector3(1.38f, 0.65f, -0.7f), new Vector3(0.02f, 1.3f, 2.0f), p.Web, solid: false);
        SpiderContent.Nest(b, t);
        // The hatch stands open flat against the wall above the hole; the clip swings it out and down.
        var hatch = b.Object("SpiderLucka", t, new Vector3(1.66f, 1.3f, -0.7f));
        b.Shape("HatchPanel", hatch.transform, Primitive.Box, new Vector3(0, -0.65f, 0), new Vector3(0.08f, 1.3f, 2.0f), p.DarkWood);
        foreach (float z in new[] { -0.7f, 0.7f })
            b.Shape("HatchBatten", hatch.transform, Primitive.Box, new Vector3(0.06f, -0.65f, z), new Vector3(0.04f, 1.25f, 0.14f), p.Wood);
        b.Shape("HatchRing", hatch.transform, Primitive.Cylinder, new Vector3(0.07f, -1.15f, 0), new Vector3(0.14f, 0.02f, 0.14f), p.Iron, new Vector3(0, 0, 90));
        hatch.AddClips(Clips.Turn("SpiderLuckaClose", 0.5f, "", new Vector3(0, 0, 180), new Vector3(0, 0, 90), Vector3.Zero));
        hatch.transform.localRotation = Rot.Euler(0, 0, 180);
        b.Sound(hatch);
        b.Box("shootbutton", t, new Vector3(1.63f, 1.55f, 0.75f), new Vector3(0.06f, 0.2f, 0.2f), p.AlarmRed, tag: "shootbutton", isStatic: false);

        b.Box("platevind", attic, new Vector3(7f, Y + 0.03f, 5f), new Vector3(0.4f, 0.04f, 0.4f), p.Metal, tag: "platevind");
        var meat = b.Inactive(b.Object("meatOnPlate", attic, new Vector3(7f, Y + 0.1f, 5f)));
        b.Shape("Meat", meat.transform, Primitive.Sphere, Vector3.Zero, new Vector3(0.2f, 0.1f, 0.15f), p.Blood);
        b.Trigger("spiderFoodTrigger", meat.transform, new Vector3(0, 0.9f, 0), new Vector3(1f, 1.8f, 1f));
        b.Marker("foodPos", attic, new Vector3(7f, Y + 0.05f, 5f));
        // Home is just inside the hole, so the way back from the room runs through it, and the nest's volume
        // lies deeper in; it moves with the marker when the hatch shuts the spider out.
        var home = b.Marker("spiderNestpos", t, new Vector3(0.3f, 0.02f, -0.9f));
        b.Marker("spiderStartpos", t, new Vector3(-0.3f, 0.02f, -0.4f), 90f);
        b.Marker("spiderPlayerPos", t, new Vector3(0.2f, 0.02f, -0.7f), 90f);
        b.Trigger("resetSpider", home.transform, new Vector3(-1.0f, 1f, 0.5f), new Vector3(1.2f, 2f, 2.0f));
        b.Inactive(b.Trigger("spiderbackOfPoint", attic, new Vector3(4.7f, Y + 0.5f, 1.1f), new Vector3(1f, 1f, 1f)));

        // The zones it watches, under one holder so a death switches them off together: the small one before
        // its hole (the player there is "too close"), the large one it guards once it is out, and a strip past
        // the large one that counts as gone.
        var zones = b.Object("SpiderZones", attic).transform;
        var near = b.Trigger("spiderTrigger", zones, new Vector3(4.1f, Y + 1.4f, 1.9f), new Vector3(1.0f, 2.8f, 3.8f));
        b.Context.Alias("SpiderTrigger1", near);
        b.Inactive(b.Trigger("SpiderTrigger2", zones, new Vector3(4.25f, Y + 1.4f, 3.5f), new Vector3(8.5f, 2.8f, 7f)));
        b.Trigger("leaveTrigger", zones, new Vector3(9.2f, Y + 1.4f, 4f), new Vector3(1f, 2.8f, 8f));

        SpiderContent.Spider(b, attic, b.Get("spiderStartpos").transform);
    }
}
