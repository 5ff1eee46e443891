using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The old saloon's look, in the car's frame (front +z, the driver on the left): a lofted body with wheel
/// arches cut over its wheels, an open engine bay under the bonnet, a glazed cabin on thin pillars with seats,
/// a dashboard and a steering wheel inside, chrome bumpers, round headlamps and red tail lamps. The named pieces
/// the game uses keep their names, places and colliders; only their meshes change. All of it moves with the car.</summary>
public static class CarModel
{
    const float Belt = 1.1f, Roof = 1.62f, Front = 2.1f, Back = -2.1f, BayBack = 0.8f, CabinBack = -1.35f;
    static readonly float[] WheelZ = { 1.3f, -1.3f };
    const float WheelR = 0.35f, ArchR = 0.43f;

    public static void Dress(SceneBuilder b, Transform car)
    {
        var p = b.Palette;
        var chrome = p.Get("Chrome", new Color(0.62f, 0.63f, 0.66f));
        var trim = p.Get("CarTrim", new Color(0.05f, 0.05f, 0.05f));
        var seat = p.Get("CarSeat", new Color(0.22f, 0.14f, 0.1f));
        var lens = p.Get("HeadlampLens", new Color(0.8f, 0.78f, 0.65f));
        var tail = p.Get("TailLamp", new Color(0.5f, 0.04f, 0.03f), emission: new Color(0.12f, 0.01f, 0.01f));

        Remesh(car, "CarBody", Body(), new Vector3(0, 0.75f, 0));
        Remesh(car, "CarCabin", Cabin(), new Vector3(0, 1.35f, -0.3f));
        Remesh(car, "Windscreen", Windscreen(), new Vector3(0, 1.35f, 0.72f));
        foreach (var go in Children(car, "Wheel"))
        {
            go.transform.localScale = Vector3.One;
            go.GetComponent<MeshFilter>()!.mesh = b.Shared("carwheel", Wheel);
            b.Model("Hubcap", go.transform, Vector3.Zero, b.Shared("hubcap", () => MeshShapes.Lathe(new[] { new Vector2(0, -0.115f), new Vector2(0.16f, -0.112f), new Vector2(0.18f, -0.1f), new Vector2(0.18f, 0.1f), new Vector2(0.16f, 0.112f), new Vector2(0, 0.115f) }, 10)), chrome, isStatic: false);
        }
        Remesh(car, "CarBumper", Bumper(), null);
        b.Model("RearBumper", car, new Vector3(0, 0.45f, Back - 0.05f), Bumper(), chrome, isStatic: false);
        car.Find("CarBumper")!.GetComponent<MeshRenderer>()!.sharedMaterial = chrome;

        // Engine bay: its floor, the radiator at the front, the block with its head, filter and the battery's tray.
        b.Model("EngineBayFloor", car, new Vector3(0, 0.45f, (BayBack + Front) / 2), MeshShapes.BevelBox(new Vector3(1.6f, 0.04f, Front - BayBack - 0.05f), 0.01f), trim, isStatic: false);
        b.Model("Firewall", car, new Vector3(0, 0.78f, BayBack + 0.02f), MeshShapes.BevelBox(new Vector3(1.66f, 0.66f, 0.04f), 0.01f), trim, isStatic: false);
        b.Model("Radiator", car, new Vector3(0, 0.8f, Front - 0.2f), MeshShapes.BevelBox(new Vector3(1.2f, 0.5f, 0.08f), 0.01f), p.Iron, isStatic: false);
        var engine = car.Find("EngineBlock")!;
        engine.localScale = Vector3.One;
        engine.GetComponent<MeshFilter>()!.mesh = Engine();
        b.Model("BatteryTray", car, new Vector3(-0.5f, 0.79f, 1.5f), MeshShapes.BevelBox(new Vector3(0.42f, 0.05f, 0.34f), 0.01f), p.Rust, isStatic: false);
        b.Model("BatteryCableRed", car, new Vector3(-0.6f, 0.84f, 1.5f), MeshShapes.Sweep(Round(0.012f), new[] { new Vector3(0, 0, 0), new Vector3(0, 0.12f, -0.2f), new Vector3(0.35f, 0.1f, -0.35f) }, V3.Up), p.AlarmRed, isStatic: false);
        b.Model("BatteryCableBlack", car, new Vector3(-0.4f, 0.84f, 1.5f), MeshShapes.Sweep(Round(0.012f), new[] { new Vector3(0, 0, 0), new Vector3(0, 0.1f, 0.2f), new Vector3(0.3f, 0.05f, 0.3f) }, V3.Up), trim, isStatic: false);
        b.Model("SparkPlugSocket", car, new Vector3(0.55f, 0.92f, 1.6f), MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.035f, 0), new Vector2(0.035f, 0.05f), new Vector2(0.02f, 0.06f), new Vector2(0, 0.06f) }, 8), p.Iron, isStatic: false);

        // Lamps: round headlamps in chrome rings, a grille between them, red lamps at the back.
        var ring = MeshShapes.Lathe(new[] { new Vector2(0.0f, 0.0f), new Vector2(0.13f, 0.0f), new Vector2(0.13f, 0.04f), new Vector2(0.1f, 0.05f), new Vector2(0, 0.05f) }, 12);
        var glass = MeshShapes.Lathe(new[] { new Vector2(0, 0.06f), new Vector2(0.1f, 0.05f), new Vector2(0, 0.04f) }, 12);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            b.Model("HeadlampRing", car, new Vector3(x, 0.82f, Front - 0.03f), ring, chrome, new Vector3(90, 0, 0), isStatic: false);
            b.Model("HeadlampGlass", car, new Vector3(x, 0.82f, Front - 0.03f), glass, lens, new Vector3(90, 0, 0), isStatic: false);
            b.Model("TailLamp", car, new Vector3(x * 1.15f, 0.85f, Back + 0.01f), MeshShapes.BevelBox(new Vector3(0.3f, 0.14f, 0.06f), 0.015f), tail, isStatic: false);
        }
        var grille = new MeshBuilder();
        grille.Append(MeshShapes.BevelBox(new Vector3(0.8f, 0.26f, 0.04f), 0.01f), Matrix4x4.Identity);
        for (int i = 0; i < 4; i++) grille.Append(MeshShapes.BevelBox(new Vector3(0.8f, 0.018f, 0.03f), 0.004f), Matrix4x4.CreateTranslation(0, -0.09f + i * 0.06f, 0.02f));
        b.Model("Grille", car, new Vector3(0, 0.8f, Front + 0.0f), grille.ToMesh("grille"), trim, isStatic: false);

        // Inside: two front seats, a rear bench, the dashboard and the driver's wheel.
        var front = b.Shared("carseat", () => SeatMesh(0.55f));
        b.Model("SeatDriver", car, new Vector3(-0.4f, 0.55f, -0.3f), front, seat, isStatic: false);
        b.Model("SeatPassenger", car, new Vector3(0.4f, 0.55f, -0.3f), front, seat, isStatic: false);
        b.Model("RearBench", car, new Vector3(0, 0.55f, -1.15f), SeatMesh(1.4f), seat, isStatic: false);
        b.Model("Dashboard", car, new Vector3(0, 1.02f, 0.62f), MeshShapes.BevelBox(new Vector3(1.56f, 0.2f, 0.25f), 0.04f), trim, isStatic: false);
        var wheel = b.Object("SteeringWheel", car, new Vector3(-0.4f, 1.18f, 0.38f), new Vector3(-65, 0, 0));
        b.Model("SteeringRim", wheel.transform, Vector3.Zero, MeshShapes.Lathe(Round(0.016f, 8).Select(q => q + new Vector2(0.19f, 0)).ToArray(), 14), trim, isStatic: false);
        b.Model("SteeringSpokes", wheel.transform, Vector3.Zero, MeshShapes.BevelBox(new Vector3(0.38f, 0.015f, 0.04f), 0.005f), trim, isStatic: false);
        b.Model("SteeringColumn", wheel.transform, new Vector3(0, -0.25f, 0), MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.025f, 0), new Vector2(0.025f, 0.25f), new Vector2(0.045f, 0.26f), new Vector2(0, 0.27f) }, 6), trim, isStatic: false);

        // The rusty door that falls off: a panel and its window frame, where it stood.
        var door = car.Find("BrokenCarDoor")!;
        door.GetComponent<MeshFilter>()!.mesh = DoorMesh();
        // Door handles on the good side; a chrome strip along both flanks.
        b.Model("DoorHandle", car, new Vector3(0.91f, 0.98f, 0.0f), MeshShapes.BevelBox(new Vector3(0.03f, 0.03f, 0.16f), 0.008f), chrome, isStatic: false);
        foreach (float x in new[] { -0.905f, 0.905f })
            b.Model("SideStrip", car, new Vector3(x, 0.78f, 0), MeshShapes.BevelBox(new Vector3(0.02f, 0.025f, 3.2f), 0.006f), chrome, isStatic: false);
        b.Model("NumberPlate", car, new Vector3(0, 0.6f, Back - 0.04f), MeshShapes.BevelBox(new Vector3(0.5f, 0.12f, 0.02f), 0.004f), p.Paper, isStatic: false);
    }

    static IEnumerable<GameObject> Children(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.name == name) yield return t.GetChild(i).gameObject;
    }

    /// <summary>Gives a named piece its new mesh, built in the car's frame, about the piece's own place.</summary>
    static void Remesh(Transform car, string name, Mesh carFrame, Vector3? at)
    {
        var piece = car.Find(name)!;
        var mesh = carFrame;
        if (at is { } o)
        {
            var mb = new MeshBuilder();
            mb.Append(carFrame, Matrix4x4.CreateTranslation(-o));
            mesh = mb.ToMesh(carFrame.name);
        }
        piece.GetComponent<MeshFilter>()!.mesh = mesh;
    }

    static Vector2[] Round(float r, int n = 6) => Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n) * r, MathF.Sin(i * MathF.Tau / n) * r)).ToArray();

    /// <summary>How far the body's underside lifts at <paramref name="z"/>: round over each wheel.</summary>
    static float Underside(float z)
    {
        foreach (var wz in WheelZ)
        {
            float d = MathF.Abs(z - wz);
            if (d < ArchR) return 0.35f + MathF.Sqrt(ArchR * ArchR - d * d);
        }
        return 0.38f;
    }

    /// <summary>One cross-section of the body at <paramref name="z"/>; <paramref name="open"/> leaves out its top (the engine bay).</summary>
    static Vector3[] Section(float z, bool open)
    {
        float yb = MathF.Min(Underside(z), 0.74f);
        float nose = MathF.Max(0f, MathF.Abs(z) - 1.9f) * 0.5f; // the ends round in a little
        float w = 0.9f - nose * 0.6f;
        float top = Belt - nose * 0.4f;
        var pts = new List<Vector2>
        {
            new(w - 0.02f, top - 0.02f), new(w, top - 0.12f), new(w, MathF.Max(0.74f, yb + 0.05f)), new(w - 0.03f, yb), new(-w + 0.03f, yb),
            new(-w, MathF.Max(0.74f, yb + 0.05f)), new(-w, top - 0.12f), new(-w + 0.02f, top - 0.02f),
        };
        if (!open) { pts.Add(new(-w + 0.1f, top)); pts.Add(new(w - 0.1f, top)); }
        return pts.Select(q => new Vector3(q.X, q.Y, z)).ToArray();
    }

    static Mesh Body()
    {
        static float[] Stations(float from, float to)
        {
            var zs = new List<float> { from };
            foreach (var wz in WheelZ)
                for (int i = -3; i <= 3; i++)
                {
                    float z = wz + i * ArchR / 3f * (i == -3 || i == 3 ? 1.02f : 1f);
                    if (z > from + 0.01f && z < to - 0.01f) zs.Add(z);
                }
            zs.Add(to);
            return zs.Distinct().OrderBy(z => z).ToArray();
        }
        var mb = new MeshBuilder();
        // Shut over the boot; open over the cabin (its seats show through the glass) and the engine bay.
        mb.Append(MeshShapes.Loft(Stations(Back, CabinBack).Select(z => Section(z, false)).ToList(), smooth: false), Matrix4x4.Identity);
        mb.Append(MeshShapes.Loft(Stations(CabinBack, Front).Select(z => Section(z, true)).ToList(), closedSection: false, capEnds: false, smooth: false, doubleSided: true), Matrix4x4.Identity);
        mb.Append(MeshShapes.BevelBox(new Vector3(1.7f, 0.04f, BayBack - CabinBack), 0.01f), Matrix4x4.CreateTranslation(0, 0.5f, (BayBack + CabinBack) / 2));
        return mb.ToMesh("carbody");
    }

    /// <summary>The greenhouse: a roof on six thin pillars; the glass is the windscreen's and the panes'.</summary>
    static Mesh Cabin()
    {
        var mb = new MeshBuilder();
        var low = new[] { new Vector3(-0.8f, Belt, 0.75f), new Vector3(0.8f, Belt, 0.75f), new Vector3(-0.8f, Belt, -1.35f), new Vector3(0.8f, Belt, -1.35f), new Vector3(-0.82f, Belt, -0.35f), new Vector3(0.82f, Belt, -0.35f) };
        var high = new[] { new Vector3(-0.66f, Roof, 0.2f), new Vector3(0.66f, Roof, 0.2f), new Vector3(-0.66f, Roof, -1.0f), new Vector3(0.66f, Roof, -1.0f), new Vector3(-0.68f, Roof, -0.38f), new Vector3(0.68f, Roof, -0.38f) };
        for (int i = 0; i < low.Length; i++)
            mb.Append(MeshShapes.Sweep(new[] { new Vector2(-0.035f, -0.035f), new Vector2(0.035f, -0.035f), new Vector2(0.035f, 0.035f), new Vector2(-0.035f, 0.035f) }, new[] { low[i], high[i] }, V3.Forward), Matrix4x4.Identity);
        mb.Append(MeshShapes.Loft(new[]
        {
            new[] { new Vector3(-0.7f, Roof - 0.02f, 0.24f), new Vector3(-0.6f, Roof + 0.04f, 0.24f), new Vector3(0.6f, Roof + 0.04f, 0.24f), new Vector3(0.7f, Roof - 0.02f, 0.24f), new Vector3(0.6f, Roof - 0.04f, 0.24f), new Vector3(-0.6f, Roof - 0.04f, 0.24f) },
            new[] { new Vector3(-0.7f, Roof - 0.02f, -1.04f), new Vector3(-0.6f, Roof + 0.04f, -1.04f), new Vector3(0.6f, Roof + 0.04f, -1.04f), new Vector3(0.7f, Roof - 0.02f, -1.04f), new Vector3(0.6f, Roof - 0.04f, -1.04f), new Vector3(-0.6f, Roof - 0.04f, -1.04f) },
        }, smooth: false), Matrix4x4.Identity);
        return mb.ToMesh("carcabin");
    }

    /// <summary>The windscreen and the other panes, seen from both sides.</summary>
    static Mesh Windscreen()
    {
        var mb = new MeshBuilder();
        void Pane(Vector3 a, Vector3 c, Vector3 d, Vector3 e, Vector3 outward) => mb.Quad(a, c, d, e, outward, c - a);
        Pane(new(-0.78f, Belt, 0.74f), new(0.78f, Belt, 0.74f), new(0.65f, Roof, 0.19f), new(-0.65f, Roof, 0.19f), new Vector3(0, 0.6f, 1));
        Pane(new(-0.78f, Belt, -1.34f), new(0.78f, Belt, -1.34f), new(0.65f, Roof, -0.99f), new(-0.65f, Roof, -0.99f), new Vector3(0, 0.6f, -1));
        foreach (float s in new[] { -1f, 1f })
        {
            Pane(new(s * 0.81f, Belt, 0.72f), new(s * 0.81f, Belt, -0.35f), new(s * 0.67f, Roof, -0.38f), new(s * 0.65f, Roof, 0.19f), new Vector3(s, 0.3f, 0));
            Pane(new(s * 0.81f, Belt, -0.35f), new(s * 0.8f, Belt, -1.33f), new(s * 0.65f, Roof, -0.99f), new(s * 0.67f, Roof, -0.38f), new Vector3(s, 0.3f, 0));
        }
        return MeshShapes.WithBackFaces(mb.ToMesh("carglass"));
    }

    /// <summary>A tyre with a deep rim, turned about the wheel's axle (its y before the wheel's roll).</summary>
    static Mesh Wheel() => MeshShapes.Lathe(new[]
    {
        new Vector2(0, -0.1f), new Vector2(0.2f, -0.1f), new Vector2(0.22f, -0.12f), new Vector2(0.31f, -0.12f), new Vector2(0.35f, -0.09f),
        new Vector2(0.35f, 0.09f), new Vector2(0.31f, 0.12f), new Vector2(0.22f, 0.12f), new Vector2(0.2f, 0.1f), new Vector2(0, 0.1f),
    }, 12);

    static Mesh Bumper() => MeshShapes.Sweep(
        new[] { new Vector2(-0.06f, -0.09f), new Vector2(0.05f, -0.07f), new Vector2(0.07f, 0f), new Vector2(0.05f, 0.07f), new Vector2(-0.06f, 0.09f) },
        new[] { new Vector3(0.95f, 0, -0.15f), new Vector3(0.85f, 0, 0), new Vector3(-0.85f, 0, 0), new Vector3(-0.95f, 0, -0.15f) }, V3.Up, closedSection: true);

    static Mesh Engine()
    {
        // About the block's place (0.1, 0.8, 1.4): the block, the head the cylinder head sits on, the filter.
        var mb = new MeshBuilder();
        mb.Append(MeshShapes.BevelBox(new Vector3(0.8f, 0.3f, 0.55f), 0.03f), Matrix4x4.Identity);
        mb.Append(MeshShapes.BevelBox(new Vector3(0.7f, 0.04f, 0.45f), 0.01f), Matrix4x4.CreateTranslation(0.1f, 0.16f, -0.1f));
        mb.Append(MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.16f, 0), new Vector2(0.17f, 0.02f), new Vector2(0.17f, 0.07f), new Vector2(0.14f, 0.09f), new Vector2(0, 0.09f) }, 10), Matrix4x4.CreateTranslation(-0.25f, 0.16f, 0.12f));
        mb.Append(MeshShapes.BevelBox(new Vector3(0.12f, 0.22f, 0.5f), 0.02f), Matrix4x4.CreateTranslation(-0.42f, -0.02f, 0));
        return mb.ToMesh("engine");
    }

    /// <summary>A car seat facing +z from the floor at its origin: a soft squab and a raked back.</summary>
    static Mesh SeatMesh(float width)
    {
        var mb = new MeshBuilder();
        mb.Append(MeshShapes.Subdivide(MeshShapes.BevelBox(new Vector3(width, 0.16f, 0.5f), 0.05f), 1), Matrix4x4.CreateTranslation(0, 0.08f, 0.05f));
        mb.Append(MeshShapes.Subdivide(MeshShapes.BevelBox(new Vector3(width, 0.6f, 0.14f), 0.05f), 1), Matrix4x4.CreateFromQuaternion(Rot.Euler(-12, 0, 0)) * Matrix4x4.CreateTranslation(0, 0.42f, -0.22f));
        return mb.ToMesh("carseat");
    }

    /// <summary>The fallen door's look about its own centre (it faces −x): a panel and a window frame above it.</summary>
    static Mesh DoorMesh()
    {
        var mb = new MeshBuilder();
        mb.Append(MeshShapes.BevelBox(new Vector3(0.06f, 0.55f, 1.1f), 0.02f), Matrix4x4.CreateTranslation(0, -0.17f, 0));
        var frame = MeshShapes.Sweep(new[] { new Vector2(-0.02f, -0.025f), new Vector2(0.02f, -0.025f), new Vector2(0.02f, 0.025f), new Vector2(-0.02f, 0.025f) },
            new[] { new Vector3(0, 0.1f, 0.53f), new Vector3(0.06f, 0.45f, 0.2f), new Vector3(0.06f, 0.45f, -0.53f), new Vector3(0, 0.1f, -0.53f) }, V3.Right, closedPath: true);
        mb.Append(frame, Matrix4x4.Identity);
        return mb.ToMesh("cardoor");
    }
}
