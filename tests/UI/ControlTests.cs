/*
 * Drives the UI controls through a simulated world with no window: buttons, sliders, toggles,
 * drop-downs and scroll areas. A test builds a UiScene, queues touches or scripted clicks, steps
 * frames so that the input reaches the controls, then compares the events its listeners recorded
 * with the expected order. Layout and drawing are checked through the screen rectangles and the
 * draw list the UI system computes. Screen y runs upwards from the bottom, so a drag to a larger y
 * is a drag up.
 */
namespace HouseEscape.Tests.UI;

public class ControlTests
{
    [Theory]
    // up point, clicked
    [InlineData(105f, 100f, true)]
    [InlineData(400f, 400f, false)]   // slid off before lifting
    public void Button_PressAndRelease_FiresDownUpAndClickOnlyWhenReleasedOverIt(float upX, float upY, bool clicked)
    {
        var ui = new UiScene();
        // The 100 by 100 button lies around its given point, so a lift at (105, 100) is still over
        // it and one at (400, 400) is well clear.
        var b = ui.Button("b", new Vector2(100, 100), new Vector2(100, 100));
        var log = new List<string>();
        b.onPointerDown.AddListener(() => log.Add("down"));
        b.onPointerUp.AddListener(() => log.Add("up"));
        b.onClick.AddListener(() => log.Add("click"));

        ui.Touch(0, new Vector2(100, 100), TouchPhase.Began);
        ui.T.Step();
        Assert.True(b.isPressed);
        // The touch is not sent again for these frames, so the press has to last until the finger
        // is reported as lifted.
        ui.T.Step(3);   // held
        Assert.True(b.isPressed);
        ui.Touch(0, new Vector2(upX, upY), TouchPhase.Ended);
        ui.T.Step();
        Assert.False(b.isPressed);
        // The up event comes wherever the finger lifts, so code that started something on down can
        // rely on it to stop; the click follows it and depends on the position.
        Assert.Equal(clicked ? new[] { "down", "up", "click" } : new[] { "down", "up" }, log);
    }

    [Fact]
    public void Button_HiddenOrNotInteractable_TakesNoClicks_ScriptedClickActsAsTap()
    {
        var ui = new UiScene();
        var b = ui.Button("b", new Vector2(100, 100), new Vector2(100, 100));
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);

        // A scripted click needs no touch phases: one entry in the list and one frame make a whole
        // tap.
        ui.World.Input.clicks.Add(new Vector2(100, 100));
        ui.T.Step();
        Assert.Equal(1, clicks);

        // The three ways of switching the button off are tried one at a time, with the earlier one
        // undone first, so each has to block the click by itself. The count stays at the 1 from
        // the scripted click above.
        b.interactable = false;
        ui.Tap(new Vector2(100, 100));
        b.interactable = true;
        b.gameObject.SetActive(false);
        ui.Tap(new Vector2(100, 100));
        b.gameObject.SetActive(true);
        b.enabled = false;
        ui.World.Input.clicks.Add(new Vector2(100, 100));
        ui.T.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HeldButtonByName_PressesTheActiveButtonWithThatName()
    {
        var ui = new UiScene();
        // The hidden button is made first under the same name, so a lookup that took the first
        // match without checking that it is active would press the wrong one.
        var hidden = ui.Button("pickUpButton", new Vector2(100, 100), new Vector2(50, 50));
        hidden.gameObject.SetActive(false);
        var shown = ui.Button("pickUpButton", new Vector2(300, 100), new Vector2(50, 50));
        var log = new List<string>();
        shown.onPointerDown.AddListener(() => log.Add("down"));
        shown.onPointerUp.AddListener(() => log.Add("up"));
        shown.onClick.AddListener(() => log.Add("click"));
        hidden.onClick.AddListener(() => log.Add("hidden click"));

        ui.World.Input.HoldButton("pickUpButton");
        // Two frames of holding must give a single down event, not one per frame.
        ui.T.Step(2);
        Assert.True(shown.isPressed);
        Assert.Equal(new[] { "down" }, log);
        // Letting go by name counts as a release over the button, so it gives the click as well as
        // the up event.
        ui.World.Input.ReleaseButton("pickUpButton");
        ui.T.Step();
        Assert.False(shown.isPressed);
        Assert.Equal(new[] { "down", "up", "click" }, log);
    }

