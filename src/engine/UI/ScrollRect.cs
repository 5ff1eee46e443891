namespace HouseEscape.Engine;

/// <summary>A scroll area: dragging inside it or turning the wheel over it moves its content, which is
/// clipped to the viewport (the scroll area's own rectangle when no viewport is set).</summary>
public sealed class ScrollRect : Behaviour
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal, vertical = true;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;
    public UIEvent<Vector2> onValueChanged { get; private set; } = new();

    /// <summary>Scroll position, 0..1 on each axis: x 0 shows the left edge of the content, y 0 its bottom.</summary>
    public Vector2 normalizedPosition
    {
        get => world.UI.GetScrollPosition(this);
        set => world.UI.SetScrollPosition(this, value);
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set => normalizedPosition = new Vector2(normalizedPosition.X, value);
    }

    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => normalizedPosition = new Vector2(value, normalizedPosition.Y);
    }

    protected internal override void OnCloned(Component source, CloneMap map) => onValueChanged = new();
}
