using HouseEscape.Game.Items;

namespace HouseEscape.Game.Enemy;

/// <summary>At the cell door, outside: the first time Vetla comes to the door of a cell with the player shut in,
/// she stands, laughs and goes; a player walking out here has escaped for good.</summary>
public class vetlaClosePrisondoor : Behaviour
{
    public GameObject? vetla;
    /// <summary>The parent of the cell's four noise objects.</summary>
    public GameObject? noiceObjects;
    /// <summary>Carries the camera lamp's <see cref="camLampBlink"/>.</summary>
    public GameObject? camSound;
    public bool firstTime, playerEscaped;
    /// <summary>Carries the player's <see cref="PickUp"/>.</summary>
    public GameObject? player;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Brain is not { } brain) return;
        if (other.gameObject.CompareTag("vetla"))
        {
            if (playerEscaped || brain.seePlayer) return;
            if (!firstTime)
            {
                firstTime = true;
                brain.prisondoorClosed = true;
                brain.vetlaHearObject = false;
                brain.startTimerSearch = true;
                brain.timerSearch = 4f;
                noiceObjects?.SetActive(false);
                if (camSound?.GetComponent<camLampBlink>() is { } lamp) lamp.soundOff = true;
                world.Trace.Write(TraceEvents.Prison, ("step", "shut"));
            }
            else brain.prisondoorClosed = false;
            return;
        }
        if (!other.gameObject.CompareTag("Player")) return;
        brain.PlayerOutOfPrison();
        brain.playerHiding = false;
        // The item ray's cell flag goes with him, or the camera could never be smashed after a visit.
        if (player?.GetComponent<PickUp>() is { } pick) pick.playerInPrison = false;
        if (!playerEscaped) world.Trace.Write(TraceEvents.Prison, ("step", "escaped"));
        playerEscaped = true;
    }
}
