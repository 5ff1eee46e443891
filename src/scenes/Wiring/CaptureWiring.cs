using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Being caught, in the house: Vetla's sight and her close-range zone, the capture on "Player", and on
/// "GameController" the two ends of a day, the morning reset of the doors, her return after a knock-out and
/// the freeze. Objects other subsystems have not built yet stay empty.
/// </summary>
public static class CaptureWiring
{
    public static void Wire(HouseContext ctx)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        HuntMusic(b, ctx);
        GameObject? Find(string key) => ctx.Find(key);
        var gc = Find("GameController");
        var player = Find("Player");
        var vetla = Find("VetlaParent");
        if (gc is null || player is null || vetla is null) return;
        var cam = Find("Main Camera");
        var head = player.transform.Find("CameraShakeAnim");
        var brain = vetla.GetComponent<EnemyAIVetla>();
        var eyeGo = Find("vetlaEye");
        var crawl = Find("playerCrawl");
        var doorRay = cam?.transform.Find("doorRay")?.gameObject;
        var pickUpRay = cam?.transform.Find("pickUpRay")?.gameObject;
        var look = head?.GetComponent<HouseEscape.Game.Player.CameraFollowExample>();
        var black = Find("blackScreenTexture")?.GetComponent<Image>();

        // Her eye sees the player's body.
        if (eyeGo is not null)
        {
            var eye = eyeGo.GetComponent<EnemyEye>() ?? eyeGo.AddComponent<EnemyEye>();
            eye.myTransform = eyeGo.transform;
            eye.target = player.transform;
            eye.vetla = vetla;
            eye.playerCrouch = crawl;
        }
        // Close enough to be felt counts as seen. Each of her volumes answers only to its own behaviour.
        var zone = b.Trigger("vetlaSeePlayerTrigger", vetla.transform, new Vector3(0, 1.4f, 1f), new Vector3(4f, 2.8f, 5f));
        var felt = zone.AddComponent<vetlaSeePlayerTrigger>();
        felt.vetla = vetla;
        if (vetla.GetComponent<CapsuleCollider>() is { } body) HouseEscape.Scenes.House.VetlaRig.OwnBody(b, zone, body);
        if (eyeGo?.GetComponent<EnemyEye>() is { } seer) seer.seeZone = felt;
        if (vetla.transform.Find("VetlaNearTrigger") is { } near && brain is not null)
        {
            var sense = near.gameObject.GetComponent<VetlaNearTrigger>() ?? near.gameObject.AddComponent<VetlaNearTrigger>();
            sense.vetla = brain;
        }

        if (brain is not null)
        {
            brain.playerHukaKnapp = crawl;
            brain.playerHukaKnappParent ??= Find("crouchButton");
            brain.soundHolder1 ??= Find("soundHolder1");
            brain.soundHolder2 ??= Find("soundHolder2");
            brain.soundHolder3 ??= Find("soundHolder3");
            brain.bedCam1 ??= Find("BedCam1");
            brain.bedCam2 ??= Find("BedCam2");
            brain.bedCam3 ??= Find("BedCam3");
            brain.VetlaHuntMusicHolder ??= Find("VetlaHuntMusicHolder");
            brain.Spider ??= Find("Spider");
            brain.startCarButton ??= Find("startButton");
            brain.forwardButton ??= Find("forwardButton");
            brain.reverseButton ??= Find("reverseButton");
        }

