using EColor = HouseEscape.Engine.Color;

namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// Small scenes whose screenshots show the renderer's basic promises at known pixels: a lamp lights a box,
/// fog swallows a far box, a half-transparent pane blends, and the right camera of several renders.
/// Registered in the game's scene list under "Fixture." names so the executable can draw them.
/// </summary>
internal static class RenderFixtureScenes
{
    public const string LitBox = "Fixture.LitBox";
    public const string Fog = "Fixture.Fog";
    public const string SeeThrough = "Fixture.SeeThrough";
    public const string Cameras = "Fixture.Cameras";
    public const string StaticChanges = "Fixture.StaticChanges";
    public const string UiOverScene = "Fixture.UiOverScene";

    /// <summary>Frame on which the static-changes scene moves one static box and hides another.</summary>
    public const int ChangeFrame = 3;
    public static readonly Vector3 MovedFrom = new(-1.2f, 0, 5f), MovedTo = new(1.2f, 0, 5f);

    public static readonly EColor Background = new(0.05f, 0.05f, 0.08f, 1f);
    public static readonly EColor FogColor = new(0.30f, 0.40f, 0.60f, 1f);
    public static readonly EColor BoxRed = new(0.8f, 0.15f, 0.1f, 1f);
    public static readonly EColor PaneBlue = new(0.1f, 0.2f, 1f, 0.5f);

    public static void Register(World world)
    {
        world.Scenes.Register(900, LitBox, BuildLitBox);
        world.Scenes.Register(901, Fog, BuildFog);
        world.Scenes.Register(902, SeeThrough, BuildSeeThrough);
        world.Scenes.Register(903, Cameras, BuildCameras);
        world.Scenes.Register(904, StaticChanges, BuildStaticChanges);
        world.Scenes.Register(905, UiOverScene, BuildUiOverScene);
    }

    static Camera MakeCamera(World w, string name, Vector3 at, float depth = 0)
    {
        var go = w.CreateObject(name);
        go.transform.position = at;
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = Background;
        cam.farClipPlane = 100f;
        cam.depth = depth;
        return cam;
    }

    public static GameObject Box(World w, string name, Vector3 at, float size, Material m, bool isStatic = false)
    {
        var go = w.CreateObject(name);
        go.transform.position = at;
        go.transform.localScale = new Vector3(size);
        go.AddComponent<MeshFilter>().mesh = MeshFactory.Box();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        r.isStatic = isStatic;
        return go;
    }

    static void NoAmbient(World w)
    {
        w.Render.fog = false;
        w.Render.ambientLight = new EColor(0.05f, 0.05f, 0.05f, 1f);
        w.Render.viewerLight = EColor.black;
    }

    // A lamp in front of the left box's face; the right box has no lamp near it, only ambient light.
    static void BuildLitBox(World w)
    {
        NoAmbient(w);
        MakeCamera(w, "Main Camera", Vector3.Zero);
        var red = new Material { name = "red", color = BoxRed };
        Box(w, "LitBox", new Vector3(-1f, 0, 5f), 1.2f, red, isStatic: true);
        Box(w, "DarkBox", new Vector3(1.5f, 0, 5f), 1.2f, red);
        var lamp = w.CreateObject("Lamp");
        lamp.transform.position = new Vector3(-1f, 0, 3f);
        var l = lamp.AddComponent<Light>();
        l.range = 3f;
        l.intensity = 1.5f;
        // Further left, a static box lit by a lamp baked into it.
        Box(w, "BakedBox", new Vector3(-3.5f, 0, 5f), 1.2f, red, isStatic: true);
        var baked = w.CreateObject("BakedLamp");
        baked.transform.position = new Vector3(-3.5f, 0, 3f);
        var bl = baked.AddComponent<Light>();
        bl.range = 3f;
        bl.intensity = 1.5f;
        bl.baked = true;
    }

