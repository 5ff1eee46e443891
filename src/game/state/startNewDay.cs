using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Game.State;

/// <summary>
/// The day cycle on "GameController": sets the house up for the chosen difficulty and options, plays the
/// morning wake-ups, counts the days, starts the game over after the last one and watches the painting.
/// </summary>
public partial class startNewDay : Behaviour
{
    /// <summary>Caption fades take 1 / fadeTextSpeed seconds.</summary>
    public float fadeTextSpeed = 1f;
    public Image? blackScreenTexture;
    public GameObject? bloodOnBed;
    public GameObject? bloodscreenDay4;
    public Image? day1, day2, day3, day4, day5, day5LastDay, day6;
    public GameObject? day1Text, day2Text, day3Text, day4Text, day5Text, day5LastDayText, day6Text;
    public GameObject? animationHolder;
    public GameObject? playerInBed;
    public GameObject? Player;
    public Transform? playerCam;
    public GameObject? clipPlaneHolder;
    public GameObject? joystick;
    public Image? joystickTexture, joystickRingTexture;
    public GameObject? crouchButton, optionButton, allBedButtons, mittPrick;
    public GameObject? Vetla;
    public GameObject? VetlaEye;
    public GameObject? VetlaEyeColor;
    public float daysCounter;
    public GameObject? doorRoom2;
    public GameObject? gameController;
    public GameObject? soundHolder;
    public GameObject? soundHolder2;
    public GameObject? musicHolder, musicHolderNightmare;
    public GameObject? kliverUrBedLjud;
    public GameObject? haveToLeaveText;
    public GameObject? KnarrandeGolv, KnarrandeGolvExtreme;
    public GameObject? savedValue;
    public float RandomNR;
    public GameObject? OP1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_7;
    public GameObject? OP2, OP2_2, OP2_3, OP2_4, OP2_5;
    public GameObject? OP3, OP3_2, OP3_3, OP3_4, OP3_5, OP3_6;
    public GameObject? OP4, OP4_2, OP4_3, OP4_4, OP4_5, OP4_6, OP4_7;
    public GameObject? OP5, OP5_2, OP5_3, OP5_4, OP5_5, OP5_6, OP5_7;
    public float RandomNRTavelbitar;
    public GameObject? tavla;
    public bool tavelbit1, tavelbit2, tavelbit3, tavelbit4;
    public bool allaTavelbitarOnPlace;
    public GameObject? playerGetExtraDay;
    public GameObject? tavelBitPlace1, tavelBitPlace2, tavelBitPlace3;
    public GameObject? Teddy;
    public Transform? TeddyPos;
    public bool nocriaAppeard;
    public bool nocriaMomAppeard;
    public GameObject? VetlaMessage;
    public GameObject? bloodHanging, rats;

    protected override void Start() => StartRoutine(SceneStart());

    /// <summary>The painting check: completing it shows the extra-day message once.</summary>
    protected override void Update()
    {
        if (allaTavelbitarOnPlace || !AllPiecesPlaced) return;
        allaTavelbitarOnPlace = true;
        var message = playerGetExtraDay?.GetComponent<VetlaGoneText>();
        if (message is not null) message.textOnOff = true;
    }

    bool AllPiecesPlaced => tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4;

    /// <summary>The objects of item layout n (1 to 5).</summary>
    public GameObject?[] Layout(int n) => n switch
    {
        1 => new[] { OP1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_7 },
        2 => new[] { OP2, OP2_2, OP2_3, OP2_4, OP2_5 },
        3 => new[] { OP3, OP3_2, OP3_3, OP3_4, OP3_5, OP3_6 },
        4 => new[] { OP4, OP4_2, OP4_3, OP4_4, OP4_5, OP4_6, OP4_7 },
        5 => new[] { OP5, OP5_2, OP5_3, OP5_4, OP5_5, OP5_6, OP5_7 },
        _ => Array.Empty<GameObject?>(),
    };

    // ---- fades -------------------------------------------------------------------------------
    // The duration argument is kept for the callers' sake; the speed comes from fadeTextSpeed.

    public IEnumerator<object?> FadeText1(float start, float end, float duration) => Fade(day1, start, end);
    public IEnumerator<object?> FadeText2(float start, float end, float duration) => Fade(day2, start, end);
    public IEnumerator<object?> FadeText3(float start, float end, float duration) => Fade(day3, start, end);
    public IEnumerator<object?> FadeText4(float start, float end, float duration) => Fade(day4, start, end);
    public IEnumerator<object?> FadeText5(float start, float end, float duration) => Fade(day5, start, end);
    public IEnumerator<object?> FadeText5LD(float start, float end, float duration) => Fade(day5LastDay, start, end);
    public IEnumerator<object?> FadeText6(float start, float end, float duration) => Fade(day6, start, end);
    public IEnumerator<object?> FadeJoy(float start, float end, float duration) => Fade(joystickTexture, start, end);

    /// <summary>Draws lerp(start, end, t) each frame while t is below 1, so the last alpha drawn is that of
    /// the last t below 1, never exactly <paramref name="end"/>.</summary>
    IEnumerator<object?> Fade(Image? image, float start, float end)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (image is not null) image.color = image.color.WithAlpha(Mathf.Lerp(start, end, Mathf.Clamp01(t)));
            yield return null;
            t += Time.deltaTime * fadeTextSpeed;
        }
    }

    // ---- small helpers for the sequences -----------------------------------------------------

    static void Show(GameObject? go, bool on = true) => go?.SetActive(on);

    static void SetAlpha(Image? image, float a)
    {
        if (image is not null) image.color = image.color.WithAlpha(a);
    }

    EnemyAIVetla? VetlaBrain => Vetla?.GetComponent<EnemyAIVetla>();

    void CaptionSound() => soundHolder?.GetComponent<SoundEffectsPlayerInBed>()?.startTextSound();

    void BackgroundFadeUp()
    {
        var bg = soundHolder2?.GetComponent<backgroundSound>();
        if (bg is not null) bg.fadeUp = true;
    }

    /// <summary>The engine's own alpha cross-fade of the black screen; nobody waits for it.</summary>
    void BlackScreenOut() => blackScreenTexture?.CrossFadeAlpha(0f, 6f, false);

    Animation? BedAnimation => animationHolder?.GetComponent<Animation>();
}
