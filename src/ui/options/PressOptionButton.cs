namespace HouseEscape.UI;

/// <summary>The in-game options panel's screen-picture form: a touch ending on it opens the panel, hides the
/// play controls and stands the world still.</summary>
public class PressOptionButton : EndedRectButton
{
    public GameObject? optionMenu, joystick, joystickRing, mapButton, swordButton, allapapperslappar, pianoCollider;

    protected override void Pressed()
    {
        Show(optionMenu);
        Hide(joystick);
        Hide(joystickRing);
        Hide(mapButton);
        Hide(swordButton);
        Hide(allapapperslappar);
        Hide(pianoCollider);
        Time.timeScale = 0f;
    }
}
