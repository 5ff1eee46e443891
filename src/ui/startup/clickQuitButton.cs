namespace HouseEscape.UI;

/// <summary>A quit button of the engine's UI: its click plays the button click and closes the game.</summary>
public class clickQuitButton : Behaviour
{
    public Button? btn1;
    public GameObject? ljudHolder;
    public bool buttonPressed, buttonsounds;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
        world.Quit();
    }
}
