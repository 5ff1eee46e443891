/*
 * Exercises the receiving half of the bridge: answers that arrive by method name and must reach
 * the callbacks waiting in ClientIdeMessage. The usual path is to build a BridgeWorld, register a
 * callback through ClientIdeSystem.Control, push an answer in with Answer, then check both what
 * the callback got and what is left in the receiver. Queues hand answers out in order of
 * registration, while single slots keep only the newest callback. ExceptionCount is read where odd
 * input must be dropped without raising an error in the world.
 */
using HouseEscape.Bridge;

namespace HouseEscape.Tests.Bridge;

public class ClientIdeMessageTests
{
    [Fact]
    public void Receiver_SendsOnReady_AndSurvivesSceneLoads_WhileALaterOneDestroysItself()
    {
        var b = new BridgeWorld();
        b.T.Step();
        Assert.True(b.T.Traced(TraceEvents.BridgeCommand, "name", "onReady"));
        bool answered = false;
        // Registered before the scene change, so the answer at the end can arrive only if the
        // first receiver and its queue both outlive the load.
        ClientIdeSystem.Control(b.World, ClientIde.ChannelInfo, (ChannelObj _) => answered = true);

        // The new scene brings a second receiver under the same object name. The step that follows
        // lets it start, log that it destroys itself (销毁自身) and disappear.
        b.T.LoadScene("again", w => w.CreateObject(NativeMessages.ReceiverName).AddComponent<ClientIdeMessage>());
        b.T.Step();
        Assert.True(b.T.Log.Contains("销毁自身"));
        var receivers = b.World.FindObjectsOfType<ClientIdeMessage>();
        Assert.Same(b.Receiver, Assert.Single(receivers));
        Assert.Same(b.Receiver, ClientIdeMessage.Instance(b.World));
        Assert.Single(b.Receiver.ActionCh);
        b.Answer("callChannel", "");
        Assert.True(answered);
    }

    [Fact]
    public void TheThreeQueues_AnswerInOrder_AndTheSingleSlotsKeepTheNewest()
    {
        var b = new BridgeWorld();
        var got = new List<string>();
        ClientIdeSystem.Control(b.World, ClientIde.Img, 1, (Sprite? s) => got.Add("img1:" + s?.texture.width));
        ClientIdeSystem.Control(b.World, ClientIde.Img, 2, (Sprite? s) => got.Add("img2:" + s?.texture.width));
        // hasShortcut and isShortcut wait in one shared queue, so only the order of these two
        // calls decides which answer belongs to which.
        ClientIdeSystem.Control(b.World, ClientIde.hasShortcut, "", (bool v) => got.Add("bool1:" + v));
        ClientIdeSystem.Control(b.World, ClientIde.isShortcut, "", (bool v) => got.Add("bool2:" + v));
        ClientIdeSystem.Control(b.World, ClientIde.ChannelInfo, (ChannelObj c) => got.Add("ch1:" + c.AGE));
        ClientIdeSystem.Control(b.World, ClientIde.ChannelInfo, (ChannelObj c) => got.Add("ch2:" + c.AGE));
        // Replaced by the next registration before an answer comes, so "old text" must be missing
        // from the expected list.
        ClientIdeSystem.Control(b.World, ClientIde.YsclVal, (string s) => got.Add("old text"));
        ClientIdeSystem.Control(b.World, ClientIde.YsclVal, (string s) => got.Add("text:" + s));
        ClientIdeSystem.Control(b.World, ClientIde.Video, (bool v) => got.Add("old video"));
        ClientIdeSystem.Control(b.World, ClientIde.Video, (bool v) => got.Add("video:" + v));

        b.Answer("callImgArr", "1_QTX_" + BridgeWorld.Png(3, 2));
        // The prefix says 1 although the second request was for index 2. The answer still goes to
        // the second waiting callback and gives "img2:5", so callbacks are matched by order and
        // not by index.
        b.Answer("callImgArr", "1_QTX_" + BridgeWorld.Png(5, 4));
        b.Answer("callBool", "true");
        // Gives "bool2:False": upper-case TRUE does not count as true.
        b.Answer("callBool", "TRUE");
        b.Answer("callChannel", "{\"AGE\":1}");
        b.Answer("callChannel", "{\"AGE\":2}");
        b.Answer("callYSVal", "policy");
        // The first answer emptied the slot, so this one finds nobody waiting and adds nothing to
        // the list. The second callMsg below checks the same for video.
        b.Answer("callYSVal", "again");
        b.Answer("callMsg", "done");
        b.Answer("callMsg", "done");
        Assert.Equal(new[] { "img1:3", "img2:5", "bool1:True", "bool2:False", "ch1:1", "ch2:2", "text:policy", "video:True" }, got);
        Assert.Equal(0, b.World.ExceptionCount);
    }

