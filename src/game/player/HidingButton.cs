using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>
/// The button of a hiding place where the player leaves his body and looks out through a fixed camera (a bed,
/// a coffin). One click hides him, the next brings him out at the place's own exit point. What differs from
/// place to place (the view object, the flags Vetla reads, the angles and sounds) is filled in by each kind.
/// </summary>
public abstract class HidingButton : Behaviour
{
    public GameObject? player, vetla;
    public Transform? underBedCam;
    public Transform? playerPosition;
    public bool PlayerHiding;
    public GameObject? joystick, crouchButton, soundHolder;
    public GameObject? dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder;
    public GameObject? spraySoundholder, sprayButton, sprayParticle;
    public GameObject? pickupButton, openDoorButton, mittenRing;
    public Texture2D? hideTexture, UnhideTexture;
    public Image? button;
    public Button? btn1;

    /// <summary>The object shown while he hides: the camera rig under the bed or in the coffin.</summary>
    protected abstract GameObject? HidingView { get; }
    /// <summary>The name the trace gives the place.</summary>
    protected abstract string Place { get; }
    /// <summary>The hiding camera's yaw as he goes in.</summary>
    protected abstract float ViewYaw { get; }
    /// <summary>The body's yaw as he comes out.</summary>
    protected abstract float ExitYaw { get; }
    protected abstract void SetFlags(EnemyAIVetla brain, bool hidden);
    protected abstract void PlayIn(soundEffects fx);
    protected abstract void PlayOut(soundEffects fx);
    protected virtual void OnEnter() { }
    protected virtual void OnLeave() { }

    protected EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        if (!PlayerHiding) Enter();
        else Leave();
    }

    void Enter()
    {
        player?.SetActive(false);
        HidingView?.SetActive(true);
        PlayerHiding = true;
        if (underBedCam is not null) underBedCam.localRotation = Rot.Euler(0f, ViewYaw, 0f);
        OnEnter();
        if (Brain is { } brain)
        {
            SetFlags(brain, true);
            brain.playerNearVetla = false;
        }
        foreach (var go in new[] { joystick, crouchButton, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder,
                     dropButtonHolder, pickupButton, openDoorButton, mittenRing })
            go?.SetActive(false);
        if (Sounds is { } fx) PlayIn(fx);
        if (button is not null) button.texture = UnhideTexture;
        world.Trace.Write(TraceEvents.Hide, ("place", Place), ("state", "in"));
    }

    void Leave()
    {
        HidingView?.SetActive(false);
        if (player is not null)
        {
            if (playerPosition is not null) player.transform.position = playerPosition.position;
            player.SetActive(true);
            player.transform.localRotation = Rot.Euler(0f, ExitYaw, 0f);
        }
        PlayerHiding = false;
        if (Brain is { } brain) SetFlags(brain, false);
        OnLeave();
        foreach (var go in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder })
            go?.SetActive(true);
        spraySoundholder?.SetActive(false);
        sprayParticle?.SetActive(false);
        if (sprayButton?.GetComponent<sprayPepper>() is { } spray) spray.sprayTime = false;
        if (Sounds is { } fx) PlayOut(fx);
        if (button is not null) button.texture = hideTexture;
        world.Trace.Write(TraceEvents.Hide, ("place", Place), ("state", "out"));
    }

    /// <summary>A capture or the morning ended the hiding from outside: the button is ready to hide again.</summary>
    public void ResetHiding()
    {
        PlayerHiding = false;
        HidingView?.SetActive(false);
        OnLeave();
        if (button is not null) button.texture = hideTexture;
    }

    soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();
}
