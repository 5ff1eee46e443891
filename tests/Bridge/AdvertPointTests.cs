/*
 * Checks both directions of the advert bridge: a fired point sends its code to the recording
 * native side, and a callAcceptOperate answer makes the scene's handler show a copy of a template.
 * Each test builds its own BridgeWorld, whose Answer also steps one frame, so effects can be
 * asserted straight after it.
 */
using HouseEscape.Bridge;

namespace HouseEscape.Tests.Bridge;

public class AdvertPointTests
{
    [Theory]
    [InlineData(AdvertPoint.OptionsPanel, "101")]
    [InlineData(AdvertPoint.Continue, "102")]
    [InlineData(AdvertPoint.EndScene, "103")]
    [InlineData(AdvertPoint.Play, "105")]
    [InlineData(AdvertPoint.BackToMenu, "106")]
    [InlineData(AdvertPoint.Continue2, "108")]
    public void EachPoint_SendsTheTestFormOfTheNativeAdvert_WithItsCode_EveryTime(string code, string sent)
    {
        var b = new BridgeWorld();
        var point = b.T.Add<AdvertPoint>("point");
        point.code = code;
        // Fired twice to show that a point is not used up: both calls are recorded and both are
        // traced.
        point.Fire();
        point.Fire();
        Assert.Equal(new[] { ("TestADShowNative", (string?)sent), ("TestADShowNative", sent) }, b.Native.Calls);
        Assert.Equal(2, b.T.Events(TraceEvents.BridgeCommand).Count(e => e.Str("parameter") == sent));
    }

    [Fact]
    public void AcceptOperate_ShowsACopyOfTheTemplate_OnlyForItsType()
    {
        var b = new BridgeWorld();
        var handler = b.T.Add<JOperateFunction>("operate");
        var rain = b.T.Create("rain");
        rain.SetActive(false);
        b.World.MarkTemplate(rain);
        handler.LBR = rain;
        b.Answer("callAcceptOperate", "Lucky bag rain");
        b.Answer("callAcceptOperate", "Random props");   // no template set
        b.Answer("callAcceptOperate", "Fireworks");
        // Three messages arrived but one copy exists: only the lucky bag type has a template set,
        // in LBR, and the other two leave just their log lines.
        var copy = Assert.Single(handler.transform.Children, c => c.gameObject.name == "rain(Clone)");
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.True(b.T.Log.Contains("接收到类型Fireworks,请求显示"));
        Assert.True(b.T.Log.Contains("随机道具事件处理"));
    }

    [Fact]
    public void AcceptOperate_WithoutAHandlerInTheScene_ChangesNothing()
    {
        var b = new BridgeWorld();
        // Counted once the receiver is in place, so an object created by the message would show as
        // a difference.
        int before = b.World.AllObjects.Count;
        b.Answer("callAcceptOperate", "Lucky bag rain");
        Assert.Equal(before, b.World.AllObjects.Count);
        Assert.Equal(0, b.World.ExceptionCount);
    }
}
