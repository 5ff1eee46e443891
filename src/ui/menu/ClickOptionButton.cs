namespace HouseEscape.UI;

/// <summary>
/// The main page's options button, which gives under the finger: while a finger is down, the first touch
/// inside presses it (one click a press) and outside lets it go; when the last finger lifts while it is
/// pressed, the options page opens.
/// </summary>
public class ClickOptionButton : RectButton
{
    public GameObject? ljudHolder, OptionsMenu, MenuButtons;
    public bool buttonPressed, buttonsounds;

    public static readonly Vector3 PressedPosition = new(-0.25f, -0.04f, 2f), ReleasedPosition = new(-0.28f, -0.04f, 2f);
    /// <summary>On a screen canvas the local position does not move the picture, so a press also shrinks it a little.</summary>
    public const float PressedScale = 0.94f;

    protected override void Update()
    {
        var first = world.UI.FirstTouchInside(OwnRect);
        if (first is { } inside)
        {
            if (inside)
            {
                buttonPressed = true;
                Place(PressedPosition, PressedScale);
                if (!buttonsounds) { buttonsounds = true; ButtonClick(ljudHolder); }
            }
            else
            {
                Place(ReleasedPosition, 1f);
                buttonPressed = false;
                buttonsounds = false;
            }
        }
        else if (buttonPressed)
        {
            Place(ReleasedPosition, 1f);
            buttonPressed = false;
            buttonsounds = false;
            Show(OptionsMenu);
            Hide(MenuButtons);
        }
    }

    void Place(Vector3 local, float scale)
    {
        transform.localPosition = local;
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
