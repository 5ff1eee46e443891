namespace HouseEscape.Engine;

/// <summary>A picture made by code. Row 0 is the bottom row, as texture coordinate v = 0. A texture may be
/// made with a painter that fills its pixels the first time they are asked for, so a run that draws nothing
/// (headless) never paints it.</summary>
public sealed class Texture2D
{
    public string name = "texture";
    public int width { get; }
    public int height { get; }
    Color[]? _pixels;
    readonly Func<Color[]>? _paint;

    public Color[] pixels
    {
        get
        {
            var p = _pixels;
            if (p is not null) return p;
            p = _paint!();
            return Interlocked.CompareExchange(ref _pixels, p, null) ?? p;
        }
    }

    /// <summary>Whether the pixels exist yet (a texture with a painter has none until asked).</summary>
    public bool pixelsPainted => _pixels is not null;
    public bool repeat = true;
    public bool pointFilter;
    /// <summary>Bumped by <see cref="Apply"/> so the renderer re-uploads the pixels.</summary>
    public int Version { get; private set; }

    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
        _pixels = new Color[width * height];
    }

    /// <summary>A texture whose pixels <paramref name="paint"/> makes on first use (width x height of them).</summary>
    public Texture2D(int width, int height, Func<Color[]> paint)
    {
        this.width = width;
        this.height = height;
        _paint = paint;
    }

    public Color GetPixel(int x, int y) => pixels[y * width + x];
    public void SetPixel(int x, int y, Color c) => pixels[y * width + x] = c;

    public void Apply() => Version++;

    public override string ToString() => name;
}
