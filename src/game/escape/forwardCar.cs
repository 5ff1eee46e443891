/*
 * Start hooks TaskOnClick to the button, and a click marks the car as moving, hides the controls
 * and picks the clip from carFrontSensor's crack counter. That sensor ends an ordinary run: it
 * clears carMoving and brings the controls back for the reverse.
 */
namespace HouseEscape.Game.Escape;

/// <summary>The forward button: the car drives at the garage port on its clip; after two cracks in the wall
/// the run is the escape itself.</summary>
public class forwardCar : Behaviour
{
    public GameObject? carAnimation, forwardButton, outOffCarButton, carSensorFront;
    public GameObject? carForwardSound, engineOnSound, backCrashSound, CarHitTriggers, optionButton;
    public GameObject? escapeMusic, mainMusic, gameController;
    public Button? btn1;

    protected override void Start()
    {
        btn1 ??= GetComponent<Button>();
        btn1?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        var anim = carAnimation?.GetComponent<Animation>();
        forwardButton?.SetActive(false);
        outOffCarButton?.SetActive(false);
        carForwardSound?.SetActive(true);
        optionButton?.SetActive(false);
        // Only exactly 2 plays the escape clip, the same value that sends the sensor to
        // BreakThrough; 0, 1 or a missing sensor gives an ordinary run.
        if (carSensorFront?.GetComponent<carFrontSensor>() is { hitGaragedoorCounter: 2f })
        {
            anim?.Play("CarEscape");
            escapeMusic?.SetActive(true);
            mainMusic?.SetActive(false);
        }
        else
        {
            anim?.Play("CarForward");
            engineOnSound?.SetActive(false);
            backCrashSound?.SetActive(false);
            // Lets carHitVetla act during the run; the sensor switches it off again.
            CarHitTriggers?.SetActive(true);
        }
        world.Trace.Write(TraceEvents.Car, ("step", "forward"));
    }
}
