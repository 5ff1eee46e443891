/*
 * Gives the player's door ray and the house's doors, drawers and cupboards their behaviours, scene
 * references and clips. Wire first fills the ray's openDoors and points the screen button back at
 * it, then walks the doors by role name, where the role decides which behaviour a door gets. Scene
 * references are looked up by name in the context, and clips come from the one bank passed down.
 * Behaviours are looked up before they are added, so a door that already carries its own keeps it
 * and only has its fields set again.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Doors, drawers and cupboards: the door ray on the player's camera with its button, and on every door of
/// the house the behaviour of its family with that family's sounds.
/// </summary>
public static class DoorsWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        WireRay(ctx, bank);
        WireDoors(ctx, bank);
    }

    static void WireRay(HouseContext ctx, SoundBank bank)
    {
        var cam = ctx.Find("Main Camera");
        // Vetla has a door ray of her own; the player's is the one in his camera.
        var rayGo = cam?.transform.Find("doorRay")?.gameObject ?? ctx.Find("doorRay");
        // Without a ray the button is left unwired too, but the doors still get their behaviours,
        // since WireDoors runs separately.
        if (rayGo is null) return;
        var ray = rayGo.GetComponent<openDoors>() ?? rayGo.AddComponent<openDoors>();
        // The source starts without a clip and unpositioned; the clips themselves go into the
        // fields of openDoors further down.
        if (rayGo.GetComponent<AudioSource>() is null) SoundSources.Add(rayGo, null, spatial: false, bank: bank);
        ray.doorRay = rayGo;
        // A name that is not found leaves its field null here instead of stopping the wiring, so a
        // misspelt name shows up only when openDoors uses the field.
        ray.vetla = ctx.Find("VetlaParent");
        ray.gameController = ctx.Find("GameController");
        ray.openDoorButton = ctx.Find("openDoorButton");
        ray.footstepScriptHolder = cam;
        ray.player = ctx.Find("Player");
        ray.joystick = ctx.Find("joystick");
        ray.microSparks = ctx.Find("microSparks");
        ray.bloodScreenHolder = ctx.Find("BloodScreen");
        ray.garageportAnimHolder = ctx.Find("garageportAnimHolder");
        ray.carSensorFront = ctx.Find("carSensorFront");
        ray.needCarkeyText = ctx.Find("needCarkeyText");
        ray.garageportLockedText = ctx.Find("garageportLockedText");
        ray.checkPcrouch = ctx.Find("PlayerHukarSigButton");
        ray.giljotin = ctx.Find("giljotin");
        ray.secretDoor = ctx.Find("secretDoor");
        ray.secretDoorTrigger = ctx.Find("secretDoorTrigger");
        ray.bastuSpak = ctx.Find("bastuSpak");
        // The steam is a cloud with its hiss under one holder; showing the holder turns both on.
        ray.bastuSteam = ctx.Find("bastuSteamHolder");
        ray.bastuBom = ctx.Find("bastuBom");
        ray.bastuDoor = ctx.Find("bastuDoor");
        // Read from the field set just above, so the door has to be assigned first; null when
        // there is no door or it has no obstacle.
        ray.bastuDoorCarv = ray.bastuDoor?.GetComponent<NavMeshObstacle>();
        ray.noiceObjectBastu = ctx.Find("noiceObjectBastu");
        ray.tavelspak = ctx.Find("tavelspak");
        ray.bokhylla = ctx.Find("bokhylla");
        ray.Crow = ctx.Find("Crow");

        // One clip fills two fields, so a different locked sound has to be set on both.
        ray.doorLocked = bank.Get(SoundNames.DoorLocked);
        ray.doorLockedLjud = bank.Get(SoundNames.DoorLocked);
        ray.microDoor = bank.Get(SoundNames.MicrowaveDoor);
        ray.fingerFan = bank.Get(SoundNames.FingerFan);
        ray.giljotinLjud = bank.Get(SoundNames.Guillotine);
        ray.secretDoorButton = bank.Get(SoundNames.SecretDoor);
        ray.garagePortSound = bank.Get(SoundNames.GaragePort);
        ray.bakluckaLocked = bank.Get(SoundNames.CarBootLocked);
        ray.brokenCarDoor = bank.Get(SoundNames.BrokenCarDoor);
        ray.switchOnOff = bank.Get(SoundNames.SwitchClick);
        ray.bastuBomNer = bank.Get(SoundNames.SaunaBeamDown);
        ray.bokhyllaLjud = bank.Get(SoundNames.BookshelfMove);
        ray.crowAttack = bank.Get(SoundNames.CrowCaw);
        ray.burDoor = bank.Get(SoundNames.CageDoor);
        ray.moveGaller = bank.Get(SoundNames.MoveBars);

        var button = ray.openDoorButton;
        // Ray and button refer to each other: the ray holds the button object, and the button's
        // pressOpenDoor holds the ray. A missing button leaves the ray otherwise complete.
        if (button is not null)
        {
            var press = button.GetComponent<pressOpenDoor>() ?? button.AddComponent<pressOpenDoor>();
            press.doors = ray;
        }
    }

    static void WireDoors(HouseContext ctx, SoundBank bank)
    {
        AudioClip open = bank.Get(SoundNames.DoorOpen), close = bank.Get(SoundNames.DoorClose),
            locked = bank.Get(SoundNames.DoorLocked), unlocked = bank.Get(SoundNames.DoorUnlocked),
            cupboard = bank.Get(SoundNames.CupboardOpen), cupboardShut = bank.Get(SoundNames.CupboardClose);

        // The three behaviours share the base OpenCloseDoors, so one loop can set their four
        // clips. The roles are the enum members' names as text ("Inner", "Attic", "Back"):
        // renaming a member changes the role searched for, and objects still marked with the old
        // text would be passed over.
        foreach (var (role, make) in new (string, Func<GameObject, OpenCloseDoors>)[]
        {
            (nameof(DoorKind.Inner), Ensure<OpenCloseDoors>),
            (nameof(DoorKind.Attic), Ensure<OpenCloseDoorVind>),
            (nameof(DoorKind.Back), Ensure<OpenCloseBackdoor>),
        })
            foreach (var go in ctx.WithRole(role))
            {
                var d = make(go);
                d.doorOpen = open;
                d.doorClose = close;
                d.doorUnLockedLjud = unlocked;
                // The tag is read once, during wiring; changing a door's tag later does not change
                // its locked sound.
                d.doorLockedLjud = go.CompareTag("steeldoorLocked") ? bank.Get(SoundNames.SafeDoorLocked) : locked;
            }

        // No unlocked clip is set for this family, unlike the loop above.
        foreach (var go in ctx.WithRole(nameof(DoorKind.Small)))
        {
            var d = Ensure<OpenCloseSmallDoors>(go);
            d.doorOpen = open;
            d.doorClose = close;
            d.doorLockedLjud = locked;
        }
        // The only cupboard family here with a separate closing clip; the kitchen, fridge and
        // vitrine doors below receive the opening clip alone.
        foreach (var go in ctx.WithRole(nameof(DoorKind.Garde1)))
        {
            var d = Ensure<OpenCloseGarde1>(go);
            d.doorLjud = cupboard;
            d.doorLjud2 = cupboardShut;
        }
        foreach (var go in ctx.WithRole(nameof(DoorKind.Kitchen1))) Ensure<OpenCloseKitchenDoor1>(go).doorLjud = cupboard;
        foreach (var go in ctx.WithRole(nameof(DoorKind.Kitchen2))) Ensure<OpenCloseKitchenDoor2>(go).doorLjud = cupboard;
        foreach (var go in ctx.WithRole(nameof(DoorKind.Fridge))) Ensure<OpenCloseKyl>(go).doorLjud = cupboard;
        foreach (var go in ctx.WithRole(nameof(DoorKind.VitrinR))) Ensure<openCloseVitrindoorR>(go).doorLjud = cupboard;
        foreach (var go in ctx.WithRole(nameof(DoorKind.VitrinL))) Ensure<openCloseVitrindoorL>(go).doorLjud = cupboard;
        foreach (var go in ctx.WithRole(nameof(DoorKind.VitrinVRL))) Ensure<openCloseVitrindoorVRL>(go).doorLjud = cupboard;
        foreach (var go in ctx.WithRole(nameof(DoorKind.VitrinVRR))) Ensure<openCloseVitrindoorVRR>(go).doorLjud = cupboard;

        AudioClip drawerOut = bank.Get(SoundNames.DrawerOut), drawerIn = bank.Get(SoundNames.DrawerIn);
        // The drawer roles are plain strings, not DoorKind names. FurnitureWiring searches for the
        // same two when it puts junk in the drawers, so a rename has to be made in both places.
        foreach (var go in ctx.WithRole("Loda1")) { var d = Ensure<OpenCloseLoda1>(go); d.LodaUt = drawerOut; d.LodaIn = drawerIn; }
        foreach (var go in ctx.WithRole("Loda2")) { var d = Ensure<OpenCloseLoda2>(go); d.LodaUt = drawerOut; d.LodaIn = drawerIn; }

        foreach (var go in ctx.WithRole(nameof(DoorKind.OldDoor))) OldDoor<OpenCloseOldDoor>(go);
        foreach (var go in ctx.WithRole(nameof(DoorKind.OldLeftDoor))) OldDoor<OpenCloseLeftOldDoor>(go);
        foreach (var go in ctx.WithRole(nameof(DoorKind.Smashable)))
            Ensure<OpenCloseDoorV>(go).doorDeadLjud = bank.Get(SoundNames.DoorSmashed);
        foreach (var go in ctx.WithRole(nameof(DoorKind.Prison))) Prison(ctx, go, open, close, locked);
    }

    /// <summary>
    /// The Sprint and Sparkle parts are sought under this door, so each prison door has its own.
    /// The trigger, bars and camera are sought by name in the whole house, so several prison doors
    /// would share them.
    /// </summary>
    static void Prison(HouseContext ctx, GameObject go, AudioClip open, AudioClip close, AudioClip locked)
    {
        var door = Ensure<prisonDoorOpenClose>(go);
        door.doorOpen = open;
        door.doorClose = close;
        door.doorLockedLjud = locked;
        door.sprint1 = go.transform.Find("Sprint1")?.gameObject;
        door.sprint2 = go.transform.Find("Sprint2")?.gameObject;
        door.sparcle1 = go.transform.Find("Sparkle1")?.gameObject;
        door.sparcle2 = go.transform.Find("Sparkle2")?.gameObject;
        door.doorTrigger = ctx.Find("doorTrigger");
        door.galler = ctx.Find("prisonGaller")?.GetComponent<Collider>();
        door.gallerColliders = ctx.Find("prisonGallerColliders");
        door.camSeeTrigger = ctx.Find("camSeeTrigger");
        door.vetla = ctx.Find("VetlaParent");
        door.pickUpHolder = ctx.Find("Main Camera");
        // Vetla walking into the doorway is noticed by a volume round the leaf.
        if (go.GetComponents<BoxCollider>().All(c => !c.isTrigger))
        {
            // The door needs a box of its own by now, because the zone copies its centre and size.
            // The leaf is fetched before the zone is added, so the two cannot be confused, and
            // once the zone exists the check above keeps a second run from adding another.
            var leaf = go.GetComponent<BoxCollider>()!;
            var zone = go.AddComponent<BoxCollider>();
            zone.isTrigger = true;
            zone.center = leaf.center;
            // The growth is split over both sides, in the door's local units: a leaf of 1 x 2 x
            // 0.1 gets a zone of 1.4 x 2 x 1.3, reaching 0.2 past each edge and 0.6 out from each
            // face, at unchanged height.
            zone.size = leaf.size + new Vector3(0.4f, 0, 1.2f);
        }
    }

    /// <summary>
    /// The constraint lets both old door types share this, since the carve field belongs to the
    /// base. The carve helper sits on the door's own object and is handed that object's obstacle,
    /// or null if it has none.
    /// </summary>
    static void OldDoor<T>(GameObject go) where T : OpenCloseOldDoor, new()
    {
        var door = Ensure<T>(go);
        door.carve = Ensure<enableDisableCarve>(go);
        door.carve.Innerdoor = go.GetComponent<NavMeshObstacle>();
    }

    /// <summary>
    /// Reusing what is there keeps a repeated wiring from stacking two behaviours on one object.
    /// </summary>
    static T Ensure<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();
}
