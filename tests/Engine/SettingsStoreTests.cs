/*
 * Checks the settings store, mostly against real files: values live in the "ints" and "strings"
 * sections of a JSON file, and a second store on the same path plays the part of a restart. A file
 * that cannot be used must cost no more than a warning; bad ones are moved aside and the game goes
 * on with defaults. Tests share no state, since xUnit builds a new instance, and so a new
 * temporary folder, for each test case.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("houseescape-settings-").FullName;
    string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        // Clears the read-only flag that one test leaves behind, because Windows refuses to delete
        // such a file.
        foreach (var f in Directory.GetFiles(_dir)) File.SetAttributes(f, FileAttributes.Normal);
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_SurviveARestart_AndAbsentKeysReadZeroAndEmpty()
    {
        var log = GameLog.Memory();
        var s = new SettingsStore(FilePath, log);
        s.SetInt("DiffData", 3);
        s.SetString("Agree to the privacy policy", "Agreed");
        // The later value must win. No save call follows, so each set has to reach the file by
        // itself.
        s.SetInt("DiffData", 2);

        var again = new SettingsStore(FilePath, log);
        Assert.Equal(2, again.GetInt("DiffData"));
        Assert.Equal("Agreed", again.GetString("Agree to the privacy policy"));
        Assert.Equal(0, again.GetInt("fogOnOff"));
        Assert.Equal("", again.GetString("nothing"));
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void Write_ReplacesTheFileWhole_SoAHalfWrittenTemporaryFileIsNeverRead()
    {
        new SettingsStore(FilePath).SetInt("randomNR", 4);
        // Holds 9 where the real file holds 4, so the next read tells which one was used, and the
        // write after it must cope with the leftover.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\": {\"randomNR\": 9"); // a crash in the middle of a write
        var s = new SettingsStore(FilePath, GameLog.Memory());
        Assert.Equal(4, s.GetInt("randomNR"));
        s.SetInt("randomNR", 5);
        Assert.False(File.Exists(FilePath + ".tmp"));
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(5, doc.RootElement.GetProperty("ints").GetProperty("randomNR").GetInt32());
    }

    /// <summary>
    /// The rows cover broken JSON, wrong shapes and wrong value types; 2147483648 is one more than
    /// an int can hold. Several rows carry a readable DiffData of 2 or 3, yet 0 is expected, so a
    /// bad file is refused whole and not read in part.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("{\"ints\": {\"DiffData\": 3, \"fogOn")] // truncated
    [InlineData("")]
    [InlineData("{\"ints\": {\"DiffData\": \"three\"}}")]
    [InlineData("\u0000\u0001\u00ff\u00fe")]
    [InlineData("[1, 2]")]
    [InlineData("{\"DiffData\": 2, \"fogOnOff\": 1}")]                                 // another shape: flat
    [InlineData("{\"Ints\": {\"DiffData\": 2}}")]                                       // a misspelt section
    [InlineData("{\"ints\": {\"DiffData\": 2}, \"ints\": {\"fogOnOff\": 1}}")]          // a section twice
    [InlineData("{\"ints\": {\"DiffData\": 2, \"DiffData\": 3}}")]                      // a key twice
    [InlineData("{\"ints\": {\"DiffData\": 2147483648}}")]
    [InlineData("{\"ints\": [2]}")]
    [InlineData("{\"strings\": {\"Agree to the privacy policy\": 1}}")]
    public void BadFile_IsKeptAsideWithAWarning_AndTheGameGoesOnWithDefaults(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = GameLog.Memory();
        var s = new SettingsStore(FilePath, log);

        Assert.Equal(0, s.GetInt("DiffData"));
        Assert.Equal(1, log.WarningCount);
        var aside = Directory.GetFiles(_dir, "settings.json.bad-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        // The old path is free again after the move, so saving works from the first set onwards.
        s.SetInt("DiffData", 1);
        Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("DiffData"));
    }

    [Fact]
    public void ReadOnlyFile_IsReadButNeverWritten_AndWritesStayInMemoryWithAWarning()
    {
        new SettingsStore(FilePath).SetInt("musikOnOff", 1);
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        var before = File.ReadAllText(FilePath);
        var log = GameLog.Memory();
        var s = new SettingsStore(FilePath, log);

        s.SetInt("musikOnOff", 0);

        // The store shows 0 while the file keeps 1, so the change lasts only as long as this
        // store.
        Assert.Equal(0, s.GetInt("musikOnOff"));
        Assert.True(s.IsReadOnlyFile);
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.True(log.WarningCount >= 1);
    }

    [Fact]
    public void UnreadablePath_GivesAWarningAndDefaults_AndNeverThrows()
    {
        Directory.CreateDirectory(FilePath); // a folder where the file should be
        var log = GameLog.Memory();
        var s = new SettingsStore(FilePath, log);
        s.SetInt("slideData", 150);
        s.SetString("k", "v");
        Assert.Equal(150, s.GetInt("slideData"));
        Assert.True(log.WarningCount >= 1);
    }

    [Theory]
    [InlineData("/tmp/mine.json", "/x", "/home/p", "/tmp/mine.json")]
    [InlineData(null, "/x/config", "/home/p", "/x/config/houseescape/settings.json")]
    [InlineData(null, null, "/home/p", "/home/p/.config/houseescape/settings.json")]
    [InlineData(null, "relative", "/home/p", "/home/p/.config/houseescape/settings.json")]
    public void DefaultPath_UsesTheOwnVariable_ThenTheXdgConfigFolder(string? own, string? xdg, string home, string expected)
    {
        // Variables come through a lookup function, so the test leaves the real environment alone.
        // The own path is taken as it stands; an XDG folder gets "houseescape/settings.json"
        // added, and a relative one is passed over in favour of HOME.
        var env = new Dictionary<string, string?> { ["HOUSEESCAPE_SETTINGS"] = own, ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SettingsStore.DefaultPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void EveryWrite_IsTracedWithKeyAndValue()
    {
        var t = new TestWorld();
        t.World.Settings.SetInt("DiffData", 4);
        t.World.Settings.SetString("Agree to the privacy policy", "Agreed");
        Assert.True(t.Traced(TraceEvents.SettingsSet, "value", 4));
        var e = t.Last(TraceEvents.SettingsSet)!;
        Assert.Equal("Agree to the privacy policy", e.Str("key"));
        Assert.Equal("Agreed", e.Str("value"));
    }

    [Fact]
    public void SectionsThisVersionDoesNotKnow_AreWrittenBackUnchanged()
    {
        // An "ints" section stands beside the unknown one here; the flat and misspelt files
        // refused above have none.
        File.WriteAllText(FilePath, "{\"ints\": {\"DiffData\": 2}, \"window\": {\"x\": [1, 2], \"name\": \"big\"}}");
        var log = GameLog.Memory();
        new SettingsStore(FilePath, log).SetInt("fogOnOff", 1);

        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        // Serializing again drops the white space, so the comparison is about content and not
        // layout.
        Assert.Equal("{\"x\":[1,2],\"name\":\"big\"}", JsonSerializer.Serialize(doc.RootElement.GetProperty("window")));
        Assert.Equal(2, doc.RootElement.GetProperty("ints").GetProperty("DiffData").GetInt32());
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void TooBigAFile_IsSetAsideUnread()
    {
        // This is valid JSON whose filler alone is as long as the limit, so size is the only
        // ground for refusing it.
        File.WriteAllText(FilePath, "{\"ints\": {}, \"pad\": \"" + new string('x', SettingsStore.MaxFileBytes) + "\"}");
        var log = GameLog.Memory();
        var s = new SettingsStore(FilePath, log);
        Assert.Contains("larger than 4 MiB", Assert.Single(log.Lines).text);
        Assert.Single(Directory.GetFiles(_dir, "settings.json.bad-*"));
        s.SetInt("DiffData", 1);
        Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("DiffData"));
    }

    [Fact]
    public void ALinkedFile_IsWrittenThroughTheLink_AndStaysALink()
    {
        string target = Path.Combine(_dir, "real.json");
        File.WriteAllText(target, "{\"ints\": {\"DiffData\": 2}}");
        File.CreateSymbolicLink(FilePath, target);

        new SettingsStore(FilePath, GameLog.Memory()).SetInt("fogOnOff", 1);

        // Renaming a new file over the link would leave a plain file, and LinkTarget would then be
        // null.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        var again = new SettingsStore(target, GameLog.Memory());
        Assert.Equal((2, 1), (again.GetInt("DiffData"), again.GetInt("fogOnOff")));
    }

    [DllImport("libc", SetLastError = true)] static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void APipeOrADevice_IsNeverOpened_OneWarning_AndValuesStayInMemory(string where)
    {
        string path = where;
        if (where == "fifo")
        {
            path = FilePath;
            // 0x1B6 is octal 666, read and write for everybody before the umask applies; C# has no
            // octal literals. mkfifo returns 0 on success.
            Assert.Equal(0, mkfifo(path, 0x1B6));
        }
        var log = GameLog.Memory();
        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so a store that read
        // either to its end would hang here.
        var s = new SettingsStore(path, log);
        Assert.Contains("not a regular file", Assert.Single(log.Lines).text);
        if (where != "fifo") return; // a device is only read here: nothing may ever be written over it
        s.SetInt("DiffData", 3);
        Assert.Equal(3, s.GetInt("DiffData"));
        // The pipe must still be there: a regular file put in its place would change the kind.
        Assert.Equal(LocalFileKind.Special, LocalFile.KindOf(path));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void TwoBadFilesInOneSecond_AreBothKeptAside()
    {
        File.WriteAllText(FilePath, "{ first");
        // The constructor alone moves the bad file, which frees the path for the next one; the two
        // kept names must differ even within one second.
        new SettingsStore(FilePath, GameLog.Memory());
        File.WriteAllText(FilePath, "{ second");
        new SettingsStore(FilePath, GameLog.Memory());
        var kept = Directory.GetFiles(_dir, "settings.json.bad-*").Select(File.ReadAllText).OrderBy(x => x).ToArray();
        Assert.Equal(new[] { "{ first", "{ second" }, kept);
    }
}
