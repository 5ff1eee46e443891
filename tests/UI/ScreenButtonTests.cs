/*
 * Counts presses on two kinds of screen button, one listening for a finger lifting and one for a
 * finger landing. Each test places the same 100 × 50 box in a UiScene, adds a counting subclass,
 * feeds it touches and reads the count. A touch set on the input has its effect only when the
 * world steps, so a step follows each phase.
 */
using HouseEscape.UI;

namespace HouseEscape.Tests.UI;

public class ScreenButtonTests
{
    public sealed class CountEnded : EndedRectButton
    {
        public int presses;
        protected override void Pressed() => presses++;
    }

    public sealed class CountBegan : BeganRectButton
    {
        public int presses;
        protected override void Pressed() => presses++;
    }

    [Theory]
    // A 100 × 50 box with its lower-left corner at (200, 100).
    [InlineData(200f, 100f, true)]     // lower-left corner
    [InlineData(299.9f, 149.9f, true)]
    [InlineData(300f, 150f, false)]    // upper-right corner
    [InlineData(250f, 150f, false)]    // upper edge
    [InlineData(300f, 120f, false)]    // right edge
    [InlineData(199.9f, 120f, false)]
    public void HitTest_LowerAndLeftEdgesInside_UpperAndRightEdgesOutside(float x, float y, bool inside)
    {
        // The screen and the canvas reference are both 1280×720, so one canvas unit is one pixel
        // and the rows can be read as screen points.
        var ui = new UiScene(match: 0f);
        var rt = ui.Element("Box", Vector2.Zero, new Vector2(200, 100), new Vector2(100, 50));
        var button = rt.gameObject.AddComponent<CountEnded>();
        Assert.Equal(inside, ui.World.UI.IsPointInRectTransform(new Vector2(x, y), rt, null));
        Assert.Equal(inside, button.IsPointInRectTransform(new Vector2(x, y), rt, null));
    }

    /// <summary>
    /// Inside lies 50 right of and 25 above the box's corner, at its centre; Outside is past both
    /// far edges.
    /// </summary>
    static readonly Vector2 Inside = new(250, 125), Outside = new(600, 500);

    [Theory]
    // rule, where the finger comes down, where it lifts, presses
    [InlineData("ended", "in", "out", 0)]
    [InlineData("ended", "out", "in", 1)]
    [InlineData("ended", "in", "in", 1)]
    [InlineData("began", "in", "out", 1)]
    [InlineData("began", "out", "in", 0)]   // sliding in does nothing
    public void TouchRules_CountOnlyThePhaseTheyListenFor(string rule, string down, string up, int presses)
    {
        var ui = new UiScene(match: 0f);
        var rt = ui.Element("Box", Vector2.Zero, new Vector2(200, 100), new Vector2(100, 50));
        Func<int> count;
        if (rule == "ended") { var b = rt.gameObject.AddComponent<CountEnded>(); count = () => b.presses; }
        else { var b = rt.gameObject.AddComponent<CountBegan>(); count = () => b.presses; }
        ui.T.Step();
        ui.Touch(0, down == "in" ? Inside : Outside, TouchPhase.Began);
        ui.T.Step();
        // The finger arrives at its lifting point as Moved, one frame before Ended. In the row
        // "began", "out", "in" it lands at (600, 500), then moves and lifts at (250, 125), and the
        // count must stay 0.
        ui.Touch(0, up == "in" ? Inside : Outside, TouchPhase.Moved);
        ui.T.Step();
        ui.Touch(0, up == "in" ? Inside : Outside, TouchPhase.Ended);
        ui.T.Step();
        Assert.Equal(presses, count());
    }

    [Fact]
    public void EndedRule_TwoFingersLiftedInsideInOneFrame_PressTwice_AHiddenControlNever()
    {
        var ui = new UiScene(match: 0f);
        var rt = ui.Element("Box", Vector2.Zero, new Vector2(200, 100), new Vector2(100, 50));
        var b = rt.gameObject.AddComponent<CountEnded>();
        ui.T.Step();
        // No Began is sent first: a lift inside is enough by itself, and each finger counts
        // separately.
        ui.Touch(0, Inside, TouchPhase.Ended);
        ui.Touch(1, Inside + Vector2.One, TouchPhase.Ended);
        ui.T.Step();
        Assert.Equal(2, b.presses);

        rt.gameObject.SetActive(false);
        ui.Touch(0, Inside, TouchPhase.Ended);
        ui.T.Step();
        Assert.Equal(2, b.presses);
    }
}
