using HouseEscape.Game.Player;
using HouseEscape.Scenes.Content.Menu;
using HouseEscape.Scenes.Content.Sound;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Menu;

/// <summary>
/// The menu scene: the house at night with the game's name, the play picture and the main buttons, the
/// difficulty page (five difficulties and the modes), the options page, the help page and the loading screen.
/// Pages are groups shown and hidden by the menu's controls; the names are the ones the controls' fields use.
/// </summary>
public static class MenuScene
{
    static readonly Color Bone = new(0.88f, 0.84f, 0.74f, 1f);
    static readonly Color Blood = new(0.7f, 0.09f, 0.06f, 1f);
    static readonly Color ButtonColour = new(0.2f, 0.04f, 0.03f, 0.85f);
    static readonly Color PanelColour = new(0.02f, 0.02f, 0.03f, 0.96f);

    /// <summary>What each difficulty's label says, in the drop-down's order.</summary>
    public static readonly string[] DifficultyWords =
    {
        "Extreme: she is fast, sees far and is back within seconds after a knock-out. Fog every night, all eight locks on the door.",
        "Hard: she is faster and sees further. No painting and no sixth day; a padlock and a battery lock on the door.",
        "Normal: the house as it is meant to be played.",
        "Easy: she is slower and stays away longer after a knock-out, and the floors do not creak.",
        "Practise: Vetla is invisible and you can walk through her, but she still hunts and catches you. Learn the house.",
    };

    public static void Build(World world) => Build(world, SoundBank.Shared);

