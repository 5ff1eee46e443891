using System.Text.RegularExpressions;

namespace HouseEscape.Bridge;

/// <summary>
/// Finds and deletes the game's own files and nothing else: the settings file in use (and its temporary
/// twin), the key bindings, the sound cache and the advert picture cache, each by its exact name or the name
/// pattern the game writes. A folder is removed only once it is empty, so a file the game did not write
/// keeps its folder and survives.
/// </summary>
public static partial class GameDataCleaner
{
    [GeneratedRegex(@"^bank-v\d+-s-?\d+(-[0-9a-f]{16})?\.pcm(\.\d+\.tmp)?$")]
    private static partial Regex SoundCacheFile();

    [GeneratedRegex(@"^[0-9a-f]{64}\.img(\.\d+\.\d+\.tmp)?$")]
    private static partial Regex AdvertCacheFile();

    /// <summary>The game's files that exist now; <paramref name="settingsPath"/> is the store's file, if any.</summary>
    public static List<string> GameFiles(string? settingsPath, Func<string, string?>? env = null)
    {
        var config = GameFolders.ConfigRoot(env);
        var cache = GameFolders.CacheRoot(env);
        var files = new List<string>();
        void Exact(string path) { if (File.Exists(path) || IsLink(path)) files.Add(Path.GetFullPath(path)); }
        foreach (var s in new[] { settingsPath, Path.Combine(config, "settings.json") })
        {
            if (string.IsNullOrEmpty(s)) continue;
            Exact(s);
            Exact(s + ".tmp");
        }
        Exact(Path.Combine(config, "keys.txt"));
        Matching(Path.Combine(cache, "sounds"), SoundCacheFile(), files);
        Matching(Path.Combine(cache, "adverts"), AdvertCacheFile(), files);
        return files.Distinct().ToList();
    }

    static void Matching(string folder, Regex name, List<string> into)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var f in Directory.EnumerateFiles(folder))
            if (name.IsMatch(Path.GetFileName(f))) into.Add(Path.GetFullPath(f));
    }

    static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Deletes the game's files (a link itself, never what it points to) and then the game's folders
    /// that are left empty; returns what was deleted. A file that cannot be deleted is logged and skipped.</summary>
    public static List<string> DeleteAll(string? settingsPath, GameLog log, Func<string, string?>? env = null)
    {
        var deleted = new List<string>();
        foreach (var f in GameFiles(settingsPath, env))
        {
            try { File.Delete(f); deleted.Add(f); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"could not delete {f}: {e.Message}"); }
        }
        var cache = GameFolders.CacheRoot(env);
        foreach (var dir in new[] { Path.Combine(cache, "sounds"), Path.Combine(cache, "adverts"), cache, GameFolders.ConfigRoot(env) })
            RemoveIfEmpty(dir);
        return deleted;
    }

    static void RemoveIfEmpty(string dir)
    {
        try
        {
            if (Directory.Exists(dir) && !Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
