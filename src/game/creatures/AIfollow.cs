namespace HouseEscape.Game.Creatures;

/// <summary>The second pursuer, the girl's mother: a slower figure than Vetla who walks nineteen waypoints,
/// is set on the player by the bats, follows and strikes him while she sees him, opens doors and the wardrobe
/// he hides in, and can be hurt for two seconds or frozen. One file per concern; the order of a frame is in
/// <c>AIfollow.Frame.cs</c>.</summary>
public partial class AIfollow : Behaviour
{
    public const string ObjectName = "NOS", Tag = "NOS";
    public const float WalkSpeed = 3.8f, FollowSpeed = 7.6f, WalkRate = 1.4f, FollowRate = 2f, AttackRate = 1.2f;
    /// <summary>She stands off a hidden player's door at 4.5 m; after the player himself she closes to 1.2 m.</summary>
    public const float FollowStoppingDistance = 4.5f, ChaseStoppingDistance = 1.2f, WaypointWaitSeconds = 10f, VisibleSeconds = 10f, HiddenVisibleSeconds = 4f;
    public const float HiddenTurnRange = 5.5f;
    public const float DoorSeconds = 3f, SightRayLength = 40f, DoorRayLength = 6f, StuckSeconds = 40f, HurtSeconds = 2f;

    // ---- navigation and waypoints ----
    public Transform? target;
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16, nav17, nav18, nav19;
    public Transform? player;
    public NavMeshAgent? navComponent;
    /// <summary>The last draw: 1 … 38 at start, 1 … 7 after a waypoint wait, 1 … 39 after a chase.</summary>
    public float number;
    public float distance, distanceWaypoint;
    public bool waypointStop, timerOnOff, timerStop, waypointWaitTime;
    public float timer = 15f;
    public float Stucktimer;
    public bool StucktimerOnOff = true;

    // ---- the chase ----
    public bool seePlayer, attackingPlayer, FollowPlayer, stopFollow, playerHiding, PlayerVisible, DoorClosedVisible;
    public bool maniacSeePlayer, startHittingPlayer, stopHittingPlayer, reduseraTimerHiding;
    public float attackRange = 2f, seeRange = 40f;
    public float playerVisibleTimer = VisibleSeconds;
    public Transform? yellowRay1, yellowRay2;
    public GameObject? maniacHandSmash, monsterHand;

    // ---- doors and the wardrobe ----
    public float seeClosedDoorTimer, seeClosedGarderobDoorTimer;
    public bool seeLockerDoor, ManiacSeeLocker;

    // ---- hurt and frozen ----
    public bool monsterHurt, monsterIsFreezed, disableMonster;
    public float timerCount2 = HurtSeconds;
    /// <summary>How long a freeze holds her; the house thaws her after it.</summary>
    public float freezeSeconds = 20f;
    public float freezeTimer;

    // ---- look and sound ----
    public GameObject? animationHolder, monsterHeadAnim;
    public AudioClip? maniacFootstepsWalk, maniacFootstepsFollow;
    public bool maniacMoving, footstepPlaying;
    public GameObject? breathSoundHolder, screamSoundHolder;
    /// <summary>Carries <see cref="FadeHuntMusic"/>: her hunts lower the house music.</summary>
    public GameObject? huntMusicHolder;

    // ---- what her blow does to the player ----
    public GameObject? gameController, playerCam;
    public Transform? noiseobject;

    // ---- operations the scene may start ----
    public bool stopAndAttackPlayer;
    public float RobotRotatespeed = 120f;

    HouseEscape.Engine.Animation? _anim;
    HouseEscape.Engine.Animation? Anim => _anim is not null && _anim.gameObject == animationHolder ? _anim : _anim = animationHolder?.GetComponent<HouseEscape.Engine.Animation>();
    AudioSource? Feet => GetComponent<AudioSource>();
    maniacBreath? Breath => breathSoundHolder?.GetComponent<maniacBreath>();
    maniacScream? Scream => screamSoundHolder?.GetComponent<maniacScream>();

    /// <summary>Her agent is under way.</summary>
    public bool Moving => navComponent is not null && navComponent.velocity.LengthSquared() >= 1e-10f;

