using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Figure;

/// <summary>
/// Vetla's figure: a skeleton of named bones under "VetlaSkeleton" and one continuous skinned mesh over it
/// ("VetlaSkin/Dress": her long dark dress, the apron over it, her neck, face and hands), her grey hair
/// ("Hair") and teeth ("Tand") skinned to the same bones, and the eyes set deep in their sockets
/// ("VetlaEyes"). The rest pose is the stooped stance her clips start from; every copy (the walking woman,
/// the limp bodies, the statue, the game-over figures) is built here and bends the same way.
/// </summary>
public static class VetlaFigure
{
    // Bone order of the skins.
    internal const int Hips = 0, Spine = 1, Chest = 2, Neck = 3, Head = 4, Jaw = 5, LArm = 6, LFore = 7, RArm = 8, RFore = 9,
        LLeg = 10, LShin = 11, RLeg = 12, RShin = 13, Skirt = 14;

    static readonly string[] BonePaths =
    {
        "VetlaSkeleton", "VetlaSkeleton/Spine", "VetlaSkeleton/Spine/Chest", "VetlaSkeleton/Spine/Chest/Neck",
        "VetlaSkeleton/Spine/Chest/Neck/Head", "VetlaSkeleton/Spine/Chest/Neck/Head/Jaw",
        "VetlaSkeleton/Spine/Chest/LeftArm", "VetlaSkeleton/Spine/Chest/LeftArm/LeftForearm",
        "VetlaSkeleton/Spine/Chest/RightArm", "VetlaSkeleton/Spine/Chest/RightArm/RightForearm",
        "VetlaSkeleton/LeftLeg", "VetlaSkeleton/LeftLeg/LeftShin", "VetlaSkeleton/RightLeg", "VetlaSkeleton/RightLeg/RightShin",
        "VetlaSkeleton/Skirt",
    };

    /// <summary>The rest angles of the bones her clips turn from: stooped, her claws held before her (also
    /// how she stands while no clip plays).</summary>
    public static readonly Vector3 SpineRest = new(22, 0, 0), ChestRest = new(10, 0, 0), NeckRest = new(-18, 0, 0), HeadRest = new(-10, 0, 0),
        LeftArmRest = new(-6, 0, -10), RightArmRest = new(-8, 0, 10), ForearmRest = new(-42, 0, 0), JawRest = Vector3.Zero;

    /// <summary>Builds the figure under <paramref name="holder"/> and returns its root, "VetlaBody".</summary>
    public static GameObject Build(SceneBuilder b, Transform holder)
    {
        var body = b.Object("VetlaBody", holder);
        var skel = b.Object("VetlaSkeleton", body.transform, new Vector3(0, 1.45f, 0));
        var spine = b.Object("Spine", skel.transform, new Vector3(0, 0.1f, 0), SpineRest);
        var chest = b.Object("Chest", spine.transform, new Vector3(0, 0.55f, 0), ChestRest);
        var neck = b.Object("Neck", chest.transform, new Vector3(0, 0.4f, 0.02f), NeckRest);
        var head = b.Object("Head", neck.transform, new Vector3(0, 0.18f, 0.03f), HeadRest);
        // The jaw turns about the hinge below her ears.
        b.Object("Jaw", head.transform, new Vector3(0, 0.1f, -0.01f));
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "Left" : "Right";
            var arm = b.Object(s + "Arm", chest.transform, new Vector3(0.3f * side, 0.27f, -0.01f), side < 0 ? LeftArmRest : RightArmRest);
            b.Object(s + "Forearm", arm.transform, new Vector3(0, -0.55f, 0), ForearmRest);
            var leg = b.Object(s + "Leg", skel.transform, new Vector3(0.15f * side, 0, 0));
            b.Object(s + "Shin", leg.transform, new Vector3(0, -0.72f, 0));
        }
        // The hem's lag (see SkirtSway) turns about her hips.
        b.Object("Skirt", skel.transform);
        var bones = BonePaths.Select(p => body.transform.Find(p)!).ToArray();

        var cache = b.World.ClassState<VetlaFigureParts>();
        cache.Make(b, body.transform, bones);
        var skin = b.Object("VetlaSkin", body.transform);
        Skinned(b, "Dress", skin.transform, cache.Body!, cache.FigureMaterial!, bones);
        Skinned(b, "Hair", head.transform, cache.Hair!, cache.HairMaterial!, bones);
        Skinned(b, "Tand", head.transform, cache.Teeth!, cache.TeethMaterial!, bones);

        var eyes = b.Object("VetlaEyes", head.transform);
        var balls = b.Object("Eyeballs", eyes.transform);
        balls.AddComponent<MeshFilter>().mesh = cache.Eyes;
        // Wet and a little bright of their own, so they catch what light there is down in the sockets.
        balls.AddComponent<MeshRenderer>().sharedMaterial = b.Palette.Get("VetlaEyeballs", new Color(0.588f, 0.588f, 0.588f), emission: new Color(0.34f, 0.32f, 0.27f));
        b.Context.Alias("VetlaEyeColor", balls);
        var pupils = b.Object("Pupils", eyes.transform);
        pupils.AddComponent<MeshFilter>().mesh = cache.Pupils;
        pupils.AddComponent<MeshRenderer>().sharedMaterial = b.Palette.Get("VetlaPupils", new Color(0.03f, 0.02f, 0.02f), emission: new Color(0.02f, 0f, 0f));
        var glints = b.Object("Glints", eyes.transform);
        glints.AddComponent<MeshFilter>().mesh = cache.Glints;
        glints.AddComponent<MeshRenderer>().sharedMaterial = b.Palette.Get("VetlaGlints", new Color(1f, 1f, 0.95f), emission: new Color(0.9f, 0.88f, 0.8f));
        return body;
    }

    static void Skinned(SceneBuilder b, string name, Transform parent, Mesh mesh, Material material, Transform[] bones)
    {
        var go = b.Object(name, parent);
        // The skin's own space is the figure's: a part hung under the head keeps the body's frame.
        var figure = bones[Hips].parent!;
        go.transform.SetPositionAndRotation(figure.position, figure.rotation);
        var r = go.AddComponent<SkinnedMeshRenderer>();
        r.sharedMesh = mesh;
        r.bones = bones;
        r.sharedMaterial = material;
        r.BindToCurrentPose();
    }

    /// <summary>A point of a bone's space in the figure's space (the skins are made at rest in it).</summary>
    internal static Vector3 At(Transform figure, Transform bone, Vector3 local) => figure.InverseTransformPoint(bone.TransformPoint(local));
    internal static Vector3 Dir(Transform figure, Transform bone, Vector3 local) => figure.InverseTransformDirection(bone.TransformDirection(local));
}
