namespace HouseEscape.Scenes.Content.Menu;

/// <summary>The menu's bear trap, painted by code seen from above at a slant: open, its toothed jaws lying
/// flat either side of the plate; shut, the jaws up and meeting over it.</summary>
public static class MenuBeartrap
{
    public const int Width = 220, Height = 150;

    static readonly Color Iron = new(0.22f, 0.21f, 0.2f, 1f), Rust = new(0.42f, 0.2f, 0.1f, 1f),
        Tooth = new(0.72f, 0.7f, 0.64f, 1f), Shadow = new(0f, 0f, 0f, 0.55f), Chain = new(0.3f, 0.29f, 0.27f, 1f);

    public static Texture2D Open() => Paint("MenuBeartrapOpen", open: true);
    public static Texture2D Closed() => Paint("MenuBeartrapClosed", open: false);

    static Texture2D Paint(string name, bool open)
    {
        var px = new Color[Width * Height];
        void Put(int x, int y, Color c)
        {
            if ((uint)x >= Width || (uint)y >= Height) return;
            ref var d = ref px[y * Width + x];
            float a = c.a;
            d = new Color(d.r * (1 - a) + c.r * a, d.g * (1 - a) + c.g * a, d.b * (1 - a) + c.b * a, MathF.Max(d.a, a));
        }
        void Ellipse(float cx, float cy, float rx, float ry, Color c, float inner = 0f)
        {
            for (int y = (int)(cy - ry); y <= cy + ry; y++)
            for (int x = (int)(cx - rx); x <= cx + rx; x++)
            {
                float dx = (x - cx) / rx, dy = (y - cy) / ry, r = dx * dx + dy * dy;
                if (r <= 1f && r >= inner) Put(x, y, c);
            }
        }
        void Rect(float x0, float y0, float x1, float y1, Color c)
        {
            for (int y = (int)y0; y < y1; y++) for (int x = (int)x0; x < x1; x++) Put(x, y, c);
        }
        void Teeth(float x0, float x1, float baseY, float tip, Color c)
        {
            for (float x = x0; x < x1; x += 14)
                for (int h = 0; h < MathF.Abs(tip); h++)
                {
                    float w = 5f * (1f - h / MathF.Abs(tip));
                    Rect(x + 7 - w, baseY + MathF.Sign(tip) * h, x + 7 + w, baseY + MathF.Sign(tip) * h + 1, c);
                }
        }

        const float cx = Width / 2f, cy = Height / 2f + 10;
        Ellipse(cx + 6, cy + 10, 100, 34, Shadow);
        // A chain trailing off to the right, with its ring.
        for (int i = 0; i < 6; i++) Ellipse(cx + 70 + i * 9, cy + 6 + i * 3, 5, 3, Chain, 0.35f);
        Ellipse(cx, cy, 44, 16, Iron);
        Ellipse(cx, cy, 14, 6, Rust);
        if (open)
        {
            // The jaws lie flat, far side above the plate and near side below, teeth pointing inwards.
            Rect(cx - 76, cy - 40, cx + 76, cy - 30, Rust);
            Teeth(cx - 74, cx + 70, cy - 30, 10, Tooth);
            Rect(cx - 82, cy + 28, cx + 82, cy + 40, Rust);
            Teeth(cx - 80, cx + 76, cy + 28, -11, Tooth);
            Ellipse(cx - 80, cy, 8, 40, Iron, 0.6f);
            Ellipse(cx + 80, cy, 8, 40, Iron, 0.6f);
        }
        else
        {
            // Shut: both jaws stand up over the plate and their teeth cross.
            Rect(cx - 72, cy - 46, cx + 72, cy - 14, Rust);
            Rect(cx - 72, cy - 46, cx + 72, cy - 42, Iron);
            Teeth(cx - 70, cx + 66, cy - 14, 9, Tooth);
            Teeth(cx - 63, cx + 70, cy - 5, -9, Tooth);
            Rect(cx - 76, cy - 6, cx + 76, cy + 4, Rust);
        }
        var t = new Texture2D(Width, Height) { name = name, repeat = false };
        // Painted top first; the texture keeps its bottom row first.
        for (int y = 0; y < Height; y++) for (int x = 0; x < Width; x++) t.SetPixel(x, Height - 1 - y, px[y * Width + x]);
        t.Apply();
        return t;
    }
}
