/*
 * Fills the exit door check and the three hiding-place draws, which all live on the GameController
 * object. Wire finds that object once and passes it to both steps, which do not depend on each
 * other. Existing components are reused, so running it again only refreshes their fields. The
 * objects are looked up by name, and the names must match those given when the house is built.
 */
using HouseEscape.Game.Escape;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The way out by the front door: the exit door's check on the game controller with the extra locks, their
/// items' places and everything the escape stops; and the draws that hide the front door key, the crowbar and
/// the gas can at one of their places.
/// </summary>
public static class ExitDoorWiring
{
    public static void Wire(HouseContext ctx)
    {
        // With no controller there is nothing to carry the components, so the whole step is
        // skipped quietly.
        if (ctx.Find("GameController") is not { } gc) return;
        ExitDoor(ctx, gc);
        Places(ctx, gc);
    }

    static void ExitDoor(HouseContext ctx, GameObject gc)
    {
        var exit = gc.GetComponent<CheckExitDoor>() ?? gc.AddComponent<CheckExitDoor>();
        exit.blackScreenTexture = ctx.Find("blackScreenTexture")?.GetComponent<Image>();
        exit.Vetla = ctx.Find("VetlaParent");
        exit.VetlaSkin = ctx.Find("VetlaSkin");
        exit.VetlaBone = ctx.Find("VetlaSkeleton");
        exit.player = ctx.Find("Player");
        exit.swipe = ctx.Find("swipe");
        exit.joystick = ctx.Find("joystick");
        exit.crouchButton = ctx.Find("crouchButton");
        exit.footstepScriptHolder = ctx.Find("Main Camera");
        exit.removeBar = ctx.Find("removeBar")?.GetComponent<Image>();
        exit.trapButton = ctx.Find("trapButton");
        exit.trapBar = ctx.Find("trapBar");
        // The same search as in DoorsWiring: the ray under the player's camera comes first,
        // because Vetla's may bear the same name, and a search of the whole house is only the
        // fallback.
        exit.dooropener = ctx.Find("Main Camera")?.transform.Find("doorRay")?.gameObject ?? ctx.Find("doorRay");
        exit.seeHolder = ctx.Find("Main Camera");
        exit.soundHolder = ctx.Find("soundHolder");
        // The one field that keeps its earlier value when the name is not found; the others are
        // overwritten with null.
        exit.CantopenDoorYetText = ctx.Find("CantopenDoorYetText") ?? exit.CantopenDoorYetText;
        exit.extraLock = ctx.Find("extraLock");
        exit.extraLockHard = ctx.Find("extraLockHard");
        exit.extraLockExtreme = ctx.Find("extraLockExtreme");
        exit.padlockCodePL1 = ctx.Find("padlockCodePL1");
        exit.padlockCodePL2 = ctx.Find("padlockCodePL2");
        exit.padlockCodePL3 = ctx.Find("padlockCodePL3");
        exit.padlockCodePL4 = ctx.Find("padlockCodePL4");
        exit.padlockCodePL5 = ctx.Find("padlockCodePL5");
        exit.battery1 = ctx.Find("battery1");
        exit.battery2 = ctx.Find("battery2");
        exit.battery3 = ctx.Find("battery3");
        exit.battery4 = ctx.Find("battery4");
        exit.battery5 = ctx.Find("battery5");
    }

    static void Places(HouseContext ctx, GameObject gc)
    {
        // The draws are separate components with their own places: three each for the key and the
        // crowbar, four for the gas can. A further place needs a field on the component as well as
        // a line here.
        var key = gc.GetComponent<RandomKeyPlace>() ?? gc.AddComponent<RandomKeyPlace>();
        key.keyPlace1 = ctx.Find("keyPlace1");
        key.keyPlace2 = ctx.Find("keyPlace2");
        key.keyPlace3 = ctx.Find("keyPlace3");
        var kofot = gc.GetComponent<RandomKofotPlace>() ?? gc.AddComponent<RandomKofotPlace>();
        kofot.kofotPlace1 = ctx.Find("kofotPlace1");
        kofot.kofotPlace2 = ctx.Find("kofotPlace2");
        kofot.kofotPlace3 = ctx.Find("kofotPlace3");
        var dunk = gc.GetComponent<RandomDunkPlace>() ?? gc.AddComponent<RandomDunkPlace>();
        dunk.dunkPlace1 = ctx.Find("dunkPlace1");
        dunk.dunkPlace2 = ctx.Find("dunkPlace2");
        dunk.dunkPlace3 = ctx.Find("dunkPlace3");
        dunk.dunkPlace4 = ctx.Find("dunkPlace4");
    }
}
