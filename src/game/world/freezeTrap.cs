#pragma warning disable CS8981 // the design names this class in lower case
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;

namespace HouseEscape.Game.World;

/// <summary>The freeze trap the player carries and sets down. It arms (green) when it touches a floor; whoever
/// steps on it then is frozen: Vetla is knocked out silently, the player is frozen and his cry calls her. It
/// steams for 3.5 s, then can be picked up again and must touch a floor to arm again. Sits on the trap's
/// trigger; <see cref="trap"/> is the item itself.</summary>
public class freezeTrap : Behaviour
{
    public const string Kind = "freezetrap", ItemTag = "freezetrap";
    public const float RearmSeconds = 3.5f;

    public Transform? spawnObject;
    public GameObject? Vetla;
    public GameObject? gameController;
    public bool trapActivated;
    public GameObject? steam;
    public Color red = new(0.85f, 0.2f, 0.15f), green = new(0.25f, 0.85f, 0.3f);
    public Renderer? rend;
    public AudioClip? freezeSound;
    /// <summary>The item the trigger belongs to (tag, body, look).</summary>
    public GameObject? trap;

    GameObject Trap => trap ?? gameObject;

    protected override void Start()
    {
        Vetla = Find(NoiseMarkers.VetlaName);
        gameController = Find("GameController");
        rend ??= Trap.GetComponentInChildren<Renderer>();
        steam?.SetActive(false);
        Show(red);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("golv") || other.CompareTag("grus"))
        {
            if (!trapActivated) Trace("armed", "floor");
            trapActivated = true;
            Show(green);
        }
        var brain = Vetla?.GetComponent<EnemyAIVetla>();
        if ((brain is not null && brain.playerGetCaught) || !trapActivated) return;
        switch (other.tag)
        {
            case "vetla":
                Fire();
                if (brain is not null) brain.freeze = true;
                Trace("caught", "vetla");
                break;
            case "Player":
                Fire();
                Kinematic();
                gameController?.GetComponent<PlayerFreeze>()?.playerFreezeStuck();
                Noise();
                Trace("caught", "player");
                break;
            case HouseEscape.Game.Creatures.AIfollow.Tag:
                Fire();
                if (other.GetComponentInParent<HouseEscape.Game.Creatures.AIfollow>() is { } stalker) stalker.monsterIsFreezed = true;
                Trace("caught", "stalker");
                break;
            case "Spider":
                Fire();
                Kinematic();
                Noise();
                Trace("sprung", "spider");
                break;
        }
    }

    void Fire()
    {
        Trap.tag = "Untagged";
        trapActivated = false;
        steam?.SetActive(true);
        Show(red);
        if (freezeSound is not null) GetComponent<AudioSource>()?.PlayOneShot(freezeSound, 1f);
        StartRoutine(Rearm());
    }

    IEnumerator<object?> Rearm()
    {
        yield return Wait.Seconds(RearmSeconds);
        steam?.SetActive(false);
        Trap.tag = ItemTag;
    }

    void Kinematic()
    {
        var body = Trap.GetComponent<Rigidbody>();
        if (body is not null) body.isKinematic = true;
    }

    void Noise() => NoiseMarkers.Place(world, spawnObject, transform.position, transform.rotation, Trap.name);

    void Show(Color c)
    {
        if (rend is not null) rend.material.color = c;
    }

    void Trace(string state, string who) => world.Trace.Write(TraceEvents.Trap, ("kind", Kind), ("state", state), ("who", who));
}
