/*
 * Checks the choice of window sizes and the drawn icon straight from their return values, with no
 * game world involved.
 */
using HouseEscape.Desktop.Options;
using HouseEscape.Scenes.Content.Menu;

namespace HouseEscape.Tests.Engine;

public class ReleaseTests
{
    [Fact]
    public void ResolutionList_KeepsSizesThatFitTheMonitor_OnceEach_AndTheMonitorsOwn()
    {
        var modes = new[] { (1920, 1080), (1280, 720), (1280, 720), (2560, 1440), (320, 240), (1600, 900) };
        // 2560x1440 is too big, 320x240 is dropped although it fits, the double 1280x720 appears
        // once, and the result ascends although the input does not.
        Assert.Equal(new[] { (1280, 720), (1600, 900), (1920, 1080) }, MonitorModes.Choose(modes, 1920, 1080));
        Assert.Equal(new[] { (1280, 720), (1366, 768) }, MonitorModes.Choose(new[] { (1280, 720) }, 1366, 768));
    }

    [Fact]
    public void Icon_IsAPngOfTheNightWithTheLitWindow()
    {
        var png = GameIcon.Png(64);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        var rgb = GameIcon.Rgb(64);
        // Pixels lie row by row with three bytes each: (0.45, 0.62) is column 28 of row 39, so its
        // index is (39 * 64 + 28) * 3 = 7572.
        int Px(float u, float v) => ((int)(v * 64) * 64 + (int)(u * 64)) * 3;
        // The window glows warm; the house around it is black.
        Assert.True(rgb[Px(0.45f, 0.62f)] > 200 && rgb[Px(0.45f, 0.62f) + 2] < 120);
        Assert.True(rgb[Px(0.3f, 0.7f)] < 20);
    }
}
