namespace HouseEscape.Game.Creatures;

/// <summary>A volume that sends the stalker to its point when the player walks in.</summary>
public class TeleportMonster : Behaviour
{
    public GameObject? monster;
    public Transform? teleportPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) AIfollow.MoveTo(monster, teleportPoint);
    }
}
