namespace HouseEscape.Desktop.Rendering;

/// <summary>Where the frame is seen from: a camera's pose and lens, or the free-fly camera's.</summary>
internal readonly record struct ViewSetup(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far,
                                          bool Orthographic, float OrthographicSize, HouseEscape.Engine.Color Background)
{
    public static ViewSetup From(Camera c) => new(c.transform.position, c.transform.rotation, c.fieldOfView,
        MathF.Max(c.nearClipPlane, 0.001f), c.farClipPlane, c.orthographic, c.orthographicSize, c.backgroundColor);

    /// <summary>World to clip space (OpenGL) for a target of the given aspect, with the far plane capped.</summary>
    public Matrix4x4 ViewProjection(float aspect, float far, out Matrix4x4 view, out Matrix4x4 projection)
    {
        view = ViewMath.GlView(Position, Rotation);
        float near = MathF.Min(Near, far * 0.5f);
        projection = Orthographic ? ViewMath.GlOrthographic(OrthographicSize, aspect, near, far)
                                  : ViewMath.GlPerspective(FieldOfView, aspect, near, far);
        return view * projection;
    }
}
