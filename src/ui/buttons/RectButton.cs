namespace HouseEscape.UI;

/// <summary>
/// A screen picture that reads the frame's raw touches itself and tests them against its own rectangle. The
/// hit test is the UI layer's one <see cref="UISystem.IsPointInRectTransform"/>; a hidden control gets no
/// update and so reads nothing.
/// </summary>
public abstract class RectButton : Behaviour
{
    public bool IsPointInRectTransform(Vector2 screenPoint, RectTransform? rectTransform, Camera? camera)
        => world.UI.IsPointInRectTransform(screenPoint, rectTransform, camera);

    protected RectTransform? OwnRect => GetComponent<RectTransform>();

    /// <summary>Touches of this frame in <paramref name="phase"/> inside this control, in order.</summary>
    protected int TouchesInside(TouchPhase phase) => world.UI.TouchesInside(OwnRect, phase);

    /// <summary>The menu click of the <see cref="soundEffectsMenu"/> on a sound holder.</summary>
    protected static void MenuClick(GameObject? ljudHolder) => ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();

    /// <summary>The click of the <see cref="ButtonClicks"/> on a sound holder.</summary>
    protected static void ButtonClick(GameObject? ljudHolder) => ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();

    protected static void Show(GameObject? go) => go?.SetActive(true);
    protected static void Hide(GameObject? go) => go?.SetActive(false);
}
