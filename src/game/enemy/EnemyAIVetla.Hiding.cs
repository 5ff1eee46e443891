/*
 * Handles a player who hides during a pursuit, in two parts of her step that share target,
 * distanceWaypoint and timerBed. PhaseE_HidingRetarget moves her target to the stand point of the
 * hiding place while she follows and sees him. Once that target is nearer than InspectDistance,
 * PhaseE_HidingPlaces has her stop, face the place and add up timerBed. At InspectSeconds a bed
 * leads to EndDayUnderBed, and a coffin or the car to Playercaught. With no hiding flag set, the
 * pursuit goes on through followPlayer.
 */
using HouseEscape.Game.Escape;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>Pursuit and the hiding places: a player she saw hide is looked for where he hid; one who hid
/// unseen is safe until she sees him again.</summary>
public partial class EnemyAIVetla
{
    /// <summary>
    /// The distance is compared with distanceWaypoint, so it runs to her current target and not to
    /// the player himself.
    /// </summary>
    public const float InspectDistance = 4f, InspectSeconds = 3f;


    bool InAnyHidingPlace => playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar;

    partial void PhaseE_HidingPlaces(float dt, ref bool endStep)
    {
        bool hunting = vetlaIsFollow;
        if (distanceWaypoint >= InspectDistance)
        {
            if (!InAnyHidingPlace && hunting) followPlayer();
            return;
        }
        if (!hunting) return;
        if (playerHidingUnderBed) InspectBed(dt, ref endStep);
        else if (playerHidingInCoffin) InspectCoffin(dt, () => playerHidingInCoffin, null);
        else if (playerHidingInCoffinBackyard) InspectCoffin(dt, () => playerHidingInCoffinBackyard, null);
        else if (playerHidingInCar)
        {
            // A moving car holds the inspection off. The pattern also accepts null, so without a
            // checkTheCar component she inspects as if the car stood still.
            if (vetlaStandBesideCar && gameController?.GetComponent<checkTheCar>() is not { carMoving: true })
                InspectCoffin(dt, () => playerHidingInCar, new[] { startCarButton, forwardButton, reverseButton });
        }
        else followPlayer();
    }

    void InspectBed(float dt, ref bool endStep)
    {
        var anim = Anim;
        if (anim is null || navComponent is null) { endStep = true; return; }
        if (!vetlaLookUnderBed && Moving) anim.CrossFade("idle");
        navComponent.speed = 0f;
        facePlayerBed();
        // Counting stops while vetlaLookUnderBed is set, and timerBed returns to zero with it, so
        // later steps leave at the next line and the capture is not started again.
        if (!vetlaLookUnderBed) timerBed += dt;
        if (timerBed < InspectSeconds || !playerHidingUnderBed) return;

        optionButton?.SetActive(false);
        anim.CrossFade("lookBed");
        vetlaLookUnderBed = true;
        timerBed = 0f;
        allBedButtons?.SetActive(false);
        var cams = new[] { bedCam1, bedCam2, bedCam3 };
        var sounds = new[] { soundHolder1, soundHolder2, soundHolder3 };
        var beds = new[] { hidingUnderBed1, hidingUnderBed2, hidingUnderBed3 };
        for (int i = 0; i < 3; i++)
        {
            if (!beds[i]) continue;
            cams[i]?.GetComponent<HouseEscape.Game.Creatures.BedEyesLook>()?.lookAtVetla = true;
            // The flag lets one occupied bed at most play its sound in this loop; it is cleared
            // after the loop, ready for the next capture.
            if (!soundPlaying)
            {
                soundPlaying = true;
                sounds[i]?.GetComponent<soundEffectsBeds>()?.playerCaught();
            }
        }
        var under = gameController?.GetComponent<playerCaughtUnderBed>();
        under?.StartRoutine(under.EndDayUnderBed());
        soundPlaying = false;
    }

    /// <summary>A coffin, or the car: she stands at it for three seconds and takes him out.</summary>
    void InspectCoffin(float dt, Func<bool> stillInside, GameObject?[]? carButtons)
    {
        if (navComponent is not null) navComponent.speed = 0f;
        facePlayerBed();
        if (Moving) Anim?.CrossFade("idle");
        if (!vetlaLookUnderBed) timerBed += dt;
        if (timerBed < InspectSeconds || !stillInside()) return;
        optionButton?.SetActive(false);
        allBedButtons?.SetActive(false);
        timerBed = 0f;
        if (carButtons is not null) foreach (var b in carButtons) b?.SetActive(false);
        StartRoutine(Playercaught());
    }

    partial void PhaseE_HidingRetarget(ref bool endStep)
    {
        if (!vetlaIsFollow || !seePlayer) return;
        if (playerHidingUnderBed)
        {
            var stand = hidingUnderBed3 ? bedtargetTemp3 : hidingUnderBed2 ? bedtargetTemp2 : hidingUnderBed1 ? bedtargetTemp1 : target;
            SetTarget(stand);
            // Clearing sight keeps this branch from running again until she next sees him.
            seePlayer = false;
            // A stop at 2 lies inside the InspectDistance of 4, so the agent does not halt short
            // of the inspection.
            if (navComponent is not null) navComponent.stoppingDistance = 2f;
            droppingBeartrap = false;
        }
        // These are separate tests, so the last set flag wins. Sight is kept here, so the target
        // is set again on each step she still sees him.
        if (playerHidingInCoffin) SetTarget(coffintargetTemp4);
        if (playerHidingInCoffinBackyard) SetTarget(coffintargetTempBY);
        if (playerHidingInCar) SetTarget(cartargetTemp);
    }

    /// <summary>Faces the stand point of the hiding place in use, at once.</summary>
    public virtual void facePlayerBed()
    {
        // The first set flag decides, from bed 1 to the car; with none set she keeps her heading.
        var stand = hidingUnderBed1 ? bedtargetTemp1
            : hidingUnderBed2 ? bedtargetTemp2
            : hidingUnderBed3 ? bedtargetTemp3
            : hidingInCoffin4 ? coffintargetTemp4
            : hidingInCoffinBY ? coffintargetTempBY
            : hidingInCar ? cartargetTemp
            : null;
        if (stand is not null) transform.LookAt(stand);
    }
}
