namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>
/// A flat quad's patch of the light atlas: (Nu + 1) × (Nv + 1) texels whose centres sit on a grid over the
/// face, corner texel on corner vertex, so filtering between them never reads another chart. The quad's
/// corners are <see cref="First"/> … First + 3 in their chunk: O, O + E1, O + E2, O + E1 + E2.
/// </summary>
internal sealed class LightChart
{
    public int First;
    public Vector3 O, E1, E2;
    public Vector3 N0, N1, N2, N3;
    public int Nu, Nv;
    /// <summary>Where the chart's first texel lies in the atlas.</summary>
    public int X, Y;

    public int Width => Nu + 1;
    public int Height => Nv + 1;

    public Vector3 PointAt(int i, int j) => O + E1 * (i / (float)Nu) + E2 * (j / (float)Nv);

    public Vector3 NormalAt(int i, int j)
    {
        float s = i / (float)Nu, t = j / (float)Nv;
        var n = N0 * ((1 - s) * (1 - t)) + N1 * (s * (1 - t)) + N2 * ((1 - s) * t) + N3 * (s * t);
        float len = n.Length();
        return len > 1e-8f ? n / len : N0;
    }
}
