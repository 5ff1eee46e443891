using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The three beds of the bedroom (the first is the player's own), each with its hiding camera
/// "BedCam1" … "BedCam3" in a holder under the bed, its stand point for Vetla, its exit point, its sound holder
/// and the trigger that shows its button; the wake-up camera rig in the player's bed; and the cradle.</summary>
public static class BedRigs
{
    const float Y = HouseLevel.Ground;

    /// <summary>Bed centre, bed yaw, the point the player is put back at, and the yaw he then faces.</summary>
    static readonly (Vector3 bed, float yaw, Vector3 exit, float exitYaw)[] Beds =
    {
        (new(17.5f, Y, 1.0f), 90, new(17.5f, Y, 2.7f), 90),
        (new(15.0f, Y, 6.2f), 180, new(16.6f, Y, 6.2f), 0),
        (new(21.0f, Y, 6.2f), 180, new(19.4f, Y, 6.2f), -90),
    };

    /// <summary>A bed standing on four legs with room under its frame for a man to lie; one solid block for
    /// the body and Vetla's walks, the frame and legs drawn over it.</summary>
    static GameObject HidingBed(SceneBuilder b, string name, Transform room, Vector3 at, float yaw, float length = 2.5f, float width = 1.4f)
    {
        var p = b.Palette;
        var bed = b.Object(name, room, at, new Vector3(0, yaw, 0));
        var t = bed.transform;
        b.Box("BedBlock", t, new Vector3(0, 0.3f, 0), new Vector3(width, 0.6f, length), null);
        var frame = b.Box("BedFrame", t, new Vector3(0, 0.5f, 0), new Vector3(width, 0.2f, length), p.DarkWood, solid: false);
        frame.GetComponent<MeshFilter>()!.mesh = b.Shared($"hidingbedframe{width:F2},{length:F2}", () => Shapes.BedFrame(width, length, 0.5f, posts: false));
        var foot = b.Shared("hidingbedfoot", () => MeshShapes.Lathe(Shapes.BedPost(1.0f, 0.05f).Select(q => q with { Y = q.Y - 0.2f }).ToArray(), 6));
        var head = b.Shared("hidingbedhead", () => MeshShapes.Lathe(Shapes.BedPost(0.62f, 0.045f).Select(q => q with { Y = q.Y - 0.2f }).ToArray(), 6));
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var leg = b.Box("BedLeg", t, new Vector3(x * (width / 2 - 0.05f), 0.2f, z * (length / 2 - 0.05f)), new Vector3(0.08f, 0.4f, 0.08f), p.DarkWood, solid: false);
            leg.GetComponent<MeshFilter>()!.mesh = z > 0 ? foot : head;
        }
        b.BedLinen(t, width, length);
        var board = b.Box("Headboard", t, new Vector3(0, 0.8f, -length / 2 + 0.04f), new Vector3(width + 0.1f, 1.6f, 0.08f), p.DarkWood);
        board.GetComponent<MeshFilter>()!.mesh = b.Shared($"headboard{width + 0.1f:F2}", () => Shapes.Headboard(width + 0.1f, 1.6f));
        return bed;
    }

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("Bedroom").transform;
        for (int i = 0; i < Beds.Length; i++)
        {
            int n = i + 1;
            var (at, yaw, exit, exitYaw) = Beds[i];
            var bed = HidingBed(b, $"Bed{n}", room, at, yaw);
            b.Plan(bed, PlanKind.Hiding, $"bed {n}");
            // The hiding camera lies on the floor under the frame at the side he crawled in by, looking out
            // along the floor: the lower half of the room and her feet. The button turns it to yaw -90 in its
            // holder, so the holder faces the side the exit is on.
            var toExit = Vector3.Transform(exit - at, Quaternion.Inverse(Rot.Euler(0, yaw, 0)));
            float side = toExit.X < 0 ? -1f : 1f;
            var holder = b.Inactive(b.Object($"bedCam{n}Holder", bed.transform, new Vector3(side * 0.45f, 0.16f, 0.2f), new Vector3(0, side < 0 ? 0 : 180, 0)));
            var cam = b.Object($"BedCam{n}", holder.transform, Vector3.Zero, new Vector3(0, -90, 0));
            cam.AddComponent<Camera>().fieldOfView = 65f;
            b.Marker($"bedtargetTemp{n}", room, at + (exit - at) * 0.6f);
            b.Marker($"bedExitPos{n}", room, exit + new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), exitYaw);
            var sound = b.Object($"soundHolder{n}", bed.transform, new Vector3(0, 0.5f, 0));
            b.Sound(sound, maxDistance: 15f);
            b.Trigger($"bedTrigger{n}", room, exit + new Vector3(0, 1.3f, 0) + (at - exit) * 0.3f, new Vector3(2.2f, 2.6f, 2.2f));
        }
        b.Inactive(b.Box("bloodOnBed", b.Get("Bed1").transform, new Vector3(0.1f, 0.81f, -0.5f), new Vector3(0.7f, 0.01f, 0.5f), p.Blood, solid: false));

        // The wake-up: the camera lies in the player's bed, sits up and gets out, ending where the body stands.
        var rig = b.Object("playerInBed", null, new Vector3(17.5f, Y + 1.05f, 0.2f));
        var animHolder = b.Object("PlayerInBedAnim", rig.transform);
        b.Context.Alias("playerBedAnim", animHolder);
        b.Context.Alias("animationHolderBed", animHolder);
        var cam2 = b.Object("PlayerInBedCamera", animHolder.transform);
        cam2.AddComponent<Camera>().fieldOfView = 60f;
        b.Sound(cam2, spatial: false);
        var lying = (0f, Vector3.Zero, new Vector3(-80, 0, 0));
        var standing = PlayerRig.StartPosition + new Vector3(0, 0.786f, 0) - rig.transform.position;
        animHolder.AddClips(
            Clips.Keys("PlayerInBed", 11f, "", lying, (3f, new Vector3(0, 0.05f, 0), new Vector3(-60, 20, 0)), (6f, new Vector3(0, 0.6f, 0.5f), new Vector3(-5, 60, 0)), (9f, standing + new Vector3(0, -0.4f, 0), new Vector3(10, 90, 0)), (11f, standing, new Vector3(0, 90, 0))),
            Clips.Keys("PlayerInBed2", 11f, "", lying, (2f, new Vector3(0, 0.4f, 0.3f), new Vector3(-20, -30, 0)), (5f, new Vector3(0, 0.6f, 0.5f), new Vector3(0, 60, 0)), (9f, standing + new Vector3(0, -0.3f, 0), new Vector3(5, 90, 0)), (11f, standing, new Vector3(0, 90, 0))),
            Clips.Keys("PlayerInBed3", 11f, "", lying, (4f, new Vector3(0, 0.1f, 0.1f), new Vector3(-70, 40, 8)), (7f, new Vector3(0, 0.5f, 0.5f), new Vector3(0, 70, 5)), (10f, standing + new Vector3(0, -0.5f, 0), new Vector3(15, 90, -4)), (11f, standing, new Vector3(0, 90, 0))),
            Clips.Keys("PlayerDie", 1.5f, "", (0f, Vector3.Zero, Vector3.Zero), (1.5f, new Vector3(0, -1f, 0), new Vector3(-20, 0, 70))));
        b.Object("kliverUrBedLjud", rig.transform).AddComponent<AudioSource>().loop = false;
        b.Get("kliverUrBedLjud").SetActive(false);

        // The cradle with the place the teddy goes each morning.
        var cradle = b.Object("Vagga", room, new Vector3(14.8f, Y, 3.9f)).transform;
        b.Box("CradleBody", cradle, new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.5f, 1.1f), p.PaleWood);
        b.Shape("CradleRocker", cradle, Primitive.Cylinder, new Vector3(0, 0.1f, 0.4f), new Vector3(0.8f, 0.03f, 0.2f), p.DarkWood, new Vector3(0, 0, 90));
        b.Shape("CradleRocker", cradle, Primitive.Cylinder, new Vector3(0, 0.1f, -0.4f), new Vector3(0.8f, 0.03f, 0.2f), p.DarkWood, new Vector3(0, 0, 90));
        b.Trigger("teddyInVagga", cradle, new Vector3(0, 0.9f, 0), new Vector3(0.8f, 0.6f, 1.2f));
        b.Plan(cradle.gameObject, PlanKind.Feature, "cradle");
        // The teddy sits in the corner by the window, out of the views from under the beds and of her walks.
        b.Marker("TeddyPos", room, new Vector3(21.4f, Y + 0.3f, 1.9f), -120, PlanKind.Item, "teddy");
    }
}