    /// <summary>Waypoint k, 1 … 19; null outside.</summary>
    public Transform? Waypoint(int k) => k switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8, 9 => nav9, 10 => nav10,
        11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, 16 => nav16, 17 => nav17, 18 => nav18, 19 => nav19,
        _ => null,
    };

    void SetWaypoint(int k, Transform? t)
    {
        switch (k)
        {
            case 1: nav1 = t; break; case 2: nav2 = t; break; case 3: nav3 = t; break; case 4: nav4 = t; break;
            case 5: nav5 = t; break; case 6: nav6 = t; break; case 7: nav7 = t; break; case 8: nav8 = t; break;
            case 9: nav9 = t; break; case 10: nav10 = t; break; case 11: nav11 = t; break; case 12: nav12 = t; break;
            case 13: nav13 = t; break; case 14: nav14 = t; break; case 15: nav15 = t; break; case 16: nav16 = t; break;
            case 17: nav17 = t; break; case 18: nav18 = t; break; case 19: nav19 = t; break;
        }
    }

    /// <summary>Draws 2k−1 and 2k take waypoint k; 37, 38 and 39 take the nineteenth.</summary>
    public static int WaypointOfDraw(float draw) => Math.Clamp((int)MathF.Ceiling(draw / 2f), 1, 19);

    protected override void Start()
    {
        navComponent = GetComponent<NavMeshAgent>();
        if (navComponent is not null) _waypointStoppingDistance = navComponent.stoppingDistance;
        player = Find("Player")?.transform;
        for (int k = 1; k <= 19; k++) SetWaypoint(k, Waypoint(k) ?? Find("Nav" + k)?.transform);
        PutFootsteps(maniacFootstepsWalk);
        number = Random.Range(1, 39);
        target = Waypoint(WaypointOfDraw(number));
        monsterHeadAnim?.GetComponent<HouseEscape.Engine.Animation>()?.Play("ManiacHeadAnim");
        SetRate("Walk", WalkRate);
        if (Moving) Anim?.CrossFade("Walk");
        timer = 15f;
        _started = true;
        TraceState("walk", target?.name);
    }

    bool _started;
    float _waypointStoppingDistance = 0.5f;

    protected override void OnEnable()
    {
        // Hidden and shown again (sent away), her routines are gone: she walks on from where she stands.
        if (_started && !seePlayer) StartRoutine(randomNavAfterAttack());
    }

    /// <summary>Puts the stalker at a point: her agent is moved with her, the chase she was on is over.</summary>
    public static void MoveTo(GameObject? stalker, Transform? point)
    {
        if (stalker is null || point is null) return;
        stalker.transform.SetPositionAndRotation(point.position, point.rotation);
        if (stalker.GetComponent<NavMeshAgent>() is { isActiveAndEnabled: true } agent) agent.Warp(point.position);
        if (stalker.GetComponent<AIfollow>() is { } brain)
        {
            brain._lastTarget = null;
            brain.TraceState("teleported", point.name);
        }
    }

    // ---- small helpers the concerns share ----

    void SetRate(string clip, float rate)
    {
        if (Anim?[clip] is { } state) state.speed = rate;
    }

    void CrossFade(string clip) => Anim?.CrossFade(clip);

    /// <summary>Puts a footstep loop on her own source and plays it (the same loop running goes on).</summary>
    void PutFootsteps(AudioClip? clip)
    {
        var feet = Feet;
        if (feet is null || clip is null) return;
        if (feet.clip == clip && feet.isPlaying) return;
        feet.clip = clip;
        feet.loop = true;
        feet.Play();
        footstepPlaying = true;
    }

    void StopFootsteps()
    {
        if (footstepPlaying) Feet?.Stop();
        footstepPlaying = false;
    }

    void Idle()
    {
        CrossFade("idle");
        StopFootsteps();
    }

    string? _tracedState;

    void TraceState(string state, string? name = null)
    {
        if (state == _tracedState && state != "walk") return;
        _tracedState = state;
        if (name is null) world.Trace.Write(TraceEvents.Stalker, ("state", state));
        else world.Trace.Write(TraceEvents.Stalker, ("state", state), ("name", name));
    }
}
