using HouseEscape.Desktop.Input;
using HouseEscape.Desktop.Rendering;
using HouseEscape.Desktop.Ui;
using HouseEscape.Scenes;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The game in a window: one frame is input, the world's step, the 3D view, debug lines and the UI.
/// Debug keys: F3 free-fly camera, F4 navigation lines; F11 or Alt+Enter toggle fullscreen.
/// </summary>
internal sealed class GameWindow
{
    const string Title = "HouseEscape";
    const float FixedFrame = 1f / 60f;

    readonly DesktopOptions _o;
    readonly TextWriter _err;

    public GameWindow(DesktopOptions options, TextWriter err) { _o = options; _err = err; }

    /// <summary>Whether a window can open here at all; without a display raylib would only print noise.</summary>
    public static bool DisplayAvailable()
        => !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string NoDisplayMessage = "No display to open a window on; run with --headless to play without one.";

    public int Run()
    {
        if (!DisplayAvailable()) { _err.WriteLine(NoDisplayMessage); return 2; }
        bool capture = _o.ScreenshotPath is not null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!capture) flags |= ConfigFlags.VSyncHint;
        else flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_o.Width, _o.Height, Title);
        if (!Raylib.IsWindowReady()) { _err.WriteLine(NoDisplayMessage); return 2; }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (_o.Fullscreen) Raylib.ToggleBorderlessWindowed();

        var log = new GameLog();
        var trace = _o.TracePath is not null ? Trace.ToFile(_o.TracePath) : null;
        var audio = HouseEscape.Desktop.Audio.RaylibAudioDevice.TryCreate(log);
        // The sound bank fills from its cache (or, the first time, is made and cached) beside the first frames.
        _ = Task.Run(HouseEscape.Scenes.Sounds.SoundBank.Shared.LoadAll);
        var world = new World(new WorldOptions
        {
            Seed = _o.Seed ?? Environment.TickCount,
            SettingsPath = _o.SettingsPath ?? SettingsStore.DefaultPath(),
            Log = log,
            Trace = trace,
            AudioDevice = audio,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        });
        if (_o.Quality is { } q) world.Render.qualityLevel = q;
        GameScenes.Register(world);
        RenderFixtureScenes.Register(world);
        if (world.Scenes.Get(_o.Scene) is null)
        {
            _err.WriteLine($"no scene named \"{_o.Scene}\"; scenes: {string.Join(", ", world.Scenes.All.Select(s => s.Name))}");
            Raylib.CloseWindow();
            return 2;
        }
        var beforeStep = ScriptHook.Create(_o.ScriptPath, _err);
        if (_o.ScriptPath is not null && beforeStep is null) { Raylib.CloseWindow(); return 2; }

        int rc = 0;
        using (var gpu = new GpuResources(log))
        using (var scene = new SceneRenderer(world, gpu))
        using (var ui = new UiRenderer(world))
        using (var scaled = new ScaledTarget())
        {
            if (!scene.ShadersValid) log.Warning("the lit shader did not compile; drawing may be wrong");
            var input = new DesktopInput(world);
            var free = new FreeFlyCamera();
            bool flying = _o.FreeCamera;
            var navLines = new List<(Vector3 a, Vector3 b)>();
            world.Scenes.LoadNow(_o.Scene);
            if (flying && world.Render.ActiveCamera is { } start) free.StartFrom(start.transform.position, start.transform.rotation);

            int frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                HandleWindowKeys(world, free, ref flying);
                world.Screen.width = Raylib.GetScreenWidth();
                world.Screen.height = Raylib.GetScreenHeight();
                world.Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

                if (!flying) input.Poll();
                float dt = capture || beforeStep is not null ? FixedFrame : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
                beforeStep?.Invoke(world);
                world.Step(dt);
                if (flying) free.Update(dt);

                var cam = world.Render.ActiveCamera;
                var bg = cam?.backgroundColor ?? HouseEscape.Engine.Color.black;
                ViewSetup? view = flying ? free.View(bg) : cam is not null ? ViewSetup.From(cam) : null;
                List<(Vector3, Vector3)>? lines = null;
                if (world.Render.debugNavigation)
                {
                    navLines.Clear();
                    world.Navigation.CollectDebugLines(navLines);
                    lines = navLines;
                }

                Raylib.BeginDrawing();
                if (view is { } v) scaled.Draw(scene, v, world.Render.Quality.RenderScale, lines);
                else Raylib.ClearBackground(Raylib_cs.Color.Black);
                ui.Draw();
                if (flying) Raylib.DrawText("free camera (F3)", 10, 10, 16, Raylib_cs.Color.RayWhite);
                frame++;
                if (capture && frame >= _o.Frames)
                {
                    rc = WriteScreenshot(_o.ScreenshotPath!) ? 0 : 1;
                    Raylib.EndDrawing();
                    break;
                }
                Raylib.EndDrawing();
            }
            if (world.ExceptionCount > 0 && capture) _err.WriteLine($"exceptions {world.ExceptionCount}");
        }
        trace?.Dispose();
        (audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        return rc;
    }

    void HandleWindowKeys(World world, FreeFlyCamera free, ref bool flying)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F4)) world.Render.debugNavigation = !world.Render.debugNavigation;
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            flying = !flying;
            if (flying)
            {
                if (world.Render.ActiveCamera is { } c) free.StartFrom(c.transform.position, c.transform.rotation);
                Raylib.DisableCursor();
            }
            else Raylib.EnableCursor();
        }
    }

    unsafe bool WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (!ok) _err.WriteLine($"could not write {full}");
        return ok;
    }
}
