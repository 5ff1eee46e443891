namespace HouseEscape.UI;

/// <summary>Every touch that begins inside the control this frame runs its action once; a finger that slides
/// in does nothing.</summary>
public abstract class BeganRectButton : RectButton
{
    protected override void Update()
    {
        for (int n = TouchesInside(TouchPhase.Began); n > 0; n--) Pressed();
    }

    protected abstract void Pressed();
}
