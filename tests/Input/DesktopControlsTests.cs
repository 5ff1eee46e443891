using HouseEscape.Desktop.Input;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Input;

public class DesktopControlsTests
{
    static DesktopFrame Frame(params Key[] keys) => new() { Keys = keys.ToHashSet(), FrameSeconds = TestWorld.Frame };

    [Theory]
    [InlineData(new Key[0], float.NaN, float.NaN)]             // nothing held: the touch pad drives
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]               // opposed keys cancel but still hold the pad
    [InlineData(new[] { Key.W, Key.D }, 0.70f, 0.72f)]         // forward leads so the diagonal walks, not shuffles
    [InlineData(new[] { Key.S, Key.Left }, -0.70f, -0.72f)]
    public void MovementKeys_SetThePadPosition(Key[] keys, float x, float y)
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(keys));
        var pad = t.World.Input.padOverride;
        if (float.IsNaN(x)) Assert.Null(pad);
        else Assert.Equal(new Vector2(x, y), pad!.Value);
    }

    [Fact]
    public void MovementKeys_ClearThePadOnceOnRelease_LeavingAScriptedPadAlone()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(Key.W));
        c.Apply(Frame());
        Assert.Null(t.World.Input.padOverride);
        t.World.Input.padOverride = new Vector2(0.5f, 0.5f);
        c.Apply(Frame());
        Assert.Equal(new Vector2(0.5f, 0.5f), t.World.Input.padOverride);
    }

    [Fact]
    public void ActionKey_HoldsTheFirstVisibleButtonItStandsFor_UntilReleased()
    {
        var ui = new UI.UiScene();
        var door = ui.Button("openDoorButton", new Vector2(100, 100), new Vector2(50, 50));
        var pick = ui.Button("pickUpButton", new Vector2(300, 100), new Vector2(50, 50));
        pick.gameObject.SetActive(false);
        int doorClicks = 0, pickClicks = 0;
        door.onClick.AddListener(() => doorClicks++);
        pick.onClick.AddListener(() => pickClicks++);
        var c = new DesktopControls(ui.World, new KeyBindings());

        c.Apply(Frame(Key.E));    // use: pick-up is hidden, so the door button is next in line
        ui.T.Step();
        Assert.True(door.isPressed);
        pick.gameObject.SetActive(true);
        c.Apply(Frame(Key.E));    // still the same press
        ui.T.Step();
        c.Apply(Frame());
        ui.T.Step();
        Assert.Equal((1, 0), (doorClicks, pickClicks));
        c.Apply(Frame(Key.E));
        ui.T.Step();
        c.Apply(Frame());
        ui.T.Step();
        Assert.Equal((1, 1), (doorClicks, pickClicks));
    }

    [Fact]
    public void MouseButtons_ActOnlyWhileCaptured()
    {
        var ui = new UI.UiScene();
        var shoot = ui.Button("shootButton", new Vector2(100, 100), new Vector2(50, 50));
        int shots = 0;
        shoot.onClick.AddListener(() => shots++);
        var c = new DesktopControls(ui.World, new KeyBindings());
        var keys = new HashSet<Key>();
        foreach (var captured in new[] { false, true })
        {
            c.Apply(new DesktopFrame { Keys = keys, MouseRight = true, Captured = captured, FrameSeconds = TestWorld.Frame });
            ui.T.Step();
            c.Apply(new DesktopFrame { Keys = keys, Captured = captured, FrameSeconds = TestWorld.Frame });
            ui.T.Step();
        }
        Assert.Equal(1, shots);
    }

    [Theory]
    // mouse pixels, time scale, expected axes
    [InlineData(10f, 5f, 1f, 0.096f, 0.096f)]
    [InlineData(-1000f, 0f, 1f, -1f, 0f)]
    [InlineData(10f, 0f, 0f, 0f, 0f)]      // paused: no look
    public void CapturedMouse_FeedsTheLookAxes_SoTheLookCodeTurnsByDegreesPerPixel(float dx, float dy, float timeScale, float h, float v)
    {
        var t = new TestWorld();
        t.World.Time.timeScale = timeScale;
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(new DesktopFrame { Keys = new HashSet<Key>(), Captured = true, MouseDelta = new Vector2(dx, dy), FrameSeconds = 1f / 60f });
        Assert.Equal(h, t.World.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(v, t.World.Input.GetAxis("Vertical"), 3);
        if (timeScale > 0 && MathF.Abs(h) < 1)
        {
            // The look code: yaw = dt × h × sensitivity × 5, pitch = dt × v × sensitivity × 0.5 × 5.
            Assert.Equal(dx * DesktopControls.DegreesPerPixel, 1f / 60f * h * 150f * 5f, 3);
            Assert.Equal(dy * DesktopControls.DegreesPerPixel, 1f / 60f * v * 75f * 5f, 3);
        }

        c.Apply(new DesktopFrame { Keys = new HashSet<Key>(), Captured = false, MouseDelta = new Vector2(dx, dy), FrameSeconds = 1f / 60f });
        Assert.Equal(0f, t.World.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void HelpKey_TogglesTheOverlayListingTheKeys()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(Key.F1));
        Assert.Contains("Drop the held item:  Q, G", t.World.UI.overlayText);
        c.Apply(Frame(Key.F1));
        Assert.NotNull(t.World.UI.overlayText);   // held, not pressed again
        c.Apply(Frame());
        c.Apply(Frame(Key.F1));
        Assert.Null(t.World.UI.overlayText);
    }
}
