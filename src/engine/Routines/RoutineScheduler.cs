/*
 * Runs iterator-based routines and named delayed calls for the behaviours of one world. Start
 * takes a slot and runs the first step at once; Advance makes each step and hands the yielded
 * value to SetWait, which stores in the slot what to wait for. Tick and TickFixed scan the slots
 * and advance those whose wait is over, and Tick then runs the delayed calls that are due. Steps,
 * conditions and invoked methods may call back into the scheduler, so records are looked up again
 * after such code has run.
 */
using System.Collections;
using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>
/// Resumable routines and delayed calls of one world. Records live in a slot array reused with a
/// generation counter; a steady frame of waiting routines allocates nothing.
/// </summary>
internal sealed class RoutineScheduler
{
    enum WaitKind : byte { Frame, Scaled, Real, Until, Routine, Fixed }

    struct Record
    {
        public Behaviour? Owner;
        public IEnumerator? It;
        public WaitKind Kind;
        public double Until;
        public Func<bool>? Condition;
        public RoutineHandle WaitOn;
        /// <summary>
        /// Earliest frame count at which Tick considers the record; fixed-step waits ignore it.
        /// </summary>
        public int ReadyFrame;
        /// <summary>
        /// Left in place when the record dies and replaced on reuse, so an old handle fails first
        /// on Alive and later on the number.
        /// </summary>
        public int Generation;
        public bool Alive;
    }

    readonly World _world;
    Record[] _recs = new Record[64];
    int _count;                 // high-water mark of used slots
    readonly Stack<int> _free = new();
    /// <summary>
    /// Shared by all slots rather than counted per slot.
    /// </summary>
    int _generation;
    int _alive;
    int _routineWaits;          // records waiting for another routine; lets a finishing one skip the scan

    struct InvokeRec
    {
        public Behaviour Owner;
        public string Method;
        public MethodInfo? Info;
        public double At;
        public float Repeat;
        public bool Alive;
    }
    readonly List<InvokeRec> _invokes = new();
    public RoutineScheduler(World world) => _world = world;

    public int AliveCount => _alive;

    /// <summary>
    /// The first step runs before the handle is returned, so the routine may already have ended by
    /// then. A refused start returns the default handle, which is not valid.
    /// </summary>
    public RoutineHandle Start(Behaviour owner, IEnumerator routine)
    {
        if (owner._destroyed || !owner.gameObject._activeInHierarchy)
        {
            _world.Log.Warning($"{owner.name}: a routine cannot start on an inactive object ({owner.GetType().Name})");
            return default;
        }
        int slot = _free.Count > 0 ? _free.Pop() : _count++;
        // One doubling is enough because _count grows by one: slot 64 in an array of 64 makes it
        // 128.
        if (slot >= _recs.Length) Array.Resize(ref _recs, _recs.Length * 2);
        int gen = ++_generation;
        // Zero marks an invalid handle, so it is skipped when the counter wraps round.
        if (gen == 0) gen = ++_generation;
        _recs[slot] = new Record { Owner = owner, It = routine, Generation = gen, Alive = true };
        _alive++;
        owner._routineCount++;
        var handle = new RoutineHandle(slot, gen);
        Advance(slot);
        return handle;
    }

    public bool IsRunning(RoutineHandle h)
        => h.IsValid && h.Slot < _count && _recs[h.Slot].Alive && _recs[h.Slot].Generation == h.Generation;

    public void Stop(RoutineHandle h)
    {
        if (IsRunning(h)) Kill(h.Slot);
    }

    public void StopAll(Behaviour owner)
    {
        // The owner's own count ends the scan as soon as its last routine is gone.
        for (int i = 0; i < _count && owner._routineCount > 0; i++)
            if (_recs[i].Alive && ReferenceEquals(_recs[i].Owner, owner)) Kill(i);
    }

