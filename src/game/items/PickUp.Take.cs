/*
 * Carries out a press on something that can be picked up. AimAtItem calls Take with the slot it
 * found by tag, while AimAtLoad calls Arrow or Ammo, which load a weapon already in the hand
 * instead of becoming the held item. Possession flags live on the InventoryController, but the
 * shotgun's loaded state is oldShotgunLoaded on this class, written by Ammo and read by Take.
 * Hints raised here rely on textTimerOnOff, which makes Update count the time and clear the text
 * after HintSeconds.
 */
using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Items;

public partial class PickUp
{
    /// <summary>Takes the pointed-at item: whatever is held is dropped first.</summary>
    void Take(InventoryController inv, ItemSlot slot, GameObject target)
    {
        // The old item must go before SetHeld marks the new one, or the new one would be among
        // what is dropped.
        inv.CheckInventory();
        slot.SetHeld(inv, true);
        Destroy(target);
        Show(slot.Model(inv), true);
        Show(inv.dropObjectButton, true);
        Show(mittenRing, false);
        Show(inv.Label(slot.Entry.Label), false);
        switch (slot.Entry.Tag)
        {
            case "armborst":
                // A crossbow is always picked up unloaded.
                Show(inv.arrowButton, false);
                Show(arrowArmborst, false);
                Show(Armborstladdad, false);
                Show(ArmborstOladdad, true);
                break;
            case "melon":
                // Zeroed even when the melon text has been seen, so a hint already showing gets
                // its full 3 seconds again; one that had run for 2 would otherwise have 1 left.
                textTimer = 0f;
                if (!haveSeenMelonText)
                {
                    haveSeenMelonText = true;
                    Show(inv.somethingInsideMelonText, true);
                    textTimerOnOff = true;
                }
                break;
            case "teddy":
                if (inv.Vetla?.GetComponent<EnemyAIVetla>() is { } brain) brain.playerHaveTeddy = true;
                break;
            case "shotgun":
                // The gun keeps its loaded state between hands.
                var anim = inv.oldShotgunAnim?.GetComponent<HouseEscape.Engine.Animation>();
                // The flag sits on this class and not on the gun, so it outlives the world object
                // destroyed above.
                if (oldShotgunLoaded)
                {
                    Show(inv.ammo, true);
                    anim?.Play("Load");
                    Show(inv.shootButton, true);
                    Show(inv.shootRay, true);
                    Effects?.loadedPickup();
                }
                else
                {
                    anim?.Play("OpenEmpty");
                    Show(inv.shootButton, false);
                    Show(inv.shootRay, false);
                    Show(inv.ammo, false);
                    Effects?.emptyShotgun();
                }
                break;
            case "carkey":
                inv.CarKeyHeld?.Invoke(true);
                break;
            case "pepperspray":
                PepperSprayTaken?.Invoke();
                Show(sprayParticle, false);
                Show(inv.sprayButton, true);
                break;
            case "remotecontrol":
                Show(inv.useRemoteButton, true);
                break;
        }
        // General, and any value without an arm of its own, falls through to the plain object
        // sound.
        Play(slot.Entry.Sound switch
        {
            ItemSound.Key => plockaUppNyckel,
            ItemSound.Crossbow => plockaUppCrossbow,
            ItemSound.Teddy => pickUpTeddy,
            ItemSound.Gascan => pickUpGascan,
            _ => plockaUppObject,
        });
        world.Trace.Write(TraceEvents.ItemPickup, ("tag", slot.Entry.Tag));
    }

    /// <summary>Resets the spray's state when the can is taken (set by the weapons subsystem).</summary>
    public Action? PepperSprayTaken;

    /// <summary>An arrow loads the held crossbow; a second arrow is put down in front of the player.</summary>
    void Arrow(InventoryController inv, GameObject arrow)
    {
        // Without a crossbow the press only brings up a hint; the arrow is not destroyed and can
        // still be taken later.
        if (!inv.havearmborst)
        {
            inv.NoText();
            Show(inv.NeedCrossbowText, true);
            textTimerOnOff = true;
            return;
        }
        // Read before the flag is overwritten, because it decides the ending: false plays the
        // loading sound, true spawns a new arrow at dropPoint, replacing the one destroyed here
        // while the bow still holds one.
        bool wasLoaded = inv.haveArrow;
        inv.haveArrow = true;
        inv.armborstArrowOK = true;
        Destroy(arrow);
        Show(inv.arrowButton, true);
        Show(inv.shootArrowRay, true);
        Show(arrowArmborst, true);
        Show(Armborstladdad, true);
        Show(ArmborstOladdad, false);
        Show(mittenRing, false);
        Show(inv.TranquilizerDartText, false);
        Play(plockaUppObject);
        if (!wasLoaded) Effects?.CrossbowLoad();
        else if (inv.newArrow is not null && inv.dropPoint is not null)
            world.Instantiate(inv.newArrow, inv.dropPoint.transform.position, inv.dropPoint.transform.rotation);
        world.Trace.Write(TraceEvents.ItemPickup, ("tag", "arrow"));
    }

    /// <summary>Ammunition loads the held shotgun once.</summary>
    void Ammo(InventoryController inv, GameObject ammo)
    {
        if (!inv.haveoldShotgun)
        {
            inv.NoText();
            Show(inv.NeedShotgunText, true);
            textTimerOnOff = true;
            return;
        }
        // A loaded gun turns the ammunition down before Destroy is reached, so it stays in the
        // world for later.
        if (oldShotgunLoaded)
        {
            Show(inv.ShotgunLoadedText, true);
            textTimerOnOff = true;
            return;
        }
        oldShotgunLoaded = true;
        Destroy(ammo);
        Show(inv.shootButton, true);
        Show(inv.shootRay, true);
        Show(inv.ammo, true);
        inv.oldShotgunAnim?.GetComponent<HouseEscape.Engine.Animation>()?.Play("Load");
        Show(mittenRing, false);
        Show(inv.AmmoText, false);
        Play(plockaUppObject);
        Effects?.loadShotgun();
        world.Trace.Write(TraceEvents.ItemPickup, ("tag", "ammo"));
    }
}
