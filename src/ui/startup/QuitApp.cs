namespace HouseEscape.UI;

/// <summary>The menu's quit picture: a touch that ends on it plays the menu click and closes the game.</summary>
public class QuitApp : EndedRectButton
{
    public GameObject? ljudHolder;

    protected override void Pressed()
    {
        MenuClick(ljudHolder);
        world.Quit();
    }
}
