using HouseEscape.Game.Player;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Sound in the house: the one-shot catalogue on "soundHolder", the ambience loops with the doorway volumes
/// that cross-fade them, the day music, the teddy's music box, the caption and waking sounds and the click
/// of the on-screen buttons. Every clip comes from the sound bank. What this step makes is published under
/// its field names for the later steps.
/// </summary>
public static class SoundWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);

        var holder = Holder(b, ctx, "soundHolder", "SoundEffects");
        var fx = holder.GetComponent<soundEffects>() ?? holder.AddComponent<soundEffects>();
        Catalogue(fx, bank);
        var inBed = holder.GetComponent<SoundEffectsPlayerInBed>();
        if (inBed is not null) inBed.startText = bank.Get(SoundNames.Caption);

        var clicks = Holder(b, ctx, "buttonClicks", "ButtonClicks").AddComponent<ButtonClicks>();
        clicks.buttonclick = bank.Get(SoundNames.ButtonClick);
        clicks.bearTrap = bank.Get(SoundNames.BearTrapSnap);

        // Ambience: the house's loop is the one the day fades in at the wake-up. It is made here and handed
        // to the day, since "soundHolder2" also names the sound holder of the second bed.
        var house = Holder(b, ctx, "backgroundSoundHouse", "BackgroundSound");
        var gc = ctx.Find("GameController");
        if (gc?.GetComponent<HouseEscape.Game.State.startNewDay>() is { } day) day.soundHolder2 = house;
        if (gc?.GetComponent<HouseEscape.Game.State.playerDead>() is { } dead) dead.BGnoiceHolder ??= house;
        var outside = Holder(b, ctx, "soundHolderOutside", "BackgroundSoundOutside");
        var cellar = Holder(b, ctx, "soundHolderCellar", "BackgroundSoundCellar");
        Ambience(house, bank.Get(SoundNames.HouseAmbience), bank);
        Ambience(outside, bank.Get(SoundNames.ForestAmbience), bank);
        Ambience(cellar, bank.Get(SoundNames.NightAmbience), bank);
        Doorways(b, ctx, house, outside, cellar);

        // The click of every on-screen button in the house, on a source of its own at full volume.
        var click = house.GetComponent<backgroundSound>()!;
        var clickGo = b.Object("ButtonClickSound", house.transform);
        click.clickSource = b.Sound(clickGo, spatial: false);
        if (ctx.Find("ControlsCanvas") is { } canvas)
            foreach (var button in canvas.GetComponentsInChildren<Button>(true)) button.onClick.AddListener(click.buttonClick);

        Music(ctx, "musicHolder", bank.Get(SoundNames.DayMusic));
        Music(ctx, "musicHolderNightmare", bank.Get(SoundNames.DayMusicNightmare));

        var teddy = Holder(b, ctx, "teddyMusic", "TeddyMusic");
        var teddySource = Source(teddy);
        teddySource.clip = bank.Get(SoundNames.TeddyMusic);
        teddySource.loop = true;
        teddySource.volume = 0f;
        teddy.AddComponent<fadeUpDownTeddyMusic>();

        if (ctx.Find("kliverUrBedLjud") is { } climb)
        {
            var s = Source(climb);
            s.clip = bank.Get(SoundNames.ClimbOutOfBed);
            s.playOnAwake = true;
        }
    }

    static void Catalogue(soundEffects fx, SoundBank bank)
    {
        fx.PCaught = bank.Get(SoundNames.CaptureSting);
        fx.PCaughtNightmare = bank.Get(SoundNames.CaptureStingNightmare);
        fx.exitDoorOpen = bank.Get(SoundNames.ExitDoorOpen);
        fx.playerHit = bank.Get(SoundNames.PlayerHit);
        fx.hukaSig = bank.Get(SoundNames.Crouch);
        fx.stand = bank.Get(SoundNames.StandUp);
        fx.bedNer = bank.Get(SoundNames.UnderBed);
        fx.bedUpp = bank.Get(SoundNames.FromBed);
        fx.manakin = bank.Get(SoundNames.Mannequin);
        fx.crossbowShoot = bank.Get(SoundNames.CrossbowShoot);
        fx.crossbowLoad = bank.Get(SoundNames.CrossbowLoad);
        fx.inCoffin = bank.Get(SoundNames.CoffinIn);
        fx.OutCoffin = bank.Get(SoundNames.CoffinOut);
        fx.landSound = bank.Get(SoundNames.PlayerLand);
        fx.landBRSound = bank.Get(SoundNames.PlayerLandYard);
        fx.fallFloor = bank.Get(SoundNames.FallThroughFloor);
        fx.placeTavelbit = bank.Get(SoundNames.PlacePicturePiece);
        fx.gunShot = bank.Get(SoundNames.GunShot);
        fx.inCar = bank.Get(SoundNames.CarDoor);
        fx.outCar = bank.Get(SoundNames.CarDoor);
        fx.shotgunLoad = bank.Get(SoundNames.ShotgunLoad);
        fx.shotgunEmpty = bank.Get(SoundNames.ShotgunEmpty);
        fx.pickUpLoaded = bank.Get(SoundNames.PickUpLoaded);
        fx.remoteSound = bank.Get(SoundNames.RemoteClick);
    }

    /// <summary>A loop that plays silently from the start and is faded in and out by the doorways.</summary>
    static void Ambience(GameObject go, AudioClip clip, SoundBank bank)
    {
        var s = Source(go);
        s.clip = clip;
        s.loop = true;
        s.volume = 0f;
        s.playOnAwake = true;
        var bg = go.GetComponent<backgroundSound>() ?? go.AddComponent<backgroundSound>();
        bg.knappLjud = bank.Get(SoundNames.ButtonClick);
    }

    /// <summary>Each way between areas has a volume on either side: walking through, the far one is entered
    /// last and leaves its area's loop playing, whichever way he goes.</summary>
    static void Doorways(SceneBuilder b, HouseContext ctx, GameObject house, GameObject outside, GameObject cellar)
    {
        var root = b.Object("AmbienceVolumes").transform;
        var door = new Vector3(1.6f, 3f, 0.8f);
        // The back door in the north wall.
        Volume(b, root, "fadeBGsoundsBackDoorIn", new Vector3(19.5f, 1.5f, 15.2f), door, outside, house);
        Volume(b, root, "fadeBGsoundsBackDoorOut", new Vector3(19.5f, 1.5f, 16.8f), door, house, outside);
        // The cellar stairs: their head on the ground floor, their foot in the cellar.
        float c = HouseLevel.Cellar;
        Volume(b, root, "fadeBGsoundsCellarTop", new Vector3(13.05f, 1.5f, HousePlan.CellarStairTop + 0.5f), new Vector3(1.9f, 3f, 0.8f), cellar, house);
        Volume(b, root, "fadeBGsoundsCellarFoot", new Vector3(13.05f, c + 1.5f, HousePlan.CellarStairFoot - 0.6f), new Vector3(1.9f, 3f, 0.8f), house, cellar);
        // The bedroom window: a jump lands in the yard, where the landing is heard once.
        var land = b.Inactive(b.Trigger("playerLandBR", root, new Vector3(23.2f, 0.5f, 3.5f), new Vector3(2f, 1f, 2.4f)));
        land.AddComponent<playerLandBR>().soundHolder = ctx.Find("soundHolder");
        var jump = b.Trigger("fadeBGsoundsBR", root, new Vector3(22.5f, 1.7f, 3.5f), new Vector3(0.6f, 2f, 1.6f));
        var br = jump.AddComponent<fadeBGsoundsBR>();
        br.Sound1 = house;
        br.Sound2 = outside;
        br.landSoundTrigger = land;
        ctx.Alias("landSoundTrigger", land);
    }

    static void Volume(SceneBuilder b, Transform root, string name, Vector3 at, Vector3 size, GameObject from, GameObject to)
    {
        var f = b.Trigger(name, root, at, size).AddComponent<fadeBGsounds>();
        f.Sound1 = from;
        f.Sound2 = to;
    }

    /// <summary>The day music: shown by the day when the music option is on, and playing while shown.</summary>
    static void Music(HouseContext ctx, string key, AudioClip clip)
    {
        var go = ctx.Find(key);
        if (go is null) return;
        var s = Source(go);
        s.clip = clip;
        s.loop = true;
        s.volume = fadeMusic.Loudest;
        var m = go.GetComponent<fadeMusic>() ?? go.AddComponent<fadeMusic>();
        m.Music = clip;
        m.playMusic = true;
    }

    static GameObject Holder(SceneBuilder b, HouseContext ctx, string key, string name)
    {
        return ctx.FindOrMake(key, () =>
        {
            var go = b.Object(name);
            b.Sound(go, spatial: false);
            return go;
        });
    }

    static AudioSource Source(GameObject go) => go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
}