        var caught = player.GetComponent<playerCaught>() ?? player.AddComponent<playerCaught>();
        caught.vetla = vetla.transform;
        caught.vetlaEye = eyeGo?.transform;
        caught.playerEye = cam?.transform;
        caught.speed = 4f;
        caught.joystick = Find("joystick");
        caught.swipe = Find("swipe");
        caught.duckaKnapp = Find("crouchButton");
        caught.playerHukaKnapp = crawl;
        caught.optionButton = Find("optionButton");
        caught.footstepScriptHolder = cam;
        caught.player = player;
        caught.dooropener = doorRay;
        caught.seeHolder = Find("seeHolder") ?? cam;
        caught.removeBar = Find("removeBar")?.GetComponent<Image>();
        caught.trapButton = Find("trapButton");
        caught.trapBar = Find("trapBar");
        caught.mittPrick = Find("mittPrick");
        caught.playerStop = cam;
        caught.MainCam = cam;
        caught.playerStopscript = look;
        caught.soundHolder = Find("soundHolder");
        caught.gameController = gc;
        caught.bedButton1 = Find("bedButton1");
        caught.bedButton2 = Find("bedButton2");
        caught.bedButton3 = Find("bedButton3");
        caught.CoffinButton1 = Find("coffinButton1");
        caught.CoffinButton2 = Find("coffinButton2");
        caught.CarButton = Find("carButton");

        var reset = gc.GetComponent<resetDay>() ?? gc.AddComponent<resetDay>();
        foreach (var f in typeof(resetDay).GetFields())
            if (f.FieldType == typeof(GameObject)) f.SetValue(reset, ctx.Find(f.Name));

        var end = gc.GetComponent<endDay>() ?? gc.AddComponent<endDay>();
        end.gameController = gc;
        end.blackScreenTexture = black;
        end.daysCountHolder = gc;
        end.playerBedAnim = Find("playerBedAnim");
        end.playerInBedCam = Find("playerInBed");
        end.Vetla = vetla;
        end.Player = player;
        end.PlayerStartPos = Find("PlayerStartPos")?.transform;
        end.VetlaStartPos = Find("VetlaStartPos")?.transform;
        end.playerCam = cam?.transform;
        end.playerHead = head;
        end.joystick = Find("joystick");
        end.joystickTexture = Find("joystickTexture")?.GetComponent<Image>();
        end.joystickRingTexture = Find("joystickRingTexture")?.GetComponent<Image>();
        end.crouchButton = Find("crouchButton");
        end.optionButton = Find("optionButton");
        end.mittPrick = Find("mittPrick");
        end.swipe = Find("swipe");
        end.furnitureHolder = gc;
        end.DoorHolder = doorRay;
        end.PickUpHolder = caught.seeHolder;
        end.bedButton1 = Find("bedButton1");
        end.bedButton2 = Find("bedButton2");
        end.bedButton3 = Find("bedButton3");
        end.dropButtonHolder = Find("dropButtonHolder");
        end.shootButtonHolder = Find("shootButtonHolder");
        end.coffinButton1 = Find("coffinButton1");
        end.coffinButton2 = Find("coffinButton2");
        end.carButton = Find("carButton");
        end.trapButton = Find("trapButton");
        end.trapButtonUI = end.trapButton?.GetComponent<Image>();
        end.trapBar = Find("trapBar");
        // The house's ambience goes quiet at once; in the morning the house loop comes back, the others stay down.
        end.soundHolder2 = Find("soundHolder2");
        end.Sound1 = Find("soundHolderOutside");
        end.Sound2 = Find("soundHolder2");
        end.Sound3 = Find("soundHolderCellar");
        end.cameraSee = Find("cameraSee");
        end.prisonDoorTrigger = Find("prisonDoorTrigger");
        end.prisonDoor = Find("prisonDoor");
        end.prisonGaller = Find("prisonGaller");
        end.prisonGallerColliders = Find("prisonGallerColliders");
        end.teddyMusicHolder = Find("teddyMusic");
        end.vetlaHuntMusicHolder = Find("VetlaHuntMusicHolder");
        end.brunnsvevButton = Find("brunnsvevButton");
        end.bastuSteamHolder = Find("bastuSteamHolder");
        end.Spider = Find("Spider");
        end.VetlaEyeLock = Find("VetlaEyeLock");
        end.VetlaBlindSensor = Find("VetlaBlindSensor");
        end.spraySoundHolder = Find("spraySoundHolder");
        end.sprayButton = Find("sprayButton");
        end.remoteButton = Find("remoteButton");
        end.remoteAndSprayButtonParent = Find("remoteAndSprayButtonParent");

