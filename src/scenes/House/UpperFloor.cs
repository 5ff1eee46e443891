/*
 * Fills upstairs rooms that must already exist, since every method starts by fetching its room by
 * name. Build runs first and hands the bedrooms on to a method each; the order between them
 * matters little, because they share nothing but the builder. Pieces placed straight into a room
 * use whole-house coordinates with heights from Y, while parts of a wardrobe or desk are local to
 * it. Doors and drawers are also registered under short alias keys, and the model sheet finds
 * several pieces by the names given here, silently leaving out a name it cannot find.
 */
using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.House.HousePlan;

namespace HouseEscape.Scenes.House;

/// <summary>The upper floor's pieces: its doors (the attic door among them), the wardrobes, the two-door
/// wardrobe in SR2 that shuts behind the player, the rotten boards in SR3, the gap across RumBV, the vent grate,
/// and the loose pictures, lamps, chair and tables.</summary>
public static class UpperFloor
{
    /// <summary>
    /// The walking surface of this floor: furniture stands at Y, and slabs that must be flush with
    /// it are centred half their thickness below.
    /// </summary>
    const float Y = HouseLevel.Upper;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var hall = b.Get("UpperHall").transform;
        Furnish(b);
        // The point given is the hinge, 0.68 short of the doorway's middle (z 3.32 for a door
        // centred on 4); the first direction is the way the shut leaf runs from it.
        b.HingedDoor("DoorSR1", hall, DoorKind.OldDoor, new Vector3(8f, Y, 4f - 0.68f), V3.Forward, V3.Left, tag: "doorClosed");
        b.HingedDoor("DoorSR2", hall, DoorKind.Smashable, new Vector3(8f, Y, 12f - 0.68f), V3.Forward, V3.Left);
        b.HingedDoor("DoorSR3", hall, DoorKind.Inner, new Vector3(14f, Y, 1.3f - 0.68f), V3.Forward, V3.Right);
        // Hangs in the wall between SR3 and RumBV, so it belongs to SR3 and not the hall. Its
        // middle, x 18, is also the line of the plank across the gap; move them together.
        var d6 = b.HingedDoor("DoorRumBV", b.Get("SR3").transform, DoorKind.Small, new Vector3(18f - 0.68f, Y, 8f), V3.Right, V3.Forward);
        b.Context.Alias("door6", d6);
        var attic = b.HingedDoor("AtticDoor", hall, DoorKind.Attic, new Vector3(StairX - 0.68f, Y, StairWell.Z0), V3.Right, V3.Forward, tag: "innerdoorLocked");
        b.Context.Alias("atticDoor", attic);
        b.Plan(attic, PlanKind.Door, "attic door");
        for (int i = 0; i < 3; i++)
        {
            int n = i + 1;
            // Three small pictures in a row along the wall at x 8, at z 6, 7.2 and 8.4, numbered
            // from 1.
            b.LoosePiece($"LitenTavla{n}", $"LitenTavla{n}", $"LitenTavla{n}Pos", hall, new Vector3(8.13f, Y + 2f, 6f + i * 1.2f), 90,
                (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(0.5f, 0.4f)), Vector3.Zero, new Vector3(0.5f, 0.4f, 0.06f));
        }
        var grate = b.Box("VentGaller", b.Get("SR1").transform, new Vector3(6f, Y + 0.95f, 7.88f), new Vector3(1.1f, 1.9f, 0.05f), p.Iron, tag: "gallerhole", isStatic: false);
        // The first point repeats the position the box was built at, so change both together or
        // the grate jumps when the clip starts. It comes 0.58 out of the wall before going
        // sideways; the 1.2 shift exceeds its 1.1 width, which uncovers the whole hole.
        grate.AddClips(Clips.Slide("GallerHole", 1f, "", new Vector3(6f, Y + 0.95f, 7.88f), new Vector3(6f, Y + 0.95f, 7.3f), new Vector3(4.8f, Y + 0.95f, 7.3f)));
        b.Kinematic(grate); b.Sound(grate);
        b.Plan(grate, PlanKind.Hiding, "vent");

