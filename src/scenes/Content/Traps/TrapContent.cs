using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Traps;

/// <summary>What the traps look like beyond the plain trap: the nightmare's living trap and the bats.</summary>
public static class TrapContent
{
    /// <summary>The nightmare's trap: the plain trap's shape and trigger, grown of flesh, with bone teeth and a
    /// wet eye in the plate. "BeartrapLive" twitches its jaws; "Beartrap" snaps them like the plain one's.</summary>
    public static GameObject OrganicBearTrap(SceneBuilder b, Transform parent)
    {
        var p = b.Palette;
        var flesh = p.Get("TrapFlesh", new Color(0.46f, 0.13f, 0.11f));
        var sinew = p.Get("TrapSinew", new Color(0.30f, 0.06f, 0.07f));
        var bone = p.Get("TrapBone", new Color(0.80f, 0.74f, 0.60f));
        var trap = b.Object("BearTrapOrganic", parent, new Vector3(0, -20, 0));
        trap.tag = BearTrap.Kind;
        b.Shape("TrapPlate", trap.transform, Primitive.Cylinder, new Vector3(0, 0.035f, 0), new Vector3(0.72f, 0.035f, 0.72f), flesh);
        // Veins running out over the plate from the eye at its middle.
        for (int i = 0; i < 6; i++)
            b.Shape("TrapVein", trap.transform, Primitive.Box, new Vector3(MathF.Cos(i * 1.05f) * 0.17f, 0.075f, MathF.Sin(i * 1.05f) * 0.17f),
                new Vector3(0.32f, 0.02f, 0.025f), sinew, new Vector3(0, -i * 60f, 0));
        b.Shape("TrapEye", trap.transform, Primitive.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.13f, 0.07f, 0.13f), p.EyeWhite);
        b.Shape("TrapPupil", trap.transform, Primitive.Sphere, new Vector3(0, 0.11f, 0), new Vector3(0.05f, 0.03f, 0.05f), p.Blood);
        var north = b.Object("JawNorth", trap.transform, new Vector3(0, 0.05f, 0.34f), new Vector3(90, 0, 0));
        var south = b.Object("JawSouth", trap.transform, new Vector3(0, 0.05f, -0.34f), new Vector3(-90, 0, 0));
        foreach (var hinge in new[] { north, south })
        {
            // A lip of gum with uneven fangs, thicker than the iron jaw.
            b.Shape("TrapJaw", hinge.transform, Primitive.Box, new Vector3(0, 0.17f, 0), new Vector3(0.72f, 0.34f, 0.06f), flesh);
            b.Shape("TrapGum", hinge.transform, Primitive.Box, new Vector3(0, 0.33f, 0), new Vector3(0.74f, 0.06f, 0.09f), sinew);
            for (int t = -4; t <= 4; t++)
            {
                float h = 0.06f + 0.04f * ((t * 7 + 11) % 3);
                b.Shape("TrapTooth", hinge.transform, Primitive.Box, new Vector3(t * 0.08f, 0.36f + h / 2f, 0), new Vector3(0.03f, h, 0.03f), bone, new Vector3(0, 0, (t % 2) * 8f));
            }
        }
        // Breathing: the jaws lift a little and fall back, out of step with each other.
        var live = ClipBuilder.For(organicBeartrap.LiveClip, 1.6f).Smooth().Loop()
            .RotateKeys("JawNorth", (0f, new Vector3(90, 0, 0)), (0.5f, new Vector3(74, 0, 0)), (0.7f, new Vector3(86, 0, 0)), (1.1f, new Vector3(70, 0, 0)), (1.6f, new Vector3(90, 0, 0)))
            .RotateKeys("JawSouth", (0f, new Vector3(-90, 0, 0)), (0.35f, new Vector3(-78, 0, 0)), (0.9f, new Vector3(-72, 0, 0)), (1.3f, new Vector3(-86, 0, 0)), (1.6f, new Vector3(-90, 0, 0)))
            .MoveKeys("TrapEye", (0f, new Vector3(0, 0.08f, 0)), (0.8f, new Vector3(0, 0.1f, 0)), (1.6f, new Vector3(0, 0.08f, 0)))
            .Build();
        trap.AddClips(
            Clips.Turn("Beartrap", 0.12f, "JawNorth", new Vector3(90, 0, 0), new Vector3(-62, 0, 0))
                .With(Clips.Turn("Beartrap", 0.12f, "JawSouth", new Vector3(-90, 0, 0), new Vector3(62, 0, 0))),
            live);
        var rb = trap.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var tc = trap.AddComponent<BoxCollider>(); tc.isTrigger = true; tc.size = new Vector3(0.8f, 0.4f, 0.8f); tc.center = new Vector3(0, 0.2f, 0);
        b.Sound(trap);
        trap.AddComponent<BearTrap>();
        trap.AddComponent<organicBeartrap>();
        return b.Template(trap);
    }

    /// <summary>A flock of bats, hidden until scared up: each bursts from the roost along its own line, wings
    /// beating, for the two seconds they are shown. <paramref name="spread"/> is how far they scatter.</summary>
    public static GameObject Bats(SceneBuilder b, string name, Transform? parent, Vector3 roost, Vector3 away, int count, float spread)
    {
        var p = b.Palette;
        // Dark, but the thin wings catch what light there is, so the flock reads against the dark boards.
        var fur = p.Get("BatFur", new Color(0.16f, 0.13f, 0.12f));
        var skin = p.Get("BatWing", new Color(0.34f, 0.2f, 0.17f), emission: new Color(0.05f, 0.02f, 0.02f));
        var bats = b.Inactive(b.Object(name, parent, roost));
        var rnd = new Random(count * 31 + (int)spread);
        var along = Vector3.Normalize(new Vector3(away.X, 0, away.Z));
        var side = new Vector3(-along.Z, 0, along.X);
        for (int i = 0; i < count; i++)
        {
            var bat = b.Object("Bat", bats.transform);
            b.Shape("BatBody", bat.transform, Primitive.Sphere, Vector3.Zero, new Vector3(0.09f, 0.08f, 0.16f), fur);
            b.Shape("BatEar", bat.transform, Primitive.Box, new Vector3(0.025f, 0.05f, 0.06f), new Vector3(0.015f, 0.04f, 0.015f), fur);
            b.Shape("BatEar", bat.transform, Primitive.Box, new Vector3(-0.025f, 0.05f, 0.06f), new Vector3(0.015f, 0.04f, 0.015f), fur);
            foreach (var (wing, s) in new[] { ("WingL", -1f), ("WingR", 1f) })
            {
                var hinge = b.Object(wing, bat.transform, new Vector3(s * 0.04f, 0.01f, 0));
                b.Shape("BatWing", hinge.transform, Primitive.Box, new Vector3(s * 0.13f, 0, -0.01f), new Vector3(0.26f, 0.01f, 0.14f), skin);
                b.Shape("BatWingTip", hinge.transform, Primitive.Box, new Vector3(s * 0.29f, 0, -0.04f), new Vector3(0.09f, 0.01f, 0.08f), skin, new Vector3(0, s * 25f, 0));
            }
            float f(double lo, double hi) => (float)(lo + rnd.NextDouble() * (hi - lo));
            var start = side * f(-1.2, 1.2) + along * f(-0.5, 0.5) + new Vector3(0, f(-0.2, 0.1), 0);
            var end = along * spread * f(0.8, 1.2) + side * spread * f(-0.6, 0.6) + new Vector3(0, f(-0.6, 0.9), 0);
            var mid = (start + end) * 0.5f + side * f(-1, 1) + new Vector3(0, f(0.2, 0.8), 0);
            float yaw = MathF.Atan2(end.X - start.X, end.Z - start.Z) * 180f / MathF.PI;
            float phase = f(0, 0.1);
            var beats = new List<(float, Vector3)>();
            var beatsR = new List<(float, Vector3)>();
            for (float t = 0; t <= destroyBats.FlightSeconds; t += 0.06f)
            {
                bool up = ((int)((t + phase) / 0.06f)) % 2 == 0;
                beats.Add((t, new Vector3(0, 0, up ? -55 : 35)));
                beatsR.Add((t, new Vector3(0, 0, up ? 55 : -35)));
            }
            var clip = ClipBuilder.For("BatFlight", destroyBats.FlightSeconds).Smooth()
                .MoveKeys("", (0f, start), (destroyBats.FlightSeconds * 0.5f, mid), (destroyBats.FlightSeconds, end))
                .RotateKeys("", (0f, new Vector3(-20, yaw, 0)), (destroyBats.FlightSeconds, new Vector3(10, yaw + f(-40, 40), 0)))
                .Linear().RotateKeys("WingL", beats.ToArray()).RotateKeys("WingR", beatsR.ToArray())
                .Build();
            var anim = bat.AddClips(clip);
            anim.clip = clip;
            anim.playAutomatically = true;
            bat.transform.localPosition = start;
        }
        bats.AddComponent<destroyBats>().bats = bats;
        return bats;
    }
}
