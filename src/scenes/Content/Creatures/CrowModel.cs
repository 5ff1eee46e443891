/*
 * Assembles one crow from primitive shapes in one of four poses, and gives the living ones their
 * clips. Build sets up the root, body, head, tail and wings, lets the pose decide tilt, wings and
 * legs, and then attaches what WingBeat, Peck, Idle and Attack return. Those clips address parts
 * by path from the root, so the object names and resting values in Build must agree with their
 * keys. They never move the root itself, which leaves it free for CrowContent's flight clips.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Creatures;

/// <summary>
/// The crow, facing +z with its feet on y = 0: a glossy black body, a heavy grey beak, pale eyes, a fanned tail and
/// two wings on shoulder pivots. Perched its wings lie folded; flying they beat ("WingBeat"); eating it pecks;
/// dead it lies on its side with a wing out.
/// </summary>
public static class CrowModel
{
    public enum Pose { Perched, Flying, Eating, Dead }

    /// <summary>
    /// BeatSeconds is one full stroke, down and up again. Size scales the root, so measures inside
    /// the model are before scaling: a body height of 0.2 becomes 0.27.
    /// </summary>
    public const float BeatSeconds = 0.22f, Size = 1.35f;

    public static GameObject Build(SceneBuilder b, string name, Transform parent, Vector3 position, float yaw, Pose pose)
    {
        var p = b.Palette;
        var black = p.Get("CrowFeathers", new Color(0.04f, 0.04f, 0.05f));
        var sheen = p.Get("CrowSheen", new Color(0.10f, 0.11f, 0.16f));
        var beak = p.Get("CrowBeak", new Color(0.12f, 0.115f, 0.11f));
        var eye = p.Get("CrowEye", new Color(0.75f, 0.70f, 0.55f), emission: new Color(0.25f, 0.22f, 0.12f));

        var root = b.Object(name, parent, position, new Vector3(0, yaw, 0));
        // A big old crow, larger than life in the dark.
        root.transform.localScale = new Vector3(Size, Size, Size);
        // A positive x angle tips the beak down, a negative one lifts the breast. The resting -20
        // is also the first and last body key of Peck and Attack; change them together, or the
        // crow jumps when a clip starts.
        var bodyEuler = pose switch { Pose.Flying => new Vector3(8, 0, 0), Pose.Dead => new Vector3(0, 0, 90), _ => new Vector3(-20, 0, 0) };
        // A dead crow is rolled onto its side and lowered to 0.1, half the breast's width of 0.2,
        // so it rests on the floor.
        var body = b.Object("CrowBody", root.transform, new Vector3(0, pose == Pose.Dead ? 0.1f : 0.2f, 0), bodyEuler).transform;
        b.Shape("Breast", body, Primitive.Sphere, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.32f), black);
        b.Shape("Back", body, Primitive.Sphere, new Vector3(0, 0.04f, -0.04f), new Vector3(0.17f, 0.12f, 0.28f), sheen);
        var tail = b.Object("Tail", body, new Vector3(0, 0.02f, -0.16f), new Vector3(-10, 0, 0)).transform;
        b.Shape("TailFan", tail, Primitive.Box, new Vector3(0, 0, -0.1f), new Vector3(0.12f, 0.02f, 0.2f), black);
        var head = b.Object("CrowHead", body, new Vector3(0, 0.1f, 0.16f)).transform;
        b.Shape("Skull", head, Primitive.Sphere, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.13f), black);
        b.Shape("Beak", head, Primitive.Box, new Vector3(0, -0.01f, 0.1f), new Vector3(0.032f, 0.04f, 0.13f), beak, new Vector3(8, 0, 0));
        b.Shape("BeakTip", head, Primitive.Box, new Vector3(0, -0.025f, 0.175f), new Vector3(0.02f, 0.025f, 0.05f), beak, new Vector3(25, 0, 0));
        foreach (int s in new[] { -1, 1 })
            b.Shape("CrowEye", head, Primitive.Sphere, new Vector3(s * 0.05f, 0.02f, 0.04f), new Vector3(0.022f, 0.022f, 0.022f), eye);
        foreach (int s in new[] { -1, 1 })
        {
            // The pivot is the shoulder, and the feathers are shifted outwards by half their 0.4
            // width, so a turning wing swings from its root and not about its middle.
            var wing = b.Object(s > 0 ? "WingR" : "WingL", body, new Vector3(s * 0.08f, 0.05f, 0.02f), pose is Pose.Flying or Pose.Dead ? Vector3.Zero : Folded(s)).transform;
            b.Shape("Feathers", wing, Primitive.Box, new Vector3(s * 0.2f, 0, -0.04f), new Vector3(0.4f, 0.015f, 0.2f), black);
            b.Shape("Primaries", wing, Primitive.Box, new Vector3(s * 0.38f, 0, -0.09f), new Vector3(0.16f, 0.012f, 0.14f), sheen, new Vector3(0, s * 15, 0));
        }
        // The legs hang from the root, not the body, so the feet stay planted while the body tips
        // in a peck or a lunge.
        if (pose != Pose.Flying && pose != Pose.Dead)
            foreach (int s in new[] { -1, 1 })
                b.Shape("CrowLeg", root.transform, Primitive.Box, new Vector3(s * 0.04f, 0.06f, 0), new Vector3(0.015f, 0.12f, 0.015f), beak);

        var anim = pose switch
        {
            Pose.Flying => root.AddClips(WingBeat()),
            Pose.Eating => root.AddClips(Peck()),
            Pose.Perched => root.AddClips(Idle(), Attack()),
            _ => null,
        };
        // The dead crow has no clips. The perched one is left out because it has two, and which
        // one plays is not settled here.
        if (anim is not null && pose != Pose.Perched)
        {
            anim.clip = anim.GetClip(pose == Pose.Flying ? "WingBeat" : "Peck");
            anim.playAutomatically = true;
        }
        return root;
    }

    /// <summary>Folded back along the body (the wing's outward axis turned to point behind, a little down);
    /// spread flat in flight or death.</summary>
    static Vector3 Folded(int side) => new(0, side * 80f, side * -12f);

    /// <summary>
    /// The side flips the sign because the wings point opposite ways: 45 gives a z angle of 45 on
    /// the right and -45 on the left, and both wings rise.
    /// </summary>
    static Vector3 Wing(int side, float up) => new(0, 0, side * up);

    static AnimationClip WingBeat()
    {
        var c = ClipBuilder.For("WingBeat", BeatSeconds).Loop().Smooth();
        foreach (int s in new[] { -1, 1 })
            c.RotateKeys($"CrowBody/Wing{(s > 0 ? "R" : "L")}", (0f, Wing(s, 45)), (BeatSeconds / 2, Wing(s, -40)), (BeatSeconds, Wing(s, 45)));
        return c.Build();
    }

    static AnimationClip Peck()
    {
        // The body is down between 0.25 and 0.35 s and back at -20 at the end, so the loop closes.
        // Head and wings ride along as its children.
        const float len = 0.7f;
        return ClipBuilder.For("Peck", len).Loop().Smooth()
            .RotateKeys("CrowBody", (0f, new Vector3(-20, 0, 0)), (0.25f, new Vector3(35, 0, 0)), (0.35f, new Vector3(40, 0, 0)), (len, new Vector3(-20, 0, 0)))
            .Build();
    }

    static AnimationClip Idle()
    {
        // The head looks 40 degrees to one side, holds from 0.8 to 1.6 s, then glances to the
        // other. The clip's name is "CrowIdle", not the method's.
        const float len = 3f;
        return ClipBuilder.For("CrowIdle", len).Loop().Smooth()
            .RotateKeys("CrowBody/CrowHead", (0f, Vector3.Zero), (0.8f, new Vector3(0, 40, 0)), (1.6f, new Vector3(0, 40, 0)),
                (2.1f, new Vector3(10, -35, 0)), (len, Vector3.Zero))
            .Build();
    }

    /// <summary>It lunges at the hand with its wings thrown open, stabbing twice.</summary>
    static AnimationClip Attack()
    {
        // The stabs peak at 0.2 and 0.7 s, each 0.15 forward. The clip does not loop, and its last
        // keys restore the perched stance.
        const float len = 1.5f;
        var c = ClipBuilder.For("Attack", len).Smooth()
            .RotateKeys("CrowBody", (0f, new Vector3(-20, 0, 0)), (0.2f, new Vector3(25, 0, 0)), (0.45f, new Vector3(-10, 0, 0)),
                (0.7f, new Vector3(30, 0, 0)), (1.0f, new Vector3(-10, 0, 0)), (len, new Vector3(-20, 0, 0)))
            .MoveKeys("CrowBody", (0f, new Vector3(0, 0.2f, 0)), (0.2f, new Vector3(0, 0.25f, 0.15f)), (0.45f, new Vector3(0, 0.22f, 0)),
                (0.7f, new Vector3(0, 0.25f, 0.15f)), (len, new Vector3(0, 0.2f, 0)));
        // The wings are highest at 0.15 and 0.55 s, just before each stab lands.
        foreach (int s in new[] { -1, 1 })
            c.RotateKeys($"CrowBody/Wing{(s > 0 ? "R" : "L")}", (0f, Folded(s)), (0.15f, Wing(s, 50)), (0.35f, Wing(s, -10)), (0.55f, Wing(s, 50)),
                (0.8f, Wing(s, -10)), (1.1f, Wing(s, 30)), (len, Folded(s)));
        return c.Build();
    }
}
