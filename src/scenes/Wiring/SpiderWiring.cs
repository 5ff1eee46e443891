/*
 * Turns the built spider and the zones around it into a working creature by adding components and
 * filling in their references. Wire stops if there is no spider; otherwise it sets up the
 * controller and cries, then the zones, then the hatch button, and last gives the player's capture
 * component the spider's head. The pieces meet through shared objects: the same two trigger zones,
 * back-off point and leave trigger are handed to several components, looked up by the same keys
 * each time.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The attic spider: its controller on "Spider" with its places and partners, its cries, the zones it watches
/// (the small one before its hole, the large one it guards once out, the strip past it), the back-off point, the
/// nest, the meat's zone, its jaws, and the hatch button. Runs after the capture step, whose crouch button and
/// Vetla it reads.
/// </summary>
public static class SpiderWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        if (ctx.Find("Spider") is not { } spider) return;
        // The controller comes first because its Player field is read again below to reach the
        // capture component.
        var s = Controller(ctx, spider, bank);
        Zones(ctx, spider);
        Hatch(ctx, spider, bank);
        // Applies only if the player already has the capture component; the head is searched for
        // under the spider, not by house key.
        if (s.Player?.GetComponent<playerCaught>() is { } caught) caught.spiderPos = spider.transform.Find("SpiderHead");
    }

    static spiderControll Controller(HouseContext ctx, GameObject spider, SoundBank bank)
    {
        var s = spider.GetComponent<spiderControll>() ?? spider.AddComponent<spiderControll>();
        var vetla = ctx.Find("VetlaParent");
        // The crouch button and its parent are copied from this brain as they stand now, so
        // whatever sets them must already have run. With no Vetla, or no brain on it, both copies
        // are null.
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        s.gameController = ctx.Find("GameController");
        s.Vetla = vetla;
        s.Player = ctx.Find("Player");
        s.PlayerPos = s.Player?.transform;
        s.spiderParent = spider;
        s.spiderStartPosition = ctx.T("spiderStartpos");
        s.spiderPlayerPosition = ctx.T("spiderPlayerPos");
        s.spiderNestPosition = ctx.T("spiderNestpos");
        s.spiderNotHuntPosition = ctx.T("spiderbackOfPoint");
        s.FoodPlate = ctx.T("foodPos");
        // This and the next two are found by name under the spider's own transform, and a missing
        // child gives null.
        s.spider2AnimHolder = spider.transform.Find("SpiderModel")?.gameObject;
        s.foodCollider = spider.transform.Find("foodCollider")?.gameObject;
        s.playerCollider = spider.transform.Find("playerCollider")?.gameObject;
        s.soundEffectHolder = spider;
        s.playerHukaKnapp = brain?.playerHukaKnapp;
        s.playerHukaKnappParent = brain?.playerHukaKnappParent;
        s.inactivateSpider = spider;
        s.inactivateSpiderTrigger = ctx.Get("SpiderTrigger1");
        s.spiderTrigger2 = ctx.Get("SpiderTrigger2");
        s.meatOnPlate = ctx.Get("meatOnPlate");
        s.leavetrigger = ctx.Get("leaveTrigger");
        s.spiderInNest = true;

        // Placed on the spider because soundEffectHolder above names that same object.
        var fx = spider.GetComponent<spiderSoundEffects>() ?? spider.AddComponent<spiderSoundEffects>();
        fx.spiderSee = bank.Get(SoundNames.SpiderSee);
        fx.SpiderAttack = bank.Get(SoundNames.SpiderAttack);
        fx.SpiderDie = bank.Get(SoundNames.SpiderDie);
        return s;
    }

    static void Zones(HouseContext ctx, GameObject spider)
    {
        // Fetched once and shared, so the components below that take these objects agree on which
        // they mean.
        GameObject near = ctx.Get("SpiderTrigger1"), far = ctx.Get("SpiderTrigger2"), back = ctx.Get("spiderbackOfPoint");
        foreach (var zone in new[] { near, far })
        {
            // Unlike the controller, the zone components are added without looking for an existing
            // one, so this step is meant to run once for a house.
            var area = zone.AddComponent<spiderTrigger>();
            area.Spider = spider;
            area.spiderbackOfPoint = back;
        }
        // Only the small zone gets this component, which holds both zones: its own as the start
        // and the other as the large one.
        var grow = near.AddComponent<spiderHuntPlayer>();
        (grow.Spider, grow.largeTrigger, grow.startTrigger) = (spider, far, near);

        var leave = ctx.Get("leaveTrigger").AddComponent<playerLeaveSpider>();
        (leave.Spider, leave.SpiderTrigger1, leave.SpiderTrigger2, leave.spiderbackOfPoint) = (spider, near, far, back);
        back.AddComponent<SpiderBackoff>().Spider = spider;
        var home = ctx.Get("resetSpider").AddComponent<resetSpider>();
        (home.Spider, home.SpiderTrigger1, home.SpiderTrigger2, home.spiderbackOfPoint) = (spider, near, far, back);
        ctx.Get("spiderFoodTrigger").AddComponent<spiderFoodTrigger>().Spider = spider;
        var jaws = ctx.Get("SpiderJaws").AddComponent<spiderHitPlayer>();
        (jaws.Spider, jaws.Player) = (spider, ctx.Find("Player"));
    }

    static void Hatch(HouseContext ctx, GameObject spider, SoundBank bank)
    {
        var button = ctx.Get("shootbutton");
        var h = button.AddComponent<shootSpiderButton>();
        h.spider = spider;
        h.luckaAnim = ctx.Get("SpiderLucka");
        h.luckaFaller = bank.Get(SoundNames.HatchFalls);
        h.spiderTrigger1 = ctx.Get("SpiderTrigger1");
        h.spiderTrigger2 = ctx.Get("SpiderTrigger2");
        h.leaveTrigger = ctx.Get("leaveTrigger");
        h.shootbutton = button;
        // The controller is given its places under these same three keys, so a key renamed here
        // must be renamed there too.
        h.foodPos = ctx.Get("foodPos");
        h.spiderNestpos = ctx.Get("spiderNestpos");
        h.spiderStartpos = ctx.Get("spiderStartpos");
        // Shut out, its home is the floor before the shut hatch (local to the nest).
        h.nestOutsidePosition = new Vector3(4.5f, 0.02f, 3.5f);
        // Same x and height as the nest's outside place but half a unit less in z, 3.0 against
        // 3.5, so the two points stay apart.
        h.startOutsidePosition = new Vector3(4.5f, 0.02f, 3.0f);
    }
}
