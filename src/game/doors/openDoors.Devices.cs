/*
 * Carries out the door ray's action on objects that need more than a clip from SimplePairs, such
 * as locked doors, car parts, the sauna, the window and the crow. Pass hands Special the object it
 * hit and its tag; the matching case shows the button and, on a press, starts clips and sounds and
 * sets flags on other components. Cases wait on openTheDoor, mostly through PressedOnce, which
 * also sets playSound; nothing in this class sets openTheDoor to true or clears playSound, so its
 * users must. Tags hold the state between frames, and coroutines write some of them back after a
 * delay.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.State;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;

namespace HouseEscape.Game.Doors;

public partial class openDoors
{
    /// <summary>Where an object cannot act now (the fan has already hurt, the crow is wary, the sauna door is
    /// not shut) the button is hidden rather than left showing for a press that would do nothing.</summary>
    void Special(GameObject target, string tag)
    {
        switch (tag)
        {
            // The tag is left alone, so a later press rattles the door again.
            case "innerdoorLocked" or "steeldoorLocked":
                ShowButton();
                if (PressedOnce()) Restart(target, "InnerdoorLocked_d2");
                break;
            case "smalldoorLocked":
                ShowButton();
                if (PressedOnce()) Restart(target, "SmallDoorLocked");
                break;
            case "bakluckaLocked":
                ShowButton();
                if (!PressedOnce()) break;
                // Without the key, the hint stays up until HintTimer has counted past 3 seconds.
                if (HaveCarKey()) target.GetComponent<Animation>()?.Play("bakluckaOpen");
                else { ShowHint(needCarkeyText); PlayOwn(bakluckaLocked); }
                break;
            case "garageport":
                ShowButton();
                // Read directly instead of through PressedOnce, so a playSound that is already set
                // does not stop the port from opening; only the refusal below is limited to once
                // per press.
                if (!openTheDoor) break;
                // Despite the name, true is the state in which the port opens; false gives the
                // hint.
                if (garageportLock)
                {
                    garageportAnimHolder?.GetComponent<Animation>()?.Play("garageportOpen");
                    if (carSensorFront?.GetComponent<HouseEscape.Game.Escape.carFrontSensor>() is { } front) front.garagedoorOpen = true;
                    PlayOwn(garagePortSound);
                    // With the hit object gone the port cannot be worked twice, and the press is
                    // cleared by hand because this case does not call Close.
                    Destroy(target);
                    openTheDoor = false;
                }
                else if (PressedOnce()) { ShowHint(garageportLockedText); PlayOwn(brokenCarDoor); }
                break;
            case "microdoor":
                ShowButton();
                if (!PressedOnce()) break;
                target.GetComponent<Animation>()?.Play("MicroDoorOpen");
                // Ends the object's use: if the ray still hits it next frame, Pass meets Untagged
                // and calls Close, which hides the button and clears the press.
                target.tag = "Untagged";
                PlayOwn(microDoor);
                microSparks?.SetActive(true);
                break;
            case "prisondoorlocked":
                ShowButton();
                if (!PressedOnce()) break;
                Restart(target, "prisondoorLocked");
                PlayOwn(doorLockedLjud);
                break;
            case "fanhurt":
                // Set by the first press below and not reset in this class, so later looks at the
                // fan only hide the button.
                if (playerFanHurt) { openDoorButton?.SetActive(false); break; }
                ShowButton();
                if (!PressedOnce()) break;
                Hurt();
                playerFanHurt = true;
                openDoorButton?.SetActive(false);
                PlayOwn(fingerFan);
                break;
            case "window":
                Window();
                break;
            case "giljotinspak":
                ShowButton();
                if (!PressedOnce()) break;
                giljotin?.GetComponent<Animation>()?.Play("giljotinOn");
                PlayOwn(giljotinLjud);
                openDoorButton?.SetActive(false);
                target.tag = "Untagged";
                break;
            case "secretdoorbutton":
                ShowButton();
                if (!PressedOnce()) break;
                secretDoor?.GetComponent<Animation>()?.Play("SecretDoorOpenLittle");
                PlayOwn(secretDoorButton);
                secretDoorTrigger?.SetActive(true);
                openDoorButton?.SetActive(false);
                target.tag = "Untagged";
                break;
            case "bastuspakOff" or "bastuspakOn":
                ShowButton();
                // The tag names the current position, so a press on bastuspakOff switches on.
                if (PressedOnce()) SaunaSwitch(target, on: tag == "bastuspakOff");
                break;
            case "bastubomUppe":
                // The bar goes down only across a shut door; this check is also what lets BarDown
                // use bastuDoor without a null test.
                if (bastuDoor is null || !bastuDoor.CompareTag("innerdoorClosed")) { openDoorButton?.SetActive(false); break; }
                ShowButton();
                if (PressedOnce()) BarDown(target);
                break;
            case "bastubomNere":
                ShowButton();
                if (PressedOnce()) BarUp(target);
                break;
            case "brokencardoor":
                ShowButton();
                if (!PressedOnce()) break;
                PlayOwn(brokenCarDoor);
                var body = target.GetComponent<Rigidbody>();
                if (body is not null) body.isKinematic = false;
                if (target.GetComponent<HouseEscape.Game.Escape.destroyCarDoor>() is { } fallen) fallen.destroyBrokenCardorr = true;
                target.tag = "Untagged";
                Close();
                break;
            case "handskfack":
                ShowButton();
                if (!PressedOnce()) break;
                target.GetComponent<Animation>()?.Play("handskfackOpen");
                PlayOwn(secretDoorButton);
                target.tag = "Untagged";
                Close();
                break;
            case "playersteal":
                // Holds back a second attempt while the crow attacks; the tag stays, so the button
                // returns once the flag clears.
                if (playerTrySteal) { openDoorButton?.SetActive(false); break; }
                ShowButton();
                if (!PressedOnce()) break;
                if (Crow?.GetComponent<CrowControl>() is { } guard) guard.playerSteal = true;
                Hurt();
                playerTrySteal = true;
                openDoorButton?.SetActive(false);
                PlayOwn(crowAttack);
                StartRoutine(crowAttackPlayer());
                break;
            case "tavelspak":
                ShowButton();
                if (!PressedOnce()) break;
                tavelspak?.GetComponent<Animation>()?.Play("Tavelspak");
                bokhylla?.GetComponent<Animation>()?.Play("BookShelfMove");
                // Played from the bookcase's own source, not through PlayOwn, which uses the
                // source on this object.
                if (bokhyllaLjud is not null) bokhylla?.GetComponent<AudioSource>()?.PlayOneShot(bokhyllaLjud);
                target.tag = "Untagged";
                Close();
                break;
            case "burdoor":
                ShowButton();
                if (!PressedOnce()) break;
                target.GetComponent<Animation>()?.Play("BurDoorOpen");
                if (Crow?.GetComponent<CrowControl>() is { } cage) cage.burdoorIsOpen = true;
                PlayOwn(burDoor);
                target.tag = "Untagged";
                Close();
                break;
            case "gallerhole":
                ShowButton();
                if (!PressedOnce()) break;
                target.GetComponent<Animation>()?.Play("GallerHole");
                PlayOwn(moveGaller);
                target.tag = "Untagged";
                Close();
                break;
        }
    }

    /// <summary>
    /// A missing controller or inventory counts as having no key.
    /// </summary>
    bool HaveCarKey() => gameController?.GetComponent<InventoryController>()?.havecarKey ?? false;

    /// <summary>The red "hurt" reaction: the camera flinches.</summary>
    void Hurt()
    {
        footstepScriptHolder?.GetComponent<Animation>()?.Play("playerHurt");
        gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
    }

    void Window()
    {
        // A missing playerCrawl counts as standing, so only the two jump flags then decide whether
        // the window can be used.
        bool crouched = checkPcrouch?.GetComponent<playerCrawl>()?.PlayerHukarSig ?? false;
        if (crouched || !(canJumpOut || canJumpIn))
        {
            openDoorButton?.SetActive(false);
            return;
        }
        ShowButton();
        if (!PressedOnce()) return;
        var climb = winController?.GetComponent<PlayerWindowController>();
        // Out wins if both flags are set. The flag is used up by the jump, so the window offers
        // the button again only when a flag is set.
        if (canJumpOut) { climb?.jumpOut(); canJumpOut = false; }
        else { climb?.jumpIn(); canJumpIn = false; }
        openDoorButton?.SetActive(false);
        // The crouch control as a whole (its parent holder), which the window shows again on the far side.
        (checkPcrouch?.transform.parent?.gameObject ?? checkPcrouch)?.SetActive(false);
    }

    /// <summary>
    /// Lever, sound, tag and steam come first, so they change even when there is no Vetla to tell.
    /// </summary>
    void SaunaSwitch(GameObject target, bool on)
    {
        bastuSpak?.GetComponent<Animation>()?.Play(on ? "BastuSpakOn" : "BastuSpakOff");
        PlayOwn(switchOnOff);
        target.tag = on ? "bastuspakOn" : "bastuspakOff";
        bastuSteam?.SetActive(on);
        var ai = Vetla;
        if (ai is null) return;
        ai.bastuswitchOn = on;
        // Only switching off loads the timer; switching on leaves its value alone.
        if (!on) ai.bastuTimer = 20f;
    }

    /// <summary>
    /// Lowers the bar in two steps: the hit object is untagged at once, so it cannot be pressed in
    /// mid-swing, and bastuBommenNere tags the bar bastubomNere a second later, which makes BarUp
    /// reachable.
    /// </summary>
    void BarDown(GameObject target)
    {
        bastuBom?.GetComponent<Animation>()?.Play("BastuBomNer");
        PlayOwn(bastuBomNer);
        target.tag = "Untagged";
        // SimplePairs has no entry for this tag, so the ray cannot open the door until
        // bastuBommenUppe restores innerdoorClosed.
        bastuDoor!.tag = "bastudoorLocked";
        // Carving and noise start only if Vetla is inside. The noise object goes off again when
        // bastuBommenNere ends, but the carving stays until BarUp.
        if (Vetla?.vetlaInBastu == true)
        {
            if (bastuDoorCarv is not null) bastuDoorCarv.enabled = true;
            noiceObjectBastu?.SetActive(true);
        }
        StartRoutine(bastuBommenNere());
        if (Vetla is { } ai) ai.bastuBomNere = true;
        Close();
    }

    /// <summary>
    /// Carving ends at once, but the door keeps bastudoorLocked for another second, until
    /// bastuBommenUppe makes both it and the bar usable again.
    /// </summary>
    void BarUp(GameObject target)
    {
        bastuBom?.GetComponent<Animation>()?.Play("BastuBomUpp");
        target.tag = "Untagged";
        if (bastuDoorCarv is not null) bastuDoorCarv.enabled = false;
        StartRoutine(bastuBommenUppe());
        if (Vetla is { } ai)
        {
            ai.bastuBomNere = false;
            ai.bastuSafeTimer = 0f;
        }
        Close();
    }

    /// <summary>
    /// Looked up anew on each read, and null without the object or its component, so callers test
    /// the result.
    /// </summary>
    EnemyAIVetla? Vetla => vetla?.GetComponent<EnemyAIVetla>();

    /// <summary>
    /// The noise object is switched off here whether or not BarDown switched it on.
    /// </summary>
    public IEnumerator<object?> bastuBommenNere()
    {
        yield return Wait.Seconds(1f);
        if (bastuBom is not null) bastuBom.tag = "bastubomNere";
        noiceObjectBastu?.SetActive(false);
    }

    /// <summary>
    /// Restoring innerdoorClosed also satisfies the check in Special, so the bar can be lowered
    /// again.
    /// </summary>
    public IEnumerator<object?> bastuBommenUppe()
    {
        yield return Wait.Seconds(1f);
        if (bastuBom is not null) bastuBom.tag = "bastubomUppe";
        if (bastuDoor is not null) bastuDoor.tag = "innerdoorClosed";
    }

    /// <summary>
    /// Lifts the block set by a steal attempt: after a try at 10 s, the button can show again from
    /// about 12 s.
    /// </summary>
    public IEnumerator<object?> crowAttackPlayer()
    {
        yield return Wait.Seconds(2f);
        playerTrySteal = false;
    }
}
