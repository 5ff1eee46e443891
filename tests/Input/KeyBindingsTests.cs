using HouseEscape.Desktop.Input;

namespace HouseEscape.Tests.Input;

public class KeyBindingsTests
{
    [Theory]
    [InlineData("drop = X", "drop", "X", 0)]
    [InlineData("  crouch=Space, MouseMiddle  # comment", "crouch", "Space, MouseMiddle", 0)]
    [InlineData("fire = 5", "fire", "5", 0)]
    [InlineData("use =", "use", "", 0)]                       // unbound
    [InlineData("use = Hyperspace", "use", "E, MouseLeft", 1)]  // bad key: line skipped, default kept
    [InlineData("teleport = T", "use", "E, MouseLeft", 1)]    // unknown action
    [InlineData("drop X", "drop", "Q, G", 1)]                 // no '='
    [InlineData("# only a comment", "drop", "Q, G", 0)]
    public void KeysFile_ChangesBindings_AndWarnsOnceForEachBadLine(string line, string action, string expected, int warnings)
    {
        var b = new KeyBindings();
        var warned = new List<string>();
        b.Apply(line + "\n", warned.Add);
        Assert.Equal(expected, string.Join(", ", b[action]));
        Assert.Equal(warnings, warned.Count);
    }

    [Fact]
    public void DefaultFile_ReadsBackAsTheDefaults()
    {
        var b = new KeyBindings();
        var warned = new List<string>();
        b.Apply(KeyBindings.DefaultFileText(), warned.Add);
        Assert.Empty(warned);
        foreach (var a in DesktopAction.All) Assert.Equal(a.DefaultKeys, string.Join(", ", b[a.Name]));
    }
}
