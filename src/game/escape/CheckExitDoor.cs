using HouseEscape.UI;

namespace HouseEscape.Game.Escape;

/// <summary>The front door's locks on the game controller: one flag per lock, set by the item uses and never
/// cleared in a scene (a capture keeps every undone lock undone); the extra locks the difficulty puts on the
/// door with their items; and the opening check started by the exit key, which lets the player out.</summary>
public partial class CheckExitDoor : Behaviour
{
    public const float EscapeSeconds = 5f, FadeSeconds = 0.1f;

    public Image? blackScreenTexture;
    public GameObject? Vetla, VetlaSkin, VetlaBone;
    public GameObject? player;
    public GameObject? swipe, joystick, crouchButton;
    public GameObject? footstepScriptHolder;
    public Image? removeBar;
    public GameObject? trapButton, trapBar;
    public GameObject? dooropener, seeHolder, soundHolder;
    public GameObject? CantopenDoorYetText;
    public GameObject? extraLock, extraLockHard, extraLockExtreme;
    public GameObject? padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5;
    public GameObject? battery1, battery2, battery3, battery4, battery5;
    /// <summary>Set as the door opens: the camera and its look behaviour, stopped.</summary>
    public GameObject? playerStop;
    public Behaviour? playerStopscript;

    public bool lampa1ok, lampa2ok, planka1Bort, planka2Bort, hangLockBort, DpadlockBort, batteryLockOk, extremeLockOk;
    public bool extraLockPlaced;
    public bool easyDiff, normalDiff, hardDiff, extremeDiff, practiseDiff;
    /// <summary>Raised for the cut cables, the second plank and the hang lock; the opening check does not read it.</summary>
    public float counter;
}
