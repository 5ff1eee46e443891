/*
 * Builds the day's screen canvas in code and hands back the objects that other code switches and
 * fades. Build creates the layers from back to front, since a later sibling is drawn over an
 * earlier one: blood, black screen, captions, then messages. GameOverScreens is a separate step
 * that adds two more layers to the canvas it is given, so it belongs after Build. Words on a band
 * follow their picture through small helper components, so callers drive only the picture. No
 * picture or text takes raycasts, which leaves the controls underneath usable.
 */
using HouseEscape.Game.State;

namespace HouseEscape.Scenes.Content.Day;

/// <summary>
/// The day's screen layer, drawn over the controls: the blood overlay of the late days, the black screen,
/// the day captions above it, and the short messages of the day.
/// </summary>
public sealed class DayScreens
{
    /// <summary>
    /// The object fields are null until Build fills them, so take an instance from Build, not from
    /// the bare constructor.
    /// </summary>
    public GameObject Canvas = null!;
    public Image BlackScreen = null!;
    public GameObject BloodScreenDay4 = null!;
    /// <summary>
    /// Keyed by the names in CaptionWords, such as "day5LastDay". The image is what gets faded; the
    /// holder is its full-screen parent, named "day5LastDayText".
    /// </summary>
    public readonly Dictionary<string, (Image image, GameObject holder)> Captions = new();
    public GameObject HaveToLeaveText = null!;
    public GameObject PlayerGetExtraDay = null!;
    public GameObject VetlaMessage = null!;

    /// <summary>Above the controls canvas, below nothing: the black screen must hide every control.</summary>
    public const int SortingOrder = 50;

    static readonly Color Bone = new(0.86f, 0.82f, 0.72f, 1f);
    static readonly Color Blood = new(0.62f, 0.06f, 0.05f, 1f);

    /// <summary>Caption name, its title and the line beneath.</summary>
    public static readonly (string name, string title, string line)[] CaptionWords =
    {
        ("day1", "DAY 1", "Five days to get out of this house\n第一天：五天之内逃出这栋房子"),
        ("day2", "DAY 2", "Four days left\n第二天：还剩四天"),
        ("day3", "DAY 3", "Three days left\n第三天：还剩三天"),
        ("day4", "DAY 4", "Two days left\n第四天：还剩两天"),
        ("day5", "DAY 5", "The painting buys you one more day\n第五天：那幅画为你多换来一天"),
        ("day5LastDay", "DAY 5", "Your last day\n第五天：你的最后一天"),
        ("day6", "DAY 6", "The extra day. There is no other\n第六天：这是多出来的一天，不会再有了"),
    };

    /// <summary>
    /// When this returns, only the black screen is visible. The rest is hidden in one of three
    /// ways: inactive objects, captions at alpha 0, and the timed message with its picture and
    /// words disabled.
    /// </summary>
    public static DayScreens Build(World world, Transform? parent = null)
    {
        var s = new DayScreens();
        s.Canvas = world.CreateObject("DayCanvas", parent);
        var canvas = s.Canvas.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        Stretch(s.Canvas);

        s.BloodScreenDay4 = world.CreateObject("BloodScreenDay4", s.Canvas.transform);
        Stretch(s.BloodScreenDay4);
        var blood = s.BloodScreenDay4.AddComponent<Image>();
        // The argument seeds the random spatter, so the same number paints the same picture.
        blood.sprite = Sprite.Create(DayTextures.BloodScreen(4), "BloodScreen");
        blood.color = new Color(1f, 1f, 1f, 0.8f);
        blood.raycastTarget = false;
        s.BloodScreenDay4.SetActive(false);

        var black = world.CreateObject("BlackScreen", s.Canvas.transform);
        Stretch(black);
        s.BlackScreen = black.AddComponent<Image>();
        // Opaque and active from the start, so the day's view is covered until something fades or
        // switches this image off.
        s.BlackScreen.color = Color.black;
        s.BlackScreen.raycastTarget = false;

        // Painted once, outside the loop, and shared by every caption.
        var band = Sprite.Create(DayTextures.CaptionBand(7), "CaptionBand");
        foreach (var (name, title, line) in CaptionWords)
        {
            var holder = world.CreateObject(name + "Text", s.Canvas.transform);
            Stretch(holder);
            var img = Panel(world, name, holder.transform, new Vector2(0, 40), new Vector2(900, 220), band);
            // Positions count from the panel's centre. The panel is 220 high and reaches 110 each
            // way; the title's box spans −30 to 90 and the line's −102 to −22, so both stay on the
            // band.
            Words(world, img.gameObject, "Title", title, 96, Bone, new Vector2(0, 30), new Vector2(880, 120));
            Words(world, img.gameObject, "Line", line, 30, Blood, new Vector2(0, -62), new Vector2(880, 80));
            // CaptionAlpha collects its texts once, in Awake, so the words must exist before it is
            // added.
            img.gameObject.AddComponent<CaptionAlpha>().source = img;
            s.Captions[name] = (img, holder);
        }

        s.HaveToLeaveText = Message(world, s.Canvas.transform, "HaveToLeaveText", "I have to get out of here before she finds me again...\n我得在她再次找到我之前离开这里……", new Vector2(0, -200));
        var fade = s.HaveToLeaveText.AddComponent<fadeText1>();
        // Despite its name, this field takes the band's Image; CaptionAlpha carries the image's
        // fade on to the words.
        fade.text = s.HaveToLeaveText.GetComponent<Image>();
        fade.fadeTextSpeed = 0.5f;
        s.HaveToLeaveText.SetActive(false);

        s.PlayerGetExtraDay = TimedMessage(world, s.Canvas.transform, "PlayerGetExtraDay", "The painting is whole again. You have earned one more day.\n画又完整了。你多赢得了一天。", new Vector2(0, 200));

        s.VetlaMessage = world.CreateObject("VetlaMessage", s.Canvas.transform);
        var rt = s.VetlaMessage.AddComponent<RectTransform>();
        // Anchors and pivot all sit at the top left corner, so the position below means 24 in from
        // the left and 24 down, and the box grows right and downward.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(24, -24);
        rt.sizeDelta = new Vector2(620, 60);
        var label = s.VetlaMessage.AddComponent<Text>();
        label.text = "Practise: Vetla is invisible and you can walk through her, but she still hunts you and can catch you\n练习模式：维特拉是隐形的，你可以穿过她，但她仍会追捕你，也会抓住你";
        label.fontSize = 22;
        label.alignment = TextAnchor.UpperLeft;
        label.color = Bone.WithAlpha(0.8f);
        label.raycastTarget = false;
        s.VetlaMessage.SetActive(false);
        return s;
    }

