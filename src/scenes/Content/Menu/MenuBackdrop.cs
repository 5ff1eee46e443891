/*
 * Paints a night scene into a plain colour array and turns it into a texture. Paint runs the
 * painters from back to front, each covering or tinting what is already there, so their order is
 * the depth of the picture. They work in pixels with y growing downwards, and the rows are flipped
 * only when copied to the texture. One random generator is handed from painter to painter, which
 * makes the result depend on the seed and on the order of the draws.
 */
namespace HouseEscape.Scenes.Content.Menu;

/// <summary>
/// The menu's picture, painted by code: the house on its hill at night under a hazy moon, two windows lit
/// warm and one with her shape in it, bare trees, the fence and a low mist; dark enough for the buttons to
/// read over it.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// The painters use fixed pixel positions for this size, such as the moon at 560, 62, so
    /// changing it crops or extends the scene instead of scaling it.
    /// </summary>
    public const int Width = 640, Height = 360;

    public static Texture2D Paint(int seed = 3)
    {
        var px = new Color[Width * Height];
        // Shared by the stars, clouds and trees: one more draw in Sky would also change every tree
        // after it.
        var r = new System.Random(seed);
        // Must come first, since it writes every pixel and would wipe out anything painted before
        // it.
        Sky(px, r);
        Hills(px);
        House(px);
        // Four trunks stand left of the house (x from 20 to 174) and three right of it (500 to
        // 624), so none starts in front of its walls, which span 200 to 480.
        for (int i = 0; i < 7; i++) Tree(px, r, i < 4 ? 20 + i * 45 + r.Next(20) : 500 + (i - 4) * 50 + r.Next(25), 50 + r.Next(40));
        Fence(px);
        Mist(px, r);
        var t = new Texture2D(Width, Height) { name = "MenuBackdrop", repeat = false, pointFilter = true };
        // Blending and scaling colours may leave any alpha behind; the finished picture has to be
        // opaque.
        for (int i = 0; i < px.Length; i++) px[i] = new Color(px[i].r, px[i].g, px[i].b, 1f);
        // Painted top first; the texture keeps its bottom row first.
        for (int y = 0; y < Height; y++) Array.Copy(px, y * Width, t.pixels, (Height - 1 - y) * Width, Width);
        t.Apply();
        return t;
    }

    static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, 1f);

    /// <summary>
    /// The cast turns a negative coordinate into a huge number, so one comparison rejects both
    /// sides. Shapes may therefore run off the picture and are simply cut.
    /// </summary>
    static void Set(Color[] px, int x, int y, Color c) { if ((uint)x < Width && (uint)y < Height) px[y * Width + x] = c; }
    /// <summary>
    /// Outside the picture this reads the nearest edge pixel, whereas Set ignores such a position.
    /// </summary>
    static Color Get(Color[] px, int x, int y) => px[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    static void Sky(Color[] px, System.Random r)
    {
        const float mx = 560f, my = 62f;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float v = y / (float)Height;
            var c = Color.Lerp(new Color(0.015f, 0.02f, 0.05f, 1f), new Color(0.06f, 0.07f, 0.11f, 1f), v);
            float d = MathF.Sqrt((x - mx) * (x - mx) + (y - my) * (y - my));
            float haze = MathF.Max(0f, 1f - d / 170f);
            // Squaring makes the haze fade quickly: 85 pixels from the moon's centre haze is 0.5,
            // and a quarter of the glow is added.
            c = Add(c, new Color(0.16f, 0.17f, 0.2f, 0f) * (haze * haze));
            if (d < 24f) c = Color.Lerp(new Color(0.82f, 0.84f, 0.8f, 1f), new Color(0.62f, 0.64f, 0.62f, 1f), ((x * 7 + y * 3) % 11) / 30f + (d > 18f ? 0.5f : 0f));
            px[y * Width + x] = c;
        }
        for (int i = 0; i < 140; i++)
        {
            int x = r.Next(Width), y = r.Next(170);
            float b = 0.3f + 0.5f * (float)r.NextDouble();
            // The moon's disc is brighter than this limit and its haze stays below it, so stars
            // show through the haze but not on the moon.
            if (Get(px, x, y).r < 0.2f) Set(px, x, y, new Color(b, b, b * 1.1f, 1f));
        }
        // Thin clouds across the moon.
        for (int band = 0; band < 3; band++)
        {
            int cy = 55 + band * 22 + r.Next(8);
            for (int y = cy - 4; y <= cy + 4; y++)
            for (int x = 330 + band * 30; x < 620 - band * 20; x++)
            {
                float a = 0.55f * (1f - MathF.Abs(y - cy) / 5f) * (0.6f + 0.4f * MathF.Sin(x * 0.05f + band));
                Set(px, x, y, Color.Lerp(Get(px, x, y), new Color(0.05f, 0.06f, 0.09f, 1f), MathF.Max(0f, a)));
            }
        }
    }

    static void Hills(Color[] px)
    {
        for (int x = 0; x < Width; x++)
        {
            // The ridge stays between rows 230 and 294, inside the picture, which is why the loop
            // below can write without Set.
            int top = (int)(262 - 22 * MathF.Sin(x * 0.008f + 0.6f) - 10 * MathF.Sin(x * 0.027f));
            for (int y = top; y < Height; y++) px[y * Width + x] = new Color(0.018f, 0.022f, 0.03f, 1f);
        }
    }

    static readonly Color Wall = new(0.03f, 0.03f, 0.04f, 1f), Edge = new(0.09f, 0.09f, 0.12f, 1f);
    static readonly Color Lamp = new(0.95f, 0.62f, 0.22f, 1f);

    static void House(Color[] px)
    {
        // A two-storey body with a steep roof, a chimney and a lower wing with the garage.
        Rect(px, 200, 150, 390, 272, Wall);
        Roof(px, 190, 400, 150, 82);
        Rect(px, 340, 70, 356, 118, Wall);
        Rect(px, 390, 200, 480, 272, Wall);
        Roof(px, 384, 486, 200, 172);
        Rect(px, 405, 225, 465, 272, new Color(0.05f, 0.045f, 0.045f, 1f));
        for (int y = 228; y < 272; y += 6) Rect(px, 405, y, 465, y + 1, new Color(0.02f, 0.02f, 0.02f, 1f));
        // Moonlit roof edges.
        for (int x = 190; x <= 400; x++)
        {
            // Follows the slope of the main roof, from row 150 at the eaves to 82 at x = 295. The
            // numbers repeat those of the Roof call above and must change with them.
            int y = 150 - (int)(68 * (1f - MathF.Abs(x - 295f) / 105f));
            Set(px, x, y, Edge);
        }
        // Windows: two warm, one holding her shape, the rest dark.
        Window(px, 222, 170, true, false);
        Window(px, 262, 170, false, false);
        Window(px, 322, 170, false, true);
        Window(px, 362, 170, false, false);
        Window(px, 222, 222, false, false);
        Window(px, 362, 222, true, false);
        Window(px, 282, 112, false, false);
        // The front door with a sliver of light under it.
        Rect(px, 285, 230, 305, 272, new Color(0.06f, 0.035f, 0.025f, 1f));
        Rect(px, 285, 270, 305, 272, Lamp * 0.6f);
        Rect(px, 276, 226, 314, 229, Edge);
    }

    static void Window(Color[] px, int x, int y, bool lit, bool her)
    {
        var glass = lit ? Lamp : her ? new Color(0.5f, 0.34f, 0.16f, 1f) : new Color(0.05f, 0.06f, 0.09f, 1f);
        for (int yy = y; yy < y + 24; yy++)
        for (int xx = x; xx < x + 16; xx++)
        {
            // The light fades downwards, from full at the top row to 0.425 at the last one.
            float fall = lit ? 1f - (yy - y) / 40f : 1f;
            Set(px, xx, yy, glass * fall);
        }
        // Painted after the glass and before the cross, so that the frame lies over her.
        if (her)
        {
            // A head and shoulders against the dim lamp: an old woman looking out.
            for (int yy = y + 5; yy < y + 24; yy++)
            for (int xx = x; xx < x + 16; xx++)
            {
                float dx = xx - (x + 8f), dy = yy - (y + 10f);
                bool head = dx * dx + dy * dy < 12f;
                // The shoulders widen from 4 pixels either side of the middle to 8.5 at the sill,
                // where they fill the pane.
                bool body = yy > y + 13 && MathF.Abs(dx) < 3.5f + (yy - y - 13) * 0.5f;
                if (head || body) Set(px, xx, yy, new Color(0.02f, 0.015f, 0.015f, 1f));
            }
        }
        // The cross of the frame.
        Rect(px, x + 7, y, x + 9, y + 24, Wall);
        Rect(px, x, y + 11, x + 16, y + 13, Wall);
        if (lit)
            for (int yy = y - 6; yy < y + 30; yy++)
            for (int xx = x - 6; xx < x + 22; xx++)
            {
                if (xx >= x && xx < x + 16 && yy >= y && yy < y + 24) continue;
                // The divisors are half the pane plus the 6-pixel margin (8 + 6 and 12 + 6), so
                // the glow reaches zero just at the edge of the ring.
                float d = MathF.Max(MathF.Abs(xx - (x + 8f)) / 14f, MathF.Abs(yy - (y + 12f)) / 18f);
                if (d < 1f) Set(px, xx, yy, Add(Get(px, xx, yy), Lamp * (0.06f * (1f - d))));
            }
    }

    /// <summary>
    /// The right and bottom limits are excluded: 200 to 390 is 190 pixels wide.
    /// </summary>
    static void Rect(Color[] px, int x0, int y0, int x1, int y1, Color c)
    {
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++) Set(px, x, y, c);
    }

    static void Roof(Color[] px, int x0, int x1, int baseY, int topY)
    {
        float mid = (x0 + x1) * 0.5f, half = (x1 - x0) * 0.5f;
        for (int x = x0; x <= x1; x++)
        {
            // Gives topY in the middle and baseY at both ends; unlike Rect, both end columns are
            // painted.
            int top = baseY - (int)((baseY - topY) * (1f - MathF.Abs(x - mid) / half));
            for (int y = top; y <= baseY; y++) Set(px, x, y, Wall);
        }
    }

    /// <summary>
    /// Rows grow downwards, so an angle of minus a quarter turn points up from the ground at row
    /// 268.
    /// </summary>
    static void Tree(Color[] px, System.Random r, int x, int height) => Branch(px, r, x, 268, -MathF.PI / 2f, height, 3.2f, 0);

    static void Branch(Color[] px, System.Random r, float x, float y, float angle, float length, float width, int depth)
    {
        // Ends the recursion after six levels. The length limit also keeps steps at 4 or more, so
        // the division by steps below is never by zero.
        if (depth > 5 || length < 4f) return;
        float ex = x + MathF.Cos(angle) * length, ey = y + MathF.Sin(angle) * length;
        int steps = (int)length;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float cx = x + (ex - x) * t, cy = y + (ey - y) * t;
            // Branches thin by up to 40% towards the tip. A trunk of 3.2 starts 7 pixels wide and
            // ends 3 wide; anything below 1 is a single pixel.
            float w = MathF.Max(0.6f, width * (1f - t * 0.4f));
            for (int dy = -(int)w; dy <= (int)w; dy++)
            for (int dx = -(int)w; dx <= (int)w; dx++)
                Set(px, (int)(cx + dx), (int)(cy + dy), new Color(0.012f, 0.012f, 0.018f, 1f));
        }
        int n = 2 + r.Next(2);
        // Each child turns by up to 0.65 radians either way and keeps 55 to 75% of the length, so
        // 60 pixels become 33 to 45.
        for (int k = 0; k < n; k++)
            Branch(px, r, ex, ey, angle + (float)(r.NextDouble() - 0.5) * 1.3f, length * (0.55f + 0.2f * (float)r.NextDouble()), width * 0.62f, depth + 1);
    }

    static void Fence(Color[] px)
    {
        var c = new Color(0.015f, 0.015f, 0.02f, 1f);
        for (int x = 0; x < Width; x += 9)
        {
            int top = 300 + (int)(3 * MathF.Sin(x * 0.3f));
            Rect(px, x, top, x + 3, 330, c);
            // One pixel above the middle column gives the picket its point.
            Set(px, x + 1, top - 1, c);
        }
        Rect(px, 0, 306, Width, 308, c);
        Rect(px, 0, 320, Width, 322, c);
    }

    static void Mist(Color[] px, System.Random r)
    {
        for (int y = 240; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            // The mist is absent at row 240 and thickens downwards to between about 15 and 35% at
            // the bottom, in slow waves. Coming last, it also veils the fence and the foot of the
            // house.
            float a = Mathf.Clamp01((y - 240) / 120f) * (0.25f + 0.1f * MathF.Sin(x * 0.02f + y * 0.05f));
            px[y * Width + x] = Color.Lerp(px[y * Width + x], new Color(0.09f, 0.1f, 0.12f, 1f), a);
        }
    }
}
