using HouseEscape.Desktop.Options;
using HouseEscape.Scenes.Content.Menu;

namespace HouseEscape.Tests.Engine;

public class WindowOptionsTests
{
    [Fact]
    public void ResolutionList_KeepsSizesThatFitTheMonitor_OnceEach_AndTheMonitorsOwn()
    {
        var modes = new[] { (1920, 1080), (1280, 720), (1280, 720), (2560, 1440), (320, 240), (1600, 900) };
        Assert.Equal(new[] { (1280, 720), (1600, 900), (1920, 1080) }, MonitorModes.Choose(modes, 1920, 1080));
        Assert.Equal(new[] { (1280, 720), (1366, 768) }, MonitorModes.Choose(new[] { (1280, 720) }, 1366, 768));
    }

    [Fact]
    public void Icon_IsAPngOfTheNightWithTheLitWindow()
    {
        var png = GameIcon.Png(64);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        var rgb = GameIcon.Rgb(64);
        int Px(float u, float v) => ((int)(v * 64) * 64 + (int)(u * 64)) * 3;
        // The window glows warm; the house around it is black.
        Assert.True(rgb[Px(0.45f, 0.62f)] > 200 && rgb[Px(0.45f, 0.62f) + 2] < 120);
        Assert.True(rgb[Px(0.3f, 0.7f)] < 20);
    }

    [Theory]
    // stored field of view, the camera's own, the one drawn (0: the camera is drawn as it is)
    [InlineData(60, 60f, 0f)]
    [InlineData(90, 60f, 90f)]
    [InlineData(90, 70f, 105f)]     // a coffin's wider camera keeps its share
    [InlineData(400, 60f, 0f)]      // a bad stored value reads as the default
    public void FieldOfView_ScalesTheActiveCamera(int stored, float own, float drawn)
    {
        var t = new HouseEscape.Tests.Fixtures.TestWorld();
        var cam = t.Add<Camera>("Main Camera");
        cam.fieldOfView = own;
        t.Step();
        t.World.Settings.SetInt(HouseEscape.Game.Shared.DesktopSettingsKeys.FieldOfView, stored);
        var view = HouseEscape.Desktop.GameWindow.PlayerView(t.World);
        Assert.Equal(drawn, view?.FieldOfView ?? 0f, 3);
    }
}
