using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Doors;

/// <summary>The cell as a hiding place: while the player stands inside, Vetla counts him as hidden.</summary>
public class closePrisonDoorSimple : Behaviour
{
    public GameObject? vetla;

    protected override void OnTriggerEnter(Collider other) => SetHiding(other, true);

    protected override void OnTriggerExit(Collider other) => SetHiding(other, false);

    void SetHiding(Collider other, bool hiding)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var ai = vetla?.GetComponent<EnemyAIVetla>();
        if (ai is not null) ai.playerHiding = hiding;
    }
}
