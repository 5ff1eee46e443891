/*
 * Checks that a scene change asked for in the middle of a frame is carried out at its end, and
 * that a failing scene builder does not stop the load. A scene is a builder function registered
 * with an index and a name. Loader asks for "House" in frame 2 and counts routine ticks, which
 * shows what goes on running across the change.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class SceneTests
{
    sealed class Loader : Behaviour
    {
        public bool ranAfterRequest;
        public int ticks;
        protected override void Update()
        {
            if (Time.frameCount != 2) return;
            world.Scenes.LoadScene("House");
            ranAfterRequest = true;
        }
        protected override void Start() => StartRoutine(Count());
        IEnumerator<object?> Count() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void LoadScene_TakesEffectAtTheEndOfTheFrame_DestroyingAllButKeptObjects_ThenCallsSceneLoaded()
    {
        var t = new TestWorld();
        t.World.Scenes.Register(4, "House", w => w.CreateObject("GameController"));
        t.LoadScene("Menu", w => w.CreateObject("MenuController").AddComponent<Loader>(), index: 2);
        var keptGo = t.Create("ClientIdeMessage");
        var kept = keptGo.AddComponent<Loader>();
        var keptChild = t.Create("child", keptGo.transform);
        t.World.KeepAcrossLoads(keptChild); // keeping any object keeps its whole root
        var sceneLoaded = keptGo.AddComponent<Recorder>();
        var loader = t.World.Find("MenuController")!.GetComponent<Loader>()!;
        string? heard = null;
        t.World.Scenes.SceneLoaded += s => heard = s.Name + " " + s.Index;

        t.Step(3);

        Assert.True(loader.ranAfterRequest);
        // The field above could still be read although the object is destroyed; it is the engine's
        // comparison that reports it as null.
        Assert.True(loader == null);
        Assert.Null(t.World.Find("MenuController"));
        Assert.NotNull(t.World.Find("GameController"));
        Assert.True(keptGo && keptChild);
        Assert.Equal("House 4", heard);
        Assert.Contains("OnSceneLoaded 4", sceneLoaded.log);
        Assert.Equal("House", t.World.Scenes.ActiveName);
        var e = t.Last(TraceEvents.SceneLoaded)!;
        Assert.Equal("House", e.Str("scene"));
        Assert.Equal("4", e.Str("index"));

        int keptTicks = kept.ticks;
        t.Step(2);
        // The routine ticks once per frame, so exactly 2 more also rules out a second Start, whose
        // extra Count would make it 4.
        Assert.Equal(keptTicks + 2, kept.ticks); // a kept object's routines go on
    }

    [Fact]
    public void FaultyBuilder_IsReportedAsAnException_AndWhatWasBuiltStillWakes()
    {
        var t = new TestWorld();
        Recorder? r = null;
        t.LoadScene("Broken", w =>
        {
            // Assigned before the throw, so the test holds a component from the half-built scene.
            r = w.CreateObject("first").AddComponent<Recorder>();
            throw new InvalidOperationException("missing wall");
        });
        t.Step();
        Assert.Equal(1, t.World.ExceptionCount);
        // The fault comes from a builder and not from a behaviour, so the "object" field carries
        // the scene's name.
        Assert.Equal("Broken", t.Last(TraceEvents.Exception)!.Str("object"));
        Assert.Contains("Start", r!.log);
        Assert.NotNull(t.Last(TraceEvents.SceneLoaded));
    }
}
