using HouseEscape.Desktop.Input;
using HouseEscape.Desktop.Options;
using HouseEscape.Game.Shared;
using HouseEscape.Desktop.Rendering;
using HouseEscape.Scenes;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The game in a window: one frame is input, the world's step, the 3D view, debug lines and the UI.
/// Debug keys: F3 free-fly camera, F4 navigation lines; F11 or Alt+Enter toggle fullscreen.
/// </summary>
internal sealed class GameWindow
{
    const float FixedFrame = 1f / 60f;

    static readonly DateTime s_started = System.Diagnostics.Process.GetCurrentProcess().StartTime;

    readonly DesktopOptions _o;
    readonly TextWriter _err;

    public GameWindow(DesktopOptions options, TextWriter err) { _o = options; _err = err; }

    public int Run()
    {
        bool capture = _o.ScreenshotPath is not null;
        // Every file and the display are tried before the window opens: a wrong one is one line, not a crash.
        if (_o.ScreenshotPath is { } shot && OutputPath.Problem("--screenshot", shot) is { } shotProblem) { _err.WriteLine(shotProblem); return 2; }
        if (_o.TracePath is { } tr && OutputPath.Problem("--trace", tr) is { } traceProblem) { _err.WriteLine(traceProblem); return 2; }
        var script = ScriptHook.Create(_o.ScriptPath, _err);
        if (_o.ScriptPath is not null && script is null) return 2;
        if (RaylibWindow.DisplayProblem() is { } noDisplay) { _err.WriteLine(noDisplay); return 2; }
        Trace? trace;
        try { trace = _o.TracePath is not null ? Trace.ToFile(_o.TracePath) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _err.WriteLine($"--trace: {_o.TracePath} cannot be written ({e.Message})"); return 2; }
        using (trace)
        {
            if (!RaylibWindow.TryOpen(_o.Width, _o.Height, vsync: !capture, hidden: capture)) { _err.WriteLine(RaylibWindow.NoDisplayMessage); return 2; }
            try { return RunOpen(capture, script, trace); }
            finally { RaylibWindow.Close(); }
        }
    }

    int RunOpen(bool capture, HouseEscape.Engine.Scripting.InputScriptPlayer? script, Trace? trace)
    {
        var log = new GameLog();
        // A screenshot run is silent; it should not wait on (or complain about) a sound card.
        var audio = capture ? null : HouseEscape.Desktop.Audio.RaylibAudioDevice.TryCreate(log);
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
        if (!BridgeSetup.TryAttach(world, _o.BridgePort, _err, out var bridge)) return 2;
        using var bridgeLifetime = bridge;
        world.UrlOpener = Raylib.OpenURL;
        GameScenes.Register(world);
        RenderFixtureScenes.Register(world);
        HouseEscape.Desktop.Ui.UiFixtureScenes.Register(world);
        var def = int.TryParse(_o.StartScene, out var index) ? world.Scenes.Get(index) : world.Scenes.Get(_o.StartScene);
        if (def is null)
        {
            _err.WriteLine($"no scene \"{_o.StartScene}\"; scenes: {string.Join(", ", world.Scenes.All.Select(s => $"{s.Index} {s.Name}"))}");
            return 2;
        }

        int rc = 0;
        using var stop = StopSignal.Listen();
        using (var drawer = new FrameDrawer(world))
        {
            var input = new DesktopInput(world);
            var services = world.ClassState<HouseEscape.UI.DesktopServices>();
            services.Resolutions.AddRange(MonitorModes.List());
            services.Keys = new KeyRebinder(input.Controls, KeyBindings.DefaultPath(), w => world.Log.Warning(w));
            HouseEscape.Scenes.Wiring.DesktopOptionsSetup.Attach(world);
            if (_o.Fullscreen) world.Settings.SetInt(DesktopSettingsKeys.Fullscreen, 1);
            // A picture is taken at the size asked for, as drawn; the stored window options are for play.
            var options = capture ? null : new OptionsApplier(world, keepStartSize: _o.SizeGiven);
            using var gamma = new GammaPass();
            var free = new FreeFlyCamera();
            bool flying = _o.FreeCamera;
            drawer.SyncScreen();
            drawer.DrawUi = !_o.NoUi;
            drawer.Scene.OcclusionCulling = !_o.NoOcclusion;
            // Building a scene takes a moment (the house about a second, longer on a slow machine): the window
            // says what it is doing instead of staying blank.
            if (!capture) DrawLoadingFrame(world, drawer, def.Name == GameScenes.House ? BuildingHouseText : LoadingText);
            world.Scenes.LoadNow(def.Name);
            if (_o.View is { } pose) { free.Position = new Vector3(pose[0], pose[1], pose[2]); free.Yaw = pose[3]; free.Pitch = pose[4]; }
            else if (flying && world.Render.ActiveCamera is { } start) free.StartFrom(start.transform.position, start.transform.rotation);
            if (flying && !capture) Raylib.DisableCursor();

            // After the desktop's own input, like a script: the bot's pad and look are what the player does.
            var bot = _o.Bot ? new HouseEscape.Game.Bot.PlayerBot(_o.Seed ?? 1) : null;
            int frame = 0;
            bool done = false;
            while (!done && !RaylibWindow.ShouldClose && !stop.Requested && !world.QuitRequested)
            {
                HandleWindowKeys(world, drawer, free, ref flying);
                options?.Apply();
                drawer.SyncScreen();
                if (!flying) input.Poll();
                float dt = capture || script is not null || bot is not null ? FixedFrame : Math.Clamp(RaylibWindow.FrameTime, 0f, 0.1f);
                script?.BeforeStep(world);
                bot?.BeforeStep(world);
                world.Step(dt);
                // The house applies the stored graphics option when it starts; a level asked for here wins.
                if (_o.Quality is { } level) world.Render.qualityLevel = level;
                if (flying && !capture) free.Update(dt);

                frame++;
                bool shoot = capture && frame >= _o.Frames;
                // A picture shows the house as baked, however fast the bake was this time.
                if (shoot) drawer.Scene.FinishBake(TimeSpan.FromSeconds(60));
                var bg = world.Render.ActiveCamera?.backgroundColor ?? HouseEscape.Engine.Color.black;
                float g = DesktopSettingsKeys.Read(world.Settings, DesktopSettingsKeys.Gamma) / 100f;
                drawer.Draw(flying ? free.View(bg) : PlayerView(world), flying && !capture ? "free camera (F3)" : null, () =>
                {
                    gamma.Apply(g);
                    if (shoot) rc = FrameDrawer.WriteScreenshot(_o.ScreenshotPath!, _err) ? 0 : 1;
                });
                done = shoot;
                if (frame <= 2) world.Trace.Write(TraceEvents.WindowFrame, ("shown", frame), ("seconds", Math.Round((DateTime.Now - s_started).TotalSeconds, 3)));
            }
            if (capture && world.ExceptionCount > 0) _err.WriteLine($"exceptions {world.ExceptionCount}");
        }
        (audio as IDisposable)?.Dispose();
        return stop.Requested ? stop.ExitCode : rc;
    }

