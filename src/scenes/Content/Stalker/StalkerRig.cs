/*
 * Builds the stalker: a navigating root with a collider and sound, a skeleton of nested joints
 * dressed in simple shapes, and the clips that turn those joints. Build makes the root, gives the
 * animation holder to Body for the joints and then to AddClips, and returns the pieces as Parts.
 * Clips find joints by name path, so the path constants, the joint names and the rest angles in
 * Body must change together. AddHeadClip is a separate step that Build does not run; it takes the
 * returned head.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Scenes.Content.Stalker;

/// <summary>The girl's mother, "NOS": gaunt and grey-skinned in a long torn nightgown, black hair hanging over
/// her face, two red points of eyes behind it, long arms and a rusty blade in her right hand. Nothing of
/// Vetla's dark dress, apron and white bun: she reads as someone else at a glance. Her clips ("idle", "Walk",
/// "attack", "hurt") are on "NosAnimationHolder"; her head twitches on its own ("ManiacHeadAnim").</summary>
public static class StalkerRig
{
    /// <summary>
    /// The height serves both the agent and the solid capsule. The radius serves the agent alone,
    /// and its 0.4 leaves the 0.35 capsule a margin of 0.05 all round.
    /// </summary>
    public const float AgentHeight = 2.5f, AgentRadius = 0.4f;
    /// <summary>She starts upstairs, by the upper hall's waypoint "Nav10", far from the bed the player wakes in.</summary>
    public static readonly Vector3 StartPosition = new(10f, HouseLevel.Upper, 12.5f);

    /// <summary>
    /// Handles to the built pieces, so that callers need not search the hierarchy for them. Blade
    /// is handed over inactive and stays unseen until something activates it; Hand is the right
    /// hand, the blade's parent.
    /// </summary>
    public sealed record Parts(GameObject Root, GameObject AnimationHolder, GameObject Head, GameObject Blade, GameObject Hand,
        Transform SightRay, Transform DoorRay, GameObject Breath, GameObject Scream);

    /// <summary>
    /// Joint paths read downwards from the animation holder, so they start at its child NosBody and
    /// leave out the holder itself. They repeat the nesting made in Body: RFore, for instance,
    /// becomes NosBody/NosHips/NosSpine/NosChest/NosRightArm/NosRightForearm. A joint renamed or
    /// moved there without a change here leaves its clips without a target.
    /// </summary>
    const string Sk = "NosBody/NosHips";
    const string Spine = Sk + "/NosSpine", Chest = Spine + "/NosChest", Neck = Chest + "/NosNeck";
    const string LArm = Chest + "/NosLeftArm", RArm = Chest + "/NosRightArm", LFore = LArm + "/NosLeftForearm", RFore = RArm + "/NosRightForearm";
    const string LLeg = Sk + "/NosLeftLeg", RLeg = Sk + "/NosRightLeg", LShin = LLeg + "/NosLeftShin", RShin = RLeg + "/NosRightShin";

    /// <summary>
    /// The root's origin is the point on the floor between her feet, so the y offsets of its
    /// children are heights above the floor. Agent and collider sit on the root while the drawn
    /// figure hangs under the holder, so the clips can bend the figure without shifting what
    /// navigates and collides.
    /// </summary>
    public static Parts Build(SceneBuilder b)
    {
        var root = b.Object("NOS", null, StartPosition);
        root.tag = "NOS";
        var agent = root.AddComponent<NavMeshAgent>();
        agent.height = AgentHeight;
        agent.radius = AgentRadius;
        agent.speed = 3.8f;
        agent.acceleration = 10f;
        agent.angularSpeed = 300f;
        agent.stoppingDistance = 0.5f;
        agent.avoidancePriority = 60;
        var solid = root.AddComponent<CapsuleCollider>();
        solid.height = AgentHeight;
        solid.radius = 0.35f;
        // A capsule is placed by its middle, so half the height, 1.25, puts its bottom at the
        // root's origin.
        solid.center = new Vector3(0, AgentHeight / 2f, 0);
        b.Kinematic(root);
        b.Sound(root, maxDistance: 25f);
        b.Plan(root, PlanKind.Feature, "stalker");

        var holder = b.Object("NosAnimationHolder", root.transform);
        var (head, blade, hand) = Body(b, holder.transform);
        AddClips(holder);
        // Both points hang from the root and not from the chest or head, so neither her sway nor
        // the head's twitch moves them. They lie 0.35 in front, level with the capsule's surface,
        // one at 2.1 and the other at 1.3.
        var sight = b.Object("yellowRay1", root.transform, new Vector3(0, 2.1f, 0.35f)).transform;
        var door = b.Object("yellowRay2", root.transform, new Vector3(0, 1.3f, 0.35f)).transform;
        // Breath and scream have objects of their own, so each keeps its own range beside the
        // root's 25: 12 for the breath, 35 for the scream.
        var breath = b.Object("NosBreath", root.transform, new Vector3(0, 2f, 0));
        b.Sound(breath, maxDistance: 12f);
        var scream = b.Object("NosScream", root.transform, new Vector3(0, 2f, 0));
        b.Sound(scream, maxDistance: 35f);
        b.Marker("NosStartPos", null, StartPosition, 0, PlanKind.Feature, "stalker start");
        return new Parts(root, holder, head, blade, hand, sight, door, breath, scream);
    }

    /// <summary>
    /// Joints are empty objects with the shapes hung from them, so turning a joint carries
    /// everything below it. Heights add up from the hips at 1.2: thigh 0.6, foot centre 0.58 and
    /// half the foot's thickness 0.02 bring the soles to exactly 0. A change in leg length
    /// therefore needs the same change in hip height, or she floats or sinks.
    /// </summary>
    static (GameObject head, GameObject blade, GameObject hand) Body(SceneBuilder b, Transform holder)
    {
        var p = b.Palette;
        var skin = p.Get("NosSkin", new Color(0.47f, 0.50f, 0.50f));
        // Old linen gone grey and yellow, blotched with stains.
        var gown = p.Textured("NosGown", ProceduralTextureKind.StainedPlaster, new Color(0.86f, 0.84f, 0.78f), 0.8f);
        var stain = p.Get("NosStain", new Color(0.36f, 0.22f, 0.16f));
        var hair = p.Get("NosHair", new Color(0.03f, 0.03f, 0.035f));
        var eye = p.Get("NosEye", new Color(0.9f, 0.08f, 0.05f), new Color(0.9f, 0.1f, 0.05f));
        var nail = p.Get("NosNail", new Color(0.18f, 0.16f, 0.12f));

        var body = b.Object("NosBody", holder);
        var hips = b.Object("NosHips", body.transform, new Vector3(0, 1.2f, 0));
        // Tilts add up down the chain: the spine leans 8 degrees, the chest 12 in all, and the
        // neck's -4 brings the head back to 8. AddClips repeats the spine's angle as its rest
        // pose.
        var spine = b.Object("NosSpine", hips.transform, new Vector3(0, 0.08f, 0), new Vector3(8, 0, 0));
        var chest = b.Object("NosChest", spine.transform, new Vector3(0, 0.45f, 0), new Vector3(4, 0, 0));
        var neck = b.Object("NosNeck", chest.transform, new Vector3(0, 0.42f, 0.03f), new Vector3(-4, 0, 0));
        var head = b.Object("NosHead", neck.transform, new Vector3(0, 0.16f, 0.02f));

        // The gown: a long skirt from the hips to the shins, wider at its hem, ragged strips hanging from the
        // hem, a stain down the front.
        b.Shape("NosGownSkirt", hips.transform, Primitive.Cylinder, new Vector3(0, -0.45f, 0), new Vector3(0.5f, 0.9f, 0.42f), gown);
        b.Shape("NosGownWaist", hips.transform, Primitive.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.46f, 0.14f, 0.38f), gown);
        b.Shape("NosGownHem", hips.transform, Primitive.Cylinder, new Vector3(0, -0.8f, 0), new Vector3(0.64f, 0.14f, 0.54f), gown);
        for (int i = 0; i < 9; i++)
        {
            // Nine strips stand 40 degrees apart on an oval just inside the hem's edge, each yawed
            // by its own angle to face outwards. Lengths cycle through 0.1, 0.16 and 0.22. Taking
            // off half the length keeps the top at -0.94 before the slant, so longer strips only
            // reach lower: strip 4 is 0.16 long, centred at -1.02, and ends at -1.1.
            float a = i * MathF.Tau / 9f;
            float len = 0.1f + 0.06f * (i % 3);
            b.Shape("NosGownRag", hips.transform, Primitive.Box, new Vector3(MathF.Sin(a) * 0.3f, -0.94f - len / 2f, MathF.Cos(a) * 0.25f),
                new Vector3(0.11f, len, 0.02f), gown, new Vector3(0, a * Mathf.Rad2Deg, 8f * (i % 2 == 0 ? 1 : -1)));
        }
        b.Shape("NosGownBodice", spine.transform, Primitive.Capsule, new Vector3(0, 0.28f, 0), new Vector3(0.46f, 0.42f, 0.3f), gown);
        b.Shape("NosStain", spine.transform, Primitive.Box, new Vector3(0.05f, 0.12f, 0.15f), new Vector3(0.16f, 0.5f, 0.02f), stain, new Vector3(0, 0, 8));
        b.Shape("NosShoulders", chest.transform, Primitive.Capsule, new Vector3(0, 0.28f, 0), new Vector3(0.22f, 0.26f, 0.2f), gown, new Vector3(0, 0, 90));
        b.Shape("NosNeckSkin", neck.transform, Primitive.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.1f, 0.09f, 0.1f), skin);

        // A narrow skull, the hair hanging straight down over the face to the chest, and the eyes through it.
        b.Shape("NosSkull", head.transform, Primitive.Sphere, new Vector3(0, 0.14f, 0), new Vector3(0.26f, 0.33f, 0.28f), skin);
        b.Shape("NosJaw", head.transform, Primitive.Sphere, new Vector3(0, 0.02f, 0.06f), new Vector3(0.16f, 0.12f, 0.14f), skin);
        b.Shape("NosHairCrown", head.transform, Primitive.Sphere, new Vector3(0, 0.2f, -0.01f), new Vector3(0.3f, 0.3f, 0.31f), hair);
        b.Shape("NosHairBack", head.transform, Primitive.Box, new Vector3(0, -0.12f, -0.13f), new Vector3(0.3f, 0.62f, 0.05f), hair, new Vector3(-6, 0, 0));
        b.Shape("NosHairVeilL", head.transform, Primitive.Box, new Vector3(-0.07f, -0.1f, 0.15f), new Vector3(0.12f, 0.56f, 0.02f), hair, new Vector3(4, 0, 3));
        b.Shape("NosHairVeilR", head.transform, Primitive.Box, new Vector3(0.08f, -0.14f, 0.15f), new Vector3(0.11f, 0.62f, 0.02f), hair, new Vector3(4, 0, -4));
        b.Shape("NosHairSideL", head.transform, Primitive.Box, new Vector3(-0.15f, -0.08f, 0.02f), new Vector3(0.03f, 0.5f, 0.24f), hair);
        b.Shape("NosHairSideR", head.transform, Primitive.Box, new Vector3(0.15f, -0.08f, 0.02f), new Vector3(0.03f, 0.5f, 0.24f), hair);
        // The eyes' centres lie at 0.162, a little ahead of the hair veils' 0.15; moved back, they
        // would sink into the hair.
        b.Shape("NosEyeL", head.transform, Primitive.Sphere, new Vector3(-0.055f, 0.13f, 0.162f), new Vector3(0.032f), eye);
        b.Shape("NosEyeR", head.transform, Primitive.Sphere, new Vector3(0.055f, 0.13f, 0.162f), new Vector3(0.032f), eye);

        GameObject? bladeGo = null, handGo = null;
        // One pass makes an arm and a leg for each side. The sign mirrors the sideways offsets and
        // the arm's outward slant, and also picks the Left or Right that the path constants expect
        // in the joint names.
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "Left" : "Right";
            // Long arms: the hands hang at her knees.
            var arm = b.Object($"Nos{s}Arm", chest.transform, new Vector3(0.25f * side, 0.3f, 0), new Vector3(6, 0, 6 * side));
            b.Shape("NosUpperArm", arm.transform, Primitive.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.085f, 0.32f, 0.085f), skin);
            var fore = b.Object($"Nos{s}Forearm", arm.transform, new Vector3(0, -0.62f, 0), new Vector3(-8, 0, 0));
            b.Shape("NosForearm", fore.transform, Primitive.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.07f, 0.32f, 0.07f), skin);
            var hand = b.Object($"Nos{s}Hand", fore.transform, new Vector3(0, -0.64f, 0));
            b.Shape("NosPalm", hand.transform, Primitive.Box, new Vector3(0, -0.04f, 0), new Vector3(0.07f, 0.1f, 0.04f), skin);
            // The four fingers are centred on the palm, at x -0.027, -0.009, 0.009 and 0.027,
            // which keeps them within its width of 0.07.
            for (int f = 0; f < 4; f++)
                b.Shape("NosFinger", hand.transform, Primitive.Capsule, new Vector3(-0.027f + f * 0.018f, -0.15f, 0.005f), new Vector3(0.014f, 0.07f, 0.014f), skin, new Vector3(12, 0, 0));
            b.Shape("NosNails", hand.transform, Primitive.Box, new Vector3(0, -0.22f, 0.01f), new Vector3(0.07f, 0.02f, 0.02f), nail);
            if (side > 0)
            {
                handGo = hand;
                // The blade hangs from her fist, point down; it shows while she is after him.
                var blade = b.Object("maniacHandSmash", hand.transform, new Vector3(0, -0.06f, 0.02f));
                b.Shape("NosBladeGrip", blade.transform, Primitive.Cylinder, new Vector3(0, 0, 0), new Vector3(0.035f, 0.08f, 0.035f), p.DarkWood);
                b.Shape("NosBladeGuard", blade.transform, Primitive.Box, new Vector3(0, -0.09f, 0), new Vector3(0.12f, 0.02f, 0.03f), p.Iron);
                b.Shape("NosBlade", blade.transform, Primitive.Box, new Vector3(0, -0.5f, 0.02f), new Vector3(0.02f, 0.78f, 0.09f), p.Rust);
                b.Shape("NosBladeBlood", blade.transform, Primitive.Box, new Vector3(0.003f, -0.78f, 0.03f), new Vector3(0.022f, 0.2f, 0.07f), p.Blood);
                // Deactivating the blade's parent object hides grip, guard, edge and blood
                // together.
                bladeGo = b.Inactive(blade);
            }
            var leg = b.Object($"Nos{s}Leg", hips.transform, new Vector3(0.11f * side, 0, 0));
            b.Shape("NosThigh", leg.transform, Primitive.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.1f, 0.32f, 0.1f), skin);
            var shin = b.Object($"Nos{s}Shin", leg.transform, new Vector3(0, -0.6f, 0));
            b.Shape("NosShin", shin.transform, Primitive.Capsule, new Vector3(0, -0.28f, 0), new Vector3(0.075f, 0.3f, 0.075f), skin);
            b.Shape("NosFoot", shin.transform, Primitive.Box, new Vector3(0, -0.58f, 0.07f), new Vector3(0.08f, 0.04f, 0.24f), skin);
        }
        // The sides include 1, so both references are set by now; without that pass these would be
        // nulls that the compiler no longer warns about.
        return (head, bladeGo!, handGo!);
    }

    /// <summary>
    /// Each Turn gives one joint's successive angles, and With adds another joint under the same
    /// clip name and length. The angles are whole local rotations, not offsets from the rest pose,
    /// so they repeat Body's values: arms (6, 0, ±6), right forearm -8, legs zero. Idle, attack and
    /// hurt start and end in that pose, while Walk starts in mid-stride. Only idle and Walk loop,
    /// and their first and last keys match so that the repeat doesn't jump.
    /// </summary>
    static void AddClips(GameObject holder)
    {
        var spine = new Vector3(8, 0, 0);
        // In Walk the legs run opposite to each other, and each arm swings against the leg on its
        // own side: the left leg is forward at -26 while the left arm is back at 14.
        holder.AddClips(
            // She sways where she stands, arms loose.
            Clips.Turn("idle", 3.4f, Spine, spine, spine + new Vector3(3, 0, 4), spine, spine + new Vector3(3, 0, -4), spine).Looping()
                .With(Clips.Turn("idle", 3.4f, LArm, new Vector3(6, 0, -6), new Vector3(10, 0, -9), new Vector3(6, 0, -6)))
                .With(Clips.Turn("idle", 3.4f, RArm, new Vector3(6, 0, 6), new Vector3(2, 0, 9), new Vector3(6, 0, 6))),
            // A stiff, long stride, the arms hardly swinging.
            Clips.Turn("Walk", 1.1f, LLeg, new Vector3(-26, 0, 0), new Vector3(26, 0, 0), new Vector3(-26, 0, 0)).Looping()
                .With(Clips.Turn("Walk", 1.1f, RLeg, new Vector3(26, 0, 0), new Vector3(-26, 0, 0), new Vector3(26, 0, 0)))
                .With(Clips.Turn("Walk", 1.1f, LShin, new Vector3(0, 0, 0), new Vector3(-25, 0, 0), new Vector3(0, 0, 0)))
                .With(Clips.Turn("Walk", 1.1f, RShin, new Vector3(-25, 0, 0), new Vector3(0, 0, 0), new Vector3(-25, 0, 0)))
                .With(Clips.Turn("Walk", 1.1f, LArm, new Vector3(14, 0, -6), new Vector3(-4, 0, -6), new Vector3(14, 0, -6)))
                .With(Clips.Turn("Walk", 1.1f, RArm, new Vector3(-4, 0, 6), new Vector3(14, 0, 6), new Vector3(-4, 0, 6)))
                .With(Clips.Turn("Walk", 1.1f, Spine, spine, spine + new Vector3(2, 4, 0), spine, spine + new Vector3(2, -4, 0), spine)),
            // The blade arm goes up behind her head and comes down across.
            Clips.Turn("attack", 1f, RArm, new Vector3(6, 0, 6), new Vector3(-165, 0, 20), new Vector3(-170, 0, 15), new Vector3(-20, 0, -25), new Vector3(6, 0, 6))
                .With(Clips.Turn("attack", 1f, RFore, new Vector3(-8, 0, 0), new Vector3(-60, 0, 0), new Vector3(-50, 0, 0), new Vector3(-5, 0, 0), new Vector3(-8, 0, 0)))
                .With(Clips.Turn("attack", 1f, Spine, spine, new Vector3(-8, 10, 0), new Vector3(-10, 12, 0), new Vector3(28, -14, 0), spine)),
            // Doubled over, both hands to her middle.
            Clips.Turn("hurt", 2f, Spine, spine, new Vector3(48, 0, 0), new Vector3(44, 0, 6), spine)
                .With(Clips.Turn("hurt", 2f, LArm, new Vector3(6, 0, -6), new Vector3(-55, 0, 20), new Vector3(-50, 0, 20), new Vector3(6, 0, -6)))
                .With(Clips.Turn("hurt", 2f, RArm, new Vector3(6, 0, 6), new Vector3(-55, 0, -20), new Vector3(-50, 0, -20), new Vector3(6, 0, 6)))
                .With(Clips.Turn("hurt", 2f, LLeg, Vector3.Zero, new Vector3(-20, 0, 0), new Vector3(-18, 0, 0), Vector3.Zero)));
    }

    /// <summary>The head's own loop: still, then a sudden tilt and a jerk back, as if something pulled it.</summary>
    public static void AddHeadClip(GameObject head)
    {
        // The empty path targets the head object itself, and no clip on the holder turns the head,
        // so the two can play together. The tilt to 38 degrees takes 0.12 seconds, is nearly held
        // until 2.3, then snaps past upright to -8 within 0.1. Zero at both ends matches the
        // head's rest angle and closes the loop.
        head.AddClips(ClipBuilder.For("ManiacHeadAnim", 3.2f).RotateKeys("", new[]
        {
            (0f, Vector3.Zero), (1.6f, new Vector3(0, 4, 0)), (1.72f, new Vector3(6, -8, 38)), (2.3f, new Vector3(4, -6, 34)),
            (2.4f, new Vector3(-4, 10, -8)), (3.2f, Vector3.Zero),
        }).Build().Looping());
    }
}
