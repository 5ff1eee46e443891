/*
 * Checks how the receiver turns a callChannel message into a ChannelObj and into its own fields,
 * and how it fits canvases and the camera to a screen size. Ask covers the first part: it makes a
 * request, delivers a record and returns the answer, or null if the record was refused. A valid
 * record replaces the whole state, while an invalid one changes nothing. The size tests call
 * AdjustCanvasScalers directly, except the last, which lets a scene load trigger it.
 */
using System.Text.Json;
using HouseEscape.Bridge;

namespace HouseEscape.Tests.Bridge;

public class ChannelTests
{
    static ChannelObj? Ask(BridgeWorld b, string info)
    {
        ChannelObj? got = null;
        // The request is queued first, because the arriving record is what runs the callback.
        ClientIdeSystem.Control(b.World, ClientIde.ChannelInfo, (ChannelObj c) => got = c);
        b.Answer("callChannel", info);
        return got;
    }

    [Fact]
    public void AnEmptyMessage_AnswersWithTheResetDefaults()
    {
        var c = Ask(new BridgeWorld(), "")!;
        Assert.Equal((Channel.Null, Platform.Null, "", "", "", 0, 0), (c.initChannel, c.platform, c.mail, c.SCIauthor, c.SCInumber, c.AGE, c.safeSize));
        Assert.False(c.moreGames || c.ysclBtn || c.showMail || c.showAdIcon || c.showLogout || c.showExit || c.showSideCard);
        Assert.Empty(c.entranceArr);
    }

    /// <summary>
    /// Channel and platform may be given by name or by number, but the number has to be a string:
    /// "1" is read as vivo and "6" as Pc, whereas a bare 6 is among the bad records.
    /// </summary>
    [Theory]
    [InlineData("{\"channelName\":\"vivo\",\"AGE\":3}", Channel.vivo, Platform.Null, 3)]
    [InlineData("{\"channelName\":\"1\",\"platform\":\"6\"}", Channel.vivo, Platform.Pc, 0)]
    [InlineData("{\"channelName\":\"other\",\"platform\":\"Pc\",\"AGE\":4}", Channel.other, Platform.Pc, 4)]
    public void AValidRecord_SetsItsKeys_AndDefaultsTheRest(string info, Channel channel, Platform platform, int age)
    {
        var b = new BridgeWorld();
        // Fills three keys that the next record leaves out, so that finding their defaults
        // afterwards proves a reset.
        Ask(b, "{\"mail\":\"old\",\"showExit\":true,\"safeSize\":9}");
        var c = Ask(b, info)!;
        Assert.Equal((channel, platform, age, "", 0, false), (c.initChannel, c.platform, c.AGE, c.mail, c.safeSize, c.showExit));
        Assert.Equal((channel, age), (b.Receiver.initChannel, b.Receiver.AGE));
        Assert.True(b.T.Traced(TraceEvents.Channel, "channel", channel.ToString()));
    }

    [Fact]
    public void Entrance_IsReadPieceByPiece_AndEachBadPieceLogsItsError()
    {
        var b = new BridgeWorld();
        // Split at the underscores this gives "true", "FALSE", "" and "x". Case is ignored, and
        // the last two cannot be read, so each logs an error and counts as false.
        var c = Ask(b, "{\"entrance\":\"true_FALSE__x\"}")!;
        Assert.Equal(new[] { true, false, false, false }, c.entranceArr);
        // The answer and the receiver share one array, so a change made through either is seen by
        // both.
        Assert.Same(b.Receiver.entranceArr, c.entranceArr);
        Assert.Equal(2, b.T.Log.Lines.Count(l => l.text.StartsWith("无法将字符串 '") && l.text.EndsWith("' 转换为布尔值")));
    }

