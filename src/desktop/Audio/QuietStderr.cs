using System.Runtime.InteropServices;

namespace HouseEscape.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null while native code that only chatters runs: opening the
/// sound card on a machine without one makes the sound libraries print dozens of lines before the game's own
/// one-line warning. Restored on dispose; where the calls are missing it does nothing.
/// </summary>
internal sealed class QuietStderr : IDisposable
{
    const int StderrFd = 2, ReadWrite = 2;
    int _saved = -1;

    public static QuietStderr Begin()
    {
        var q = new QuietStderr();
        if (OperatingSystem.IsWindows()) return q;
        try
        {
            Console.Error.Flush();
            int nul = open("/dev/null", ReadWrite);
            if (nul < 0) return q;
            q._saved = dup(StderrFd);
            if (q._saved >= 0) dup2(nul, StderrFd);
            close(nul);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { q._saved = -1; }
        return q;
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        dup2(_saved, StderrFd);
        close(_saved);
        _saved = -1;
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] static extern int dup2(int from, int to);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
