/*
 * Drives DesktopControls with hand-made DesktopFrame snapshots of keys and mouse, and checks what
 * Apply leaves in the game world: the movement pad, look axes, button clicks, captions and help
 * text. Each test builds its own world and keeps one DesktopControls through it, because the
 * controls tell a new press from a held key by the frames they saw before. An empty frame
 * therefore stands for letting go. Where clicks are counted, Apply comes first and the world is
 * stepped after it, so the press or release in that frame is carried out before the next one.
 */
using HouseEscape.Desktop.Input;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Input;

public class DesktopControlsTests
{
    /// <summary>
    /// Holds exactly the listed keys for one frame; with no arguments all are up. Mouse, capture
    /// and gamepad fields keep their defaults.
    /// </summary>
    static DesktopFrame Frame(params Key[] keys) => new() { Keys = keys.ToHashSet(), FrameSeconds = TestWorld.Frame };

    /// <summary>
    /// An attribute cannot carry a null float, so NaN marks the row where no pad position may be
    /// set. The walk key scales the whole position by 0.35: W and D alone give (0.70, 0.72), and
    /// with LeftShift (0.245, 0.252).
    /// </summary>
    [Theory]
    [InlineData(new Key[0], float.NaN, float.NaN)]             // nothing held: the touch pad drives
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]               // opposed keys cancel but still hold the pad
    [InlineData(new[] { Key.W, Key.D }, 0.70f, 0.72f)]         // forward leads so the diagonal walks, not shuffles
    [InlineData(new[] { Key.S, Key.Left }, -0.70f, -0.72f)]
    [InlineData(new[] { Key.W, Key.LeftShift }, 0f, 0.35f)]    // the walk key: the pad's slowest band
    [InlineData(new[] { Key.S, Key.LeftAlt }, 0f, -0.35f)]
    [InlineData(new[] { Key.W, Key.D, Key.LeftShift }, 0.245f, 0.252f)]
    public void MovementKeys_SetThePadPosition(Key[] keys, float x, float y)
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(keys));
        var pad = t.World.Input.padOverride;
        // NaN is unequal even to itself, so it has to be found with IsNaN. Looking at x is enough,
        // as that row has NaN in both places.
        if (float.IsNaN(x)) Assert.Null(pad);
        else
        {
            Assert.Equal(x, pad!.Value.X, 3);
            Assert.Equal(y, pad.Value.Y, 3);
        }
    }

    /// <summary>
    /// The controls may clear the pad only on the frame where the movement keys go up. Clearing it
    /// on each idle frame would wipe a position that a script had set.
    /// </summary>
    [Fact]
    public void MovementKeys_ClearThePadOnceOnRelease_LeavingAScriptedPadAlone()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(Key.W));
        c.Apply(Frame());
        Assert.Null(t.World.Input.padOverride);
        // Plays the script. The next frame is idle but follows another idle one, so there is no
        // release to act on.
        t.World.Input.padOverride = new Vector2(0.5f, 0.5f);
        c.Apply(Frame());
        Assert.Equal(new Vector2(0.5f, 0.5f), t.World.Input.padOverride);
    }

    /// <summary>
    /// The target is picked when the key goes down and kept until it comes up. Showing a button of
    /// higher rank in mid-press must not move the press to it, or the door would lose its click.
    /// </summary>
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
        // From here the pick-up button outranks the door, but only for the next press.
        pick.gameObject.SetActive(true);
        c.Apply(Frame(Key.E));    // still the same press
        ui.T.Step();
        c.Apply(Frame());
        ui.T.Step();
        // Counted after the release has been stepped: the long press gave the door one click and
        // the pick-up button none.
        Assert.Equal((1, 0), (doorClicks, pickClicks));
        // A new press chooses afresh and now finds the pick-up button first.
        c.Apply(Frame(Key.E));
        ui.T.Step();
        c.Apply(Frame());
        ui.T.Step();
        Assert.Equal((1, 1), (doorClicks, pickClicks));
    }

    /// <summary>
    /// The right mouse button plays shootButton. The same press and release is sent first
    /// uncaptured and then captured; a total of two would mean that the uncaptured click got
    /// through.
    /// </summary>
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
            // Lets the button go within the same capture state, so the next round starts with a
            // fresh press.
            c.Apply(new DesktopFrame { Keys = keys, Captured = captured, FrameSeconds = TestWorld.Frame });
            ui.T.Step();
        }
        Assert.Equal(1, shots);
    }

    /// <summary>
    /// The axis is the mouse travel worked backwards through the look code. 10 pixels should turn
    /// 1.2 degrees, and 1.2 / (1/60 × 150 × 5) is 0.096. 5 pixels up or down are 0.6 degrees, which
    /// at half the sensitivity, 75, gives 0.096 again.
    /// </summary>
    [Theory]
    // mouse pixels, time scale, expected axes
    [InlineData(10f, 5f, 1f, 0.096f, 0.096f)]
    [InlineData(-1000f, 0f, 1f, -9.6f, 0f)]   // a fast flick is not capped at the touchpad's full axis
    [InlineData(10f, 0f, 0f, 0f, 0f)]      // paused: no look
    public void CapturedMouse_FeedsTheLookAxes_SoTheLookCodeTurnsByDegreesPerPixel(float dx, float dy, float timeScale, float h, float v)
    {
        var t = new TestWorld();
        t.World.Time.timeScale = timeScale;
        var c = new DesktopControls(t.World, new KeyBindings());
        // The frame time is spelled out because the axis depends on it: the look code multiplies
        // by the same time again.
        c.Apply(new DesktopFrame { Keys = new HashSet<Key>(), Captured = true, MouseDelta = new Vector2(dx, dy), FrameSeconds = 1f / 60f });
        Assert.Equal(h, t.World.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(v, t.World.Input.GetAxis("Vertical"), 3);
        // When paused the axes are zero although the mouse moved, so the sums below hold only
        // while time runs.
        if (timeScale > 0)
        {
            // The look code: yaw = dt × h × sensitivity × 5, pitch = dt × v × sensitivity × 0.5 × 5.
            Assert.Equal(dx * DesktopControls.DegreesPerPixel, 1f / 60f * h * 150f * 5f, 3);
            Assert.Equal(dy * DesktopControls.DegreesPerPixel, 1f / 60f * v * 75f * 5f, 3);
        }

        // The same travel without capture must bring the axis back to zero, not leave the last
        // value turning the view.
        c.Apply(new DesktopFrame { Keys = new HashSet<Key>(), Captured = false, MouseDelta = new Vector2(dx, dy), FrameSeconds = 1f / 60f });
        Assert.Equal(0f, t.World.Input.GetAxis("Horizontal"));
    }

    /// <summary>
    /// The overlay changes on a press, not while F1 stays down. The frames are press, hold,
    /// release, press, and only the last one may take the text away.
    /// </summary>
    [Fact]
    public void HelpKey_TogglesTheOverlayListingTheKeys()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(Key.F1));
        // These are the keys of a fresh KeyBindings. The match is on exact text, including the two
        // spaces after the colon.
        Assert.Contains("Drop the held item:  Q, G", t.World.UI.overlayText);
        Assert.Contains("Walk slowly (hold):  LeftAlt, LeftShift", t.World.UI.overlayText);
        Assert.Contains("Jump:  Space", t.World.UI.overlayText);
        c.Apply(Frame(Key.F1));
        Assert.NotNull(t.World.UI.overlayText);   // held, not pressed again
        c.Apply(Frame());
        c.Apply(Frame(Key.F1));
        Assert.Null(t.World.UI.overlayText);
    }

    /// <summary>
    /// An active button whose Image is disabled counts as absent for the use key. The trap ranks
    /// before the door, so if only the active flag were checked, the first press would go to the
    /// trap and the door would get nothing.
    /// </summary>
    [Fact]
    public void UseKey_SkipsAButtonWhosePictureIsOff_AndPressesTheDoor()
    {
        var ui = new UI.UiScene();
        var door = ui.Button("OpenDoorButton", new Vector2(100, 100), new Vector2(50, 50));
        var trap = ui.Button("TrapButton", new Vector2(300, 100), new Vector2(50, 50));
        trap.GetComponent<Image>()!.enabled = false;   // active, waiting for the trap to come into view
        int doorClicks = 0, trapClicks = 0;
        door.onClick.AddListener(() => doorClicks++);
        trap.onClick.AddListener(() => trapClicks++);
        var c = new DesktopControls(ui.World, new KeyBindings());

        c.Apply(Frame(Key.E)); ui.T.Step();
        c.Apply(Frame()); ui.T.Step();
        // With its picture on, the trap is first in line and takes the second press.
        trap.GetComponent<Image>()!.enabled = true;
        c.Apply(Frame(Key.E)); ui.T.Step();
        c.Apply(Frame()); ui.T.Step();

        Assert.Equal((1, 1), (doorClicks, trapClicks));
    }

    /// <summary>
    /// The key sets a request flag that stays up until something takes it down. The test clears it
    /// by hand and holds Space for another frame: if the flag followed the held key, it would come
    /// up again.
    /// </summary>
    [Fact]
    public void SpaceKey_AsksTheBodyForOneJump()
    {
        var t = new TestWorld();
        var c = new DesktopControls(t.World, new KeyBindings());
        c.Apply(Frame(Key.Space));
        Assert.True(t.World.Input.jumpRequested);
        t.World.Input.jumpRequested = false;
        c.Apply(Frame(Key.Space));   // held: no second jump
        Assert.False(t.World.Input.jumpRequested);
    }

    /// <summary>
    /// While keys and mouse are in use, captions carry the key in front and the touch areas are not
    /// drawn. F2 hands over to the finger and must undo these changes.
    /// </summary>
    [Fact]
    public void KeyboardAndMouse_HideThePadsAndNameTheKeys_UntilTheMouseBecomesAFinger()
    {
        var ui = new UI.UiScene();
        foreach (var (name, caption) in new[] { ("PickUpButton", "Take"), ("OpenDoorButton", "Open"), ("ShootButton", "Shoot") })
        {
            var b = ui.Button(name, new Vector2(100, 100), new Vector2(120, 120));
            // The caption is a child of its button and is named after it with Caption added; the
            // lookups below rely on that name.
            ui.Add<Text>(name + "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120), b.transform).text = caption;
        }
        ui.Button("PlayerHukarSigButton", new Vector2(300, 100), new Vector2(130, 130));   // a picture, no caption
        ui.Button("TrapButton", new Vector2(500, 100), new Vector2(140, 140)).GetComponent<Image>()!.enabled = false;
        var padImage = ui.Add<Image>("JoystickParent", Vector2.Zero, new Vector2(200, 200), new Vector2(300, 300));
        var pad = padImage.gameObject.AddComponent<HouseEscape.Game.Player.Joystick>();
        pad.gui = padImage;
        var swipe = ui.Add<Image>("LookTouchpad", new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(640, 720));
        swipe.gameObject.AddComponent<LookTouchpad>();
        var c = new DesktopControls(ui.World, new KeyBindings());
        // Throws if the caption is missing, so a lost label fails the test just as a wrong one
        // does.
        string Caption(string button) => ui.World.FindIncludingInactive(button + "Caption")!.GetComponent<Text>()!.text;

        // No key is needed: the first frame alone puts the names on.
        c.Apply(Frame());
        // The first key of an action is shown: use has E and MouseLeft, and Take gets E. Open
        // shows F, the door action's own key, though E can press that button too.
        Assert.Equal(("E Take", "F Open", "RMB Shoot"), (Caption("PickUpButton"), Caption("OpenDoorButton"), Caption("ShootButton")));
        Assert.False(padImage.enabled);
        Assert.False(swipe.enabled);
        // With no caption to extend, the picture gets a separate text object, found by the
        // button's name plus KeyHint.
        Assert.Equal("C", ui.World.Find("PlayerHukarSigButtonKeyHint")?.GetComponent<Text>()?.text);
        Assert.Null(ui.World.Find("TrapButtonKeyHint"));   // its picture is off, so is its key

        c.Apply(Frame(Key.F2));
        Assert.Equal(("Take", "Open"), (Caption("PickUpButton"), Caption("OpenDoorButton")));
        Assert.True(padImage.enabled && swipe.enabled);
        Assert.Null(ui.World.Find("PlayerHukarSigButtonKeyHint"));
    }

    /// <summary>
    /// One press must do one thing. With the advert up, the key closes it, and neither that press
    /// nor its release may reach the options button; the next press does.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.O)]
    public void TheBackKeys_TakeDownAnAdvertThatIsUp_BeforeAnythingElse(Key key)
    {
        var b = new HouseEscape.Tests.Bridge.BridgeWorld();
        HouseEscape.Bridge.ADCanvasInfo? view = null;
        // The view is made inside the Build callback, so it is null until that call has run.
        b.T.Build(() => view = HouseEscape.Scenes.Bridge.AdvertViews.BuildNative(b.World));
        b.T.Step();
        int options = 0;
        var canvas = b.T.Create("Canvas").AddComponent<Canvas>();
        var go = b.T.Create("OptionButton", canvas.transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        go.AddComponent<Button>().onClick.AddListener(() => options++);
        view!.NativeAd!.SetActive(true);
        var c = new DesktopControls(b.World, new KeyBindings());

        c.Apply(Frame(key)); b.T.Step();
        c.Apply(Frame()); b.T.Step();
        Assert.False(view.NativeAd.activeSelf);
        Assert.Equal(0, options);
        // Closing by key must also tell the native side, which shows as a recorded reportAdclose
        // call.
        Assert.Contains(b.Native.Calls, x => x.method == "reportAdclose");

        c.Apply(Frame(key)); b.T.Step();   // with the advert gone, the key does its own work again
        c.Apply(Frame()); b.T.Step();
        Assert.Equal(1, options);
    }

    /// <summary>
    /// Both loads use index 9 and the name Room, so neither tells the second scene from the first.
    /// The load runs the builder again and the new caption starts as plain Take; controls that
    /// remembered only the index would leave it so.
    /// </summary>
    [Fact]
    public void ASceneLoadedAgainUnderItsIndex_GetsItsKeysNamedAgain()
    {
        var ui = new UI.UiScene();
        ui.World.Scenes.Register(9, "Room", _ =>
        {
            var canvas = ui.AddCanvas("RoomCanvas");
            var b = ui.Button("PickUpButton", new Vector2(100, 100), new Vector2(120, 120), canvas.transform);
            ui.Add<Text>("PickUpButtonCaption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120), b.transform).text = "Take";
        });
        var c = new DesktopControls(ui.World, new KeyBindings());
        string Caption() => ui.World.FindIncludingInactive("PickUpButtonCaption")!.GetComponent<Text>()!.text;
        ui.World.Scenes.LoadNow("Room");
        c.Apply(Frame());
        Assert.Equal("E Take", Caption());
        ui.World.Scenes.LoadNow("Room");   // a new game straight after the last, as the soak starts them
        c.Apply(Frame());
        Assert.Equal("E Take", Caption());
    }

    /// <summary>
    /// An active joystick object is the sign that the player has control. The hint waits for it,
    /// stays for FirstRunSeconds and goes. The pad is still active at the end, so the last frame
    /// also checks that the hint is not shown a second time.
    /// </summary>
    [Fact]
    public void FirstRun_ShowsTheHelpHintOnce_WhenThePlayerFirstGetsControl()
    {
        var ui = new UI.UiScene();
        var pad = ui.Add<Image>("JoystickParent", Vector2.Zero, new Vector2(200, 200), new Vector2(300, 300)).gameObject;
        pad.AddComponent<HouseEscape.Game.Player.Joystick>();
        pad.SetActive(false);   // the wake-up: no control yet
        var c = new DesktopControls(ui.World, new KeyBindings(), firstRun: true);
        string? Hint() => ui.World.Find("KeysHint")?.GetComponent<Text>()?.text;

        c.Apply(Frame()); ui.T.Step();
        Assert.Null(Hint());
        pad.SetActive(true);
        c.Apply(Frame()); ui.T.Step();
        Assert.Equal("F1: keys", Hint());
        // Half a second over the limit, so the check does not hang on the exact frame where the
        // hint ends.
        ui.T.RunFor(KeyHints.FirstRunSeconds + 0.5f);
        c.Apply(Frame()); ui.T.Step();
        Assert.Null(Hint());
    }
}
