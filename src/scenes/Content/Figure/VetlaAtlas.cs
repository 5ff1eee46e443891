namespace HouseEscape.Scenes.Content.Figure;

/// <summary>
/// Her one texture, painted by code: the dark wool of the dress with its stains, the grimy apron, black
/// stockings and boots, liver-spotted skin, the grey hair in strands, and her face: the sockets sunk in
/// shadow, the brow furrowed, crow's feet, the folds from nose to mouth, thin dark lips and the black of her
/// mouth.
/// </summary>
internal static class VetlaAtlas
{
    public const int Size = 512;

    public static Texture2D Paint()
    {
        // A third of a house build went into painting her: she is the same in every house.
        var tex = Builder.PaintedOnce.Texture("VetlaAtlas", Size, Size, static t =>
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
                    t.pixels[y * Size + x] = At(u, v);
                }
            return t;
        });
        tex.name = "VetlaAtlas";
        tex.repeat = false;
        tex.Apply();
        return tex;
    }

    static Color At(float u, float v)
    {
        if (v >= 0.5f) return u < 0.62f ? Face(u / 0.62f, (v - 0.5f) / 0.5f) : HairAt((u - 0.62f) / 0.38f, (v - 0.5f) / 0.5f);
        if (u < 0.5f) return Dress(u / 0.5f, v / 0.5f);
        if (u < 0.75f) return Apron((u - 0.5f) / 0.25f, v / 0.5f);
        if (v < 0.25f) return Legs((u - 0.75f) / 0.25f, v / 0.25f);
        return Skin((u - 0.75f) / 0.25f, (v - 0.25f) / 0.25f, 1f);
    }

    static Color Dress(float s, float t)
    {
        // Coarse wool: a faint weave, slow blotches of wear, darker at the hem where it drags on the floors.
        float weave = 0.04f * MathF.Sin(s * 900f) * MathF.Sin(t * 700f);
        float blotch = Noise(s * 9f, t * 7f) * 0.09f + Noise(s * 31f, t * 23f) * 0.04f;
        float hem = 0.5f + 0.5f * Sculpt.Smooth(0f, 0.25f, t);
        float k = (0.55f + blotch + weave) * hem;
        var c = new Color(0.2f * k, 0.17f * k, 0.17f * k);
        // Old stains low on the skirt.
        float stain = Sculpt.Smooth(0.62f, 0.75f, Noise(s * 6f + 3f, t * 5f)) * Sculpt.Smooth(0.4f, 0.1f, t);
        return Mix(c, new Color(0.16f, 0.07f, 0.05f), stain * 0.7f);
    }

    static Color Apron(float s, float t)
    {
        float grime = Noise(s * 7f, t * 11f) * 0.18f + Noise(s * 29f, t * 37f) * 0.06f;
        float edge = Sculpt.Smooth(0.08f, 0f, MathF.Min(s, 1f - s)) * 0.25f;
        float k = 0.62f - grime - edge;
        var c = new Color(0.62f * k + 0.1f, 0.58f * k + 0.08f, 0.5f * k + 0.06f);
        // Dried blood, wiped from her hands across the front.
        float blood = Sculpt.Smooth(0.6f, 0.72f, Noise(s * 4f + 11f, t * 6f + 2f)) * Sculpt.Smooth(0.2f, 0.5f, t);
        float smear = Sculpt.Smooth(0.55f, 0.7f, Noise(s * 2.5f + 5f, t * 14f)) * Sculpt.Bump(t, 0.62f, 0.12f);
        return Mix(c, new Color(0.24f, 0.05f, 0.04f), Math.Clamp(blood * 0.85f + smear * 0.6f, 0f, 0.9f));
    }

    static Color Legs(float s, float t)
    {
        float k = 0.5f + Noise(s * 12f, t * 12f) * 0.15f;
        if (t > 0.8f) return new Color(0.09f * k, 0.07f * k, 0.06f * k);   // the boots
        return new Color(0.08f * k, 0.08f * k, 0.09f * k);
    }

    static Color Skin(float s, float t, float shade)
    {
        float mottle = Noise(s * 13f, t * 13f) * 0.08f;
        float spots = Sculpt.Smooth(0.7f, 0.78f, Noise(s * 40f, t * 40f)) * 0.25f;
        var c = new Color((0.66f + mottle) * shade, (0.58f + mottle * 0.8f) * shade, (0.49f + mottle * 0.6f) * shade);
        return Mix(c, new Color(0.4f, 0.3f, 0.22f), spots);
    }

    static Color HairAt(float s, float t)
    {
        // Strands: fine streaks along the fall of the hair, lighter and darker greys, matted near the ends.
        float streak = 0.5f + 0.5f * MathF.Sin(s * 260f + Noise(s * 20f, t * 3f) * 9f);
        float k = 0.3f + 0.3f * streak + 0.18f * Noise(s * 50f, t * 6f) - 0.12f * Sculpt.Smooth(0.6f, 1f, t);
        return new Color(0.7f * k + 0.05f, 0.69f * k + 0.05f, 0.64f * k + 0.05f);
    }

    /// <summary>Her face, in the head's own angle and height (see <see cref="VetlaHead"/>).</summary>
    static Color Face(float f, float row)
    {
        if (row > 0.965f) return new Color(0.05f, 0.01f, 0.01f);   // inside her mouth
        float th = VetlaHead.Angle(f);
        float h = VetlaHead.Bottom + row / 0.95f * (VetlaHead.Top - VetlaHead.Bottom);
        float a = MathF.Abs(th);
        float front = MathF.Max(MathF.Cos(th), 0f);
        // Shade follows the form: what sinks in goes dark, as it would in a lamp's light from above.
        float relief = VetlaHead.Relief(th, h);
        float shade = Math.Clamp(1f + relief * 9f, 0.35f, 1.15f);
        var c = Skin(f * 3f, row * 3f, shade);

        // The sockets: bruised, purple-black, darkest just above the eye.
        float socket = Sculpt.Bump(a, VetlaHead.EyeAngle, 0.2f) * Sculpt.Bump(h, VetlaHead.EyeHeight + 0.004f, 0.034f);
        c = Mix(c, new Color(0.12f, 0.06f, 0.07f), Math.Clamp(socket * 1.25f, 0f, 0.92f));
        // Bags under them.
        float bags = Line(h, 0.178f - 0.02f * Sculpt.Bump(a, VetlaHead.EyeAngle, 0.15f), 0.0035f) * Sculpt.Bump(a, VetlaHead.EyeAngle, 0.18f);
        // Furrows across the forehead, and two deep ones between the brows.
        float brow = 0f;
        for (int i = 0; i < 4; i++) brow += Line(h, 0.27f + i * 0.017f + 0.004f * MathF.Sin(th * 5f + i), 0.0022f) * Sculpt.Bump(th, 0f, 0.75f);
        float frown = (Line(th, -0.06f, 0.012f) + Line(th, 0.06f, 0.012f)) * Sculpt.Bump(h, 0.245f, 0.02f);
        // Crow's feet from the outer corners.
        float crow = 0f;
        for (int i = -2; i <= 2; i++) crow += Line(h - VetlaHead.EyeHeight, (a - 0.62f) * 0.25f * i, 0.0025f) * Sculpt.Bump(a, 0.68f, 0.08f);
        // The folds from her nose to the corners of her mouth, and the lines round the mouth.
        float fold = Line(a, 0.2f + (0.12f - h) * 2.6f, 0.018f) * Sculpt.Bump(h, 0.085f, 0.035f);
        float pucker = 0f;
        for (int i = -3; i <= 3; i++) pucker += Line(th, i * 0.09f, 0.01f) * Sculpt.Bump(h, 0.075f, 0.008f);
        float cheek = Line(a, 0.95f + (0.15f - h) * 0.5f, 0.03f) * Sculpt.Bump(h, 0.12f, 0.05f) * 0.6f;
        float neckLines = 0f;
        for (int i = 0; i < 3; i++) neckLines += Line(h, -0.035f + i * 0.018f, 0.003f) * 0.8f;
        float wrinkles = Math.Clamp(bags * 0.7f + brow * 0.6f + frown * 0.7f + crow * 0.5f + fold * 0.75f + pucker * 0.45f + cheek + neckLines, 0f, 0.85f);
        c = Mix(c, new Color(0.24f, 0.15f, 0.12f), wrinkles * (0.35f + 0.65f * front));

        // Thin, bloodless lips, dark at their line.
        float lips = Sculpt.Bump(h, 0.061f, 0.008f) * Sculpt.Bump(th, 0f, 0.24f);
        c = Mix(c, new Color(0.32f, 0.15f, 0.15f), Math.Clamp(lips * 1.1f, 0f, 0.8f));
        // The line where they meet, down-turned at the corners.
        float line = Sculpt.Bump(h, 0.061f - 0.012f * th * th, 0.0028f) * Sculpt.Bump(th, 0f, 0.27f);
        c = Mix(c, new Color(0.06f, 0.01f, 0.01f), Math.Clamp(line * 1.3f, 0f, 1f));
        // The long nose stands out of the face: shadow down both its sides and under its tip, black nostrils.
        float noseSides = (Line(th, -0.085f, 0.022f) + Line(th, 0.085f, 0.022f)) * Sculpt.Bump(h, 0.165f, 0.045f);
        float underTip = Sculpt.Bump(th, 0f, 0.12f) * Sculpt.Bump(h, 0.106f, 0.008f);
        c = Mix(c, new Color(0.2f, 0.12f, 0.1f), Math.Clamp(noseSides * 0.55f + underTip * 0.7f, 0f, 0.75f));
        float nostrils = (Line(th, -0.05f, 0.016f) + Line(th, 0.05f, 0.016f)) * Sculpt.Bump(h, 0.111f, 0.005f);
        c = Mix(c, new Color(0.05f, 0.02f, 0.02f), Math.Clamp(nostrils * 1.2f, 0f, 0.9f));
        // A wart on her chin; the tip of her nose reddened.
        c = Mix(c, new Color(0.38f, 0.24f, 0.18f), Sculpt.Bump(th, 0.16f, 0.035f) * Sculpt.Bump(h, 0.02f, 0.007f));
        c = Mix(c, new Color(0.55f, 0.3f, 0.27f), 0.45f * Sculpt.Bump(th, 0f, 0.07f) * Sculpt.Bump(h, 0.128f, 0.016f));
        return c;
    }

    static float Line(float x, float at, float width) => Sculpt.Bump(x, at, width);

    static Color Mix(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);

    // Smooth value noise in 0..1.
    static float Noise(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3f - 2f * fx); fy = fy * fy * (3f - 2f * fy);
        float a = Hash(xi, yi), b = Hash(xi + 1, yi), c = Hash(xi, yi + 1), d = Hash(xi + 1, yi + 1);
        return Sculpt.Lerp(Sculpt.Lerp(a, b, fx), Sculpt.Lerp(c, d, fx), fy);
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
