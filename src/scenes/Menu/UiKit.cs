namespace HouseEscape.Scenes.Menu;

/// <summary>Small builders for the screens made of canvases (splash, menu, options panel): each makes one
/// element, placed at an anchor of its parent with a pivot at its centre, in canvas units of a 1280×720
/// reference.</summary>
public static class UiKit
{
    public static Canvas Canvas(World world, string name, int sortingOrder, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.referenceResolution = new Vector2(1280, 720);
        go.AddComponent<RectTransform>().Stretch();
        return c;
    }

    public static RectTransform Element(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        => world.CreateObject(name, parent).AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));

    public static RectTransform Stretched(World world, string name, Transform parent)
        => world.CreateObject(name, parent).AddComponent<RectTransform>().Stretch();

    public static Image Image(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Texture2D? picture = null)
    {
        var img = Element(world, name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        if (picture is not null) img.sprite = Sprite.Create(picture, picture.name);
        return img;
    }

    public static Text Text(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Element(world, name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A text laid over the whole of an element (a button's caption).</summary>
    public static Text Caption(World world, Transform parent, string text, int fontSize, Color color)
    {
        var t = Stretched(world, parent.gameObject.name + "Caption", parent).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        return t;
    }
}
