/*
 * Tests the immediate-mode GUI, where controls are not objects but calls repeated on every pass. A
 * small panel calls a slider and a button from OnGUI and keeps the results, and the tests send
 * touches and step frames to see them change. GUI rectangles count y from the top while touches
 * count it from the bottom, so positions are flipped with 720 - y. What the GUI has to remember
 * between passes, such as which control holds the pointer, is kept by the GUI itself.
 */
namespace HouseEscape.Tests.UI;

public class ImmediateGuiTests
{
    /// <summary>Draws a slider and a button every pass, as the options' sensitivity control does.</summary>
    sealed class Panel : Behaviour
    {
        public float value = 150f;
        public int clicks;
        protected override void OnGUI()
        {
            var gui = world.UI.Gui;
            // The slider returns the new value, and the caller must store it and hand it back on
            // the next pass, or a drag would have no lasting effect.
            value = gui.HorizontalSlider(new ScreenRect(100, 100, 300, 40), value, 10f, 600f, null, null, 20f);
            if (gui.Button(new ScreenRect(100, 200, 100, 50), "Close")) clicks++;
        }
    }

    [Fact]
    public void Slider_FollowsAHeldPointer_InTopLeftCoordinates()
    {
        var ui = new UiScene(1280, 720);
        var panel = ui.T.Create("options").AddComponent<Panel>();
        ui.T.Step();
        // With no pointer down the value comes back as it went in.
        Assert.Equal(150f, panel.value);

        // GUI y 120 from the top is screen y 600 from the bottom. The thumb centre runs x 110..390.
        ui.Touch(0, new Vector2(250, 600), TouchPhase.Began);
        ui.T.Step();
        // The thumb is 20 wide, so its centre travels 280 from x 110: (250 - 110) / 280 = 0.5, and
        // 10 + 0.5 * 590 = 305.
        Assert.Equal(305f, panel.value, 2);
        ui.Touch(0, new Vector2(1000, 10), TouchPhase.Moved);   // dragged far off: clamped to the top
        ui.T.Step();
        Assert.Equal(600f, panel.value, 2);
        ui.Touch(0, new Vector2(1000, 10), TouchPhase.Ended);
        ui.T.Step();
        ui.T.Step();
        // After the release the value must stay put, and the drag must not have counted as a click
        // on the button.
        Assert.Equal(600f, panel.value, 2);
        Assert.Equal(0, panel.clicks);
    }

    [Fact]
    public void Button_ClicksOnReleaseOverIt_AndDrawsEachPassFresh()
    {
        var ui = new UiScene(1280, 720);
        var panel = ui.T.Create("options").AddComponent<Panel>();
        ui.T.Step();
        // The middle of the button, whose GUI y runs from 200 to 250.
        var inside = new Vector2(150, 720 - 225);
        ui.Tap(inside);
        Assert.Equal(1, panel.clicks);
        ui.Tap(inside, new Vector2(600, 600));   // slid off
        Assert.Equal(1, panel.clicks);
        ui.World.Input.clicks.Add(inside);
        ui.T.Step();
        Assert.Equal(2, panel.clicks);

        var list = new List<UIDrawCommand>();
        ui.World.UI.BuildDrawList(list);
        // Several passes have drawn the label by now, so finding exactly one text command shows
        // that a new pass replaces the last one's drawing.
        var label = list.Single(c => c.kind == UIDrawKind.Text);
        Assert.Equal("Close", label.text);
        // The button's lower edge at GUI y 250 is screen y 470, so it covers 470..520.
        Assert.True(new ScreenRect(100, 720 - 250, 100, 50).Contains(label.rect.center));
        // A disabled panel gets no OnGUI call, and its controls vanish with the next frame.
        panel.enabled = false;
        ui.T.Step();
        ui.World.UI.BuildDrawList(list);
        Assert.Empty(list);
    }
}
