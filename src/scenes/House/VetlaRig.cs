using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Figure;
using HouseEscape.Scenes.Content.Weapons;

namespace HouseEscape.Scenes.House;

/// <summary>Vetla: a tall, stooped old woman, one skinned figure over a skeleton (<see cref="VetlaFigure"/>), with her clips on
/// "animationHolder", her eye camera, ray origins and the places she starts from; and the templates she leaves
/// behind (ragdolls, bear traps, noise markers).</summary>
public static class VetlaRig
{
    public const float AgentHeight = 2.9f, AgentRadius = 0.45f, EyeHeight = 2.55f, EyePitch = 10f;
    public static readonly Vector3 StartPosition = new(10.5f, HouseLevel.Cellar, 2.5f);

    public static void Build(SceneBuilder b)
    {
        var places = b.Object("VetlaPlaces").transform;
        b.Marker("VetlaStartPos", places, StartPosition, 0, PlanKind.Feature, "Vetla start");
        b.Marker("VetlaStartPos1", places, new Vector3(3f, HouseLevel.Cellar, 3f + 4f), 0, PlanKind.Feature, "Vetla start 1");
        b.Marker("VetlaStartPos2", places, new Vector3(20f, HouseLevel.Cellar, 2f), 0, PlanKind.Feature, "Vetla start 2");
        b.Marker("VetlaStartPos3", places, new Vector3(3f, HouseLevel.Attic, 12f), 0, PlanKind.Feature, "Vetla start 3");
        b.Marker("VetlaStartPos4", places, new Vector3(25f, HouseLevel.Ground, 26f), 0, PlanKind.Feature, "Vetla start 4");
        b.Marker("VetlaEndPos", places, new Vector3(11f, HouseLevel.Ground, 2.5f), 180);

        var vetla = b.Object("VetlaParent", null, StartPosition);
        vetla.tag = "vetla";
        var agent = vetla.AddComponent<NavMeshAgent>();
        agent.height = AgentHeight;
        agent.radius = AgentRadius;
        agent.speed = 3.5f;
        agent.acceleration = 12f;
        agent.angularSpeed = 240f;
        agent.stoppingDistance = 0.5f;
        var solid = vetla.AddComponent<CapsuleCollider>();
        solid.height = AgentHeight;
        solid.radius = 0.4f;
        solid.center = new Vector3(0, AgentHeight / 2f, 0);
        b.Kinematic(vetla);
        b.Sound(vetla, maxDistance: 30f);
        // The volume that tells her brain the player is close. Untagged, so volumes that wait for her see
        // only her body; its own body keeps its callbacks from reaching her root.
        var near = b.Trigger("VetlaNearTrigger", vetla.transform, new Vector3(0, 1.4f, 0.6f), new Vector3(2.6f, 2.8f, 3.2f));
        OwnBody(b, near, solid);

        var holder = b.Object("animationHolder", vetla.transform);
        b.Sound(holder, maxDistance: 25f);
        var body = BuildBody(b, holder.transform);
        body.AddComponent<SkirtSway>().skirt = body.transform.Find("VetlaSkeleton/Skirt");
        AddClips(holder);

        // Her eyes look a little down, as a stooped woman's do: a player close in front stays in view.
        var eye = b.Object("vetlaEye", vetla.transform, new Vector3(0, EyeHeight, 0.25f), new Vector3(EyePitch, 0, 0));
        var eyeCam = eye.AddComponent<Camera>();
        eyeCam.fieldOfView = 70f;
        eyeCam.enabled = false;
        b.Object("doorRay", vetla.transform, new Vector3(0, 1.6f, 0.3f));
        b.Object("checkGround", vetla.transform, new Vector3(0, 0.5f, 0));
        b.Object("bearTrapSP", vetla.transform, new Vector3(0, 0.05f, -0.8f));
        // Shown while she is stunned: they stop the player's rays and the look from locking on her.
        // One lock under both names the scenes use: whoever hides one hides the other.
        var lockObject = b.Inactive(b.Trigger("vetlaLock", vetla.transform, new Vector3(0, 1.4f, 0), new Vector3(1.2f, 2.8f, 1.2f)));
        b.Context.Alias("VetlaEyeLock", lockObject);
        b.Inactive(b.Trigger("VetlaBlindSensor", vetla.transform, new Vector3(0, 1.4f, 1.2f), new Vector3(1.5f, 2.8f, 2f)));

        BuildTemplates(b);
    }

