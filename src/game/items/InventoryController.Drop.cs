namespace HouseEscape.Game.Items;

public partial class InventoryController
{
    /// <summary>Drops the held item in front of the player (the freeze trap on the floor) and starts the label
    /// timer; with an empty hand it only hides the drop button and starts the timer.</summary>
    public void CheckInventory()
    {
        dropObjectButton?.SetActive(false);
        var slot = HeldSlot();
        if (slot is not null) Drop(slot);
        textTimerOnOff = true;
    }

    /// <summary>The first held item in catalogue order (only one is held in play), or null.</summary>
    public ItemSlot? HeldSlot()
    {
        foreach (var s in ItemSlot.All)
            if (s.Held(this)) return s;
        return null;
    }

    void Drop(ItemSlot slot)
    {
        slot.Model(this)?.SetActive(false);
        slot.SetHeld(this, false);
        var at = slot.Entry.Tag == "freezetrap" ? dropPointFreezeTrap : dropPoint;
        Spawn(slot.Template(this), at);
        switch (slot.Entry.Tag)
        {
            case "armborst":
                arrowButton?.SetActive(false);
                shootArrowRay?.SetActive(false);
                if (armborstArrowOK)
                {
                    // The loaded arrow falls out with the bow.
                    Spawn(newArrow, dropPoint);
                    haveArrow = false;
                    armborstArrowOK = false;
                }
                break;
            case "plankawalk":
                placeObject = false;
                placeObjectButton?.SetActive(false);
                break;
            case "teddy":
                if (Brain is { } brain) brain.playerHaveTeddy = false;
                break;
            case "shotgun":
                shootButton?.SetActive(false);
                shootRay?.SetActive(false);
                break;
            case "carkey":
                CarKeyHeld?.Invoke(false);
                break;
            case "pepperspray":
                sprayButton?.SetActive(false);
                break;
            case "remotecontrol":
                useRemoteButton?.SetActive(false);
                break;
        }
        world.Trace.Write(TraceEvents.ItemDrop, ("tag", slot.Entry.Tag));
    }

    /// <summary>Tells the car whether its key is in the hand (the car sets this when it is wired).</summary>
    public Action<bool>? CarKeyHeld;

    GameObject? Spawn(GameObject? template, GameObject? at)
    {
        if (template is null || at is null) return null;
        return world.Instantiate(template, at.transform.position, at.transform.rotation);
    }

    /// <summary>Uses up the held item on a target: hand model hidden, flag cleared, nothing dropped.</summary>
    public void Consume(ItemSlot slot)
    {
        slot.Model(this)?.SetActive(false);
        slot.SetHeld(this, false);
        dropObjectButton?.SetActive(false);
    }
}
