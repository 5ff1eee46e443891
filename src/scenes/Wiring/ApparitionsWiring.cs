using HouseEscape.Game.Creatures;
using HouseEscape.Game.Enemy;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Apparitions;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>The scares: the ghost girl at the cradle and once at the end of the cellar hall, the mother's
/// head in the upper hall with its face, the mannequin in the back room, the two rats of the nightmare, and the
/// bed cameras that look up at Vetla.</summary>
public static class ApparitionsWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        Ghosts(b, ctx);
        MotherHead(b, ctx, bank);
        Mannequin(ctx);
        Rats(b, ctx, bank);
        BedEyes(ctx);
    }

    /// <summary>The girl at the cradle is shown by the teddy; the one in the cellar by the volume the player
    /// crosses at the foot of its hall, and a step towards her takes her away.</summary>
    static void Ghosts(SceneBuilder b, HouseContext ctx)
    {
        if (ctx.Find("Nocria") is { } cradle) Fade(cradle);
        var cellar = ApparitionContent.GhostGirl(b, "NocriaCellar", null, new Vector3(11f, HouseLevel.Cellar, 14.6f), 180f);
        Fade(cellar);
        b.Plan(cellar, PlanKind.Feature, "ghost");
        var show = b.Trigger("NocriaCellarTrigger", null, new Vector3(11f, HouseLevel.Cellar + 1.3f, 8f), new Vector3(6f, 2.6f, 1.5f));
        show.AddComponent<ApparitionTrigger>().show = cellar;
        var away = b.Trigger("deactivateNocria", null, new Vector3(11f, HouseLevel.Cellar + 1.3f, 12.2f), new Vector3(6f, 2.6f, 1.5f));
        away.AddComponent<deactivateNocria>().nocria = cellar;
    }

    static void Fade(GameObject girl)
    {
        var fade = girl.GetComponent<nocriaAppear>() ?? girl.AddComponent<nocriaAppear>();
        fade.nocriaTexture = girl.transform.Find(girl.name + "Texture")?.gameObject;
        fade.nocriaHairTexture = girl.transform.Find(girl.name + "HairTexture")?.gameObject;
        fade.particleSys = girl.transform.Find(girl.name + "Mist")?.gameObject;
        fade.fadeSpeed = 15f;
    }

    /// <summary>Walking into the upper hall from the stairs: five seconds later her head hangs at its north end;
    /// close to it, the face, and the head flies at him.</summary>
    static void MotherHead(SceneBuilder b, HouseContext ctx, SoundBank bank)
    {
        var holder = b.Inactive(b.Object("startMomHead"));
        var head = b.Inactive(ApparitionContent.MotherHead(b, "MomHead", holder.transform, new Vector3(9.5f, HouseLevel.Upper + 1.9f, 14.6f), 180f));
        b.Plan(head, PlanKind.Feature, "head");
        holder.AddComponent<startMomHead>().head = head;
        var fly = b.Inactive(ApparitionContent.MotherHead(b, "MomFly", null, Vector3.Zero, 0f));
        fly.AddComponent<selfDestructMomFly>();
        var mom = head.AddComponent<MomHead>();
        mom.flyAway = fly;
        mom.ljudHolder = head;
        b.Sound(head, maxDistance: 20f);
        mom.scareSound = bank.Get(SoundNames.StalkerScream);
        if (ctx.Find("Main Camera") is { } cam) mom.momFaceScare = ApparitionContent.FaceScare(b, cam.transform);
        var start = b.Trigger("MomHeadTrigger", null, new Vector3(10f, HouseLevel.Upper + 1.3f, 5f), new Vector3(6f, 2.6f, 1.5f));
        start.AddComponent<ApparitionTrigger>().show = holder;
        var face = b.Trigger("MomFaceTrigger", null, new Vector3(10f, HouseLevel.Upper + 1.3f, 12.2f), new Vector3(6f, 2.6f, 2f));
        face.AddComponent<ApparitionTrigger>().momHead = mom;
    }

    static void Mannequin(HouseContext ctx)
    {
        var zone = ctx.Find("ManikinTrigger");
        var doll = ctx.All("ManikinDoll").FirstOrDefault(d => !d.IsTemplate);
        if (zone is null || doll is null) return;
        var move = zone.GetComponent<manikinMove>() ?? zone.AddComponent<manikinMove>();
        move.manikin = doll.transform;
        move.damping = 2;
    }

    /// <summary>The two live rats by the cellar walls, the shotgun's "rat1" and "rat2". They belong to the
    /// nightmare's rats, which the day controller shows in nightmare mode only.</summary>
    static void Rats(SceneBuilder b, HouseContext ctx, SoundBank bank)
    {
        var group = ctx.Find("rats");
        foreach (var (name, _, _) in ApparitionContent.RatPlaces)
        {
            if (ctx.Find(name) is not { } rat) continue;
            if (group is not null) rat.transform.SetParent(group.transform, true);
            rat.tag = name;
            var agent = rat.AddComponent<NavMeshAgent>();
            // No radius: a rat slips past the pursuers' feet, and is never eased apart from them (an eased pursuer
            // takes where she stands as the end of her way).
            (agent.radius, agent.height, agent.speed, agent.acceleration, agent.angularSpeed) = (0f, 0.3f, ratController.RunSpeed, 30f, 720f);
            var col = rat.AddComponent<BoxCollider>();
            (col.isTrigger, col.size, col.center) = (true, new Vector3(0.25f, 0.22f, 0.5f), new Vector3(0, 0.1f, 0));
            b.Kinematic(rat);
            b.Sound(rat, maxDistance: 12f);
            var brain = rat.AddComponent<ratController>();
            (brain.boxCol, brain.ratAnim, brain.ratNoise) = (col, rat.GetComponent<HouseEscape.Engine.Animation>(), bank.Get(SoundNames.RatSqueak));
            (brain.wanderRadius, brain.waitingTimer) = (3f, 2.5f);

            var teeth = b.Trigger("ratBite", rat.transform, new Vector3(0, 0.2f, 0.1f), new Vector3(0.5f, 0.4f, 0.7f));
            VetlaRig.OwnBody(b, teeth, col);
            b.Sound(teeth, maxDistance: 15f);
            var bite = teeth.AddComponent<ratBite>();
            bite.ratController = brain;
            bite.playerAnim = ctx.Find("Main Camera");
            bite.gameController = ctx.Find("GameController");
            bite.noiseobject = ctx.Find("TempNavObjects")?.transform;
            bite.noiseDropPoint = teeth.transform;
            (bite.ratNoise, bite.ratNoise2) = (bank.Get(SoundNames.RatSqueak), bank.Get(SoundNames.RatSqueak));
        }
    }

    static void BedEyes(HouseContext ctx)
    {
        var eye = ctx.Find("vetlaEye")?.transform;
        Add<bedEyes>(ctx, "BedCam1", eye);
        Add<bedEyes2>(ctx, "BedCam2", eye);
        Add<bedEyes3>(ctx, "BedCam3", eye);
    }

    static void Add<T>(HouseContext ctx, string cam, Transform? vetlaEye) where T : BedEyesLook, new()
    {
        if (ctx.Find(cam) is not { } go) return;
        var look = go.GetComponent<T>() ?? go.AddComponent<T>();
        (look.vetla, look.speed) = (vetlaEye, 2f);
    }
}
