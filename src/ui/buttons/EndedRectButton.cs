namespace HouseEscape.UI;

/// <summary>The commonest touch rule: every touch that ends inside the control this frame runs its action
/// once, so a finger that came down inside and slid out does nothing, and one that slid in and lifted does.</summary>
public abstract class EndedRectButton : RectButton
{
    protected override void Update()
    {
        for (int n = TouchesInside(TouchPhase.Ended); n > 0; n--) Pressed();
    }

    protected abstract void Pressed();
}
