using System.Globalization;
using HouseEscape.Scenes;

namespace HouseEscape.Desktop;

/// <summary>The window's command line.</summary>
internal sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Scene { get; init; } = GameScenes.House;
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

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int NextInt() => int.Parse(Next()!, NumberStyles.Integer, CultureInfo.InvariantCulture);
            o = args[i] switch
            {
                "--width" => o with { Width = Math.Max(64, NextInt()) },
                "--height" => o with { Height = Math.Max(64, NextInt()) },
                "--scene" => o with { Scene = Next()! },
                "--seed" => o with { Seed = NextInt() },
                "--settings" => o with { SettingsPath = Next() },
                "--script" => o with { ScriptPath = Next() },
                "--trace" => o with { TracePath = Next() },
                "--screenshot" => o with { ScreenshotPath = Next() },
                "--frames" => o with { Frames = Math.Max(1, NextInt()) },
                "--quality" => o with { Quality = Math.Clamp(NextInt(), 0, 2) },
                "--free-camera" => o with { FreeCamera = true },
                "--fullscreen" => o with { Fullscreen = true },
                "--view" => o with { View = ParseView(Next()!), FreeCamera = true },
                "--no-ui" => o with { NoUi = true },
                "--no-occlusion" => o with { NoOcclusion = true },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return o;
    }

    static float[] ParseView(string s)
    {
        var v = s.Split(',').Select(x => float.Parse(x, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
        return v.Length == 5 ? v : throw new ArgumentException("--view takes x,y,z,yaw,pitch");
    }

    public const string Usage =
        "usage: HouseEscape [--width W] [--height H] [--scene NAME] [--seed N] [--settings FILE] [--script FILE] [--trace FILE]\n" +
        "                   [--screenshot FILE.png --frames N] [--quality 0|1|2] [--free-camera] [--view x,y,z,yaw,pitch] [--fullscreen]\n" +
        "                   [--no-ui] [--no-occlusion]\n" +
        "       HouseEscape --headless [--scene NAME] [--seconds S] [--seed N] [--settings FILE]";
}
