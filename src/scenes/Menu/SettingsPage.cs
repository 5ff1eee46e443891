/*
 * Builds the settings page from code: a hidden panel with a row of tab buttons, one section per
 * tab, and a pair of buttons that swap it with the page it was opened from. Build makes the
 * canvas, panel and sections, then hands the sections to Display, Sound, Mouse and KeysPage to
 * fill. The first three count rows downwards from zero and place them through the small row
 * helpers at the end of the class. Those helpers keep no values themselves; they attach components
 * such as StoredToggle and StoredSlider, which are given the settings key to work with.
 */
using HouseEscape.Scenes.Content.Menu;
using HouseEscape.UI;
using K = HouseEscape.Game.Shared.DesktopSettingsKeys;

namespace HouseEscape.Scenes.Menu;

/// <summary>
/// The desktop's own settings, a page of their own beside the game's options: display, sound and captions,
/// mouse and gamepad, and keys, one tab each. The same page opens from the menu's options page and from the
/// in-game panel; every control writes its own key at once.
/// </summary>
public static class SettingsPage
{
    static readonly Color Bone = new(0.88f, 0.84f, 0.74f, 1f);
    static readonly Color Dim = new(0.7f, 0.66f, 0.58f, 1f);
    static readonly Color PanelColour = new(0.02f, 0.02f, 0.03f, 1f);

    /// <summary>
    /// Canvas units, within the 1280 by 720 reference that UiKit gives its canvases.
    /// </summary>
    public const float Width = 1090f, Height = 660f;
    /// <summary>
    /// Offsets from the middle of the page, y upwards. A label 520 wide centred on -250 starts at
    /// -510, inside the page's left edge at -545; a slider 320 wide centred on 160 ends at 320, and
    /// its value text starts at 340.
    /// </summary>
    const float LabelX = -250f, ControlX = 160f, ValueX = 400f, RowStep = 58f, FirstRowY = 170f;

    /// <summary>
    /// The order ties each name to its section: Build fills sections by fixed index, so moving or
    /// adding a name means changing those calls too.
    /// </summary>
    public static readonly string[] TabNames = { "Display", "Sound", "Mouse & pad", "Keys" };

    /// <summary>Builds the page (hidden) on a canvas of its own at <paramref name="sortingOrder"/>, with a button on
    /// <paramref name="openFrom"/> that opens it in place of that page; its Back button returns there.</summary>
    public static GameObject Build(World world, int sortingOrder, GameObject openFrom, Vector2 openButtonAt, GameObject? clickSound)
    {
        // Its own canvas, fitted to the window, so every row shows on a 4:3 screen and on a 21:9 one.
        var canvas = UiKit.Canvas(world, "SettingsCanvas", sortingOrder);
        canvas.gameObject.AddComponent<FitCanvas>().canvas = canvas;
        var page = UiKit.Image(world, "SettingsMenu", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height), PanelColour).gameObject;
        UiKit.Text(world, "SettingsMenuTitle", page.transform, new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(600, 50), "Settings", 36, Bone);

        var tabs = page.AddComponent<PageTabs>();
        var tabButtons = new Button[TabNames.Length];
        var sections = new GameObject[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Centres the row of tabs on the page. With four tabs, i - 1.5 gives x = -345, -115,
            // 115 and 345; buttons 210 wide at a step of 230 leave gaps of 20.
            float x = (i - (TabNames.Length - 1) * 0.5f) * 230f;
            tabButtons[i] = MenuScene.UiButton(world, "SettingsTab" + i, page.transform, new Vector2(x, 245), new Vector2(210, 50), TabNames[i]).GetComponent<Button>()!;
            // Stretched over the whole page, so a section's middle is the page's middle and the
            // row offsets hold in both.
            sections[i] = UiKit.Stretched(world, "SettingsSection" + i, page.transform).gameObject;
        }
        (tabs.tabs, tabs.sections) = (tabButtons, sections);
        Display(world, sections[0].transform);
        Sound(world, sections[1].transform);
        Mouse(world, sections[2].transform);
        KeysPage.Build(world, sections[3].transform);

