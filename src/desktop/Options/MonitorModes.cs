using System.Runtime.InteropServices;
using Raylib_cs;

namespace HouseEscape.Desktop.Options;

/// <summary>The window sizes the resolution option offers: the monitor's own modes where the system lists them
/// (X11's RandR extension, Windows' display settings), else the common sizes up to the monitor's, and always the
/// monitor's own size.</summary>
internal static class MonitorModes
{
    public const int MinWidth = 640, MinHeight = 360;

    static readonly (int w, int h)[] Common =
    {
        (800, 600), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900), (1680, 1050),
        (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    };

    public static List<(int width, int height)> List()
    {
        int m = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        var listed = OperatingSystem.IsLinux() ? RandrModes() : OperatingSystem.IsWindows() ? WindowsModes() : null;
        return Choose(listed ?? (IEnumerable<(int, int)>)Common, mw, mh);
    }

    /// <summary>The sizes that fit the monitor (a window bigger than it cannot open), no repeats, smallest first.</summary>
    internal static List<(int width, int height)> Choose(IEnumerable<(int w, int h)> modes, int monitorWidth, int monitorHeight)
    {
        var set = new SortedSet<(int, int)>();
        foreach (var (w, h) in modes)
            if (w >= MinWidth && h >= MinHeight && (monitorWidth <= 0 || (w <= monitorWidth && h <= monitorHeight))) set.Add((w, h));
        if (monitorWidth >= MinWidth && monitorHeight >= MinHeight) set.Add((monitorWidth, monitorHeight));
        return set.ToList();
    }

    // XRRScreenResources: nmode at 48, modes at 56; each XRRModeInfo is 80 bytes with width at 8 and height at 12.
    static List<(int, int)>? RandrModes()
    {
        try
        {
            IntPtr d = XOpenDisplay(null);
            if (d == IntPtr.Zero) return null;
            try
            {
                IntPtr res = XRRGetScreenResources(d, XDefaultRootWindow(d));
                if (res == IntPtr.Zero) return null;
                try
                {
                    int n = Marshal.ReadInt32(res, 48);
                    IntPtr modes = Marshal.ReadIntPtr(res, 56);
                    var list = new List<(int, int)>(n);
                    for (int i = 0; i < n && modes != IntPtr.Zero; i++)
                        list.Add((Marshal.ReadInt32(modes, i * 80 + 8), Marshal.ReadInt32(modes, i * 80 + 12)));
                    return list.Count > 0 ? list : null;
                }
                finally { XRRFreeScreenResources(res); }
            }
            finally { XCloseDisplay(d); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    // DEVMODEW is 220 bytes: dmSize at 68, dmPelsWidth at 172, dmPelsHeight at 176.
    static unsafe List<(int, int)>? WindowsModes()
    {
        try
        {
            var list = new List<(int, int)>();
            byte* mode = stackalloc byte[220];
            for (int i = 0; i < 1000; i++)
            {
                new Span<byte>(mode, 220).Clear();
                *(ushort*)(mode + 68) = 220;
                if (!EnumDisplaySettingsW(null, i, mode)) break;
                list.Add((*(int*)(mode + 172), *(int*)(mode + 176)));
            }
            return list.Count > 0 ? list : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    static extern unsafe bool EnumDisplaySettingsW(string? device, int mode, byte* devMode);

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern UIntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libXrandr.so.2")] static extern IntPtr XRRGetScreenResources(IntPtr display, UIntPtr window);
    [DllImport("libXrandr.so.2")] static extern void XRRFreeScreenResources(IntPtr resources);
}
