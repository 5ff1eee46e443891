namespace HouseEscape.Game.Escape;

/// <summary>The reverse button: the car backs into the garage on its clip; the back sensor ends the drive.</summary>
public class reverseCar : Behaviour
{
    public GameObject? carAnimation, reverseButton, outOffCarButton;
    public bool reverse1Played;
    public GameObject? carReverseSound1, engineOnSound, frontCrashSound, frontCrashSound2;
    public GameObject? CarHitTriggers, optionButton, gameController;
    public Button? btn1;

    protected override void Start()
    {
        btn1 ??= GetComponent<Button>();
        btn1?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        // The first run starts where the car stood broken; every later one from the front sensor.
        carAnimation?.GetComponent<Animation>()?.Play(reverse1Played ? "CarReverse2" : "CarReverse");
        reverse1Played = true;
        reverseButton?.SetActive(false);
        outOffCarButton?.SetActive(false);
        carReverseSound1?.SetActive(true);
        engineOnSound?.SetActive(false);
        frontCrashSound?.SetActive(false);
        frontCrashSound2?.SetActive(false);
        CarHitTriggers?.SetActive(true);
        optionButton?.SetActive(false);
        world.Trace.Write(TraceEvents.Car, ("step", "reverse"));
    }
}
