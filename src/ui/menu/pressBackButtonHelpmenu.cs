namespace HouseEscape.UI;

/// <summary>Closes the help page and shows the main buttons again as they were, with no new fade.</summary>
public class pressBackButtonHelpmenu : EndedRectButton
{
    public GameObject? HelpMenu, playButton, quitButton, helpButton, ljudHolder;

    protected override void Pressed()
    {
        MenuClick(ljudHolder);
        Hide(HelpMenu);
        Show(playButton);
        Show(quitButton);
        Show(helpButton);
    }
}
