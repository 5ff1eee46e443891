using HouseEscape.Game.Creatures;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>The crow in the back yard's cage: its controller on "Crow" with its pre-animated crows, the cage door
/// and the bird-seed plate, the noise its attack leaves for Vetla, and the cage's and the eating crow's ears for
/// arrows.</summary>
public static class CrowWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        if (ctx.Find("Crow") is not { } crow) return;
        var b = new SceneBuilder(ctx.World, ctx);
        var c = crow.GetComponent<CrowControl>() ?? crow.AddComponent<CrowControl>();
        var t = crow.transform;
        c.CrowBur = t.Find("CrowBur")!.gameObject;
        c.CrowAnimHolder = c.CrowBur;
        c.CrowFlyAnim = t.Find("CrowFlyAnim")!.gameObject;
        c.CrowFlyEat = t.Find("CrowFlyAnim/CrowFlyEat")!.gameObject;
        c.CrowFlyBack = t.Find("CrowFlyAnim/CrowFlyBack")!.gameObject;
        c.CrowEat = t.Find("CrowEat")!.gameObject;
        c.crowGone = t.Find("crowGone")!.gameObject;
        c.BurDoor = ctx.Get("burDoor");
        c.Seed = ctx.Get("Seed");
        c.seedPlate = ctx.Get("birdseedplate");
        c.VetlaHearSP = ctx.T("crowNoisePoint");
        c.crowShootLjud = bank.Get(SoundNames.CrowFlutter);

        var noise = b.Object("crowHearSound", ctx.Get("VetlaTemplates").transform);
        noise.AddComponent<CrowNoise>().spawnObject = ctx.Get("TempNavObjects").transform;
        c.VetlaHear = b.Template(noise);

        ctx.Get("burArrowTrigger").AddComponent<crowArrowShot>().crow = crow;
        c.CrowEat.AddComponent<crowArrowShotEat>().crowShootLjud = c.crowShootLjud;
    }
}
