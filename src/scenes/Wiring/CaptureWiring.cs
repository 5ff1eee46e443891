/*
 * Connects the behaviours that take part in a capture by finding house objects by name and putting
 * them into each other's fields. Wire makes the hunt music's holder, gathers the shared objects
 * into a Stage, and hands that to one step per behaviour. The steps run in order because later
 * ones copy from earlier ones: the capture gives its seeHolder to both day ends, and the end of
 * day gives many of its fields to the capture under a bed, the return and the freeze. Behaviours
 * already on an object are reused, and optional objects that are missing leave their fields null.
 */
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
    /// <summary>What every part of the capture wiring reaches.</summary>
    sealed record Stage(GameObject gc, GameObject player, GameObject vetla, GameObject? cam, Transform? head, EnemyAIVetla? brain,
        GameObject? eyeGo, GameObject? crawl, GameObject? doorRay, GameObject? pickUpRay, HouseEscape.Game.Player.CameraFollowExample? look, Image? black);

    public static void Wire(HouseContext ctx)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        // Runs before the Stage check, so the music holder is there even when the rest cannot be
        // wired, and before BrainPartners and EndOfDay, which both look it up by name.
        HuntMusic(b, ctx);
        // Without the controller, the player or Vetla there is nothing to attach to, so the wiring
        // ends here. A house with no "Player", for example, gets the music holder and nothing
        // else.
        if (StageOf(ctx) is not { } s) return;
        Sight(b, ctx, s);
        BrainPartners(ctx, s);
        // The result is kept because EndOfDay and CaughtUnderBed both take their PickUpHolder from
        // its seeHolder, which has a fallback of its own.
        var caught = Capture(ctx, s);
        MorningReset(ctx, s);
        // Has to come before the three steps below, which copy fields out of it. Called later,
        // they would have no filled endDay to read.
        var end = EndOfDay(ctx, s, caught);
        var under = CaughtUnderBed(ctx, s, end, caught);
        Return(ctx, s, end);
        // Comes last because it needs both day ends: the joystick from one and the bed buttons
        // from the other.
        Freeze(ctx, s, end, under);
    }

    static Stage? StageOf(HouseContext ctx)
    {
        var gc = ctx.Find("GameController");
        var player = ctx.Find("Player");
        var vetla = ctx.Find("VetlaParent");
        // These three are the only required objects, which is why Stage declares them as non-null.
        // Everything gathered after this line may be null, and the steps must allow for that.
        if (gc is null || player is null || vetla is null) return null;
        var cam = ctx.Find("Main Camera");
        // Looked up from the player's own transform and not through the context, so an object of
        // the same name elsewhere in the house is not picked up.
        var head = player.transform.Find("CameraShakeAnim");
        // The two rays are looked up from the camera, so a missing camera leaves them null as
        // well. The look script depends on the head in the same way, and the brain is null when
        // Vetla has no EnemyAIVetla.
        return new Stage(gc, player, vetla, cam, head, vetla.GetComponent<EnemyAIVetla>(), ctx.Find("vetlaEye"), ctx.Find("playerCrawl"),
            cam?.transform.Find("doorRay")?.gameObject, cam?.transform.Find("pickUpRay")?.gameObject,
            head?.GetComponent<HouseEscape.Game.Player.CameraFollowExample>(), ctx.Find("blackScreenTexture")?.GetComponent<Image>());
    }

    /// <summary>Her eye sees the player's body; close enough to be felt counts as seen.</summary>
    static void Sight(SceneBuilder b, HouseContext ctx, Stage s)
    {
        // Unpacking goes by position, so these names must keep the order of Stage's parameters.
        // Several neighbours share the type GameObject, and swapping two of them would still
        // compile but wire the wrong objects. The same line opens each step that takes a Stage.
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        // Her eye sees the player's body.
        if (eyeGo is not null)
        {
            // Takes the EnemyEye already on the object if there is one, so the fields below are
            // set on it and a second eye is not added. The other steps use the same pattern for
            // their behaviours.
            var eye = eyeGo.GetComponent<EnemyEye>() ?? eyeGo.AddComponent<EnemyEye>();
            eye.myTransform = eyeGo.transform;
            eye.target = player.transform;
            // Given the whole Vetla object, while myTransform above is the eye's own transform, so
            // the two must not be exchanged.
            eye.vetla = vetla;
            eye.playerCrouch = crawl;
        }
        // Close enough to be felt counts as seen. Each of her volumes answers only to its own behaviour.
        var zone = b.Trigger("vetlaSeePlayerTrigger", vetla.transform, new Vector3(0, 1.4f, 1f), new Vector3(4f, 2.8f, 5f));
        var felt = zone.AddComponent<vetlaSeePlayerTrigger>();
        felt.vetla = vetla;
        // Done only when she has a capsule on her root object; without one the zone is still made
        // and keeps its behaviour.
        if (vetla.GetComponent<CapsuleCollider>() is { } body) HouseEscape.Scenes.House.VetlaRig.OwnBody(b, zone, body);
        // Asks for the component again because the eye variable above lives only inside its block.
        // With no eye object the zone still works for itself, and only this link is left out.
        if (eyeGo?.GetComponent<EnemyEye>() is { } seer) seer.seeZone = felt;
        // Needs both the near volume under Vetla and her brain, since the sense has the brain as
        // its partner.
        if (vetla.transform.Find("VetlaNearTrigger") is { } near && brain is not null)
        {
            var sense = near.gameObject.GetComponent<VetlaNearTrigger>() ?? near.gameObject.AddComponent<VetlaNearTrigger>();
            sense.vetla = brain;
        }
    }

    /// <summary>The brain's partners that other steps build.</summary>
    static void BrainPartners(HouseContext ctx, Stage s)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        if (brain is not null)
        {
            // Assigned outright, so it replaces an earlier value, even with null when
            // "playerCrawl" was not found. The fields below behave differently.
            brain.playerHukaKnapp = crawl;
            // From here on a partner set by an earlier step is kept, and the lookup by name runs
            // only for a field that is still null. A plain assignment could overwrite a deliberate
            // choice with another object, or with null.
            brain.playerHukaKnappParent ??= ctx.Find("crouchButton");
            brain.soundHolder1 ??= ctx.Find("soundHolder1");
            brain.soundHolder2 ??= ctx.Find("soundHolder2");
            brain.soundHolder3 ??= ctx.Find("soundHolder3");
            brain.bedCam1 ??= ctx.Find("BedCam1");
            brain.bedCam2 ??= ctx.Find("BedCam2");
            brain.bedCam3 ??= ctx.Find("BedCam3");
            // Found here because HuntMusic has already run.
            brain.VetlaHuntMusicHolder ??= ctx.Find("VetlaHuntMusicHolder");
            brain.Spider ??= ctx.Find("Spider");
            brain.startCarButton ??= ctx.Find("startButton");
            brain.forwardButton ??= ctx.Find("forwardButton");
            brain.reverseButton ??= ctx.Find("reverseButton");
        }
    }

    /// <summary>The capture on "Player".</summary>
    static playerCaught Capture(HouseContext ctx, Stage s)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        // Lives on the player, while the day ends, the reset, the return and the freeze live on
        // the game controller.
        var caught = player.GetComponent<playerCaught>() ?? player.AddComponent<playerCaught>();
        caught.vetla = vetla.transform;
        caught.vetlaEye = eyeGo?.transform;
        // Takes the camera as the player's eye, so without a camera this stays null along with the
        // footstep holder, playerStop and MainCam below.
        caught.playerEye = cam?.transform;
        caught.speed = 4f;
        caught.joystick = ctx.Find("joystick");
        caught.swipe = ctx.Find("swipe");
        caught.duckaKnapp = ctx.Find("crouchButton");
        caught.playerHukaKnapp = crawl;
        caught.optionButton = ctx.Find("optionButton");
        caught.footstepScriptHolder = cam;
        caught.player = player;
        caught.dooropener = doorRay;
        // Falls back to the camera when the house has no "seeHolder". Both day ends read this
        // field later, so they get the same object whichever way it was found.
        caught.seeHolder = ctx.Find("seeHolder") ?? cam;
        caught.removeBar = ctx.Find("removeBar")?.GetComponent<Image>();
        caught.trapButton = ctx.Find("trapButton");
        caught.trapBar = ctx.Find("trapBar");
        caught.mittPrick = ctx.Find("mittPrick");
        caught.playerStop = cam;
        caught.MainCam = cam;
        // The look script sits on the player's head object, not on the camera that playerStop
        // points to.
        caught.playerStopscript = look;
        caught.soundHolder = ctx.Find("soundHolder");
        caught.gameController = gc;
        caught.bedButton1 = ctx.Find("bedButton1");
        caught.bedButton2 = ctx.Find("bedButton2");
        caught.bedButton3 = ctx.Find("bedButton3");
        caught.CoffinButton1 = ctx.Find("coffinButton1");
        caught.CoffinButton2 = ctx.Find("coffinButton2");
        caught.CarButton = ctx.Find("carButton");
        return caught;
    }

    /// <summary>The morning reset of the doors and drawers, each field the object of its name.</summary>
    static void MorningReset(HouseContext ctx, Stage s)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        // Every field below is set afresh from the object of the same name, so a renamed door or
        // drawer must be renamed in its lookup too, or the field no longer gets it.
        var reset = gc.GetComponent<resetDay>() ?? gc.AddComponent<resetDay>();
        (reset.door1, reset.door2, reset.door3, reset.door4) = (ctx.Find("door1"), ctx.Find("door2"), ctx.Find("door3"), ctx.Find("door4"));
        (reset.door5, reset.door6, reset.door7, reset.door8) = (ctx.Find("door5"), ctx.Find("door6"), ctx.Find("door7"), ctx.Find("door8"));
        (reset.door9, reset.door10) = (ctx.Find("door9"), ctx.Find("door10"));
        (reset.loda1, reset.loda2, reset.loda3, reset.loda4) = (ctx.Find("loda1"), ctx.Find("loda2"), ctx.Find("loda3"), ctx.Find("loda4"));
        (reset.loda5, reset.loda6, reset.loda7, reset.loda8) = (ctx.Find("loda5"), ctx.Find("loda6"), ctx.Find("loda7"), ctx.Find("loda8"));
        (reset.loda9, reset.loda10, reset.loda11, reset.loda12) = (ctx.Find("loda9"), ctx.Find("loda10"), ctx.Find("loda11"), ctx.Find("loda12"));
        reset.kylDoor = ctx.Find("kylDoor");
        (reset.kitchenDoor1, reset.kitchenDoor2, reset.kitchenDoor3, reset.kitchenDoor4) = (ctx.Find("kitchenDoor1"), ctx.Find("kitchenDoor2"), ctx.Find("kitchenDoor3"), ctx.Find("kitchenDoor4"));
        (reset.kitchenDoor5, reset.kitchenDoor6) = (ctx.Find("kitchenDoor5"), ctx.Find("kitchenDoor6"));
        (reset.vitrinDoor1, reset.vitrinDoor2, reset.vitrinDoor3, reset.vitrinDoor4) = (ctx.Find("vitrinDoor1"), ctx.Find("vitrinDoor2"), ctx.Find("vitrinDoor3"), ctx.Find("vitrinDoor4"));
    }

    /// <summary>The end of a day.</summary>
    static endDay EndOfDay(HouseContext ctx, Stage s, playerCaught caught)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        // The main source for the later steps: a field changed here also changes what the capture
        // under a bed, the return and the freeze receive.
        var end = gc.GetComponent<endDay>() ?? gc.AddComponent<endDay>();
        end.gameController = gc;
        // Null when "blackScreenTexture" is missing or carries no Image. The capture under a bed
        // gets the same Image from the Stage.
        end.blackScreenTexture = black;
        end.daysCountHolder = gc;
        end.playerBedAnim = ctx.Find("playerBedAnim");
        end.playerInBedCam = ctx.Find("playerInBed");
        end.Vetla = vetla;
        end.Player = player;
        // Only the transform is kept, since these mark places. Without the question mark a missing
        // marker would throw and stop the rest of the wiring.
        end.PlayerStartPos = ctx.Find("PlayerStartPos")?.transform;
        end.VetlaStartPos = ctx.Find("VetlaStartPos")?.transform;
        end.playerCam = cam?.transform;
        end.playerHead = head;
        end.joystick = ctx.Find("joystick");
        end.joystickTexture = ctx.Find("joystickTexture")?.GetComponent<Image>();
        end.joystickRingTexture = ctx.Find("joystickRingTexture")?.GetComponent<Image>();
        end.crouchButton = ctx.Find("crouchButton");
        end.optionButton = ctx.Find("optionButton");
        end.mittPrick = ctx.Find("mittPrick");
        end.swipe = ctx.Find("swipe");
        end.furnitureHolder = gc;
        end.DoorHolder = doorRay;
        // Uses the capture's choice and does not look up "seeHolder" again, because a fresh lookup
        // would miss the fall back to the camera.
        end.PickUpHolder = caught.seeHolder;
        end.bedButton1 = ctx.Find("bedButton1");
        end.bedButton2 = ctx.Find("bedButton2");
        end.bedButton3 = ctx.Find("bedButton3");
        end.dropButtonHolder = ctx.Find("dropButtonHolder");
        end.shootButtonHolder = ctx.Find("shootButtonHolder");
        end.coffinButton1 = ctx.Find("coffinButton1");
        end.coffinButton2 = ctx.Find("coffinButton2");
        end.carButton = ctx.Find("carButton");
        end.trapButton = ctx.Find("trapButton");
        // Reads the field set on the line above, so the two must stay in this order. The Image is
        // null when the button is missing.
        end.trapButtonUI = end.trapButton?.GetComponent<Image>();
        end.trapBar = ctx.Find("trapBar");
        // The house's ambience goes quiet at once; in the morning the house loop comes back, the others stay down.
        // The house's ambience, not bed 2's sound holder, which the house also knows as "soundHolder2".
        end.soundHolder2 = ctx.Find("backgroundSoundHouse");
        end.Sound1 = ctx.Find("soundHolderOutside");
        // Shares the object found for soundHolder2, so both fields act on one house loop. Looking
        // up "soundHolder2" by name here would bring in the bed's holder instead.
        end.Sound2 = end.soundHolder2;
        end.Sound3 = ctx.Find("soundHolderCellar");
        end.cameraSee = ctx.Find("cameraSee");
        end.prisonDoorTrigger = ctx.Find("prisonDoorTrigger");
        end.prisonDoor = ctx.Find("prisonDoor");
        end.prisonGaller = ctx.Find("prisonGaller");
        end.prisonGallerColliders = ctx.Find("prisonGallerColliders");
        end.teddyMusicHolder = ctx.Find("teddyMusic");
        end.vetlaHuntMusicHolder = ctx.Find("VetlaHuntMusicHolder");
        end.brunnsvevButton = ctx.Find("brunnsvevButton");
        end.bastuSteamHolder = ctx.Find("bastuSteamHolder");
        end.Spider = ctx.Find("Spider");
        end.VetlaEyeLock = ctx.Find("VetlaEyeLock");
        end.VetlaBlindSensor = ctx.Find("VetlaBlindSensor");
        end.spraySoundHolder = ctx.Find("spraySoundHolder");
        end.sprayButton = ctx.Find("sprayButton");
        end.remoteButton = ctx.Find("remoteButton");
        end.remoteAndSprayButtonParent = ctx.Find("remoteAndSprayButtonParent");
        return end;
    }

    /// <summary>The capture under a bed: the end of a day's objects and the bed cameras.</summary>
    static playerCaughtUnderBed CaughtUnderBed(HouseContext ctx, Stage s, endDay end, playerCaught caught)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        // Sits beside endDay on the controller and mostly copies its fields, so both ways of
        // ending a day act on the same objects. A field that is null there is null here too.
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
        // endDay's wiring sets only the holder of this button, so the button itself is looked up
        // here.
        under.dropButton = ctx.Find("dropButton");
        under.soundHolder2 = end.soundHolder2;
        under.teddyMusicHolder = end.teddyMusicHolder;
        under.vetlaHuntMusicHolder = end.vetlaHuntMusicHolder;
        under.bastuSteamHolder = end.bastuSteamHolder;
        under.remoteAndSprayButtonParent = end.remoteAndSprayButtonParent;
        // The two classes spell this field differently, with a small h here and a capital in
        // endDay.
        under.spraySoundholder = end.spraySoundHolder;
        // The holders and the cameras are separate objects whose names differ by the ending and by
        // the case of the first letter: "bedCam1Holder" here, "BedCam1" below.
        under.bedCam1Holder = ctx.Find("bedCam1Holder");
        under.bedCam2Holder = ctx.Find("bedCam2Holder");
        under.bedCam3Holder = ctx.Find("bedCam3Holder");
        under.bedCam1 = ctx.Find("BedCam1");
        under.bedCam2 = ctx.Find("BedCam2");
        under.bedCam3 = ctx.Find("BedCam3");
        // Freeze reads this field from the returned behaviour, so it must be set before that step
        // runs.
        under.allBedButtons = ctx.Find("allBedButtons");
        return under;
    }

    /// <summary>Her return after a knock-out, at one of four places.</summary>
    static void Return(HouseContext ctx, Stage s, endDay end)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        var restart = gc.GetComponent<vetlaRestart>() ?? gc.AddComponent<vetlaRestart>();
        restart.Vetla = vetla;
        // The path goes down through "animationHolder" to the body, so moving or renaming either
        // object leaves this null.
        restart.VetlaBody = vetla.transform.Find("animationHolder/VetlaBody")?.gameObject;
        restart.VetlaEyeLock = end.VetlaEyeLock;
        // The four numbered places are objects apart from the plain "VetlaStartPos" that both day
        // ends use.
        restart.VetlaStartPos1 = ctx.Find("VetlaStartPos1")?.transform;
        restart.VetlaStartPos2 = ctx.Find("VetlaStartPos2")?.transform;
        restart.VetlaStartPos3 = ctx.Find("VetlaStartPos3")?.transform;
        restart.VetlaStartPos4 = ctx.Find("VetlaStartPos4")?.transform;
    }

    /// <summary>The freeze.</summary>
    static void Freeze(HouseContext ctx, Stage s, endDay end, playerCaughtUnderBed under)
    {
        var (gc, player, vetla, cam, head, brain, eyeGo, crawl, doorRay, pickUpRay, look, black) = s;
        var freeze = gc.GetComponent<PlayerFreeze>() ?? gc.AddComponent<PlayerFreeze>();
        // Null when the object is missing or has no Image on it.
        freeze.FreezeScreen = ctx.Find("FreezeScreen")?.GetComponent<Image>();
        freeze.Vetla = vetla;
        freeze.footstepScriptHolder = cam;
        freeze.player = player;
        // The Stage keeps the head as a transform, but this field takes the object, so a missing
        // head has to pass through as null.
        freeze.playerHead = head?.gameObject;
        freeze.VetlaEye = eyeGo;
        freeze.crawlButtonParent = ctx.Find("crawlButtonParent");
        freeze.joystick = end.joystick;
        // Taken from the capture under a bed, which makes that step a requirement for this one.
        freeze.allBedButtons = under.allBedButtons;
        freeze.doorRay = doorRay;
        freeze.pickUpRay = pickUpRay;
        // Its ice sound holder is the traps' (TrapWiring).
    }

    /// <summary>The hunt music's holder, silent until a hunt brings it up.</summary>
    static void HuntMusic(SceneBuilder b, HouseContext ctx)
    {
        // An existing holder is left as it is, which keeps a second call from stacking another
        // music source on the first.
        if (ctx.Has("VetlaHuntMusicHolder")) return;
        var holder = b.Object("VetlaHuntMusicHolder");
        // Volume 0 keeps it silent, and not being spatial makes it sound the same wherever the
        // player stands. No bank is passed, so the clip comes from the shared one, and playOnAwake
        // stays at its default of false.
        HouseEscape.Scenes.Sounds.SoundSources.Add(holder, HouseEscape.Scenes.Sounds.SoundNames.HuntMusic, volume: 0f, spatial: false);
        holder.AddComponent<fadeUpDownVetlaHunt>();
    }
}
