/*
 * Drives behaviours from waking to removal. GameObject reports added components and active
 * changes; Refresh walks the subtree, and a behaviour that wakes is registered in the lists its
 * callbacks call for, while enabling it queues its Start. RunStarts and the other Run methods then
 * go through those lists. Each behaviour stores its own index in the update, fixed, late and GUI
 * lists, so Remove can null an entry directly and Compact must renumber them, outside any running
 * loop. Exceptions from callbacks are caught and reported one by one, so a failing behaviour
 * doesn't stop the others.
 */
using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>
/// Activation, the per-callback dispatch lists and guarded calls. Lists only hold behaviours whose type
/// overrides that callback; entries removed during a loop are nulled and compacted at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    readonly World _world;
    readonly List<Behaviour?> _update = new(), _fixed = new(), _late = new(), _gui = new();
    readonly List<Behaviour> _startQueue = new();
    /// <summary>
    /// Has no slot field on the behaviour, so Remove has to search this list.
    /// </summary>
    readonly List<Behaviour?> _sceneLoaded = new();
    bool _needsCompact;
    /// <summary>
    /// Static, so the reflection work is done once per type and shared by all worlds; s_lock guards
    /// it for that reason.
    /// </summary>
    static readonly Dictionary<Type, BehaviourCallbacks> s_overrides = new();
    static readonly object s_lock = new();

    public Lifecycle(World world) => _world = world;

    public int ExceptionCount { get; private set; }

    // ---- override detection ---------------------------------------------------------------

    internal static BehaviourCallbacks OverridesOf(Type t)
    {
        lock (s_lock)
        {
            if (s_overrides.TryGetValue(t, out var f)) return f;
            f = BehaviourCallbacks.None;
            void Check(string method, BehaviourCallbacks flag, params Type[] args)
            {
                // Searches from the concrete type up to, but not including, Behaviour, so an
                // override inherited from an intermediate class counts too.
                for (var tt = t; tt is not null && tt != typeof(Behaviour); tt = tt.BaseType)
                {
                    var m = tt.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly, null, args, null);
                    // Only a true override has its base definition in Behaviour. A method that
                    // hides Update with "new" doesn't count, and the search goes on to the next
                    // base type.
                    if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) { f |= flag; return; }
                }
            }
            Check("Awake", BehaviourCallbacks.Awake);
            Check("OnEnable", BehaviourCallbacks.OnEnable);
            Check("Start", BehaviourCallbacks.Start);
            Check("Update", BehaviourCallbacks.Update);
            Check("LateUpdate", BehaviourCallbacks.LateUpdate);
            Check("FixedUpdate", BehaviourCallbacks.FixedUpdate);
            Check("OnDisable", BehaviourCallbacks.OnDisable);
            Check("OnDestroy", BehaviourCallbacks.OnDestroy);
            Check("OnGUI", BehaviourCallbacks.OnGUI);
            // The argument types are part of the match: an OnSceneLoaded without the int parameter
            // isn't found.
            Check("OnSceneLoaded", BehaviourCallbacks.OnSceneLoaded, typeof(int));
            Check("OnTriggerEnter", BehaviourCallbacks.TriggerEnter, typeof(Collider));
            Check("OnTriggerStay", BehaviourCallbacks.TriggerStay, typeof(Collider));
            Check("OnTriggerExit", BehaviourCallbacks.TriggerExit, typeof(Collider));
            Check("OnControllerColliderHit", BehaviourCallbacks.ControllerHit, typeof(ControllerColliderHit));
            Check("OnCollisionEnter", BehaviourCallbacks.CollisionEnter, typeof(Collision));
            s_overrides[t] = f;
            return f;
        }
    }

    // ---- activation -----------------------------------------------------------------------

    public void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // Must be set before activation, since Register picks the lists and ActivateBehaviour
        // picks the callbacks from these flags.
        b._callbacks = OverridesOf(b.GetType());
        // On an inactive object nothing runs yet; Refresh wakes the behaviour when the object
        // becomes active.
        if (c.gameObject._activeInHierarchy) ActivateBehaviour(b);
    }

    /// <summary>Recomputes active-in-hierarchy for an object and its subtree and runs the callbacks.</summary>
    public void RefreshActive(GameObject go)
    {
        var p = go.transform.parent;
        // A root counts as having an active parent, so its state depends on its own flags alone.
        bool parentActive = p is null || p.gameObject._activeInHierarchy;
        Refresh(go, parentActive);
    }

    void Refresh(GameObject go, bool parentActive)
    {
        if (go._destroyed) return;
        // All four conditions must hold: a live, switched-on object under a hidden parent gives
        // false, and so does a template.
        bool now = go._activeSelf && go._live && !go._isTemplate && parentActive;
        if (now != go._activeInHierarchy)
        {
            // Stored before the callbacks, so they see the new state and a behaviour they add to
            // this object wakes at once.
            go._activeInHierarchy = now;
            var comps = go._components;
            // An index loop, because a callback may add components and a foreach would throw.
            // Meeting an added behaviour again here does no harm, as its _awoken and
            // _enabledCalled flags are already set.
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour b || b._destroyed) continue;
                if (now) ActivateBehaviour(b); else DeactivateBehaviour(b);
                // A callback may have flipped the object again; stop walking stale state.
                if (go._activeInHierarchy != now) return;
            }
        }
        // Children come after the object's own behaviours, so a parent wakes before its children.
        // They are visited even if this object's state didn't change.
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i].gameObject, go._activeInHierarchy);
    }

    void ActivateBehaviour(Behaviour b)
    {
        if (!b._awoken)
        {
            // Set before the call, so an Awake that hides and shows its own object doesn't run a
            // second time.
            b._awoken = true;
            Register(b);
            // Runs whether or not the behaviour is enabled; only OnEnable and Start wait for that.
            if ((b._callbacks & BehaviourCallbacks.Awake) != 0) Guard(b, "Awake", static x => x.CallAwake());
            // Awake may have destroyed the behaviour or hidden its object, and then OnEnable must
            // not follow.
            if (b._destroyed || !b.gameObject._activeInHierarchy) return;
        }
        // If Awake switched enabled off and on, OnEnabledChanged has already run OnEnable;
        // _enabledCalled prevents a second call.
        if (b.enabled && !b._enabledCalled) EnableBehaviour(b);
    }

    void EnableBehaviour(Behaviour b)
    {
        b._enabledCalled = true;
        if ((b._callbacks & BehaviourCallbacks.OnEnable) != 0) Guard(b, "OnEnable", static x => x.CallOnEnable());
        // _enabledCalled is tested again because OnEnable may have disabled the behaviour. The
        // other two flags keep it from being queued twice or started again when it is re-enabled
        // later.
        if (!b._started && !b._startQueued && b._enabledCalled)
        {
            b._startQueued = true;
            _startQueue.Add(b);
        }
    }

    void DeactivateBehaviour(Behaviour b)
    {
        // OnDisable only answers an earlier OnEnable, so a behaviour that was already disabled
        // hears nothing when its object is hidden.
        if (b._enabledCalled) DisableBehaviour(b);
        // Hiding an object stops its behaviours' routines and delayed calls; disabling does not.
        _world.Routines.StopAll(b);
        _world.Routines.CancelInvoke(b, null);
    }

    void DisableBehaviour(Behaviour b)
    {
        // The behaviour stays in its dispatch lists; Run skips it while this flag is false.
        b._enabledCalled = false;
        if ((b._callbacks & BehaviourCallbacks.OnDisable) != 0) Guard(b, "OnDisable", static x => x.CallOnDisable());
    }

    public void OnEnabledChanged(Behaviour b)
    {
        // A change before waking or on a hidden object needs no action now: ActivateBehaviour
        // reads enabled when the object becomes active.
        if (!b.gameObject._activeInHierarchy || !b._awoken) return;
        if (b.enabled && !b._enabledCalled) EnableBehaviour(b);
        else if (!b.enabled && b._enabledCalled) DisableBehaviour(b);
    }

    void Register(Behaviour b)
    {
        var f = b._callbacks;
        // The slot is the count before adding: with three entries in the list, the new one gets
        // slot 3. Register runs once per behaviour, guarded by _awoken.
        if ((f & BehaviourCallbacks.Update) != 0) { b._updateSlot = _update.Count; _update.Add(b); }
        if ((f & BehaviourCallbacks.FixedUpdate) != 0) { b._fixedSlot = _fixed.Count; _fixed.Add(b); }
        if ((f & BehaviourCallbacks.LateUpdate) != 0) { b._lateSlot = _late.Count; _late.Add(b); }
        if ((f & BehaviourCallbacks.OnGUI) != 0) { b._guiSlot = _gui.Count; _gui.Add(b); }
        if ((f & BehaviourCallbacks.OnSceneLoaded) != 0) _sceneLoaded.Add(b);
    }

    /// <summary>Takes a behaviour out for good: OnDisable if enabled, OnDestroy if it woke.</summary>
    public void Remove(Behaviour b)
    {
        if (b._enabledCalled) DisableBehaviour(b);
        // Comes after OnDisable, so routines started in that callback are stopped as well.
        _world.Routines.StopAll(b);
        _world.Routines.CancelInvoke(b, null);
        if (b._awoken && (b._callbacks & BehaviourCallbacks.OnDestroy) != 0) Guard(b, "OnDestroy", static x => x.CallOnDestroy());
        // Nulled rather than removed: removal would shift later entries, making their stored slots
        // wrong and causing a running loop to skip one. Call Remove once per behaviour, since the
        // slot fields stay set and after Compact the same index may belong to another.
        if (b._updateSlot >= 0) _update[b._updateSlot] = null;
        if (b._fixedSlot >= 0) _fixed[b._fixedSlot] = null;
        if (b._lateSlot >= 0) _late[b._lateSlot] = null;
        if (b._guiSlot >= 0) _gui[b._guiSlot] = null;
        int si = _sceneLoaded.IndexOf(b);
        if (si >= 0) _sceneLoaded[si] = null;
        _needsCompact = true;
    }

    // ---- dispatch ---------------------------------------------------------------------------

    public void RunStarts()
    {
        // Index loop: a Start may create objects whose Start then runs in the same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Cleared before the checks, so a behaviour skipped here because it is disabled can be
            // queued again when it is next enabled.
            b._startQueued = false;
            if (b._destroyed || b._started || !b._enabledCalled || !b.gameObject._activeInHierarchy) continue;
            // Set before the call, so a Start that throws isn't repeated and the behaviour still
            // gets its updates.
            b._started = true;
            if ((b._callbacks & BehaviourCallbacks.Start) != 0) Guard(b, "Start", static x => x.CallStart());
        }
        _startQueue.Clear();
    }

    public void RunUpdate() => Run(_update, "Update", static x => x.CallUpdate());
    public void RunFixedUpdate() => Run(_fixed, "FixedUpdate", static x => x.CallFixedUpdate());
    public void RunLateUpdate() => Run(_late, "LateUpdate", static x => x.CallLateUpdate());
    public void RunGui() => Run(_gui, "OnGUI", static x => x.CallOnGUI());

    void Run(List<Behaviour?> list, string what, Action<Behaviour> call)
    {
        // The count is fixed up front, so behaviours registered during the pass wait for the next
        // one.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            // Requiring _started holds back updates until Start has been called. Hidden objects
            // need no test of their own, because hiding them clears _enabledCalled.
            if (b is null || !b._started || !b._enabledCalled || b._destroyed) continue;
            try { call(b); }
            catch (Exception e) { Report(b, what, e); }
        }
    }

    public void RunSceneLoaded(int index)
    {
        int n = _sceneLoaded.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _sceneLoaded[i];
            // Unlike Run, this doesn't ask for _started, so an enabled behaviour can hear of the
            // scene before its Start.
            if (b is null || b._destroyed || !b._enabledCalled) continue;
            try { b.CallOnSceneLoaded(index); }
            catch (Exception e) { Report(b, "OnSceneLoaded", e); }
        }
    }

    /// <summary>Calls a contact callback (trigger, collision, controller hit) on every behaviour of an active
    /// object that overrides it. Disabled behaviours hear contacts too, as in the familiar component engines,
    /// so that a behaviour can switch itself on in response to one; hidden objects hear nothing.</summary>
    public void DispatchToObject(GameObject go, BehaviourCallbacks flag, string what, Action<Behaviour> call)
        => DispatchToObject(go, flag, what, call, static (b, c) => c(b));

    /// <summary>The same with the argument passed through, so a static callback needs no closure: contacts
    /// are raised every physics step and must not make garbage.</summary>
    public void DispatchToObject<T>(GameObject go, BehaviourCallbacks flag, string what, T arg, Action<Behaviour, T> call)
    {
        if (go._destroyed || !go._activeInHierarchy) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if ((comps[i]._callbacks & flag) == 0) continue;
            // An unchecked cast. It holds because OnComponentAdded sets callback flags on
            // behaviours only; giving flags to another kind of component would break it.
            var b = System.Runtime.CompilerServices.Unsafe.As<Behaviour>(comps[i]);
            if (!b._awoken || b._destroyed) continue;
            try { call(b, arg); }
            catch (Exception e) { Report(b, what, e); }
            // Tested after each call, because a callback may hide or destroy the object and the
            // remaining behaviours must then hear nothing.
            if (go._destroyed || !go._activeInHierarchy) return;
        }
    }

    /// <summary>Whether a callback would reach any behaviour of the object.</summary>
    public bool Listens(GameObject go, BehaviourCallbacks flag)
    {
        // Applies the same tests as DispatchToObject, so the two must be changed together.
        if (go._destroyed || !go._activeInHierarchy) return false;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if ((comps[i]._callbacks & flag) != 0 && System.Runtime.CompilerServices.Unsafe.As<Behaviour>(comps[i]) is { _awoken: true, _destroyed: false }) return true;
        return false;
    }

    /// <summary>
    /// Moves entries to lower indexes, so running it inside a dispatch loop could make that loop
    /// miss behaviours.
    /// </summary>
    public void Compact()
    {
        if (!_needsCompact) return;
        Squeeze(_update, static (b, i) => b._updateSlot = i);
        Squeeze(_fixed, static (b, i) => b._fixedSlot = i);
        Squeeze(_late, static (b, i) => b._lateSlot = i);
        Squeeze(_gui, static (b, i) => b._guiSlot = i);
        _sceneLoaded.RemoveAll(static b => b is null);
        _needsCompact = false;
    }

    static void Squeeze(List<Behaviour?> list, Action<Behaviour, int> setSlot)
    {
        // Copies kept entries down in order, w being the next free place. For [A, null, B, C], B
        // moves from 2 to 1 and C from 3 to 2; w ends at 3 and the one leftover entry is cut off.
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b is null) continue;
            list[w] = b;
            setSlot(b, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    internal void Guard(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(b, what, e); }
    }

    /// <summary>A fault outside any behaviour (a scene's builder): counted, logged and traced like one.</summary>
    internal void ReportOutside(string objectName, string what, Exception e)
    {
        ExceptionCount++;
        _world.Log.Error($"{objectName} ({what}): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        _world.Trace.Write(TraceEvents.Exception, ("object", objectName), ("behaviour", ""), ("message", e.Message), ("callback", what));
    }

    internal void Report(Behaviour b, string what, Exception e)
    {
        ExceptionCount++;
        // The gameObject getter throws on an unattached component, which would lose the report of
        // the first exception.
        string objName = b.IsAttached ? b.gameObject.name : "?";
        // Reflection wraps a callee's exception in TargetInvocationException; one layer is removed
        // so the log shows the real error and its stack.
        var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
        _world.Log.Error($"{objName} ({b.GetType().Name}.{what}): {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        _world.Trace.Write(TraceEvents.Exception, ("object", objName), ("behaviour", b.GetType().Name), ("message", inner.Message), ("callback", what));
    }
}
