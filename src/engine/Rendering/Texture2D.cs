namespace HouseEscape.Engine;

/// <summary>A picture made by code. Row 0 is the bottom row, as texture coordinate v = 0.</summary>
public sealed class Texture2D
{
    public string name = "texture";
    public int width { get; }
    public int height { get; }
    public Color[] pixels;
    public bool repeat = true;
    public bool pointFilter;
    /// <summary>Bumped by <see cref="Apply"/> so the renderer re-uploads the pixels.</summary>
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

    public override string ToString() => name;
}
