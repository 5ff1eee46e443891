/*
 * Gives a quick check of the two things the other engine tests lean on: the order of lifecycle
 * calls and timed routines. Small private behaviours record what happened while a TestWorld is
 * stepped by hand.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class CoreSmokeTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
    }

    [Fact]
    public void Lifecycle_RunsAwakeEnableStartBeforeFirstUpdate()
    {
        var t = new TestWorld();
        var r = t.Create("r").AddComponent<Recorder>();
        t.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, r.Calls);
    }

    sealed class Waiter : Behaviour
    {
        public bool Done;
        /// <summary>
        /// Done changes when the routine is resumed after the wait, not when Run is called.
        /// </summary>
        public IEnumerator<object?> Run() { yield return Wait.Seconds(1f); Done = true; }
    }

    [Fact]
    public void Routine_WaitsScaledSeconds()
    {
        var t = new TestWorld();
        var w = t.Create("w").AddComponent<Waiter>();
        w.StartRoutine(w.Run());
        // 0.9 and then 1.1 seconds in total fall clearly on either side of the one second wait, so
        // rounding to whole frames cannot change the result.
        t.RunFor(0.9f);
        Assert.False(w.Done);
        t.RunFor(0.2f);
        Assert.True(w.Done);
    }
}
