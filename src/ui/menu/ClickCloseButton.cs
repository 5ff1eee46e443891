namespace HouseEscape.UI;

/// <summary>Closes the menu's options page on a touch that begins on it.</summary>
public class ClickCloseButton : BeganRectButton
{
    public GameObject? OptionsMenu, MenuButtons, ljudHolder;

    protected override void Pressed()
    {
        Hide(OptionsMenu);
        Show(MenuButtons);
        ButtonClick(ljudHolder);
    }
}
