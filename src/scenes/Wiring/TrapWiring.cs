using HouseEscape.Game.Doors;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>The bear trap: its template's noise and sounds, the blood overlays on "GameController", the release
/// look on the camera and the release button with its bar.</summary>
public static class TrapWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var trap = ctx.Find("BearTrap")?.GetComponent<BearTrap>();
        if (trap is not null)
        {
            trap.spawnObject = ctx.Find("TempNavObjects")?.transform;
            trap.ObjectLjud = bank.Get(SoundNames.BearTrapSnap);
            trap.BeartrapOnFloor = bank.Get(SoundNames.BearTrapOnFloor);
        }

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
        see.removeBeartrapOrganicSound = see.removeBeartrapSound;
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
        var frost = b.Shape("FreezeSteam", item.transform, Primitive.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(1.1f, 0.2f, 1.1f), b.Palette.Steam);
        var trap = sensor.AddComponent<freezeTrap>();
        trap.trap = item;
        trap.steam = frost;
        trap.spawnObject = ctx.Find("TempNavObjects")?.transform;
        trap.freezeSound = bank.Get(SoundNames.IceBreak);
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
        b.Shape("MelonHalf", cut.transform, Primitive.Sphere, new Vector3(-0.12f, 0.05f, 0), new Vector3(0.14f, 0.28f, 0.28f), melonLook);
        b.Shape("MelonHalf", cut.transform, Primitive.Sphere, new Vector3(0.12f, 0.05f, 0), new Vector3(0.14f, 0.28f, 0.28f), melonLook);
        b.Shape("MelonFlesh", cut.transform, Primitive.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.26f, 0.01f, 0.26f), b.Palette.Blood, new Vector3(0, 0, 90));
        var block = g.AddComponent<giljotinTrigger>();
        block.melon = g.transform.Find("melonInPlace")?.gameObject;
        block.deladMelon = cut;
        block.Vetla = ctx.Find("VetlaParent");
        block.spawnObject = ctx.Find("TempNavObjects")?.transform;
        block.ObjectLjud = bank.Get(SoundNames.MelonChop);
        block.spak = ctx.Find("giljotinspak");
    }
}
