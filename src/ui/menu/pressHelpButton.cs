namespace HouseEscape.UI;

/// <summary>Opens the help page over the main page.</summary>
public class pressHelpButton : EndedRectButton
{
    public GameObject? HelpMenu, playButton, quitButton, helpButton, ljudHolder;

    protected override void Pressed()
    {
        MenuClick(ljudHolder);
        Show(HelpMenu);
        Hide(playButton);
        Hide(quitButton);
        Hide(helpButton);
    }
}