        SingleWardrobe(b, "WardrobeHall", hall, new Vector3(9f, Y, 15.4f), 0, "door9");
        Sr1(b); Sr2(b); Sr3(b); RumBv(b);
    }

    /// <summary>
    /// Builds a one-door wardrobe around its own origin, so yaw turns the whole piece. Each such
    /// door is named "Garde1Door", so doorKey must differ for each wardrobe: it is what tells
    /// door7, door8 and door9 apart.
    /// </summary>
    static GameObject SingleWardrobe(SceneBuilder b, string name, Transform room, Vector3 at, float yaw, string doorKey)
    {
        var w = b.Object(name, room, at, new Vector3(0, yaw, 0));
        var t = w.transform;
        b.Box("WardrobeBack", t, new Vector3(0, 1.4f, 0.38f), new Vector3(1.2f, 2.8f, 0.05f), b.Palette.DarkWood);
        b.Box("WardrobeSide", t, new Vector3(-0.6f, 1.4f, 0), new Vector3(0.05f, 2.8f, 0.8f), b.Palette.DarkWood);
        b.Box("WardrobeSide", t, new Vector3(0.6f, 1.4f, 0), new Vector3(0.05f, 2.8f, 0.8f), b.Palette.DarkWood);
        // The underside is at 2.795, just above the player's 2.76 capsule; a lower top would keep
        // him from standing inside.
        b.Box("WardrobeTop", t, new Vector3(0, 2.82f, 0), new Vector3(1.25f, 0.05f, 0.8f), b.Palette.DarkWood);
        // The leaf runs from -0.58 to 0.57, which fits between the inner faces of the sides at
        // 0.575 either way.
        var d = b.HingedDoor("Garde1Door", t, DoorKind.Garde1, new Vector3(-0.58f, 0.05f, -0.4f), V3.Right, V3.Back, 1.15f, 2.7f, 0.04f, b.Palette.DarkWood);
        b.Context.Alias(doorKey, d);
        b.Marker(name + "Shelf", t, new Vector3(0, 1.7f, 0.1f), plan: PlanKind.Item, label: "wardrobe");
        // Room for a man to stand in with the door pulled to; inside, Vetla counts him as hiding.
        b.Trigger("gardeTrigger", t, new Vector3(0, 1.4f, 0), new Vector3(1.0f, 2.6f, 0.6f));
        return w;
    }

    static void Sr1(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("SR1").transform;
        b.Bed("BedSR1", room, new Vector3(2f, Y, 2f), 90);
        b.LoosePiece("TavlaSR1", "TavlaSR1", "TavlaSR1Pos", room, new Vector3(0.13f, Y + 2.1f, 2f), 90,
            (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(1f, 0.8f)), Vector3.Zero, new Vector3(1f, 0.8f, 0.06f));
        b.LoosePiece("ChairSR1", "ChairSR1", "ChairSR1Pos", room, new Vector3(4.1f, Y, 1.3f), 150, (sb, t) => sb.Chair("Chair", t, Vector3.Zero), new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1.2f, 0.6f));
        var desk = b.Cabinet("Desk", room, new Vector3(5.5f, Y, 0.45f), new Vector3(1.6f, 0.85f, 0.7f), p.Wood).transform;
        for (int i = 0; i < 2; i++)
        {
            // Drawers 0.7 wide centred at -0.4 and 0.4 leave 0.1 between them. Both are called
            // "Loda", so the aliases loda11 and loda12 distinguish them.
            var d = b.Drawer("Loda", desk, false, new Vector3(-0.4f + i * 0.8f, 0.65f, 0.1f), new Vector3(0.7f, 0.16f, 0.55f), new Vector3(0, 0, 0.4f), p.PaleWood);
            b.Context.Alias($"loda{i + 11}", d);
        }
        SingleWardrobe(b, "WardrobeSR1", room, new Vector3(1.2f, Y, 7.4f), 0, "door7");
    }

    static void Sr2(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("SR2").transform;
        // Stands 0.01 above the nightstand, which is 0.7 high and at the same x and z; a change to
        // one needs the same change to the other.
        b.LoosePiece("LampaSR2", "LampaSR2", "LampaSR2Pos", room, new Vector3(1f, Y + 0.71f, 15.3f), 0, LivingRoom.TableLamp, new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.6f, 0.3f));
        b.Cabinet("NightstandSR2", room, new Vector3(1f, Y, 15.3f), new Vector3(0.6f, 0.7f, 0.5f));
        b.Bed("BedSR2", room, new Vector3(2.5f, Y, 13.5f), 180);

        // The two-door wardrobe the player hides in: the doors shut behind him as he steps inside.
        var w = b.Object("Garderob", room, new Vector3(6.8f, Y, 15f)).transform;
        b.Plan(w.gameObject, PlanKind.Hiding, "wardrobe");
        b.Box("GarderobBack", w, new Vector3(0, 1.55f, 0.9f), new Vector3(2.0f, 3.1f, 0.05f), p.DarkWood);
        b.Box("GarderobSide", w, new Vector3(-1f, 1.55f, 0), new Vector3(0.05f, 3.1f, 1.8f), p.DarkWood);
        b.Box("GarderobSide", w, new Vector3(1f, 1.55f, 0), new Vector3(0.05f, 3.1f, 1.8f), p.DarkWood);
        b.Box("GarderobTop", w, new Vector3(0, 3.12f, 0), new Vector3(2.05f, 0.05f, 1.8f), p.DarkWood);
        // The two leaves are hinged at opposite sides and run towards each other, ending at -0.02
        // and 0.02, so they meet with a 0.04 gap and do not overlap.
        var v = b.HingedDoor("GarderobDoorV", w, DoorKind.WardrobeV, new Vector3(-0.98f, 0.05f, -0.9f), V3.Right, V3.Back, 0.96f, 3.0f, 0.04f, p.DarkWood, swing: 100);
        var h = b.HingedDoor("GarderobDoorH", w, DoorKind.WardrobeH, new Vector3(0.98f, 0.05f, -0.9f), V3.Left, V3.Back, 0.96f, 3.0f, 0.04f, p.DarkWood, swing: 100);
        // Open as built, so the player can step in.
        v.transform.localRotation = Rot.Euler(0, 100, 0);
        // -280 is the same turn as 80, which is 180 less the swing of 100: this leaf runs left
        // from its hinge, so it mirrors the other leaf's 100.
        h.transform.localRotation = Rot.Euler(0, -280, 0);
        b.Context.Alias("doorV", v);
        b.Context.Alias("doorH", h);
        // Its front edge is at z -0.3 and the doors are at -0.9. A capsule of radius 0.3 walking
        // straight in first touches it with its centre at -0.6 and its back just level with the
        // doors, so moving the trigger forward would shut them on the player.
        b.Trigger("triggerCloseGarderobdoor", w, new Vector3(0, 1.4f, 0.2f), new Vector3(1.4f, 2.6f, 1.0f));
        // Shares its centre with the closing trigger but is larger on each axis, so the player is
        // already within it when the doors start to shut.
        b.Trigger("gardeTrigger", w, new Vector3(0, 1.4f, 0.2f), new Vector3(1.6f, 2.8f, 1.2f));
        b.LoosePiece("Galge", "Galge", "GalgePos", w, new Vector3(0.4f, 2.6f, 0.3f), 0,
            (sb, t) => sb.Shape("Hanger", t, Primitive.Box, Vector3.Zero, new Vector3(0.45f, 0.03f, 0.03f), sb.Palette.Wood), Vector3.Zero, new Vector3(0.45f, 0.1f, 0.05f));
    }

    static void Sr3(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("SR3").transform;
        b.LoosePiece("LitetBordSR3", "LitetBordSR3", "LitetBordSR3Pos", room, new Vector3(20.5f, Y, 1.2f), 0,
            (sb, t) => sb.Table("SmallTable", t, Vector3.Zero, 0.7f, 0.7f, 0.75f), new Vector3(0, 0.38f, 0), new Vector3(0.7f, 0.75f, 0.7f));
        b.LoosePiece("TavlaSR3", "TavlaSR3", "TavlaSR3Pos", room, new Vector3(21.87f, Y + 2.1f, 6f), -90,
            (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(1f, 0.8f)), Vector3.Zero, new Vector3(1f, 0.8f, 0.06f));
        SingleWardrobe(b, "WardrobeSR3", room, new Vector3(15f, Y, 7.4f), 0, "door8");
        // Rotten boards over the bedroom below; each gives way on its own.
        var boards = b.Object("CollapsingFloor", room).transform;
        b.Plan(b.Object("CollapsingFloorLabel", boards, new Vector3(CollapsingFloor.CenterX, Y, CollapsingFloor.CenterZ)), PlanKind.Feature, "rotten floor", new Vector2(CollapsingFloor.Width, CollapsingFloor.Depth));
        // The rotten area is split into four equal strips along x.
        float w = CollapsingFloor.Width / 4f;
        for (int i = 0; i < 4; i++)
        {
            // Each board is centred in its strip and 0.02 narrower, so neighbours do not touch and
            // one can drop without dragging another. The centre at Y - 0.05 with a thickness of
            // 0.1 puts the top level with the floor.
            var bit = b.Box($"bit{i + 1}", boards, new Vector3(CollapsingFloor.X0 + w * (i + 0.5f), Y - 0.05f, CollapsingFloor.CenterZ), new Vector3(w - 0.02f, 0.1f, CollapsingFloor.Depth), p.Floorboards, tag: "golv", isStatic: false);
            // A kinematic body ignores gravity, so the board stays up; with gravity already on,
            // clearing the kinematic flag is enough to make it fall.
            b.Kinematic(bit).useGravity = true;
        }
        // The player's origin is the middle of his capsule, so the point is half his height above
        // the floor, plus 0.02 to keep him from starting inside it.
        b.Marker("playerResetPos", room, new Vector3(19.5f, Y + PlayerRig.Height / 2f + 0.02f, 3f), 0);
    }

    static void RumBv(SceneBuilder b)
    {
        var room = b.Get("RumBV").transform;
        b.LoosePiece("RumBVTavla", "TavlaRumBV", "TavlaRumBVPos", room, new Vector3(21.87f, Y + 2.1f, 9.8f), -90,
            (sb, t) => sb.Picture("Frame", t, Vector3.Zero, new Vector2(1f, 0.8f)), Vector3.Zero, new Vector3(1f, 0.8f, 0.06f));
        // The first name is the one the model sheet looks up, and here it differs from the second.
        // The lamp rests on the 0.7 high dresser below, so their positions go together.
        b.LoosePiece("RumBVLampa", "LampaRumBV", "LampaRumBVPos", room, new Vector3(20.5f, Y + 0.71f, 15.3f), 0, LivingRoom.TableLamp, new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.6f, 0.3f));
        b.Cabinet("DresserRumBV", room, new Vector3(20.5f, Y, 15.3f), new Vector3(1.2f, 0.7f, 0.6f));
        // The place where a plank lies across the gap; beyond it the far end of the room.
        b.Plan(b.Object("PlankGapLabel", room, new Vector3(PlankHole.CenterX, Y, PlankHole.CenterZ)), PlanKind.Feature, "gap", new Vector2(PlankHole.Width, PlankHole.Depth));
        // Built with the house but inactive, so the gap is open at first. It is 0.6 longer than
        // the gap, resting 0.3 on the floor at either end, with its underside at Y.
        b.Inactive(b.Box("plankaBridge", room, new Vector3(18f, Y + 0.03f, PlankHole.CenterZ), new Vector3(0.5f, 0.06f, PlankHole.Depth + 0.6f), b.Palette.PaleWood, tag: "golv"));
        // Covers the floor from 0.7 to 0.1 before the gap's near edge, so it is reached without
        // stepping over the hole. The layer is set to 0, Unity's Default, in place of whatever the
        // builder gave it.
        b.Trigger("plankPlace", room, new Vector3(18f, Y + 0.5f, PlankHole.Z0 - 0.4f), new Vector3(1.2f, 1f, 0.6f), tag: "plankplace").layer = 0;
        b.Marker("BeyondGapPlace", room, new Vector3(18f, Y + 0.1f, 15f), plan: PlanKind.Item, label: "beyond the gap");
    }

    /// <summary>What makes the bedrooms lived in: a spare bed, a chest of drawers, shelves that will hold
    /// vases, a chair; all against walls, clear of the item places and Vetla's walks.</summary>
    static void Furnish(SceneBuilder b)
    {
        var p = b.Palette;
        var sr2 = b.Get("SR2").transform;
        // Depth and z belong together: 15.65 plus half of 0.45 puts the back at 15.875, close to
        // the wall. A deeper shelf must be moved out by half the added depth.
        b.Cabinet("ShelfSR2", sr2, new Vector3(4.6f, Y, 15.65f), new Vector3(1.6f, 1.2f, 0.45f), p.Wood);
        var sr3 = b.Get("SR3").transform;
        b.Bed("SpareBedSR3", sr3, new Vector3(21.2f, Y, 5.2f), 0f, 2.4f, 1.3f);
        b.Cabinet("DrawersSR3", sr3, new Vector3(19.2f, Y, 0.4f), new Vector3(1.4f, 1.0f, 0.5f), p.DarkWood);
        b.Chair("ChairSR3", sr3, new Vector3(20.2f, Y, 1.4f), 200f);
        var bv = b.Get("RumBV").transform;
        b.Cabinet("ShelfRumBV", bv, new Vector3(15.6f, Y, 15.65f), new Vector3(2.0f, 1.4f, 0.45f), p.Wood);
        b.Cabinet("OldChestRumBV", bv, new Vector3(21.4f, Y, 13.6f), new Vector3(0.8f, 0.7f, 1.4f), p.DarkWood);
    }
}
