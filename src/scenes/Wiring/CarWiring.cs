/*
 * Ties the garage car together by looking objects up by key in the HouseContext, putting
 * behaviours on them and filling their references; the driving itself happens in those behaviours.
 * Wire finds or makes the shared objects first, then hands the same instances to the buttons, the
 * sensors and Vetla's brain, so that they act on one set of sounds and views. Fuel, GetIn and
 * Ending wire the filler, the get-in button and the escape views. Lookups happen during the call,
 * so objects from other steps must exist by then: a missing optional one leaves its field null or
 * its block skipped.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Escape;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The car in the garage: its state on the game controller, the get-in button and the driving buttons, the
/// sensors at both ends of the drive, the triggers that knock Vetla over, the fuel filler, the bonnet, the
/// fallen door, the engine's sound objects and the car ending on the escape views. Runs after the hiding
/// places, whose get-in button it fills like theirs.
/// </summary>
public static class CarWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var gc = ctx.Find("GameController");
        var carObj = ctx.Find("Car");
        var vetla = ctx.Find("VetlaParent");
        // Without any one of these three nothing is wired, not even the sounds. Past this point
        // they count as present, while the other lookups may still give null.
        if (gc is null || carObj is null || vetla is null) return;
        var b = new SceneBuilder(ctx.World, ctx);
        var brain = vetla.GetComponent<EnemyAIVetla>();
        // DayWiring fills Player on startNewDay, so the day has to be wired before the car, or the
        // get-in button receives a null player.
        var player = gc.GetComponent<HouseEscape.Game.State.startNewDay>()?.Player;

        GameObject? Find(string key) => ctx.Find(key);
        // Finds or makes one of the car's sound objects. A new one is an inactive child of the
        // car, so it moves with the car and waits to be switched on. An AudioSource already on the
        // object is reused, but its clip, loop and playOnAwake are overwritten, so the values
        // passed here win.
        GameObject Sound(string name, string clip, bool loop)
        {
            var go = ctx.FindOrMake(name, () => b.Inactive(b.Object(name, carObj.transform)));
            var src = go.GetComponent<AudioSource>() ?? SoundSources.Add(go, null, range: 40f, bank: bank);
            src.clip = bank.Get(clip);
            src.loop = loop;
            src.playOnAwake = true;
            return go;
        }
        // Idle, forward and reverse loop because they last as long as the car does the same thing;
        // start, stop and crashes run once per activation.
        var engineStart = Sound("engineStartSound", SoundNames.EngineStart, false);
        var engineOn = Sound("engineOnSound", SoundNames.EngineIdle, true);
        var engineOff = Sound("engineOffSound", SoundNames.EngineOff, false);
        var forwardSound = Sound("carForwardSound", SoundNames.EngineDrive, true);
        var reverseSound = Sound("carReverseSound1", SoundNames.EngineReverse, true);
        // The five crash objects share one clip but stay separate, so each behaviour can switch
        // its own without touching another's.
        var crash = Sound("crashSound", SoundNames.CarCrash, false);
        var crashPort = Sound("crashSoundPort", SoundNames.CarCrash, false);
        var backCrash = Sound("backCrashSound", SoundNames.CarCrash, false);
        var frontCrash = Sound("frontCrashSound", SoundNames.CarCrash, false);
        var frontCrash2 = Sound("frontCrashSound2", SoundNames.CarCrash, false);
        var escapeMusic = ctx.FindOrMake("escapeMusic", () => b.Inactive(b.Object("EscapeMusic")));
        // Unlike in Sound, an existing source is left as it is: clip, loop and playOnAwake are set
        // only on a source added here. The music is not spatial and has no parent, so the car's
        // position does not affect it.
        if (escapeMusic.GetComponent<AudioSource>() is null)
        {
            var m = SoundSources.Add(escapeMusic, null, spatial: false, bank: bank);
            m.clip = bank.Get(SoundNames.EscapeMusic);
            m.loop = true;
            m.playOnAwake = true;
        }

        GameObject? start = Find("startButton"), forward = Find("forwardButton"), reverse = Find("reverseButton");
        GameObject? getIn = Find("carButton"), option = Find("optionButton"), hits = Find("CarHitTriggers");
        // Made when missing, so both the get-in button and Vetla's brain receive the same non-null
        // holder.
        var objects = ctx.FindOrMake("objectsHolder", () => b.Object("ObjectsHolder"));

        var car = gc.GetComponent<checkTheCar>() ?? gc.AddComponent<checkTheCar>();
        car.vetla = vetla;
        car.startButton = start;
        car.forwardButton = forward;
        car.reverseButton = reverse;
        car.engineStartSound = engineStart;
        car.engineOnSound = engineOn;
        car.canNotStartCarText = Find("canNotStartCarText");
        // The lookup key is spelled with a small k, unlike the field. The Say call further down
        // uses the same spelling, and the two must match to reach the same label.
        car.needCarKeyText = Find("needCarkeyText");
        // The car learns about the key through this event: each raise copies held into
        // playerHaveCarKey. The InventoryController must already be on the controller object here,
        // otherwise nothing is subscribed.
        if (gc.GetComponent<InventoryController>() is { } inv)
            inv.CarKeyHeld += held => car.playerHaveCarKey = held;

        if (start is not null)
        {
            var s = Ensure<startTheCar>(start);
            s.gameController = gc;
            s.btn1 = start.GetComponent<Button>();
        }
        if (reverse is not null)
        {
            var r = Ensure<reverseCar>(reverse);
            r.carAnimation = carObj; r.reverseButton = reverse; r.outOffCarButton = getIn;
            // The crash sounds are crossed over: the reverse button holds the front ones and the
            // forward button the back one, while each sensor holds those of its own end.
            r.carReverseSound1 = reverseSound; r.engineOnSound = engineOn; r.frontCrashSound = frontCrash; r.frontCrashSound2 = frontCrash2;
            r.CarHitTriggers = hits; r.optionButton = option; r.gameController = gc; r.btn1 = reverse.GetComponent<Button>();
        }
        // Looked up ahead of both blocks because the forward button keeps a reference to the front
        // sensor, and the sensor is then wired itself.
        var frontGo = Find("carSensorFront");
        if (forward is not null)
        {
            var f = Ensure<forwardCar>(forward);
            f.carAnimation = carObj; f.forwardButton = forward; f.outOffCarButton = getIn; f.carSensorFront = frontGo;
            f.carForwardSound = forwardSound; f.engineOnSound = engineOn; f.backCrashSound = backCrash; f.CarHitTriggers = hits;
            f.optionButton = option; f.escapeMusic = escapeMusic; f.mainMusic = Find("musicHolder"); f.gameController = gc;
            f.btn1 = forward.GetComponent<Button>();
        }
        var head = Find("DriverHead");
        if (frontGo is not null)
        {
            var s = Ensure<carFrontSensor>(frontGo);
            s.gameController = gc; s.forwardButton = forward; s.ReverseButton = reverse; s.outOffCarButton = getIn;
            s.brickWallStart = Find("brickWallStart"); s.brickWallBroken = Find("brickWallBroken");
            s.brokenTextureMin = Find("brokenTextureMin"); s.brokenTextureMax = Find("brokenTextureMax");
            // The field camInCar takes the object under the key "carHead". The key "camInCar" is a
            // different entry, used in GetIn for underBedCam.
            s.camInCar = Find("carHead"); s.escapeCam = Find("escapeCam"); s.escapeCamNoVetla = Find("escapeCamNoVetla");
            s.vetla = vetla; s.dust1 = Find("dust1"); s.dust2 = Find("dust2"); s.headAnim = head;
            s.carForwardSound = forwardSound; s.engineOnSound = engineOn; s.crashSound = crash; s.crashSoundPort = crashPort;
            s.CarHitTriggers = hits; s.shouldOpenDoorFirstText = Find("shouldOpenDoorFirstText"); s.optionButton = option;
        }
        if (Find("carSensorBack") is { } backGo)
        {
            var s = Ensure<carBackSensor>(backGo);
            s.gameController = gc; s.forwardButton = forward; s.ReverseButton = reverse; s.baklucka = Find("Baklucka");
            s.outOffCarButton = getIn; s.headAnim = head; s.carReverseSound1 = reverseSound; s.engineOnSound = engineOn;
            s.crashSound = backCrash; s.CarHitTriggers = hits; s.optionButton = option;
        }
        if (hits is not null)
        {
            // Both ends use the same behaviour, and either trigger may be missing without
            // affecting the other.
            foreach (var name in new[] { "carHitVetla", "carHitVetlaBack" })
                if (Find(name) is { } t) Ensure<carHitVetla>(t).Vetla = vetla;
            // Shown only while the car drives: a standing car hits nobody.
            hits.SetActive(false);
        }
        if (Find("vetlaStandCarTrigger") is { } beside) Ensure<vetlaStandCarTrigger>(beside).vetla = vetla;
        if (Find("motorhuvLoss") is { } loss) Ensure<motorhuvLoss>(loss).motorhuv = Find("MotorhuvCar");
        if (Find("NeedToGetOuttrigger") is { } outHint) Ensure<NeedToGetOuttrigger>(outHint).needToGetOutText = Find("needToGetOutText");
        if (Find("inactivateButtons") is { } zone)
        {
            var off = Ensure<inactivateButtons>(zone);
            off.forwardButton = forward; off.backButton = reverse; off.startButton = start;
        }
        car.headlights = Find("Headlights");
        if (Find("BrokenCarDoor") is { } door) Ensure<destroyCarDoor>(door);
        if (Find("MotorhuvCar") is { } bonnet)
        {
            var m = Ensure<openCloseMotorhuv>(bonnet);
            m.doorOpen = bank.Get(SoundNames.DoorOpen);
            m.doorClose = bank.Get(SoundNames.DoorClose);
        }

        // These lines only supply default wording; a label that already has text keeps it.
        Say(ctx, "canNotStartCarText", "The car will not start. Something is still missing.");
        Say(ctx, "needCarkeyText", "You need the car key.");
        Say(ctx, "shouldOpenDoorFirstText", "Open the garage port first.");
        Say(ctx, "needToGetOutText", "I have to get out of here.");
        Fuel(ctx, gc);
        GetIn(ctx, getIn, gc, player, vetla, start, forward, reverse, engineOff, engineOn, engineStart, objects);
        Ending(ctx, gc, bank);
        if (Find("CarBumper") is { } bumper) Ensure<carbumberTrigger>(bumper);

        // Each ??= fills a field only while it is null, so a reference set by an earlier step
        // stays. For example, a carHead already assigned is kept, while an empty one gets the same
        // object as the get-in button's inCoffin.
        if (brain is not null)
        {
            brain.engineOnSound ??= engineOn;
            brain.engineOffSound ??= engineOff;
            brain.engineStartSound ??= engineStart;
            brain.ObjectHolder ??= objects;
            brain.carHead ??= Find("carHead");
            brain.PlayerCarPos ??= Find("PlayerCarPos")?.transform;
            brain.cartargetTemp ??= Find("cartargetTemp")?.transform;
        }
    }

    static void Fuel(HouseContext ctx, GameObject gc)
    {
        var button = ctx.Find("fillFuelButton");
        // The component goes on the controller even when the button is missing; fillFuelButton is
        // then null and only the press handler is left out.
        var fill = Ensure<fillingFuel>(gc);
        fill.gameController = gc;
        fill.fillFuelButton = button;
        fill.fillFuelMeter = ctx.Find("fillFuelMeter");
        fill.fillFuealBar = ctx.Find("fillFuealBar")?.GetComponent<Image>();
        fill.doorRay = ctx.Find("Main Camera")?.transform;
        fill.pickUpButton = ctx.Find("PickUpButton");
        fill.tanklockAnim = ctx.Find("tanklockAnim");
        // brunnsVevScriptHolder has to be the object that carries fillingFuel, which is the
        // controller.
        if (button is not null) Ensure<pressFueltankButton>(button).brunnsVevScriptHolder = gc;
    }

    static void GetIn(HouseContext ctx, GameObject? go, GameObject gc, GameObject? player, GameObject vetla, GameObject? start,
        GameObject? forward, GameObject? reverse, GameObject engineOff, GameObject engineOn, GameObject engineStart, GameObject objects)
    {
        // With no button the door trigger is left alone too, since its bedTrigger would have
        // nothing to point at.
        if (go is null) return;
        var button = Ensure<insideCarButton>(go);
        button.player = player;
        button.vetla = vetla;
        // insideCarButton uses field names from other hiding places: inCoffin and underBedCam hold
        // the car's own view objects here.
        button.inCoffin = ctx.Find("carHead");
        button.underBedCam = ctx.Find("camInCar")?.transform;
        button.playerPosition = ctx.Find("PlayerCarPos")?.transform;
        button.joystick = ctx.Find("joystick");
        button.crouchButton = ctx.Find("crouchButton");
        button.soundHolder = ctx.Find("soundHolder");
        button.dropButtonHolder = ctx.Find("dropButtonHolder");
        button.shootButtonHolder = ctx.Find("shootButtonHolder");
        button.shootGunButtonHolder = ctx.Find("shootGunButtonHolder");
        button.sprayButtonHolder = ctx.Find("sprayButtonHolder");
        button.spraySoundholder = ctx.Find("spraySoundHolder");
        button.sprayButton = ctx.Find("SprayButton");
        button.sprayParticle = ctx.Find("sprayParticle");
        button.pickupButton = ctx.Find("PickUpButton");
        button.openDoorButton = ctx.Find("OpenDoorButton");
        button.mittenRing = ctx.Find("mittenRing");
        button.button = go.GetComponent<Image>();
        button.btn1 = go.GetComponent<Button>();
        button.startButton = start;
        button.forwardButton = forward;
        button.reverseButton = reverse;
        button.gameController = gc;
        button.engineOffSound = engineOff;
        button.engineOnSound = engineOn;
        button.engineStartSound = engineStart;
        button.objectsHolder = objects;
        // The zone by the car door gets the same bedTrigger type as a bed, pointed at this button.
        if (ctx.Find("carDoorTrigger") is { } zone) Ensure<bedTrigger>(zone).button = go;
    }

    /// <summary>The car ending rides on the escape views: whichever comes on starts it.</summary>
    static void Ending(HouseContext ctx, GameObject gc, SoundBank bank)
    {
        var text = ctx.Find("theEndText");
        // Both views get the same controller, text and timing, so the ending does not depend on
        // which one comes on. A view that is missing is skipped and the other is still wired.
        foreach (var name in new[] { "escapeCam", "escapeCamNoVetla" })
        {
            if (ctx.Find(name) is not { } view) continue;
            var end = Ensure<theEndCarEscape>(view);
            end.GameController = gc;
            end.theEndText = text;
            end.VetlaHuntMusicHolder = ctx.Find("VetlaHuntMusicHolder");
            end.time = HouseEscape.Scenes.House.Garage.EndTextSeconds;
            // The view's clip calls startEndSound as the end text comes up.
            Ensure<endSound>(view).playerEnd = bank.Get(SoundNames.EndSting);
        }
    }

    /// <summary>
    /// Does nothing if the key is unknown, the object has no Text or the label already has words,
    /// so running it again changes nothing.
    /// </summary>
    static void Say(HouseContext ctx, string key, string words)
    {
        if (ctx.Find(key)?.GetComponent<Text>() is { } t && string.IsNullOrEmpty(t.text)) t.text = words;
    }

    /// <summary>
    /// Returns the component already on the object or adds one, so wiring twice does not stack
    /// duplicates and values on an existing component survive unless they are assigned again.
    /// </summary>
    static T Ensure<T>(GameObject go) where T : Behaviour, new() => go.GetComponent<T>() ?? go.AddComponent<T>();
}
