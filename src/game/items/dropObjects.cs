using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>The drop button: puts the held item down in front of the player.</summary>
public class dropObjects : Behaviour
{
    public Button? btn1;
    public GameObject? gameController;

    protected override void Start()
    {
        btn1 ??= GetComponent<Button>();
        btn1?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        var inv = gameController?.GetComponent<InventoryController>();
        if (inv is null) return;
        inv.CheckInventory();
        inv.NoObjectText();
    }
}
