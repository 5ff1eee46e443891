namespace HouseEscape.UI;

/// <summary>The more-games button: a click and nothing more.</summary>
public class ClickMoregamesButton : Behaviour
{
    public GameObject? ljudHolder;
    public Button? btn1;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick() => ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
}
