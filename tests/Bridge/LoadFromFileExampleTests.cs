/*
 * Checks how bundle paths are confined to a content folder, first through TryResolve alone and
 * then through a loader that receives its paths over the bridge. xUnit builds a new instance for
 * each case, so the two temporary folders are made afresh and Dispose removes them afterwards.
 */
using HouseEscape.Bridge;

namespace HouseEscape.Tests.Bridge;

public class LoadFromFileExampleTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("he-content-").FullName;
    readonly string _outside = Directory.CreateTempSubdirectory("he-outside-").FullName;

    public LoadFromFileExampleTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "bundles"));
        File.WriteAllText(Path.Combine(_root, "bundles", "house.bundle"), "x");
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "x");
        // The link lies inside the content folder but points outside it, so comparing path text
        // alone would accept it; the target has to be looked at.
        File.CreateSymbolicLink(Path.Combine(_root, "bundles", "link.bundle"), Path.Combine(_outside, "secret.txt"));
    }

    public void Dispose()
    {
        Directory.Delete(_root, true);
        Directory.Delete(_outside, true);
    }

    [Theory]
    [InlineData("bundles/house.bundle", true)]
    [InlineData("./bundles/../bundles/house.bundle", true)]
    [InlineData("../he-outside/secret.txt", false)]
    [InlineData("bundles/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("bundles/link.bundle", false)]
    [InlineData("bundles/missing.bundle", false)]
    [InlineData("bundles", false)]
    [InlineData("bad\0name", false)]
    public void BundlePaths_AreOnlyPlainFilesInsideTheContentFolder(string path, bool allowed)
    {
        Assert.Equal(allowed, LoadFromFileExample.TryResolve(_root, path, out _, out var error));
        // The error text is empty exactly when the path is allowed.
        Assert.Equal(allowed, error.Length == 0);
    }

    [Fact]
    public void Loader_LoadsItsSceneAfterTheBundles_OrStopsAtARefusedPath()
    {
        var b = new BridgeWorld();
        b.World.Scenes.Register(7, "Loaded", w => w.CreateObject("loaded"));
        var loader = b.T.Add<LoadFromFileExample>("loader");
        loader.contentFolder = _root;
        loader.sceneName = "Loaded";
        b.T.Step();
        Assert.Equal(("onAbPath", ""), b.Last);
        b.Answer("callAbPath", "[\"bundles/house.bundle\",\"\",\"../../etc/passwd\"]");
        b.T.Step(3);
        Assert.NotEqual("Loaded", b.World.Scenes.ActiveName);
        Assert.True(b.T.Log.Contains("outside the content folder"));

        var again = b.T.Add<LoadFromFileExample>("loader2");
        again.contentFolder = _root;
        again.sceneName = "Loaded";
        b.T.Step();
        // The same list without the outside path loads the scene, which shows that the empty entry
        // is harmless and that the third path caused the stop above.
        b.Answer("callAbPath", "[\"bundles/house.bundle\",\"\"]");
        b.T.Step(3);
        Assert.Equal("Loaded", b.World.Scenes.ActiveName);
        Assert.True(b.T.Log.Contains("AB包加载完成"));
    }
}
