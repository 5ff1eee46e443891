namespace HouseEscape.Engine;

/// <summary>A push button: pointer down when pressed, pointer up and click when released over it.</summary>
public sealed class Button : Selectable
{
    public UIEvent onClick { get; private set; } = new();
    public UIEvent onPointerDown { get; private set; } = new();
    public UIEvent onPointerUp { get; private set; } = new();

    internal override void PointerDown(Vector2 p) { if (IsInteractable()) onPointerDown.Invoke(); }
    internal override void PointerUp(Vector2 p) => onPointerUp.Invoke();
    internal override void PointerClick(Vector2 p) { if (IsInteractable()) onClick.Invoke(); }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // Listeners belong to the behaviours that registered them, not to copies of the button.
        onClick = new(); onPointerDown = new(); onPointerUp = new();
        isPressed = false;
    }
}
