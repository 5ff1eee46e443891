/*
 * Builds the figures of the hauntings from primitive shapes, coloured by materials that the
 * scene's palette hands out by name. Each figure method makes one root, hangs its shapes on that
 * root or on holders below it, and returns the root, so moving or hiding the root takes the whole
 * figure along. GhostGirl and FaceScare come back inactive and must be switched on to be seen;
 * MotherHead and Rat are returned without that step. BuildRats goes further than the others: it
 * reads RatPlaces, builds a rat for each entry and enters it in the builder's plan. Only the rat
 * gets clips, and they find its parts by object name.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Scenes.Content.Apparitions;

/// <summary>The apparitions' figures: the ghost girl in her white dress with a cold mist at her feet, her
/// mother's floating head and the face that fills the view, and the rats.</summary>
public static class ApparitionContent
{
    /// <summary>A see-through girl: every part on a faded material of its own, so her alpha can rise and fall.</summary>
    public static GameObject GhostGirl(SceneBuilder b, string name, Transform? parent, Vector3 at, float yaw)
    {
        // The four materials of her body and hair start at alpha 0, so switching on the root is
        // not enough to see her: their alpha has to be raised as well. The transparent shader is
        // what makes that alpha count. No other figure here asks for these names, so fading her
        // leaves the mother and the rats as they are.
        var pale = b.Palette.Get("GhostGirlDress", new Color(0.82f, 0.86f, 0.92f, 0f), new Color(0.18f, 0.2f, 0.24f), "Transparent/Diffuse");
        var skin = b.Palette.Get("GhostGirlSkin", new Color(0.78f, 0.82f, 0.86f, 0f), new Color(0.15f, 0.17f, 0.2f), "Transparent/Diffuse");
        var dark = b.Palette.Get("GhostGirlHair", new Color(0.05f, 0.05f, 0.06f, 0f), null, "Transparent/Diffuse");
        var eyes = b.Palette.Get("GhostGirlEyes", new Color(0.02f, 0.02f, 0.03f, 0f), null, "Transparent/Diffuse");
        var girl = b.Object(name, parent, at, new Vector3(0, yaw, 0));
        // The holders take their names from the root's: a girl called "Ghost" gets "GhostTexture",
        // "GhostHairTexture" and "GhostMist". Code that looks a holder up by name depends on these
        // suffixes.
        var body = b.Object(name + "Texture", girl.transform);
        b.Shape("NocriaDress", body.transform, Primitive.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.9f, 0.42f), pale);
        b.Shape("NocriaBodice", body.transform, Primitive.Capsule, new Vector3(0, 1.0f, 0), new Vector3(0.3f, 0.28f, 0.22f), pale);
        // The arms roll 6 degrees in opposite directions, which swings their lower ends outwards,
        // clear of the dress.
        b.Shape("NocriaArmL", body.transform, Primitive.Capsule, new Vector3(-0.19f, 0.86f, 0.02f), new Vector3(0.07f, 0.25f, 0.07f), skin, new Vector3(0, 0, -6));
        b.Shape("NocriaArmR", body.transform, Primitive.Capsule, new Vector3(0.19f, 0.86f, 0.02f), new Vector3(0.07f, 0.25f, 0.07f), skin, new Vector3(0, 0, 6));
        b.Shape("NocriaHead", body.transform, Primitive.Sphere, new Vector3(0, 1.38f, 0), new Vector3(0.22f, 0.25f, 0.22f), skin);
        b.Shape("NocriaEyeL", body.transform, Primitive.Sphere, new Vector3(-0.045f, 1.4f, 0.1f), new Vector3(0.045f, 0.055f, 0.02f), eyes);
        b.Shape("NocriaEyeR", body.transform, Primitive.Sphere, new Vector3(0.045f, 1.4f, 0.1f), new Vector3(0.045f, 0.055f, 0.02f), eyes);
        var hair = b.Object(name + "HairTexture", girl.transform);
        // The crown is wider than the head but sits 0.02 further back. Its front reaches 0.25 / 2
        // - 0.02 = 0.105, just behind the face at 0.22 / 2 = 0.11, so the hair does not swallow
        // the face.
        b.Shape("NocriaHairCrown", hair.transform, Primitive.Sphere, new Vector3(0, 1.44f, -0.02f), new Vector3(0.25f, 0.24f, 0.25f), dark);
        b.Shape("NocriaHairBack", hair.transform, Primitive.Box, new Vector3(0, 1.18f, -0.1f), new Vector3(0.24f, 0.5f, 0.05f), dark);
        // A low cold mist around her feet.
        var mist = b.Object(name + "Mist", girl.transform);
        // Unlike her body, the mist starts at alpha 0.18, so it can show as soon as the root is
        // active, even while she herself is still fully faded.
        var fog = b.Palette.Get("GhostMist", new Color(0.7f, 0.76f, 0.85f, 0.18f), new Color(0.1f, 0.12f, 0.15f), "Transparent/Diffuse");
        for (int i = 0; i < 5; i++)
        {
            // Five puffs stand 72 degrees apart on a ring of radius 0.35: i = 0 lies at (0, 0.35)
            // in x and z, i = 1 at about (0.33, 0.11). Neighbours are about 0.41 apart and each
            // puff is at least 0.5 across, so they merge into one bank.
            float a = i * MathF.Tau / 5f;
            b.Shape("NocriaMistPuff", mist.transform, Primitive.Sphere, new Vector3(MathF.Sin(a) * 0.35f, 0.06f, MathF.Cos(a) * 0.35f), new Vector3(0.6f, 0.12f, 0.5f), fog);
        }
        return b.Inactive(girl);
    }

    /// <summary>The mother's head alone, hair streaming down below it, hanging in the air.</summary>
    public static GameObject MotherHead(SceneBuilder b, string name, Transform? parent, Vector3 at, float yaw)
    {
        var p = b.Palette;
        var skin = p.Get("NosSkin", new Color(0.47f, 0.50f, 0.50f));
        var hair = p.Get("NosHair", new Color(0.03f, 0.03f, 0.035f));
        var eye = p.Get("NosEye", new Color(0.9f, 0.08f, 0.05f), new Color(0.9f, 0.1f, 0.05f));
        var mouth = p.Get("NosMouth", new Color(0.05f, 0.0f, 0.0f));
        // The root is the middle of the skull, not a point on the floor as with the girl, so the
        // caller's position must already include the height at which the head hangs.
        var head = b.Object(name, parent, at, new Vector3(0, yaw, 0));
        b.Shape("MomSkull", head.transform, Primitive.Sphere, Vector3.Zero, new Vector3(0.3f, 0.38f, 0.32f), skin);
        b.Shape("MomHairCrown", head.transform, Primitive.Sphere, new Vector3(0, 0.06f, -0.02f), new Vector3(0.34f, 0.34f, 0.35f), hair);
        for (int i = 0; i < 6; i++)
        {
            // Six strands spread evenly from x = -0.13 to 0.13, within the width of the crown.
            float x = -0.13f + i * 0.052f;
            // The remainder runs 0, 1, 2, 0, 1, 2, giving lengths of 0.6, 0.75 and 0.9 twice over:
            // a ragged edge that is the same in every build.
            float len = 0.6f + 0.15f * ((i * 7) % 3);
            // A box is placed by its centre, so half the length is taken off to keep the tops
            // level: before the tilt each strand begins at y = 0.02, whatever its length. The roll
            // runs from -5 to 5 degrees, and odd strands sit 0.02 further forward so that
            // neighbours do not lie in one plane.
            b.Shape("MomHairStrand", head.transform, Primitive.Box, new Vector3(x, -len / 2f + 0.02f, -0.06f + 0.02f * (i % 2)), new Vector3(0.05f, len, 0.03f), hair, new Vector3(8, 0, (i - 2.5f) * 2f));
        }
        b.Shape("MomEyeL", head.transform, Primitive.Sphere, new Vector3(-0.065f, 0.02f, 0.15f), new Vector3(0.04f), eye);
        b.Shape("MomEyeR", head.transform, Primitive.Sphere, new Vector3(0.065f, 0.02f, 0.15f), new Vector3(0.04f), eye);
        b.Shape("MomMouth", head.transform, Primitive.Sphere, new Vector3(0, -0.1f, 0.14f), new Vector3(0.07f, 0.1f, 0.03f), mouth);
        return head;
    }

    /// <summary>The face of the scare, right in front of the eye: grey, hollow-eyed, its mouth torn open.</summary>
    public static GameObject FaceScare(SceneBuilder b, Transform camera)
    {
        var p = b.Palette;
        var skin = p.Get("MomFaceSkin", new Color(0.42f, 0.44f, 0.43f), new Color(0.08f, 0.08f, 0.08f));
        var dark = p.Get("MomFaceDark", new Color(0.02f, 0.0f, 0.0f));
        // The eye and hair use the same palette names and colours as in MotherHead; change them in
        // both places, or the two faces of the mother no longer agree.
        var eye = p.Get("NosEye", new Color(0.9f, 0.08f, 0.05f), new Color(0.9f, 0.1f, 0.05f));
        var hair = p.Get("NosHair", new Color(0.03f, 0.03f, 0.035f));
        // As a child of the camera the face follows every turn of the view. It sits 0.42 ahead and
        // is turned by 180 degrees, so its +z side, which carries the features, looks back at the
        // viewer; this also puts the parts marked L on the right of the picture.
        var face = b.Object("momFaceScare", camera, new Vector3(0, -0.02f, 0.42f), new Vector3(0, 180, 0));
        b.Shape("FaceSkin", face.transform, Primitive.Sphere, Vector3.Zero, new Vector3(0.36f, 0.46f, 0.12f), skin);
        b.Shape("FaceHairL", face.transform, Primitive.Box, new Vector3(-0.2f, 0.02f, -0.02f), new Vector3(0.1f, 0.6f, 0.04f), hair);
        b.Shape("FaceHairR", face.transform, Primitive.Box, new Vector3(0.2f, 0.02f, -0.02f), new Vector3(0.1f, 0.6f, 0.04f), hair);
        b.Shape("FaceSocketL", face.transform, Primitive.Sphere, new Vector3(-0.075f, 0.07f, 0.045f), new Vector3(0.09f, 0.07f, 0.03f), dark);
        b.Shape("FaceSocketR", face.transform, Primitive.Sphere, new Vector3(0.075f, 0.07f, 0.045f), new Vector3(0.09f, 0.07f, 0.03f), dark);
        // The layers depend on depth: sockets at z = 0.045, eyes at 0.062. Pulled back to the
        // depth of the sockets, the small eyes would sink into the dark shapes around them.
        b.Shape("FaceEyeL", face.transform, Primitive.Sphere, new Vector3(-0.075f, 0.07f, 0.062f), new Vector3(0.025f), eye);
        b.Shape("FaceEyeR", face.transform, Primitive.Sphere, new Vector3(0.075f, 0.07f, 0.062f), new Vector3(0.025f), eye);
        b.Shape("FaceMouth", face.transform, Primitive.Sphere, new Vector3(0, -0.11f, 0.05f), new Vector3(0.1f, 0.16f, 0.03f), dark);
        return b.Inactive(face);
    }

    /// <summary>The two live rats, by the walls of the laundry and the guillotine room.</summary>
    public static readonly (string name, Vector3 at, float yaw)[] RatPlaces =
    {
        ("rat1", new Vector3(4f, HouseLevel.Cellar, 9f), 90f),
        ("rat2", new Vector3(19f, HouseLevel.Cellar, 2.5f), -90f),
    };

    public static void BuildRats(SceneBuilder b)
    {
        // The name in RatPlaces becomes the name of the rat's root, while both rats enter the plan
        // under the same label, "rat".
        foreach (var (name, at, yaw) in RatPlaces) b.Plan(Rat(b, name, at, yaw), PlanKind.Feature, "rat");
    }

    /// <summary>A rat: long body low to the floor, pointed head with pink ears, four short legs and a long bare
    /// tail; "Idle" sniffs and sways the tail, "Run" scurries.</summary>
    public static GameObject Rat(SceneBuilder b, string name, Vector3 at, float yaw)
    {
        var fur = b.Palette.Get("RatFur", new Color(0.16f, 0.14f, 0.13f));
        var pink = b.Palette.Get("RatTail", new Color(0.45f, 0.33f, 0.32f));
        var eye = b.Palette.Get("RatEye", new Color(0.02f, 0.02f, 0.02f), new Color(0.15f, 0.05f, 0.05f));
        // The rat has no parent, so its position and yaw are in world space.
        var rat = b.Object(name, null, at, new Vector3(0, yaw, 0));
        // Everything visible hangs below this holder, which rests at zero. "Run" can therefore bob
        // the whole rat by moving the holder, without touching the root's place in the world.
        var body = b.Object("RatBodyHolder", rat.transform);
        b.Shape("RatBody", body.transform, Primitive.Capsule, new Vector3(0, 0.08f, 0), new Vector3(0.12f, 0.15f, 0.12f), fur, new Vector3(90, 0, 0));
        var head = b.Object("RatHeadHolder", body.transform, new Vector3(0, 0.09f, 0.15f));
        b.Shape("RatHead", head.transform, Primitive.Sphere, new Vector3(0, 0, 0.05f), new Vector3(0.08f, 0.07f, 0.13f), fur);
        b.Shape("RatEarL", head.transform, Primitive.Sphere, new Vector3(-0.035f, 0.04f, 0.01f), new Vector3(0.03f, 0.035f, 0.01f), pink);
        b.Shape("RatEarR", head.transform, Primitive.Sphere, new Vector3(0.035f, 0.04f, 0.01f), new Vector3(0.03f, 0.035f, 0.01f), pink);
        b.Shape("RatEyeL", head.transform, Primitive.Sphere, new Vector3(-0.025f, 0.015f, 0.07f), new Vector3(0.012f), eye);
        b.Shape("RatEyeR", head.transform, Primitive.Sphere, new Vector3(0.025f, 0.015f, 0.07f), new Vector3(0.012f), eye);
        // The tail's pivot is where it meets the body, and the pivot itself has no rotation. The
        // 82 degrees that lay the tail down belong to the shape below, so a clip can set the
        // pivot's angles without standing the tail upright.
        var tail = b.Object("RatTailHolder", body.transform, new Vector3(0, 0.06f, -0.14f));
        b.Shape("RatTail", tail.transform, Primitive.Cylinder, new Vector3(0, -0.02f, -0.16f), new Vector3(0.012f, 0.16f, 0.012f), pink, new Vector3(82, 0, 0));
        foreach (var (x, z) in new[] { (-0.05f, 0.08f), (0.05f, 0.08f), (-0.05f, -0.07f), (0.05f, -0.07f) })
            b.Shape("RatLeg", body.transform, Primitive.Capsule, new Vector3(x, 0.025f, z), new Vector3(0.025f, 0.03f, 0.025f), pink);
        // The paths repeat the holder names given above, so a renamed holder must be renamed here
        // too. Each state joins two tracks of equal name and length, 1.6 s for "Idle" and 0.18 s
        // for "Run", and every track ends on the value it began with, so the loop has no jump.
        rat.AddClips(
            Clips.Turn("Idle", 1.6f, "RatBodyHolder/RatHeadHolder", Vector3.Zero, new Vector3(-12, 10, 0), new Vector3(-4, -8, 0), Vector3.Zero).Looping()
                .With(Clips.Turn("Idle", 1.6f, "RatBodyHolder/RatTailHolder", Vector3.Zero, new Vector3(0, 25, 0), new Vector3(0, -20, 0), Vector3.Zero)),
            Clips.Slide("Run", 0.18f, "RatBodyHolder", Vector3.Zero, new Vector3(0, 0.025f, 0), Vector3.Zero).Looping()
                .With(Clips.Turn("Run", 0.18f, "RatBodyHolder/RatTailHolder", new Vector3(0, -18, 0), new Vector3(0, 18, 0), new Vector3(0, -18, 0))));
        return rat;
    }
}
