/*
 * Reacts to whoever enters one trigger volume, told apart by tag. The player's first entry marks
 * him as imprisoned and hiding on the brain, sets the same prison flag on his PickUp, shuts and
 * locks the door, then hands the lamp to a coroutine that spaces out the noises. Vetla's entry
 * calls PlayerOutOfPrison while the brain still holds playerInPrison. Nothing here clears camSee,
 * so his later entries are ignored.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.Items;

namespace HouseEscape.Game.Enemy;

/// <summary>The prison cell's watching camera: a player who walks in is shut in, the lamp blinks, and four noises
/// fifteen seconds apart call Vetla to the cell. The sequence runs once; Vetla walking in frees the cell.</summary>
public class cameraSeeTrigger : Behaviour
{
    public const float NoiseGap = 15f;

    public GameObject? noiceObject1, noiceObject2, noiceObject3, noiceObject4;
    public bool camSee, camActivated, doorClosed;
    public GameObject? Vetla;
    /// <summary>Carries the player's <see cref="PickUp"/>.</summary>
    public GameObject? player;
    public GameObject? doorTrigger;
    public GameObject? planka1, planka2, planka3;
    public GameObject? cameraAlarm;
    public GameObject? prisonDoor;

    EnemyAIVetla? Brain => Vetla?.GetComponent<EnemyAIVetla>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("vetla"))
        {
            if (Brain is { playerInPrison: true } b)
            {
                b.PlayerOutOfPrison();
                world.Trace.Write(TraceEvents.Prison, ("step", "released"));
            }
            return;
        }
        if (!other.gameObject.CompareTag("Player") || camSee) return;
        if (Brain is { } brain)
        {
            // EnemyEye reads both flags: playerInPrison keeps it from setting seePlayer, and
            // playerHiding shrinks its squared range, for a standing player on Normal from 700 to
            // 500.
            brain.playerInPrison = true;
            brain.playerHiding = true;
        }
        if (player?.GetComponent<PickUp>() is { } pick) pick.playerInPrison = true;
        doorTrigger?.SetActive(true);
        var lamp = cameraAlarm?.GetComponent<camLampBlink>();
        if (!camActivated)
        {
            camActivated = true;
            if (lamp is not null) lamp.startBlink = true;
        }
        if (!doorClosed)
        {
            doorClosed = true;
            prisonDoor?.GetComponent<Animation>()?.Play("prisondoorClose");
            if (prisonDoor?.GetComponent<prisonDoorOpenClose>() is { } door) door.doorLocked = true;
        }
        // A plank is hidden only when an object of its paired name is found; stopVetla uses the
        // same pairs.
        if (Find("PlankaVind") is not null) planka1?.SetActive(false);
        if (Find("PlankaVind2") is not null) planka2?.SetActive(false);
        if (Find("PlankaVind3") is not null) planka3?.SetActive(false);
        camSee = true;
        world.Trace.Write(TraceEvents.Prison, ("step", "inside"));
        StartRoutine(Noises(lamp));
    }

    IEnumerator<object?> Noises(camLampBlink? lamp)
    {
        var noises = new[] { noiceObject1, noiceObject2, noiceObject3, noiceObject4 };
        for (int i = 0; i < noises.Length; i++)
        {
            // The first noise skips the wait, so they come at 0, 15, 30 and 45 seconds.
            if (i > 0) yield return Wait.Seconds(NoiseGap);
            noises[i]?.SetActive(true);
            world.Trace.Write(TraceEvents.Prison, ("step", "noise" + (i + 1)));
        }
        if (lamp is not null) lamp.soundOff = true;
    }
}
