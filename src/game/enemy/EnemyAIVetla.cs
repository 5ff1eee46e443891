namespace HouseEscape.Game.Enemy;

/// <summary>Vetla's brain. Only the flags other behaviours already touch are here; her brain comes with the
/// antagonist's behaviours.</summary>
public partial class EnemyAIVetla : Behaviour
{
    // Reset by the day controller's wake-up.
    public float timerBed;
    public bool playerNearVetla;
    public bool playerHaveTeddy;
    public bool playerHiding;
    public bool vetlaInBastu;
    public float bastuTimer = 15f;
    public float bastuDoorTimer = 20f;
    public bool bastuTimeOff;

    // Read by the cradle.
    public bool playerGetCaught;
    public bool hitByArrow;

    // Set by the player's body (a fatal fall) and the crawl holes and vent.
    public bool playerFallDeath;
    public bool playerInHole;
    public bool seePlayer;
}
