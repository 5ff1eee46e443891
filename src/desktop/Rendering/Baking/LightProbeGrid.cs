namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>
/// Baked light in the air of the house on a regular grid, for what moves: each probe holds the light that
/// reaches a surface facing each of the six axis directions (+x, −x, +y, −y, +z, −z). An object takes the
/// blend of the probes around its centre, so it is as dark or as lit as the place it stands in. Probes that
/// lie inside walls are left out of the blend.
/// </summary>
internal sealed class LightProbeGrid
{
    public readonly Vector3 Origin;
    public readonly float Spacing;
    public readonly int Nx, Ny, Nz;
    /// <summary>Six colours per probe, x fastest, then y, then z.</summary>
    public readonly Vector3[] Light;
    public readonly bool[] Valid;
    /// <summary>What a point far from any valid probe gets (the fill of ambient and scattered moonlight).</summary>
    public readonly Vector3 Fallback;

    public LightProbeGrid(Vector3 origin, float spacing, int nx, int ny, int nz, Vector3 fallback)
    {
        Origin = origin; Spacing = spacing; Nx = nx; Ny = ny; Nz = nz;
        Light = new Vector3[nx * ny * nz * 6];
        Valid = new bool[nx * ny * nz];
        Fallback = fallback;
    }

    public int Count => Nx * Ny * Nz;

    public Vector3 PositionOf(int index)
    {
        int x = index % Nx, y = index / Nx % Ny, z = index / (Nx * Ny);
        return Origin + new Vector3(x, y, z) * Spacing;
    }

    /// <summary>The six-direction light at a point: the valid probes of its cell blended by distance; where
    /// none is valid, the nearest fill.</summary>
    public void Sample(Vector3 p, Span<Vector3> six)
    {
        var g = (p - Origin) / Spacing;
        int x0 = Math.Clamp((int)MathF.Floor(g.X), 0, Math.Max(Nx - 2, 0));
        int y0 = Math.Clamp((int)MathF.Floor(g.Y), 0, Math.Max(Ny - 2, 0));
        int z0 = Math.Clamp((int)MathF.Floor(g.Z), 0, Math.Max(Nz - 2, 0));
        float fx = Math.Clamp(g.X - x0, 0f, 1f), fy = Math.Clamp(g.Y - y0, 0f, 1f), fz = Math.Clamp(g.Z - z0, 0f, 1f);
        six.Clear();
        float total = 0f;
        for (int c = 0; c < 8; c++)
        {
            int x = Math.Min(x0 + (c & 1), Nx - 1), y = Math.Min(y0 + ((c >> 1) & 1), Ny - 1), z = Math.Min(z0 + ((c >> 2) & 1), Nz - 1);
            int i = x + Nx * (y + Ny * z);
            if (!Valid[i]) continue;
            float w = ((c & 1) != 0 ? fx : 1 - fx) * (((c >> 1) & 1) != 0 ? fy : 1 - fy) * (((c >> 2) & 1) != 0 ? fz : 1 - fz);
            if (w <= 0f) continue;
            total += w;
            for (int k = 0; k < 6; k++) six[k] += Light[i * 6 + k] * w;
        }
        if (total < 1e-4f) { for (int k = 0; k < 6; k++) six[k] = Fallback; return; }
        for (int k = 0; k < 6; k++) six[k] /= total;
    }

    /// <summary>The mean of the six directions' light at a point (for small things lit the same all round).</summary>
    public Vector3 Average(Vector3 p)
    {
        Span<Vector3> six = stackalloc Vector3[6];
        Sample(p, six);
        return (six[0] + six[1] + six[2] + six[3] + six[4] + six[5]) / 6f;
    }
}
