/*
 * Checks how command lines are turned down or accepted before a game starts. Window options go
 * through DesktopOptions.Parse, which throws, while headless options go through
 * HeadlessRunner.Run, which prints the problem and returns an exit code. The display and output
 * path checks return a one-line problem, or null when there is none. Expected messages are
 * compared as text, so changing a wording or a range means changing the cases here.
 */
using HouseEscape.Desktop;

namespace HouseEscape.Tests.Engine;

public sealed class CommandLineTests
{
    /// <summary>
    /// The message shows how far parsing got: a value that cannot be read as an int is quoted, and
    /// one that can but lies outside the range is not. So 2147483647, the largest int, is out of
    /// range, while 99999999999 does not fit an int and is "not a whole number".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--width", "abc" }, "--width: \"abc\" is not a whole number (64 to 8192)")]
    [InlineData(new[] { "--width", "0" }, "--width: 0 is out of range (64 to 8192)")]
    [InlineData(new[] { "--width", "2147483647" }, "--width: 2147483647 is out of range (64 to 8192)")]
    [InlineData(new[] { "--height", "99999999999" }, "--height: \"99999999999\" is not a whole number (64 to 8192)")]
    [InlineData(new[] { "--quality", "9" }, "--quality: 9 is out of range (0 to 2)")]
    [InlineData(new[] { "--frames", "-1" }, "--frames: -1 is out of range (1 to 1000000)")]
    [InlineData(new[] { "--seed", "x" }, "--seed: \"x\" is not a whole number")]
    [InlineData(new[] { "--view", "1,2,3,NaN,0" }, "--view: \"1,2,3,NaN,0\" is not five numbers x,y,z,yaw,pitch")]
    [InlineData(new[] { "--view", "1,2,3" }, "--view: \"1,2,3\" is not five numbers x,y,z,yaw,pitch")]
    [InlineData(new[] { "--width" }, "--width needs a value")]
    [InlineData(new[] { "--fast" }, "unknown option --fast")]
    public void WindowOptions_ABadValue_IsRefusedWithTheOptionTheValueAndTheRange(string[] args, string message)
    {
        // Assert.Throws wants this exact type, so a derived ArgumentOutOfRangeException would
        // fail, and a parameter name passed to the exception would add text to the message.
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Width 64, height 8192, quality 0 and frames 1 sit on the edges of their ranges, which shows
    /// that the limits are inclusive.
    /// </summary>
    [Fact]
    public void WindowOptions_InRangeValues_AreTakenAsGiven()
    {
        var o = DesktopOptions.Parse(new[] { "--width", "64", "--height", "8192", "--quality", "0", "--frames", "1", "--view", "1,2,3,90,-10" });
        Assert.Equal((64, 8192, 0, 1), (o.Width, o.Height, o.Quality, o.Frames));
        Assert.Equal(new[] { 1f, 2f, 3f, 90f, -10f }, o.View);
        // No --free-camera was given: --view alone turns the free camera on.
        Assert.True(o.FreeCamera);
    }

    /// <summary>
    /// 1e30 reads as a finite number and fails on the range, while NaN and Infinity are treated as
    /// not being a number of seconds. --width is a window option, so it is unknown here.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds", "abc" }, "--seconds: \"abc\" is not a number of seconds (0 to 1000000)")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds: \"NaN\" is not a number of seconds (0 to 1000000)")]
    [InlineData(new[] { "--seconds", "Infinity" }, "--seconds: \"Infinity\" is not a number of seconds (0 to 1000000)")]
    [InlineData(new[] { "--seconds", "1e30" }, "--seconds: 1e30 is out of range (0 to 1000000)")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds: -1 is out of range (0 to 1000000)")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed: \"1.5\" is not a whole number")]
    [InlineData(new[] { "--seconds" }, "--seconds needs a value")]
    [InlineData(new[] { "--width", "640" }, "unknown option --width")]
    public void HeadlessOptions_ABadValue_IsOneLineOnTheErrorStreamThenTheUsage(string[] args, string message)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int rc = HeadlessRunner.Run(new[] { "--headless" }.Concat(args).ToArray(), output, _ => { }, GameLog.Memory(), error);
        Assert.Equal(2, rc);
        // Normal output stays empty, so a program that reads the summary line never takes an error
        // for one.
        Assert.Equal("", output.ToString());
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // TrimEnd drops the carriage return that is left on Windows after splitting at the line
        // feed.
        Assert.Equal(message, lines[0].TrimEnd());
        Assert.StartsWith("usage: HouseEscape --headless", lines[1]);
    }

    [Fact]
    public void Help_NamesEveryOptionTheParsersAccept()
    {
        // These lists are kept by hand; an option added to a parser has to be added here before
        // its help text is checked.
        string[] window = { "--width", "--height", "--scene", "--seed", "--settings", "--script", "--trace", "--screenshot", "--frames",
                            "--quality", "--free-camera", "--fullscreen", "--view", "--no-ui", "--no-occlusion" };
        string[] headless = { "--scene", "--seconds", "--seed", "--trace", "--settings", "--script", "--dump-scene" };
        foreach (var opt in window.Concat(headless).Append("--headless").Append("--floor-plan"))
            Assert.Contains(opt + " ", DesktopOptions.Help);
        foreach (var opt in headless) Assert.Contains(opt, HeadlessOptions.Usage);
    }

    /// <summary>
    /// The environment and the attempt to open the display are passed in as functions, so no real
    /// display is touched. With DISPLAY unset there is a problem even when opening would succeed,
    /// and WAYLAND_DISPLAY then decides which message is given.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "No display to open a window on")]
    [InlineData(null, "wayland-0", true, "Wayland without an X server")]
    [InlineData(":77", null, false, "Cannot open display \":77\"")]
    [InlineData("bogus:garbage", "wayland-0", false, "Cannot open display \"bogus:garbage\"")]
    [InlineData(":0", null, true, null)]
    public void Display_ThatCannotBeOpened_IsOneLineBeforeAnyWindow(string? display, string? wayland, bool opens, string? problem)
    {
        string? Env(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
        var line = RaylibWindow.DisplayProblem(Env, _ => opens);
        if (problem is null) Assert.Null(line);
        else Assert.StartsWith(problem, line);
    }

    /// <summary>
    /// The paths are Linux ones: /proc/self exists but takes no new files, and /dev/null is
    /// writable although it is not a regular file. StartsWith leaves room for a reason after the
    /// expected text.
    /// </summary>
    [Theory]
    [InlineData("/proc/nope/x.png", "--screenshot: folder /proc/nope does not exist")]
    [InlineData("/proc/self/x.png", "--screenshot: /proc/self/x.png cannot be written")]
    [InlineData("/tmp", "--screenshot: /tmp is a folder")]
    [InlineData("/dev/null", null)]
    public void OutputPath_ThatCannotBeWritten_IsNamedBeforeTheRun(string path, string? problem)
    {
        var line = OutputPath.Problem("--screenshot", path);
        if (problem is null) Assert.Null(line);
        else Assert.StartsWith(problem, line);
    }

    /// <summary>
    /// The check has to find out whether a path is writable without side effects: a new path must
    /// not leave an empty file behind, and an existing file must not be truncated.
    /// </summary>
    [Fact]
    public void OutputPath_TriedInAWritableFolder_LeavesNoFileAndKeepsAnExistingOne()
    {
        var dir = Directory.CreateTempSubdirectory("houseescape-out-").FullName;
        try
        {
            string fresh = Path.Combine(dir, "new.png"), old = Path.Combine(dir, "old.png");
            File.WriteAllText(old, "picture");
            Assert.Null(OutputPath.Problem("--screenshot", fresh));
            Assert.Null(OutputPath.Problem("--screenshot", old));
            Assert.False(File.Exists(fresh));
            Assert.Equal("picture", File.ReadAllText(old));
        }
        finally { Directory.Delete(dir, true); }
    }
}
