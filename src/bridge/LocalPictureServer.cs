/*
 * Answers picture requests from a dictionary held in memory, over a raw TCP listener. The
 * constructor binds the port and starts an accept thread, which hands each connection to a
 * background thread of its own. That thread reads one request head, writes one response and
 * closes, so a connection is not reused. The serving threads read the dictionary without a lock,
 * so it must not change while the server runs.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace HouseEscape.Bridge;

/// <summary>
/// A small HTTP server on 127.0.0.1 that serves the desktop SDK's advert pictures, so the game's views fetch
/// them by the same download path as any advert's: GET /pictures/NAME.png, 404 for anything else.
/// </summary>
public sealed class LocalPictureServer : IDisposable
{
    const int MaxRequestBytes = 8192;

    readonly TcpListener _listener;
    readonly IReadOnlyDictionary<string, byte[]> _pictures;
    volatile bool _stopped;

    public LocalPictureServer(IReadOnlyDictionary<string, byte[]> pictures)
    {
        _pictures = pictures;
        // Port 0 lets the system pick a free port, so the real number can be read only after
        // Start.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        new Thread(AcceptLoop) { IsBackground = true, Name = "advert pictures" }.Start();
    }

    public int Port { get; }

    /// <summary>
    /// Escaping keeps a name whole inside the path: "a b" becomes /pictures/a%20b.png, and Serve
    /// unescapes it back to the key "a b".
    /// </summary>
    public string Address(string picture) => $"http://127.0.0.1:{Port}/pictures/{Uri.EscapeDataString(picture)}.png";

    void AcceptLoop()
    {
        while (!_stopped)
        {
            TcpClient c;
            // Blocks until a client connects; stopping the listener in Dispose makes it throw,
            // which is how a waiting thread ends.
            try { c = _listener.AcceptTcpClient(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { return; }
            new Thread(() => Serve(c)) { IsBackground = true, Name = "advert picture" }.Start();
        }
    }

    void Serve(TcpClient c)
    {
        using (c)
        {
            try
            {
                // A read that waits over five seconds throws an IOException, caught below, so a
                // silent client does not hold its thread.
                c.ReceiveTimeout = 5000;
                var s = c.GetStream();
                var head = ReadHead(s);
                var parts = head?.Split(' ');
                byte[]? body = null;
                // The prefix ends in a slash and the suffix starts with a dot, so they cannot
                // overlap and the slice is valid: "/pictures/.png" gives an empty name.
                if (parts is { Length: >= 2 } && parts[0] == "GET" && parts[1].StartsWith("/pictures/", StringComparison.Ordinal)
                    && parts[1].EndsWith(".png", StringComparison.Ordinal))
                    _pictures.TryGetValue(Uri.UnescapeDataString(parts[1]["/pictures/".Length..^4]), out body);
                var status = body is null ? "404 Not Found" : "200 OK";
                body ??= Encoding.ASCII.GetBytes("not found");
                var header = $"HTTP/1.1 {status}\r\nContent-Type: {(status[0] == '2' ? "image/png" : "text/plain")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                s.Write(Encoding.ASCII.GetBytes(header));
                s.Write(body);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException) { }
        }
    }

    // The request line, once the head has ended (or null if it is too long or never ends).
    static string? ReadHead(Stream s)
    {
        var buf = new byte[MaxRequestBytes];
        int n = 0;
        while (n < buf.Length)
        {
            int r = s.Read(buf, n, buf.Length - n);
            if (r <= 0) return null;
            n += r;
            // Decodes everything received so far on each pass, because the blank line that ends
            // the head may be split between two reads.
            var text = Encoding.ASCII.GetString(buf, 0, n);
            int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end >= 0) return text[..text.IndexOf("\r\n", StringComparison.Ordinal)];
        }
        return null;
    }

    public void Dispose()
    {
        // Set before the listener stops, so the accept loop does not go round again; requests
        // already being served run on.
        _stopped = true;
        try { _listener.Stop(); } catch (Exception) { }
    }
}
