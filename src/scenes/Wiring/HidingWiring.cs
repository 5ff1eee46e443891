/*
 * Turns house objects that already exist into working hiding places by finding them by key in the
 * context, putting the game's components on them and filling those components' references. Wire
 * runs the whole pass: it needs the player and Vetla, gathers the screen controls once, then goes
 * through beds, coffins, wardrobe, hiding volumes, locker and window. Fill sets what bed and
 * coffin buttons have in common, and the caller adds what belongs to that place. A missing key
 * object skips its hiding place, while a missing lesser one leaves a null reference.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Player;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The hiding places in the house: the three beds and the two coffins with their buttons and the volumes that
/// offer them, the two-door wardrobe that shuts behind the player and its door button, the wardrobes and
/// hiding spots that hide him from Vetla's eyes, the locker, and the bedroom window he climbs through.
/// </summary>
public static class HidingWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    /// <summary>
    /// The objects looked up here must be in the context before this runs, because a key that is
    /// not found is skipped or stored as null and is not tried again.
    /// </summary>
    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var player = ctx.Find("Player");
        var vetla = ctx.Find("VetlaParent");
        // Both are handed to nearly every component below, so without either one nothing at all is
        // wired.
        if (player is null || vetla is null) return;
        // Gathered once, before any button is filled, so that the beds and coffins all put away
        // and bring back the same holders.
        var controls = Controls(ctx);
        var hide = HideTextures.Hide();
        var unhide = HideTextures.Unhide();

        for (int n = 1; n <= 3; n++)
        {
            var bed = ctx.Find($"Bed{n}");
            var go = ctx.Find($"bedButton{n}");
            // Only the bed and its button are required. If bed 2 is absent, beds 1 and 3 are still
            // wired.
            if (bed is null || go is null) continue;
            // Each bed has its own component type, and the shared base type lets the rest of the
            // loop treat them alike: n = 2 gives bedButton2, n = 3 falls to the last arm.
            BedHidingButton button = n switch { 1 => Ensure<bedButton>(go), 2 => Ensure<bedButton2>(go), _ => Ensure<bedButton3>(go) };
            Fill(button, ctx, controls, player, vetla, hide, unhide);
            button.underBed = ctx.Find($"bedCam{n}Holder");
            button.underBedCam = ctx.Find($"BedCam{n}")?.transform;
            button.playerPosition = ctx.Find($"bedExitPos{n}")?.transform;
            // The trigger is given the button's game object, not the component on it.
            if (ctx.Find($"bedTrigger{n}") is { } zone) Ensure<bedTrigger>(zone).button = go;
            // Looked up by name among the bed's own children rather than by context key, so the
            // sound holder has to sit directly under its bed.
            if (bed.transform.Find($"soundHolder{n}")?.gameObject is { } sound) Ensure<soundEffectsBeds>(sound).PCaught = bank.Get(SoundNames.CaptureSting);
        }

        var brain = vetla.GetComponent<EnemyAIVetla>();
        // The two coffins differ in component type, in their keys and in the hinge side, from
        // which the lid's two lock angles are worked out.
        Coffin<coffinButton>(ctx, "coffinButton1", "coffinHead1", "coffinCamHouse", "coffinLock", "PlayerCoffinPos", "coffinTrigger", true, controls, player, vetla, hide, unhide);
        Coffin<coffinButtonBackyard>(ctx, "coffinButton2", "coffinHead2", "coffinCamBY", "coffinLockBY", "PlayerCoffinBYPos", "coffinTriggerBY", false, controls, player, vetla, hide, unhide);
        if (brain is not null)
        {
            // Only fields that are still null are filled, so references set on Vetla earlier are
            // kept. The keys are the same ones given to the two coffins above; keep them in step.
            brain.coffinHead1 ??= ctx.Find("coffinHead1");
            brain.coffinHead2 ??= ctx.Find("coffinHead2");
            brain.coffinLock ??= ctx.Find("coffinLock")?.transform;
            brain.coffinLockBY ??= ctx.Find("coffinLockBY")?.transform;
            brain.PlayerCoffinPos ??= ctx.Find("PlayerCoffinPos")?.transform;
            brain.PlayerCoffinBYPos ??= ctx.Find("PlayerCoffinBYPos")?.transform;
        }

        Wardrobe(ctx, bank, player, vetla);
        // Objects under either key get the same component and the same two references.
        foreach (var spot in ctx.All("hideTrigger").Concat(ctx.All("hideTrigger2")))
        {
            var h = Ensure<hideTrigger>(spot);
            h.vetla = vetla;
            h.vetlaEye = ctx.Find("vetlaEye");
        }
        if (ctx.Find("LockerDoor") is { } locker) Ensure<lockerdoorscript>(locker);
        Window(ctx, player, vetla);
    }

    /// <summary>The controls a hiding button puts away and brings back. The weapon buttons get holders of their
    /// own, stretched over the canvas so that each button keeps its place.</summary>
    sealed record ControlSet(GameObject? joystick, GameObject? crouch, GameObject? sound, GameObject? drop, GameObject? shoot,
        GameObject? shootGun, GameObject? spray, GameObject? spraySound, GameObject? sprayButton, GameObject? sprayParticle,
        GameObject? pickup, GameObject? openDoor, GameObject? mittenRing);

    static ControlSet Controls(HouseContext ctx)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var canvas = ctx.Find("ControlsCanvas")?.transform;
        // Finds or makes one holder and moves the named buttons into it. The parent is used only
        // when the holder has to be made, so null is returned only if there is neither a holder
        // under this key nor a parent to make one in.
        GameObject? Holder(string key, string name, Transform? parent, params string[] buttons)
        {
            if (!ctx.Has(key) && parent is null) return null;
            var holder = ctx.FindOrMake(key, () => b.Object(name, parent));
            (holder.GetComponent<RectTransform>() ?? holder.AddComponent<RectTransform>()).Stretch();
            // A button already in its holder is left alone. Passing false keeps the button's local
            // layout values, which is why the holder is stretched first: anchors then resolve
            // against the full area of the holder's parent.
            foreach (var name2 in buttons)
                if (ctx.Find(name2) is { } button && button.transform.parent != holder.transform) button.transform.SetParent(holder.transform, false);
            return holder;
        }
        var remoteAndSpray = ctx.Find("remoteAndSprayButtonParent");
        // The spray holder goes inside this object when it exists, so it too is stretched;
        // otherwise the holder would fill only a smaller rectangle and the spray button would
        // shift.
        if (remoteAndSpray is not null) (remoteAndSpray.GetComponent<RectTransform>() ?? remoteAndSpray.AddComponent<RectTransform>()).Stretch();
        // The arguments are positional and all of one type, so the compiler will not notice a
        // swap. Note that the shoot holder carries ArrowButton and the shootGun holder carries
        // ShootButton.
        return new ControlSet(
            ctx.Find("joystick"), ctx.Find("crouchButton"), ctx.Find("soundHolder"),
            Holder("dropButtonHolder", "DropButtonHolder", canvas, "DropButton"),
            Holder("shootButtonHolder", "ShootButtonHolder", canvas, "ArrowButton"),
            Holder("shootGunButtonHolder", "ShootGunButtonHolder", canvas, "ShootButton"),
            Holder("sprayButtonHolder", "SprayButtonHolder", remoteAndSpray?.transform ?? canvas, "SprayButton"),
            ctx.Find("spraySoundHolder"), ctx.Find("SprayButton"), ctx.Find("sprayParticle"),
            ctx.Find("PickUpButton"), ctx.Find("OpenDoorButton"), ctx.Find("mittenRing"));
    }

    /// <summary>
    /// Sets the references bed and coffin buttons share. Controls that were not found are passed on
    /// as null.
    /// </summary>
    static void Fill(HidingButton button, HouseContext ctx, ControlSet c, GameObject player, GameObject vetla, Texture2D hide, Texture2D unhide)
    {
        button.player = player;
        button.vetla = vetla;
        button.joystick = c.joystick;
        button.crouchButton = c.crouch;
        button.soundHolder = c.sound;
        button.dropButtonHolder = c.drop;
        button.shootButtonHolder = c.shoot;
        button.shootGunButtonHolder = c.shootGun;
        button.sprayButtonHolder = c.spray;
        button.spraySoundholder = c.spraySound;
        button.sprayButton = c.sprayButton;
        button.sprayParticle = c.sprayParticle;
        button.pickupButton = c.pickup;
        button.openDoorButton = c.openDoor;
        button.mittenRing = c.mittenRing;
        button.hideTexture = hide;
        button.UnhideTexture = unhide;
        button.button = button.GetComponent<Image>();
        // The button starts out showing the hide picture; the image is optional.
        if (button.button is not null) button.button.texture = hide;
        button.btn1 = button.GetComponent<Button>();
    }

    /// <summary>
    /// The string parameters are context keys. Only a missing button stops the wiring; the other
    /// lookups may leave null.
    /// </summary>
    static void Coffin<T>(HouseContext ctx, string buttonKey, string rig, string cam, string lid, string exit, string zone, bool hingeAtMinusZ,
        ControlSet c, GameObject player, GameObject vetla, Texture2D hide, Texture2D unhide) where T : CoffinHidingButton, new()
    {
        var go = ctx.Find(buttonKey);
        if (go is null) return;
        var button = Ensure<T>(go);
        Fill(button, ctx, c, player, vetla, hide, unhide);
        button.inCoffin = ctx.Find(rig);
        // The coffin's camera goes into the same field that holds a bed's camera.
        button.underBedCam = ctx.Find(cam)?.transform;
        button.coffinLock = ctx.Find(lid)?.transform;
        (button.lockRotXNer, button.lockRotXUpp) = Coffins.LidAngles(hingeAtMinusZ);
        button.playerPosition = ctx.Find(exit)?.transform;
        if (ctx.Find(zone) is { } volume) Ensure<bedTrigger>(volume).button = go;
    }

    /// <summary>The two-door wardrobe in SR2, with the button that opens it from inside; and a hiding volume in
    /// every wardrobe Vetla may open.</summary>
    static void Wardrobe(HouseContext ctx, SoundBank bank, GameObject player, GameObject vetla)
    {
        var doorV = ctx.Find("doorV");
        var doorH = ctx.Find("doorH");
        var inner = ctx.Find("triggerCloseGarderobdoor");
        var doorButton = DoorButton(ctx);
        var nos = ctx.Find(HouseEscape.Game.Creatures.AIfollow.ObjectName);
        // The closing trigger and the door watchers refer to one another's doors, so the wardrobe
        // is wired only when all three objects exist.
        if (inner is not null && doorV is not null && doorH is not null)
        {
            var close = Ensure<triggerCloseGarderobdoor>(inner);
            close.doorV = doorV;
            close.doorH = doorH;
            close.doorButton = doorButton;
            close.nos = nos;
            close.player = player;
            close.gardeDoorsClose = bank.Get(SoundNames.CupboardClose);
            var left = Ensure<IfgarderobDoorOpens>(doorV);
            left.gardeDoorH = doorH;
            left.gardeDoorsOpen = bank.Get(SoundNames.CupboardOpen);
            var right = Ensure<IfHgarderobDoorOpens>(doorH);
            right.gardeDoorV = doorV;
            // Each watcher was given the opposite door above; the fields of their common base are
            // set here, the same for both.
            foreach (WardrobeDoorWatch watch in new WardrobeDoorWatch[] { left, right })
            {
                watch.doorButton = doorButton;
                watch.nos = nos;
                watch.doorV = doorV;
                watch.doorH = doorH;
                watch.player = player;
            }
        }
        // Stands outside the check above, so these volumes are wired even in a house without the
        // two-door wardrobe.
        foreach (var zone in ctx.All("gardeTrigger")) Ensure<gardeTrigger>(zone).vetla = vetla;
    }

    /// <summary>The wardrobe's own door button, beside the hiding buttons; hidden until the doors shut on him.</summary>
    static GameObject? DoorButton(HouseContext ctx)
    {
        // A button already in the context is returned as it is: no second click listener is added
        // and its active state is not touched.
        if (ctx.Has("GarderobDoorButton")) return ctx.Get("GarderobDoorButton");
        var canvas = ctx.Find("ControlsCanvas");
        if (canvas is null) return null;
        var b = new SceneBuilder(ctx.World, ctx);
        var go = b.Object("GarderobDoorButton", canvas.transform);
        go.AddComponent<RectTransform>().Place(new Vector2(1, 0), new Vector2(-300, 200), new Vector2(130, 130), new Vector2(0.5f, 0.5f));
        go.AddComponent<Image>().color = new Color(1, 1, 1, 0.45f);
        var button = go.AddComponent<Button>();
        var caption = b.Object("GarderobDoorButtonCaption", go.transform);
        caption.AddComponent<RectTransform>().Stretch();
        var text = caption.AddComponent<Text>();
        text.text = "Open";
        text.fontSize = 28;
        text.color = new Color(0.08f, 0.07f, 0.06f, 0.9f);
        text.raycastTarget = false;
        if (ctx.Find("backgroundSoundHouse")?.GetComponent<backgroundSound>() is { } click) button.onClick.AddListener(click.buttonClick);
        // Makes the button reachable under a second key as well.
        ctx.Alias("doorButton", go);
        go.SetActive(false);
        return go;
    }

    /// <summary>The bedroom window: its controller sits on the window itself, the volumes on either side tell the
    /// door ray which way he may climb.</summary>
    static void Window(HouseContext ctx, GameObject player, GameObject vetla)
    {
        var window = ctx.Find("window");
        if (window is null) return;
        // Prefers the ray directly under the main camera and falls back to the context key. It may
        // still be null, and then the last step below is skipped.
        var rayGo = ctx.Find("Main Camera")?.transform.Find("doorRay")?.gameObject ?? ctx.Find("doorRay");
        var climb = Ensure<PlayerWindowController>(window);
        climb.player = player;
        climb.vetla = vetla;
        climb.window = window;
        climb.camIndoor = ctx.Find("camIndoor");
        climb.camOutdoor = ctx.Find("camOutdoor");
        climb.PlayerOutPos = ctx.Find("PlayerOutPos")?.transform;
        climb.PlayerInPos = ctx.Find("PlayerInPos")?.transform;
        climb.crouchButton = ctx.Find("crouchButton");
        climb.holeCollider = ctx.Find("holeCollider");
        climb.SoundOut = ctx.Find("backgroundSoundHouse");
        climb.SoundIn = ctx.Find("soundHolderOutside");
        // The player field of both window volumes receives the ray object, not the player's body.
        if (ctx.Find("CanJumpOut") is { } outZone) Ensure<CanJumpOut>(outZone).player = rayGo;
        if (ctx.Find("CanJumpIn") is { } inZone) Ensure<CanJumpIn>(inZone).player = rayGo;
        // The openDoors component is looked up and not added, so it must already be on the ray
        // when this runs for the ray to learn of the window.
        if (rayGo?.GetComponent<openDoors>() is { } ray) ray.winController = window;
    }

    /// <summary>
    /// Returns the component already on the object or adds one, so wiring the same object twice
    /// does not double it.
    /// </summary>
    static T Ensure<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();
}