    /// <summary>The blood over the last picture, and the game-over screen: its picture and the words on it.
    /// All hidden; made last, so they stand above the black screen.</summary>
    public static (GameObject blood, GameObject text, Image picture) GameOverScreens(World world, Transform canvas)
    {
        // Made before the game-over screen, so that screen covers it when both are active.
        var blood = world.CreateObject("bloodscreenEnd", canvas);
        Stretch(blood);
        var b = blood.AddComponent<Image>();
        b.sprite = Sprite.Create(DayTextures.BloodScreen(7), "BloodScreenEnd");
        b.color = new Color(1f, 1f, 1f, 0.85f);
        b.raycastTarget = false;
        blood.SetActive(false);

        var text = world.CreateObject("gameOverText", canvas);
        Stretch(text);
        var picture = world.CreateObject("gameOverTexture", text.transform);
        Stretch(picture);
        var img = picture.AddComponent<Image>();
        img.sprite = Sprite.Create(DayTextures.BloodScreen(13), "GameOverPicture");
        img.color = new Color(0.55f, 0.08f, 0.06f, 1f);
        img.raycastTarget = false;
        // The words follow the picture as siblings, so they draw over it. They carry no
        // CaptionAlpha: fading the returned picture leaves them as they are, and only the text
        // object hides both.
        Words(world, text, "GameOverWords", "GAME OVER", 120, Bone, new Vector2(0, 60), new Vector2(1100, 160));
        Words(world, text, "GameOverLine", "She keeps what she catches.\n游戏结束。她抓到的，就不会放走。", 34, Bone, new Vector2(0, -70), new Vector2(1100, 100));
        text.SetActive(false);
        return (blood, text, img);
    }

    static void Stretch(GameObject go)
    {
        // Reuses a RectTransform that is already there, as an object may hold only one.
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With the anchors on the parent's corners, sizeDelta is the size beyond the parent, so
        // zero means an exact fit.
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
    }

    static Image Panel(World world, string name, Transform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var go = world.CreateObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        // Starts clear, so a caller must raise the alpha before anything shows: Message does so at
        // once, while captions wait to be faded in.
        img.color = Color.white.WithAlpha(0f);
        img.raycastTarget = false;
        return img;
    }

    static void Words(World world, GameObject parent, string name, string words, int size, Color color, Vector2 position, Vector2 box)
    {
        var go = world.CreateObject(name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = box;
        var t = go.AddComponent<Text>();
        t.text = words;
        t.fontSize = size;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
    }

    /// <summary>A message that <see cref="VetlaGoneText"/> shows for five seconds when its <c>textOnOff</c> is set.</summary>
    public static GameObject TimedMessage(World world, Transform parent, string name, string words, Vector2 position)
    {
        var go = Message(world, parent, name, words, position);
        var timed = go.AddComponent<VetlaGoneText>();
        timed.text = go.GetComponent<Image>();
        // Only the picture is disabled, not the object, because an inactive object's components
        // would get no updates and could not show the message later.
        timed.text!.enabled = false;
        // FollowImageEnabled acts only in LateUpdate, so the words are switched off here to match
        // the picture from the start.
        foreach (var t in go.GetComponentsInChildren<Text>(true)) t.enabled = false;
        go.AddComponent<FollowImageEnabled>().source = timed.text;
        return go;
    }

    static GameObject Message(World world, Transform parent, string name, string words, Vector2 position)
    {
        // Narrow enough to stay clear of the movement pad at the lower left; a long line wraps onto two.
        var img = Panel(world, name, parent, position, new Vector2(600, 110), Sprite.Create(DayTextures.CaptionBand(11), name));
        img.color = Color.white;
        // The box is 40 narrower and 10 lower than the band, leaving a margin of 20 at each end
        // and 5 above and below.
        Words(world, img.gameObject, "Words", words, 30, Bone, Vector2.Zero, new Vector2(560, 100));
        img.gameObject.AddComponent<CaptionAlpha>().source = img;
        return img.gameObject;
    }
}