    [Theory]
    [InlineData("callMsg", "", false, null)]        // an empty report keeps the waiting callback
    [InlineData("callMsg", "ok", true, true)]
    [InlineData("callFail", "", true, false)]
    [InlineData("callFail", "no fill", true, false)]
    public void VideoAnswers_CallTheWaitingCallbackOnce(string method, string info, bool called, bool? value)
    {
        var b = new BridgeWorld();
        var got = new List<bool>();
        ClientIdeSystem.Control(b.World, ClientIde.Video, (bool v) => got.Add(v));
        b.Answer(method, info);
        Assert.Equal(called, got.Count == 1);
        if (value is { } v) Assert.Equal(v, got[0]);
        Assert.Equal(!called, b.Receiver.Action is not null);
        // Brings every row to exactly one call. After the empty callMsg the callback is still
        // waiting and gets its only call here; in the other rows the slot is already empty and
        // this answer is dropped.
        b.Answer("callFail", "again");
        Assert.Single(got);
    }

    [Fact]
    public void AnswersNobodyWaitsFor_AreDropped()
    {
        var b = new BridgeWorld();
        // The picture and path methods get input of the right shape, an index with its separator
        // and a JSON list, so that it is the missing callback that is tested and not a malformed
        // answer.
        foreach (var m in new[] { "callMsg", "callFail", "callBool", "callYSVal", "callImgArr", "callAbPath", "callChannel" })
            b.Answer(m, m == "callImgArr" ? "1_QTX_" : m == "callAbPath" ? "[\"a\"]" : "x");
        Assert.Equal(0, b.World.ExceptionCount);
    }

    [Theory]
    [InlineData("2_QTX_", "default2")]                 // empty picture: the default of that index
    [InlineData("1_QTX_", "default1")]
    [InlineData("1_QTX_%%%notbase64", "empty")]        // not base64: an empty picture
    [InlineData("1_QTX_aGVsbG8gd29ybGQ=", "empty")]    // base64 of a non-image
    [InlineData("3_QTX_", "queued")]                   // no default 3
    [InlineData("0_QTX_", "queued")]
    [InlineData("-1_QTX_", "queued")]
    [InlineData("x_QTX_", "queued")]                   // non-numeric index
    [InlineData("1-QTX-", "queued")]                   // wrong separator
    [InlineData("", "queued")]
    [InlineData("99999999999999999999_QTX_", "queued")]
    public void PictureAnswers_FromTheWire(string answer, string outcome)
    {
        var b = new BridgeWorld();
        var d1 = Sprite.Create(new Texture2D(1, 1), "default1");
        var d2 = Sprite.Create(new Texture2D(1, 1), "default2");
        // The index in an answer counts from 1: "1_QTX_" picks d1 and "2_QTX_" picks d2, even
        // though the request below is for picture 1. With two defaults, 0, -1 and 3 fall outside
        // the list.
        b.Receiver.customizeImgArr.AddRange(new[] { d1, d2 });
        var got = new List<Sprite?>();
        ClientIdeSystem.Control(b.World, ClientIde.Img, 1, (Sprite? s) => got.Add(s));
        b.Answer("callImgArr", answer);
        // The count is tested first because a callback that was given null ("empty") must be told
        // apart from one that was not called ("queued").
        string actual = got.Count == 0 ? "queued" : got[0]?.name ?? "empty";
        Assert.Equal(outcome, actual);
        // A refused answer leaves its callback in the queue for a later one; a default or an empty
        // picture uses the callback up.
        Assert.Equal(outcome == "queued" ? 1 : 0, b.Receiver.ActionIMG.Count);
        Assert.Equal(0, b.World.ExceptionCount);
    }

