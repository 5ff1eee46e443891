namespace HouseEscape.Game.Enemy;

/// <summary>On the flying arrow: for its first two seconds, the first touch of Vetla knocks her out and the
/// arrow sticks in her; two seconds later it drops off as a loose arrow to pick up again.</summary>
public class arrowHit : Behaviour
{
    /// <summary>Two seconds have passed since the arrow left the bow: it no longer hits.</summary>
    public bool timer;
    public bool noMoreHit;
    public float depth = 0.15f;
    public GameObject? Vetla;
    public Transform? arrow;

    public const float HitWindowSeconds = 2f;

    protected override void Start() => StartRoutine(Window());

    IEnumerator<object?> Window()
    {
        yield return Wait.Seconds(HitWindowSeconds);
        timer = true;
    }

    protected override void Update() => Vetla = Find("VetlaParent");

    protected override void OnTriggerEnter(Collider other)
    {
        if (timer || noMoreHit) return;
        // The stalker is only hurt by it; the arrow drops where it struck.
        if (other.gameObject.CompareTag(HouseEscape.Game.Creatures.AIfollow.Tag) && other.GetComponentInParent<HouseEscape.Game.Creatures.AIfollow>() is { } stalker)
        {
            noMoreHit = true;
            stalker.monsterHurt = true;
            return;
        }
        if (!other.gameObject.CompareTag("vetla")) return;
        noMoreHit = true;
        var brain = Vetla?.GetComponent<EnemyAIVetla>() ?? other.GetComponentInParent<EnemyAIVetla>();
        if (brain is not null)
        {
            brain.hitByArrow = true;
            brain.spiderIsDead = false;
            brain.playerHaveTeddy = false;
        }
        var body = GetComponent<Rigidbody>();
        if (body is not null) { body.isKinematic = true; body.velocity = Vector3.Zero; }
        transform.position += transform.forward * depth;
        transform.rotation = Rot.LookRotation(V3.Right);
        foreach (var c in GetComponentsInChildren<Collider>()) Destroy(c);
        transform.SetParent(other.transform, true);
        StartRoutine(DropOff());
        enabled = false;
    }

    IEnumerator<object?> DropOff()
    {
        yield return Wait.Seconds(2f);
        if (arrow is not null) Instantiate(arrow.gameObject, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
