using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Creatures;

/// <summary>
/// The attic's giant spider, facing +z with its feet on y = 0: a bloated hairy abdomen, a low head with eight red
/// eyes and two fangs, and eight long jointed legs spanning two metres. Its clips move the legs themselves:
/// "Walk" is a scuttling gait (four legs swing while four push), "idle" a slow twitch, "attack" rears up with the
/// front legs raised and lunges, "die" curls the legs under a collapsing body.
/// </summary>
public static class SpiderModel
{
    public const float HipHeight = 0.55f, WalkCycle = 0.32f;
    /// <summary>Front to back, the yaw of each right leg (negative reaches forward); the left legs mirror them.</summary>
    static readonly float[] LegYaw = { -55f, -20f, 15f, 48f };

    public static string LegPath(int side, int i) => $"Body/Leg{(side > 0 ? "R" : "L")}{i}";

    /// <summary>Builds the model under <paramref name="parent"/>; the returned object carries the clips.</summary>
    public static GameObject Build(SceneBuilder b, Transform parent)
    {
        var p = b.Palette;
        var chitin = p.Get("SpiderChitin", new Color(0.17f, 0.12f, 0.09f));
        var hair = p.Get("SpiderHair", new Color(0.30f, 0.21f, 0.13f));
        var mark = p.Get("SpiderMark", new Color(0.72f, 0.66f, 0.52f));
        var band = p.Get("SpiderBand", new Color(0.55f, 0.42f, 0.28f));
        var eye = p.Get("SpiderEye", new Color(0.9f, 0.08f, 0.04f), emission: new Color(0.8f, 0.05f, 0.02f));
        var fang = p.Get("SpiderFang", new Color(0.55f, 0.50f, 0.38f));

        var model = b.Object("SpiderModel", parent);
        var body = b.Object("Body", model.transform, new Vector3(0, HipHeight, 0)).transform;
        // The abdomen hangs behind and above, its red hourglass on the back.
        b.Shape("Abdomen", body, Primitive.Sphere, new Vector3(0, 0.22f, -0.62f), new Vector3(0.95f, 0.78f, 1.15f), hair);
        // A pale mark like a face on its back, with chevrons down to the spinnerets.
        b.Shape("AbdomenMark", body, Primitive.Sphere, new Vector3(0, 0.56f, -0.45f), new Vector3(0.34f, 0.1f, 0.3f), mark);
        foreach (int s in new[] { -1, 1 })
            b.Shape("AbdomenSocket", body, Primitive.Sphere, new Vector3(s * 0.08f, 0.6f, -0.42f), new Vector3(0.1f, 0.04f, 0.1f), chitin);
        for (int i = 0; i < 3; i++)
            foreach (int s in new[] { -1, 1 })
                b.Shape("Chevron", body, Primitive.Box, new Vector3(s * 0.09f, 0.52f - i * 0.07f, -0.72f - i * 0.14f), new Vector3(0.2f, 0.03f, 0.05f), mark, new Vector3(-20 - i * 12, s * 35, 0));
        b.Shape("Waist", body, Primitive.Sphere, new Vector3(0, 0.05f, -0.12f), new Vector3(0.3f, 0.28f, 0.3f), chitin);
        b.Shape("Thorax", body, Primitive.Sphere, new Vector3(0, 0.02f, 0.14f), new Vector3(0.62f, 0.38f, 0.7f), chitin);
        b.Shape("Head", body, Primitive.Sphere, new Vector3(0, 0.02f, 0.48f), new Vector3(0.38f, 0.3f, 0.32f), chitin);
        for (int i = 0; i < 8; i++)
        {
            float row = i < 4 ? 0.12f : 0.05f, across = (i % 4 - 1.5f) * (i < 4 ? 0.075f : 0.11f);
            float size = i % 4 is 1 or 2 ? 0.1f : 0.06f;
            b.Shape("Eye", body, Primitive.Sphere, new Vector3(across, row, 0.62f), new Vector3(size, size, size), eye);
        }
        foreach (int s in new[] { -1, 1 })
        {
            b.Shape("Chelicera", body, Primitive.Sphere, new Vector3(s * 0.08f, -0.06f, 0.6f), new Vector3(0.13f, 0.2f, 0.13f), hair);
            b.Shape("Fang", body, Primitive.Box, new Vector3(s * 0.07f, -0.2f, 0.66f), new Vector3(0.04f, 0.2f, 0.04f), fang, new Vector3(-35, 0, s * 14));
            b.Shape("Palp", body, Primitive.Box, new Vector3(s * 0.15f, -0.05f, 0.66f), new Vector3(0.04f, 0.04f, 0.24f), hair, new Vector3(20, s * 15, 0));
        }
        foreach (int side in new[] { 1, -1 })
            for (int i = 0; i < 4; i++) Leg(b, body, side, i, chitin, hair, band);

        var anim = model.AddClips(Walk(), Idle(), Attack(), Die());
        anim.clip = anim.GetClip("idle");
        return model;
    }

    /// <summary>One leg: a hip pivot whose local +x runs out along the leg, a thigh rising to the knee high
    /// above the back and a shin falling to the floor.</summary>
    static void Leg(SceneBuilder b, Transform body, int side, int i, Material chitin, Material hair, Material band)
    {
        var hip = b.Object(side > 0 ? $"LegR{i}" : $"LegL{i}", body, new Vector3(side * 0.2f, 0, 0.3f - i * 0.12f), new Vector3(0, BaseYaw(side, i), 0)).transform;
        var knee = new Vector3(0.5f, 0.42f, 0);
        var foot = new Vector3(0.95f - MathF.Abs(i - 1.5f) * 0.04f, -HipHeight, 0);
        Segment(b, hip, "Thigh", Vector3.Zero, knee, 0.12f, hair);
        b.Shape("Knee", hip, Primitive.Sphere, knee, new Vector3(0.15f, 0.15f, 0.15f), band);
        Segment(b, hip, "Shin", knee, foot, 0.08f, chitin);
        b.Shape("ShinBand", hip, Primitive.Sphere, Vector3.Lerp(knee, foot, 0.55f), new Vector3(0.11f, 0.11f, 0.11f), band);
        // Coarse bristles along the shin.
        for (int k = 1; k <= 2; k++)
        {
            var at = Vector3.Lerp(knee, foot, k / 3f);
            b.Shape("Bristle", hip, Primitive.Box, at, new Vector3(0.16f, 0.015f, 0.015f), hair, new Vector3(0, 0, 40));
        }
    }

