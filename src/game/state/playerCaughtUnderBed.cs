/*
 * Plays the under-bed capture as one timed coroutine, EndDayUnderBed, and puts the house back in
 * order for the next day. The screen is black about 1.9 s in and the resetting starts at 6.7 s, so
 * beds, player, Vetla and controls change behind the black picture. ResetBeds and SetTaken handle
 * the beds and the taken flags, while static helpers of endDay do the showing, hiding and moving.
 * Last, it starts the furniture clean-up and the new day, then removes activated bear traps.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Game.State;

/// <summary>
/// The end of a day when Vetla drags the player out from under a bed, on "GameController". Her brain starts
/// it once; it has no guard of its own.
/// </summary>
public class playerCaughtUnderBed : Behaviour
{
    public GameObject? gameController;
    public Image? blackScreenTexture;
    public GameObject? daysCountHolder, playerBedAnim, playerInBedCam;
    public GameObject? Vetla, Player;
    public Transform? PlayerStartPos, VetlaStartPos;
    public Transform? playerCam;
    public GameObject? joystick;
    public Image? joystickTexture, joystickRingTexture;
    public GameObject? crouchButton, optionButton, mittPrick;
    public GameObject? furnitureHolder, DoorHolder, PickUpHolder;
    public GameObject? bedButton1, bedButton2, bedButton3;
    public GameObject? dropButtonHolder, shootButtonHolder, dropButton;
    public GameObject? soundHolder2;
    public GameObject? teddyMusicHolder, vetlaHuntMusicHolder;
    public GameObject? bastuSteamHolder, remoteAndSprayButtonParent, spraySoundholder;
    public GameObject? bedCam1Holder, bedCam2Holder, bedCam3Holder;
    /// <summary>Each carries its look script: <c>bedEyes</c>, <c>bedEyes2</c>, <c>bedEyes3</c>.</summary>
    public GameObject? bedCam1, bedCam2, bedCam3;
    public GameObject? allBedButtons;

    /// <summary>
    /// Resting yaw of each bed camera in degrees, in the order bed 1, 2, 3.
    /// </summary>
    static readonly float[] BedCamYaw = { -90f, 90f, 270f };

    public IEnumerator<object?> EndDayUnderBed()
    {
        world.Trace.Write(TraceEvents.Capture, ("cause", "bed"));
        endDay.Show(mittPrick, false);
        yield return Wait.Seconds(1.7f);

        endDay.MusicCaught(teddyMusicHolder, vetlaHuntMusicHolder);
        blackScreenTexture?.CrossFadeAlpha(1f, 0.2f, false);
        yield return Wait.Seconds(2f);

        endDay.SetBackground(soundHolder2, fadeDown: true);
        // Traced as a whole number, or as 0 when no day counter is found.
        world.Trace.Write(TraceEvents.DayEnd, ("day", (int)(daysCountHolder?.GetComponent<startNewDay>()?.daysCounter ?? 0f)));
        yield return Wait.Seconds(3f);

        endDay.Show(allBedButtons);
        ResetBeds();
        endDay.Show(Player);
        // Doors and pick-ups count him as taken while he is briefly active for the drop; the flag
        // is lifted after the pause.
        SetTaken(true);
        // The look script's stored angle and the camera's own rotation are cleared together, so
        // neither keeps the old view.
        if (endDay.LookOf(Find("Main Camera")) is CameraFollowExample look) look.rotationx = 0f;
        if (playerCam is not null) playerCam.localRotation = Quaternion.Identity;
        // Dropping now puts a held item down beside the bed he was pulled from.
        var see = PickUpHolder?.GetComponent<PickUp>();
        if (see is not null) see.dropObject = true;
        // Frames pass here with the drop requested and the player still in place; he is hidden and
        // moved to PlayerStartPos only afterwards.
        yield return Wait.Seconds(0.1f);

        SetTaken(false);
        endDay.Show(Player, false);
        endDay.Show(dropButtonHolder); endDay.Show(shootButtonHolder);
        endDay.Show(dropButton, false);
        endDay.Show(playerInBedCam);
        if (Player is not null && PlayerStartPos is not null) Player.transform.position = PlayerStartPos.position;
        endDay.MoveVetlaHome(Vetla, VetlaStartPos);
        endDay.SetAlpha(joystickTexture, 0.5f);
        endDay.SetAlpha(joystickRingTexture, 0.5f);
        endDay.Show(joystick, false); endDay.Show(crouchButton, false); endDay.Show(optionButton, false);
        endDay.Show(spraySoundholder, false);
        endDay.Show(remoteAndSprayButtonParent); endDay.Show(allBedButtons);
        endDay.Show(bastuSteamHolder, false);
        // A second pass: holders and buttons already switched off are skipped, so it touches only
        // what came on again during the pause.
        ResetBeds();

        var brain = Vetla?.GetComponent<EnemyAIVetla>();
        if (brain is not null)
        {
            // The hunt and the hiding flags of all three beds are cleared, and nothing in this
            // class enables the brain again.
            brain.playerGetCaught = brain.attackingPlayer = brain.huntPlayer = false;
            brain.enabled = false;
            brain.vetlaLookUnderBed = false;
            brain.hidingUnderBed1 = brain.hidingUnderBed2 = brain.hidingUnderBed3 = false;
            brain.playerHidingUnderBed = brain.playerInHole = brain.spiderIsDead = false;
        }
        endDay.Show(mittPrick, false);
        endDay.PlayBackwards(playerBedAnim, "PlayerInBed");

        var furniture = furnitureHolder?.GetComponent<furnitureControlls>();
        // This routine and newDay run on their own components and are not waited for.
        furniture?.StartRoutine(furniture.cleanUp());
        var day = daysCountHolder?.GetComponent<startNewDay>();
        day?.StartRoutine(day.newDay());
        daysCountHolder?.GetComponent<resetDay>()?.resetDays();
        beartrapDestroy();
    }

    /// <summary>
    /// Goes by tag, so a trap without the activated tag stays where it is.
    /// </summary>
    public void beartrapDestroy()
    {
        foreach (var trap in world.FindGameObjectsWithTag("BearTrapActivated")) Destroy(trap);
    }

    void SetTaken(bool taken)
    {
        var doors = DoorHolder?.GetComponent<openDoors>();
        if (doors is not null) doors.playerTaken = taken;
        var see = PickUpHolder?.GetComponent<PickUp>();
        if (see is not null) see.playerTaken = taken;
    }

    /// <summary>The bed in use lets go of its camera and button.</summary>
    void ResetBeds()
    {
        // Index i means the same bed in these three arrays and in BedCamYaw, so their orders must
        // match.
        var holders = new[] { bedCam1Holder, bedCam2Holder, bedCam3Holder };
        var cams = new[] { bedCam1, bedCam2, bedCam3 };
        var buttons = new[] { bedButton1, bedButton2, bedButton3 };
        for (int i = 0; i < 3; i++)
        {
            if (holders[i] is { activeSelf: true } holder)
            {
                if (cams[i]?.GetComponent<HouseEscape.Game.Creatures.BedEyesLook>() is { } eyes)
                {
                    eyes.lookAtVetla = false;
                    if (eyes.playerStopscript is { } stop) stop.enabled = true;
                }
                if (cams[i] is not null) cams[i]!.transform.localRotation = Rot.Euler(0f, BedCamYaw[i], 0f);
                holder.SetActive(false);
            }
            // Tested apart from the camera holder, so an active button is reset even when its
            // camera is off. ResetHiding is called before the button is switched off.
            if (buttons[i] is { activeSelf: true } button)
            {
                button.GetComponent<BedHidingButton>()?.ResetHiding();
                button.SetActive(false);
            }
        }
    }
}
