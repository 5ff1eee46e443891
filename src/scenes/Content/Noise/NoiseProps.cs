using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Noise;

/// <summary>The loose things that betray the player: each is a body that can fall, with a small trigger
/// under it ("FallTrigger") that hears the floor. Things that stand on a floor have a trigger that stops short
/// of their base, so only a tumble or a bounce reaches the floor; things on shelves reach just below it.</summary>
public static class NoiseProps
{
    public const string TriggerName = "FallTrigger";

    /// <summary>A plain shelf on a wall, for vases and candlesticks; <paramref name="top"/> is the middle of its
    /// top face, <paramref name="depth"/> how far it reaches out from the wall.</summary>
    public static GameObject Shelf(SceneBuilder b, string name, Vector3 top, float yaw, float length = 1.2f, float depth = 0.3f)
    {
        var p = b.Palette;
        var shelf = b.Object(name, null, top, new Vector3(0, yaw, 0));
        b.Box("ShelfBoard", shelf.transform, new Vector3(0, -0.02f, 0), new Vector3(length, 0.04f, depth), p.DarkWood);
        b.Shape("ShelfBracket", shelf.transform, Primitive.Box, new Vector3(-length / 2.5f, -0.14f, -depth * 0.15f), new Vector3(0.04f, 0.22f, depth * 0.7f), p.DarkWood);
        b.Shape("ShelfBracket", shelf.transform, Primitive.Box, new Vector3(length / 2.5f, -0.14f, -depth * 0.15f), new Vector3(0.04f, 0.22f, depth * 0.7f), p.DarkWood);
        return shelf;
    }

    /// <summary>A jar standing on a shelf: still, solid, and behind a loose thing it keeps that thing from being
    /// pushed back out of a passing player's reach.</summary>
    public static GameObject Jar(SceneBuilder b, string name, Vector3 at)
    {
        var glass = b.Palette.Get("JarGlass", new Color(0.45f, 0.5f, 0.4f, 0.8f));
        var jar = b.Box(name, null, at + new Vector3(0, 0.12f, 0), new Vector3(0.16f, 0.24f, 0.16f), null);
        b.Shape("JarBody", jar.transform, Primitive.Cylinder, Vector3.Zero, new Vector3(0.16f, 0.12f, 0.16f), glass);
        b.Shape("JarLid", jar.transform, Primitive.Cylinder, new Vector3(0, 0.125f, 0), new Vector3(0.14f, 0.01f, 0.14f), b.Palette.Rust);
        return jar;
    }

