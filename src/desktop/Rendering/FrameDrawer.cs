using HouseEscape.Desktop.Ui;
using Raylib_cs;

namespace HouseEscape.Desktop.Rendering;

/// <summary>Draws one world's whole frame into the open window: the 3D view of the active camera (or a
/// given one), navigation lines when asked, then the UI.</summary>
internal sealed unsafe class FrameDrawer : IDisposable
{
    // raylib's own batch (UI quads, text) has one vertex buffer: refilling it while the GPU still draws
    // from it makes the driver wait, and a software driver then finishes the whole 3D frame first. Several
    // buffers used in turn let the UI be queued while the scene is still being shaded.
    const int BatchBuffers = 16, BatchElements = 2048;
    RenderBatch* _batch;

    readonly World _world;
    readonly GpuResources _gpu;
    readonly SceneRenderer _scene;
    readonly UiRenderer _ui;
    readonly ScaledTarget _scaled = new();
    readonly List<(Vector3 a, Vector3 b)> _navLines = new();

    public FrameDrawer(World world, Baking.LightBakeCache? bakeCache = null)
    {
        _world = world;
        _gpu = new GpuResources(world.Log);
        _scene = new SceneRenderer(world, _gpu, bakeCache);
        _ui = new UiRenderer(world);
        _batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchElements);
        Rlgl.SetRenderBatchActive(_batch);
        if (!_scene.ShadersValid) world.Log.Warning("the lit shader did not compile; drawing may be wrong");
    }

    public SceneRenderer Scene => _scene;

    /// <summary>Whether the UI is drawn over the 3D view (off for pictures of the scene alone).</summary>
    public bool DrawUi { get; set; } = true;

    /// <summary>Milliseconds of the last frame spent handing work to the GPU, and waiting for it at the swap
    /// (with a software renderer: shading on its worker threads).</summary>
    public double SubmitMs { get; private set; }
    public double SwapMs { get; private set; }

    /// <summary>Copies the window's size into the world's screen state.</summary>
    public void SyncScreen()
    {
        _world.Screen.width = Raylib.GetScreenWidth();
        _world.Screen.height = Raylib.GetScreenHeight();
        _world.Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
    }

    /// <summary>Draws the frame. <paramref name="beforeSwap"/> runs last, before the picture is shown (screenshots).</summary>
    public void Draw(ViewSetup? overrideView, string? overlayText = null, Action? beforeSwap = null)
    {
        var cam = _world.Render.ActiveCamera;
        ViewSetup? view = overrideView ?? (cam is not null ? ViewSetup.From(cam) : null);
        List<(Vector3, Vector3)>? lines = null;
        if (_world.Render.debugNavigation)
        {
            _navLines.Clear();
            _world.Navigation.CollectDebugLines(_navLines);
            lines = _navLines;
        }
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        if (view is { } v) _scaled.Draw(_scene, v, _world.Render.Quality.RenderScale, lines);
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (DrawUi) _ui.Draw();
        if (overlayText is not null) Raylib.DrawText(overlayText, 10, 10, 16, Raylib_cs.Color.RayWhite);
        beforeSwap?.Invoke();
        Rlgl.DrawRenderBatchActive();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        SubmitMs = (t1 - t0) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        SwapMs = (t2 - t1) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
    }

    /// <summary>What has been drawn so far this frame, row by row from the top left.</summary>
    public static unsafe Raylib_cs.Color[] ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var colors = Raylib.LoadImageColors(img);
        var pixels = new ReadOnlySpan<Raylib_cs.Color>(colors, img.Width * img.Height).ToArray();
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(img);
        return pixels;
    }

    /// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
    public static bool WriteScreenshot(string path, TextWriter err)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (!ok) err.WriteLine($"could not write {full}");
        return ok;
    }

    public void Dispose()
    {
        if (_batch is not null)
        {
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*_batch);
            System.Runtime.InteropServices.NativeMemory.Free(_batch);
            _batch = null;
        }
        _scaled.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _gpu.Dispose();
    }
}
