/*
 * Exercises the in-game options panel: opening it stops the clock and hides the play controls, and
 * closing it brings both back and stores the sensitivity. Most tests build a PausedHouse, invoke
 * the onClick of its two buttons and compare the world before and after. The fixture wires the
 * components first, then steps, starts the door clip and steps again, so that three kinds of
 * motion are under way before a test begins. The last test covers a second pair of components,
 * which answer taps on a UiScene rather than Button clicks.
 */
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;
using Anim = HouseEscape.Engine.Animation;

namespace HouseEscape.Tests.UI.Menu;

public class InGamePanelTests
{
    /// <summary>The panel with its open and close buttons and the play controls it hides, on a world where
    /// something falls, a routine counts and a door swings.</summary>
    sealed class PausedHouse
    {
        public readonly TestWorld T = new();
        public clickOptionButtonIG Open = null!;
        public closeOptionMenuIG Close = null!;
        public PlayerFreeze Freeze = null!;
        public GameObject Panel = null!, Pad = null!, Crouch = null!, Beds = null!, OptionButton = null!;
        public saveSensitivityData Holder = null!;
        public Rigidbody Falling = null!;
        public Anim Door = null!;
        public int Ticks;

        sealed class Ticker : Behaviour
        {
            public PausedHouse? house;
            protected override void Start() => StartRoutine(Run());
            /// <summary>
            /// Waits before it counts, so house, which is assigned only after the component has
            /// been added, is not read until 0.1 s has passed.
            /// </summary>
            IEnumerator<object?> Run() { while (true) { yield return Wait.Seconds(0.1f); house!.Ticks++; } }
        }

        public PausedHouse()
        {
            T.Build(() =>
            {
                var gc = T.Create("GameController");
                Freeze = gc.AddComponent<PlayerFreeze>();
                Holder = T.Add<saveSensitivityData>("SensitivityHolder");
                Panel = T.Create("OptionMenu");
                OptionButton = T.Create("OptionButton");
                var openB = OptionButton.AddComponent<Button>();
                Pad = T.Create("Joystick");
                Crouch = T.Create("CrouchButton");
                Beds = T.Create("AllBedButtons");
                Open = OptionButton.AddComponent<clickOptionButtonIG>();
                (Open.optionMenu, Open.optionButton, Open.joystick, Open.crouchButton, Open.bedButtons, Open.btn1) = (Panel, OptionButton, Pad, Crouch, Beds, openB);
                var closeB = T.Create("CloseOptionsButton", Panel.transform).AddComponent<Button>();
                Close = closeB.gameObject.AddComponent<closeOptionMenuIG>();
                (Close.gameController, Close.optionMenu, Close.optionButton, Close.joystick, Close.crouchButton, Close.bedButtons, Close.savedValue, Close.btn1, Close.openButton) =
                    (gc, Panel, OptionButton, Pad, Crouch, Beds, Holder.gameObject, closeB, Open);
                // Hidden last, once the close button beneath it is wired, because the tests expect
                // to start with the panel shut.
                Panel.SetActive(false);

                Falling = T.Create("Vase").AddComponent<Rigidbody>();
                Falling.gameObject.AddComponent<SphereCollider>();
                // Nothing built here lies under the vase, so its height keeps dropping while time
                // runs, and an unchanged Y means that physics stood still.
                Falling.transform.position = new Vector3(0, 10, 0);
                Door = T.Create("Door").AddComponent<Anim>();
                // The two-second clip outlasts the half second that runs after closing, so X is
                // still on its way from 0 to 1 when it is compared.
                var swing = ClipBuilder.For("open", 2f).Move("", Vector3.Zero, new Vector3(1, 0, 0)).Build();
                Door.AddClip(swing, "open");
                T.Add<Ticker>("Ticker").house = this;
            });
            T.Step();
            Door.Play("open");
            T.Step(5);
        }
    }

    [Fact]
    public void OpenPanel_StandsPhysicsRoutinesAndAnimationsStill_WhileItsButtonsWork_CloseRunsAgainAndStoresTheSensitivity()
    {
        var h = new PausedHouse();
        h.Open.btn1!.onClick.Invoke();
        Assert.Equal(0f, h.T.Time.timeScale);
        Assert.True(h.Panel.activeSelf);
        // Taken after the panel has opened, so the comparison covers only what happens at time
        // scale zero.
        var (y, ticks, x) = (h.Falling.transform.position.Y, h.Ticks, h.Door.transform.localPosition.X);
        // Two running seconds would add about twenty ticks at 0.1 s each; the exact equality below
        // allows none.
        h.T.RunFor(2f);
        Assert.Equal((y, ticks, x), (h.Falling.transform.position.Y, h.Ticks, h.Door.transform.localPosition.X));

        // The fraction tells dropping from rounding: 412.8 must be stored as 412, not 413.
        h.Holder.sliderValue = 412.8f;
        h.Close.btn1!.onClick.Invoke();
        h.T.RunFor(0.5f);
        Assert.Equal(1f, h.T.Time.timeScale);
        Assert.False(h.Panel.activeSelf);
        Assert.Equal(412, h.T.World.Settings.GetInt(SettingsKeys.SlideData));
        // Strict comparisons, so all three kinds of motion must have gone on; one that stayed
        // frozen would fail.
        Assert.True(h.Falling.transform.position.Y < y && h.Ticks > ticks && h.Door.transform.localPosition.X > x);
    }

