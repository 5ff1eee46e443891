namespace HouseEscape.Game.Creatures;

/// <summary>A volume that sends the stalker (<see cref="NOS"/>) away to its point when the player walks in.</summary>
public class teleportAwayTrigger : Behaviour
{
    public Transform? teleportPointNOS;
    public GameObject? NOS;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) AIfollow.MoveTo(NOS, teleportPointNOS);
    }
}
