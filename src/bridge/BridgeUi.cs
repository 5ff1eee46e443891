/*
 * Builds UI objects in code, each helper creating a named object in the given world and attaching
 * the components it needs. The helpers stack: Image and Text start from Rect, Button joins an
 * Image and a Text, and Dimmer starts from Stretch. Only the colour constants are shared, so
 * nothing is remembered between calls and the caller owns what it gets back. Callers normally
 * begin with Canvas and pass its transform down as the parent.
 */
namespace HouseEscape.Bridge;

/// <summary>Small builders for the bridge's own screens (dialogs, the gate, advert views).</summary>
internal static class BridgeUi
{
    public static readonly Color Panel = new(0.09f, 0.08f, 0.07f, 0.96f);
    public static readonly Color Ink = new(0.92f, 0.89f, 0.82f, 1f);
    public static readonly Color ButtonFace = new(0.62f, 0.55f, 0.45f, 1f);
    public static readonly Color ButtonInk = new(0.08f, 0.07f, 0.06f, 1f);

    /// <summary>
    /// Without a parent the canvas is created at the top of the world. The 1280 by 720 reference is
    /// the scale for sizes laid out beneath it, so changing it resizes those screens.
    /// </summary>
    public static GameObject Canvas(World w, string name, int sortingOrder, Transform? parent = null)
    {
        var go = w.CreateObject(name, parent);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.referenceResolution = new Vector2(1280, 720);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static GameObject Rect(World w, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = w.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, pos, size, new Vector2(0.5f, 0.5f));
        return go;
    }

    public static GameObject Stretch(World w, string name, Transform parent)
    {
        var go = w.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Image(World w, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color)
    {
        var img = Rect(w, name, parent, anchor, pos, size).AddComponent<Image>();
        img.color = color;
        return img;
    }

    public static Text Text(World w, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Rect(w, name, parent, anchor, pos, size).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        // Text starts in the light Ink; Button recolours its caption afterwards because its face
        // is light too.
        t.color = Ink;
        t.alignment = align;
        return t;
    }

    public static Button Button(World w, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string caption, Action onClick)
    {
        var img = Image(w, name, parent, anchor, pos, size, ButtonFace);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.onClick.AddListener(onClick);
        var t = Text(w, name + "Caption", img.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, 26);
        t.color = ButtonInk;
        // The caption is as large as the button and lies over it, so it must not take the taps
        // meant for the image below.
        t.raycastTarget = false;
        return b;
    }

    /// <summary>A full-screen dimmer that also swallows taps meant for what lies under a dialog.</summary>
    public static Image Dimmer(World w, Transform parent)
    {
        var go = Stretch(w, "Dimmer", parent);
        var img = go.AddComponent<Image>();
        img.color = new Color(0, 0, 0, 0.6f);
        img.raycastTarget = true;
        return img;
    }
}
