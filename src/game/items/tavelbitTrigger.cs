using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>In front of the painting: a piece carried here goes into its place in the frame, one at a time in
/// the order 1 to 4. The day controller gives the extra day once all four are in.</summary>
public class tavelbitTrigger : Behaviour
{
    public GameObject? tb1Ram, tb2Ram, tb3Ram, tb4Ram;
    public GameObject? tb1Hand, tb2Hand, tb3Hand, tb4Hand;
    public GameObject? dropObjectButton, mittenRing;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public GameObject? soundHolder;
    /// <summary>Carries <see cref="InventoryController"/> and <see cref="startNewDay"/>.</summary>
    public GameObject? gameController;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || gameController is null) return;
        var inv = gameController.GetComponent<InventoryController>();
        var day = gameController.GetComponent<startNewDay>();
        if (inv is null || day is null) return;
        if (inv.havetb1) { inv.havetb1 = false; day.tavelbit1 = true; Place(1, tb1Ram, tb1Hand); }
        else if (inv.havetb2) { inv.havetb2 = false; day.tavelbit2 = true; Place(2, tb2Ram, tb2Hand); }
        else if (inv.havetb3) { inv.havetb3 = false; day.tavelbit3 = true; Place(3, tb3Ram, tb3Hand); }
        else if (inv.havetb4) { inv.havetb4 = false; day.tavelbit4 = true; Place(4, tb4Ram, tb4Hand); }
    }

    void Place(int n, GameObject? inFrame, GameObject? inHand)
    {
        inFrame?.SetActive(true);
        inHand?.SetActive(false);
        dropObjectButton?.SetActive(false);
        mittenRing?.SetActive(false);
        soundHolder?.GetComponent<soundEffects>()?.tavelbitPlace();
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "tavelbitar"), ("item", "tb" + n), ("result", "done"));
    }
}
