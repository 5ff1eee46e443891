using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>The release button: held while the player looks at the trap it lets the bar fill; let go, the bar
/// drains at a unit a second, twice the rate it fills.</summary>
public class removeBeartrap : Behaviour
{
    public Image? removeBar;
    public bool PressButton;
    public GameObject? rayHolder;
    public bool seeTrap;

    seeBearTrap? Ray => rayHolder?.GetComponent<seeBearTrap>();

    protected override void Start()
    {
        if (removeBar is not null) removeBar.fillAmount = 0f;
        var btn = GetComponent<Button>();
        btn?.onPointerDown.AddListener(Down);
        btn?.onPointerUp.AddListener(Up);
    }

    public void Down()
    {
        var ray = Ray;
        if (seeTrap)
        {
            PressButton = true;
            if (ray is not null) ray.destroyTrap = true;
            return;
        }
        if (removeBar is not null) removeBar.fillAmount = 0f;
        if (ray is not null) ray.destroyTrap = false;
    }

    public void Up()
    {
        PressButton = false;
        if (Ray is { } ray) ray.destroyTrap = false;
    }

    protected override void Update()
    {
        if (removeBar is null) return;
        if (!PressButton) removeBar.fillAmount = MathF.Max(0f, removeBar.fillAmount - Time.deltaTime);
        else if (!seeTrap) removeBar.fillAmount = 0f;
    }
}
