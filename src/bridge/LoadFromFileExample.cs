namespace HouseEscape.Bridge;

/// <summary>
/// The asset-bundle loader: asks the native side for bundle paths, loads them in order with a progress
/// picture, then loads its scene. A desktop has no bundle cache, so a bundle is a plain file under the game's
/// content folder; a path that leads anywhere else (or to no file) is refused, logged, and ends the loading.
/// </summary>
public class LoadFromFileExample : Behaviour
{
    public List<string> PathArr = new();
    public string sceneName = "";
    public Image? LodingImage;
    /// <summary>The folder bundles must lie in; null means the game's own "Content" folder.</summary>
    public string? contentFolder;

    public string ContentRoot => Path.GetFullPath(contentFolder ?? Path.Combine(AppContext.BaseDirectory, "Content"));

    protected override void Start()
    {
        Debug.Log("加载AB包");
        ClientIdeSystem.Control(world, ClientIde.ABPath, (List<string> paths) => PathsArrived(paths));
    }

    void PathsArrived(List<string> paths)
    {
        if (IsDestroyed || paths.Count == 0) return;
        PathArr = paths;
        StartRoutine(LoadAll());
    }

    IEnumerator<object?> LoadAll()
    {
        var root = ContentRoot;
        for (int i = 0; i < PathArr.Count; i++)
        {
            Progress(i + 1, PathArr.Count);
            var path = PathArr[i];
            if (string.IsNullOrEmpty(path)) continue;
            if (!TryResolve(root, path, out var file, out var error))
            {
                Debug.Error(error);
                yield break;
            }
            try { using var _ = File.OpenRead(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.Error($"bundle {path} could not be read: {e.Message}");
                yield break;
            }
            yield return null;
        }
        Debug.Log("AB包加载完成");
        if (!string.IsNullOrEmpty(sceneName)) world.Scenes.LoadScene(sceneName);
    }

    void Progress(int done, int count)
    {
        if (!LodingImage) return;
        LodingImage!.fillEnabled = true;
        LodingImage.fillAmount = done / (float)count;
    }

    /// <summary>The bundle file for a path, only if it is a plain file inside <paramref name="root"/> (links
    /// are followed before the check).</summary>
    public static bool TryResolve(string root, string path, out string file, out string error)
    {
        file = "";
        string full;
        try { full = Path.GetFullPath(Path.Combine(root, path)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"bundle path refused (not a path): {path}";
            return false;
        }
        if (!Inside(root, full)) { error = $"bundle path refused (outside the content folder): {path}"; return false; }
        var info = new FileInfo(full);
        if (!info.Exists) { error = $"bundle path refused (no such file): {path}"; return false; }
        if (info.LinkTarget is not null)
        {
            var target = info.ResolveLinkTarget(true)?.FullName;
            if (target is null || !Inside(root, target) || !File.Exists(target)) { error = $"bundle path refused (a link out of the content folder): {path}"; return false; }
        }
        file = full;
        error = "";
        return true;
    }

    static bool Inside(string root, string full)
    {
        var r = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        return full.StartsWith(r, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }
}
