using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.World;

/// <summary>The bear trap Vetla sets down after a search. The player who walks into it is held until he works
/// himself free (<see cref="seeBearTrap"/>); a thrown item, a shot or a crawl over it springs it empty. Each
/// snap leaves a noise that calls her. Nobody springs it: it goes after two minutes. She is never caught.</summary>
public class BearTrap : Behaviour
{
    public const string Kind = "beartrap";
    const float LiftSearch = 1.2f;
    public const string HeldTag = "BearTrapActivated";
    public const float Lifetime = 120f, AfterItem = 20f, AfterShot = 10f;
    /// <summary>The loose items that spring a trap when they land in it.</summary>
    public static readonly HashSet<string> ItemTags = new(StringComparer.Ordinal)
    {
        "vas", "vas2", "hammer", "hanglockkey", "exitkey", "avbitare", "safekey", "weaponkey", "armborst", "arrow",
        "screwdriver", "plankawalk", "battery", "kugg1", "kugg2", "melon", "playhousekey", "shotgun", "book", "specialkey",
        "meat", "wrench", "gascan", "carbattery", "topplock", "sparkplug", "freezetrap",
    };

    public bool beartrapOn;
    public bool beartrapShot;
    public GameObject? Vetla;
    public Transform? spawnObject;
    public GameObject? joystick;
    public AudioClip? ObjectLjud;
    public AudioClip? BeartrapOnFloor;
    public GameObject? footstepScriptHolder;
    public GameObject? player;
    public GameObject? playerHead;
    public GameObject? crawlButtonParent;
    public GameObject? crawlButton;
    public GameObject? allBedButtons;
    public GameObject? trapBar;
    public float timer = Lifetime;
    public bool timerStart;
    public bool playerStuck;
    public GameObject? gameController;
    /// <summary>What the catch hid, so the release shows exactly that again.</summary>
    public bool hidCrawlButtonParent, hidAllBedButtons, hidJoystick;
    string _springer = "shot";

    protected override void Start()
    {
        Vetla = Find(NoiseMarkers.VetlaName);
        gameController = Find("GameController");
        // Looked up once, hidden ones too: a control hidden at the moment of a catch must still be found.
        joystick ??= world.FindIncludingInactive("JoystickParent");
        footstepScriptHolder ??= world.FindIncludingInactive("Main Camera");
        player ??= world.FindIncludingInactive("Player");
        playerHead ??= world.FindIncludingInactive("CameraShakeAnim");
        crawlButtonParent ??= world.FindIncludingInactive("CrouchButtonParent");
        crawlButton ??= world.FindIncludingInactive("PlayerHukarSigButton");
        allBedButtons ??= world.FindIncludingInactive("AllBedButtons");
        trapBar ??= world.FindIncludingInactive("TrapBar");
        timerStart = true;
        // Set down on a stair, the spot before her may lie inside the steps' slope: the trap is lifted onto it,
        // where a caught player can look at it to work it open (inside, it could never be seen again).
        if (world.Physics.Raycast(transform.position + new Vector3(0f, LiftSearch, 0f), -Vector3.UnitY, out var top, LiftSearch, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && top.point.Y > transform.position.Y + 0.02f)
            transform.position = top.point;
        var at = transform.position;
        world.Trace.Write(TraceEvents.Trap, ("kind", Kind), ("state", "set"), ("who", "vetla"),
            ("x", Math.Round(at.X, 2)), ("y", Math.Round(at.Y, 2)), ("z", Math.Round(at.Z, 2)));
        // Set down held still a little above the boards, it never enters the floor's collider: its landing
        // is heard here instead.
        if (world.Physics.Raycast(at + new Vector3(0f, 0.1f, 0f), -Vector3.UnitY, out var floor, 0.4f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && floor.collider is not null && floor.collider.CompareTag("golv"))
            LandedOnFloor();
    }

    bool _heardOnFloor;

    void LandedOnFloor()
    {
        if (_heardOnFloor || BeartrapOnFloor is null) return;
        _heardOnFloor = true;
        GetComponent<AudioSource>()?.PlayOneShot(BeartrapOnFloor, 1f);
    }

    protected override void Update()
    {
        if (timerStart && !playerStuck)
        {
            timer -= Time.deltaTime;
            if (timer < 0f)
            {
                timerStart = false;
                Trace("removed", "none");
                Destroy(gameObject);
                return;
            }
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            var brain = Vetla?.GetComponent<EnemyAIVetla>();
            if (brain is not null && brain.playerInHole)
            {
                if (!beartrapOn) { Snap(); _springer = "crawl"; beartrapShot = true; }
            }
            else if (timerStart && !beartrapOn) Catch();
        }
        else if (!beartrapOn && ItemTags.Contains(other.tag))
        {
            beartrapOn = true;
            timer = AfterItem;
            Snap();
            Noise();
            Trace("sprung", other.tag);
        }
        if (other.CompareTag("golv")) LandedOnFloor();
    }

    void Catch()
    {
        beartrapOn = true;
        playerStuck = true;
        Snap();
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        // The catch pulls a crouching player up to his full standing height.
        var crawl = crawlButton?.GetComponent<playerCrawl>();
        if (crawl is not null) crawl.PlayerHukarSig = false;
        var cc = player?.GetComponent<CharacterController>();
        if (cc is not null) cc.height = playerCrawl.StandingHeight;
        if (playerHead is not null) playerHead.transform.localPosition = playerCrawl.StandingHead;
        var look = playerHead?.GetComponent<CameraFollowExample>();
        if (look is not null) look.heldInTrap = true;
        var body = player?.GetComponent<FPSControllerNEW>();
        if (body is not null)
        {
            body.speeds = PlayerSpeeds.Held;
            body.playerCrouch = false;
        }
        hidJoystick = Hide(joystick);
        hidCrawlButtonParent = Hide(crawlButtonParent);
        hidAllBedButtons = Hide(allBedButtons);
        trapBar?.SetActive(true);
        Noise();
        gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
        gameObject.tag = HeldTag;
        Trace("caught", "player");
    }

    // Released or cleared away at the end of a day: his look is the pad's again.
    protected override void OnDestroy()
    {
        if (!playerStuck) return;
        var look = playerHead?.GetComponent<CameraFollowExample>();
        if (look is not null) look.heldInTrap = false;
    }

    static bool Hide(GameObject? go)
    {
        if (go is null || !go.activeSelf) return false;
        go.SetActive(false);
        return true;
    }

    /// <summary>Springs the trap empty (a shot, or the crawl over it): it goes ten seconds later.</summary>
    public void beartrapDestroyed()
    {
        if (beartrapOn) return;
        beartrapOn = true;
        timer = AfterShot;
        Snap();
        Noise();
        Trace("sprung", _springer);
        _springer = "shot";
    }

    void Snap()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.isKinematic = true;
        GetComponent<Animation>()?.Play("Beartrap");
        if (ObjectLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud, 1f);
    }

    void Noise()
    {
        NoiseMarkers.Alert(Vetla, zeroSearchTimer: true, clearResetSafeTimer: false);
        NoiseMarkers.Place(world, spawnObject, transform.position, transform.rotation, gameObject.name);
    }

    void Trace(string state, string who) => world.Trace.Write(TraceEvents.Trap, ("kind", Kind), ("state", state), ("who", who));
}
