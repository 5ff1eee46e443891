using HouseEscape.Game.Enemy;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Enemy;

/// <summary>The whole house with Vetla awake: built, then stepped until the day controller wakes her.</summary>
public sealed class VetlaHouse
{
    public TestWorld Test { get; }
    public EnemyAIVetla Brain { get; }
    public NavMeshAgent Agent => Brain.navComponent!;
    public World World => Test.World;

    public VetlaHouse(int difficulty = 0, int seed = 11)
    {
        Test = new TestWorld(seed);
        Test.World.Settings.SetInt("DiffData", difficulty);
        HouseBuilder.Build(Test.World);
        Brain = Test.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        if (!Test.StepUntil(() => Brain.enabled && Brain.navComponent is not null, 40f))
            throw new InvalidOperationException("the day never woke Vetla");
        // Out of her sight and reach: these stages watch her patrol and hearing, not a hunt or a capture.
        if (Test.World.Find("Player") is { } player)
        {
            player.GetComponent<HouseEscape.Game.Player.FPSControllerNEW>()!.enabled = false;
            player.transform.position = new Vector3(300f, 50f, 300f);
        }
        Test.Step(2);
    }

    public IEnumerable<TraceEvent> Events(string name) => Test.Trace.Named(name);

    /// <summary>Steps for <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void RunFor(float seconds, Action each)
    {
        int frames = (int)Math.Round(seconds / TestWorld.Frame);
        for (int i = 0; i < frames; i++) { Test.Step(); each(); }
    }
}
