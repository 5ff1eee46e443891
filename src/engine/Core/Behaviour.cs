namespace HouseEscape.Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle callbacks. Only the callbacks a type overrides are
/// dispatched. Order inside a frame: first-frame calls, physics steps (fixed update, then triggers),
/// update, routines and delayed calls, animation and other systems, late update, GUI, end-of-frame changes.
/// A hidden object gets no calls. A disabled behaviour gets no updates, but its routines and delayed calls go
/// on, and contacts (trigger, collision, controller hit) and messages still reach it.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _enabledCalled;   // OnEnable ran and OnDisable has not since
    internal bool _startQueued;
    internal int _updateSlot = -1, _fixedSlot = -1, _lateSlot = -1, _guiSlot = -1;
    internal int _routineCount;     // live routines owned, so stopping them all is free when there are none

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !_destroyed) world.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && IsAttached && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnGUI() { }
    protected virtual void OnSceneLoaded(int sceneIndex) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
    protected virtual void OnCollisionEnter(Collision collision) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnGUI() => OnGUI();
    internal void CallOnSceneLoaded(int index) => OnSceneLoaded(index);
    internal void CallTriggerEnter(Collider c) => OnTriggerEnter(c);
    internal void CallTriggerStay(Collider c) => OnTriggerStay(c);
    internal void CallTriggerExit(Collider c) => OnTriggerExit(c);
    internal void CallControllerHit(ControllerColliderHit h) => OnControllerColliderHit(h);
    internal void CallCollisionEnter(Collision c) => OnCollisionEnter(c);

    // ---- routines -------------------------------------------------------------------------

    /// <summary>Starts a routine; it runs at once up to its first wait. It belongs to this behaviour:
    /// hiding the object or destroying it stops it; disabling the behaviour does not.</summary>
    public RoutineHandle StartRoutine(IEnumerator<object?> routine) => world.Routines.Start(this, routine);
    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine) => world.Routines.Start(this, routine);

    /// <summary>Starts a routine by the name of a parameterless method returning an enumerator.</summary>
    public RoutineHandle StartRoutine(string methodName)
    {
        var m = MethodLookup.Parameterless(GetType(), methodName);
        if (m?.Invoke(this, null) is System.Collections.IEnumerator e) return world.Routines.Start(this, e);
        world.Log.Warning($"{name}: no routine named {methodName}");
        return default;
    }

    public void StopRoutine(RoutineHandle handle) => world.Routines.Stop(handle);
    public void StopAllRoutines() => world.Routines.StopAll(this);
    public bool IsRunning(RoutineHandle handle) => world.Routines.IsRunning(handle);

    /// <summary>Calls the named parameterless method after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => world.Routines.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float rate) => world.Routines.Invoke(this, methodName, delay, rate);
    public void CancelInvoke() => world.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => world.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => world.Routines.IsInvoking(this, methodName);
}

[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Awake = 1, OnEnable = 2, Start = 4, Update = 8, LateUpdate = 16, FixedUpdate = 32,
    OnDisable = 64, OnDestroy = 128, OnGUI = 256, OnSceneLoaded = 512,
    TriggerEnter = 1024, TriggerStay = 2048, TriggerExit = 4096, ControllerHit = 8192, CollisionEnter = 16384,
}
