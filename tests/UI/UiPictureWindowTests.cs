using HouseEscape.Desktop.Ui;
using HouseEscape.Tests.Rendering;

namespace HouseEscape.Tests.UI;

/// <summary>Pictures made by code keep row 0 at the bottom; the UI must draw them the right way up.</summary>
public class UiPictureWindowTests
{
    // The fixture's pictures are 400×400 of 1280×720 at a quarter and three quarters across: 100 px squares here.
    [DisplayFact]
    public void PictureDrawnByCode_StandsTheRightWayUp_AndASpriteCutsFromTheBottomLeft()
    {
        var shot = Screenshot.Take(UiFixtureScenes.Picture, frames: 2).Image;
        int cy = Screenshot.Height / 2, q = Screenshot.Width / 4;
        Assert.Equal(UiFixtureScenes.Top, Rgb(shot[q, cy - 30]));      // screen rows run from the top
        Assert.Equal(UiFixtureScenes.Bottom, Rgb(shot[q, cy + 30]));
        foreach (var (dx, dy) in new[] { (-30, -30), (30, -30), (-30, 30), (30, 30) })
            Assert.Equal(UiFixtureScenes.Corner, Rgb(shot[3 * q + dx, cy + dy]));
    }

    static Color Rgb(Color c) => new(MathF.Round(c.r), MathF.Round(c.g), MathF.Round(c.b), 1f);
}