    public static TheoryData<string> BadRecords()
    {
        // Four JSON values that are not objects, then three texts that are not complete JSON.
        var d = new TheoryData<string> { "[1,2]", "\"vivo\"", "42", "null", "{", "{\"a\":", "not json" };
        // Each pair goes into a record that also names huawei and AGE 2, which differ from the
        // oppo and 1 set before, so a record applied in part would be noticed. For channelName and
        // AGE the key appears twice, with the wrong value last.
        foreach (var (key, wrong) in new[]
        {
            ("channelName", "3"), ("channelName", "\"Vivo\""), ("channelName", "\"nowhere\""), ("channelName", "\"1,2\""), ("channelName", "\" vivo\""),
            ("mail", "1"), ("moreGames", "\"true\""), ("ysclBtn", "1"), ("showMail", "null"), ("showAdIcon", "[]"), ("showExit", "{}"),
            ("showLogout", "0"), ("platform", "\"pc\""), ("platform", "\"99\""), ("platform", "6"), ("showSideCard", "\"no\""),
            ("safeSize", "1.5"), ("safeSize", "\"3\""), ("safeSize", "99999999999"), ("entrance", "true"), ("SCIauthor", "[\"x\"]"),
            ("SCInumber", "5"), ("AGE", "\"3\""), ("AGE", "3.5"), ("AGE", "{\"a\":[[[[]]]]}"),
        })
            d.Add($"{{\"channelName\":\"huawei\",\"AGE\":2,\"{key}\":{wrong}}}");
        d.Add("{\"AGE\":1,\"x\":" + new string('[', 40) + new string(']', 40) + "}");
        return d;
    }

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void AnInvalidRecord_ChangesNothing_AndLeavesTheRequestQueued(string info)
    {
        var b = new BridgeWorld();
        Ask(b, "{\"channelName\":\"oppo\",\"mail\":\"a@b\",\"AGE\":1,\"entrance\":\"true\"}");
        // Compared as JSON text, so that entranceArr is checked by its content and not by
        // reference.
        var before = JsonSerializer.Serialize(Snapshot(b.Receiver));
        Assert.Null(Ask(b, info));
        Assert.Equal(before, JsonSerializer.Serialize(Snapshot(b.Receiver)));
        // The first request was answered and removed; the one left is the refused one, still
        // waiting for a valid record.
        Assert.Single(b.Receiver.ActionCh);
        Assert.True(b.T.Traced(TraceEvents.Channel, "valid", false));
        Assert.Equal(0, b.World.ExceptionCount);
    }

    [Fact]
    public void HugeStrings_ApplyWhole()
    {
        var b = new BridgeWorld();
        var mail = new string('m', 500_000);
        var c = Ask(b, JsonSerializer.Serialize(new { mail, SCIauthor = "作者" }))!;
        Assert.Equal((mail, "作者"), (c.mail, c.SCIauthor));
    }

    static object Snapshot(ClientIdeMessage r) => new
    {
        r.initChannel, r.platform, r.mail, r.moreGames, r.ysclBtn, r.showMail, r.showAdIcon, r.showLogout, r.showExit,
        r.showSideCard, r.safeSize, r.entranceArr, r.SCIauthor, r.SCInumber, r.AGE,
    };

    [Theory]
    [InlineData("2400_1080", 1f, 5f)]                 // wider than the design: match the height
    [InlineData("1920_1080", 1f, 5f)]
    [InlineData("1440_1080", 0f, 5f * (16f / 9f) / (4f / 3f))]  // narrower: match the width, widen the view
    public void AdjustCanvasScalers_FitsCanvasesAndTheOrthographicView(string info, float match, float size)
    {
        var b = new BridgeWorld();
        var cam = b.T.Add<Camera>(RenderState.MainCameraName);
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        BridgeHost.Of(b.World).OldorthographicSize = 5f;
        var canvas = b.T.Add<Canvas>("canvas");
        b.Receiver.AdjustCanvasScalers(info);
        Assert.Equal(match, canvas.matchWidthOrHeight);
        Assert.Equal(size, cam.orthographicSize, 4);
    }

    [Theory]
    [InlineData("0_1080", 1920, 1080)]
    [InlineData("1440_0", 1920, 1080)]
    [InlineData("1440_1080", 0, 1080)]
    [InlineData("1440_1080", 1920, 0)]
    [InlineData("1440x1080", 1920, 1080)]
    [InlineData("a_b", 1920, 1080)]
    [InlineData("1_2_3", 1920, 1080)]
    public void AdjustCanvasScalers_WithAZeroOrBadSize_ChangesNothing(string info, int designW, int designH)
    {
        var b = new BridgeWorld();
        b.Receiver.width = designW;
        b.Receiver.height = designH;
        var canvas = b.T.Add<Canvas>("canvas");
        // A half is neither of the values the fit sets, 0 or 1, so any write would show.
        canvas.matchWidthOrHeight = 0.5f;
        b.Receiver.AdjustCanvasScalers(info);
        Assert.Equal(0.5f, canvas.matchWidthOrHeight);
    }

    [Fact]
    public void AfterASceneLoad_TheReceiverAdaptsTheNewCanvases_ToTheWindow()
    {
        var b = new BridgeWorld();
        b.World.Screen.width = 1440;
        b.World.Screen.height = 1080;
        b.T.Step();
        // Nothing here calls AdjustCanvasScalers: the receiver does so itself after the load, and
        // the 4:3 window turns the canvas's 0.5 into 0.
        b.T.LoadScene("next", w => w.CreateObject("canvas").AddComponent<Canvas>().matchWidthOrHeight = 0.5f);
        Assert.Equal(0f, b.World.FindObjectOfType<Canvas>()!.matchWidthOrHeight);
    }
}
