namespace HouseEscape.Game.Creatures;

/// <summary>A volume that takes the mother away while she is not on the player's trail: she is hidden, put
/// at <see cref="teleportPoint"/> and shown again.</summary>
public class MomTeleport : Behaviour
{
    public GameObject? mom;
    public Transform? teleportPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || mom is null || teleportPoint is null) return;
        if (mom.GetComponent<AIfollow>() is { seePlayer: true }) return;
        mom.SetActive(false);
        AIfollow.MoveTo(mom, teleportPoint);
        mom.SetActive(true);
    }
}
