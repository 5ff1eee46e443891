/*
 * Checks the caption fade routine and the range-checked read of stored settings. The fade test
 * stops the day's own routines, starts the fade from a component's Update, then steps the world an
 * eighth of a second at a time and collects the picture's alpha while the routine still runs. The
 * settings tests write a raw number into an in-memory store and read it back through the checked
 * getter.
 */
using HouseEscape.Game.State;

namespace HouseEscape.Tests.Game.State;

public class FadeAndSettingsTests
{
    /// <summary>Starts a routine from inside a frame, as the game's own callers do.</summary>
    sealed class StartInFrame : Behaviour
    {
        public Func<RoutineHandle>? go;
        public RoutineHandle handle;
        protected override void Update()
        {
            // Clearing go after the call makes the routine start once, on the first frame after go
            // is set.
            if (go is null) return;
            handle = go();
            go = null;
        }
    }

    // Frames of 1/8 s keep t exact in binary, so the drawn alphas can be named.
    [Theory]
    [InlineData(0f, 1f, 1f, new[] { 0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f })]
    [InlineData(1f, 0f, 1f, new[] { 1f, 0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f, 0.125f })]
    [InlineData(0f, 1f, 2f, new[] { 0f, 0.25f, 0.5f, 0.75f })]
    [InlineData(0f, 0.5f, 4f, new[] { 0f, 0.25f })]
    public void CaptionFade_DrawsEachFrameUntilTReachesOne_LastAlphaIsThatOfTheLastTBelowOne(float start, float end, float speed, float[] drawn)
    {
        var s = new DayStage().Begin();
        s.W.Step(0.125f);
        // Stops the day's own routines so that none of them writes to the caption while the fade
        // is measured.
        s.Day.StopAllRoutines();
        s.Day.fadeTextSpeed = speed;
        var img = s.Day.day3!;
        var seen = new List<float>();
        var starter = s.W.CreateObject("Starter").AddComponent<StartInFrame>();
        starter.go = () => s.Day.StartRoutine(s.Day.FadeText3(start, end, 2f));
        // The handle is set inside the first step, so the body must run before the condition is
        // read. From 0 to 1 at speed 2, each step adds 0.25 to t: 0, 0.25, 0.5 and 0.75 are drawn,
        // and the step that reaches 1 ends the routine without drawing the end value.
        do
        {
            s.W.Step(0.125f);
            if (s.Day.IsRunning(starter.handle)) seen.Add(img.color.a);
        } while (s.Day.IsRunning(starter.handle));
        Assert.Equal(drawn, seen);
        Assert.Equal(drawn[^1], img.color.a);
    }

    //              key                 stored  read
    [Theory]
    [InlineData("DiffData",         4,      4)]
    [InlineData("DiffData",         5,      0)]
    [InlineData("DiffData",         -1,     0)]
    [InlineData("randomNR",         5,      5)]
    [InlineData("randomNR",         6,      0)]
    [InlineData("DiffGOsceneData",  3,      3)]
    [InlineData("DiffGOsceneData",  4,      0)]
    [InlineData("DiffGOsceneData",  int.MinValue, 0)]
    [InlineData("slideData",        600,    600)]
    [InlineData("slideData",        10,     10)]
    [InlineData("slideData",        -500,   0)]       // 0 then reads as the default 150
    [InlineData("slideData",        int.MaxValue, 0)]
    [InlineData("graphSettings",    2,      2)]
    [InlineData("graphSettings",    3,      0)]
    [InlineData("fogOnOff",         7,      7)]       // no range: read as stored
    public void CheckedRead_OutOfRangeValue_ReadsAsTheKeysDefault(string key, int stored, int read)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(key, stored);
        Assert.Equal(read, store.GetIntChecked(key));
    }

    [Fact]
    public void CheckedRead_AbsentKey_ReadsItsDefault()
        => Assert.Equal(0, SettingsStore.InMemory().GetIntChecked(SettingsKeys.DiffData));
}
