/*
 * Drives a SocketBridge over a real loopback TCP connection and checks what the game side makes of
 * the traffic. Apart from the token file test, a test connects one or more Peers as the outside
 * process and exchanges one JSON object per line: a token first, then commands to the peer and
 * method/arg messages back. The bridge works alongside the test thread, so tests wait for a peer
 * or a message count before they step the world, and read what the callbacks recorded after the
 * step.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using HouseEscape.Bridge;

namespace HouseEscape.Tests.Bridge;

/// <summary>A test process on the other end of the socket.</summary>
sealed class Peer : IDisposable
{
    public readonly TcpClient Client;
    readonly NetworkStream _stream;
    readonly StreamReader _reader;

    /// <summary>
    /// A null token sends nothing, so the caller's own first line arrives where the token is
    /// expected. Any other string is sent at once, right or wrong. The constructor does not wait
    /// for the bridge's verdict; WaitPeer, WaitRefused or Closed tell that.
    /// </summary>
    public Peer(SocketBridge bridge, string? token)
    {
        Client = new TcpClient();
        Client.Connect("127.0.0.1", bridge.Port);
        // Reads block, so after 10 seconds without data they throw an IOException instead of
        // holding up the test run.
        Client.ReceiveTimeout = 10000;
        _stream = Client.GetStream();
        _reader = new StreamReader(_stream, Encoding.UTF8);
        if (token is not null) Line(JsonSerializer.Serialize(new { token }));
    }

    public static string Token(SocketBridge b) => File.ReadAllText(b.TokenPath).Trim();

    /// <summary>
    /// The newline ends the message, so the text must not contain one itself. Send keeps to this
    /// because the serializer escapes line breaks inside strings.
    /// </summary>
    public void Line(string text) => Raw(Encoding.UTF8.GetBytes(text + "\n"));
    public void Raw(byte[] bytes) { _stream.Write(bytes); _stream.Flush(); }
    public void Send(string method, string arg) => Line(JsonSerializer.Serialize(new { method, arg }));

    /// <summary>The next command the game sent: (cmd, param).</summary>
    public (string cmd, string? param) Read()
    {
        var line = _reader.ReadLine() ?? throw new IOException("closed");
        using var doc = JsonDocument.Parse(line);
        return (doc.RootElement.GetProperty("cmd").GetString()!, doc.RootElement.GetProperty("param").GetString());
    }

    /// <summary>True once the game has closed the connection.</summary>
    public bool Closed()
    {
        // An orderly close ends the stream and ReadLine gives null, while a reset surfaces as an
        // IOException. A line that does arrive is consumed and gives false.
        try { return _reader.ReadLine() is null; }
        catch (IOException) { return true; }
    }

    public void Dispose() => Client.Dispose();
}

public class SocketBridgeTests : IDisposable
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    readonly string _dir = Directory.CreateTempSubdirectory("he-bridge-").FullName;

    /// <summary>
    /// Port 0 lets the system pick a free port, which Peer then reads from bridge.Port, so tests
    /// running side by side do not collide.
    /// </summary>
    SocketBridge Open(World w) => new(w, 0, Path.Combine(_dir, "bridge.token"));

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void TokenFile_IsReadableByTheUserOnly_AndGoesWithTheBridge()
    {
        var t = new Fixtures.TestWorld();
        var bridge = Open(t.World);
        Assert.Equal(64, Peer.Token(bridge).Length);
        // File.GetUnixFileMode is not supported on Windows, so the mode is checked elsewhere only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(bridge.TokenPath));
        bridge.Dispose();
        Assert.False(File.Exists(bridge.TokenPath));
    }

    [Fact]
    public void APeer_AnswersAVideoAPictureAndAShortcutQuery_AndTheCallbacksHearThemInOrder()
    {
        var t = new Fixtures.TestWorld();
        using var bridge = Open(t.World);
        BridgeHost.Of(t.World).Native = bridge;
        using var peer = new Peer(bridge, Peer.Token(bridge));
        // The peer must be accepted before the receiver is added on the next line, because adding
        // it is what makes the game send onReady.
        Assert.True(bridge.WaitPeer(Wait));
        t.Add<ClientIdeMessage>(NativeMessages.ReceiverName);
        Assert.Equal(("onReady", ""), peer.Read());

        var got = new List<string>();
        ClientIdeSystem.Control(t.World, ClientIde.Video, (bool ok) => got.Add("video " + ok));
        ClientIdeSystem.Control(t.World, ClientIde.Img, 1, (Sprite? s) => got.Add("picture " + s?.texture.width));
        ClientIdeSystem.Control(t.World, ClientIde.hasShortcut, "", (bool has) => got.Add("shortcut " + has));
        // The commands are read before any step, so Control has to send them straight away rather
        // than on the next frame.
        Assert.Equal(("ADShowVideo", ""), peer.Read());
        Assert.Equal(("CustomizeImg", "1"), peer.Read());
        Assert.Equal(("onHasShortcutInstalled", ""), peer.Read());

        peer.Send("callMsg", "rewarded");
        // The leading 1 is the picture number asked for above and sent out as the CustomizeImg
        // parameter. The 6 by 6 PNG then gives "picture 6".
        peer.Send("callImgArr", "1_QTX_" + BridgeWorld.Png(6, 6));
        peer.Send("callBool", "true");
        // The replies arrive on the socket in their own time. Waiting for three makes sure that
        // the single step below finds them there.
        Assert.True(bridge.WaitDelivered(3, Wait));
        t.Step();
        Assert.Equal(new[] { "video True", "picture 6", "shortcut True" }, got);
        Assert.Equal(3, t.Events(TraceEvents.BridgeMessage).Count);
    }

    [Fact]
    public void APeerWithoutTheToken_AndASecondPeer_AreRefused()
    {
        var t = new Fixtures.TestWorld();
        using var bridge = Open(t.World);
        using (var stranger = new Peer(bridge, "00"))
        {
            Assert.True(stranger.Closed());
        }
        using (var silent = new Peer(bridge, null))
        {
            silent.Send("callMsg", "x");   // no token line first
            Assert.True(silent.Closed());
        }
        using var first = new Peer(bridge, Peer.Token(bridge));
        // The first peer must hold the connection before the second one dials in, or the second
        // could be the one accepted. The second sends the right token, so it is turned away
        // because the place is taken.
        Assert.True(bridge.WaitPeer(Wait));
        using var second = new Peer(bridge, Peer.Token(bridge));
        Assert.True(second.Closed());
        // Three refusals: the wrong token, the missing token and the second peer.
        Assert.True(bridge.WaitRefused(3, Wait));
        Assert.True(bridge.HasPeer);
        Assert.DoesNotContain(t.Log.Lines, l => l.text.Contains(Peer.Token(bridge)));
    }

    /// <summary>The cases by name only: a megabyte line as test data would be written out byte by byte for
    /// every case when the tests are listed, which made listing them take minutes.</summary>
    public static TheoryData<string> Malformed() => new(s_malformed.Value.Keys);

    /// <summary>
    /// Built on first use and then shared by the case list and the test runs, so the large lines
    /// are made once per process.
    /// </summary>
    static readonly Lazy<Dictionary<string, byte[]>> s_malformed = new(MalformedLines);

    /// <summary>
    /// Maps a case name to the raw bytes of one line, newline included. Names must be unique
    /// because Add throws on a repeated key; prefixing the method name keeps the shared cases
    /// apart. The test also uses that prefix to tell which cases may grant a reward.
    /// </summary>
    static Dictionary<string, byte[]> MalformedLines()
    {
        var data = new Dictionary<string, byte[]>();
        byte[] L(string s) => Encoding.UTF8.GetBytes(s + "\n");
        string Msg(string method, string arg) => JsonSerializer.Serialize(new { method, arg });
        var methods = NativeMessages.ReceiverMethods.Append(NativeMessages.CleanPackageCallBack);
        // 900,000 characters plus the JSON around them stay below 1 MiB (1,048,576 bytes), so this
        // tests the message handlers, while the 1,100,000 character case below tests the line
        // length.
        string huge = new('A', 900_000);
        foreach (var m in methods)
        {
            data.Add(m + " empty", L(Msg(m, "")));
            data.Add(m + " huge", L(Msg(m, huge)));
            data.Add(m + " bad base64", L(Msg(m, "1_QTX_@@@@")));
            data.Add(m + " base64 of text", L(Msg(m, "1_QTX_" + Convert.ToBase64String(Encoding.UTF8.GetBytes("not a picture")))));
            data.Add(m + " 60000x60000 png", L(Msg(m, "1_QTX_" + Convert.ToBase64String(ClientIdeMessageTests.HugePngHeader()))));
            data.Add(m + " wrong separators", L(Msg(m, "1|QTX|x_y__z")));
            data.Add(m + " non-numeric", L(Msg(m, "x_y")));
            // Well-formed JSON with the wrong shapes inside: an array for adId and an object for
            // AGE, which the channel callback reads as a number.
            data.Add(m + " json junk", L(Msg(m, "{\"adList\":[{\"adId\":[1,2]}],\"code\":\"200\",\"AGE\":{\"a\":[[[]]]}}")));
        }
        data.Add("over 1 MiB", L(Msg("callMsg", new string('A', 1_100_000))));
        data.Add("not an object", L("[\"callMsg\",\"x\"]"));
        data.Add("arg not a string", L("{\"method\":\"callMsg\",\"arg\":5}"));
        data.Add("no method", L("{\"arg\":\"x\"}"));
        // Awake is a real method of behaviours, so a dispatch that went purely by name could run
        // it.
        data.Add("not allowed", L(Msg("Awake", "")));
        data.Add("not allowed either", L(Msg("StopAllRoutines", "")));
        // Written as bytes because L can only produce valid UTF-8. 0xC3 needs a continuation byte
        // after it and 0x28 is not one; 0xFF does not occur in UTF-8 at all.
        data.Add("invalid UTF-8", new byte[] { (byte)'{', 0xC3, 0x28, 0xFF, (byte)'}', (byte)'\n' });
        data.Add("not JSON", L("hello"));
        data.Add("deep nesting", L(new string('[', 5000)));
        return data;
    }

    /// <summary>
    /// Each callback accepts the harmless answer (no picture, a default channel, false) and records
    /// anything more in wrong, with the case name so that a failure says where it came from.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedInput_FromThePeer_CallsNoCallbackWrongly_AndNothingThrowsIntoTheFrame(string what)
    {
        var line = s_malformed.Value[what];
        var t = new Fixtures.TestWorld();
        using var bridge = Open(t.World);
        BridgeHost.Of(t.World).Native = bridge;
        var receiver = t.Add<ClientIdeMessage>(NativeMessages.ReceiverName);
        t.Create("holder").AddComponent<JADMask>().View = t.Create("view");
        var wrong = new List<string>();
        ClientIdeSystem.Control(t.World, ClientIde.Img, 1, (Sprite? s) => { if (s is not null) wrong.Add("a picture from " + what); });
        ClientIdeSystem.Control(t.World, ClientIde.ChannelInfo, (ChannelObj c) => { if (c.AGE != 0 || c.initChannel != Channel.Null) wrong.Add("a channel from " + what); });
        ClientIdeSystem.Control(t.World, ClientIde.hasShortcut, "", (bool v) => { if (v) wrong.Add("yes from " + what); });
        // callMsg is the message that grants the reward, whatever its argument, so true is allowed
        // for cases whose name starts with it. "over 1 MiB" and "arg not a string" also use
        // callMsg but must not grant it.
        ClientIdeSystem.Control(t.World, ClientIde.Video, (bool v) => { if (v && !what.StartsWith("callMsg")) wrong.Add("a reward from " + what); });
        using var peer = new Peer(bridge, Peer.Token(bridge));
        Assert.True(bridge.WaitPeer(Wait));
        peer.Raw(line);
        // A valid message after the bad one shows that the bridge still reads the connection. The
        // bad line ends in its own newline, so exactly two lines are handled.
        peer.Send("callFail", "end marker");
        Assert.True(bridge.WaitHandled(2, Wait));
        t.Step(2);
        Assert.Empty(wrong);
        Assert.Equal(0, t.World.ExceptionCount);
        Assert.True(bridge.HasPeer);
        Assert.False(receiver.IsDestroyed);
    }
}
