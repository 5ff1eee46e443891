using System.Runtime.InteropServices;

namespace HouseEscape.Engine;

/// <summary>What a path names on disk.</summary>
public enum LocalFileKind { Missing, Regular, Folder, Special }

/// <summary>
/// Careful reads of the files a user hands the game (settings, scripts): only regular files, and only up to a
/// size, because a FIFO blocks its reader for ever and a device such as /dev/zero never ends.
/// </summary>
public static class LocalFile
{
    public const int MiB = 1 << 20;

    /// <summary>Follows symbolic links: a link to a regular file is regular.</summary>
    public static LocalFileKind KindOf(string path)
    {
        if (Directory.Exists(path)) return LocalFileKind.Folder;
        if (!File.Exists(path)) return LocalFileKind.Missing;
        if (OperatingSystem.IsWindows()) return LocalFileKind.Regular;
        try
        {
            if (Stat(path, out var st) != 0) return LocalFileKind.Regular;
            return (st.Mode & 0xF000) == 0x8000 ? LocalFileKind.Regular : LocalFileKind.Special;
        }
        // The runtime's own native shim carries stat; without it a plain file test is all there is.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return LocalFileKind.Regular; }
    }

    /// <summary>The whole text of a regular file of at most <paramref name="maxBytes"/>; anything else throws an
    /// <see cref="IOException"/> that says what was refused.</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        switch (KindOf(path))
        {
            case LocalFileKind.Missing: throw new FileNotFoundException($"{path} does not exist", path);
            case LocalFileKind.Folder: throw new IOException($"{path} is a folder, not a file");
            case LocalFileKind.Special: throw new IOException($"{path} is not a regular file (a pipe or a device); it was not read");
        }
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(fs.Length + 1, 4096))];
        int n = 0;
        while (true)
        {
            if (n == buffer.Length)
            {
                if (n > maxBytes) throw new IOException($"{path} is larger than {maxBytes / MiB} MiB; it was not read");
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            int r = fs.Read(buffer, n, buffer.Length - n);
            if (r == 0) break;
            n += r;
        }
        if (n > maxBytes) throw new IOException($"{path} is larger than {maxBytes / MiB} MiB; it was not read");
        return new System.Text.UTF8Encoding(false).GetString(buffer, 0, n).TrimStart('\uFEFF');
    }

    [StructLayout(LayoutKind.Sequential)]
    unsafe struct FileStatus
    {
        public int Flags;
        public int Mode;
        // The rest of the runtime's record (owner, size, times, device), with room to spare.
        public fixed long Rest[32];
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);
}
