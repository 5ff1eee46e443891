/*
 * Checks which camera the render world reports as active, and that a camera switched off can still
 * project points. The theory builds a fresh world from a short text per row and asks ActiveCamera
 * once, while the second test takes a single world through hiding, showing and destroying and asks
 * again after each step. Order matters in both, since ties between equal depths are settled partly
 * by which camera was enabled last.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Rendering;

public sealed class CameraRuleTests
{
    // Each camera: "name:depth" with an optional "!" for disabled and "-" for a hidden object, in creation order.
    [Theory]
    [InlineData("Main Camera:0", "Main Camera")]
    [InlineData("BedCam:0|Main Camera:0", "Main Camera")]              // equal depth: the main camera
    [InlineData("Main Camera:0|EndCam:1", "EndCam")]                   // higher depth wins
    [InlineData("Main Camera:0-|BedCam:0", "BedCam")]                  // main hidden: the shown bed camera
    [InlineData("Main Camera:0|EyeCam:5!", "Main Camera")]             // a disabled eye camera never renders
    [InlineData("Main Camera:0-|BedCam1:0|BedCam2:0", "BedCam2")]      // among equals, the one enabled last
    [InlineData("Main Camera:0-|EyeCam:0!", null)]
    public void ActiveCamera_FollowsDepthThenMainCameraThenNewest(string cameras, string? expected)
    {
        var t = new TestWorld();
        foreach (var entry in cameras.Split('|'))
        {
            var name = entry[..entry.IndexOf(':')];
            var go = t.Create(name);
            var cam = go.AddComponent<Camera>();
            // "EyeCam:5!" gives the name EyeCam and the depth 5. Both flag characters are trimmed
            // before parsing, and the invariant culture keeps the result independent of the
            // machine's locale.
            cam.depth = float.Parse(entry[(entry.IndexOf(':') + 1)..].TrimEnd('!', '-'), System.Globalization.CultureInfo.InvariantCulture);
            // Only the last character is looked at, so an entry can carry one flag, not both.
            if (entry.EndsWith('!')) cam.enabled = false;
            if (entry.EndsWith('-')) go.SetActive(false);
        }
        Assert.Equal(expected, t.World.Render.ActiveCamera?.gameObject.name);
    }

    [Fact]
    public void ActiveCamera_SwitchesBackAndForth_WhenCameraObjectsAreShownAndHidden()
    {
        var t = new TestWorld();
        var main = t.Create("Main Camera"); main.AddComponent<Camera>();
        var bed = t.Create("BedCam"); bed.AddComponent<Camera>(); bed.SetActive(false);
        Assert.Equal("Main Camera", t.World.Render.ActiveCamera!.name);
        main.SetActive(false); bed.SetActive(true);
        Assert.Equal("BedCam", t.World.Render.ActiveCamera!.name);
        bed.SetActive(false); main.SetActive(true);
        Assert.Equal("Main Camera", t.World.Render.ActiveCamera!.name);
        // The bed camera is still hidden here, so destroying the main one leaves no candidate and
        // null is expected.
        t.World.DestroyImmediate(main);
        Assert.Null(t.World.Render.ActiveCamera);
    }

    [Fact]
    public void DisabledCamera_StillAnswersViewportQueries()
    {
        var t = new TestWorld();
        var eye = t.Create("Eye").AddComponent<Camera>();
        eye.enabled = false;
        eye.transform.position = new Vector3(0, 1, 0);
        // Both points lie on the line of sight through (0, 1, 0), five metres either way. The one
        // ahead lands in the middle of the viewport, and the sign of Z tells front from back.
        var ahead = eye.WorldToViewportPoint(new Vector3(0, 1, 5));
        var behind = eye.WorldToViewportPoint(new Vector3(0, 1, -5));
        Assert.Equal(0.5f, ahead.X, 3); Assert.Equal(0.5f, ahead.Y, 3); Assert.True(ahead.Z > 0);
        Assert.True(behind.Z < 0);
    }
}
