using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.UI;

/// <summary>A test world with one canvas at a 1280×720 reference and helpers to add elements and touch them.</summary>
internal sealed class UiScene
{
    public TestWorld T { get; } = new();
    public World World => T.World;
    public Canvas Canvas { get; }

    public UiScene(int screenW = 1280, int screenH = 720, float match = 0.5f, int sortingOrder = 0, string name = "Canvas")
    {
        World.Screen.width = screenW;
        World.Screen.height = screenH;
        Canvas = AddCanvas(name, match, sortingOrder);
    }

    public Canvas AddCanvas(string name, float match = 0.5f, int sortingOrder = 0)
    {
        var c = T.Create(name).AddComponent<Canvas>();
        c.referenceResolution = new Vector2(1280, 720);
        c.matchWidthOrHeight = match;
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An element with a fixed size anchored at a point of its parent (the canvas by default).</summary>
    public RectTransform Element(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = T.Create(name, parent ?? Canvas.transform);
        return go.AddComponent<RectTransform>().Place(anchor, position, size);
    }

    public T Add<T>(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null) where T : Component, new()
        => Element(name, anchor, position, size, parent).gameObject.AddComponent<T>();

    /// <summary>A button with an image, centred at a canvas point given from the bottom left.</summary>
    public Button Button(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var rt = Element(name, Vector2.Zero, at, size, parent);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }

    public void Touch(int finger, Vector2 p, TouchPhase phase)
        => World.Input.SetTouch(new Touch { fingerId = finger, position = p, phase = phase, tapCount = 1 });

    /// <summary>Puts a finger down, steps, lifts it at another point (or the same), steps.</summary>
    public void Tap(Vector2 down, Vector2? up = null)
    {
        Touch(0, down, TouchPhase.Began);
        T.Step();
        Touch(0, up ?? down, TouchPhase.Ended);
        T.Step();
    }
}
