namespace HouseEscape.Engine;

/// <summary>Scene-wide look (fog, ambient light, quality level) and the renderers, cameras and lamps
/// that are enabled on active objects. The lists change only through the components' enable callbacks.</summary>
public sealed class RenderState
{
    public const string MainCameraName = "Main Camera";

    readonly World _world;
    readonly List<Renderer> _renderers = new();
    readonly List<Camera> _cameras = new();
    readonly List<Light> _lights = new();
    long _enableCounter;

    internal RenderState(World world)
    {
        _world = world;
        Textures = new ProceduralTextures();
    }

    public bool fog;
    public Color fogColor = new(0.05f, 0.05f, 0.06f, 1f);
    public FogMode fogMode = FogMode.Linear;
    public float fogStartDistance = 0f;
    public float fogEndDistance = 30f;
    public float fogDensity = 0.05f;
    public Color ambientLight = new(0.18f, 0.17f, 0.16f, 1f);
    /// <summary>A faint lantern-like light carried at the eye, so the nearest metres stay readable in a dark
    /// house; black switches it off.</summary>
    public Color viewerLight = new(0.42f, 0.38f, 0.32f, 1f);
    public float viewerLightRange = 8f;

    /// <summary>Whether skinned meshes are bent over their bones each frame; a run that draws nothing
    /// (headless) turns it off, since only the picture needs the bent vertices.</summary>
    public bool poseSkins = true;

    /// <summary>Quality level 0 (low), 1 (medium), 2 (high).</summary>
    public int qualityLevel = 1;
    public static readonly string[] QualityNames = { "Low", "Medium", "High" };
    public QualityProfile Quality => QualityProfile.ForLevel(qualityLevel);

    /// <summary>Draws debug views (navigation surface, paths) when set; toggled by a key in the window.</summary>
    public bool debugNavigation;

    /// <summary>This world's generated textures, each made once on first use.</summary>
    public ProceduralTextures Textures { get; }

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Bumped whenever a renderer joins or leaves the list.</summary>
    public int RenderersVersion { get; private set; }

    /// <summary>
    /// The camera that renders: of the cameras enabled on active objects, the highest depth; on equal
    /// depth the object named "Main Camera"; among the rest the one enabled most recently, so showing
    /// a camera object (a bed view, an ending shot) switches to it. Null when no camera is enabled.
    /// </summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (best is null || Better(c, best)) best = c;
            }
            return best;
        }
    }

    static bool Better(Camera c, Camera than)
    {
        if (c.depth != than.depth) return c.depth > than.depth;
        bool cm = c.gameObject.name == MainCameraName, tm = than.gameObject.name == MainCameraName;
        if (cm != tm) return cm;
        return c._enabledOrder > than._enabledOrder;
    }

    internal void Add(Renderer r)
    {
        if (r._registrySlot >= 0) return;
        r._registrySlot = _renderers.Count;
        _renderers.Add(r);
        RenderersVersion++;
    }

    internal void Remove(Renderer r)
    {
        int i = r._registrySlot;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], r)) return;
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i]._registrySlot = i;
        _renderers.RemoveAt(last);
        r._registrySlot = -1;
        RenderersVersion++;
    }

    internal void Add(Camera c)
    {
        c._enabledOrder = ++_enableCounter;
        if (c._registrySlot >= 0) return;
        c._registrySlot = _cameras.Count;
        _cameras.Add(c);
    }

    internal void Remove(Camera c)
    {
        int i = c._registrySlot;
        if (i < 0 || i >= _cameras.Count || !ReferenceEquals(_cameras[i], c)) return;
        int last = _cameras.Count - 1;
        _cameras[i] = _cameras[last];
        _cameras[i]._registrySlot = i;
        _cameras.RemoveAt(last);
        c._registrySlot = -1;
    }

    internal void Add(Light l)
    {
        if (l._registrySlot >= 0) return;
        l._registrySlot = _lights.Count;
        _lights.Add(l);
    }

    internal void Remove(Light l)
    {
        int i = l._registrySlot;
        if (i < 0 || i >= _lights.Count || !ReferenceEquals(_lights[i], l)) return;
        int last = _lights.Count - 1;
        _lights[i] = _lights[last];
        _lights[i]._registrySlot = i;
        _lights.RemoveAt(last);
        l._registrySlot = -1;
    }
}
