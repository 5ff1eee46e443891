/*
 * Checks the occlusion buffer that decides whether a box is hidden behind geometry already drawn
 * into it. Buffer sets up the view and calls Begin, AddBox and AddMesh project triangles into clip
 * space and add them, and Finish must run before Occluded is asked. The tests cover a wall, a
 * floor that passes behind the eye, and faces turned away from it.
 */
using HouseEscape.Desktop.Rendering;

namespace HouseEscape.Tests.Rendering;

public sealed class OcclusionBufferTests
{
    // The eye at the origin looking along +z, 60° lens, 16:9.
    static OcclusionBuffer Buffer(out Matrix4x4 vp, Vector3? eye = null, float pitch = 0f)
    {
        var view = new ViewSetup(eye ?? Vector3.Zero, Rot.Euler(pitch, 0f, 0f), 60f, 0.05f, 40f, false, 5f, Color.black);
        vp = view.ViewProjection(16f / 9f, 40f, out _, out _);
        var b = new OcclusionBuffer();
        // Finish is left to the caller, because the occluders have to be added first.
        b.Begin(vp, 16f / 9f);
        return b;
    }

    static void AddBox(OcclusionBuffer b, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var mesh = MeshFactory.Box();
        // Vectors are multiplied from the left, so the box is scaled first, then turned, then
        // moved. A negative size mirrors it.
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center);
        AddMesh(b, mesh, world);
    }

    static void AddMesh(OcclusionBuffer b, Mesh mesh, Matrix4x4 world)
    {
        // Each vertex is projected once, and the triangles then pick from the result by index.
        var clip = mesh.vertices.Select(v => b.ToClip(Vector3.Transform(v, world))).ToArray();
        var t = mesh.triangles;
        // A mirrored matrix reverses the winding, which shows as a negative determinant: a size of
        // (-10, 4, 10) gives -400. The flag lets the buffer still tell front from back.
        for (int i = 0; i < t.Length; i += 3) b.AddTriangle(clip[t[i]], clip[t[i + 1]], clip[t[i + 2]], world.GetDeterminant() < 0);
    }

    [Fact]
    public void AWall_HidesWhatIsWhollyBehindIt_AndNothingInFrontOrBesideIt()
    {
        var b = Buffer(out _);
        // The wall's front face is at z = 4.9 and its sides at x = 2 and -2.
        AddBox(b, new Vector3(0, 0, 5), new Vector3(4, 3, 0.2f));
        b.Finish();
        Assert.True(b.Occluded(new Vector3(0, 0, 7), new Vector3(0.5f)), "box behind the wall");
        Assert.False(b.Occluded(new Vector3(0, 0, 4.8f), new Vector3(0.05f)), "box just in front of the wall");
        // The centre is only 1.5 cm in front of the wall's face, so the depth test must be fine
        // enough not to swallow things mounted on a wall.
        Assert.False(b.Occluded(new Vector3(0.3f, 0.2f, 4.885f), new Vector3(0.2f, 0.2f, 0.01f)), "picture 1 cm off the wall");
        Assert.False(b.Occluded(new Vector3(5f, 0, 7), new Vector3(0.5f)), "box behind but past the wall's edge");
        // The sight line past the wall's edge (x = 2 at z = 4.9) reaches x = 2.86 at z = 7. A box
        // centred at 3 therefore sticks out, while one centred at 1.9 is covered.
        Assert.False(b.Occluded(new Vector3(3f, 0, 7), new Vector3(0.5f)), "box behind, peeking past the edge");
        Assert.True(b.Occluded(new Vector3(1.9f, 0, 7), new Vector3(0.5f)), "box behind, within the wall's shadow");
    }

    [Fact]
    public void AFloorReachingBehindTheEye_IsClippedAtTheNearPlane_AndStillHidesTheCellar()
    {
        var b = Buffer(out _, new Vector3(0, 1.7f, 0), pitch: 30f);
        // The floor runs from z = -10 to 10 with the eye above its middle, so its large triangles
        // lie partly behind the eye. Dropping them whole, not clipping them, would leave the
        // cellar visible.
        AddBox(b, new Vector3(0, -0.1f, 0), new Vector3(20, 0.2f, 20));
        b.Finish();
        Assert.True(b.Occluded(new Vector3(0, -2f, 3f), new Vector3(0.5f)), "box under the floor");
        Assert.False(b.Occluded(new Vector3(0, 0.5f, 3f), new Vector3(0.3f)), "box on the floor");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyFacesTheGpuWouldDraw_Hide(bool mirrored)
    {
        // From inside a closed box every face is turned away: the GPU draws none of it, so it hides nothing.
        var b = Buffer(out _);
        AddBox(b, Vector3.Zero, new Vector3(mirrored ? -10 : 10, 4, 10));
        b.Finish();
        Assert.False(b.Occluded(new Vector3(0, 0, 8), new Vector3(0.5f)), "box outside the room");

        // The same box seen from outside hides what is behind it, mirrored or not.
        b = Buffer(out _);
        // The block now fills z 8 to 12, entirely ahead of the eye, and its near face is turned
        // towards it. The new buffer keeps the room from the first half out of the result.
        AddBox(b, new Vector3(0, 0, 10), new Vector3(mirrored ? -10 : 10, 4, 4));
        b.Finish();
        Assert.True(b.Occluded(new Vector3(0, 0, 14), new Vector3(0.5f)), "box behind the block");
    }
}
