using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>Opening and closing the one native window, and the few window facts the rest needs.</summary>
internal static class RaylibWindow
{
    public const string Title = "HouseEscape";
    public const string NoDisplayMessage = "No display to open a window on; run with --headless to play without one.";

    /// <summary>Whether a window can open here at all; without a display raylib would only print noise.</summary>
    public static bool DisplayAvailable()
        => !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window, or returns false when there is no display.</summary>
    public static bool TryOpen(int width, int height, bool vsync, bool hidden)
    {
        if (!DisplayAvailable()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return false;
        // Esc belongs to the game (it frees the mouse), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (!vsync) Raylib.SetTargetFPS(0);
        return true;
    }

    public static bool ShouldClose => Raylib.WindowShouldClose();
    public static float FrameTime => Raylib.GetFrameTime();
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
    public static void Close() => Raylib.CloseWindow();
}
