using HouseEscape.Engine;
using HouseEscape.Game.Bot;
using HouseEscape.Game.Enemy;
using HouseEscape.Scenes;

namespace HouseEscape.Tests.Bot;

/// <summary>
/// The bot's ways out of the house, with Vetla and the stalker kept out of it, on Easy, as the headless runner
/// plays the house scene: it escapes by the front door, and on the car's route it fits the car's parts.
/// (The stalker stays on the car's route: she opens the old door to the room before the vent.)
/// </summary>
public sealed class BotRouteTests
{
    [Fact]
    public void WithVetlaAway_TheBotEscapesByTheFrontDoor()
    {
        var (world, bot, watch) = Play(11, BotRoute.Door, w => w.DoorWins + w.CarWins + w.GamesLost > 0);
        Assert.True(watch.DoorWins == 1 && watch.CarWins == 0, Log(world, bot, watch));
        Assert.Contains(world.Trace.Named(TraceEvents.BotGoal), e => e.Str("goal") == "route.door");
    }

    /// <summary>The garage is reached through its door from the back room, the parts that go in under the
    /// bonnet are fitted from beside the car (round its body and the lifted bonnet), and the spark plug is fetched
    /// from the room behind the vent, on all fours, once the stalker has opened the way into the room before it.</summary>
    [Fact]
    public void WithVetlaAway_OnTheCarsRoute_TheBotFitsTheCylinderHeadItsBoltsTheBatteryAndTheSparkPlug()
    {
        static int Done(World w, string tag) => w.Trace.Named(TraceEvents.ItemUse).Count(e => e.Str("tag") == tag && e.Str("result") == "done");
        string[] parts = { "topplockPlace", "carbatteryPlace", "sparkplugPlace" };
        var (world, bot, watch) = Play(13, BotRoute.Car, w => w.GamesLost > 0, w => parts.All(p => Done(w, p) > 0) && Done(w, "topplocksskruv") >= 6,
            stalker: true, minutes: 50);
        Assert.True(parts.All(p => Done(world, p) == 1) && Done(world, "topplocksskruv") == 6, Log(world, bot, watch));
        Assert.Contains(world.Trace.Named(TraceEvents.PlayerPosture), e => e.Str("posture") == "crouch");
    }

    static (World, PlayerBot, SoakWatch) Play(int seed, BotRoute route, Func<SoakWatch, bool> over, Func<World, bool>? done = null,
        bool stalker = false, int minutes = 25)
    {
        var world = new World(new WorldOptions { Seed = seed, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = Trace.Memory() });
        world.Render.poseSkins = false;
        world.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Easy);
        GameScenes.Register(world);
        world.Scenes.LoadNow(GameScenes.House);
        var bot = new PlayerBot(seed) { Route = route };
        var watch = new SoakWatch();
        for (int i = 0; i < 60 * 60 * minutes && !over(watch) && world.Scenes.ActiveName == GameScenes.House; i++)
        {
            bot.BeforeStep(world);
            world.Step(1f / 60f);
            watch.AfterStep(world);
            // Once the day has begun: Vetla stands still in the attic, the stalker is gone.
            if (world.Time.time > 25f && i % 60 == 0 && world.Find("VetlaParent") is { } v && v.GetComponent<EnemyAIVetla>() is { } brain)
            {
                brain.enabled = false;
                var attic = world.Find("Nav14")!.transform.position;
                brain.navComponent?.Warp(attic);
                v.transform.position = attic;
            }
            if (!stalker && world.Find(HouseEscape.Game.Creatures.AIfollow.ObjectName) is { activeSelf: true } s) s.SetActive(false);
            if (i % 60 == 0 && done?.Invoke(world) == true) break;
        }
        return (world, bot, watch);
    }

    static string Log(World world, PlayerBot bot, SoakWatch watch)
        => $"{world.Time.time:0} s, at {world.Find("Player")?.transform.position}, scene {world.Scenes.ActiveName}, lost {watch.GamesLost}, "
            + $"goal {bot.Goal}, used " + string.Join(",", world.Trace.Named(TraceEvents.ItemUse).Select(e => e.Str("tag") + ":" + e.Str("result")))
            + "\n" + string.Join(" ", world.Trace.Named(TraceEvents.BotGoal).Select(e => $"{e.T:0}:{e.Str("goal")}:{e.Str("target")}").Take(300));
}
