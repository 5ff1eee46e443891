using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>The place button: lays the held plank across the gap.</summary>
public class placePlankaHole : Behaviour
{
    /// <summary>Carries <see cref="InventoryController"/>.</summary>
    public GameObject? gameController;

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick() => gameController?.GetComponent<InventoryController>()?.placePlankaHole();
}
