using HouseEscape.Game.State;

namespace HouseEscape.Game.Doors;

/// <summary>
/// What the door family shares: each frame it looks at its own animation, and when an opening or closing motion
/// starts it plays the sound, untags the object for the motion and, after a wait, gives it the tag of its new
/// state. The tag is the door's whole state, so the door ray cannot start it twice.
/// </summary>
public abstract class DoorMotionWatcher : Behaviour
{
    public bool DoorOpen;
    public bool doorLocked;
    /// <summary>Set while the leaf swings; it then passes through the player instead of shoving him.</summary>
    public bool DoorMoving;
    /// <summary>The door's navigation obstacle; it carves while the door is open.</summary>
    public NavMeshObstacle? Innerdoor;

    /// <summary>Practise has no carving doors, so Vetla never has to walk round an open one.</summary>
    protected bool practise;
    Animation? _anim;

    protected abstract string OpenMotion { get; }
    protected abstract string CloseMotion { get; }
    protected virtual string? LockedMotion => null;
    protected abstract string OpenTag { get; }
    protected abstract string ClosedTag { get; }
    protected virtual float OpenWait => 1f;
    protected virtual float CloseWait => 1f;
    protected virtual float LockWait => 1f;
    protected virtual bool Carves => false;
    protected virtual bool HasMoving => false;
    protected virtual bool SwitchesCollider => false;
    protected virtual bool Practise => false;
    protected abstract AudioClip? OpenSound { get; }
    protected abstract AudioClip? CloseSound { get; }
    protected virtual AudioClip? LockedSound => null;

    protected override void Start()
    {
        _anim = GetComponent<Animation>();
        if (Carves) Innerdoor ??= GetComponent<NavMeshObstacle>();
        if (Practise && Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Practise)
        {
            practise = true;
            var obs = GetComponent<NavMeshObstacle>();
            if (obs is not null) obs.enabled = false;
        }
    }

    protected override void Update()
    {
        var anim = _anim;
        if (anim is null) return;
        if (!DoorOpen && anim.IsPlaying(OpenMotion)) BeginOpen();
        else if (DoorOpen && anim.IsPlaying(CloseMotion)) BeginClose();
        if (LockedMotion is { } locked && !DoorOpen && !doorLocked && anim.IsPlaying(locked))
        {
            doorLocked = true;
            Play(LockedSound);
            StartRoutine(LockTimer());
        }
    }

    protected virtual void BeginOpen()
    {
        Play(OpenSoundFor(gameObject.tag));
        DoorOpen = true;
        gameObject.tag = "Untagged";
        SetCarving(true);
        BeginMotion();
        StartRoutine(OpenTimer());
    }

    protected virtual void BeginClose()
    {
        Play(CloseSound);
        DoorOpen = false;
        gameObject.tag = "Untagged";
        SetCarving(false);
        BeginMotion();
        StartRoutine(CloseTimer());
    }

    /// <summary>The opening sound, given the tag the door had before it moved.</summary>
    protected virtual AudioClip? OpenSoundFor(string tagBefore) => OpenSound;

    protected virtual IEnumerator<object?> OpenTimer()
    {
        yield return Wait.Seconds(OpenWait);
        Settle(OpenTag, OpenMotion);
    }

    protected virtual IEnumerator<object?> CloseTimer()
    {
        yield return Wait.Seconds(CloseWait);
        Settle(ClosedTag, CloseMotion);
    }

    IEnumerator<object?> LockTimer()
    {
        yield return Wait.Seconds(LockWait);
        doorLocked = false;
        world.Trace.Write(TraceEvents.DoorMotion, ("object", gameObject.name), ("clip", LockedMotion), ("tag", gameObject.tag));
    }

    /// <summary>Ends a motion: the new state's tag, the collider back, the player no longer passed through.</summary>
    protected void Settle(string tagAfter, string motion)
    {
        gameObject.tag = tagAfter;
        if (SwitchesCollider) SetCollider(true);
        if (HasMoving) SetMoving(false);
        world.Trace.Write(TraceEvents.DoorMotion, ("object", gameObject.name), ("clip", motion), ("tag", tagAfter));
    }

    void BeginMotion()
    {
        if (SwitchesCollider) SetCollider(false);
        if (HasMoving) SetMoving(true);
    }

    protected void SetCarving(bool on)
    {
        if (!Carves || Innerdoor is null) return;
        Innerdoor.enabled = on && !practise;
    }

    protected void SetCollider(bool on)
    {
        foreach (var c in GetComponents<Collider>()) if (!c.isTrigger) c.enabled = on;
    }

    void SetMoving(bool moving)
    {
        DoorMoving = moving;
        var player = FindWithTag("Player")?.GetComponent<Collider>();
        if (player is null) return;
        foreach (var c in GetComponents<Collider>()) if (!c.isTrigger) world.Physics.IgnoreCollision(c, player, moving);
    }

    protected void Play(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    protected void PlayMotion(string motion) => (_anim ?? GetComponent<Animation>())?.Play(motion);
}
