using HouseEscape.Desktop.Rendering;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Rendering;

public sealed class ViewMathTests
{
    // The picture the renderer draws and the viewport maths the game uses (Vetla's sight test) must agree.
    [Theory]
    [InlineData(0f, 1.6f, 0f, 0f, 0f, 0f, 3f, 2f, 8f)]
    [InlineData(2f, 1f, -3f, 20f, 45f, 0f, -1f, 0.5f, 4f)]
    [InlineData(0f, 0f, 0f, -30f, 200f, 0f, 1f, 3f, -6f)]
    [InlineData(5f, 2f, 5f, 10f, -90f, 15f, 0f, 2f, 5f)]
    public void RenderProjection_MatchesCameraViewportPoint(float cx, float cy, float cz, float pitch, float yaw, float roll, float px, float py, float pz)
    {
        var t = new TestWorld();
        var cam = t.Create("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(cx, cy, cz);
        cam.transform.rotation = Rot.Euler(pitch, yaw, roll);
        cam.fieldOfView = 50f;
        var p = new Vector3(px, py, pz);
        var expected = cam.WorldToViewportPoint(p);
        var vp = ViewSetup.From(cam).ViewProjection(cam.aspect, 100f, out _, out _);
        var got = ViewMath.Project(p, vp);
        if (expected.Z <= 0) { Assert.Null(got); return; }
        Assert.NotNull(got);
        Assert.Equal(expected.X, got!.Value.X, 3);
        Assert.Equal(expected.Y, got.Value.Y, 3);
    }

    [Fact]
    public void Projection_KeepsRightOnTheRightAndUpAtTheTop()
    {
        // A mirrored view would put world +x on the left of the picture.
        var view = new ViewSetup(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 50f, false, 5f, Color.black);
        var vp = view.ViewProjection(16f / 9f, 50f, out _, out _);
        Assert.True(ViewMath.Project(new Vector3(1, 0, 5), vp)!.Value.X > 0.5f);
        Assert.True(ViewMath.Project(new Vector3(0, 1, 5), vp)!.Value.Y > 0.5f);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, -5f, 0.5f, false)]    // behind the eye
    [InlineData(0f, 0f, 60f, 0.5f, false)]    // beyond the far plane
    [InlineData(0f, 0f, 49.8f, 0.5f, true)]   // straddles the far plane
    [InlineData(30f, 0f, 5f, 0.5f, false)]    // far off to the right
    [InlineData(4f, 0f, 5f, 1.5f, true)]      // big box reaching into the view from the side
    [InlineData(0f, 0f, 0f, 0.2f, true)]      // the eye inside the box
    public void Frustum_KeepsOnlyBoxesTheCameraCanSee(float x, float y, float z, float half, bool visible)
    {
        var view = new ViewSetup(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 50f, false, 5f, Color.black);
        var f = Frustum.FromViewProjection(view.ViewProjection(16f / 9f, 50f, out _, out _));
        Assert.Equal(visible, f.Intersects(new Vector3(x, y, z), new Vector3(half)));
    }

    [Fact]
    public void TransformBounds_EnclosesARotatedScaledBox()
    {
        var m = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateFromQuaternion(Rot.Euler(0, 45, 0)) * Matrix4x4.CreateTranslation(10, 0, 0);
        var b = Renderer.TransformBounds(MeshFactory.Box().bounds, m);
        foreach (var v in MeshFactory.Box().vertices)
            Assert.True(b.Contains(Vector3.Transform(v, m) * 0.9999f + b.center * 0.0001f), $"corner {v} outside");
        Assert.Equal(10f, b.center.X, 4);
        Assert.Equal(1.5f * MathF.Sqrt(2f), b.size.X, 3);
    }
}
