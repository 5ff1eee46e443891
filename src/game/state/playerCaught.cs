using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Game.State;

/// <summary>
/// The player's side of a capture, on "Player": Vetla, the spider, an explosion or a deadly fall freeze him,
/// turn his view to whoever caught him, drop what he holds, play the sting and hand over to
/// <see cref="endDay"/>.
/// </summary>
public partial class playerCaught : Behaviour
{
    public bool vetlaTakePlayer, spiderBitePlayer, explodingPlayer;
    public Transform? vetla, vetlaEye, spiderPos, playerEye;
    /// <summary>Head-turn rate, radians per second.</summary>
    public float speed = 4f;
    public GameObject? joystick, swipe, duckaKnapp, playerHukaKnapp, optionButton, footstepScriptHolder, player, dooropener, seeHolder;
    /// <summary>The bear-trap progress bar.</summary>
    public Image? removeBar;
    public GameObject? trapButton, trapBar, playerStop, MainCam;
    /// <summary>The crosshair: hidden with the other controls so it does not sit over her face.</summary>
    public GameObject? mittPrick;
    /// <summary>The look control.</summary>
    public Behaviour? playerStopscript;
    public bool stopFOV, startFOV;
    public float timer;
    public GameObject? soundHolder;
    public bool soundPlaying;
    public GameObject? gameController;
    public GameObject? bedButton1, bedButton2, bedButton3, CoffinButton1, CoffinButton2, CarButton;

    public const float ZoomRate = 100f, ZoomedFov = 30f, PlainFov = 60f;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void Update()
    {
        var brain = Brain;
        if (gameObject.activeInHierarchy && brain is not null) brain.ClearHidingFlags();

        if (vetlaTakePlayer && !spiderBitePlayer && !explodingPlayer)
            StartRoutine(faceVetla());
        if (spiderBitePlayer && !vetlaTakePlayer && !explodingPlayer)
        {
            StartRoutine(faceSpider());
            if (brain is not null) brain.dontHitPlayer = true;
        }
        if (explodingPlayer && !vetlaTakePlayer && !spiderBitePlayer)
        {
            StartRoutine(playerExplode());
            if (brain is not null) brain.dontHitPlayer = true;
        }

        if (startFOV)
        {
            var cam = MainCamera;
            if (cam is not null)
            {
                cam.fieldOfView = MathF.Max(ZoomedFov, cam.fieldOfView - ZoomRate * Time.deltaTime);
                if (cam.fieldOfView <= ZoomedFov)
                {
                    stopFOV = true;
                    startFOV = false;
                }
            }
        }
    }

    /// <summary>Capture by Vetla. A copy starts every frame while the flag holds; only the sound and the
    /// end of day are guarded, the rest is the same on each pass.</summary>
    public IEnumerator<object?> faceVetla()
    {
        TurnHeadTowards(vetlaEye);
        Freeze();
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        HideControls(coffinAndCar: true);
        TakeAndDrop();
        if (!soundPlaying)
        {
            soundPlaying = true;
            world.Trace.Write(TraceEvents.Capture, ("cause", "vetla"));
            var fx = soundHolder?.GetComponent<soundEffects>();
            if (Settings.GetInt(SettingsKeys.NightMareOnOff) == 1) fx?.playerCaughtNightmare();
            else fx?.playerCaught();
        }
        if (Brain is { playerCaughtLastTime: true })
        {
            yield return Wait.Seconds(0.8f);
            var cam = MainCamera;
            if (cam is not null) cam.fieldOfView = PlainFov;
            PlayDie();
        }
        yield return Wait.Seconds(0.2f);
        ClearAndEndDay();
    }

    /// <summary>Capture by the spider: as Vetla's, towards the spider, silent, and the fall plays at once.</summary>
    public IEnumerator<object?> faceSpider()
    {
        TurnHeadTowards(spiderPos);
        Freeze();
        HideControls(coffinAndCar: true);
        TakeAndDrop();
        if (!soundPlaying)
        {
            soundPlaying = true;
            world.Trace.Write(TraceEvents.Capture, ("cause", "spider"));
        }
        if (Brain is { playerCaughtLastTime: true }) PlayDie();
        yield return Wait.Seconds(0.2f);
        ClearAndEndDay();
    }

    public IEnumerator<object?> fallingDead() => FallOrBlast("fall");

    public IEnumerator<object?> playerExplode() => FallOrBlast("explosion");

    IEnumerator<object?> FallOrBlast(string cause)
    {
        // Several copies may run; the cause is told once per capture.
        if (!soundPlaying)
        {
            soundPlaying = true;
            world.Trace.Write(TraceEvents.Capture, ("cause", cause));
        }
        Freeze();
        gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        HideControls(coffinAndCar: false);
        TakeAndDrop();
        PlayDie();
        var restart = gameController?.GetComponent<vetlaRestart>();
        if (Brain is { ragdollSpawn: true } && restart is not null) restart.playerFallDead = true;
        yield return Wait.Seconds(0.2f);
        ClearAndEndDay();
    }

    Camera? MainCamera => MainCam?.GetComponent<Camera>();

    void TurnHeadTowards(Transform? what)
    {
        if (playerEye is null || what is null) return;
        var dir = what.position - playerEye.position;
        if (dir.LengthSquared() < 1e-10f) return;
        var look = V3.RotateTowards(playerEye.forward, dir, speed * Time.deltaTime, 0f);
        playerEye.rotation = Rot.LookRotation(look);
    }

    void Freeze()
    {
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is null) return;
        body.speeds = PlayerSpeeds.Held;
    }

    void HideControls(bool coffinAndCar)
    {
        Hide(joystick); Hide(swipe); Hide(duckaKnapp); Hide(optionButton); Hide(mittPrick);
        if (playerStopscript is not null) playerStopscript.enabled = false;
        Hide(trapButton);
        if (removeBar is not null) removeBar.fillAmount = 0f;
        Hide(trapBar); Hide(bedButton1); Hide(bedButton2); Hide(bedButton3);
        if (!coffinAndCar) return;
        Hide(CoffinButton1); Hide(CoffinButton2); Hide(CarButton);
    }

    /// <summary>Nothing can be opened or picked up any more, and the held item falls where he stands.</summary>
    void TakeAndDrop()
    {
        var doors = dooropener?.GetComponent<openDoors>();
        if (doors is not null) doors.playerTaken = true;
        var see = seeHolder?.GetComponent<PickUp>();
        if (see is not null) see.playerTaken = true;
        gameController?.GetComponent<InventoryController>()?.CheckInventory();
    }

    void PlayDie()
    {
        var anim = MainCam?.GetComponent<Animation>();
        var die = anim?["PlayerDie"];
        if (die is null) return;
        die.speed = 1f;
        anim!.CrossFade("PlayerDie");
    }

    void ClearAndEndDay()
    {
        vetlaTakePlayer = spiderBitePlayer = explodingPlayer = false;
        var end = gameController?.GetComponent<endDay>();
        end?.StartRoutine(end.EndDay());
    }

    static void Hide(GameObject? go) => go?.SetActive(false);
}
