/*
 * Applies the effect of a press on a use target, once AimAtTarget has checked the target's flags
 * against the inventory. Use wraps Effect, a switch on the target's tag that changes the scene,
 * plays the sound and consumes the item where one is spent, and then traces the outcome; Missing
 * answers a press when the flags are not met. Progress is not kept in one place: it is written as
 * flags and counts on CheckExitDoor, checkTheCar and the components of single props. Scene
 * references may be unset, so the helpers and cases skip a missing piece and carry on with the
 * rest.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.World;
using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Escape;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Items;

// What each use target does with its item. Every target is used once: afterwards it is untagged, destroyed,
// retagged or disabled, so the ray no longer offers it (the exit door and the first plank aside).
public partial class PickUp
{
    /// <summary>The exit door's locks (on the game controller).</summary>
    public CheckExitDoor? ExitDoor => gameController?.GetComponent<CheckExitDoor>();

    /// <summary>The car's repair state (on the game controller).</summary>
    public checkTheCar? Car => gameController?.GetComponent<checkTheCar>();

    /// <summary>
    /// Relies on the caller for the item check: Effect itself does not ask whether the player holds
    /// the right thing.
    /// </summary>
    void Use(InventoryController inv, UseTarget use, GameObject target)
    {
        // Read before Effect runs, since a target may consume the held item and the trace would
        // then lack its name.
        string item = inv.HeldSlot()?.Entry.Tag ?? "";
        string result = Effect(inv, use.Tag, target) ? "done" : "refused";
        world.Trace.Write(TraceEvents.ItemUse, ("tag", use.Tag), ("item", item), ("result", result));
    }

    /// <summary>Runs the target's effect; false for a target that takes the press but does nothing here.</summary>
    bool Effect(InventoryController inv, string tag, GameObject target)
    {
        var exit = ExitDoor;
        switch (tag)
        {
            case "bluekabel":
                CutAlarmCable(LampaDoor1, avklipptKabel, target);
                // The lamp flag is set here, while CutAlarmCable raises the door's counter, so one
                // cut cable gives one flag and one count.
                if (exit is not null) exit.lampa1ok = true;
                break;
            case "bluekabelcellar":
                CutAlarmCable(LampaDoor2, avklipptKabelCellar, target);
                if (exit is not null) exit.lampa2ok = true;
                break;
            case "bluekabelvind":
                Play(klippKabel);
                fan?.GetComponent<HouseEscape.Engine.Animation>()?.Stop("FanSpinn");
                Show(fanCollider, false);
                // KabelVind is the cable to remove when it is assigned; the object that was hit is
                // only the fallback.
                Destroy(KabelVind ?? target);
                Show(avklipptKabelVind, true);
                break;
            case "planka":
                Plank(target, exit);
                break;
            case "plankavind":
                Loosen(target);
                Play(taBortPlanka);
                // A new tag instead of Untagged: the plank no longer matches this case but can
                // still be told apart by its tag.
                target.tag = "plankawalk";
                break;
            case "exitdoor":
                // Without the door component nothing can open, and false makes Use trace the press
                // as refused.
                if (exit is null) return false;
                exit.StartRoutine(exit.openExitdoor());
                break;
            case "hanglock":
                Loosen(target);
                if (Bom is not null) Loosen(Bom);
                // The hang lock, the alarm cables and the knocked-off plank raise counter here;
                // the padlock, battery and lever cases report through their flags alone.
                if (exit is not null) { exit.hangLockBort = true; exit.counter += 1; }
                Play(klippKabel);
                Untag(target);
                break;
            case "hanglockgarage":
                Loosen(target);
                if (doorRayHolder?.GetComponent<openDoors>() is { } doors) doors.garageportLock = true;
                Play(klippKabel);
                Untag(target);
                break;
            case "phpadlock":
                Loosen(target);
                // The retag is what frees the door: from now on it is found as an ordinary closed
                // inner door.
                if (playhouseDoor is not null) playhouseDoor.tag = "innerdoorClosed";
                Play(klippKabel);
                Untag(target);
                break;
            case "dpadlock":
                Loosen(target);
                Clip(DdoorLock, "DlockAnim");
                if (exit is not null) exit.DpadlockBort = true;
                Play(klippKabel);
                Untag(target);
                break;
            case "batteryholder":
                Clip(target, "BatteryLockOpen");
                if (exit is not null) exit.batteryLockOk = true;
                Clip(batterySpak, "BattSpakOK");
                Consume(inv, "battery");
                Show(batteryOnPlace, true);
                Play(placeBattery);
                Untag(target);
                break;
            case "safedoor":
                Clip(target, "safeDoorOpen");
                Untag(target);
                Play(safeDoorOpen);
                break;
            case "vapenskopdoor":
                Clip(target, "VapenDoorOpen");
                Untag(target);
                Play(vapenDoorOpen);
                break;
            case "screw1" or "screw2":
                Clip(target, tag == "screw1" ? "Screw1Open" : "Screw2Open");
                // Untagged at once because the plate destroys the screw only 0.8 seconds later,
                // and a second press in that time would start another removal.
                Untag(target);
                if (skruvPlatta?.GetComponent<skruvplatta>() is { } plate) plate.Unscrew(tag == "screw1" ? 1 : 2);
                break;
            case "screwout1" or "screwout2" or "screwout3" or "screwout4":
                Clip(target, "ELscrew");
                Untag(target);
                // The last character of the tag is the screw number, counted from 1: for
                // "screwout3", '3' - '0' gives 3.
                if (skruvPlattaOutside?.GetComponent<skruvplattaOutside>() is { } outside) outside.Unscrew(tag[^1] - '0');
                break;
            case "camera":
                Show(kamera, false);
                Show(kameraBroken, true);
                // The bars are changed only while the player is outside the prison; inside,
                // breaking the camera swaps its models and leaves the bars as they are.
                if (!playerInPrison)
                {
                    Show(kameraSeeTrigger, false);
                    if (galler?.GetComponent<Collider>() is { } bars) bars.enabled = true;
                    Show(gallerColliders, false);
                }
                Untag(target);
                Play(hitCam);
                break;
            case "giljocutarea":
                Show(giljoCutArea, false);
                Show(melonInPlace, true);
                if (giljotin?.GetComponent<giljotinTrigger>() is { } block) block.meloninPlace = true;
                Play(placeMelon);
                Consume(inv, "melon");
                Show(mittenRing, false);
                break;
            case "stortkugg":
                Cog(inv, target);
                break;
            case "brunn":
                Show(brunnsvevInPlace, true);
                Show(pickUpButton, false);
                if (brunnsvevsHolder?.GetComponent<playerVevar>() is { } winch) winch.vevInPlace = true;
                // The target keeps its tag, so switching off its collider is what hides it from
                // the ray.
                if (target.GetComponent<Collider>() is { } c) c.enabled = false;
                Play(placebrunnsvev);
                Consume(inv, "brunnsvevpickup");
                Show(mittenRing, false);
                break;
            case "topplocksskruv":
                // Counts bolts one by one; destroying the bolt right after keeps it from being
                // counted twice.
                if (Car is { } bolts) bolts.topplocksskruvar += 1;
                Destroy(target);
                Play(skruva);
                break;
            case "topplockPlace":
                if (Car is { } head) head.topplockOK = true;
                CarPart(inv, "topplock", topplockInPlace, target);
                break;
            case "carbatteryPlace":
                if (Car is { } battery) battery.batteryOK = true;
                CarPart(inv, "carbattery", carbatteryInPlace, target);
                break;
            case "sparkplugPlace":
                if (Car is { } plug) plug.sparkplugOK = true;
                Show(sparkPlugCable, false);
                // Used once like every other place, so the ray stops offering it.
                CarPart(inv, "sparkplug", sparkPlugInPlace, null);
                Untag(target);
                break;
            case "platevind":
                // The spider is told about the food only if it is active, but the meat is placed
                // and spent either way.
                if (spider is { activeSelf: true } && spider.GetComponent<spiderControll>() is { } s) s.foodTime = true;
                Play(meatPlate);
                Show(meatOnPlate, true);
                Show(spiderTrigger, false);
                Consume(inv, "meat");
                Destroy(target);
                break;
            case "vind2lock":
                Clip(specialkeyLock, "vind2LockOpen");
                Clip(specialkeyDoor, "vind2DoorOpen");
                specialkeyLock?.GetComponent<AudioSource>()?.PlayOneShot(vind2Lockopen);
                specialkeyDoor?.GetComponent<AudioSource>()?.PlayOneShot(vind2Dooropen);
                Show(specialkeyInPlace, true);
                Consume(inv, "specialkey");
                Untag(target);
                break;
            case "bookplace":
                Book(inv, target);
                break;
            case "spak":
                Clip(target, "Spak");
                Untag(target);
                if (exit is not null) exit.extremeLockOk = true;
                Show(extremeLockOn, false);
                Show(extremeLockOff, true);
                Play(drarIspak);
                break;
            case "birdseedplate":
                Untag(target);
                crow?.GetComponent<CrowControl>()?.CrowStartEat = true;
                Play(fillSeed);
                break;
            case "sprint1" or "sprint2":
                Clip(target, "sprintAnim");
                Untag(target);
                if (prisonDoor?.GetComponent<prisonDoorOpenClose>() is { } cell)
                {
                    // Each pin has its own flag on the cell door, so they can be pulled in either
                    // order.
                    if (tag == "sprint1") cell.sprint1Bort = true;
                    else cell.sprint2Bort = true;
                }
                break;
            default:
                // "remoteLock" with the remote: its own button acts.
                return false;
        }
        return true;
    }

    /// <summary>
    /// Shared by the two alarm cables: turns the lamp green, adds one to the exit door's counter
    /// and swaps the cable for its cut model. The caller sets the matching lamp flag.
    /// </summary>
    void CutAlarmCable(GameObject? lamp, GameObject? cutModel, GameObject cable)
    {
        Play(klippKabel);
        if (lamp?.GetComponent<Renderer>() is { } r) r.material.color = new Color(0, 1, 0, 1);
        // The lamp's glow follows its glass.
        if (lamp?.GetComponentInChildren<Light>(true) is { } glow) glow.color = new Color(0.2f, 1f, 0.25f);
        if (ExitDoor is { } exit) exit.counter += 1;
        Destroy(cable);
        Show(cutModel, true);
    }

    /// <summary>The first blow loosens a plank so it swings on its hinge; every later one knocks a plank off.</summary>
    void Plank(GameObject plank, CheckExitDoor? exit)
    {
        // planka1Bort belongs to the door, not to the plank, so the first blow on any plank takes
        // this branch. It leaves the tag and the counter alone, and the same plank can be hit
        // again. With no door component each blow ends here.
        if (exit is null || !exit.planka1Bort)
        {
            Loosen(plank);
            Play(taBortPlanka);
            if (exit is not null) exit.planka1Bort = true;
            return;
        }
        // The hinge has to go, or the loosened plank would keep swinging on it instead of falling.
        if (plank.GetComponent<HingeJoint>() is { } hinge) Destroy(hinge);
        // A plank never loosened falls as well once its hinge is gone.
        Loosen(plank);
        Play(taBortPlanka);
        exit.planka2Bort = true;
        exit.counter += 1;
        Untag(plank);
    }

    /// <summary>Cog 1 goes in first; the second one in opens the playhouse hatch.</summary>
    void Cog(InventoryController inv, GameObject target)
    {
        // Chosen by the cog in hand, not by the order of placing. With cog 2 placed first, kugg2OK
        // is set and the method returns with the target still tagged; cog 1 then completes the
        // pair and opens the hatch.
        bool first = inv.havekugg1;
        Show(first ? kugg1inPlace : kugg2inPlace, true);
        if (first) kugg1OK = true;
        else kugg2OK = true;
        Play(placebrunnsvev);
        Consume(inv, first ? "kugg1" : "kugg2");
        Show(mittenRing, false);
        if (!(kugg1OK && kugg2OK)) return;
        Clip(playHouseLucka, "openToyLock");
        Untag(target);
    }

    /// <summary>
    /// Pass null for place when the place must survive; the caller then has to retire it itself, as
    /// the spark plug case does by untagging.
    /// </summary>
    void CarPart(InventoryController inv, string item, GameObject? inPlace, GameObject? place)
    {
        Show(inPlace, true);
        Consume(inv, item);
        if (place is not null) Destroy(place);
        Play(drarIspak);
    }

    /// <summary>The book moves the fake wall; unless Vetla is down, she is sent back to her start.</summary>
    void Book(InventoryController inv, GameObject target)
    {
        Clip(secretWall, "fakeWallMove");
        Show(bookInPlace, true);
        Consume(inv, "book");
        Untag(target);
        var vetla = inv.Vetla;
        // Struck by an arrow, sprayed or frozen, she stays where she is; any one of the three
        // flags is enough.
        if (vetla?.GetComponent<EnemyAIVetla>() is { } brain && !brain.hitByArrow && !brain.hitByPepper && !brain.freeze)
        {
            vetla.SetActive(false);
            // She is moved while inactive. Without a start position she is only switched off and
            // on again where she stands.
            if (VetlaStartPos is not null) vetla.transform.SetPositionAndRotation(VetlaStartPos.transform.position, VetlaStartPos.transform.rotation);
            vetla.SetActive(true);
        }
        // Set whether or not Vetla was moved.
        if (gameController?.GetComponent<startNewDay>() is { } day) day.nocriaMomAppeard = true;
    }

    /// <summary>What a target does besides its hint when the item is missing: a locked sound or a lever's shrug.</summary>
    void Missing(InventoryController inv, UseTarget use)
    {
        Hint(inv, inv.Label(use.Hint));
        switch (use.Tag)
        {
            case "exitdoor": Play(doorLocked); break;
            case "safedoor" or "vapenskopdoor": Play(safeDoordoorLocked); break;
            case "batteryholder": Clip(batterySpak, "BattSpakNotOK"); break;
        }
        // A target whose single flag is Never is logged as refused, since no item is being asked
        // for; otherwise the press counts as a missing item.
        string result = use.Flags.Length == 1 && use.Flags[0] == UseTarget.Never ? "refused" : "missing";
        world.Trace.Write(TraceEvents.ItemUse, ("tag", use.Tag), ("item", inv.HeldSlot()?.Entry.Tag ?? ""), ("result", result));
    }

    /// <summary>
    /// Looks the slot up by item tag and lets the inventory spend it; a tag without a slot does
    /// nothing.
    /// </summary>
    void Consume(InventoryController inv, string itemTag)
    {
        if (ItemSlot.ByTag(itemTag) is { } slot) inv.Consume(slot);
    }

    /// <summary>
    /// Hands a fixed object over to physics. Both settings matter, as a kinematic body ignores
    /// gravity; an object without a Rigidbody is left alone.
    /// </summary>
    static void Loosen(GameObject go)
    {
        if (go.GetComponent<Rigidbody>() is not { } rb) return;
        rb.isKinematic = false;
        rb.useGravity = true;
    }

    /// <summary>
    /// The ray still hits the object, but Special answers this tag by hiding the button, the ring
    /// and the item text.
    /// </summary>
    static void Untag(GameObject go) => go.tag = "Untagged";

    static void Clip(GameObject? go, string clip) => go?.GetComponent<HouseEscape.Engine.Animation>()?.Play(clip);
}
