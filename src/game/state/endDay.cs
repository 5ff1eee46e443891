/*
 * Runs the change from a capture to the next morning as one routine, EndDay. Its three waits, 2 +
 * 2 + 3 seconds, cover the music, the fade to black and the rewind of the death clip; everything
 * after the last wait runs in one step. That step resets the player, Vetla, the buttons, the
 * hiding places and the cell, then starts the furniture clean-up and startNewDay. The static
 * helpers keep no state, and they skip holders or components that are missing.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Game.State;

/// <summary>
/// The end of a day after a capture in the open, on "GameController": the music falls, the screen goes
/// black, and the house is put back into its morning state before the day controller shows the next day.
/// </summary>
public class endDay : Behaviour
{
    public GameObject? gameController;
    public Image? blackScreenTexture;
    /// <summary>Carries <see cref="startNewDay"/> and <see cref="resetDay"/>.</summary>
    public GameObject? daysCountHolder;
    /// <summary>Carries the bed clip "PlayerInBed".</summary>
    public GameObject? playerBedAnim;
    public GameObject? playerInBedCam;
    public GameObject? Vetla, Player;
    public Transform? PlayerStartPos, VetlaStartPos;
    public Transform? playerCam, playerHead;
    public GameObject? joystick;
    public Image? joystickTexture, joystickRingTexture;
    public GameObject? crouchButton, optionButton, mittPrick;
    public Behaviour? playerStopscript;
    public GameObject? playerStop;
    public GameObject? swipe;
    /// <summary>Carries the furniture clean-up.</summary>
    public GameObject? furnitureHolder;
    public GameObject? DoorHolder;
    public GameObject? PickUpHolder;
    public GameObject?[] beartraps = Array.Empty<GameObject?>();
    public GameObject? bedButton1, bedButton2, bedButton3;
    public GameObject? dropButtonHolder, shootButtonHolder;
    public GameObject? coffinButton1, coffinButton2, carButton;
    public Image? trapButtonUI;
    public GameObject? trapButton, trapBar;
    /// <summary>Set while an end of day runs; a second start meanwhile does nothing.</summary>
    public bool enDayStart;
    public GameObject? soundHolder2, Sound1, Sound2, Sound3;
    public GameObject? cameraSee, prisonDoorTrigger, prisonDoor, prisonGaller, prisonGallerColliders;
    public GameObject? teddyMusicHolder, vetlaHuntMusicHolder;
    public GameObject? brunnsvevButton, bastuSteamHolder;
    public GameObject? Spider;
    public GameObject? VetlaEyeLock, VetlaBlindSensor;
    public GameObject? spraySoundHolder, sprayButton, remoteButton, remoteAndSprayButtonParent;

    public IEnumerator<object?> EndDay()
    {
        // The flag is raised below before the first wait, so a second start cannot slip in between
        // the test and the set.
        if (enDayStart) yield break;
        SetBackground(soundHolder2, fadeDown: true);
        enDayStart = true;
        world.Trace.Write(TraceEvents.DayEnd, ("day", (int)(daysCountHolder?.GetComponent<startNewDay>()?.daysCounter ?? 0f)));
        yield return Wait.Seconds(2f);

        // Both fields are filled afresh here, so values assigned earlier are replaced. The look
        // behaviour found now is the one switched back on after the waits.
        playerStop = Find("Main Camera");
        playerStopscript = LookOf(playerStop);
        MusicCaught(teddyMusicHolder, vetlaHuntMusicHolder);
        if (playerStopscript is CameraFollowExample look) look.rotationx = 0f;
        var freeze = gameController?.GetComponent<PlayerFreeze>();
        if (freeze is not null)
        {
            // Both flags must change. With freezeON left set, PlayerFreeze would add 1/4 alpha a
            // second while the thaw takes 1/2 away, and the ice would melt at half its speed.
            // Without ice on the screen the thaw ends on its first frame.
            freeze.freezeON = false;
            freeze.freezeOFF = true;
        }
        // The fade takes 0.8 seconds and the wait 2, so the rewind, the camera change and the
        // moves below come after the screen has gone black.
        blackScreenTexture?.CrossFadeAlpha(1f, 0.8f, false);
        yield return Wait.Seconds(2f);

        PlayBackwards(playerCam?.gameObject, "PlayerDie");
        yield return Wait.Seconds(3f);

        Show(playerInBedCam);
        if (playerStopscript is not null) playerStopscript.enabled = true;
        // The main camera is preferred and the player's camera is the fallback; the field of view
        // goes back to the plain value kept by playerCaught.
        var cam = playerStop?.GetComponent<Camera>() ?? playerCam?.GetComponent<Camera>();
        if (cam is not null) cam.fieldOfView = playerCaught.PlainFov;
        Show(swipe);
        if (playerCam is not null) playerCam.localRotation = Quaternion.Identity;

        var body = Player?.GetComponent<FPSControllerNEW>();
        if (body is not null) body.speeds = PlayerSpeeds.Standing;
        if (playerHead is not null) playerHead.localRotation = Quaternion.Identity;

        var doors = DoorHolder?.GetComponent<openDoors>();
        if (doors is not null) doors.playerTaken = false;
        var see = PickUpHolder?.GetComponent<PickUp>();
        if (see is not null) see.playerTaken = see.dropObject = false;
        var caught = Player?.GetComponent<playerCaught>();
        if (caught is not null) caught.soundPlaying = false;

        if (Player is not null)
        {
            // He is switched off before he is moved, and this routine leaves him off. Without a
            // start place he stays where he was caught.
            Player.SetActive(false);
            if (PlayerStartPos is not null)
                Player.transform.SetPositionAndRotation(PlayerStartPos.position, PlayerStartPos.rotation);
        }
        MoveVetlaHome(Vetla, VetlaStartPos);

        // Only the alpha of the two joystick images is cleared here; the joystick object itself is
        // switched off on the next lines.
        SetAlpha(joystickTexture, 0f);
        SetAlpha(joystickRingTexture, 0f);
        Show(joystick, false); Show(crouchButton, false); Show(optionButton, false); Show(brunnsvevButton, false);
        Show(bedButton1, false); Show(bedButton2, false); Show(bedButton3, false);
        Show(dropButtonHolder); Show(shootButtonHolder);
        Show(bastuSteamHolder, false); Show(spraySoundHolder, false); Show(sprayButton, false);
        Show(remoteAndSprayButtonParent);
        Show(remoteButton, false);

        // The hiding state is cleared as well as the button, because switching an object off does
        // not change the fields of its behaviours.
        coffinButton1?.GetComponent<coffinButton>()?.ResetHiding();
        Show(coffinButton1, false);
        coffinButton2?.GetComponent<coffinButtonBackyard>()?.ResetHiding();
        Show(coffinButton2, false);
        if (carButton?.GetComponent<HouseEscape.Game.Escape.insideCarButton>() is { } inCar) inCar.PlayerHiding = false;
        Show(carButton, false);

        Show(trapButton); Show(trapBar);
        // The trap button and bar objects go on, but the button's image is disabled, so the button
        // does not draw yet.
        if (trapButtonUI is not null) trapButtonUI.enabled = false;

        var brain = Vetla?.GetComponent<EnemyAIVetla>();
        if (brain is not null)
        {
            brain.playerGetCaught = brain.attackingPlayer = brain.huntPlayer = false;
            // Her brain is disabled only after MoveVetlaHome has used it to pick a new route, and
            // this routine does not enable it again.
            brain.enabled = false;
            brain.playerFallDeath = brain.dontHitPlayer = brain.playerInHole = brain.spiderIsDead = false;
            brain.hitByPepper = brain.hitByPepperStart = brain.vetlaPepperReact = false;
            brain.VetlaGonnaSmack = brain.vetlaStandBesideCar = false;
        }
        Show(VetlaEyeLock, false);
        Show(VetlaBlindSensor, false);

        if (Spider is not null && Spider.activeSelf) Spider.GetComponent<spiderControll>()?.vetlaCaughtPlayerReset();

        // playerInPrison is left out of the flags cleared above because this test still needs it;
        // the block clears it itself, then puts the cell's camera, trigger, bars and door tag
        // back.
        if (brain is { playerInPrison: true })
        {
            brain.playerInPrison = false;
            brain.prisondoorClosed = false;
            Show(cameraSee, false);
            Show(prisonDoorTrigger, false);
            var bars = prisonGaller?.GetComponent<Collider>();
            if (bars is not null) bars.enabled = true;
            Show(prisonGallerColliders, false);
            if (Find("prisonDoor") is not null && prisonDoor is not null) prisonDoor.tag = "Untagged";
        }

        // Every morning, not only after a night in the cell: a hold left over would make her "arrive" everywhere.
        if (brain is not null) brain.prisondoorClosed = false;

        Show(mittPrick, false);
        PlayBackwards(playerBedAnim, "PlayerInBed");

        var furniture = furnitureHolder?.GetComponent<furnitureControlls>();
        // The clean-up and the new day run as routines on their own behaviours. Neither is
        // awaited, so the steps below do not wait for them to finish.
        furniture?.StartRoutine(furniture.cleanUp());
        var day = daysCountHolder?.GetComponent<startNewDay>();
        day?.StartRoutine(day.newDay());
        daysCountHolder?.GetComponent<resetDay>()?.resetDays();

        // Sound1 and Sound3 fade down while Sound2 fades up; soundHolder2 was already told to fade
        // down at the start.
        SetBackground(Sound1, fadeDown: true);
        SetBackground(Sound3, fadeDown: true);
        SetBackground(Sound2, fadeDown: false);

        beartrapDestroy();
        // Cleared last, so a new end of day can start only once the whole reset has run.
        enDayStart = false;
    }

    /// <summary>Every bear trap that was set off goes.</summary>
    public void beartrapDestroy()
    {
        // Traps are found by their tag, not through the beartraps array, so one without this tag
        // stays in the house.
        foreach (var trap in world.FindGameObjectsWithTag("BearTrapActivated")) Destroy(trap);
    }

    // ---- shared with the under-bed end of day ----

    /// <summary>The look behaviour of the camera: on the camera itself or on the head above it.</summary>
    internal static Behaviour? LookOf(GameObject? cam)
        => cam?.GetComponent<CameraFollowExample>() ?? cam?.transform.parent?.gameObject.GetComponent<CameraFollowExample>();

    internal static void MusicCaught(GameObject? teddyMusic, GameObject? huntMusic)
    {
        var teddy = teddyMusic?.GetComponent<fadeUpDownTeddyMusic>();
        if (teddy is not null) teddy.playerCaught = true;
        huntMusic?.GetComponent<fadeUpDownVetlaHunt>()?.playerCaught = true;
    }

    /// <summary>A clip played at speed −50 snaps back to its first frame.</summary>
    internal static void PlayBackwards(GameObject? holder, string clip)
    {
        var anim = holder?.GetComponent<Animation>();
        var state = anim?[clip];
        if (state is null) return;
        state.speed = -50f;
        // A state can only come from an Animation that exists, so anim is not null here.
        anim!.Play(clip);
    }

    /// <summary>Vetla goes off, to her start place, and on again, with no way left to walk.</summary>
    internal static void MoveVetlaHome(GameObject? vetla, Transform? home)
    {
        if (vetla is null) return;
        // Without a home she stays where she is, but she is still switched off and on and loses
        // her path.
        vetla.SetActive(false);
        if (home is not null) vetla.transform.position = home.position;
        vetla.SetActive(true);
        var agent = vetla.GetComponent<NavMeshAgent>();
        // Without an agent the method ends here, so the follow flag and route below are left
        // untouched.
        if (agent is null) return;
        // The agent keeps its own position, so it is warped to the new place and its old path
        // dropped; otherwise it could go on along the route of the chase.
        agent.Warp(vetla.transform.position);
        agent.ResetPath();
        // The morning starts her on her patrol: the player she chased is no longer her target, or she
        // would walk straight to his bed at every wake-up.
        if (vetla.GetComponent<EnemyAIVetla>() is { } brain)
        {
            brain.vetlaIsFollow = false;
            brain.DrawNumber();
            brain.newNav();
        }
    }

    internal static void SetBackground(GameObject? holder, bool fadeDown)
    {
        var bg = holder?.GetComponent<backgroundSound>();
        if (bg is null) return;
        // Only the requested flag is raised; the opposite one is not cleared here.
        if (fadeDown) bg.fadeDown = true;
        else bg.fadeUp = true;
    }

    internal static void SetAlpha(Image? image, float a)
    {
        if (image is not null) image.color = image.color.WithAlpha(a);
    }

    internal static void Show(GameObject? go, bool on = true) => go?.SetActive(on);
}