    [Fact]
    public void OpeningThePanelTwice_SendsItsAdvertPointTwice()
    {
        var h = new PausedHouse();
        for (int i = 0; i < 2; i++)
        {
            h.Open.btn1!.onClick.Invoke();
            h.T.Step();
            h.Close.btn1!.onClick.Invoke();
        }
        // Name and parameter must both match, so a bridge command for some other advert point does
        // not add to the two.
        Assert.Equal(2, h.T.Events(TraceEvents.BridgeCommand).Count(e => e.Str("name") == "TestADShowNative" && e.Str("parameter") == HouseEscape.Bridge.AdvertPoint.OptionsPanel));
    }

    [Theory]
    // what hid a control before the panel opened, and whether that control shows after it closes
    [InlineData("nothing", true, true, true)]
    [InlineData("crawl tunnel hid the pad and crouch", false, false, true)]
    [InlineData("hiding place hid the bed buttons", true, true, false)]
    [InlineData("freeze trap holds the player", true, false, true)]
    public void ClosingThePanel_BringsBackOnlyWhatOpeningItHid_CrouchStaysHiddenWhileStuck(string before, bool pad, bool crouch, bool beds)
    {
        var h = new PausedHouse();
        // The first word of the case picks the setup. "nothing" matches no branch, so the three
        // controls start shown and must all return.
        if (before.StartsWith("crawl")) { h.Pad.SetActive(false); h.Crouch.SetActive(false); }
        if (before.StartsWith("hiding")) h.Beds.SetActive(false);
        h.Open.btn1!.onClick.Invoke();
        h.T.Step();
        Assert.Equal((false, false, false, false), (h.Pad.activeSelf, h.Crouch.activeSelf, h.Beds.activeSelf, h.OptionButton.activeSelf));
        // Set after opening and before closing, so crouch was visible when the panel hid it. It
        // stays hidden because of the state at closing time, held on the gameController object
        // that Close was given.
        if (before.StartsWith("freeze")) h.Freeze.playerStuckTimer = true;
        h.Close.btn1!.onClick.Invoke();
        // No step lies between the click and this check: closing must restore the controls within
        // the click itself.
        Assert.Equal((pad, crouch, beds, true), (h.Pad.activeSelf, h.Crouch.activeSelf, h.Beds.activeSelf, h.OptionButton.activeSelf));
    }

    [Theory]
    [InlineData(true)]    // the options button is on screen: the panel opens
    [InlineData(false)]   // the wake-up: the clock alone stops, and runs again with the focus
    public void LosingTheWindowsFocus_PausesThePlay(bool buttonShown)
    {
        var h = new PausedHouse();
        var pause = h.T.Add<PauseOnFocusLoss>("Pauser");
        pause.openButton = h.Open;
        h.OptionButton.SetActive(buttonShown);
        // One step with the focus still held, so that what follows is a change from focused to
        // unfocused.
        h.T.Step();
        h.T.Input.focused = false;
        h.T.Step();
        // The clock stops in both cases; only the panel depends on whether the options button was
        // showing.
        Assert.Equal((0f, buttonShown), (h.T.Time.timeScale, h.Panel.activeSelf));
        h.T.Input.focused = true;
        h.T.Step();
        // An open panel keeps the time scale at 0 until it is closed. With no panel there is
        // nothing to press, so the returning focus has to restart the clock.
        Assert.Equal(buttonShown ? 0f : 1f, h.T.Time.timeScale);
    }

    [Fact]
    public void ScreenPictureForm_OpensPausesAndClosesResumes()
    {
        var ui = new UiScene(match: 0f);
        var panel = ui.T.Create("OptionMenu");
        var pad = ui.T.Create("Joystick");
        var press = ui.Add<PressOptionButton>("Press", Vector2.Zero, new Vector2(100, 100), new Vector2(80, 80));
        // The close picture is a child of the panel, so it shows only after the first tap has
        // opened it.
        var close = ui.Add<CloseOptionButton>("Close", Vector2.Zero, new Vector2(300, 100), new Vector2(80, 80), panel.transform);
        (press.optionMenu, press.joystick, close.optionMenu, close.joystick) = (panel, pad, panel, pad);
        panel.SetActive(false);
        ui.T.Step();
        ui.Tap(new Vector2(100, 100));
        Assert.Equal((0f, true, false), (ui.T.Time.timeScale, panel.activeSelf, pad.activeSelf));
        ui.Tap(new Vector2(300, 100));
        Assert.Equal((1f, false, true), (ui.T.Time.timeScale, panel.activeSelf, pad.activeSelf));
    }
}
