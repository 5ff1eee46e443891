using System.Diagnostics;
using HouseEscape.Desktop.Rendering;
using HouseEscape.Scenes;

namespace HouseEscape.Tests.Rendering;

/// <summary>Runs the built game with --screenshot on a scene and reads the picture back, and finds where
/// world points land in it through the same scene built without a window.</summary>
public sealed class Screenshot
{
    public const int Width = 320, Height = 180;

    public PngImage Image { get; }
    readonly World _layout;

    Screenshot(PngImage image, World layout) { Image = image; _layout = layout; }

    public static Screenshot Take(string scene, int frames = 3, params string[] extra)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "HouseEscape.dll");
        var png = Path.Combine(Path.GetTempPath(), $"he-shot-{Guid.NewGuid():N}.png");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var a in new[] { dll, "--scene", scene, "--screenshot", png, "--frames", frames.ToString(), "--width", Width.ToString(), "--height", Height.ToString(), "--seed", "1" })
            psi.ArgumentList.Add(a);
        foreach (var a in extra) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var outp = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("screenshot run did not finish"); }
        Assert.True(p.ExitCode == 0 && File.Exists(png), $"screenshot of {scene} failed ({p.ExitCode}): {err.Result}{outp.Result}");
        try
        {
            var img = PngImage.Load(png);
            Assert.Equal((Width, Height), (img.Width, img.Height));
            var world = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), ScreenWidth = Width, ScreenHeight = Height });
            GameScenes.Register(world);
            RenderFixtureScenes.Register(world);
            HouseEscape.Desktop.Ui.UiFixtureScenes.Register(world);
            world.Scenes.LoadNow(scene);
            return new Screenshot(img, world);
        }
        finally { File.Delete(png); }
    }

    /// <summary>The pixel colour where a world point lands as seen by the named camera.</summary>
    public Color At(Vector3 world, string camera = "Main Camera")
    {
        var cam = (_layout.FindIncludingInactive(camera) ?? throw new ArgumentException(camera)).GetComponent<Camera>()!;
        var vp = cam.WorldToViewportPoint(world);
        return Image[(int)(vp.X * Width), (int)((1f - vp.Y) * Height)];
    }

    public Color AtObject(string name, string camera = "Main Camera")
    {
        var go = _layout.FindIncludingInactive(name) ?? throw new ArgumentException(name);
        // The face turned to the camera, so perspective cannot push the probe past the edge.
        var b = go.GetComponent<MeshRenderer>()!.bounds;
        return At(new Vector3(b.center.X, b.center.Y, b.min.Z), camera);
    }
}
