/*
 * Fits out the hall: inner doors, barred front door, glass-doored cabinet, candlesticks, table,
 * rug and a working clock. Build looks up the object named Hall instead of making it, so the room
 * of that name from GroundFloorShell has to exist first. It hands that transform to Doors and
 * FrontDoor, then places the furniture, with ClockCase adding the detail over the clock's plain
 * body. Door positions repeat the opening centres given to the shell's walls, so moving an opening
 * means changing both. Objects, aliases, tags and clips carry names that serve as lookup keys;
 * rename them only together with whatever asks for them.
 */
using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.House.HousePlan;

namespace HouseEscape.Scenes.House;

/// <summary>The hall: the front door with every lock that holds it, the hall's inner doors (living room,
/// kitchen, bedroom, cellar), its display cabinet, candlesticks and the clock.</summary>
public static class Hall
{
    /// <summary>
    /// Pieces hung directly on the hall add this floor height themselves. Those under the cabinet,
    /// clock or front door leave it out, because their parent already stands at Y.
    /// </summary>
    const float Y = HouseLevel.Ground;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var hall = b.Get("Hall").transform;
        Doors(b, hall);
        FrontDoor(b, hall);

        // The hall's display cabinet against the west wall, with its two glass doors.
        var cab = b.Cabinet("VitrinHall", hall, new Vector3(8.45f, Y, 7.2f), new Vector3(0.7f, 2.2f, 1.6f), p.DarkWood, 90).transform;
        // Positions are in the cabinet's own frame, turned 90 degrees, so its 1.6 m side runs
        // along local x. The hinges sit at -0.78 and 0.78 and the leaves, 0.76 wide, run towards
        // each other, ending at -0.02 and 0.02: a 4 cm gap keeps them from meeting.
        var l = b.HingedDoor("VitrindoorHallL", cab, DoorKind.VitrinL, new Vector3(-0.78f, 0.1f, 0.37f), V3.Right, V3.Forward, 0.76f, 2.0f, 0.04f, p.Glass, swing: 100);
        var r = b.HingedDoor("VitrindoorHallR", cab, DoorKind.VitrinR, new Vector3(0.78f, 0.1f, 0.37f), V3.Left, V3.Forward, 0.76f, 2.0f, 0.04f, p.Glass, swing: 100);
        // Registers a second name for the door, next to the object name it was built with.
        b.Context.Alias("vitrinDoor3", l);
        b.Context.Alias("vitrinDoor4", r);
        b.Marker("VitrinHallShelf", cab, new Vector3(0, 1.2f, 0), plan: PlanKind.Item, label: "hall cabinet");

        // The height 2.2 equals the cabinet's, so the sticks stand on its top, 0.4 m either side
        // of its centre at z 7.2. Change the cabinet's height or place and these must follow.
        b.LoosePiece("LjusstakeHall", "LjusstakeHall", "LjusstakeHallPos", hall, new Vector3(8.55f, Y + 2.2f, 6.8f), 0, Candlestick, new Vector3(0, 0.2f, 0), new Vector3(0.15f, 0.4f, 0.15f));
        b.LoosePiece("LjusstakeHall2", "LjusstakeHall2", "LjusstakeHallPos2", hall, new Vector3(8.55f, Y + 2.2f, 7.6f), 0, Candlestick, new Vector3(0, 0.2f, 0), new Vector3(0.15f, 0.4f, 0.15f));
        b.Table("HallTable", hall, new Vector3(8.5f, Y, 10.6f), 0.6f, 1.4f, 0.85f);

