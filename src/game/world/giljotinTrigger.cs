#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The block under the guillotine's blade. The falling blade cuts a melon lying there in two (showing
/// what it hid), the chop is heard by Vetla, and the lever is blocked until the blade is back up.</summary>
public class giljotinTrigger : Behaviour
{
    public const string BladeTag = "giljotinklinga", LeverTag = "giljotinspak";
    public const float LeverBlockSeconds = 1.6f;

    public GameObject? melon, deladMelon, keyShow;
    public GameObject? Vetla;
    public Transform? spawnObject;
    public AudioClip? ObjectLjud;
    public bool meloninPlace;
    public GameObject? spak;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BladeTag)) return;
        StartRoutine(Chop());
    }

    IEnumerator<object?> Chop()
    {
        if (spak is not null) spak.tag = "Untagged";
        if (meloninPlace)
        {
            melon?.SetActive(false);
            deladMelon?.SetActive(true);
            keyShow?.SetActive(true);
            meloninPlace = false;
            Play();
            world.Trace.Write(TraceEvents.Trap, ("kind", "guillotine"), ("state", "sprung"), ("who", "melon"));
        }
        else world.Trace.Write(TraceEvents.Trap, ("kind", "guillotine"), ("state", "sprung"), ("who", "none"));
        bool hadLive = world.Find(Enemy.EnemyAIVetla.MarkerName) is not null;
        NoiseMarkers.Alert(Vetla, zeroSearchTimer: true, clearResetSafeTimer: false);
        NoiseMarkers.Place(world, spawnObject, transform.position, transform.rotation, gameObject.name);
        if (!hadLive) Play();
        yield return Wait.Seconds(LeverBlockSeconds);
        if (spak is not null) spak.tag = LeverTag;
    }

    void Play()
    {
        if (ObjectLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud, 1f);
    }
}
