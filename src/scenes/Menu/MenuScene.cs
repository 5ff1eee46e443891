using HouseEscape.Scenes.Content.Sound;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Menu;

/// <summary>The menu scene: the title over the dark house, the menu's sound objects and its buttons.</summary>
public static class MenuScene
{
    static readonly Color Bone = new(0.86f, 0.82f, 0.72f, 1f);

    public static void Build(World world)
    {
        world.CreateObject("EventSystemGuard").AddComponent<EventSystemChecker>();
        world.CreateObject("MenuController").AddComponent<backToMenu>();
        MenuSounds.Build(world);
        var fx = world.Find("SoundEffectsMenu");

        var canvas = UiKit.Canvas(world, "MenuCanvas", 0);
        canvas.gameObject.AddComponent<ReSetCanvasSize>();
        var ct = canvas.transform;
        UiKit.Stretched(world, "Night", ct).gameObject.AddComponent<Image>().color = new Color(0.02f, 0.02f, 0.03f, 1f);
        UiKit.Text(world, "Title", ct, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(1000, 140), "HOUSE ESCAPE", 96, Bone);

        var quit = UiKit.Image(world, "QuitButton", ct, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(260, 70), new Color(0.25f, 0.05f, 0.04f, 0.9f));
        UiKit.Caption(world, quit.transform, "Quit", 34, Bone);
        quit.gameObject.AddComponent<QuitApp>().ljudHolder = fx;
    }
}
