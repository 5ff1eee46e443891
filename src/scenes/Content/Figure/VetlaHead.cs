namespace HouseEscape.Scenes.Content.Figure;

/// <summary>
/// The shape of her head in the head bone's space (y up from the jaw's line, z forward), shared by the mesh
/// and the face painting so that every wrinkle and shadow lies where the form is: deep eye sockets under a
/// heavy brow, a long hooked nose, hollow cheeks, a pointed chin, large ears, and a mouth line on which the
/// jaw opens.
/// </summary>
internal static class VetlaHead
{
    public const float Bottom = -0.07f, Top = 0.405f;
    public const float EyeHeight = 0.205f, EyeAngle = 0.40f;
    /// <summary>The lips meet between these heights; below the lower the jaw carries the face.</summary>
    public const float LowerLip = 0.056f, LowerInner = 0.0585f, UpperInner = 0.0635f, UpperLip = 0.066f;
    /// <summary>The texture row of the inside of her mouth (dark), outside the rows of the face.</summary>
    public const float MouthRow = 0.985f;
    /// <summary>The angle of the corners of her mouth.</summary>
    public const float MouthCorner = 0.33f;

    // h, half-width, front depth, back depth
    static readonly float[,] Profile =
    {
        { -0.07f, 0.062f, 0.064f, 0.062f },
        { -0.03f, 0.072f, 0.08f, 0.072f },
        { 0.00f, 0.088f, 0.108f, 0.092f },
        { 0.03f, 0.108f, 0.136f, 0.112f },
        { 0.06f, 0.122f, 0.150f, 0.132f },
        { 0.10f, 0.134f, 0.160f, 0.152f },
        { 0.15f, 0.148f, 0.165f, 0.168f },
        { 0.21f, 0.156f, 0.166f, 0.182f },
        { 0.27f, 0.160f, 0.165f, 0.190f },
        { 0.32f, 0.150f, 0.150f, 0.180f },
        { 0.36f, 0.124f, 0.120f, 0.150f },
        { 0.39f, 0.072f, 0.070f, 0.090f },
        { 0.405f, 0.010f, 0.010f, 0.012f },
    };

    /// <summary>The head's rings from the neck to the crown, with the lips' rings in their places.</summary>
    public static readonly float[] Rings =
    {
        -0.07f, -0.04f, -0.015f, 0.005f, 0.02f, 0.035f, 0.047f, LowerLip, LowerInner, UpperInner, UpperLip, 0.074f, 0.085f,
        0.098f, 0.11f, 0.122f, 0.134f, 0.146f, 0.158f, 0.17f, 0.182f, 0.194f, 0.205f, 0.216f, 0.228f, 0.24f, 0.252f,
        0.265f, 0.28f, 0.3f, 0.32f, 0.34f, 0.36f, 0.378f, 0.392f, 0.405f,
    };

    public static (float rx, float rzFront, float rzBack) Base(float h)
    {
        int n = Profile.GetLength(0);
        if (h <= Profile[0, 0]) return (Profile[0, 1], Profile[0, 2], Profile[0, 3]);
        for (int i = 0; i + 1 < n; i++)
        {
            if (h > Profile[i + 1, 0]) continue;
            float t = (h - Profile[i, 0]) / (Profile[i + 1, 0] - Profile[i, 0]);
            t = t * t * (3f - 2f * t);
            return (Sculpt.Lerp(Profile[i, 1], Profile[i + 1, 1], t), Sculpt.Lerp(Profile[i, 2], Profile[i + 1, 2], t), Sculpt.Lerp(Profile[i, 3], Profile[i + 1, 3], t));
        }
        return (Profile[n - 1, 1], Profile[n - 1, 2], Profile[n - 1, 3]);
    }

    /// <summary>How far the surface stands out from the plain head shape (metres) at angle θ and height h.</summary>
    public static float Relief(float theta, float h)
    {
        float a = MathF.Abs(theta);
        float front = MathF.Max(MathF.Cos(theta), 0f);
        float socket = -0.042f * Sculpt.Bump(a, EyeAngle, 0.2f) * Sculpt.Bump(h, EyeHeight, 0.03f);
        float brow = 0.016f * Sculpt.Bump(h, 0.245f, 0.018f) * Sculpt.Bump(a, 0.38f, 0.32f);
        float nose = Sculpt.Bump(theta, 0f, 0.085f) * (0.012f * Sculpt.Bump(h, 0.215f, 0.025f) + 0.045f * Sculpt.Bump(h, 0.172f, 0.028f)
            + 0.072f * Sculpt.Bump(h, 0.128f, 0.02f)) - 0.01f * Sculpt.Bump(theta, 0f, 0.2f) * Sculpt.Bump(h, 0.102f, 0.01f);
        float nostrils = 0.012f * Sculpt.Bump(a, 0.14f, 0.06f) * Sculpt.Bump(h, 0.115f, 0.014f);
        float cheekHollow = -0.024f * Sculpt.Bump(a, 0.85f, 0.26f) * Sculpt.Bump(h, 0.095f, 0.04f);
        float cheekbone = 0.013f * Sculpt.Bump(a, 0.72f, 0.2f) * Sculpt.Bump(h, 0.163f, 0.02f);
        float lips = 0.007f * Sculpt.Bump(h, 0.061f, 0.012f) * Sculpt.Bump(theta, 0f, 0.38f);
        float inner = -0.011f * Sculpt.Bump(h, 0.061f, 0.0035f) * Sculpt.Bump(theta, 0f, 0.3f);
        float chin = 0.026f * Sculpt.Bump(theta, 0f, 0.26f) * Sculpt.Bump(h, 0.012f, 0.022f);
        float ears = 0.034f * Sculpt.Bump(a, 1.62f, 0.11f) * Sculpt.Bump(h, 0.165f, 0.045f);
        float temples = -0.01f * Sculpt.Bump(a, 1.1f, 0.2f) * Sculpt.Bump(h, 0.24f, 0.03f);
        return (socket + brow + nose + nostrils + cheekHollow + cheekbone + lips + chin + temples) * (0.3f + 0.7f * front) + inner + ears;
    }

    /// <summary>The angle of column f (0..1) of the head's texture and mesh: dense at the face, sparse behind.</summary>
    public static float Angle(float f)
    {
        float x = 2f * f - 1f;
        return MathF.PI * MathF.Sign(x) * MathF.Pow(MathF.Abs(x), 1.55f);
    }

    public static float Column(float theta)
    {
        float x = theta / MathF.PI;
        return (MathF.Sign(x) * MathF.Pow(MathF.Abs(x), 1f / 1.55f) + 1f) / 2f;
    }

    /// <summary>The texture row of height h on the face.</summary>
    public static float Row(float h) => (h - Bottom) / (Top - Bottom) * 0.95f;

    /// <summary>A point on the head's surface, pushed out by <paramref name="extra"/> metres.</summary>
    public static Vector3 Point(float theta, float h, float extra = 0f)
    {
        var (rx, rf, rb) = Base(h);
        float s = MathF.Sin(theta), c = MathF.Cos(theta);
        float rz = c >= 0f ? rf : rb;
        float r = MathF.Sqrt(s * s * rx * rx + c * c * rz * rz);
        float k = r > 1e-5f ? 1f + (Relief(theta, h) + extra) / r : 1f;
        return new Vector3(s * rx * k, h, c * rz * k);
    }
}
