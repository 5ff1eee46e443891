namespace HouseEscape.UI;

/// <summary>The second continue button: advert "108" and the loading screen over the page; it loads nothing.</summary>
public class ClickContinueButton2 : Behaviour
{
    public GameObject? LoadingScreen, allButtons, optionBackground, ljudHolder;
    public Button? btn1;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        HouseEscape.Bridge.AdvertPoint.Send(world, HouseEscape.Bridge.AdvertPoint.Continue2);
        LoadingScreen?.SetActive(true);
        allButtons?.SetActive(false);
        optionBackground?.SetActive(false);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
    }
}
