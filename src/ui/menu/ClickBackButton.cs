namespace HouseEscape.UI;

/// <summary>Back from the difficulty page to the main page.</summary>
public class ClickBackButton : EndedRectButton
{
    public GameObject? Menu, difficultyMenu, ljudHolder;

    protected override void Pressed()
    {
        MenuClick(ljudHolder);
        Hide(difficultyMenu);
        Show(Menu);
    }
}
