using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Fixtures;

/// <summary>The whole house, awake and handed to the player, Vetla standing still in the attic unless asked for.</summary>
internal sealed class AwakeHouse
{
    public readonly TestWorld T;
    public readonly EnemyAIVetla Brain;
    public readonly GameObject Player, Vetla;
    public readonly FPSControllerNEW Body;
    public readonly HouseContext Ctx;

    public AwakeHouse(int seed = 5, bool vetlaAway = true)
    {
        T = new TestWorld(seed);
        T.World.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Normal);
        Ctx = HouseBuilder.Build(T.World);
        Vetla = T.World.Find("VetlaParent")!;
        Brain = Vetla.GetComponent<EnemyAIVetla>()!;
        Player = T.World.Find("GameController")!.GetComponent<startNewDay>()!.Player!;
        Body = Player.GetComponent<FPSControllerNEW>()!;
        Assert.True(T.StepUntil(() => T.Count(TraceEvents.PlayerControl) >= 1 && Brain.enabled, 60f), "no control");
        T.Step(2);
        if (!vetlaAway) return;
        // Out of the way: standing still in the attic.
        Brain.enabled = false;
        PutVetla(Get("Nav14").transform.position, 0f);
    }

    /// <summary>An object of the house by its name or the key the wiring knows it by, shown or not.</summary>
    public GameObject Get(string name) => Ctx.Find(name) ?? throw new InvalidOperationException($"no {name}");

    public T C<T>(string name) where T : class => Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    /// <summary>Stands the player (his feet on the floor) at a point, facing a yaw.</summary>
    public void PutPlayer(Vector3 feet, float yaw)
    {
        Player.transform.SetPositionAndRotation(feet + new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0), Rot.Euler(0, yaw, 0));
        T.Step(4);
    }

    public void PutVetla(Vector3 feet, float yaw)
    {
        Brain.navComponent!.Warp(feet);
        Vetla.transform.SetPositionAndRotation(feet, Rot.Euler(0, yaw, 0));
    }

    public Vector3 Feet => Player.transform.position - new Vector3(0, PlayerRig.Height / 2f + 0.02f, 0);

    /// <summary>Presses an on-screen button as a finger would.</summary>
    public void Press(string button)
    {
        var b = Get(button);
        Assert.True(b.activeInHierarchy, $"{button} is not shown");
        b.GetComponent<Button>()!.onClick.Invoke();
        T.Step();
    }

    public string Hides => string.Join(" ", T.Events(TraceEvents.Hide).Select(e => e.Str("place") + ":" + e.Str("state")));
}
