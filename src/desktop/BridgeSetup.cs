using HouseEscape.Bridge;

namespace HouseEscape.Desktop;

/// <summary>Chooses the world's native side: the built-in desktop SDK, or the loopback socket when a port is given.</summary>
internal static class BridgeSetup
{
    /// <summary>The socket transport for a port, reported on <paramref name="err"/> (null without a port: the
    /// desktop SDK answers). False when the port cannot be listened on.</summary>
    public static bool TryAttach(World world, int? port, TextWriter err, out SocketBridge? socket)
    {
        socket = null;
        if (port is not { } p) return true;
        try
        {
            socket = new SocketBridge(world, p);
            BridgeHost.Of(world).Native = socket;
            err.WriteLine($"bridge on 127.0.0.1:{socket.Port}, token file {socket.TokenPath}");
            return true;
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException or UnauthorizedAccessException)
        {
            err.WriteLine($"--bridge-port {p}: {e.Message}");
            return false;
        }
    }
}
