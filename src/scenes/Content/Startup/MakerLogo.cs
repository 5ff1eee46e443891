using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Startup;

/// <summary>
/// The maker's logo, painted by code: a pale moth with eye spots on its wings over the name MOTHLIGHT in block
/// letters, on black. The smeared take is the same picture torn apart for one frame: rows slid sideways in
/// bands, the colour channels split and a few lines of static.
/// </summary>
public static class MakerLogo
{
    public const int Width = 512, Height = 256;
    public const string Name = "MOTHLIGHT", Line = "GAMES";

    static readonly Color Wing = new(0.86f, 0.80f, 0.66f, 1f);
    static readonly Color WingDark = new(0.42f, 0.33f, 0.24f, 1f);
    static readonly Color Eye = new(0.62f, 0.08f, 0.06f, 1f);
    static readonly Color Letter = new(0.90f, 0.86f, 0.76f, 1f);
    static readonly Color Glow = new(0.95f, 0.70f, 0.30f, 1f);

    /// <summary>The logo as it normally looks.</summary>
    public static Texture2D Normal()
    {
        var t = new Texture2D(Width, Height) { name = "MakerLogo", repeat = false };
        var px = Paint();
        Store(t, px);
        return t;
    }

    /// <summary>The one-frame glitch of the logo.</summary>
    public static Texture2D Smeared(int seed = 7)
    {
        var src = Paint();
        var dst = new Color[src.Length];
        var r = new System.Random(seed);
        int y = 0;
        while (y < Height)
        {
            int band = 3 + r.Next(22);
            int shift = r.Next(5) == 0 ? 0 : r.Next(-70, 71);
            for (int yy = y; yy < Math.Min(Height, y + band); yy++)
            for (int x = 0; x < Width; x++)
            {
                // The red channel tears further than the rest, so edges fringe red and cyan.
                var c = At(src, x - shift, yy);
                var red = At(src, x - shift - 9, yy);
                dst[yy * Width + x] = new Color(MathF.Max(red.r, c.r * 0.4f), c.g * 0.85f, c.b, MathF.Max(c.a, red.a));
            }
            y += band;
        }
        for (int i = 0; i < 9; i++)
        {
            int row = r.Next(Height), len = 60 + r.Next(300), x0 = r.Next(Width);
            for (int x = x0; x < Math.Min(Width, x0 + len); x++)
            {
                float v = 0.4f + 0.6f * (float)r.NextDouble();
                dst[row * Width + x] = new Color(v, v, v, 1f);
            }
        }
        var t = new Texture2D(Width, Height) { name = "MakerLogoSmeared", repeat = false };
        Store(t, dst);
        return t;
    }

    static Color At(Color[] px, int x, int y) => (uint)x < Width ? px[y * Width + x] : Color.black;

    /// <summary>Rows here are top first; the texture keeps its bottom row first.</summary>
    static void Store(Texture2D t, Color[] topFirst)
    {
        for (int y = 0; y < Height; y++)
            Array.Copy(topFirst, y * Width, t.pixels, (Height - 1 - y) * Width, Width);
        t.Apply();
    }

    static Color[] Paint()
    {
        var px = new Color[Width * Height];
        Array.Fill(px, Color.black);
        // A faint warm glow behind the moth, as from the lamp it flies at.
        const float cx = Width / 2f, cy = 78f;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy) * 4f);
            float g = MathF.Max(0f, 1f - d / 150f);
            g *= g * 0.35f;
            px[y * Width + x] = new Color(Glow.r * g, Glow.g * g, Glow.b * g, 1f);
        }
        for (int y = 0; y < 150; y++)
        for (int x = 0; x < Width; x++)
        {
            float dx = MathF.Abs(x - cx), dy = y - cy;
            if (MothWing(dx, dy, out bool dark, out bool eye))
                px[y * Width + x] = eye ? Eye : dark ? WingDark : Wing;
            // The body: a narrow dark spindle down the middle, with two feelers.
            if (dx < 5f - MathF.Abs(dy) * 0.06f && dy > -38f && dy < 42f) px[y * Width + x] = WingDark;
            if (dy < -36f && dy > -62f && MathF.Abs(dx - (-dy - 36f) * 0.7f - 3f) < 1.4f) px[y * Width + x] = WingDark;
        }
        Words(px, Name, 8, 160);
        Words(px, Line, 4, 222);
        return px;
    }

    /// <summary>Whether a point (offset from the moth's centre, x mirrored, y down) lies on a wing: a broad
    /// fore wing swept up and out, a smaller hind wing below it, each with a dark rim and the fore wing an eye.</summary>
    static bool MothWing(float dx, float dy, out bool dark, out bool eye)
    {
        dark = eye = false;
        if (dx < 5f) return false;
        float fore = Ellipse(dx, dy, 68f, -18f, 70f, 34f, -0.42f);
        float hind = Ellipse(dx, dy, 40f, 30f, 40f, 24f, 0.5f);
        if (fore >= 1f && hind >= 1f) return false;
        if (fore < 1f)
        {
            float e = ((dx - 84f) * (dx - 84f) + (dy + 28f) * (dy + 28f)) / (15f * 15f);
            eye = e < 0.3f;
            dark = e < 1f && !eye || fore > 0.78f || MathF.Abs(fore - 0.45f) < 0.04f;
            return true;
        }
        dark = hind > 0.7f;
        return true;
    }

    /// <summary>A rotated ellipse's value at a point: below 1 inside.</summary>
    static float Ellipse(float x, float y, float cx, float cy, float rx, float ry, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float u = (x - cx) * c + (y - cy) * s, v = -(x - cx) * s + (y - cy) * c;
        return u * u / (rx * rx) + v * v / (ry * ry);
    }

    static void Words(Color[] px, string text, int scale, int top)
    {
        int w = PlanFont.Width(text, scale);
        int left = (Width - w) / 2;
        for (int i = 0; i < text.Length; i++)
        for (int gy = 0; gy < PlanFont.GlyphHeight; gy++)
        for (int gx = 0; gx < PlanFont.GlyphWidth; gx++)
        {
            if (!PlanFont.Pixel(text[i], gx, gy)) continue;
            int x0 = left + (i * PlanFont.Advance + gx) * scale, y0 = top + gy * scale;
            for (int y = y0; y < y0 + scale && y < Height; y++)
            for (int x = x0; x < x0 + scale && x < Width; x++)
                px[y * Width + x] = Letter;
        }
    }
}
