namespace HouseEscape.Game.Enemy;

/// <summary>A zone on Vetla: a player this close who is already near her counts as seen, also as he leaves it.</summary>
public class vetlaSeePlayerTrigger : Behaviour
{
    public GameObject? vetla;

    protected override void OnTriggerStay(Collider other) => Seen(other);

    protected override void OnTriggerExit(Collider other) => Seen(other);

    void Seen(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (brain is { playerNearVetla: true }) brain.seePlayer = true;
    }
}
