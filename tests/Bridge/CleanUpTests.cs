/*
 * Checks the deletion of the player's data, from the file level up to the button in the game.
 * GameDataCleaner is called directly to see which files go and which stay, and CleanPackageData is
 * tried against a recording native side. The last test joins them through the desktop SDK: button,
 * confirmation, deletion and return to the gate scene. The paths lie under a temporary home that
 * Env gives out in place of the real folders and that Dispose deletes.
 */
using HouseEscape.Bridge;
using HouseEscape.Game.State;
using HouseEscape.Scenes;

namespace HouseEscape.Tests.Bridge;

public class CleanUpTests : IDisposable
{
    readonly string _home = Directory.CreateTempSubdirectory("he-home-").FullName;
    string Config => Path.Combine(_home, "config", "houseescape");
    string Cache => Path.Combine(_home, "cache", "houseescape");

    string? Env(string name) => name switch
    {
        "XDG_CONFIG_HOME" => Path.Combine(_home, "config"),
        "XDG_CACHE_HOME" => Path.Combine(_home, "cache"),
        "HOME" => _home,
        _ => null,
    };

    public void Dispose() => Directory.Delete(_home, true);

    /// <summary>
    /// Creates the missing folders first and returns the path, so a list of files can be written
    /// down and created in one go.
    /// </summary>
    string Put(string path, string text = "x")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void TheCleanUp_DeletesExactlyTheGamesOwnFiles_AndAForeignFileSurvives()
    {
        var own = new[]
        {
            Put(Path.Combine(Config, "settings.json"), "{\"ints\":{}}"), Put(Path.Combine(Config, "settings.json.tmp")),
            Put(Path.Combine(Config, "keys.txt")), Put(Path.Combine(Cache, "sounds", "bank-v2-s1907.pcm")),
            Put(Path.Combine(Cache, "sounds", "bank-v2-s1907.pcm.4242.tmp")),
            Put(Path.Combine(Cache, "sounds", "bank-v2-s1907-0123456789abcdef.pcm")),
            Put(Path.Combine(Cache, "adverts", new string('a', 64) + ".img")),
        };
        // Near misses: other names beside the game's own files, and a settings.json in another
        // game's folder. A file must match by both folder and name to be deleted.
        var foreign = new[]
        {
            Put(Path.Combine(Config, "my-notes.txt")), Put(Path.Combine(Config, "channel.json")),
            Put(Path.Combine(Cache, "sounds", "my-song.pcm")), Put(Path.Combine(_home, "config", "other-game", "settings.json")),
            Put(Path.Combine(_home, "cache", "unrelated.bin")),
        };
        var deleted = GameDataCleaner.DeleteAll(Path.Combine(Config, "settings.json"), GameLog.Memory(), Env);
        // Both sides are sorted, because the order of deletion does not matter.
        Assert.Equal(own.OrderBy(p => p), deleted.OrderBy(p => p));
        Assert.All(own, p => Assert.False(File.Exists(p)));
        Assert.All(foreign, p => Assert.True(File.Exists(p)));
        // The adverts folder is empty after the clean-up and is removed; sounds stays because
        // my-song.pcm is still in it.
        Assert.False(Directory.Exists(Path.Combine(Cache, "adverts")));
        Assert.True(Directory.Exists(Path.Combine(Cache, "sounds")));
    }

    [Fact]
    public void ALinkNamedLikeTheSettings_IsRemoved_ButNotWhatItPointsTo()
    {
        var target = Put(Path.Combine(_home, "elsewhere", "important.json"));
        Directory.CreateDirectory(Config);
        File.CreateSymbolicLink(Path.Combine(Config, "settings.json"), target);
        // No settings path is passed, so the link is found through the config folder that Env
        // names.
        GameDataCleaner.DeleteAll(null, GameLog.Memory(), Env);
        Assert.True(File.Exists(target));
        // File.Exists follows links, and the target was just seen to exist, so false here means
        // that the link itself is gone.
        Assert.False(File.Exists(Path.Combine(Config, "settings.json")));
    }

    [Fact]
    public void TheButton_AsksTheNativeSide_AndPrintsTheHintWhenItHasNoSuchMethod()
    {
        var b = new BridgeWorld();
        var canvas = b.T.Add<Canvas>("canvas");
        var button = CleanPackageData.Build(b.World, canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        Assert.Equal("MF_LogOutButton", button.gameObject.name);
        Assert.Equal("注销账号", button.GetComponentInChildren<Text>()!.text);
        b.World.UI.FindButton("MF_LogOutButton")!.onClick.Invoke();
        Assert.Equal(1, b.Native.CleanCalls);
        // The native side answered true to the first press, so no hint is due; the hint appears
        // only after the answer changes to false.
        Assert.False(b.T.Log.Contains("请回调"));
        b.Native.HasCleanMethod = false;
        button.CleanAndroidPackageData();
        Assert.True(b.T.Log.Contains("如果游戏内有需要因此清理的游戏数据，请回调(\"MF_LogOutButton\",\"CleanPackageCallBack\",\"\")"));
    }

    [Fact]
    public void TheDesktopSdk_ConfirmsWithThePlayer_ThenResetsTheGameToAFirstLaunch()
    {
        var settingsPath = Path.Combine(Config, "settings.json");
        var store = new SettingsStore(settingsPath, GameLog.Memory());
        // Both values differ from their defaults, so the reset can be seen in the store as well as
        // on disk.
        store.SetString(SettingsKeys.AgreePrivacyPolicy, JPrivacyPolicy.Agreed);
        store.SetInt(SettingsKeys.DiffData, 2);
        var foreign = Put(Path.Combine(Config, "mine.txt"));
        var t = new Fixtures.TestWorld(settings: store);
        BridgeHost.Of(t.World).Native = new DesktopSdk(t.World, Env);
        GameScenes.Register(t.World);
        t.World.Scenes.LoadNow(GameScenes.Menu);
        t.Step();
        var canvas = t.Add<Canvas>("optionsCanvas");
        CleanPackageData.Build(t.World, canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero).CleanAndroidPackageData();
        // Cancelling comes first, to show that asking alone deletes nothing.
        t.World.UI.FindButton("CleanUpCancel")!.onClick.Invoke();
        t.Step();
        Assert.True(File.Exists(settingsPath));

        t.World.FindObjectOfType<CleanPackageData>()!.CleanAndroidPackageData();
        t.World.UI.FindButton("CleanUpConfirm")!.onClick.Invoke();
        // Checked without a step in between: the file is gone as soon as the confirming press
        // returns.
        Assert.False(File.Exists(settingsPath));
        Assert.True(File.Exists(foreign));
        Assert.Equal("", t.World.Settings.GetString(SettingsKeys.AgreePrivacyPolicy));
        // The store in memory is reset along with the file: the difficulty reads 0 again, not the
        // 2 set above.
        Assert.Equal(0, t.World.Settings.GetInt(SettingsKeys.DiffData));
        // The return to the gate scene may take up to a second of game time; one more step then
        // lets the privacy view open, as on a first launch.
        Assert.True(t.StepUntil(() => t.World.Scenes.ActiveName == GameScenes.Gate, 1f));
        t.Step();
        Assert.True(t.World.FindObjectOfType<JPP>()!.ppView!.activeInHierarchy);
        // The callback message sent after the clean-up must find both its object and a method to
        // receive it, although the scene changes.
        Assert.False(t.Log.Contains("message CleanPackageCallBack for missing object"));
        Assert.False(t.Log.Contains("has no receiver"));
        Assert.Equal(0, t.World.ExceptionCount);
    }
}
