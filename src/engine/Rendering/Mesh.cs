namespace HouseEscape.Engine;

/// <summary>Triangle geometry made by code: positions, normals, texture coordinates, optional colours.</summary>
public sealed class Mesh
{
    public string name = "mesh";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public Color[]? colors;
    public int[] triangles = Array.Empty<int>();

    /// <summary>Bumped when the geometry changes so the renderer re-uploads it.</summary>
    public int Version { get; private set; }
    public void MarkChanged() { Version++; _bounds = null; }

    Bounds? _bounds;
    public Bounds bounds
    {
        get
        {
            if (_bounds is { } b) return b;
            if (vertices.Length == 0) return (_bounds = new Bounds(Vector3.Zero, Vector3.Zero)).Value;
            var mn = vertices[0]; var mx = vertices[0];
            foreach (var v in vertices) { mn = Vector3.Min(mn, v); mx = Vector3.Max(mx, v); }
            return (_bounds = new Bounds((mn + mx) * 0.5f, mx - mn)).Value;
        }
    }
}

/// <summary>A shader chosen by name. The transparent names the designs use map to alpha blending.</summary>
public sealed class Shader
{
    public string name { get; }
    public bool IsTransparent { get; }
    Shader(string name, bool transparent) { this.name = name; IsTransparent = transparent; }

    public static Shader Find(string name)
    {
        bool transparent = name.Contains("Transparent", StringComparison.OrdinalIgnoreCase) || name.Contains("Fade", StringComparison.OrdinalIgnoreCase);
        return new Shader(name, transparent);
    }

    public static readonly Shader Standard = new("Standard", false);
    public static readonly Shader Unlit = new("Unlit/Color", false);
}

/// <summary>A picture made by code.</summary>
public sealed class Texture2D
{
    public string name = "texture";
    public int width { get; }
    public int height { get; }
    public Color[] pixels;
    public bool repeat = true;
    public bool pointFilter;
    public int Version { get; private set; }

    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    public Color GetPixel(int x, int y) => pixels[y * width + x];
    public void SetPixel(int x, int y, Color c) => pixels[y * width + x] = c;
    public void Apply() => Version++;
}

/// <summary>A 2D picture for the UI: a texture, optionally a region of it.</summary>
public sealed class Sprite
{
    public string name = "sprite";
    public Texture2D texture = null!;
    public System.Drawing.RectangleF rect;
    public static Sprite Create(Texture2D t, string name = "sprite")
        => new() { texture = t, name = name, rect = new System.Drawing.RectangleF(0, 0, t.width, t.height) };
}

/// <summary>How a surface looks: colour with alpha, main texture, shader. Renderers hand out instances.</summary>
public sealed class Material
{
    public string name = "material";
    public Color color = Color.white;
    public Texture2D? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Shader shader = Shader.Standard;
    /// <summary>Light the surface gives off itself (lamps, eyes, screens).</summary>
    public Color emission = Color.black;
    /// <summary>Draw order for see-through surfaces; higher draws later.</summary>
    public int renderQueue = -1;

    public Material() { }
    public Material(Material source) { CopyFrom(source); name = source.name + " (Instance)"; }

    public void CopyFrom(Material s)
    {
        color = s.color; mainTexture = s.mainTexture; mainTextureScale = s.mainTextureScale;
        shader = s.shader; emission = s.emission; renderQueue = s.renderQueue;
    }

    public bool IsTransparent => shader.IsTransparent;
}
