using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Creatures;

/// <summary>
/// The giant spider of the attic, on its root. It moves by translating itself along its own forward axis, no
/// navigation: at the player while he is in its area, to the meat on its plate, back to the point where it
/// stops hunting and home to its nest. A bite kills the player (the day ends as a death); the shotgun kills it.
/// Its trigger zones flip its flags; the bite and the death are in <c>spiderControll.Bite.cs</c>.
/// </summary>
public partial class spiderControll : Behaviour
{
    public const float FoodSpeed = 10f, EatSeconds = 10f, BackoffSeconds = 7f, DeadSeconds = 8f;

    public GameObject? gameController;
    /// <summary>Vetla has caught the player: no hunt until the day's reset.</summary>
    public bool playerCaught;
    public bool spiderDead;
    public GameObject? spiderParent;
    public Transform? spiderStartPosition, spiderPlayerPosition;
    public bool huntPlayer;
    public bool foodTime;
    public float spiderDeadTimer = DeadSeconds;
    public float spiderEatTimer;
    public float beforeBackToNestTimer;
    public bool spiderStartEat;
    public bool SpiderBitePlayer;
    public Transform? PlayerPos;
    public GameObject? Player, Vetla;
    public Transform? FoodPlate;
    /// <summary>Running speed, metres per second.</summary>
    public float spiderSpeed = 4.2f;
    public GameObject? spider2AnimHolder;
    public GameObject? foodCollider, playerCollider;
    /// <summary>Turning rate factor.</summary>
    public float damping = 5f;
    public bool soundSeePlayed, soundAttackPlayed;
    public bool spiderResetNow, spiderRunToNest, spiderBackoff, spiderInNest;
    public GameObject? soundEffectHolder;
    public GameObject? playerHukaKnapp, playerHukaKnappParent;
    public GameObject? inactivateSpider, inactivateSpiderTrigger, spiderTrigger2, meatOnPlate, leavetrigger;
    public Transform? spiderNestPosition, spiderNotHuntPosition;

    Animation? _anim;
    string _traced = "";

    protected override void Start()
    {
        _anim = spider2AnimHolder?.GetComponent<Animation>();
        _anim?.Play("idle");
        Trace();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!spiderDead) Move(dt);
        else
        {
            spiderDeadTimer -= dt;
            if (spiderDeadTimer <= 0f)
            {
                inactivateSpider?.SetActive(false);
                inactivateSpiderTrigger?.SetActive(false);
            }
        }

        if (spiderStartEat)
        {
            spiderEatTimer += dt;
            if (spiderEatTimer >= EatSeconds)
            {
                spiderStartEat = false;
                spiderTrigger2?.SetActive(true);
                meatOnPlate?.SetActive(false);
                spiderRunToNest = true;
            }
        }
        if (spiderBackoff)
        {
            beforeBackToNestTimer += dt;
            if (beforeBackToNestTimer >= BackoffSeconds)
            {
                beforeBackToNestTimer = 0f;
                spiderRunToNest = true;
                spiderBackoff = false;
            }
        }
        Trace();
    }

    void Move(float dt)
    {
        bool hunting = huntPlayer && !playerCaught;
        if (!spiderResetNow)
        {
            if (hunting)
            {
                spiderInNest = false;
                Step(spiderSpeed, PlayerPos, dt, towardsPlayer: true);
                if (!soundSeePlayed)
                {
                    soundSeePlayed = true;
                    Sounds?.spiderSeePlayer();
                }
            }
            if (foodTime)
            {
                spiderInNest = false;
                Step(FoodSpeed, FoodPlate, dt, towardsPlayer: false, turnAtOnce: true);
            }
        }
        bool busy = foodTime || spiderStartEat || hunting;
        if (spiderResetNow && !busy) Step(spiderSpeed, spiderNotHuntPosition, dt, towardsPlayer: false);
        if (spiderRunToNest && !busy) Step(spiderSpeed, spiderNestPosition, dt, towardsPlayer: false);
    }

    /// <summary>One frame of running: forward, turning towards the target in the horizontal plane; the
    /// food collider leads unless it runs at the player.</summary>
    void Step(float speed, Transform? target, float dt, bool towardsPlayer, bool turnAtOnce = false)
    {
        transform.position += transform.forward * (speed * dt);
        if (target is not null)
        {
            var to = target.position - transform.position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
            {
                var want = Rot.LookRotation(Vector3.Normalize(to));
                // Facing the plate is immediate: at ten metres a second a slow turn would orbit it.
                transform.rotation = turnAtOnce ? want : Quaternion.Slerp(transform.rotation, want, Mathf.Clamp01(dt * damping));
            }
        }
        foodCollider?.SetActive(!towardsPlayer);
        playerCollider?.SetActive(towardsPlayer);
        running();
    }

    spiderSoundEffects? Sounds => soundEffectHolder?.GetComponent<spiderSoundEffects>();

    EnemyAIVetla? Brain => Vetla?.GetComponent<EnemyAIVetla>();

    public void running() { if (!spiderDead) _anim?.Play("Walk"); }

    public void attack()
    {
        if (spiderDead) return;
        _anim?.Play("attack");
        playerDead();
    }

    public void idle() { if (!spiderDead) _anim?.Play("idle"); }

    /// <summary>What it is doing now, as the trace tells it.</summary>
    public string State => spiderDead ? "dead"
        : SpiderBitePlayer ? "bite"
        : huntPlayer && !playerCaught ? "hunt"
        : foodTime ? "food"
        : spiderStartEat ? "eat"
        : spiderResetNow ? "backoff"
        : spiderBackoff ? "wait"
        : spiderRunToNest ? "home"
        : spiderInNest ? "nest"
        : "still";

    void Trace()
    {
        var s = State;
        if (s == _traced) return;
        _traced = s;
        world.Trace.Write(TraceEvents.Spider, ("state", s));
    }

    /// <summary>The player has left its area (or reached the far side of it): it stops hunting and backs off.
    /// The hunt is over, so the next one cries out again.</summary>
    public void PlayerLeft(GameObject? backOffPoint)
    {
        if (SpiderBitePlayer || spiderInNest) return;
        huntPlayer = false;
        soundSeePlayed = false;
        spiderResetNow = true;
        backOffPoint?.SetActive(true);
    }
}
