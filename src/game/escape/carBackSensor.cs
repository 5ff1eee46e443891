namespace HouseEscape.Game.Escape;

/// <summary>The end of the reverse: the car stops at the back wall, the next drive goes forward, and the first
/// time the boot lid is knocked off.</summary>
public class carBackSensor : Behaviour
{
    public GameObject? gameController, forwardButton, ReverseButton, baklucka;
    public bool bakluckaLoss;
    public GameObject? outOffCarButton, headAnim, carReverseSound1, engineOnSound, crashSound, CarHitTriggers, optionButton;

    public const float LostPartSeconds = 8f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("car")) return;
        if (gameController?.GetComponent<checkTheCar>() is { } car)
        {
            car.reverseOK = false;
            car.forwardOK = true;
            car.carMoving = false;
        }
        headAnim?.GetComponent<Animation>()?.Play("HeadBackward");
        forwardButton?.SetActive(true);
        ReverseButton?.SetActive(false);
        outOffCarButton?.SetActive(true);
        optionButton?.SetActive(true);
        carReverseSound1?.SetActive(false);
        engineOnSound?.SetActive(true);
        crashSound?.SetActive(true);
        CarHitTriggers?.SetActive(false);
        if (bakluckaLoss || baklucka is null) return;
        bakluckaLoss = true;
        StartRoutine(LosePart(this, baklucka));
    }

    /// <summary>A panel shaken off the car: it falls free and is gone a while later.</summary>
    internal static IEnumerator<object?> LosePart(Behaviour owner, GameObject part)
    {
        part.transform.SetParent(null, true);
        if (part.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        part.tag = "Untagged";
        yield return Wait.Seconds(LostPartSeconds);
        owner.world.Destroy(part);
    }
}
