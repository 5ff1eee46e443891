using System.Runtime.InteropServices;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>Opening and closing the one native window, and the few window facts the rest needs.</summary>
internal static class RaylibWindow
{
    public const string Title = "HouseEscape";
    public const string NoDisplayMessage = "No display to open a window on; run with --headless to play without one.";

    /// <summary>Null when a window can open here, else the one line to print. The window library is built for
    /// X11 and crashes inside its start on a display it cannot reach, so the display is opened and closed
    /// once first.</summary>
    public static string? DisplayProblem() => DisplayProblem(Environment.GetEnvironmentVariable, CanOpenX11);

    internal static string? DisplayProblem(Func<string, string?> env, Func<string, bool> canOpen)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))
                ? NoDisplayMessage
                : "Wayland without an X server (DISPLAY is not set): start XWayland, or run with --headless to play without a window.";
        return canOpen(display) ? null : $"Cannot open display \"{display}\" (no X server answers there); run with --headless to play without a window.";
    }

    // The probe's connection stays open until the window has its own: an X server with no client left starts
    // a reset, and a window library connecting in that moment fails and crashes.
    static IntPtr s_probe;

    static bool CanOpenX11(string display)
    {
        try
        {
            IntPtr d = XOpenDisplay(display);
            if (d == IntPtr.Zero) return false;
            if (s_probe != IntPtr.Zero) XCloseDisplay(s_probe);
            s_probe = d;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    /// <summary>Opens the window (the display was checked with <see cref="DisplayProblem()"/>); false if it failed.</summary>
    public static bool TryOpen(int width, int height, bool vsync, bool hidden)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (s_probe != IntPtr.Zero) { XCloseDisplay(s_probe); s_probe = IntPtr.Zero; }
        if (!Raylib.IsWindowReady()) return false;
        // Esc belongs to the game (it frees the mouse), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        SetIcon();
        if (!vsync) Raylib.SetTargetFPS(0);
        return true;
    }

    /// <summary>The window's icon, painted by the game's code (the window library copies the pixels).</summary>
    static unsafe void SetIcon()
    {
        const int size = 64;
        var rgb = HouseEscape.Scenes.Content.Menu.GameIcon.Rgb(size);
        var rgba = (byte*)NativeMemory.Alloc(size * size * 4);
        try
        {
            for (int i = 0; i < size * size; i++) (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2], 255);
            Raylib.SetWindowIcon(new Raylib_cs.Image { Data = rgba, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        finally { NativeMemory.Free(rgba); }
    }

    public static bool ShouldClose => Raylib.WindowShouldClose();
    public static float FrameTime => Raylib.GetFrameTime();
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
    public static void Close() => Raylib.CloseWindow();
}
