/*
 * Pins down when behaviours get their calls: waking at creation or at the end of a Build, starting
 * before the first update, silence while hidden or disabled, and carrying on after an exception.
 * Recorder and Thrower are added to a TestWorld, frames are stepped by hand, and the recorded call
 * names are compared. Tests that must set fields or hide an object before Awake do so inside
 * World.Build, which holds waking back until it ends.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void NewBehaviour_WakesAtOnce_StartsBeforeItsFirstUpdate_ThenUpdatesBeforeLateUpdate()
    {
        var t = new TestWorld();
        var r = t.Create("r").AddComponent<Recorder>();
        r.recordLate = true;
        // Awake and OnEnable have run inside AddComponent, before any frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.log);
        t.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, r.log);
    }

    sealed class Wired : Behaviour
    {
        public GameObject? target;
        public bool sawTargetInAwake;
        protected override void Awake() => sawTargetInAwake = target is not null;
    }

    [Fact]
    public void Build_WakesObjectsOnlyWhenTheBuildEnds_SoWiredFieldsAreSetInAwake()
    {
        var t = new TestWorld();
        Wired? w = null;
        t.World.Build(() =>
        {
            w = t.Create("a").AddComponent<Wired>();
            // Set after AddComponent has returned; outside a Build, Awake would already have run
            // and seen null.
            w.target = t.Create("b");
        });
        Assert.True(w!.sawTargetInAwake);
    }

    [Theory]
    [InlineData(true)]   // object hidden
    [InlineData(false)]  // behaviour disabled
    public void Start_WaitsWhileHiddenOrDisabled_AndRunsOnceWhenAllowed(bool hide)
    {
        var t = new TestWorld();
        Recorder r = null!;
        t.World.Build(() =>
        {
            r = t.Create("r").AddComponent<Recorder>();
            // Hidden or disabled inside the Build, so the behaviour has not been enabled when the
            // three steps run.
            if (hide) r.gameObject.SetActive(false); else r.enabled = false;
        });
        t.Step(3);
        Assert.DoesNotContain("Start", r.log);
        Assert.DoesNotContain("Update", r.log);

        if (hide) r.gameObject.SetActive(true); else r.enabled = true;
        t.Step();
        // The second round of hiding and showing proves that Start is not repeated. Updates run in
        // the two allowed steps and not in the hidden one between them, which gives the count of
        // 2.
        if (hide) r.gameObject.SetActive(false); else r.enabled = false;
        t.Step();
        if (hide) r.gameObject.SetActive(true); else r.enabled = true;
        t.Step();

        Assert.Single(r.log, "Start");
        Assert.Equal(2, r.log.Count(x => x == "OnEnable"));
        Assert.True(r.log.IndexOf("Start") < r.log.IndexOf("Update"));
        Assert.Equal(2, r.log.Count(x => x == "Update"));
    }

    [Fact]
    public void FreshScene_RunsEveryFirstFrameCallBeforeAnyPerFrameCall()
    {
        var t = new TestWorld();
        var log = new List<string>();
        // This object survives the load and is ready to update, so its Update could slip in before
        // the new objects' Start. The shared log makes such a slip visible.
        var kept = t.Create("kept").AddComponent<Recorder>();
        kept.log = log; kept.label = "K";
        t.World.KeepAcrossLoads(kept.gameObject);
        t.World.Scenes.Register(0, "Two", w =>
        {
            foreach (var n in new[] { "A", "B" })
            {
                var r = w.CreateObject(n).AddComponent<Recorder>();
                r.log = log; r.label = n; r.recordFixed = true;
            }
        });
        // Lets the kept object have its own Start now, so that after the load only A and B have
        // one left.
        t.Step();
        t.World.Scenes.LoadNow("Two");
        log.Clear();
        t.Step(2); // 1/60 s frames: one of the two has a physics step

        int lastStart = log.FindLastIndex(x => x.EndsWith(".Start"));
        int firstPerFrame = log.FindIndex(x => x.EndsWith(".Update") || x.EndsWith(".FixedUpdate"));
        Assert.Equal(new[] { "A.Start", "B.Start" }, log.Where(x => x.EndsWith(".Start")));
        // If no per-frame call was recorded, the index is -1 and this fails too, so an empty log
        // cannot pass.
        Assert.True(lastStart < firstPerFrame, string.Join(", ", log));
        Assert.Contains("A.FixedUpdate", log);
    }

    [Fact]
    public void HiddenObject_GetsNoCalls_AndHidingAParentHidesItsChildren()
    {
        var t = new TestWorld();
        var parent = t.Create("parent");
        var r = t.Create("child", parent.transform).AddComponent<Recorder>();
        r.recordFixed = r.recordLate = true;
        t.Step();
        parent.SetActive(false);
        // Drops what was recorded up to and including the hiding, so anything found later came to
        // a hidden object.
        r.log.Clear();
        t.World.SendMessage("child", "Nothing", "");
        t.Step(10);
        Assert.Empty(r.log);
        Assert.False(r.gameObject.activeInHierarchy);
        // Hiding the parent leaves the child's own flag alone, so showing the parent again would
        // bring the child back.
        Assert.True(r.gameObject.activeSelf);
    }

    sealed class Thrower : Behaviour
    {
        public string where = "";
        /// <summary>
        /// Throws just in the call named by where; the default empty name matches none of them.
        /// </summary>
        void Throw(string w) { if (w == where) throw new InvalidOperationException("boom in " + w); }
        protected override void Awake() => Throw("Awake");
        protected override void Start() => Throw("Start");
        protected override void Update()
        {
            Throw("Update");
            // Started in frame 0 only, so there is one routine. It throws after its first yield,
            // when the world resumes it, and not inside this Update.
            if (where == "Routine" && Time.frameCount == 0) StartRoutine(Run());
        }
        protected override void LateUpdate() => Throw("LateUpdate");
        IEnumerator<object?> Run() { yield return null; Throw("Routine"); }
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("Routine")]
    public void Exception_InOneBehaviour_IsLoggedAndTracedWithObjectAndType_AndTheFrameGoesOn(string where)
    {
        var t = new TestWorld();
        Recorder good = null!;
        t.World.Build(() =>
        {
            // where is set after AddComponent, so the Build is needed for the Awake case: without
            // it Awake would run while where is still empty.
            t.Create("Bad").AddComponent<Thrower>().where = where;
            good = t.Create("Good").AddComponent<Recorder>();
        });
        t.Step(3);
        // Good shares the frames with the failing object and must still get its update in all
        // three.
        Assert.Equal(3, good.log.Count(x => x == "Update"));
        // At least one, because Thrower throws again whenever Update or LateUpdate is called.
        Assert.True(t.World.ExceptionCount >= 1);
        Assert.True(t.Log.Contains("Bad") && t.Log.Contains("Thrower") && t.Log.Contains("boom in " + where));
        var e = t.Last(TraceEvents.Exception)!;
        Assert.Equal("Bad", e.Str("object"));
        Assert.Equal("Thrower", e.Str("behaviour"));
        Assert.Equal("boom in " + where, e.Str("message"));
    }
}
