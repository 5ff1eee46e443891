using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace HouseEscape.Bridge;

/// <summary>
/// The native side as another process on this machine: the game listens on 127.0.0.1 only and speaks one
/// JSON object a line, <c>{"cmd","param"}</c> out and <c>{"method","arg"}</c> in. One peer at a time, and only
/// one whose first line is <c>{"token": ...}</c> with the random token written to a file only this user can
/// read. A line is at most 1 MiB; a longer one, one that is not UTF-8 or JSON of the right shape, or a method
/// the native side may not call is dropped and logged. Every message reaches the receiver on the main thread.
/// </summary>
public sealed class SocketBridge : INativeSide, IDisposable
{
    public const int MaxLineBytes = 1 << 20;
    /// <summary>How long a new peer has to present its token.</summary>
    public static readonly TimeSpan HandshakeTime = TimeSpan.FromSeconds(5);

    static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    readonly World _world;
    readonly TcpListener _listener;
    readonly byte[] _token;
    readonly object _peerLock = new();
    readonly object _countLock = new();
    TcpClient? _peer;
    Stream? _peerStream;
    volatile bool _stopped;
    int _delivered, _refused;

    public SocketBridge(World world, int port, string? tokenPath = null)
    {
        _world = world;
        TokenPath = tokenPath ?? DefaultTokenPath();
        _token = RandomNumberGenerator.GetBytes(32);
        WriteTokenFile(TokenPath, Convert.ToHexStringLower(_token));
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        new Thread(AcceptLoop) { IsBackground = true, Name = "bridge accept" }.Start();
        world.Log.Info($"bridge listening on 127.0.0.1:{Port}; token in {TokenPath}");
    }

    public int Port { get; }
    public string TokenPath { get; }

    /// <summary>Messages handed to the main thread so far.</summary>
    public int Delivered { get { lock (_countLock) return _delivered; } }
    /// <summary>Lines and peers refused so far.</summary>
    public int Refused { get { lock (_countLock) return _refused; } }
    public bool HasPeer { get { lock (_peerLock) return _peer is not null; } }

    /// <summary>Waits (bounded) until at least <paramref name="delivered"/> messages were handed over.</summary>
    public bool WaitDelivered(int delivered, TimeSpan limit) => WaitCount(() => _delivered >= delivered, limit);

    /// <summary>Waits (bounded) until at least <paramref name="refused"/> lines or peers were refused.</summary>
    public bool WaitRefused(int refused, TimeSpan limit) => WaitCount(() => _refused >= refused, limit);

    /// <summary>Waits (bounded) until at least <paramref name="lines"/> lines were delivered or refused in all.</summary>
    public bool WaitHandled(int lines, TimeSpan limit) => WaitCount(() => _delivered + _refused >= lines, limit);

    /// <summary>Waits (bounded) until a peer has presented its token.</summary>
    public bool WaitPeer(TimeSpan limit) => WaitCount(() => _peer is not null, limit);

