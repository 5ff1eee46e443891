/*
 * Holds a picture as raw RGB bytes, draws on it and encodes it as PNG. Shapes and labels all end
 * in Set, which drops pixels outside the raster, so callers may draw partly off the edge. Fill and
 * Outline take x1 and y1 as exclusive, Line includes both ends, and later drawing overwrites
 * earlier.
 */
namespace HouseEscape.Scenes.Builder;

/// <summary>A small RGB raster for the floor plans: filled and outlined rectangles, lines, dots and labels.</summary>
public sealed class PlanImage
{
    /// <summary>
    /// Three bytes a pixel, row by row: at width 10, pixel (2, 1) starts at (1 * 10 + 2) * 3 = 36.
    /// </summary>
    readonly byte[] _rgb;

    public PlanImage(int width, int height, (byte r, byte g, byte b) background)
    {
        Width = width;
        Height = height;
        _rgb = new byte[width * height * 3];
        Fill(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        // Unlike Set, reading does no range check, so x and y must lie inside the picture.
        get { int i = (y * Width + x) * 3; return (_rgb[i], _rgb[i + 1], _rgb[i + 2]); }
    }

    public void Set(int x, int y, (byte r, byte g, byte b) c)
    {
        // The cast turns a negative number into a huge one, so one comparison rejects both sides.
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 3;
        _rgb[i] = c.r; _rgb[i + 1] = c.g; _rgb[i + 2] = c.b;
    }

    public void Fill(int x0, int y0, int x1, int y1, (byte r, byte g, byte b) c)
    {
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, Width); y1 = Math.Min(y1, Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                Set(x, y, c);
    }

    public void Outline(int x0, int y0, int x1, int y1, (byte r, byte g, byte b) c)
    {
        Line(x0, y0, x1 - 1, y0, c); Line(x0, y1 - 1, x1 - 1, y1 - 1, c);
        Line(x0, y0, x0, y1 - 1, c); Line(x1 - 1, y0, x1 - 1, y1 - 1, c);
    }

    public void Line(int x0, int y0, int x1, int y1, (byte r, byte g, byte b) c)
    {
        // Bresenham's algorithm with dy kept negative; both tests below can pass in one turn,
        // which gives a diagonal step.
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Set(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public void Dot(int cx, int cy, int radius, (byte r, byte g, byte b) c)
    {
        for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
                if (x * x + y * y <= radius * radius) Set(cx + x, cy + y, c);
    }

    /// <summary>Draws a label with its top-left corner at (x, y); a one-pixel halo keeps it readable on any fill.</summary>
    public void Text(int x, int y, string text, (byte r, byte g, byte b) c, int scale = 1, (byte r, byte g, byte b)? halo = null)
    {
        // The halo is drawn for the whole label first, or one letter's halo could cover its
        // neighbour; without a halo only pass 1 runs.
        for (int pass = halo is null ? 1 : 0; pass < 2; pass++)
            for (int i = 0; i < text.Length; i++)
                for (int gy = 0; gy < PlanFont.GlyphHeight; gy++)
                    for (int gx = 0; gx < PlanFont.GlyphWidth; gx++)
                    {
                        if (!PlanFont.Pixel(text[i], gx, gy)) continue;
                        int px = x + (i * PlanFont.Advance + gx) * scale, py = y + gy * scale;
                        if (pass == 0) Fill(px - 1, py - 1, px + scale + 1, py + scale + 1, halo!.Value);
                        else Fill(px, py, px + scale, py + scale, c);
                    }
    }

    public byte[] ToPng() => PngEncoder.Encode(Width, Height, _rgb);
}
