/*
 * Builds the in-game pause panel, hidden, and connects it to the components that open it, close it
 * and leave for the menu. Wire looks up what the house already holds, makes the panel with the UI
 * helpers, then fills in the component fields. The opener and the closer share the panel, the
 * option button and three groups of controls, and the closer also holds the opener itself. Failed
 * lookups are passed on as null, and without an option button no opener is made.
 */
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Menu;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The in-game options panel and the way back to the menu: the panel (sensitivity, graphics, resume, back to
/// the menu) over everything, opened by the controls' options button; <see cref="FetchAds"/> and
/// <see cref="setGameQuality"/> on "GameController".
/// </summary>
public static class OptionsWiring
{
    /// <summary>Above the day's screens, so the panel shows whatever the day has on screen.</summary>
    public const int SortingOrder = 60;

    public static void Wire(HouseContext ctx)
    {
        var world = ctx.World;
        var b = new SceneBuilder(world, ctx);
        var gc = ctx.FindOrMake("GameController", () => b.Object("GameController"));
        if (gc.GetComponent<setGameQuality>() is null) gc.AddComponent<setGameQuality>();
        var fetch = gc.GetComponent<FetchAds>() ?? gc.AddComponent<FetchAds>();
        var click = ctx.Find("soundHolder2");
        var saved = ctx.Find("savedValue");

        var canvas = UiKit.Canvas(world, "OptionsPanelCanvas", SortingOrder);
        var panel = UiKit.Image(world, "OptionMenu", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520), new Color(0.02f, 0.02f, 0.03f, 0.92f));
        UiKit.Text(world, "OptionMenuTitle", panel.transform, new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(700, 60), "Paused", 44, new Color(0.88f, 0.84f, 0.74f, 1f));
        MenuScene.OptionsControls(world, panel.transform, 360f, saved, null, storeSensitivity: false);
        // The two buttons are centred at 170 and -170 and are 260 wide, which leaves a gap of 80
        // between them.
        var resume = MenuScene.UiButton(world, "CloseOptionsButton", panel.transform, new Vector2(170, -190), new Vector2(260, 70), "Resume");
        var leave = MenuScene.UiButton(world, "BackToMenuButton", panel.transform, new Vector2(-170, -190), new Vector2(260, 70), "Back to menu");
        // One above the panel's own order, 61 against 60, so that the settings page draws over the
        // panel.
        SettingsPage.Build(world, SortingOrder + 1, panel.gameObject, new Vector2(0, 130), click);
        // Hidden once its contents are in place; the components below are handed the object
        // itself, so they need no lookup of an inactive panel.
        panel.gameObject.SetActive(false);
        ctx.Alias("optionMenu", panel.gameObject);

        (fetch.blackScreen, fetch.optionMenu, fetch.vetla) = (ctx.Find("blackScreenTexture"), panel.gameObject, ctx.Find("VetlaParent"));

        var optionButton = ctx.Find("optionButton");
        // A null here carries on through the method: the closer and the focus-loss component are
        // then given a null opener.
        var open = optionButton is null ? null : optionButton.GetComponent<clickOptionButtonIG>() ?? optionButton.AddComponent<clickOptionButtonIG>();
        if (open is not null)
        {
            // The button may sit on the object itself or on a child, and the true takes in
            // inactive children too.
            open.btn1 = optionButton!.GetComponent<Button>() ?? optionButton.GetComponentInChildren<Button>(true);
            // The controls canvas already clicks for each of its buttons.
            (open.optionMenu, open.optionButton, open.joystick, open.crouchButton, open.bedButtons) =
                (panel.gameObject, optionButton, ctx.Find("joystick"), ctx.Find("crouchButton"), ctx.Find("allBedButtons"));
        }
        var close = resume.AddComponent<closeOptionMenuIG>();
        (close.gameController, close.optionMenu, close.optionButton, close.savedValue, close.soundHolder, close.btn1, close.openButton) =
            (gc, panel.gameObject, optionButton, saved, click, resume.GetComponent<Button>(), open);
        // Copied from the opener, so both act on the same three objects; without an opener these
        // fields are left as they are.
        if (open is not null) (close.joystick, close.crouchButton, close.bedButtons) = (open.joystick, open.crouchButton, open.bedButtons);

        (gc.GetComponent<PauseOnFocusLoss>() ?? gc.AddComponent<PauseOnFocusLoss>()).openButton = open;

        var back = leave.AddComponent<BackToMenu>();
        (back.savedValue, back.soundHolder, back.gameController, back.btn1) = (saved, click, gc, leave.GetComponent<Button>());
    }
}
