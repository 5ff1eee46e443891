using HouseEscape.Tests.Fixtures;
using static HouseEscape.Tests.Navigation.NavScenes;

namespace HouseEscape.Tests.Navigation;

public class NavSurfaceTests
{
    [Theory]
    [InlineData(2f, 1f, 0f, 1.5f, true, 2f, 0f, 0f)]          // above the floor: straight down
    [InlineData(2f, 1f, 0f, 0.5f, false, 0f, 0f, 0f)]         // too high for the radius
    [InlineData(-0.05f, 0f, 3f, 1f, true, -0.5f, 0f, 3f)]     // inside the wall: out to where her radius fits
    [InlineData(9.9f, 0f, 0f, 1f, true, 9.5f, 0f, 0f)]        // at the floor's edge: back from the drop
    [InlineData(30f, 0f, 0f, 5f, false, 0f, 0f, 0f)]          // far outside
    public void SamplePosition_FindsTheNearestWalkablePoint_WithinTheRadius(float x, float y, float z, float radius, bool found, float ex, float ey, float ez)
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        Assert.Equal(found, t.World.Navigation.SamplePosition(new Vector3(x, y, z), out var hit, radius));
        Assert.Equal(found, hit.hit);
        if (!found) return;
        Assert.True(Vector3.Distance(hit.position, new Vector3(ex, ey, ez)) < 0.15f, $"sampled {hit.position}");
        Assert.True(hit.distance <= radius);
    }

    [Theory]
    [InlineData(30f, NavPathStatus.PathComplete)]
    [InlineData(60f, NavPathStatus.PathPartial)]
    public void Ramp_IsWalkableUpToTheSlopeLimit(float degrees, NavPathStatus expected)
    {
        var t = new TestWorld();
        Floor(t);
        // A platform 2 m up, reached only by a tilted box whose top runs from the floor to the platform.
        Block(t, "platform", new Vector3(-10, 1.8f, -5), new Vector3(-4, 2f, 5));
        float rad = degrees * Mathf.Deg2Rad, len = 2f / MathF.Sin(rad);
        var centerTop = new Vector3(-4f + MathF.Cos(rad) * len * 0.5f, 1f, 0);
        var up = new Vector3(MathF.Sin(rad), MathF.Cos(rad), 0);
        Box(t, "ramp", centerTop - up * 0.1f, new Vector3(len, 0.2f, 2f), Rot.Euler(0, 0, -degrees));
        var path = new NavMeshPath();
        t.World.Navigation.CalculatePath(new Vector3(6, 0, 0), new Vector3(-7, 2, 0), path);
        Assert.Equal(expected, path.status);
    }

    [Fact]
    public void SceneLoad_RebakesTheSurface_FromTheNewScenesColliders()
    {
        var t = new TestWorld();
        var w = t.World;
        w.Scenes.Register(0, "A", _ => Floor(t));
        w.Scenes.Register(1, "B", _ => Block(t, "far floor", new Vector3(100, -0.2f, 100), new Vector3(110, 0, 110)));
        w.Scenes.LoadNow("A");
        t.Step(2);
        Assert.True(w.Navigation.SamplePosition(Vector3.Zero, out _, 0.5f));
        w.Scenes.LoadNow("B");
        Assert.False(w.Navigation.SamplePosition(Vector3.Zero, out _, 0.5f));
        Assert.True(w.Navigation.SamplePosition(new Vector3(105, 0, 105), out _, 0.5f));
        // The same scene again (a second game after the menu): its new colliders, not none. A soak found Vetla
        // standing where she woke for the whole of a second game, the house baked empty.
        w.Scenes.LoadNow("B");
        t.Step(2);
        Assert.True(w.Navigation.SamplePosition(new Vector3(105, 0, 105), out _, 0.5f));
        // ...also when the surface's check of its colliders (every 50 physics steps) is the first thing after
        // a load: loaded again after more and more frames, one of the loads meets it.
        for (int i = 0; i < 70; i++)
        {
            t.Step(i);
            w.Scenes.LoadNow("B");
            t.Step();
            Assert.True(w.Navigation.WalkableCellCount > 0, $"baked empty after load {i}");
        }
        Assert.True(w.Navigation.WalkableCellCount > 0);
    }

    [Fact]
    public void FixedColliders_ShownOrRemovedAfterTheBake_ChangeTheSurface_CopiesMadeLaterDoNot()
    {
        var t = new TestWorld();
        Floor(t);
        var plank = Block(t, "plank wall", new Vector3(-0.1f, 0, -6), new Vector3(0.1f, 3, 6));
        plank.SetActive(false);
        var template = Block(t, "crate", new Vector3(-0.1f, 0, -6), new Vector3(0.1f, 3, 6));
        t.World.MarkTemplate(template);
        var nav = t.World.Navigation;
        var path = new NavMeshPath();
        t.Step(2);
        nav.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), path);
        Assert.Equal(NavPathStatus.PathComplete, path.status);

        t.World.Instantiate(template);
        t.RunFor(1.1f);
        nav.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), path);
        Assert.Equal(NavPathStatus.PathComplete, path.status);

        plank.SetActive(true);
        t.RunFor(1.1f);
        nav.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), path);
        Assert.Equal(NavPathStatus.PathPartial, path.status);

        t.World.Destroy(plank);
        t.Step(3);
        nav.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), path);
        Assert.Equal(NavPathStatus.PathComplete, path.status);
    }

    [Fact]
    public void MovingObstacle_IsCarvedWhereItComesToRest()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        // A door leaf hinged at the doorway's edge, standing open along the wall; it carves while open.
        var hinge = t.Create("hinge");
        hinge.transform.position = new Vector3(0, 0, -0.7f);
        hinge.transform.rotation = Rot.Euler(0, -90, 0);
        var leaf = Box(t, "leaf", Vector3.Zero, new Vector3(0.05f, 2.2f, 1.4f));
        leaf.transform.SetParent(hinge.transform, false);
        leaf.transform.localPosition = new Vector3(0, 1.1f, 0.7f);
        var o = leaf.AddComponent<NavMeshObstacle>();
        o.size = new Vector3(0.05f, 2.2f, 1.4f);
        var path = new NavMeshPath();
        var nav = t.World.Navigation;
        t.Step(3);
        Assert.True(nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);

        // Swing it shut across the doorway over half a second.
        for (int i = 1; i <= 30; i++) { hinge.transform.rotation = Rot.Euler(0, -90 + 3 * i, 0); t.Step(); }
        t.Step(5);
        nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        Assert.Equal(NavPathStatus.PathPartial, path.status);
    }

    [Fact]
    public void DebugLines_DrawTheOutline_AndEachAgentsPath()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-0.7f, 0.7f));
        var a = Agent(t, new Vector3(-5, 0, -3));
        a.SetDestination(new Vector3(5, 0, 3));
        var lines = new List<(Vector3 a, Vector3 b)>();
        t.World.Navigation.CollectDebugLines(lines);
        // The floor's outer edge, pulled in by her radius, is part of the outline.
        Assert.Contains(lines, l => MathF.Abs(l.a.X - 9.6f) < 0.11f && MathF.Abs(l.b.X - 9.6f) < 0.11f && MathF.Abs(l.a.Z - l.b.Z) > 3f);
        // Her path ends at the target.
        Assert.Contains(lines, l => Flat(l.b, new Vector3(5, 0, 3)) < 1e-3f);
    }

    [Fact]
    public void StrayColliderFarAway_LeavesTheHouseSurfaceIntact()
    {
        var t = new TestWorld();
        Floor(t);
        Block(t, "far", new Vector3(4000, 0, -3000), new Vector3(4001, 1, -2999));
        var path = new NavMeshPath();
        Assert.True(t.World.Navigation.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 3), path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
    }

    [Fact]
    public void ThinWalls_AndRotatedWalls_DoNotLeak()
    {
        var t = new TestWorld();
        Floor(t);
        // A 5 cm wall set at 30 degrees, right across the floor from edge to edge.
        Box(t, "thin", new Vector3(0, 1.5f, 0), new Vector3(0.05f, 3f, 30f), Rot.Euler(0, 30, 0));
        var path = new NavMeshPath();
        t.World.Navigation.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), path);
        Assert.Equal(NavPathStatus.PathPartial, path.status);
    }

    /// <summary>A path asked to keep out of boxes takes the other doorway, and none when both are boxed; the
    /// agents' own paths are untouched by it.</summary>
    [Fact]
    public void Path_KeepsOutOfBoxesAskedFor_ByTheOtherDoorway()
    {
        var t = new TestWorld();
        Floor(t);
        WallWithDoorways(t, (-3.7f, -2.3f), (2.3f, 3.7f));
        t.Step(2);
        var nav = t.World.Navigation;
        var path = new NavMeshPath();
        Vector3 from = new(-5, 0, -3), to = new(5, 0, -3);
        var near = new Bounds(new Vector3(0, 1f, -3f), new Vector3(0.8f, 2f, 0.8f));
        var far = new Bounds(new Vector3(0, 1f, 3f), new Vector3(0.8f, 2f, 0.8f));

        Assert.True(nav.CalculatePath(from, to, path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
        Assert.All(path.corners, c => Assert.True(c.Z < 0f, $"corner {c}"));

        Assert.True(nav.CalculatePath(from, to, path, new List<Bounds> { near }));
        Assert.True(path.status == NavPathStatus.PathComplete, path.status + ": " + string.Join(" ", path.corners));
        Assert.Contains(path.corners, c => c.Z > 2f);

        Assert.False(nav.CalculatePath(from, to, path, new List<Bounds> { near, far }));
        Assert.True(nav.CalculatePath(from, to, path));
        Assert.All(path.corners, c => Assert.True(c.Z < 0f, $"corner {c}"));
    }
}
