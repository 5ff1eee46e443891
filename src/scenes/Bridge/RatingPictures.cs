using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Bridge;

/// <summary>The age-rating badges for AGE 1…4 (8+, 12+, 16+, 18+), drawn by our code: a coloured plate with a
/// light rim and the age in big block figures.</summary>
public static class RatingPictures
{
    public static readonly string[] Ages = { "8+", "12+", "16+", "18+" };

    static readonly Color[] Plates =
    {
        new(0.18f, 0.58f, 0.30f, 1f), new(0.16f, 0.40f, 0.72f, 1f), new(0.90f, 0.66f, 0.08f, 1f), new(0.72f, 0.12f, 0.10f, 1f),
    };

    public const int Width = 96, Height = 120;

    public static List<Sprite?> All() => Enumerable.Range(1, 4).Select(a => (Sprite?)Sprite.Create(Make(a), "rating" + Ages[a - 1])).ToList();

    /// <summary>The badge for AGE 1…4.</summary>
    public static Texture2D Make(int age)
    {
        var t = new Texture2D(Width, Height) { name = "rating " + Ages[age - 1], repeat = false, pointFilter = true };
        var plate = Plates[age - 1];
        var rim = new Color(0.95f, 0.93f, 0.88f, 1f);
        const int r = 12;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float d = CornerDistance(x, y, r);
                Color c = d > r ? Color.clear : d > r - 4 || x < 4 || y < 4 || x >= Width - 4 || y >= Height - 4 ? rim : plate;
                t.SetPixel(x, y, c);
            }
        var text = Ages[age - 1];
        const int scale = 4;
        int w = PlanFont.Width(text, scale), left = (Width - w) / 2, top = 26;
        for (int i = 0; i < text.Length; i++)
            for (int gy = 0; gy < PlanFont.GlyphHeight; gy++)
                for (int gx = 0; gx < PlanFont.GlyphWidth; gx++)
                {
                    if (!PlanFont.Pixel(text[i], gx, gy)) continue;
                    for (int sy = 0; sy < scale; sy++)
                        for (int sx = 0; sx < scale; sx++)
                        {
                            int px = left + (i * PlanFont.Advance + gx) * scale + sx;
                            int py = Height - 1 - (top + gy * scale + sy);
                            t.SetPixel(px, py, rim);
                        }
                }
        // A band under the figures, where the words of the rating go on the screen.
        for (int y = 14; y < 22; y++)
            for (int x = 16; x < Width - 16; x++) t.SetPixel(x, y, rim);
        t.Apply();
        return t;
    }

    // Distance into a rounded corner's circle; 0 away from the corners.
    static float CornerDistance(int x, int y, int r)
    {
        int cx = x < r ? r : x >= Width - r ? Width - 1 - r : x;
        int cy = y < r ? r : y >= Height - r ? Height - 1 - r : y;
        if (cx == x || cy == y) return 0f;
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
