using HouseEscape.Game.Escape;
using HouseEscape.Scenes.Menu;

namespace HouseEscape.Scenes.End;

/// <summary>"EndScene" for now: black, a line saying the player got out, and the way back to the menu.</summary>
public static class EndSceneBuilder
{
    public static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "EndCanvas", 0);
        var back = UiKit.Stretched(world, "Black", canvas.transform).gameObject.AddComponent<Image>();
        back.color = Color.black;
        UiKit.Text(world, "EscapedText", canvas.transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1100, 100),
            "You escaped the house.", 56, new Color(0.85f, 0.8f, 0.7f));
        UiKit.Text(world, "EscapedDaysText", canvas.transform, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1100, 60),
            "The door falls shut behind you. Do not look back.", 28, new Color(0.6f, 0.55f, 0.5f));
        world.CreateObject("EndSceneController").AddComponent<EscapedScreen>();
    }
}
