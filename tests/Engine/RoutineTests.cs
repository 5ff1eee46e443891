/*
 * Pins down when the engine resumes routines, which are iterators that yield a wait, another
 * routine, or null for the next frame. Host supplies the routines and notes the frame numbers at
 * which they go on; the tests start them, step the world and compare. A routine runs to its first
 * yield inside StartRoutine, so one started before the first step has already used a yield when
 * frame 0 comes.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class RoutineTests
{
    sealed class Host : Behaviour
    {
        public readonly List<string> log = new();
        public int ticks;
        /// <summary>
        /// -1 means the wait has not ended; 0 could not say so, because it is a real frame number.
        /// </summary>
        public int doneFrame = -1;

        public IEnumerator<object?> Steps()
        {
            log.Add("before");
            yield return null;
            log.Add("after");
        }

        public IEnumerator<object?> WaitThenMark(Wait wait)
        {
            yield return wait;
            doneFrame = Time.frameCount;
        }

        public IEnumerator<object?> Count()
        {
            while (true) { ticks++; yield return null; }
        }

        public IEnumerator<object?> Child(int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            log.Add("child done " + Time.frameCount);
        }

        public IEnumerator<object?> ParentOfHandle(int frames)
        {
            var h = StartRoutine(Child(frames));
            yield return h;
            log.Add("parent on " + Time.frameCount);
        }

        public IEnumerator<object?> ParentOfNested(int frames)
        {
            // Yields the iterator itself instead of a handle, which leaves it to the engine to run
            // it as a nested routine.
            yield return Child(frames);
            log.Add("parent on " + Time.frameCount);
        }

        /// <summary>
        /// The Invoke test finds this method by its name in a string, so a rename here must be
        /// matched there.
        /// </summary>
        public void Ping() => log.Add("ping " + Time.frameCount);
    }

    [Fact]
    public void StartRoutine_RunsAtOnceUpToItsFirstWait()
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        h.StartRoutine(h.Steps());
        Assert.Equal(new[] { "before" }, h.log);
        t.Step();
        Assert.Equal(new[] { "before", "after" }, h.log);
    }

    [Theory]
    [InlineData(1.0f, false, 60)]
    [InlineData(0.4f, false, 150)]  // 1 s of game time takes 2.5 s of frames
    [InlineData(0.0f, false, -1)]   // stands still
    [InlineData(0.0f, true, 60)]    // real seconds ignore the time scale
    [InlineData(0.4f, true, 60)]
    public void WaitOneSecond_FollowsTheTimeScale_UnlessItWaitsRealTime(float scale, bool real, int expectedFrame)
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        t.Time.timeScale = scale;
        h.StartRoutine(h.WaitThenMark(real ? Wait.RealSeconds(1f) : Wait.Seconds(1f)));
        t.RunFor(5f);
        // The range below allows one frame either way, because added-up frame times in floating
        // point may reach the limit a frame early or late.
        if (expectedFrame < 0) Assert.Equal(-1, h.doneFrame);
        else Assert.InRange(h.doneFrame, expectedFrame - 1, expectedFrame + 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaitForAnotherRoutine_ResumesInTheFrameThatRoutineEnds(bool nested)
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        h.StartRoutine(nested ? h.ParentOfNested(3) : h.ParentOfHandle(3));
        t.Step(6);
        // Child(3) reaches its first yield in StartRoutine, its second in frame 0 and its third in
        // frame 1, then ends in frame 2, where the parent goes on too.
        Assert.Equal(new[] { "child done 2", "parent on 2" }, h.log); // frames 0, 1, 2
    }

    [Fact]
    public void WaitUntil_ResumesOnTheFrameTheConditionHolds()
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        bool open = false;
        h.StartRoutine(h.WaitThenMark(Wait.Until(() => open)));
        t.Step(5);
        Assert.Equal(-1, h.doneFrame);
        open = true;
        t.Step();
        Assert.Equal(5, h.doneFrame);
    }

    [Theory]
    [InlineData(true, false)]  // hiding the object stops its routines for good
    [InlineData(false, true)]  // disabling the behaviour lets them run on
    public void Routines_StopWhenTheObjectIsHidden_NotWhenTheBehaviourIsDisabled(bool hide, bool keepsRunning)
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        var handle = h.StartRoutine(h.Count());
        t.Step(2);
        if (hide) h.gameObject.SetActive(false); else h.enabled = false;
        // Read after the switch, and the object or behaviour is turned on again before the check,
        // so a routine that was merely paused would show up as further ticks.
        int at = h.ticks;
        t.Step(5);
        if (hide) h.gameObject.SetActive(true); else h.enabled = true;
        t.Step(5);
        Assert.Equal(keepsRunning, h.ticks > at);
        Assert.Equal(keepsRunning, h.IsRunning(handle));
    }

    [Fact]
    public void StaleHandle_DoesNotStopTheRoutineThatReusedItsSlot()
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        var first = h.StartRoutine(h.Steps());
        // Steps ends within these frames, so first is stale before second starts.
        t.Step(2);
        var second = h.StartRoutine(h.Count());
        h.StopRoutine(first);
        t.Step(3);
        Assert.True(h.IsRunning(second));
        h.StopAllRoutines();
        Assert.False(h.IsRunning(second));
    }

    [Fact]
    public void Invoke_CallsTheNamedMethodOnceAfterTheDelayInScaledTime()
    {
        var t = new TestWorld();
        var h = t.Add<Host>("h");
        t.Time.timeScale = 0.5f;
        h.Invoke("Ping", 0.5f);
        // At half speed the 0.5 s delay takes 1 s of frames: 0.9 s gives only 0.45 s of game time,
        // and the call falls near frame 60.
        t.RunFor(0.9f);
        Assert.Empty(h.log);
        Assert.True(h.IsInvoking("Ping"));
        t.RunFor(1f);
        Assert.Single(h.log);
        Assert.InRange(int.Parse(h.log[0].Split(' ')[1]), 59, 61);
    }
}
