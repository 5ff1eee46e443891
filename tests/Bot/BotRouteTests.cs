using HouseEscape.Engine;
using HouseEscape.Game.Bot;
using HouseEscape.Game.Enemy;
using HouseEscape.Scenes;

namespace HouseEscape.Tests.Bot;

/// <summary>
/// The bot's way out of the house, with Vetla and the stalker kept out of it: it must finish the front door's
/// locks by the input a player has, as the headless runner plays it.
/// </summary>
public sealed class BotRouteTests
{
    [Fact]
    public void WithVetlaAway_TheBotEscapesByTheFrontDoor_OnEasy()
    {
        var world = new World(new WorldOptions { Seed = 11, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), Trace = Trace.Memory() });
        world.Render.poseSkins = false;
        world.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Easy);
        GameScenes.Register(world);
        world.Scenes.LoadNow(GameScenes.House);
        var bot = new PlayerBot(11) { Route = BotRoute.Door };
        var watch = new SoakWatch();
        for (int i = 0; i < 60 * 60 * 25 && watch.DoorWins + watch.CarWins + watch.GamesLost == 0 && world.Scenes.ActiveName == GameScenes.House; i++)
        {
            bot.BeforeStep(world);
            world.Step(1f / 60f);
            watch.AfterStep(world);
            // Once the day has begun: Vetla stands still in the attic, the stalker is gone.
            if (world.Time.time > 25f && world.Find("VetlaParent") is { } v && v.GetComponent<EnemyAIVetla>() is { enabled: true } brain)
            {
                brain.enabled = false;
                brain.navComponent?.Warp(world.Find("Nav14")!.transform.position);
            }
            if (world.Find(HouseEscape.Game.Creatures.AIfollow.ObjectName) is { activeSelf: true } stalker) stalker.SetActive(false);
        }
        string log = $"{world.Time.time:0} s, at {world.Find("Player")?.transform.position}, scene {world.Scenes.ActiveName}, lost {watch.GamesLost}, "
            + $"goal {bot.Goal}, used " + string.Join(",", world.Trace.Named(TraceEvents.ItemUse).Select(e => e.Str("tag") + ":" + e.Str("result")))
            + "\n" + string.Join(" ", world.Trace.Named(TraceEvents.BotGoal).Select(e => $"{e.T:0}:{e.Str("goal")}:{e.Str("target")}").Take(300));
        Assert.True(watch.DoorWins == 1 && watch.CarWins == 0, log);
        Assert.Contains(world.Trace.Named(TraceEvents.BotGoal), e => e.Str("goal") == "route.door");
    }
}
