using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Items;

/// <summary>The sauna bar: the crowbar in the player's hand ("bomdestroyer") wrenches it off the door; it falls,
/// Vetla's sauna no longer has its bar down, and the bar is gone ten seconds later.</summary>
public class bomDestroyTrigger : Behaviour
{
    public const float RemoveDelay = 10f;

    public GameObject? Vetla;
    public AudioClip? taBortPlanka;
    public bool played;

    protected override void OnTriggerEnter(Collider other)
    {
        if (played || !other.CompareTag("bomdestroyer")) return;
        played = true;
        gameObject.tag = "Untagged";
        if (GetComponent<Rigidbody>() is { } rb)
        {
            rb.isKinematic = false;
            rb.useGravity = true;
        }
        if (Vetla?.GetComponent<EnemyAIVetla>() is { } brain) brain.bastuBomNere = false;
        GetComponent<AudioSource>()?.PlayOneShot(taBortPlanka);
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "bastuBom"), ("item", "kofot"), ("result", "done"));
        Destroy(gameObject, RemoveDelay);
    }
}
