using HouseEscape.Desktop.Rendering;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>Writes the turntable sheets (<see cref="ModelSheet"/>) into a folder: the house is built once in a
/// hidden window, then each model is drawn with everything else switched off, under studio lamps, from three
/// sides. The world never steps, so nothing moves or wakes while the pictures are taken.</summary>
internal static class ModelSheetRun
{
    public const int Tile = 200;
    static readonly HouseEscape.Engine.Color Backdrop = new(0.16f, 0.16f, 0.19f, 1f);

    public static int Run(string directory, TextWriter output, TextWriter err)
    {
        try { Directory.CreateDirectory(directory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { err.WriteLine($"--model-sheet: {directory} cannot be made ({e.Message})"); return 2; }
        if (OutputPath.Problem("--model-sheet", Path.Combine(directory, "items.png")) is { } problem) { err.WriteLine(problem); return 2; }
        if (RaylibWindow.DisplayProblem() is { } noDisplay) { err.WriteLine(noDisplay); return 2; }
        if (!RaylibWindow.TryOpen(Tile, Tile, vsync: false, hidden: true)) { err.WriteLine(RaylibWindow.NoDisplayMessage); return 2; }
        try { return Draw(directory, output); }
        finally { RaylibWindow.Close(); }
    }

    static int Draw(string directory, TextWriter output)
    {
        var world = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), ScreenWidth = Tile, ScreenHeight = Tile });
        var house = HouseBuilder.Build(world);
        world.FindIncludingInactive("SurfaceTextures")?.GetComponent<SurfaceTextures>()?.Finish();
        var pages = ModelSheet.Pages(new SceneBuilder(world, house));

        var rs = world.Render;
        rs.qualityLevel = 2;
        rs.fog = false;
        rs.ambientLight = new HouseEscape.Engine.Color(0.42f, 0.41f, 0.40f, 1f);
        // Only the model in front of the camera draws, only the studio lamps light it.
        var shown = rs.Renderers.ToHashSet();
        foreach (var r in shown) r.enabled = false;
        foreach (var l in rs.Lights.ToArray()) l.enabled = false;
        var key = Lamp(world, "StudioKey", new HouseEscape.Engine.Color(1f, 0.95f, 0.86f, 1f), 1.6f);
        var fill = Lamp(world, "StudioFill", new HouseEscape.Engine.Color(0.6f, 0.68f, 0.85f, 1f), 0.8f);

        using var drawer = new FrameDrawer(world);
        drawer.DrawUi = false;
        drawer.Scene.BakeLight = false;
        drawer.Scene.OcclusionCulling = false;
        drawer.SyncScreen();
        foreach (var page in pages)
        {
            var views = new List<byte[][]>();
            foreach (var entry in page.Entries)
            {
                var own = entry.Root.GetComponentsInChildren<Renderer>().Where(shown.Contains).ToArray();
                foreach (var r in own) r.enabled = true;
                var shots = new byte[ModelSheet.Views][];
                for (int v = 0; v < ModelSheet.Views; v++)
                {
                    entry.Pose?.Invoke(v);
                    var view = Frame(own, entry.Root.transform, v, key, fill);
                    drawer.Draw(view, null, () => shots[v] = ToRgb(FrameDrawer.ReadScreen()));
                }
                foreach (var r in own) r.enabled = false;
                views.Add(shots);
            }
            var path = Path.Combine(directory, page.File);
            File.WriteAllBytes(path, ModelSheet.Compose(page, views, Tile).ToPng());
            output.WriteLine(path);
        }
        return 0;
    }

    static Light Lamp(World world, string name, HouseEscape.Engine.Color color, float intensity)
    {
        var l = world.CreateObject(name).AddComponent<Light>();
        l.type = LightType.Point;
        l.color = color;
        l.intensity = intensity;
        l.range = 40f;
        return l;
    }

    /// <summary>A view of the model from a third of the way round (turning with the model's own facing), a little
    /// from above, far enough that its whole box fits; the lamps stand over the camera's shoulders.</summary>
    static ViewSetup Frame(Renderer[] own, HouseEscape.Engine.Transform root, int view, Light key, Light fill)
    {
        // What lies deep under the model's foot (a well's shaft) is drawn but not framed.
        var framed = own.Where(r => r.bounds.center.Y >= root.position.Y - 0.5f).DefaultIfEmpty(own.FirstOrDefault()).OfType<Renderer>().ToArray();
        var b = framed.Length > 0 ? framed[0].bounds : new Bounds(root.position, Vector3.One);
        foreach (var r in framed) b.Encapsulate(r.bounds);
        float radius = MathF.Max(0.05f, b.extents.Length());
        const float fov = 40f;
        float distance = radius / MathF.Sin(fov * 0.5f * Mathf.Deg2Rad) * 1.02f;
        float yaw = Rot.ToEuler(root.rotation).Y + 35f + view * 120f;
        var rotation = Rot.Euler(22f, yaw + 180f, 0f);
        var forward = Vector3.Transform(V3.Forward, rotation);
        var eye = b.center - forward * distance;
        var right = Vector3.Transform(V3.Right, rotation);
        key.transform.position = eye + right * distance * 0.6f + V3.Up * distance * 0.8f;
        fill.transform.position = eye - right * distance * 0.8f + V3.Up * distance * 0.2f;
        return new ViewSetup(eye, rotation, fov, MathF.Max(0.01f, distance - radius * 1.5f), distance + radius * 2f, false, 5f, Backdrop);
    }

    static byte[] ToRgb(Raylib_cs.Color[] pixels)
    {
        // The screen may be larger than a tile (a window manager's minimum): the top-left tile is the picture.
        int w = Raylib.GetScreenWidth();
        var rgb = new byte[Tile * Tile * 3];
        for (int y = 0; y < Tile; y++)
            for (int x = 0; x < Tile; x++)
            {
                var c = pixels[Math.Min(pixels.Length - 1, y * w + x)];
                int k = (y * Tile + x) * 3;
                rgb[k] = c.R; rgb[k + 1] = c.G; rgb[k + 2] = c.B;
            }
        return rgb;
    }
}
