/*
 * Checks that a skinned mesh follows its bones, is posed again only when needed, and is not shared
 * between copies. Make builds the limb and binds it in its rest pose; a test then moves a bone or
 * the root, steps the world, and reads the result through Posed. Expected positions come from the
 * Rest array and the bones' own transforms, with the skin object left at the root's origin.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Animating;

using Anim = HouseEscape.Engine.Animation;

/// <summary>A two-bone limb (upper bone at the root, lower bone 1 m up) skinned with three vertices: one on
/// the upper bone, one shared half and half, one on the lower bone.</summary>
public class SkinnedMeshTests
{
    static readonly Vector3[] Rest = { new(0, 0.5f, 0), new(0, 1.5f, 0), new(0, 2f, 0) };

    sealed record Limb(TestWorld T, GameObject Root, Transform Upper, Transform Lower, SkinnedMeshRenderer Skin);

    /// <summary>
    /// The bones, mesh and rest positions must be in place before BindToCurrentPose, since the pose
    /// at that call is the one that leaves the vertices at Rest.
    /// </summary>
    static Limb Make(TestWorld? world = null)
    {
        var t = world ?? new TestWorld();
        var root = t.Create("Limb");
        var upper = t.Create("Upper", root.transform).transform;
        var lower = t.Create("Lower", upper).transform;
        lower.localPosition = new Vector3(0, 1, 0);
        // The mesh gets a clone of Rest, so a write to its vertices cannot change the values the
        // tests compare with.
        var mesh = new Mesh
        {
            vertices = (Vector3[])Rest.Clone(),
            normals = new[] { Vector3.UnitX, Vector3.UnitX, Vector3.UnitX },
            triangles = new[] { 0, 1, 2 },
            boneWeights = new[] { BoneWeight.One(0), BoneWeight.Between(0, 1, 0.5f), BoneWeight.One(1) },
        };
        var skinObject = t.Create("Skin", root.transform);
        var skin = skinObject.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = new[] { upper, lower };
        skin.BindToCurrentPose();
        return new Limb(t, root, upper, lower, skin);
    }

    /// <summary>
    /// The posed vertices are read from the MeshFilter on the skin's object, and are in that
    /// object's own space.
    /// </summary>
    static Vector3[] Posed(SkinnedMeshRenderer s) => s.GetComponent<MeshFilter>()!.mesh!.vertices;

    [Fact]
    public void BentByAClip_EachVertexFollowsItsBones_AndASharedOneGoesHalfway()
    {
        var l = Make();
        l.Root.AddComponent<Anim>().AddClip(ClipBuilder.For("Bend", 1f).Rotate("Upper/Lower", Vector3.Zero, new Vector3(0, 0, 90)).ClampForever().Build(), "Bend");
        l.Root.GetComponent<Anim>()!.Play("Bend");
        l.T.RunFor(1.2f);

        var v = Posed(l.Skin);
        Assert.Equal(Rest[0], v[0]);
        // The lower bone starts at y 1, so the tip at y 2 is (0, 1, 0) in its space. A 90 degree
        // bend moves it about 1.41 away from its rest position.
        var tip = l.Lower.TransformPoint(new Vector3(0, 1, 0));
        Assert.True(Vector3.Distance(tip, Rest[2]) > 1f, "the lower bone did not bend");
        Assert.True(Vector3.Distance(tip, v[2]) < 1e-4f, $"tip at {v[2]}, bone says {tip}");
        // With half weights the vertex lies midway between where each bone alone would put it: its
        // rest place for the still upper bone, and the turned point for the lower one.
        var shared = (Rest[1] + l.Lower.TransformPoint(new Vector3(0, 0.5f, 0))) / 2f;
        Assert.True(Vector3.Distance(shared, v[1]) < 1e-4f, $"shared vertex at {v[1]}, expected {shared}");
        // The bent limb spans 1 unit in X, so its half size is 0.5. Bounds left from the straight
        // limb would give 0.
        Assert.InRange(l.Skin.posedMesh!.bounds.extents.X, 0.4f, 0.6f);
    }

    [Fact]
    public void AWorldThatDrawsNothing_BendsNoSkin()
    {
        var l = Make();
        l.T.Step(2);
        // Read after two steps, so the first posing is already counted.
        int poses = l.Skin.PoseCount;
        l.T.World.Render.poseSkins = false;
        l.Root.transform.position = new Vector3(2, 0, 0);
        l.T.Step(3);
        Assert.Equal(poses, l.Skin.PoseCount);
    }

    [Fact]
    public void AStillFigure_IsNotPosedAgain_AndMovingItWholeKeepsItsShape()
    {
        var l = Make();
        l.T.Step(3);
        int poses = l.Skin.PoseCount;
        l.T.Step(5);
        Assert.Equal(poses, l.Skin.PoseCount);

        // Skin and bones hang from the same root and move together, so the vertices must stay the
        // same in the skin's own space.
        l.Root.transform.position = new Vector3(5, 0, 3);
        l.Root.transform.rotation = Rot.Euler(0, 90, 0);
        l.T.Step();
        var v = Posed(l.Skin);
        for (int i = 0; i < Rest.Length; i++) Assert.True(Vector3.Distance(Rest[i], v[i]) < 1e-4f, $"vertex {i} moved in the skin's own space: {v[i]}");
    }

    /// <summary>A ragdoll takes bones out from under the figure onto bodies of their own: the skin still
    /// follows them wherever they are.</summary>
    [Fact]
    public void ABoneTakenOutOfTheSkeleton_StillCarriesItsVertices()
    {
        var l = Make();
        // Passing true keeps the bone where it is in the world, so the only movement is the 2
        // units added on the next line.
        l.Lower.SetParent(null, true);
        l.Lower.position += new Vector3(0, 0, 2);
        l.T.Step();
        var v = Posed(l.Skin);
        Assert.True(Vector3.Distance(v[2], Rest[2] + new Vector3(0, 0, 2)) < 1e-4f, $"tip at {v[2]}");
        Assert.Equal(Rest[0], v[0]);
    }

    [Fact]
    public void ACopy_BendsItsOwnVertices_NotItsTemplates()
    {
        var l = Make();
        l.T.Step();
        var copy = l.T.World.Instantiate(l.Root, Vector3.Zero, Quaternion.Identity);
        var copySkin = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // The copy's bone list must point into the copy's own skeleton, or turning its bone would
        // not bend its skin.
        Assert.Same(copy.transform.Find("Upper/Lower"), copySkin.bones[1]);
        copy.transform.Find("Upper/Lower")!.localRotation = Rot.Euler(0, 0, 90);
        l.T.Step();
        Assert.NotSame(Posed(l.Skin), Posed(copySkin));
        Assert.Equal(Rest[2], Posed(l.Skin)[2]);
        Assert.True(Vector3.Distance(Rest[2], Posed(copySkin)[2]) > 1f, "the copy did not bend");
    }
}
