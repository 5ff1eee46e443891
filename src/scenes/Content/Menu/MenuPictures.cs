/*
 * Paints the menu's PLAY picture as two textures of the same size, which differ only in name,
 * colours and glow. Letters first stamps the enlarged font glyphs into a grid of inked cells, then
 * colours each pixel by looking around it in that grid, so shadow and glow both follow the letter
 * shapes.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Menu;

/// <summary>The play picture's two looks, painted by code: block letters with a dark shadow, and the same
/// letters with a red glow for the moment the picture is ready.</summary>
public static class MenuPictures
{
    public const string Play = "PLAY";

    public static Texture2D PlayNormal() => Letters("PlayButton", new Color(0.93f, 0.89f, 0.8f, 1f), new Color(0.25f, 0.02f, 0.02f, 1f), 0f);
    public static Texture2D PlayGlow() => Letters("PlayButtonEffect", new Color(1f, 0.95f, 0.86f, 1f), new Color(0.6f, 0.05f, 0.03f, 1f), 1f);

    static Texture2D Letters(string name, Color letter, Color shadow, float glow)
    {
        const int scale = 10, pad = 12;
        // The pad of 12 must exceed the shadow's offset of 4 and the glow's reach of 8, or the
        // border would cut them off.
        int w = PlanFont.Width(Play, scale) + 2 * pad, h = PlanFont.GlyphHeight * scale + 2 * pad;
        var ink = new bool[w * h];
        for (int i = 0; i < Play.Length; i++)
        for (int gy = 0; gy < PlanFont.GlyphHeight; gy++)
        for (int gx = 0; gx < PlanFont.GlyphWidth; gx++)
        {
            if (!PlanFont.Pixel(Play[i], gx, gy)) continue;
            for (int y = 0; y < scale; y++)
            for (int x = 0; x < scale; x++)
                ink[(pad + gy * scale + y) * w + pad + (i * PlanFont.Advance + gx) * scale + x] = true;
        }
        var t = new Texture2D(w, h) { name = name, repeat = false };
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            Color c = Color.clear;
            if (ink[y * w + x]) c = letter;
            else if (x >= 4 && y >= 4 && ink[(y - 4) * w + x - 4]) c = shadow;
            else if (glow > 0f)
            {
                float near = 0f;
                for (int dy = -8; dy <= 8; dy += 2)
                for (int dx = -8; dx <= 8; dx += 2)
                {
                    int xx = x + dx, yy = y + dy;
                    // The nearest ink wins: 8 pixels straight off gives 1 - 8/12 = 0.33, an alpha
                    // of about 0.23.
                    if ((uint)xx < w && (uint)yy < h && ink[yy * w + xx]) near = MathF.Max(near, 1f - MathF.Sqrt(dx * dx + dy * dy) / 12f);
                }
                if (near > 0f) c = new Color(shadow.r, shadow.g, shadow.b, near * 0.7f * glow);
            }
            // Painted top first; the texture keeps its bottom row first.
            t.SetPixel(x, h - 1 - y, c);
        }
        t.Apply();
        return t;
    }
}
