/*
 * Checks that the trace file is written frame by frame and that a failing file does not disturb
 * the game. Chatter writes one event per Update, so the number of "test.chatter" events equals the
 * number of frames. WorldWith ties a trace and a log to a small world holding one Chatter.
 */
namespace HouseEscape.Tests.Engine;

public sealed class TraceTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("houseescape-trace-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    sealed class Chatter : Behaviour
    {
        protected override void Update() => world.Trace.Write("test.chatter", ("frame", Time.frameCount));
    }

    /// <summary>A file that takes some lines and then fails, as a disk does when it fills.</summary>
    sealed class FillingWriter(int linesBeforeFull) : TextWriter
    {
        int _lines;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void WriteLine(string? value)
        {
            // With 5, the first five lines pass and the sixth throws; with 0, the very first one
            // does.
            if (++_lines > linesBeforeFull) throw new IOException("No space left on device");
        }
        public override void Flush() { if (_lines > linesBeforeFull) throw new IOException("No space left on device"); }
    }

    static World WorldWith(Trace trace, GameLog log)
    {
        // The trace is made without a log, so a warning about its file reaches the test through
        // the log given to this world.
        var w = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = log, Trace = trace });
        w.CreateObject("Chatty").AddComponent<Chatter>();
        return w;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AFileThatStopsTakingLines_IsClosedWithOneWarning_AndNoBehaviourSeesIt(int linesBeforeFull)
    {
        var log = GameLog.Memory();
        var trace = new Trace(new FillingWriter(linesBeforeFull), keepInMemory: true);
        var w = WorldWith(trace, log);

        for (int i = 0; i < 30; i++) w.Step(1f / 60f);
        trace.Dispose();

        // Chatter writes from inside Update, so a write error let through would be counted as an
        // exception here.
        Assert.Equal(0, w.ExceptionCount);
        Assert.True(trace.FileFailed);
        Assert.Contains("the trace could not be written", Assert.Single(log.Lines).text);
        Assert.Equal(30, trace.Named("test.chatter").Count()); // the memory copy goes on
    }

    [Fact]
    public void EachFrame_ReachesTheFileBeforeTheRunEnds()
    {
        string path = Path.Combine(_dir, "t.jsonl");
        using var trace = Trace.ToFile(path);
        var w = WorldWith(trace, GameLog.Memory());

        w.Step(1f / 60f);
        w.Step(1f / 60f);

        // The trace is still open, so the reader must allow others to write; finding both lines
        // now shows that they were not held back until Dispose.
        using var read = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = read.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Count(l => l.Contains("\"test.chatter\"")));
    }
}
