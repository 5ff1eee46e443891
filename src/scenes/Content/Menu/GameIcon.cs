using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Menu;

/// <summary>The game's icon, painted by code: the house black against a moonlit night, one window lit.</summary>
public static class GameIcon
{
    /// <summary>The icon as RGB rows from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Rgb(int size)
    {
        var rgb = new byte[size * size * 3];
        float s = size;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = x / s, v = y / s;
            // Night sky, lighter towards the moon.
            float moonD = MathF.Sqrt((u - 0.72f) * (u - 0.72f) + (v - 0.24f) * (v - 0.24f));
            float glow = MathF.Max(0f, 1f - moonD * 2.2f);
            (float r, float g, float b) = (0.05f + 0.25f * glow * glow, 0.06f + 0.27f * glow * glow, 0.12f + 0.32f * glow * glow);
            if (moonD < 0.11f) (r, g, b) = (0.92f, 0.9f, 0.8f);
            // Ground, house body, roof and chimney in black.
            bool ground = v > 0.86f;
            bool body = u > 0.2f && u < 0.8f && v > 0.5f;
            float roofTop = 0.28f + MathF.Abs(u - 0.5f) * 0.75f;
            bool roof = u > 0.15f && u < 0.85f && v > roofTop && v <= 0.52f;
            bool chimney = u > 0.62f && u < 0.7f && v > 0.3f && v < 0.45f;
            if (ground || body || roof || chimney) (r, g, b) = (0.02f, 0.02f, 0.03f);
            // The one lit window, warm, with its cross.
            bool window = u > 0.41f && u < 0.59f && v > 0.58f && v < 0.74f;
            bool cross = MathF.Abs(u - 0.5f) < 0.012f || MathF.Abs(v - 0.66f) < 0.012f;
            if (window && !cross) (r, g, b) = (0.98f, 0.72f, 0.3f);
            // Red door.
            if (u > 0.46f && u < 0.54f && v > 0.76f && v <= 0.86f) (r, g, b) = (0.45f, 0.05f, 0.04f);
            int i = (y * size + x) * 3;
            rgb[i] = (byte)(Math.Clamp(r, 0f, 1f) * 255f);
            rgb[i + 1] = (byte)(Math.Clamp(g, 0f, 1f) * 255f);
            rgb[i + 2] = (byte)(Math.Clamp(b, 0f, 1f) * 255f);
        }
        return rgb;
    }

    public static byte[] Png(int size) => PngEncoder.Encode(size, size, Rgb(size));
}
