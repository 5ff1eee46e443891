namespace HouseEscape.UI;

/// <summary>Closes the screen-picture form of the in-game panel: the reverse of <see cref="PressOptionButton"/>.</summary>
public class CloseOptionButton : EndedRectButton
{
    public GameObject? optionMenu, joystick, joystickRing, mapButton, swordButton, allapapperslappar, pianoCollider;

    protected override void Pressed()
    {
        Hide(optionMenu);
        Show(joystick);
        Show(joystickRing);
        Show(mapButton);
        Show(swordButton);
        Show(allapapperslappar);
        Show(pianoCollider);
        Time.timeScale = 1f;
    }
}
