namespace HouseEscape.Game.Items;

/// <summary>The shotgun's fire button: a click asks the gun to fire in its next frame.</summary>
public class shootGunButton : Behaviour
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
        var gun = shootHolder?.GetComponent<shootGun>();
        if (gun is not null) gun.shooting = true;
    }
}
