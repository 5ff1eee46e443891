/*
 * Runs HeadlessRunner from its argument array to its exit code and checks the summary line, trace
 * and scene dump it produces. The first tests use a tiny scene with a Walker that can be told to
 * throw; the last two register the game's real scenes and run them for longer. Exit code 0 means a
 * clean run, 1 that a behaviour threw and 2 that the arguments were refused. Files go to a
 * temporary folder made for each test.
 */
using System.Text.Json;
using HouseEscape.Desktop;

namespace HouseEscape.Tests.Engine;

public sealed class HeadlessRunnerTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("houseescape-headless-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    sealed class Walker : Behaviour
    {
        public bool throwAfterOneSecond;
        protected override void Update()
        {
            if (Input.GetKey(Key.W)) transform.position += V3.Forward * Time.deltaTime;
            // Throws again on each update once a second of game time has passed, so a run must
            // last longer than that to meet it.
            if (throwAfterOneSecond && Time.time > 1f) throw new InvalidOperationException("walked into a wall");
        }
    }

    /// <summary>
    /// Registers a scene under index 3 with a tagged Player and a hidden child. The trace and dump
    /// checks below depend on these names, the index and the hidden state.
    /// </summary>
    static void Scenes(World w, bool throws) => w.Scenes.Register(3, "Scene", x =>
    {
        var p = x.CreateObject("Player");
        p.tag = "Player";
        p.AddComponent<Walker>().throwAfterOneSecond = throws;
        x.CreateObject("Hand", p.transform).SetActive(false);
    });

    [Fact]
    public void Run_PlaysTheScript_WritesTraceAndDump_AndPrintsOneSummaryLine()
    {
        string script = Path.Combine(_dir, "walk.txt"), trace = Path.Combine(_dir, "t.jsonl"), dump = Path.Combine(_dir, "d.json");
        // W is held for the first second, and the mark at second 1 leaves a trace event that the
        // test can look for.
        File.WriteAllText(script, "0 key W down\n1 key W up\n1 mark stopped\n");
        var output = new StringWriter();

        int rc = HeadlessRunner.Run(new[] { "--headless", "--scene", "Scene", "--seconds", "2", "--script", script, "--trace", trace, "--dump-scene", dump },
            output, w => Scenes(w, false));

        Assert.Equal(0, rc);
        // Two seconds at 60 frames a second make 120 frames. Wall time varies, so any number
        // passes there.
        Assert.Matches(@"^frames 120, game seconds 2\.00, wall seconds [0-9.]+, exceptions 0\r?\n$", output.ToString());
        var events = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "scene.loaded" && e.GetProperty("index").GetInt32() == 3);
        // The mark is due at 1 second; the looser limit allows for the frame it falls on.
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "script.mark" && e.GetProperty("t").GetDouble() > 0.9);
        var objects = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("objects");
        // The dump must list hidden objects too, and Single also fails if the object appears
        // twice.
        var hand = objects.EnumerateArray().Single(o => o.GetProperty("name").GetString() == "Hand");
        Assert.Equal("Player/Hand", hand.GetProperty("path").GetString());
        Assert.False(hand.GetProperty("active").GetBoolean());
        var player = objects.EnumerateArray().Single(o => o.GetProperty("name").GetString() == "Player");
        Assert.Equal("Player", player.GetProperty("tag").GetString());
        Assert.Equal("Walker", player.GetProperty("components")[0].GetString());
        Assert.Equal(3, player.GetProperty("position").GetArrayLength());
    }

    /// <summary>
    /// The first case has good arguments and fails with 1 because two seconds are enough to reach
    /// the Walker's throw. Reading /dev/zero never reaches an end, so a script has to be refused
    /// without reading it whole.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], 1)]
    [InlineData(false, new[] { "--scene", "Nowhere" }, 2)]
    [InlineData(false, new[] { "--seconds", "soon" }, 2)]
    [InlineData(false, new[] { "--fast" }, 2)]
    [InlineData(false, new[] { "--dump-scene", "/proc/nope/d.json" }, 2)]
    [InlineData(false, new[] { "--trace", "/proc/nope/t.jsonl" }, 2)]
    [InlineData(false, new[] { "--script", "/dev/zero" }, 2)]
    public void Run_ExitsNonZero_WhenABehaviourThrowsOrTheArgumentsAreBad(bool throws, string[] extra, int expected)
    {
        // The extra arguments follow the good ones, so --scene and --seconds can appear twice, and
        // the run must not settle for the first, valid value.
        var args = new[] { "--headless", "--scene", "Scene", "--seconds", "2" }.Concat(extra).ToArray();
        Assert.Equal(expected, HeadlessRunner.Run(args, new StringWriter(), w => Scenes(w, throws)));
    }

    [Fact]
    public void TheHouse_RunsItsFirstMinuteHeadless_WithoutAnyBehaviourThrowing()
    {
        var output = new StringWriter();
        var log = GameLog.Memory();
        int rc = HeadlessRunner.Run(new[] { "--headless", "--scene", "Scene", "--seconds", "60" }, output, HouseEscape.Scenes.GameScenes.Register, log);
        // On failure the message carries the summary and the first three logged errors, since the
        // exit code alone does not say which behaviour threw.
        Assert.True(rc == 0, output + string.Join("\n", log.Lines.Where(l => l.level == LogLevel.Error).Take(3).Select(l => l.text)));
        Assert.StartsWith("frames 3600, game seconds 60.00", output.ToString());
    }

    [Fact]
    public void TheHouse_WithATraceOnAFullDisk_RunsToItsEnd_WithOneWarning()
    {
        // /dev/full can be opened but refuses writes as if the disk were full. Where it does not
        // exist, as on Windows, the test ends here.
        if (!File.Exists("/dev/full")) return;
        var output = new StringWriter();
        var log = GameLog.Memory();
        int rc = HeadlessRunner.Run(new[] { "--headless", "--scene", "Scene", "--seconds", "120", "--trace", "/dev/full" }, output, HouseEscape.Scenes.GameScenes.Register, log);
        Assert.True(rc == 0, output + string.Join("\n", log.Lines.Take(3).Select(l => l.text)));
        Assert.StartsWith("frames 7200, game seconds 120.00", output.ToString());
        // One warning for the whole run, not one for each event that could not be written.
        Assert.Single(log.Lines, l => l.text.Contains("the trace could not be written"));
    }
}
