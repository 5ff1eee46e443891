/*
 * Splits the requested game time into runs, plays each in a child process and adds up their
 * reports. Main reads the options, gives every run its own seed and a configuration in turn, and
 * lets several threads call Play. Play fills in only the run it was given, from the child's report
 * file, its exit status and its error output. Table and the failure list read the runs after all
 * threads have finished, so they need no lock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace HouseEscape.Soak;

/// <summary>
/// The long soak: the player bot over every difficulty with and without the nightmare and two-lock options, many
/// seeds, in parallel headless processes. Prints a table per option row and in all, then for each run with an
/// exception or a stuck state its seed and a replay command; exits 1 if there was any.
/// <code>dotnet run -c Release --project tools/soak -- --hours 10 --jobs 4 [--run-minutes 30] [--first-seed 1] [--difficulty 0-4]</code>
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 2 when the options are wrong or the game is missing, before anything is played;
    /// otherwise 1 if a run was bad and 0 if none was.
    /// </summary>
    public static int Main(string[] args)
    {
        double hours = 1, runMinutes = 30;
        int jobs = Math.Max(1, Environment.ProcessorCount / 2), firstSeed = 1;
        int? only = null;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // Moves i on to the value, so the loop then skips it. Arguments are evaluated left
                // to right, so in the calls below args[i] still names the option when it is passed
                // to Number.
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--hours": hours = Number(args[i], Next(), 0.01, 10_000); break;
                    case "--jobs": jobs = (int)Number(args[i], Next(), 1, 64); break;
                    case "--run-minutes": runMinutes = Number(args[i], Next(), 1, 24 * 60); break;
                    // The upper limit leaves room to add the run's index to the seed without
                    // overflow.
                    case "--first-seed": firstSeed = (int)Number(args[i], Next(), 0, int.MaxValue / 2); break;
                    case "--difficulty": only = (int)Number(args[i], Next(), 0, 4); break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: soak --hours H --jobs J [--run-minutes M] [--first-seed N] [--difficulty 0-4]");
            return 2;
        }

        string game = Path.Combine(AppContext.BaseDirectory, "HouseEscape.dll");
        if (!File.Exists(game)) { Console.Error.WriteLine($"the game is not built beside the soak: {game}"); return 2; }
        double total = hours * 3600, perRun = Math.Min(runMinutes * 60, total);
        // One hour in runs of 25 minutes gives 3600 / 1500 = 2.4, so three runs. The tiny
        // subtraction stops a quotient that rounding left just above a whole number from adding
        // another.
        int count = Math.Max(1, (int)Math.Ceiling(total / perRun - 1e-9));
        var configs = SoakConfig.All.Where(c => only is null || c.Difficulty == only).ToList();
        // Configurations are dealt out in turn, so with fewer runs than configurations the later
        // ones are not played. The last run gets what time is left, in the example above 600
        // seconds, but a remainder of a second or less is replaced by a full run.
        var runs = Enumerable.Range(0, count).Select(i => new SoakRun(configs[i % configs.Count], firstSeed + i,
            Math.Min(perRun, total - i * perRun) is var s && s > 1 ? s : perRun)).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {count} runs of up to {perRun / 60:0.#} game minutes, {hours:0.##} game hours in all, {jobs} at a time"));

        var dir = Directory.CreateTempSubdirectory("houseescape-soak-").FullName;
        var wall = Stopwatch.StartNew();
        int done = 0;
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, run =>
        {
            Play(game, dir, run);
            // The number is taken before the lock, so lines may appear slightly out of order, but
            // no number is repeated.
            int n = Interlocked.Increment(ref done);
            lock (runs)
                Console.WriteLine(FormattableString.Invariant(
                    $"  [{n}/{count}] seed {run.Seed} {run.Config.Name}: {run.GameSeconds:0} s in {run.WallSeconds:0.0} s, games {run.Games}, door {run.DoorWins}, car {run.CarWins}")
                    + (run.Bad ? ", " + (run.Failure ?? $"exceptions {run.Exceptions}, stuck {run.Stuck.Count}") : ""));
        });
        // The reports can go now, as Play has already copied what it needs into the runs.
        Directory.Delete(dir, true);

        Table(runs, wall.Elapsed.TotalSeconds);
        var bad = runs.Where(r => r.Bad).ToList();
        foreach (var r in bad)
        {
            Console.WriteLine();
            Console.WriteLine($"seed {r.Seed}, {r.Config.Name}: {r.Failure ?? $"exceptions {r.Exceptions}, stuck {r.Stuck.Count}"}");
            foreach (var (time, kind, detail) in r.Stuck) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  stuck at {time:0.0} s: {kind}: {detail}"));
            if (r.ErrorTail.Length > 0) Console.WriteLine("  " + r.ErrorTail.Replace("\n", "\n  "));
            // A stuck run is replayed to five seconds past its first stuck state; any other bad
            // run is replayed in full.
            Console.WriteLine("  replay: " + r.Replay(r.Stuck.Count > 0 ? r.Stuck[0].time + 5 : r.Seconds));
        }
        return bad.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Parses with the invariant culture, so the decimal point is the same on every machine. NaN
    /// fails both comparisons and is refused like a value out of range.
    /// </summary>
    static double Number(string option, string value, double min, double max)
        => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v : throw new ArgumentException($"{option}: \"{value}\" is not a number from {min} to {max}");

    static void Play(string game, string dir, SoakRun run)
    {
        // Seeds differ between runs, so parallel runs can share the folder without touching each
        // other's files.
        string settings = Path.Combine(dir, $"s{run.Seed}.json"), report = Path.Combine(dir, $"r{run.Seed}.json");
        File.WriteAllText(settings, run.Config.SettingsJson);
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", game, "--headless", "--bot", "--seed", run.Seed.ToString(CultureInfo.InvariantCulture), "--settings", settings,
                     "--seconds", run.Seconds.ToString("0", CultureInfo.InvariantCulture), "--report", report })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var errors = new List<string>();
        // Runs on another thread, hence the lock. Only the last 40 lines are kept, and the null
        // that marks the end of the stream is skipped.
        p.ErrorDataReceived += (_, e) => { if (e.Data is { } l) lock (errors) { errors.Add(l); if (errors.Count > 40) errors.RemoveAt(0); } };
        // The output is thrown away but must still be read, or the child could block on a full
        // pipe.
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        // Without a time limit this also waits for both streams to be read to their end, so the
        // error list is complete afterwards.
        p.WaitForExit();
        run.ExitCode = p.ExitCode;
        // Leaving out the first letter matches both "Exception" and "exception".
        lock (errors) run.ErrorTail = string.Join("\n", errors.Where(l => l.Contains("xception", StringComparison.Ordinal)).Take(12));
        try
        {
            var r = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
            run.GameSeconds = r.GetProperty("gameSeconds").GetDouble();
            run.WallSeconds = r.GetProperty("wallSeconds").GetDouble();
            run.Games = r.GetProperty("games").GetInt32();
            run.DaysLost = r.GetProperty("daysLost").GetInt32();
            run.DoorWins = r.GetProperty("doorWins").GetInt32();
            run.CarWins = r.GetProperty("carWins").GetInt32();
            run.Exceptions = r.GetProperty("exceptions").GetInt32();
            run.RssStart = r.GetProperty("rssStart").GetInt64();
            run.RssEnd = r.GetProperty("rssEnd").GetInt64();
            run.HeapStart = r.GetProperty("heapStart").GetInt64();
            run.HeapEnd = r.GetProperty("heapEnd").GetInt64();
            foreach (var s in r.GetProperty("stuck").EnumerateArray())
                run.Stuck.Add((s.GetProperty("time").GetDouble(), s.GetProperty("kind").GetString()!, s.GetProperty("detail").GetString()!));
            // A bad exit status becomes the failure only if the report gave no other reason, so
            // recorded exceptions and stuck states stay visible.
            if (p.ExitCode != 0 && !run.Bad) run.Failure = $"exit status {p.ExitCode}";
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            run.Failure = $"no report (exit status {p.ExitCode}): {e.Message}";
            // With no report to go by, the last lines are kept whatever they say, replacing the
            // filtered ones.
            lock (errors) run.ErrorTail = string.Join("\n", errors.TakeLast(12));
        }
    }

    static void Table(List<SoakRun> runs, double wall)
    {
        static string Mb(long b) => (b / 1048576.0).ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine();
        Console.WriteLine("| options | runs | game hours | games | days lost | door wins | car wins | exceptions | stuck | RSS start→end MB | heap start→end MB | game s per wall s |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        // Sums cover only the runs that have a report, while the run count covers all of them and
        // each failed run adds one to the stuck column. Memory figures are the highest start and
        // the highest end, which may come from different runs.
        void Row(string name, IReadOnlyCollection<SoakRun> rs)
        {
            var ok = rs.Where(r => r.Failure is null).ToList();
            double game = ok.Sum(r => r.GameSeconds), wallSum = ok.Sum(r => r.WallSeconds);
            string mem(Func<SoakRun, long> a, Func<SoakRun, long> b) => ok.Count == 0 ? "-" : $"{Mb(ok.Max(a))}→{Mb(ok.Max(b))}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {rs.Count} | {game / 3600:0.00} | {ok.Sum(r => r.Games)} | {ok.Sum(r => r.DaysLost)} | {ok.Sum(r => r.DoorWins)} | {ok.Sum(r => r.CarWins)} | {ok.Sum(r => r.Exceptions)} | {rs.Sum(r => r.Stuck.Count) + rs.Count(r => r.Failure is not null)} | {mem(r => r.RssStart, r => r.RssEnd)} | {mem(r => r.HeapStart, r => r.HeapEnd)} | {(wallSum > 0 ? game / wallSum : 0):0.0} |"));
        }
        // Configurations are records and compare by value, and the groups keep the order in which
        // they were first dealt.
        foreach (var g in runs.GroupBy(r => r.Config)) Row(g.Key.Name, g.ToList());
        Row("**all**", runs);
        double all = runs.Sum(r => r.GameSeconds);
        // Divides by elapsed time, where the rows divide by the runs' summed wall time. Four jobs
        // each at 100 game seconds per second show 100 in the rows and about 400 here.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"\n{all / 3600:0.00} game hours in {wall / 60:0.0} wall minutes ({all / wall:0} game seconds per wall second over all jobs)"));
    }
}
