namespace HouseEscape.Game.Creatures;

/// <summary>A rat: it waits, then scurries to a point near where it is (along the nearest wall), stops, and
/// waits again. A bite, a shot or an arrow cuts its wait short and it runs on at once.</summary>
public class ratController : Behaviour
{
    public const float RunSpeed = 4.5f;

    public float wanderRadius = 4f, wanderTimer, waitingTimer = 2.5f;
    public HouseEscape.Engine.Animation? ratAnim;
    public Transform? target;
    public NavMeshAgent? agent;
    public float timer;
    public float Waittimer;
    public bool wait;
    public float distanceWaypoint;
    public bool ratS, ratR;
    public AudioClip? ratNoise;
    public Collider? boxCol;

    protected override void Start()
    {
        ratAnim?.Play("Idle");
        if (agent is not null) agent.speed = RunSpeed;
        wanderTimer = Random.Range(10, 30);
        ratS = ratR = false;
    }

    protected override void OnEnable()
    {
        agent = GetComponent<NavMeshAgent>();
        timer = wanderTimer;
    }

    protected override void Update()
    {
        if (agent is null) return;
        float dt = Time.deltaTime;
        if (!wait) timer += dt;
        else
        {
            Waittimer += dt;
            agent.speed = 0f;
            if (Waittimer >= waitingTimer)
            {
                wait = false;
                Waittimer = 0f;
                agent.speed = RunSpeed;
            }
        }
        if (timer >= wanderTimer)
        {
            agent.SetDestination(RandomNavSphere(transform.position, wanderRadius));
            timer = 0f;
            wait = true;
            wanderTimer = Random.Range(10, 30);
        }
        bool atRest = agent.velocity.LengthSquared() < 1e-6f;
        if (atRest && !ratS)
        {
            (ratS, ratR) = (true, false);
            ratStopped();
        }
        else if (!atRest && !ratR)
        {
            (ratS, ratR) = (false, true);
            ratRunning();
        }
    }

    /// <summary>A point of the walkable floor near <paramref name="origin"/>, drawn in a sphere of that radius
    /// and pulled to the nearest wall within a metre and a half, so the rat keeps to the skirting.</summary>
    Vector3 RandomNavSphere(Vector3 origin, float radius)
    {
        var p = origin + Random.insideUnitSphere * radius;
        if (!world.Navigation.SamplePosition(p, out var hit, radius, NavMesh.AllAreas)) return origin;
        var at = hit.position;
        float best = 1.5f;
        Vector3? wall = null;
        foreach (var dir in new[] { V3.Right, V3.Left, V3.Forward, V3.Back })
            if (world.Physics.Raycast(at + new Vector3(0, 0.15f, 0), dir, out var w, best, Layers.DefaultRaycastLayers) && !w.collider.isTrigger)
            {
                best = w.distance;
                wall = at + dir * MathF.Max(0f, w.distance - 0.2f);
            }
        if (wall is { } near && world.Navigation.SamplePosition(near, out var onWall, 1f, NavMesh.AllAreas)) return onWall.position;
        return at;
    }

    public void ratStopped()
    {
        if (agent is not null) agent.speed = 0f;
        ratAnim?.Play("Idle");
        timer = 50f;
        if (boxCol is not null) boxCol.enabled = true;
    }

    public void ratRunning()
    {
        if (agent is not null) agent.speed = RunSpeed;
        ratAnim?.Play("Run");
        if (boxCol is not null) boxCol.enabled = false;
    }

    public void getShoot() => GetComponent<AudioSource>()?.PlayOneShot(ratNoise, 1f);
}
