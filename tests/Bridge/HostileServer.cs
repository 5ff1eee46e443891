/*
 * Gives the picture download tests a server whose replies are chosen by request path, written
 * straight to the socket so that headers and body can disagree. The constructor starts an accept
 * thread, which hands each connection to a thread running Serve. Dispose cancels the shared token,
 * which ends the waiting and endless replies, and stops the listener, which ends the accept loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace HouseEscape.Tests.Bridge;

/// <summary>A loopback HTTP server that misbehaves by path, for the picture downloads. Every loop it runs is
/// bounded, and it stops with the test.</summary>
sealed class HostileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Url reads the real one from the started
    /// listener.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Counts connections, not downloads: following /to-ok.png to /ok.png adds two. It is a field
    /// because Interlocked.Increment needs a reference to it.
    /// </summary>
    public int Requests;

    public HostileServer()
    {
        _listener.Start();
        new Thread(Accept) { IsBackground = true }.Start();
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    void Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient c;
            // Stopping the listener makes the blocked accept throw, which is how this thread ends.
            try { c = _listener.AcceptTcpClient(); } catch (Exception) { return; }
            new Thread(() => Serve(c)) { IsBackground = true }.Start();
        }
    }

    void Serve(TcpClient c)
    {
        using (c)
        {
            // A client that hangs up early makes the writes throw. The error must stay here, since
            // an unhandled exception on a thread ends the whole test process.
            try
            {
                Interlocked.Increment(ref Requests);
                var s = c.GetStream();
                var reader = new StreamReader(s, Encoding.ASCII);
                // "GET /ok.png HTTP/1.1" split at spaces gives "/ok.png" at index 1.
                var path = reader.ReadLine()!.Split(' ')[1];
                while (!string.IsNullOrEmpty(reader.ReadLine())) { }
                // A null length leaves out Content-Length, and extra must end with its own line
                // break because the Connection header follows it directly.
                void Head(string status, string type, long? length, string extra = "")
                    => s.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: {type}\r\n{(length is { } l ? $"Content-Length: {l}\r\n" : "")}{extra}Connection: close\r\n\r\n"));
                switch (path)
                {
                    case "/ok.png": { var b = Png(4, 4); Head("200 OK", "image/png", b.Length); s.Write(b); break; }
                    case "/slow.png": _stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(5)); break;
                    case "/endless.png":
                    {
                        Head("200 OK", "image/png", null);   // no length: the body ends only when the server stops
                        var chunk = new byte[65536];
                        Png(2, 2).CopyTo(chunk, 0);
                        // At most 2000 × 65536 bytes, about 131 MB, are sent even if the client
                        // never hangs up.
                        for (int i = 0; i < 2000 && !_stop.IsCancellationRequested; i++) s.Write(chunk);
                        break;
                    }
                    case "/huge.png": { var b = ClientIdeMessageTests.HugePngHeader(); Head("200 OK", "image/png", b.Length); s.Write(b); break; }
                    case "/truncated.jpg":
                    {
                        var b = new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0xFF, 0xDB, 0x00 };
                        // The length matches the bytes sent, so the transfer itself completes and
                        // only decoding can notice the cut.
                        Head("200 OK", "image/jpeg", b.Length); s.Write(b); break;
                    }
                    case "/to-file.png": Head("302 Found", "text/plain", 0, "Location: file:///etc/passwd\r\n"); break;
                    case "/to-ok.png": Head("302 Found", "text/plain", 0, "Location: /ok.png\r\n"); break;
                    case "/loop.png": Head("302 Found", "text/plain", 0, "Location: /loop.png\r\n"); break;
                    case "/text.png": { var b = Encoding.ASCII.GetBytes("<html>not a picture</html>"); Head("200 OK", "image/png", b.Length); s.Write(b); break; }
                    default: Head("404 Not Found", "text/plain", 0); break;
                }
            }
            catch (Exception) { }
        }
    }

    public static byte[] Png(int w, int h) => HouseEscape.Scenes.Builder.PngEncoder.Encode(w, h, Enumerable.Repeat((byte)200, w * h * 3).ToArray());

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
