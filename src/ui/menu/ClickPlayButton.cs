namespace HouseEscape.UI;

/// <summary>The play control as an engine UI button: once per scene start it sends advert "105" and swaps the
/// main page for the option page.</summary>
public class ClickPlayButton : Behaviour
{
    public GameObject? allButtons, ljudHolder, OptionButtons, Menubackground, optionbackground;
    public Button? btn1;
    public bool buttonPressed, buttonsounds;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        if (buttonPressed) return;
        buttonPressed = true;
        HouseEscape.Bridge.AdvertPoint.Send(world, HouseEscape.Bridge.AdvertPoint.Play);
        Menubackground?.SetActive(false);
        optionbackground?.SetActive(true);
        allButtons?.SetActive(false);
        OptionButtons?.SetActive(true);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
    }
}
