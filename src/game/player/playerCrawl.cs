/*
 * A click on the button flips between two postures, each switching capsule height, speeds, head
 * position, sound and picture together. PlayerHukarSig holds the current posture and decides what
 * the next click does. Other code can force standing through standUp, which skips that check.
 */
using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>The crouch button: toggles between standing and crouching (smaller capsule, lower head, slow steps).</summary>
public class playerCrawl : Behaviour
{
    public GameObject? player;
    public GameObject? playerHead;
    public GameObject? soundHolder;
    public bool PlayerHukarSig;
    public Texture2D? standTexture, crouchTexture;
    public Image? button;
    public Button? btn1;

    /// <summary>
    /// Crouching takes 0.96 off the capsule height, while the head drops 0.77 in its parent's local
    /// space.
    /// </summary>
    public const float StandingHeight = 2.76f, CrouchingHeight = 1.8f;
    public static readonly Vector3 StandingHead = new(0f, 0.786f, 0f), CrouchingHead = new(0f, 0.016f, 0f);

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        if (!PlayerHukarSig) Crouch();
        else Stand();
        SetPicture();
    }

    /// <summary>Stands the player up whatever his posture (captures, deaths, the spider).</summary>
    public void standUp() => Stand();

    void Crouch()
    {
        var cc = player?.GetComponent<CharacterController>();
        if (cc is not null) cc.height = CrouchingHeight;
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is not null)
        {
            body.speeds = PlayerSpeeds.Crouching;
            // WardrobeDoorWatch reads this flag to keep the crouch speeds when the wardrobe opens,
            // so it must change together with the speeds.
            body.playerCrouch = true;
        }
        if (playerHead is not null) playerHead.transform.localPosition = CrouchingHead;
        // Must be set before SetPicture, which picks the texture from it.
        PlayerHukarSig = true;
        soundHolder?.GetComponent<soundEffects>()?.hukarSig();
        SetPicture();
        world.Trace.Write(TraceEvents.PlayerPosture, ("posture", "crouch"));
    }

    /// <summary>
    /// Does not test the current posture, so a call on a standing player still requests the sound
    /// and writes the trace.
    /// </summary>
    void Stand()
    {
        var cc = player?.GetComponent<CharacterController>();
        if (cc is not null) cc.height = StandingHeight;
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is not null)
        {
            body.speeds = PlayerSpeeds.Standing;
            body.playerCrouch = false;
        }
        if (playerHead is not null) playerHead.transform.localPosition = StandingHead;
        PlayerHukarSig = false;
        soundHolder?.GetComponent<soundEffects>()?.standUp();
        SetPicture();
        world.Trace.Write(TraceEvents.PlayerPosture, ("posture", "stand"));
    }

    void SetPicture()
    {
        if (button is not null) button.texture = PlayerHukarSig ? crouchTexture : standTexture;
    }
}
