namespace HouseEscape.Game.Enemy;

/// <summary>A zone on Vetla: a player this close who is already near her counts as seen, also as he leaves it,
/// unless something solid stands between them. It carries its own body, so only this behaviour hears it.</summary>
public class vetlaSeePlayerTrigger : Behaviour
{
    public GameObject? vetla;
    float _feltAt = -1f;

    /// <summary>The player was felt in the last physics step: inside the zone, near her, with a clear line.
    /// Her eye leaves such a player seen even where he stands outside its view (beside her, or below her
    /// eyes). A stamp rather than a flag, since a hidden player leaves the zone without an exit.</summary>
    public bool playerFelt => _feltAt >= 0f && world.Time.fixedTime - _feltAt <= world.Time.fixedDeltaTime * 1.01f;

    protected override void OnTriggerStay(Collider other) => Seen(other, inside: true);

    protected override void OnTriggerExit(Collider other) => Seen(other, inside: false);

    void Seen(Collider other, bool inside)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        _feltAt = -1f;
        if (brain is not { playerNearVetla: true } || !brain.ClearLineTo(other)) return;
        brain.seePlayer = true;
        if (inside) _feltAt = world.Time.fixedTime;
    }
}
