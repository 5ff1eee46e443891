using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;

namespace HouseEscape.Game.Doors;

/// <summary>
/// The barred cell door. It stands open until Vetla shuts the player in; shut, it is held by two pins, and once
/// both are pulled out it falls off its hinges. Vetla opens it again herself when she comes for a player she is after.
/// </summary>
public class prisonDoorOpenClose : Behaviour
{
    public const float HintDelay = 30f, FallDelay = 2f, RemoveDelay = 15f;

    public bool DoorOpen = true;
    public bool doorLocked;
    public bool DoorMoving;
    /// <summary>Set when a pin has been pulled out.</summary>
    public bool sprint1Bort, sprint2Bort;
    public bool doorFree;
    public bool doorOpenAgain;
    public GameObject? sprint1, sprint2, sparcle1, sparcle2;
    public GameObject? doorTrigger;
    /// <summary>The bars beside the door; solid once the door is gone.</summary>
    public Collider? galler;
    public GameObject? gallerColliders, camSeeTrigger;
    public GameObject? vetla;
    public GameObject? camSound;
    /// <summary>The player's camera with his item ray, which knows whether he is shut in.</summary>
    public GameObject? pickUpHolder;
    public AudioClip? doorOpen, doorClose, doorLockedLjud;

    Animation? _anim;

    protected override void Start() => _anim = GetComponent<Animation>();

    protected override void Update()
    {
        if (sprint1Bort && sprint2Bort)
        {
            if (!doorFree) { doorFree = true; StartRoutine(doorLoose()); }
            return;
        }
        var anim = _anim;
        if (anim is null) return;
        if (!DoorOpen && anim.IsPlaying("prisondoorOpen"))
        {
            Play(doorOpen);
            DoorOpen = true;
            gameObject.tag = "Untagged";
            SetMoving(true);
            StartRoutine(OpenTimer());
        }
        else if (DoorOpen && anim.IsPlaying("prisondoorClose"))
        {
            Play(doorClose);
            DoorOpen = false;
            gameObject.tag = "Untagged";
            SetMoving(true);
            StartRoutine(CloseTimer());
        }
        if (!DoorOpen && !doorLocked && anim.IsPlaying("prisondoorLocked"))
        {
            doorLocked = true;
            Play(doorLockedLjud);
            StartRoutine(LockTimer());
        }
    }

    IEnumerator<object?> OpenTimer()
    {
        yield return Wait.Seconds(1f);
        SetMoving(false);
        if (Find("Sprint1") is not null && sprint1 != null) sprint1.tag = "Untagged";
        if (Find("Sprint2") is not null && sprint2 != null) sprint2.tag = "Untagged";
        if (Find("Sparkle1") is not null) sparcle1?.SetActive(false);
        if (Find("Sparkle2") is not null) sparcle2?.SetActive(false);
        Trace("prisondoorOpen");
    }

    IEnumerator<object?> CloseTimer()
    {
        yield return Wait.Seconds(1f);
        gameObject.tag = "prisondoorlocked";
        doorTrigger?.SetActive(true);
        if (sprint1 != null) sprint1.tag = "sprint1";
        if (sprint2 != null) sprint2.tag = "sprint2";
        doorLocked = false;
        SetMoving(false);
        Trace("prisondoorClose");
        yield return Wait.Seconds(HintDelay);
        // Still shut in: the pins that are left glint, to show where to work.
        if (!gameObject.CompareTag("prisondoorlocked")) yield break;
        if (sprint1 != null) sparcle1?.SetActive(true);
        if (sprint2 != null) sparcle2?.SetActive(true);
    }

    IEnumerator<object?> LockTimer()
    {
        yield return Wait.Seconds(1f);
        doorLocked = false;
        Trace("prisondoorLocked");
    }

    /// <summary>Both pins are out: the bars close the gap, and the door drops free and is cleared away.</summary>
    public IEnumerator<object?> doorLoose()
    {
        if (galler is not null) galler.enabled = true;
        gallerColliders?.SetActive(false);
        camSeeTrigger?.SetActive(false);
        yield return Wait.Seconds(FallDelay);
        doorTrigger?.SetActive(false);
        ReleasePlayer();
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.isKinematic = false;
            body.useGravity = true;
        }
        gameObject.tag = "Untagged";
        Trace("doorLoose");
        Destroy(gameObject, RemoveDelay);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("vetla") || doorFree || doorOpenAgain) return;
        var ai = vetla?.GetComponent<EnemyAIVetla>() ?? other.GetComponentInParent<EnemyAIVetla>();
        if (ai is null || !(ai.seePlayer || ai.vetlaIsFollow || ai.vetlaHearObject)) return;
        doorOpenAgain = true;
        _anim?.Play("prisondoorOpen");
        doorTrigger?.SetActive(false);
        ReleasePlayer();
        camSeeTrigger?.SetActive(false);
    }

    void ReleasePlayer()
    {
        var pick = pickUpHolder?.GetComponent<PickUp>();
        if (pick is not null) pick.playerInPrison = false;
        vetla?.GetComponent<EnemyAIVetla>()?.PlayerOutOfPrison();
    }

    void SetMoving(bool moving)
    {
        DoorMoving = moving;
        var player = FindWithTag("Player")?.GetComponent<Collider>();
        if (player is null) return;
        foreach (var c in GetComponents<Collider>()) if (!c.isTrigger) world.Physics.IgnoreCollision(c, player, moving);
    }

    void Play(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    void Trace(string motion) => world.Trace.Write(TraceEvents.DoorMotion, ("object", gameObject.name), ("clip", motion), ("tag", gameObject.tag));
}
