namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>The baked light of every chart in one texture (rgb, linear, row 0 first). A 2×2 black block at
/// the origin is what triangles lit at their vertices read, so they add nothing from the atlas.</summary>
internal sealed class LightAtlas
{
    public readonly int Width, Height;
    public readonly Vector3[] Texels;

    public LightAtlas(int width, int height)
    {
        Width = width; Height = height;
        Texels = new Vector3[width * height];
    }

    public Vector2 BlackUv => new(1f / Width, 1f / Height);

    public Vector2 UvOf(float x, float y) => new((x + 0.5f) / Width, (y + 0.5f) / Height);

    /// <summary>Places every chart on shelves, tallest first, a texel apart, and returns the atlas; widths
    /// are powers of two.</summary>
    public static LightAtlas Pack(IReadOnlyList<LightChart> charts)
    {
        long area = 4;
        int widest = 2;
        foreach (var c in charts) { area += (long)(c.Width + 1) * (c.Height + 1); widest = Math.Max(widest, c.Width + 1); }
        int width = 64;
        while ((long)width * width < area * 5 / 4 || width < widest + 3) width *= 2;
        var order = charts.OrderByDescending(c => c.Height).ThenByDescending(c => c.Width).ToList();
        int x = 3, y = 0, shelf = 2;
        foreach (var c in order)
        {
            if (x + c.Width > width) { x = 0; y += shelf + 1; shelf = 0; }
            c.X = x; c.Y = y;
            x += c.Width + 1;
            shelf = Math.Max(shelf, c.Height);
        }
        int height = 4;
        while (height < y + shelf + 1) height *= 2;
        return new LightAtlas(width, height);
    }
}
