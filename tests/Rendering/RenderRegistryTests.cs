/*
 * Checks that World.Render.Renderers follows what happens to game objects: hiding, disabling,
 * destroying, cloning and marking as a template. Each test gets its own world from OneBox, so list
 * counts start from a single box.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Rendering;

public sealed class RenderRegistryTests
{
    static (TestWorld t, GameObject go, MeshRenderer r) OneBox()
    {
        var t = new TestWorld();
        var go = t.Create("Box");
        go.AddComponent<MeshFilter>().mesh = MeshFactory.Box();
        var r = go.AddComponent<MeshRenderer>();
        return (t, go, r);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hideParent")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Renderer_LeavesTheDrawList_WhenItCannotBeSeen(string how)
    {
        var (t, go, r) = OneBox();
        var parent = t.Create("Parent");
        go.transform.SetParent(parent.transform);
        Assert.Contains(r, t.World.Render.Renderers);
        // Read after the parenting, so that only the change made in the switch can account for a
        // different version.
        int version = t.World.Render.RenderersVersion;
        switch (how)
        {
            case "hide": go.SetActive(false); break;
            // The box's own active flag stays untouched here; it must drop out because of its
            // parent.
            case "hideParent": parent.SetActive(false); break;
            case "disable": r.enabled = false; break;
            // Destroy is followed by a step before the list is checked, unlike the other cases,
            // which must show at once.
            case "destroy": t.World.Destroy(go); t.Step(); break;
        }
        Assert.DoesNotContain(r, t.World.Render.Renderers);
        Assert.NotEqual(version, t.World.Render.RenderersVersion);
    }

    [Fact]
    public void Renderer_ReturnsToTheDrawList_WhenShownAgain_AndClonesJoinOnTheirOwn()
    {
        var (t, go, r) = OneBox();
        go.SetActive(false);
        go.SetActive(true);
        // Single also catches a renderer that was added twice by the hide and show.
        Assert.Single(t.World.Render.Renderers, r);
        var copy = t.World.Instantiate(go, new Vector3(3, 0, 0), Quaternion.Identity);
        var cr = copy.GetComponent<MeshRenderer>()!;
        Assert.Equal(2, t.World.Render.Renderers.Count);
        Assert.Contains(cr, t.World.Render.Renderers);
        t.World.DestroyImmediate(go);
        // No step runs after DestroyImmediate, so the list must already hold just the clone's
        // renderer.
        Assert.Single(t.World.Render.Renderers, cr);
    }

    [Fact]
    public void Template_IsNeverDrawn()
    {
        var (t, go, _) = OneBox();
        t.World.MarkTemplate(go);
        Assert.Empty(t.World.Render.Renderers);
    }
}
