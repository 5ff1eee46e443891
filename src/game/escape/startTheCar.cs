/*
 * Forwards a button's click to startCar on gameController's checkTheCar; a btn1 set beforehand
 * wins over this object's own Button.
 */
namespace HouseEscape.Game.Escape;

/// <summary>The start button inside the car.</summary>
public class startTheCar : Behaviour
{
    public GameObject? gameController;
    public Button? btn1;

    protected override void Start()
    {
        btn1 ??= GetComponent<Button>();
        btn1?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick() => gameController?.GetComponent<checkTheCar>()?.startCar();
}
