namespace HouseEscape.Scenes.Content.Day;

/// <summary>The day's screen pictures, painted by code: a smoky band behind the captions and a blood spatter
/// for the screen's edge.</summary>
public static class DayTextures
{
    /// <summary>A dark band that fades out at its top, bottom and ends, with a little grain.</summary>
    public static Texture2D CaptionBand(int pattern)
    {
        const int w = 256, h = 64;
        var t = new Texture2D(w, h) { name = "CaptionBand", repeat = false };
        var r = new System.Random(pattern);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float v = 1f - MathF.Abs(y / (h - 1f) * 2f - 1f);
            float u = 1f - MathF.Abs(x / (w - 1f) * 2f - 1f);
            float a = Mathf.SmoothStep(0f, 1f, v * 1.6f) * Mathf.SmoothStep(0f, 1f, u * 3f);
            float grain = (float)r.NextDouble() * 0.08f;
            t.SetPixel(x, y, new Color(0.05f + grain, 0.01f, 0.01f, a * 0.85f));
        }
        t.Apply();
        return t;
    }

    /// <summary>Blood running in from the screen's edges, clear in the middle.</summary>
    public static Texture2D BloodScreen(int pattern)
    {
        const int w = 256, h = 144;
        var tex = Builder.PaintedOnce.Texture("BloodScreen" + pattern.ToString(System.Globalization.CultureInfo.InvariantCulture), w, h, t => PaintBlood(t, pattern));
        tex.name = "BloodScreen";
        tex.repeat = false;
        tex.Apply();
        return tex;
    }

    static Texture2D PaintBlood(Texture2D t, int pattern)
    {
        const int w = 256, h = 144;
        var r = new System.Random(pattern);
        var drops = new List<(float x, float y, float radius)>();
        for (int i = 0; i < 60; i++)
        {
            // Drops gather along the edges; a few land further in.
            float ex = (float)r.NextDouble(), ey = (float)r.NextDouble();
            if (r.Next(2) == 0) ex = r.Next(2) == 0 ? ex * 0.15f : 1f - ex * 0.15f;
            else ey = r.Next(2) == 0 ? ey * 0.2f : 1f - ey * 0.2f;
            drops.Add((ex * w, ey * h, 3f + (float)r.NextDouble() * 14f));
        }
        var alpha = new float[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float dx = MathF.Min(x, w - 1 - x) / (w * 0.5f), dy = MathF.Min(y, h - 1 - y) / (h * 0.5f);
            alpha[y * w + x] = (1f - Mathf.SmoothStep(0f, 0.35f, MathF.Min(dx, dy))) * 0.75f;
        }
        // Each drop only over the pixels it can reach.
        foreach (var (px, py, rad) in drops)
        {
            int x0 = Math.Max(0, (int)MathF.Floor(px - rad)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(px + rad));
            int y0 = Math.Max(0, (int)MathF.Floor(py - rad)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(py + rad));
            for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                if (d < rad) alpha[y * w + x] = MathF.Max(alpha[y * w + x], 0.9f * (1f - d / rad * 0.4f));
            }
        }
        for (int i = 0; i < alpha.Length; i++)
            t.SetPixel(i % w, i / w, new Color(0.45f, 0.02f, 0.02f, Mathf.Clamp01(alpha[i])));
        t.Apply();
        return t;
    }
}
