using System.Runtime.InteropServices;

namespace HouseEscape.Desktop;

/// <summary>
/// Turns the first Ctrl+C or SIGTERM into a request to stop at the end of the frame, so the trace and the
/// settings are closed as on a normal exit. A second one ends the process at once.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = new();
    volatile bool _requested;

    public bool Requested => _requested;

    public static StopSignal Listen()
    {
        var s = new StopSignal();
        foreach (var sig in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { s._registrations.Add(PosixSignalRegistration.Create(sig, s.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return s;
    }

    void Handle(PosixSignalContext context)
    {
        if (_requested) return;
        _requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
