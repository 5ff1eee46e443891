/*
 * Builds the whole house scene at a given screen size and checks what its HUD covers or draws. The
 * helper sets the size, builds the scene and steps it, and the tests then switch on pieces that
 * play would show later. They read rectangles and draw commands from the UI system, so no window
 * is needed.
 */
using HouseEscape.Game.Player;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.UI;

/// <summary>Where the house's HUD pieces land on screens of several shapes.</summary>
public class HouseHudLayoutTests
{
    static TestWorld House(int w, int h)
    {
        var t = new TestWorld(seed: 11);
        // The size is set before the build, so anything that reads it while the HUD is made sees
        // the right shape.
        t.World.Screen.width = w;
        t.World.Screen.height = h;
        HouseBuilder.Build(t.World);
        t.Step(2);
        return t;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void DayMessages_StayClearOfTheMovementPad(int w, int h)
    {
        var t = House(w, h);
        // The lookup has to take in inactive objects, as the pad may not be showing yet.
        var padGo = t.World.FindIncludingInactive("JoystickParent")!;
        padGo.SetActive(true);   // as when the wake-up hands over control
        t.Step();
        var pad = padGo.GetComponent<Joystick>()!.defaultRect;
        // A pad with no width could overlap nothing, and the checks below would then pass without
        // proving anything.
        Assert.True(pad.width > 0);
        foreach (var name in new[] { "HaveToLeaveText", "PlayerGetExtraDay" })
        {
            var rect = t.World.UI.GetScreenRect(t.World.FindIncludingInactive(name)!.GetComponent<RectTransform>()!);
            Assert.False(rect.Overlaps(pad), $"{name} at {rect.x},{rect.y},{rect.width},{rect.height} runs into the pad at {pad.x},{pad.y},{pad.width},{pad.height}");
        }
    }

    [Fact]
    public void TrapBar_ShownEmptyInTheMorning_DrawsNothing()
    {
        var t = House(1280, 720);
        var bar = t.World.FindIncludingInactive("TrapBar")!;
        bar.SetActive(true);
        var commands = new List<UIDrawCommand>();
        t.World.UI.BuildDrawList(commands);
        // Commands for the bar and its direct children are allowed as long as they leave nothing
        // to see, through an alpha of 0.01 or less or a fill of zero.
        Assert.DoesNotContain(commands, c => (c.source == bar || c.source?.transform.parent == bar.transform)
                                             && c.color.a > 0.01f && c.fillAmount > 0f);
    }
}
