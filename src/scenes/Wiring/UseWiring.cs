/*
 * Connects the objects of the house to the behaviours that let the player use items on them. Wire
 * looks up the game controller and the main camera, then runs the steps for the ray's targets and
 * sounds and for the separate puzzles. A step typically finds its objects by name, gets or adds a
 * behaviour through Ensure, and fills its fields with scene objects, with hand models and buttons
 * from the InventoryController, and with clips from the sound bank. The class keeps no state of
 * its own: what is wired lives in the components and in the few objects built here. References are
 * copied at the moment of the call, so the scene objects and the inventory's fields must be in
 * place before Wire runs.
 */
using HouseEscape.Game.Escape;
using HouseEscape.Game.Items;
using HouseEscape.Game.World;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Items;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Using items: the pieces every use target changes (on the interaction ray), the exit door's and the car's
/// state on the game controller, and the small behaviours of the puzzles: the winch, the screw plates, the
/// plank bridge, the remote lock, the steel door's plate, the cell pins, the sauna bar, the shotgun bench,
/// the painting, the tile board, the camera lamp and the machines. Runs after the items and the noise.
/// </summary>
public static class UseWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    /// <summary>
    /// Does nothing at all unless the controller, its InventoryController and the camera's PickUp
    /// are present. Past that check a missing object costs only its own field or its own puzzle,
    /// and the remaining steps still run.
    /// </summary>
    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var gc = ctx.Find("GameController");
        var cam = ctx.Find("Main Camera");
        var ray = cam?.GetComponent<PickUp>();
        var inv = gc?.GetComponent<InventoryController>();
        // A non-null ray can only have come from a non-null camera, which is why cam! is sound
        // further down.
        if (gc is null || ray is null || inv is null) return;
        var b = new SceneBuilder(ctx.World, ctx);

        var exit = Ensure<CheckExitDoor>(gc);
        // Copies the reference as it stands now; a text given to the inventory later would not
        // reach the exit door.
        exit.CantopenDoorYetText = inv.CantopenDoorYetText;
        Ensure<checkTheCar>(gc);

        Targets(ctx, ray);
        Sounds(ray, bank);
        Winch(ctx, cam!, bank);
        ScrewPlates(ctx);
        PlankBridge(b, ctx, inv);
        RemoteLock(b, ctx, inv, bank);
        SteelDoorPlate(ctx, bank);
        Pins(ctx);
        SaunaBar(ctx, inv, bank);
        ShotgunBench(b, ctx, inv, gc, bank);
        Painting(ctx, inv, gc);
        TileBoard(ctx, bank);
        Machines(ctx, bank);
    }

    /// <summary>What the targets of the ray change, found by their names in the house.</summary>
    static void Targets(HouseContext ctx, PickUp ray)
    {
        // The strings must match the object names in the scene, and a name that is not found
        // leaves its field null without any message here. Field and object names do not always
        // agree: batteryOnPlace takes batteryInPlace, galler takes prisonGaller, kameraSeeTrigger
        // takes cameraSeeTrigger and brunnsvevsHolder takes Well. Check the string, not the field,
        // before renaming an object.
        ray.LampaDoor1 = ctx.Find("LampaDoor1");
        ray.LampaDoor2 = ctx.Find("LampaDoor2");
        ray.avklipptKabel = ctx.Find("avklipptKabel");
        ray.avklipptKabelCellar = ctx.Find("avklipptKabelCellar");
        ray.avklipptKabelVind = ctx.Find("avklipptKabelVind");
        ray.KabelVind = ctx.Find("KabelVind");
        ray.fan = ctx.Find("fan");
        ray.fanCollider = ctx.Find("fanCollider");
        ray.Bom = ctx.Find("Bom");
        ray.DdoorLock = ctx.Find("DdoorLock");
        // The camera's own child is preferred; the search by name through the house is used only
        // when the camera has no doorRay child.
        ray.doorRayHolder = ctx.Find("Main Camera")?.transform.Find("doorRay")?.gameObject ?? ctx.Find("doorRay");
        ray.playhouseDoor = ctx.Find("PlayhouseDoor");
        ray.batteryOnPlace = ctx.Find("batteryInPlace");
        ray.batterySpak = ctx.Find("batterySpak");
        ray.kamera = ctx.Find("kamera");
        ray.kameraBroken = ctx.Find("kameraBroken");
        ray.kameraSeeTrigger = ctx.Find("cameraSeeTrigger");
        ray.galler = ctx.Find("prisonGaller");
        ray.gallerColliders = ctx.Find("prisonGallerColliders");
        ray.giljoCutArea = ctx.Find("giljocutarea");
        ray.melonInPlace = ctx.Find("melonInPlace");
        ray.giljotin = ctx.Find("giljotin");
        ray.kugg1inPlace = ctx.Find("kugg1inPlace");
        ray.kugg2inPlace = ctx.Find("kugg2inPlace");
        ray.playHouseLucka = ctx.Find("playHouseLucka");
        ray.brunnsvevInPlace = ctx.Find("brunnsvevInPlace");
        ray.brunnsvevsHolder = ctx.Find("Well");
        ray.skruvPlatta = ctx.Find("skruvPlatta");
        ray.skruvPlattaOutside = ctx.Find("skruvPlattaOutside");
        ray.topplockInPlace = ctx.Find("topplockInPlace");
        ray.carbatteryInPlace = ctx.Find("carbatteryInPlace");
        ray.sparkPlugInPlace = ctx.Find("sparkPlugInPlace");
        ray.sparkPlugCable = ctx.Find("sparkPlugCable");
        ray.spider = ctx.Find("Spider");
        ray.meatOnPlate = ctx.Find("meatOnPlate");
        ray.spiderTrigger = ctx.Find("spiderTrigger");
        ray.specialkeyLock = ctx.Find("specialkeyLock");
        ray.specialkeyDoor = ctx.Find("specialkeyDoor");
        ray.specialkeyInPlace = ctx.Find("specialkeyInPlace");
        ray.secretWall = ctx.Find("secretWall");
        ray.bookInPlace = ctx.Find("bookInPlace");
        ray.VetlaStartPos = ctx.Find("VetlaStartPos");
        ray.extremeLockOn = ctx.Find("extremeLockOn");
        ray.extremeLockOff = ctx.Find("extremeLockOff");
        ray.crow = ctx.Find("Crow");
        ray.prisonDoor = ctx.Find("prisonDoor");
        // The alarm lamps glow through their own material, so each may turn green alone.
        foreach (var lamp in new[] { ray.LampaDoor1, ray.LampaDoor2 })
            if (lamp?.GetComponent<Renderer>() is { } r) _ = r.material;
    }

    /// <summary>
    /// Some clips are shared with puzzles wired below: PlankTornOff also goes to the sauna bar and
    /// PartFitted to the shotgun bench, so changing either in the bank changes both places.
    /// </summary>
    static void Sounds(PickUp ray, SoundBank bank)
    {
        ray.klippKabel = bank.Get(SoundNames.CableCut);
        ray.taBortPlanka = bank.Get(SoundNames.PlankTornOff);
        ray.doorLocked = bank.Get(SoundNames.DoorLocked);
        ray.safeDoordoorLocked = bank.Get(SoundNames.SafeDoorLocked);
        ray.safeDoorOpen = bank.Get(SoundNames.SafeDoorOpen);
        ray.vapenDoorOpen = bank.Get(SoundNames.WeaponCabinetOpen);
        ray.hitCam = bank.Get(SoundNames.CameraHit);
        ray.placeBattery = bank.Get(SoundNames.PlaceBattery);
        ray.placebrunnsvev = bank.Get(SoundNames.PlaceCrank);
        ray.placeMelon = bank.Get(SoundNames.PlaceMelon);
        ray.drarIspak = bank.Get(SoundNames.PartFitted);
        ray.meatPlate = bank.Get(SoundNames.MeatPlate);
        ray.vind2Dooropen = bank.Get(SoundNames.AtticDoorOpen);
        ray.vind2Lockopen = bank.Get(SoundNames.AtticLockOpen);
        ray.skruva = bank.Get(SoundNames.Screwing);
        ray.fillSeed = bank.Get(SoundNames.FillSeed);
    }

    /// <summary>The well: the winch on the well, its button held to turn, its creak, and the stop at the rim.</summary>
    static void Winch(HouseContext ctx, GameObject cam, SoundBank bank)
    {
        // Without the well the whole step is skipped, including the stop trigger, because the
        // button and the trigger both refer back to it.
        if (ctx.Find("Well") is not { } well) return;
        var winch = Ensure<playerVevar>(well);
        // Falls back to the camera itself, so this field is not null even when the camera has no
        // doorRay child.
        winch.doorRay = cam.transform.Find("doorRay")?.gameObject ?? cam;
        winch.brunnsVevButton = ctx.Find("WinchButton");
        winch.rope = ctx.Find("rope");
        winch.winch = ctx.Find("winch");
        // The same object as winch.winch: it serves both as the winch part and as the carrier of
        // the creak.
        var creak = ctx.Find("winch");
        if (creak is not null)
        {
            // An audio source already on the winch is kept with its settings; one is added only
            // where none exists.
            if (creak.GetComponent<AudioSource>() is null) SoundSources.Add(creak, null, bank: bank);
            Ensure<vevarBrunnLjud>(creak).vevLjud = bank.Get(SoundNames.WinchCrank);
            winch.brunnsLjud = creak;
        }
        // The button's script and the stop trigger both get the well as vevHolder, the object that
        // carries playerVevar, so they reach the same winch state.
        if (winch.brunnsVevButton is { } button) Ensure<vevaBrunnsVev>(button).vevHolder = well;
        if (ctx.Find("stopRopeTrigger") is { } stop)
        {
            var s = Ensure<stopRopeTrigger>(stop);
            s.vevHolder = well;
            s.vev = ctx.Find("vev");
            s.vevButton = winch.brunnsVevButton;
            s.brunnsLjud = creak;
        }
    }

    /// <summary>
    /// The screws are looked up as direct children of their plate, not through the whole house. The
    /// vent has two, named Screw1 and Screw2, and the outside cover has four, named ScrewOut1 to
    /// ScrewOut4. A screw that is missing or moved elsewhere in the hierarchy leaves its field
    /// null.
    /// </summary>
    static void ScrewPlates(HouseContext ctx)
    {
        if (ctx.Find("skruvPlatta") is { } vent)
        {
            var plate = Ensure<skruvplatta>(vent);
            plate.Screw1 = vent.transform.Find("Screw1")?.gameObject;
            plate.Screw2 = vent.transform.Find("Screw2")?.gameObject;
        }
        if (ctx.Find("skruvPlattaOutside") is { } cover)
        {
            var plate = Ensure<skruvplattaOutside>(cover);
            plate.Screw1 = cover.transform.Find("ScrewOut1")?.gameObject;
            plate.Screw2 = cover.transform.Find("ScrewOut2")?.gameObject;
            plate.Screw3 = cover.transform.Find("ScrewOut3")?.gameObject;
            plate.Screw4 = cover.transform.Find("ScrewOut4")?.gameObject;
        }
    }

    /// <summary>The gap in RumBV: a pale outline where the plank goes, the place button, and the plank across it.</summary>
    static void PlankBridge(SceneBuilder b, HouseContext ctx, InventoryController inv)
    {
        if (ctx.Find("plankPlace") is not { } place || ctx.Find("plankaBridge") is not { } bridge) return;
        // The outline shares the bridge's parent and sits 0.02 above the bridge's local position:
        // a bridge at y 0 gets an outline at y 0.02. It starts inactive, and its 0.45 alpha needs
        // the transparent shader named here to show through.
        var glow = b.Inactive(b.Box("highlightPlanka", bridge.transform.parent, bridge.transform.localPosition + new Vector3(0, 0.02f, 0),
            new Vector3(0.55f, 0.02f, 2.2f), b.Palette.Get("PlankGlow", new Color(0.9f, 0.85f, 0.5f, 0.45f), new Color(0.5f, 0.45f, 0.2f), shader: "Transparent/Diffuse"), solid: false));
        var planka = Ensure<placePlanka>(place);
        planka.gameController = ctx.Find("GameController");
        planka.highlightPlanka = glow;
        planka.PlaceButton = inv.placeObjectButton;
        planka.text = inv.MaybeUsePlanksText;
        // The inventory gets the same outline and place objects as placePlanka, so both scripts
        // act on one pair of objects. Replacing either object means updating both.
        inv.highlightedPlanka = glow;
        inv.highlightedPlankaTrigger = place;
        inv.plankaHole = bridge;
        if (inv.placeObjectButton is { } button) Ensure<placePlankaHole>(button).gameController = planka.gameController;
        // Uses GetComponent rather than Ensure, so the link is made only if the floor trigger
        // already has its script.
        if (ctx.Find("triggerFallFloor")?.GetComponent<triggerFallFloor>() is { } fall) fall.placePlankTrigger = place;
    }

    /// <summary>The garage cupboard's motor lock, its volume, the remote's button and the "get closer" hint.</summary>
    static void RemoteLock(SceneBuilder b, HouseContext ctx, InventoryController inv, SoundBank bank)
    {
        if (ctx.Find("remoteLocktrigger") is not { } zone || inv.useRemoteButton is not { } button) return;
        Ensure<remoteLocktrigger>(zone);
        var canvas = ctx.Find("ControlsCanvas")?.transform;
        // The hint is built only when no object of that name is found. FindOrMake's result is used
        // for every reference below, so a hint already in the scene is wired the same way.
        var closer = ctx.FindOrMake("needToGetCloserText", () => HintText(b, "needToGetCloserText", canvas, "Get closer to the lock."));
        var timer = Ensure<remoteTextScript>(closer);
        timer.needToGetCloserText = closer;
        var remote = Ensure<UseRemote>(button);
        remote.doorLock = zone;
        remote.lamp = ctx.Find("remoteLockLamp");
        remote.doorLockCollider = ctx.Find("doorLockCollider");
        remote.lockSound = ctx.Find("remoteLockSound");
        remote.door = ctx.Find("remoteDoor");
        remote.doorLockOpen = ctx.Find("doorLockOpen");
        remote.doorLockClosed = ctx.Find("doorLockClosed");
        remote.soundHolder = ctx.Find("soundHolder");
        remote.needToGetCloserText = closer;
        // The timer was put on the hint itself, so this is the same object as needToGetCloserText,
        // passed a second time in its role as holder of the script.
        remote.remoteTextHolder = timer.gameObject;
        // The lock's click as it lets go, played when its sound object is shown.
        if (remote.lockSound is { } s)
        {
            var src = s.GetComponent<AudioSource>() ?? SoundSources.Add(s, null, bank: bank);
            src.clip = bank.Get(SoundNames.DoorUnlocked);
            src.playOnAwake = true;
        }
        // The value is discarded because the read is what matters: the getter gives this renderer
        // its own material instance, so recolouring the lamp leaves other users of the shared
        // material alone.
        if (remote.lamp?.GetComponent<Renderer>() is { } r) _ = r.material;
    }

    static void SteelDoorPlate(HouseContext ctx, SoundBank bank)
    {
        // Only the plate is required; the door and the two lock parts may come back null and are
        // assigned as they are.
        if (ctx.Find("Skjutplatta") is not { } plate) return;
        var lockPlate = Ensure<SkjutplattaDoor>(plate);
        lockPlate.steelDoor = ctx.Find("steelDoor");
        lockPlate.lockDel1 = ctx.Find("lockDel1");
        lockPlate.lockDel2 = ctx.Find("lockDel2");
        lockPlate.unlockLjud = bank.Get(SoundNames.DoorUnlocked);
    }

    static void Pins(HouseContext ctx)
    {
        if (ctx.Find("prisonDoor") is not { } door) return;
        // Pairs a pin with its sparkle, both as direct children of the door: Sprint1 gets
        // Sparkle1, Sprint2 gets Sparkle2. A missing pin is skipped, while a missing sparkle still
        // leaves the pin its script, with a null sparcle1.
        foreach (var (pin, sparkle) in new[] { ("Sprint1", "Sparkle1"), ("Sprint2", "Sparkle2") })
            if (door.transform.Find(pin)?.gameObject is { } go)
                Ensure<sprintScript>(go).sparcle1 = door.transform.Find(sparkle)?.gameObject;
    }

    /// <summary>The sauna bar comes off to the crowbar, whose hand model reaches into the bar's volume.</summary>
    static void SaunaBar(HouseContext ctx, InventoryController inv, SoundBank bank)
    {
        if (ctx.Find("bastuBom") is { } bom)
        {
            var bar = Ensure<bomDestroyTrigger>(bom);
            bar.Vetla = ctx.Find("VetlaParent");
            bar.taBortPlanka = bank.Get(SoundNames.PlankTornOff);
        }
        // The second test keeps a repeated call from adding another volume to the crowbar. The bar
        // above is wired whether or not there is a crowbar.
        if (inv.kofot is not { } crowbar || crowbar.transform.Find("bomdestroyer") is not null) return;
        var tip = ctx.World.CreateObject("bomdestroyer");
        tip.transform.SetParent(crowbar.transform, false);
        // With the box below centred on this point, the volume runs in the crowbar's local space
        // from -0.2 to 1.2 in z (0.5 ± 0.7) and from -0.25 to 0.65 in y (0.2 ± 0.45). Moving the
        // point or resizing the box changes the crowbar's reach.
        tip.transform.localPosition = new Vector3(0, 0.2f, 0.5f);
        tip.tag = "bomdestroyer";
        // Raycasts with the default mask skip this layer, so the volume in front of the player
        // does not catch them.
        tip.layer = Layers.IgnoreRaycast;
        var c = tip.AddComponent<BoxCollider>();
        c.size = new Vector3(0.5f, 0.9f, 1.4f);
        // As a trigger it reports overlaps instead of pushing things away.
        c.isTrigger = true;
    }

    /// <summary>The workbench volume, the parts on the bench, and the finished gun with its shells beside it.</summary>
    static void ShotgunBench(SceneBuilder b, HouseContext ctx, InventoryController inv, GameObject gc, SoundBank bank)
    {
        // The zone carries the script and the spot gives the finished gun its place, so the bench
        // is wired only when both exist.
        if (ctx.Find("DeliverShotgunParts") is not { } zone || ctx.Find("finishedShotgunPlace") is not { } spot) return;
        var bench = Ensure<DeliverShotgunParts>(zone);
        bench.gameController = gc;
        bench.shotgunPart1Table = ctx.Find("shotgunPart1Table");
        bench.shotgunPart2Table = ctx.Find("shotgunPart2Table");
        bench.shotgunPart3Table = ctx.Find("shotgunPart3Table");
        // Parts are matched by number: a Table field holds the model lying on the bench, the Hand
        // field with the same number the model carried by the player.
        bench.shotgunPart1Hand = inv.gunDel1;
        bench.shotgunPart2Hand = inv.gunDel2;
        bench.shotgunPart3Hand = inv.gunDel3;
        bench.dropObjectButton = inv.dropObjectButton;
        var at = spot.transform.position;
        // Gun and shells are built now and kept inactive, so the bench script only has to show
        // them. The shells lie 0.5 along the world x axis from the gun, since the offset is added
        // to a world position.
        bench.Shotgun = b.Inactive(ItemContent.WorldItem(b, "shotgun", spot.transform, at, 90f));
        bench.moreAmmo = b.Inactive(ItemContent.WorldItem(b, "ammo", spot.transform, at + new Vector3(0.5f, 0, 0)));
        bench.placeObjectSound = bank.Get(SoundNames.PartFitted);
        if (zone.GetComponent<AudioSource>() is null) SoundSources.Add(zone, null, bank: bank);
    }

    /// <summary>The volume before the painting puts a carried piece in its place in the frame.</summary>
    static void Painting(HouseContext ctx, InventoryController inv, GameObject gc)
    {
        // The frame is simply the trigger's parent, so the trigger must stay a child of the
        // painting, beside the tb1Ram to tb4Ram pieces looked up below.
        if (ctx.Find("tavelbitTrigger") is not { } zone || zone.transform.parent is not { } frame) return;
        var t = Ensure<tavelbitTrigger>(zone);
        t.gameController = gc;
        t.tb1Ram = frame.Find("tb1Ram")?.gameObject;
        t.tb2Ram = frame.Find("tb2Ram")?.gameObject;
        t.tb3Ram = frame.Find("tb3Ram")?.gameObject;
        t.tb4Ram = frame.Find("tb4Ram")?.gameObject;
        // Hand pieces and frame pieces are matched by number; swapping two of these lines would
        // put a carried piece in another piece's place.
        t.tb1Hand = inv.tb1;
        t.tb2Hand = inv.tb2;
        t.tb3Hand = inv.tb3;
        t.tb4Hand = inv.tb4;
        t.dropObjectButton = inv.dropObjectButton;
        t.mittenRing = inv.mittenRing;
        t.soundHolder = ctx.Find("soundHolder");
    }

    /// <summary>Each tile knows its four sides; one reader of taps and clicks slides them.</summary>
    static void TileBoard(HouseContext ctx, SoundBank bank)
    {
        var slide = bank.Get(SoundNames.DrawerOut);
        // Tiles are found by role instead of by name, so tiles can be added without touching this
        // loop as long as they carry the role.
        foreach (var tile in ctx.WithRole("platta"))
        {
            Ensure<plattaflyttas>(tile).flyttaPlatta = slide;
            // Each side trigger gets a reference back to its own tile. A side without its child
            // object is skipped, and the tile's other sides are still wired.
            if (tile.transform.Find("TriggerU")?.gameObject is { } u) Ensure<TriggerU>(u).plattaU = tile;
            if (tile.transform.Find("TriggerH")?.gameObject is { } h) Ensure<TriggerH>(h).plattaH = tile;
            if (tile.transform.Find("TriggerN")?.gameObject is { } n) Ensure<TriggerN>(n).plattaN = tile;
            if (tile.transform.Find("TriggerV")?.gameObject is { } v) Ensure<TriggerV>(v).plattaV = tile;
        }
        // Sits once on the board, not on the tiles, so a tap is read by a single script.
        if (ctx.Find("PlattaBoard") is { } board) Ensure<movePlatta>(board);
    }

    /// <summary>The camera's alarm lamp, the secret passage's door volume, the generator, the record player and the
    /// electric box.</summary>
    static void Machines(HouseContext ctx, SoundBank bank)
    {
        if (ctx.Find("Kameralampa") is { } lamp)
        {
            var blink = Ensure<camLampBlink>(lamp);
            blink.grey = Flat("camLampGrey", new Color(0.35f, 0.35f, 0.35f));
            blink.red = Flat("camLampRed", new Color(1f, 0.15f, 0.1f));
            blink.pipljud = bank.Get(SoundNames.RemoteClick);
            // The lamp's look is its texture: white glass under a grey or red picture.
            if (lamp.GetComponent<Renderer>() is { } r)
            {
                // The material colour multiplies the texture, so white leaves it unchanged: 1 ×
                // 0.35 stays 0.35. Any other tint here would distort both the grey and the red
                // picture.
                r.material.color = Color.white;
                r.material.mainTexture = blink.grey;
            }
        }
        if (ctx.Find("secretDoorTrigger") is { } passage)
        {
            var open = Ensure<openSecretDoorTrigger>(passage);
            open.door = ctx.Find("secretDoor");
            open.doorTrigger = passage;
            // The grinding sound gets a child object of its own, so it can be switched on apart
            // from the trigger volume.
            var grind = ctx.World.CreateObject("secretDoorSound");
            grind.transform.SetParent(passage.transform, false);
            var src = SoundSources.Add(grind, null, bank: bank);
            src.clip = bank.Get(SoundNames.SecretDoor);
            // Together with the inactive state set next, this makes activation the play command:
            // the clip starts when the object is shown.
            src.playOnAwake = true;
            grind.SetActive(false);
            open.doorljud = grind;
        }
        if (ctx.Find("generator") is { } gen)
        {
            var g = Ensure<generatorSound>(gen);
            g.generatorStart = bank.Get(SoundNames.EngineStart);
            // The start clip is held by the script, while the idle clip becomes the source's own
            // clip. A generator without an audio source gets no idle clip, as none is added here.
            if (gen.GetComponent<AudioSource>() is { } s) s.clip = bank.Get(SoundNames.EngineIdle);
        }
        if (ctx.Find("recordPlayer") is { } record) Ensure<playSkiva>(record).scarySound = bank.Get(SoundNames.ScaryRecord);
        if (ctx.Find("ElBox") is { } box) Ensure<OpenMetalBox>(box);
    }

    /// <summary>
    /// Makes a 2 by 2 texture of one colour, which looks the same however it is stretched over the
    /// lamp.
    /// </summary>
    static Texture2D Flat(string name, Color c)
    {
        var t = new Texture2D(2, 2) { name = name };
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++) t.SetPixel(x, y, c);
        // SetPixel changes only the copy in main memory; without Apply the lamp would not show the
        // colour.
        t.Apply();
        return t;
    }

    static GameObject HintText(SceneBuilder b, string name, Transform? canvas, string words)
    {
        var go = b.Object(name, canvas);
        var r = go.AddComponent<RectTransform>();
        // Both anchors are one point, halfway across the canvas and 35% up from its bottom: 378 on
        // a canvas 1080 high. Because they coincide, sizeDelta is the full size of the box, 900 by
        // 60, and does not grow with the canvas.
        r.anchorMin = r.anchorMax = new Vector2(0.5f, 0.35f);
        r.sizeDelta = new Vector2(900, 60);
        var t = go.AddComponent<Text>();
        t.fontSize = 32;
        t.alignment = TextAnchor.MiddleCenter;
        t.text = words;
        return b.Inactive(go);
    }

    /// <summary>
    /// Returns the component already on the object, with the state it has, and adds one only if
    /// there is none. Repeated wiring therefore refills the fields of the same component instead of
    /// stacking a second one.
    /// </summary>
    static T Ensure<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();
}