    [Fact]
    public void Slider_ValueChangedFiresFromCodeAndFromDrag_ClampedAndRounded()
    {
        var ui = new UiScene();
        var s = ui.Add<Slider>("s", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 20));   // x 100..300
        s.minValue = 10; s.maxValue = 600;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);

        // Three assignments give two events: 150 is a change, the second 150 is not, and 9999 is
        // clamped to 600 before listeners see it.
        s.value = 150;
        s.value = 150;       // unchanged: no event
        s.value = 9999;
        Assert.Equal(new[] { 150f, 600f }, seen);
        // The count stays at 2, so code can bring a slider in line with a stored value without
        // setting off its own listener.
        s.SetValueWithoutNotify(300);
        Assert.Equal(2, seen.Count);

        seen.Clear();
        // The track is 200 wide from x 100 and the range is 10 to 600. So x 100 gives 10, x 200
        // gives 10 + 0.5 * 590 = 305, and x 500 is clamped to 600. Once the press has landed on
        // the track, y no longer matters.
        ui.Touch(0, new Vector2(100, 105), TouchPhase.Began);   // left end
        ui.T.Step();
        ui.Touch(0, new Vector2(200, 140), TouchPhase.Moved);   // middle, even off the track vertically
        ui.T.Step();
        ui.Touch(0, new Vector2(500, 140), TouchPhase.Ended);   // past the right end
        ui.T.Step();
        Assert.Equal(new[] { 10f, 305f, 600f }, seen);

        s.wholeNumbers = true;
        s.value = 20.6f;
        Assert.Equal(21f, s.value);
    }

    [Fact]
    public void Slider_MovesItsFillAndHandleRectangles()
    {
        var ui = new UiScene();
        var s = ui.Add<Slider>("s", Vector2.Zero, new Vector2(0, 0), new Vector2(200, 20));
        var fill = ui.Element("fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, s.transform);
        s.fillRect = fill;
        // With the range left at its default, 0.25 is a quarter of the way. The fill is stretched
        // by its anchor rather than its size: anchorMax.x becomes 0.25, and a quarter of the 200
        // wide slider is 50.
        s.value = 0.25f;
        Assert.Equal(new Vector2(0.25f, 1f), fill.anchorMax);
        Assert.Equal(new ScreenRect(0, 0, 50, 20), ui.World.UI.GetScreenRect(fill));
    }

    [Fact]
    public void Toggle_FlipsOnClick_AndNotifiesFromCodeOnlyOnChange()
    {
        var ui = new UiScene();
        var t = ui.Add<Toggle>("t", Vector2.Zero, new Vector2(100, 100), new Vector2(40, 40));
        ui.Element("check", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), t.transform).gameObject.AddComponent<Image>();
        // The graphic is what the toggle shows and hides; here it is the image on the child named
        // "check".
        t.graphic = t.GetComponentInChildren<Image>();
        var seen = new List<bool>();
        t.onValueChanged.AddListener(seen.Add);

        // The first assignment notifies with true and the repeat is silent. The tap flips the
        // toggle and notifies with false, and the last call turns it on again without an event,
        // which leaves it on for the drawing check below.
        t.isOn = true;
        t.isOn = true;
        ui.Tap(new Vector2(110, 110));
        t.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, seen);

        // The check mark shows only while on.
        var list = new List<UIDrawCommand>();
        ui.World.UI.BuildDrawList(list);
        Assert.Contains(list, c => c.source?.name == "check");
        t.isOn = false;
        // The same list is passed again, so the check also needs BuildDrawList to drop the
        // commands of the earlier call.
        ui.World.UI.BuildDrawList(list);
        Assert.DoesNotContain(list, c => c.source?.name == "check");
    }

    [Fact]
    public void Dropdown_OpensOnClick_PicksAnEntry_AndClosesOnAClickBeside()
    {
        var ui = new UiScene();
        var d = ui.Add<Dropdown>("quality", Vector2.Zero, new Vector2(100, 400), new Vector2(200, 30));   // y 400..430
        d.AddOptions(new[] { "Low", "Medium", "High" });
        // This button lies across y 355, inside the row that will be tapped, so a click that went
        // through the open list would be counted here.
        var behind = ui.Button("behind", new Vector2(200, 355), new Vector2(400, 10));
        int behindClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        var seen = new List<int>();
        d.onValueChanged.AddListener(seen.Add);

        // With three entries the last index is 2, so 7 is clamped to the value already set and
        // raises no event.
        d.value = 2;
        d.value = 7;           // clamped to the last entry: unchanged
        Assert.Equal(new[] { 2 }, seen);

        ui.Tap(new Vector2(150, 410));
        Assert.True(d.expanded);
        // Rows hang under the control: row 1 is y 340..370, over the other button.
        Assert.Equal(new ScreenRect(100, 340, 200, 30), ui.World.UI.DropdownItemRect(d, 1));
        // Rows are 30 high and start at the control's lower edge, y 400: row 0 covers 370..400 and
        // row 1 covers 340..370. A tap at y 355 therefore picks "Medium", index 1.
        ui.Tap(new Vector2(150, 355));
        Assert.False(d.expanded);
        Assert.Equal(new[] { 2, 1 }, seen);
        Assert.Equal(0, behindClicks);   // the open list covered it

        ui.Tap(new Vector2(150, 410));
        // A tap outside an open list closes it and leaves the value as it was, so nothing is added
        // to the events.
        ui.Tap(new Vector2(900, 600));   // beside the list
        Assert.False(d.expanded);
        Assert.Equal(new[] { 2, 1 }, seen);
    }

    [Fact]
    public void ScrollRect_DragMovesContentWithinBounds_AndClipsIt()
    {
        var ui = new UiScene();
        var view = ui.Element("view", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));   // 100..300
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        view.gameObject.AddComponent<Image>();
        // The content's top edge sits on the viewport's top at y 300, so its lower edge starts at
        // 300 - 600 = -300.
        var content = ui.Element("content", new Vector2(0, 1), Vector2.Zero, new Vector2(200, 600), view.transform);   // top-aligned, 600 high
        scroll.content = content;
        ui.Element("line", new Vector2(0, 1), Vector2.Zero, new Vector2(200, 30), content.transform).gameObject.AddComponent<Text>().text = "line";
        // The normalized position runs from 1 at the top to 0 at the bottom.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);   // top shown

        ui.Touch(0, new Vector2(150, 150), TouchPhase.Began);
        ui.T.Step();
        ui.Touch(0, new Vector2(150, 250), TouchPhase.Moved);     // drag up 100 px: content moves up
        ui.T.Step();
        Assert.Equal(new ScreenRect(100, -300 + 100, 200, 600), ui.World.UI.GetScreenRect(content));
        // The content is 600 high in a 200 high view, so it can travel 400. This drag asks for far
        // more, and the content has to stop with its lower edge on the viewport's at y 100.
        ui.Touch(0, new Vector2(150, 2000), TouchPhase.Moved);    // far past the end: bottom edge meets the viewport's
        ui.T.Step();
        ui.Touch(0, new Vector2(150, 2000), TouchPhase.Ended);
        ui.T.Step();
        Assert.Equal(100f, ui.World.UI.GetScreenRect(content).yMin);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        var list = new List<UIDrawCommand>();
        ui.World.UI.BuildDrawList(list);
        // After the scroll the line lies at y 670..700, far above the viewport, and still has a
        // draw command. What keeps it off the screen is the clip rectangle, which must be the
        // viewport's own.
        var line = list.Single(c => c.source?.name == "line");
        Assert.True(line.clipped);
        Assert.Equal(new ScreenRect(100, 100, 200, 200), line.clip);
    }

    [Fact]
    public void ThrowingListener_IsReported_AndTheFrameGoesOn()
    {
        var ui = new UiScene();
        var b = ui.Button("b", new Vector2(100, 100), new Vector2(100, 100));
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.World.Input.clicks.Add(new Vector2(100, 100));
        // The listener's exception must not come out of this call: the world catches it and adds
        // it to ExceptionCount.
        ui.T.Step();
        Assert.Equal(1, ui.World.ExceptionCount);
        // Passes if the world can still run another frame after the exception.
        ui.T.Step();
    }

    [Fact]
    public void LongTextInAScrollArea_GrowsItsContent_AndScrollsTopToBottom()
    {
        var ui = new UiScene();
        var view = ui.Element("scrollView", Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
        view.gameObject.AddComponent<Image>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = ui.Element("contetText", new Vector2(0, 1), Vector2.Zero, new Vector2(400, 10), view.transform);
        var text = content.gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.text = string.Concat(Enumerable.Repeat("隐私政策内容", 40));   // 240 characters, 20 a line at the estimate
        // The fitter replaces the content's height of 10 with the height the wrapped text needs.
        // Without it the content would be shorter than the view and there would be nothing to
        // scroll.
        content.gameObject.AddComponent<ContentSizeFitter>();
        scroll.content = content;

        var r = ui.World.UI.GetScreenRect(content);
        // 400 / 20 gives 20 characters a line, so 240 characters take 12 lines of 20 times the
        // line height. No frame has run yet, so the fitted size must be there as soon as the
        // rectangle is asked for.
        Assert.Equal(12 * 20 * EstimatedTextMeasurer.LineHeight, r.height, 0);
        Assert.Equal(300f, r.yMax);               // the top of the text at the top of the view
        // Setting 0 puts the bottom of the text on the view's lower edge at y 100; setting 1 puts
        // its top back on the upper edge at y 300.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(100f, ui.World.UI.GetScreenRect(content).yMin, 3);
        scroll.verticalNormalizedPosition = 1f;
        Assert.Equal(300f, ui.World.UI.GetScreenRect(content).yMax, 3);
    }
}
