/*
 * Starts each game-over routine of playerDead by hand in the fully built house and follows it
 * through trace events to the menu. The tests first wait for PlayerControl, so the opening of the
 * day is over before a scene begins. The second test checks that a running scene shuts out the
 * knock-out that a gun hit would otherwise bring.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.GameOver;

/// <summary>The game-over scenes in the whole house, each played from its start to the menu.</summary>
public class HouseGameOverTests
{
    /// <summary>
    /// The number picks the routine and must come back in the GameOverScene event. Zero is the
    /// ending without Vetla, played on Practise.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(0)]
    public void EachScene_ClearsHerBody_PlaysToItsEnd_AndReturnsToTheMenuAtNormalSpeed(int n)
    {
        var t = new TestWorld(seed: 31);
        // The difficulty has to be set before HouseBuilder.Build, so that the house is built and
        // started with it.
        if (n == 0) t.World.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Practise);
        // An empty scene is enough, since only the active scene's name is checked.
        t.World.Scenes.Register(2, "Menu", _ => { });
        HouseBuilder.Build(t.World);
        var gc = t.World.Find("GameController")!;
        var dead = gc.GetComponent<playerDead>()!;
        var brain = t.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.PlayerControl) >= 1, 60f), "no control");
        // A body from an earlier knock-out still lies in the house.
        var body = t.World.Instantiate(brain.vetlaForceRagdoll!.gameObject, brain.transform.position, brain.transform.rotation);
        // Scene 4 is an ordinary call; the others are routines that do nothing until StartRoutine
        // runs them.
        switch (n)
        {
            case 1: dead.StartRoutine(dead.startEndScene()); break;
            case 2: dead.StartRoutine(dead.startEndScene2()); break;
            case 3: dead.StartRoutine(dead.startEndScene3()); break;
            case 4: dead.startEndScene4(); break;
            default: dead.StartRoutine(dead.gameOverNoVetla()); break;
        }
        t.Step(2);
        Assert.True(body.IsDestroyed, "her body was left lying");
        Assert.Equal(n, Convert.ToInt32(t.Last(TraceEvents.GameOverScene)!["n"]));
        if (n != 0)
        {
            Assert.False(dead.playerInBed!.activeSelf, "the bed view stays over the scene");
            // Scene 4 is exempt from the blood screen check; it is checked for hiding her instead.
            Assert.True(dead.bloodscreenEnd!.activeSelf || n == 4);
        }
        if (n == 4) Assert.False(dead.vetla!.activeSelf);
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.GameOverMenu) > 0, 45f), "the scene never ended");
        Assert.True(dead.gameOverText!.activeSelf);
        Assert.Equal(1f, t.World.Time.timeScale);
        Assert.True(t.StepUntil(() => t.World.Scenes.ActiveName == "Menu", 1f), "the menu did not load");
        Assert.Equal(0, t.World.ExceptionCount);
    }

    /// <summary>While the first scene runs, a hit no longer lays her down.</summary>
    [Fact]
    public void AShotDuringTheFirstScene_DoesNotKnockHerOut()
    {
        var t = new TestWorld(seed: 32);
        HouseBuilder.Build(t.World);
        var dead = t.World.Find("GameController")!.GetComponent<playerDead>()!;
        var brain = t.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.PlayerControl) >= 1, 60f), "no control");
        dead.StartRoutine(dead.startEndScene());
        t.Step(2);
        brain.hitByGun = true;
        t.RunFor(2f);
        // Both traces of a knock-out are ruled out: the event, and the ragdoll copy that would
        // carry the "(Clone)" name.
        Assert.Equal(0, t.Count(TraceEvents.Knockout));
        Assert.Null(t.World.Find("vetlaForceRagdoll(Clone)"));
    }
}
