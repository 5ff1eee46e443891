/*
 * Loads the end scene with a chosen teddy flag and difficulty, then checks what it plays. Loaded()
 * writes both settings before the scene is built and lets it run two steps, so the ending is
 * already traced when a test begins. From there the tests follow the music, the fog and the menu
 * button over time.
 */
using HouseEscape.Game.Escape;
using HouseEscape.Game.State;
using HouseEscape.Scenes.End;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Escape;

/// <summary>"EndScene": which ending plays, what Practise changes, the teddy flag, and the way back to the menu.</summary>
public class EndSceneTests
{
    /// <summary>
    /// The menu is registered empty, so going back can be traced without building it.
    /// </summary>
    static TestWorld Loaded(int teddy, int difficulty)
    {
        var t = new TestWorld(3);
        t.World.Settings.SetInt(SettingsKeys.TeddyInPlace, teddy);
        t.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
        t.World.Scenes.Register(2, "Menu", _ => { });
        t.LoadScene("EndScene", EndSceneBuilder.Build, 4);
        t.Step(2);
        return t;
    }

    // Teddy flag, difficulty, ending, its camera, fog closing in, the flag afterwards.
    [Theory]
    [InlineData(0, Difficulty.Normal, "door", "cam1", true, 0)]
    [InlineData(1, Difficulty.Normal, "teddy", "cam2", true, 0)]
    [InlineData(0, Difficulty.Practise, "door", "cam1", false, 0)]
    [InlineData(1, Difficulty.Practise, "teddy", "cam2", false, 0)]
    [InlineData(2, Difficulty.Hard, "door", "cam1", true, 2)]
    public void Ending_FollowsTheTeddyFlag_AndPractiseKeepsTheFogAway(int teddy, int difficulty, string kind, string cam, bool fog, int flagAfter)
    {
        // Among these cases only flag 1 gives the teddy ending, and it is used up: 1 becomes 0
        // afterwards, while 2 plays the door ending and stays 2.
        var t = Loaded(teddy, difficulty);
        var ending = t.Last(TraceEvents.Ending)!;
        Assert.Equal(kind, ending.Str("kind"));
        Assert.True(t.World.Find(cam)!.activeInHierarchy);
        // The advert point goes after the ending has started.
        Assert.True(t.Trace.Events.SkipWhile(e => e.Name != TraceEvents.Ending).Any(e => e.Name == TraceEvents.BridgeCommand && e.Str("parameter") == HouseEscape.Bridge.AdvertPoint.EndScene), "no advert point after the ending");
        // The music of relief starts as the black lifts, in every ending.
        Assert.Equal(0, t.Played(SoundNames.EndMusic));
        t.RunFor(EndSceneBuilder.MusicCueSeconds);
        Assert.Equal(1, t.Played(SoundNames.EndMusic));
        t.RunFor(12f);
        // Compared both ways: with fog the distance must have reached exactly 0, and in Practise
        // it must not.
        Assert.Equal(fog, t.World.Render.fogEndDistance == 0f);
        Assert.Equal(flagAfter, t.World.Settings.GetInt(SettingsKeys.TeddyInPlace));
        Assert.False(t.Traced(TraceEvents.SceneLoaded, "scene", "Menu"));
    }

    [Fact]
    public void FogClosingIn_FromEighteen_IsShutAfterTwoSeconds()
    {
        var t = Loaded(0, Difficulty.Normal);
        var end = t.World.Find("EndSceneController")!.GetComponent<startEndScene>()!;
        t.World.Render.fogEndDistance = 18f;
        end.fog = true;
        // From 18 to 0 in 2.05 s needs a speed of at least 18 / 2.05, about 8.8 a second. The
        // distance must stop at exactly 0, and the flag must drop by itself.
        t.RunFor(2.05f);
        Assert.Equal(0f, t.World.Render.fogEndDistance);
        Assert.False(end.fog);
    }

    [Fact]
    public void FinishedEnding_OffersTheMenuButton_WhichGoesBackWithTheClockRunning()
    {
        var t = Loaded(1, Difficulty.Practise);
        // Half speed, so that the 1 checked at the end shows the way back has reset the clock.
        t.World.Time.timeScale = 0.5f;
        var button = t.World.Find("EndSceneController")!.GetComponent<startEndScene>()!.menuButton!;
        Assert.True(t.StepUntil(() => button.activeInHierarchy, 60f), "the ending never offered the way back");
        button.GetComponent<Button>()!.onClick.Invoke();
        // The click is invoked directly, and two steps give the scene load time to happen.
        t.Step(2);
        Assert.True(t.Traced(TraceEvents.SceneLoaded, "scene", "Menu"));
        Assert.Equal(1f, t.World.Time.timeScale);
    }
}