    /// <summary>A volume of hers on a body of its own (so its callbacks stay its own) that never meets her
    /// solid capsule.</summary>
    public static void OwnBody(SceneBuilder b, GameObject volume, Collider body)
    {
        b.Kinematic(volume);
        volume.world.Physics.IgnoreCollision(volume.GetComponent<Collider>()!, body);
    }

    /// <summary>Her figure (see <see cref="VetlaFigure"/>): the skeleton her clips turn and the skin over it.</summary>
    internal static GameObject BuildBody(SceneBuilder b, Transform holder) => VetlaFigure.Build(b, holder);

    internal const string Sk = "VetlaBody/VetlaSkeleton";
    internal const string Spine = Sk + "/Spine", Chest = Spine + "/Chest", Neck = Chest + "/Neck", Head = Neck + "/Head";
    internal const string LArm = Chest + "/LeftArm", RArm = Chest + "/RightArm", LLeg = Sk + "/LeftLeg", RLeg = Sk + "/RightLeg";

    static void AddClips(GameObject holder) => holder.AddClips(VetlaClips.All());

    static void BuildTemplates(SceneBuilder b)
    {
        var p = b.Palette;
        var templates = b.Object("VetlaTemplates").transform;
        // Her limp bodies (the knock-out and the shoved one) and the frozen statue.
        b.Template(KnockOutBodies.Limp(b, "VetlaRagdoll", templates, leanBack: 14f));
        b.Template(KnockOutBodies.Limp(b, "vetlaForceRagdoll", templates, leanBack: 4f));
        b.Template(KnockOutBodies.Statue(b, templates).root);
        var trap = b.Object("BearTrap", templates, new Vector3(0, -20, 0));
        trap.tag = "beartrap";
        b.Shape("TrapPlate", trap.transform, Primitive.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.7f, 0.03f, 0.7f), p.Iron);
        // Two toothed jaws hinged at the plate's rim lie open flat; "Beartrap" swings them up until they meet.
        var north = b.Object("JawNorth", trap.transform, new Vector3(0, 0.04f, 0.34f), new Vector3(90, 0, 0));
        var south = b.Object("JawSouth", trap.transform, new Vector3(0, 0.04f, -0.34f), new Vector3(-90, 0, 0));
        foreach (var hinge in new[] { north, south })
        {
            b.Shape("TrapJaw", hinge.transform, Primitive.Box, new Vector3(0, 0.17f, 0), new Vector3(0.7f, 0.34f, 0.03f), p.Rust);
            for (int t = -3; t <= 3; t++)
                b.Shape("TrapTooth", hinge.transform, Primitive.Box, new Vector3(t * 0.1f, 0.37f, 0), new Vector3(0.04f, 0.07f, 0.03f), p.Iron);
        }
        trap.AddClips(
            Clips.Turn("Beartrap", 0.12f, "JawNorth", new Vector3(90, 0, 0), new Vector3(-62, 0, 0))
                .With(Clips.Turn("Beartrap", 0.12f, "JawSouth", new Vector3(-90, 0, 0), new Vector3(62, 0, 0))));
        var rb = trap.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var tc = trap.AddComponent<BoxCollider>(); tc.isTrigger = true; tc.size = new Vector3(0.8f, 0.4f, 0.8f); tc.center = new Vector3(0, 0.2f, 0);
        b.Sound(trap);
        trap.AddComponent<BearTrap>();
        b.Template(trap);
        var marker = b.Object("TempNavObjects", templates, new Vector3(0, -20, 0));
        b.Template(marker);
    }
}
