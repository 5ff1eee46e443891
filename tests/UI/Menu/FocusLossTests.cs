/*
 * Checks in the built house that losing window focus during play opens the option panel and stops
 * time, and that regained focus alone undoes neither.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.UI.Menu;

public class FocusLossTests
{
    [Fact]
    public void InTheBuiltHouse_LosingTheWindowsFocusDuringPlay_OpensThePanelAndStopsTheWorld()
    {
        var h = new AwakeHouse(seed: 4);
        var panel = h.T.World.FindIncludingInactive("OptionMenu")!;
        Assert.Equal((false, 1f), (panel.activeSelf, h.T.Time.timeScale));
        h.T.Input.focused = false;
        h.T.Step();
        Assert.Equal((true, 0f), (panel.activeSelf, h.T.Time.timeScale));
        var at = h.Player.transform.position;
        // Holds the pad forward for a second; only a stopped world leaves the position exactly
        // equal.
        h.T.Input.padOverride = new Vector2(0f, 1f);
        h.T.RunFor(1f);
        Assert.Equal(at, h.Player.transform.position);
        // The focus coming back leaves the game paused until the player resumes.
        h.T.Input.focused = true;
        h.T.Step();
        Assert.Equal((true, 0f), (panel.activeSelf, h.T.Time.timeScale));
    }
}
