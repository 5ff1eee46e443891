/*
 * Builds the garage and the stage for the car's escape: the room, the rolling port, a brick wall
 * outside it in whole and broken form, the car with its parts, cameras, clips and trigger volumes,
 * and the workbench. Build makes the room first, because the other methods hang their objects on
 * it. Port, wall and car are lined up on CarZ, and the drives are offsets from CarStart, so walls,
 * sensors and clips have to move together. The broken wall, the dust and the outside cameras are
 * left inactive, with clips that start by themselves once shown.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The garage beside the house: the broken car facing the garage port, the places of its parts, the
/// workbench, and outside the port the bricked-up drive the car has to break through.</summary>
public static class Garage
{
    /// <summary>
    /// Spans x 22 to 32 and z 6 to 16. The floor plan reads it too, to tell indoor marks from
    /// outdoor ones. The walls in Build repeat 22 and 32 as plain numbers, so a new size has to be
    /// set there as well.
    /// </summary>
    public static readonly Rect Footprint = new(22, 6, 32, 16);
    const float Y = HouseLevel.Ground;
    const float CarZ = 11f;
    static readonly Vector3 CarStart = new(26.5f, 0f, CarZ);

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var garage = b.Room("Garage", b.Object("GarageArea").transform, Y, Footprint, p.Concrete).transform;
        var walls = b.Object("GarageWalls", garage).transform;
        b.WallX(walls, Y, Footprint.Z0, 22, 32, p.Brick, openings: new[] { Opening.Window(27, 1.2f, 1.4f, 2.4f) });
        b.WallX(walls, Y, Footprint.Z1, 22, 32, p.Brick);
        // This side is walled from z 6 to 8; nothing is built here for the rest of it, up to z 16.
        b.WallZ(walls, Y, 22, Footprint.Z0, 8, p.Brick);
        // The opening matches the port's box, 5 wide and 3.1 high on the same centre line; change
        // them together.
        b.WallZ(walls, Y, 32, Footprint.Z0, Footprint.Z1, p.Brick, openings: new[] { Opening.Door(CarZ, 5f, 3.1f) });
        b.Ceiling(walls, Y, Footprint, p.Concrete);

        BuildPort(b, garage);
        BuildBrickWall(b, garage);
        BuildCar(b, garage);
        BuildWorkbench(b, garage);
        b.Marker("CarStartPos", garage, CarStart, 90);
        b.Marker("cartargetTemp", garage, CarStart + new Vector3(0, 0, -2.2f), plan: PlanKind.Feature, label: "car side");
    }

    static void BuildPort(SceneBuilder b, Transform garage)
    {
        var p = b.Palette;
        // The port rolls up into the roof; its padlock is the thing the door ray sees.
        var holder = b.Object("garageportAnimHolder", garage, new Vector3(32f, 0, CarZ));
        var port = b.Box("GaragePort", holder.transform, new Vector3(0, 1.55f, 0), new Vector3(0.12f, 3.1f, 5f), p.Metal, isStatic: false);
        b.Kinematic(port);
        // The clip finds the port by its child name, so the two names must agree. It lifts the
        // centre from 1.55 to 4.4, which takes the lower edge from 0 to 2.85 m.
        holder.AddClips(Clips.Slide("garageportOpen", 2.5f, "GaragePort", new Vector3(0, 1.55f, 0), new Vector3(0, 4.4f, 0)));
        // Lock and padlock hang on the holder and not on the port, so they do not ride up with it.
        var lockObj = b.Box("garageportLock", holder.transform, new Vector3(-0.12f, 1.0f, 1.8f), new Vector3(0.12f, 0.25f, 0.18f), p.Iron, tag: "garageport", isStatic: false);
        b.Plan(lockObj, PlanKind.Door, "garage port");
        b.Box("hanglockgarage", holder.transform, new Vector3(-0.2f, 1.0f, 1.8f), new Vector3(0.08f, 0.15f, 0.1f), p.Iron, tag: "hanglockgarage", isStatic: false);
    }

    static void BuildBrickWall(SceneBuilder b, Transform garage)
    {
        var p = b.Palette;
        var wall = b.Object("BrickWall", garage, new Vector3(34.5f, 0, CarZ));
        var whole = b.Box("brickWallStart", wall.transform, new Vector3(0, 1.6f, 0), new Vector3(0.4f, 3.2f, 6f), p.Brick);
        b.Plan(whole, PlanKind.Feature, "brick wall");
        // Takes the same space as brickWallStart, so the two overlap if both are shown.
        var broken = b.Inactive(b.Object("brickWallBroken", wall.transform));
        // Shown as the escape run starts; the car meets the wall 0.7 s later and throws the bricks out onto the
        // drive in a cloud of mortar dust.
        var burst = ClipBuilder.For("brickWallBreak", 3.2f).Wrap(WrapMode.ClampForever);
        // One clip gathers the keys of the six bricks, each found by its name. Brick 5 waits at
        // (0, 1.9, 1.5) until 0.7 s, passes (1.325, 1.525, 1.75) and, after a flight of 0.85 s,
        // lies at (1.85, 0.15, 2) at 1.55 s.
        for (int i = 0; i < 6; i++)
        {
            var rest = new Vector3(0.6f + i * 0.25f, 0.15f, -2f + i * 0.8f);
            var from = new Vector3(0, 0.5f + (i % 3) * 0.7f, -1.5f + i * 0.6f);
            var flight = 0.45f + 0.08f * i;
            b.Box($"Brick{i}", broken.transform, from, new Vector3(0.5f, 0.3f, 0.7f), p.Brick, euler: new Vector3(0, i * 23, 0), isStatic: false);
            var peak = Vector3.Lerp(from, rest, 0.5f) + new Vector3(0.4f, 0.5f, 0);
            burst.Linear()
                .MoveKeys($"Brick{i}", (0f, from), (0.7f, from), (0.7f + flight * 0.5f, peak), (0.7f + flight, rest))
                .RotateKeys($"Brick{i}", (0f, Vector3.Zero), (0.7f, Vector3.Zero), (0.7f + flight, new Vector3(90 + i * 40, i * 23, 180 - i * 30)));
        }
        var cloud = b.Object("BreakDust", broken.transform, new Vector3(0.4f, 1.2f, 0));
        b.Shape("DustCloud", cloud.transform, Primitive.Sphere, Vector3.Zero, new Vector3(1.6f, 1.6f, 2.4f), p.Dust);
        cloud.transform.localScale = Vector3.Zero;
        // The cloud stays at zero size until 0.65 s, just ahead of the bricks at 0.7, then swells,
        // flattens and drifts outward until 3.2 s, the clip's full length.
        burst.Smooth().ScaleKeys("BreakDust", (0f, Vector3.Zero), (0.65f, Vector3.Zero), (0.9f, new Vector3(0.8f, 0.8f, 0.8f)), (2.2f, new Vector3(1.7f, 1.4f, 1.7f)), (3.2f, new Vector3(2.2f, 0.9f, 2.0f)))
            .MoveKeys("BreakDust", (0f, new Vector3(0.4f, 1.2f, 0)), (0.7f, new Vector3(0.4f, 1.2f, 0)), (3.2f, new Vector3(1.8f, 0.9f, 0.4f)));
        var breakAnim = broken.AddClips(burst.Build());
        // Automatic play uses the default clip, so the clip is fetched back by name and set as
        // that; the name must match the one given to ClipBuilder.
        breakAnim.clip = breakAnim["brickWallBreak"]!.clip;
        breakAnim.playAutomatically = true;
        // These three pieces keep the whole wall's outline and leave a gap 4.4 wide and 2.6 high:
        // the sides reach from 2.2 to 3 m off the centre, the top from 2.6 to 3.2 m up. Their name
        // has no number, so the clip does not move them.
        b.Box("Brick", broken.transform, new Vector3(0, 1.6f, -2.6f), new Vector3(0.4f, 3.2f, 0.8f), p.Brick);
        b.Box("Brick", broken.transform, new Vector3(0, 1.6f, 2.6f), new Vector3(0.4f, 3.2f, 0.8f), p.Brick);
        b.Box("Brick", broken.transform, new Vector3(0, 2.9f, 0), new Vector3(0.4f, 0.6f, 4.4f), p.Brick);
        // Crack decals shown as the car hits the wall; their pictures are the "min" and "max" crack textures.
        b.Inactive(b.Box("brokenTextureMin", wall.transform, new Vector3(-0.21f, 1.4f, 0), new Vector3(0.01f, 1.4f, 2f), p.Get("CrackMin", new Color(0.12f, 0.07f, 0.06f, 0.6f), shader: "Transparent/Diffuse"), solid: false));
        // The wall's face is at x -0.2 and the decals at -0.21 and -0.22, so the three surfaces do
        // not share a depth and flicker.
        b.Inactive(b.Box("brokenTextureMax", wall.transform, new Vector3(-0.22f, 1.5f, 0), new Vector3(0.01f, 2.4f, 3.4f), p.Get("CrackMax", new Color(0.08f, 0.04f, 0.03f, 0.75f), shader: "Transparent/Diffuse"), solid: false));
        // Each crack puffs mortar dust off the wall into the garage: it bursts out, spreads and settles low.
        Puff(b, wall.transform, "dust1", new Vector3(-0.8f, 1.2f, -0.8f), new Vector3(1.2f, 1.6f, 1.6f));
        Puff(b, wall.transform, "dust2", new Vector3(-0.8f, 1.0f, 0.9f), new Vector3(1.4f, 1.4f, 1.6f));
    }

    /// <summary>
    /// The empty path means the clip moves the object itself, in the wall's frame, which is why the
    /// keys include its position. The puff dust1 goes from (-0.7, 1.2, -0.8) to (-1.4, 0.75, -0.8)
    /// and holds that last pose.
    /// </summary>
    static void Puff(SceneBuilder b, Transform wall, string name, Vector3 at, Vector3 size)
    {
        var dust = b.Inactive(b.Object(name, wall, at));
        b.Shape("DustCloud", dust.transform, Primitive.Sphere, Vector3.Zero, size, b.Palette.Dust);
        var low = at + new Vector3(-0.6f, -0.45f, 0);
        var anim = dust.AddClips(ClipBuilder.For("dustPuff", 2.5f).Wrap(WrapMode.ClampForever).Smooth()
            .ScaleKeys("", (0f, new Vector3(0.2f, 0.2f, 0.2f)), (0.3f, new Vector3(0.9f, 0.9f, 0.9f)), (1.2f, new Vector3(1.3f, 1.1f, 1.3f)), (2.5f, new Vector3(1.6f, 0.6f, 1.5f)))
            .MoveKeys("", (0f, at + new Vector3(0.1f, 0, 0)), (1.2f, at + new Vector3(-0.4f, 0, 0)), (2.5f, low))
            .Build());
        anim.clip = anim["dustPuff"]!.clip;
        anim.playAutomatically = true;
    }

    static void BuildCar(SceneBuilder b, Transform garage)
    {
        var p = b.Palette;
        // Turned by 90 degrees, the car's forward axis z points along the garage's x, towards the
        // port. Offsets under the car are in its own frame, those under the garage are not.
        var car = b.Object("Car", garage, CarStart, new Vector3(0, 90, 0));
        car.tag = "car";
        // The body stops short of the engine bay, so a look under the open bonnet reaches the parts' places.
        var body = car.AddComponent<BoxCollider>();
        // This box covers z -2.1 to 1.1, as far as the bonnet's hinge. The nose box goes on to 2.1
        // but is only 0.75 high at its top, below the battery place, which begins at 0.8.
        body.center = new Vector3(0, 0.8f, -0.5f);
        body.size = new Vector3(1.8f, 1.3f, 3.2f);
        var nose = car.AddComponent<BoxCollider>();
        nose.center = new Vector3(0, 0.45f, 1.6f);
        nose.size = new Vector3(1.8f, 0.6f, 1.0f);
        b.Kinematic(car);
        b.Sound(car, maxDistance: 40f);
        var ct = car.transform;
        b.Box("CarBody", ct, new Vector3(0, 0.75f, 0), new Vector3(1.8f, 0.7f, 4.2f), p.CarPaint, solid: false, isStatic: false);
        b.Box("CarCabin", ct, new Vector3(0, 1.35f, -0.3f), new Vector3(1.6f, 0.6f, 2.0f), p.CarPaint, solid: false, isStatic: false);
        b.Box("Windscreen", ct, new Vector3(0, 1.35f, 0.72f), new Vector3(1.5f, 0.55f, 0.05f), p.Glass, solid: false, isStatic: false);
        foreach (var (x, z) in new[] { (-0.9f, 1.3f), (0.9f, 1.3f), (-0.9f, -1.3f), (0.9f, -1.3f) })
            b.Shape("Wheel", ct, Primitive.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.12f, 0.7f), p.Tyre, new Vector3(0, 0, 90));

        // Bonnet and boot lid, hinged at their back and front edges, with the names and tags the door ray uses.
        var bonnet = b.Object("MotorhuvCar", ct, new Vector3(0, 1.12f, 1.1f));
        bonnet.tag = "motorhuvClosed";
        // The object's origin is the hinge, so collider and panel are shifted forward by half
        // their length to swing round their back edge.
        var bc = bonnet.AddComponent<BoxCollider>(); bc.center = new Vector3(0, 0, 0.5f); bc.size = new Vector3(1.7f, 0.06f, 1.0f);
        b.Box("BonnetPanel", bonnet.transform, new Vector3(0, 0, 0.5f), new Vector3(1.7f, 0.05f, 1.0f), p.CarPaint, solid: false, isStatic: false);
        // The bonnet reaches forward from its hinge, so a negative turn about x lifts it; the boot
        // lid reaches back and needs a positive one.
        bonnet.AddClips(Clips.Turn("motorhuvOpen", 1f, "", Vector3.Zero, new Vector3(-55, 0, 0)), Clips.Turn("motorhuvClose", 1f, "", new Vector3(-55, 0, 0), Vector3.Zero));
        b.Kinematic(bonnet); b.Sound(bonnet);
        var boot = b.Object("Baklucka", ct, new Vector3(0, 1.12f, -1.25f));
        boot.tag = "bakluckaLocked";
        var kc = boot.AddComponent<BoxCollider>(); kc.center = new Vector3(0, 0, -0.4f); kc.size = new Vector3(1.7f, 0.06f, 0.8f);
        b.Box("BootPanel", boot.transform, new Vector3(0, 0, -0.4f), new Vector3(1.7f, 0.05f, 0.8f), p.CarPaint, solid: false, isStatic: false);
        boot.AddClips(Clips.Turn("bakluckaOpen", 1f, "", Vector3.Zero, new Vector3(60, 0, 0)), Clips.Turn("bakluckaClose", 1f, "", new Vector3(60, 0, 0), Vector3.Zero));
        b.Kinematic(boot); b.Sound(boot);

        // Glows and lights share one inactive parent, so a single switch turns on both lamps.
        var lamps = b.Inactive(b.Object("Headlights", ct));
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            b.Shape("HeadlightGlow", lamps.transform, Primitive.Sphere, new Vector3(x, 0.8f, 2.12f), new Vector3(0.22f, 0.18f, 0.06f), p.LampGlow);
            b.Lamp("Headlight", lamps.transform, new Vector3(x, 0.8f, 2.4f), new Color(1f, 0.95f, 0.8f), 2.5f, 12f, LightType.Spot);
        }
        // The front bumper hangs loose on a body of its own: walking into it knocks it off (carbumberTrigger).
        var bumper = b.Box("CarBumper", ct, new Vector3(0, 0.45f, 2.15f), new Vector3(1.9f, 0.2f, 0.12f), p.Metal, isStatic: false);
        // A second collider on the bumper, a trigger set forward of its centre; it reports contact
        // without blocking.
        var knock = bumper.AddComponent<BoxCollider>();
        knock.isTrigger = true;
        knock.center = new Vector3(0, 0.1f, 0.2f);
        knock.size = new Vector3(2.0f, 0.6f, 0.5f);
        // Gravity does nothing while the body is kinematic; the bumper falls once that is switched
        // off. The broken door below is set up the same way.
        b.Kinematic(bumper).useGravity = true;
        var brokenDoor = b.Box("BrokenCarDoor", ct, new Vector3(-0.93f, 0.95f, 0.1f), new Vector3(0.06f, 0.9f, 1.1f), p.Rust, tag: "brokencardoor", isStatic: false);
        b.Kinematic(brokenDoor).useGravity = true;
        var glove = b.Box("Handskfack", ct, new Vector3(0.4f, 1.05f, 0.55f), new Vector3(0.5f, 0.15f, 0.05f), p.DarkWood, tag: "handskfack", isStatic: false);
        glove.AddClips(Clips.Turn("handskfackOpen", 0.5f, "", Vector3.Zero, new Vector3(60, 0, 0)));
        var cap = b.Box("tanklockAnim", ct, new Vector3(0.92f, 0.95f, -1.4f), new Vector3(0.04f, 0.16f, 0.16f), p.Metal, solid: false, isStatic: false);
        cap.AddClips(Clips.Turn("tanklockOpen", 0.5f, "", Vector3.Zero, new Vector3(0, -100, 0)), Clips.Turn("tanklockClose", 0.5f, "", new Vector3(0, -100, 0), Vector3.Zero));
        // Spans x 0.9 to 1.2, just outside the body's collider, which ends at 0.9, so a ray from
        // that side can meet it first.
        b.Box("fueltankPlace", ct, new Vector3(1.05f, 0.95f, -1.4f), new Vector3(0.3f, 0.4f, 0.4f), null, tag: "fueltankPlace");
        // Parts' places under the bonnet: battery, cylinder head with its six bolts, spark plug.
        b.Box("carbatteryPlace", ct, new Vector3(-0.5f, 0.95f, 1.5f), new Vector3(0.4f, 0.3f, 0.35f), null, tag: "carbatteryPlace");
        b.Box("topplockPlace", ct, new Vector3(0.2f, 0.95f, 1.3f), new Vector3(0.6f, 0.2f, 0.4f), null, tag: "topplockPlace");
        // The remainder gives three columns and whole-number division two rows: bolt 4 lies at x
        // 0.2, z 1.45. The six share name and tag, so neither tells them apart.
        for (int i = 0; i < 6; i++)
            b.Box("topplocksskruv", ct, new Vector3(-0.05f + (i % 3) * 0.25f, 1.07f, 1.15f + (i / 3) * 0.3f), new Vector3(0.05f, 0.05f, 0.05f), p.Iron, tag: "topplocksskruv", isStatic: false);
        b.Box("sparkplugPlace", ct, new Vector3(0.55f, 0.95f, 1.6f), new Vector3(0.15f, 0.2f, 0.15f), null, tag: "sparkplugPlace");
        // The engine bay: the empty places show what is missing, the fitted parts appear as they go in.
        b.Shape("EngineBlock", ct, Primitive.Box, new Vector3(0.1f, 0.8f, 1.4f), new Vector3(1.0f, 0.25f, 0.6f), p.Iron);
        b.Inactive(b.Shape("topplockInPlace", ct, Primitive.Box, new Vector3(0.2f, 0.97f, 1.3f), new Vector3(0.55f, 0.1f, 0.22f), p.Metal));
        b.Inactive(b.Shape("carbatteryInPlace", ct, Primitive.Box, new Vector3(-0.5f, 0.95f, 1.5f), new Vector3(0.3f, 0.18f, 0.18f), p.Get("CarBatteryBlack", new Color(0.05f, 0.05f, 0.05f))));
        b.Inactive(b.Shape("sparkPlugInPlace", ct, Primitive.Cylinder, new Vector3(0.55f, 1.0f, 1.6f), new Vector3(0.03f, 0.05f, 0.03f), p.Linen));
        b.Shape("sparkPlugCable", ct, Primitive.Box, new Vector3(0.55f, 1.02f, 1.45f), new Vector3(0.015f, 0.015f, 0.3f), p.AlarmRed, new Vector3(20, 0, 0));

        CarModel.Dress(b, ct);

        // Views and rigs of the drive.
        var headRig = b.Object("DriverHead", ct, new Vector3(-0.4f, 1.45f, -0.2f));
        // Both nods start and end at zero, so one can follow another without a jump. The camera
        // hangs below this rig and tilts with it.
        headRig.AddClips(Clips.Turn("HeadForward", 0.4f, "", Vector3.Zero, new Vector3(12, 0, 0), Vector3.Zero), Clips.Turn("HeadBackward", 0.4f, "", Vector3.Zero, new Vector3(-12, 0, 0), Vector3.Zero));
        var inCar = b.Inactive(b.Object("carHead", headRig.transform));
        var inCarCam = b.Object("camInCar", inCar.transform);
        inCarCam.AddComponent<Camera>().fieldOfView = 60f;
        var escape = b.Inactive(b.Object("escapeCam", garage, new Vector3(37f, 2.2f, CarZ - 4f), new Vector3(10, -60, 0)));
        escape.AddComponent<Camera>().fieldOfView = 60f;
        var escape2 = b.Inactive(b.Object("escapeCamNoVetla", garage, new Vector3(37f, 2.2f, CarZ + 4f), new Vector3(10, -120, 0)));
        escape2.AddComponent<Camera>().fieldOfView = 60f;
        // The views follow the car out onto the drive; the player's last sound (endSound) comes with the end text.
        EscapeView(escape, new Vector3(10, -60, 0), new Vector3(6, -10, 0));
        EscapeView(escape2, new Vector3(10, -120, 0), new Vector3(8, -150, 0));
        b.Marker("PlayerCarPos", garage, CarStart + new Vector3(0, 1.0f, -1.6f), 90);

        // The car's drives, in the garage's frame (the car's parent).
        var rot = new Vector3(0, 90, 0);
        // At x 29.5 the nose, 2.1 m ahead of the car's centre, stands at 31.6, short of the port
        // at 32.
        var front = CarStart + new Vector3(3.0f, 0, 0);
        var back = CarStart + new Vector3(-2.5f, 0, 0);
        // Each clip sets position and heading outright, so the car jumps unless it stands where
        // the clip begins: CarReverse at the parked spot, CarForward at the back, CarReverse2 at
        // the front. In CarEscape the car covers 4 m in the second after 1.6 s. At an even pace
        // the nose needs about 0.7 s for the 2.7 m to the wall's face at 34.3, which is the wait
        // in the brick clip.
        car.AddClips(
            Clips.Keys("CarForward", 1.6f, "", (0f, back, rot), (1.6f, front, rot)),
            Clips.Keys("CarReverse", 1.2f, "", (0f, CarStart, rot), (1.2f, back, rot)),
            Clips.Keys("CarReverse2", 1.6f, "", (0f, front, rot), (1.6f, back, rot)),
            // From the back wall through the bricks and out onto the drive, turning away from the house.
            Clips.Keys("CarEscape", 5f, "", (0f, back, rot), (1.6f, front, rot), (2.6f, front + new Vector3(4, 0, 0), rot), (5f, front + new Vector3(9, 0, 5), rot + new Vector3(0, -30, 0))));

        // Sensors at the two ends of the path, and the volumes round the car.
        b.Trigger("carSensorFront", garage, front + new Vector3(2.2f, 0.8f, 0), new Vector3(0.5f, 1.6f, 3f));
        // The sensors are fixed to the garage and the car drives into them. At the back position
        // the tail is at 21.9, within this volume's 21.55 to 22.05; parked, it is at 24.4 and
        // clear.
        b.Trigger("carSensorBack", garage, back + new Vector3(-2.2f, 0.8f, 0), new Vector3(0.5f, 1.6f, 3f));
        // The two volumes in this group are children of the car and travel with it, reaching past
        // its ends.
        var hits = b.Object("CarHitTriggers", ct);
        b.Trigger("carHitVetla", hits.transform, new Vector3(0, 0.9f, 2.3f), new Vector3(2f, 1.6f, 0.6f));
        b.Trigger("carHitVetlaBack", hits.transform, new Vector3(0, 0.9f, -2.3f), new Vector3(2f, 1.6f, 0.6f));
        b.Trigger("vetlaStandCarTrigger", garage, CarStart + new Vector3(0, 1, -2.0f), new Vector3(3.5f, 2f, 1.4f));
        b.Trigger("carDoorTrigger", garage, CarStart + new Vector3(0, 1, -1.8f), new Vector3(2.4f, 2f, 1.6f));
        b.Trigger("inactivateButtons", garage, CarStart + new Vector3(0, 1, 0), new Vector3(7f, 2f, 4.5f));
        b.Trigger("NeedToGetOuttrigger", garage, front + new Vector3(1.6f, 1, 0), new Vector3(0.8f, 2f, 3f));
        // Begins at x 32.05, just outside the port. The drives inside stop with the nose at 31.6,
        // so of the four clips only CarEscape takes the bonnet through it.
        b.Trigger("motorhuvLoss", garage, front + new Vector3(2.8f, 1.5f, 0), new Vector3(0.5f, 1f, 3f));
        b.Plan(b.Object("CarMark", garage, CarStart), PlanKind.Feature, "car");
    }

    /// <summary>The seconds after the break-through when the end text comes up (theEndCarEscape.time).</summary>
    public const float EndTextSeconds = 4f;

    /// <summary>
    /// The view holds its first angle for 0.8 s, turns until 3.6 s and raises startEndSound at 4 s,
    /// after the turn. The first angle has to equal the one the camera was placed with, or the
    /// picture jumps as the clip starts.
    /// </summary>
    static void EscapeView(GameObject view, Vector3 from, Vector3 to)
    {
        var anim = view.AddClips(ClipBuilder.For("escapeView", 6f).Wrap(WrapMode.ClampForever).Smooth()
            .RotateKeys("", (0f, from), (0.8f, from), (3.6f, to))
            .Event(EndTextSeconds, "startEndSound")
            .Build());
        anim.clip = anim["escapeView"]!.clip;
        anim.playAutomatically = true;
    }

    static void BuildWorkbench(SceneBuilder b, Transform garage)
    {
        var p = b.Palette;
        var bench = b.Object("Workbench", garage, new Vector3(27f, 0, 15.2f));
        b.Box("WorkbenchTop", bench.transform, new Vector3(0, 0.95f, 0), new Vector3(3.2f, 0.1f, 0.9f), p.Wood);
        b.Box("WorkbenchLegs", bench.transform, new Vector3(0, 0.45f, 0), new Vector3(3.0f, 0.9f, 0.8f), p.DarkWood);
        // Furnishings finds this board and the shelf below by name, to hang tools and stock it, so
        // it needs both to exist under these names.
        b.Box("ToolBoard", bench.transform, new Vector3(0, 2.0f, 0.38f), new Vector3(3.0f, 1.4f, 0.05f), p.PaleWood, solid: false);
        b.Shape("Vice", bench.transform, Primitive.Box, new Vector3(1.2f, 1.1f, -0.2f), new Vector3(0.25f, 0.2f, 0.3f), p.Iron);
        // The bench top's surface is at 1.0 m, so this place lies 2 cm above it.
        b.Plan(b.Marker("ShotgunAssemblyPlace", bench.transform, new Vector3(-0.5f, 1.02f, 0)), PlanKind.Item, "shotgun parts");
        b.Shape("OilDrum", garage, Primitive.Cylinder, new Vector3(31f, 0.45f, 15f), new Vector3(0.6f, 0.45f, 0.6f), p.Rust);
        // Along the wall beside the door from the back room, clear of the doorway.
        b.Box("Shelf", garage, new Vector3(22.5f, 1.2f, 14.7f), new Vector3(0.6f, 2.4f, 2.2f), p.Wood);
    }
}