    public static void Build(World world, SoundBank bank)
    {
        world.CreateObject("EventSystemGuard").AddComponent<EventSystemChecker>();
        var controller = world.CreateObject("MenuController");
        controller.AddComponent<backToMenu>();
        MenuSounds.Build(world, bank);
        var menuClick = world.FindIncludingInactive("SoundEffectsMenu");
        var music = world.FindIncludingInactive("MenuMusic");
        var clicks = world.CreateObject("ButtonClicks");
        var clickSounds = clicks.AddComponent<ButtonClicks>();
        clickSounds.buttonclick = bank.Get(SoundNames.ButtonClick);
        clickSounds.bearTrap = bank.Get(SoundNames.BearTrapSnap);
        var holder = world.CreateObject("SaveSensitivity");
        holder.AddComponent<saveSensitivityData>();

        var canvas = UiKit.Canvas(world, "MenuCanvas", 0);
        canvas.gameObject.AddComponent<ReSetCanvasSize>();
        var ct = canvas.transform;
        var backdrop = UiKit.Stretched(world, "Menubackground", ct).gameObject.AddComponent<Image>();
        backdrop.sprite = Sprite.Create(MenuBackdrop.Paint(), "MenuBackdrop");
        backdrop.raycastTarget = false;
        UiKit.Text(world, "Title", ct, new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(1100, 130), "HOUSE ESCAPE", 104, Bone);
        UiKit.Text(world, "Subtitle", ct, new Vector2(0.5f, 1f), new Vector2(0, -168), new Vector2(900, 34), "Five days. One way out.", 28, Blood);

        // ---- main page ----
        var main = UiKit.Stretched(world, "Menu", ct).gameObject;
        var playTex = MenuPictures.PlayNormal();
        var play = UiKit.Image(world, "PlayButton", main.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(playTex.width, playTex.height), Color.white, playTex);
        var fade = play.gameObject.AddComponent<fadeText>();
        fade.text = play;
        fade.fadeTextSpeed = 0.5f;
        fade.playButton = playTex;
        fade.buttonEffect = MenuPictures.PlayGlow();
        fade.ljudHolder = menuClick;
        fade.Menu = main;
        // The same picture is the play button's button form as well: a click on it sends the play advert point
        // once per menu visit. Its page swaps are left unset: this menu has no separate page of option buttons,
        // and the tap form above opens the difficulty page.
        var playForm = play.gameObject.AddComponent<ClickPlayButton>();
        playForm.btn1 = play.gameObject.AddComponent<Button>();
        var help = RectPicture(world, "HelpButton", main.transform, new Vector2(-240, -170), new Vector2(210, 64), "Help");
        var quit = RectPicture(world, "QuitButton", main.transform, new Vector2(240, -170), new Vector2(210, 64), "Quit");
        // Under the play picture, so whatever hides the picture (the help page) hides it too.
        var options = RectPicture(world, "OptionButton", play.transform, new Vector2(0, -130), new Vector2(210, 64), "Options");
        fade.helpButton = help;
        fade.quitButton = quit;
        help.SetActive(false);
        quit.SetActive(false);
        quit.AddComponent<QuitApp>().ljudHolder = menuClick;
        var check = controller.AddComponent<checkIfEnabled>();
        (check.Menu, check.playButton) = (main, play.gameObject);
        Beartrap(world, main.transform, clicks);

        // ---- difficulty page ----
        var diff = Page(world, "DifficultyMenu", ct, -70f, new Vector2(940, 500), "Choose your night");
        fade.difficultyMenu = diff;
        var dropdown = UiKit.Element(world, "DifficultyDropdown", diff.transform, new Vector2(0.5f, 0.5f), new Vector2(-250, 137), new Vector2(300, 56)).gameObject.AddComponent<Dropdown>();
        dropdown.AddOptions(dropDownOptions.EntryNames);
        var chooser = dropdown.gameObject.AddComponent<dropDownOptions>();
        chooser.dropdownOptions = dropdown;
        dropdown.onValueChanged.AddListener(_ => chooser.diffOptions());
        var words = diff.AddComponent<DiffEasyTextCheck>();
        var labels = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            var t = UiKit.Text(world, "diff" + dropDownOptions.EntryNames[i] + "Text", diff.transform, new Vector2(0.5f, 0.5f), new Vector2(190, 110), new Vector2(500, 110), DifficultyWords[i], 22, Bone, TextAnchor.UpperLeft);
            labels[i] = t.gameObject;
        }
        (words.diffExtremeText, words.diffHardText, words.diffNormalText, words.diffEasyText, words.diffPractiseText) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        var fog = ToggleRow(world, "FogToggle", diff.transform, new Vector2(-380, 20), "Darker nights: fog in the house");
        fog.gameObject.AddComponent<FogOnOff>();
        var locks = ToggleRow(world, "ExtraLockToggle", diff.transform, new Vector2(-380, -30), "Two more locks on the front door");
        locks.gameObject.AddComponent<LocksOnOff>();
        var nightmare = ToggleRow(world, "NightmareToggle", diff.transform, new Vector2(-380, -80), "Nightmare: the house is not as you knew it");
        var scary = UiKit.Text(world, "ExtraScaryText", diff.transform, new Vector2(0.5f, 0.5f), new Vector2(230, -80), new Vector2(380, 60), "Other music, other sounds, other things on the walls.", 20, Blood, TextAnchor.MiddleLeft);
        nightmare.gameObject.AddComponent<nightmareOnOff>().extraScaryText = scary.gameObject;
        (words.darkerToggle, words.extraLockToggle) = (fog, locks);
        var back = RectPicture(world, "BackButton", diff.transform, new Vector2(-250, -180), new Vector2(230, 70), "Back");
        var backer = back.AddComponent<ClickBackButton>();
        (backer.Menu, backer.difficultyMenu, backer.ljudHolder) = (main, diff, menuClick);
        var loadingCanvas = UiKit.Canvas(world, "LoadingCanvas", 10);
        var loading = UiKit.Stretched(world, "LoadingScreen", loadingCanvas.transform).gameObject;
        loading.AddComponent<Image>().color = Color.black;
        UiKit.Text(world, "LoadingText", loading.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 80), "The house is being built...", 36, Bone);
        loading.SetActive(false);
        var go = UiButton(world, "ContinueButton", diff.transform, new Vector2(250, -180), new Vector2(260, 70), "Continue");
        var cont = go.AddComponent<ClickContinueButton>();
        (cont.LoadingScreen, cont.ljudHolder, cont.button, cont.btn1) = (loading, clicks, go, go.GetComponent<Button>());
        diff.SetActive(false);

        // ---- options page ----
        var opts = Page(world, "OptionsMenu", ct, -60f, new Vector2(780, 480), "Options");
        var optionButton = options.AddComponent<ClickOptionButton>();
        (optionButton.ljudHolder, optionButton.OptionsMenu, optionButton.MenuButtons) = (clicks, opts, main);
        OptionsControls(world, opts.transform, 300f, holder, music, storeSensitivity: true);
        var close = RectPicture(world, "CloseButton", opts.transform, new Vector2(270, 190), new Vector2(170, 56), "Close");
        var closer = close.AddComponent<ClickCloseButton>();
        (closer.OptionsMenu, closer.MenuButtons, closer.ljudHolder) = (opts, main, clicks);
        // The desktop's own settings, a page of their own beside the game's options; the button sits under the
        // title, clear of the privacy and clean-up buttons along the page's foot.
        SettingsPage.Build(world, 5, opts, new Vector2(0, 138), clicks);
        opts.SetActive(false);

        // ---- help page ----
        var helpPage = Page(world, "HelpMenu", ct, -30f, new Vector2(1220, 680), "Help  帮助");
        UiKit.Text(world, "HelpEnglish", helpPage.transform, new Vector2(0.5f, 0.5f), new Vector2(-300, -10), new Vector2(580, 540), HelpText.English, 17, Bone, TextAnchor.UpperLeft);
        UiKit.Text(world, "HelpChinese", helpPage.transform, new Vector2(0.5f, 0.5f), new Vector2(300, -10), new Vector2(580, 540), HelpText.Chinese, 18, Bone, TextAnchor.UpperLeft);
        var helpBack = RectPicture(world, "HelpBackButton", helpPage.transform, new Vector2(-120, -300), new Vector2(200, 56), "Back");
        var helpClose = RectPicture(world, "HelpCloseButton", helpPage.transform, new Vector2(500, 300), new Vector2(140, 50), "Close");
        var opener = help.AddComponent<pressHelpButton>();
        var backHelp = helpBack.AddComponent<pressBackButtonHelpmenu>();
        (opener.HelpMenu, opener.playButton, opener.quitButton, opener.helpButton, opener.ljudHolder) = (helpPage, play.gameObject, quit, help, menuClick);
        (backHelp.HelpMenu, backHelp.playButton, backHelp.quitButton, backHelp.helpButton, backHelp.ljudHolder) = (helpPage, play.gameObject, quit, help, menuClick);
        var closeHelp = helpClose.AddComponent<PressCloseButton>();
        (closeHelp.HelpMenu, closeHelp.playButton, closeHelp.ljudHolder, closeHelp.quitButton, closeHelp.helpButton) = (helpPage, play.gameObject, menuClick, quit, help);
        helpPage.SetActive(false);

        var pages = controller.AddComponent<MenuPageTrace>();
        (pages.main, pages.difficulty, pages.options, pages.help) = (main, diff, opts, helpPage);
    }

    /// <summary>An open bear trap in the main page's lower left corner; a click snaps it.</summary>
    static void Beartrap(World world, Transform page, GameObject clicks)
    {
        var size = new Vector2(MenuBeartrap.Width, MenuBeartrap.Height);
        var at = new Vector2(MenuBeartrap.Width / 2f + 40, MenuBeartrap.Height / 2f + 30);
        var open = UiKit.Image(world, "beartrapOpen", page, Vector2.Zero, at, size, Color.white, MenuBeartrap.Open());
        var shut = UiKit.Image(world, "beartrapClose", page, Vector2.Zero, at, size, Color.white, MenuBeartrap.Closed());
        shut.raycastTarget = false;
        shut.gameObject.SetActive(false);
        var trap = open.gameObject.AddComponent<HouseEscape.Game.World.clickBeartrapMenu>();
        (trap.beartrapOpen, trap.beartrapClose, trap.SoundHolder, trap.btn1) = (open.gameObject, shut.gameObject, clicks, open.gameObject.AddComponent<Button>());
    }

    /// <summary>Sensitivity, graphics and music: the same rows on the menu's options page and the house's panel.</summary>
    /// <param name="pageCentreY">The page's centre in canvas units from the bottom: the rows are laid out around
    /// the slider, whose place on screen is fixed.</param>
    public static void OptionsControls(World world, Transform page, float pageCentreY, GameObject? sensitivityHolder, GameObject? musicHolder, bool storeSensitivity)
    {
        // The slider's middle: half the screen down plus half its height, in a 720-unit-high canvas.
        float s = 720f * 0.5f - 0.10240964f * 360f * 0.5f - pageCentreY;
        var graphics = UiKit.Element(world, "GraphicsDropdown", page, new Vector2(0.5f, 0.5f), new Vector2(60, s - 78), new Vector2(260, 52)).gameObject.AddComponent<Dropdown>();
        graphics.AddOptions(new[] { "Low", "Medium", "High" });
        UiKit.Text(world, "GraphicsLabel", page, new Vector2(0.5f, 0.5f), new Vector2(-210, s - 78), new Vector2(260, 52), "Graphics", 26, Bone, TextAnchor.MiddleLeft);
        var g = graphics.gameObject.AddComponent<graphicsSettings>();
        g.dropdownOptions = graphics;
        graphics.onValueChanged.AddListener(g.SetQuality);
        g.varningTextMedium = UiKit.Text(world, "varningTextMedium", page, new Vector2(0.5f, 0.5f), new Vector2(0, s - 118), new Vector2(640, 36), "Medium: lamps and fog in full; a slow machine may stutter.", 18, Blood).gameObject;
        g.varningTextHigh = UiKit.Text(world, "varningTextHigh", page, new Vector2(0.5f, 0.5f), new Vector2(0, s - 118), new Vector2(640, 36), "High: every lamp and the sharpest picture; needs a fast machine.", 18, Blood).gameObject;
        g.varningTextMedium.SetActive(false);
        g.varningTextHigh.SetActive(false);

        // The slider itself is drawn by the immediate-mode GUI at its fixed place right of the middle.
        UiKit.Text(world, "SensitivityLabel", page, new Vector2(0.5f, 0.5f), new Vector2(-4, s + 44), new Vector2(400, 36), "Look sensitivity", 24, Bone);
        var slider = world.CreateObject("SensitivitySlider", page).AddComponent<SensitivitySlider>();
        slider.savedValue = sensitivityHolder;
        slider.storeOnChange = storeSensitivity;
        slider.style = new GuiStyle { backgroundColor = new Color(0.12f, 0.1f, 0.09f, 0.95f), border = 1, borderColor = Bone };
        slider.style1 = new GuiStyle { backgroundColor = Blood };

        if (musicHolder is not null)
        {
            var m = ToggleRow(world, "MusicToggle", page, new Vector2(-200, s - 165), "Music");
            m.gameObject.AddComponent<ClickOnOffMusic>().musicHolder = musicHolder;
        }
    }

    /// <summary>A page: a dark panel, <paramref name="offsetY"/> below the middle, with its title at the top.</summary>
    static GameObject Page(World world, string name, Transform parent, float offsetY, Vector2 size, string title)
    {
        var img = UiKit.Image(world, name, parent, new Vector2(0.5f, 0.5f), new Vector2(0, offsetY), size, PanelColour);
        UiKit.Text(world, name + "Title", img.transform, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 40, 56), title, 38, Bone);
        return img.gameObject;
    }

    /// <summary>A picture that reads touches itself (the menu's screen-rectangle buttons), with its caption.</summary>
    static GameObject RectPicture(World world, string name, Transform parent, Vector2 position, Vector2 size, string caption)
    {
        var img = UiKit.Image(world, name, parent, new Vector2(0.5f, 0.5f), position, size, ButtonColour);
        UiKit.Caption(world, img.transform, caption, 30, Bone).raycastTarget = false;
        return img.gameObject;
    }

    /// <summary>An engine UI button with its caption.</summary>
    public static GameObject UiButton(World world, string name, Transform parent, Vector2 position, Vector2 size, string caption)
    {
        var go = RectPicture(world, name, parent, position, size, caption);
        go.AddComponent<Button>();
        return go;
    }

    /// <summary>A check box with its words to the right.</summary>
    public static Toggle ToggleRow(World world, string name, Transform parent, Vector2 position, string words)
    {
        var t = UiKit.Element(world, name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(40, 40)).gameObject.AddComponent<Toggle>();
        UiKit.Text(world, name + "Label", t.transform, new Vector2(1f, 0.5f), new Vector2(210, 0), new Vector2(400, 40), words, 22, Bone, TextAnchor.MiddleLeft);
        return t;
    }
}
