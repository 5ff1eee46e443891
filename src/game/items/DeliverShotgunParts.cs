/*
 * Assembles the shotgun while the Player's collider stays in the trigger. OnTriggerStay takes a
 * held part by clearing its flag on InventoryController, then Lay swaps the hand model for the one
 * on the table. The part flags outlast the visit, so parts may come one at a time and in any
 * order.
 */
namespace HouseEscape.Game.Items;

/// <summary>The workbench: a shotgun part carried here is laid on the table; with all three there the gun lies
/// finished beside its ammunition.</summary>
public class DeliverShotgunParts : Behaviour
{
    public bool shotgunPart1, shotgunPart2, shotgunPart3;
    public GameObject? shotgunPart1Table, shotgunPart2Table, shotgunPart3Table;
    public GameObject? shotgunPart1Hand, shotgunPart2Hand, shotgunPart3Hand;
    public GameObject? dropObjectButton;
    public GameObject? Shotgun, moreAmmo;
    public AudioClip? placeObjectSound;
    /// <summary>Carries <see cref="InventoryController"/>.</summary>
    public GameObject? gameController;
    /// <summary>
    /// Set at the first completion, so the gun and ammunition are revealed once.
    /// </summary>
    bool _done;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || gameController?.GetComponent<InventoryController>() is not { } inv) return;
        // At most one part is taken per call. With no part in hand the method returns here, so the
        // completion check follows only a fresh delivery.
        if (inv.havegunDel1) { inv.havegunDel1 = false; Lay(shotgunPart1Table, shotgunPart1Hand); shotgunPart1 = true; }
        else if (inv.havegunDel2) { inv.havegunDel2 = false; Lay(shotgunPart2Table, shotgunPart2Hand); shotgunPart2 = true; }
        else if (inv.havegunDel3) { inv.havegunDel3 = false; Lay(shotgunPart3Table, shotgunPart3Hand); shotgunPart3 = true; }
        else return;
        if (_done || !(shotgunPart1 && shotgunPart2 && shotgunPart3)) return;
        _done = true;
        Shotgun?.SetActive(true);
        moreAmmo?.SetActive(true);
        // Lay switched the last part's table model on earlier in this same call, so hiding must
        // come after it.
        shotgunPart1Table?.SetActive(false);
        shotgunPart2Table?.SetActive(false);
        shotgunPart3Table?.SetActive(false);
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "shotgunparts"), ("item", "shotgun"), ("result", "done"));
    }

    void Lay(GameObject? onTable, GameObject? inHand)
    {
        onTable?.SetActive(true);
        inHand?.SetActive(false);
        dropObjectButton?.SetActive(false);
        GetComponent<AudioSource>()?.PlayOneShot(placeObjectSound);
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "shotgunpart"), ("item", "shotgunpart"), ("result", "done"));
    }
}