        var under = gc.GetComponent<playerCaughtUnderBed>() ?? gc.AddComponent<playerCaughtUnderBed>();
        under.gameController = gc;
        under.blackScreenTexture = black;
        under.daysCountHolder = gc;
        under.playerBedAnim = end.playerBedAnim;
        under.playerInBedCam = end.playerInBedCam;
        under.Vetla = vetla;
        under.Player = player;
        under.PlayerStartPos = end.PlayerStartPos;
        under.VetlaStartPos = end.VetlaStartPos;
        under.playerCam = end.playerCam;
        under.joystick = end.joystick;
        under.joystickTexture = end.joystickTexture;
        under.joystickRingTexture = end.joystickRingTexture;
        under.crouchButton = end.crouchButton;
        under.optionButton = end.optionButton;
        under.mittPrick = end.mittPrick;
        under.furnitureHolder = gc;
        under.DoorHolder = doorRay;
        under.PickUpHolder = caught.seeHolder;
        under.bedButton1 = end.bedButton1;
        under.bedButton2 = end.bedButton2;
        under.bedButton3 = end.bedButton3;
        under.dropButtonHolder = end.dropButtonHolder;
        under.shootButtonHolder = end.shootButtonHolder;
        under.dropButton = Find("dropButton");
        under.soundHolder2 = end.soundHolder2;
        under.teddyMusicHolder = end.teddyMusicHolder;
        under.vetlaHuntMusicHolder = end.vetlaHuntMusicHolder;
        under.bastuSteamHolder = end.bastuSteamHolder;
        under.remoteAndSprayButtonParent = end.remoteAndSprayButtonParent;
        under.spraySoundholder = end.spraySoundHolder;
        under.bedCam1Holder = Find("bedCam1Holder");
        under.bedCam2Holder = Find("bedCam2Holder");
        under.bedCam3Holder = Find("bedCam3Holder");
        under.bedCam1 = Find("BedCam1");
        under.bedCam2 = Find("BedCam2");
        under.bedCam3 = Find("BedCam3");
        under.allBedButtons = Find("allBedButtons");

        var restart = gc.GetComponent<vetlaRestart>() ?? gc.AddComponent<vetlaRestart>();
        restart.Vetla = vetla;
        restart.VetlaBody = vetla.transform.Find("animationHolder/VetlaBody")?.gameObject;
        restart.VetlaEyeLock = end.VetlaEyeLock;
        restart.VetlaStartPos1 = Find("VetlaStartPos1")?.transform;
        restart.VetlaStartPos2 = Find("VetlaStartPos2")?.transform;
        restart.VetlaStartPos3 = Find("VetlaStartPos3")?.transform;
        restart.VetlaStartPos4 = Find("VetlaStartPos4")?.transform;

        var freeze = gc.GetComponent<PlayerFreeze>() ?? gc.AddComponent<PlayerFreeze>();
        freeze.FreezeScreen = Find("FreezeScreen")?.GetComponent<Image>();
        freeze.Vetla = vetla;
        freeze.footstepScriptHolder = cam;
        freeze.player = player;
        freeze.playerHead = head?.gameObject;
        freeze.VetlaEye = eyeGo;
        freeze.crawlButtonParent = Find("crawlButtonParent");
        freeze.joystick = end.joystick;
        freeze.allBedButtons = under.allBedButtons;
        freeze.doorRay = doorRay;
        freeze.pickUpRay = pickUpRay;
        freeze.iceBreakSoundHolder = Find("iceBreakSoundHolder");
    }

    /// <summary>The hunt music's holder, silent until a hunt brings it up.</summary>
    static void HuntMusic(SceneBuilder b, HouseContext ctx)
    {
        if (ctx.Has("VetlaHuntMusicHolder")) return;
        var holder = b.Object("VetlaHuntMusicHolder");
        HouseEscape.Scenes.Sounds.SoundSources.Add(holder, HouseEscape.Scenes.Sounds.SoundNames.HuntMusic, volume: 0f, spatial: false);
        holder.AddComponent<fadeUpDownVetlaHunt>();
    }
}
