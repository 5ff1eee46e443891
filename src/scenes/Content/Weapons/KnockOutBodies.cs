using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Scenes.Content.Weapons;

/// <summary>
/// What Vetla leaves when she is knocked out: her own figure gone limp (slumped, head hanging, knees giving,
/// leaning past the point of balance so it topples and settles as one heavy body), and her figure frozen into
/// a statue of four pieces that shatter apart.
/// </summary>
public static class KnockOutBodies
{
    public const float BodyMass = 55f;

    /// <summary>A limp body template: her figure cut at the waist and the shoulders into four bodies (hips and
    /// legs under the skirt, the torso with the head, the two arms) held by ball joints, leaning past its
    /// balance so it folds and falls as she goes down.</summary>
    public static GameObject Limp(SceneBuilder b, string name, Transform parent, float leanBack)
    {
        var root = b.Object(name, parent, new Vector3(0, -20, 0));
        var lean = b.Object("Limp", root.transform, Vector3.Zero, new Vector3(-leanBack, 0, 0)).transform;
        var hips = VetlaRig.BuildBody(b, lean);
        Slump(hips.transform);
        var spine = hips.transform.Find("VetlaSkeleton/Spine")!;
        var chest = spine.Find("Chest")!;
        var arms = new[] { chest.Find("LeftArm")!, chest.Find("RightArm")! };
        spine.SetParent(root.transform, true);
        foreach (var arm in arms) arm.SetParent(root.transform, true);

        AddBox(hips.transform, "HipsCollider", new Vector3(0, 0.75f, 0), new Vector3(0.55f, 1.5f, 0.5f));
        AddBox(spine, "TorsoCollider", new Vector3(0, 0.45f, 0.05f), new Vector3(0.6f, 0.95f, 0.45f));
        var head = spine.FindDeep("Head")!;
        var skull = head.gameObject.AddComponent<SphereCollider>();
        skull.center = new Vector3(0, 0.18f, 0);
        skull.radius = 0.2f;
        foreach (var arm in arms) AddBox(arm, "ArmCollider", new Vector3(0, -0.5f, 0), new Vector3(0.16f, 1f, 0.16f));

        var hipsBody = Body(hips, 25f);
        var torsoBody = Body(spine.gameObject, 20f);
        Joint(spine.gameObject, hipsBody, new Vector3(0, 1, 0), 45f);
        foreach (var arm in arms)
        {
            Body(arm.gameObject, 4f);
            Joint(arm.gameObject, torsoBody, new Vector3(0, -1, 0), 100f);
        }
        root.AddComponent<IgnoreSelfCollision>();
        // Hears the floor when the chest comes down on it.
        var thud = b.Trigger("FallSoundTrigger", spine, new Vector3(0, 0.6f, 0.05f), new Vector3(0.7f, 0.4f, 0.55f));
        b.Sound(thud, maxDistance: 25f);
        return root;
    }

    /// <summary>The torso of a limp body: the body a push at the knock-out moves.</summary>
    public static GameObject Torso(GameObject limp) => limp.transform.Find("Spine")!.gameObject;

    static Rigidbody Body(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.drag = 0.2f;
        rb.angularDrag = 0.8f;
        return rb;
    }

    static void Joint(GameObject go, Rigidbody to, Vector3 axis, float swing)
    {
        var j = go.AddComponent<CharacterJoint>();
        j.axis = axis;
        j.connectedBody = to;
        j.swingLimit = swing;
    }

    static void AddBox(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var go = parent.gameObject.world.CreateObject(name, parent);
        go.transform.localPosition = center;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>Her bones let go: the back bows, the head drops, the jaw hangs open, the arms hang and the knees give.</summary>
    static void Slump(Transform figure)
    {
        void Bend(string path, Vector3 euler)
        {
            var bone = figure.Find(path);
            if (bone is not null) bone.localEulerAngles = euler;
        }
        const string Sk = "VetlaSkeleton", Spine = Sk + "/Spine", Chest = Spine + "/Chest";
        Bend(Spine, new Vector3(36, 0, 5));
        Bend(Chest, new Vector3(16, 0, 0));
        Bend(Chest + "/Neck", new Vector3(28, 0, 12));
        Bend(Chest + "/Neck/Head", new Vector3(14, 10, 0));
        Bend(Chest + "/Neck/Head/Jaw", new Vector3(26, 0, 4));
        Bend(Chest + "/LeftArm", new Vector3(4, 0, -3));
        Bend(Chest + "/LeftArm/LeftForearm", new Vector3(-6, 0, 0));
        Bend(Chest + "/RightArm", new Vector3(-8, 0, 6));
        Bend(Chest + "/RightArm/RightForearm", new Vector3(-12, 0, 0));
        Bend(Sk + "/LeftLeg", new Vector3(-14, 0, 0));
        Bend(Sk + "/LeftLeg/LeftShin", new Vector3(22, 0, 0));
        Bend(Sk + "/RightLeg", new Vector3(-6, 0, 0));
        Bend(Sk + "/RightLeg/RightShin", new Vector3(10, 0, 0));
    }

    /// <summary>The parts a fading body hides or thins, found by name in a limp body.</summary>
    public static (Renderer? dress, GameObject? skin, GameObject? hair, GameObject? eyes, GameObject? leftShin, GameObject? rightShin) Parts(GameObject body)
    {
        GameObject? Named(string n) => body.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == n)?.gameObject;
        return (Named("Dress")?.GetComponent<Renderer>(), Named("VetlaSkin"), Named("Hair"), Named("VetlaEyes"),
            body.GetComponentsInChildren<Transform>(true).Where(t => t.gameObject.name == "Shin").Select(t => t.gameObject).FirstOrDefault(),
            body.GetComponentsInChildren<Transform>(true).Where(t => t.gameObject.name == "Shin").Select(t => t.gameObject).Skip(1).FirstOrDefault());
    }