    static void Segment(SceneBuilder b, Transform parent, string name, Vector3 from, Vector3 to, float thick, Material m)
    {
        var d = to - from;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        b.Shape(name, parent, Primitive.Box, (from + to) / 2f, new Vector3(d.Length(), thick, thick), m, new Vector3(0, 0, angle));
    }

    static float BaseYaw(int side, int i) => side > 0 ? LegYaw[i] : 180f - LegYaw[i];

    /// <summary>A leg's pose: <paramref name="swing"/> degrees forward of its rest, lifted by <paramref name="lift"/>.</summary>
    static Vector3 Pose(int side, int i, float swing, float lift) => new(0, BaseYaw(side, i) - side * swing, lift);

    static AnimationClip Walk()
    {
        var c = ClipBuilder.For("Walk", WalkCycle).Loop().Linear();
        const int keys = 8;
        foreach (int side in new[] { 1, -1 })
            for (int i = 0; i < 4; i++)
            {
                // Alternating fours: R0 L1 R2 L3 against L0 R1 L2 R3.
                float phase = ((i + (side > 0 ? 0 : 1)) % 2) * 0.5f;
                var k = new (float, Vector3)[keys + 1];
                for (int j = 0; j <= keys; j++)
                {
                    float a = (j / (float)keys + phase) * MathF.Tau;
                    float swing = 22f * MathF.Cos(a), lift = MathF.Max(0f, MathF.Sin(a)) * 24f;
                    k[j] = (WalkCycle * j / keys, Pose(side, i, swing, lift));
                }
                c.RotateKeys(LegPath(side, i), k);
            }
        c.MoveKeys("Body", (0f, new Vector3(0, HipHeight, 0)), (WalkCycle / 4, new Vector3(0, HipHeight + 0.05f, 0)),
            (WalkCycle / 2, new Vector3(0, HipHeight, 0)), (WalkCycle * 3 / 4, new Vector3(0, HipHeight + 0.05f, 0)), (WalkCycle, new Vector3(0, HipHeight, 0)));
        c.RotateKeys("Body", (0f, new Vector3(0, -3, 0)), (WalkCycle / 2, new Vector3(0, 3, 0)), (WalkCycle, new Vector3(0, -3, 0)));
        return c.Build();
    }

    static AnimationClip Idle()
    {
        const float len = 2.4f;
        var c = ClipBuilder.For("idle", len).Loop().Smooth();
        foreach (int side in new[] { 1, -1 })
            for (int i = 0; i < 4; i++)
            {
                float twitch = i == 0 ? 9f : 2f;
                float t0 = side > 0 ? 0.3f : 1.2f;
                c.RotateKeys(LegPath(side, i), (0f, Pose(side, i, 0, 0)), (t0, Pose(side, i, twitch, twitch)),
                    (t0 + 0.25f, Pose(side, i, 0, 0)), (len, Pose(side, i, 0, 0)));
            }
        c.MoveKeys("Body", (0f, new Vector3(0, HipHeight, 0)), (len / 2, new Vector3(0, HipHeight - 0.04f, 0)), (len, new Vector3(0, HipHeight, 0)));
        return c.Build();
    }

    static AnimationClip Attack()
    {
        const float len = 0.6f;
        var c = ClipBuilder.For("attack", len).ClampForever().Smooth();
        foreach (int side in new[] { 1, -1 })
            for (int i = 0; i < 4; i++)
            {
                float raise = i < 2 ? 70f - i * 25f : 0f, reach = i < 2 ? 25f : -8f;
                c.RotateKeys(LegPath(side, i), (0f, Pose(side, i, 0, 0)), (0.3f, Pose(side, i, reach, raise)), (len, Pose(side, i, reach * 0.6f, raise * 0.4f)));
            }
        // It rears back on its hind legs, then throws itself forward.
        c.RotateKeys("Body", (0f, Vector3.Zero), (0.3f, new Vector3(-35, 0, 0)), (len, new Vector3(12, 0, 0)));
        c.MoveKeys("Body", (0f, new Vector3(0, HipHeight, 0)), (0.3f, new Vector3(0, HipHeight + 0.35f, -0.1f)), (len, new Vector3(0, HipHeight, 0.35f)));
        return c.Build();
    }

    static AnimationClip Die()
    {
        const float len = 1.2f;
        var c = ClipBuilder.For("die", len).ClampForever().Smooth();
        foreach (int side in new[] { 1, -1 })
            for (int i = 0; i < 4; i++)
                c.RotateKeys(LegPath(side, i), (0f, Pose(side, i, 0, 0)), (0.3f, Pose(side, i, 10, 35)), (len, Pose(side, i, 5, 65)));
        c.MoveKeys("Body", (0f, new Vector3(0, HipHeight, 0)), (0.4f, new Vector3(0, HipHeight + 0.1f, 0)), (len, new Vector3(0, 0.2f, 0)));
        c.RotateKeys("Body", (0f, Vector3.Zero), (len, new Vector3(8, 0, 14)));
        return c.Build();
    }
}
