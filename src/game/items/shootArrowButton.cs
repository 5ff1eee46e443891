namespace HouseEscape.Game.Items;

/// <summary>The crossbow's fire button: a click asks the bow to shoot as soon as its aim meets something.</summary>
public class shootArrowButton : Behaviour
{
    public GameObject? shootHolder;
    public Button? btn1;

    protected override void Start()
    {
        btn1 ??= GetComponent<Button>();
        btn1?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        var bow = shootHolder?.GetComponent<ShootArrow>();
        if (bow is not null) bow.shooting = true;
    }
}
