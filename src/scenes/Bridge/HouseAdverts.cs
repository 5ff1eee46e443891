/*
 * Makes the catalogue of built-in adverts without loading any picture file. Make paints each
 * picture as a texture, turns it into PNG bytes through Png, and files it under a key that the
 * adverts then name. Car draws its scene on a PlanImage, with row 0 at the top, and copies it into
 * a texture, with row 0 at the bottom; Png turns the rows back again.
 */
using HouseEscape.Bridge;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Menu;
using HouseEscape.Scenes.Content.Startup;

namespace HouseEscape.Scenes.Bridge;

/// <summary>The desktop SDK's house adverts: the game advertising itself with its own pictures (the house at
/// night, the car in the garage, the maker's logo), all painted by code.</summary>
public static class HouseAdverts
{
    public static HouseAdvertCatalogue Make()
    {
        // The keys must match the names listed in the adverts below. One picture may serve several
        // adverts, as the house and the car do here, and is encoded only once per call.
        var pictures = new Dictionary<string, byte[]>
        {
            ["house-at-night"] = Png(MenuBackdrop.Paint()),
            ["car"] = Png(Car()),
            ["maker"] = Png(MakerLogo.Normal()),
        };
        var adverts = new List<HouseAdvert>
        {
            new("house-night-1", "五天，一条出路 Five days, one way out", "HouseEscape", "了解更多 More", 103, new[] { "house-at-night" }),
            new("house-car-1", "修好汽车，撞穿车库 Mend the car, break out", "HouseEscape", "看看攻略 Read the help", 2, new[] { "car" }),
            new("house-three-1", "她听得见每一个声音 She hears every sound", "MOTHLIGHT GAMES", "了解更多 More", 108, new[] { "house-at-night", "car", "maker" }),
        };
        return new HouseAdvertCatalogue(adverts, pictures);
    }

    /// <summary>
    /// Packs the texture as three bytes per pixel, row by row, and drops alpha.
    /// </summary>
    static byte[] Png(Texture2D t)
    {
        var rgb = new byte[t.width * t.height * 3];
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                // Texture rows count from the bottom and PNG rows from the top, so output row 0
                // reads row height - 1. Without this the picture would be upside down.
                var c = t.GetPixel(x, t.height - 1 - y);
                int i = (y * t.width + x) * 3;
                // Clamping first keeps the cast from wrapping, and adding 0.5 rounds to nearest:
                // 0.5 becomes 128, and 1.2 becomes 255.
                rgb[i] = (byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f);
                rgb[i + 1] = (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f);
                rgb[i + 2] = (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f);
            }
        return PngEncoder.Encode(t.width, t.height, rgb);
    }

    /// <summary>The rusty car in the dark garage, lit by one bulb: a blocky body, glass, wheels and a headlight.</summary>
    public static Texture2D Car()
    {
        const int w = 400, h = 225;
        var img = new PlanImage(w, h, (14, 12, 12));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Light falls off in an ellipse around (200, 30), near the bulb. There b is 52; at
                // (100, 30) the distance is 0.5, which adds 19 and gives 33; from distance 1 on it
                // stays 14.
                float dx = (x - 200) / 200f, dy = (y - 30) / 225f;
                float light = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy)) * 38f;
                var b = (byte)(14 + light);
                img.Set(x, y, (b, (byte)(b * 0.92f), (byte)(b * 0.85f)));
            }
        // From here on each shape paints over the earlier ones, so the order matters: cabin before
        // windows, body before wheels.
        for (int x = 0; x < w; x += 40) img.Line(x, 0, x, 150, (28, 24, 22));          // the garage's planks
        img.Fill(0, 150, w - 1, h - 1, (22, 20, 19));                                  // the floor
        img.Fill(70, 100, 330, 160, (96, 38, 30));                                     // the body
        img.Fill(120, 70, 270, 100, (84, 34, 28));                                     // the cabin
        img.Fill(130, 76, 190, 98, (60, 78, 86));                                      // the windows
        img.Fill(200, 76, 262, 98, (60, 78, 86));
        img.Fill(70, 126, 330, 130, (58, 24, 20));                                     // the door line
        img.Fill(318, 108, 330, 118, (235, 214, 150));                                 // the headlight
        img.Fill(70, 108, 78, 118, (150, 30, 24));                                     // the tail light
        img.Dot(125, 160, 20, (18, 16, 16)); img.Dot(125, 160, 8, (90, 86, 80));       // the wheels
        img.Dot(280, 160, 20, (18, 16, 16)); img.Dot(280, 160, 8, (90, 86, 80));
        img.Fill(198, 0, 202, 22, (40, 36, 30)); img.Dot(200, 26, 6, (250, 230, 170)); // the bulb
        var t = new Texture2D(w, h) { name = "Car", repeat = false, pointFilter = true };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (r, g, bl) = img[x, y];
                // Row 0 of the drawing goes to texture row 224, which keeps the bulb at the top.
                t.SetPixel(x, h - 1 - y, Color.FromBytes(r, g, bl));
            }
        t.Apply();
        return t;
    }
}
