namespace HouseEscape.Scenes.Content.Player;

/// <summary>The hiding buttons' two pictures, drawn in code: a figure lying under a bar (hide), and the same
/// figure rising with an arrow (come out).</summary>
public static class HideTextures
{
    const int Size = 128;

    public static Texture2D Hide() => Draw("HideIcon", p =>
        Bar(p, 0.62f, 0.7f) || Bar(p, 0.2f, 0.25f) || Lying(p, 0.36f));

    public static Texture2D Unhide() => Draw("UnhideIcon", p =>
        Bar(p, 0.2f, 0.25f) || Lying(p, 0.3f) || Arrow(p));

    /// <summary>A horizontal band across most of the width: a bed frame or the floor.</summary>
    static bool Bar(Vector2 p, float y0, float y1) => p.Y >= y0 && p.Y <= y1 && p.X >= 0.12f && p.X <= 0.88f;

    /// <summary>A figure lying on its side: a head and a body along the floor.</summary>
    static bool Lying(Vector2 p, float y)
        => Vector2.Distance(p, new Vector2(0.24f, y + 0.06f)) < 0.075f
           || (p.X >= 0.34f && p.X <= 0.8f && p.Y >= y && p.Y <= y + 0.12f);

    /// <summary>An arrow pointing up over the figure.</summary>
    static bool Arrow(Vector2 p)
    {
        bool shaft = MathF.Abs(p.X - 0.6f) < 0.05f && p.Y >= 0.5f && p.Y <= 0.78f;
        float dy = p.Y - 0.72f;
        bool head = dy >= 0f && dy <= 0.16f && MathF.Abs(p.X - 0.6f) <= 0.16f - dy;
        return shaft || head;
    }

    static Texture2D Draw(string name, Func<Vector2, bool> inside)
    {
        var t = new Texture2D(Size, Size) { name = name, repeat = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, inside(p) ? 1f : 0f));
            }
        t.Apply();
        return t;
    }
}
