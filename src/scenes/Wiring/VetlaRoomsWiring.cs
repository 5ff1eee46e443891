using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Vetla and the rooms that catch her: the sauna (its room, steam and door), the prison cell's camera lure and
/// the way out of it, and the attic planks that give way to her.
/// </summary>
public static class VetlaRoomsWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var vetla = ctx.Find("VetlaParent");
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (vetla is null || brain is null) return;
        var pickUpHolder = ctx.Find("Main Camera");
        var marker = ctx.Find("TempNavObjects")?.transform;

        // A noise object of the cell or the sauna falls the few centimetres to the floor when shown, and calls her.
        void Noisy(GameObject? o)
        {
            if (o is null || o.GetComponent<noiceObjectFalls>() is not null) return;
            o.AddComponent<noiceObjectFalls>().spawnObject = marker;
            var body = o.GetComponent<Rigidbody>() ?? o.AddComponent<Rigidbody>();
            body.mass = 0.5f;
        }

        // ---- the sauna ----
        brain.bastuDoor = ctx.Find("bastuDoor");
        brain.bastuDoorCarv = brain.bastuDoor?.GetComponent<NavMeshObstacle>();
        brain.bastuBom = ctx.Find("bastuBom");
        if (ctx.Find("BastuTrigger") is { } room) (room.GetComponent<BastuTrigger>() ?? room.AddComponent<BastuTrigger>()).vetla = vetla;
        var steam = ctx.Find("bastuSteamHolder");
        if (ctx.Find("TriggerBastuOn") is { } on) (on.GetComponent<TriggerBastuOn>() ?? on.AddComponent<TriggerBastuOn>()).bastuSteam = steam;
        if (ctx.Find("TriggerBastuOff") is { } off) (off.GetComponent<TriggerBastuOff>() ?? off.AddComponent<TriggerBastuOff>()).bastuSteam = steam;
        if (steam is not null && steam.GetComponent<InvinsibleObj>() is null) steam.AddComponent<InvinsibleObj>();
        Noisy(ctx.Find("noiceObjectBastu"));

        // ---- the prison cell ----
        var lamp = ctx.Find("Kameralampa");
        var doorTrigger = ctx.Find("doorTrigger");
        if (ctx.Find("cameraSeeTrigger") is { } seeGo)
        {
            var see = seeGo.GetComponent<cameraSeeTrigger>() ?? seeGo.AddComponent<cameraSeeTrigger>();
            see.noiceObject1 = ctx.Find("noiceObject1");
            see.noiceObject2 = ctx.Find("noiceObject2");
            see.noiceObject3 = ctx.Find("noiceObject3");
            see.noiceObject4 = ctx.Find("noiceObject4");
            foreach (var n in new[] { see.noiceObject1, see.noiceObject2, see.noiceObject3, see.noiceObject4 }) Noisy(n);
            see.Vetla = vetla;
            see.player = pickUpHolder;
            see.doorTrigger = doorTrigger;
            see.planka1 = ctx.Find("PlankaVind");
            see.planka2 = ctx.Find("PlankaVind2");
            see.planka3 = ctx.Find("PlankaVind3");
            see.cameraAlarm = lamp;
            see.prisonDoor = ctx.Find("prisonDoor");
            // The camera watches from the start; a night in the cell puts it away for good.
            seeGo.SetActive(true);
            if (ctx.Find("GameController")?.GetComponent<endDay>() is { } end)
            {
                end.cameraSee ??= seeGo;
                end.prisonDoorTrigger ??= doorTrigger;
            }
        }
        if (ctx.Find("vetlaClosePrisondoor") is { } closeGo)
        {
            var close = closeGo.GetComponent<vetlaClosePrisondoor>() ?? closeGo.AddComponent<vetlaClosePrisondoor>();
            close.vetla = vetla;
            close.noiceObjects = ctx.Find("noiceObjects");
            close.camSound = lamp;
            close.player = pickUpHolder;
        }

        // ---- the attic planks ----
        if (ctx.Find("stopVetla") is { } stopGo)
        {
            var stop = stopGo.GetComponent<stopVetla>() ?? stopGo.AddComponent<stopVetla>();
            stop.planka1 = ctx.Find("PlankaVind");
            stop.planka2 = ctx.Find("PlankaVind2");
            stop.planka3 = ctx.Find("PlankaVind3");
            stop.taBortPlanka = bank.Get(SoundNames.PlankTornOff);
        }
    }
}
