using HouseEscape.Game.State;

namespace HouseEscape.Game.Escape;

/// <summary>The end of a forward run. With the garage port shut the car only bumps it (and the first time says
/// why); with it open each run cracks the brick wall beyond, and the run after the second crack breaks through
/// into the night, where the escape views take over.</summary>
public class carFrontSensor : Behaviour
{
    public GameObject? gameController, forwardButton, ReverseButton, outOffCarButton;
    /// <summary>Set by the door ray when the garage port goes up.</summary>
    public bool garagedoorOpen;
    public float hitGaragedoorCounter;
    public GameObject? brickWallStart, brickWallBroken, brokenTextureMin, brokenTextureMax;
    public GameObject? camInCar, escapeCam, escapeCamNoVetla, vetla, dust1, dust2, headAnim;
    public GameObject? carForwardSound, engineOnSound, crashSound, crashSoundPort, CarHitTriggers;
    public GameObject? shouldOpenDoorFirstText, optionButton;
    public bool textTimerOnOff;
    public float textTimer;
    public bool textShown;

    public const float SettleSeconds = 1f;
    public const float HintSeconds = 3f;

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= HintSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        shouldOpenDoorFirstText?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("car")) return;
        if (gameController?.GetComponent<checkTheCar>() is { } car)
        {
            car.reverseOK = true;
            car.forwardOK = false;
            car.carMoving = false;
        }
        if (!garagedoorOpen)
        {
            StartRoutine(Bump(crashSoundPort));
            world.Trace.Write(TraceEvents.Car, ("step", "port"));
            if (textShown) return;
            textShown = true;
            shouldOpenDoorFirstText?.SetActive(true);
            textTimer = 0f;
            textTimerOnOff = true;
            return;
        }
        if (hitGaragedoorCounter == 2f) { BreakThrough(); return; }
        bool first = hitGaragedoorCounter != 1f;
        hitGaragedoorCounter = first ? hitGaragedoorCounter + 1f : 2f;
        // The cracks are pictures on the wall, the bigger one over the smaller.
        (first ? brokenTextureMin : brokenTextureMax)?.SetActive(true);
        (first ? dust1 : dust2)?.SetActive(true);
        StartRoutine(Bump(crashSound));
        world.Trace.Write(TraceEvents.Car, ("step", "crack"), ("n", (int)hitGaragedoorCounter));
    }

    IEnumerator<object?> Bump(GameObject? crash)
    {
        headAnim?.GetComponent<Animation>()?.Play("HeadForward");
        carForwardSound?.SetActive(false);
        engineOnSound?.SetActive(true);
        crash?.SetActive(true);
        CarHitTriggers?.SetActive(false);
        yield return Wait.Seconds(SettleSeconds);
        forwardButton?.SetActive(false);
        ReverseButton?.SetActive(true);
        outOffCarButton?.SetActive(true);
        optionButton?.SetActive(true);
    }

    void BreakThrough()
    {
        brickWallStart?.SetActive(false);
        brickWallBroken?.SetActive(true);
        brokenTextureMin?.SetActive(false);
        brokenTextureMax?.SetActive(false);
        camInCar?.SetActive(false);
        vetla?.SetActive(false);
        bool practise = Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Practise;
        (practise ? escapeCamNoVetla : escapeCam)?.SetActive(true);
        world.Render.fog = false;
        optionButton?.SetActive(false);
        KnockedOutBodyFade.RemoveAll(world);
        crashSound?.SetActive(true);
        CarHitTriggers?.SetActive(false);
        world.Trace.Write(TraceEvents.Car, ("step", "break"));
    }
}
