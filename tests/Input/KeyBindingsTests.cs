/*
 * Checks how key bindings are read from text, changed and saved. A fresh KeyBindings starts with
 * the defaults; the tests apply lines or bind a key, then compare an action's keys joined as text.
 * The last test goes the whole way: a click on the keys page, the next key pressed, the rebinder,
 * the file, and a new load of that file.
 */
using HouseEscape.Desktop.Input;

namespace HouseEscape.Tests.Input;

public class KeyBindingsTests
{
    /// <summary>
    /// A good line replaces the whole key list of its action, and a bad one changes nothing. The
    /// teleport row looks at use to see that an unknown action left the defaults alone. An unbound
    /// action has an empty list, which joins to an empty string.
    /// </summary>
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

    /// <summary>
    /// The written defaults must parse without a warning and keep their order, since the joined
    /// text is compared.
    /// </summary>
    [Fact]
    public void DefaultFile_ReadsBackAsTheDefaults()
    {
        var b = new KeyBindings();
        var warned = new List<string>();
        b.Apply(KeyBindings.DefaultFileText(), warned.Add);
        Assert.Empty(warned);
        foreach (var a in DesktopAction.All) Assert.Equal(a.DefaultKeys, string.Join(", ", b[a.Name]));
    }

    /// <summary>
    /// The new key takes the place of the action's first key, and its other keys stay. Another
    /// action that had the key loses it but is not left empty: hide had only H, so it receives
    /// Space, the key that jump gave up.
    /// </summary>
    [Theory]
    // action, new key, its keys after, the action that gave the key up ("" none) and that action's keys after
    [InlineData("door", "E", "E", "use", "MouseLeft")]          // moved: use keeps its other key
    [InlineData("jump", "H", "H", "hide", "Space")]             // hide had only H: the two swap
    [InlineData("forward", "I", "I, Up", "", "")]               // a free key replaces the first one only
    [InlineData("drop", "G", "G", "", "")]                      // its own second key moves to the front
    [InlineData("fire", "MouseLeft", "MouseLeft, R", "use", "E")]
    public void Rebinding_ToAKeyInUse_MovesItOrSwaps(string action, string key, string after, string from, string fromAfter)
    {
        var b = new KeyBindings();
        Assert.True(InputBinding.TryParse(key, out var k));
        // Bind returns the name of the action that lost the key, or null, which becomes the empty
        // string used in the rows.
        var gaveUp = b.Bind(action, k) ?? "";
        Assert.Equal((after, from), (string.Join(", ", b[action]), gaveUp));
        if (from != "") Assert.Equal(fromAfter, string.Join(", ", b[from]));
        // No key drives two actions afterwards.
        var all = DesktopAction.All.SelectMany(a => b[a.Name]).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void KeysPage_SavesToTheKeysFileTheGameReads_AndResetPutsTheDefaultsBack()
    {
        var dir = Directory.CreateTempSubdirectory("keys");
        try
        {
            // The houseescape folder does not exist yet, so saving has to create it.
            var path = Path.Combine(dir.FullName, "houseescape", "keys.txt");
            var t = new HouseEscape.Tests.Fixtures.TestWorld();
            var controls = new DesktopControls(t.World, new KeyBindings());
            var rebinder = new KeyRebinder(controls, path, _ => { });
            // The page is given only the world, so this must be set before it is used.
            t.World.ClassState<HouseEscape.UI.DesktopServices>().Keys = rebinder;
            HouseEscape.UI.KeyRebindPage page = null!;
            t.Build(() => page = HouseEscape.Scenes.Menu.KeysPage.Build(t.World, t.Create("Keys").transform));
            t.Step();
            int use = Array.IndexOf(page.actions, "use");
            page.keyButtons[Array.IndexOf(page.actions, "door")].onClick.Invoke();
            t.Step();
            // While the page waits for a key the controls are suspended, so that the E pressed
            // next is taken as a binding and not as use.
            Assert.True(controls.Suspended);
            t.Input.PressKey(Key.E);
            t.Step();
            Assert.False(controls.Suspended);
            Assert.Contains("gave it up", page.status!.text);
            Assert.Equal("MouseLeft", page.keyTexts[use].text);
            // A warning here would mean that the page saved a line the parser rejects, so it fails
            // the test.
            var read = KeyBindings.Load(path, w => Assert.Fail(w));
            Assert.Equal(("E", "MouseLeft"), (string.Join(", ", read["door"]), string.Join(", ", read["use"])));
            // A mouse button as the new key: its own click, as it lifts over the button, asks for nothing more.
            int fire = Array.IndexOf(page.actions, "fire");
            page.keyButtons[fire].onClick.Invoke();
            t.Step();
            t.Input.PressMouse(2);
            t.Step();
            t.Input.ReleaseMouse(2);
            // Stands for the click that the release causes over the button. Taken as a new
            // request, it would leave the page listening for fire again.
            page.keyButtons[fire].onClick.Invoke();
            t.Step(2);
            Assert.Equal((null, "MouseMiddle, R"), (page.ListeningFor, page.keyTexts[fire].text));
            page.resetButton!.onClick.Invoke();
            // No step comes between, so reset must write the file at once.
            Assert.Equal("F", string.Join(", ", KeyBindings.Load(path, _ => { })["door"]));
        }
        finally { dir.Delete(true); }
    }
}
