/*
 * Fills the cellar's rooms with doors, levers, triggers, clips and furniture. Build fetches each
 * room by name, so CellarShell.Build must have made them on the same builder first; it furnishes,
 * hangs the hall's doors, then calls Prison, Sauna and Guillotine. Furnish calls Bath, whose look
 * comes from BathMesh. Pieces set directly under a room use the same coordinates as CellarShell's
 * walls, while those under a door, prop or holder use that parent's own space. Alternate states,
 * such as the cut cable and the broken camera, are built here too and start inactive.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The cellar's pieces: the prison cell with its barred door, pins and watching camera; the sauna with
/// its door, bar, heater switch and steam; the guillotine; the cellar cable; the steel door to the storage and
/// its lock plate; the cellar's doors and candlestick.</summary>
public static class Cellar
{
    const float Y = HouseLevel.Cellar;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var hall = b.Get("CellarHall").transform;
        Furnish(b);
        // The hinge stands 0.68 to one side of the centre of the opening CellarShell cuts in this
        // wall, here z 5, so a leaf of 1.36 fills it from z 4.32 to 5.68. Moving a doorway means
        // changing the number in both classes.
        var laundry = b.HingedDoor("DoorLaundry", hall, DoorKind.Small, new Vector3(8f, Y, 5f - 0.68f), V3.Forward, V3.Left);
        b.Context.Alias("door10", laundry);
        b.HingedDoor("DoorGuillotineRoom", hall, DoorKind.OldLeftDoor, new Vector3(14f, Y, 4f - 0.68f), V3.Forward, V3.Right, tag: "doorLeftClosed");
        // This wall runs along x, so the hinge offset is on x instead: hinge at 17.32, free edge
        // at 18.68, where the lock plate and bolts sit.
        var steel = b.HingedDoor("SteelDoor", b.Get("GuillotineRoom").transform, DoorKind.Inner, new Vector3(18f - 0.68f, Y, 8f), V3.Right, V3.Forward, material: p.Iron, tag: "steeldoorLocked");
        b.Context.Alias("steelDoor", steel);
        var plate = b.Trigger("Skjutplatta", hall, new Vector3(18f + 0.95f, Y + 1.5f, 7.85f), new Vector3(0.3f, 0.3f, 0.1f));
        b.Shape("LockPlate", plate.transform, Primitive.Box, Vector3.Zero, new Vector3(0.28f, 0.28f, 0.04f), p.Rust);
        b.Sound(plate);
        // The two bolts the plate drives through the steel door's frame; unlocked, they slide back.
        var del1 = b.Box("lockDel1", hall, new Vector3(18f + 0.3f, Y + 1.5f, 7.9f), new Vector3(0.5f, 0.08f, 0.08f), p.Iron, solid: false, isStatic: false);
        // Both ends of the slide are read from the placed box, so moving the bolt moves its clip
        // with it. It travels 0.4 towards +x, away from the hinge side.
        del1.AddClips(Clips.Slide("skjutPlatta", 0.6f, "", del1.transform.localPosition, del1.transform.localPosition + new Vector3(0.4f, 0, 0)));
        var del2 = b.Box("lockDel2", hall, new Vector3(18f + 0.3f, Y + 1.2f, 7.9f), new Vector3(0.5f, 0.08f, 0.08f), p.Iron, solid: false, isStatic: false);
        del2.AddClips(Clips.Slide("skjutPlattaDel1", 0.6f, "", del2.transform.localPosition, del2.transform.localPosition + new Vector3(0.4f, 0, 0)));
        // The candle's base height of 1.0 is the top of CellarShelf below (centre 0.5, height
        // 1.0); change the two together or it floats or sinks.
        b.LoosePiece("LjusstakeCellar", "LjusstakeCellar", "LjusstakeCellarPos", hall, new Vector3(8.61f, Y + 1.0f, 8.32f), 0,
            (sb, t) => sb.Shape("Candle", t, Primitive.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.08f, 0.15f, 0.08f), sb.Palette.Linen),
            new Vector3(0, 0.15f, 0), new Vector3(0.12f, 0.3f, 0.12f));
        b.Box("CellarShelf", hall, new Vector3(8.4f, Y + 0.5f, 9f), new Vector3(0.5f, 1.0f, 1.6f), p.Wood);
        b.Box("bluekabelcellar", hall, new Vector3(13.9f, Y + 1.8f, 15.3f), new Vector3(0.05f, 3.2f, 0.05f), p.Cable, tag: "bluekabelcellar", isStatic: false);
        // Both cables start 0.2 above the floor, the whole one reaching 3.4 and the cut one 1.4,
        // so the lower end stays put when one replaces the other.
        b.Inactive(b.Box("avklipptKabelCellar", hall, new Vector3(13.9f, Y + 0.8f, 15.3f), new Vector3(0.05f, 1.2f, 0.05f), p.Cable, solid: false));

        Prison(b);
        Sauna(b);
        Guillotine(b);
    }

    /// <summary>
    /// Builds the cell as it is before the player is shut in: the door open, and the doorway
    /// collider, the door and camera triggers and the noise spots inactive, ready to be switched
    /// on.
    /// </summary>
    static void Prison(SceneBuilder b)
    {
        var p = b.Palette;
        var cell = b.Get("Prison").transform;
        var door = b.HingedDoor("prisonDoor", cell, DoorKind.Prison, new Vector3(8f, Y, 13f - 0.78f), V3.Forward, V3.Right, 1.55f, material: p.Iron, tag: "Untagged", swing: 100);
        // Open as built: the barred door stands open until Vetla shuts the player in.
        door.transform.localRotation = Rot.Euler(0, -90f + 100f, 0);
        var galler = b.Box("prisonGaller", cell, new Vector3(7.95f, Y + 1.7f, 11f), new Vector3(0.08f, 3.4f, 1.8f), p.Iron);
        // Eight bars 0.23 apart run from -0.8 to 0.81, inside the frame's half length of 0.9; more
        // bars need a smaller step.
        for (int i = 0; i < 8; i++) b.Shape("Bar", galler.transform, Primitive.Box, new Vector3(0, 0, -0.8f + i * 0.23f), new Vector3(0.05f, 3.4f, 0.05f), p.Iron);
        LockModels.PrisonBars(b);
        var cols = b.Inactive(b.Object("prisonGallerColliders", cell));
        // With no material this is only a collider. Its 1.6 along z equals the width of the prison
        // opening in CellarShell, so it blocks the whole doorway once the holder is active.
        b.Box("GallerCollider", cols.transform, new Vector3(8.1f, Y + 1.5f, 13f), new Vector3(0.2f, 3f, 1.6f), null);
        // The pins are children of the door and swing with it. Each clip starts from the box's own
        // position, written out a second time, so a moved pin needs both changed or it jumps when
        // the clip starts.
        b.Kinematic(b.Box("Sprint1", door.transform, new Vector3(0.05f, 2.6f, 0.1f), new Vector3(0.05f, 0.2f, 0.05f), p.Metal, isStatic: false))
            .gameObject.AddClips(Clips.Slide("sprintAnim", 0.5f, "", new Vector3(0.05f, 2.6f, 0.1f), new Vector3(0.05f, 2.9f, 0.1f)));
        // The clip has the same name as the upper pin's but runs the other way: that one rises
        // from 2.6 to 2.9, this one drops from 0.4 to 0.1.
        b.Kinematic(b.Box("Sprint2", door.transform, new Vector3(0.05f, 0.4f, 0.1f), new Vector3(0.05f, 0.2f, 0.05f), p.Metal, isStatic: false))
            .gameObject.AddClips(Clips.Slide("sprintAnim", 0.5f, "", new Vector3(0.05f, 0.4f, 0.1f), new Vector3(0.05f, 0.1f, 0.1f)));
        b.Inactive(b.Lamp("Sparkle1", door.transform, new Vector3(0.05f, 2.6f, 0.2f), new Color(1f, 0.9f, 0.5f), 0.6f, 1.2f).gameObject);
        b.Inactive(b.Lamp("Sparkle2", door.transform, new Vector3(0.05f, 0.4f, 0.2f), new Color(1f, 0.9f, 0.5f), 0.6f, 1.2f).gameObject);
        var doorTrigger = b.Inactive(b.Trigger("doorTrigger", cell, new Vector3(8.6f, Y + 1.4f, 13f), new Vector3(1.2f, 2.8f, 2f)));
        // Just outside the cell door, live only while the player is shut in: the way out, and where she comes
        // to gloat.
        b.Trigger("vetlaClosePrisondoor", doorTrigger.transform, new Vector3(0.3f, 0, 0), new Vector3(1.4f, 2.8f, 2.2f));
        // Covers x 0.2 to 7.8 and z 10.2 to 15.8, the cell's floor less 0.2 at each wall, so it
        // stays out of the hall and the laundry.
        b.Inactive(b.Trigger("cameraSeeTrigger", cell, new Vector3(4f, Y + 1.4f, 13f), new Vector3(7.6f, 2.8f, 5.6f)));
        var camera = b.Box("kamera", cell, new Vector3(7.6f, Y + 3.1f, 15.6f), new Vector3(0.25f, 0.2f, 0.35f), p.Metal, tag: "camera", euler: new Vector3(20, -135, 0));
        // The fallen camera lies near the floor, almost straight below the working one, and waits
        // inactive to take its place.
        b.Inactive(b.Box("kameraBroken", cell, new Vector3(7.6f, Y + 0.1f, 15.4f), new Vector3(0.3f, 0.15f, 0.35f), p.Metal, solid: false));
        var lamp = b.Shape("Kameralampa", camera.transform, Primitive.Sphere, new Vector3(0, 0.12f, 0.15f), new Vector3(0.05f), p.AlarmRed);
        // The sound sits on the lamp, a child of the camera, so both go when the camera is
        // switched off.
        b.Sound(lamp, maxDistance: 8f);
        var noises = b.Object("noiceObjects", cell);
        // Counted from 1 because the number becomes part of the name; the four spots stand at x
        // 2.7, 3.9, 5.1 and 6.3.
        for (int i = 1; i <= 4; i++)
            b.Inactive(b.Trigger($"noiceObject{i}", noises.transform, new Vector3(1.5f + i * 1.2f, Y + 0.3f, 14.5f), new Vector3(0.5f, 0.5f, 0.5f), tag: "noiseobject"));
        b.LoosePiece("GallerDoor", "GallerDoor", "GallerDoorPos", cell, new Vector3(1.5f, Y, 15.5f), 0,
            (sb, t) => sb.Shape("GallerDoorMesh", t, Primitive.Box, new Vector3(0, 0.8f, 0), new Vector3(1.2f, 1.6f, 0.06f), sb.Palette.Iron),
            new Vector3(0, 0.8f, 0), new Vector3(1.2f, 1.6f, 0.1f));
        b.Box("PrisonBench", cell, new Vector3(1f, Y + 0.25f, 12f), new Vector3(1.2f, 0.5f, 2.2f), p.Wood);
    }

    /// <summary>
    /// The door, its bar and the heater switch hang under the Laundry, as they are worked from that
    /// side of the wall at z 5; the benches, heater and steam belong to the sauna itself.
    /// </summary>
    static void Sauna(SceneBuilder b)
    {
        var p = b.Palette;
        var sauna = b.Get("Sauna").transform;
        b.Ceiling(sauna, Y, new Rect(0, 0, 4, 5), p.PaleWood);
        var door = b.HingedDoor("bastuDoor", b.Get("Laundry").transform, DoorKind.Inner, new Vector3(2f - 0.68f, Y, 5f), V3.Right, V3.Forward, material: p.PaleWood);
        b.Context.Alias("bastuDoor", door);
        b.Plan(door, PlanKind.Door, "sauna door");
        // The two rotations are the bar's end positions, 80 degrees up and level. Level, its 1.8
        // length reaches from x 1.1 to 2.9 and so overlaps the door, 1.32 to 2.68, on both sides.
        var bom = b.Lever("bastuBom", b.Get("Laundry").transform, new Vector3(2f, Y + 1.6f, 5.15f), new Vector3(1.8f, 0.12f, 0.12f), p.DarkWood, "bastubomUppe",
            new Vector3(0, 0, 80), Vector3.Zero, "BastuBomNer", "BastuBomUpp", 1f);
        // The crowbar wrenches the bar off: a volume round it for the bar in the hand, and a body to fall with.
        b.Kinematic(bom);
        b.Sound(bom);
        // As a child at zero offset the volume turns and falls with the bar, exceeding it by 0.05
        // at each end.
        b.Trigger("bomDestroyTrigger", bom.transform, Vector3.Zero, new Vector3(1.9f, 0.3f, 0.4f));
        var spak = b.Lever("bastuSpak", b.Get("Laundry").transform, new Vector3(4.2f, Y + 1.3f, 5.2f), new Vector3(0.06f, 0.3f, 0.06f), p.Iron, "bastuspakOff",
            new Vector3(0, 0, 30), new Vector3(0, 0, -30), "BastuSpakOn", "BastuSpakOff");
        _ = spak;
        b.Box("SaunaBench", sauna, new Vector3(2f, Y + 0.6f, 0.6f), new Vector3(3.6f, 0.1f, 1.0f), p.PaleWood);
        b.Box("SaunaBenchHigh", sauna, new Vector3(2f, Y + 1.1f, 0.3f), new Vector3(3.6f, 0.1f, 0.5f), p.PaleWood);
        b.Box("Heater", sauna, new Vector3(3.4f, Y + 0.5f, 4.3f), new Vector3(0.7f, 1.0f, 0.7f), p.Iron);
        // Steam and looping sound share this holder, so one switch starts or stops both.
        var holder = b.Inactive(b.Object("bastuSteamHolder", sauna));
        b.Box("bastuSteam", holder.transform, new Vector3(2f, Y + 2.2f, 2.5f), new Vector3(3.6f, 2f, 4.6f), p.Steam, solid: false);
        b.Sound(holder).loop = true;
        b.Trigger("BastuTrigger", sauna, new Vector3(2f, Y + 1.4f, 2.5f), new Vector3(3.8f, 2.8f, 4.8f));
        // The On volume ends at z 4.75 inside the sauna and the Off volume starts at z 5.5 in the
        // laundry. The gap round the door keeps a player in the doorway from touching both at
        // once.
        b.Trigger("TriggerBastuOn", sauna, new Vector3(2f, Y + 1.4f, 3.5f), new Vector3(3.8f, 2.8f, 2.5f));
        b.Trigger("TriggerBastuOff", b.Get("Laundry").transform, new Vector3(2f, Y + 1.4f, 6.5f), new Vector3(3.8f, 2.8f, 2f));
        b.Inactive(b.Trigger("noiceObjectBastu", sauna, new Vector3(2f, Y + 0.5f, 4.3f), new Vector3(0.5f, 0.5f, 0.5f), tag: "noiseobject"));
        b.Plan(b.Object("SaunaMark", sauna, new Vector3(2, Y, 2.5f)), PlanKind.Feature, "sauna");
    }

    static void Guillotine(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("GuillotineRoom").transform;
        // The guillotine's parts are placed relative to this object, so the whole machine moves by
        // changing this one position; only the lever, set under the room, must be moved
        // separately.
        var g = b.Object("giljotin", room, new Vector3(19f, Y, 3.5f));
        b.Plan(g, PlanKind.Feature, "guillotine");
        b.Box("GuillotinePost", g.transform, new Vector3(-0.7f, 1.6f, 0), new Vector3(0.15f, 3.2f, 0.15f), p.DarkWood);
        b.Box("GuillotinePost", g.transform, new Vector3(0.7f, 1.6f, 0), new Vector3(0.15f, 3.2f, 0.15f), p.DarkWood);
        b.Box("GuillotineBlock", g.transform, new Vector3(0, 0.4f, 0), new Vector3(1.4f, 0.8f, 0.5f), p.Wood);
        // The blade's half width of 0.6 just clears the posts, whose inner faces are at 0.625.
        var blade = b.Box("giljotinklinga", g.transform, new Vector3(0, 2.8f, 0), new Vector3(1.2f, 0.5f, 0.05f), p.Metal, solid: false, isStatic: false);
        _ = blade;
        // The clip is on the parent and finds the blade by its child name, so the two strings must
        // match. The blade is 0.5 high, so at 1.05 its lower edge is at 0.8, exactly the top of
        // the block, after passing through giljocutarea.
        g.AddClips(Clips.Slide("giljotinOn", 0.4f, "giljotinklinga", new Vector3(0, 2.8f, 0), new Vector3(0, 1.05f, 0)));
        b.Lever("giljotinspak", room, new Vector3(20.5f, Y + 1.2f, 3.5f), new Vector3(0.06f, 0.5f, 0.06f), p.Iron, "giljotinspak", new Vector3(0, 0, 30), new Vector3(0, 0, -30), "GiljotinSpak");
        b.Box("giljocutarea", g.transform, new Vector3(0, 0.9f, 0), new Vector3(0.4f, 0.25f, 0.4f), null, tag: "giljocutarea");
        b.Inactive(b.Shape("melonInPlace", g.transform, Primitive.Sphere, new Vector3(0, 0.95f, 0), new Vector3(0.3f), b.Palette.Get("Melon", new Color(0.2f, 0.45f, 0.15f))));
        b.Marker("MelonPlace", g.transform, new Vector3(0, 0.9f, 0), plan: PlanKind.Item, label: "melon place");
    }

    /// <summary>The cellar's clutter: crates, a wash tub, storage shelves that will hold jars and vases.</summary>
    static void Furnish(SceneBuilder b)
    {
        var p = b.Palette;
        var hall = b.Get("CellarHall").transform;
        b.Cabinet("CrateCellar1", hall, new Vector3(13.4f, Y, 0.7f), new Vector3(0.9f, 0.8f, 0.9f), p.Wood, 12f);
        // A cabinet's position is its base: this crate starts at 0.8, the height of the one below,
        // and has to follow if that height changes.
        b.Cabinet("CrateCellar2", hall, new Vector3(13.3f, Y + 0.8f, 0.75f), new Vector3(0.7f, 0.6f, 0.7f), p.PaleWood, -8f);
        var laundry = b.Get("Laundry").transform;
        b.Cabinet("WashTub", laundry, new Vector3(7.3f, Y, 9.2f), new Vector3(1.0f, 0.9f, 1.0f), p.Metal);
        b.Cabinet("LaundryShelf", laundry, new Vector3(0.35f, Y, 7.5f), new Vector3(0.5f, 1.6f, 1.8f), p.Wood);
        Bath(b, laundry);
        var storage = b.Get("Storage").transform;
        b.Cabinet("StorageShelf1", storage, new Vector3(15.1f, Y, 8.4f), new Vector3(1.6f, 1.8f, 0.5f), p.Wood);
        b.Cabinet("StorageShelf2", storage, new Vector3(21.6f, Y, 14.1f), new Vector3(0.5f, 1.8f, 1.4f), p.Wood);
    }

    /// <summary>An old clawfoot bath against the laundry's east wall, between the hall door's swing and the wash tub:
    /// a plain box collider the body bumps into, the look one probe-lit, vertex-coloured mesh.</summary>
    static void Bath(SceneBuilder b, Transform laundry)
    {
        const float len = 1.65f, wid = 0.74f, h = 0.64f;
        // The collider is centred on its position, so it is raised by half its height to stand on
        // the floor.
        var bath = b.Box("Bath", laundry, new Vector3(7.5f, Y + h / 2f, 6.95f), new Vector3(wid, h, len), null);
        // The mesh is stored under this name alone, without the sizes, so a bath of other
        // dimensions needs a name of its own.
        var mesh = b.Shared("clawfootBath", () => BathMesh(len, wid, h));
        // BathMesh measures up from the floor, while the parent box has its origin at mid height;
        // the shift of -h / 2 brings the feet down to the floor.
        b.Model("BathTub", bath.transform, new Vector3(0, -h / 2f, 0), mesh, b.ClutterMaterial, isStatic: false);
    }

    /// <summary>
    /// Joins the tub, feet, taps and spout into one mesh with its colours in the vertices. The
    /// origin is on the floor under the middle of the bath, and the tap end is at -z.
    /// </summary>
    static Mesh BathMesh(float len, float wid, float h)
    {
        Color enamel = new(0.86f, 0.85f, 0.8f), paint = new(0.14f, 0.17f, 0.15f), rust = new(0.45f, 0.28f, 0.16f), feet = new(0.5f, 0.4f, 0.2f);
        // A rounded oblong ring at height y; its half sizes x (across) and z (along).
        Vector3[] Ring(float x, float z, float y)
        {
            const int n = 20;
            var r = new Vector3[n];
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n, c = MathF.Cos(a), s = MathF.Sin(a);
                // The power 0.6 pushes the points of an ellipse outwards into rounded corners: at
                // 36 degrees it gives 0.88 x and 0.73 z instead of 0.81 and 0.59. The sign is
                // taken off first and put back after, since a negative number to a fractional
                // power is NaN.
                r[i] = new Vector3(MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.6f) * x, y, MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.6f) * z);
            }
            return r;
        }
        float hx = wid / 2, hz = len / 2;
        var mb = new MeshBuilder();
        void Paint(Mesh m, Func<Vector3, Color> colour)
        {
            // The count before appending marks where the new vertices begin, so parts already
            // coloured keep their colours.
            int first = mb.VertexCount;
            mb.Append(m, Matrix4x4.Identity);
            for (int i = first; i < mb.VertexCount; i++) mb.SetColor(i, colour(mb.Position(i)));
        }
        // Shrinks a ring to 2% at the same height, keeping its 20 points so that it can be lofted
        // to the full ring. This closes the floor and the underside except for a tiny hole in the
        // middle.
        Vector3[] Shrunk(Vector3[] ring) => ring.Select(q => new Vector3(q.X * 0.02f, q.Y, q.Z * 0.02f)).ToArray();
        var bottom = Ring(hx * 0.72f, hz * 0.8f, 0.2f);
        var floor = Ring(hx * 0.6f, hz * 0.74f, 0.24f);
        // The painted outside rolled over at an enamel rim; the enamel inside with a rust stain run to the drain.
        Paint(MeshShapes.Loft(new[] { bottom, Ring(hx * 0.9f, hz * 0.93f, 0.3f), Ring(hx, hz, h - 0.04f), Ring(hx + 0.015f, hz + 0.015f, h - 0.015f), Ring(hx - 0.02f, hz - 0.02f, h) },
            capEnds: false, doubleSided: true), q => q.Y >= h - 0.02f ? enamel : paint);
        // The first ring repeats the last one of the outside, so the two skins meet at the rim
        // without a gap. Rust is chosen per vertex: at height 0.32 only the middle point at the -z
        // end is within 0.12, on the floor ring its two neighbours are too, so the stain widens
        // downwards.
        Paint(MeshShapes.Loft(new[] { Ring(hx - 0.02f, hz - 0.02f, h), Ring(hx - 0.05f, hz - 0.05f, h - 0.03f), Ring(hx * 0.82f, hz * 0.86f, 0.32f), floor },
            capEnds: false, doubleSided: true), q => q.Z < -hz * 0.5f && MathF.Abs(q.X) < 0.12f && q.Y < h - 0.05f ? rust : enamel);
        Paint(MeshShapes.Loft(new[] { floor, Shrunk(floor) }, capEnds: false, doubleSided: true), q => q.Z < -hz * 0.4f && MathF.Abs(q.X) < 0.1f ? rust : enamel);
        Paint(MeshShapes.Loft(new[] { bottom, Shrunk(bottom) }, capEnds: false, doubleSided: true), _ => paint);
        void Add(Mesh m, Color c, Matrix4x4 at)
        {
            int first = mb.VertexCount;
            mb.Append(m, at);
            for (int i = first; i < mb.VertexCount; i++) mb.SetColor(i, c);
        }
        // Claw feet splayed out under the corners.
        var foot = MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.05f, 0), new Vector2(0.045f, 0.04f), new Vector2(0.025f, 0.1f), new Vector2(0.04f, 0.2f), new Vector2(0, 0.21f) }, 6);
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                Add(foot, feet, Matrix4x4.CreateFromQuaternion(Rot.Euler(-sz * 10f, 0, sx * 10f)) * Matrix4x4.CreateTranslation(sx * hx * 0.62f, 0, sz * hz * 0.72f));
        // Taps and a spout over the foot end.
        var tap = MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.012f, 0), new Vector2(0.012f, 0.08f), new Vector2(0.025f, 0.09f), new Vector2(0.02f, 0.11f), new Vector2(0, 0.11f) }, 6);
        foreach (var sx in new[] { -0.09f, 0.09f }) Add(tap, feet, Matrix4x4.CreateTranslation(sx, h - 0.01f, -hz + 0.03f));
        // A square tube 0.02 thick, led up from the rim, forward over the bath and down to a mouth
        // 0.05 above the rim.
        Add(MeshShapes.Sweep(new[] { new Vector2(-0.01f, -0.01f), new Vector2(0.01f, -0.01f), new Vector2(0.01f, 0.01f), new Vector2(-0.01f, 0.01f) },
            new[] { new Vector3(0, h - 0.01f, -hz + 0.03f), new Vector3(0, h + 0.1f, -hz + 0.03f), new Vector3(0, h + 0.1f, -hz + 0.12f), new Vector3(0, h + 0.05f, -hz + 0.14f) }, V3.Right), feet, Matrix4x4.Identity);
        return mb.ToMesh("clawfootBath");
    }
}
