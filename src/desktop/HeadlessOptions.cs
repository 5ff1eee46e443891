/*
 * Turns the command line of a windowless run into one immutable set of options. Parse starts from
 * the property defaults and replaces them option by option, and HeadlessRunner.Run then reads the
 * result. Parse opens no files and looks up no scenes; the runner does that later. An
 * ArgumentException from here makes the runner print its message and Usage, then return 2.
 */
namespace HouseEscape.Desktop;

/// <summary>The headless run's command line.</summary>
internal sealed record HeadlessOptions
{
    /// <summary>
    /// Upper bound handed to the --seconds check. At 1/60 s a frame it gives about 60 million
    /// frames, which still fits the runner's int frame count.
    /// </summary>
    public const float MaxSeconds = 1_000_000f;

    /// <summary>
    /// The runner tries this as an integer first, so "3" selects by list index and only other text
    /// is looked up by name.
    /// </summary>
    public string Scene { get; init; } = HouseEscape.Scenes.GameScenes.House;
    public float Seconds { get; init; } = 10f;
    public int Seed { get; init; } = 1;
    public string? TracePath { get; init; }
    /// <summary>
    /// When null, the runner falls back to HOUSEESCAPE_SETTINGS, counting an empty value as unset,
    /// and then to a store in memory.
    /// </summary>
    public string? SettingsPath { get; init; }
    public string? ScriptPath { get; init; }
    public string? DumpPath { get; init; }
    /// <summary>Listens for a publisher program on 127.0.0.1 at this port (0: any free one).</summary>
    public int? BridgePort { get; init; }
    /// <summary>The player bot plays, the soak watch looks for stuck states, and each ended game starts a new one.</summary>
    public bool Bot { get; init; }
    /// <summary>Writes the run's figures (games, stuck states, memory, speed) to this file as JSON.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Reads the options; a wrong one throws an <see cref="ArgumentException"/> saying which and why.</summary>
    public static HeadlessOptions Parse(string[] args)
    {
        var o = new HeadlessOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string opt = args[i];
            // Sharing i by reference lets the read move the loop past the value: for "--seed 7", i
            // goes from 0 to 1, so "7" is not taken for an unknown option.
            string Next() => ArgValues.Next(args, ref i);
            // Each arm yields a changed copy, so a repeated option keeps its last value.
            o = opt switch
            {
                "--headless" => o,
                "--scene" => o with { Scene = Next() },
                "--seconds" => o with { Seconds = ArgValues.Seconds(opt, Next(), MaxSeconds) },
                "--seed" => o with { Seed = ArgValues.Int(opt, Next()) },
                "--trace" => o with { TracePath = Next() },
                "--settings" => o with { SettingsPath = Next() },
                "--script" => o with { ScriptPath = Next() },
                "--dump-scene" => o with { DumpPath = Next() },
                "--bridge-port" => o with { BridgePort = ArgValues.Int(opt, Next(), 0, 65535) },
                "--bot" => o with { Bot = true },
                "--report" => o with { ReportPath = Next() },
                _ => throw new ArgumentException($"unknown option {opt}"),
            };
        }
        return o;
    }

    public const string Usage =
        "HouseEscape --headless [--scene NAME] [--seconds S] [--seed N] [--trace FILE] [--settings FILE] [--script FILE] [--dump-scene FILE] [--bridge-port N] [--bot] [--report FILE]";

    /// <summary>
    /// The limits and defaults here are plain text and must be kept in step with MaxSeconds and the
    /// property initializers.
    /// </summary>
    public const string Help =
        "  --scene NAME              scene by name or list index (default Scene, the house)\n" +
        "  --seconds S               game seconds to run, 0 to 1000000 (default 10)\n" +
        "  --seed N                  seed of the game's randomness (default 1)\n" +
        "  --trace FILE              write one JSON event a line to FILE\n" +
        "  --settings FILE           options file (default: HOUSEESCAPE_SETTINGS, else a fresh store in memory)\n" +
        "  --script FILE             play timed input from FILE (format: src/engine/Scripting/InputScript.cs)\n" +
        "  --dump-scene FILE         write every object after the first frame to FILE as JSON\n" +
        "  --bridge-port N           talk to a publisher program on 127.0.0.1:N (0 picks a free port); it must\n" +
        "                            first send {\"token\": ...} from the token file named on start\n" +
        "  --bot                     a seeded player bot plays game after game; stuck states are reported and\n" +
        "                            end the run with status 1\n" +
        "  --report FILE             write the run's figures (games, days lost, stuck states, memory) as JSON\n";
}
