/*
 * Holds the player still for a ten-second countdown while an ice overlay fades in and out.
 * playerFreezeStuck raises playerStuckTimer and freezeON; Update then counts down, raises
 * freezeOFF and calls playerFreezeFree to give back controls and speeds. The flags are public, and
 * endDay starts the thaw through them by clearing freezeON and raising freezeOFF.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;

namespace HouseEscape.Game.State;

/// <summary>
/// The freeze trap's hold on the player, on "GameController": ice creeps over the screen, he cannot move for
/// ten seconds, Vetla is told where he is, then the ice breaks and he walks on at his stance's speeds.
/// </summary>
public class PlayerFreeze : Behaviour
{
    /// <summary>The ice overlay.</summary>
    public Image? FreezeScreen;
    public Texture2D? FreezeScreenTexture;
    public bool freezeON, freezeOFF;
    public GameObject? Vetla, footstepScriptHolder, player, playerHead, VetlaEye, crawlButtonParent, joystick,
        allBedButtons, doorRay, pickUpRay, iceBreakSoundHolder;
    public bool playerStuckTimer;
    public float timerCount = HoldSeconds;

    /// <summary>
    /// The ice times set rates, 1/4 alpha a second in and 1/2 out. The ice stops just above 0.9,
    /// after about 3.6 seconds, and from there needs about 1.6 seconds to fall below 0.1, where it
    /// is cut to 0.
    /// </summary>
    public const float HoldSeconds = 10f, IceInSeconds = 4f, IceOutSeconds = 2f;
    public const float StandingHeight = 2.76f, CrouchingHeight = 1.8f;

    EnemyAIVetla? Brain => Vetla?.GetComponent<EnemyAIVetla>();

    protected override void Start()
    {
        SetIce(0f);
        timerCount = HoldSeconds;
    }

    public void playerFreezeStuck()
    {
        // timerCount is not reset here, so a second call during a hold does not lengthen it;
        // Update refills it when the hold ends.
        playerStuckTimer = true;
        var brain = Brain;
        if (brain is not null) brain.timerSearch = 0f;
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        // Her sight is widened only while none of these five flags is set and her eye object is
        // active. Without a brain the flags count as clear.
        bool vetlaDown = brain is not null && (brain.hitByArrow || brain.hitByGun || brain.hitByCar || brain.bastuKilled || brain.freeze);
        if (!vetlaDown && VetlaEye is { activeSelf: true })
        {
            var eye = VetlaEye.GetComponent<EnemyEye>();
            if (eye is not null) eye.seeRange = 200f;
        }
        SetSpeeds(PlayerSpeeds.Held);
        if (brain is not null)
        {
            // She hears him where he stands.
            brain.vetlaHearObject = true;
            brain.startTimerSearch = false;
            brain.VetlaSearching = false;
        }
        Hide(joystick); Hide(crawlButtonParent); Hide(allBedButtons); Hide(doorRay); Hide(pickUpRay);
        freezeON = true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (playerStuckTimer)
        {
            timerCount -= dt;
            if (timerCount <= 0f)
            {
                playerStuckTimer = false;
                freezeOFF = true;
                timerCount = HoldSeconds;
                playerFreezeFree();
            }
        }
        if (freezeON)
        {
            float a = Mathf.MoveTowards(IceAlpha, 1f, dt / IceInSeconds);
            SetIce(a);
            if (a > 0.9f) freezeON = false;
        }
        if (freezeOFF)
        {
            float a = Mathf.MoveTowards(IceAlpha, 0f, dt / IceOutSeconds);
            SetIce(a);
            if (a < 0.1f)
            {
                freezeOFF = false;
                SetIce(0f);
            }
        }
    }

    public void playerFreezeFree()
    {
        // Without a brain this also holds, so he is freed. If she has caught him, the controls and
        // speeds stay as they are and only the two rays come back.
        if (Brain is not { playerGetCaught: true })
        {
            Show(joystick); Show(crawlButtonParent); Show(allBedButtons);
            iceBreakSoundHolder?.GetComponent<HouseEscape.Game.World.deactivateIceBreakSound>()?.playIceBreak();
            float? h = player?.GetComponent<CharacterController>()?.height;
            // The height is compared exactly: 2.76 gives the standing speeds, 1.8 the crouching
            // ones. At another height, or without a controller, the speeds stay unchanged.
            if (h == StandingHeight) SetSpeeds(PlayerSpeeds.Standing);
            else if (h == CrouchingHeight) SetSpeeds(PlayerSpeeds.Crouching);
        }
        Show(doorRay);
        Show(pickUpRay);
    }

    float IceAlpha => FreezeScreen?.color.a ?? 0f;

    void SetIce(float a)
    {
        if (FreezeScreen is not null) FreezeScreen.color = FreezeScreen.color.WithAlpha(a);
    }

    void SetSpeeds(PlayerSpeeds speeds)
    {
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is not null) body.speeds = speeds;
    }

    static void Hide(GameObject? go) => go?.SetActive(false);
    static void Show(GameObject? go) => go?.SetActive(true);
}
