/*
 * Runs two longer scripts through the shared Play helper and checks the order of what the trace
 * recorded. The world comes back after its time has run, so the tests only read the events and the
 * exception count.
 */
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The docs' scripted runs of the stalker's chase and of the scares, played in the built house as the
/// headless game plays them (seed 3, Normal).</summary>
public class StalkerScriptTests
{
    [Fact]
    public void StalkerBatsScript_TheBatsCallHer_AndSheChasesAndStrikes()
    {
        var t = Play("stalker-bats", 40f);
        Assert.True(t.Traced(TraceEvents.Trap, "kind", "bats"));
        var states = t.Events(TraceEvents.Stalker).Select(e => e.Str("state")).ToList();
        // Only the first five states are fixed; what she does after the first hit is left open.
        Assert.Equal(new[] { "appeared", "walk", "chase", "attack", "hit" }, states.Take(5));
        Assert.Equal(0, t.World.ExceptionCount);
    }

    [Fact]
    public void ApparitionsScript_EachScareShowsOnceAndGoes()
    {
        var t = Play("apparitions", 95f);
        var seen = t.Events(TraceEvents.Apparition).Select(e => $"{e.Str("which")} {e.Str("state")}");
        // The whole list must match, so a scare shown twice fails. The face comes and goes while
        // the head is still shown.
        Assert.Equal(new[]
        {
            "nocria shown", "nocria hidden", "momhead shown", "momface shown", "momface hidden", "momhead hidden",
            "mannequin shown", "mannequin hidden",
        }, seen);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    /// <summary>
    /// The seed and difficulty are set before the house is built, and the script is handed over
    /// before time runs.
    /// </summary>
    static TestWorld Play(string script, float seconds)
    {
        var t = new TestWorld(seed: 3);
        t.World.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Normal);
        HouseBuilder.Build(t.World);
        t.Play(File.ReadAllText(CreatureScriptTests.ScriptPath(script + ".txt")));
        t.RunFor(seconds);
        return t;
    }
}
