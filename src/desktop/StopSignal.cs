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
    volatile int _exitCode;

    public bool Requested => _requested;

    /// <summary>The shell's code for a run ended by the signal (128 + its number): 130 for Ctrl+C, 143 for SIGTERM.</summary>
    public int ExitCode => _exitCode;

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
        _exitCode = context.Signal == PosixSignal.SIGINT ? 130 : 143;
        _requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
