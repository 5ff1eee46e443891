namespace HouseEscape.Game.Player;

/// <summary>The lock in the crawl tunnel: the first touch knocks it aside, after which the player passes
/// through it; it is removed 20 seconds later.</summary>
public class moveTunnellock : Behaviour
{
    public bool LockMoved;
    public AudioClip? ObjectLjud;

    public const float RemoveAfter = 20f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || LockMoved) return;
        LockMoved = true;
        StartRoutine(Move(other));
    }

    IEnumerator<object?> Move(Collider player)
    {
        GetComponent<Animation>()?.Play("TunnelLock");
        GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
        foreach (var own in GetComponents<Collider>())
            if (!own.isTrigger) world.Physics.IgnoreCollision(own, player);
        yield return Wait.Seconds(RemoveAfter);
        Destroy(gameObject);
    }
}
