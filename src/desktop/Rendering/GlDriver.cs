using System.Runtime.InteropServices;

namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not pass on. A software renderer (Mesa's llvmpipe) bins a whole frame
/// on the calling thread and only starts its shading threads at a flush, so the opaque pass flushes every
/// few draws: the threads shade the first draws while the later ones are still being binned. A hardware
/// driver needs no such help and is left alone.
/// </summary>
internal static unsafe class GlDriver
{
    const int GlRenderer = 0x1F01;
    static bool? _software;
    static bool _broken;

    [DllImport("libGL.so.1", EntryPoint = "glFlush")] static extern void NativeFlush();
    [DllImport("libGL.so.1", EntryPoint = "glGetString")] static extern IntPtr NativeGetString(int name);

    /// <summary>The renderer's name as the driver reports it, or "" when it cannot be asked.</summary>
    public static string RendererName()
    {
        if (_broken) return "";
        try { return Marshal.PtrToStringAnsi(NativeGetString(GlRenderer)) ?? ""; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _broken = true; return ""; }
    }

    /// <summary>Whether the current context draws on the processor (llvmpipe, softpipe, swrast).</summary>
    public static bool IsSoftware => _software ??= IsSoftwareName(RendererName());

    public static bool IsSoftwareName(string renderer)
        => renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")] static extern IntPtr GetProcAddress(string name);
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blit;
    static bool _noBlit;
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    const uint ColorBufferBit = 0x4000, Nearest = 0x2600;

    /// <summary>Copies a framebuffer's colour over the whole window, stretched with nearest texels; false
    /// when the driver cannot (the caller then draws it as a texture). The copy is the driver's own, which
    /// costs far less than a textured quad over every pixel of the window.</summary>
    public static bool BlitToWindow(uint source, int sourceWidth, int sourceHeight, int width, int height)
    {
        if (_broken || _noBlit) return false;
        if (_blit == null)
        {
            try { _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GetProcAddress("glBlitFramebuffer"); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _broken = true; return false; }
            if (_blit == null) { _noBlit = true; return false; }
        }
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _blit(0, 0, sourceWidth, sourceHeight, 0, 0, width, height, ColorBufferBit, Nearest);
        Raylib_cs.Rlgl.BindFramebuffer(Framebuffer, 0);
        return true;
    }

    /// <summary>Hands what has been drawn so far to the driver's workers, without waiting for it.</summary>
    public static void Flush()
    {
        if (_broken) return;
        try { NativeFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _broken = true; }
    }
}