    bool WaitCount(Func<bool> done, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        lock (_countLock)
        {
            while (!done())
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_countLock, left);
            }
            return true;
        }
    }

    void Count(ref int field)
    {
        lock (_countLock) { field++; Monitor.PulseAll(_countLock); }
    }

    /// <summary>$XDG_RUNTIME_DIR/houseescape/bridge.token (or a private folder under the temporary folder).</summary>
    public static string DefaultTokenPath() => Path.Combine(GameFolders.RuntimeRoot(), "bridge.token");

    static void WriteTokenFile(string path, string token)
    {
        var dir = Path.GetDirectoryName(path)!;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
        else Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (File.Exists(path)) File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var f = new FileStream(path, options);
        var bytes = Encoding.ASCII.GetBytes(token + "\n");
        f.Write(bytes);
    }

    // ---- game → peer ---------------------------------------------------------------------------

    public void Call(string method, string? parameter)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, string?> { ["cmd"] = method, ["param"] = parameter }) + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (_peerLock)
        {
            if (_peerStream is null) { _world.Log.Warning($"bridge: no peer connected; {method} not delivered"); return; }
            try { _peerStream.Write(bytes); _peerStream.Flush(); }
            catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
            {
                _world.Log.Warning($"bridge: peer lost while sending {method}");
                DropPeerLocked();
            }
        }
    }

    public bool CleanPackageData()
    {
        Call("CleanPackageData", null);
        return HasPeer;
    }

    // ---- peer → game ---------------------------------------------------------------------------

    void AcceptLoop()
    {
        while (!_stopped)
        {
            TcpClient client;
            try { client = _listener.AcceptTcpClient(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { return; }
            new Thread(() => ServeGuarded(client)) { IsBackground = true, Name = "bridge peer" }.Start();
        }
    }

    // A fault on a peer's thread ends that peer, never the game.
    void ServeGuarded(TcpClient client)
    {
        try { Serve(client); }
        catch (Exception e) { _world.Log.Error($"bridge: peer dropped after a fault ({e.GetType().Name})"); }
    }

    void Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                client.ReceiveTimeout = (int)HandshakeTime.TotalMilliseconds;
                var reader = new LineReader(stream, MaxLineBytes);
                if (!reader.TryRead(out var first, out _) || !TokenMatches(first))
                {
                    Refuse("peer refused: no valid token");
                    return;
                }
                lock (_peerLock)
                {
                    if (_peer is not null) { Refuse("second peer refused: one is already connected"); return; }
                    _peer = client;
                    _peerStream = stream;
                }
                lock (_countLock) Monitor.PulseAll(_countLock);
                client.ReceiveTimeout = 0;
                // Commands are written inside the game's frame: a peer that stops reading is dropped, not waited for.
                client.SendTimeout = 1000;
                _world.Log.Info("bridge: peer connected");
                while (!_stopped)
                {
                    if (!reader.TryRead(out var line, out bool tooLong))
                    {
                        if (tooLong) { Refuse("bridge: line over 1 MiB dropped"); continue; }
                        break;
                    }
                    Handle(line);
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException) { }
            finally
            {
                lock (_peerLock)
                {
                    if (ReferenceEquals(_peer, client)) { DropPeerLocked(); _world.Log.Info("bridge: peer left"); }
                }
            }
        }
    }

    void DropPeerLocked()
    {
        try { _peer?.Close(); } catch (Exception) { }
        _peer = null;
        _peerStream = null;
    }

    void Refuse(string why)
    {
        _world.Log.Warning(why);
        Count(ref _refused);
    }

    bool TokenMatches(byte[] line)
    {
        try
        {
            using var doc = JsonDocument.Parse(s_strictUtf8.GetString(line));
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("token", out var t)
                || t.ValueKind != JsonValueKind.String) return false;
            var given = Encoding.ASCII.GetBytes(t.GetString()!);
            var expected = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(_token));
            return CryptographicOperations.FixedTimeEquals(given, expected);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException) { return false; }
    }

    void Handle(byte[] line)
    {
        string text;
        try { text = s_strictUtf8.GetString(line); }
        catch (DecoderFallbackException) { Refuse("bridge: line is not UTF-8"); return; }
        string? method, arg;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty("method", out var m) || m.ValueKind != JsonValueKind.String)
            { Refuse("bridge: line is not {\"method\",\"arg\"}"); return; }
            method = m.GetString();
            arg = "";
            if (o.TryGetProperty("arg", out var a))
            {
                if (a.ValueKind == JsonValueKind.String) arg = a.GetString();
                else if (a.ValueKind != JsonValueKind.Null) { Refuse("bridge: \"arg\" is not a string"); return; }
            }
        }
        catch (JsonException) { Refuse("bridge: line is not JSON"); return; }
        if (method is null || !NativeMessages.Send(_world, method, arg)) { Refuse($"bridge: method not allowed"); return; }
        Count(ref _delivered);
    }

    public void Dispose()
    {
        _stopped = true;
        try { _listener.Stop(); } catch (Exception) { }
        lock (_peerLock) DropPeerLocked();
        try { File.Delete(TokenPath); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Reads lines of at most a given size; a longer line is skipped whole and reported once.</summary>
    sealed class LineReader(Stream stream, int max)
    {
        readonly byte[] _buf = new byte[64 * 1024];
        int _start, _end;
        readonly MemoryStream _line = new();

        /// <summary>False at the end of the stream, or with <paramref name="tooLong"/> after skipping an overlong line.</summary>
        public bool TryRead(out byte[] line, out bool tooLong)
        {
            line = Array.Empty<byte>();
            tooLong = false;
            bool skipping = false;
            _line.SetLength(0);
            while (true)
            {
                if (_start == _end)
                {
                    _start = 0;
                    _end = stream.Read(_buf, 0, _buf.Length);
                    if (_end <= 0) { _end = 0; return false; }
                }
                int nl = Array.IndexOf(_buf, (byte)'\n', _start, _end - _start);
                int stop = nl < 0 ? _end : nl;
                if (!skipping)
                {
                    if (_line.Length + (stop - _start) > max) { skipping = true; _line.SetLength(0); }
                    else _line.Write(_buf, _start, stop - _start);
                }
                _start = nl < 0 ? _end : nl + 1;
                if (nl < 0) continue;
                if (skipping) { tooLong = true; return false; }
                var bytes = _line.ToArray();
                if (bytes.Length > 0 && bytes[^1] == '\r') Array.Resize(ref bytes, bytes.Length - 1);
                line = bytes;
                return true;
            }
        }
    }
}