        var back = MenuScene.UiButton(world, "SettingsBackButton", page.transform, new Vector2(0, -285), new Vector2(240, 60), "Back");
        // The mirror image of the opener below: this one shows openFrom and hides the page, the
        // other does the reverse.
        var backer = back.AddComponent<SwapPages>();
        (backer.button, backer.show, backer.hide, backer.soundHolder) = (back.GetComponent<Button>(), openFrom, page, clickSound);

        // A child of openFrom, so it disappears with that page when the settings take its place.
        var open = MenuScene.UiButton(world, "SettingsButton", openFrom.transform, openButtonAt, new Vector2(300, 50), "Display, sound, keys");
        // UiButton captions are made at size 30; this longer one is reduced to suit a button 300
        // wide.
        open.GetComponentInChildren<Text>()!.fontSize = 26;
        var opener = open.AddComponent<SwapPages>();
        (opener.button, opener.show, opener.hide, opener.soundHolder) = (open.GetComponent<Button>(), page, openFrom, clickSound);
        page.SetActive(false);
        return page;
    }

    static void Display(World world, Transform s)
    {
        int row = 0;
        Toggle(world, s, row++, "Fullscreen", K.Fullscreen);
        var res = Dropdown(world, s, row++, "Resolution (in a window)");
        res.gameObject.AddComponent<ResolutionChoice>().dropdown = res;
        Toggle(world, s, row++, "Vertical sync", K.Vsync);
        var cap = Dropdown(world, s, row++, "Frame-rate cap");
        var choice = cap.gameObject.AddComponent<StoredChoice>();
        (choice.key, choice.dropdown, choice.values) = (K.FrameCap, cap, K.FrameCaps);
        // Labels are made from the same array as the values, so the two match by position. A value
        // of 0 reads "No cap"; 60 would read "60 fps".
        choice.labels = Array.ConvertAll(K.FrameCaps, v => v == 0 ? "No cap" : $"{v} fps");
        Slider(world, s, row++, "Field of view", K.FieldOfView, v => $"{v}°");
        // The setting is a whole number of hundredths: 100 shows as "1.00". The invariant culture
        // keeps the decimal point on systems that write a comma.
        Slider(world, s, row++, "Brightness (gamma)", K.Gamma, v => (v / 100f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        // The test picture: dark steps from black, for setting the gamma by eye.
        var pic = GammaTestPicture.Paint();
        // Six rows are placed by now, so row is 6 and Y(row) is -178; the picture's centre lies at
        // -206, level with the hint.
        UiKit.Image(world, "GammaTestPicture", s, new Vector2(0.5f, 0.5f), new Vector2(70, Y(row) - 28), new Vector2(pic.width, pic.height), Color.white, pic).raycastTarget = false;
        UiKit.Text(world, "GammaTestHint", s, new Vector2(0.5f, 0.5f), new Vector2(-300, Y(row) - 28), new Vector2(300, 80),
            "Raise it until the first dark square is only just visible.", 18, Dim, TextAnchor.MiddleLeft);
    }

    static void Sound(World world, Transform s)
    {
        int row = 0;
        static string Percent(int v) => $"{v}%";
        Slider(world, s, row++, "Master volume", K.VolumeMaster, Percent);
        Slider(world, s, row++, "Music", K.VolumeMusic, Percent);
        Slider(world, s, row++, "Effects", K.VolumeEffects, Percent);
        Slider(world, s, row++, "Voices", K.VolumeVoice, Percent);
        Toggle(world, s, row++, "Sound while the window is in the background", K.SoundInBackground);
        Toggle(world, s, row++, "Captions for sounds that matter", K.Captions);
        var lang = Dropdown(world, s, row++, "Caption language");
        // Values and labels pair by position: 0 is English and 1 is Chinese.
        var choice = lang.gameObject.AddComponent<StoredChoice>();
        (choice.key, choice.dropdown, choice.values, choice.labels) = (K.CaptionLanguage, lang, new[] { 0, 1 }, new[] { "English", "中文" });
        UiKit.Text(world, "MusicSwitchNote", s, new Vector2(0.5f, 0.5f), new Vector2(0, Y(row) - 6), new Vector2(900, 30),
            "The Music switch under Options still turns the music off altogether.", 18, Dim);
    }

    static void Mouse(World world, Transform s)
    {
        int row = 0;
        Slider(world, s, row++, "Mouse sensitivity", K.MouseSensitivity, v => $"{v}%");
        Toggle(world, s, row++, "Invert mouse up and down", K.InvertY);
        Toggle(world, s, row++, "Raw mouse motion (no pointer acceleration)", K.RawMouse);
        UiKit.Text(world, "TouchSensitivityNote", s, new Vector2(0.5f, 0.5f), new Vector2(0, Y(row++) + 8), new Vector2(900, 30),
            "The Look sensitivity under Options is for touch and the on-screen pad.", 18, Dim);
        // Starts empty; GamepadStatus is handed this text to fill.
        var pad = UiKit.Text(world, "GamepadStatus", s, new Vector2(0.5f, 0.5f), new Vector2(0, Y(row++)), new Vector2(900, 34), "", 22, Bone);
        pad.gameObject.AddComponent<GamepadStatus>().status = pad;
        UiKit.Text(world, "GamepadLayout", s, new Vector2(0.5f, 0.5f), new Vector2(0, Y(row) - 60), new Vector2(900, 150), HelpText.GamepadLayout, 19, Dim, TextAnchor.UpperCenter);
    }

    /// <summary>
    /// Height of a row's centre: row 0 is at 170, row 1 at 112 and row 6 at -178.
    /// </summary>
    static float Y(int row) => FirstRowY - row * RowStep;

    static Text Label(World world, Transform s, int row, string words)
        => UiKit.Text(world, "Label" + words, s, new Vector2(0.5f, 0.5f), new Vector2(LabelX, Y(row)), new Vector2(520, 44), words, 24, Bone, TextAnchor.MiddleLeft);

    /// <summary>
    /// The key serves both as the stored setting's name and as the start of the object's name.
    /// Inside AddComponent the word Toggle means the UI component, not this method.
    /// </summary>
    static void Toggle(World world, Transform s, int row, string words, string key)
    {
        Label(world, s, row, words);
        var t = UiKit.Element(world, key + "Toggle", s, new Vector2(0.5f, 0.5f), new Vector2(ControlX - 140, Y(row)), new Vector2(36, 36)).gameObject.AddComponent<Toggle>();
        var st = t.gameObject.AddComponent<StoredToggle>();
        (st.key, st.toggle) = (key, t);
    }

    /// <summary>
    /// The slider works in whole numbers; format turns one into the text shown beside it, which is
    /// empty until StoredSlider writes it.
    /// </summary>
    static void Slider(World world, Transform s, int row, string words, string key, Func<int, string> format)
    {
        Label(world, s, row, words);
        var sl = UiKit.Element(world, key + "Slider", s, new Vector2(0.5f, 0.5f), new Vector2(ControlX, Y(row)), new Vector2(320, 22)).gameObject.AddComponent<Slider>();
        var value = UiKit.Text(world, key + "Value", s, new Vector2(0.5f, 0.5f), new Vector2(ValueX, Y(row)), new Vector2(120, 40), "", 22, Bone, TextAnchor.MiddleLeft);
        var st = sl.gameObject.AddComponent<StoredSlider>();
        (st.key, st.slider, st.valueText, st.format) = (key, sl, value, format);
    }

    /// <summary>
    /// Returns the drop-down without entries or key, unlike the toggle and slider helpers: the
    /// caller must add ResolutionChoice or StoredChoice to it.
    /// </summary>
    static Dropdown Dropdown(World world, Transform s, int row, string words)
    {
        Label(world, s, row, words);
        return UiKit.Element(world, "Dropdown" + words, s, new Vector2(0.5f, 0.5f), new Vector2(ControlX - 30, Y(row)), new Vector2(260, 44)).gameObject.AddComponent<Dropdown>();
    }
}
