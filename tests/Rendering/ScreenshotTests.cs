using HouseEscape.Desktop.Rendering;
using S = HouseEscape.Desktop.Rendering.RenderFixtureScenes;

namespace HouseEscape.Tests.Rendering;

/// <summary>Pictures drawn by the real window under Xvfb, checked at chosen pixels.</summary>
public sealed class ScreenshotTests
{
    static void Near(Color expected, Color actual, float tolerance, string what)
        => Assert.True(MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance && MathF.Abs(expected.b - actual.b) <= tolerance,
                       $"{what}: expected {expected}, got {actual}");

    public static TheoryData<string, string, float, float, float, float, float, float> Probes => new()
    {
        // scene, camera, world point x y z, expected r g b
        { S.LitBox, "Main Camera", 0f, 2.2f, 5f, 0.05f, 0.05f, 0.08f },           // background colour of the camera
        { S.Fog, "Main Camera", 4f, 0f, 12.75f, 0.30f, 0.40f, 0.60f },           // far box lost in the fog colour
        { S.Fog, "Main Camera", -1f, 0f, 2.6f, 0.837f, 0.860f, 0.907f },         // near box: linear fog, 2.8 m of 12
        { S.SeeThrough, "Main Camera", -0.5f, 0f, 2.5f, 0.55f, 0.60f, 1.00f },   // half-alpha pane over the white box
        { S.SeeThrough, "Main Camera", -1.2f, 0.3f, 2.5f, 0.075f, 0.125f, 0.54f }, // pane over the background
        { S.Cameras, "EndCamera", 40f, 0f, 3f, 0f, 0f, 1f },                     // the shown camera of higher depth renders
        { S.UiOverScene, "Main Camera", -0.3f, 0f, 3f, 1f, 0.5f, 0.5f },          // half-alpha UI image over the white box
        { S.UiOverScene, "Main Camera", 0.3f, 0f, 3f, 1f, 0.5f, 0.5f },           // cross-faded to half alpha, over the box
        { S.UiOverScene, "Main Camera", -3f, 0f, 3f, 0.525f, 0.025f, 0.04f },     // half-alpha image over the background
    };

    [DisplayTheory]
    [MemberData(nameof(Probes))]
    public void Screenshot_ShowsExpectedColour_AtProbe(string scene, string camera, float x, float y, float z, float r, float g, float b)
    {
        var shot = Screenshot.Take(scene);
        Near(new Color(r, g, b), shot.At(new Vector3(x, y, z), camera), 0.04f, $"{scene} at ({x}, {y}, {z})");
    }

    [DisplayFact]
    public void Lamp_LightsTheBoxInItsRange_AndLeavesTheOtherInAmbientDark()
    {
        var shot = Screenshot.Take(S.LitBox);
        var lit = shot.AtObject("LitBox");
        var dark = shot.AtObject("DarkBox");
        Assert.True(lit.r > 0.5f && lit.g < lit.r * 0.4f && lit.b < lit.r * 0.4f, $"lit box should be clearly red, got {lit}");
        Assert.True(dark.r < 0.15f, $"box out of the lamp's range should be dark, got {dark}");
    }

    [DisplayTheory]
    [InlineData("0", false)]   // low: the baked light only
    [InlineData("1", true)]    // medium and high add the lamps that are not baked
    [InlineData("2", true)]
    public void Quality_LowLightsWithBakedLampsOnly_HigherLevelsAddTheOthers(string quality, bool dynamicLit)
    {
        var shot = Screenshot.Take(S.LitBox, 3, "--quality", quality);
        var baked = shot.AtObject("BakedBox");
        var lit = shot.AtObject("LitBox");
        Assert.True(baked.r > 0.4f, $"the baked lamp's box should be lit at every level, got {baked}");
        Assert.Equal(dynamicLit, lit.r > 0.4f);
    }

    [DisplayTheory]
    [InlineData("1")]
    [InlineData("0")]   // low quality draws at a lower resolution and stretches it: still upright, same places
    public void StaticBatch_FollowsAMovedAndAHiddenStaticObject(string quality)
    {
        var shot = Screenshot.Take(S.StaticChanges, S.ChangeFrame + 2, "--quality", quality);
        var bg = S.Background;
        Near(Color.yellow, shot.At(S.MovedTo + new Vector3(0, 0, -0.4f)), 0.05f, "moved box at its new place");
        Near(bg, shot.At(S.MovedFrom + new Vector3(0, 0, -0.4f)), 0.03f, "moved box gone from its old place");
        Near(bg, shot.At(new Vector3(0, 1.2f, 4.6f)), 0.03f, "hidden box gone");
        Near(Color.yellow, shot.At(new Vector3(0, -1.2f, 4.6f)), 0.05f, "untouched static box still drawn");
    }
}
