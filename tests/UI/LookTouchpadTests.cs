/*
 * Tests the invisible touch area that turns a finger's drag into the look axes. The scene helper
 * lays the pad over the right half of the screen and adds a reader that records both axes in its
 * Update. Each test places touches, steps frames and compares the recorded values. The pad has to
 * write the axes before the reader's Update in the same frame, or every expected value would
 * arrive a frame late.
 */
namespace HouseEscape.Tests.UI;

public class LookTouchpadTests
{
    /// <summary>Reads the look axes in Update, as the game's look code does.</summary>
    sealed class AxisReader : Behaviour
    {
        /// <summary>
        /// One entry per frame, so the last one belongs to the latest step.
        /// </summary>
        public readonly List<Vector2> Seen = new();
        protected override void Update() => Seen.Add(new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
    }

    static (UiScene ui, LookTouchpad pad, AxisReader reader) Scene(bool normalize = true)
    {
        var ui = new UiScene();
        var pad = ui.Add<Image>("swipe", new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);   // right half of the screen
        var rt = pad.GetComponent<RectTransform>()!;
        // Size and position are zero, so the anchors alone set the area: from the middle to the
        // right edge over the full height, at any screen size.
        rt.anchorMin = new Vector2(0.5f, 0f); rt.anchorMax = Vector2.One; rt.pivot = Vector2.Zero;
        pad.color = new Color(1, 1, 1, 0.02f);
        var lp = pad.gameObject.AddComponent<LookTouchpad>();
        lp.normalize = normalize;
        var reader = ui.T.Create("reader").AddComponent<AxisReader>();
        return (ui, lp, reader);
    }

    /// <summary>
    /// Normalized, (3, 4) is divided by its length 5. Otherwise 40 pixels make a full axis: 10
    /// gives 0.25, -20 gives -0.5, and 400 would give 10 but is clamped to 1.
    /// </summary>
    [Theory]
    // normalize, drag per frame, expected axes
    [InlineData(true, 3f, 4f, 0.6f, 0.8f)]
    [InlineData(true, -50f, 0f, -1f, 0f)]
    [InlineData(false, 10f, -20f, 0.25f, -0.5f)]
    [InlineData(false, 400f, 0f, 1f, 0f)]
    public void Drag_ReportsMovementSinceLastFrame_AsAxesInTheSameFrame(bool normalize, float dx, float dy, float h, float v)
    {
        var (ui, _, reader) = Scene(normalize);
        var p = new Vector2(900, 300);
        ui.Touch(3, p, TouchPhase.Began);
        ui.T.Step();
        ui.Touch(3, p + new Vector2(dx, dy), TouchPhase.Moved);
        ui.T.Step();
        ui.Touch(3, p + new Vector2(dx, dy), TouchPhase.Stationary);
        ui.T.Step();
        // The frame of the press has no earlier position to compare with, and the resting finger
        // has not moved, so both give zero.
        Assert.Equal(new[] { Vector2.Zero, new Vector2(h, v), Vector2.Zero }, reader.Seen);
    }

    [Fact]
    public void Finger_MustComeDownInsideTheZoneAndNotOnAControl_ThenSteersAnywhereUntilLifted()
    {
        var (ui, pad, reader) = Scene();
        var button = ui.Button("crouchButton", new Vector2(1000, 100), new Vector2(100, 100));

        ui.Touch(1, new Vector2(200, 300), TouchPhase.Began);     // left half: outside
        ui.Touch(2, new Vector2(1000, 100), TouchPhase.Began);    // on the button over the pad
        ui.T.Step();
        // Where a finger came down decides what it does. Finger 1 slides into the zone and still
        // must not steer, and finger 2 stays with the button although it moves over the pad.
        ui.Touch(1, new Vector2(900, 300), TouchPhase.Moved);
        ui.Touch(2, new Vector2(1050, 100), TouchPhase.Moved);
        ui.T.Step();
        Assert.False(pad.isTouching);
        Assert.Equal(Vector2.Zero, reader.Seen[^1]);
        Assert.True(button.isPressed);

        // Fingers 1 and 2 are still down, so the pad has to pick out the new finger from among
        // them.
        ui.Touch(4, new Vector2(900, 500), TouchPhase.Began);
        ui.T.Step();
        ui.Touch(4, new Vector2(100, 500), TouchPhase.Moved);     // leaves the zone and keeps steering
        ui.T.Step();
        // The move of 800 pixels to the left is normalized to -1.
        Assert.Equal(new Vector2(-1, 0), reader.Seen[^1]);
        ui.Touch(4, new Vector2(100, 500), TouchPhase.Ended);
        ui.T.Step();
        Assert.False(pad.isTouching);
        // One more frame after the lift, so the last reading comes from a pad at rest.
        ui.T.Step();
        Assert.Equal(Vector2.Zero, reader.Seen[^1]);
    }

    [Fact]
    public void ReadBetweenFrames_DoesNotUseUpTheNextFramesDrag()
    {
        var (ui, _, reader) = Scene();
        ui.Touch(3, new Vector2(900, 300), TouchPhase.Began);
        ui.T.Step();
        // If reading an axis used up the movement, or moved the start of the next drag, the 20
        // pixels that follow would be lost. They have to arrive as a full 1.
        _ = ui.World.Input.GetAxis("Horizontal");   // a tool or the window reading after the frame
        ui.Touch(3, new Vector2(920, 300), TouchPhase.Moved);
        ui.T.Step();
        Assert.Equal(new Vector2(1, 0), reader.Seen[^1]);
    }

    [Fact]
    public void Idle_Pad_LeavesAxesSetByOthersAlone()
    {
        var (ui, _, reader) = Scene();
        // An untouched pad must not write zeros, or it would wipe out what a keyboard or a script
        // has set.
        ui.World.Input.SetAxis("Horizontal", 0.3f);
        ui.T.Step();
        Assert.Equal(0.3f, reader.Seen[^1].X);
    }
}
