/*
 * Covers input scripts from text to effect: InputScript.Parse turns lines into timed actions, and
 * a TestWorld plays them into Input while probe behaviours record what they see in Update. The
 * probes matter because a script is meant to look like real input to game code. Frame numbers in
 * the expectations come from 60 frames a second, counted from 0.
 */
using HouseEscape.Engine.Scripting;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class InputScriptTests
{
    [Theory]
    [InlineData("1.5 key W down", ScriptVerb.KeyDown, 1.5)]
    [InlineData("2 key 1 press  # comment", ScriptVerb.KeyPress, 2.0)]
    [InlineData("2 button pickUpButton hold", ScriptVerb.ButtonHold, 2.0)]
    [InlineData("0 pad 0 1", ScriptVerb.Pad, 0.0)]
    [InlineData("0 pad off", ScriptVerb.PadOff, 0.0)]
    [InlineData("4 look 30 -5 1.5", ScriptVerb.Look, 4.0)]
    [InlineData("5 click 640 360", ScriptVerb.Click, 5.0)]
    [InlineData("6 teleport Player 1 0.5 -3", ScriptVerb.Teleport, 6.0)]
    [InlineData("6 teleport Player \"Main Camera\"", ScriptVerb.Teleport, 6.0)]
    [InlineData("7 lookat Teddy", ScriptVerb.LookAt, 7.0)]
    [InlineData("8 timescale 0.5", ScriptVerb.TimeScale, 8.0)]
    [InlineData("9 mouse 1 up", ScriptVerb.MouseUp, 9.0)]
    public void Parse_ReadsEachKindOfLine(string line, ScriptVerb verb, double time)
    {
        var a = Assert.Single(InputScript.Parse("# a scenario\n\n" + line + "\n").Actions);
        Assert.Equal(verb, a.Verb);
        Assert.Equal(time, a.Time, 6);
        Assert.Equal(3, a.Line);
    }

    /// <summary>
    /// Each line breaks one rule, such as a missing time, an unknown key, a negative time or a pad
    /// with one axis. Two coordinates after teleport are neither a position nor an object name.
    /// </summary>
    [Theory]
    [InlineData("key W down")]
    [InlineData("1 key Wx down")]
    [InlineData("1 key W sideways")]
    [InlineData("1 pad 0")]
    [InlineData("1 jump")]
    [InlineData("-1 key W down")]
    [InlineData("1 teleport Player 1 2")]
    public void Parse_RejectsAMalformedLine_NamingIt(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("0 key W down\n" + line));
        Assert.Contains("line 2", e.Message);
    }

    /// <summary>
    /// +0.5 counts from the 2 on the line before it and gives 2.5. The last line is then sorted to
    /// the front by its time of 1.
    /// </summary>
    [Fact]
    public void Parse_RelativeTimesFollowTheLineBefore_AndActionsPlayInTimeOrder()
    {
        var s = InputScript.Parse("2 key W down\n+0.5 key W up\n1 pad 0 1");
        Assert.Equal(new[] { 1.0, 2.0, 2.5 }, s.Actions.Select(a => a.Time));
    }

    sealed class KeyProbe : Behaviour
    {
        public readonly List<string> seen = new();
        protected override void Update()
        {
            var f = Time.frameCount;
            if (Input.GetKeyDown(Key.W)) seen.Add($"W down {f}");
            if (Input.GetKeyUp(Key.W)) seen.Add($"W up {f}");
            if (Input.WasButtonPressed("pickUpButton")) seen.Add($"button pressed {f}");
            if (Input.IsButtonHeld("pickUpButton")) seen.Add($"button held {f}");
            if (Input.WasButtonReleased("pickUpButton")) seen.Add($"button released {f}");
        }
    }

    /// <summary>
    /// Half a second is frame 30 and one second is frame 60. A press is down and held in frame 30
    /// and released in 31, yet it counts as one script action, which makes three in the trace.
    /// </summary>
    [Fact]
    public void KeysAndButtons_AreHeldFromTheirTime_AndAPressLastsOneFrame()
    {
        var t = new TestWorld();
        var probe = t.Add<KeyProbe>("probe");
        t.Play("0.5 key W down\n1 key W up\n0.5 button pickUpButton press");
        t.RunFor(2f);
        Assert.Equal(new[] { "W down 30", "button pressed 30", "button held 30", "button released 31", "W up 60" }, probe.seen);
        Assert.True(t.Script!.Finished);
        Assert.Equal(3, t.Count(TraceEvents.ScriptAction));
    }

    sealed class InputProbe : Behaviour
    {
        public Vector2 look;
        public readonly List<TouchPhase> phases = new();
        public int clicks;
        public Vector2? pad;
        protected override void Update()
        {
            // Adds up the look of each frame, so a turn spread over time can be compared with its
            // total. The pad below keeps just the latest frame's value.
            look += Input.lookDegrees;
            foreach (var tch in Input.touches) phases.Add(tch.phase);
            clicks += Input.clicks.Count;
            pad = Input.padOverride;
        }
    }

    /// <summary>
    /// Game time stands still from 0 to 1.5 seconds, but the look, pad and click still arrive, so
    /// scripts run on unscaled time. Without that, the line that sets the time scale back to 1
    /// would never be reached.
    /// </summary>
    [Fact]
    public void LookPadAndClick_ReachTheBehaviours_AndTheScriptRunsOnWhileTheGameIsPaused()
    {
        var t = new TestWorld();
        var probe = t.Add<InputProbe>("probe");
        t.Play("0 timescale 0\n0 look 90 -10 0.5\n0.2 pad 0 1\n1 click 640 360\n1.5 timescale 1");
        t.RunFor(2f);
        Assert.Equal(90f, probe.look.X, 3);
        Assert.Equal(-10f, probe.look.Y, 3);
        Assert.Equal(new Vector2(0, 1), probe.pad);
        Assert.Equal(1, probe.clicks);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, probe.phases);
        Assert.Equal(1f, t.Time.timeScale);
        // Of the 2 seconds played, only the last 0.5 count as game time.
        Assert.InRange(t.Time.time, 0.45f, 0.55f);
    }

    [Fact]
    public void Pad_StaysWhereTheScriptPutIt_EvenWhenTheDesktopKeysResetItEachFrame()
    {
        var t = new TestWorld();
        var probe = t.Add<InputProbe>("probe");
        t.Play("0 pad 0.5 1\n0.5 pad off");
        // Clearing the pad before each step plays the part of the desktop keys. Twenty steps are a
        // third of a second, so the script's "pad off" at 0.5 has not come yet.
        for (int i = 0; i < 20; i++) { t.Input.padOverride = null; t.Step(); }
        Assert.Equal(new Vector2(0.5f, 1), probe.pad);
        t.RunFor(0.5f);
        Assert.Null(probe.pad);
    }

    [Fact]
    public void TeleportAndLookAt_PutTheObjectThere_AndTurnTheCameraOntoTheTarget()
    {
        var t = new TestWorld();
        var player = t.Create("Player");
        var cam = t.Create("Main Camera", player.transform).AddComponent<Camera>();
        var probe = t.Add<InputProbe>("probe");
        var teddy = t.Create("Teddy");
        teddy.transform.position = new Vector3(4, 1, 4);
        t.Create("Bed").transform.position = new Vector3(0, 0, 2);
        t.Play("0 teleport Player Bed\n0.1 lookat Teddy\n0.2 teleport Player 1 0.5 -3");

        t.Step();
        Assert.Equal(new Vector3(0, 0, 2), player.transform.position);
        t.RunFor(0.1f);
        // The probe only records the look and nothing turns the camera, so the delta worked out
        // afterwards still equals the one that was sent. The camera sits on the player at (0, 0,
        // 2), which puts Teddy (4, 1, 2) away.
        Assert.Equal(InputScriptPlayer.LookDelta(cam.transform, teddy.transform.position), probe.look);
        Assert.Equal(63.43f, probe.look.X, 1);   // atan2(4, 2)
        Assert.Equal(12.6f, probe.look.Y, 1);    // up: asin(1 / sqrt(21))
        t.RunFor(0.2f);
        Assert.Equal(new Vector3(1, 0.5f, -3), player.transform.position);
    }
}
