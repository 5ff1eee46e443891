using HouseEscape.UI;

namespace HouseEscape.Scenes.Menu;

/// <summary>The keys tab of the settings page: two columns of actions, each with a button showing its keys,
/// a reset button and a status line.</summary>
public static class KeysPage
{
    static readonly Color Bone = new(0.88f, 0.84f, 0.74f, 1f);
    static readonly Color Dim = new(0.7f, 0.66f, 0.58f, 1f);

    public static KeyRebindPage Build(World world, Transform s)
    {
        var page = s.gameObject.AddComponent<KeyRebindPage>();
        var actions = world.ClassState<DesktopServices>().Keys?.Actions ?? Array.Empty<(string, string)>();
        int perColumn = (actions.Count + 1) / 2;
        var buttons = new Button[actions.Count];
        var texts = new Text[actions.Count];
        for (int i = 0; i < actions.Count; i++)
        {
            int col = i / Math.Max(1, perColumn), row = i % Math.Max(1, perColumn);
            // Two columns that fit a 4:3 screen too (the canvas is then about 1100 units wide).
            float x = col == 0 ? -265f : 265f, y = 185f - row * 41f;
            UiKit.Text(world, "KeyLabel" + actions[i].action, s, new Vector2(0.5f, 0.5f), new Vector2(x - 90, y), new Vector2(330, 38), actions[i].description, 17, Bone, TextAnchor.MiddleLeft);
            var b = MenuScene.UiButton(world, "KeyButton" + actions[i].action, s, new Vector2(x + 168, y), new Vector2(180, 36), "");
            var caption = b.GetComponentInChildren<Text>()!;
            caption.fontSize = 17;
            buttons[i] = b.GetComponent<Button>()!;
            texts[i] = caption;
        }
        var reset = MenuScene.UiButton(world, "KeysResetButton", s, new Vector2(390, -285), new Vector2(230, 56), "Reset to defaults");
        reset.GetComponentInChildren<Text>()!.fontSize = 22;
        var status = UiKit.Text(world, "KeysStatus", s, new Vector2(0.5f, 0.5f), new Vector2(0, -225), new Vector2(1040, 44), "", 18, Dim);
        (page.keyButtons, page.keyTexts, page.actions, page.resetButton, page.status) =
            (buttons, texts, actions.Select(a => a.action).ToArray(), reset.GetComponent<Button>(), status);
        return page;
    }
}
