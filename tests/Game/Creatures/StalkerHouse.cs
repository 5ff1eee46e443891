using HouseEscape.Game.Creatures;
using HouseEscape.Game.Enemy;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The whole house after the wake-up, Vetla sent out of the way, the mother still hidden.</summary>
public sealed class StalkerHouse
{
    public readonly TestWorld T;
    public readonly GameObject Nos, Player;
    public readonly AIfollow Brain;
    public readonly HouseEscape.Scenes.Builder.HouseContext House;

    public StalkerHouse(int seed = 31, bool nightmare = false)
    {
        T = new TestWorld(seed);
        if (nightmare) T.World.Settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var house = House = HouseBuilder.Build(T.World);
        Nos = house.Get(AIfollow.ObjectName);
        Brain = Nos.GetComponent<AIfollow>()!;
        Player = house.Get("Player");
        var vetla = T.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        Assert.True(T.StepUntil(() => T.Count(TraceEvents.PlayerControl) >= 1 && vetla.enabled, 60f), "no control");
        vetla.gameObject.SetActive(false);
        T.Step(2);
    }

    public NavMeshAgent Agent => Nos.GetComponent<NavMeshAgent>()!;

    /// <summary>Puts the player standing at a floor point (his body's centre above it).</summary>
    public void PutPlayer(Vector3 floor)
    {
        var cc = Player.GetComponent<CharacterController>();
        if (cc is not null) cc.enabled = false;
        Player.transform.position = floor + new Vector3(0, 1.4f, 0);
        if (cc is not null) cc.enabled = true;
    }

    /// <summary>What the bats do: she sees him and follows.</summary>
    public void Bats() => (Brain.seePlayer, Brain.FollowPlayer) = (true, true);

    public List<string?> States() => T.Events(TraceEvents.Stalker).Select(e => e.Str("state")).ToList();
}
