using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>Set-up on her first frame, the hunting pace of each difficulty, and the trace of her targets.</summary>
public partial class EnemyAIVetla
{
    Transform? _tracedTarget;
    bool _targetTraced;
    HouseEscape.Engine.Animation? _anim;

    /// <summary>The clips on <see cref="animationHolder"/>.</summary>
    protected HouseEscape.Engine.Animation? Anim
        => _anim is not null && _anim.gameObject == animationHolder ? _anim : _anim = animationHolder?.GetComponent<HouseEscape.Engine.Animation>();

    /// <summary>Agent speed and "Walk" clip rate when she hunts or walks to a noise; null leaves the scene values.
    /// Value 5 is an old Extreme.</summary>
    public static (float speed, float clipRate)? HuntingPace(int difficulty) => difficulty switch
    {
        Difficulty.Normal or Difficulty.Practise => (4.3f, 2.0f),
        Difficulty.Easy => (3.0f, 1.5f),
        Difficulty.Hard => (5.0f, 2.7f),
        Difficulty.Extreme or Difficulty.OutOfMenu => (7.0f, 3.3f),
        _ => null,
    };

    protected override void Start()
    {
        hitByArrow = hitByGun = hitByCar = hitByPepper = hitByPepperStart = freeze = false;
        if (vetlaLock is not null)
        {
            vetlaLock.SetActive(false);
            vetlaPepperReact = VetlaGonnaSmack = bastuKilled = vetlaStandBesideCar = playerInPrison = false;
            target = nav1;
            DrawNumber();
            target = Find("Nav" + WaypointIndex(number))?.transform;
        }

        navComponent = GetComponent<NavMeshAgent>();
        if (navComponent is null) return;
        // A player who slipped under a bed as she woke is hidden, not gone: without him she could never end a day
        // (a capture hands over to nobody) and, returning here, she would walk no waypoints at all.
        player = Find("Player")?.transform ?? player;
        if (player is null) return;
        playerPos = Find("Main Camera")?.transform ?? playerPos;
        if (playerPos is null) return;
        for (int k = 1; k <= 16; k++)
        {
            var nav = Find("Nav" + k)?.transform;
            if (nav is null) return;
            SetWaypoint(k, nav);
        }

        navComponent.speed = PatrolSpeed;
        int raw = Settings.GetInt(SettingsKeys.DiffData);
        if (HuntingPace(raw == Difficulty.OutOfMenu ? Difficulty.OutOfMenu : Settings.GetIntChecked(SettingsKeys.DiffData)) is { } pace)
            (vetlasVarSpeed, vetlasAnimSpeed) = pace;
    }

    /// <summary>Draws <see cref="number"/> uniformly from 1 … 32.</summary>
    public void DrawNumber() => number = Random.Range(1, 33);

    /// <summary>The waypoint a draw selects: 1 and 2 give 1, 31 and 32 give 16.</summary>
    public static int WaypointIndex(float draw) => Math.Clamp((int)MathF.Ceiling(draw / 2f), 1, 16);

    public Transform? Waypoint(int k) => k switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8,
        9 => nav9, 10 => nav10, 11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, 16 => nav16,
        _ => null,
    };

    void SetWaypoint(int k, Transform t)
    {
        switch (k)
        {
            case 1: nav1 = t; break; case 2: nav2 = t; break; case 3: nav3 = t; break; case 4: nav4 = t; break;
            case 5: nav5 = t; break; case 6: nav6 = t; break; case 7: nav7 = t; break; case 8: nav8 = t; break;
            case 9: nav9 = t; break; case 10: nav10 = t; break; case 11: nav11 = t; break; case 12: nav12 = t; break;
            case 13: nav13 = t; break; case 14: nav14 = t; break; case 15: nav15 = t; break; case 16: nav16 = t; break;
        }
    }

    void SetTarget(Transform? t)
    {
        target = t;
        TraceTargetChange();
    }

    /// <summary>Any writer may change <see cref="target"/>; the change is traced once per step at the latest.</summary>
    void TraceTargetChange()
    {
        if (_targetTraced && ReferenceEquals(target, _tracedTarget)) return;
        if (target is null) { _tracedTarget = null; _targetTraced = true; return; }
        _tracedTarget = target;
        _targetTraced = true;
        world.Trace.Write(TraceEvents.VetlaTarget, ("kind", TargetKind(target)), ("name", target.name));
    }

    string TargetKind(Transform t)
    {
        if (t.name == MarkerName || t.name == OldMarkerName) return "marker";
        if (t == player || t == playerPos || t.name == "Player") return "player";
        for (int k = 1; k <= 16; k++) if (t == Waypoint(k)) return "waypoint";
        return t.name.StartsWith("Nav", StringComparison.Ordinal) ? "waypoint" : "hiding";
    }
}
