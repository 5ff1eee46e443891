/*
 * Plays a named script from docs/scripts in a freshly built house and compares the trace with one
 * row of expectations. A row names the script, the creature whose events are read, its states
 * joined by spaces, the captures, and whether Vetla ends enraged. ScriptPath finds the script on
 * disk, and the crow and stalker script tests use it too.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.Enemy;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>Each way past the spider and the crow, played in the built house by its script in docs/scripts as the
/// headless game plays it (seed 3, Normal): the creature's states come in order in the trace.</summary>
public class CreatureScriptTests
{
    [Theory]
    [InlineData("spider-bite", "spider", "nest hunt bite nest", 1, false)]
    [InlineData("spider-backoff", "spider", "nest hunt backoff wait home nest", 0, false)]
    [InlineData("spider-distract", "spider", "nest food eat home nest", 0, false)]
    [InlineData("spider-shut", "spider", "nest shut", 0, false)]
    [InlineData("spider-kill", "spider", "nest hunt dead", 0, true)]
    [InlineData("crow-lure", "crow", "out eat back cage", 0, false)]
    [InlineData("crow-attack", "crow", "attack cage", 0, false)]
    [InlineData("crow-startle", "crow", "startled cage", 0, false)]
    [InlineData("crow-kill", "crow", "dead", 0, true)]
    public void Script_ShowsTheCreaturesStatesInOrder(string script, string creature, string states, int captures, bool enraged)
    {
        var t = new TestWorld(seed: 3);
        t.World.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Normal);
        HouseBuilder.Build(t.World);
        t.Play(File.ReadAllText(ScriptPath(script + ".txt")));
        t.RunFor(45f);
        // The joined string is compared whole, so a missing, extra or repeated state fails the
        // row: "nest shut" allows no third state in the 45 seconds.
        Assert.Equal(states, string.Join(" ", t.Events(creature).Select(e => e.Str("state"))));
        Assert.Equal(captures, t.Count(TraceEvents.Capture));
        var brain = t.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        // Rage needs both flags set; the one row that ends in a capture leaves it unchecked.
        if (captures == 0) Assert.Equal(enraged, brain.playerHaveTeddy && brain.spiderIsDead);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    internal static string ScriptPath(string name)
    {
        // Climbs from the test binaries' folder to the nearest ancestor holding docs/scripts;
        // above the root it is null, and the return throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "docs", "scripts"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("docs/scripts"), "docs", "scripts", name);
    }
}