    void Kill(int slot)
    {
        ref var r = ref _recs[slot];
        if (!r.Alive) return;
        // Kind is read before it is reset, and Owner is used before it is cleared; otherwise the
        // counters would drift from the records.
        if (r.Kind == WaitKind.Routine) _routineWaits--;
        r.Kind = WaitKind.Frame;
        r.Owner!._routineCount--;
        r.Alive = false;
        r.Owner = null;
        r.It = null;
        r.Condition = null;
        _alive--;
        _free.Push(slot);
    }

    /// <summary>Resumes every routine whose wait is over. Called once a frame after the updates.</summary>
    public void Tick()
    {
        int frame = _world.Time.frameCount;
        double now = _world.Time.ScaledNow, real = _world.Time.RealNow;
        // Slots added past this mark during the pass are first looked at in the next Tick.
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            ref var r = ref _recs[i];
            if (!r.Alive || r.Kind == WaitKind.Fixed || frame < r.ReadyFrame) continue;
            bool ready = r.Kind switch
            {
                WaitKind.Frame => true,
                WaitKind.Scaled => now >= r.Until,
                WaitKind.Real => real >= r.Until,
                WaitKind.Until => Check(i),
                WaitKind.Routine => !IsRunning(r.WaitOn),
                _ => false,
            };
            // Check may have killed the record, or made the array grow and left r pointing into
            // the old one, so the record is read afresh.
            if (ready && _recs[i].Alive) Advance(i);
        }
        TickInvokes(now);
    }

    /// <summary>Resumes routines waiting for a physics step.</summary>
    public void TickFixed()
    {
        int n = _count;
        for (int i = 0; i < n; i++)
            if (_recs[i].Alive && _recs[i].Kind == WaitKind.Fixed) Advance(i);
    }

    /// <summary>
    /// A condition that throws ends its routine, and false keeps Tick from advancing it.
    /// </summary>
    bool Check(int i)
    {
        var owner = _recs[i].Owner!;
        try { return _recs[i].Condition!(); }
        catch (Exception e) { _world.Lifecycle.Report(owner, "routine condition", e); Kill(i); return false; }
    }

    void Advance(int slot)
    {
        var owner = _recs[slot].Owner!;
        var it = _recs[slot].It!;
        // Kept to recognise this routine after MoveNext, which can stop it and let another take
        // the slot.
        int gen = _recs[slot].Generation;
        bool more;
        try { more = it.MoveNext(); }
        catch (Exception e)
        {
            _world.Lifecycle.Report(owner, "routine", e);
            // Waiters are not resumed from here; Tick lets them go on once it finds the handle no
            // longer running.
            if (_recs[slot].Alive && _recs[slot].Generation == gen) Kill(slot);
            return;
        }
        // The step may have stopped this routine (or all of the owner's) and the slot been reused.
        if (!_recs[slot].Alive || _recs[slot].Generation != gen) return;
        if (!more)
        {
            // Killed before its waiters step, so they already see it as ended; the saved
            // generation still matches their WaitOn.
            Kill(slot);
            // A routine waiting for this one goes on in the same frame, as a nested step would.
            if (_routineWaits > 0) ResumeWaitersOf(new RoutineHandle(slot, gen));
            return;
        }
        SetWait(slot, it.Current);
    }

    void ResumeWaitersOf(RoutineHandle finished)
    {
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            ref var r = ref _recs[i];
            // r is not touched after Advance, which may replace the array; if the waiter ends too,
            // its own waiters resume by recursion.
            if (r.Alive && r.Kind == WaitKind.Routine && r.WaitOn == finished) Advance(i);
        }
    }

    void SetWait(int slot, object? y)
    {
        // "Next frame": the one after this, or, between frames (tests, a start-up load), the one about to run.
        int next = _world.Time.frameCount + (_world.Time.InFrame ? 1 : 0);
        ref var r = ref _recs[slot];
        // Uncounts the old wait before Kind is overwritten, so _routineWaits equals the number of
        // records of kind Routine.
        if (r.Kind == WaitKind.Routine) _routineWaits--;
        r.Kind = WaitKind.Frame;
        r.ReadyFrame = next;
        r.Condition = null;
        switch (y)
        {
            case null:
            case WaitFrame:
                r.Kind = WaitKind.Frame; break;
            case WaitFixedStep:
                r.Kind = WaitKind.Fixed; break;
            case WaitSeconds ws:
                // Waiting 0.5 s at scaled time 10 sets 10.5, and the first Tick at or past that
                // resumes it. ReadyFrame still applies, so 0 s waits for the next frame as well.
                r.Kind = WaitKind.Scaled; r.Until = _world.Time.ScaledNow + ws.seconds; break;
            case WaitRealSeconds wr:
                r.Kind = WaitKind.Real; r.Until = _world.Time.RealNow + wr.seconds; break;
            case WaitUntil wu:
                r.Kind = WaitKind.Until; r.Condition = wu.condition;
                r.ReadyFrame = _world.Time.frameCount; // a condition may already hold this frame
                break;
            case RoutineHandle h:
                // A handle that has already ended does not block: the next Tick to reach this slot
                // resumes it.
                r.Kind = WaitKind.Routine; r.WaitOn = h; r.ReadyFrame = _world.Time.frameCount; _routineWaits++; break;
            case IEnumerator nested:
            {
                var owner = r.Owner!;
                int gen = r.Generation;
                // If the child ends within Start, or is refused, its handle is not running and the
                // parent goes on at a following Tick.
                var child = Start(owner, nested);
                ref var r2 = ref _recs[slot]; // Start may have grown the array
                // The child's first step may have stopped this routine.
                if (!r2.Alive || r2.Generation != gen) break;
                r2.Kind = WaitKind.Routine; r2.WaitOn = child; r2.ReadyFrame = _world.Time.frameCount; _routineWaits++;
                break;
            }
            default:
                // Any other yielded value counts as a one-frame wait.
                r.Kind = WaitKind.Frame; break;
        }
    }

    // ---- delayed calls ----------------------------------------------------------------------

    public void Invoke(Behaviour owner, string method, float delay, float repeat)
    {
        // Resolved once here, so an unknown name is reported when scheduled and nothing is queued.
        var info = MethodLookup.Parameterless(owner.GetType(), method);
        if (info is null) { _world.Log.Warning($"{owner.name}: no method {method} to invoke"); return; }
        _invokes.Add(new InvokeRec { Owner = owner, Method = method, Info = info, At = _world.Time.ScaledNow + delay, Repeat = repeat, Alive = true });
    }

    public void CancelInvoke(Behaviour owner, string? method)
    {
        // Entries are only marked dead, since a call made from inside TickInvokes must not shift
        // the indices it is looping over.
        for (int i = 0; i < _invokes.Count; i++)
        {
            var r = _invokes[i];
            if (r.Alive && ReferenceEquals(r.Owner, owner) && (method is null || r.Method == method))
            {
                r.Alive = false;
                _invokes[i] = r;
            }
        }
    }

    public bool IsInvoking(Behaviour owner, string method)
    {
        foreach (var r in _invokes)
            if (r.Alive && ReferenceEquals(r.Owner, owner) && r.Method == method) return true;
        return false;
    }

    void TickInvokes(double now)
    {
        if (_invokes.Count == 0) return;
        // Calls queued by an invoked method lie past this count and wait for the next Tick.
        int n = _invokes.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _invokes[i];
            if (!r.Alive || now < r.At) continue;
            // The next time builds on the due time, not on now: due at 2 with repeat 0.5 and run
            // at 2.1, it is next due at 2.5, not 2.6.
            if (r.Repeat > 0f) { r.At += r.Repeat; } else r.Alive = false;
            // Stored before the call, so a CancelInvoke made by the method itself is not
            // overwritten.
            _invokes[i] = r;
            if (r.Owner._destroyed) continue;
            try { r.Info!.Invoke(r.Owner, null); }
            catch (Exception e) { _world.Lifecycle.Report(r.Owner, "Invoke " + r.Method, e); }
        }
        _invokes.RemoveAll(static r => !r.Alive);
    }
}
