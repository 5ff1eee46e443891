namespace HouseEscape.Desktop.Rendering;

/// <summary>The six planes of a view volume, for throwing away boxes the camera cannot see.</summary>
internal struct Frustum
{
    Vector4 _l, _r, _b, _t, _n, _f;

    /// <summary>From a row-vector world-to-clip matrix (OpenGL clip space).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum { _l = c4 + c1, _r = c4 - c1, _b = c4 + c2, _t = c4 - c2, _n = c4 + c3, _f = c4 - c3 };
    }

    public readonly bool Intersects(Vector3 center, Vector3 extents)
        => Inside(_l, center, extents) && Inside(_r, center, extents) && Inside(_b, center, extents)
        && Inside(_t, center, extents) && Inside(_n, center, extents) && Inside(_f, center, extents);

    static bool Inside(Vector4 p, Vector3 c, Vector3 e)
    {
        // Distance of the box's most positive corner along the plane normal.
        float d = p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
        float r = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
        return d + r >= 0f;
    }
}