        // The grandfather clock against the west wall, clear of the front door and its planks; its pendulum
        // swings on the "Klocka" clip.
        var clock = b.Cabinet("Clock", hall, new Vector3(8.3f, Y, 1.8f), new Vector3(0.6f, 2.6f, 0.5f), p.DarkWood, -90);
        // The pivot is an empty object at the top of the swing. Rod and bob hang below it, so
        // turning the pivot alone carries both: the rod reaches from 0 to -1, where the bob sits.
        // The clip finds this object by its name, Pendulum.
        var pendulum = b.Object("Pendulum", clock.transform, new Vector3(0, 2.0f, -0.27f));
        b.Shape("PendulumRod", pendulum.transform, Primitive.Box, new Vector3(0, -0.5f, 0), new Vector3(0.03f, 1f, 0.02f), p.Gold);
        b.Shape("PendulumBob", pendulum.transform, Primitive.Cylinder, new Vector3(0, -1f, 0), new Vector3(0.18f, 0.02f, 0.18f), p.Gold, new Vector3(90, 0, 0));
        // Goes from -8 to 8 degrees and back to -8 in two seconds; ending on the starting angle
        // lets the loop repeat without a jump.
        clock.AddClips(Clips.Turn("Klocka", 2f, "Pendulum", new Vector3(0, 0, -8), new Vector3(0, 0, 8), new Vector3(0, 0, -8)).Looping()).playAutomatically = true;
        // Has to come after AddClips, since the clip is fetched by name from the component that
        // call set up.
        clock.GetComponent<HouseEscape.Engine.Animation>()!.clip = clock.GetComponent<HouseEscape.Engine.Animation>()!.GetClip("Klocka");
        b.Sound(clock).loop = true;
        ClockCase(b, clock.transform);
        b.Plan(clock, PlanKind.Feature, "clock");
        // Its underside lies 5 mm above the floor, so the two surfaces do not coincide and
        // flicker. It is not solid, so it puts no step in the way.
        b.Box("HallRug", hall, new Vector3(10.5f, Y + 0.01f, 5f), new Vector3(2.2f, 0.01f, 5f), p.WallpaperRed, solid: false);
    }

    /// <summary>A brass candlestick with a half-burnt candle; it falls, so none of it is static.</summary>
    internal static void Candlestick(SceneBuilder b, Transform t)
    {
        // The parts stack by height: the cup starts at 0.27 and is 0.03 tall, and the candle
        // starts at 0.29, so it sits 1 cm deep in the cup.
        b.Lathed("CandleBase", t, Vector3.Zero, "candlestick", Shapes.Candlestick, b.Palette.Gold, 10, isStatic: false);
        b.Lathed("CandleStem", t, new Vector3(0, 0.27f, 0), "candlecup", new[] { new Vector2(0, 0), new Vector2(0.03f, 0), new Vector2(0.032f, 0.025f), new Vector2(0.024f, 0.03f), new Vector2(0, 0.03f) }, b.Palette.Gold, 8, isStatic: false);
        b.Lathed("Candle", t, new Vector3(0, 0.29f, 0), "candle", Shapes.Candle, b.Palette.Linen, 8, isStatic: false);
    }

    /// <summary>The grandfather clock's case over its body (which faces local −z): a hood with its dial and a
    /// crown, a glazed trunk door the pendulum swings behind, two brass weights on their chains.</summary>
    static void ClockCase(SceneBuilder b, Transform clock)
    {
        var p = b.Palette;
        // Centred at 2.33 and 0.56 tall, the hood ends at 2.61, where the crown begins. Its front
        // lies at z -0.30, and the dial, 1 cm thick at -0.305, rests exactly on it.
        b.Model("ClockHood", clock, new Vector3(0, 2.33f, -0.02f), b.Shared("clockhood", () => MeshShapes.BevelBox(new Vector3(0.68f, 0.56f, 0.56f), 0.02f)), p.Veneer);
        b.Model("ClockCrown", clock, new Vector3(0, 2.61f, -0.02f), b.Shared("clockcrown", () => Shapes.Cornice(0.68f, 0.56f)), p.DarkWood);
        b.Model("ClockPediment", clock, new Vector3(0, 2.68f, -0.02f), b.Shared("clockpediment", () => MeshShapes.Loft(new[]
        {
            new[] { new Vector3(-0.34f, 0, -0.28f), new Vector3(0, 0.16f, -0.28f), new Vector3(0.34f, 0, -0.28f) },
            new[] { new Vector3(-0.34f, 0, 0.28f), new Vector3(0, 0.16f, 0.28f), new Vector3(0.34f, 0, 0.28f) },
        }, smooth: false)), p.DarkWood);
        b.Box("ClockDial", clock, new Vector3(0, 2.33f, -0.305f), new Vector3(0.44f, 0.44f, 0.01f), p.ClockFace(0.44f), solid: false);
        b.Frame("ClockDialFrame", clock, new Vector3(0, 2.33f, -0.305f), new Vector2(0.5f, 0.5f), 0.05f, 0.02f, p.Gold, new Vector3(0, 180, 0));
        b.Frame("ClockTrunkDoor", clock, new Vector3(0, 1.35f, -0.255f), new Vector2(0.42f, 1.5f), 0.07f, 0.03f, p.Veneer, new Vector3(0, 180, 0));
        // The glass must stay in front of the pendulum: its back is at z -0.285 and the rod's
        // front at -0.28, which leaves 5 mm.
        b.Box("ClockTrunkGlass", clock, new Vector3(0, 1.35f, -0.29f), new Vector3(0.3f, 1.38f, 0.01f), p.Glass, solid: false);
        var weight = b.Shared("clockweight", () => MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.03f, 0.01f), new Vector2(0.035f, 0.03f), new Vector2(0.035f, 0.2f), new Vector2(0.025f, 0.22f), new Vector2(0.005f, 0.23f), new Vector2(0, 0.23f) }, 8));
        var chain = b.Shared("clockchain", () => MeshShapes.BevelBox(new Vector3(0.006f, 0.6f, 0.006f), 0.001f));
        foreach (var (x, y) in new[] { (-0.12f, 1.25f), (0.12f, 1.45f) })
        {
            // At z -0.2 with a radius of 0.035 the weights hang behind the rod, whose back is at
            // -0.26, so the pendulum passes without cutting through them.
            b.Model("ClockWeight", clock, new Vector3(x, y, -0.2f), weight, p.Gold);
            // A chain 0.6 long centred 0.53 above the weight's foot starts at 0.23, the weight's
            // top. The upper ends reach 2.08 and 2.28, both hidden in the hood, which begins at
            // 2.05.
            b.Model("ClockChain", clock, new Vector3(x, y + 0.53f, -0.2f), chain, p.Iron);
        }
    }

    static void Doors(SceneBuilder b, Transform hall)
    {
        // Inner doors hang on the hall side and swing into the rooms.
        var d1 = b.HingedDoor("DoorLivingRoom", hall, DoorKind.Inner, new Vector3(8f, Y, 4f - 0.68f), V3.Forward, V3.Left);
        var d2 = b.HingedDoor("DoorKitchen", hall, DoorKind.Inner, new Vector3(8f, Y, 12.8f - 0.68f), V3.Forward, V3.Left);
        var d3 = b.HingedDoor("DoorBedroom", hall, DoorKind.Inner, new Vector3(14f, Y, 1.4f - 0.68f), V3.Forward, V3.Right);
        b.Context.Alias("door1", d1);
        b.Context.Alias("door2", d2);
        b.Context.Alias("door3", d3);
        // Mirrored against the others: the hinge is at 15.88, beyond the centre, and the leaf runs
        // back. Left points into the hall here, away from the stair well on the other side of the
        // wall.
        var cellar = b.HingedDoor("cellarDoor", hall, DoorKind.Inner, new Vector3(StairWell.X0, Y, 15.2f + 0.68f), V3.Back, V3.Left);
        b.Context.Alias("cellarDoor", cellar);
    }

    static void FrontDoor(SceneBuilder b, Transform hall)
    {
        var p = b.Palette;
        var front = b.Object("FrontDoor", hall, new Vector3(11f, Y, 0f));
        var ft = front.transform;
        // The shell's opening is 1.7 wide, so a leaf of 1.66 leaves 2 cm free on either side.
        var door = b.Box("ExitDoor", ft, new Vector3(0, 1.5f, 0), new Vector3(1.66f, 3.0f, 0.12f), p.DoorFace(1.66f, 3.0f), tag: "exitdoor", isStatic: false);
        b.Kinematic(door);
        b.Sound(door);
        b.Plan(door, PlanKind.Door, "front door");
        b.Shape("ExitDoorKnob", door.transform, Primitive.Sphere, new Vector3(0.65f, -0.45f, 0.1f), new Vector3(0.08f), p.Gold);

        // Two alarm lamps above the door; each is fed by a blue cable, one of them from the cellar.
        var lamp1 = b.Shape("LampaDoor1", ft, Primitive.Sphere, new Vector3(-0.6f, 3.25f, 0.2f), new Vector3(0.2f), p.Get("AlarmLamp1", new Color(0.8f, 0.1f, 0.05f), new Color(0.6f, 0.05f, 0.02f)));
        var lamp2 = b.Shape("LampaDoor2", ft, Primitive.Sphere, new Vector3(0.6f, 3.25f, 0.2f), new Vector3(0.2f), p.Get("AlarmLamp2", new Color(0.8f, 0.1f, 0.05f), new Color(0.6f, 0.05f, 0.02f)));
        b.Lamp("AlarmLight1", lamp1.transform, Vector3.Zero, new Color(1, 0.2f, 0.1f), 0.5f, 3f);
        b.Lamp("AlarmLight2", lamp2.transform, Vector3.Zero, new Color(1, 0.2f, 0.1f), 0.5f, 3f);
        b.Box("bluekabel", ft, new Vector3(-1.3f, 1.9f, 0.3f), new Vector3(0.05f, 2.6f, 0.05f), p.Cable, tag: "bluekabel", isStatic: false);
        // The short cable shares its foot with the whole one: it spans 0.6 to 1.6 where the other
        // spans 0.6 to 3.2. It starts hidden because the two would overlap.
        b.Inactive(b.Box("avklipptKabel", ft, new Vector3(-1.3f, 1.1f, 0.3f), new Vector3(0.05f, 1.0f, 0.05f), p.Cable, solid: false));
        b.Box("KabelToCellar", ft, new Vector3(1.3f, 1.7f, 0.12f), new Vector3(0.04f, 3.0f, 0.04f), p.Cable, solid: false);

        // Two planks nailed across, the hang lock on its bar.
        // Each is nailed fast at both ends; the first blow frees one end and it swings on the other's nails.
        foreach (var (y, roll, end) in new[] { (1.0f, 8f, -1f), (2.2f, -6f, 1f) })
        {
            // The lower plank pivots at its left end and the upper at its right, as the sign of
            // end decides. The anchor at 0.98 is 7 cm in from the tip, exactly where one nail is
            // drawn, and the z axis keeps the swing parallel to the door.
            var plank = b.Box("planka", ft, new Vector3(0, y, 0.4f), new Vector3(2.1f, 0.22f, 0.06f), p.PaleWood, tag: "planka", euler: new Vector3(0, 0, roll), isStatic: false);
            b.Kinematic(plank);
            var nails = plank.AddComponent<HingeJoint>();
            nails.anchor = new Vector3(end * 0.98f, 0, 0);
            nails.axis = Vector3.UnitZ;
            b.Shape("Nail", plank.transform, Primitive.Cylinder, new Vector3(end * 0.98f, 0, 0.03f), new Vector3(0.03f, 0.01f, 0.03f), p.Iron, new Vector3(90, 0, 0));
            b.Shape("Nail", plank.transform, Primitive.Cylinder, new Vector3(-end * 0.98f, 0, 0.03f), new Vector3(0.03f, 0.01f, 0.03f), p.Iron, new Vector3(90, 0, 0));
        }
        // Depths are layered outwards from the door: the bar's front is at 0.31, the hang lock
        // spans 0.30 to 0.36 and so touches the bar, and the planks begin at 0.37.
        b.Kinematic(b.Box("Bom", ft, new Vector3(0, 1.6f, 0.25f), new Vector3(2.2f, 0.12f, 0.12f), p.Iron, isStatic: false));
        b.Kinematic(b.Box("hanglock", ft, new Vector3(0.3f, 1.5f, 0.33f), new Vector3(0.14f, 0.2f, 0.06f), p.Iron, tag: "hanglock", isStatic: false));

        // The extra locks, hidden until the difficulty asks for them.
        var code = b.Inactive(b.Object("extraLock", ft, new Vector3(-0.45f, 1.25f, 0.2f)));
        var dlock = b.Box("DdoorLock", code.transform, Vector3.Zero, new Vector3(0.14f, 0.18f, 0.08f), p.Gold, tag: "dpadlock", isStatic: false);
        b.Kinematic(dlock);
        dlock.AddClips(Clips.Turn("DlockAnim", 0.5f, "", Vector3.Zero, new Vector3(0, 0, 40)));
        var hard = b.Inactive(b.Object("extraLockHard", ft, new Vector3(0.1f, 2.6f, 0.2f)));
        var holder = b.Box("BatteryLock", hard.transform, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.12f), p.Metal, tag: "batteryholder", isStatic: false);
        // The slide starts from zero, which is also where the holder sits in its parent, so it
        // opens without a jump.
        holder.AddClips(Clips.Slide("BatteryLockOpen", 0.6f, "", Vector3.Zero, new Vector3(0, 0, 0.1f)));
        var spak = b.Object("batterySpak", hard.transform, new Vector3(0.2f, 0, 0.08f));
        b.Shape("BatterySpakArm", spak.transform, Primitive.Box, new Vector3(0, 0.08f, 0), new Vector3(0.03f, 0.16f, 0.03f), p.Iron);
        // The first clip leaves the arm at -60 degrees; the second dips to -20 and returns to
        // rest, ready for another try.
        spak.AddClips(Clips.Turn("BattSpakOK", 0.4f, "", Vector3.Zero, new Vector3(0, 0, -60)), Clips.Turn("BattSpakNotOK", 0.4f, "", Vector3.Zero, new Vector3(0, 0, -20), Vector3.Zero));
        // Inactive in its own right, so it stays hidden even when the lock around it is shown.
        b.Inactive(b.Shape("batteryInPlace", hard.transform, Primitive.Box, new Vector3(0, 0, 0.07f), new Vector3(0.1f, 0.18f, 0.06f), p.Metal));
        var extreme = b.Inactive(b.Object("extraLockExtreme", ft, new Vector3(-0.5f, 2.65f, 0.2f)));
        b.Lever("ExtremeLockLever", extreme.transform, Vector3.Zero, new Vector3(0.05f, 0.3f, 0.05f), p.Iron, "spak", Vector3.Zero, new Vector3(0, 0, 70), "Spak");
        b.Shape("extremeLockOn", extreme.transform, Primitive.Sphere, new Vector3(0.15f, 0.15f, 0), new Vector3(0.06f), p.AlarmRed);
        LockModels.FrontDoor(b, ft);
        // Occupies the same spot as the red extremeLockOn, so only one of the two should be active
        // at a time; the red one starts out active.
        b.Inactive(b.Shape("extremeLockOff", extreme.transform, Primitive.Sphere, new Vector3(0.15f, 0.15f, 0), new Vector3(0.06f), p.Get("LockGreen", new Color(0.1f, 0.8f, 0.1f), new Color(0.05f, 0.5f, 0.05f))));
    }
}
