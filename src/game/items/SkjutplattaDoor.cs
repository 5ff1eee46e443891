namespace HouseEscape.Game.Items;

/// <summary>The steel door's lock plate: shot, hit by an arrow or set loose by another behaviour, it slides its
/// bolts back, the steel door becomes an ordinary door, and the plate is gone a second later.</summary>
public class SkjutplattaDoor : Behaviour
{
    public const float RemoveDelay = 1f;

    public bool doorUnlocked, doorUnlockedArrow;
    public GameObject? steelDoor, lockDel1, lockDel2;
    public AudioClip? unlockLjud;
    /// <summary>The unlock has run; it runs once, however long the flag stays set.</summary>
    public bool unlockDone;

    protected override void Update()
    {
        if (doorUnlocked) Unlock();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (doorUnlockedArrow || !other.CompareTag("arrow")) return;
        doorUnlockedArrow = true;
        Unlock();
    }

    void Unlock()
    {
        if (unlockDone) return;
        unlockDone = true;
        if (steelDoor is not null) steelDoor.tag = "innerdoorClosed";
        lockDel1?.GetComponent<HouseEscape.Engine.Animation>()?.Play("skjutPlatta");
        lockDel2?.GetComponent<HouseEscape.Engine.Animation>()?.Play("skjutPlattaDel1");
        GetComponent<AudioSource>()?.PlayOneShot(unlockLjud);
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "skjutplatta"), ("item", doorUnlockedArrow ? "arrow" : "shotgun"), ("result", "done"));
        Destroy(gameObject, RemoveDelay);
    }
}
