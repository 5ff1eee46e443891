namespace HouseEscape.Engine;

/// <summary>A control the pointer can press. Its target graphic is tinted while pressed or not interactable.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    /// <summary>The graphic tinted by the control's state; null tints the control's own image.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while a finger, the mouse or a held key presses the control.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled;

    /// <summary>The tint the control's state gives its target graphic.</summary>
    public Color stateTint => !interactable ? disabledColor : isPressed ? pressedColor : normalColor;

    internal Graphic? TintTarget => targetGraphic ?? GetComponent<Image>();

    protected override void OnDisable() => isPressed = false;

    // Pointer callbacks from the UI system. Positions are screen pixels from the bottom left.
    internal virtual void PointerDown(Vector2 p) { }
    internal virtual void PointerDrag(Vector2 p) { }
    internal virtual void PointerUp(Vector2 p) { }
    internal virtual void PointerClick(Vector2 p) { }
}
