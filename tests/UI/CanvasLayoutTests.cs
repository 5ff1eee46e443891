/*
 * Checks the UI's geometry on small hand-made scenes: canvas scale, screen rectangles, draw order
 * and hit testing. The scale found from the window size feeds the rectangles, and the same
 * rectangles decide what a point touches, so the expected numbers are in screen pixels with y
 * running upwards. Each test builds its own UiScene and is free to resize, hide or disable what is
 * in it.
 */
namespace HouseEscape.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The reference is 1280 by 720, and the two ratios are blended as powers of two. For 1920 by
    /// 720 at match 0.5 they are 1.5 and 1, which gives the square root of 1.5, about 1.2247; a
    /// plain average would give 1.25.
    /// </summary>
    [Theory]
    // screen w, h, match, expected scale
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(640, 720, 0f, 0.5f)]     // width matched
    [InlineData(640, 720, 1f, 1f)]       // height matched
    [InlineData(2560, 360, 0.5f, 1f)]    // twice as wide, half as high: cancels in log space
    [InlineData(1920, 720, 0.5f, 1.2247449f)]
    public void Canvas_ScalesFromReferenceResolution_BlendingWidthAndHeight(int w, int h, float match, float expected)
    {
        var ui = new UiScene(w, h, match);
        Assert.Equal(expected, ui.Canvas.scale, 4);
    }

    [Fact]
    public void ScreenRect_FollowsAnchorsPivotSizeAndPosition_OnAScaledCanvas()
    {
        var ui = new UiScene(2560, 1440);   // scale 2
        var topRight = ui.Element("tr", new Vector2(1, 1), new Vector2(-10, -20), new Vector2(100, 50));   // pivot at the anchor
        // Offsets and sizes double with the scale: the right edge is 2560 - 20 = 2540 and the
        // width 200, so x is 2340, and likewise y is 1300.
        Assert.Equal(new ScreenRect(2560 - 20 - 200, 1440 - 40 - 100, 200, 100), ui.World.UI.GetScreenRect(topRight));

        var stretched = ui.Element("panel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The anchors span a quarter to three quarters of the width, 640 to 1920 pixels. With
        // separated anchors sizeDelta is added to that span, so -20 units takes 40 pixels off the
        // 1280, half at each side because the pivot is central.
        stretched.anchorMin = new Vector2(0.25f, 0f);
        stretched.anchorMax = new Vector2(0.75f, 1f);
        stretched.sizeDelta = new Vector2(-20, -40);   // 10 and 20 units in from each side
        stretched.pivot = new Vector2(0.5f, 0.5f);
        Assert.Equal(new ScreenRect(640 + 20, 40, 1280 - 40, 1440 - 80), ui.World.UI.GetScreenRect(stretched));

        // A child lays out inside its parent, in the parent's scale.
        var child = ui.Element("child", new Vector2(0, 0), new Vector2(5, 5), new Vector2(10, 10), stretched.transform);
        // The child starts from the panel's corner at (660, 40), and its 5 units of offset become
        // 10 pixels.
        Assert.Equal(new ScreenRect(660 + 10, 40 + 10, 20, 20), ui.World.UI.GetScreenRect(child));
    }

    [Theory]
    [InlineData(100f, 50f, true)]      // lower-left corner: inside
    [InlineData(299.9f, 149.9f, true)]
    [InlineData(300f, 100f, false)]    // right edge: outside
    [InlineData(200f, 150f, false)]    // top edge: outside
    [InlineData(99.9f, 100f, false)]
    public void RectContainsScreenPoint_TakesLowerLeftEdgesOnly(float x, float y, bool inside)
    {
        var ui = new UiScene();
        // At scale 1 the element covers x from 100 up to but not including 300, and y from 50 up
        // to but not including 150. Half-open edges let two touching elements share a border
        // without both claiming it.
        var r = ui.Element("PressOptionButton", Vector2.Zero, new Vector2(100, 50), new Vector2(200, 100));
        Assert.Equal(inside, ui.World.UI.RectContainsScreenPoint(r, new Vector2(x, y)));
    }

    [Fact]
    public void ScreenRect_FollowsWindowResize()
    {
        var ui = new UiScene(1280, 720);
        var r = ui.Element("r", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        Assert.Equal(new ScreenRect(590, 310, 100, 100), ui.World.UI.GetScreenRect(r));
        // The rectangle is asked for again with no other call in between, so it must follow the
        // new size at once: the scale becomes 2 and the centre (1280, 720), less half of 200,
        // gives (1180, 620).
        ui.World.Screen.width = 2560; ui.World.Screen.height = 1440;
        Assert.Equal(new ScreenRect(1180, 620, 200, 200), ui.World.UI.GetScreenRect(r));
    }

    [Fact]
    public void DrawOrder_IsSortingOrderThenHierarchy_AndSkipsHiddenAndDisabled()
    {
        var ui = new UiScene(sortingOrder: 5, name: "Front");
        // Made after Front but with a lower sorting order, so its image must be drawn first.
        var back = ui.AddCanvas("Back", sortingOrder: 1);
        var parent = ui.Add<Image>("frontParent", Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        ui.Add<Image>("frontChild", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), parent.transform);
        ui.Add<Image>("frontSibling", Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        ui.Add<Image>("backImage", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), back.transform);
        ui.Add<Image>("hidden", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).gameObject.SetActive(false);
        ui.Add<Image>("disabled", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).enabled = false;
        var hiddenParent = ui.Add<Image>("hiddenParent", Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        // Active and enabled itself; only its parent's state keeps it out of the list.
        ui.Add<Image>("childOfHidden", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), hiddenParent.transform);
        hiddenParent.gameObject.SetActive(false);

        var list = new List<UIDrawCommand>();
        ui.World.UI.BuildDrawList(list);
        // A child comes straight after its parent and before the parent's next sibling, so
        // frontChild precedes frontSibling.
        Assert.Equal(new[] { "backImage", "frontParent", "frontChild", "frontSibling" }, list.Select(c => c.source!.name));
    }

    [Fact]
    public void HitTest_FindsTopmostTarget_AndBubblesToTheControlAbove()
    {
        var ui = new UiScene();
        // Buttons are centred on their position: this one covers x from 50 to 150 and the next 70
        // to 170, so they overlap from 70 to 150 and the later one wins there.
        var under = ui.Button("under", new Vector2(100, 100), new Vector2(100, 100));
        var over = ui.Button("over", new Vector2(120, 100), new Vector2(100, 100));
        var label = ui.Add<Image>("icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20), over.transform);
        var ghost = ui.Add<Image>("ghost", Vector2.Zero, new Vector2(60, 100), new Vector2(20, 20));
        ghost.raycastTarget = false;
        var ui2 = ui.World.UI;

        Assert.Equal(over, ui2.ControlAt(new Vector2(120, 100)));     // icon on the top button bubbles up to it
        // RaycastTopmost returns the icon itself, whereas ControlAt climbs from it to the button
        // that holds it.
        Assert.Equal(label.gameObject, ui2.RaycastTopmost(new Vector2(120, 100)));
        Assert.Equal(under, ui2.ControlAt(new Vector2(60, 100)));     // not a raycast target: passes through
        Assert.Null(ui2.ControlAt(new Vector2(400, 400)));
        // Lower-left edges are inside, upper-right edges outside.
        Assert.Equal(under, ui2.ControlAt(new Vector2(50, 50)));
        // The upper-right corner of the top button, which already lies beyond the lower one.
        Assert.Null(ui2.ControlAt(new Vector2(170, 150)));
        over.gameObject.SetActive(false);
        // Once the top button is hidden, neither it nor its icon blocks the same point.
        Assert.Equal(under, ui2.ControlAt(new Vector2(120, 100)));
    }
}
