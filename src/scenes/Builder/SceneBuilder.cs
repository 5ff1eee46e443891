namespace HouseEscape.Scenes.Builder;

/// <summary>The vocabulary the house is written in: named objects, boxes that are seen and stood on, shapes,
/// trigger volumes, markers, lamps and sounds. Positions are local to the given parent. Every object made
/// here is registered in <see cref="Context"/>.</summary>
public sealed partial class SceneBuilder
{
    readonly Dictionary<Vector3, Mesh> _boxes = new();

    public SceneBuilder(World world, HouseContext context)
    {
        World = world;
        Context = context;
        Palette = new Palette(textured: true);
    }

    public World World { get; }
    public HouseContext Context { get; }
    public Palette Palette { get; }

    /// <summary>An object made earlier, by name or key.</summary>
    public GameObject Get(string key) => Context.Get(key);

    /// <summary>An empty object.</summary>
    public GameObject Object(string name, Transform? parent = null, Vector3 position = default, Vector3 euler = default)
    {
        var go = World.CreateObject(name, parent);
        go.transform.localPosition = position;
        if (euler != Vector3.Zero) go.transform.localRotation = Rot.Euler(euler);
        Context.Register(go);
        return go;
    }

    /// <summary>A box that is drawn and, unless <paramref name="solid"/> is false, collides. Its size lives in its
    /// mesh and collider, not its scale, so children and rays see metres.</summary>
    public GameObject Box(string name, Transform? parent, Vector3 center, Vector3 size, Material? material,
        bool solid = true, string? tag = null, Vector3 euler = default, bool isStatic = true)
    {
        var go = Object(name, parent, center, euler);
        if (tag is not null) go.tag = tag;
        if (material is not null)
        {
            go.AddComponent<MeshFilter>().mesh = BoxMesh(size);
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = material;
            r.isStatic = isStatic;
        }
        if (solid) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A drawn shape with no collider (furniture detail, body parts); sized by its scale.</summary>
    public GameObject Shape(string name, Transform? parent, Primitive kind, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var go = Object(name, parent, position, euler);
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().mesh = kind switch
        {
            Primitive.Sphere => MeshFactory.Sphere(),
            Primitive.Cylinder => MeshFactory.Cylinder(),
            Primitive.Capsule => MeshFactory.Capsule(),
            Primitive.Plane => MeshFactory.Plane(),
            _ => MeshFactory.Box(),
        };
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A trigger volume. It sits on the layer rays ignore, so it never blocks a door or item ray.</summary>
    public GameObject Trigger(string name, Transform? parent, Vector3 center, Vector3 size, string? tag = null)
    {
        var go = Object(name, parent, center);
        go.layer = Layers.IgnoreRaycast;
        if (tag is not null) go.tag = tag;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = true;
        return go;
    }

    /// <summary>A place: an empty transform, optionally marked on the floor plan.</summary>
    public GameObject Marker(string name, Transform? parent, Vector3 position, float yaw = 0f, PlanKind? plan = null, string? label = null)
    {
        var go = Object(name, parent, position, new Vector3(0, yaw, 0));
        if (plan is { } k) Plan(go, k, label ?? name);
        return go;
    }

    public PlanMarker Plan(GameObject go, PlanKind kind, string label, Vector2 size = default)
    {
        var m = go.AddComponent<PlanMarker>();
        m.kind = kind;
        m.label = label;
        m.size = size;
        return m;
    }

    /// <summary>A lamp; <paramref name="baked"/> for one that hangs still and stays as it is, whose light is
    /// baked into the static house.</summary>
    public Light Lamp(string name, Transform? parent, Vector3 position, Color color, float intensity, float range, LightType type = LightType.Point, bool baked = false)
    {
        var go = Object(name, parent, position);
        var l = go.AddComponent<Light>();
        l.type = type;
        l.color = color;
        l.intensity = intensity;
        l.range = range;
        l.baked = baked;
        return l;
    }

    /// <summary>An audio source for one-shots and loops; spatial unless it belongs to the screen.</summary>
    public AudioSource Sound(GameObject go, bool spatial = true, float maxDistance = 25f)
    {
        var s = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        s.spatialBlend = spatial ? 1f : 0f;
        s.maxDistance = maxDistance;
        return s;
    }

    /// <summary>A kinematic body: moved by clips and code, and pushed by nothing, until code frees it.</summary>
    public Rigidbody Kinematic(GameObject go)
    {
        var rb = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        return rb;
    }

    /// <summary>Hides an object as built (most of the game's pieces wait inactive until a day or an action shows them).</summary>
    public GameObject Inactive(GameObject go) { go.SetActive(false); return go; }

    /// <summary>Turns a finished object into a template: never updated or found, only copied.</summary>
    public GameObject Template(GameObject go) { World.MarkTemplate(go); return go; }

    Mesh BoxMesh(Vector3 size)
    {
        if (!_boxes.TryGetValue(size, out var m)) _boxes[size] = m = MeshFactory.Box(size);
        return m;
    }
}