    [Fact]
    public void ConvertFromBase64_DecodesAPicture_AndRefusesOnesOverThePixelCap()
    {
        var s = ClientIdeMessage.ConvertFromBase64(BridgeWorld.Png(4, 3));
        Assert.NotNull(s);
        Assert.Equal((4, 3), (s!.texture.width, s.texture.height));
        Assert.Equal(new System.Drawing.RectangleF(0, 0, 4, 3), s.rect);
        // About 65 bytes of file claim 3,600,000,000 pixels, so the file's size gives no hint of
        // the danger. The refusal must come back as null, not as an exception.
        Assert.Null(ClientIdeMessage.ConvertFromBase64(Convert.ToBase64String(HugePngHeader())));
    }

    /// <summary>A PNG whose header claims 60000 × 60000 pixels, with one tiny data chunk.</summary>
    public static byte[] HugePngHeader()
    {
        var ms = new MemoryStream();
        ms.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 });
        // Writes one PNG chunk: length, type, data, checksum. The length counts the data alone,
        // while the checksum covers type and data. Both numbers are reversed because PNG stores
        // the high byte first and BitConverter follows the machine's order, low byte first on
        // common hardware.
        void Chunk(string type, byte[] data)
        {
            var len = BitConverter.GetBytes(data.Length); Array.Reverse(len); ms.Write(len);
            var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            ms.Write(body);
            var crc = BitConverter.GetBytes(HouseEscape.Scenes.Builder.PngEncoder.Crc32(body) ^ 0xFFFFFFFFu); Array.Reverse(crc); ms.Write(crc);
        }
        var ihdr = new byte[13];
        // Width, high byte first: 0xEA60 is 234 × 256 + 96 = 60000. The height below is built the
        // same way.
        ihdr[0] = 0; ihdr[1] = 0; ihdr[2] = 0xEA; ihdr[3] = 0x60;   // 60000
        ihdr[4] = 0; ihdr[5] = 0; ihdr[6] = 0xEA; ihdr[7] = 0x60;
        ihdr[8] = 8; ihdr[9] = 2;
        Chunk("IHDR", ihdr);
        Chunk("IDAT", new byte[] { 0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01 });
        Chunk("IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    [Fact]
    public void ACallbackWhoseBehaviourHasGone_IsNotCalled()
    {
        var b = new BridgeWorld();
        var owner = b.T.Add<Owner>("owner");
        // Passing the method itself makes the Owner the delegate's target; a lambda over local
        // variables would have a closure object there instead, with no link to the behaviour's
        // lifetime.
        ClientIdeSystem.Control(b.World, ClientIde.ChannelInfo, owner.Got);
        b.T.LoadScene("next", w => w.CreateObject("empty"));
        b.Answer("callChannel", "");
        Assert.Equal(0, owner.calls);
        // The entry is taken out of the queue although its callback was skipped, so it cannot
        // swallow the answer meant for a later request.
        Assert.Empty(b.Receiver.ActionCh);
    }

    sealed class Owner : Behaviour
    {
        public int calls;
        public void Got(ChannelObj c) => calls++;
    }

    [Fact]
    public void AbPaths_FromCodeOrAsAJsonList_ReachTheWaitingLoader_AndJunkIsRefused()
    {
        var b = new BridgeWorld();
        List<string>? got = null;
        ClientIdeSystem.Control(b.World, ClientIde.ABPath, (List<string> p) => got = p);
        // Valid JSON but not a list. The callback stays in its slot, which is why the next answer
        // reaches it without a new registration.
        b.Answer("callAbPath", "{\"not\":\"a list\"}");
        Assert.Null(got);
        b.Answer("callAbPath", "[\"a.bundle\",\"b.bundle\"]");
        Assert.Equal(new[] { "a.bundle", "b.bundle" }, got);
        List<string>? second = null;
        ClientIdeSystem.Control(b.World, ClientIde.ABPath, (List<string> p) => second = p);
        // Hands the list over directly, without the JSON step. A new callback had to be registered
        // first because the earlier answer used up the slot.
        b.Receiver.callAbPath(new List<string> { "c" });
        Assert.Equal(new[] { "c" }, second);
    }
}