    /// <summary>The active camera seen with the player's field of view: each camera keeps its share of it, so a
    /// zoom or a wider hiding-place camera still reads as made. Null leaves the camera as it is.</summary>
    internal static ViewSetup? PlayerView(World world)
    {
        int fov = DesktopSettingsKeys.Read(world.Settings, DesktopSettingsKeys.FieldOfView);
        if (fov == DesktopSettingsKeys.DefaultFieldOfView || world.Render.ActiveCamera is not { orthographic: false } cam) return null;
        var v = ViewSetup.From(cam);
        return v with { FieldOfView = Math.Clamp(cam.fieldOfView * fov / DesktopSettingsKeys.DefaultFieldOfView, 10f, 150f) };
    }

    public const string BuildingHouseText = "Building the house...", LoadingText = "Loading...";

    /// <summary>One frame with only a line of text on black, shown while the first scene is built. The text's
    /// objects belong to no scene and go with the load.</summary>
    static void DrawLoadingFrame(World world, FrameDrawer drawer, string text, Action? beforeSwap = null)
    {
        var canvas = world.CreateObject("LoadingCanvas");
        canvas.AddComponent<Canvas>();
        var line = world.CreateObject("LoadingText", canvas.transform);
        line.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 80), new Vector2(0.5f, 0.5f));
        var t = line.AddComponent<Text>();
        t.text = text;
        t.fontSize = 30;
        t.color = new HouseEscape.Engine.Color(0.85f, 0.8f, 0.7f, 1f);
        drawer.Draw(null, null, beforeSwap);
        world.Destroy(canvas);
    }

    static void HandleWindowKeys(World world, FrameDrawer drawer, FreeFlyCamera free, ref bool flying)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // The fullscreen option follows the key, and the window follows the option.
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            world.Settings.SetInt(DesktopSettingsKeys.Fullscreen, DesktopSettingsKeys.IsOn(world.Settings, DesktopSettingsKeys.Fullscreen) ? 0 : 1);
        if (Raylib.IsKeyPressed(KeyboardKey.F4)) world.Render.debugNavigation = !world.Render.debugNavigation;
        if (Raylib.IsKeyPressed(KeyboardKey.F5)) drawer.Scene.OcclusionCulling = !drawer.Scene.OcclusionCulling;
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
}
