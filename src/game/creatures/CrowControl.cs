namespace HouseEscape.Game.Creatures;

/// <summary>
/// The crow guarding the item in its cage ("bur"). It is a set of pre-animated objects shown in turn: perched in
/// the cage, flying to the bird-seed plate, eating, flying back. Seed lures it out for a few seconds, a hand in
/// the cage makes it attack (a noise that calls Vetla), a shot or an arrow at the cage startles it out and back.
/// Only one of these runs at a time; a request that comes during another waits for it.
/// </summary>
public class CrowControl : Behaviour
{
    public const float FlyOutSeconds = 1.1f, EatSeconds = 3f, EatLeftSeconds = 2f, FlyBackSeconds = 1.1f;
    public const float AttackSeconds = 1.5f, StartleSeconds = 0.3f, CryVolume = 0.7f;

    public GameObject? CrowBur, CrowFlyAnim, CrowFlyEat, CrowEat, CrowFlyBack, BurDoor, Seed, seedPlate, crowGone;
    public bool burdoorIsOpen;
    public GameObject? CrowAnimHolder;
    public bool CrowStartEat;
    public bool isFlying, isAttacking;
    public bool playerSteal;
    public bool shootInBur;
    public bool crowGetShoot;
    public GameObject? VetlaHear;
    public Transform? VetlaHearSP;
    public AudioClip? crowShootLjud;

    Animation? _anim;

    protected override void Start()
    {
        _anim = CrowAnimHolder?.GetComponent<Animation>();
        _anim?.Play("CrowIdle");
    }

    protected override void Update()
    {
        // Each runs alone: a flight waits for an attack to end as an attack waits for a flight.
        if (isAttacking || isFlying) return;
        if (CrowStartEat)
        {
            isFlying = true;
            StartRoutine(crowStartFly());
        }
        else if (playerSteal)
        {
            isAttacking = true;
            StartRoutine(crowProtectItem());
        }
        else if (shootInBur && !crowGetShoot)
        {
            // The startle flight counts as a flight, so seed or a hand in the cage waits for it too.
            crowGetShoot = isFlying = true;
            StartRoutine(crowStartFlyShoot());
        }
    }

    /// <summary>Lured out by bird seed: 7.2 seconds out of the cage.</summary>
    public IEnumerator<object?> crowStartFly()
    {
        OpenDoor();
        Seed?.SetActive(true);
        CrowBur?.SetActive(false);
        CrowFlyEat?.SetActive(true);
        crowGone?.SetActive(false);
        Fly("FlyEat");
        Trace("out");
        yield return Wait.Seconds(FlyOutSeconds);
        CrowEat?.SetActive(true);
        CrowFlyEat?.SetActive(false);
        Trace("eat");
        yield return Wait.Seconds(EatSeconds);
        Seed?.SetActive(false);
        yield return Wait.Seconds(EatLeftSeconds);
        CrowEat?.SetActive(false);
        CrowFlyBack?.SetActive(true);
        Fly("CrowFlyBack");
        Trace("back");
        yield return Wait.Seconds(FlyBackSeconds);
        CrowFlyBack?.SetActive(false);
        CrowBur?.SetActive(true);
        crowGone?.SetActive(true);
        _anim?.Play("CrowIdle");
        CrowStartEat = false;
        isFlying = false;
        if (seedPlate is not null) seedPlate.tag = "birdseedplate";
        Trace("cage");
    }

    /// <summary>A hand in the cage: it strikes, and the noise calls Vetla. The hurt is the door code's.</summary>
    public IEnumerator<object?> crowProtectItem()
    {
        _anim?.Play("Attack");
        Trace("attack");
        yield return Wait.Seconds(AttackSeconds);
        _anim?.Play("CrowIdle");
        isAttacking = false;
        playerSteal = false;
        if (VetlaHear is not null && VetlaHearSP is not null) Instantiate(VetlaHear, VetlaHearSP.position, VetlaHearSP.rotation);
        Trace("cage");
    }

    /// <summary>Startled by a shot or an arrow at the cage: out and straight back in.</summary>
    public IEnumerator<object?> crowStartFlyShoot()
    {
        OpenDoor();
        CrowBur?.SetActive(false);
        CrowFlyEat?.SetActive(true);
        if (crowShootLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(crowShootLjud, CryVolume);
        Fly("crowShootOut");
        Trace("startled");
        yield return Wait.Seconds(StartleSeconds);
        Fly("crowShootIn");
        CrowFlyEat?.SetActive(false);
        CrowFlyBack?.SetActive(true);
        yield return Wait.Seconds(StartleSeconds);
        CrowFlyBack?.SetActive(false);
        CrowBur?.SetActive(true);
        _anim?.Play("CrowIdle");
        shootInBur = false;
        crowGetShoot = false;
        isFlying = false;
        Trace("cage");
    }

    void OpenDoor()
    {
        if (burdoorIsOpen || BurDoor is null) return;
        BurDoor.GetComponent<Animation>()?.Play("BurDoorOpen");
        BurDoor.tag = "Untagged";
        burdoorIsOpen = true;
    }

    void Fly(string clip) => CrowFlyAnim?.GetComponent<Animation>()?.CrossFade(clip, 0.1f);

    void Trace(string state) => world.Trace.Write(TraceEvents.Crow, ("state", state));
}
