using HouseEscape.Scenes;

namespace HouseEscape.Desktop;

/// <summary>The window's command line.</summary>
internal sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>True when --width or --height was given: that size wins over the stored one for this run.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>The scene asked for on the command line, if any; see <see cref="StartScene"/>.</summary>
    public string? Scene { get; init; }
    /// <summary>A game starts at the first scene of the list (splash, then menu); the picture and free-camera
    /// options are for looking at the house, so without --scene they start there.</summary>
    public string StartScene => Scene ?? (View is not null || FreeCamera || ScreenshotPath is not null || Bot ? GameScenes.House : GameScenes.FirstIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public int? Seed { get; init; }
    public string? SettingsPath { get; init; }
    public string? ScriptPath { get; init; }
    public string? TracePath { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames drawn before the screenshot is written and the game exits.</summary>
    public int Frames { get; init; } = 1;
    public bool FreeCamera { get; init; }
    public int? Quality { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>Starts the free camera at x, y, z looking along yaw and pitch in degrees (touring, screenshots).</summary>
    public float[]? View { get; init; }
    /// <summary>Leaves the UI out of the picture (screenshots of the scene alone).</summary>
    public bool NoUi { get; init; }
    /// <summary>Draws everything in view, hidden or not (to compare against occlusion culling).</summary>
    public bool NoOcclusion { get; init; }
    /// <summary>Listens for a publisher program on 127.0.0.1 at this port instead of the built-in desktop side.</summary>
    public int? BridgePort { get; init; }
    /// <summary>The player bot plays the house (to watch it), on the fixed 1/60 s clock.</summary>
    public bool Bot { get; init; }

    public const int MinSize = 64, MaxSize = 8192, MaxFrames = 1_000_000;

    /// <summary>Reads the window's options; a wrong one throws an <see cref="ArgumentException"/> saying which and why.</summary>
    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string opt = args[i];
            string Next() => ArgValues.Next(args, ref i);
            o = opt switch
            {
                "--width" => o with { Width = ArgValues.Int(opt, Next(), MinSize, MaxSize), SizeGiven = true },
                "--height" => o with { Height = ArgValues.Int(opt, Next(), MinSize, MaxSize), SizeGiven = true },
                "--scene" => o with { Scene = Next() },
                "--seed" => o with { Seed = ArgValues.Int(opt, Next()) },
                "--settings" => o with { SettingsPath = Next() },
                "--script" => o with { ScriptPath = Next() },
                "--trace" => o with { TracePath = Next() },
                "--screenshot" => o with { ScreenshotPath = Next() },
                "--frames" => o with { Frames = ArgValues.Int(opt, Next(), 1, MaxFrames) },
                "--quality" => o with { Quality = ArgValues.Int(opt, Next(), 0, 2) },
                "--free-camera" => o with { FreeCamera = true },
                "--fullscreen" => o with { Fullscreen = true },
                "--view" => o with { View = ArgValues.Floats(opt, Next(), 5, "five numbers x,y,z,yaw,pitch"), FreeCamera = true },
                "--no-ui" => o with { NoUi = true },
                "--no-occlusion" => o with { NoOcclusion = true },
                "--bridge-port" => o with { BridgePort = ArgValues.Int(opt, Next(), 0, 65535) },
                "--bot" => o with { Bot = true },
                _ => throw new ArgumentException($"unknown option {opt}"),
            };
        }
        return o;
    }

    /// <summary>The short reminder printed after a wrong option.</summary>
    public const string Usage =
        "usage: HouseEscape [--width W] [--height H] [--scene NAME] [--seed N] [--settings FILE] [--script FILE] [--trace FILE]\n" +
        "                   [--screenshot FILE.png --frames N] [--quality 0|1|2] [--free-camera] [--view x,y,z,yaw,pitch] [--fullscreen]\n" +
        "                   [--no-ui] [--no-occlusion] [--bridge-port N] [--bot]\n" +
        "       " + HeadlessOptions.Usage + "\n" +
        "       HouseEscape --help";

    /// <summary>What --help prints: every option of the window and of the headless run.</summary>
    public const string Help =
        "HouseEscape: a first-person horror escape game.\n" +
        "\n" +
        "usage: HouseEscape [window options]          play in a window\n" +
        "       HouseEscape --headless [options]      run a scene with no window and print one summary line\n" +
        "       HouseEscape --floor-plan [FOLDER]     write top-down plans of the house (default folder: docs)\n" +
        "       HouseEscape --model-sheet [FOLDER]    draw every model alone from three sides (default: docs/models)\n" +
        "       HouseEscape --version                 the version and platform\n" +
        "       HouseEscape --write-icon FILE.png     the game's icon, 256 x 256\n" +
        "       HouseEscape --help                    this text\n" +
        "\n" +
        "window options:\n" +
        "  --width W, --height H     window size in pixels, 64 to 8192 (default 1280 x 720)\n" +
        "  --fullscreen              start fullscreen (F11 or Alt+Enter switches)\n" +
        "  --scene NAME              scene by name or list index (default 0: the splash, then the menu;\n" +
        "                            with --view, --free-camera or --screenshot: Scene, the house)\n" +
        "  --seed N                  seed of the game's randomness (default: the clock)\n" +
        "  --settings FILE           options file (default $XDG_CONFIG_HOME/houseescape/settings.json,\n" +
        "                            or HOUSEESCAPE_SETTINGS)\n" +
        "  --script FILE             play timed input from FILE on the fixed 1/60 s clock\n" +
        "  --trace FILE              write one JSON event a line to FILE\n" +
        "  --screenshot FILE.png     write a picture after --frames N frames (1 to 1000000, default 1) and exit\n" +
        "  --quality 0|1|2           graphics level: low, medium, high\n" +
        "  --free-camera             start in the free-fly camera (F3 switches)\n" +
        "  --view x,y,z,yaw,pitch    start the free camera at a pose (degrees)\n" +
        "  --no-ui                   leave the UI out of the picture\n" +
        "  --no-occlusion            draw every object in view, hidden or not\n" +
        "  --bridge-port N           talk to a publisher program on 127.0.0.1:N instead of the built-in desktop\n" +
        "                            side; it must first send {\"token\": ...} from the token file named on start\n" +
        "  --bot                     a seeded player bot plays the house (default scene Scene), to watch it\n" +
        "\n" +
        "headless options (after --headless):\n" +
        HeadlessOptions.Help +
        "\n" +
        "Exit status: 0 done, 1 a behaviour threw or a file could not be written, 2 bad arguments, files or display.\n";
}
