/*
 * Lays out the yard in code: Build makes one room object and passes its transform to a builder
 * method per feature, which hangs boxes, shapes, triggers and markers under it. The well, coffin,
 * outhouse, cage and playhouse each have an origin of their own and place their parts by local
 * offsets, while the shed and the sound zones use the yard's coordinates directly. The builders
 * share the SceneBuilder and the static positions but not each other's results, so the one fixed
 * order is that the room comes first. Moving pieces get their bodies, clips, tags and names here;
 * nothing in the class sets them in motion.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Creatures;

namespace HouseEscape.Scenes.House;

/// <summary>The fenced yard behind the house: the well with its winch, the coffin, the outhouse, the crow's
/// cage, the playhouse, the old shed with its sliding door and pressure plate, the skull, trees inside and the
/// forest beyond the fence, and the zones that switch the night ambience.</summary>
public static class Backyard
{
    const float Y = HouseLevel.Ground;
    /// <summary>
    /// Must stay above WellShaft: static fields are initialised in the order they are written, so a
    /// WellShaft placed earlier would read a zero Well and put its rectangle round the origin.
    /// </summary>
    static readonly Vector3 Well = new(6f, 0, 29f);
    static readonly Vector3 Coffin = new(30f, 0, 30f);
    /// <summary>
    /// Used both as the cage's origin and, with an offset added, for the seed plate and the crow,
    /// which need yard coordinates. Moving it moves them all together.
    /// </summary>
    static readonly Vector3 Cage = new(12f, 0, 37f);
    /// <summary>The open shaft inside the well's ring: the ground has a hole here.</summary>
    public static readonly Rect WellShaft = new(Well.X - 0.65f, Well.Z - 0.65f, Well.X + 0.65f, Well.Z + 0.65f);
    /// <summary>The water's surface, deep enough down that a fall into it kills.</summary>
    public const float WellWater = -8f;

    public static void Build(SceneBuilder b)
    {
        // The rectangle runs from x -8 to 40 and z 16 to 46. NightAmbienceZone repeats these
        // bounds as a centre and a size, so the two must change together.
        var yard = b.Room("Backyard", b.Object("BackyardArea").transform, Y, new Rect(-8, 16, 40, 46), null).transform;
        BuildWell(b, yard);
        BuildCoffin(b, yard);
        BuildOuthouse(b, yard);
        BuildCage(b, yard);
        BuildShed(b, yard);
        BuildPlayhouse(b, yard);
        BuildTrees(b, yard);
        BuildAmbience(b, yard);
    }

    static void BuildWell(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        // From here on the offsets are relative to the well's centre at ground height, so y 1 is
        // the rim and negative y is down the shaft.
        var well = b.Object("Well", yard, Well).transform;
        b.Plan(well.gameObject, PlanKind.Feature, "well");
        // A stone ring: four solid sides round the shaft, lined with stone down to dark water far below.
        b.Box("WellWall", well, new Vector3(0, 0.5f, 0.75f), new Vector3(1.7f, 1f, 0.2f), p.Stone);
        // The two z sides are 1.7 long and close the corners; the x sides are 1.3 long and fit
        // between them. Inner faces lie at 0.75 - 0.1 = 0.65, the same half-width as WellShaft, so
        // the stone meets the edge of the ground's hole.
        b.Box("WellWall", well, new Vector3(0, 0.5f, -0.75f), new Vector3(1.7f, 1f, 0.2f), p.Stone);
        b.Box("WellWall", well, new Vector3(0.75f, 0.5f, 0), new Vector3(0.2f, 1f, 1.3f), p.Stone);
        b.Box("WellWall", well, new Vector3(-0.75f, 0.5f, 0), new Vector3(0.2f, 1f, 1.3f), p.Stone);
        // WellWater is a negative height, so the depth is 8. Each shaft wall is centred at -4 and
        // runs from the ground down to -8, following WellWater if it changes.
        float depth = -WellWater;
        b.Box("WellShaftWall", well, new Vector3(0, -depth / 2f, 0.75f), new Vector3(1.7f, depth, 0.2f), p.Stone);
        b.Box("WellShaftWall", well, new Vector3(0, -depth / 2f, -0.75f), new Vector3(1.7f, depth, 0.2f), p.Stone);
        b.Box("WellShaftWall", well, new Vector3(0.75f, -depth / 2f, 0), new Vector3(0.2f, depth, 1.3f), p.Stone);
        b.Box("WellShaftWall", well, new Vector3(-0.75f, -depth / 2f, 0), new Vector3(0.2f, depth, 1.3f), p.Stone);
        // Centred half its thickness below WellWater, so that its top face is exactly at that
        // height. The 1.3 sides fill the shaft from wall to wall.
        b.Box("water", well, new Vector3(0, WellWater - 0.05f, 0), new Vector3(1.3f, 0.1f, 1.3f), p.Water, tag: "water");
        // Spans y 0.5 to 2.1, so its foot is sunk in the stone ring and its head ends just under
        // the roof.
        b.Box("WellPost", well, new Vector3(0, 1.3f, 0.7f), new Vector3(0.12f, 1.6f, 0.12f), p.DarkWood);
        b.Box("WellPost", well, new Vector3(0, 1.3f, -0.7f), new Vector3(0.12f, 1.6f, 0.12f), p.DarkWood);
        b.Box("WellRoof", well, new Vector3(0, 2.2f, 0), new Vector3(1.8f, 0.1f, 1.8f), p.DarkWood, solid: false);
        // The drum turns about its own z, along the axle between the posts.
        var winch = b.Object("winch", well, new Vector3(0, 1.7f, 0));
        // The cylinder's long axis is its y, so the 90 degree tilt lays it along z. Its
        // half-length of 0.7 reaches from one post to the other.
        b.Shape("WinchDrum", winch.transform, Primitive.Cylinder, Vector3.Zero, new Vector3(0.25f, 0.7f, 0.25f), p.Wood, new Vector3(90, 0, 0));
        b.Shape("WinchRope", winch.transform, Primitive.Cylinder, Vector3.Zero, new Vector3(0.28f, 0.3f, 0.28f), p.Fabric, new Vector3(90, 0, 0));
        // The drum's shaft comes out by the post: the winch handle fits there.
        b.Box("brunn", well, new Vector3(0, 1.7f, -0.85f), new Vector3(0.12f, 0.12f, 0.12f), p.Iron, tag: "brunn", isStatic: false);
        // Starts inactive: the handle is in the scene from the beginning, but is neither seen nor
        // hit until something activates it.
        var handle = b.Inactive(b.Object("brunnsvevInPlace", well, new Vector3(0, 1.7f, -0.9f)));
        handle.tag = "brunnsvev";
        // Its collider covers the whole turn, so the look stays on it while it goes round.
        var hc = handle.AddComponent<BoxCollider>(); hc.size = new Vector3(0.7f, 0.7f, 0.1f);
        b.Shape("HandleArm", handle.transform, Primitive.Box, new Vector3(0, -0.15f, 0), new Vector3(0.05f, 0.35f, 0.05f), p.Iron);
        b.Shape("HandleGrip", handle.transform, Primitive.Cylinder, new Vector3(0, -0.3f, -0.08f), new Vector3(0.05f, 0.12f, 0.05f), p.Wood, new Vector3(90, 0, 0));
        b.Context.Alias("vev", handle);
        // The rope's forward points down the shaft, so winding moves it back up; the bucket at its end stops it at the rim.
        var rope = b.Object("rope", well, new Vector3(0, 1.55f, 0), new Vector3(90, 0, 0));
        // The body is on the rope's root, so the drawn rope, the stoprope trigger and the bucket
        // move as one when the root is moved.
        b.Kinematic(rope);
        b.Shape("Rope", rope.transform, Primitive.Cylinder, new Vector3(0, 0, 1.9f), new Vector3(0.03f, 1.9f, 0.03f), p.Fabric, new Vector3(90, 0, 0));
        // The rope cylinder is centred at 1.9 with a half-length of 1.9, so its end is at 3.8 and
        // this trigger sits right on it. At the start that is y 1.55 - 3.8 = -2.25, well below the
        // rim.
        var ropeEnd = b.Trigger("stoprope", rope.transform, new Vector3(0, 0, 3.8f), new Vector3(0.2f, 0.2f, 0.2f), tag: "stoprope");
        // The -90 tilt cancels the rope's own 90, which leaves the bucket upright.
        b.Shape("Bucket", ropeEnd.transform, Primitive.Cylinder, Vector3.Zero, new Vector3(0.3f, 0.15f, 0.3f), p.Rust, new Vector3(-90, 0, 0));
        b.Marker("BucketPlace", ropeEnd.transform, Vector3.Zero);
        // Covers y 0.9 to 1.1, round the rim at y 1. The rope end's box is 0.1 to each side, so
        // the two first touch when the end has risen to about y 0.8, some 3 units of winding. A
        // change of rope length or start height changes that travel.
        b.Trigger("stopRopeTrigger", well, new Vector3(0, 1.0f, 0), new Vector3(0.4f, 0.2f, 0.4f));
    }

    static void BuildCoffin(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        var coffin = b.Object("CoffinBackyard", yard, Coffin, new Vector3(0, 90, 0)).transform;
        b.Plan(coffin.gameObject, PlanKind.Hiding, "coffin");
        Coffins.Build(b, coffin, 0f, "coffinLockBY", "coffinHead2", "coffinCamBY", hingeAtMinusZ: false);
        // Half the player's height lifts the marker from his feet to his middle, and the extra
        // 0.02 keeps him just clear of the ground. The offset is in the coffin's turned frame, so
        // it follows the coffin's yaw.
        b.Marker("PlayerCoffinBYPos", coffin, new Vector3(0, PlayerRig.Height / 2f + 0.02f, -1.7f), 180);
        b.Marker("coffintargetTempBY", coffin, new Vector3(0, 0, -1.4f));
        b.Trigger("coffinTriggerBY", coffin, new Vector3(0, 1f, 0), new Vector3(2.4f, 2f, 3.2f));
    }

    static void BuildOuthouse(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        var oh = b.Object("Outhouse", yard, new Vector3(-4f, 0, 40f)).transform;
        b.Plan(oh.gameObject, PlanKind.Feature, "outhouse");
        b.WallX(oh, 0, -1f, -1f, 1f, p.PaleWood, 2.6f);
        // The wall at z +1 has the doorway, opposite the seat: centred on 0, 1.2 wide and 2.4 high
        // in a 2.6 wall.
        b.WallX(oh, 0, 1f, -1f, 1f, p.PaleWood, 2.6f, Opening.Door(0, 1.2f, 2.4f));
        b.WallZ(oh, 0, -1f, -1f, 1f, p.PaleWood, 2.6f);
        b.WallZ(oh, 0, 1f, -1f, 1f, p.PaleWood, 2.6f);
        b.Box("OuthouseRoof", oh, new Vector3(0, 2.7f, 0), new Vector3(2.4f, 0.15f, 2.4f), p.DarkWood);
        // Its top is at y 0.5, the height the tin is placed at below; raise one and the other must
        // follow.
        b.Box("OuthouseSeat", oh, new Vector3(0, 0.25f, -0.6f), new Vector3(1.8f, 0.5f, 0.6f), p.Wood);
        // The tin on the seat and the old picture on the back wall are loose pieces the house puts back.
        b.LoosePiece("MetalCanOuthouse", "BurkOH", "BurkOHPos", oh, new Vector3(0.5f, 0.5f, -0.6f), 0,
            (sb, t) => sb.Shape("Tin", t, Primitive.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.18f, 0.15f, 0.18f), sb.Palette.Rust),
            new Vector3(0, 0.15f, 0), new Vector3(0.18f, 0.3f, 0.18f));
        b.LoosePiece("OldHouseTavla", "TavlaOH", "TavlaOHPos", oh, new Vector3(0, 1.7f, -0.88f), 0,
            (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(0.5f, 0.4f)), Vector3.Zero, new Vector3(0.5f, 0.4f, 0.06f));
    }

    static void BuildCage(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        var bur = b.Object("bur", yard, Cage).transform;
        b.Plan(bur.gameObject, PlanKind.Feature, "crow cage");
        b.Box("CageTable", bur, new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.9f, 1.0f), p.Wood);
        // Seven bars 0.2 apart run from x -0.6 to 0.6. They are centred at y 1.4 and 1 tall, so
        // they stand on the table top at 0.9 and end in the cage's top.
        for (int i = 0; i < 7; i++)
        {
            b.Shape("CageBar", bur, Primitive.Box, new Vector3(-0.6f + i * 0.2f, 1.4f, 0.45f), new Vector3(0.02f, 1f, 0.02f), p.Iron);
            b.Shape("CageBar", bur, Primitive.Box, new Vector3(-0.6f + i * 0.2f, 1.4f, -0.45f), new Vector3(0.02f, 1f, 0.02f), p.Iron);
        }
        for (int i = 0; i < 5; i++)
            foreach (float x in new[] { -0.62f, 0.62f })
                b.Shape("CageBar", bur, Primitive.Box, new Vector3(x, 1.4f, -0.4f + i * 0.2f), new Vector3(0.02f, 1f, 0.02f), p.Iron);
        b.Box("CageTop", bur, new Vector3(0, 1.92f, 0), new Vector3(1.3f, 0.05f, 0.95f), p.Iron);
        // The bars hold a hand out everywhere but at the door.
        b.Box("CageBack", bur, new Vector3(0, 1.4f, 0.45f), new Vector3(1.3f, 1f, 0.02f), null);
        b.Box("CageSide", bur, new Vector3(-0.63f, 1.4f, 0), new Vector3(0.02f, 1f, 0.9f), null);
        b.Box("CageSide", bur, new Vector3(0.63f, 1.4f, 0), new Vector3(0.02f, 1f, 0.9f), null);
        // The origin is at the door's lower edge corner, not its middle, so that a turn about y
        // swings it as on a hinge. The collider and bars are therefore offset to fill x 0 to 1.2
        // and y 0 to 1.
        var door = b.Object("burDoor", bur, new Vector3(-0.6f, 0.9f, -0.47f));
        door.tag = "burdoor";
        var dc = door.AddComponent<BoxCollider>(); dc.center = new Vector3(0.6f, 0.5f, 0); dc.size = new Vector3(1.2f, 1f, 0.04f);
        // A barred door: the crow is seen through it, a hand is not let through.
        b.Shape("BurDoorFrame", door.transform, Primitive.Box, new Vector3(0.6f, 0.02f, 0), new Vector3(1.2f, 0.04f, 0.03f), p.Iron);
        b.Shape("BurDoorFrame", door.transform, Primitive.Box, new Vector3(0.6f, 0.98f, 0), new Vector3(1.2f, 0.04f, 0.03f), p.Iron);
        for (int i = 0; i < 7; i++)
            b.Shape("BurDoorBar", door.transform, Primitive.Box, new Vector3(0.02f + i * 0.193f, 0.5f, 0), new Vector3(0.025f, 1f, 0.025f), p.Iron);
        door.AddClips(Clips.Turn("BurDoorOpen", 0.8f, "", Vector3.Zero, new Vector3(0, -100, 0)));
        b.Kinematic(door); b.Sound(door);
        b.Object("CrowPlace", bur, new Vector3(-0.25f, 0.9f, 0));
        // A child of the yard, not of the cage, hence the added Cage: it lies at (15, 0.05, 35.5).
        // Its top is at 0.05 + 0.025 = 0.075, the height given to the crow below, so the two
        // offsets must be changed together.
        b.Box("birdseedplate", yard, Cage + new Vector3(3f, 0.05f, -1.5f), new Vector3(0.5f, 0.05f, 0.5f), p.Metal, tag: "birdseedplate");
        b.Marker("CrowGuardedItemPlace", bur, new Vector3(0.3f, 0.95f, 0.1f), plan: PlanKind.Item, label: "crow's item");
        CrowContent.Crow(b, yard, bur, Cage + new Vector3(3f, 0.075f, -1.5f));
    }

    static void BuildShed(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        // The old shed's door slides along x between 16.31 (open) and 20.60735 (shut) while the plate is pressed.
        var shed = b.Object("OldShed", yard).transform;
        // The shed's own origin is the yard's, so the plan label needs a separate object at the
        // building's middle, (22, 41), with its 8 by 6 size.
        b.Plan(b.Object("OldShedLabel", shed, new Vector3(22, 0, 41)), PlanKind.Room, "old shed", new Vector2(8, 6));
        b.Floor(shed, 0.02f, new Rect(18, 38, 26, 44), p.Wood);
        // The opening is 2 wide about x 20.6, from 19.6 to 21.6. The shut door is 2.1 wide and
        // overlaps it by about 0.05 at each side; at 16.31 it spans 15.26 to 17.36 and leaves the
        // opening clear.
        b.WallX(shed, 0, 38f, 18f, 26f, p.DarkWood, 3f, Opening.Door(20.6f, 2f, 2.6f));
        b.WallX(shed, 0, 44f, 18f, 26f, p.DarkWood, 3f);
        b.WallZ(shed, 0, 18f, 38f, 44f, p.DarkWood, 3f);
        b.WallZ(shed, 0, 26f, 38f, 44f, p.DarkWood, 3f);
        b.Box("ShedRoof", shed, new Vector3(22, 3.1f, 41), new Vector3(8.4f, 0.2f, 6.4f), p.DarkWood);
        // Hung at z 37.8, in front of the wall's line at 38, so it can slide along the wall's
        // outer side.
        var slide = b.Box("slideDoor", shed, new Vector3(20.60735f, 1.3f, 37.8f), new Vector3(2.1f, 2.6f, 0.1f), p.Wood, isStatic: false);
        b.Kinematic(slide); b.Sound(slide);
        b.Plan(slide, PlanKind.Door, "sliding door");
        // Lies 4 units outside the shed's wall at x 18, so whoever stands on it is not in the
        // doorway. As a trigger it notices a body without blocking it.
        var plate = b.Trigger("tryckplatta", yard, new Vector3(14f, 0.1f, 41f), new Vector3(1f, 0.3f, 1f));
        b.Shape("PlateMesh", plate.transform, Primitive.Box, new Vector3(0, -0.05f, 0), new Vector3(0.9f, 0.05f, 0.9f), p.Rust);
        b.Plan(plate, PlanKind.Feature, "pressure plate");
        var skull = b.Box("skull", shed, new Vector3(24.5f, 2.2f, 43.6f), new Vector3(0.22f, 0.25f, 0.25f), p.Linen, isStatic: false);
        // Gravity has no effect while the body is kinematic, so the skull keeps its place; it is
        // ready to fall as soon as the kinematic flag is cleared.
        b.Kinematic(skull).useGravity = true;
        // The shelf's top, 2.05 + 0.025, meets the skull's underside, 2.2 - 0.125, at y 2.075, so
        // the skull rests on it without a gap.
        b.Box("SkullShelf", shed, new Vector3(24.5f, 2.05f, 43.7f), new Vector3(1.2f, 0.05f, 0.4f), p.Wood);
        // Reaches from the floor to y 2 and stops at z 43.25, short of the skull at 43.475, so the
        // skull on its shelf is not inside it.
        b.Trigger("skullTrigger", shed, new Vector3(24.5f, 1f, 42.5f), new Vector3(2f, 2f, 1.5f));
        // Stands 0.1 above the top of ShedTable, not over the skull's shelf.
        b.Marker("ShedItemPlace", shed, new Vector3(24f, 0.9f, 40f), plan: PlanKind.Item, label: "shed shelf");
        b.Box("ShedTable", shed, new Vector3(24f, 0.4f, 40f), new Vector3(1.6f, 0.8f, 0.8f), p.Wood);
    }

    static void BuildPlayhouse(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        var ph = b.Object("Playhouse", yard, new Vector3(-3f, 0, 24f)).transform;
        b.Plan(ph.gameObject, PlanKind.Feature, "playhouse");
        b.WallX(ph, 0, -1.2f, -1.5f, 1.5f, p.WallpaperRed, 2.2f);
        b.WallX(ph, 0, 1.2f, -1.5f, 1.5f, p.WallpaperRed, 2.2f);
        b.WallZ(ph, 0, -1.5f, -1.2f, 1.2f, p.WallpaperRed, 2.2f);
        b.WallZ(ph, 0, 1.5f, -1.2f, 1.2f, p.WallpaperRed, 2.2f, Opening.Door(0, 1.0f, 1.8f));
        b.Box("PlayhouseRoof", ph, new Vector3(0, 2.3f, 0), new Vector3(3.4f, 0.15f, 2.8f), p.DarkWood);
        // Shut fast (untagged) until its padlock is off; then an ordinary door.
        b.HingedDoor("PlayhouseDoor", ph, DoorKind.Inner, new Vector3(1.5f, 0, -0.5f), V3.Forward, V3.Right, 1f, 1.8f, 0.05f, p.PaleWood, tag: "Untagged");
        // Sits at the door's free edge, just outside its face. It is a child of the playhouse, not
        // of the door, so it would not swing with it.
        b.Box("phpadlock", ph, new Vector3(1.58f, 1.0f, 0.45f), new Vector3(0.06f, 0.12f, 0.08f), p.Iron, tag: "phpadlock", isStatic: false);
        b.Marker("PlayhouseItemPlace", ph, new Vector3(0, 0.3f, 0), plan: PlanKind.Item, label: "playhouse");
    }

    static void BuildTrees(SceneBuilder b, Transform yard)
    {
        var p = b.Palette;
        var trees = b.Object("Trees", yard).transform;
        // A fixed seed gives the same forest on each run. The loop below draws twice per tree,
        // radius then size, so an added or reordered draw changes the trees after it.
        var rnd = new Random(7);
        void Tree(float x, float z, float scale)
        {
            var t = b.Object("Tree", trees, new Vector3(x, 0, z)).transform;
            // The centre is at half the height, so the foot stays on the ground at any scale; the
            // thickness does not grow with it.
            b.Box("TreeTrunk", t, new Vector3(0, 2f * scale, 0), new Vector3(0.4f, 4f * scale, 0.4f), p.Bark);
            b.Shape("TreeCrown", t, Primitive.Sphere, new Vector3(0, 5f * scale, 0), new Vector3(3.2f, 3.6f, 3.2f) * scale, p.Leaves);
            b.Shape("TreeCrown", t, Primitive.Sphere, new Vector3(0.6f, 6.4f * scale, 0.3f), new Vector3(2.2f, 2.4f, 2.2f) * scale, p.Leaves);
        }
        foreach (var (x, z) in new[] { (-4f, 33f), (16f, 24f), (34f, 22f), (36f, 40f), (2f, 43f), (-5f, 5f) }) Tree(x, z, 1f);
        // The forest round the plot, close enough to hem the yard in.
        for (int i = 0; i < 70; i++)
        {
            float a = i / 70f * MathF.Tau;
            // Runs from 1 up to 1.25, so trees only move outward. Even at 1 the oval, 38 by 40
            // about (16, 18), encloses the yard: for the corner (40, 46), (24/38)² + (28/40)² is
            // about 0.89, below 1.
            float r = 1f + (float)rnd.NextDouble() * 0.25f;
            float x = 16f + MathF.Cos(a) * 38f * r, z = 18f + MathF.Sin(a) * 40f * r;
            Tree(x, z, 1.1f + (float)rnd.NextDouble() * 0.5f);
        }
    }

    static void BuildAmbience(SceneBuilder b, Transform yard)
    {
        // Outside sounds: night wind over the whole yard, crickets near the grass and trees.
        var night = b.Trigger("NightAmbienceZone", yard, new Vector3(16, 2, 31), new Vector3(48, 4, 30));
        b.Sound(night, spatial: false).loop = true;
        // Covers x -5 to 13 and z 28 to 44, wholly inside the night zone, so a listener here is in
        // both zones at once.
        var crickets = b.Trigger("CricketAmbienceZone", yard, new Vector3(4, 2, 36), new Vector3(18, 4, 16));
        b.Sound(crickets, spatial: false).loop = true;
        // Placed 4 units beyond the yard's edge at z 46. It has no trigger: its sound depends on
        // distance, up to 60, and not on a zone.
        var forest = b.Object("ForestAmbience", yard, new Vector3(16, 3, 50));
        b.Sound(forest, maxDistance: 60f).loop = true;
    }
}
