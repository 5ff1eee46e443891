/*
 * Each frame a ray from doorRay picks what the player looks at, and the tag of the hit decides
 * whether the fill controls show. The level rises only while playerHoldButton is true, a flag this
 * class reads and clears but does not set. Progress lives in the bar's fillAmount alone, and a
 * full bar sets fuelOK on checkTheCar, which startCar needs before the engine will run.
 */
using HouseEscape.Game.Items;

namespace HouseEscape.Game.Escape;

/// <summary>Filling the car's tank from the gas can: looking at the filler with the can in hand shows the fill
/// button and its meter; holding the button fills the tank in ten seconds, letting go keeps the level.</summary>
public class fillingFuel : Behaviour
{
    /// <summary>Layer 8 only until it starts, then every layer but 8.</summary>
    public int layerMask = 256;
    public GameObject? gameController;
    public bool playerHoldButton;
    public GameObject? fillFuelButton, fillFuelMeter;
    public Image? fillFuealBar;
    public Transform? doorRay;
    public bool playerTaken;
    public bool noMoreFill;
    public GameObject? pickUpButton, tanklockAnim, fillingGasSoundHolder;
    public bool tanklockAnimPlayed;

    public const float Reach = 4f;
    public const float FillPerSecond = 0.1f;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (noMoreFill) return;
        GameObject? hit = null;
        if (!playerTaken && doorRay is not null
            && world.Physics.Raycast(doorRay.position, doorRay.forward, out var h, Reach, layerMask, QueryTriggerInteraction.Ignore))
            hit = h.gameObject;
        // A miss, the floor or an untagged object also drops the hold, so after looking away the
        // flag must be set again before filling goes on.
        if (hit is null || hit.CompareTag("golv") || hit.CompareTag("Untagged"))
        {
            fillFuelButton?.SetActive(false);
            fillFuelMeter?.SetActive(false);
            playerHoldButton = false;
            fillingGasSoundHolder?.SetActive(false);
            return;
        }
        // Another tag leaves the button, meter and hold as they were.
        if (!hit.CompareTag("fueltankPlace")) return;
        if (gameController?.GetComponent<InventoryController>() is not { havegascan: true })
        {
            pickUpButton?.SetActive(true);
            return;
        }
        fillFuelMeter?.SetActive(true);
        fillFuelButton?.SetActive(true);
        if (!playerHoldButton)
        {
            fillingGasSoundHolder?.SetActive(false);
            return;
        }
        fillingGasSoundHolder?.SetActive(true);
        if (!tanklockAnimPlayed)
        {
            tanklockAnimPlayed = true;
            tanklockAnim?.GetComponent<Animation>()?.Play("tanklockOpen");
        }
        if (fillFuealBar is null) return;
        // Scaled by frame time, so the rate does not hang on the frame rate: from 0.4, six more
        // seconds of holding reach 1.
        fillFuealBar.fillAmount = Math.Min(1f, fillFuealBar.fillAmount + FillPerSecond * Time.deltaTime);
        if (fillFuealBar.fillAmount < 1f) return;
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.fuelOK = true;
        fillFuelMeter?.SetActive(false);
        fillFuelButton?.SetActive(false);
        // Removing the object the ray hit keeps the finishing steps from running on it again.
        Destroy(hit);
        tanklockAnim?.GetComponent<Animation>()?.Play("tanklockClose");
        fillingGasSoundHolder?.SetActive(false);
        playerHoldButton = false;
    }
}
