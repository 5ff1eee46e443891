/*
 * Checks how an image's cross-fade factor moves over time and how it combines with the image's own
 * colour. Each test starts a fade on a black full-screen image, steps the world, then reads the
 * factor, the resulting draw colour or the draw list. The factor is kept apart from the colour and
 * multiplies its alpha when drawn. A fade advances with the frames, so the time that counts is the
 * time stepped, scaled or not as the caller asked.
 */
namespace HouseEscape.Tests.UI;

public class CrossFadeTests
{
    static Image Black(UiScene ui)
    {
        var img = ui.Add<Image>("blackScreenTexture", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720));
        img.color = Color.black;
        return img;
    }

    /// <summary>
    /// Worked example for the third row: 0.4 s at half speed is 0.2 s of fade, and 0.2 / 0.8 gives
    /// 0.25.
    /// </summary>
    [Theory]
    // time scale, ignore time scale, seconds run, expected factor
    [InlineData(1f, false, 0.4f, 0.5f)]
    [InlineData(1f, false, 0.8f, 1f)]
    [InlineData(0.5f, false, 0.4f, 0.25f)]
    [InlineData(0f, false, 0.4f, 0f)]     // paused: a scaled fade stands still
    [InlineData(0f, true, 0.4f, 0.5f)]    // ...an unscaled one runs on
    public void CrossFade_RunsOverItsDurationInScaledOrRealTime(float timeScale, bool ignoreTimeScale, float seconds, float expected)
    {
        var ui = new UiScene();
        var img = Black(ui);
        img.SetCrossFadeAlpha(0f);
        ui.World.Time.timeScale = timeScale;
        img.CrossFadeAlpha(1f, 0.8f, ignoreTimeScale);
        // Frames are a sixtieth of a second, so 0.4 s is 24 steps. Rounding keeps a product just
        // under a whole number from losing a frame.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) ui.T.Step();
        Assert.Equal(expected, img.crossFadeAlpha, 3);
    }

    [Fact]
    public void CrossFade_MultipliesTheColoursAlpha_AndSurvivesSettingTheColour()
    {
        var ui = new UiScene();
        var img = Black(ui);
        img.CrossFadeAlpha(0f, 1f, false);
        ui.T.RunFor(0.5f);
        img.color = new Color(1, 0, 0, 0.5f);
        Assert.True(img.isFading);
        // Halfway from 1 to 0 the factor is 0.5, and times the new colour's alpha of 0.5 that
        // gives 0.25.
        Assert.Equal(0.25f, img.drawColor.a, 3);
        ui.T.RunFor(0.5f);
        Assert.Equal(0f, img.drawColor.a, 3);
        Assert.False(img.isFading);

        var list = new List<UIDrawCommand>();
        // A duration of zero takes effect at once: no frame runs before the draw list is built.
        img.CrossFadeAlpha(1f, 0f, false);
        ui.World.UI.BuildDrawList(list);
        Assert.Equal(new Color(1, 0, 0, 0.5f), list.Single().color);
    }

    [Fact]
    public void CrossFade_OnAHiddenImage_JumpsToTheEnd_AndHidingMidFadeFreezesIt()
    {
        var ui = new UiScene();
        var img = Black(ui);
        img.gameObject.SetActive(false);
        // An inactive image gets no fade over time, so the target is set inside the call.
        img.CrossFadeAlpha(0.2f, 1f, false);
        Assert.Equal(0.2f, img.crossFadeAlpha);

        img.gameObject.SetActive(true);
        img.CrossFadeAlpha(1f, 0.8f, false);
        ui.T.RunFor(0.4f);
        img.gameObject.SetActive(false);
        ui.T.RunFor(1f);
        img.gameObject.SetActive(true);
        ui.T.RunFor(1f);
        // Half of the 0.8 s fade from 0.2 to 1 reaches 0.6. Hiding ends the fade there: neither
        // the second spent hidden nor the one after showing it again moves the factor.
        Assert.Equal(0.6f, img.crossFadeAlpha, 3);
    }

    [Fact]
    public void CrossFade_ANewFadeTakesOverFromTheCurrentFactor()
    {
        var ui = new UiScene();
        var img = Black(ui);
        img.CrossFadeAlpha(0f, 1f, false);
        ui.T.RunFor(0.5f);
        // The new fade starts from the 0.5 reached so far, not from 1 or 0, so half of its time
        // gives 0.75.
        img.CrossFadeAlpha(1f, 0.5f, false);
        ui.T.RunFor(0.25f);
        Assert.Equal(0.75f, img.crossFadeAlpha, 3);
    }
}