    /// <summary>Her skin set hard in its pose and cut along her bones into the statue's pieces, so that the
    /// head and arms fly off as solid ice instead of stretching the skin after them.</summary>
    static void Freeze(SceneBuilder b, GameObject figure, GameObject[] pieces, Material ice)
    {
        GameObject PieceOf(Transform bone)
        {
            foreach (var p in pieces) if (bone == p.transform || bone.IsChildOf(p.transform)) return p;
            return figure;
        }
        var parts = new Dictionary<GameObject, (List<Vector3> v, List<Vector3> n, List<int> t)>();
        foreach (var skin in figure.GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            skin.Pose();
            var posed = skin.posedMesh;
            var weights = skin.sharedMesh?.boneWeights;
            if (posed is null || weights is null) continue;
            var tri = posed.triangles;
            for (int i = 0; i + 2 < tri.Length; i += 3)
            {
                var piece = PieceOf(skin.bones[weights[tri[i]].Bone0]);
                if (!parts.TryGetValue(piece, out var part)) parts[piece] = part = (new List<Vector3>(), new List<Vector3>(), new List<int>());
                for (int k = 0; k < 3; k++)
                {
                    int v = tri[i + k];
                    part.t.Add(part.v.Count);
                    part.v.Add(piece.transform.InverseTransformPoint(skin.transform.TransformPoint(posed.vertices[v])));
                    part.n.Add(piece.transform.InverseTransformDirection(skin.transform.TransformDirection(posed.normals[v])));
                }
            }
            skin.enabled = false;
        }
        foreach (var (piece, part) in parts)
        {
            var go = b.Object("Ice", piece.transform);
            go.AddComponent<MeshFilter>().mesh = new Mesh { name = "VetlaIce", vertices = part.v.ToArray(), normals = part.n.ToArray(), uv = new Vector2[part.v.Count], triangles = part.t.ToArray() };
            go.AddComponent<MeshRenderer>().sharedMaterial = ice;
        }
    }

    /// <summary>The frozen statue: her standing figure in ice, in four pieces (the body, the head and the two
    /// arms), each on a body that stays still until the statue breaks.</summary>
    public static (GameObject root, GameObject top, GameObject head, GameObject leftArm, GameObject rightArm) Statue(SceneBuilder b, Transform parent)
    {
        var ice = b.Palette.Get("Ice", new Color(0.6f, 0.74f, 0.86f), emission: new Color(0.04f, 0.08f, 0.12f));
        var root = b.Object("vetlaFreezedoll", parent, new Vector3(0, -20, 0));
        var figure = VetlaRig.BuildBody(b, root.transform);
        figure.name = "top";
        foreach (var r in figure.GetComponentsInChildren<Renderer>(true)) r.sharedMaterial = ice;
        const string Chest = "VetlaSkeleton/Spine/Chest";
        var head = figure.transform.Find(Chest + "/Neck/Head")!.gameObject;
        var left = figure.transform.Find(Chest + "/LeftArm")!.gameObject;
        var right = figure.transform.Find(Chest + "/RightArm")!.gameObject;
        // Arms raised against the cold, as the "freezeTrap" clip leaves them.
        left.transform.localEulerAngles = new Vector3(-80, 0, -20);
        right.transform.localEulerAngles = new Vector3(-80, 0, 20);
        head.transform.Find("Jaw")!.localEulerAngles = new Vector3(34, 0, 0);
        Freeze(b, figure, new[] { head, left, right }, ice);
        AddBox(figure.transform, "StatueCollider", new Vector3(0, 1.1f, 0), new Vector3(0.8f, 2.2f, 0.7f));
        head.AddComponent<SphereCollider>().radius = 0.22f;
        AddBox(left.transform, "ArmCollider", new Vector3(0, -0.45f, 0), new Vector3(0.16f, 0.9f, 0.16f));
        AddBox(right.transform, "ArmCollider", new Vector3(0, -0.45f, 0), new Vector3(0.16f, 0.9f, 0.16f));
        foreach (var piece in new[] { figure, head, left, right })
        {
            var rb = piece.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            rb.mass = piece == figure ? 40f : 5f;
        }
        var top = figure.AddComponent<MeshCollider>();
        top.sharedMesh = MeshFactory.Box(new Vector3(0.8f, 2.4f, 0.7f));
        top.enabled = false;
        // A topple onto the floor shatters it at once: the trigger sits at the shoulders.
        var shatter = root.AddComponent<BoxCollider>();
        shatter.isTrigger = true;
        shatter.center = new Vector3(0, 2.2f, 0);
        shatter.size = new Vector3(0.9f, 0.4f, 0.8f);
        root.layer = Layers.IgnoreRaycast;
        b.Sound(root, maxDistance: 30f);
        return (root, figure, head, left, right);
    }
}
