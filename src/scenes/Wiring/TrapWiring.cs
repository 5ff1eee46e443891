using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Traps;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>The traps: the bear trap's two templates with their noise and sounds, the blood overlays on
/// "GameController", the release look on the camera and the release button with its bar; the pressure plate,
/// the freeze trap, the guillotine and the skull; the well's deadly drop and splash, the bats, and the
/// ambience outside.</summary>
public static class TrapWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        TrapSounds(ctx.Find("BearTrap")?.GetComponent<BearTrap>(), ctx, bank);
        OrganicTrap(ctx, bank);

        if (ctx.Find("GameController") is { } gc)
        {
            var blood = gc.GetComponent<playerInBeartrap>() ?? gc.AddComponent<playerInBeartrap>();
            blood.bloodScreenTexture = ctx.Find("bloodScreenTexture");
            blood.bloodScreenHitTexture = ctx.Find("bloodScreenHitTexture");
            blood.bloodScreenBitenTexture = ctx.Find("bloodScreenBitenTexture");
            blood.bloodScreen = blood.bloodScreenTexture?.GetComponent<Image>();
            blood.bloodScreenHit = blood.bloodScreenHitTexture?.GetComponent<Image>();
            blood.bloodScreenBiten = blood.bloodScreenBitenTexture?.GetComponent<Image>();
        }

        PressurePlate(ctx, bank);
        FreezeTrap(ctx, bank);
        Guillotine(ctx, bank);
        if (ctx.Find("skullTrigger") is { } skullVolume && skullVolume.GetComponent<skullTrigger>() is null)
            skullVolume.AddComponent<skullTrigger>().skull = ctx.Find("skull");
        Well(ctx, bank);
        Bats(ctx, bank);
        Ambience(ctx, bank);
        IceBreak(ctx, bank);

        var cam = ctx.Find("Main Camera");
        var button = ctx.Find("trapButton");
        if (cam is null || button is null) return;
        var bar = ctx.Find("removeBar")?.GetComponent<Image>();
        var release = button.GetComponent<removeBeartrap>() ?? button.AddComponent<removeBeartrap>();
        release.removeBar = bar;
        release.rayHolder = cam;
        var see = cam.GetComponent<seeBearTrap>() ?? cam.AddComponent<seeBearTrap>();
        see.SeeRay = ctx.Find("SeeRay");
        see.button = button.GetComponent<Image>();
        see.removeBar = bar;
        see.release = release;
        see.player = ctx.Find("Player");
        see.joystick = ctx.Find("joystick");
        see.crawlButton = ctx.Find("PlayerHukarSigButton");
        see.crawlButtonParent = ctx.Find("crawlButtonParent");
        see.allBedButtons = ctx.Find("allBedButtons");
        see.trapBar = ctx.Find("trapBar");
        see.removeBeartrapSound = bank.Get(SoundNames.BearTrapSnap);
        see.removeBeartrapOrganicSound = bank.Get(SoundNames.MeatPlate);
    }

    static void TrapSounds(BearTrap? trap, HouseContext ctx, SoundBank bank)
    {
        if (trap is null) return;
        trap.spawnObject = ctx.Find("TempNavObjects")?.transform;
        trap.ObjectLjud = bank.Get(SoundNames.BearTrapSnap);
        trap.BeartrapOnFloor = bank.Get(SoundNames.BearTrapOnFloor);
    }

    /// <summary>The nightmare's living trap, set down in place of the plain one when nightmare mode is on.</summary>
    static void OrganicTrap(HouseContext ctx, SoundBank bank)
    {
        var brain = ctx.Find("VetlaParent")?.GetComponent<EnemyAIVetla>();
        if (brain is null || ctx.Find("VetlaTemplates") is not { } templates) return;
        var organic = TrapContent.OrganicBearTrap(new SceneBuilder(ctx.World, ctx), templates.transform);
        TrapSounds(organic.GetComponent<BearTrap>(), ctx, bank);
        brain.bearTrapOrganic = organic.transform;
    }

    /// <summary>The well: a player who climbs over its ring falls to his death in the water far below, heard
    /// splashing; the outside's loop gives way to the closed-in one as he drops.</summary>
    static void Well(HouseContext ctx, SoundBank bank)
    {
        if (ctx.Find("Well") is not { } well || ctx.Has("stratFallTimer")) return;
        var b = new SceneBuilder(ctx.World, ctx);
        var fall = b.Trigger("stratFallTimer", well.transform, new Vector3(0, -0.8f, 0), new Vector3(1.2f, 0.6f, 1.2f)).AddComponent<stratFallTimer>();
        fall.player = ctx.Find("Player");
        fall.Sound1 = ctx.Find("soundHolderOutside");
        fall.Sound2 = ctx.Find("soundHolderCellar");
        var splash = b.Trigger("plaskLjudTrigger", well.transform, new Vector3(0, Backyard.WellWater + 0.6f, 0), new Vector3(1.2f, 1f, 1.2f));
        b.Sound(splash);
        splash.AddComponent<plaskLjudTrigger>().plaskljud = bank.Get(SoundNames.Splash);
        // Coming back to the well lets the water be heard again.
        b.Trigger("activatePlaskTrigger", well.transform, new Vector3(0, 1f, 0), new Vector3(3.2f, 2f, 3.2f)).AddComponent<activatePlaskTrigger>().plaskTrigger = splash;
    }

    /// <summary>Two flocks in the attic's rafters, one at each end: walking in under the first scares it up and
    /// sets the second pursuer on the player, and arms the second. A third flock under SR3's rotten boards flies
    /// up when the boards or the player come down through them.</summary>
    static void Bats(HouseContext ctx, SoundBank bank)
    {
        if (ctx.Has("batsTrigger")) return;
        var b = new SceneBuilder(ctx.World, ctx);
        var nos = ctx.Find("NOS");
        const float attic = HouseLevel.Attic;
        var root = b.Object("Bats").transform;
        var east = TrapContent.Bats(b, "bats", root, new Vector3(20.5f, attic + 2.7f, 8f), new Vector3(-1, 0, 0), 9, 6f);
        var west = TrapContent.Bats(b, "bats2", root, new Vector3(2f, attic + 2.7f, 8f), new Vector3(1, 0, 0), 7, 5f);
        var second = b.Inactive(b.Trigger("batsTrigger2", root, new Vector3(5f, attic + 1.3f, 8f), new Vector3(1f, 2.6f, 15.6f)));
        var secondBats = second.AddComponent<batsTrigger>();
        (secondBats.NOS, secondBats.bats) = (nos, west);
        var first = b.Trigger("batsTrigger", root, new Vector3(16.5f, attic + 1.3f, 8f), new Vector3(1f, 2.6f, 15.6f)).AddComponent<batsTrigger>();
        (first.NOS, first.bats, first.nextTrigger) = (nos, east, second);
        b.Plan(first.gameObject, PlanKind.Feature, "bats");

        var hole = HousePlan.CollapsingFloor;
        var below = TrapContent.Bats(b, "batsBedroom", root, new Vector3(hole.CenterX, HouseLevel.Ground + 3.1f, hole.CenterZ), new Vector3(1, 0, -0.6f), 6, 4f);
        // Just under the boards, above a standing player's head: only what comes down through the hole enters it.
        var holder = b.Trigger("TriggerBats", root, new Vector3(hole.CenterX, HouseLevel.Ground + 3.22f, hole.CenterZ), new Vector3(hole.Width, 0.45f, hole.Depth));
        b.Plan(holder, PlanKind.Feature, "bats");
        var boards = holder.AddComponent<TriggerBats>();
        (boards.bats, boards.triggerHolder) = (below, holder);
        var landed = holder.AddComponent<resetFloorTrigger>();
        (landed.bats, landed.triggerHolder) = (below, holder);

        // Each flock is heard as it is shown and falls quiet as it is hidden.
        foreach (var flock in new[] { east, west, below })
        {
            var s = b.Sound(flock, maxDistance: 20f);
            (s.minDistance, s.clip, s.playOnAwake) = (3f, bank.Get(SoundNames.BatWings), true);
        }
    }

    /// <summary>Outside: the night's wind comes up in the yard and goes down indoors, the crickets rise a few
    /// seconds into the night, and the forest is heard for a while by the fence at the back.</summary>
    static void Ambience(HouseContext ctx, SoundBank bank)
    {
        if (ctx.Find("NightAmbienceZone") is not { } night || night.GetComponent<FadeNightSound>() is not null) return;
        var b = new SceneBuilder(ctx.World, ctx);
        // Heard faintly through the walls: a source in the yard, not one in the listener's ear.
        var nightSource = b.Sound(night, maxDistance: 45f);
        (nightSource.minDistance, nightSource.clip, nightSource.loop, nightSource.volume, nightSource.playOnAwake) = (12f, bank.Get(SoundNames.NightAmbience), true, 0f, true);
        night.AddComponent<FadeNightSound>();
        var root = b.Object("NightSoundTriggers").transform;
        foreach (var (name, at, size) in new[]
        {
            ("TriggerNightSoundHigh", new Vector3(19.5f, 1.5f, 18f), new Vector3(3f, 3f, 0.8f)),
            ("TriggerNightSoundHigh", new Vector3(23.2f, 1f, 3.5f), new Vector3(2f, 2f, 2.4f)),
            ("TriggerNightSoundLow", new Vector3(19.5f, 1.5f, 14.2f), new Vector3(2f, 3f, 0.8f)),
            ("TriggerNightSoundLow", new Vector3(21.2f, 1.7f, 3.5f), new Vector3(0.6f, 2f, 1.6f)),
        })
        {
            var zone = b.Trigger(name, root, at, size);
            if (name.EndsWith("High")) zone.AddComponent<TriggerNightSoundHigh>().nightSoundHolder = night;
            else zone.AddComponent<TriggerNightSoundLow>().nightSoundHolder = night;
        }

        if (ctx.Find("CricketAmbienceZone") is { } crickets)
        {
            var s = b.Sound(crickets, maxDistance: 30f);
            (s.minDistance, s.clip, s.loop, s.volume, s.playOnAwake) = (6f, bank.Get(SoundNames.Crickets), true, 0f, true);
            crickets.AddComponent<fadecrickers>();
        }
        if (ctx.Find("ForestAmbience") is { } forest)
        {
            var s = b.Sound(forest, maxDistance: 40f);
            (s.minDistance, s.clip, s.loop, s.playOnAwake) = (10f, bank.Get(SoundNames.ForestAmbience), true, true);
            forest.SetActive(false);
            b.Trigger("triggerForestSound", root, new Vector3(16f, 1.5f, 43.5f), new Vector3(46f, 3f, 3f)).AddComponent<triggerForestSound>().soundHolder = forest;
        }
    }

    /// <summary>The ice breaking off a thawing player, on a source of its own.</summary>
    static void IceBreak(HouseContext ctx, SoundBank bank)
    {
        var freeze = ctx.Find("GameController")?.GetComponent<PlayerFreeze>();
        if (freeze is null || ctx.Has("iceBreakSoundHolder")) return;
        var b = new SceneBuilder(ctx.World, ctx);
        var holder = b.Object("iceBreakSoundHolder");
        b.Sound(holder, spatial: false);
        holder.AddComponent<deactivateIceBreakSound>().iceBreak = bank.Get(SoundNames.IceBreak);
        freeze.iceBreakSoundHolder = holder;
    }

    /// <summary>The plate by the old shed and the shed's sliding door it holds open.</summary>
    static void PressurePlate(HouseContext ctx, SoundBank bank)
    {
        var door = ctx.Find("slideDoor");
        var plateGo = ctx.Find("tryckplatta");
        if (door is null || plateGo is null) return;
        var b = new SceneBuilder(ctx.World, ctx);
        if (door.GetComponent<doorSlide>() is null) door.AddComponent<doorSlide>();
        var run = door.GetComponent<AudioSource>() ?? b.Sound(door);
        run.clip = bank.Get(SoundNames.SlidingDoor);
        run.loop = true;
        if (plateGo.GetComponent<AudioSource>() is null) b.Sound(plateGo);
        var plate = plateGo.GetComponent<tryckplatta>() ?? plateGo.AddComponent<tryckplatta>();
        plate.slideDoor = door;
        plate.soundHolder = door;
        plate.tryckplattaLjud = bank.Get(SoundNames.PressurePlate);
        if (ctx.Find("GameController") is { } gc)
            plate.standOnPlatta = (gc.GetComponent<haveObjects>() ?? gc.AddComponent<haveObjects>()).gameObject;
    }

    /// <summary>The freeze trap's drop copy: a trigger a little taller than the trap that hears the floor and
    /// the feet, and a frost that shows while it steams.</summary>
    static void FreezeTrap(HouseContext ctx, SoundBank bank)
    {
        var item = ctx.Find("GameController")?.GetComponent<InventoryController>()?.newfreezeTrap;
        if (item is null || item.GetComponentInChildren<freezeTrap>(true) is not null) return;
        var b = new SceneBuilder(ctx.World, ctx);
        var sensor = b.Object("FreezeTrigger", item.transform, new Vector3(0, 0.1f, 0));
        sensor.layer = Layers.IgnoreRaycast;
        var c = sensor.AddComponent<BoxCollider>();
        c.isTrigger = true;
        c.size = new Vector3(0.55f, 0.3f, 0.55f);
        b.Sound(sensor);
        var frost = Frost(b, item.transform);
        var trap = sensor.AddComponent<freezeTrap>();
        trap.trap = item;
        trap.steam = frost;
        trap.spawnObject = ctx.Find("TempNavObjects")?.transform;
        trap.freezeSound = bank.Get(SoundNames.IceBreak);
    }

    /// <summary>What shows while the freeze trap fires: a white crust on the floor, ice shards bristling up round
    /// the trap and cold mist rising off it.</summary>
    static GameObject Frost(SceneBuilder b, Transform trap)
    {
        var ice = b.Palette.Get("FrostIce", new Color(0.78f, 0.9f, 1f, 0.8f), emission: new Color(0.12f, 0.2f, 0.3f), shader: "Transparent/Diffuse");
        var rime = b.Palette.Get("FrostRime", new Color(0.88f, 0.94f, 1f), emission: new Color(0.15f, 0.2f, 0.25f));
        var frost = b.Inactive(b.Object("FreezeSteam", trap, Vector3.Zero));
        b.Shape("FrostCrust", frost.transform, Primitive.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(1.3f, 0.01f, 1.3f), rime);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f, r = 0.32f + 0.12f * (i % 3);
            float h = 0.25f + 0.12f * ((i * 7) % 4);
            b.Shape("FrostShard", frost.transform, Primitive.Box, new Vector3(MathF.Cos(a) * r, h / 2f, MathF.Sin(a) * r), new Vector3(0.06f, h, 0.06f), ice,
                new Vector3(MathF.Sin(a) * 25f, -a * 180f / MathF.PI, -MathF.Cos(a) * 25f));
        }
        for (int i = 0; i < 5; i++)
            b.Shape("FrostMist", frost.transform, Primitive.Sphere, new Vector3(0.15f * MathF.Cos(i * 2.4f), 0.3f + i * 0.22f, 0.15f * MathF.Sin(i * 2.4f)),
                new Vector3(0.7f - i * 0.08f), b.Palette.Steam);
        return frost;
    }

    /// <summary>The guillotine: the blade is heard by the block under it, and a melon lying there is cut in two.</summary>
    static void Guillotine(HouseContext ctx, SoundBank bank)
    {
        var g = ctx.Find("giljotin");
        var blade = g?.transform.Find("giljotinklinga")?.gameObject;
        if (g is null || blade is null || g.GetComponent<giljotinTrigger>() is not null) return;
        var b = new SceneBuilder(ctx.World, ctx);
        blade.tag = giljotinTrigger.BladeTag;
        var edge = blade.GetComponent<BoxCollider>() ?? blade.AddComponent<BoxCollider>();
        edge.size = new Vector3(1.2f, 0.5f, 0.05f);
        (blade.GetComponent<Rigidbody>() ?? blade.AddComponent<Rigidbody>()).isKinematic = true;
        var c = g.AddComponent<BoxCollider>();
        c.isTrigger = true;
        c.center = new Vector3(0, 1.0f, 0);
        c.size = new Vector3(0.5f, 0.3f, 0.5f);
        if (g.GetComponent<AudioSource>() is null) b.Sound(g);
        var melonLook = b.Palette.Get("Melon", new Color(0.2f, 0.45f, 0.15f));
        var cut = b.Inactive(b.Object("deladMelon", g.transform, new Vector3(0, 0.85f, 0)));
        // The two halves fall apart onto their rinds, their red insides turned up.
        var flesh = b.Palette.Get("MelonFlesh", new Color(0.75f, 0.1f, 0.12f));
        foreach (float side in new[] { -1f, 1f })
        {
            var half = b.Object("MelonHalf", cut.transform, new Vector3(side * 0.16f, 0f, 0), new Vector3(0, 0, -side * 75f));
            b.Shape("MelonRind", half.transform, Primitive.Sphere, new Vector3(side * 0.06f, 0, 0), new Vector3(0.13f, 0.28f, 0.28f), melonLook);
            b.Shape("MelonFlesh", half.transform, Primitive.Cylinder, new Vector3(side * 0.005f, 0, 0), new Vector3(0.26f, 0.01f, 0.26f), flesh, new Vector3(0, 0, 90));
        }
        var block = g.AddComponent<giljotinTrigger>();
        block.melon = g.transform.Find("melonInPlace")?.gameObject;
        block.deladMelon = cut;
        block.Vetla = ctx.Find("VetlaParent");
        block.spawnObject = ctx.Find("TempNavObjects")?.transform;
        block.ObjectLjud = bank.Get(SoundNames.MelonChop);
        block.spak = ctx.Find("giljotinspak");
    }
}
