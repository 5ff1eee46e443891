namespace HouseEscape.UI;

/// <summary>A button that shows one page in place of another (the options page and the settings page).</summary>
public class SwapPages : Behaviour
{
    public Button? button;
    public GameObject? show, hide;
    public GameObject? soundHolder;

    protected override void Start() => button?.onClick.AddListener(Swap);

    public void Swap()
    {
        hide?.SetActive(false);
        show?.SetActive(true);
        soundHolder?.GetComponent<ButtonClicks>()?.clickButton();
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }
}