    // Two unlit white boxes: one near, one beyond the fog's end distance.
    static void BuildFog(World w)
    {
        MakeCamera(w, "Main Camera", Vector3.Zero);
        w.Render.fog = true;
        w.Render.fogMode = FogMode.Linear;
        w.Render.fogColor = FogColor;
        w.Render.fogStartDistance = 0f;
        w.Render.fogEndDistance = 12f;
        var white = new Material(Shader.Find("Unlit/Texture")) { name = "white" };
        Box(w, "NearBox", new Vector3(-1f, 0, 3f), 0.8f, white);
        Box(w, "FarBox", new Vector3(4f, 0, 14f), 2.5f, white, isStatic: true);
    }

    // A half-transparent pane, by one of the transparent shader names, in front of an unlit white box.
    // It glows its own colour so the blend is easy to predict: half pane, half box.
    static void BuildSeeThrough(World w)
    {
        NoAmbient(w);
        w.Render.ambientLight = EColor.black;
        MakeCamera(w, "Main Camera", Vector3.Zero);
        var white = new Material(Shader.Find("Unlit/Texture")) { name = "white" };
        Box(w, "BackBox", new Vector3(0, 0, 6f), 3f, white, isStatic: true);
        var pane = new Material(Shader.Find("Mobile/Transparent/Vertex Color")) { name = "pane", color = PaneBlue, emission = PaneBlue };
        Box(w, "Pane", new Vector3(-0.8f, 0, 3f), 1f, pane);
    }

    // Three cameras: an eye camera disabled for viewport maths only, the main camera, and a shown end-shot
    // camera of higher depth that must win; each looks at a box of its own colour.
    static void BuildCameras(World w)
    {
        NoAmbient(w);
        var unlit = Shader.Find("Unlit/Color");
        MakeCamera(w, "Main Camera", new Vector3(0, 0, 0));
        Box(w, "MainTarget", new Vector3(0, 0, 4f), 2f, new Material(unlit) { color = EColor.green });
        var eye = MakeCamera(w, "EyeCamera", new Vector3(20, 0, 0), depth: 5);
        eye.enabled = false;
        Box(w, "EyeTarget", new Vector3(20, 0, 4f), 2f, new Material(unlit) { color = EColor.red });
        MakeCamera(w, "EndCamera", new Vector3(40, 0, 0), depth: 1);
        Box(w, "EndTarget", new Vector3(40, 0, 4f), 2f, new Material(unlit) { color = EColor.blue });
    }

    // Static boxes merged into one batch; on a set frame one moves and one hides, and both must show it.
    static void BuildStaticChanges(World w)
    {
        NoAmbient(w);
        MakeCamera(w, "Main Camera", Vector3.Zero);
        var m = new Material(Shader.Find("Unlit/Color")) { color = EColor.yellow };
        var moving = Box(w, "MovingBox", MovedFrom, 0.8f, m, isStatic: true);
        var hidden = Box(w, "HiddenBox", new Vector3(0, 1.2f, 5f), 0.8f, m, isStatic: true);
        Box(w, "StayingBox", new Vector3(0, -1.2f, 5f), 0.8f, m, isStatic: true);
        var driver = w.CreateObject("Driver").AddComponent<FixtureChange>();
        driver.moving = moving;
        driver.hidden = hidden;
    }

    // A white box behind two red UI images: one at half alpha by its colour, one opaque in colour but
    // cross-faded to half alpha at once; both must blend over the 3D picture.
    static void BuildUiOverScene(World w)
    {
        NoAmbient(w);
        MakeCamera(w, "Main Camera", Vector3.Zero);
        Box(w, "WhiteBox", new Vector3(0, 0, 4f), 2f, new Material(Shader.Find("Unlit/Color")) { color = EColor.white });
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(1280, 720);
        var left = w.CreateObject("HalfRed", canvas.transform);
        left.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(640, 200), new Vector2(0, 0.5f));
        left.AddComponent<Image>().color = new EColor(1, 0, 0, 0.5f);
        var right = w.CreateObject("FadedRed", canvas.transform);
        right.AddComponent<RectTransform>().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(640, 200), new Vector2(1, 0.5f));
        var img = right.AddComponent<Image>();
        img.color = EColor.red;
        img.CrossFadeAlpha(0.5f, 0f, true);
    }
}
