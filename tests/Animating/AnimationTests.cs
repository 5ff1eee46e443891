/*
 * Pins down how the Animation component plays, blends, ends and copies clips, and when it fires
 * their events. The tests share no state: each gets a new TestWorld, mostly through Door, which
 * puts the given clips on one object. Clips come from ClipBuilder, are started by name, and move
 * only when the world is stepped, so a test plays, steps and then reads the transform or the
 * clip's state. The last test samples a built track directly and needs no world.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Animating;

using Anim = HouseEscape.Engine.Animation;

public class AnimationTests
{
    /// <summary>
    /// Receives clip events. An event finds its method by the string given to ClipBuilder, so the
    /// lower-case names step and say must match those strings exactly.
    /// </summary>
    sealed class StepCounter : Behaviour
    {
        public readonly List<string> Calls = new();
        public void step() => Calls.Add("step");
        public void say(string line) => Calls.Add(line);
    }

    /// <summary>
    /// Each clip is registered under its own name. The Hinge child is there for clips whose track
    /// path is "Hinge"; an empty path moves the door itself.
    /// </summary>
    static (TestWorld t, Anim anim, GameObject door) Door(params AnimationClip[] clips)
    {
        var t = new TestWorld();
        var door = t.Create("Door");
        t.Create("Hinge", door.transform);
        var anim = door.AddComponent<Anim>();
        foreach (var c in clips) anim.AddClip(c, c.name);
        return (t, anim, door);
    }

    /// <summary>
    /// Equal x0 and x1 give a clip that holds one position, which makes its share of a blend easy
    /// to read.
    /// </summary>
    static AnimationClip Slide(string name, float x0, float x1, float length = 1f, WrapMode wrap = WrapMode.Once)
        => ClipBuilder.For(name, length).Wrap(wrap).Move("", new(x0, 0, 0), new(x1, 0, 0)).Build();

    [Fact]
    public void CrossFade_BlendsWeightsLinearlyOverTheFadeThenStopsTheOldClip()
    {
        // A holds X at 0 and B holds it at 10, so X is ten times B's weight: half way through the
        // fade it should be 5.
        var (t, anim, door) = Door(Slide("A", 0, 0, 10f, WrapMode.Loop), Slide("B", 10, 10, 10f, WrapMode.Loop));
        anim.Play("A");
        t.Step();
        anim.CrossFade("B", 0.3f);
        t.RunFor(0.15f);
        Assert.Equal(0.5f, anim["A"]!.weight, 0.05f);
        Assert.Equal(0.5f, anim["B"]!.weight, 0.05f);
        Assert.Equal(5f, door.transform.localPosition.X, 0.6f);
        // This brings the total to 0.35 s, just past the 0.3 s fade, so A must have stopped and B
        // must have full weight.
        t.RunFor(0.2f);
        Assert.False(anim.IsPlaying("A"));
        Assert.True(anim.IsPlaying("B"));
        Assert.Equal(1f, anim["B"]!.weight);
        Assert.Equal(10f, door.transform.localPosition.X, 0.001f);
    }

    [Fact]
    public void CrossFade_CalledEveryStep_StillCompletesAndNeverRewinds()
    {
        var (t, anim, _) = Door(Slide("idle", 0, 0, 1f, WrapMode.Loop), Slide("Walk", 0, 1, 5f, WrapMode.Loop));
        anim.Play("idle");
        t.Step();
        // Game code may ask for the same clip on every frame. If a repeated call restarted the
        // fade, idle would not stop; if it rewound the clip, the time would not reach 1 s after
        // these sixty steps.
        for (int i = 0; i < 60; i++) { anim.CrossFade("Walk"); anim.Play("Walk"); t.Step(); }
        Assert.False(anim.IsPlaying("idle"));
        Assert.Equal(1f, anim["Walk"]!.weight);
        Assert.Equal(1f, anim["Walk"]!.time, 0.02f);
    }

    [Fact]
    public void Speed_PersistsAcrossStopAndPlay()
    {
        var (t, anim, _) = Door(Slide("Walk", 0, 1, 10f, WrapMode.Loop));
        anim["Walk"]!.speed = 2f;
        anim.Play("Walk");
        t.RunFor(1f);
        anim.Stop("Walk");
        anim.Play("Walk");
        t.RunFor(1f);
        Assert.Equal(2f, anim["Walk"]!.speed);
        // Stop rewinds the clip but keeps its speed: 1 s at speed 2 gives a time of 2. Without the
        // rewind it would be 4, which still fits in the 10 s clip without looping.
        Assert.Equal(2f, anim["Walk"]!.time, 0.05f);
    }

    [Theory]
    [InlineData(WrapMode.Once)]
    [InlineData(WrapMode.ClampForever)]
    public void NegativeSpeed_SnapsBackToTheFirstFrame(WrapMode wrap)
    {
        var cam = ClipBuilder.For("PlayerDie", 3f).Wrap(wrap).Rotate("", new(0, 0, 0), new(80, 0, 0)).Move("", new(0, 1.6f, 0), new(0, 0.2f, 0)).Build();
        var (t, anim, door) = Door(cam);
        anim.Play("PlayerDie");
        t.RunFor(4f);
        Assert.Equal(0.2f, door.transform.localPosition.Y, 0.001f);
        // At speed -50 the 3 s clip needs only 0.06 s to run back to its start, which the five
        // steps below cover.
        anim["PlayerDie"]!.speed = -50f;
        anim.Play("PlayerDie");
        t.Step(5);
        Assert.Equal(1.6f, door.transform.localPosition.Y, 0.001f);
        Assert.Equal(0f, door.transform.localEulerAngles.X, 0.01f);
        // Both modes rest on the first frame, but Once counts as finished there while ClampForever
        // goes on reporting that it plays.
        Assert.Equal(wrap == WrapMode.ClampForever, anim.IsPlaying("PlayerDie"));
    }

    [Theory]
    [InlineData(WrapMode.Once, true)]
    [InlineData(WrapMode.ClampForever, false)]
    public void ClipAtItsEnd_HoldsItsLastPose_AndOnlyOnceStopsPlaying(WrapMode wrap, bool ends)
    {
        var open = ClipBuilder.For("InnerdoorOpen", 1f).Wrap(wrap).Smooth().Rotate("Hinge", new(0, 0, 0), new(0, 90, 0)).Build();
        var (t, anim, door) = Door(open);
        anim.Play("InnerdoorOpen");
        t.RunFor(0.5f);
        Assert.True(anim.IsPlaying("InnerdoorOpen"));
        t.RunFor(1f);
        Assert.Equal(!ends, anim.IsPlaying("InnerdoorOpen"));
        // The pose is read half a second after the end, so a Once clip must leave the hinge at 90
        // degrees even though it no longer plays.
        Assert.Equal(90f, door.transform.Find("Hinge")!.localEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Play_OfAnEndedOnceClip_StartsItAgain()
    {
        var (t, anim, door) = Door(Slide("KylOpen", 0, 1, 0.5f));
        anim.Play("KylOpen");
        t.RunFor(1f);
        anim.Play("KylOpen");
        t.Step();
        Assert.True(anim.IsPlaying("KylOpen"));
        // The clip moves 2 units a second, so one step after a restart X is still close to 0. A
        // clip left at its end would read 1.
        Assert.InRange(door.transform.localPosition.X, 0f, 0.1f);
    }

    /// <summary>
    /// The event sits at 0.5 s of a 1 s clip. In 3.25 s a loop crosses it at 0.5, 1.5 and 2.5 s,
    /// giving 3, and stopping at 0.4 s gives 0. PingPong also gives 3, because the backward pass at
    /// 1.5 s counts too.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 3.25f, 1)]
    [InlineData(WrapMode.ClampForever, 3.25f, 1)]
    [InlineData(WrapMode.Loop, 3.25f, 3)]
    [InlineData(WrapMode.Loop, 0.4f, 0)]
    [InlineData(WrapMode.PingPong, 3.25f, 3)]
    public void Events_FireOncePerPass(WrapMode wrap, float seconds, int expected)
    {
        var walk = ClipBuilder.For("Walk", 1f).Wrap(wrap).Move("", new(0, 0, 0), new(0, 0, 1)).Event(0.5f, "step").Build();
        var (t, anim, door) = Door(walk);
        var counter = door.AddComponent<StepCounter>();
        anim.Play("Walk");
        t.RunFor(seconds);
        Assert.Equal(expected, counter.Calls.Count);
    }

    [Fact]
    public void Events_AtTheStartAndWithAString_ReachTheBehaviour()
    {
        // Events exactly at time 0 and at the clip's full length are the edge cases: both must
        // fire, once each and in order. The clip moves nothing, so events alone are enough to play
        // it.
        var clip = ClipBuilder.For("Voice", 1f).Event(0f, "say", "hello").Event(1f, "say", "bye").Build();
        var (t, anim, door) = Door(clip);
        var counter = door.AddComponent<StepCounter>();
        anim.Play("Voice");
        t.RunFor(2f);
        Assert.Equal(new[] { "hello", "bye" }, counter.Calls);
    }

    [Fact]
    public void Alias_ShowsTheClipAsPlayingUnderTheWatchedName()
    {
        var (t, anim, _) = Door(Slide("InnerdoorOpen_d2", 0, 1, 1f));
        // The first name is the real clip, the second the one that callers watch. The alias must
        // follow the clip both when it starts and when it ends.
        anim.AddAlias("InnerdoorOpen_d2", "InnerdoorOpen");
        Assert.False(anim.IsPlaying("InnerdoorOpen"));
        anim.Play("InnerdoorOpen_d2");
        t.Step();
        Assert.True(anim.IsPlaying("InnerdoorOpen"));
        Assert.False(anim.IsPlaying("InnerdoorClose"));
        t.RunFor(1.5f);
        Assert.False(anim.IsPlaying("InnerdoorOpen"));
    }

    [Fact]
    public void TimeScaleZero_FreezesClips()
    {
        var (t, anim, door) = Door(Slide("Walk", 0, 10, 10f, WrapMode.Loop));
        anim.Play("Walk");
        t.RunFor(1f);
        float x = door.transform.localPosition.X;
        t.World.Time.timeScale = 0f;
        t.Step(60);
        // Exact equality is meant: with a time scale of 0 the sixty steps must not move the clip
        // at all.
        Assert.Equal(x, door.transform.localPosition.X);
        t.World.Time.timeScale = 1f;
        t.Step(6);
        Assert.True(door.transform.localPosition.X > x);
    }

    [Fact]
    public void PlayAutomatically_StartsTheDefaultClipWhenShown_AndHidingStopsIt()
    {
        var t = new TestWorld();
        GameObject fan = null!;
        Anim anim = null!;
        t.World.Build(() =>
        {
            fan = t.Create("Fan");
            anim = fan.AddComponent<Anim>();
            anim.clip = ClipBuilder.For("FanSpinn", 1f).Loop().Rotate("", new(0, 0, 0), new(0, 0, 360)).Build();
            // Nothing in this test calls Play, so the clip can only start through this flag.
            anim.playAutomatically = true;
        });
        t.RunFor(0.5f);
        Assert.True(anim.IsPlaying("FanSpinn"));
        // One turn a second gives 180 degrees after 0.5 s. The angle may come back as 180 or -180,
        // hence the absolute value.
        Assert.Equal(180f, MathF.Abs(fan.transform.localEulerAngles.Z), 5f);
        fan.SetActive(false);
        Assert.False(anim.IsPlaying("FanSpinn"));
    }

    [Fact]
    public void Play_OfAnUnknownClip_ReturnsFalseAndWarnsOnce()
    {
        var (t, anim, _) = Door();
        Assert.False(anim.Play("Nope"));
        anim.CrossFade("Nope");
        // Play and CrossFade both miss the same name, yet only one warning is logged, so code that
        // asks on every frame does not flood the log.
        Assert.Equal(1, t.World.Log.WarningCount);
    }

    [Fact]
    public void Instantiate_CopiesClipsAndSpeedsButNotPlayback()
    {
        var (t, anim, door) = Door(Slide("Walk", 0, 1, 1f, WrapMode.Loop));
        anim["Walk"]!.speed = 0.9f;
        anim.Play("Walk");
        t.Step();
        var copy = t.World.Instantiate(door).GetComponent<Anim>()!;
        // The template is playing at this point, so a copy that shared or took over its playback
        // state would fail here.
        Assert.False(copy.IsPlaying("Walk"));
        Assert.Equal(0.9f, copy["Walk"]!.speed);
        copy.Play("Walk");
        t.Step();
        Assert.True(anim.IsPlaying("Walk") && copy.IsPlaying("Walk"));
    }

    [Fact]
    public void Builder_SmoothKeyRun_EasesTheWholeRunWithoutHaltingAtInnerKeys()
    {
        var clip = ClipBuilder.For("Crank", 2f).Smooth().RotateKeys("", (0f, new(0, 0, 0)), (1f, new(0, 0, 180)), (2f, new(0, 0, 360))).Build();
        var track = Assert.Single(clip.tracks);
        float Angle(float t) => Rot.ToEuler(track.Sample(t).Rotation).Z;
        // Halfway through, it is half way round and still moving, not resting on the middle key.
        Assert.Equal(180f, MathF.Abs(Angle(1f)), 2f);
        // Each speed is the turn over 0.1 s. DeltaAngle is needed because the Euler angle can jump
        // from 180 to -180 at the middle key. Easing each half by itself would bring the middle
        // almost to rest and fail the comparison below.
        float speedAtMiddle = Mathf.DeltaAngle(Angle(0.95f), Angle(1.05f));
        float speedNearStart = Mathf.DeltaAngle(Angle(0.05f), Angle(0.15f));
        Assert.True(speedAtMiddle > 2f * speedNearStart, $"middle {speedAtMiddle}, start {speedNearStart}");
    }
}
