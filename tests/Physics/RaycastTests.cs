/*
 * Checks the ray, line and overlap queries of the physics world against colliders at known places.
 * Most tests start from Row, which lines up a box, a sphere and a capsule along +z, then change
 * one thing, such as a layer, a trigger flag or the ray's origin, and see which collider is
 * reported. Expected distances follow from the sizes given in Row.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Along z the box spans 4.5 to 5.5, the sphere 9 to 11 and the capsule 14.5 to 15.5; the
    /// capsule also reaches from y = -1.5 to 1.5. The numbers in the tests below come from these
    /// faces.
    /// </summary>
    static TestWorld Row(out BoxCollider near, out SphereCollider mid, out CapsuleCollider far)
    {
        var t = new TestWorld();
        near = t.Box("near", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var s = t.Create("mid"); s.transform.position = new Vector3(0, 0, 10);
        mid = s.AddComponent<SphereCollider>(); mid.radius = 1f;
        var c = t.Create("far"); c.transform.position = new Vector3(0, 0, 15);
        far = c.AddComponent<CapsuleCollider>(); far.radius = 0.5f; far.height = 3f;
        t.Step();
        return t;
    }

    [Fact]
    public void Raycast_ReturnsTheFirstOfSeveralWithPointNormalAndDistance()
    {
        var t = Row(out var near, out _, out _);
        Assert.True(t.World.Physics.Raycast(new Vector3(0, 0, 0), V3.Forward, out var hit, 100f));
        Assert.Same(near, hit.collider);
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point);
        Assert.Equal(-V3.Forward, hit.normal);
        Assert.Equal("near", hit.gameObject.name);
        // RaycastAll is expected in order of distance, as the sequences are compared item by item.
        Assert.Equal(new[] { "near", "mid", "far" }, t.World.Physics.RaycastAll(Vector3.Zero, V3.Forward, 100f).Select(h => h.collider.name));
    }

    /// <summary>
    /// Distances run from the ray's own origin to the next front face: from 4.6 to the sphere at 9
    /// is 4.4, and from 9.5 to the capsule at 14.5 is 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4.6f, "mid", 4.4f)]     // inside the box: the box is skipped
    [InlineData(0f, 0f, 9.5f, "far", 5f)]       // inside the sphere
    [InlineData(0f, 0.5f, 15f, "", 0f)]         // inside the capsule, nothing beyond
    [InlineData(0f, 0f, -1f, "near", 5.5f)]
    public void Raycast_SkipsTheColliderHoldingTheOrigin(float x, float y, float z, string expected, float distance)
    {
        var t = Row(out _, out _, out _);
        bool hit = t.World.Physics.Raycast(new Vector3(x, y, z), V3.Forward, out var h, 100f);
        Assert.Equal(expected != "", hit);
        if (hit) { Assert.Equal(expected, h.collider.name); Assert.Equal(distance, h.distance, 3); }
    }

    /// <summary>
    /// Each layer is one bit of the mask, so ~(1 &lt;&lt; layer) admits all layers but that one.
    /// When the box is masked out the ray must go on to the sphere behind it, not report a miss.
    /// </summary>
    [Theory]
    [InlineData(0, Layers.DefaultRaycastLayers, "near")]
    [InlineData(Layers.IgnoreRaycast, Layers.DefaultRaycastLayers, "mid")]
    [InlineData(Layers.Player, ~(1 << Layers.Player), "mid")]
    [InlineData(Layers.VetlaEyeIgnored, ~(1 << Layers.VetlaEyeIgnored), "mid")]
    [InlineData(Layers.IgnoreRaycast, Layers.AllLayers, "near")]
    public void Raycast_LayerMaskDecidesWhatIsHit(int nearLayer, int mask, string expected)
    {
        var t = Row(out var near, out _, out _);
        near.gameObject.layer = nearLayer;
        Assert.True(t.World.Physics.Raycast(Vector3.Zero, V3.Forward, out var h, 100f, mask));
        Assert.Equal(expected, h.collider.name);
    }

    /// <summary>
    /// UseGlobal follows queriesHitTriggers, while Ignore and Collide override it; the second and
    /// fourth rows set the global flag to the opposite to show that.
    /// </summary>
    [Theory]
    [InlineData(true, QueryTriggerInteraction.UseGlobal, "near")]
    [InlineData(true, QueryTriggerInteraction.Ignore, "mid")]
    [InlineData(false, QueryTriggerInteraction.UseGlobal, "mid")]
    [InlineData(false, QueryTriggerInteraction.Collide, "near")]
    public void Raycast_HitsTriggersByDefaultAndIgnoresThemOnRequest(bool global, QueryTriggerInteraction q, string expected)
    {
        var t = Row(out var near, out _, out _);
        near.isTrigger = true;
        t.World.Physics.queriesHitTriggers = global;
        Assert.True(t.World.Physics.Raycast(Vector3.Zero, V3.Forward, out var h, 100f, Layers.DefaultRaycastLayers, q));
        Assert.Equal(expected, h.collider.name);
    }

    [Fact]
    public void Raycast_MissesDisabledHiddenAndTooFarColliders()
    {
        var t = Row(out var near, out var mid, out var far);
        var p = t.World.Physics;
        // The box's face is at 4.5, so a ray of 4.4 ends 0.1 short of it.
        Assert.False(p.Raycast(Vector3.Zero, V3.Forward, 4.4f));
        // No step runs between these switches and the queries, so the queries have to notice them
        // at once.
        near.enabled = false;
        mid.gameObject.SetActive(false);
        Assert.True(p.Raycast(Vector3.Zero, V3.Forward, out var h, 100f));
        Assert.Same(far, h.collider);
        Assert.Equal(14.5f, h.distance, 3);
        near.enabled = true;
        Assert.True(p.Raycast(Vector3.Zero, V3.Forward, out h, 100f));
        Assert.Same(near, h.collider);
    }

    [Fact]
    public void Raycast_FollowsMovedAndRotatedColliders()
    {
        var t = new TestWorld();
        var box = t.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f), Rot.Euler(0, 45, 0));
        t.Step();
        var p = t.World.Physics;
        Assert.True(p.Raycast(Vector3.Zero, V3.Forward, out var h));
        // Turned by 45 degrees, the half thickness of 0.1 measures 0.1 * sqrt(2), about 0.141,
        // along the ray, so the hit comes at about 4.859.
        Assert.Equal(5f - 0.1f * MathF.Sqrt(2f), h.distance, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(-1, 0, -1)).X, h.normal.X, 3);
        // At y = 10 the wall's lower edge is at 8, well above the ray along y = 0.
        box.transform.position = new Vector3(0, 10, 5);
        t.Step();
        Assert.False(p.Raycast(Vector3.Zero, V3.Forward));
        Assert.True(p.Linecast(new Vector3(0, 10, 0), new Vector3(0, 10, 10), out h));
        Assert.Same(box, h.collider);
        // A linecast stops at its end point, here z = 4, before the surface at about 4.859.
        Assert.False(p.Linecast(new Vector3(0, 10, 0), new Vector3(0, 10, 4)));
    }

    [Fact]
    public void Overlap_FindsCollidersTouchingASphereOrBox()
    {
        var t = Row(out _, out _, out _);
        var p = t.World.Physics;
        // The query sphere reaches back to z = 10.9 and so just cuts into the one ending at 11;
        // the next query only reaches back to 12.1.
        Assert.Equal(new[] { "mid" }, p.OverlapSphere(new Vector3(0, 0, 11.5f), 0.6f).Select(c => c.name));
        Assert.Empty(p.OverlapSphere(new Vector3(0, 0, 12.2f), 0.1f));
        // The vector holds half extents: 7.5 plus or minus 2.6 spans 4.9 to 10.1 and touches both,
        // whereas a full length of 2.6 would touch neither.
        Assert.Equal(new[] { "near", "mid" }, p.OverlapBox(new Vector3(0, 0, 7.5f), new Vector3(0.5f, 0.5f, 2.6f), Quaternion.Identity).Select(c => c.name));
        // The query box starts at y = 1.3, below the capsule's top at 1.5.
        Assert.Equal(new[] { "far" }, p.OverlapBox(new Vector3(0, 1.6f, 15f), new Vector3(1, 0.3f, 1), Quaternion.Identity).Select(c => c.name));
    }

    [Fact]
    public void Raycast_AgainstAMeshColliderUsesItsBoundingBox()
    {
        var t = new TestWorld();
        var go = t.Create("statue");
        go.transform.position = new Vector3(0, 0, 6);
        go.transform.localScale = new Vector3(2, 2, 2);
        go.AddComponent<MeshCollider>().sharedMesh = MeshFactory.Sphere();
        t.Step();
        // At x = y = 0.9 the ray runs about 1.27 from the centre line, outside a ball of radius 1
        // but inside its bounding box, whose front face is at z = 5. A hit here can only come from
        // the box.
        Assert.True(t.World.Physics.Raycast(new Vector3(0.9f, 0.9f, 0), V3.Forward, out var h));
        Assert.Equal(5f, h.distance, 3);
    }
}
