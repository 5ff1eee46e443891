namespace HouseEscape.Game.Items;

/// <summary>The place beside the gap: holding the loose plank here lights up where it goes and shows the place
/// button; coming here empty-handed once the floor has given way and a loose plank exists hints at the planks.</summary>
public class placePlanka : Behaviour
{
    public GameObject? gameController;
    public GameObject? highlightPlanka;
    /// <summary>Set when the floor by the gap has fallen through.</summary>
    public bool holeOpen;
    /// <summary>The plank hint has been given.</summary>
    public bool startText;
    public GameObject? PlaceButton;
    public GameObject? text;

    InventoryController? Inventory => gameController?.GetComponent<InventoryController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || Inventory is not { } inv) return;
        Highlight(inv);
        if (inv.haveplanka || !holeOpen || startText || world.FindWithTag("plankawalk") is null) return;
        startText = true;
        inv.PlanktextTimer();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player") && Inventory is { } inv) Highlight(inv);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        highlightPlanka?.SetActive(false);
        PlaceButton?.SetActive(false);
        if (Inventory is { } inv) inv.plankaHighlighted = false;
    }

    void Highlight(InventoryController inv)
    {
        bool holding = inv.haveplanka;
        highlightPlanka?.SetActive(holding);
        if (holding) PlaceButton?.SetActive(true);
        inv.plankaHighlighted = holding;
    }

    /// <summary>A later hint: after 3 s the text shows for 3 s.</summary>
    public IEnumerator<object?> textTimer()
    {
        yield return Wait.Seconds(3f);
        text?.SetActive(true);
        yield return Wait.Seconds(3f);
        text?.SetActive(false);
    }
}
