namespace HouseEscape.Scenes.Content.Player;

/// <summary>Pictures of the player's on-screen controls, drawn in code: the pad's ring and knob, and the
/// crouch button's standing and crouching figures.</summary>
public static class PadTextures
{
    const int Size = 128;

    /// <summary>A soft-edged disc filling the picture.</summary>
    public static Texture2D Knob() => Draw("PadKnob", (d, _) => Edge(d, 0.92f));

    /// <summary>A ring at the rim with a faint inside.</summary>
    public static Texture2D Ring() => Draw("PadRing", (d, _) => MathF.Max(Edge(d, 0.97f) * (1f - Edge(d, 0.86f)), 0.18f * Edge(d, 0.97f)));

    /// <summary>A figure standing upright.</summary>
    public static Texture2D Standing() => Figure("StandIcon", headY: 0.74f, bodyTop: 0.64f, bodyBottom: 0.12f, width: 0.13f);

    /// <summary>A figure down on its haunches.</summary>
    public static Texture2D Crouching() => Figure("CrouchIcon", headY: 0.48f, bodyTop: 0.38f, bodyBottom: 0.12f, width: 0.2f);

    static Texture2D Figure(string name, float headY, float bodyTop, float bodyBottom, float width)
        => Draw(name, (_, p) =>
        {
            float head = Edge(Vector2.Distance(p, new Vector2(0.5f, headY)) / 0.1f, 1f);
            bool body = p.Y >= bodyBottom && p.Y <= bodyTop && MathF.Abs(p.X - 0.5f) <= width;
            return MathF.Max(head, body ? 1f : 0f);
        });

    /// <summary>1 inside radius <paramref name="r"/> (in units of the half size), fading out just beyond.</summary>
    static float Edge(float d, float r) => Mathf.Clamp01((r - d) * 20f + 0.5f);

    static Texture2D Draw(string name, Func<float, Vector2, float> alpha)
    {
        var t = new Texture2D(Size, Size) { name = name, repeat = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                float d = Vector2.Distance(p, new Vector2(0.5f, 0.5f)) * 2f;
                t.SetPixel(x, y, new Color(1f, 1f, 1f, alpha(d, p)));
            }
        t.Apply();
        return t;
    }
}