    public static GameObject Vase(SceneBuilder b, string name, Vector3 at)
    {
        var mat = b.Palette.Get("Porcelain", new Color(0.82f, 0.84f, 0.8f));
        var blue = b.Palette.Get("PorcelainBlue", new Color(0.25f, 0.32f, 0.6f));
        return Body(b, name, at, new Vector3(0.2f, 0.36f, 0.2f), 1.2f, t =>
        {
            b.Shape("VaseBelly", t, Primitive.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.2f, 0.24f, 0.2f), mat);
            b.Shape("VaseNeck", t, Primitive.Cylinder, new Vector3(0, 0.28f, 0), new Vector3(0.09f, 0.08f, 0.09f), blue);
        }, onShelf: true);
    }

    public static GameObject Jug(SceneBuilder b, string name, Vector3 at)
    {
        var mat = b.Palette.Get("Clay", new Color(0.62f, 0.36f, 0.24f));
        return Body(b, name, at, new Vector3(0.18f, 0.26f, 0.18f), 1f, t =>
            b.Shape("JugBody", t, Primitive.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.18f, 0.13f, 0.18f), mat), onShelf: true);
    }

    public static GameObject Candlestick(SceneBuilder b, string name, Vector3 at)
    {
        var p = b.Palette;
        return Body(b, name, at, new Vector3(0.17f, 0.42f, 0.17f), 0.8f, t =>
        {
            b.Shape("CandleFoot", t, Primitive.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.17f, 0.015f, 0.17f), p.Gold);
            b.Shape("CandleStem", t, Primitive.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.03f, 0.12f, 0.03f), p.Gold);
            b.Shape("Candle", t, Primitive.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.05f, 0.08f, 0.05f), p.Linen);
        }, onShelf: true);
    }

    public static GameObject Carton(SceneBuilder b, string name, Vector3 at, float yaw, Vector3 size)
    {
        var mat = b.Palette.Get("Cardboard", new Color(0.58f, 0.44f, 0.29f));
        return Body(b, name, at, size, 2f, t =>
        {
            b.Shape("CartonBox", t, Primitive.Box, new Vector3(0, size.Y / 2f, 0), size, mat);
            b.Shape("CartonTape", t, Primitive.Box, new Vector3(0, size.Y + 0.002f, 0), new Vector3(size.X + 0.004f, 0.004f, 0.06f), b.Palette.Linen);
        }, yaw);
    }

    public static GameObject Planks(SceneBuilder b, string name, Vector3 at, float yaw)
    {
        var mat = b.Palette.PaleWood;
        var size = new Vector3(0.5f, 0.12f, 2.2f);
        return Body(b, name, at, size, 6f, t =>
        {
            for (int i = 0; i < 3; i++)
                b.Shape("Plank", t, Primitive.Box, new Vector3(-0.17f + i * 0.17f, 0.03f + (i % 2) * 0.05f, 0), new Vector3(0.15f, 0.04f, 2.2f), mat);
        }, yaw);
    }

    public static GameObject Cans(SceneBuilder b, string name, Vector3 at)
    {
        var tin = b.Palette.Get("Tin", new Color(0.55f, 0.56f, 0.58f));
        return Body(b, name, at, new Vector3(0.3f, 0.16f, 0.16f), 0.6f, t =>
        {
            b.Shape("Can", t, Primitive.Cylinder, new Vector3(-0.08f, 0.08f, 0), new Vector3(0.1f, 0.08f, 0.1f), tin);
            b.Shape("Can", t, Primitive.Cylinder, new Vector3(0.08f, 0.08f, 0), new Vector3(0.1f, 0.08f, 0.1f), tin);
        });
    }

    public static GameObject Bucket(SceneBuilder b, string name, Vector3 at)
    {
        var tin = b.Palette.Get("Zinc", new Color(0.5f, 0.52f, 0.5f));
        return Body(b, name, at, new Vector3(0.32f, 0.34f, 0.32f), 1.5f, t =>
            b.Shape("BucketBody", t, Primitive.Cylinder, new Vector3(0, 0.17f, 0), new Vector3(0.32f, 0.17f, 0.32f), tin));
    }

    /// <summary>The tall clock with its pendulum; "Klocka" swings the pendulum while it strikes.</summary>
    public static GameObject Clock(SceneBuilder b, string name, Vector3 at, float yaw)
    {
        var p = b.Palette;
        var clock = b.Box(name, null, at + new Vector3(0, 1.05f, 0), new Vector3(0.55f, 2.1f, 0.4f), p.DarkWood, euler: new Vector3(0, yaw, 0));
        b.Shape("ClockFace", clock.transform, Primitive.Cylinder, new Vector3(0, 0.65f, 0.205f), new Vector3(0.36f, 0.01f, 0.36f), p.Linen, new Vector3(90, 0, 0));
        var pendulum = b.Object("Pendel", clock.transform, new Vector3(0, 0.35f, 0.21f));
        b.Shape("PendelRod", pendulum.transform, Primitive.Box, new Vector3(0, -0.35f, 0), new Vector3(0.02f, 0.7f, 0.01f), p.Gold);
        b.Shape("PendelBob", pendulum.transform, Primitive.Cylinder, new Vector3(0, -0.72f, 0), new Vector3(0.12f, 0.01f, 0.12f), p.Gold, new Vector3(90, 0, 0));
        var swing = new List<Vector3>();
        for (int i = 0; i < 12; i++) swing.Add(new Vector3(0, 0, i % 2 == 0 ? 12 : -12));
        swing.Add(Vector3.Zero);
        clock.AddClips(Clips.Turn("Klocka", 6f, "Pendel", swing.ToArray()));
        b.Sound(clock, maxDistance: 30f);
        return clock;
    }

    /// <summary>A falling body: drawn shapes, a box collider of <paramref name="size"/> resting on its base, a
    /// free rigid body, and the floor trigger with its audio source.</summary>
    static GameObject Body(SceneBuilder b, string name, Vector3 at, Vector3 size, float mass, Action<Transform> shape, float yaw = 0f, bool onShelf = false)
    {
        var go = b.Object(name, null, at, new Vector3(0, yaw, 0));
        shape(go.transform);
        var c = go.AddComponent<BoxCollider>();
        c.center = new Vector3(0, size.Y / 2f, 0);
        c.size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        AddTrigger(b, go, new Vector3(0, size.Y / 2f, 0), size, onShelf);
        return go;
    }

    /// <summary>The floor trigger under a body whose collider has this centre and size.</summary>
    public static GameObject AddTrigger(SceneBuilder b, GameObject body, Vector3 center, Vector3 size, bool reachBelow = false)
    {
        var inner = reachBelow
            ? new Vector3(size.X * 0.9f, size.Y + 0.04f, size.Z * 0.9f)
            : new Vector3(size.X * 0.9f, MathF.Max(size.Y - 0.06f, 0.02f), size.Z * 0.9f);
        var t = b.Trigger(TriggerName, body.transform, center, inner);
        b.Sound(t, maxDistance: 25f);
        return t;
    }
}
