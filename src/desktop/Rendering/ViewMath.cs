namespace HouseEscape.Desktop.Rendering;

/// <summary>
/// Our world is left-handed (x right, y up, z forward); OpenGL's eye space is right-handed and looks down
/// −z. The view mirrors z, so a triangle seen from its outward side turns clockwise on screen; meshes are
/// uploaded with their index order reversed to keep OpenGL's counter-clockwise front faces. All matrices
/// here are in System.Numerics' row-vector convention (p' = p·M); raylib takes them transposed.
/// </summary>
internal static class ViewMath
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera pose.</summary>
    public static Matrix4x4 GlView(Vector3 position, Quaternion rotation) => Camera.ViewMatrix(position, rotation) * MirrorZ;

    /// <summary>OpenGL perspective projection (depth to −1..1) in row-vector form.</summary>
    public static Matrix4x4 GlPerspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 GlOrthographic(float halfHeight, float aspect, float near, float far)
    {
        float w = halfHeight * aspect;
        return new Matrix4x4(
            1f / w, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    /// <summary>Where a world point lands in 0..1 viewport space (bottom left origin), or null behind the eye.</summary>
    public static Vector2? Project(Vector3 world, Matrix4x4 viewProjection)
    {
        var c = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (c.W <= 1e-6f) return null;
        return new Vector2(c.X / c.W * 0.5f + 0.5f, c.Y / c.W * 0.5f + 0.5f);
    }
}
