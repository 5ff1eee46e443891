namespace HouseEscape.Desktop;

/// <summary>Tries a file the run will write before the run starts, so a wrong path is one clear line up front
/// and not a stack trace (or a lost picture) at the end.</summary>
internal static class OutputPath
{
    /// <summary>Null when <paramref name="path"/> can be written, else the line to print.</summary>
    public static string? Problem(string option, string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"{option}: \"{path}\" is not a file path"; }
        switch (LocalFile.KindOf(full))
        {
            case LocalFileKind.Folder: return $"{option}: {path} is a folder";
            // A pipe or a device (a reader on a FIFO, /dev/null) is the user's choice; opening it here could block.
            case LocalFileKind.Special: return null;
        }
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) return $"{option}: folder {dir} does not exist";
        bool existed = File.Exists(full);
        try
        {
            // Opened without truncating, so an existing file keeps its contents until the run writes it.
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option}: {path} cannot be written ({e.Message})";
        }
    }
}
