using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.World;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Day;
using HouseEscape.Scenes.Content.Weapons;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The player's weapons and what they do to Vetla: the shotgun on "shootRay", the crossbow on
/// "shootArrowRay", the pepper spray on its button, the gas cans that blow up, the bodies and the statue her
/// knock-outs leave, and the messages that say how long she is gone. Runs after the item and Vetla steps.
/// </summary>
public static class WeaponsWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var gc = ctx.Get("GameController");
        var inv = gc.GetComponent<InventoryController>()!;
        var cam = ctx.Get("Main Camera");
        var vetla = ctx.Get("VetlaParent");
        var brain = vetla.GetComponent<EnemyAIVetla>()!;
        var fx = ctx.Get("soundHolder");
        var templates = ctx.Get("VetlaTemplates").transform;

        Shotgun(b, ctx, inv, cam, vetla, fx, bank);
        Crossbow(b, ctx, inv, cam, fx, templates);
        Spray(b, ctx, gc, cam, vetla, brain, bank);
        Bodies(ctx, bank);
        Messages(ctx, brain);
        GasCans(b, ctx, bank);
    }

    static void Shotgun(SceneBuilder b, HouseContext ctx, InventoryController inv, GameObject cam, GameObject vetla, GameObject fx, SoundBank bank)
    {
        var ray = inv.shootRay!;
        var gun = ray.AddComponent<shootGun>();
        gun.SeeRay1 = ray;
        gun.Vetla = vetla;
        gun.ammoCheckHolder = cam;
        gun.soundHolder = fx;
        gun.shootButton = ctx.Get("ShootButton");
        gun.noiceDP = ray;
        gun.Spider = ctx.Find("Spider");
        (gun.rat1, gun.rat2, gun.crow) = (ctx.Find("rat1"), ctx.Find("rat2"), ctx.Find("Crow"));
        (gun.crowBurDead, gun.crowEatDead) = (ctx.Find("crowBurDead"), ctx.Find("crowEatDead"));
        gun.Skjutplatta = ctx.Find("Skjutplatta");
        gun.shootButton.AddComponent<shootGunButton>().shootHolder = ray;

        // The shot is heard where it went off.
        var noise = b.Object("vetlaHearSound", ctx.Get("VetlaTemplates").transform);
        noise.AddComponent<ShotNoise>().spawnObject = ctx.Get("TempNavObjects").transform;
        gun.vetlaHearSound = b.Template(noise);

        // The view kicks up and settles: on the camera itself, whose own turn is free (the head above it carries
        // the player's pitch, which a clip there would overwrite). The gun jumps in the hand, breaks open to load,
        // hangs open when empty.
        cam.AddClips(Clips.Turn("shootGun", 0.4f, "", Vector3.Zero, new Vector3(-7, 1.5f, 0), new Vector3(-2, 0.5f, 0), Vector3.Zero));
        gun.playerShootAnim = cam;
        var hand = inv.oldShotgun!;
        hand.AddClips(
            Clips.Turn("Shoot", 0.3f, "", Vector3.Zero, new Vector3(-14, 0, 0), Vector3.Zero),
            Clips.Turn("Load", 0.9f, "", Vector3.Zero, new Vector3(28, 0, 0), new Vector3(28, 0, 0), Vector3.Zero),
            Clips.Turn("OpenEmpty", 0.5f, "", Vector3.Zero, new Vector3(24, 0, 0)));
        gun.shotgunAnim = hand;
        gun.muzzleFlash = WeaponProps.MuzzleFlash(b, hand.transform);

        // The steel door's plate is a trigger rays pass by: it gets a face the shot can meet.
        if (gun.Skjutplatta is { } plate)
        {
            var face = b.Object("SkjutplattaFace", plate.transform);
            face.tag = "skjutplatta";
            var c = face.AddComponent<BoxCollider>();
            c.isTrigger = true;
            c.size = plate.GetComponent<BoxCollider>()?.size ?? new Vector3(0.3f, 0.3f, 0.1f);
        }
        _ = bank;
    }

    static void Crossbow(SceneBuilder b, HouseContext ctx, InventoryController inv, GameObject cam, GameObject fx, Transform templates)
    {
        var ray = inv.shootArrowRay!;
        var see = cam.GetComponent<PickUp>()!;
        var bow = ray.AddComponent<ShootArrow>();
        bow.SeeRay = ray;
        bow.gameController = ctx.Get("GameController");
        bow.shootButton = ctx.Get("ArrowButton");
        bow.laddad = see.Armborstladdad;
        bow.Oladdad = see.ArmborstOladdad;
        bow.Arrow = see.arrowArmborst;
        bow.soundHolder = fx;
        // The bolt leaves in front of the body, so it never meets the player's own capsule.
        bow.bulletSpawn = b.Object("bulletSpawn", ray.transform, new Vector3(0.1f, -0.08f, 0.75f)).transform;
        var arrow = WeaponProps.FlyingArrow(b, templates);
        var hit = arrow.AddComponent<arrowHit>();
        hit.arrow = inv.newArrow?.transform;
        bow.arrow = arrow;
        bow.shootButton.AddComponent<shootArrowButton>().shootHolder = ray;
    }

    static void Spray(SceneBuilder b, HouseContext ctx, GameObject gc, GameObject cam, GameObject vetla, EnemyAIVetla brain, SoundBank bank)
    {
        var cloud = WeaponProps.PepperCloud(b, cam.transform);
        var sensor = ctx.Get("VetlaBlindSensor");
        var hit = cloud.AddComponent<PepperSprayHit>();
        hit.vetla = vetla;
        hit.VetlaClosetrigger = sensor;
        var close = sensor.AddComponent<VetlaCloseSensor>();
        close.vetla = vetla;
        close.vetlaEye = brain.vetlaEye;
        brain.vetlaCloseTrigger = sensor;

        var hiss = b.Inactive(b.Object("spraySoundHolder", cam.transform, new Vector3(0, -0.1f, 0.3f)));
        var source = b.Sound(hiss, maxDistance: 12f);
        source.clip = bank.Get(SoundNames.PepperSpray);
        source.loop = true;
        source.playOnAwake = true;

        var counter = gc.AddComponent<checkSprayCounter>();
        var empty = ItemsWiring.MakeText(b, "sprayEmptyText", ctx.Find("ControlsCanvas")?.transform, new Vector2(0.5f, 0.35f), 32);
        empty.GetComponent<Text>()!.text = "The pepper spray is empty\n防狼喷雾已经用完了";
        empty.SetActive(false);
        counter.sprayEmptyText = empty;

        var button = ctx.Get("SprayButton");
        var spray = button.AddComponent<sprayPepper>();
        spray.spray = cloud;
        spray.soundHolder = hiss;
        spray.checkSpray = gc;

        var see = cam.GetComponent<PickUp>()!;
        see.sprayParticle = cloud;
        see.PepperSprayTaken = spray.Stop;
    }

    /// <summary>Each knock-out body gets the behaviour that fades it and brings her back; the shoved body is
    /// flung away from the player; the statue breaks.</summary>
    static void Bodies(HouseContext ctx, SoundBank bank)
    {
        void Fade(KnockedOutBodyFade fade, GameObject body)
        {
            var (dress, skin, hair, eyes, leftShin, rightShin) = KnockOutBodies.Parts(body);
            (fade.rend, fade.ragdollTexture, fade.Hair, fade.Eyes, fade.leg1Texture, fade.leg2Texture) = (dress, skin, hair, eyes, leftShin, rightShin);
            fade.Tand = body.transform.FindDeep("Tand")?.gameObject;
            var thud = body.transform.FindDeep("FallSoundTrigger")!.gameObject.AddComponent<ragdollFallSound>();
            thud.ObjectLjud = bank.Get(SoundNames.BodyFall);
        }
        var limp = ctx.Get("VetlaRagdoll");
        Fade(limp.AddComponent<RagdollFade>(), limp);
        var shoved = ctx.Get("vetlaForceRagdoll");
        Fade(shoved.AddComponent<RagdollShotFade>(), shoved);
        KnockOutBodies.Torso(shoved).AddComponent<Game.Doors.adForceToBody>();

        var statue = ctx.Get("vetlaFreezedoll");
        var br = statue.AddComponent<VetlaBreak>();
        br.parent = statue;
        var top = statue.transform.Find("top")!;
        br.top = top.gameObject;
        br.head = top.FindDeep("Head")!.gameObject;
        br.leftArm = top.FindDeep("LeftArm")!.gameObject;
        br.RightArm = top.FindDeep("RightArm")!.gameObject;
        br.crashLjud = bank.Get(SoundNames.StatueShatter);
    }

    /// <summary>The message that tells the player how long she is gone, by difficulty and by weapon.</summary>
    static void Messages(HouseContext ctx, EnemyAIVetla brain)
    {
        var canvas = (ctx.World.FindIncludingInactive("DayCanvas") ?? throw new InvalidOperationException("The day screens are not built.")).transform;
        GameObject M(string name, string words)
        {
            var go = DayScreens.TimedMessage(ctx.World, canvas, name, words, new Vector2(0, 260));
            ctx.Alias(name, go);
            return go;
        }
        brain.vetlaGoneNormalText1 = M("vetlaGoneNormalText1", "Vetla is down. She will be back on her feet in under a minute.\n维特拉倒下了。不到一分钟她就会重新站起来。");
        brain.vetlaGoneEasyText1 = M("vetlaGoneEasyText1", "Vetla is down. She will be gone for about two minutes.\n维特拉倒下了。她会消失大约两分钟。");
        brain.vetlaGoneHardText1 = M("vetlaGoneHardText1", "Vetla is down, but only for a few seconds. Run.\n维特拉倒下了，但只有几秒钟。快跑。");
        brain.vetlaGoneExtremeText1 = M("vetlaGoneExtremeText1", "She is already getting up...\n她已经在爬起来了……");
        brain.vetlaGoneNormalShotText = M("vetlaGoneNormalShotText", "The shot threw her down. She will be back in about a minute.\n这一枪把她打倒了。大约一分钟后她会回来。");
        brain.vetlaGoneEasyShotText = M("vetlaGoneEasyShotText", "The shot threw her down. She will be gone for over two minutes.\n这一枪把她打倒了。她会消失两分多钟。");
        brain.vetlaGoneHardShotText = M("vetlaGoneHardShotText", "The shot threw her down. She will be back in under a minute.\n这一枪把她打倒了。不到一分钟她就会回来。");
        brain.vetlaGoneExtremeShotText = M("vetlaGoneExtremeShotText", "The shot threw her down. She will not stay down for long.\n这一枪把她打倒了。她不会倒下太久。");
    }

    /// <summary>Every gas can in the house and its dropped copy can blow up once when shot.</summary>
    static void GasCans(SceneBuilder b, HouseContext ctx, SoundBank bank)
    {
        var cans = ctx.Objects.Where(o => o.tag == "gascan" && o.GetComponent<Collider>() is not null).ToList();
        foreach (var can in cans)
        {
            var blast = WeaponProps.Explosion(b, can.transform);
            blast.GetComponent<AudioSource>()!.clip = bank.Get(SoundNames.Explosion);
            blast.AddComponent<explodeTrigger>();
            blast.transform.Find("Fireball")!.gameObject.AddComponent<Game.Doors.destroyInSeconds>();
            // Vetla hears the blast where it went off.
            var heard = b.Object("BlastNoise", blast.transform);
            heard.AddComponent<ShotNoise>().spawnObject = ctx.Get("TempNavObjects").transform;
            var e = can.AddComponent<explode>();
            e.explosion = blast;
            e.parent = can;
        }
    }
}
