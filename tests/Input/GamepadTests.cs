/*
 * Checks the path from a gamepad to the game: GamepadMapping.Read turns a pad's state into action
 * names and two stick vectors, Frame puts them in a DesktopFrame with no keys held, and
 * DesktopControls.Apply passes them to the world's input. A fake pad takes the place of the
 * hardware. Tests about a change keep one pad and one DesktopControls and alter the pad between
 * frames, so that letting go or plugging in is seen as it happens.
 */
using HouseEscape.Desktop.Input;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Input;

public class GamepadTests
{
    /// <summary>A pad whose sticks and buttons the test sets.</summary>
    sealed class FakePad : IGamepad
    {
        /// <summary>
        /// Null means that no pad is connected; Held then answers false even for buttons in Down.
        /// </summary>
        public string? Name { get; set; } = "Test pad";
        public Vector2 LeftStick { get; set; }
        public Vector2 RightStick { get; set; }
        public float LeftTrigger { get; set; }
        public float RightTrigger { get; set; }
        public HashSet<PadButton> Down { get; } = new();
        /// <summary>
        /// Nothing to fetch: the test writes the state directly.
        /// </summary>
        public void Poll() { }
        public bool Held(PadButton b) => Name is not null && Down.Contains(b);
    }

    /// <summary>
    /// Starts from a new action set on each call, so a button let go since the last frame is not
    /// carried over.
    /// </summary>
    static DesktopFrame Frame(IGamepad pad, bool lookAllowed = true)
    {
        var actions = new HashSet<string>();
        GamepadMapping.Read(pad, actions, out var move, out var look);
        return new DesktopFrame { Keys = new HashSet<Key>(), FrameSeconds = TestWorld.Frame, PadActions = actions, PadMove = move, PadLook = look, LookAllowed = lookAllowed };
    }

    [Theory]
    // stick forward travel, the band the pad reaches: 0 none, 1 slow (below 0.4), 2 middle, 3 fast (0.8 and up)
    [InlineData(0.1f, 0)]      // resting travel
    [InlineData(0.35f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(0.95f, 3)]
    [InlineData(1f, 3)]
    [InlineData(-1f, -1)]      // back, full
    public void LeftStick_ReachesThePadsSpeedBands(float forward, int band)
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        // The 0.02 sideways is a little drift, which must not hold the pad in the resting row.
        c.Apply(Frame(new FakePad { LeftStick = new Vector2(0.02f, forward) }));
        var pad = t.World.Input.padOverride;
        if (band == 0) { Assert.Null(pad); return; }
        float y = pad!.Value.Y;
        // Tested from the lowest up: a y of 0.6 is not below 0.4 but is below 0.8, so it is band
        // 2.
        int got = y <= -0.3f ? -1 : y < 0.4f ? 1 : y < 0.8f ? 2 : 3;
        Assert.Equal(band, got);
    }

    /// <summary>
    /// The stick is fully forward, which without the trigger is the fast band. The lower bound of
    /// 0.1 makes sure there is still some movement.
    /// </summary>
    [Fact]
    public void LeftTrigger_HoldsTheStickInTheSlowBand_AndLettingGoClearsThePad()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        var pad = new FakePad { LeftStick = new Vector2(0f, 1f), LeftTrigger = 1f };
        c.Apply(Frame(pad));
        Assert.InRange(t.World.Input.padOverride!.Value.Y, 0.1f, 0.39f);
        // Only the stick is let go; the trigger stays down and must not hold the pad by itself.
        pad.LeftStick = Vector2.Zero;
        c.Apply(Frame(pad));
        Assert.Null(t.World.Input.padOverride);
    }

    /// <summary>
    /// The expected axis is the wanted turning rate divided by the look code's factors, 750
    /// sideways and 375 up or down.
    /// </summary>
    [Fact]
    public void RightStick_LooksOnlyWhereThereIsAViewToTurn()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        var pad = new FakePad { RightStick = new Vector2(1f, 0f) };
        c.Apply(Frame(pad));
        // Full right, then full down: the look code turns axis × 150 × 5 degrees a second sideways, × 2.5 up or down.
        Assert.Equal(GamepadMapping.YawPerSecond, t.World.Input.GetAxis("Horizontal") * 150f * 5f, 1);
        pad.RightStick = new Vector2(0f, -1f);
        c.Apply(Frame(pad));
        Assert.Equal(-GamepadMapping.PitchPerSecond, t.World.Input.GetAxis("Vertical") * 150f * 2.5f, 1);
        // The stick is still pushed down, so the zero axes come from LookAllowed alone.
        c.Apply(Frame(pad, lookAllowed: false));
        Assert.Equal((0f, 0f), (t.World.Input.GetAxis("Horizontal"), t.World.Input.GetAxis("Vertical")));
    }

    [Fact]
    public void Buttons_HoldTheContextButtons_AndAPadPluggedInLaterWorksAtOnce()
    {
        var ui = new UI.UiScene();
        var pick = ui.Button("pickUpButton", new Vector2(300, 100), new Vector2(50, 50));
        var crouch = ui.Button("crouchButton", new Vector2(500, 100), new Vector2(50, 50));
        var c = new DesktopControls(ui.World, new KeyBindings());
        // A is already down while the pad has no name, and must start to work once the pad
        // appears, without being pressed again.
        var pad = new FakePad { Name = null };
        pad.Down.Add(PadButton.A);
        c.Apply(Frame(pad));
        Assert.False(ui.World.Input.IsButtonHeld("pickUpButton"));
        pad.Name = "Test pad";
        pad.Down.Add(PadButton.LeftBumper);
        c.Apply(Frame(pad));
        // No world step is needed: Apply itself marks the buttons as held.
        Assert.Equal((true, true), (ui.World.Input.IsButtonHeld("pickUpButton"), ui.World.Input.IsButtonHeld("crouchButton")));
        pad.Down.Clear();
        c.Apply(Frame(pad));
        Assert.Equal((false, false), (ui.World.Input.IsButtonHeld("pickUpButton"), ui.World.Input.IsButtonHeld("crouchButton")));
        Assert.NotNull(pick);
        Assert.NotNull(crouch);
    }
}
