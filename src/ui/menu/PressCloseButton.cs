namespace HouseEscape.UI;

/// <summary>Closes the help page and has the play picture fade in again; the picture's fade shows the buttons.</summary>
public class PressCloseButton : EndedRectButton
{
    public GameObject? HelpMenu, playButton, ljudHolder, quitButton, helpButton, moreGamesButton;

    protected override void Pressed()
    {
        MenuClick(ljudHolder);
        Hide(HelpMenu);
        if (playButton?.GetComponent<fadeText>() is { } fade)
        {
            fade.buttonReady = false;
            fade.scriptReady = true;
        }
        Show(playButton);
    }
}
